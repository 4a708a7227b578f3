using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>
/// A label on the slice picture, stretched over it: the shape, the touchable region, and the pin with its number and
/// the name bubble beside it.
/// </summary>
public static class FaultLabelTemplate
{
    public static SceneObject Build(Transform? parent)
    {
        var shape = RectTransform.Create("Shape", null, World.Current).Stretch();
        var raw = shape.Object.AddComponent<RawImage>();
        raw.BlocksRays = false;
        var region = RectTransform.Create("Region", null, World.Current);
        region.Object.AddComponent<Image>().Color = Rgba.Clear;
        region.Object.AddComponent<UIRegionalClick_Rect>();

        var number = Label("1", T.Small, Rgba.White, bold: true, align: Align.Center).Named("indexLabel");
        number.Rect.Stretch();
        var name = Label("", T.Small, Rgba.White).Named("nameLabel");
        var bubble = Fill(T.Dark.WithAlpha(0.85f), name).Named("nameBackground");
        bubble.CornerRadius = 10;
        bubble.BlocksRays = false;
        // The bubble is as wide as its name, not a fixed dark bar.
        var line = bubble.Object.AddComponent<LayoutGroup>();
        line.Vertical = false;
        line.Padding = new Padding(8, 0, 8, 0);
        var fit = bubble.Object.AddComponent<ContentSizeFitter>();
        (fit.FitWidth, fit.FitHeight) = (true, false);
        var icon = Fill(T.Text, number, bubble).Named("dimensionIcon");
        // The pin takes presses too, so a label whose region is a thin line can still be picked.
        icon.CornerRadius = 10;
        icon.Rect.Stretch();
        // Pinned once adopted, so the bubble starts just right of the pin and the number stays readable.
        bubble.Rect.Pin(new Vector2(1, 0.5f), new Vector2(120, 22), new Vector2(4, 0)).Pivot = new Vector2(0, 0.5f);
        var pin = Group(icon);
        pin.Object.Name = "Piont";
        pin.Pin(new Vector2(0.5f), new Vector2(20, 20));

        var root = Group(shape, region, pin);
        root.Object.Name = "FaultLabel";
        root.Object.AddComponent<UIFaultLabelClick>();
        if (parent is not null)
            root.SetParent(parent, false);
        return root.Object;
    }
}

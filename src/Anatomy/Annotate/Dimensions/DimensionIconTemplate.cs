/*
 * Builds the icon layer and the single icons on it. Build gives the view an empty part and the
 * Icon method as a factory, and the view calls that factory for each record, then sets the record
 * and the number itself.
 */
using Anatomy.Annotate.Markup;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>The icon layer over the model, and one icon: a numbered disc with its title in a bubble beside it.</summary>
public static class DimensionIconTemplate
{
    public const float Disc = 28;

    public static SceneObject Build(Transform? parent)
    {
        var part = Group().Named("Icons");
        var canvas = View(DimensionIconView_App.Path, 0, part);
        var view = canvas.With<DimensionIconView_App>(v =>
        {
            v._dimensionIconPart = part;
            v._dimensionIconTemplate = Icon;
        });
        return view.Mount(parent);
    }

    public static SceneObject Icon(Transform parent)
    {
        var number = Label("1", T.Body, T.Accent, bold: true, align: Align.Center).Named("Number");
        // Number, bubble and name let rays through, so a tap on the number lands on the disc and
        // one on the bubble reaches what lies behind.
        number.BlocksRays = false;
        var disc = Fill(Rgba.White, number).Named("Disc");
        // Half of 28 gives a radius of 14, which rounds the square into a circle.
        disc.CornerRadius = Disc / 2;
        disc.Shadow = 6;
        var name = Label("", T.Body, Rgba.White).Named("Name");
        name.Wrap = false;
        name.BlocksRays = false;
        var bubble = Fill(T.Dark.WithAlpha(0.88f), name.Fill(10, 0, 10, 0)).Named("Bubble");
        bubble.CornerRadius = 12;
        bubble.BlocksRays = false;
        var rt = Group(disc, bubble).Named("DimensionIcon");
        rt.SetParent(parent, false);
        rt.Pin(Anchor.Center, new System.Numerics.Vector2(Disc), default);
        disc.Fill();
        // Starts at 28 + 4 = 32, a gap of 4 after the disc. The bubble lies outside the icon's own
        // 28 by 28 area, so the icon's position is that of its disc.
        bubble.At(Anchor.Left, 140, 26, Disc + 4);
        rt.Object.AddComponent<CanvasGroup>();
        var icon = rt.Object.AddComponent<DimensionIcon_App>();
        icon._namePart = bubble.Object;
        icon._idBackground = disc;
        icon._idLabel = number;
        icon._nameLabel = name;
        return rt.Object;
    }
}

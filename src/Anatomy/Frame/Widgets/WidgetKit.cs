using System.Numerics;
using Anatomy.Frame.UI.Handles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Frame.Widgets;

/// <summary>Builders for the frame's widgets, in the manner of the UI kit.</summary>
public static class WidgetKit
{
    /// <summary>A caption switch: its text "Label" takes the accent while on.</summary>
    public static ColorToggle ColorToggle(string caption, bool on = false, float height = T.Touch)
    {
        var rt = RectTransform.Create(caption);
        rt.Object.AddComponent<Image>().Color = Rgba.Clear;
        var label = Ui.Label(caption, T.Body, align: Align.Center).Named("Label");
        label.Rect.SetParent(rt, false);
        var width = label.PreferredSize(0, 0) + 24;
        rt.SizeDelta = new Vector2(width, height);
        var e = rt.Object.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        var toggle = rt.Object.AddComponent<ColorToggle>();
        toggle.SetIsOnWithoutNotify(on);
        toggle.UpdateLabelColor(on);
        return toggle;
    }

    /// <summary>Makes a built piece a tap target of kind TB; a clear image takes the taps when it has none.</summary>
    public static TB TapTarget<TB>(this Component piece)
        where TB : ButtonBase, new()
    {
        var o = piece.Object;
        if (o.GetComponent<Image>() is null)
            o.AddComponent<Image>().Color = Rgba.Clear;
        return o.AddComponent<TB>();
    }
}

using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Learning.Course.Links;

/// <summary>Small additions to the kit's builders for the content templates.</summary>
public static class Build
{
    /// <summary>A named group of pieces filling its parent.</summary>
    public static RectTransform Box(string name, params El[] children)
    {
        var rt = Ui.Group(children);
        rt.Object.Name = name;
        return rt;
    }

    /// <summary>Spans the parent's width at its top, at a height.</summary>
    public static RectTransform Top(this RectTransform rt, float height, float offset = 0)
    {
        rt.AnchorMin = new System.Numerics.Vector2(0, 1);
        rt.AnchorMax = System.Numerics.Vector2.One;
        rt.Pivot = new System.Numerics.Vector2(0.5f, 1);
        rt.SizeDelta = new System.Numerics.Vector2(0, height);
        rt.AnchoredPosition = new System.Numerics.Vector2(0, -offset);
        return rt;
    }

    /// <summary>
    /// A rounded corner at the right of a row that borders the chosen one: the chosen row's colour shows round the
    /// arc, so the choice seems to flow out of the list.
    /// </summary>
    public static Image Fillet(string name, bool top, Rgba chosen, Rgba row, float radius = 12)
    {
        var anchor = top ? Anchor.TopRight : Anchor.BottomRight;
        var round = Ui.Fill(row).Named("Round");
        round.CornerRadius = radius;
        round.BlocksRays = false;
        round.At(anchor, 2 * radius, 2 * radius);
        var corner = Ui.Fill(chosen, round).Named(name);
        corner.BlocksRays = false;
        corner.At(anchor, radius, radius);
        return corner;
    }

    /// <summary>Shows or hides a corner with its arc, which would otherwise show on a tinted row.</summary>
    public static void Show(this Image fillet, bool on)
    {
        fillet.Enabled = on;
        foreach (var arc in fillet.Object.GetComponentsInChildren<Image>())
            arc.Enabled = on;
    }

    /// <summary>Adds a component to the piece's object and wires it.</summary>
    public static TC Attach<TC>(this RectTransform rt, Action<TC> wire)
        where TC : Component, new()
    {
        var c = rt.Object.AddComponent<TC>();
        wire(c);
        return c;
    }
}

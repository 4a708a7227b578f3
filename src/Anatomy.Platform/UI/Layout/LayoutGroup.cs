using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Layout;

/// <summary>
/// Stacks its children in a column (<see cref="Vertical"/>) or a row. Along the axis each child takes its preferred
/// size plus a share of the room left by flexible weights; across, it fills the group unless <see cref="Stretch"/> is off.
/// </summary>
public sealed class LayoutGroup : Component
{
    public bool Vertical { get; set; } = true;

    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    /// <summary>Children fill the group across the axis.</summary>
    public bool Stretch { get; set; } = true;

    /// <summary>Where children sit across the axis when not stretched.</summary>
    public Align Cross { get; set; } = Align.Center;

    /// <summary>Where the run of children sits along the axis when it is shorter than the group.</summary>
    public Align Along { get; set; } = Align.Start;

    private int Axis => Vertical ? 1 : 0;

    internal float PreferredSize(RectTransform rt, int axis)
    {
        var pad = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        var kids = Kids(rt);
        if (axis == Axis)
            return pad + kids.Sum(k => LayoutPass.Preferred(k, axis)) + Spacing * Math.Max(0, kids.Count - 1);
        return pad + kids.Select(k => LayoutPass.Preferred(k, axis)).DefaultIfEmpty(0).Max();
    }

    internal void Place(RectTransform rt)
    {
        var size = rt.Size;
        var inner = (X: size.X - Padding.Left - Padding.Right, Y: size.Y - Padding.Top - Padding.Bottom);
        var kids = Kids(rt);
        var along = Vertical ? inner.Y : inner.X;
        var cross = Vertical ? inner.X : inner.Y;
        var crossAxis = 1 - Axis;
        // Cross sizes first: a wrapped text's preferred height depends on its width.
        var crossSizes = kids.Select(k => Stretch ? cross : LayoutPass.Preferred(k, crossAxis)).ToArray();
        for (var i = 0; i < kids.Count; i++)
            kids[i].SetLayoutSize(crossAxis, crossSizes[i]);
        var sizes = kids.Select(k => LayoutPass.Preferred(k, Axis)).ToArray();
        var flex = kids.Select(k => LayoutPass.Flexible(k, Axis)).ToArray();
        var used = sizes.Sum() + Spacing * Math.Max(0, kids.Count - 1);
        var room = along - used;
        var totalFlex = flex.Sum();
        if (room > 0 && totalFlex > 0)
            for (var i = 0; i < sizes.Length; i++)
                sizes[i] += room * flex[i] / totalFlex;
        var pos = room > 0 && totalFlex <= 0 ? Offset(Along, room) : 0;
        for (var i = 0; i < kids.Count; i++)
        {
            var crossPos = Offset(Cross, cross - crossSizes[i]);
            if (Vertical)
                kids[i].SetLayoutPlacement(Padding.Left + crossPos, Padding.Top + pos, crossSizes[i], sizes[i]);
            else
                kids[i].SetLayoutPlacement(Padding.Left + pos, Padding.Top + crossPos, sizes[i], crossSizes[i]);
            pos += sizes[i] + Spacing;
        }
    }

    private static float Offset(Align a, float room) =>
        a switch
        {
            Align.Center => room / 2,
            Align.End => room,
            _ => 0,
        };

    private static List<RectTransform> Kids(RectTransform rt) =>
        rt.Children.OfType<RectTransform>().Where(k => !LayoutPass.Ignored(k)).ToList();
}

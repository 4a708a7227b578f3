using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A coat laid on a surface over a region of it, as hair lies on the scalp: its thickness follows the surface and
/// thins to nothing at the region's edge, so that the edge is a smooth line on the surface rather than a cut rim
/// standing off it. Within, it fills what the surface holds under the region, cut off a little past the edge, where
/// it lies <paramref name="depth"/> under the surface: a solid, which the grid draws whole.
/// </summary>
public sealed class Coat(Shape surface, Shape region, Func<Vector3, float> thickness, float taper, float depth) : Shape
{
    /// <summary>How far the thickness's full value and the taper's are rounded into one another.</summary>
    private const float Round = 0.003f;

    public override Bounds Bounds { get; } = region.Bounds.Inflate(depth / taper);

    public override float Distance(Vector3 p)
    {
        // Well past the region's edge the cut alone says the point is outside, without asking the surface.
        var r = region.Distance(p);
        if (r > depth / taper)
            return r - depth / taper;
        var s = surface.Distance(p);
        var (full, tapered) = (thickness(p), -taper * r);
        // A polynomial smooth minimum. Where the taper rules, the coat's face slopes across the surface, and the
        // distance is scaled by that slope, which crosses the surface's own at near a right angle: the grid's
        // vertices, placed by one step along it, then land on the face rather than short of it.
        var h = Math.Clamp(0.5f + 0.5f * (tapered - full) / Round, 0, 1);
        var t = tapered + (full - tapered) * h - Round * h * (1 - h);
        var slope = taper * (1 - h);
        return Math.Max((s - t) / MathF.Sqrt(1 + slope * slope), r - depth / taper);
    }

    public override Shape Mirrored() =>
        new Coat(surface.Mirrored(), region.Mirrored(), p => thickness(Across(p)), taper, depth);
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A sheet laid on a surface round an axis through it: its top stands proud of the surface in a low dome, highest on
/// the axis, and sinks beneath the surface past the rim; its underside lies a depth under the surface. Drawn over the surface,
/// its edge is where the two smooth surfaces cross, as round as the rim, with no step and no cut edge for a coarse grid
/// to draw many-sided.
/// </summary>
public sealed class Dome : Shape
{
    /// <summary>How thick the sheet stays where its top has sunk furthest, so that the grid closes it there.</summary>
    private const float Least = 0.0015f;

    private readonly Shape surface;
    private readonly Vector3 centre;
    private readonly Vector3 axis;
    private readonly float rim;
    private readonly float height;
    private readonly float depth;
    private readonly float outer;

    /// <param name="axis">A unit direction out of the surface at the centre; the rim is round seen along it.</param>
    public Dome(Shape surface, Vector3 centre, Vector3 axis, float rim, float height, float depth)
    {
        if (depth <= Least || height <= 0)
            throw new ArgumentException("a dome needs a height and a depth deeper than its least thickness");
        this.surface = surface;
        this.centre = centre;
        this.axis = axis;
        this.rim = rim;
        this.height = height;
        this.depth = depth;
        // Where the sinking top meets the sheet's least thickness, the sheet ends.
        outer = rim * MathF.Pow(1 + (depth - Least) / height, 0.125f);
        // The surface curves away from the axis as it goes out, but not by as much as the sheet is wide.
        Bounds = Bounds.Around(centre, outer * 1.5f);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var q = p - centre;
        var r = (q - axis * Vector3.Dot(q, axis)).Length();
        var u2 = r * r / (rim * rim);
        var u8 = u2 * u2 * u2 * u2;
        // Full over the middle, falling ever more steeply through the rim, so that the crossing is a sharp line.
        var top = Math.Max(height * (1 - u8), Least - depth);
        var s = surface.Distance(p);
        return Math.Max(Math.Max(s - top, -(s + depth)), Math.Max(r - outer, q.Length() - outer * 1.5f));
    }

    public override Shape Mirrored() => new Dome(surface.Mirrored(), Across(centre), Across(axis), rim, height, depth);
}

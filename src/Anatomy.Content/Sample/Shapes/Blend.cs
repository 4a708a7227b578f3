using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A smooth union of shapes, less the smooth carves. Children far from the point are skipped by their
/// bounds, which keeps large unions such as the skin cheap.
/// </summary>
public sealed class Blend : Shape
{
    private readonly Shape[] parts;
    private readonly Shape[] carves;
    private readonly float k;
    private readonly float carveK;

    public Blend(IEnumerable<Shape> parts, float k, IEnumerable<Shape>? carves = null, float carveK = 0.004f)
    {
        this.parts = [.. parts];
        this.carves = carves is null ? [] : [.. carves];
        this.k = k;
        this.carveK = carveK;
        var b = Bounds.Empty;
        foreach (var s in this.parts)
            b = b.Union(s.Bounds);
        // A smooth union swells past its children by up to k, however many of them meet there.
        Bounds = b.Inflate(k);
    }

    public override Bounds Bounds { get; }

    public IReadOnlyList<Shape> Parts => parts;

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var d = float.MaxValue;
        foreach (var s in parts)
        {
            // A child at or past k beyond the least so far leaves the union as it is, and so does one past the
            // bound: outside a child's box its distance is at least the box's, so such children are not asked.
            var past = Math.Min(d, bound) + k;
            var far = s.Bounds.DistanceTo(p);
            if (far > 0 && far > past)
                continue;
            d = SmoothMin(d, s.Distance(p, past), k);
        }
        // Carving only raises the distance: past the bound it stays past it.
        if (d >= bound)
            return d;
        foreach (var c in carves)
        {
            if (c.Bounds.DistanceTo(p) > carveK || d > carveK)
                continue;
            d = -SmoothMin(-d, c.Distance(p), carveK);
        }
        return d;
    }

    public override Shape Mirrored() =>
        new Blend(parts.Select(s => s.Mirrored()), k, carves.Select(c => c.Mirrored()), carveK);

    internal static float SmoothMin(float a, float b, float k)
    {
        if (a == float.MaxValue)
            return b;
        var h = Math.Max(k - Math.Abs(a - b), 0) / k;
        return Math.Min(a, b) - h * h * k * 0.25f;
    }
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape drawn thinner round a core line, as a slimmer muscle on the same bone: within `bed` of the core it is as it
/// was, and beyond that what it holds is drawn in towards the core, its depth over the bed shrunk by `factor`.
/// </summary>
public sealed class Thinned(Shape inner, Vector3[] core, float bed, float factor) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Inflate(0.002f);

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var c = Nearest(p);
        var away = p - c;
        var r = away.Length();
        // Drawn in along the line from the core: a point this far out is where the shape had one further out.
        var drawn = r <= bed ? p : c + away * ((bed + (r - bed) / factor) / r);
        return inner.Distance(drawn, bound / factor) * factor;
    }

    public override Shape Mirrored() => new Thinned(inner.Mirrored(), [.. core.Select(Across)], bed, factor);

    private Vector3 Nearest(Vector3 p)
    {
        var (best, least) = (core[0], float.MaxValue);
        for (var i = 0; i + 1 < core.Length; i++)
        {
            var (a, ab) = (core[i], core[i + 1] - core[i]);
            var q = a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            var d = Vector3.DistanceSquared(p, q);
            if (d < least)
                (best, least) = (q, d);
        }
        return best;
    }
}

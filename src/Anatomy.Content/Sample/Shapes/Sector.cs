using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// The part of a shape seen from a centre within a cone about an axis. A shell about the same centre is cut
/// square, not on the slant a plane would cut it, so its rim has no edge thinner than the shell.
/// </summary>
public sealed class Sector(Shape inner, Vector3 centre, Vector3 axis, float cosine) : Shape
{
    private readonly Vector3 n = Vector3.Normalize(axis);

    public override Bounds Bounds => inner.Bounds;

    public override float Distance(Vector3 p)
    {
        var q = p - centre;
        // Zero on the cone, and growing about as fast as the distance from it.
        var outside = (cosine * q.Length() - Vector3.Dot(q, n)) / (1 + cosine);
        return Math.Max(inner.Distance(p), outside);
    }

    public override Shape Mirrored() =>
        new Sector(inner.Mirrored(), centre with { X = -centre.X }, axis with { X = -axis.X }, cosine);
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A shape made thicker (or thinner) by a fixed amount.</summary>
public sealed class Grown(Shape inner, float by) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Inflate(Math.Max(by, 0));

    public override float Distance(Vector3 p) => inner.Distance(p) - by;

    public override float Distance(Vector3 p, float bound) => inner.Distance(p, bound + by) - by;

    public override Shape Mirrored() => new Grown(inner.Mirrored(), by);
}

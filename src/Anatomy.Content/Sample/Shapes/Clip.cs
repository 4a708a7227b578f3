using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A shape cut by a plane: only the side the normal points to stays.</summary>
public sealed class Clip(Shape inner, Vector3 point, Vector3 normal) : Shape
{
    private readonly Vector3 n = Vector3.Normalize(normal);

    public override Bounds Bounds => inner.Bounds;

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    // The cut only raises the distance, so what lies past the bound stays past it.
    public override float Distance(Vector3 p, float bound) =>
        Math.Max(inner.Distance(p, bound), Vector3.Dot(point - p, n));

    public override Shape Mirrored() => new Clip(inner.Mirrored(), Across(point), Across(normal));
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape declared to lie within a given box, where its own bounds are loose: deep blends widen theirs at every
/// level, which would grow the grid it is meshed on and shift the grid with every change to what it is made of.
/// </summary>
public sealed class Boxed(Shape inner, Bounds box) : Shape
{
    public override Bounds Bounds => box;

    public override float Distance(Vector3 p) => inner.Distance(p);

    public override float Distance(Vector3 p, float bound) => inner.Distance(p, bound);

    public override Shape Mirrored() =>
        new Boxed(inner.Mirrored(), new Bounds(box.Min with { X = -box.Max.X }, box.Max with { X = -box.Min.X }));
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>The part of a shape that lies inside a container, such as an organ under the diaphragm's dome.</summary>
public sealed class Within(Shape inner, Shape container) : Shape
{
    public override Bounds Bounds => inner.Bounds;

    public override float Distance(Vector3 p) => Math.Max(inner.Distance(p), container.Distance(p));

    public override Shape Mirrored() => new Within(inner.Mirrored(), container.Mirrored());
}

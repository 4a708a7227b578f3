using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A thin skin of a shape's surface: domes and sheets.</summary>
public sealed class Shell(Shape inner, float thickness) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Inflate(thickness);

    public override float Distance(Vector3 p) => Math.Abs(inner.Distance(p)) - thickness;

    public override Shape Mirrored() => new Shell(inner.Mirrored(), thickness);
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// The part of a shape on a sheet's normal side, the sheet followed through its twist: where one fissure ends on
/// another, it ends on that one's own surface however far from any one point.
/// </summary>
public sealed class AheadOf(Shape inner, Sheet sheet) : Shape
{
    public override Bounds Bounds => inner.Bounds;

    public override float Distance(Vector3 p) => Math.Max(inner.Distance(p), -sheet.Offset(p));

    public override Shape Mirrored() => new AheadOf(inner.Mirrored(), sheet.Mirrored());
}

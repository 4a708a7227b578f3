using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape grown by an amount that eases from one height to another: a lift that fades out along a limb rather than
/// stopping at a cut, which would show as a ring.
/// </summary>
public sealed class Tapered(Shape inner, float low, float high, float atLow, float atHigh) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Inflate(Math.Max(Math.Max(atLow, atHigh), 0));

    public override float Distance(Vector3 p)
    {
        var t = Math.Clamp((p.Y - low) / (high - low), 0, 1);
        return inner.Distance(p) - (atLow + (atHigh - atLow) * t * t * (3 - 2 * t));
    }

    public override Shape Mirrored() => new Tapered(inner.Mirrored(), low, high, atLow, atHigh);
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape whose surface is lifted round a point in a low smooth mound, full over its middle and easing to nothing at
/// its rim: a disc raised so on a curved surface follows it, with no step at its edge for a coarse grid to draw as a
/// rim.
/// </summary>
public sealed class Raised(Shape inner, Vector3 centre, float radius, float height) : Shape
{
    /// <summary>How much of the radius the lift is full over.</summary>
    private const float Full = 0.35f;

    public override Bounds Bounds { get; } = inner.Bounds.Union(Bounds.Around(centre, radius));

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var lift = Lift(Vector3.Distance(p, centre) / radius);
        return inner.Distance(p, bound + lift) - lift;
    }

    private float Lift(float t)
    {
        if (t >= 1)
            return 0;
        var u = Math.Clamp((t - Full) / (1 - Full), 0, 1);
        return height * (1 - u * u * (3 - 2 * u));
    }

    public override Shape Mirrored() => new Raised(inner.Mirrored(), Across(centre), radius, height);
}

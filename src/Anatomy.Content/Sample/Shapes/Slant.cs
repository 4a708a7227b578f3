using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape slid along x by an amount that grows evenly from nothing at one height to its whole at a lower one, easing
/// in and out of both: what is drawn upright between them leans, and what lies below stands upright again, moved over.
/// </summary>
public sealed class Slant : Shape
{
    private readonly Shape inner;
    private readonly float top;
    private readonly float bottom;
    private readonly float shift;
    private readonly float ease;

    /// <param name="shift">How far towards −x the shape moves below the lower height.</param>
    /// <param name="ease">The share of the height between the two over which the slant eases in and out.</param>
    public Slant(Shape inner, float top, float bottom, float shift, float ease)
    {
        this.inner = inner;
        this.top = top;
        this.bottom = bottom;
        this.shift = shift;
        this.ease = ease;
        var b = inner.Bounds;
        var (high, low) = (Moved(b.Max.Y), Moved(b.Min.Y));
        Bounds = new Bounds(
            b.Min with
            {
                X = b.Min.X - Math.Max(high, low),
            },
            b.Max with
            {
                X = b.Max.X - Math.Min(high, low),
            }
        );
    }

    public override Bounds Bounds { get; }

    /// <summary>How far towards −x a point at this height has moved.</summary>
    public float Moved(float y)
    {
        var t = (top - y) / (top - bottom);
        return shift * (Eased(t) - Eased(t - 1));
    }

    /// <summary>A bend from nothing to a slope of one, rounded over ±ease.</summary>
    private float Eased(float t) =>
        t <= -ease ? 0
        : t >= ease ? t
        : (t + ease) * (t + ease) / (4 * ease);

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound) => inner.Distance(p with { X = p.X + Moved(p.Y) }, bound);

    public override Shape Mirrored() => new Slant(inner.Mirrored(), top, bottom, -shift, ease);
}

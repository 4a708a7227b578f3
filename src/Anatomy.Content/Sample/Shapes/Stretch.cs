using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape moved up or down by an amount that depends only on the height: a point at height y shows what is drawn at
/// y + Moved(y). Moved must change slowly (well under one per unit of height), so that the map keeps its order and
/// the distances stay near true.
/// </summary>
public sealed class Stretch : Shape
{
    private readonly Shape inner;
    private readonly Func<float, float> moved;

    public Stretch(Shape inner, Func<float, float> moved)
    {
        this.inner = inner;
        this.moved = moved;
        var b = inner.Bounds;
        Bounds = new Bounds(b.Min with { Y = Stood(b.Min.Y) }, b.Max with { Y = Stood(b.Max.Y) });
    }

    public override Bounds Bounds { get; }

    /// <summary>The height where what is drawn at this height comes to stand.</summary>
    public float Stood(float drawn)
    {
        var y = drawn;
        for (var i = 0; i < 12; i++)
            y = drawn - moved(y);
        return y;
    }

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound) => inner.Distance(p with { Y = p.Y + moved(p.Y) }, bound);

    public override Shape Mirrored() => new Stretch(inner.Mirrored(), moved);
}

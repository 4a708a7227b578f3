/*
 * Measures to two balls joined by the cone that touches both. The constructor works out what
 * depends only on the ends, and Distance picks the ball at b, the ball at a or the cone's side.
 */
using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A segment with a radius at each end: the piece that tubes are swept from.</summary>
public sealed class RoundCone : Shape
{
    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly float r1;
    private readonly float r2;
    private readonly Vector3 ba;
    private readonly float l2;
    private readonly float rr;
    private readonly float a2;
    private readonly float il2;

    public RoundCone(Vector3 a, Vector3 b, float r1, float r2)
    {
        this.a = a;
        this.b = b;
        this.r1 = r1;
        this.r2 = r2;
        ba = b - a;
        // The floor keeps il2 finite when both ends coincide.
        l2 = Math.Max(ba.LengthSquared(), 1e-12f);
        rr = r1 - r2;
        a2 = l2 - rr * rr;
        il2 = 1f / l2;
        Bounds = Bounds.Around(a, r1).Union(Bounds.Around(b, r2));
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var pa = p - a;
        var y = Vector3.Dot(pa, ba);
        var z = y - l2;
        // x2, y2 and z2 are squared lengths scaled by l2 squared, so il2 after the root restores
        // them.
        var x2 = (pa * l2 - ba * y).LengthSquared();
        var y2 = y * y * l2;
        var z2 = z * z * l2;
        // Keeps the taper's sign, leaning both limits towards the thinner end; with equal radii k
        // is 0 and the signs of z and y decide.
        var k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k)
            return MathF.Sqrt(x2 + z2) * il2 - r2;
        if (MathF.Sign(y) * a2 * y2 < k)
            return MathF.Sqrt(x2 + y2) * il2 - r1;
        return (MathF.Sqrt(x2 * a2 * il2) + y * rr) * il2 - r1;
    }

    public override Shape Mirrored() => new RoundCone(Across(a), Across(b), r1, r2);
}

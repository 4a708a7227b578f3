/*
 * Takes the distance from a point to a flat triangle and subtracts r, so the surface rounds off
 * past edges and corners. The constructor stores the corners; Distance squares its way to the
 * nearest edge or to the triangle's plane, and takes one root at the end.
 */
using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A triangle thickened by a radius: flat bones and sheets of muscle.</summary>
public sealed class Plate : Shape
{
    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 c;
    private readonly float r;

    public Plate(Vector3 a, Vector3 b, Vector3 c, float r)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.r = r;
        Bounds = new Bounds(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c))).Inflate(r);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var ba = b - a;
        var pa = p - a;
        var cb = c - b;
        var pb = p - b;
        var ac = a - c;
        var pc = p - c;
        var nor = Vector3.Cross(ba, ac);
        // Each sign is 1 on the inner side of an edge, so a point over the triangle sums to 3, or
        // 2 on an edge, and one past an edge to 1 at most. Where nor is zero the sum is 0, which
        // avoids dividing by its length below.
        var outside =
            MathF.Sign(Vector3.Dot(Vector3.Cross(ba, nor), pa))
                + MathF.Sign(Vector3.Dot(Vector3.Cross(cb, nor), pb))
                + MathF.Sign(Vector3.Dot(Vector3.Cross(ac, nor), pc))
            < 2;
        float d2;
        if (outside)
        {
            d2 = Math.Min(
                Math.Min(
                    (ba * Math.Clamp(Vector3.Dot(ba, pa) / ba.LengthSquared(), 0, 1) - pa).LengthSquared(),
                    (cb * Math.Clamp(Vector3.Dot(cb, pb) / cb.LengthSquared(), 0, 1) - pb).LengthSquared()
                ),
                (ac * Math.Clamp(Vector3.Dot(ac, pc) / ac.LengthSquared(), 0, 1) - pc).LengthSquared()
            );
        }
        else
        {
            var dn = Vector3.Dot(nor, pa);
            // dn carries nor's length: with length 2 and height 3, 36 / 4 gives 9.
            d2 = dn * dn / nor.LengthSquared();
        }
        return MathF.Sqrt(d2) - r;
    }

    public override Shape Mirrored() => new Plate(Across(a), Across(b), Across(c), r);
}

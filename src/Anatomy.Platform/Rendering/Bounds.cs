using System.Numerics;

namespace Anatomy.Platform.Rendering;

/// <summary>An axis-aligned box by its centre and half-size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Size => Extents * 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>Grows the box to hold a point.</summary>
    public void Encapsulate(Vector3 p) => this = FromMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public void Encapsulate(Bounds b) => this = FromMinMax(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    /// <summary>Squared distance from a point to the box; zero inside it.</summary>
    public readonly float SqrDistance(Vector3 p) =>
        (Vector3.Max(Vector3.Abs(p - Center) - Extents, Vector3.Zero)).LengthSquared();

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>The box around this box after a transform (row-vector matrix).</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = new Vector3(
            MathF.Abs(m.M11) * Extents.X + MathF.Abs(m.M21) * Extents.Y + MathF.Abs(m.M31) * Extents.Z,
            MathF.Abs(m.M12) * Extents.X + MathF.Abs(m.M22) * Extents.Y + MathF.Abs(m.M32) * Extents.Z,
            MathF.Abs(m.M13) * Extents.X + MathF.Abs(m.M23) * Extents.Y + MathF.Abs(m.M33) * Extents.Z
        );
        return new Bounds(c, e);
    }

    /// <summary>Distance along a ray to where it enters the box (0 when it starts inside), or null if it misses.</summary>
    public readonly float? IntersectRay(Vector3 origin, Vector3 direction)
    {
        var inv = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var t1 = (Min - origin) * inv;
        var t2 = (Max - origin) * inv;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var near = MathF.Max(MathF.Max(Nan0(tmin.X, -1), Nan0(tmin.Y, -1)), Nan0(tmin.Z, -1));
        var far = MathF.Min(MathF.Min(Nan0(tmax.X, 1), Nan0(tmax.Y, 1)), Nan0(tmax.Z, 1));
        if (far < MathF.Max(near, 0))
            return null;
        return MathF.Max(near, 0);
    }

    // A ray parallel to a slab and inside it gives 0 * inf = NaN there; that slab then does not limit the ray.
    private static float Nan0(float v, float sign) => float.IsNaN(v) ? sign * float.PositiveInfinity : v;
}

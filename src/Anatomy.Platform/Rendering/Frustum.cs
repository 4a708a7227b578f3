using System.Numerics;

namespace Anatomy.Platform.Rendering;

/// <summary>The six planes of a view, for skipping what lies wholly outside it.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _l,
        _r,
        _b,
        _t,
        _n,
        _f;

    public Frustum(in Matrix4x4 vp)
    {
        // With row vectors clip = v * M, so clip.x is v dotted with the first column, and so on.
        var c1 = new Vector4(vp.M11, vp.M21, vp.M31, vp.M41);
        var c2 = new Vector4(vp.M12, vp.M22, vp.M32, vp.M42);
        var c3 = new Vector4(vp.M13, vp.M23, vp.M33, vp.M43);
        var c4 = new Vector4(vp.M14, vp.M24, vp.M34, vp.M44);
        (_l, _r, _b, _t, _n, _f) = (c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3);
    }

    public bool Intersects(in Bounds b) =>
        Inside(_l, b) && Inside(_r, b) && Inside(_b, b) && Inside(_t, b) && Inside(_n, b) && Inside(_f, b);

    private static bool Inside(Vector4 p, in Bounds b)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        return Vector3.Dot(n, b.Center) + Vector3.Dot(Vector3.Abs(n), b.Extents) + p.W >= 0;
    }
}

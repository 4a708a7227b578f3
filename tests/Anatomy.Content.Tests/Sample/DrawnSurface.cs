using System.Numerics;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// A shipped mesh as the learner sees it: how far a point lies outside its triangles (negative inside), found among
/// the triangles near the point. The side is told by the mesh's own normals at the nearest point.
/// </summary>
internal sealed class DrawnSurface
{
    private const float Bucket = 0.01f;
    private readonly Mesh mesh;
    private readonly Dictionary<(int, int, int), List<int>> near = [];

    public DrawnSurface(Mesh mesh)
    {
        this.mesh = mesh;
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (var t = 0; t < ix.Length; t += 3)
        {
            var lo = Vector3.Min(p[ix[t]], Vector3.Min(p[ix[t + 1]], p[ix[t + 2]]));
            var hi = Vector3.Max(p[ix[t]], Vector3.Max(p[ix[t + 1]], p[ix[t + 2]]));
            var (a, b) = (Key(lo), Key(hi));
            for (var x = a.Item1; x <= b.Item1; x++)
            for (var y = a.Item2; y <= b.Item2; y++)
            for (var z = a.Item3; z <= b.Item3; z++)
            {
                if (!near.TryGetValue((x, y, z), out var list))
                    near[(x, y, z)] = list = [];
                list.Add(t);
            }
        }
    }

    private static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Floor(p.X / Bucket), (int)MathF.Floor(p.Y / Bucket), (int)MathF.Floor(p.Z / Bucket));

    /// <summary>The signed distance to the mesh, or null when no triangle lies within a bucket of the point.</summary>
    public float? Distance(Vector3 q)
    {
        var (kx, ky, kz) = Key(q);
        var best = float.MaxValue;
        var side = 0f;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var ix = mesh.Indices;
        for (var x = kx - 1; x <= kx + 1; x++)
        for (var y = ky - 1; y <= ky + 1; y++)
        for (var z = kz - 1; z <= kz + 1; z++)
        {
            if (!near.TryGetValue((x, y, z), out var list))
                continue;
            foreach (var t in list)
            {
                var (c, u, v) = Closest(q, p[ix[t]], p[ix[t + 1]], p[ix[t + 2]]);
                var d = Vector3.DistanceSquared(q, c);
                if (d >= best)
                    continue;
                best = d;
                var normal = n[ix[t]] * (1 - u - v) + n[ix[t + 1]] * u + n[ix[t + 2]] * v;
                side = Vector3.Dot(q - c, normal) >= 0 ? 1 : -1;
            }
        }
        return best == float.MaxValue || best > Bucket * Bucket ? null : side * MathF.Sqrt(best);
    }

    /// <summary>The point of the triangle nearest q, with its barycentric weights of b and c.</summary>
    private static (Vector3 Point, float U, float V) Closest(Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a,
            ac = c - a,
            aq = q - a;
        float d1 = Vector3.Dot(ab, aq),
            d2 = Vector3.Dot(ac, aq);
        if (d1 <= 0 && d2 <= 0)
            return (a, 0, 0);
        var bq = q - b;
        float d3 = Vector3.Dot(ab, bq),
            d4 = Vector3.Dot(ac, bq);
        if (d3 >= 0 && d4 <= d3)
            return (b, 1, 0);
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
        {
            var s = d1 / (d1 - d3);
            return (a + ab * s, s, 0);
        }
        var cq = q - c;
        float d5 = Vector3.Dot(ab, cq),
            d6 = Vector3.Dot(ac, cq);
        if (d6 >= 0 && d5 <= d6)
            return (c, 0, 1);
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
        {
            var s = d2 / (d2 - d6);
            return (a + ac * s, 0, s);
        }
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
        {
            var s = (d4 - d3) / (d4 - d3 + (d5 - d6));
            return (b + (c - b) * s, 1 - s, s);
        }
        var den = 1 / (va + vb + vc);
        float v = vb * den,
            w = vc * den;
        return (a + ab * v + ac * w, v, w);
    }
}

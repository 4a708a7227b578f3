using System.Numerics;
using System.Runtime.CompilerServices;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Reduces a mesh by merging the vertices that share a grid cell and face the same way. It is linear in the vertices,
/// needs no closed surface, and bounds the error by the cell; thin sheets keep both sides because opposite normals
/// never merge.
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>Meshes smaller than this draw as they are.</summary>
    public const int MinTriangles = 256;

    private const int MaxLevels = 6;

    /// <summary>
    /// Levels at cells of a half, 1, 2, 4... mean edges, each kept only when it saves enough on the one before. The
    /// finest merge only where the mesh is denser than its mean, as large parts often are in faces and hands.
    /// </summary>
    public static MeshDetail Build(Mesh mesh)
    {
        var version = mesh.Version;
        var edge = MeanEdge(mesh);
        var levels = new List<Mesh>();
        var cells = new List<float>();
        var last = mesh.TriangleCount;
        var cell = edge / 2;
        var scratch = new Scratch(mesh.VertexCount);
        for (var k = 0; k < MaxLevels && last >= MinTriangles / 4 && edge > 0; k++, cell *= 2)
        {
            var reduced = Reduce(mesh, cell, scratch);
            if (reduced.TriangleCount > last * 0.7f)
                continue;
            levels.Add(reduced);
            cells.Add(cell);
            last = reduced.TriangleCount;
        }
        return new MeshDetail(version, [.. levels], [.. cells]);
    }

    // Run once per mesh on a worker, over every triangle: optimised from the first call, not after it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh Reduce(Mesh mesh, float cell, Scratch w)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        var min = mesh.Bounds.Min;
        var ids = w.Ids;
        ids.Clear();
        var clusters = 0;
        var inv = 1 / cell;
        for (var i = 0; i < p.Length; i++)
        {
            var normal = i < n.Length ? n[i] : Vector3.Zero;
            var g = (p[i] - min) * inv;
            var key =
                ((long)Math.Clamp((int)g.X, 0, 0xFFFF) << 35)
                | ((long)Math.Clamp((int)g.Y, 0, 0xFFFF) << 19)
                | ((long)Math.Clamp((int)g.Z, 0, 0xFFFF) << 3)
                | (long)Facing(normal);
            if (!ids.TryGetValue(key, out var c))
            {
                c = clusters++;
                ids[key] = c;
                w.SumP[c] = Vector3.Zero;
                w.SumN[c] = Vector3.Zero;
                w.SumUv[c] = Vector2.Zero;
                w.FirstColor[c] = i < col.Length ? col[i] : default;
                w.Count[c] = 0;
            }
            w.Cluster[i] = c;
            w.SumP[c] += p[i];
            w.SumN[c] += normal;
            if (i < uv.Length)
                w.SumUv[c] += uv[i];
            w.Count[c]++;
        }
        var positions = new Vector3[clusters];
        var normals = new Vector3[clusters];
        var uvs = uv.Length > 0 ? new Vector2[clusters] : [];
        for (var c = 0; c < clusters; c++)
        {
            positions[c] = w.SumP[c] / w.Count[c];
            normals[c] = w.SumN[c].LengthSquared() > 1e-12f ? Vector3.Normalize(w.SumN[c]) : Vector3.UnitY;
            if (uvs.Length > 0)
                uvs[c] = w.SumUv[c] / w.Count[c];
        }
        var submeshes = new uint[mesh.SubmeshCount][];
        var kept = w.Kept;
        for (var s = 0; s < submeshes.Length; s++)
        {
            kept.Clear();
            var idx = mesh.GetIndices(s);
            for (var t = 0; t + 2 < idx.Length; t += 3)
            {
                var (a, b, c) = (w.Cluster[idx[t]], w.Cluster[idx[t + 1]], w.Cluster[idx[t + 2]]);
                if (a == b || b == c || a == c)
                    continue;
                kept.Add((uint)a);
                kept.Add((uint)b);
                kept.Add((uint)c);
            }
            submeshes[s] = [.. kept];
        }
        var reduced = new Mesh { Name = mesh.Name };
        reduced.SetPoints(positions);
        reduced.SetSubmeshes(submeshes);
        reduced.SetNormals(normals);
        if (uvs.Length > 0)
            reduced.SetUvs(uvs);
        if (col.Length > 0)
            reduced.SetColors(w.FirstColor.AsSpan(0, clusters).ToArray());
        return reduced;
    }

    /// <summary>Working arrays for one mesh's levels, each as long as its vertices, shared by every level.</summary>
    private sealed class Scratch(int vertices)
    {
        public readonly Dictionary<long, int> Ids = new(vertices / 4);
        public readonly int[] Cluster = new int[vertices];
        public readonly Vector3[] SumP = new Vector3[vertices];
        public readonly Vector3[] SumN = new Vector3[vertices];
        public readonly Vector2[] SumUv = new Vector2[vertices];
        public readonly Color32[] FirstColor = new Color32[vertices];
        public readonly int[] Count = new int[vertices];
        public readonly List<uint> Kept = [];
    }

    /// <summary>Which of the six axis directions a normal is nearest to.</summary>
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z)
            return n.X >= 0 ? 0 : 1;
        if (a.Y >= a.Z)
            return n.Y >= 0 ? 2 : 3;
        return n.Z >= 0 ? 4 : 5;
    }

    /// <summary>The mean edge length over a sample of the triangles.</summary>
    private static float MeanEdge(Mesh mesh)
    {
        var p = mesh.Positions;
        double sum = 0;
        var edges = 0;
        for (var s = 0; s < mesh.SubmeshCount; s++)
        {
            var idx = mesh.GetIndices(s);
            var step = Math.Max(3, idx.Length / 3 / 2000 * 3);
            for (var t = 0; t + 2 < idx.Length; t += step)
            {
                sum += Vector3.Distance(p[(int)idx[t]], p[(int)idx[t + 1]]);
                sum += Vector3.Distance(p[(int)idx[t + 1]], p[(int)idx[t + 2]]);
                edges += 2;
            }
        }
        return edges == 0 ? 0 : (float)(sum / edges);
    }
}

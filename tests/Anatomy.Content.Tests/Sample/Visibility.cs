using System.Numerics;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// Which meshes show at least a few pixels in some orthographic view from the 26 directions of a cube's
/// faces, edges and corners, each drawn into a depth buffer of mesh numbers.
/// </summary>
internal static class Visibility
{
    public static bool[] Seen(IReadOnlyList<Mesh> meshes, int resolution, int pixels)
    {
        var counts = new int[meshes.Count];
        var all = meshes.SelectMany(m => m.Positions).ToList();
        var centre = all.Aggregate(Vector3.Zero, (s, p) => s + p) / Math.Max(1, all.Count);
        var radius = all.Max(p => Vector3.Distance(p, centre));
        var scale = resolution / (2.05f * radius);
        foreach (var d in Directions())
        {
            var view = Vector3.Normalize(d);
            var u = Vector3.Normalize(Vector3.Cross(Math.Abs(view.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, view));
            var v = Vector3.Cross(view, u);
            var depth = new float[resolution * resolution];
            var owner = new int[resolution * resolution];
            Array.Fill(depth, float.MinValue);
            Array.Fill(owner, -1);
            for (var k = 0; k < meshes.Count; k++)
            {
                var m = meshes[k];
                var s = m
                    .Positions.Select(p =>
                    {
                        var q = p - centre;
                        return new Vector3(
                            Vector3.Dot(q, u) * scale + resolution / 2f,
                            Vector3.Dot(q, v) * scale + resolution / 2f,
                            Vector3.Dot(q, view)
                        );
                    })
                    .ToArray();
                for (var t = 0; t < m.Indices.Length; t += 3)
                    Fill(s[m.Indices[t]], s[m.Indices[t + 1]], s[m.Indices[t + 2]], k, resolution, depth, owner);
            }
            var here = new int[meshes.Count];
            foreach (var o in owner)
                if (o >= 0)
                    here[o]++;
            for (var k = 0; k < meshes.Count; k++)
                counts[k] = Math.Max(counts[k], here[k]);
        }
        return [.. counts.Select(c => c >= pixels)];
    }

    private static IEnumerable<Vector3> Directions()
    {
        for (var x = -1; x <= 1; x++)
        for (var y = -1; y <= 1; y++)
        for (var z = -1; z <= 1; z++)
            if (x != 0 || y != 0 || z != 0)
                yield return new Vector3(x, y, z);
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, int id, int n, float[] depth, int[] owner)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (Math.Abs(area) < 1e-12f)
            return;
        var x0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        var x1 = Math.Min(n - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        var y1 = Math.Min(n - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
            var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
            var w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0)
                continue;
            var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
            var i = y * n + x;
            if (z <= depth[i])
                continue;
            depth[i] = z;
            owner[i] = id;
        }
    }
}

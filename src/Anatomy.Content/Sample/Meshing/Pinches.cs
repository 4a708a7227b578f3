using System.Numerics;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// Where two sheets of a surface pass through one grid cell they share its vertex, and an edge ends up with four
/// triangles. Pairing each triangle with one facing the other way and giving each sheet its own copy of the shared
/// vertices leaves every edge with exactly two.
/// </summary>
internal static class Pinches
{
    public static void Split(List<Vector3> positions, List<Vector3> normals, List<int> indices)
    {
        var count = indices.Count / 3;
        var byEdge = new Dictionary<(int, int), List<int>>();
        for (var t = 0; t < count; t++)
        for (var e = 0; e < 3; e++)
        {
            var key = (indices[t * 3 + e], indices[t * 3 + (e + 1) % 3]);
            if (!byEdge.TryGetValue(key, out var list))
                byEdge[key] = list = [];
            list.Add(t);
        }
        // The triangle across each edge of each triangle; the n-th one way pairs with the n-th the other.
        var across = new int[count * 3];
        Array.Fill(across, -1);
        foreach (var ((a, b), list) in byEdge)
            if (byEdge.TryGetValue((b, a), out var back))
                for (var i = 0; i < Math.Min(list.Count, back.Count); i++)
                    across[list[i] * 3 + EdgeOf(indices, list[i], a)] = back[i];

        var around = new Dictionary<int, List<int>>();
        for (var t = 0; t < count; t++)
        for (var e = 0; e < 3; e++)
        {
            var v = indices[t * 3 + e];
            if (!around.TryGetValue(v, out var list))
                around[v] = list = [];
            list.Add(t);
        }
        var original = indices.ToArray();
        foreach (var (v, fan) in around)
        {
            if (fan.Count < 2)
                continue;
            var root = fan.ToDictionary(t => t, t => t);
            int Find(int t) => root[t] == t ? t : root[t] = Find(root[t]);
            foreach (var t in fan)
            {
                var corner = Array.IndexOf(original, v, t * 3, 3) - t * 3;
                // The two edges of t that meet at v: the one leaving v and the one arriving.
                foreach (var e in new[] { corner, (corner + 2) % 3 })
                {
                    var o = across[t * 3 + e];
                    if (o >= 0 && root.ContainsKey(o))
                        root[Find(o)] = Find(t);
                }
            }
            var first = Find(fan[0]);
            var copies = new Dictionary<int, int>();
            foreach (var t in fan)
            {
                var r = Find(t);
                if (r == first)
                    continue;
                if (!copies.TryGetValue(r, out var copy))
                {
                    copies[r] = copy = positions.Count;
                    positions.Add(positions[v]);
                    normals.Add(normals[v]);
                }
                for (var k = t * 3; k < t * 3 + 3; k++)
                    if (original[k] == v)
                        indices[k] = copy;
            }
        }
    }

    private static int EdgeOf(List<int> indices, int t, int from)
    {
        for (var e = 0; e < 3; e++)
            if (indices[t * 3 + e] == from)
                return e;
        return -1;
    }
}

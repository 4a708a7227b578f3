using System.Numerics;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>Rays against the triangles of shipped meshes: what a learner's eye meets, not the field behind them.</summary>
internal static class Rays
{
    /// <summary>Directions spread evenly over the sphere.</summary>
    public static Vector3[] Sphere(int n) =>
        [
            .. Enumerable
                .Range(0, n)
                .Select(i =>
                {
                    var y = 1 - (i + 0.5f) * 2 / n;
                    var r = MathF.Sqrt(1 - y * y);
                    var a = i * MathF.PI * (3 - MathF.Sqrt(5));
                    return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
                }),
        ];

    /// <summary>How many times the ray from <paramref name="from"/> crosses the meshes.</summary>
    public static int Crossings(IEnumerable<Mesh> meshes, Vector3 from, Vector3 direction) =>
        meshes.Sum(m => Hits(m, from, direction).Count());

    /// <summary>How many times the segment from <paramref name="a"/> to <paramref name="b"/> crosses the mesh.</summary>
    public static int CrossingsBetween(Mesh mesh, Vector3 a, Vector3 b) => Hits(mesh, a, b - a).Count(t => t <= 1);

    /// <summary>Inside the closed meshes by parity, along a slanted ray that meets no grid-aligned edge head on.</summary>
    public static bool Inside(IEnumerable<Mesh> meshes, Vector3 p) =>
        Crossings(meshes, p, Vector3.Normalize(new Vector3(0.31f, 0.17f, 0.93f))) % 2 == 1;

    /// <summary>Whether the ray meets any of the meshes.</summary>
    public static bool Meets(IEnumerable<Mesh> meshes, Vector3 from, Vector3 direction) =>
        meshes.Any(m => Hits(m, from, direction).Any());

    /// <summary>How far along the ray it first meets the mesh, or infinity if it never does.</summary>
    public static float First(Mesh mesh, Vector3 from, Vector3 direction) =>
        Hits(mesh, from, direction).DefaultIfEmpty(float.PositiveInfinity).Min();

    /// <summary>Where a line from outside the closed mesh runs inside it, in order along the line.</summary>
    public static List<(float From, float To)> Spans(Mesh mesh, Vector3 from, Vector3 direction)
    {
        var hits = Hits(mesh, from, direction).Order().ToArray();
        return [.. Enumerable.Range(0, hits.Length / 2).Select(i => (hits[2 * i], hits[2 * i + 1]))];
    }

    private static IEnumerable<float> Hits(Mesh mesh, Vector3 from, Vector3 d)
    {
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (var t = 0; t < ix.Length; t += 3)
        {
            var a = p[ix[t]];
            var e1 = p[ix[t + 1]] - a;
            var e2 = p[ix[t + 2]] - a;
            var h = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-12f)
                continue;
            var s = from - a;
            var u = Vector3.Dot(s, h) / det;
            if (u < 0 || u > 1)
                continue;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(d, q) / det;
            if (v < 0 || u + v > 1)
                continue;
            var along = Vector3.Dot(e2, q) / det;
            if (along > 0)
                yield return along;
        }
    }

    /// <summary>Where a line through the mesh lies inside it, as runs along the line's parameter, in order.</summary>
    public static List<(float From, float To)> Runs(Mesh mesh, Func<float, Vector3> at, float from, float to)
    {
        var runs = new List<(float From, float To)>();
        float? start = null;
        for (var t = from; t <= to; t += 0.0005f)
        {
            var inside = Inside([mesh], at(t));
            if (inside && start is null)
                start = t;
            else if (!inside && start is { } s)
            {
                runs.Add((s, t));
                start = null;
            }
        }
        return runs;
    }

    /// <summary>The shortest way over the mesh's edges from one vertex to each.</summary>
    public static float[] Along(Mesh mesh, int from)
    {
        var p = mesh.Positions;
        var next = p.Select(_ => new List<int>()).ToArray();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
            next[mesh.Indices[t + e]].Add(mesh.Indices[t + (e + 1) % 3]);
        var far = p.Select(_ => float.MaxValue).ToArray();
        var queue = new PriorityQueue<int, float>();
        far[from] = 0;
        queue.Enqueue(from, 0);
        while (queue.TryDequeue(out var i, out var d))
        {
            if (d > far[i])
                continue;
            foreach (var j in next[i])
                if (d + Vector3.Distance(p[i], p[j]) is var dj && dj < far[j])
                    queue.Enqueue(j, far[j] = dj);
        }
        return far;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Picking;

/// <summary>
/// A bounding-volume tree over a mesh's triangles in its own space, built on first use and kept with the mesh until
/// the mesh changes. Triangles are numbered across submeshes in order.
/// </summary>
internal sealed class MeshTree
{
    // Median splits leave at least half this many triangles in a leaf.
    private const int LeafSize = 8;
    private static readonly ConditionalWeakTable<Mesh, MeshTree> Cache = new();

    private readonly Node[] _nodes;
    private readonly int[] _order;

    // Null for a mesh of one submesh, whose own index list is read: only several are joined into a copy.
    private readonly uint[]? _joined;
    private int _count;

    private MeshTree(Mesh mesh)
    {
        Version = mesh.Version;
        if (mesh.SubmeshCount > 1)
        {
            var total = 0;
            for (var s = 0; s < mesh.SubmeshCount; s++)
                total += mesh.GetIndices(s).Length;
            _joined = new uint[total];
            total = 0;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                mesh.GetIndices(s).CopyTo(_joined.AsSpan(total));
                total += mesh.GetIndices(s).Length;
            }
        }
        var indices = Indices(mesh);
        var n = indices.Length / 3;
        _order = new int[n];
        var centres = new Vector3[n];
        var p = mesh.Positions;
        for (var i = 0; i < n; i++)
        {
            _order[i] = i;
            centres[i] = (p[(int)indices[i * 3]] + p[(int)indices[i * 3 + 1]] + p[(int)indices[i * 3 + 2]]) / 3;
        }
        _nodes = new Node[NodeCount(n)];
        if (n > 0)
            Build(p, indices, centres, 0, n);
    }

    /// <summary>
    /// The nodes that the median splits make of <paramref name="n"/> triangles, exactly: a body's trees are tens of
    /// megabytes, and a bound would reserve half as much again.
    /// </summary>
    internal static int NodeCount(int n) => Math.Max(1, Counts(n).N);

    // The counts for n and n + 1 triangles. Both split into halves of m = n / 2 and m + 1 at most, so each pair
    // follows from the pair for m: a few steps rather than a walk of the whole tree.
    private static (int N, int Next) Counts(int n)
    {
        if (n < LeafSize)
            return (1, 1);
        if (n == LeafSize)
            return (1, 1 + 2 * Counts(LeafSize / 2).N);
        var (m, m1) = Counts(n / 2);
        return n % 2 == 0 ? (1 + 2 * m, 1 + m + m1) : (1 + m + m1, 1 + 2 * m1);
    }

    private ReadOnlySpan<uint> Indices(Mesh mesh) =>
        _joined ?? (mesh.SubmeshCount == 1 ? mesh.GetIndices(0) : ReadOnlySpan<uint>.Empty);

    public int Version { get; }

    /// <summary>The mesh's tree, built on first use; the build runs outside the lock so workers build side by side.</summary>
    public static MeshTree For(Mesh mesh)
    {
        lock (Cache)
            if (Cache.TryGetValue(mesh, out var tree) && tree.Version == mesh.Version)
                return tree;
        var built = new MeshTree(mesh);
        lock (Cache)
        {
            if (Cache.TryGetValue(mesh, out var tree) && tree.Version == built.Version)
                return tree;
            Cache.AddOrUpdate(mesh, built);
            return built;
        }
    }

    // Run once per mesh on a worker, over every triangle: optimised from the first call, not after it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Build(ReadOnlySpan<Vector3> p, ReadOnlySpan<uint> indices, Vector3[] centres, int start, int count)
    {
        var index = _count++;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var cmin = min;
        var cmax = max;
        for (var i = start; i < start + count; i++)
        {
            var t = _order[i];
            for (var k = 0; k < 3; k++)
            {
                var v = p[(int)indices[t * 3 + k]];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            cmin = Vector3.Min(cmin, centres[t]);
            cmax = Vector3.Max(cmax, centres[t]);
        }
        _nodes[index] = new Node
        {
            Min = min,
            Max = max,
            Start = start,
            Count = count,
        };
        if (count <= LeafSize)
            return index;
        var size = cmax - cmin;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var half = count / 2;
        Select(_order.AsSpan(start, count), centres, axis, half);
        Build(p, indices, centres, start, half);
        var right = Build(p, indices, centres, start + half, count - half);
        _nodes[index].Count = 0;
        _nodes[index].Start = right;
        return index;
    }

    /// <summary>Puts the k-th smallest centre along the axis at k, smaller ones before it: a median in linear time.</summary>
    // Run once per mesh on a worker, over every triangle: optimised from the first call, not after it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Select(Span<int> order, Vector3[] centres, int axis, int k)
    {
        int lo = 0,
            hi = order.Length - 1;
        while (hi > lo)
        {
            var pivot = Axis(centres[order[(lo + hi) >> 1]], axis);
            int i = lo,
                j = hi;
            while (i <= j)
            {
                while (Axis(centres[order[i]], axis) < pivot)
                    i++;
                while (Axis(centres[order[j]], axis) > pivot)
                    j--;
                if (i > j)
                    break;
                (order[i], order[j]) = (order[j], order[i]);
                i++;
                j--;
            }
            if (k <= j)
                hi = j;
            else if (k >= i)
                lo = i;
            else
                return;
        }
    }

    private static float Axis(Vector3 v, int axis) =>
        axis == 0 ? v.X
        : axis == 1 ? v.Y
        : v.Z;

    /// <summary>The nearest triangle along the ray; t is in units of the (unnormalised) direction.</summary>
    public bool CastRay(Mesh mesh, Vector3 origin, Vector3 direction, out float t, out int triangle, out Vector3 normal)
    {
        t = float.MaxValue;
        triangle = -1;
        normal = default;
        if (_count == 0)
            return false;
        var p = mesh.Positions;
        var indices = Indices(mesh);
        var inv = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        Span<int> stack = stackalloc int[128];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var at = stack[--top];
            ref var node = ref _nodes[at];
            if (!Slab(node.Min, node.Max, origin, inv, t))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    var tri = _order[i];
                    var (a, b, c) = (
                        p[(int)indices[tri * 3]],
                        p[(int)indices[tri * 3 + 1]],
                        p[(int)indices[tri * 3 + 2]]
                    );
                    if (Triangle(origin, direction, a, b, c, out var d) && d < t)
                    {
                        t = d;
                        triangle = tri;
                        normal = Vector3.Cross(b - a, c - a);
                    }
                }
                continue;
            }
            // Children are built depth first, so the left child is the node right after its parent.
            stack[top++] = at + 1;
            stack[top++] = node.Start;
        }
        if (triangle < 0)
            return false;
        normal = Vector3.Normalize(normal);
        return true;
    }

    private static bool Slab(Vector3 min, Vector3 max, Vector3 o, Vector3 inv, float limit)
    {
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        var near = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0));
        var far = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, limit));
        // NaN from a ray in a slab's plane compares false, which keeps the node: the triangle test decides.
        return !(near > far);
    }

    /// <summary>Ray against a triangle from either side (Möller and Trumbore).</summary>
    internal static bool Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        var e1 = b - a;
        var e2 = c - a;
        var pv = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, pv);
        if (MathF.Abs(det) < 1e-20f)
            return false;
        var invDet = 1f / det;
        var tv = o - a;
        var u = Vector3.Dot(tv, pv) * invDet;
        if (u < 0 || u > 1)
            return false;
        var qv = Vector3.Cross(tv, e1);
        var v = Vector3.Dot(d, qv) * invDet;
        if (v < 0 || u + v > 1)
            return false;
        t = Vector3.Dot(e2, qv) * invDet;
        return t >= 0;
    }

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;

        /// <summary>A leaf's first triangle in the order; an inner node's right child.</summary>
        public int Start;

        /// <summary>A leaf's triangles; none for an inner node.</summary>
        public int Count;
    }
}

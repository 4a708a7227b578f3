using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// Meshes a distance field on a regular grid: one vertex for each sheet of surface in a cell, pulled onto
/// the surface, and one quad an edge that crosses it. No case tables, and the result is smooth.
/// </summary>
public static class SurfaceNets
{
    public static Mesh Build(Shape shape, float cell, CancellationToken ct = default) => Build(shape, cell, null, ct);

    /// <summary>The same on a grid that a lens packs closer where the part has fine detail.</summary>
    public static Mesh Build(Shape shape, float cell, Lens? lens, CancellationToken ct = default)
    {
        // Now and then two sheets meet a cell face so that one edge joins four triangles, or the grid bridges a gap
        // narrower than a cell and leaves a hole through the part; the grid shifted by a fraction of a cell, or the
        // tangled faces read the other way, meet them otherwise. The soundest try is kept.
        // Placing the vertices is the costly step, and it does not change which edges meet: each try is judged
        // before its vertices are placed, and only the one kept is placed.
        Net? best = null;
        var fewest = (int.MaxValue, int.MaxValue);
        foreach (var shift in Shifts)
        {
            foreach (var net in Build(shape, cell, lens, shift * cell, ct))
            {
                var indices = net.Indices(net.Unplaced);
                var faults = (OverShared(indices), Handles(net.Unplaced.Count, indices));
                if (faults.CompareTo(fewest) < 0)
                    (best, fewest) = (net, faults);
                if (faults == (0, 0))
                    return net.Place(ct);
            }
            // Holes that stay when the faces are read both ways are the part's own; another grid rarely mends them.
            if (fewest.Item1 == 0)
                break;
        }
        return best!.Place(ct);
    }

    private static readonly Vector3[] Shifts =
    [
        Vector3.Zero,
        new(0.37f, 0.23f, 0.11f),
        new(0.13f, 0.41f, 0.29f),
        new(0.29f, 0.07f, 0.43f),
        new(0.45f, 0.33f, 0.21f),
    ];

    /// <summary>Holes through the mesh, from vertices − edges + faces = 2 a closed piece, less 2 a hole.</summary>
    private static int Handles(int vertexCount, int[] ix)
    {
        var root = new int[vertexCount];
        for (var i = 0; i < root.Length; i++)
            root[i] = i;
        int Find(int i)
        {
            while (root[i] != i)
                i = root[i] = root[root[i]];
            return i;
        }
        var used = new bool[root.Length];
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < ix.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            int a = ix[t + e],
                b = ix[t + (e + 1) % 3];
            used[a] = true;
            edges.Add(a < b ? (a, b) : (b, a));
            root[Find(a)] = Find(b);
        }
        var vertices = used.Count(u => u);
        var pieces = Enumerable.Range(0, root.Length).Count(i => used[i] && Find(i) == i);
        return pieces - (vertices - edges.Count + ix.Length / 3) / 2;
    }

    /// <summary>Edges that more than two triangles share.</summary>
    private static int OverShared(int[] ix)
    {
        var seen = new HashSet<(int, int)>();
        var over = 0;
        for (var t = 0; t < ix.Length; t += 3)
        for (var e = 0; e < 3; e++)
            if (!seen.Add((ix[t + e], ix[t + (e + 1) % 3])))
                over++;
        return over;
    }

    private static IEnumerable<Net> Build(Shape shape, float cell, Lens? lens, Vector3 shift, CancellationToken ct)
    {
        // Many children blended close together swell past the bounds they declare: widen the grid until its
        // outer layer lies a cell and more outside, or the surface would be cut open there.
        Grid grid;
        float[] field;
        var margin = cell * 2;
        while (true)
        {
            var b = shape.Bounds.Inflate(margin);
            b = lens?.Widen(b) ?? b;
            b = b with { Min = Anchored(b.Min, cell, lens) - shift };
            int Points(float size) => (int)MathF.Ceiling(size / cell) + 1;
            grid = new Grid(shape, cell, lens, b.Min, Points(b.Size.X), Points(b.Size.Y), Points(b.Size.Z));
            field = new float[grid.Nx * grid.Ny * grid.Nz];
            FieldSampler.Fill(grid, field, ct);
            if (margin > cell * 40 || !TouchesBorder(field, grid.Nx, grid.Ny, grid.Nz, cell * 1.5f))
                break;
            margin += cell * 6;
        }
        // The join-all field first: it keeps thin sheets whole. Where that bridges a gap the shape has, the field
        // that asks the shape at each tangled face keeps the gap.
        yield return Net.Trace(grid, [.. field], false);
        yield return Net.Trace(grid, field, true);
    }

    /// <summary>
    /// The grid's corner at or below <paramref name="min"/>, whole cells from the grid point that lands on the body's
    /// origin: a left part and its mirrored twin, or the two sides of one part, are sampled alike, and a part's detail
    /// is met the same way however far the part reaches elsewhere.
    /// </summary>
    private static Vector3 Anchored(Vector3 min, float cell, Lens? lens)
    {
        var anchor = lens?.ToGrid(Vector3.Zero) ?? Vector3.Zero;
        var steps = (min - anchor) / cell;
        return anchor + new Vector3(MathF.Floor(steps.X), MathF.Floor(steps.Y), MathF.Floor(steps.Z)) * cell;
    }

    private static bool TouchesBorder(float[] field, int nx, int ny, int nz, float near)
    {
        for (var z = 0; z < nz; z++)
        for (var y = 0; y < ny; y++)
        for (var x = 0; x < nx; x++)
        {
            if (x is > 0 && x < nx - 1 && y > 0 && y < ny - 1 && z > 0 && z < nz - 1)
                x = nx - 2;
            else if (field[(z * ny + y) * nx + x] < near)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A grid face whose corners alternate in and out is met by four quads along one edge, which tears the
    /// mesh there. The shape at the face's middle says which way it goes: inside, the outer corner nearest the
    /// surface is taken in, joining the two inner ones; outside, the inner corner nearest it is let out, keeping
    /// apart what the shape keeps apart (two fingers, two bones). Either leaves two crossings on every face, so every
    /// edge of the mesh has two triangles. Letting out can tangle again elsewhere; after a few passes corners are
    /// only taken in, which ends.
    /// </summary>
    internal static void Unambiguous(
        Shape shape,
        Func<Vector3, Vector3> land,
        Vector3 origin,
        float[] field,
        int nx,
        int ny,
        int nz,
        float cell,
        bool decide
    )
    {
        var nudge = cell * 1e-4f;
        int At(int x, int y, int z) => (z * ny + y) * nx + x;
        Vector3 Point(int i) => origin + new Vector3(i % nx, i / nx % ny, i / (nx * ny)) * cell;
        bool Fix(int a, int b, int c, int d, bool decide)
        {
            // a, b, c, d run round the face: a and c are opposite.
            bool ia = field[a] < 0,
                ib = field[b] < 0,
                ic = field[c] < 0,
                id = field[d] < 0;
            if (ia != ic || ib != id || ia == ib)
                return false;
            var (inner, outer) = ia ? ((a, c), (b, d)) : ((b, d), (a, c));
            if (decide && shape.Distance(land((Point(a) + Point(c)) / 2)) >= 0)
                field[field[inner.Item1] > field[inner.Item2] ? inner.Item1 : inner.Item2] = nudge;
            else
                field[field[outer.Item1] < field[outer.Item2] ? outer.Item1 : outer.Item2] = -nudge;
            return true;
        }
        for (var pass = 0; ; pass++)
        {
            decide &= pass < 4;
            var changed = false;
            for (var z = 0; z < nz; z++)
            for (var y = 0; y < ny; y++)
            for (var x = 0; x < nx; x++)
            {
                var o = At(x, y, z);
                if (x + 1 < nx && y + 1 < ny)
                    changed |= Fix(o, At(x + 1, y, z), At(x + 1, y + 1, z), At(x, y + 1, z), decide);
                if (y + 1 < ny && z + 1 < nz)
                    changed |= Fix(o, At(x, y + 1, z), At(x, y + 1, z + 1), At(x, y, z + 1), decide);
                if (x + 1 < nx && z + 1 < nz)
                    changed |= Fix(o, At(x + 1, y, z), At(x + 1, y, z + 1), At(x, y, z + 1), decide);
            }
            if (!changed)
                return;
        }
    }
}

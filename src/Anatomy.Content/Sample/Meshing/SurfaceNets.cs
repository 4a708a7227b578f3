using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// Meshes a distance field on a regular grid: one vertex a cell that the surface crosses, pulled onto
/// the surface, and one quad an edge that crosses it. No case tables, and the result is smooth.
/// </summary>
public static class SurfaceNets
{
    public static Mesh Build(Shape shape, float cell, CancellationToken ct = default)
    {
        var b = shape.Bounds.Inflate(cell * 2);
        var nx = (int)MathF.Ceiling(b.Size.X / cell) + 1;
        var ny = (int)MathF.Ceiling(b.Size.Y / cell) + 1;
        var nz = (int)MathF.Ceiling(b.Size.Z / cell) + 1;
        var origin = b.Min;
        var field = new float[nx * ny * nz];
        int At(int x, int y, int z) => (z * ny + y) * nx + x;
        Vector3 Point(int x, int y, int z) => origin + new Vector3(x, y, z) * cell;

        for (var z = 0; z < nz; z++)
        {
            ct.ThrowIfCancellationRequested();
            for (var y = 0; y < ny; y++)
            for (var x = 0; x < nx; x++)
                field[At(x, y, z)] = shape.Distance(Point(x, y, z));
        }

        // A shape that spills over its box is cut flat inside the grid's edge, where no quads are made, rather than left open.
        for (var z = 0; z < nz; z++)
        for (var y = 0; y < ny; y++)
        for (var x = 0; x < nx; x++)
            if (x <= 1 || y <= 1 || z <= 1 || x >= nx - 2 || y >= ny - 2 || z >= nz - 2)
                field[At(x, y, z)] = Math.Max(field[At(x, y, z)], cell);
        Unambiguous(field, nx, ny, nz, cell);

        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        Array.Fill(cellVertex, -1);
        int CellAt(int x, int y, int z) => (z * (ny - 1) + y) * (nx - 1) + x;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        Span<float> corner = stackalloc float[8];

        for (var z = 0; z < nz - 1; z++)
        for (var y = 0; y < ny - 1; y++)
        for (var x = 0; x < nx - 1; x++)
        {
            var inside = 0;
            for (var i = 0; i < 8; i++)
            {
                corner[i] = field[At(x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1))];
                if (corner[i] < 0)
                    inside++;
            }
            if (inside is 0 or 8)
                continue;
            var sum = Vector3.Zero;
            var n = 0;
            for (var i = 0; i < 8; i++)
            for (var axis = 0; axis < 3; axis++)
            {
                var j = i | (1 << axis);
                if (j == i)
                    continue;
                if (corner[i] < 0 == corner[j] < 0)
                    continue;
                var t = corner[i] / (corner[i] - corner[j]);
                var pi = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
                var pj = new Vector3(j & 1, (j >> 1) & 1, (j >> 2) & 1);
                sum += pi + (pj - pi) * t;
                n++;
            }
            var p = Point(x, y, z) + sum / n * cell;
            // One step along the gradient puts the vertex on the surface, which smooths the facets.
            var g = shape.Gradient(p, cell * 0.25f);
            var moved = p - g * shape.Distance(p);
            var lo = Point(x, y, z);
            p = Vector3.Clamp(moved, lo, lo + new Vector3(cell));
            cellVertex[CellAt(x, y, z)] = positions.Count;
            positions.Add(p);
            normals.Add(shape.Gradient(p, cell * 0.5f));
        }

        var indices = new List<int>();
        // The quads below run counter-clockwise about their edge's axis; an edge whose far end lies
        // outside faces that way, else the quad is turned over. Winding by the sign alone stays
        // consistent at creases, where a sampled gradient may point anywhere.
        void Quad(bool outward, int a, int b, int c, int d)
        {
            if (a < 0 || b < 0 || c < 0 || d < 0)
                return;
            if (!outward)
                (b, d) = (d, b);
            // Split along the shorter diagonal, for fewer slivers.
            var ac = (positions[a] - positions[c]).LengthSquared();
            var bd = (positions[b] - positions[d]).LengthSquared();
            Span<int> t = ac <= bd ? [a, b, c, a, c, d] : [a, b, d, b, c, d];
            foreach (var i in t)
                indices.Add(i);
        }

        for (var z = 1; z < nz - 1; z++)
        for (var y = 1; y < ny - 1; y++)
        for (var x = 1; x < nx - 1; x++)
        {
            var f0 = field[At(x, y, z)] < 0;
            if (x < nx - 1 && f0 != field[At(x + 1, y, z)] < 0)
                Quad(
                    f0,
                    cellVertex[CellAt(x, y - 1, z - 1)],
                    cellVertex[CellAt(x, y, z - 1)],
                    cellVertex[CellAt(x, y, z)],
                    cellVertex[CellAt(x, y - 1, z)]
                );
            if (y < ny - 1 && f0 != field[At(x, y + 1, z)] < 0)
                Quad(
                    f0,
                    cellVertex[CellAt(x - 1, y, z - 1)],
                    cellVertex[CellAt(x - 1, y, z)],
                    cellVertex[CellAt(x, y, z)],
                    cellVertex[CellAt(x, y, z - 1)]
                );
            if (z < nz - 1 && f0 != field[At(x, y, z + 1)] < 0)
                Quad(
                    f0,
                    cellVertex[CellAt(x - 1, y - 1, z)],
                    cellVertex[CellAt(x, y - 1, z)],
                    cellVertex[CellAt(x, y, z)],
                    cellVertex[CellAt(x - 1, y, z)]
                );
        }
        return new Mesh([.. positions], [.. normals], [.. indices])
        {
            Field = new Field(origin, cell, nx, ny, nz, field),
        };
    }

    /// <summary>
    /// A grid face whose corners alternate in and out is met by four quads along one edge, which tears the
    /// mesh there. Taking the outer corner nearest the surface inside leaves two crossings on every face,
    /// so every edge of the mesh has exactly two triangles; thin places thicken by less than a cell. Corners
    /// only ever move inside, so the passes end.
    /// </summary>
    private static void Unambiguous(float[] field, int nx, int ny, int nz, float cell)
    {
        var nudge = -cell * 1e-4f;
        int At(int x, int y, int z) => (z * ny + y) * nx + x;
        bool Fix(int a, int b, int c, int d)
        {
            // a, b, c, d run round the face: a and c are opposite.
            bool ia = field[a] < 0,
                ib = field[b] < 0,
                ic = field[c] < 0,
                id = field[d] < 0;
            if (ia != ic || ib != id || ia == ib)
                return false;
            var (p, q) = ia ? (b, d) : (a, c);
            field[field[p] < field[q] ? p : q] = nudge;
            return true;
        }
        while (true)
        {
            var changed = false;
            for (var z = 0; z < nz; z++)
            for (var y = 0; y < ny; y++)
            for (var x = 0; x < nx; x++)
            {
                var o = At(x, y, z);
                if (x + 1 < nx && y + 1 < ny)
                    changed |= Fix(o, At(x + 1, y, z), At(x + 1, y + 1, z), At(x, y + 1, z));
                if (y + 1 < ny && z + 1 < nz)
                    changed |= Fix(o, At(x, y + 1, z), At(x, y + 1, z + 1), At(x, y, z + 1));
                if (x + 1 < nx && z + 1 < nz)
                    changed |= Fix(o, At(x + 1, y, z), At(x + 1, y, z + 1), At(x, y, z + 1));
            }
            if (!changed)
                return;
        }
    }
}

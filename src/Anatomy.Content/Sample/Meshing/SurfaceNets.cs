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

        Sample(shape, origin, cell, nx, ny, nz, field, ct);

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
        // The quads are listed facing the edge's positive axis, which is outward when the edge starts inside;
        // winding by the edge's sign, not by the gradient, keeps neighbours consistent where the field is thin.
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
        Pinches.Split(positions, normals, indices);
        return new Mesh([.. positions], [.. normals], [.. indices])
        {
            Field = new Field(origin, cell, nx, ny, nz, field),
        };
    }

    private const int Block = 4;

    /// <summary>
    /// The distance at every grid point. Blocks whose corners all lie further from the surface than the block is
    /// wide cannot hold it, so their inner points are interpolated; only blocks near the surface are sampled whole.
    /// </summary>
    private static void Sample(
        Shape shape,
        Vector3 origin,
        float cell,
        int nx,
        int ny,
        int nz,
        float[] field,
        CancellationToken ct
    )
    {
        int At(int x, int y, int z) => (z * ny + y) * nx + x;
        var far = Block * cell * MathF.Sqrt(3) * 1.25f;
        Span<float> c = stackalloc float[8];
        for (var z0 = 0; z0 < nz - 1; z0 += Block)
        {
            ct.ThrowIfCancellationRequested();
            var z1 = Math.Min(z0 + Block, nz - 1);
            for (var y0 = 0; y0 < ny - 1; y0 += Block)
            {
                var y1 = Math.Min(y0 + Block, ny - 1);
                for (var x0 = 0; x0 < nx - 1; x0 += Block)
                {
                    var x1 = Math.Min(x0 + Block, nx - 1);
                    var near = false;
                    for (var i = 0; i < 8; i++)
                    {
                        var (x, y, z) = ((i & 1) == 0 ? x0 : x1, (i & 2) == 0 ? y0 : y1, (i & 4) == 0 ? z0 : z1);
                        c[i] = shape.Distance(origin + new Vector3(x, y, z) * cell);
                        near |= Math.Abs(c[i]) < far;
                    }
                    for (var z = z0; z <= z1; z++)
                    for (var y = y0; y <= y1; y++)
                    for (var x = x0; x <= x1; x++)
                    {
                        if (near)
                        {
                            field[At(x, y, z)] = shape.Distance(origin + new Vector3(x, y, z) * cell);
                            continue;
                        }
                        float fx = (x - x0) / (float)Math.Max(x1 - x0, 1),
                            fy = (y - y0) / (float)Math.Max(y1 - y0, 1),
                            fz = (z - z0) / (float)Math.Max(z1 - z0, 1);
                        float L(float a, float b, float t) => a + (b - a) * t;
                        field[At(x, y, z)] = L(
                            L(L(c[0], c[1], fx), L(c[2], c[3], fx), fy),
                            L(L(c[4], c[5], fx), L(c[6], c[7], fx), fy),
                            fz
                        );
                    }
                }
            }
        }
    }
}

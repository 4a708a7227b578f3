using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// One try at meshing a sampled grid: a vertex for each sheet of surface in a cell, where its crossings average, and
/// a quad for each grid edge that crosses the surface. Which vertices each quad joins is settled before the vertices
/// are pulled onto the surface, so a try can be judged before that costly step; only the diagonal that splits a quad
/// is chosen again from the placed vertices.
/// </summary>
internal sealed class Net
{
    private readonly Grid grid;
    private readonly float[] field;
    private readonly List<Vector3> unplaced = [];
    private readonly List<Vector3> corners = [];

    // Each cell's vertices start at cellVertex; sheet holds, per edge of the cell, which of them it belongs to.
    private readonly int[] cellVertex;
    private readonly sbyte[] sheet;

    private Net(Grid grid, float[] field)
    {
        this.grid = grid;
        this.field = field;
        cellVertex = new int[(grid.Nx - 1) * (grid.Ny - 1) * (grid.Nz - 1)];
        sheet = new sbyte[cellVertex.Length * 12];
        Array.Fill(cellVertex, -1);
    }

    /// <summary>The vertices where the crossings of their sheet average, before they are pulled onto the surface.</summary>
    public IReadOnlyList<Vector3> Unplaced => unplaced;

    /// <summary>Traces the net on a field, which it settles first where a face is ambiguous.</summary>
    public static Net Trace(Grid grid, float[] field, bool decide)
    {
        var net = new Net(grid, field);
        SurfaceNets.Unambiguous(
            grid.Shape,
            grid.Land,
            grid.Origin,
            field,
            grid.Nx,
            grid.Ny,
            grid.Nz,
            grid.Cell,
            decide
        );
        net.Cells();
        return net;
    }

    private int At(int x, int y, int z) => grid.At(x, y, z);

    private int CellAt(int x, int y, int z) => (z * (grid.Ny - 1) + y) * (grid.Nx - 1) + x;

    private void Cells()
    {
        var (nx, ny, nz, cell) = (grid.Nx, grid.Ny, grid.Nz, grid.Cell);
        Span<float> corner = stackalloc float[8];
        Span<int> sheetOf = stackalloc int[12];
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
            var sheets = CellPatches.Trace(corner, sheetOf);
            var c = CellAt(x, y, z);
            cellVertex[c] = unplaced.Count;
            var lo = grid.Origin + new Vector3(x, y, z) * cell;
            for (var s = 0; s < sheets; s++)
            {
                var sum = Vector3.Zero;
                var n = 0;
                for (var e = 0; e < 12; e++)
                {
                    if (sheetOf[e] != s)
                        continue;
                    var (i, j) = CellPatches.Ends(e);
                    var t = corner[i] / (corner[i] - corner[j]);
                    var pi = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
                    var pj = new Vector3(j & 1, (j >> 1) & 1, (j >> 2) & 1);
                    sum += pi + (pj - pi) * t;
                    n++;
                }
                unplaced.Add(lo + sum / n * cell);
                corners.Add(lo);
            }
            for (var e = 0; e < 12; e++)
                sheet[c * 12 + e] = (sbyte)sheetOf[e];
        }
    }

    /// <summary>
    /// The mesh: one step along the gradient puts each vertex on the surface, which smooths the facets; the field is
    /// read a dozen times a vertex, so the vertices are shared out over the cores.
    /// </summary>
    public Mesh Place(CancellationToken ct)
    {
        var (shape, cell, lens) = (grid.Shape, grid.Cell, grid.Lens);
        var finest = cell * (lens?.Finest ?? 1);
        var placed = new Vector3[unplaced.Count];
        var normals = new Vector3[unplaced.Count];
        Parallel.For(
            0,
            placed.Length,
            new ParallelOptions { CancellationToken = ct },
            v =>
            {
                var p = grid.Land(unplaced[v]);
                var g = shape.Gradient(p, finest * 0.25f);
                p = grid.Land(
                    Vector3.Clamp(grid.OnGrid(p - g * shape.Distance(p)), corners[v], corners[v] + new Vector3(cell))
                );
                placed[v] = p;
                normals[v] = shape.Gradient(p, finest * 0.5f);
            }
        );
        var field = new Field(grid.Origin, cell, grid.Nx, grid.Ny, grid.Nz, this.field, lens);
        return new Mesh(placed, normals, Indices(placed)) { Field = field };
    }

    /// <summary>
    /// The quads, each split along its shorter diagonal for fewer slivers. They are listed facing the edge's positive
    /// axis, which is outward when the edge starts inside; winding by the edge's sign, not by the gradient, keeps
    /// neighbours consistent where the field is thin.
    /// </summary>
    public int[] Indices(IReadOnlyList<Vector3> positions)
    {
        var (nx, ny, nz) = (grid.Nx, grid.Ny, grid.Nz);
        var indices = new List<int>();
        void Quad(bool outward, int a, int b, int c, int d)
        {
            if (a < 0 || b < 0 || c < 0 || d < 0)
                return;
            if (!outward)
                (b, d) = (d, b);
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
                    VertexOf(x, y - 1, z - 1, 0, x, y, z),
                    VertexOf(x, y, z - 1, 0, x, y, z),
                    VertexOf(x, y, z, 0, x, y, z),
                    VertexOf(x, y - 1, z, 0, x, y, z)
                );
            if (y < ny - 1 && f0 != field[At(x, y + 1, z)] < 0)
                Quad(
                    f0,
                    VertexOf(x - 1, y, z - 1, 1, x, y, z),
                    VertexOf(x - 1, y, z, 1, x, y, z),
                    VertexOf(x, y, z, 1, x, y, z),
                    VertexOf(x, y, z - 1, 1, x, y, z)
                );
            if (z < nz - 1 && f0 != field[At(x, y, z + 1)] < 0)
                Quad(
                    f0,
                    VertexOf(x - 1, y - 1, z, 2, x, y, z),
                    VertexOf(x, y - 1, z, 2, x, y, z),
                    VertexOf(x, y, z, 2, x, y, z),
                    VertexOf(x - 1, y, z, 2, x, y, z)
                );
        }
        return [.. indices];
    }

    /// <summary>The vertex of the sheet that crosses the grid edge from (x, y, z) along the axis, in the cell at (cx, cy, cz).</summary>
    private int VertexOf(int cx, int cy, int cz, int axis, int x, int y, int z)
    {
        var c = CellAt(cx, cy, cz);
        var e = CellPatches.Edge(axis, (x - cx) | ((y - cy) << 1) | ((z - cz) << 2));
        return cellVertex[c] < 0 ? -1 : cellVertex[c] + sheet[c * 12 + e];
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// The distance at every point of a grid, asking the shape as seldom as the surface allows. A block whose corners all
/// lie further from the surface than the block is wide cannot hold it: its inner points are interpolated. Blocks near
/// the surface are halved and asked again, so only a thin band round the surface is sampled point by point. Every point
/// of a cell that the surface crosses is sampled exactly, so the mesh is the same as from a field sampled everywhere.
/// </summary>
internal sealed class FieldSampler
{
    private const int Coarse = 4;
    private const int Fine = Coarse / 2;

    private readonly Grid grid;
    private readonly int nx,
        ny,
        nz;
    private readonly float cell;
    private readonly float[] field;
    private readonly bool[] exact;

    private FieldSampler(Grid grid, float[] field)
    {
        (this.grid, this.field) = (grid, field);
        (nx, ny, nz, cell) = (grid.Nx, grid.Ny, grid.Nz, grid.Cell);
        exact = new bool[field.Length];
    }

    public static void Fill(Grid grid, float[] field, CancellationToken ct) => new FieldSampler(grid, field).Fill(ct);

    private void Fill(CancellationToken ct)
    {
        var options = new ParallelOptions { CancellationToken = ct };
        // Each stage reads only what the stages before it wrote; within one, two blocks may write a point they
        // share, always with the same exact value, so the field is the same however the work is shared out.
        var zs = Lattice(nz, Coarse).ToArray();
        Parallel.For(0, zs.Length, options, i => AskCoarseLattice(zs[i]));
        var blocks = Blocks(nz, Coarse).ToArray();
        var near = new bool[Cells(nx, Coarse) * Cells(ny, Coarse) * blocks.Length];
        Parallel.For(0, blocks.Length, options, i => HalveNearBlocks(blocks[i], i, near));
        Parallel.For(0, blocks.Length, options, i => AskNearHalves(blocks[i], i, near));
        Parallel.For(0, nz, options, z => Interpolate(z, near));
    }

    private int At(int x, int y, int z) => grid.At(x, y, z);

    private void Ask(int x, int y, int z)
    {
        var i = At(x, y, z);
        if (exact[i])
            return;
        field[i] = grid.Distance(x, y, z);
        exact[i] = true;
    }

    /// <summary>Multiples of the step, and the grid's last point.</summary>
    private static IEnumerable<int> Lattice(int n, int step)
    {
        for (var i = 0; i < n - 1; i += step)
            yield return i;
        yield return n - 1;
    }

    /// <summary>Each block's first and last point along one axis.</summary>
    private static IEnumerable<(int Lo, int Hi)> Blocks(int n, int step)
    {
        for (var i = 0; i < n - 1; i += step)
            yield return (i, Math.Min(i + step, n - 1));
    }

    private static int Cells(int n, int step) => (n - 2) / step + 1;

    private void AskCoarseLattice(int z)
    {
        foreach (var y in Lattice(ny, Coarse))
        foreach (var x in Lattice(nx, Coarse))
            Ask(x, y, z);
    }

    private float Far(int step) => step * cell * MathF.Sqrt(3) * 1.25f;

    private bool Near((int Lo, int Hi) bx, (int Lo, int Hi) by, (int Lo, int Hi) bz, float far)
    {
        for (var i = 0; i < 8; i++)
        {
            var x = (i & 1) == 0 ? bx.Lo : bx.Hi;
            var y = (i & 2) == 0 ? by.Lo : by.Hi;
            var z = (i & 4) == 0 ? bz.Lo : bz.Hi;
            if (Math.Abs(field[At(x, y, z)]) < far)
                return true;
        }
        return false;
    }

    private int NearAt(int bx, int by, int bz) => (bz * Cells(ny, Coarse) + by) * Cells(nx, Coarse) + bx;

    /// <summary>The coarse blocks of one slab along z, with their place in the table of near blocks.</summary>
    private IEnumerable<((int Lo, int Hi) X, (int Lo, int Hi) Y, int Index)> Slab(int iz)
    {
        var iy = 0;
        foreach (var by in Blocks(ny, Coarse))
        {
            var ix = 0;
            foreach (var bx in Blocks(nx, Coarse))
                yield return (bx, by, NearAt(ix++, iy, iz));
            iy++;
        }
    }

    /// <summary>Near coarse blocks get the fine lattice over their whole box, faces included.</summary>
    private void HalveNearBlocks((int Lo, int Hi) bz, int iz, bool[] near)
    {
        var far = Far(Coarse);
        foreach (var (bx, by, index) in Slab(iz))
        {
            if (!Near(bx, by, bz, far))
                continue;
            near[index] = true;
            foreach (var z in Within(bz, Fine))
            foreach (var y in Within(by, Fine))
            foreach (var x in Within(bx, Fine))
                Ask(x, y, z);
        }
    }

    /// <summary>The lattice points of one step within a block, both ends included.</summary>
    private static IEnumerable<int> Within((int Lo, int Hi) b, int step)
    {
        for (var i = b.Lo; i < b.Hi; i += step)
            yield return i;
        yield return b.Hi;
    }

    /// <summary>Within the near coarse blocks, the fine blocks near the surface are asked at every point.</summary>
    private void AskNearHalves((int Lo, int Hi) bz, int iz, bool[] near)
    {
        var far = Far(Fine);
        foreach (var (bx, by, index) in Slab(iz))
        {
            if (!near[index])
                continue;
            foreach (var fz in Halves(bz))
            foreach (var fy in Halves(by))
            foreach (var fx in Halves(bx))
                if (Near(fx, fy, fz, far))
                    for (var z = fz.Lo; z <= fz.Hi; z++)
                    for (var y = fy.Lo; y <= fy.Hi; y++)
                    for (var x = fx.Lo; x <= fx.Hi; x++)
                        Ask(x, y, z);
        }
    }

    private static IEnumerable<(int Lo, int Hi)> Halves((int Lo, int Hi) b)
    {
        for (var i = b.Lo; i < b.Hi; i += Fine)
            yield return (i, Math.Min(i + Fine, b.Hi));
    }

    /// <summary>The block of one step that holds a point, by its first point; the last point closes the last block.</summary>
    private static (int Lo, int Hi) Holding(int i, int n, int step)
    {
        var lo = Math.Min(i / step * step, (n - 2) / step * step);
        return (lo, Math.Min(lo + step, n - 1));
    }

    /// <summary>
    /// The points nothing asked lie in far blocks: each is interpolated from the fine block that holds it where its
    /// coarse block was halved, else from the coarse block.
    /// </summary>
    private void Interpolate(int z, bool[] near)
    {
        var cz = Holding(z, nz, Coarse);
        var fz = Holding(z, nz, Fine);
        for (var y = 0; y < ny; y++)
        {
            var cy = Holding(y, ny, Coarse);
            var fy = Holding(y, ny, Fine);
            for (var x = 0; x < nx; x++)
            {
                var i = At(x, y, z);
                if (exact[i])
                    continue;
                var cx = Holding(x, nx, Coarse);
                var halved = near[NearAt(cx.Lo / Coarse, cy.Lo / Coarse, cz.Lo / Coarse)];
                field[i] = halved ? Trilinear(Holding(x, nx, Fine), fy, fz, x, y, z) : Trilinear(cx, cy, cz, x, y, z);
            }
        }
    }

    private float Trilinear((int Lo, int Hi) bx, (int Lo, int Hi) by, (int Lo, int Hi) bz, int x, int y, int z)
    {
        float T(int i, (int Lo, int Hi) b) => (i - b.Lo) / (float)Math.Max(b.Hi - b.Lo, 1);
        float L(float a, float b, float t) => a + (b - a) * t;
        float fx = T(x, bx),
            fy = T(y, by),
            fz = T(z, bz);
        float C(int i) =>
            field[At((i & 1) == 0 ? bx.Lo : bx.Hi, (i & 2) == 0 ? by.Lo : by.Hi, (i & 4) == 0 ? bz.Lo : bz.Hi)];
        return L(L(L(C(0), C(1), fx), L(C(2), C(3), fx), fy), L(L(C(4), C(5), fx), L(C(6), C(7), fx), fy), fz);
    }
}

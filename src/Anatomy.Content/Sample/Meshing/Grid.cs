using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>The grid a part is sampled and meshed on, which a lens may warp.</summary>
internal sealed record Grid(Shape Shape, float Cell, Lens? Lens, Vector3 Origin, int Nx, int Ny, int Nz)
{
    /// <summary>Where a point of the grid lands on the part.</summary>
    public Vector3 Land(Vector3 u) => Lens is null ? u : Lens.ToPart(u);

    /// <summary>The point of the grid that lands on p.</summary>
    public Vector3 OnGrid(Vector3 p) => Lens is null ? p : Lens.ToGrid(p);

    public int At(int x, int y, int z) => (z * Ny + y) * Nx + x;

    /// <summary>The shape's distance at a grid point.</summary>
    public float Distance(int x, int y, int z) => Shape.Distance(Land(Origin + new Vector3(x, y, z) * Cell));
}

using System.Numerics;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// A distance field sampled on a grid, which a lens may have warped; read back with trilinear interpolation, which is
/// what makes slicing cheap.
/// </summary>
public sealed class Field(Vector3 origin, float cell, int nx, int ny, int nz, float[] values, Lens? lens = null)
{
    public Vector3 Origin { get; } = origin;

    public float Cell { get; } = cell;

    public int Nx { get; } = nx;

    public int Ny { get; } = ny;

    public int Nz { get; } = nz;

    public float[] Values { get; } = values;

    public float Sample(Vector3 p) => Sample(p, GridY(p.Y));

    /// <summary>The grid height of a height: the lens is solved once for a row of samples that share it.</summary>
    public float GridY(float y) => lens is null ? y : lens.ToGrid(new Vector3(0, y, 0)).Y;

    /// <summary>The distance at p, whose height on the grid is <paramref name="gridY"/>.</summary>
    public float Sample(Vector3 p, float gridY)
    {
        var g = (new Vector3(lens is null ? p.X : lens.GridX(p.X, p.Y), gridY, p.Z) - Origin) / Cell;
        if (g.X < 0 || g.Y < 0 || g.Z < 0 || g.X >= Nx - 1 || g.Y >= Ny - 1 || g.Z >= Nz - 1)
            return float.MaxValue;
        int x = (int)g.X,
            y = (int)g.Y,
            z = (int)g.Z;
        float fx = g.X - x,
            fy = g.Y - y,
            fz = g.Z - z;
        var i = (z * Ny + y) * Nx + x;
        var sy = Nx;
        var sz = Nx * Ny;
        var c00 = Lerp(Values[i], Values[i + 1], fx);
        var c10 = Lerp(Values[i + sy], Values[i + sy + 1], fx);
        var c01 = Lerp(Values[i + sz], Values[i + sz + 1], fx);
        var c11 = Lerp(Values[i + sy + sz], Values[i + sy + sz + 1], fx);
        return Lerp(Lerp(c00, c10, fy), Lerp(c01, c11, fy), fz);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// A part's own distance at every few pixels of its box on a slice, asked when a pixel near its surface first needs
/// it and read back bilinearly. The meshing grid is coarser than a slice's pixel, and its interpolation errs by up to
/// a cell's width near the surface, which steps outlines at the grid's pitch and leaves gaps in bones thinner than a
/// cell.
/// </summary>
internal sealed class Lattice
{
    private readonly Shape shape;
    private readonly Func<int, int, Vector3> point;
    private readonly int step,
        x0,
        y0,
        columns;
    private readonly float[] values;

    /// <param name="step">Pixels between asked points.</param>
    /// <param name="point">The model point under a pixel.</param>
    public Lattice(Shape shape, int step, (int X0, int X1, int Y0, int Y1) box, Func<int, int, Vector3> point)
    {
        (this.shape, this.point, this.step, x0, y0) = (shape, point, step, box.X0, box.Y0);
        columns = (box.X1 - box.X0) / step + 2;
        values = new float[columns * ((box.Y1 - box.Y0) / step + 2)];
        Array.Fill(values, float.NaN);
    }

    /// <summary>The distance at a pixel of the box.</summary>
    public float At(int px, int py)
    {
        int u = px - x0,
            v = py - y0;
        int a = u / step,
            b = v / step;
        float fx = (u - a * step) / (float)step,
            fy = (v - b * step) / (float)step;
        float v00 = Asked(a, b),
            v10 = Asked(a + 1, b),
            v01 = Asked(a, b + 1),
            v11 = Asked(a + 1, b + 1);
        var top = v00 + (v10 - v00) * fx;
        var bottom = v01 + (v11 - v01) * fx;
        return top + (bottom - top) * fy;
    }

    private float Asked(int a, int b)
    {
        ref var d = ref values[b * columns + a];
        if (float.IsNaN(d))
            d = shape.Distance(point(x0 + a * step, y0 + b * step));
        return d;
    }
}

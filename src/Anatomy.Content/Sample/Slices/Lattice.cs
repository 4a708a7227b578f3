using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// A part's own distance at every few pixels of its box on a slice, asked only near its surface and read back
/// bilinearly. The meshing grid is coarser than a slice's pixel, and its interpolation errs by up to a cell's width
/// near the surface, which steps outlines at the grid's pitch and leaves gaps in bones thinner than a cell.
/// </summary>
internal sealed class Lattice
{
    /// <summary>Pixels between asked points: fine enough for outlines smooth at the pixel, few enough to stay fast.</summary>
    public const int Step = 3;

    private readonly int x0,
        y0,
        columns;
    private readonly float[] values;

    /// <param name="near">Whether a grid distance lies close enough to the surface that the shape is asked.</param>
    public Lattice(
        Shape shape,
        Field field,
        Func<float, bool> near,
        (int X0, int X1, int Y0, int Y1) box,
        Func<int, int, Vector3> point
    )
    {
        (x0, y0) = (box.X0, box.Y0);
        columns = (box.X1 - box.X0) / Step + 2;
        var rows = (box.Y1 - box.Y0) / Step + 2;
        values = new float[columns * rows];
        for (var b = 0; b < rows; b++)
        {
            var gridY = field.GridY(point(x0, y0 + b * Step).Y);
            for (var a = 0; a < columns; a++)
            {
                var p = point(x0 + a * Step, y0 + b * Step);
                values[b * columns + a] = near(field.Sample(p, gridY)) ? shape.Distance(p) : float.NaN;
            }
        }
    }

    /// <summary>The distance at a pixel of the box, or NaN where any asked point round it was too far to ask.</summary>
    public float At(int px, int py)
    {
        int u = px - x0,
            v = py - y0;
        int a = u / Step,
            b = v / Step;
        float fx = (u - a * Step) / (float)Step,
            fy = (v - b * Step) / (float)Step;
        var i = b * columns + a;
        float v00 = values[i],
            v10 = values[i + 1],
            v01 = values[i + columns],
            v11 = values[i + columns + 1];
        var top = v00 + (v10 - v00) * fx;
        var bottom = v01 + (v11 - v01) * fx;
        return top + (bottom - top) * fy;
    }
}

using System.Numerics;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>
/// Fills triangles given in pixels (z towards the viewer) into a depth buffer, and hands each pixel that a
/// triangle wins to its painter with the pixel's weights of the three corners.
/// </summary>
internal sealed class DepthBuffer
{
    public DepthBuffer(int width, int height)
    {
        Width = width;
        Height = height;
        Depth = new float[width * height];
        Array.Fill(Depth, float.MinValue);
    }

    /// <summary>What a won pixel becomes; a struct, so the fill calls it without a delegate's cost.</summary>
    public interface IPainter
    {
        void Paint(int at, float w0, float w1, float w2);
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Depth { get; }

    public void Fill<T>(Vector3 a, Vector3 b, Vector3 c, ref T painter)
        where T : struct, IPainter
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (Math.Abs(area) < 1e-9f)
            return;
        var x0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
            var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
            var w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0)
                continue;
            var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
            var at = y * Width + x;
            if (z <= Depth[at])
                continue;
            Depth[at] = z;
            painter.Paint(at, w0, w1, w2);
        }
    }
}

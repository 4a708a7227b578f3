/*
 * Rasterises marks by writing colours straight into a texture's pixels. Lines, rectangles,
 * ellipses and arrows end in Stamp, which paints a clipped square in drawColor, while the circle
 * fills its ring itself. The shape methods call Apply when their pixels are set, but
 * DrawLineInternal, DrawPixel and SetPixel do not, so whoever calls those directly has to. The
 * texture passed in decides whether a mark is a preview or final.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Markup;

public sealed partial class DrawingCanvas
{
    private void ClearTemp() => ClearCanvas(tempTexture);

    public void DrawLine(Vector2 start, Vector2 end, Texture2D texture)
    {
        DrawLineInternal(start, end, texture);
        texture.Apply();
    }

    /// <summary>Stamps from the start towards the end, one a unit; the end itself is left for the next piece.</summary>
    public void DrawLineInternal(Vector2 start, Vector2 end, Texture2D texture)
    {
        var pixels = texture.Pixels;
        // From (0,0) to (2.5,0) this gives 3 stamps, at x 0, 0.83 and 1.67. Equal points give 0,
        // so the loop is skipped and nothing is divided by zero.
        var n = (int)MathF.Ceiling(Vector2.Distance(start, end));
        for (var i = 0; i < n; i++)
            DrawPixel(pixels, start + (end - start) * i / n, penSize, texture);
    }

    public void DrawLineBresenham(Vector2 start, Vector2 end, Texture2D texture)
    {
        int x0 = (int)MathF.Round(start.X),
            y0 = (int)MathF.Round(start.Y),
            x1 = (int)MathF.Round(end.X),
            y1 = (int)MathF.Round(end.Y);
        // dy is kept negative so that one error term serves both axes. From (0,0) to (3,1), dx is
        // 3, dy is -1 and err starts at 2, and the stamps fall on (0,0), (1,0), (2,1) and (3,1).
        int dx = Math.Abs(x1 - x0),
            dy = -Math.Abs(y1 - y0),
            sx = x0 < x1 ? 1 : -1,
            sy = y0 < y1 ? 1 : -1,
            err = dx + dy;
        while (true)
        {
            SetPixel(x0, y0, texture, penSize, drawColor);
            // Tested after stamping, so the end point is drawn too and equal points give one
            // stamp.
            if (x0 == x1 && y0 == y1)
                break;
            var e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }
            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
        texture.Apply();
    }

    public void DrawPixel(Span<Color32> pixels, Vector2 position, Texture2D texture) =>
        Stamp(pixels, (int)MathF.Floor(position.X), (int)MathF.Floor(position.Y), (int)(penSize / 2), texture.Width);

    /// <summary>
    /// The half-width is truncated, so sizes 2 and 3 both stamp three pixels a side; a size below 1
    /// counts as 1 and stamps a single pixel.
    /// </summary>
    public void DrawPixel(Span<Color32> pixels, Vector2 position, float size, Texture2D texture) =>
        Stamp(
            pixels,
            (int)MathF.Floor(position.X),
            (int)MathF.Floor(position.Y),
            (int)(MathF.Max(size, 1) / 2),
            texture.Width
        );

    public void SetPixel(int x, int y, Texture2D texture, float size, Color color)
    {
        // Stamp takes its colour from the drawColor field, so the field is swapped for the call
        // and then put back.
        var saved = drawColor;
        drawColor = color;
        Stamp(texture.Pixels, x, y, (int)(size / 2), texture.Width);
        drawColor = saved;
    }

    /// <summary>A square of half-width h around (x, y), cut at the canvas edges.</summary>
    private void Stamp(Span<Color32> pixels, int x, int y, int h, int width)
    {
        Color32 c = drawColor;
        // The row count follows from the span's length, so width must be that of the texture the
        // pixels belong to.
        var height = pixels.Length / width;
        int x0 = Math.Max(0, x - h),
            x1 = Math.Min(width - 1, x + h),
            y0 = Math.Max(0, y - h),
            y1 = Math.Min(height - 1, y + h);
        // A stamp beyond the left or right edge leaves x0 past x1, and Slice would throw on a
        // negative length. One beyond the top or bottom simply gives an empty loop.
        if (x0 > x1)
            return;
        for (var j = y0; j <= y1; j++)
            pixels.Slice(j * width + x0, x1 - x0 + 1).Fill(c);
    }

    /// <summary>A ring whose outer diameter is the distance between the points, centred on their midpoint.</summary>
    public void DrawCircle(Vector2 start, Vector2 end, Texture2D texture)
    {
        // Points (0,0) and (10,0) give radius 5 about (5,0); with pen size 2 the ring is 2 wide,
        // so pixels with a squared distance from 9 to 25 are filled.
        var r = (int)MathF.Floor(Vector2.Distance(start, end) / 2);
        var w = (int)MathF.Floor(penSize * 1.2f);
        var cx = (int)MathF.Floor(start.X + end.X) / 2;
        var cy = (int)MathF.Floor(start.Y + end.Y) / 2;
        long outer = (long)r * r;
        long inner = (long)(r - w) * (r - w);
        // With a pen wider than the radius, squaring the negative difference would leave a hole,
        // so the disc is filled instead.
        if (r - w < 0)
            inner = 0;
        var pixels = texture.Pixels;
        Color32 c = drawColor;
        var width = texture.Width;
        var height = texture.Height;
        // The offsets are clipped to the canvas here, so the index below needs no check.
        for (var j = Math.Max(-r, -cy); j <= Math.Min(r, height - 1 - cy); j++)
        for (var i = Math.Max(-r, -cx); i <= Math.Min(r, width - 1 - cx); i++)
        {
            long d = (long)i * i + (long)j * j;
            if (d <= outer && d >= inner)
                pixels[(cy + j) * width + cx + i] = c;
        }
        texture.Apply();
    }

    /// <summary>The ellipse inscribed in the rectangle of the two points, by the rectangle-bounded rasteriser.</summary>
    public void DrawEllipse(Vector2 start, Vector2 end, Texture2D texture)
    {
        long x0 = (long)MathF.Round(start.X),
            y0 = (long)MathF.Round(start.Y),
            x1 = (long)MathF.Round(end.X),
            y1 = (long)MathF.Round(end.Y);
        // Wide integers: the error terms of a screen-sized ellipse do not fit in 32 bits.
        long a = Math.Abs(x1 - x0),
            b = Math.Abs(y1 - y0),
            b1 = b & 1;
        double dx = 4 * (1 - a) * b * b,
            dy = 4 * (b1 + 1) * a * a;
        double err = dx + dy + b1 * a * a;
        long left = Math.Min(x0, x1),
            right = left + a;
        // The walk starts at the middle rows: a height of 4 starts both on row 2 of the box, a
        // height of 5 starts them on rows 3 and 2.
        long lower = Math.Min(y0, y1) + (b + 1) / 2;
        long upper = lower - b1;
        double a8 = 8.0 * a * a,
            b8 = 8.0 * b * b;
        var h = penSize;
        do
        {
            Plot(right, lower);
            Plot(left, lower);
            Plot(left, upper);
            Plot(right, upper);
            var e2 = 2 * err;
            if (e2 <= dy)
            {
                lower++;
                upper--;
                // dy is raised first and the raised value is then added to err; the column step
                // does the same with dx.
                err += dy += a8;
            }
            if (e2 >= dx || 2 * err > dy)
            {
                left++;
                right--;
                err += dx += b8;
            }
        } while (left <= right);
        // A narrow ellipse runs out of columns before its rows reach the box's top and bottom, so
        // the tips are finished here, on the last columns plotted.
        while (lower - upper < b)
        {
            Plot(left - 1, lower);
            Plot(right + 1, lower++);
            Plot(left - 1, upper);
            Plot(right + 1, upper--);
        }
        texture.Apply();

        void Plot(long x, long y) => SetPixel((int)x, (int)y, texture, h, drawColor);
    }

    public void DrawRectangle(Vector2 start, Vector2 end, Texture2D texture)
    {
        // Sorting the corners lets the drag run in any direction.
        var x0 = (int)MathF.Floor(MathF.Min(start.X, end.X));
        var y0 = (int)MathF.Floor(MathF.Min(start.Y, end.Y));
        var w = (int)MathF.Floor(MathF.Abs(end.X - start.X));
        var h = (int)MathF.Floor(MathF.Abs(end.Y - start.Y));
        var pixels = texture.Pixels;
        var half = (int)(penSize / 2);
        for (var x = x0; x < x0 + w; x++)
        {
            Stamp(pixels, x, y0, half, texture.Width);
            Stamp(pixels, x, y0 + h, half, texture.Width);
        }
        // A rectangle with no height skips this loop, and its two horizontal runs fall on the same
        // row.
        for (var y = y0; y < y0 + h; y++)
        {
            Stamp(pixels, x0, y, half, texture.Width);
            Stamp(pixels, x0 + w, y, half, texture.Width);
        }
        texture.Apply();
    }

    /// <summary>The shaft and two barbs, each 4.05 pen sizes long, opening 45 degrees either side of it.</summary>
    public void DrawArrow(Vector2 start, Vector2 end, Texture2D texture)
    {
        var d = end - start;
        // Normalising a zero vector would give NaN; a zero direction gives barbs of no length,
        // which draw nothing.
        d = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
        var length = penSize * 3 * 1.35f;
        DrawLineInternal(start, end, texture);
        // The barbs start at the tip, which the shaft leaves unstamped. For a shaft along +X with
        // pen size 2, the length is 8.1 and this barb ends about (-5.73, 5.73) from the tip.
        DrawLineInternal(end, end + Rotate(d, 135) * length, texture);
        DrawLineInternal(end, end + Rotate(d, -135) * length, texture);
        texture.Apply();
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}

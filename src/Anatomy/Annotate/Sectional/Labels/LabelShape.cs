/*
 * Turns a tool and its points into polylines, and those into a bounding box or an RGBA picture.
 * Paint reads the record, gets its polylines from Strokes, fills the inside for NLine, then
 * rasterises each piece with Segment; both write through Put, which keeps the stronger alpha. The
 * class holds no state, so each call depends only on its arguments.
 */
using System.Numerics;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>
/// A label's outline from its tool and defining points, and its picture at the slice texture's resolution. Points are
/// in texture pixels with y from the top, like the record's region, so a label stays on its structure at any size.
/// </summary>
public static class LabelShape
{
    private const int EllipseSteps = 64;

    /// <summary>The polylines that draw the label; a closed outline repeats its first point.</summary>
    public static List<Vector2[]> Strokes(FautLabelType type, IReadOnlyList<Vector2> p)
    {
        // No points give no strokes, which Region turns into an empty box and Paint into a clear
        // picture.
        if (p.Count == 0)
            return [];
        // Two-point tools use just the first and last point; the curve and the region use them
        // all.
        var (a, b) = (p[0], p[^1]);
        switch (type)
        {
            case FautLabelType.Line:
                return
                [
                    [a, b],
                ];
            case FautLabelType.Rectangle:
                return
                [
                    [a, new(b.X, a.Y), b, new(a.X, b.Y), a],
                ];
            case FautLabelType.Ellipse:
            {
                // The ellipse fits the dragged box whichever way it was dragged: corners (0,0) and
                // (100,40) give centre (50,20) and radii 50 and 20.
                var (c, r) = ((a + b) / 2, Vector2.Abs(b - a) / 2);
                var ring = new Vector2[EllipseSteps + 1];
                for (var i = 0; i <= EllipseSteps; i++)
                {
                    var t = MathF.Tau * i / EllipseSteps;
                    ring[i] = c + new Vector2(r.X * MathF.Cos(t), r.Y * MathF.Sin(t));
                }
                return [ring];
            }
            case FautLabelType.Arrow:
            {
                var d = b - a;
                var length = d.Length();
                // Too short to have a direction; dividing by the length below would fail to give
                // one.
                if (length < 1e-3f)
                    return
                    [
                        [a, b],
                    ];
                // The head reaches back 35% of the shaft, at most 24 pixels, and half that to each
                // side. From (0,0) to (100,0) its ends are (76,-12) and (76,12).
                var back = -d / length * MathF.Min(length * 0.35f, 24);
                var side = new Vector2(-back.Y, back.X) * 0.5f;
                return
                [
                    [a, b],
                    [b + back + side, b, b + back - side],
                ];
            }
            case FautLabelType.NLine:
                return
                [
                    [.. p, a],
                ];
            default:
                return
                [
                    [.. p],
                ];
        }
    }

    /// <summary>The bounding box of the strokes, in texture pixels from the top left.</summary>
    public static MyRect Region(List<Vector2[]> strokes, float halfWidth)
    {
        var all = strokes.SelectMany(s => s).ToArray();
        if (all.Length == 0)
            return default;
        // Widened by the stroke on each side and not clipped to the texture: x from 10 to 50 with
        // half-width 4 gives x 6 and width 48.
        var min = all.Aggregate(Vector2.Min) - new Vector2(halfWidth);
        var max = all.Aggregate(Vector2.Max) + new Vector2(halfWidth);
        return new MyRect
        {
            x = min.X,
            y = min.Y,
            width = max.X - min.X,
            height = max.Y - min.Y,
        };
    }

    /// <summary>Stroke half-width in texture pixels for a width of 1, 2 or 4, so lines look alike on any slice.</summary>
    public static float HalfWidth(string? width, int textureWidth, int textureHeight) =>
        MathF.Max(1, (int.TryParse(width, out var w) ? w : 2) * Math.Max(textureWidth, textureHeight) / 400f);

    /// <summary>Draws the label into RGBA rows from the top: strokes, and for "NLine" its filled inside.</summary>
    public static byte[] Paint(FautLabelData label, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // An unknown or missing type is drawn as a plain line through its points.
        var type = Enum.TryParse<FautLabelType>(label.type, out var t) ? t : FautLabelType.Curve;
        var points = (label.points ?? []).Select(v => new Vector2((float)v.x, (float)v.y)).ToList();
        var strokes = Strokes(type, points);
        var colour = Argb(label.color);
        // The inside gets a third of the alpha, 85 for an opaque colour, so the outline drawn next
        // wins in Put.
        if (type == FautLabelType.NLine && strokes.Count > 0)
            Fill(pixels, width, height, strokes[0], colour with { A = (byte)(colour.A / 3) });
        // Width "2" on a texture whose longer side is 800 gives 2 * 800 / 400 = 4; the result is
        // at least 1.
        var half = HalfWidth(label.width, width, height);
        foreach (var s in strokes)
            for (var i = 0; i + 1 < s.Length; i++)
                Segment(pixels, width, height, s[i], s[i + 1], half, colour);
        // A lone point makes no segment, so it is drawn as a dot from a segment of zero length.
        if (strokes.Count == 1 && strokes[0].Length == 1)
            Segment(pixels, width, height, strokes[0][0], strokes[0][0], half, colour);
        return pixels;
    }

    public readonly record struct Colour(byte R, byte G, byte B, byte A);

    /// <summary>A 0xAARRGGBB value; no alpha at all means opaque, as a colour picked from a strip has none.</summary>
    public static Colour Argb(long value)
    {
        // 0xFF0000 has no alpha and becomes opaque red.
        var a = (byte)(value >> 24);
        return new((byte)(value >> 16), (byte)(value >> 8), (byte)value, a == 0 ? (byte)255 : a);
    }

    /// <summary>
    /// Argb reverses this except for alpha 0, which it reads as 255. The casts to long keep high
    /// alphas from making the value negative.
    /// </summary>
    public static long ToArgb(byte r, byte g, byte b, byte a = 255) =>
        ((long)a << 24) | ((long)r << 16) | ((long)g << 8) | b;

    private static void Segment(byte[] px, int w, int h, Vector2 a, Vector2 b, float half, Colour c)
    {
        // Only pixels near the segment are visited, and the box is clipped to the picture so Put
        // gets valid indices.
        var min = Vector2.Max(Vector2.Min(a, b) - new Vector2(half + 1), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, b) + new Vector2(half + 1), new Vector2(w - 1, h - 1));
        var d = b - a;
        var len2 = d.LengthSquared();
        for (var y = (int)min.Y; y <= (int)max.Y; y++)
        for (var x = (int)min.X; x <= (int)max.X; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // The nearest place along the segment, held to its ends, which rounds the caps and
            // joins.
            var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, d) / len2, 0, 1) : 0;
            var dist = Vector2.Distance(p, a + d * t);
            // Softens the edge over one pixel: with half 4, coverage is full up to distance 3.5,
            // half at 4 and zero at 4.5.
            if (dist <= half + 0.5f)
                Put(px, (y * w + x) * 4, c, Math.Clamp(half + 0.5f - dist, 0, 1));
        }
    }

    private static void Fill(byte[] px, int w, int h, Vector2[] ring, Colour c)
    {
        var crossings = new List<float>();
        for (var y = 0; y < h; y++)
        {
            var sy = y + 0.5f;
            crossings.Clear();
            for (var i = 0; i + 1 < ring.Length; i++)
            {
                var (p, q) = (ring[i], ring[i + 1]);
                // Only edges with ends on different sides of the row's centre count. A shared
                // corner is not counted twice, and level edges never reach the division below.
                if (p.Y <= sy == q.Y <= sy)
                    continue;
                crossings.Add(p.X + (sy - p.Y) / (q.Y - p.Y) * (q.X - p.X));
            }
            crossings.Sort();
            // Sorted crossings pair up as entry and exit. A pair at 2.2 and 5.0 fills pixels 2 to
            // 4, whose centres lie between them.
            for (var k = 0; k + 1 < crossings.Count; k += 2)
            for (
                var x = Math.Max(0, (int)MathF.Ceiling(crossings[k] - 0.5f));
                x < Math.Min(w, crossings[k + 1] - 0.5f);
                x++
            )
                Put(px, (y * w + x) * 4, c, 1);
        }
    }

    private static void Put(byte[] px, int i, Colour c, float coverage)
    {
        var a = (byte)(c.A * coverage);
        // Keeps the higher alpha instead of blending, so overlapping segments of a see-through
        // stroke do not darken at the joins.
        if (a <= px[i + 3])
            return;
        (px[i], px[i + 1], px[i + 2], px[i + 3]) = (c.R, c.G, c.B, a);
    }
}

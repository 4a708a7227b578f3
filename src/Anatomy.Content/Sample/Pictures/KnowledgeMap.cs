/*
 * Draws a radial diagram on a 1200 by 820 sheet and returns it as PNG. Draw spaces the branches
 * evenly on an ellipse around the topic and fans each one's leaves outward on its own side. There
 * is no collision check, so the fixed distances are what keeps things apart. Paint order matters:
 * lines come first and the filled boxes later, so that the boxes hide the line ends.
 */
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>A knowledge map: the topic in the middle, its branches around it, each with its leaves.</summary>
internal static class KnowledgeMap
{
    private static readonly SKColor Ink = new(36, 42, 57);
    private static readonly SKColor[] Hues =
    [
        new(44, 107, 255),
        new(214, 84, 64),
        new(40, 150, 110),
        new(170, 96, 200),
        new(220, 150, 30),
        new(30, 150, 190),
    ];

    public static byte[] Draw(string topic, IReadOnlyList<(string Branch, string[] Leaves)> branches)
    {
        const int w = 1200;
        const int h = 820;
        using var sheet = new SKBitmap(w, h);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(246, 248, 252));
        var centre = new SKPoint(w / 2f, h / 2f);
        using var stroke = new SKPaint
        {
            StrokeWidth = 2.5f,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
        };
        using var fill = new SKPaint { IsAntialias = true };
        for (var i = 0; i < branches.Count; i++)
        {
            // Colours repeat after the last hue, so with six of them the seventh branch looks like
            // the first.
            var hue = Hues[i % Hues.Length];
            // The first branch points straight up, and the rest follow clockwise because y grows
            // downwards: four branches stand at top, right, bottom and left.
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / branches.Count;
            var node = new SKPoint(centre.X + 300 * MathF.Cos(a), centre.Y + 250 * MathF.Sin(a));
            stroke.Color = hue;
            canvas.DrawLine(centre, node, stroke);
            // Leaves past the eighth are dropped; eight already span 7 * 26 = 182 pixels.
            var leaves = branches[i].Leaves.Take(8).ToArray();
            // The cosine of a vertical angle can round to just below zero, and the tolerance keeps
            // such a branch on the right.
            var right = MathF.Cos(a) >= -0.01f;
            for (var k = 0; k < leaves.Length; k++)
            {
                // Leaves are centred on the node's height: three of them sit at -26, 0 and 26.
                var leaf = new SKPoint(node.X + (right ? 130 : -130), node.Y + (k - (leaves.Length - 1) / 2f) * 26);
                // The stroke paint is shared, so the paler colour set here lasts until the next
                // branch sets its own.
                stroke.Color = hue.WithAlpha(150);
                canvas.DrawLine(node, leaf, stroke);
                MediaPictures.Text(
                    canvas,
                    leaves[k],
                    leaf.X + (right ? 6 : -6),
                    leaf.Y + 6,
                    15,
                    Ink,
                    right ? SKTextAlign.Left : SKTextAlign.Right
                );
            }
            fill.Color = hue;
            canvas.DrawRoundRect(node.X - 70, node.Y - 20, 140, 40, 12, 12, fill);
            MediaPictures.Text(canvas, branches[i].Branch, node.X, node.Y + 7, 17, SKColors.White);
        }
        fill.Color = Ink;
        canvas.DrawRoundRect(centre.X - 90, centre.Y - 30, 180, 60, 18, 18, fill);
        MediaPictures.Text(canvas, topic, centre.X, centre.Y + 9, 24, SKColors.White);
        return MediaPictures.Png(sheet);
    }
}

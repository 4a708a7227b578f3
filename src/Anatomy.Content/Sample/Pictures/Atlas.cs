/*
 * Composes a labelled plate on a fixed sheet and returns it as PNG. Plate rasterizes the parts
 * into the space between the margins, maps each label's model point into that picture, and stacks
 * the names in a left and a right column with a line to each point. Facing picks a suitable model
 * point on a mesh for such a label.
 */
using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>An atlas plate: the front view with its structures named in the margins and led to by lines.</summary>
internal static class Atlas
{
    private const int Width = 1000;
    private const int Height = 760;
    private const int Margin = 190;
    private static readonly SKColor Ink = new(36, 42, 57);

    public static byte[] Plate(
        string title,
        IReadOnlyList<(Part Part, Mesh Mesh)> parts,
        IEnumerable<(string Name, Vector3 At)> labels
    )
    {
        // The drawing gets 1000 - 380 = 620 by 690 pixels, and the rest is left for the names and
        // the title.
        const int w = Width - 2 * Margin;
        const int h = Height - 70;
        var meshes = parts.Select(p => p.Mesh).ToList();
        using var view = Rasterizer.Draw(
            parts.Select(p => (p.Mesh, p.Part.Color)),
            View.Front,
            w,
            h,
            SKColors.White,
            0.05f
        );
        // Meshes, view, size and margin must equal those given to Draw above, or the lines would
        // point beside the structures.
        var toPicture = Rasterizer.ToPicture(meshes, View.Front, w, h, 0.05f);
        using var sheet = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        using (var image = SKImage.FromBitmap(view))
            canvas.DrawImage(image, Margin, 50, SKSamplingOptions.Default);
        MediaPictures.Text(canvas, title, Width / 2f, 34, 22, Ink);
        using var line = new SKPaint
        {
            Color = new SKColor(60, 66, 80),
            StrokeWidth = 1.2f,
            IsAntialias = true,
        };
        using var dot = new SKPaint { Color = Ink, IsAntialias = true };
        // The offset is the spot where the picture was drawn on the sheet, so both must change
        // together.
        var placed = labels.Select(l => (l.Name, At: toPicture(l.At) + new Vector2(Margin, 50))).ToList();
        foreach (var side in placed.GroupBy(l => l.At.X > Width / 2f))
        {
            // Names run down the column in the order of their points, which keeps the lines from
            // tangling.
            var column = side.OrderBy(l => l.At.Y).ToList();
            // Rows are 56 pixels apart until the column gets crowded: 11 labels would allow 60 and
            // stay at 56, 20 labels get 33.
            var step = Math.Min(56f, (Height - 100f) / Math.Max(1, column.Count));
            // The column is centred on the mean height of its points but starts no higher than 80,
            // clear of the title. Three labels around 400 start at 344.
            var top = Math.Max(80f, column.Average(l => l.At.Y) - step * (column.Count - 1) / 2);
            for (var i = 0; i < column.Count; i++)
            {
                var y = Math.Min(top + i * step, Height - 24f);
                var x = side.Key ? Width - Margin + 14f : Margin - 14f;
                canvas.DrawLine(column[i].At.X, column[i].At.Y, x, y - 5, line);
                canvas.DrawCircle(column[i].At.X, column[i].At.Y, 2.5f, dot);
                MediaPictures.Text(
                    canvas,
                    column[i].Name,
                    side.Key ? x + 6 : x - 6,
                    y,
                    16,
                    Ink,
                    side.Key ? SKTextAlign.Left : SKTextAlign.Right
                );
            }
        }
        return MediaPictures.Png(sheet);
    }

    /// <summary>A part's label point: its surface nearest the viewer, close to the middle of its outline.</summary>
    public static Vector3 Facing(Mesh mesh)
    {
        var centre = mesh.Positions.Aggregate(Vector3.Zero, (s, p) => s + p) / mesh.Positions.Length;
        // Sideways distance from the mean vertex costs 1.5 times its length, so a vertex 0.1 off
        // centre must be 0.15 nearer to win over a central one.
        return mesh.Positions.MaxBy(p => p.Z - 1.5f * new Vector2(p.X - centre.X, p.Y - centre.Y).Length());
    }
}

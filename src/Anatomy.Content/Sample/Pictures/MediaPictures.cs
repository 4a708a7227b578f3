/*
 * Makes finished PNGs from coloured meshes and holds the drawing helpers its neighbours share.
 * Cover, Plate and Specimen each have Rasterizer paint the meshes, add any text on a canvas, and
 * encode the result with Png. Text and Png are also used by the atlas, and Text by the handout, so
 * a change to either shows there too.
 */
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>Covers, picture plates and specimen photographs of the course, drawn from the meshes.</summary>
internal static class MediaPictures
{
    private static readonly SKColor Page = new(234, 240, 255);
    private static readonly SKColor Dark = new(26, 30, 38);
    private static readonly SKColor Ink = new(36, 42, 57);

    public static byte[] Cover(IEnumerable<(Part Part, Mesh Mesh)> parts)
    {
        using var bmp = Rasterizer.Draw(parts.Select(p => (p.Mesh, p.Part.Color)), View.Front, 256, 256, Page, 0.08f);
        return Png(bmp);
    }

    /// <summary>Front, side and back views side by side, titled.</summary>
    public static byte[] Plate(string title, IReadOnlyList<(Part Part, Mesh Mesh)> parts)
    {
        const int w = 240;
        const int h = 520;
        // The sheet is 720 by 568: three views abreast under a 48-pixel strip for the title.
        using var sheet = new SKBitmap(3 * w, h + 48);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        string[] captions = ["前面观", "侧面观", "后面观"];
        // Views and captions are paired by index, so both arrays must keep the same order.
        View[] views = [View.Front, View.Left, View.Back];
        for (var i = 0; i < 3; i++)
        {
            using var view = Rasterizer.Draw(
                parts.Select(p => (p.Mesh, p.Part.Color)),
                views[i],
                w,
                h,
                SKColors.White,
                0.04f
            );
            using var image = SKImage.FromBitmap(view);
            canvas.DrawImage(image, i * w, 48, SKSamplingOptions.Default);
            // The baseline at 560 lies inside the view, which ends at 568, so the caption has to
            // be drawn after the image. Its centres are 120, 360 and 600.
            Text(canvas, captions[i], i * w + w / 2f, h + 40, 13, Ink);
        }
        Text(canvas, title, 3 * w / 2f, 30, 20, Ink);
        return Png(sheet);
    }

    /// <summary>One organ lit on black, as a museum specimen is photographed.</summary>
    public static byte[] Specimen(string title, IReadOnlyList<(Part Part, Mesh Mesh)> parts)
    {
        using var bmp = Rasterizer.Draw(parts.Select(p => (p.Mesh, p.Part.Color)), View.Front, 512, 512, Dark, 0.12f);
        // This canvas paints straight into the rasterized bitmap, so the title lies over the
        // picture without a second sheet.
        using var canvas = new SKCanvas(bmp);
        Text(canvas, title, 256, 490, 18, new SKColor(230, 232, 238));
        return Png(bmp);
    }

    /// <summary>
    /// PNG is lossless, so the quality given here does not cost any detail. The caller keeps
    /// ownership of the bitmap.
    /// </summary>
    public static byte[] Png(SKBitmap bmp)
    {
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    /// <summary>
    /// The text must not be empty, since its first character selects the one face used for the
    /// whole string. y is the baseline, not the top, and align says which point of the text x
    /// marks.
    /// </summary>
    internal static void Text(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        SKColor color,
        SKTextAlign align = SKTextAlign.Center
    )
    {
        // Chinese needs a face that has its glyphs; without one the picture stays untitled rather than garbled.
        using var face = SKFontManager.Default.MatchCharacter(text[0]);
        if (face is null)
            return;
        using var font = new SKFont(face, size);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, y, align, font, paint);
    }
}

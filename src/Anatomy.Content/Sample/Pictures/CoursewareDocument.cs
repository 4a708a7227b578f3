/*
 * Lays out a PDF in memory, with positions in points measured down from the top of the page. Write
 * draws the title page, then runs a cursor y down the note pages and opens a new page when the
 * next note would not fit. Wrap splits a note before its height is reckoned, and Line draws each
 * piece through MediaPictures.Text. Pages have to be ended before the next begins, and the
 * document closed before the stream is read.
 */
using Anatomy.Content.Sample.Body;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>A courseware's handout as a PDF: a title page with the model's picture, then each structure's note.</summary>
internal static class CoursewareDocument
{
    private const float PageWidth = 595;
    private const float PageHeight = 842;
    private const float Side = 56;
    private static readonly SKColor Ink = new(36, 42, 57);

    public static byte[] Write(string title, string chapter, byte[] picture, IReadOnlyList<Part> parts)
    {
        using var stream = new MemoryStream();
        using (var document = SKDocument.CreatePdf(stream))
        {
            var canvas = document.BeginPage(PageWidth, PageHeight);
            Line(canvas, chapter, PageWidth / 2, 90, 16, SKTextAlign.Center);
            Line(canvas, title, PageWidth / 2, 130, 30, SKTextAlign.Center);
            // FromEncodedData gives null for bytes it can't decode, and the title page then goes
            // without a picture.
            using (var image = SKImage.FromEncodedData(picture))
                if (image is not null)
                {
                    // The picture is drawn as a square of 595 - 112 - 80 = 403 points, whatever
                    // its own proportions.
                    var size = PageWidth - 2 * Side - 80;
                    canvas.DrawImage(
                        image,
                        SKRect.Create((PageWidth - size) / 2, 170, size, size),
                        SKSamplingOptions.Default
                    );
                }
            Line(canvas, $"本课件共 {parts.Count} 个结构", PageWidth / 2, 720, 14, SKTextAlign.Center);
            document.EndPage();

            // Starting at the page's foot makes the first note fail the fit test and open a page.
            var y = PageHeight;
            foreach (var part in parts.DistinctBy(p => p.ChName))
            {
                var lines = Wrap(part.Info, 12.5f, PageWidth - 2 * Side);
                // The 40 is the heading's 24 and the closing gap's 16. A note of 10 lines needs
                // 240, so it still fits at y = 546 but not below, the limit being 786.
                if (y + 40 + lines.Count * 20 > PageHeight - Side)
                {
                    // On the first note y is still PageHeight and the title page has already been
                    // ended, so there is nothing to end.
                    if (y < PageHeight)
                        document.EndPage();
                    canvas = document.BeginPage(PageWidth, PageHeight);
                    Line(canvas, title, Side, 40, 11, SKTextAlign.Left);
                    y = Side + 20;
                }
                Line(canvas, $"{part.ChName}  {part.EnName}", Side, y, 16, SKTextAlign.Left);
                y += 24;
                foreach (var l in lines)
                {
                    Line(canvas, l, Side, y, 12.5f, SKTextAlign.Left);
                    y += 20;
                }
                y += 16;
            }
            // Without parts y never moved and no note page is open.
            if (y < PageHeight)
                document.EndPage();
            document.Close();
        }
        return stream.ToArray();
    }

    private static void Line(SKCanvas canvas, string text, float x, float y, float size, SKTextAlign align)
    {
        // Text reads the first character to choose a face, so an empty string must not reach it.
        if (text.Length > 0)
            MediaPictures.Text(canvas, text, x, y, size, Ink, align);
    }

    /// <summary>Breaks a Chinese text into lines by width: it has no spaces to break at.</summary>
    private static List<string> Wrap(string text, float size, float width)
    {
        // The first character chooses the face for measuring, with the default face as a fallback
        // so that wrapping still works.
        using var face = SKFontManager.Default.MatchCharacter(text.Length > 0 ? text[0] : '中');
        using var font = new SKFont(face ?? SKTypeface.Default, size);
        var lines = new List<string>();
        var start = 0;
        for (var end = 1; end <= text.Length; end++)
            if (font.MeasureText(text.AsSpan(start, end - start)) > width)
            {
                // The character that overflowed is left out and starts the next line: if 39
                // characters are too wide, 38 are kept and start moves on by 38.
                lines.Add(text[start..(end - 1)]);
                start = end - 1;
            }
        // The remainder becomes the last line; an empty text yields no lines at all.
        if (start < text.Length)
            lines.Add(text[start..]);
        return lines;
    }
}

/*
 * Picks typefaces for text, then measures or draws it with them. Measure and Draw both walk Runs,
 * which cuts the text wherever the typeface has to change, so a measured width matches the advance
 * drawn. Face gives the primary typeface and Fallback one for a character it lacks. The typefaces
 * found are kept in static fields and shared, so code here disposes the SKFont it builds and
 * leaves the typeface alone.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>
/// The system's Chinese font, and a fallback found per character for anything it lacks, so no glyph shows as a box.
/// </summary>
internal static class Fonts
{
    /// <summary>
    /// Keyed by code point and bold, not by family, so a fallback found for one family serves the
    /// others too.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, bool), SKTypeface> Fallbacks = new();
    private static readonly SKTypeface RegularFace = Match(SKFontStyle.Normal);
    private static readonly SKTypeface BoldFace = Match(SKFontStyle.Bold);

    /// <summary>
    /// An unknown family is stored with the system face, so its failed lookup is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, bool), SKTypeface> Families = new();

    /// <summary>The named family's face; the system's Chinese face when there is no name or no such family.</summary>
    public static SKTypeface Face(bool bold, string? family = null) =>
        family is null
            ? bold
                ? BoldFace
                : RegularFace
            : Families.GetOrAdd(
                (family, bold),
                static k =>
                    SKFontManager.Default.MatchFamily(k.Item1, k.Item2 ? SKFontStyle.Bold : SKFontStyle.Normal)
                    ?? Face(k.Item2)
            );

    /// <summary>
    /// Asks for a face that holds 中, with the zh-Hans tag steering the choice towards simplified
    /// Chinese forms.
    /// </summary>
    private static SKTypeface Match(SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], '中') ?? SKTypeface.Default;

    public static SKFont Font(float size, bool bold, string? family = null) =>
        new(Face(bold, family), size)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
        };

    /// <summary>Cuts a text into runs that one typeface can draw.</summary>
    public static IEnumerable<(string Text, SKTypeface Face)> Runs(string text, bool bold, string? family = null)
    {
        var primary = Face(bold, family);
        using var probe = new SKFont(primary);
        var start = 0;
        SKTypeface? current = null;
        for (var i = 0; i < text.Length; )
        {
            var cp = char.ConvertToUtf32(text, i);
            var len = char.IsSurrogatePair(text, i) ? 2 : 1;
            // Control characters stay with the primary face, so a missing glyph for one does not
            // start a search or split the run.
            var face = probe.ContainsGlyph(cp) || cp < 32 ? primary : Fallback(cp, bold) ?? primary;
            // With a primary face that lacks 😀, "a😀b" gives three runs: "a" goes out at i = 1, the
            // two-unit emoji at i = 3, and "b" after the loop.
            if (current is not null && face != current)
            {
                yield return (text[start..i], current);
                start = i;
            }
            current = face;
            i += len;
        }
        // A null here means empty text, which yields no run and so measures 0.
        if (current is not null)
            yield return (text[start..], current);
    }

    private static SKTypeface? Fallback(int cp, bool bold) =>
        Fallbacks.GetOrAdd(
            (cp, bold),
            static k =>
                SKFontManager.Default.MatchCharacter(
                    null,
                    k.Item2 ? SKFontStyle.Bold : SKFontStyle.Normal,
                    ["zh-Hans"],
                    k.Item1
                ) ?? Face(k.Item2)
        );

    public static float Measure(string text, float size, bool bold, string? family = null)
    {
        var w = 0f;
        foreach (var (run, face) in Runs(text, bold, family))
        {
            using var font = new SKFont(face, size) { Subpixel = true };
            w += font.MeasureText(run);
        }
        return w;
    }

    /// <summary>Draws a run at a baseline.</summary>
    public static float Draw(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        bool bold,
        SKPaint paint,
        string? family = null
    )
    {
        foreach (var (run, face) in Runs(text, bold, family))
        {
            using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
            canvas.DrawText(run, x, y, SKTextAlign.Left, font, paint);
            x += font.MeasureText(run);
        }
        return x;
    }
}

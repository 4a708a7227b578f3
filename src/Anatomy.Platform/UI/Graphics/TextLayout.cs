/*
 * Turns a string into measured lines of coloured runs, and shortens a line to end in an ellipsis.
 * Lines pulls the text through lazy iterators: Spans splits it by colour, Tokens groups the Pieces
 * of a paragraph into units that stay together, and Graphemes supplies the characters beneath.
 * Tokens are then placed greedily by their measured widths. WithEllipsis builds a new line and
 * leaves the one passed in unchanged, since Text holds its lines in a cache.
 */
using System.Text;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>
/// Breaks text into lines: Chinese may break between any two characters, other scripts between words; a word wider
/// than the line breaks where it must. With markup on, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> colours a span.
/// </summary>
internal static class TextLayout
{
    public const string Ellipsis = "…";

    /// <summary>
    /// An infinite width turns wrapping off, leaving line feeds as the one cause of a break. The
    /// result has at least one line, even for empty text.
    /// </summary>
    public static List<TextLine> Lines(
        string text,
        float size,
        bool bold,
        bool markup,
        float width,
        string? family = null
    )
    {
        var lines = new List<TextLine>();
        var runs = new List<TextRun>();
        var lineWidth = 0f;
        void Break()
        {
            // The finished line keeps this list, so a new one is started; clearing it would empty
            // the line just added.
            lines.Add(new TextLine(runs, lineWidth));
            runs = [];
            lineWidth = 0;
        }
        foreach (var (piece, color) in Spans(text, markup))
        {
            var paragraphs = piece.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                // A span's first paragraph carries on the current line, as a colour change does
                // not end it: spans "ab" and "c\nd" give the lines "abc" and "d".
                if (p > 0)
                    Break();
                foreach (var token in Tokens(paragraphs[p]))
                {
                    var w = Fonts.Measure(token, size, bold, family);
                    // The 0.01 absorbs rounding in the summed widths. Requiring lineWidth > 0
                    // keeps an oversized token from leaving a blank line before it.
                    if (lineWidth + w > width + 0.01f && lineWidth > 0)
                    {
                        // Spaces that do not fit are dropped, so the next line does not start with
                        // them.
                        if (token.Trim().Length == 0)
                            continue;
                        Break();
                    }
                    if (w > width + 0.01f)
                    {
                        // A word wider than the line: split it by characters.
                        foreach (var ch in Graphemes(token))
                        {
                            var cw = Fonts.Measure(ch, size, bold, family);
                            if (lineWidth + cw > width + 0.01f && lineWidth > 0)
                                Break();
                            Append(runs, ch, color, cw);
                            lineWidth += cw;
                        }
                        continue;
                    }
                    Append(runs, token, color, w);
                    lineWidth += w;
                }
            }
        }
        Break();
        return lines;
    }

    /// <summary>Cuts the line so that it and an ellipsis fit the width.</summary>
    public static TextLine WithEllipsis(TextLine line, float size, bool bold, float width, string? family = null)
    {
        var room = width - Fonts.Measure(Ellipsis, size, bold, family);
        var runs = new List<TextRun>();
        var used = 0f;
        Rgba? last = null;
        foreach (var run in line.Runs)
        {
            // Taken before the fit test, so the ellipsis has the colour of the run it cuts, even
            // if nothing of that run is left.
            last = run.Color;
            if (used + run.Width <= room)
            {
                runs.Add(run);
                used += run.Width;
                continue;
            }
            var sb = new StringBuilder();
            foreach (var ch in Graphemes(run.Text))
            {
                // Measures the whole prefix of this run, while used covers the runs before it:
                // with room 50 and a run of 30 kept, the prefix may take 20.
                var cw = Fonts.Measure(sb + ch, size, bold, family);
                if (used + cw > room)
                    break;
                sb.Append(ch);
            }
            var cut = sb.ToString().TrimEnd();
            if (cut.Length > 0)
            {
                var w = Fonts.Measure(cut, size, bold, family);
                runs.Add(new TextRun(cut, run.Color, w));
                used += w;
            }
            break;
        }
        var ew = Fonts.Measure(Ellipsis, size, bold, family);
        runs.Add(new TextRun(Ellipsis, last, ew));
        return new TextLine(runs, used + ew);
    }

    private static void Append(List<TextRun> runs, string text, Rgba? color, float w)
    {
        if (runs.Count > 0 && runs[^1].Color == color)
            runs[^1] = new TextRun(runs[^1].Text + text, color, runs[^1].Width + w);
        else
            runs.Add(new TextRun(text, color, w));
    }

    /// <summary>
    /// Words with their trailing spaces, and each wide (CJK) character on its own; an opening bracket goes with what
    /// follows it and a closing mark with what comes before, so that no line ends in "（" or starts with "，".
    /// </summary>
    private static IEnumerable<string> Tokens(string s)
    {
        // For "（中，文" the bracket is held and takes 中, the comma joins them, and 文 then releases
        // "（中，" as one token.
        string? held = null;
        foreach (var token in Pieces(s))
        {
            if (held is null)
                held = token;
            else if (Opens(held[^1]) || Closes(token[0]))
                held += token;
            else
            {
                yield return held;
                held = token;
            }
        }
        if (held is not null)
            yield return held;
    }

    private static bool Opens(char c) => "（([{「『《〈【〔“‘".Contains(c);

    private static bool Closes(char c) => "）)]}」』》〉】〕”’，。、；：！？…·,.;:!?".Contains(c);

    /// <summary>
    /// A word ends when a non-space follows its spaces, so "ab cd" gives "ab " and "cd"; a wide
    /// character first flushes what is pending.
    /// </summary>
    private static IEnumerable<string> Pieces(string s)
    {
        var sb = new StringBuilder();
        foreach (var g in Graphemes(s))
        {
            if (IsWide(g[0]))
            {
                if (sb.Length > 0)
                    yield return sb.ToString();
                sb.Clear();
                yield return g;
                continue;
            }
            if (g != " " && sb.Length > 0 && sb[^1] == ' ')
            {
                yield return sb.ToString();
                sb.Clear();
            }
            sb.Append(g);
        }
        if (sb.Length > 0)
            yield return sb.ToString();
    }

    /// <summary>
    /// Surrogates lie above this bound, so an emoji written as a pair is wide too.
    /// </summary>
    private static bool IsWide(char c) => c >= 0x2E80;

    /// <summary>
    /// Splits by code point, not by full grapheme cluster: a surrogate pair stays whole because
    /// Fonts reads code points, while a combining mark comes out on its own.
    /// </summary>
    private static IEnumerable<string> Graphemes(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length)
            {
                yield return s.Substring(i, 2);
                i++;
            }
            else
                yield return s[i].ToString();
        }
    }

    /// <summary>Plain text is one span; with markup, colour tags split it. An unknown or broken tag stays as text.</summary>
    private static IEnumerable<(string, Rgba?)> Spans(string text, bool markup)
    {
        if (!markup)
        {
            yield return (text, null);
            yield break;
        }
        // Colours nest: a closing tag brings back the one beneath, and an unclosed colour runs to
        // the end of the text.
        var stack = new Stack<Rgba>();
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i);
                if (end > i)
                {
                    var tag = text[(i + 1)..end];
                    Rgba? open = tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
                        ? Rgba.TryHexOrName(tag[6..].Trim('"'))
                        : null;
                    var close = tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0;
                    if (open is not null || close)
                    {
                        // Text gathered so far belongs to the colour in force before this tag, so
                        // it goes out before the stack changes.
                        if (sb.Length > 0)
                            yield return (sb.ToString(), stack.Count > 0 ? stack.Peek() : null);
                        sb.Clear();
                        if (open is { } c)
                            stack.Push(c);
                        else
                            stack.Pop();
                        i = end + 1;
                        continue;
                    }
                }
            }
            // A rejected tag gives up its '<' alone and the scan goes on behind it, so in "a < b
            // <color=#FF0000>" the real tag is still found.
            sb.Append(text[i]);
            i++;
        }
        if (sb.Length > 0)
            yield return (sb.ToString(), stack.Count > 0 ? stack.Peek() : null);
    }
}

using Anatomy.Platform.UI.Layout;
using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>
/// A text in its rectangle. It wraps to the width and, when it runs out of room, ends in an ellipsis. Markup (colour
/// tags) is read only when <see cref="Markup"/> is on; leave it off for any text that came from a person or a server.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private string _value = "";
    private float _size = 15;
    private bool _bold;
    private bool _markup;
    private string? _family;
    private (string, float, float, bool, bool, string?) _cacheKey;
    private List<TextLine> _cache = [];

    public Text() => BlocksRays = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (_value == value)
                return;
            _value = value;
            Relayout();
        }
    }

    public float FontSize
    {
        get => _size;
        set
        {
            _size = value;
            Relayout();
        }
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            _bold = value;
            Relayout();
        }
    }

    /// <summary>The font family; none for the system's Chinese face. A family without a glyph falls back per character.</summary>
    public string? FontFamily
    {
        get => _family;
        set
        {
            _family = value;
            Relayout();
        }
    }

    /// <summary>Reads colour tags. Off by default, so that text from outside is shown as it is.</summary>
    public bool Markup
    {
        get => _markup;
        set
        {
            _markup = value;
            Relayout();
        }
    }

    public Align Horizontal { get; set; } = Align.Start;

    public Align Vertical { get; set; } = Align.Center;

    public bool Wrap { get; set; } = true;

    public bool Ellipsis { get; set; } = true;

    public float LineSpacing { get; set; } = 1;

    public float LineHeight => _size * 1.4f * LineSpacing;

    /// <summary>The text as the lines on screen show it, with any ellipsis; for tests and hit tests.</summary>
    public IReadOnlyList<string> VisibleLines
    {
        get
        {
            var size = Rect.Size;
            return Fit(size.X, size.Y).Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();
        }
    }

    /// <summary>Width of the first characters of the plain value, for carets.</summary>
    public float Advance(string text) => Fonts.Measure(text, _size, _bold, _family);

    public float PreferredSize(int axis, float width)
    {
        if (axis == 0)
            return Lines(float.PositiveInfinity).Max(l => l.Width);
        return Lines(Wrap ? width : float.PositiveInfinity).Count * LineHeight;
    }

    private List<TextLine> Lines(float width)
    {
        var key = (_value, width, _size, _bold, _markup, _family);
        if (key != _cacheKey)
        {
            _cache = TextLayout.Lines(_value, _size, _bold, _markup, width, _family);
            _cacheKey = key;
        }
        return _cache;
    }

    private List<TextLine> Fit(float width, float height)
    {
        var lines = Lines(Wrap ? width : float.PositiveInfinity);
        if (!Ellipsis)
            return lines;
        var max = Math.Max(1, (int)((height + LineHeight * 0.25f) / LineHeight));
        if (lines.Count <= max && lines.All(l => l.Width <= width + 0.5f))
            return lines;
        var kept = lines.Take(max).ToList();
        var lastIndex = kept.Count - 1;
        var needsCut = lines.Count > max || kept[lastIndex].Width > width + 0.5f;
        for (var i = 0; i < kept.Count; i++)
            if (kept[i].Width > width + 0.5f || (i == lastIndex && needsCut))
                kept[i] = TextLayout.WithEllipsis(kept[i], _size, _bold, width, _family);
        return kept;
    }

    protected internal override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_value.Length == 0)
            return;
        var lines = Fit(rect.Width, rect.Height);
        var lh = LineHeight;
        var total = lines.Count * lh;
        var y = Vertical switch
        {
            Align.Center => (rect.Height - total) / 2,
            Align.End => rect.Height - total,
            _ => 0,
        };
        using var font = Fonts.Font(_size, _bold, _family);
        var m = font.Metrics;
        var baseline = (lh - (m.Descent - m.Ascent)) / 2 - m.Ascent;
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var line in lines)
        {
            var x = Horizontal switch
            {
                Align.Center => (rect.Width - line.Width) / 2,
                Align.End => rect.Width - line.Width,
                _ => 0,
            };
            foreach (var run in line.Runs)
            {
                paint.Color = run.Color is { } c ? ToSk(c * Tint, alpha * Color.A) : Paint(alpha);
                Fonts.Draw(canvas, run.Text, rect.Left + x, rect.Top + y + baseline, _size, _bold, paint, _family);
                x += run.Width;
            }
            y += lh;
        }
    }
}

/*
 * Draws either the selection box or, when nothing is selected, the caret with any composition
 * underline. The field's text, caret and anchor are read afresh on each draw, so no copy of them
 * can go stale. Horizontal positions come from measuring the text in front of an index with the
 * field's own text component.
 */
using Anatomy.Platform.UI.Graphics;
using SkiaSharp;

namespace Anatomy.Platform.UI.Controls;

/// <summary>The caret, the selection and the composition underline of a focused text field, drawn over its text.</summary>
internal sealed class CaretGraphic : Graphic
{
    public InputField? Field { get; set; }

    public CaretGraphic() => BlocksRays = false;

    protected internal override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (Field is not { IsFocused: true, TextComponent: { } text } f)
            return;
        // One dot per UTF-16 unit, so caret indexes into the real text also fit the dots.
        var shown = f.ContentType == ContentType.Password ? new string('•', f.Text.Length) : f.Text;
        var start = InputField.LineStart(text);
        // The index is capped at the text's length, so one past the end gives the end position
        // instead of throwing.
        float X(int i) => start + text.Advance(shown[..Math.Min(i, shown.Length)]);
        var mid = rect.MidY;
        var half = text.FontSize * 0.65f;
        using var paint = new SKPaint { IsAntialias = true, Color = ToSk(Color, alpha) };
        // A selection can run either way: anchor 7 with caret 3 still draws from 3 to 7.
        var a = Math.Min(f.CaretPosition, f.SelectionAnchor);
        var b = Math.Max(f.CaretPosition, f.SelectionAnchor);
        if (b > a)
        {
            paint.Color = ToSk(Color.WithAlpha(0.25f), alpha);
            canvas.DrawRect(SKRect.Create(X(a), mid - half, X(b) - X(a), half * 2), paint);
            return;
        }
        var caret = X(f.CaretPosition);
        if (f.Composition.Length > 0)
        {
            var w = text.Advance(f.Composition);
            canvas.DrawRect(SKRect.Create(caret, mid + half - 1, w, 1.2f), paint);
            // The composition is measured apart from the text, so its width is added to put the
            // caret after it.
            caret += w;
        }
        canvas.DrawRect(SKRect.Create(caret, mid - half, 1.5f, half * 2), paint);
    }
}

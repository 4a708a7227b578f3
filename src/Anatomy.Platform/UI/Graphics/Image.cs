/*
 * Draws a UI rectangle as a picture, an outline or a solid fill, in that order of preference, with
 * a corner radius that shapes all three. Draw first clips the canvas to the filled part, then lays
 * the shadow, then the shape, so the fill amount cuts the shadow too. Save and Restore bracket
 * these steps because the clips would otherwise carry over to whatever is drawn next.
 */
using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>
/// A filled, optionally rounded rectangle, or a picture. <see cref="Outline"/> strokes instead of filling; a shadow
/// lifts a card off the page; the fill amount shows part of it.
/// </summary>
public sealed class Image : Graphic
{
    private UiTexture? _sprite;
    private float _radius;
    private float _fill = 1;

    public UiTexture? Sprite
    {
        get => _sprite;
        set
        {
            // The texture is borrowed: replacing it does not dispose the old one.
            _sprite = value;
            Redraw();
        }
    }

    public float CornerRadius
    {
        get => _radius;
        set
        {
            _radius = value;
            Redraw();
        }
    }

    /// <summary>Blur of a soft shadow below the shape; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>Stroke width of an outline; 0 fills.</summary>
    public float Outline { get; set; }

    public bool KeepAspect { get; set; }

    /// <summary>Draws nothing while it has no picture, so what lies under it shows until the picture comes.</summary>
    public bool PictureOnly { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillFraction
    {
        get => _fill;
        set
        {
            _fill = Math.Clamp(value, 0, 1);
            Redraw();
        }
    }

    protected internal override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var color = Paint(alpha);
        // Leaves before Save, so the canvas stack stays balanced; a fully transparent colour drops
        // the shadow as well.
        if (color.Alpha == 0 || (PictureOnly && _sprite is null))
            return;
        canvas.Save();
        ClipToFill(canvas, rect);
        if (Shadow > 0)
        {
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(20, 30, 60, (byte)(28 * alpha)) };
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            var s = rect;
            s.Offset(0, Shadow / 4);
            canvas.DrawRoundRect(s, _radius, _radius, shadow);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (_sprite is { } sprite)
            DrawSprite(canvas, rect, sprite, paint);
        else if (Outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Outline;
            var r = rect;
            // A stroke straddles its path, so the path moves in by half the width: an outline of 2
            // on a rectangle 100 wide follows a path 98 wide, and its outer edge meets the
            // rectangle.
            r.Inflate(-Outline / 2, -Outline / 2);
            canvas.DrawRoundRect(r, _radius, _radius, paint);
        }
        else if (_radius > 0)
            canvas.DrawRoundRect(rect, _radius, _radius, paint);
        else
            canvas.DrawRect(rect, paint);
        canvas.Restore();
    }

    private void DrawSprite(SKCanvas canvas, SKRect rect, UiTexture sprite, SKPaint paint)
    {
        var dest = rect;
        if (KeepAspect)
        {
            // The smaller ratio fits the whole picture: 200 x 100 in a 100 x 100 rectangle scales
            // by 0.5 to 100 x 50, with 25 free above and below.
            var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
            var w = sprite.Width * scale;
            var h = sprite.Height * scale;
            dest = SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
        }
        // The colour tints the picture, as white shows it as it is.
        paint.ColorFilter = SKColorFilter.CreateBlendMode(paint.Color.WithAlpha(255), SKBlendMode.Modulate);
        // Must follow the filter, which reads the old colour; the filter carries the hue and the
        // paint the opacity, so alpha is applied once.
        paint.Color = SKColors.White.WithAlpha(paint.Color.Alpha);
        if (_radius > 0)
            canvas.ClipRoundRect(new SKRoundRect(dest, _radius), antialias: true);
        canvas.DrawImage(sprite.Image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        if (FillMethod == FillMethod.None || _fill >= 1)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(SKRect.Create(rect.Left, rect.Top, rect.Width * _fill, rect.Height));
                break;
            case FillMethod.Vertical:
                // With y down, the part grows from the bottom: 0.25 of a height of 100 keeps the
                // lowest 25.
                canvas.ClipRect(
                    SKRect.Create(rect.Left, rect.Bottom - rect.Height * _fill, rect.Width, rect.Height * _fill)
                );
                break;
            case FillMethod.Radial:
                var b = new SKPathBuilder();
                b.MoveTo(rect.MidX, rect.MidY);
                var r = rect;
                // The oval becomes three times the rectangle's size so that the wedge reaches past
                // the corners; at 0.25 it sweeps 90 degrees from the top.
                r.Inflate(rect.Width, rect.Height);
                b.ArcTo(r, -90, 360 * _fill, false);
                b.Close();
                using (var path = b.Detach())
                    canvas.ClipPath(path, antialias: true);
                break;
        }
    }
}

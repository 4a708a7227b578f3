/*
 * Draws a chosen part of a texture stretched over the whole rectangle, or nothing without a
 * texture.
 */
using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>Shows a texture, or the part of it that <see cref="UvRect"/> names (fractions, y up).</summary>
public sealed class RawImage : Graphic
{
    private UiTexture? _texture;

    public UiTexture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            Redraw();
        }
    }

    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_texture is not { } t)
            return;
        var uv = UvRect;
        // Image rows count from the top, so y is flipped: the upper half, y 0.5 to 1, starts at
        // row 0.
        var src = SKRect.Create(uv.X * t.Width, (1 - uv.YMax) * t.Height, uv.Width * t.Width, uv.Height * t.Height);
        // The graphic's colour and tint lend their opacity alone, not their hue.
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(Paint(alpha).Alpha) };
        canvas.DrawImage(t.Image, src, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}

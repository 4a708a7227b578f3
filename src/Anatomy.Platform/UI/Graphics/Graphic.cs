using Anatomy.Platform.Scene;
using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>Something drawn in a rectangle. Only graphics take taps, and only while <see cref="BlocksRays"/> holds.</summary>
public abstract class Graphic : Component
{
    private Rgba _color = Rgba.White;
    private Rgba _tint = Rgba.White;

    public Rgba Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            Redraw();
        }
    }

    /// <summary>Whether this graphic blocks and takes the pointer.</summary>
    public bool BlocksRays { get; set; } = true;

    /// <summary>The state colour a control lays over the graphic's own colour.</summary>
    public Rgba Tint
    {
        get => _tint;
        set
        {
            if (_tint == value)
                return;
            _tint = value;
            Redraw();
        }
    }

    public RectTransform Rect => (RectTransform)Object.Transform;

    /// <summary>Draws into (0, 0, width, height) with y down, at the given overall opacity.</summary>
    protected internal abstract void Draw(SKCanvas canvas, SKRect rect, float alpha);

    protected void Redraw()
    {
        if (Object is not null)
            UiState.Of(World).Redraw();
    }

    /// <summary>Layout may change too, such as text that grew.</summary>
    protected void Relayout()
    {
        if (Object is not null)
            UiState.Of(World).Invalidate();
    }

    protected SKColor Paint(float alpha) => ToSk(_color * _tint, alpha);

    internal static SKColor ToSk(Rgba c, float alpha = 1) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    protected internal override void OnEnable() => Redraw();

    protected internal override void OnDisable() => Redraw();
}

using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>A vector icon from SVG path data on a 24 x 24 grid, drawn centred and as large as its rectangle allows.</summary>
public sealed class Icon : Graphic
{
    private string _data = "";
    private SKPath? _path;

    public Icon() => BlocksRays = false;

    public string PathData
    {
        get => _data;
        set
        {
            if (_data == value)
                return;
            _data = value ?? "";
            _path?.Dispose();
            _path = _data.Length == 0 ? null : SKPath.ParseSvgPathData(_data);
            Redraw();
        }
    }

    /// <summary>Turns the icon about its centre, in degrees clockwise.</summary>
    public float Rotation { get; set; }

    protected internal override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_path is null)
            return;
        var scale = MathF.Min(rect.Width, rect.Height) / 24f;
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.RotateDegrees(Rotation);
        canvas.Scale(scale);
        canvas.Translate(-12, -12);
        using var paint = new SKPaint { IsAntialias = true, Color = Paint(alpha) };
        canvas.DrawPath(_path, paint);
        canvas.Restore();
    }
}

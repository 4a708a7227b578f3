using Anatomy.Platform.Imaging;
using Anatomy.Platform.Logging;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// A picture kept on the CPU, pixel (0, 0) at the bottom left. Set pixels, then <see cref="Apply"/> to have the GPU
/// copy refreshed before it is next drawn.
/// </summary>
public sealed class Texture2D
{
    private Color32[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public string Name { get; set; } = "";

    /// <summary>Rises on each <see cref="Apply"/> or load; the GPU copy follows it.</summary>
    public int Version { get; private set; }

    internal uint GpuHandle { get; set; }

    internal int GpuVersion { get; set; } = -1;

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color c) => _pixels[Index(x, y)] = c;

    public Color32[] CopyPixels() => (Color32[])_pixels.Clone();

    /// <summary>The pixels in place, rows from the bottom; write them and call <see cref="Apply"/>.</summary>
    public Span<Color32> Pixels => _pixels;

    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    /// <summary>A block of pixels as colours, rows from the bottom.</summary>
    public Color[] GetPixels(int x, int y, int width, int height)
    {
        var result = new Color[width * height];
        for (var j = 0; j < height; j++)
        for (var i = 0; i < width; i++)
            result[j * width + i] = _pixels[Index(x + i, y + j)];
        return result;
    }

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> colors)
    {
        for (var j = 0; j < height; j++)
        for (var i = 0; i < width; i++)
            _pixels[Index(x + i, y + j)] = colors[j * width + i];
    }

    /// <summary>Marks the pixels as changed, so the GPU copy is refreshed.</summary>
    public void Apply() => Version++;

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
        Version++;
    }

    /// <summary>Replaces size and pixels by a decoded PNG or JPEG; false (and one logged error) when it is none.</summary>
    public bool ReadImage(ReadOnlySpan<byte> data, LogConsole? log = null)
    {
        if (ImageCodec.Decode(data, log, string.IsNullOrEmpty(Name) ? "picture" : Name) is not { } image)
            return false;
        Width = image.Width;
        Height = image.Height;
        _pixels = image.Pixels;
        Version++;
        return true;
    }

    public static Texture2D? FromImage(ReadOnlySpan<byte> data, LogConsole? log = null, string name = "")
    {
        var t = new Texture2D(1, 1) { Name = name };
        return t.ReadImage(data, log) ? t : null;
    }

    public byte[] ToPng(bool keepAlpha = true) => ImageCodec.EncodePng(Width, Height, _pixels, keepAlpha);

    public byte[] ToJpeg(int quality = 75) => ImageCodec.EncodeJpeg(Width, Height, _pixels, quality);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width} x {Height}.");
        return y * Width + x;
    }
}

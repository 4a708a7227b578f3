using SkiaSharp;

namespace Anatomy.Platform.UI.Graphics;

/// <summary>A picture the UI can show. Made from encoded bytes (PNG, JPEG) or raw RGBA pixels, rows from the top.</summary>
public sealed class UiTexture : IDisposable
{
    internal SKImage Image { get; }

    private UiTexture(SKImage image) => Image = image;

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Null when the bytes are not a picture.</summary>
    public static UiTexture? FromEncoded(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        var image = SKImage.FromEncodedData(data);
        return image is null ? null : new UiTexture(image.ToRasterImage() ?? image);
    }

    public static UiTexture FromRgba(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
            throw new ArgumentException("Pixel data does not match the size.");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(pixels[..(width * height * 4)]);
        return new UiTexture(SKImage.FromPixels(info, data, width * 4));
    }

    internal static UiTexture Wrap(SKImage image) => new(image);

    public void Dispose() => Image.Dispose();
}

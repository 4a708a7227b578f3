/*
 * Converts between encoded PNG or JPEG bytes and bottom-up RGBA pixel arrays. Decoding lets the
 * codec fill a top-down array and then flips it; both encoders go through Encode, which flips a
 * copy back before handing it to a bitmap. Decoding reports trouble by logging one error and
 * returning null, while encoding throws when the pixel count does not match the size. No state is
 * kept between calls.
 */
using Anatomy.Platform.Logging;
using Anatomy.Platform.Rendering;
using SkiaSharp;

namespace Anatomy.Platform.Imaging;

/// <summary>PNG and JPEG through Skia's codecs. A picture that is cut off or not a picture gives null and one error.</summary>
public static class ImageCodec
{
    /// <summary>Largest side accepted, so a hostile header cannot ask for gigabytes.</summary>
    public const int MaxSide = 16384;

    public static Image? Decode(ReadOnlySpan<byte> data, LogConsole? log, string name = "picture")
    {
        try
        {
            using var skData = SKData.CreateCopy(data);
            using var codec = skData is null ? null : SKCodec.Create(skData);
            if (codec is null)
                return Fail(log, name, "not a PNG or JPEG picture");
            var (w, h) = (codec.Info.Width, codec.Info.Height);
            // Checked before the pixel array is allocated. At the limit, 16384 x 16384 is
            // 268,435,456, so w * h below cannot overflow an int.
            if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
                return Fail(log, name, $"size {w} x {h} is out of range");
            // The codec writes R, G, B, A bytes straight into the array, so Color32 must stay four
            // bytes in that order.
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var top = new Color32[w * h];
            SKCodecResult result;
            unsafe
            {
                // Pinned so that the garbage collector cannot move the array while Skia writes to
                // it.
                fixed (Color32* p = top)
                    result = codec.GetPixels(info, (nint)p);
            }
            // Incomplete input is refused too, so a truncated picture is not returned half filled.
            if (result != SKCodecResult.Success)
                return Fail(log, name, $"cannot be decoded ({result})");
            return new Image(w, h, FlipRows(top, w, h));
        }
        catch (Exception e)
        {
            return Fail(log, name, e.Message);
        }
    }

    /// <summary>The picture's size from its header alone, or null when it is no picture.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> data)
    {
        // Neither checks MaxSide nor logs, so a size returned here does not mean that Decode
        // accepts the picture.
        using var skData = SKData.CreateCopy(data);
        using var codec = skData is null ? null : SKCodec.Create(skData);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    public static byte[] EncodePng(int width, int height, ReadOnlySpan<Color32> pixels, bool keepAlpha = true) =>
        Encode(width, height, pixels, SKEncodedImageFormat.Png, 100, keepAlpha);

    public static byte[] EncodeJpeg(int width, int height, ReadOnlySpan<Color32> pixels, int quality = 75) =>
        Encode(width, height, pixels, SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100), false);

    private static byte[] Encode(
        int width,
        int height,
        ReadOnlySpan<Color32> bottomUp,
        SKEncodedImageFormat format,
        int quality,
        bool keepAlpha
    )
    {
        if (bottomUp.Length != width * height)
            throw new ArgumentException("Pixel count does not match the size.", nameof(bottomUp));
        // FlipRows works in place; the copy keeps the caller's pixels from being flipped or losing
        // their alpha.
        var top = FlipRows(bottomUp.ToArray(), width, height);
        if (!keepAlpha)
            for (var i = 0; i < top.Length; i++)
                top[i] = top[i] with { A = 255 };
        var alpha = keepAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, alpha));
        unsafe
        {
            fixed (Color32* p = top)
                Buffer.MemoryCopy(p, (void*)bitmap.GetPixels(), top.Length * 4L, top.Length * 4L);
        }
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>Image files store rows from the top; textures and GL from the bottom.</summary>
    internal static Color32[] FlipRows(Color32[] pixels, int width, int height)
    {
        var span = pixels.AsSpan();
        var row = new Color32[width];
        // Swaps from both ends inwards: with height 5, row 0 trades with 4 and 1 with 3, while row
        // 2 stays.
        for (var y = 0; y < height / 2; y++)
        {
            var a = span.Slice(y * width, width);
            var b = span.Slice((height - 1 - y) * width, width);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
        return pixels;
    }

    private static Image? Fail(LogConsole? log, string name, string why)
    {
        log?.Error($"Cannot read {name}: {why}.");
        return null;
    }
}

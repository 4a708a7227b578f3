using System.Runtime.InteropServices;
using SkiaSharp;

namespace Anatomy.Content.Sample.Pictures;

/// <summary>Pictures are painted into plain arrays and handed to Skia once: a call a pixel would cost more than the painting.</summary>
internal static class Pixels
{
    public static uint Pack(byte r, byte g, byte b) => r | (uint)g << 8 | (uint)b << 16 | 0xFFu << 24;

    public static uint Pack(SKColor c) => Pack(c.Red, c.Green, c.Blue);

    public static SKBitmap ToBitmap(uint[] pixels, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        MemoryMarshal.Cast<uint, byte>(pixels).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }
}

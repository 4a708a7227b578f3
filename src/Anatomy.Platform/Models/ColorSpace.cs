namespace Anatomy.Platform.Models;

/// <summary>glTF stores colours as linear light; materials hold sRGB values, as the module's tables do.</summary>
internal static class ColorSpace
{
    public static float LinearToSrgb(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
    }
}

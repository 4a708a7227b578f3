namespace Anatomy.Content.Sample.Body;

/// <summary>The soft profiles that the surface's reliefs are drawn with, so that the grid draws them with no edge.</summary>
internal static class Easing
{
    /// <summary>A smooth bump over -1..1, flat at its top and fading to nothing at its ends.</summary>
    public static float Bell(float t)
    {
        var u = 1 - t * t;
        return u <= 0 ? 0 : u * u * u;
    }

    /// <summary>A smooth step from 0 to 1 over 0..1.</summary>
    public static float Smooth(float t)
    {
        var s = Math.Clamp(t, 0, 1);
        return s * s * (3 - 2 * s);
    }
}

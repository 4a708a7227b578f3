/*
 * Derives edges, centre and overlap from a corner and a size, without changing the rectangle.
 */
using System.Numerics;

namespace Anatomy.Platform.UI;

/// <summary>A rectangle with y up: (X, Y) is its bottom-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public Vector2 Min => new(X, Y);

    /// <summary>
    /// All four edges count as inside, so a point on a shared border is in both rectangles.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Sizes stop at 0: spans 0 to 10 and 20 to 30 give X 20, Width 0.
    /// </summary>
    public UiRect Intersect(UiRect o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        return new UiRect(x, y, MathF.Max(0, MathF.Min(XMax, o.XMax) - x), MathF.Max(0, MathF.Min(YMax, o.YMax) - y));
    }
}

/*
 * Holds the insets a layout group subtracts from its size, ordered left, top, right, bottom.
 */
namespace Anatomy.Platform.UI.Layout;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);

    public static Padding Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
}

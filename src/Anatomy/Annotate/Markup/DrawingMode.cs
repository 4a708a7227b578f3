/*
 * Names the shape being drawn; the screenshot view's circle toggle picks Ellipse.
 */
namespace Anatomy.Annotate.Markup;

public enum DrawingMode
{
    Pen = 0,
    Line = 1,
    Circle = 2,
    Ellipse = 3,
    Rectangle = 4,
    Arrow = 5,
}

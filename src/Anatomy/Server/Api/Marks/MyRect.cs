namespace Anatomy.Server.Api.Marks;

/// <summary>A slice label's region in pixels of the slice picture, y from the top edge.</summary>
public struct MyRect
{
    public double x;
    public double y;
    public double width;
    public double height;
}

namespace Anatomy.Server.Api.Marks;

public enum DimensionType
{
    FreeformDrawing = 0,
    Arrow = 1,
    Rectangle = 2,
    Circle = 3,
    Line = 4,
}

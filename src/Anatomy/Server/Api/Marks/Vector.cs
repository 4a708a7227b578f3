namespace Anatomy.Server.Api.Marks;

/// <summary>One point of a slice label's outline.</summary>
public struct Vector
{
    public double x;
    public double y;
}

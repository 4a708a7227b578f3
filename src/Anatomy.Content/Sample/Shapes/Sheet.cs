using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A plane through a point, twisted about it: its slant across the body changes with height by the twist, as a lung's
/// fissure turns from facing forward and out above to facing forward below. Its level at p is
/// n·d + twist·dx·dy, d = p − point, and its offset that level over the level's gradient: near the sheet, the distance
/// to it, signed towards the normal.
/// </summary>
public readonly record struct Sheet(Vector3 Point, Vector3 Normal, float Twist = 0)
{
    public float Offset(Vector3 p) => Level(p) / Slope(p).Length();

    /// <summary>The unit normal of the sheet's level at p.</summary>
    public Vector3 Facing(Vector3 p) => Vector3.Normalize(Slope(p));

    private float Level(Vector3 p)
    {
        var d = p - Point;
        return Vector3.Dot(d, Normal) + Twist * d.X * d.Y;
    }

    private Vector3 Slope(Vector3 p)
    {
        var d = p - Point;
        return Normal + Twist * new Vector3(d.Y, d.X, 0);
    }

    /// <summary>The part of a shape on the sheet's normal side.</summary>
    public Shape Ahead(Shape inner) => new AheadOf(inner, this);

    /// <summary>The sheet reflected to the body's other side.</summary>
    public Sheet Mirrored() => new(Point with { X = -Point.X }, Normal with { X = -Normal.X }, -Twist);
}

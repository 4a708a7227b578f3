using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A short round cylinder with rounded edges, such as a bone's head that turns on another's.</summary>
public sealed class Disc : Shape
{
    private readonly Vector3 centre;
    private readonly Vector3 axis;
    private readonly float radius;
    private readonly float half;
    private readonly float round;

    /// <param name="axis">A unit direction through the disc's faces.</param>
    /// <param name="half">Half the disc's thickness along its axis.</param>
    /// <param name="round">The radius its edges are rounded to, at most the half thickness.</param>
    public Disc(Vector3 centre, Vector3 axis, float radius, float half, float round)
    {
        this.centre = centre;
        this.axis = Vector3.Normalize(axis);
        this.radius = radius;
        this.half = half;
        this.round = Math.Min(round, Math.Min(half, radius));
        Bounds = Bounds.Around(centre, MathF.Sqrt(radius * radius + half * half));
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var q = p - centre;
        var along = Vector3.Dot(q, axis);
        var across = (q - axis * along).Length();
        var (dx, dy) = (across - radius + round, Math.Abs(along) - half + round);
        var outside = new Vector2(Math.Max(dx, 0), Math.Max(dy, 0)).Length();
        return outside + Math.Min(Math.Max(dx, dy), 0) - round;
    }

    public override Shape Mirrored() => new Disc(Across(centre), Across(axis), radius, half, round);
}

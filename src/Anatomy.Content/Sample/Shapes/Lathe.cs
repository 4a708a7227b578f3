using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A solid turned round an axis: its radius at points along the axis, straight between them, flat at both ends. Unlike
/// a row of balls it can narrow to a waist between wide lips, as a joint's spool does.
/// </summary>
public sealed class Lathe : Shape
{
    private readonly Vector3 start;
    private readonly Vector3 axis;
    private readonly Vector2[] outline;

    /// <param name="along">How far along the axis from start each radius lies, rising.</param>
    public Lathe(Vector3 start, Vector3 axis, float[] along, float[] radii)
    {
        this.start = start;
        this.axis = Vector3.Normalize(axis);
        outline = [new(along[0], 0), .. along.Select((t, i) => new Vector2(t, radii[i])), new(along[^1], 0)];
        var reach = MathF.Sqrt(radii.Max() * radii.Max() + along.Max(MathF.Abs) * along.Max(MathF.Abs));
        Bounds = Bounds.Around(start, reach);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var q = p - start;
        var t = Vector3.Dot(q, axis);
        var point = new Vector2(t, (q - axis * t).Length());
        // The distance to the outline in the half plane through the axis, negative within it.
        var (nearest, inside) = (float.MaxValue, false);
        for (var i = 0; i + 1 < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[i + 1]);
            var ab = b - a;
            var s = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, a + ab * s));
            if ((a.X <= point.X) != (b.X <= point.X) && point.Y < a.Y + (b.Y - a.Y) * (point.X - a.X) / (b.X - a.X))
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    public override Shape Mirrored() =>
        new Lathe(
            Across(start),
            Across(axis),
            [.. outline[1..^1].Select(v => v.X)],
            [.. outline[1..^1].Select(v => v.Y)]
        );
}

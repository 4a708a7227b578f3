using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A shape whose surface rises in even bands across an axis, such as the cartilages round a windpipe: full on the side
/// a direction points to, fading out round the sides and absent on the other.
/// </summary>
/// <param name="start">Where the axis and the first band begin.</param>
/// <param name="end">Where the axis and the last band end.</param>
/// <param name="spacing">From one band to the next.</param>
/// <param name="height">How far a band stands out.</param>
/// <param name="facing">The side the bands go round.</param>
public sealed class Ringed(Shape inner, Vector3 start, Vector3 end, float spacing, float height, Vector3 facing) : Shape
{
    private readonly Vector3 axis = Vector3.Normalize(end - start);
    private readonly float length = Vector3.Distance(start, end);

    public override Bounds Bounds { get; } = inner.Bounds.Inflate(height);

    public override float Distance(Vector3 p)
    {
        var d = inner.Distance(p);
        var along = Vector3.Dot(p - start, axis);
        if (d > 2 * height || along < 0 || along > length)
            return d;
        var across = p - start - axis * along;
        var side = across.LengthSquared() < 1e-12f ? 0 : Vector3.Dot(Vector3.Normalize(across), facing);
        // Round the front and the sides, closing a little short of straight behind.
        var round = Math.Clamp((side + 0.7f) / 0.4f, 0, 1);
        var band = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * along / spacing);
        return d - height * band * round;
    }

    public override Shape Mirrored() =>
        new Ringed(inner.Mirrored(), Across(start), Across(end), spacing, height, Across(facing));
}

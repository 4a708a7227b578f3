using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A body of stacked horizontal sections, symmetric about the midline: each an outline given by its reach from the
/// section's middle in evenly spaced directions, from straight behind round the side to straight ahead. Between
/// sections the reach runs on a smooth curve that the sections steer rather than pass through, between directions on a
/// straight one; past the ends it closes in a dome.
/// </summary>
public sealed class Loft : Shape
{
    private readonly float bottom;
    private readonly float step;
    private readonly float below;
    private readonly float above;
    private readonly float[][] reach;
    private readonly int around;

    /// <param name="bottom">Height of the first section.</param>
    /// <param name="step">Height between sections.</param>
    /// <param name="below">Height of the dome below the first section.</param>
    /// <param name="above">Height of the dome above the last section.</param>
    /// <param name="reach">Each section's reach in its directions, the same number in each.</param>
    public Loft(float bottom, float step, float below, float above, IReadOnlyList<float[]> reach)
    {
        if (reach.Count < 2)
            throw new ArgumentException("a loft needs two sections", nameof(reach));
        around = reach[0].Length - 1;
        if (around < 2 || reach.Any(r => r.Length != around + 1))
            throw new ArgumentException("every section needs the same three or more directions", nameof(reach));
        this.bottom = bottom;
        this.step = step;
        this.below = below;
        this.above = above;
        this.reach = [.. reach.Select(r => r.ToArray())];
        float Most(Func<Vector2, float> along) =>
            reach.Max(r => r.Select((d, j) => d * along(Direction(j, around))).Max());
        var side = Most(d => d.X);
        Bounds = new Bounds(
            new(-side, bottom - below, -Most(d => -d.Y)),
            new(side, bottom + step * (reach.Count - 1) + above, Most(d => d.Y))
        );
    }

    public override Bounds Bounds { get; }

    /// <summary>The direction of a section's table entry: straight behind at 0, to the side, straight ahead last.</summary>
    public static Vector2 Direction(int index, int around)
    {
        var a = index * MathF.PI / around - MathF.PI / 2;
        return new(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Where a point's direction falls in a section's table, from 0 behind to `around` ahead.</summary>
    public static float Place(float x, float z, int around) =>
        (MathF.Atan2(z, Math.Abs(x)) + MathF.PI / 2) / MathF.PI * around;

    public override float Distance(Vector3 p)
    {
        var n = reach.Length;
        var t = Math.Clamp((p.Y - bottom) / step, 0, n - 1.001f);
        var i = (int)t;
        var f = t - i;
        var place = Place(p.X, p.Z, around);
        var j = Math.Min((int)place, around - 1);
        var g = place - j;
        float At(int k)
        {
            var r = reach[Math.Clamp(k, 0, n - 1)];
            return r[j] + (r[j + 1] - r[j]) * g;
        }
        var under = bottom - p.Y;
        var over = p.Y - (bottom + step * (n - 1));
        var (beyond, cap) = under > over ? (under, below) : (over, above);
        var dome = beyond <= 0 ? 1 : MathF.Sqrt(Math.Max(1 - beyond * beyond / (cap * cap), 1e-4f));
        var outline = Curve(At(i - 1), At(i), At(i + 1), At(i + 2), f) * dome;
        var across = MathF.Sqrt(p.X * p.X + p.Z * p.Z) - outline;
        return Math.Max(across, beyond - cap);
    }

    /// <summary>
    /// A cubic B-spline over the four measures, between the middle two: its bend runs on smoothly across the sections
    /// too, where a curve through the measures bends afresh at each and draws a ring round the body there.
    /// </summary>
    private static float Curve(float p0, float p1, float p2, float p3, float t)
    {
        var (t2, t3) = (t * t, t * t * t);
        var u = 1 - t;
        return (u * u * u * p0 + (3 * t3 - 6 * t2 + 4) * p1 + (-3 * t3 + 3 * t2 + 3 * t + 1) * p2 + t3 * p3) / 6;
    }

    public override Shape Mirrored() => this;
}

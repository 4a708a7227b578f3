using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A body of stacked horizontal sections, symmetric about the midline: each a rounded rectangle-like oval with its
/// own half width, front and back. Between sections the measures run on a smooth curve; past the ends they close in a dome.
/// </summary>
public sealed class Loft : Shape
{
    public const float Power = 2.3f;
    private readonly float bottom;
    private readonly float step;
    private readonly float cap;
    private readonly Section[] sections;

    /// <param name="bottom">Height of the first section.</param>
    /// <param name="step">Height between sections.</param>
    /// <param name="cap">Height of the domes past the first and last section.</param>
    public Loft(float bottom, float step, float cap, IReadOnlyList<Section> sections)
    {
        if (sections.Count < 2)
            throw new ArgumentException("a loft needs two sections", nameof(sections));
        this.bottom = bottom;
        this.step = step;
        this.cap = cap;
        this.sections = [.. sections];
        var half = this.sections.Max(s => s.HalfWidth);
        var front = this.sections.Max(s => s.Front);
        var back = this.sections.Max(s => s.Back);
        Bounds = new Bounds(
            new(-half, bottom - cap, -back),
            new(half, bottom + step * (sections.Count - 1) + cap, front)
        );
    }

    public readonly record struct Section(float HalfWidth, float Front, float Back);

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var t = Math.Clamp((p.Y - bottom) / step, 0, sections.Length - 1.001f);
        var i = (int)t;
        var f = t - i;
        Section At(int j) => sections[Math.Clamp(j, 0, sections.Length - 1)];
        var (a0, a, b, b1) = (At(i - 1), sections[i], sections[i + 1], At(i + 2));
        var beyond = Math.Max(bottom - p.Y, p.Y - (bottom + step * (sections.Length - 1)));
        var dome = beyond <= 0 ? 1 : MathF.Sqrt(Math.Max(1 - beyond * beyond / (cap * cap), 1e-4f));
        var half = Curve(a0.HalfWidth, a.HalfWidth, b.HalfWidth, b1.HalfWidth, f) * dome;
        var depth =
            (p.Z >= 0 ? Curve(a0.Front, a.Front, b.Front, b1.Front, f) : Curve(a0.Back, a.Back, b.Back, b1.Back, f))
            * dome;
        var across = (Reach(p, half, depth) - 1) * Math.Min(half, depth);
        return Math.Max(across, beyond - cap);
    }

    /// <summary>A smooth curve through the four measures, between the middle two: no creases at the sections.</summary>
    private static float Curve(float p0, float p1, float p2, float p3, float t) =>
        p1 + 0.5f * t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * (p1 - p2) + p3 - p0)));

    /// <summary>How far out a point lies in a section of these measures: 1 on its outline.</summary>
    public static float Reach(Vector3 p, float half, float depth) =>
        MathF.Pow(MathF.Pow(Math.Abs(p.X) / half, Power) + MathF.Pow(Math.Abs(p.Z) / depth, Power), 1 / Power);

    public override Shape Mirrored() => this;
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A hollow's room along z, such as an orbit: elliptic sections, each with its own middle and half axes, all leaning
/// alike, their upright chords' middles falling as they go out along x. Between sections the outline runs straight;
/// past the end sections the room stops flat.
/// </summary>
public sealed class Funnel : Shape
{
    private readonly (float Z, Vector2 Middle, Vector2 Half)[] sections;
    private readonly float lean;

    /// <param name="sections">The sections from back to front, z growing.</param>
    /// <param name="lean">How far the chords' middles fall for each metre out along x.</param>
    public Funnel(IReadOnlyList<(float Z, Vector2 Middle, Vector2 Half)> sections, float lean)
    {
        if (sections.Count < 2 || sections.Zip(sections.Skip(1)).Any(s => s.Second.Z <= s.First.Z))
            throw new ArgumentException("a funnel needs two or more sections, z growing", nameof(sections));
        this.sections = [.. sections];
        this.lean = lean;
        var (lo, hi) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var (z, m, h) in sections)
        {
            var fall = Math.Abs(lean) * h.X;
            lo = Vector3.Min(lo, new(m.X - h.X, m.Y - h.Y - fall, z));
            hi = Vector3.Max(hi, new(m.X + h.X, m.Y + h.Y + fall, z));
        }
        Bounds = new(lo, hi);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var (first, last) = (sections[0].Z, sections[^1].Z);
        var z = Math.Clamp(p.Z, first, last);
        // The outline's distance across, eased by its slope along z, so that a tapering wall keeps its thickness.
        const float h = 0.001f;
        var across = Across(p, z);
        var slope = (Across(p, Math.Min(z + h, last)) - Across(p, Math.Max(z - h, first))) / (2 * h);
        var side = across / MathF.Sqrt(1 + slope * slope);
        var beyond = Math.Max(first - p.Z, p.Z - last);
        return side > 0 && beyond > 0 ? MathF.Sqrt(side * side + beyond * beyond) : Math.Max(side, beyond);
    }

    /// <summary>The distance within the section at z to its ellipse, the usual close bound.</summary>
    private float Across(Vector3 p, float z)
    {
        var i = 0;
        while (i < sections.Length - 2 && sections[i + 1].Z < z)
            i++;
        var (a, b) = (sections[i], sections[i + 1]);
        var t = (z - a.Z) / (b.Z - a.Z);
        var middle = Vector2.Lerp(a.Middle, b.Middle, t);
        var half = Vector2.Lerp(a.Half, b.Half, t);
        var d = new Vector2(p.X, p.Y) - middle;
        var q = d with { Y = d.Y + lean * d.X };
        var k0 = (q / half).Length();
        var k1 = (q / (half * half)).Length();
        return k1 < 1e-9f ? -Math.Min(half.X, half.Y) : k0 * (k0 - 1) / k1;
    }

    public override Shape Mirrored() =>
        new Funnel([.. sections.Select(s => (s.Z, s.Middle with { X = -s.Middle.X }, s.Half))], -lean);
}

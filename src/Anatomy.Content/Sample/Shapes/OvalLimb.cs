using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A limb of rounded oval sections stacked up its length: at each height a middle, a half width and a half depth,
/// eased on curves from height to height, and closed at both ends by half an ovoid. One surface, so it has no seam or
/// ridge at its sides where two blended round tubes would meet.
/// </summary>
public sealed class OvalLimb : Shape
{
    /// <summary>How square the sections are: 2 is an ellipse, higher nears a rounded box.</summary>
    private const float Power = 2.4f;

    private readonly (Vector3 Mid, float Half, float Depth)[] at;

    /// <param name="at">The sections, their heights strictly rising or strictly falling.</param>
    public OvalLimb(IEnumerable<(Vector3 Mid, float Half, float Depth)> at)
    {
        this.at = [.. at.OrderBy(s => s.Mid.Y)];
        if (this.at.Length < 2 || this.at.Zip(this.at.Skip(1)).Any(p => p.Second.Mid.Y <= p.First.Mid.Y))
            throw new ArgumentException("a limb needs two or more sections at different heights", nameof(at));
        var b = Bounds.Empty;
        foreach (var (mid, half, depth) in this.at)
        {
            var r = new Vector3(half, Math.Min(half, depth), depth);
            b = b.Union(new Bounds(mid - r, mid + r));
        }
        // The curves between sections may bow a little past them.
        Bounds = b.Inflate(0.005f);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var (lo, hi) = (at[0], at[^1]);
        var y = Math.Clamp(p.Y, lo.Mid.Y, hi.Mid.Y);
        var (mid, half, depth) = Section(y);
        var q = new Vector3(p.X - mid.X, p.Y - y, p.Z - mid.Z);
        // Past an end the section rounds off over as far as its smaller half.
        var cap = Math.Min(half, depth);
        var (u, v, w) = (Math.Abs(q.X) / half, Math.Abs(q.Y) / cap, Math.Abs(q.Z) / depth);
        // The powers are the cost of the skin's limbs: each is taken once, its next lower one found from it.
        var (pu, pv, pw) = (MathF.Pow(u, Power), MathF.Pow(v, Power), MathF.Pow(w, Power));
        var sum = pu + pv + pw;
        var f = MathF.Pow(sum, 1 / Power);
        if (f < 1e-6f)
            return -cap;
        // The level set's value over its slope: a close distance near the surface.
        var scale = f / sum;
        var g = new Vector3(Lower(pu, u) / half, Lower(pv, v) / cap, Lower(pw, w) / depth) * scale;
        return (f - 1) / Math.Max(g.Length(), 1e-6f);
    }

    /// <summary>x to the power less one, from x to the power.</summary>
    private static float Lower(float power, float x) => x > 1e-6f ? power / x : 0;

    /// <summary>The section at a height within the limb: a Catmull-Rom curve through the sections' values.</summary>
    private (Vector3 Mid, float Half, float Depth) Section(float y)
    {
        var i = 0;
        while (i < at.Length - 2 && at[i + 1].Mid.Y < y)
            i++;
        var t = (y - at[i].Mid.Y) / (at[i + 1].Mid.Y - at[i].Mid.Y);
        Vector4 Of(int j)
        {
            var s = at[Math.Clamp(j, 0, at.Length - 1)];
            return new Vector4(s.Mid.X, s.Mid.Z, s.Half, s.Depth);
        }
        var (p0, p1, p2, p3) = (Of(i - 1), Of(i), Of(i + 1), Of(i + 2));
        var c =
            0.5f
            * (
                2 * p1
                + (p2 - p0) * t
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t
                + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t
            );
        return (new Vector3(c.X, y, c.Y), Math.Max(c.Z, 0.002f), Math.Max(c.W, 0.002f));
    }

    public override Shape Mirrored() => new OvalLimb(at.Select(s => (Across(s.Mid), s.Half, s.Depth)));
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// A warp of the meshing grid that packs its layers closer over a band of heights, so that a region such as the face,
/// whose folds run across, gets fine triangles while the rest of the part keeps its cell. Heights only grow with the
/// grid's, so the warp is one to one and the mesh stays closed; depths are left as they are, and widths too but over
/// a small fine band, so little shears.
/// </summary>
public sealed class Lens
{
    private readonly Squeeze[] heights;

    /// <summary>Widths packed closer about the midline, within a band of heights only; and that band.</summary>
    private readonly (Squeeze Widths, float Low, float High, float Ease)? across;

    public Lens(Squeeze heights)
        : this([heights], null) { }

    private Lens(Squeeze[] heights, (Squeeze, float, float, float)? across) =>
        (this.heights, this.across) = (heights, across);

    /// <summary>The finest spacing, as a fraction of the plain cell: a lens that spreads the grid leaves it plain.</summary>
    public float Finest =>
        1
        / heights.Aggregate(Math.Max(across?.Widths.Magnification ?? 1, 1), (m, h) => m * Math.Max(h.Magnification, 1));

    /// <summary>
    /// The same lens with a band of heights within its fine span packed closer still, such as the lips within the
    /// face, given where it lands on the part; and, within that band only, the widths packed as close over the
    /// midline out to <paramref name="half"/> on each side. Within the band the grid's columns then bend in towards
    /// the midline, but each row still only grows with the grid's, so the warp stays one to one.
    /// </summary>
    public Lens Within(float low, float high, float magnification, float ease, float half)
    {
        var (a, b) = (ToGrid(new(0, low, 0)).Y, ToGrid(new(0, high, 0)).Y);
        return new(
            [.. heights, new(a, b, magnification, ease * (b - a) / (high - low))],
            (new(-half, half, magnification, ease), low, high, ease)
        );
    }

    /// <summary>The grid's box for a part's box: what lies past the band sits further out on the grid.</summary>
    public Bounds Widen(Bounds b)
    {
        var half = new Vector3((across?.Widths.Shift ?? 0) / 2, heights.Sum(h => h.Shift) / 2, 0);
        return new(b.Min - half, b.Max + half);
    }

    /// <summary>Where a point of the grid lands on the part: the innermost band first.</summary>
    public Vector3 ToPart(Vector3 u)
    {
        var y = u.Y;
        for (var i = heights.Length - 1; i >= 0; i--)
            y = heights[i].Out(y);
        if (across is not { } c || Weight(y) is var w && w <= 0)
            return u with { Y = y };
        return new(u.X + w * (c.Widths.Out(u.X) - u.X), y, u.Z);
    }

    /// <summary>The point of the grid that lands on p.</summary>
    public Vector3 ToGrid(Vector3 p)
    {
        var y = p.Y;
        foreach (var h in heights)
            y = h.In(y);
        return new(GridX(p.X, p.Y), y, p.Z);
    }

    /// <summary>The grid's width coordinate that lands on x at the part's height y.</summary>
    public float GridX(float x, float y)
    {
        if (across is not { } c || Weight(y) is var w && w <= 0)
            return x;
        var shift = c.Widths.Shift;
        // Past the packed span every column is shifted alike.
        if (Math.Abs(x) > c.Widths.High + c.Widths.Ease + shift)
            return x + MathF.Sign(x) * w * shift / 2;
        float lo = x - Math.Abs(shift) / 2,
            hi = x + Math.Abs(shift) / 2;
        for (var i = 0; i < 30 && hi - lo > 1e-7f; i++)
        {
            var mid = (lo + hi) / 2;
            if (mid + w * (c.Widths.Out(mid) - mid) < x)
                lo = mid;
            else
                hi = mid;
        }
        return (lo + hi) / 2;
    }

    /// <summary>How fully the widths are packed at a height: wholly within the band, easing to nothing beyond it.</summary>
    private float Weight(float y)
    {
        var c = across!.Value;
        var t = y < c.Low ? (y - c.Low + c.Ease) / c.Ease : (c.High + c.Ease - y) / c.Ease;
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// One axis: the fine span from <paramref name="Low"/> to <paramref name="High"/> takes as many grid steps as a
    /// span <paramref name="Magnification"/> times as long, and over <paramref name="Ease"/> on each side the steps
    /// ease back to the plain cell. The span's middle lands where it is; the grid beyond lands shifted towards it.
    /// </summary>
    public sealed record Squeeze(float Low, float High, float Magnification, float Ease)
    {
        private float Start => Low - Ease;

        /// <summary>Grid length of each easing span, which lands on <see cref="Ease"/>.</summary>
        private float Ramp => 2 * Ease * Magnification / (Magnification + 1);

        private float Middle => (High - Low) * Magnification;

        private float End => Start + 2 * Ramp + Middle;

        /// <summary>How much longer the span and its easing are on the grid than where they land.</summary>
        public float Shift => End - (High + Ease);

        /// <summary>Where grid coordinate u lands.</summary>
        public float Out(float u) => u - Lag(u + Shift / 2) + Shift / 2;

        /// <summary>The grid coordinate that lands on p.</summary>
        public float In(float p)
        {
            if (p <= Start)
                return p - Shift / 2;
            if (p >= High + Ease)
                return p + Shift / 2;
            // Out only grows, and lies within half the shift of the grid coordinate, which a spreading lens makes
            // negative.
            float lo = p - Math.Abs(Shift) / 2,
                hi = p + Math.Abs(Shift) / 2;
            for (var i = 0; i < 30 && hi - lo > 1e-7f; i++)
            {
                var mid = (lo + hi) / 2;
                if (Out(mid) < p)
                    lo = mid;
                else
                    hi = mid;
            }
            return (lo + hi) / 2;
        }

        /// <summary>How far short of the grid coordinate its landing falls: it grows as the steps shrink.</summary>
        private float Lag(float u)
        {
            var s = 1 - 1 / Magnification;
            if (u <= Start)
                return 0;
            var a = Math.Min(u - Start, Ramp);
            var lag = s * Eased(a / Ramp) * Ramp;
            if (u <= Start + Ramp)
                return lag;
            var mid = Math.Min(u - Start - Ramp, Middle);
            lag += s * mid;
            if (u <= Start + Ramp + Middle)
                return lag;
            var b = Math.Min(u - Start - Ramp - Middle, Ramp);
            return lag + s * Ramp * (Eased(1) - Eased(1 - b / Ramp));
        }

        /// <summary>The integral of the smoothstep from 0 to t.</summary>
        private static float Eased(float t) => t * t * t - t * t * t * t / 2;
    }
}

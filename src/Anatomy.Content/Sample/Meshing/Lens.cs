using System.Numerics;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// A warp of the meshing grid that packs its layers closer over a band of heights, so that a region such as the face,
/// whose folds run across, gets fine triangles while the rest of the part keeps its cell. Heights only grow with the
/// grid's, so the warp is one to one and the mesh stays closed; widths and depths are left as they are, so nothing
/// shears.
/// </summary>
public sealed class Lens(Lens.Squeeze heights)
{
    /// <summary>The finest spacing, as a fraction of the plain cell: a lens that spreads the grid leaves it plain.</summary>
    public float Finest => 1 / Math.Max(heights.Magnification, 1);

    /// <summary>The grid's box for a part's box: what lies past the band sits further out on the grid.</summary>
    public Bounds Widen(Bounds b)
    {
        var half = new Vector3(0, heights.Shift / 2, 0);
        return new(b.Min - half, b.Max + half);
    }

    /// <summary>Where a point of the grid lands on the part.</summary>
    public Vector3 ToPart(Vector3 u) => u with { Y = heights.Out(u.Y) };

    /// <summary>The point of the grid that lands on p.</summary>
    public Vector3 ToGrid(Vector3 p) => p with { Y = heights.In(p.Y) };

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

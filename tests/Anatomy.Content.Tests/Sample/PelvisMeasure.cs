using System.Numerics;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The lesser pelvis measured as on a dry pelvis, from the left and right hip bones.</summary>
internal static class PelvisMeasure
{
    /// <summary>Between the tips of the ischial spines: the bone's nearest points to the midline behind the cup.</summary>
    public static float Spines(Mesh left, Mesh right) =>
        Inner(left, p => p.Z < -0.03f && p.Y is > 0.84f and < 0.88f)
        + Inner(right, p => p.Z < -0.03f && p.Y is > 0.84f and < 0.88f);

    /// <summary>Between the lowest points of the ischial tuberosities.</summary>
    public static float Tuberosities(Mesh left, Mesh right) =>
        MathF.Abs(left.Positions.MinBy(p => p.Y).X) + MathF.Abs(right.Positions.MinBy(p => p.Y).X);

    /// <summary>
    /// The angle under the symphysis between the inferior pubic rami's inner borders, seen from in front: the slope of
    /// a line fitted to each border from the arch's apex, where the bone first leaves the midline, down two centimetres.
    /// </summary>
    public static float SubpubicAngle(Mesh left, Mesh right)
    {
        var half = new[] { left, right }.Average(m =>
        {
            var apex = m.Positions.Where(p => p.Z > 0.03f && MathF.Abs(p.X) < 0.006f).Min(p => p.Y);
            // The inner border at a height: the bone's nearest reach to the midline, in front of the tuberosities.
            var border = Enumerable
                .Range(2, 19)
                .Select(k => apex - k * 0.001f)
                .Select(y => (Y: y, X: Inner(m, p => MathF.Abs(p.Y - y) < 0.0015f && p.Z > -0.005f)))
                .ToList();
            var (my, mx) = (border.Average(b => b.Y), border.Average(b => b.X));
            var slope = border.Sum(b => (b.Y - my) * (b.X - mx)) / border.Sum(b => (b.Y - my) * (b.Y - my));
            return MathF.Atan(-slope);
        });
        return 2 * half * 180 / MathF.PI;
    }

    /// <summary>
    /// The inlet's depth, the true conjugate: from the promontory, the sacrum's foremost point on the midline, to the
    /// back of the symphysis at its top.
    /// </summary>
    public static float Inlet(Mesh left, Mesh sacrum)
    {
        var promontory = sacrum.Positions.Where(p => MathF.Abs(p.X) < 0.004f).Max(p => p.Z);
        var symphysis = left.Positions.Where(p => MathF.Abs(p.X) < 0.008f && p.Z > 0.03f && p.Y > 0.86f).Min(p => p.Z);
        return symphysis - promontory;
    }

    /// <summary>Across the outer lips of the iliac crests.</summary>
    public static float Crests(Mesh left, Mesh right) =>
        left.Positions.Max(p => MathF.Abs(p.X)) + right.Positions.Max(p => MathF.Abs(p.X));

    private static float Inner(Mesh m, Func<Vector3, bool> where) =>
        m.Positions.Where(where).Select(p => MathF.Abs(p.X)).DefaultIfEmpty(1).Min();
}

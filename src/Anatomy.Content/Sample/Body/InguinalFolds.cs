using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Body.Easing;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The groin's forms on the front of the lower belly, as a smooth height over it: each inguinal fold a shallow crease
/// slanting down and in from near the anterior superior iliac spine to the mons, over the inguinal ligament; and
/// between them the lower belly filled out smoothly down to the mons, so that no level crease runs across above it.
/// </summary>
internal sealed class InguinalFolds(Shape belly) : Shape
{
    /// <summary>The left fold's ends: below and in from the spine, and at the mons's side over the pubic tubercle.</summary>
    private static readonly Vector2 Spine = new(0.118f, 0.952f);
    private static readonly Vector2 Mons = new(0.04f, 0.872f);

    /// <summary>The fold's height at a distance from the midline, or not a number beyond its ends.</summary>
    public static float Height(float x) =>
        x < Mons.X || x > Spine.X ? float.NaN : Mons.Y + (x - Mons.X) * (Spine.Y - Mons.Y) / (Spine.X - Mons.X);

    public override Bounds Bounds => belly.Bounds;

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var lift = Lift(p);
        return belly.Distance(p, bound + lift) - lift;
    }

    private static float Lift(Vector3 p)
    {
        var front = Smooth((p.Z - 0.04f) / 0.03f);
        if (front <= 0 || p.Y < 0.83f || p.Y > 1.0f)
            return 0;
        var q = new Vector2(Math.Abs(p.X), p.Y);
        // The lower belly between the folds, filled out where it would sink above the mons.
        var fill = 0.005f * Bell((p.Y - 0.928f) / 0.05f) * Bell(q.X / 0.1f);
        var ab = Mons - Spine;
        var t = Math.Clamp(Vector2.Dot(q - Spine, ab) / ab.LengthSquared(), 0, 1);
        var off = Vector2.Distance(q, Spine + ab * t);
        // Fading in below the spine and out at the mons's side.
        var crease = 0.0015f * Bell(off / 0.014f) * Smooth(t / 0.3f) * Smooth((1 - t) / 0.15f);
        return front * (fill - crease);
    }

    public override Shape Mirrored() => this;
}

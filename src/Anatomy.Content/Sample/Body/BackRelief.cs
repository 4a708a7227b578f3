using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Body.Easing;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The back's surface forms, pressed into or lifted out of the trunk's outline as a smooth height over it: the median
/// furrow over the spinous processes from the nape to the sacrum, deepest in the loins between the two columns of the
/// erector spinae; the medial border and lower angle of each shoulder blade, faintly raised; and the two dimples over
/// the posterior superior iliac spines either side of the flat sacral triangle. Heights, not added shapes, so that no
/// blend swells round them and the grid draws each as a soft form with no edge.
/// </summary>
internal sealed class BackRelief(Shape trunk) : Shape
{
    /// <summary>The most the surface is lifted anywhere.</summary>
    private const float Most = 0.0055f;

    /// <summary>The furrow's depth up the back: none over the sacrum, deepest over the lumbar spines, shallow up the chest.</summary>
    private static readonly (float Y, float Value)[] Furrow =
    [
        (0.925f, 0),
        (0.96f, 0.0045f),
        (0.995f, 0.007f),
        (1.06f, 0.0065f),
        (1.13f, 0.004f),
        (1.22f, 0.0022f),
        (1.34f, 0.002f),
        (1.39f, 0),
    ];

    /// <summary>How high the erector spinae's columns stand either side of the furrow: in the loins only.</summary>
    private static readonly (float Y, float Value)[] Columns =
    [
        (0.93f, 0),
        (0.975f, 0.0032f),
        (1.07f, 0.0032f),
        (1.17f, 0),
    ];

    /// <summary>The shoulder blade's medial border, from the root of its spine down to its lower angle.</summary>
    private static readonly Vector2 BorderTop = new(0.066f, 1.36f);
    private static readonly Vector2 Angle = new(0.09f, 1.21f);

    /// <summary>Up its lateral border from the lower angle towards the armpit.</summary>
    private static readonly Vector2 Lateral = new(0.15f, 1.3f);

    /// <summary>Over the posterior superior iliac spine, at the sacral triangle's upper corners.</summary>
    public static readonly Vector2 Dimple = new(0.042f, 0.946f);

    public override Bounds Bounds { get; } = trunk.Bounds.Inflate(Most);

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var lift = Lift(p);
        return trunk.Distance(p, bound + lift) - lift;
    }

    /// <summary>How far the surface is lifted (or, below nought, pressed in) at a point near the back.</summary>
    private static float Lift(Vector3 p)
    {
        // The back only: the forms fade out round the flanks.
        var back = Smooth((-p.Z - 0.03f) / 0.04f);
        if (back <= 0 || p.Y < 0.9f || p.Y > 1.4f)
            return 0;
        var x = Math.Abs(p.X);
        var furrow = Along(Furrow, p.Y) * Bell(x / (p.Y < 1.1f ? 0.019f : 0.015f));
        var columns = Along(Columns, p.Y) * Bell((x - 0.043f) / 0.03f);
        var blade = Blade(new Vector2(x, p.Y));
        var dimple = 0.0016f * Bell(Vector2.Distance(new Vector2(x, p.Y), Dimple) / 0.02f);
        return back * (columns + blade - furrow - dimple);
    }

    /// <summary>
    /// The shoulder blade under the back's muscles: a low plate lateral to its medial border, which drops from it
    /// towards the spine over a centimetre or so, its lower angle rounding off below, and which eases out towards the
    /// armpit; along the border and round the angle a soft ridge.
    /// </summary>
    private static float Blade(Vector2 q)
    {
        var medial = Side(q, BorderTop, Angle);
        var lateral = Side(q, Angle, Lateral);
        if (medial < -0.015f || lateral < -0.02f || q.Y > 1.39f)
            return 0;
        var plate =
            Smooth((medial + 0.004f) / 0.014f) * Smooth((lateral + 0.006f) / 0.022f) * Smooth((1.39f - q.Y) / 0.04f);
        var off = Math.Min(ToSegment(q, BorderTop, Angle), ToSegment(q, Angle, Angle + (Lateral - Angle) * 0.3f));
        return 0.003f * plate + 0.0015f * Bell(off / 0.012f);
    }

    /// <summary>How far a point lies to the right of the line from a to b, seen along it.</summary>
    private static float Side(Vector2 q, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var r = q - a;
        return r.X * -d.Y + r.Y * d.X;
    }

    /// <summary>A height from a table up the back, eased between its rows.</summary>
    private static float Along((float Y, float Value)[] table, float y)
    {
        if (y <= table[0].Y || y >= table[^1].Y)
            return 0;
        var i = 0;
        while (table[i + 1].Y < y)
            i++;
        var (a, b) = (table[i], table[i + 1]);
        return a.Value + (b.Value - a.Value) * Smooth((y - a.Y) / (b.Y - a.Y));
    }

    private static float ToSegment(Vector2 q, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(q, a + ab * t);
    }

    public override Shape Mirrored() => this;
}

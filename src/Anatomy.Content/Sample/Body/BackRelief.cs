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
    /// <summary>Over the posterior superior iliac spine, at the sacral triangle's upper corners.</summary>
    public static readonly Vector2 Dimple = new(0.042f, 0.946f);

    /// <summary>The most the surface is lifted anywhere.</summary>
    private const float Most = 0.007f;

    /// <summary>
    /// The furrow's depth up the back, at the column's own levels: none below the sacral triangle's upper corners,
    /// deepest over the lumbar spines, down past the fifth to the dimples, shallow up the chest.
    /// </summary>
    private static readonly (float Y, float Value)[] Furrow =
    [
        (Dimple.Y - 0.022f, 0),
        (Dimple.Y + 0.006f, 0.006f),
        (Lumbar(5), 0.0125f),
        (Level(20), 0.011f),
        (Level(19), 0.0095f),
        (Level(17), 0.004f),
        (Level(14), 0.0022f),
        (Level(9), 0.002f),
        (Level(7) + 0.012f, 0),
    ];

    /// <summary>How high the erector spinae's columns stand either side of the furrow: in the loins only.</summary>
    private static readonly (float Y, float Value)[] Columns =
    [
        (Dimple.Y - 0.015f, 0),
        (Lumbar(5), 0.005f),
        (Level(19), 0.005f),
        (Level(16), 0),
    ];

    /// <summary>The height of a vertebral body's centre, from the first cervical down.</summary>
    private static float Level(int index) => Spine.Bodies[index].Y;

    /// <summary>A lumbar vertebra's level, kept clear above the dimples, which lie on the pelvis, not on the column.</summary>
    private static float Lumbar(int n) => Math.Max(Level(18 + n), Dimple.Y + 0.025f);

    /// <summary>Where the furrow narrows from the loins' width to the chest's: above the first lumbar vertebra.</summary>
    private static readonly float Loins = Level(19) + 0.02f;

    /// <summary>The shoulder blade's medial border, from the root of its spine down to its lower angle.</summary>
    private static readonly Vector2 BorderTop = new(0.047f, 1.35f);
    private static readonly Vector2 Angle = new(0.085f, 1.198f);

    /// <summary>Up its lateral border from the lower angle towards the armpit.</summary>
    private static readonly Vector2 Lateral = new(0.15f, 1.3f);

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
        var furrow = Along(Furrow, p.Y) * Bell(x / (p.Y < Loins ? 0.019f : 0.015f));
        var columns = Along(Columns, p.Y) * Bell((x - 0.043f) / 0.03f);
        var blade = Blade(new Vector2(x, p.Y));
        var dimple = 0.0016f * Bell(Vector2.Distance(new Vector2(x, p.Y), Dimple) / 0.02f);
        return back * (columns + blade - furrow - dimple);
    }

    /// <summary>
    /// The shoulder blade under the back's muscles: a low plate lateral to its medial border, which drops from it
    /// towards the spine over a centimetre or so, its lower angle rounding off below as tightly, and which eases out
    /// towards the armpit.
    /// </summary>
    private static float Blade(Vector2 q)
    {
        var medial = Side(q, BorderTop, Angle);
        var lateral = Side(q, Angle, Lateral);
        if (medial < -0.015f || lateral < -0.02f || q.Y > 1.39f)
            return 0;
        // The step over the border is a centimetre wide: on the skin's grid, narrower draws a crease.
        return 0.005f
            * Smooth((medial + 0.002f) / 0.012f)
            * Smooth((lateral + 0.004f) / 0.012f)
            * Smooth((1.39f - q.Y) / 0.04f);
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

    public override Shape Mirrored() => this;
}

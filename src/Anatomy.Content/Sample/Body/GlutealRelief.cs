using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Body.Easing;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The natal cleft and the gluteal folds, pressed into the hips' surface as a smooth depth under it: the cleft from
/// the sacrum's lower half down between the buttocks to the perineum, narrow and shallow at its top and deepening as
/// it opens; each fold a curved crease under its own buttock, deepest near the cleft and fading out on the thigh's
/// side. Depths, not carved shapes, so that the grid draws each as one soft groove, with no teeth along a narrow cut.
/// </summary>
internal sealed class GlutealRelief(Shape hips, bool female) : Shape
{
    /// <summary>Where the cleft begins, below the sacral triangle.</summary>
    public const float Top = 0.912f;

    /// <summary>The cleft's depth and half width down the buttocks.</summary>
    private static readonly (float Y, float Depth, float Half)[] Cleft =
    [
        (Top, 0, 0.01f),
        (0.895f, 0.011f, 0.016f),
        (0.87f, 0.022f, 0.023f),
        (0.84f, 0.028f, 0.029f),
        (0.81f, 0.024f, 0.03f),
        (0.77f, 0.02f, 0.03f),
    ];

    /// <summary>How much lower her cleft begins, below her lower posterior superior iliac spines.</summary>
    private readonly float lower = female ? 0.027f : 0;

    /// <summary>The left fold's line seen from behind, out from the cleft, with its depth there.</summary>
    private readonly (Vector2 At, float Depth)[] fold = Fold(female ? 0.79f : 0.795f);

    public override Bounds Bounds => hips.Bounds;

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    public override float Distance(Vector3 p, float bound)
    {
        var press = Press(p);
        return hips.Distance(p, bound - press) + press;
    }

    private static (Vector2, float)[] Fold(float low) =>
        [
            (new(0.018f, low - 0.002f), 0),
            (new(0.032f, low - 0.003f), 0.0055f),
            (new(0.06f, low - 0.001f), 0.006f),
            (new(0.09f, low + 0.007f), 0.004f),
            (new(0.115f, low + 0.018f), 0.0015f),
            (new(0.13f, low + 0.028f), 0),
        ];

    /// <summary>How far the surface is pressed in at a point behind the hips.</summary>
    private float Press(Vector3 p)
    {
        // Behind only: both fade out forward of the anus and round the hips' sides.
        var behind = Smooth((-p.Z - 0.03f) / 0.025f);
        if (behind <= 0 || p.Y > Top - lower || p.Y < 0.74f)
            return 0;
        var x = Math.Abs(p.X);
        var cleft = 0f;
        if (x < 0.035f)
        {
            var (depth, half) = Along(Math.Min(p.Y + lower, Top));
            cleft = depth * Bell(x / half);
        }
        // The fold is drawn by its nearest piece, its depth eased along it; its crease is sharper above, where the
        // buttock overhangs it, than below on the thigh.
        var crease = 0f;
        var q = new Vector2(x, p.Y);
        for (var i = 0; i + 1 < fold.Length; i++)
        {
            var (a, b) = (fold[i], fold[i + 1]);
            var ab = b.At - a.At;
            var t = Math.Clamp(Vector2.Dot(q - a.At, ab) / ab.LengthSquared(), 0, 1);
            var off = q - (a.At + ab * t);
            var width = off.Y > 0 ? 0.02f : 0.013f;
            var depth = a.Depth + (b.Depth - a.Depth) * Smooth(t);
            crease = Math.Max(crease, depth * Bell(off.Length() / width));
        }
        return behind * Math.Max(cleft, crease);
    }

    /// <summary>The cleft's depth and half width at a height, eased between the table's rows.</summary>
    private static (float Depth, float Half) Along(float y)
    {
        if (y <= Cleft[^1].Y)
            return (Cleft[^1].Depth, Cleft[^1].Half);
        var i = 0;
        while (Cleft[i + 1].Y > y)
            i++;
        var (a, b) = (Cleft[i], Cleft[i + 1]);
        var t = Smooth((a.Y - y) / (a.Y - b.Y));
        return (a.Depth + (b.Depth - a.Depth) * t, a.Half + (b.Half - a.Half) * t);
    }

    public override Shape Mirrored() => this;
}

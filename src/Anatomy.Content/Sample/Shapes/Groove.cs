using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A body with a fine groove pressed into its surface along the line where a sheet meets it, as a fissure marks a
/// lung's surface: the surface sinks by a bell across the line that flattens out into it, so that the body stays whole
/// beneath and a coarse grid draws the groove as one soft line with no lips or steps. The groove fades out as it nears
/// a core, and where a region is given, as it nears the region's edge.
/// </summary>
/// <param name="half">Half the groove's width, over which each fade runs too.</param>
/// <param name="depth">How far the surface sinks at the groove's middle.</param>
public sealed class Groove(Shape body, Sheet sheet, float half, float depth, Shape? core = null, Shape? only = null)
    : Shape
{
    public override Bounds Bounds => body.Bounds;

    public override float Distance(Vector3 p)
    {
        var d = body.Distance(p);
        var t = sheet.Offset(p) / half;
        if (t * t >= 1)
            return d;
        var bell = (1 - t * t) * (1 - t * t) * (1 - t * t);
        if (core is not null)
            bell *= Faded(core.Distance(p));
        if (only is not null && bell > 0)
            bell *= Faded(-only.Distance(p));
        return d + depth * bell;
    }

    /// <summary>From nothing at a boundary to whole a half-width past it, smoothly.</summary>
    private float Faded(float past)
    {
        var s = Math.Clamp(past / half, 0, 1);
        return s * s * (3 - 2 * s);
    }

    public override Shape Mirrored() =>
        new Groove(body.Mirrored(), sheet.Mirrored(), half, depth, core?.Mirrored(), only?.Mirrored());
}

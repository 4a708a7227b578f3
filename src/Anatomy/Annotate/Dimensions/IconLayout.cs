using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Annotate.Dimensions;

/// <summary>Where the annotation icons stand: on their anchors, clear of each other, and the shown one clear of its shape.</summary>
public static class IconLayout
{
    /// <summary>Centre to centre, icons stand at least this far apart.</summary>
    public const float Spacing = DimensionIconTemplate.Disc + 2;

    private const float Gap = 3;

    /// <summary>
    /// A place near the wanted one that no icon already placed covers: an icon in the way pushes it straight away from
    /// itself (upwards when both stand on one point), a few times at most.
    /// </summary>
    public static Vector2 Apart(Vector2 at, IReadOnlyList<Vector2> placed)
    {
        for (var round = 0; round < 8; round++)
        {
            var blocker = -1;
            for (var i = 0; i < placed.Count && blocker < 0; i++)
                if (Vector2.Distance(placed[i], at) < Spacing - 0.01f)
                    blocker = i;
            if (blocker < 0)
                break;
            var away = at - placed[blocker];
            at = placed[blocker] + (away.LengthSquared() < 1e-6f ? Vector2.UnitY : Vector2.Normalize(away)) * Spacing;
        }
        return at;
    }

    /// <summary>
    /// A place for an icon that leaves the shown shape's box uncovered: an icon over it steps out by the nearest side.
    /// </summary>
    public static Vector2 OutOf(Vector2 at, Vector2 min, Vector2 max)
    {
        var r = DimensionIconTemplate.Disc / 2 + Gap;
        if (at.X <= min.X - r || at.X >= max.X + r || at.Y <= min.Y - r || at.Y >= max.Y + r)
            return at;
        var (left, right, down, up) = (at.X - (min.X - r), max.X + r - at.X, at.Y - (min.Y - r), max.Y + r - at.Y);
        var least = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        return least == left ? at with { X = min.X - r }
            : least == right ? at with { X = max.X + r }
            : least == down ? at with { Y = min.Y - r }
            : at with { Y = max.Y + r };
    }

    /// <summary>
    /// The icon's centre just outside a corner of the shape's box, so it covers none of the shape: the upper right
    /// corner, or the first other corner whose icon stays within the bounds.
    /// </summary>
    public static Vector2 Beside(Vector2 min, Vector2 max, Vector2 boundsMin, Vector2 boundsMax)
    {
        var half = DimensionIconTemplate.Disc / 2 + Gap;
        Vector2[] corners =
        [
            new(max.X + half, max.Y + half),
            new(min.X - half, max.Y + half),
            new(max.X + half, min.Y - half),
            new(min.X - half, min.Y - half),
        ];
        var r = DimensionIconTemplate.Disc / 2;
        foreach (var c in corners)
            if (c.X - r >= boundsMin.X && c.X + r <= boundsMax.X && c.Y - r >= boundsMin.Y && c.Y + r <= boundsMax.Y)
                return c;
        return corners[0];
    }

    /// <summary>A shape's points in the world, its arrow head's too.</summary>
    public static IEnumerable<Vector3> WorldPoints(DrawDimension_App shape)
    {
        foreach (var line in shape.Object.GetComponentsInChildren<LineRenderer>())
            for (var i = 0; i < line.PointCount; i++)
                yield return line.InWorldSpace
                    ? line.GetPosition(i)
                    : line.Object.Transform.ToWorldPoint(line.GetPosition(i));
    }
}

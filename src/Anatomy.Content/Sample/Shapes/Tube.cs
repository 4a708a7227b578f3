using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>Sweeps a radius along a Catmull-Rom spline through the given points.</summary>
public static class Tube
{
    private const int StepsPerSpan = 4;

    /// <summary>One round cone per step; the radii are given per point and eased in between.</summary>
    public static IEnumerable<Shape> Sweep(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii)
    {
        if (points.Count < 2)
            throw new ArgumentException("A tube needs two points.", nameof(points));
        if (radii.Count != points.Count && radii.Count != 1)
            throw new ArgumentException("One radius, or one a point.", nameof(radii));
        float R(int i) => radii.Count == 1 ? radii[0] : radii[Math.Clamp(i, 0, radii.Count - 1)];
        if (points.Count == 2)
        {
            yield return new RoundCone(points[0], points[1], R(0), R(1));
            yield break;
        }
        // The radius at path point k, eased from its span's first point to its last.
        float At(int k)
        {
            var (i, t) = (k / StepsPerSpan, k % StepsPerSpan / (float)StepsPerSpan);
            return R(i) + (R(i + 1) - R(i)) * t * t * (3 - 2 * t);
        }
        var path = Path(points, StepsPerSpan);
        for (var k = 1; k < path.Count; k++)
            yield return new RoundCone(path[k - 1], path[k], At(k - 1), At(k));
    }

    /// <summary>
    /// A tube for a belly that lies close under the skin: cut into short cones, its radius on a curve that runs on
    /// through the points. The coarse sweep's cones bend and change their taper a little at each joint, and the skin
    /// drawn close over them shows each joint as a ring.
    /// </summary>
    public static IEnumerable<Shape> Smooth(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, int steps = 16)
    {
        if (points.Count < 2 || radii.Count != points.Count)
            throw new ArgumentException(
                "A smooth tube needs two points or more, and one radius a point.",
                nameof(radii)
            );
        var path = Path(points, steps);
        var r = Path([.. radii.Select(v => new Vector3(v, 0, 0))], steps);
        for (var k = 1; k < path.Count; k++)
            yield return new RoundCone(path[k - 1], path[k], Math.Max(r[k - 1].X, 0.001f), Math.Max(r[k].X, 0.001f));
    }

    /// <summary>The points of a Catmull-Rom spline through the given ones, the given number of steps a span.</summary>
    public static IReadOnlyList<Vector3> Path(IReadOnlyList<Vector3> points, int steps)
    {
        Vector3 P(int i) =>
            i < 0 ? 2 * points[0] - points[1]
            : i >= points.Count ? 2 * points[^1] - points[^2]
            : points[i];
        var path = new List<Vector3> { points[0] };
        for (var i = 0; i < points.Count - 1; i++)
        for (var s = 1; s <= steps; s++)
            path.Add(CatmullRom(P(i - 1), P(i), P(i + 1), P(i + 2), s / (float)steps));
        return path;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A flat bar along a path: a strip of plates between its upper and lower edges, thickened by a radius.</summary>
public static class Ribbon
{
    /// <param name="upper">One edge's points, one for each of the other edge's.</param>
    /// <param name="lower">The other edge's points.</param>
    /// <param name="radii">Half the bar's thickness at each pair of points.</param>
    public static IEnumerable<Shape> Sweep(
        IReadOnlyList<Vector3> upper,
        IReadOnlyList<Vector3> lower,
        IReadOnlyList<float> radii
    )
    {
        if (upper.Count < 2 || upper.Count != lower.Count || radii.Count != upper.Count)
            throw new ArgumentException("A bar needs two or more pairs of points, each with its radius.");
        for (var k = 0; k + 1 < upper.Count; k++)
        {
            var r = (radii[k] + radii[k + 1]) / 2;
            yield return new Plate(upper[k], lower[k], upper[k + 1], r);
            yield return new Plate(lower[k], lower[k + 1], upper[k + 1], r);
        }
    }
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// One piece of a whole split among weighted seeds: the points nearer this seed than any other, each distance less
/// its seed's weight squared, kept a gap short of every face it shares. The pieces keep the whole's outer form and
/// meet one another at flat joints.
/// </summary>
public sealed class Parted : Shape
{
    private readonly Shape whole;
    private readonly (Vector3 Normal, float Offset)[] faces;
    private readonly Vector3 seed;
    private readonly float weight;
    private readonly Vector3[] seeds;
    private readonly float[] weights;
    private readonly int index;
    private readonly float gap;

    public Parted(Shape whole, Vector3[] seeds, float[] weights, int index, float gap)
    {
        (this.whole, this.seeds, this.weights, this.index, this.gap) = (whole, seeds, weights, index, gap);
        (seed, weight) = (seeds[index], weights[index]);
        var list = new List<(Vector3, float)>();
        for (var j = 0; j < seeds.Length; j++)
        {
            if (j == index)
                continue;
            // |p - a|² - wa² <= |p - b|² - wb², a plane: n·p <= offset.
            var d = seeds[j] - seed;
            var length = d.Length();
            var offset =
                (seeds[j].LengthSquared() - seed.LengthSquared() - weights[j] * weights[j] + weight * weight)
                / (2 * length);
            list.Add((d / length, offset - gap / 2));
        }
        faces = [.. list];
    }

    public override Bounds Bounds => whole.Bounds;

    public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

    // The faces only raise the distance, so what lies past the bound stays past it.
    public override float Distance(Vector3 p, float bound)
    {
        var d = float.MinValue;
        foreach (var (n, offset) in faces)
            d = Math.Max(d, Vector3.Dot(n, p) - offset);
        return Math.Max(d, whole.Distance(p, bound));
    }

    public override Shape Mirrored() => new Parted(whole.Mirrored(), [.. seeds.Select(Across)], weights, index, gap);
}

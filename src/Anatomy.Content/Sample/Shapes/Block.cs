using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// A box with rounded edges, optionally turned, and narrowed from one face to the other across its width: the blocky
/// and wedge-shaped short bones. With a taper t its half width is (1 + t) times the given one at its top face and
/// (1 − t) at its bottom; a mild taper keeps the distance a close bound.
/// </summary>
public sealed class Block : Shape
{
    private readonly Vector3 centre;
    private readonly Vector3 half;
    private readonly float round;
    private readonly Quaternion rotation;
    private readonly Quaternion inverse;
    private readonly float taper;

    public Block(Vector3 centre, Vector3 half, float round, Quaternion rotation, float taper = 0)
    {
        this.centre = centre;
        this.half = half;
        this.round = Math.Min(round, Math.Min(half.X * (1 - Math.Abs(taper)), Math.Min(half.Y, half.Z)));
        this.rotation = rotation;
        this.taper = taper;
        inverse = Quaternion.Inverse(rotation);
        Bounds = Bounds.Around(centre, (half with { X = half.X * (1 + Math.Abs(taper)) }).Length());
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var local = Vector3.Transform(p - centre, inverse);
        var q = Vector3.Abs(local);
        var width = half.X * (1 + taper * Math.Clamp(local.Y / half.Y, -1, 1));
        var d = q - new Vector3(width - round, half.Y - round, half.Z - round);
        var outside = Vector3.Max(d, Vector3.Zero).Length();
        return outside + Math.Min(Math.Max(d.X, Math.Max(d.Y, d.Z)), 0) - round;
    }

    public override Shape Mirrored() =>
        new Block(Across(centre), half, round, new Quaternion(rotation.X, -rotation.Y, -rotation.Z, rotation.W), taper);
}

/*
 * An immutable box that shapes use to state their extent and to rule out far points cheaply.
 */
using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inside out on purpose: the first Union with a real box returns exactly that box, so it can
    /// seed a loop.
    /// </summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Size => Max - Min;

    public Vector3 Center => (Min + Max) * 0.5f;

    public bool IsEmpty => Min.X > Max.X;

    public Bounds Union(Bounds o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    public Bounds Inflate(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    /// <summary>Distance from p to the box, 0 inside: a lower bound for any shape within it.</summary>
    public float DistanceTo(Vector3 p)
    {
        // On each axis at most one difference is positive: for a side from 0 to 1, p at 3 gives
        // max(-3, 2) = 2.
        var d = Vector3.Max(Vector3.Max(Min - p, p - Max), Vector3.Zero);
        return d.Length();
    }

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public static Bounds Around(Vector3 c, float r) => new(c - new Vector3(r), c + new Vector3(r));
}

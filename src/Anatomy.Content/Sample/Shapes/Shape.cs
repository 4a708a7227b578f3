using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>A signed distance field: negative inside, in metres.</summary>
public abstract class Shape
{
    public abstract Bounds Bounds { get; }

    public abstract float Distance(Vector3 p);

    /// <summary>
    /// The distance where it is below <paramref name="bound"/>, else any value at or past it: a union asks its children
    /// so, and a child passes by what cannot bring it under the bound.
    /// </summary>
    public virtual float Distance(Vector3 p, float bound) => Distance(p);

    public Vector3 Gradient(Vector3 p, float eps)
    {
        var dx = new Vector3(eps, 0, 0);
        var dy = new Vector3(0, eps, 0);
        var dz = new Vector3(0, 0, eps);
        var g = new Vector3(
            Distance(p + dx) - Distance(p - dx),
            Distance(p + dy) - Distance(p - dy),
            Distance(p + dz) - Distance(p - dz)
        );
        var len = g.Length();
        return len > 1e-12f ? g / len : Vector3.UnitY;
    }

    /// <summary>The same shape reflected to the body's other side.</summary>
    public abstract Shape Mirrored();

    /// <summary>A point or direction reflected to the body's other side, for the shapes' mirrors.</summary>
    protected static Vector3 Across(Vector3 v) => v with { X = -v.X };

    public Shape Grown(float by) => new Grown(this, by);
}

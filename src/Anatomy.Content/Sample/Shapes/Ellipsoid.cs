/*
 * Estimates signed distance to an ellipsoid, negative inside, by turning the point into the
 * ellipsoid's own axes and scaling it by the radii there.
 */
using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>An ellipsoid, optionally turned; the distance is the usual close bound.</summary>
public sealed class Ellipsoid : Shape
{
    private readonly Vector3 center;
    private readonly Vector3 radii;
    private readonly Quaternion rotation;
    private readonly Quaternion inverse;

    public Ellipsoid(Vector3 center, Vector3 radii, Quaternion rotation)
    {
        this.center = center;
        this.radii = radii;
        this.rotation = rotation;
        inverse = Quaternion.Inverse(rotation);
        var r = Math.Max(radii.X, Math.Max(radii.Y, radii.Z));
        // A ball of the longest radius holds the ellipsoid however it is turned, so the rotation
        // can be ignored.
        Bounds = Bounds.Around(center, r);
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var q = Vector3.Transform(p - center, inverse);
        var k0 = (q / radii).Length();
        var k1 = (q / (radii * radii)).Length();
        // At the centre k1 is 0 and the quotient undefined, so the shortest radius stands in. For
        // radii of 2 and a point 3 away, 1.5 * 0.5 / 0.75 = 1.
        return k1 < 1e-9f ? -Math.Min(radii.X, Math.Min(radii.Y, radii.Z)) : k0 * (k0 - 1) / k1;
    }

    public override Shape Mirrored()
    {
        // Reflecting x turns a rotation about y and z the other way.
        var m = new Quaternion(rotation.X, -rotation.Y, -rotation.Z, rotation.W);
        return new Ellipsoid(Across(center), radii, m);
    }
}

using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>The short words the body tables are written in: metres, y up from the floor, x to the body's left, z forward.</summary>
public static class Draw
{
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Shape Ball(Vector3 c, float r) => new Ellipsoid(c, new Vector3(r), Quaternion.Identity);

    public static Shape Ell(Vector3 c, Vector3 radii) => new Ellipsoid(c, radii, Quaternion.Identity);

    /// <summary>An ellipsoid turned by degrees about x, then y, then z.</summary>
    public static Shape Ell(Vector3 c, Vector3 radii, float rx, float ry, float rz) =>
        new Ellipsoid(c, radii, Turn(rx, ry, rz));

    public static Quaternion Turn(float rx, float ry, float rz) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rad(rz))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rad(ry))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Rad(rx));

    /// <summary>A tube of one radius through the points.</summary>
    public static Shape[] Tube(float r, params Vector3[] points) => [.. Shapes.Tube.Sweep(points, [r])];

    /// <summary>A tube with a radius at each point.</summary>
    public static Shape[] Tube(float[] radii, params Vector3[] points) => [.. Shapes.Tube.Sweep(points, radii)];

    /// <summary>
    /// A long bone's shaft, or a ridge along one: its radius on a curve through the points', its short cones joined
    /// all but sharply, so that the wider blend of the bone's pieces does not swell each joint into a bead. A few
    /// cones a span follow a bone's gentle bends.
    /// </summary>
    public static Shape Shaft(float[] radii, params Vector3[] points) =>
        new Blend(Shapes.Tube.Smooth(points, radii, 4), 0.0002f);

    public static Shape Plate(Vector3 a, Vector3 b, Vector3 c, float r) => new Plate(a, b, c, r);

    /// <summary>
    /// A sheet of fibres from points along an origin line to an insertion, each bowed outward through
    /// its middle: flat muscles that follow the body's curve.
    /// </summary>
    public static Shape[] Fan(
        Vector3 originA,
        Vector3 originB,
        Vector3 insertion,
        Vector3 bow,
        int fibres,
        float r0,
        float rMid,
        float r1
    )
    {
        var list = new List<Shape>();
        for (var i = 0; i < fibres; i++)
        {
            var t = fibres == 1 ? 0.5f : i / (float)(fibres - 1);
            var o = Vector3.Lerp(originA, originB, t);
            list.AddRange(Shapes.Tube.Sweep([o, (o + insertion) * 0.5f + bow, insertion], [r0, rMid, r1]));
        }
        return [.. list];
    }

    /// <summary>Fibres from each origin to one insertion, arched over a ball such as a joint's head.</summary>
    public static Shape[] Over(
        Vector3 centre,
        float radius,
        Vector3 insertion,
        float r0,
        float rMid,
        float r1,
        params Vector3[] origins
    )
    {
        var list = new List<Shape>();
        foreach (var o in origins)
        {
            var mid = (o + insertion) * 0.5f;
            var arched = centre + Vector3.Normalize(mid - centre) * radius;
            list.AddRange(Shapes.Tube.Sweep([o, arched, insertion], [r0, rMid, r1]));
        }
        return [.. list];
    }

    private static float Rad(float deg) => deg * MathF.PI / 180f;
}

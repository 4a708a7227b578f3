/*
 * Finds the nearest hit by moving the ray into each live mesh collider's local space and running a
 * two-sided ray and triangle test on every index triple. Hits come back in units of the local
 * direction, so they are scaled to world length before they are compared.
 */
using System.Numerics;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Bench;

/// <summary>The ray cast without a tree: every triangle of every mesh collider, the yardstick for picking.</summary>
internal static class EveryTriangle
{
    public static float Nearest(World world, Ray ray)
    {
        var best = float.MaxValue;
        foreach (var o in world.AllObjects(includeInactive: false))
        {
            if (o.GetComponent<MeshCollider>() is not { IsLive: true, Mesh: { } mesh } collider)
                continue;
            Matrix4x4.Invert(collider.Transform.LocalToWorld, out var toLocal);
            var origin = Vector3.Transform(ray.Origin, toLocal);
            // Left unnormalised on purpose: the hit parameter then counts lengths of this vector,
            // and carrying the vector back through LocalToWorld turns it into world distance, even
            // under a scaled collider.
            var direction = Vector3.TransformNormal(ray.Direction, toLocal);
            var p = mesh.Positions;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                var idx = mesh.GetIndices(s);
                for (var t = 0; t + 2 < idx.Length; t += 3)
                    if (Hit(origin, direction, p[(int)idx[t]], p[(int)idx[t + 1]], p[(int)idx[t + 2]]) is { } d)
                        best = MathF.Min(
                            best,
                            d * Vector3.TransformNormal(direction, collider.Transform.LocalToWorld).Length()
                        );
            }
        }
        // Stays float.MaxValue when nothing was hit.
        return best;
    }

    private static float? Hit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var (e1, e2) = (b - a, c - a);
        var q = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, q);
        // A ray parallel to the triangle's plane, or a triangle without area, would divide by
        // almost zero below.
        if (MathF.Abs(det) < 1e-12f)
            return null;
        var f = 1 / det;
        var s = o - a;
        var u = f * Vector3.Dot(s, q);
        if (u < 0 || u > 1)
            return null;
        var r = Vector3.Cross(s, e1);
        var v = f * Vector3.Dot(d, r);
        if (v < 0 || u + v > 1)
            return null;
        var t = f * Vector3.Dot(e2, r);
        return t > 0 ? t : null;
    }
}

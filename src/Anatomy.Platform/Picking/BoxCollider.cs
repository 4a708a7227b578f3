/*
 * Lets rays hit a box that moves, turns and scales with its object. CastRay takes the ray into the
 * object's space, where the box is axis-aligned, and carries the hit point back to the world to
 * measure its distance. FaceNormal then finds the side struck from the local point.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Picking;

/// <summary>A box in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Bounds takes half sizes: a Size of 2 reaches 1 either side of Center.
    /// </summary>
    private Bounds Local => new(Center, Size / 2);

    public override Bounds Bounds => Local.Transformed(Transform.LocalToWorld);

    /// <summary>Fits the box to a renderer's mesh, as when a collider is added to a drawn object.</summary>
    public void FitTo(MeshRenderer renderer)
    {
        if (renderer.Mesh is { } m)
        {
            Center = m.Bounds.Center;
            Size = m.Bounds.Size;
        }
    }

    internal override bool CastRay(in Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        var box = Local;
        if (box.IntersectRay(o, d) is not { } t)
            return false;
        var local = o + d * t;
        var world = Vector3.Transform(local, toWorld);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance)
            return false;
        hit = new RayHit(world, FaceNormal(local - box.Center, box.Extents, toLocal), distance, this, -1);
        return true;
    }

    private static Vector3 FaceNormal(Vector3 p, Vector3 e, in Matrix4x4 toLocal)
    {
        // Dividing by the extents puts the struck face nearest 1: p (1, 0.5, 0) with e (1, 2, 1)
        // gives (1, 0.25, 0), so x wins. The floor avoids dividing by zero on a flat box.
        var q = new Vector3(
            MathF.Abs(p.X) / MathF.Max(e.X, 1e-12f),
            MathF.Abs(p.Y) / MathF.Max(e.Y, 1e-12f),
            MathF.Abs(p.Z) / MathF.Max(e.Z, 1e-12f)
        );
        var n =
            q.X >= q.Y && q.X >= q.Z ? new Vector3(MathF.Sign(p.X), 0, 0)
            : q.Y >= q.Z ? new Vector3(0, MathF.Sign(p.Y), 0)
            : new Vector3(0, 0, MathF.Sign(p.Z));
        // The inverse's transpose keeps the normal perpendicular to its face under uneven scale.
        return Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.Transpose(toLocal)));
    }
}

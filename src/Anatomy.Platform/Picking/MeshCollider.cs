using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Picking;

/// <summary>Exact triangles of a mesh, searched through a bounding-volume tree kept with the mesh.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    /// <summary>The mesh hit by rays; by default the one the object's renderer draws.</summary>
    public Mesh? Mesh
    {
        get => _mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        set => _mesh = value;
    }

    /// <summary>
    /// Builds the triangle trees of these meshes on a worker, so that the first ray into a newly loaded model does
    /// not stall a frame for seconds. The worker holds them weakly: a model closed meanwhile is let go, not finished.
    /// </summary>
    public static Task PrepareAsync(IReadOnlyList<Mesh> meshes)
    {
        var weak = new WeakReference<Mesh>[meshes.Count];
        for (var i = 0; i < weak.Length; i++)
            weak[i] = new WeakReference<Mesh>(meshes[i]);
        return Task.Run(() =>
        {
            foreach (var w in weak)
                if (w.TryGetTarget(out var mesh))
                    MeshTree.For(mesh);
        });
    }

    public override Bounds Bounds =>
        Mesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    internal override bool CastRay(in Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (Mesh is not { } mesh)
            return false;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!MeshTree.For(mesh).CastRay(mesh, o, d, out var t, out var triangle, out var localNormal))
            return false;
        var world = Vector3.Transform(o + d * t, toWorld);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance)
            return false;
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RayHit(world, n.LengthSquared() > 0 ? Vector3.Normalize(n) : n, distance, this, triangle);
        return true;
    }
}

using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Platform.Picking;

/// <summary>Exact triangles of a mesh, searched through a bounding-volume tree kept with the mesh.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;

    /// <summary>The mesh hit by rays; by default the one the object's renderer draws.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh ?? GetComponent<MeshRenderer>()?.Mesh;
        set => _mesh = value;
    }

    /// <summary>
    /// Builds the triangle trees of these meshes on a worker, so that the first ray into a newly loaded model does
    /// not stall a frame for seconds.
    /// </summary>
    public static Task PrepareAsync(IReadOnlyList<Mesh> meshes) =>
        Task.Run(() =>
        {
            foreach (var mesh in meshes)
                MeshTree.For(mesh);
        });

    public override Bounds Bounds =>
        SharedMesh is { } m ? m.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    internal override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (SharedMesh is not { } mesh)
            return false;
        var toWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!MeshTree.For(mesh).Raycast(mesh, o, d, out var t, out var triangle, out var localNormal))
            return false;
        var world = Vector3.Transform(o + d * t, toWorld);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance)
            return false;
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal));
        hit = new RaycastHit(world, n.LengthSquared() > 0 ? Vector3.Normalize(n) : n, distance, this, triangle);
        return true;
    }
}

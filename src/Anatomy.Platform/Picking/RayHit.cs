using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Picking;

/// <summary>Where a ray met a collider. <see cref="TriangleIndex"/> is -1 for box colliders.</summary>
public readonly record struct RayHit(
    Vector3 Point,
    Vector3 Normal,
    float Distance,
    Collider Collider,
    int TriangleIndex
)
{
    public Transform Transform => Collider.Transform;

    public SceneObject Object => Collider.Object;
}

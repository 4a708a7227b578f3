using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Picking;

/// <summary>A shape rays can hit. Only enabled colliders on active objects take part.</summary>
public abstract class Collider : Component
{
    /// <summary>The shape's box in world space, for the broad phase.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest hit within a distance, in world units.</summary>
    internal abstract bool CastRay(in Ray ray, float maxDistance, out RayHit hit);

    protected internal override void OnEnable() => Physics.Colliders(World).Add(this);

    protected internal override void OnDisable() => Physics.Colliders(World).Remove(this);
}

using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Picking;

/// <summary>Ray casts against the colliders of the current world.</summary>
public static class Physics
{
    /// <summary>Infinite distance, for casts without a limit.</summary>
    public const float Infinity = float.PositiveInfinity;

    internal static OrderedSet<Collider> Colliders(World world) => world.Static<ColliderSet>().All;

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of the mask.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = Infinity, int layerMask = -1) =>
        CastRay(World.Current, ray, out hit, maxDistance, layerMask);

    public static bool CastRay(World world, Ray ray, out RayHit hit, float maxDistance = Infinity, int layerMask = -1)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        foreach (var c in Colliders(world))
        {
            if (!Eligible(c, layerMask))
                continue;
            // The box test is cheap and rejects most colliders before their triangles are looked at.
            if (c.Bounds.IntersectRay(ray.Origin, ray.Direction) is not { } enter || enter > best)
                continue;
            if (c.CastRay(ray, best, out var h) && h.Distance <= best)
            {
                best = h.Distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every collider the ray meets within the distance, one hit each, nearest first.</summary>
    public static RayHit[] CastRayThroughAll(Ray ray, float maxDistance = Infinity, int layerMask = -1) =>
        CastRayThroughAll(World.Current, ray, maxDistance, layerMask);

    public static RayHit[] CastRayThroughAll(World world, Ray ray, float maxDistance = Infinity, int layerMask = -1)
    {
        var hits = new List<RayHit>();
        foreach (var c in Colliders(world))
            if (
                Eligible(c, layerMask)
                && c.Bounds.IntersectRay(ray.Origin, ray.Direction) is { } enter
                && enter <= maxDistance
            )
                if (c.CastRay(ray, maxDistance, out var h))
                    hits.Add(h);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return [.. hits];
    }

    private static bool Eligible(Collider c, int layerMask) => c.IsLive && (layerMask & (1 << c.Object.Layer)) != 0;

    private sealed class ColliderSet
    {
        public readonly OrderedSet<Collider> All = new();
    }
}

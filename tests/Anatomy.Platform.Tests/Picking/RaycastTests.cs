/*
 * Checks ray casts against mesh and box colliders by comparing them with answers worked out
 * another way. The tree's node count is held against a recursive count of its splits, and hits on
 * a loaded heart model against BruteForce, which puts the triangles in world space and tries them
 * with Intersect. Smaller scenes, made with Box or from a two-triangle quad, pin down filters,
 * order, distances and normals. Each casting test makes and disposes its own World, so colliders
 * of one test cannot be hit in another.
 */
using System.Numerics;
using Anatomy.Platform.Models;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Tests.Support;

namespace Anatomy.Platform.Tests.Picking;

public sealed class RaycastTests
{
    [Fact]
    public void A_tree_reserves_exactly_the_nodes_its_median_splits_make()
    {
        // Up to 8 triangles make a leaf, one node; above that a node splits in halves, the second
        // taking the odd triangle. So 9 gives 1 + Splits(4) + Splits(5) = 3.
        static int Splits(int n) => n <= 8 ? 1 : 1 + Splits(n / 2) + Splits(n - n / 2);
        // The sizes around 4096 catch off-by-one errors: 4096 halves evenly into 512 leaves of 8,
        // 1023 nodes, while 4097 leaves one group of 9 that splits again, 1025 nodes.
        foreach (var n in Enumerable.Range(0, 2000).Concat([4095, 4096, 4097, 51_606, 322_002]))
            Assert.Equal(Math.Max(1, Splits(n)), MeshTree.NodeCount(n));
    }

    [AtlasFact]
    public void Nearest_hit_agrees_with_testing_every_triangle_of_a_real_model()
    {
        using var world = new World();
        var heart = GltfImporter.Load(world, File.ReadAllBytes(Paths.Model("heart")), "heart");
        Assert.True(heart is not null, string.Join("\n", world.Log.Recent.Select(e => e.Message)));
        // Rotation and a scale other than 1 make a mistake between local and world space visible:
        // a distance left in local units would be off by a factor of 4.6.
        heart.Transform.EulerAngles = new Vector3(10, 200, 5);
        heart.Transform.LocalScale = new Vector3(4.6f);
        heart.SetActive(true);
        var colliders = heart.GetComponentsInChildren<MeshCollider>();
        var box = colliders[0].Bounds;
        foreach (var c in colliders)
            box.Encapsulate(c.Bounds);
        // A fixed seed gives the same rays on each run, so a failure can be repeated.
        var rng = new Random(7);
        var hits = 0;
        for (var i = 0; i < 150; i++)
        {
            // The start lies at twice the length of the box's extents from its centre, outside the
            // box. The target is a random point within the box, so a ray crosses the box but may
            // still miss the mesh.
            var origin = box.Center + RandomUnit(rng) * box.Extents.Length() * 2;
            var target =
                box.Center
                + (new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) * 2 - Vector3.One) * box.Extents;
            var ray = new Ray(origin, target - origin);
            var expected = BruteForce(colliders, ray);
            var got = Physics.CastRay(world, ray, out var hit);
            Assert.Equal(expected is not null, got);
            if (expected is not { } e)
                continue;
            hits++;
            Assert.Equal(e.Distance, hit.Distance, 3);
            // The distance must also be the measured length to the hit point; one counted in
            // multiples of an unnormalised direction would fail here.
            Assert.Equal(e.Distance, Vector3.Distance(ray.Origin, hit.Point), 3);
        }
        // Two methods that both find nothing agree as well, so enough rays must really hit.
        Assert.True(hits > 40, $"only {hits} rays hit; the test proves little");
    }

    [Fact]
    public void Casts_honour_mask_distance_enabled_and_active_and_all_hits_come_nearest_first()
    {
        using var world = new World();
        var near = Box(world, "near", new Vector3(0, 0, 5), layer: 0);
        var far = Box(world, "far", new Vector3(0, 0, 10), layer: 8);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Physics.CastRay(world, ray, out var hit));
        Assert.Same(near, hit.Collider);
        // The box is centred at z = 5 and its near face is half a unit closer, hence 4.5. The
        // limit of 4 further down stops short of that face.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Assert.Equal(["near", "far"], Physics.CastRayThroughAll(world, ray).Select(h => h.Object.Name));
        Assert.Equal(
            ["far"],
            Physics.CastRayThroughAll(world, ray, layerMask: LayerMask.Of(8)).Select(h => h.Object.Name)
        );
        Assert.False(Physics.CastRay(world, ray, out _, maxDistance: 4f));
        Assert.False(Physics.CastRay(world, ray, out _, layerMask: ~(1 << Layers.Default) & ~(1 << 8)));

        near.Enabled = false;
        Assert.True(Physics.CastRay(world, ray, out hit));
        Assert.Same(far, hit.Collider);
        far.Object.SetActive(false);
        Assert.False(Physics.CastRay(world, ray, out _));
    }

    [Fact]
    public void Mesh_hits_follow_the_object_when_it_moves_and_name_the_triangle()
    {
        using var world = new World();
        var o = new SceneObject(world, "quad");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Rendering.GlScene.QuadMesh(2);
        o.AddComponent<MeshCollider>();
        var ray = new Ray(new Vector3(3, 0.5f, -5), Vector3.UnitZ);
        // The quad spans x from -1 to 1 and the ray runs at x = 3, so it misses until the quad is
        // moved there.
        Assert.False(Physics.CastRay(world, ray, out _));
        o.Transform.Position = new Vector3(3, 0, 1);
        Assert.True(Physics.CastRay(world, ray, out var hit));
        Assert.Equal(6f, hit.Distance, 4);
        Assert.InRange(hit.TriangleIndex, 0, 1);
        Assert.Equal(-1, hit.Normal.Z, 4);
    }

    private static BoxCollider Box(World world, string name, Vector3 at, int layer)
    {
        var o = new SceneObject(world, name) { Layer = layer };
        o.Transform.Position = at;
        return o.AddComponent<BoxCollider>();
    }

    private static Vector3 RandomUnit(Random rng)
    {
        var v = new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f);
        return Vector3.Normalize(v);
    }

    /// <summary>Every triangle of every collider in world space, with no tree and no broad phase.</summary>
    private static RayHit? BruteForce(List<MeshCollider> colliders, Ray ray)
    {
        RayHit? best = null;
        foreach (var c in colliders)
        {
            var mesh = c.Mesh!;
            var m = c.Transform.LocalToWorld;
            var p = mesh.Positions;
            for (var s = 0; s < mesh.SubmeshCount; s++)
            {
                var idx = mesh.GetIndices(s);
                for (var t = 0; t < idx.Length; t += 3)
                {
                    var a = Vector3.Transform(p[(int)idx[t]], m);
                    var b = Vector3.Transform(p[(int)idx[t + 1]], m);
                    var cc = Vector3.Transform(p[(int)idx[t + 2]], m);
                    // The strict comparison keeps the first of equally near triangles. The normal
                    // stays default because the caller compares distances alone.
                    if (Intersect(ray, a, b, cc) is { } d && (best is null || d < best.Value.Distance))
                        best = new RayHit(ray.GetPoint(d), default, d, c, t / 3);
                }
            }
        }
        return best;
    }

    private static float? Intersect(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        // Plane, then inside-edges test: a different method from the tree's, so the two check each other.
        var n = Vector3.Cross(b - a, c - a);
        // Near zero when the ray runs parallel to the plane or the triangle has no area. The sign
        // is ignored, so triangles count from both sides.
        var denom = Vector3.Dot(n, ray.Direction);
        if (MathF.Abs(denom) < 1e-12f)
            return null;
        var t = Vector3.Dot(n, a - ray.Origin) / denom;
        if (t < 0)
            return null;
        var p = ray.GetPoint(t);
        // Each cross product points along n when p lies on the inner side of that edge. Zero
        // counts as inside, so a ray through a shared edge is not lost.
        var s1 = Vector3.Dot(Vector3.Cross(b - a, p - a), n);
        var s2 = Vector3.Dot(Vector3.Cross(c - b, p - b), n);
        var s3 = Vector3.Dot(Vector3.Cross(a - c, p - c), n);
        return s1 >= 0 && s2 >= 0 && s3 >= 0 ? t : null;
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The cranium as a student is examined on it: its bones each a part to pick, apart along their sutures.</summary>
public class CraniumTests
{
    public static readonly string[] Bones =
    [
        "frontal_bone",
        "parietal_bone_l",
        "parietal_bone_r",
        "occipital_bone",
        "temporal_bone_l",
        "temporal_bone_r",
        "sphenoid",
        "zygomatic_bone_l",
        "zygomatic_bone_r",
        "maxilla",
        "nasal_bones",
        "ethmoid",
    ];

    private static readonly Lazy<(string Name, Mesh Mesh)[]> Meshes = new(() =>
        [.. Bones.Select(n => (n, SampleMeshes.Value.Single(m => m.Part.Name == n).Mesh))]
    );

    private static readonly Lazy<Mesh> Joined = new(Join);

    /// <summary>The cranium's bones in one mesh, as the eye meets them together.</summary>
    public static Mesh Whole() => Joined.Value;

    private static Mesh Join()
    {
        var (positions, normals, indices) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        foreach (var (_, mesh) in Meshes.Value)
        {
            indices.AddRange(mesh.Indices.Select(i => i + positions.Count));
            positions.AddRange(mesh.Positions);
            normals.AddRange(mesh.Normals);
        }
        return new([.. positions], [.. normals], [.. indices]);
    }

    /// <summary>The bone a ray meets first, and how far along.</summary>
    private static (string Bone, float At) Picked(Vector3 from, Vector3 direction) =>
        Meshes.Value.Select(b => (b.Name, Rays.First(b.Mesh, from, direction))).MinBy(b => b.Item2);

    /// <summary>
    /// Where a learner clicks and the bone picked: the forehead, the crown either side of the midline, the back of the
    /// head; the side above and below the squamous suture, the temple in front of the ear; the cheek under the
    /// orbit's outer edge, beside the nose, the bridge; from below, behind the foramen magnum, a condyle and a mastoid.
    /// </summary>
    [Theory]
    [InlineData(0, 1.64f, 0.3f, 0, 0, -1, "frontal_bone")]
    [InlineData(0.03f, 1.9f, -0.03f, 0, -1, 0, "parietal_bone_l")]
    [InlineData(-0.03f, 1.9f, -0.03f, 0, -1, 0, "parietal_bone_r")]
    [InlineData(0, 1.6f, -0.3f, 0, 0, 1, "occipital_bone")]
    [InlineData(0.3f, 1.64f, -0.015f, -1, 0, 0, "parietal_bone_l")]
    [InlineData(0.3f, 1.575f, -0.015f, -1, 0, 0, "temporal_bone_l")]
    [InlineData(-0.3f, 1.575f, -0.015f, 1, 0, 0, "temporal_bone_r")]
    [InlineData(0.3f, 1.575f, 0.035f, -1, 0, 0, "sphenoid")]
    [InlineData(0.05f, 1.55f, 0.3f, 0, 0, -1, "zygomatic_bone_l")]
    [InlineData(-0.05f, 1.55f, 0.3f, 0, 0, -1, "zygomatic_bone_r")]
    [InlineData(0.02f, 1.53f, 0.3f, 0, 0, -1, "maxilla")]
    [InlineData(0, 1.58f, 0.3f, 0, 0, -1, "nasal_bones")]
    [InlineData(0, 1.3f, -0.05f, 0, 1, 0, "occipital_bone")]
    [InlineData(0.0205f, 1.3f, -0.0185f, 0, 1, 0, "occipital_bone")]
    [InlineData(0.054f, 1.3f, -0.03f, 0, 1, 0, "temporal_bone_l")]
    public void Each_bone_is_picked_where_it_lies(
        float x,
        float y,
        float z,
        float dx,
        float dy,
        float dz,
        string bone
    ) => Assert.Equal(bone, Picked(V(x, y, z), V(dx, dy, dz)).Bone);

    /// <summary>
    /// Along slanted lines through the head, no point lies in two bones, and none outside the cranium's shape by more
    /// than the grid's own error.
    /// </summary>
    [Fact]
    public void The_bones_do_not_overlap()
    {
        var cranium = Skeleton.WholeCranium;
        var direction = Vector3.Normalize(V(0.31f, 0.43f, 0.85f));
        var side = Vector3.Normalize(Vector3.Cross(direction, Vector3.UnitY));
        var up = Vector3.Cross(side, direction);
        var faults = new List<string>();
        var lines = 0;
        for (var u = -0.09f; u <= 0.09f; u += 0.006f)
        for (var v = -0.1f; v <= 0.1f; v += 0.006f)
        {
            var from = V(0, 1.6f, 0) + u * side + v * up - 0.2f * direction;
            var spans = Meshes.Value.Select(b => (b.Name, Spans: Rays.Spans(b.Mesh, from, direction))).ToArray();
            if (spans.All(s => s.Spans.Count == 0))
                continue;
            lines++;
            var both = 0f;
            for (var t = 0f; t < 0.4f; t += 0.00025f)
            {
                var p = from + t * direction;
                var bones = spans.Where(s => s.Spans.Any(r => r.From < t && t < r.To)).Select(s => s.Name).ToArray();
                // Two grids' rounding may cross a suture's hairline, never more: half a millimetre, or three times
                // that along a line at this slant.
                both = bones.Length > 1 ? both + 0.00025f : 0;
                if (both > 0.0015f)
                    faults.Add($"{string.Join(" and ", bones)} overlap at {p}");
                // The grid itself strays further than a millimetre in the meatus and round the arch's root.
                if (bones.Length > 0 && cranium.Distance(p) is var old && old > 0.002f)
                    faults.Add($"{bones[0]} {old * 1000:F1} mm outside the cranium at {p}");
            }
        }
        Assert.True(lines > 300, $"{lines} lines through the skull");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(20)));
    }

    /// <summary>
    /// Seen from all round, the bones together are the cranium as it was meshed whole: they stand out of it by a
    /// millimetre only at a few grazing rays into the orbits' apex, under the arches' roots and up into the base,
    /// where their cut grids close what the whole one left open; they lie deeper only along the sutures' grooves, each
    /// bevelled over about a cell.
    /// </summary>
    [Fact]
    public void The_bones_together_keep_the_craniums_outer_shape()
    {
        var whole = SurfaceNets.Build(Skeleton.WholeCranium, 0.0042f, Skeleton.CraniumLens);
        var bones = Whole();
        var centre = V(0, 1.6f, 0);
        var (standing, sunk, met) = (new List<string>(), 0, 0);
        foreach (var d in Rays.Sphere(1500))
        {
            var from = centre + 0.3f * d;
            var (was, now) = (Rays.First(whole, from, -d), Rays.First(bones, from, -d));
            if (float.IsInfinity(was))
                continue;
            met++;
            if (now < was - 0.001f)
                standing.Add($"{(was - now) * 1000:F1} mm out at {from - was * d}");
            if (now > was + 0.001f)
                sunk++;
        }
        Assert.True(met > 1000, $"{met} rays meet the cranium");
        Assert.True(standing.Count < met * 0.02f, string.Join("\n", standing));
        Assert.True(sunk < met * 0.2f, $"{sunk} of {met} rays meet the bones deeper than the cranium");
    }

    /// <summary>
    /// Across each suture of the vault the bone picked changes, and between the two the surface sinks into a groove
    /// more than a millimetre deep, so that the line shows: the sagittal suture between the parietals, the coronal
    /// before them, the lambdoid behind, the squamous over the temporal bone, at three places along each.
    /// </summary>
    [Theory]
    [InlineData("sagittal", "parietal_bone_r", "parietal_bone_l")]
    [InlineData("coronal", "parietal_bone_l", "frontal_bone")]
    [InlineData("lambdoid", "occipital_bone", "parietal_bone_l")]
    [InlineData("squamous", "temporal_bone_l", "parietal_bone_l")]
    public void The_sutures_show_as_a_gap_on_the_vault(string suture, string first, string last)
    {
        // Where each suture is crossed, the ray's direction, and the step across the suture.
        (Vector3 At, Vector3 Ray, Vector3 Across)[] crossings = suture switch
        {
            "sagittal" =>
            [
                .. new[] { -0.05f, -0.025f, 0f }.Select(z => (V(0, 1.9f, z), -Vector3.UnitY, Vector3.UnitX)),
            ],
            "coronal" =>
            [
                .. new[] { 0.01f, 0.025f, 0.045f }.Select(x =>
                    (V(x, 1.9f, 0.014f + 0.1f * x), -Vector3.UnitY, Vector3.UnitZ)
                ),
            ],
            "lambdoid" =>
            [
                .. new[] { (0.01f, 1.652f), (0.025f, 1.646f), (0.04f, 1.636f) }.Select(c =>
                    (V(c.Item1, c.Item2, -0.3f), Vector3.UnitZ, Vector3.UnitY)
                ),
            ],
            _ =>
            [
                .. new[] { -0.035f, -0.015f, 0.005f }.Select(z => (V(0.3f, 1.597f, z), -Vector3.UnitX, Vector3.UnitY)),
            ],
        };
        foreach (var (at, ray, across) in crossings)
        {
            var picks = Enumerable.Range(-24, 49).Select(i => Picked(at + i * 0.0005f * across, ray)).ToArray();
            var message = $"{suture} at {at}: {string.Join(", ", picks.Select(p => $"{p.Bone} {p.At:F4}"))}";
            Assert.True(picks[0].Bone == first && picks[^1].Bone == last, message);
            // A groove below the line the surface takes over it, from one side of the suture to the other.
            var sunk = picks.Select((p, i) => p.At - (picks[4].At + (picks[^5].At - picks[4].At) * (i - 4) / 40f));
            Assert.True(sunk.Skip(10).Take(29).Max() > 0.001f, message);
        }
    }
}

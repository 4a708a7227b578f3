using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>How the limbs and their girdles stand, measured on the shapes of the left side.</summary>
public class LimbTests
{
    [Fact]
    public void The_femur_runs_down_and_in_to_a_knee_under_the_body_and_the_leg_stands_upright_below_it()
    {
        var (femur, tibia, fibula) = (Shape("femur_l"), Shape("tibia_l"), Shape("fibula_l"));
        Assert.InRange(Degrees(Middle(femur, 0.8f), Middle(femur, 0.58f)), 8.5f, 11);
        Assert.InRange(Degrees(Middle(tibia, 0.38f), Middle(tibia, 0.15f)), -1.5f, 1.5f);
        // The medial condyles come within a few centimetres of each other; the hips stand far wider.
        Assert.InRange(Inner(femur, LowerLimb.StoodKnee + 0.005f), 0.01f, 0.025f);
        Assert.True(Inner(femur, 0.88f) > 0.055f);
        // The fibula's head lies below the lateral condyle, outside the tibia's plateau, and its shaft apart from the
        // tibia's by the interosseous space.
        var head = Middle(fibula, LowerLimb.StoodKnee - 0.045f);
        Assert.True(
            head.X > Middle(tibia, LowerLimb.StoodKnee - 0.045f).X + 0.025f && head.Z < -0.01f,
            $"fibular head at {head}"
        );
        Assert.True(Inner(fibula, 0.3f) > Outer(tibia, 0.3f) + 0.005f);
    }

    /// <summary>Along the forearm's middle the radius and the ulna lie apart, the interosseous space between them.</summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.95f)]
    [InlineData(1.0f)]
    public void The_radius_and_the_ulna_lie_apart(float y)
    {
        var (radius, ulna) = (Shape("radius_l"), Shape("ulna_l"));
        var section = Section(radius, y, 0.4f).ToList();
        Assert.NotEmpty(section);
        Assert.All(section, p => Assert.True(ulna.Distance(p) > 0.003f, $"radius at {p} touches the ulna"));
    }

    /// <summary>Her iliac crests span about as his do, while her pubic arch is wider below the symphysis.</summary>
    [Fact]
    public void The_womans_pelvis_is_wider_below()
    {
        var (his, hers) = (Shape("hip_bone_l"), Shape("hip_bone_f_l"));
        Assert.True(MathF.Abs(Outer(hers, 0.97f) - Outer(his, 0.97f)) < 0.01f, "her iliac crest");
        Assert.True(Inner(hers, 0.84f) > Inner(his, 0.84f) + 0.004f, "her pubic arch");
    }

    /// <summary>
    /// The deep vein runs unbroken from the pelvic brim, as the external iliac vein, the femoral from the groin and
    /// the popliteal, to below the knee;
    /// behind the knee it lies in the popliteal fossa, behind the femur and behind the popliteal artery.
    /// </summary>
    [Fact]
    public void The_femoral_vein_runs_on_as_the_popliteal_behind_the_knee()
    {
        var vein = new Blend(
            [Shape("external_iliac_vein_l"), Shape("femoral_vein_l"), Shape("popliteal_vein_l")],
            0.001f
        );
        var gaps = new List<float>();
        for (var y = 0.915f; y > 0.44f; y -= 0.01f)
            if (!Section(vein, y).Any())
                gaps.Add(y);
        Assert.True(gaps.Count == 0, $"no vein at {string.Join(", ", gaps)}");
        var (z, femur, artery) = (
            Middle(vein, 0.52f).Z,
            Middle(Shape("femur_l"), 0.52f).Z,
            Middle(Shape("popliteal_artery_l"), 0.52f).Z
        );
        Assert.True(z < femur - 0.02f && z < artery - 0.003f, $"vein at z {z}, femur {femur}, artery {artery}");
    }

    /// <summary>
    /// The brachial artery runs down the arm's medial side from the armpit, clear of the humerus, and comes forward to
    /// the elbow's front; below it the radial artery runs down the radius' side of the forearm and the ulnar down the
    /// ulna's, both to the wrist. The brachial vein keeps beside its artery.
    /// </summary>
    [Fact]
    public void The_arm_arteries_run_medial_to_the_humerus_and_down_both_sides_of_the_forearm()
    {
        var (humerus, artery, vein) = (Shape("humerus_l"), Shape("brachial_artery_l"), Shape("brachial_vein_l"));
        for (var y = 1.28f; y > 1.13f; y -= 0.03f)
        {
            var (a, bone) = (Middle(artery, y, 0.3f), Middle(humerus, y, 0.3f));
            Assert.True(a.X < bone.X - 0.015f, $"at {y} the artery at {a}, the humerus at {bone}");
            Assert.True(Vector3.Distance(a, Middle(vein, y, 0.3f)) < 0.012f, $"at {y} the vein leaves the artery");
            Assert.All(Section(artery, y, 0.3f), p => Assert.True(humerus.Distance(p) > 0.002f, $"{p} on the bone"));
        }
        var elbow = Middle(artery, 1.09f, 0.3f);
        Assert.True(
            elbow.Z > Outer(humerus, 1.09f, p => p.Z) + 0.003f,
            $"the artery at {elbow} behind the elbow's front"
        );

        var (radius, ulna) = (Shape("radius_l"), Shape("ulna_l"));
        foreach (var y in new[] { 1.0f, 0.93f, 0.87f })
        {
            var (r, u) = (Middle(Shape("radial_artery_l"), y, 0.3f), Middle(Shape("ulnar_artery_l"), y, 0.3f));
            Assert.True(r.X > u.X + 0.015f, $"at {y} radial {r}, ulnar {u}");
            Assert.True(radius.Distance(r) < ulna.Distance(r) && ulna.Distance(u) < radius.Distance(u), $"at {y}");
        }
    }

    /// <summary>
    /// The great saphenous vein begins in front of the medial malleolus, runs up the medial side of the leg and the
    /// thigh close under the skin, and ends in the femoral vein below the inguinal ligament.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_great_saphenous_vein_rises_from_before_the_medial_malleolus_to_the_femoral_vein(string skin)
    {
        var (vein, s) = (Shape("great_saphenous_vein_l"), Shape(skin));
        var start = Middle(vein, 0.075f);
        var malleolus = Section(Shape("tibia_l"), 0.066f).ToList();
        Assert.True(start.Z > malleolus.Max(p => p.Z) + 0.005f, $"the vein begins at {start}");
        Assert.True(
            start.X < malleolus.Average(p => p.X) + 0.01f,
            $"the vein begins at {start}, outside the malleolus"
        );
        foreach (
            var (y, bone) in new[] { (0.2f, "tibia_l"), (0.3f, "tibia_l"), (0.65f, "femur_l"), (0.75f, "femur_l") }
        )
        {
            var at = Middle(vein, y);
            Assert.True(at.X < Middle(Shape(bone), y).X, $"at {y} the vein at {at} lies outside the {bone}");
            Assert.InRange(-s.Distance(at), 0.003f, 0.012f);
        }
        var femoral = Shape("femoral_vein_l");
        var top = Section(vein, 0.866f).ToList();
        Assert.Contains(top, p => femoral.Distance(p) < 0);
        Assert.Empty(Section(vein, 0.885f));
    }

    /// <summary>
    /// As shipped the great saphenous vein is an even tube from the foot to the groin: a grid too coarse along a
    /// slanting run pinches it into beads, whose faces cut deep into the vein drawn.
    /// </summary>
    [Fact]
    public void The_great_saphenous_vein_is_shipped_as_an_even_tube()
    {
        var (part, mesh) = SampleMeshes.Value.Single(m => m.Part.Name == "great_saphenous_vein_l");
        var (p, ix) = (mesh.Positions, mesh.Indices);
        // The deepest faces, each against the vein's radius where it lies: its depth at the section's middle.
        var worst = Enumerable
            .Range(0, ix.Length / 3)
            .Select(t => (p[ix[3 * t]] + p[ix[3 * t + 1]] + p[ix[3 * t + 2]]) / 3)
            // Short of its round ends, on the foot and in the femoral vein.
            .Where(c => c.Y is > 0.07f and < 0.84f)
            .OrderBy(c => part.Shape.Distance(c))
            .Take(20)
            .Select(c => (At: c, Share: part.Shape.Distance(c) / part.Shape.Distance(Middle(part.Shape, c.Y))))
            .MaxBy(f => f.Share);
        Assert.True(worst.Share < 0.8f, $"a face {worst.Share:P0} of the way to the middle at {worst.At}");
    }

    /// <summary>
    /// The cephalic vein rises from the back of the hand on its radial side, the basilic on its ulnar, and both run up
    /// the forearm and the arm a few millimetres under the skin of either sex: the cephalic on to the deltopectoral
    /// groove, the basilic to mid-arm, where it goes deep.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_cephalic_and_basilic_veins_rise_under_the_skin_from_the_back_of_the_hand(string skin)
    {
        var (s, cephalic, basilic) = (Shape(skin), Shape("cephalic_vein_l"), Shape("basilic_vein_l"));
        var hand = Section(Shape("metacarpals_l"), 0.795f, Arm).Min(p => p.Z);
        Assert.True(Middle(cephalic, 0.795f, Arm).Z < hand && Middle(basilic, 0.795f, Arm).Z < hand, "on its back");
        foreach (var y in new[] { 0.8f, 0.9f, 1.0f, 1.08f, 1.14f })
        {
            var (c, v) = (Middle(cephalic, y, Arm), Middle(basilic, y, Arm));
            Assert.True(c.X > v.X + 0.02f, $"at {y} the cephalic at {c}, the basilic at {v}");
            Assert.InRange(-s.Distance(c), 0.003f, 0.013f);
            Assert.InRange(-s.Distance(v), 0.003f, 0.013f);
        }
        foreach (var y in new[] { 1.2f, 1.26f, 1.29f })
            Assert.InRange(-s.Distance(Middle(cephalic, y, Arm)), 0.003f, 0.013f);
    }

    /// <summary>
    /// The superficial palmar arch bows from the ulnar artery across the palm down to the level of the thumb's web, in
    /// front of the deep arch, which crosses the metacarpals' bases nearer the wrist.
    /// </summary>
    [Fact]
    public void The_superficial_palmar_arch_bows_lower_than_the_deep_and_in_front_of_it()
    {
        var (superficial, deep) = (Shape("superficial_palmar_arch_l"), Shape("deep_palmar_arch_l"));
        float Lowest(Shape a) =>
            Enumerable.Range(0, 80).Select(k => 0.77f + k * 0.001f).First(y => Section(a, y, Arm).Any());
        Assert.True(Lowest(superficial) < Lowest(deep) - 0.008f, $"{Lowest(superficial)}, {Lowest(deep)}");
        Assert.InRange(Lowest(superficial), 0.775f, 0.795f);
        Assert.True(Middle(superficial, 0.81f, Arm).Z > Middle(deep, 0.81f, Arm).Z + 0.004f);
    }

    /// <summary>How far out the arm's sections reach.</summary>
    private const float Arm = 0.32f;

    /// <summary>
    /// The iliac wing rises as a bowl: looking out and back at it from within the false pelvis, its iliac fossa lies
    /// deeper midway between the crest and the arcuate line than the straight line between them, and the fossa's face
    /// looks forward and in; his and hers alike.
    /// </summary>
    [Theory]
    [InlineData("hip_bone_l")]
    [InlineData("hip_bone_f_l")]
    public void The_iliac_fossa_is_a_bowl_facing_forward_and_in(string bone)
    {
        var s = Shape(bone);
        var outward = Vector3.Normalize(new Vector3(0.85f, 0, -0.5f));
        float Reach(float y)
        {
            var from = new Vector3(0.02f, y, 0.03f);
            for (var t = 0f; t < 0.2f; t += 0.0005f)
                if (s.Distance(from + outward * t) < 0)
                    return t;
            return float.NaN;
        }
        var heights = Enumerable.Range(0, 9).Select(k => 0.925f + k * 0.008f).ToArray();
        var reach = heights.Select(Reach).ToArray();
        Assert.All(reach, r => Assert.False(float.IsNaN(r), $"{bone}: no wing at {string.Join(", ", reach)}"));
        var (low, high, middle) = (reach[0], reach[^1], reach[4]);
        Assert.True(middle > (low + high) / 2 + 0.004f, $"{bone}: the fossa {string.Join(", ", reach)} m out");
        var face = s.Gradient(new Vector3(0.02f, heights[4], 0.03f) + outward * middle, 0.001f);
        Assert.True(face.X < -0.3f && face.Z > 0.2f, $"{bone}: the fossa faces {face}");
    }

    /// <summary>
    /// The anterior tibial vein keeps beside its artery on the interosseous membrane all the way from the popliteus
    /// down to the front of the ankle, where the artery runs on as the dorsalis pedis.
    /// </summary>
    [Fact]
    public void The_anterior_tibial_vein_runs_beside_its_artery_to_the_ankle()
    {
        var (artery, vein) = (Shape("anterior_tibial_artery_l"), Shape("anterior_tibial_vein_l"));
        for (var y = 0.39f; y > 0.085f; y -= 0.02f)
        {
            var (a, v) = (Middle(artery, y, 0.2f), Middle(vein, y, 0.2f));
            Assert.True(Vector3.Distance(a, v) < 0.009f, $"at {y} the vein at {v}, the artery at {a}");
        }
    }

    /// <summary>
    /// Over the front of the ankle and the dorsum of the foot the vessels lie under the skin and its fat, never on the
    /// skin's outline: the dorsalis pedis artery, the anterior tibial vein beside it, and the great saphenous vein in
    /// front of the medial malleolus; for either sex, at every height a millimetre apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_vessels_at_the_front_of_the_ankle_lie_under_the_skin_and_its_fat(string skin)
    {
        var s = Shape(skin);
        var faults = new List<string>();
        foreach (var name in new[] { "dorsalis_pedis_artery_l", "anterior_tibial_vein_l", "great_saphenous_vein_l" })
        {
            var (vessel, b) = (Shape(name), Shape(name).Bounds);
            for (var y = Math.Max(b.Min.Y, 0.035f); y < 0.13f; y += 0.001f)
            {
                var shallowest = float.MaxValue;
                for (var x = Math.Max(b.Min.X, 0.0005f); x < b.Max.X; x += 0.0005f)
                for (var z = b.Min.Z; z < b.Max.Z; z += 0.0005f)
                    if (vessel.Distance(new Vector3(x, y, z)) < 0)
                        shallowest = Math.Min(shallowest, -s.Distance(new Vector3(x, y, z)));
                if (shallowest < 0.0025f)
                    faults.Add($"{name} {shallowest * 1000:F1} mm under the skin at {y:F3}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// The small saphenous vein begins behind the lateral malleolus and rises up the middle of the calf's back, close
    /// under the skin, to the popliteal fossa.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_small_saphenous_vein_rises_from_behind_the_lateral_malleolus_up_the_calfs_back(string skin)
    {
        var (vein, s) = (Shape("small_saphenous_vein_l"), Shape(skin));
        var (start, fibula) = (Middle(vein, 0.08f), Section(Shape("fibula_l"), 0.08f).ToList());
        Assert.True(
            start.Z < fibula.Min(p => p.Z) - 0.004f && start.X > Middle(Shape("tibia_l"), 0.08f).X + 0.02f,
            $"the vein begins at {start}"
        );
        foreach (var y in new[] { 0.2f, 0.28f, 0.36f })
        {
            var (v, calf) = (Middle(vein, y), Section(s, y).ToList());
            var middle = (calf.Min(p => p.X) + calf.Max(p => p.X)) / 2;
            var back = calf.Where(p => Math.Abs(p.X - v.X) < 0.001f).Min(p => p.Z);
            Assert.True(Math.Abs(v.X - middle) < 0.012f, $"at {y} the vein at {v}, the calf's middle at x {middle}");
            Assert.InRange(v.Z - back, 0.002f, 0.012f);
        }
    }

    /// <summary>
    /// The deep vein from the armpit to the root of the neck bends as one curve where the axillary becomes the
    /// subclavian at the first rib: between its sections a centimetre apart from the arm in, it turns by little.
    /// </summary>
    [Fact]
    public void The_axillary_vein_runs_on_into_the_subclavian_without_a_kink()
    {
        var vein = new Blend([Shape("axillary_vein_l"), Shape("subclavian_vein_l")], 0.001f);
        var centres = new List<Vector3>();
        for (var x = 0.15f; x > 0.075f; x -= 0.01f)
        {
            var section = new List<Vector3>();
            for (var y = 1.28f; y < 1.4f; y += 0.0005f)
            for (var z = -0.02f; z < 0.06f; z += 0.0005f)
                if (vein.Distance(new Vector3(x, y, z)) < 0)
                    section.Add(new Vector3(x, y, z));
            Assert.NotEmpty(section);
            centres.Add(section.Aggregate(Vector3.Zero, (a, p) => a + p) / section.Count);
        }
        for (var i = 2; i < centres.Count; i++)
        {
            var (before, after) = (
                Vector3.Normalize(centres[i - 1] - centres[i - 2]),
                Vector3.Normalize(centres[i] - centres[i - 1])
            );
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1, 1)) * 180 / MathF.PI;
            Assert.True(turn < 30, $"the vein turns {turn}° at {centres[i - 1]}");
        }
    }

    public static TheoryData<string> Skins => new(["skin", "skin_f"]);

    /// <summary>The thighs run in from the hips to knees that nearly meet, which the skin's grid still parts.</summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_thighs_converge_to_knees_a_finger_apart(string skin)
    {
        var s = Shape(skin);
        Assert.InRange(Inner(s, 0.49f), 0.004f, 0.012f);
        Assert.True(Outer(s, 0.49f) < Outer(s, 0.8f) - 0.08f, "the knee's side lies well in from the hip's");
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>Degrees from the vertical of the line from the lower point up to the upper, leaning out as it rises.</summary>
    private static float Degrees(Vector3 upper, Vector3 lower) =>
        MathF.Atan2(upper.X - lower.X, upper.Y - lower.Y) * 180 / MathF.PI;

    /// <summary>The middle of the left part's section at this height.</summary>
    private static Vector3 Middle(Shape s, float y, float reach = 0.25f)
    {
        var inside = Section(s, y, reach).ToList();
        Assert.NotEmpty(inside);
        return inside.Aggregate(Vector3.Zero, (a, p) => a + p) / inside.Count;
    }

    private static float Inner(Shape s, float y) => Section(s, y).Min(p => p.X);

    private static float Outer(Shape s, float y) => Section(s, y).Max(p => p.X);

    private static float Outer(Shape s, float y, Func<Vector3, float> along) => Section(s, y, 0.3f).Max(along);

    /// <summary>Points a millimetre apart inside the shape at this height, left of the midline.</summary>
    private static IEnumerable<Vector3> Section(Shape s, float y, float reach = 0.25f)
    {
        for (var x = 0.0005f; x < reach; x += 0.001f)
        for (var z = -0.2f; z < 0.2f; z += 0.001f)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return new Vector3(x, y, z);
    }
}

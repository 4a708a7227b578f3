using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The left foot and ankle as a reader knows them, measured on the skin's and the bones' shapes.</summary>
public class FootTests
{
    /// <summary>
    /// The heel, the outer border and the ball stand on the floor; under the midfoot's inner border the sole is
    /// lifted by the medial longitudinal arch.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_sole_arches_off_the_floor_on_the_inner_side_only(string skin)
    {
        var s = Shape(skin);
        (string Where, float X, float Z, bool Lifted)[] sole =
        [
            ("heel", 0.0625f, -0.045f, false),
            ("outer border", 0.092f, 0.04f, false),
            ("great toe's ball", 0.042f, 0.11f, false),
            ("little toe's ball", 0.097f, 0.098f, false),
            ("inner arch", 0.045f, 0.03f, true),
            ("inner arch", 0.047f, 0.05f, true),
        ];
        foreach (var (where, x, z, lifted) in sole)
        {
            var floor = Floor(s, x, z);
            Assert.True(lifted ? floor > 0.012f : floor < 0.004f, $"the sole under the {where} lies at {floor:F4}");
        }
    }

    /// <summary>
    /// Five toes in a row on the floor at the front of the foot: the great toe's tip level with the second's, the
    /// lesser toes' tips each further back than the one before.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_toes_stand_in_a_row_at_the_front(string skin)
    {
        var s = Shape(skin);
        (Vector3 Base, Vector3 Tip)[] toes = [Digits.GreatToe, .. Digits.Toes];
        var fronts = toes.Select(t => Reach(s, t.Tip, Vector3.UnitZ).Z).ToArray();
        Assert.True(MathF.Abs(fronts[0] - fronts[1]) < 0.008f, $"great toe to {fronts[0]:F3}, second {fronts[1]:F3}");
        for (var i = 1; i + 1 < fronts.Length; i++)
            Assert.True(fronts[i + 1] < fronts[i] - 0.003f, $"toe {i + 2} reaches {fronts[i + 1]:F3}, {fronts[i]:F3}");
        foreach (var (b, tip) in toes)
        {
            var pad = Enumerable
                .Range(5, 6)
                .Min(i => Floor(s, b.X + (tip.X - b.X) * i / 10, b.Z + (tip.Z - b.Z) * i / 10));
            Assert.True(pad < 0.006f, $"the toe to {tip} stands {pad * 1000:F0} mm off the floor");
        }
    }

    /// <summary>
    /// The malleoli are bumps close under the skin, the lateral broader than its shaft and reaching lower than the
    /// medial; behind the ankle the calcaneal tendon stands out between two hollows.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_malleoli_and_the_calcaneal_tendon_show_at_the_ankle(string skin)
    {
        var s = Shape(skin);
        var (tibia, fibula) = (Shape("tibia_l"), Shape("fibula_l"));
        var medial = LowerLimb.At(new Vector3(0.079f, 0.066f, -0.003f));
        var lateral = LowerLimb.At(new Vector3(0.128f, 0.06f, -0.016f));
        foreach (var (bone, at, outward) in new[] { (tibia, medial, -Vector3.UnitX), (fibula, lateral, Vector3.UnitX) })
        {
            var (surface, over) = (Reach(bone, at, outward), Reach(s, at, outward));
            var under = Vector3.Distance(surface, over);
            Assert.True(under < 0.008f, $"the malleolus at {at} lies {under * 1000:F0} mm under the skin");
            var above = Reach(s, at + new Vector3(0, 0.035f, 0), outward);
            Assert.True(Vector3.Dot(over - above, outward) > 0.002f, $"no bump over the malleolus at {at}");
        }
        float Lowest(Shape bone, Vector3 at) => Reach(bone, at, -Vector3.UnitY).Y;
        Assert.True(Lowest(fibula, lateral) < Lowest(tibia, medial) - 0.006f, "the lateral malleolus is not lower");
        float Width(Shape bone, Vector3 at) => Reach(bone, at, Vector3.UnitX).X - Reach(bone, at, -Vector3.UnitX).X;
        var shaft = LowerLimb.At(new Vector3(0.127f, 0.13f, -0.015f));
        Assert.True(Width(fibula, lateral) > 1.2f * Width(fibula, shaft), "the lateral malleolus is no broader");
        var tendon = LowerLimb.At(new Vector3(0.1f, 0.09f, -0.02f));
        var cord = Reach(s, tendon, -Vector3.UnitZ).Z;
        foreach (var side in new[] { -0.017f, 0.017f })
        {
            var hollow = Reach(s, tendon + new Vector3(side, 0, 0), -Vector3.UnitZ).Z;
            Assert.True(cord < hollow - 0.004f, $"the tendon at {cord:F3}, beside it {hollow:F3}");
        }
    }

    /// <summary>
    /// The tarsus stands as an arch on the heel: the talus' trochlea is its top, in the mortise between the malleoli;
    /// the calcaneal tuberosity lies well behind and below it, near the floor, and the calcaneus slopes up forward
    /// from it; the navicular keys the inner arch 3 to 4.5 cm up, the cuboid the lower outer one 1 to 2 cm up.
    /// </summary>
    [Fact]
    public void The_tarsus_stands_as_an_arch_on_the_heel()
    {
        var tarsus = Tarsus();
        var drawn = TarsusDrawn();
        var top = drawn.MaxBy(v => v.Y);
        var medial = SampleMeshes.Alone(SampleMeshes.Named("tibia_l")).Positions.Where(v => v.Y < 0.08f).Min(v => v.X);
        var lateral = SampleMeshes
            .Alone(SampleMeshes.Named("fibula_l"))
            .Positions.Where(v => v.Y < 0.08f)
            .Max(v => v.X);
        Assert.True(top.Y > 0.06f && top.X > medial && top.X < lateral, $"the tarsus' top at {top}");
        var heel = drawn.Where(v => v.Z < top.Z - 0.03f).ToList();
        Assert.True(heel.Min(v => v.Z) < top.Z - 0.045f, $"the heel reaches back to {heel.Min(v => v.Z):F3}");
        Assert.True(heel.Min(v => v.Y) < 0.012f, $"the tuberosity stands {heel.Min(v => v.Y) * 1000:F0} mm up");
        var tuberosity = Floor(tarsus, 0.06f, -0.047f);
        var front = Floor(tarsus, 0.07f, 0.01f);
        Assert.True(
            front > tuberosity + 0.012f,
            $"the calcaneus under its front at {front:F3}, its tuber {tuberosity:F3}"
        );
        var navicular = Floor(tarsus, 0.045f, 0.043f);
        Assert.InRange(navicular, 0.03f, 0.045f);
        var cuboid = Floor(tarsus, 0.077f, 0.034f);
        Assert.InRange(cuboid, 0.01f, 0.02f);
    }

    /// <summary>
    /// Seen from the inner side the skeleton is an arch: the calcaneal tuberosity and the first metatarsal's head
    /// touch the floor, every bone of the inner column over the navicular, in front of the talus' head, stands 2.5 cm
    /// or more above it, and from there the column slopes down to the head.
    /// </summary>
    [Fact]
    public void The_inner_column_arches_from_the_heel_to_the_great_toe_ball()
    {
        var tarsus = TarsusDrawn();
        var metatarsals = SampleMeshes.Alone(SampleMeshes.Named("metatarsals_l")).Positions;
        var heel = tarsus.Where(v => v.Z < -0.04f).Min(v => v.Y);
        var ball = metatarsals.Where(v => v.X < 0.05f && v.Z > 0.11f).Min(v => v.Y);
        var keystone = tarsus.Concat(metatarsals).Where(v => v.X < 0.05f && v.Z is > 0.035f and < 0.055f).Min(v => v.Y);
        Assert.True(heel < 0.01f && ball < 0.01f, $"the heel at {heel:F3}, the great toe's ball at {ball:F3}");
        Assert.True(keystone >= 0.025f, $"the navicular's underside at {keystone:F3}");
        // From there the cuneiforms and the first metatarsal slope down forward, slab by slab.
        var slope = new[] { 0.055f, 0.075f, 0.095f, 0.115f }
            .Select(z => tarsus.Concat(metatarsals).Where(v => v.X < 0.05f && v.Z > z && v.Z < z + 0.01f).Min(v => v.Y))
            .ToArray();
        for (var i = 1; i < slope.Length; i++)
            Assert.True(
                slope[i] < slope[i - 1] - 0.001f,
                $"the inner column's underside at {string.Join(", ", slope)}"
            );
    }

    /// <summary>
    /// The malleoli clasp the talus' trochlea between them: each lies against its side, not apart from it, and both
    /// reach down beside it, the lateral lower than the medial.
    /// </summary>
    [Fact]
    public void The_malleoli_clasp_the_talus_the_lateral_reaching_lower()
    {
        var trochlea = SampleMeshes
            .Alone(SampleMeshes.Named("talus_l"))
            .Positions.Where(v => v.Y is > 0.048f and < 0.062f && v.Z is > -0.015f and < 0.005f)
            .ToList();
        var (inner, outer) = (trochlea.Min(v => v.X), trochlea.Max(v => v.X));
        // Below the plafond, the tibia is its medial malleolus and the fibula its lateral one.
        List<Vector3> Malleolus(string bone) =>
            [.. SampleMeshes.Alone(SampleMeshes.Named(bone)).Positions.Where(v => v.Y < 0.064f)];
        var (medial, lateral) = (Malleolus("tibia_l"), Malleolus("fibula_l"));
        Assert.InRange(medial.Max(v => v.X), inner - 0.003f, inner + 0.002f);
        Assert.InRange(lateral.Min(v => v.X), outer - 0.002f, outer + 0.003f);
        var (medialTip, lateralTip) = (medial.Min(v => v.Y), lateral.Min(v => v.Y));
        Assert.True(medialTip < 0.056f, $"the medial malleolus ends at {medialTip:F3}");
        Assert.True(lateralTip < medialTip - 0.006f, $"the lateral malleolus ends at {lateralTip:F3}");
    }

    /// <summary>
    /// The metatarsals run down and forward from the tarsus to their heads on the floor, on the inner side as on
    /// the outer: slab by slab from their bases forward, the bone lies lower.
    /// </summary>
    [Fact]
    public void The_metatarsals_slope_down_to_their_heads_on_the_floor()
    {
        var drawn = SampleMeshes.Alone(SampleMeshes.Named("metatarsals_l")).Positions;
        foreach (var (side, inner, from) in new[] { ("inner", true, 0.07f), ("outer", false, 0.055f) })
        {
            var half = drawn.Where(v => v.X < 0.065f == inner).ToList();
            var heights = Enumerable
                .Range(0, 3)
                .Select(i =>
                    half.Where(v => v.Z >= from + i * 0.015f && v.Z < from + i * 0.015f + 0.01f).Average(v => v.Y)
                )
                .ToArray();
            for (var i = 1; i < heights.Length; i++)
                Assert.True(
                    heights[i] < heights[i - 1] - 0.003f,
                    $"the {side} metatarsals at {string.Join(", ", heights)}"
                );
            var heads = half.Where(v => v.Z > 0.095f).Min(v => v.Y);
            Assert.True(heads < 0.008f, $"the {side} metatarsal heads stand {heads * 1000:F0} mm up");
        }
    }

    /// <summary>
    /// Each metatarsal reads as a long bone: from the side its base stands tall at the tarsus and its head rounds out
    /// at the front, both well above the slim shaft between them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_metatarsal_has_a_tall_base_and_a_round_head_on_a_slim_shaft(int ray)
    {
        var bones = Shape("metatarsals_l");
        var (b, h) = FootBones.Rays[ray];
        float Height(float t)
        {
            var at = Vector3.Lerp(b, h, t);
            return Reach(bones, at, Vector3.UnitY).Y - Reach(bones, at, -Vector3.UnitY).Y;
        }
        float[] Along(float from, float to) =>
            [.. Enumerable.Range(0, 11).Select(i => Height(from + (to - from) * i / 10))];
        var (baseHeight, shaft, head) = (Height(0.02f), Along(0.3f, 0.8f).Min(), Along(0.9f, 1).Max());
        Assert.True(baseHeight > 1.8f * shaft, $"the base {baseHeight * 1000:F1} mm tall, the shaft {shaft * 1000:F1}");
        Assert.True(head > 1.5f * shaft, $"the head {head * 1000:F1} mm tall, the shaft {shaft * 1000:F1}");
    }

    /// <summary>
    /// The toes are short, reaching forward of the metatarsal heads the lesser ones 2 to 3 cm, and thick; the great
    /// toe's two phalanges are stout.
    /// </summary>
    [Theory]
    [InlineData(0, 0.03f, 0.045f, 0.011f)]
    [InlineData(1, 0.02f, 0.031f, 0.0055f)]
    [InlineData(2, 0.02f, 0.031f, 0.0055f)]
    [InlineData(3, 0.02f, 0.031f, 0.0055f)]
    [InlineData(4, 0.02f, 0.031f, 0.0055f)]
    public void Each_toe_is_short_beyond_its_metatarsal_and_thick(int toe, float shortest, float longest, float thick)
    {
        var (b, tip) = toe == 0 ? Digits.GreatToe : Digits.Toes[toe - 1];
        var along = Vector3.Normalize(tip - b);
        var head = Reach(Shape("metatarsals_l"), b - new Vector3(0, 0, 0.01f), Vector3.UnitZ);
        var phalanges = Shape("phalanges_foot_l");
        var length = Reach(phalanges, Vector3.Lerp(b, tip, 0.95f), along).Z - head.Z;
        Assert.InRange(length, shortest, longest);
        // Its proximal phalanx, through the middle of its shaft.
        var shaft = Vector3.Lerp(b, tip, toe == 0 ? 0.29f : 0.225f);
        var depth = Reach(phalanges, shaft, Vector3.UnitY).Y - Reach(phalanges, shaft, -Vector3.UnitY).Y;
        Assert.True(depth > thick, $"toe {toe + 1} is {depth * 1000:F1} mm thick");
    }

    /// <summary>
    /// The calcaneus is one bone rising forward: seen from the side its sole climbs from the tuberosity's processes on
    /// the floor up to the cuboid some 20 to 30 degrees, with no hollow between two humps along the way, and the bone
    /// stays tall all along from the tuberosity to the posterior facet under the talus.
    /// </summary>
    [Fact]
    public void The_calcaneus_rises_from_its_tuberosity_to_the_cuboid()
    {
        var (tarsus, talus) = (Tarsus(), Shape("talus_l"));
        const float x = 0.066f;
        float[] stations = [-0.05f, -0.04f, -0.03f, -0.02f, -0.01f, 0, 0.008f];
        var sole = stations.Select(z => Floor(tarsus, x, z)).ToArray();
        var profile = string.Join(", ", sole.Select(y => $"{y * 1000:F1}"));
        Assert.True(sole[0] < 0.008f, $"the tuberosity off the floor: {profile}");
        for (var i = 2; i < sole.Length; i++)
            Assert.True(sole[i] > sole[i - 1] + 0.001f, $"the sole does not climb forward: {profile}");
        var pitch = MathF.Atan2(sole[^1] - sole[1], stations[^1] - stations[1]) * 180 / MathF.PI;
        Assert.InRange(pitch, 18, 32);
        foreach (var z in new[] { -0.055f, -0.045f, -0.035f, -0.025f, -0.015f })
        {
            var from = new Vector3(x, Floor(tarsus, x, z) + 0.001f, z);
            var top = Reach(tarsus, from, Vector3.UnitY);
            // Under the talus it is as tall as the talus leaves it: the two meet across their joint's gap.
            var met = talus.Distance(top + new Vector3(0, 0.0015f, 0)) < 0;
            Assert.True(
                top.Y - from.Y > 0.026f || met && top.Y - from.Y > 0.022f,
                $"the calcaneus at {z:F3} is {(top.Y - from.Y) * 1000:F0} mm tall"
            );
        }
    }

    /// <summary>
    /// The metatarsals arch along and across: each slopes down forward to its head, the first steepest at some 20
    /// degrees and the others less and less to the fifth's 5 to 10; their bases stand highest at the second and
    /// lowest at the fifth.
    /// </summary>
    [Fact]
    public void The_metatarsals_incline_less_from_the_first_to_the_fifth()
    {
        var bones = Shape("metatarsals_l");
        (float Low, float High)[] wanted = [(16, 24), (14, 23), (11, 20), (7, 15), (4, 10.5f)];
        float Middle(Vector3 at) => (Reach(bones, at, Vector3.UnitY).Y + Reach(bones, at, -Vector3.UnitY).Y) / 2;
        var angles = new float[5];
        for (var i = 0; i < 5; i++)
        {
            var (b, h) = FootBones.Rays[i];
            var (p, q) = (Vector3.Lerp(b, h, 0.3f), Vector3.Lerp(b, h, 0.6f));
            var run = MathF.Sqrt((q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z));
            angles[i] = MathF.Atan2(Middle(p) - Middle(q), run) * 180 / MathF.PI;
        }
        var all = string.Join(", ", angles.Select(a => $"{a:F0}"));
        for (var i = 0; i < 5; i++)
            Assert.True(
                angles[i] >= wanted[i].Low && angles[i] <= wanted[i].High && (i == 0 || angles[i] < angles[i - 1] + 1),
                $"the metatarsals incline {all}"
            );
        var bases = FootBones.Rays.Select(r => Middle(r.Base)).ToArray();
        var across = string.Join(", ", bases.Select(y => $"{y * 1000:F1}"));
        for (var i = 0; i < 5; i++)
            Assert.True(
                i == 1 || (i == 0 ? bases[0] < bases[1] : bases[i] < bases[i - 1]),
                $"the bases across: {across}"
            );
    }

    /// <summary>
    /// The tibia's lower end flares from the shaft without a step to the plafond, which lies close over the talus'
    /// trochlea from front to back; the lateral malleolus is a slim end tapering down from the shaft, not a bulb,
    /// and lies behind the medial one.
    /// </summary>
    [Fact]
    public void The_leg_bones_end_in_a_smooth_flare_and_a_tapering_malleolus()
    {
        var (tibia, fibula, tarsus) = (Shape("tibia_l"), Shape("fibula_l"), Tarsus());
        float Width(Shape bone, Vector3 at) => Reach(bone, at, Vector3.UnitX).X - Reach(bone, at, -Vector3.UnitX).X;
        var levels = Enumerable.Range(0, 10).Select(i => 0.12f - i * 0.005f).ToArray();
        var widths = levels.Select(y => Width(tibia, LowerLimb.At(new Vector3(0.097f, y, -0.003f)))).ToArray();
        var flare = string.Join(", ", widths.Select(w => $"{w * 1000:F1}"));
        for (var i = 1; i < widths.Length; i++)
            Assert.True(
                widths[i] >= widths[i - 1] - 0.0005f && widths[i] < widths[i - 1] + 0.004f,
                $"the flare: {flare}"
            );
        foreach (var z in new[] { -0.014f, -0.004f, 0.006f })
        {
            var at = new Vector3(0.061f, 0.06f, z);
            var top = Reach(tarsus, at, Vector3.UnitY);
            var gap = 0f;
            while (tibia.Distance(top + new Vector3(0, gap, 0)) > 0 && gap < 0.02f)
                gap += 0.0005f;
            Assert.True(gap < 0.004f, $"the plafond stands {gap * 1000:F1} mm over the trochlea at {z:F3}");
        }
        var shaft = Width(fibula, LowerLimb.At(new Vector3(0.127f, 0.13f, -0.015f)));
        var malleolus = Enumerable
            .Range(0, 8)
            .Select(i => Width(fibula, LowerLimb.At(new Vector3(0.1275f, 0.075f - i * 0.004f, -0.014f))))
            .ToArray();
        var taper = string.Join(", ", malleolus.Select(w => $"{w * 1000:F1}"));
        Assert.True(
            malleolus.Max() < 1.45f * shaft,
            $"the lateral malleolus swells to {taper}, its shaft {shaft * 1000:F1}"
        );
        // Widening from the shaft without a neck down to its broadest, then narrowing to its tip.
        var broadest = Array.IndexOf(malleolus, malleolus.Max());
        for (var i = 1; i < malleolus.Length; i++)
            Assert.True(
                i <= broadest ? malleolus[i] >= malleolus[i - 1] - 0.0005f : malleolus[i] < malleolus[i - 1],
                $"the lateral malleolus does not taper: {taper}"
            );
        Vector3 Tip(string bone) => SampleMeshes.Alone(SampleMeshes.Named(bone)).Positions.MinBy(v => v.Y);
        var (medialTip, lateralTip) = (Tip("tibia_l"), Tip("fibula_l"));
        Assert.True(lateralTip.Z < medialTip.Z - 0.008f, $"the malleoli's tips at {medialTip} and {lateralTip}");
    }

    /// <summary>
    /// Each phalanx of the toes has a waist: its base broad at the joint, its shaft slim, its head rounded; the great
    /// toe's two and the lesser toes' proximal ones measured through their middles.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.58f)]
    [InlineData(0, 0.58f, 1f)]
    [InlineData(1, 0f, 0.45f)]
    [InlineData(4, 0f, 0.45f)]
    public void Each_toe_phalanx_has_a_base_a_waist_and_a_head(int toe, float from, float to)
    {
        var (b, tip) = toe == 0 ? Digits.GreatToe : Digits.Toes[toe - 1];
        var phalanges = Shape("phalanges_foot_l");
        float Depth(float t)
        {
            var at = Vector3.Lerp(b, tip, from + (to - from) * t);
            return Reach(phalanges, at, Vector3.UnitY).Y - Reach(phalanges, at, -Vector3.UnitY).Y;
        }
        var (broad, waist, head) = (Depth(0.2f), Depth(0.5f), Depth(0.81f));
        var all = $"base {broad * 1000:F1} mm, shaft {waist * 1000:F1}, head {head * 1000:F1}";
        Assert.True(broad > 1.3f * waist && head > 1.15f * waist, all);
    }

    /// <summary>
    /// The cuboid and the cuneiforms are rounded, not bricks: along each, its upper face falls away from its middle
    /// towards its front and back edges instead of running flat to them.
    /// </summary>
    [Fact]
    public void The_cuboid_and_cuneiforms_round_off_towards_their_edges()
    {
        var tarsus = Tarsus();
        (string Bone, Vector3 Middle, float HalfLength)[] bones =
        [
            ("medial cuneiform", new Vector3(0.0385f, 0.038f, 0.0645f), 0.0115f),
            ("intermediate cuneiform", new Vector3(0.0515f, 0.038f, 0.0595f), 0.0075f),
            ("lateral cuneiform", new Vector3(0.0625f, 0.034f, 0.06f), 0.011f),
            ("cuboid", new Vector3(0.079f, 0.0225f, 0.031f), 0.0165f),
        ];
        foreach (var (bone, middle, half) in bones)
        {
            float Top(float dz) => Reach(tarsus, middle + new Vector3(0, 0, dz), Vector3.UnitY).Y;
            // Against its middle the mean of both ends, so that a bone tilted along its length counts the same.
            var fall = Top(0) - (Top(-0.6f * half) + Top(0.6f * half)) / 2;
            Assert.True(fall >= 0.001f, $"the {bone}'s upper face falls {fall * 1000:F1} mm to its edges");
        }
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>The left foot's seven tarsal bones together.</summary>
    private static Shape Tarsus() => new Blend(FootBones.Tarsals.Select(t => Shape(t.Name + "_l")), 0.0001f);

    private static Vector3[] TarsusDrawn() =>
        [.. FootBones.Tarsals.SelectMany(t => SampleMeshes.Alone(SampleMeshes.Named(t.Name + "_l")).Positions)];

    /// <summary>The lowest point of the surface over (x, z), met from below half a millimetre at a time.</summary>
    private static float Floor(Shape s, float x, float z)
    {
        var p = new Vector3(x, -0.01f, z);
        while (s.Distance(p) > 0)
        {
            p.Y += 0.0005f;
            Assert.True(p.Y < 0.1f, $"no sole over {x}, {z}");
        }
        return p.Y;
    }

    /// <summary>The first point outside the surface from a point inside, half a millimetre at a time.</summary>
    private static Vector3 Reach(Shape s, Vector3 from, Vector3 dir) => SkinFormTests.Reach(s, from, dir, 0.0005f);
}

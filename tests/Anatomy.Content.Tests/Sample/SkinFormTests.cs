using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The forms that a reader judges the body by, measured on the skin and the parts at its surface.</summary>
public class SkinFormTests
{
    public static TheoryData<string> Skins => new(["skin", "skin_f"]);

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_buttocks_stand_out_behind_the_small_of_the_back(string skin)
    {
        var s = Skin(skin);
        var (buttock, waist) = (Back(s, 0.07f, 0.86f), Back(s, 0.07f, 1.02f));
        Assert.True(buttock - waist > 0.02f, $"buttock {buttock:F3} behind, small of the back {waist:F3}");
    }

    /// <summary>
    /// Seen from the side the buttock is a rounded form: its outline stands well behind the back's at the sacrum's top,
    /// between the posterior superior iliac spines, and behind the thigh's, and is fullest about the greater
    /// trochanters; hers fuller and lower than his.
    /// </summary>
    [Fact]
    public void The_buttocks_are_rounded_behind_the_sacrum_and_the_thighs_fullest_at_the_trochanters()
    {
        (float Y, float Depth) Fullest(Shape s) =>
            Enumerable.Range(0, 60).Select(i => 0.8f + i * 0.002f).Select(y => (y, Outline(s, y))).MaxBy(f => f.Item2);
        var faults = new List<string>();
        var fullest = new Dictionary<string, (float Y, float Depth)>();
        foreach (var skin in new[] { "skin", "skin_f" })
        {
            var s = Skin(skin);
            var (y, depth) = fullest[skin] = Fullest(s);
            var (sacrum, thigh) = (Back(s, 0, BackRelief.Dimple.Y), Outline(s, 0.72f));
            if (depth < sacrum + 0.02f || depth < thigh + 0.04f || y is < 0.83f or > 0.88f)
                faults.Add(
                    $"{skin}: fullest {depth * 1000:F0} mm behind at {y:F3}, the sacrum's top {sacrum * 1000:F0}, "
                        + $"the thigh {thigh * 1000:F0}"
                );
        }
        var (his, hers) = (fullest["skin"], fullest["skin_f"]);
        if (hers.Depth < his.Depth + 0.01f || hers.Y >= his.Y)
            faults.Add($"hers {hers.Depth * 1000:F0} mm at {hers.Y:F3}, his {his.Depth * 1000:F0} mm at {his.Y:F3}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_womans_hips_stand_out_from_her_waist_more_than_the_mans()
    {
        float Ratio(string skin) => Side(Skin(skin), 0.86f) / Side(Skin(skin), 1.08f);
        var (man, woman) = (Ratio("skin"), Ratio("skin_f"));
        Assert.True(woman > man + 0.04f && woman > 1.2f, $"hips to waist: man {man:F2}, woman {woman:F2}");
    }

    /// <summary>
    /// Seen from behind, the flanks curve in from the ribs to the waist and out again to the hips: at its narrowest,
    /// between the lowest ribs and the iliac crest, her waist is some 0.70 to 0.75 of her breadth over the greater
    /// trochanters, his 0.85 to 0.9.
    /// </summary>
    [Theory]
    [InlineData("skin", 0.85f, 0.9f)]
    [InlineData("skin_f", 0.7f, 0.75f)]
    public void Seen_from_behind_the_waist_narrows_between_the_ribs_and_the_hips(string skin, float least, float most)
    {
        var s = Skin(skin);
        // The trunk's breadth at a height, out from the midline to where it first leaves the skin, at the arms' gap.
        float Breadth(float y) =>
            Enumerable
                .Range(0, 21)
                .Select(i => new Vector3(0, y, -0.1f + i * 0.01f))
                .Where(p => s.Distance(p) < 0)
                .Max(p => Reach(s, p, Vector3.UnitX, 0.0005f).X);
        var heights = Enumerable.Range(0, 31).Select(i => 0.97f + i * 0.005f).ToArray();
        var waist = heights.MinBy(Breadth);
        var hips = Enumerable.Range(0, 11).Select(i => 0.85f + i * 0.005f).Max(Breadth);
        var ratio = Breadth(waist) / hips;
        Assert.True(
            ratio >= least && ratio <= most && waist is > 1.0f and < 1.12f,
            $"waist {Breadth(waist) * 1000:F0} mm out at {waist:F3}, hips {hips * 1000:F0}: {ratio:F3}"
        );
    }

    /// <summary>
    /// The median furrow of the loins runs deep between the two columns of the erector spinae at the second to the
    /// fourth lumbar vertebra, and still plain below the fifth, down to the sacral triangle between the dimples.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_lumbar_furrow_runs_deep_between_the_erector_columns_to_the_sacrum(string skin)
    {
        var s = Skin(skin);
        // How far the columns' crests stand behind the furrow's floor on the midline.
        float Depth(float y) => Enumerable.Range(0, 21).Max(i => Behind(s, 0.02f + i * 0.002f, y)) - Behind(s, 0, y);
        var faults = new List<string>();
        foreach (var (vertebra, least) in new[] { (20, 0.007f), (21, 0.007f), (22, 0.007f) })
            if (Depth(Spine.Bodies[vertebra].Y) is var d && d < least)
                faults.Add($"L{vertebra - 18}: {d * 1000:F1} mm");
        // Halfway from the fifth lumbar vertebra's level to the dimples', wherever the column stands.
        var low = (Math.Max(Spine.Bodies[23].Y, BackRelief.Dimple.Y + 0.02f) + BackRelief.Dimple.Y) / 2;
        if (Depth(low) is var l && l < 0.004f)
            faults.Add($"above the sacrum, at {low:F3}: {l * 1000:F1} mm");
        Assert.True(faults.Count == 0, "the furrow is shallow:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Under the back's muscles the shoulder blade's medial border and lower angle show as a faint step in the skin:
    /// across the border, and up through the angle, the skin stands further back over the blade than the slope on
    /// the spine's side, or below the angle, runs on to. The border is found on the bone itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_shoulder_blades_border_and_angle_show_as_a_step_in_the_skin(string skin)
    {
        var (s, blade) = (Skin(skin), Skin("scapula_l"));
        bool Bone(float x, float y) =>
            Enumerable.Range(0, 100).Any(k => blade.Distance(new(x, y, -0.2f + k * 0.002f)) < 0);
        float Border(float y) => Enumerable.Range(0, 120).Select(i => 0.03f + i * 0.001f).First(x => Bone(x, y));
        // How far the skin beyond the edge stands behind the line the slope before it runs on to.
        static float Step(Func<float, float> depth, float edge, float dir) =>
            depth(edge + 0.01f * dir) - (2 * depth(edge - 0.01f * dir) - depth(edge - 0.03f * dir));
        var faults = new List<string>();
        foreach (var y in new[] { 1.24f, 1.28f, 1.32f })
            if (Step(x => Behind(s, x, y), Border(y), 1) is var step && step < 0.001f)
                faults.Add($"the border at {y:F2}: {step * 1000:F1} mm");
        var angle = Enumerable.Range(0, 60).Select(i => 1.18f + i * 0.001f).First(y => Bone(Border(1.215f), y));
        var x0 = Border(1.215f) + 0.008f;
        if (Step(y => Behind(s, x0, y), angle, 1) is var a && a < 0.0008f)
            faults.Add($"the angle at {angle:F3}: {a * 1000:F1} mm");
        Assert.True(faults.Count == 0, "no step over the shoulder blade:\n" + string.Join("\n", faults));
    }

    /// <summary>How far behind the skin lies at this side and height, met from behind a fifth of a millimetre a step.</summary>
    private static float Behind(Shape s, float x, float y)
    {
        var p = new Vector3(x, y, -0.3f);
        while (s.Distance(p) > 0)
            p.Z += 0.0002f;
        return -p.Z;
    }

    /// <summary>
    /// The areola is a slightly raised smooth disc with the nipple in its middle, not a rim round a crater: on the
    /// areola and the skin as they are drawn, down lines along the nipple's axis, the surface stands higher over the breast's mound the
    /// nearer it lies to the nipple, from nothing beyond the areola's edge to a couple of millimetres round the nipple.
    /// Measured on the mesh, where a disc raised in a step reads as a rim.
    /// </summary>
    [Fact]
    public void The_areola_rises_from_its_edge_to_the_nipple()
    {
        // What shows there: the areola's own part over the skin, the skin beyond it.
        var shown = SampleMeshes.Value.Where(m => m.Part.Name is "skin_f" or "areola_f_l").Select(m => m.Mesh).ToList();
        var mound = Breast.Mound();
        var (nipple, axis) = (Breast.Nipple, Breast.Axis);
        var up = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var right = Vector3.Cross(up, axis);
        float[] radii = [0.026f, 0.02f, 0.016f, 0.012f, 0.009f];
        var faults = new List<string>();
        for (var k = 0; k < 8; k++)
        {
            var across = up * MathF.Cos(k * MathF.Tau / 8) + right * MathF.Sin(k * MathF.Tau / 8);
            // How far the drawn skin stands over the mound, r from the nipple's axis.
            var over = radii
                .Select(r =>
                {
                    var from = nipple + across * r + axis * 0.05f;
                    var drawn = shown.Min(m => Rays.First(m, from, -axis));
                    var under = 0f;
                    while (mound.Distance(from - axis * under) > 0)
                        under += 0.0001f;
                    return under - drawn;
                })
                .ToArray();
            // Within the edge it rises at every step inwards: a rim round a flat or a hollow stands still or falls.
            var rises = Enumerable.Range(2, radii.Length - 2).All(i => over[i] > over[i - 1] + 0.00025f);
            if (!rises || Math.Abs(over[0]) > 0.0005f || over[^1] < 0.002f)
                faults.Add(
                    $"at {k * 45}°: "
                        + string.Join(", ", over.Select((o, i) => $"{radii[i] * 1000:F0} mm {o * 1000:F1}"))
                );
        }
        Assert.True(faults.Count == 0, "height over the mound, out from the nipple:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The forearm tapers from below the elbow to the wrist with no ring round it: in front, out to the side and
    /// behind, a millimetre at a time down its axis, the skin's distance from the axis bends smoothly, where the
    /// cones that its bellies were drawn of bent it afresh every centimetre and a half.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_forearm_tapers_to_the_wrist_with_no_rings(string skin)
    {
        var s = Skin(skin);
        var (elbow, wrist) = (new Vector3(0.216f, 1.09f, -0.004f), new Vector3(0.258f, 0.838f, 0.004f));
        var faults = new List<string>();
        // Not towards the flank, which the hanging forearm nears.
        foreach (var degrees in new[] { 0, 45, 90, 135, 180, 225, 315 })
        {
            var a = degrees * MathF.PI / 180;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var r = Enumerable
                .Range(0, 181)
                .Select(i => 0.87f + i * 0.001f)
                .Select(y =>
                {
                    var axis = Vector3.Lerp(elbow, wrist, (elbow.Y - y) / (elbow.Y - wrist.Y)) with { Y = y };
                    return Out(s, axis, dir);
                })
                .ToArray();
            // The bend at each millimetre against its mean over the centimetre and a half round it: the forearm's
            // own taper bends slowly, a ring in a jump.
            var bend = Enumerable.Range(1, r.Length - 2).Select(i => r[i + 1] - 2 * r[i] + r[i - 1]).ToArray();
            var jump = Enumerable
                .Range(7, bend.Length - 14)
                .Max(i => Math.Abs(bend[i] - Enumerable.Range(i - 7, 15).Average(k => bend[k])));
            if (jump > 0.000012f)
                faults.Add($"at {degrees}°: {jump * 1e6f:F0} µm a millimetre squared");
        }
        Assert.True(faults.Count == 0, "the outline bends sharply:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The woman's shoulder and upper arm are slimmer over her slimmer deltoid and biceps: from the humerus, her skin
    /// lies nearer it out over the shoulder and in front of the arm.
    /// </summary>
    [Fact]
    public void The_womans_shoulder_and_arm_are_slimmer_than_the_mans()
    {
        var (man, woman) = (Skin("skin"), Skin("skin_f"));
        float Shoulder(Shape s) => Reach(s, new Vector3(0.19f, 1.33f, -0.01f), Vector3.UnitX).X;
        float Arm(Shape s) => Reach(s, new Vector3(0.2f, 1.2f, -0.006f), Vector3.UnitZ).Z;
        Assert.True(
            Shoulder(woman) < Shoulder(man) - 0.002f,
            $"shoulder {Shoulder(woman):F3}, man's {Shoulder(man):F3}"
        );
        Assert.True(Arm(woman) < Arm(man) - 0.002f, $"arm's front {Arm(woman):F3}, man's {Arm(man):F3}");
    }

    /// <summary>
    /// Over the same skull the woman's face is rounder and finer: her cheeks fuller beside the nose, her lower face
    /// narrower towards the chin, her nose smaller.
    /// </summary>
    [Fact]
    public void The_womans_face_is_rounder_and_finer_than_the_mans()
    {
        var (man, woman) = (Skin("skin"), Skin("skin_f"));
        float Cheek(Shape s) => Front(s, 0.045f, 1.53f);
        float LowerFace(Shape s) => Reach(s, new Vector3(0, 1.5f, 0.05f), Vector3.UnitX).X;
        float Nose(Shape s) => Enumerable.Range(0, 40).Max(i => Front(s, 0, 1.52f + i * 0.001f));
        Assert.True(Cheek(woman) > Cheek(man) + 0.002f, $"cheeks {Cheek(woman):F4}, man's {Cheek(man):F4}");
        Assert.True(LowerFace(woman) < LowerFace(man) - 0.003f, $"{LowerFace(woman):F4}, man's {LowerFace(man):F4}");
        Assert.True(Nose(woman) < Nose(man) - 0.004f, $"nose {Nose(woman):F4}, man's {Nose(man):F4}");
    }

    /// <summary>
    /// The mouth is framed by lips: the upper lip's red stands out of the skin above it, higher in the two peaks of
    /// the bow than at the tubercle between them, under the ridges of the philtrum and the groove between; the lower
    /// lip is fuller; the corners lie back round the teeth.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_lips_have_a_bow_a_philtrum_and_a_fuller_lower_lip(string name)
    {
        var skin = Skin(name);
        // A quarter millimetre a step over the face, whose front lies within 13 cm of the body's plane.
        float Face(float x, float y)
        {
            var p = new Vector3(x, y, 0.13f);
            while (skin.Distance(p) > 0)
                p.Z -= 0.00025f;
            return p.Z;
        }
        float[] Heights(float from, float to) =>
            [.. Enumerable.Range(0, (int)MathF.Round((to - from) / 0.00025f) + 1).Select(i => from + i * 0.00025f)];
        var mouth = Heights(1.493f, 1.502f).MinBy(y => Face(0, y));
        float Crest(float x, float from, float to) => Heights(from, to).MaxBy(y => Face(x, y));
        var (upper, lower) = (Crest(0, mouth, mouth + 0.01f), Crest(0, mouth - 0.012f, mouth));
        var above = Heights(mouth + 0.01f, mouth + 0.02f).Min(y => Face(0, y));
        Assert.True(Face(0, upper) > above + 0.0015f, $"the upper lip stands {(Face(0, upper) - above) * 1000:F1} mm");

        var peak = Crest(0.0065f, mouth, mouth + 0.01f);
        Assert.True(peak > upper + 0.001f, $"the bow's peak at {peak:F4}, the tubercle at {upper:F4}");
        var philtrum = mouth + 0.014f;
        Assert.True(Face(0, philtrum) < Face(0.0048f, philtrum) - 0.0004f, "no groove between the philtrum's ridges");

        // The lower lip is taller from the mouth to its crest, and stands further out of the fold beneath it.
        var fold = Heights(mouth - 0.025f, lower).Min(y => Face(0, y));
        Assert.True(mouth - lower > upper - mouth + 0.001f, $"the lips' crests {lower:F4}, {upper:F4}");
        Assert.True(Face(0, lower) - fold > Face(0, upper) - above + 0.001f, "the lower lip is no fuller");
        Assert.True(Face(0.022f, mouth) < Face(0, lower) - 0.01f, "the corners stand forward");
    }

    /// <summary>
    /// The man's laryngeal prominence stands out of his throat below the chin; the woman's throat runs smooth, her
    /// neck slimmer and her jaw narrower at its angles.
    /// </summary>
    [Fact]
    public void The_mans_larynx_stands_out_and_the_womans_neck_and_jaw_are_finer()
    {
        var (man, woman) = (Skin("skin"), Skin("skin_f"));
        // The most that the throat's midline stands out of the chord between two points 12 mm above and below.
        float Prominence(Shape s) =>
            Enumerable
                .Range(0, 40)
                .Select(i => 1.405f + i * 0.001f)
                .Max(y => Front(s, 0, y) - (Front(s, 0, y - 0.012f) + Front(s, 0, y + 0.012f)) / 2);
        Assert.True(Prominence(man) > 0.003f, $"the man's larynx stands {Prominence(man) * 1000:F1} mm");
        Assert.True(Prominence(woman) < 0.0015f, $"the woman's larynx stands {Prominence(woman) * 1000:F1} mm");
        float Neck(Shape s) => Reach(s, new Vector3(0, 1.44f, 0.02f), Vector3.UnitX).X;
        float Jaw(Shape s) => Reach(s, new Vector3(0, 1.475f, 0.005f), Vector3.UnitX).X;
        Assert.True(Neck(woman) < Neck(man) - 0.006f, $"the neck {Neck(woman):F3}, the man's {Neck(man):F3}");
        Assert.True(Jaw(woman) < Jaw(man) - 0.002f, $"the jaw {Jaw(woman):F3}, the man's {Jaw(man):F3}");
        // Her neck is a slim column below the jaw, narrower than her jaw.
        Assert.True(Neck(woman) < Jaw(woman) - 0.003f, $"her neck {Neck(woman):F3}, her jaw {Jaw(woman):F3}");
    }

    /// <summary>
    /// Seen from in front, her face is an oval: widest over the cheekbones, not at the eyes above them, narrowing
    /// smoothly down to the angles of the jaw, which lie well within them, and on to a rounded chin: no square jaw,
    /// no flat-sided lower face, no point.
    /// </summary>
    [Fact]
    public void The_womans_face_is_an_oval_from_her_cheekbones_to_a_rounded_chin()
    {
        var skin = Skin("skin_f");
        // The outline from in front: the furthest the skin reaches to the side at a height, in front of the ear, met
        // from beside the head half a millimetre a step.
        float Side(float y, float z)
        {
            var x = 0.12f;
            while (x > 0 && skin.Distance(new Vector3(x, y, z)) > 0)
                x -= 0.0005f;
            return x;
        }
        float Outline(float y, float from = 0.008f) => Enumerable.Range(0, 12).Max(i => Side(y, from + i * 0.008f));
        var heights = Enumerable.Range(0, 15).Select(i => 1.46f + i * 0.01f).ToArray();
        var widest = heights.MaxBy(y => Outline(y));
        Assert.InRange(widest, 1.54f, 1.565f);
        var (cheekbones, angles) = (Outline(widest), Outline(1.475f));
        Assert.True(angles < 0.85f * cheekbones, $"the angles {angles:F4} m out, the cheekbones {cheekbones:F4}");
        foreach (var y in heights.Where(y => y < widest))
            Assert.True(Outline(y) <= Outline(y + 0.01f), $"the face widens again below {y + 0.01f:F2}");
        // The chin's outline, in front of the neck: a point would narrow in proportion to the height above it.
        var chin = Enumerable.Range(0, 60).Select(i => 1.43f + i * 0.0005f).First(y => Outline(y, 0.05f) > 0.003f);
        var (low, high) = (Outline(chin + 0.004f, 0.05f), Outline(chin + 0.012f, 0.05f));
        Assert.True(low > 0.55f * high, $"the chin {low * 2000:F0} mm wide 4 mm up, {high * 2000:F0} mm 12 mm up");
    }

    /// <summary>
    /// Behind the jaw's angle the skin runs back smoothly over the upper neck to the nape: going back from the ramus
    /// its breadth only falls, with no groove behind a round mass below the ear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void Behind_the_jaws_angle_the_skin_runs_smoothly_into_the_neck(string name)
    {
        var skin = Skin(name);
        for (var y = 1.47f; y < 1.515f; y += 0.005f)
        {
            var narrowest = float.MaxValue;
            for (var z = -0.01f; z > -0.06f; z -= 0.0025f)
            {
                var breadth = Out(skin, new Vector3(0, y, z), Vector3.UnitX);
                Assert.True(breadth < narrowest + 0.0015f, $"the neck swells again to {breadth:F4} at {y:F3}, {z:F4}");
                narrowest = Math.Min(narrowest, breadth);
            }
        }
    }

    /// <summary>
    /// Below and behind the ear, over the angle of the jaw and the upper neck, the skin is one smooth surface: swept
    /// round the neck and down it, the skin's distance from the neck's axis bends gently, with no spike standing out
    /// of it or pit sunk in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void Below_the_ear_the_neck_is_smooth(string name)
    {
        var skin = Skin(name);
        foreach (var side in new[] { 1, -1 })
            for (var y = 1.45f; y < 1.53f; y += 0.003f)
            {
                var axis = new Vector3(0, y, -0.012f);
                // A degree a step from the side of the neck round to the back, about a millimetre of the skin a step.
                var r = Enumerable
                    .Range(90, 81)
                    .Select(a => a * MathF.PI / 180)
                    .Select(a => Out(skin, axis, new Vector3(side * MathF.Sin(a), 0, MathF.Cos(a))))
                    .ToArray();
                var bend = Enumerable.Range(1, r.Length - 2).MaxBy(i => Math.Abs(r[i - 1] + r[i + 1] - 2 * r[i]));
                var kink = Math.Abs(r[bend - 1] + r[bend + 1] - 2 * r[bend]);
                Assert.True(kink < 0.0006f, $"a kink of {kink * 1000:F1} mm at {side}, {y:F3}, {90 + bend}°");
            }
    }

    /// <summary>
    /// The nape is one smooth surface: near it the skin's distance changes no faster than the point moves, so no
    /// shape cut away from the jaw leaves a seam behind on the neck.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_nape_has_no_seams(string name)
    {
        var skin = Skin(name);
        foreach (var x in new[] { -0.04f, -0.02f, 0, 0.02f, 0.04f })
        {
            var last = float.NaN;
            for (var y = 1.44f; y < 1.56f; y += 0.0005f)
            {
                var d = skin.Distance(new Vector3(x, y, -0.085f));
                Assert.False(Math.Abs(d) < 0.01f && Math.Abs(d - last) > 0.001f, $"a seam at {x}, {y:F4}");
                last = d;
            }
        }
    }

    /// <summary>
    /// Below the mons the labia majora stand out of the woman's skin either side of the pudendal cleft, between the
    /// thighs, and the labia minora within it; the man has none. Each is met along a line from behind the symphysis.
    /// </summary>
    [Fact]
    public void The_labia_stand_out_of_the_womans_skin_either_side_of_the_cleft()
    {
        var vulva = SampleBody.Parts.Single(p => p.Name == "vulva");
        Assert.Equal(Sex.Female, vulva.Sex);
        var skin = Skin("skin_f");
        foreach (var degrees in new[] { 45f, 60f, 75f })
        foreach (var x in new[] { -0.0125f, 0.0125f })
        {
            var r = degrees * MathF.PI / 180;
            var dir = new Vector3(0, -MathF.Sin(r), MathF.Cos(r));
            var crest = Outward(vulva.Shape, x, dir);
            Assert.True(crest > Outward(skin, x, dir) + 0.002f, $"the labium at {x}, {degrees}° is sunk in the skin");
            Assert.True(
                crest > Outward(vulva.Shape, 0, dir) + 0.0015f,
                $"no cleft at {degrees}°: {crest:F4}, {Outward(vulva.Shape, 0, dir):F4}"
            );
            // Within the cleft the labia minora stand above the vestibule's floor, below the majora.
            var minor = Outward(vulva.Shape, x * 0.25f, dir);
            Assert.True(minor > Outward(vulva.Shape, 0, dir) + 0.0005f, $"no labium minus at {degrees}°");
            Assert.True(
                minor < crest - 0.0005f,
                $"the labium minus at {degrees}° stands past the majus: {minor:F4}, {crest:F4}"
            );
        }
    }

    /// <summary>
    /// Seen from below, between the thighs, two rounded labia majora hang a centimetre and more below the thighs'
    /// parting, the cleft between them; seen from the front, under the mons, their front ends fill the top of the gap
    /// between the thighs, the cleft a notch between them.
    /// </summary>
    [Fact]
    public void The_vulva_shows_two_labia_from_below_and_from_the_front()
    {
        var (skin, vulva) = (Skin("skin_f"), Skin("vulva"));
        var mesh = SampleMeshes.Alone(SampleMeshes.Named("vulva")).Positions;
        var z = (mesh.Min(p => p.Z) + mesh.Max(p => p.Z)) / 2;
        float Both(Vector3 p) => Math.Min(skin.Distance(p), vulva.Distance(p));
        // Met from below, between the thighs, across the vulva's middle.
        var xs = Enumerable.Range(-32, 65).Select(k => k * 0.0005f).ToList();
        var h = xs.Select(x => Meet(Both, new Vector3(x, 0.7f, z), Vector3.UnitY).Y).ToList();
        var roof = Meet(skin.Distance, new Vector3(0, 0.7f, z), Vector3.UnitY).Y;
        var cleft = h[xs.IndexOf(0)];
        foreach (var side in new[] { 1, -1 })
        {
            var low = xs.Where(x => x * side > 0).MinBy(x => h[xs.IndexOf(x)]);
            var crest = h[xs.IndexOf(low)];
            Assert.InRange(Math.Abs(low), 0.004f, 0.016f);
            Assert.True(cleft > crest + 0.003f, $"no cleft: {cleft:F4} over the labium at {low}, {crest:F4}");
            Assert.True(
                crest < roof - 0.01f,
                $"the labium at {low} hangs {(roof - crest) * 1000:F1} mm under the skin"
            );
        }
        // Met from the front a little under the thighs' parting, where it opens under the mons.
        var tip = mesh.Max(p => p.Z) - 0.015f;
        var front = Meet(skin.Distance, new Vector3(0, 0.7f, tip), Vector3.UnitY).Y - 0.004f;
        var seen = new[] { -0.008f, 0, 0.008f }
            .Select(x => Meet(Both, new Vector3(x, front, 0.3f), -Vector3.UnitZ))
            .ToList();
        Assert.All(
            new[] { seen[0], seen[2] },
            p => Assert.True(vulva.Distance(p) < skin.Distance(p), $"the front meets the skin at {p}")
        );
        Assert.True(
            seen[1].Z < Math.Min(seen[0].Z, seen[2].Z) - 0.002f,
            $"from the front no cleft: {string.Join(", ", seen)}"
        );
    }

    /// <summary>Where a ray first meets a surface, marched by its distance.</summary>
    private static Vector3 Meet(Func<Vector3, float> distance, Vector3 from, Vector3 dir)
    {
        var t = 0f;
        for (var d = distance(from); d > 0.0002f; d = distance(from + dir * t))
        {
            t += Math.Max(d, 0.0002f);
            Assert.True(t < 0.4f, $"nothing met from {from} along {dir}");
        }
        return from + dir * t;
    }

    /// <summary>
    /// The vulva lies on the skin between the thighs and ends at the perineum in front of the anus: no piece of it
    /// stands off the skin or strays down the thigh.
    /// </summary>
    [Fact]
    public void The_vulva_lies_on_the_skin_in_front_of_the_anus()
    {
        var skin = Skin("skin_f");
        var vulva = SampleMeshes.Alone(SampleMeshes.Named("vulva")).Positions;
        var anus = SampleMeshes.Alone(SampleMeshes.Named("anal_canal_f")).Positions;
        // The labia are cushions of fat sunk in the skin, standing a few millimetres out of it. Deep within, the
        // skin's field only bounds the way out, so depth is read from the skin's own surface nearby.
        var box = new Bounds(vulva.Aggregate(Vector3.Min), vulva.Aggregate(Vector3.Max)).Inflate(0.04f);
        var surface = SampleMeshes
            .Value.Single(m => m.Part.Name == "skin_f")
            .Mesh.Positions.Where(box.Contains)
            .ToArray();
        var outer = vulva.MaxBy(skin.Distance);
        var inner = vulva.MaxBy(v => skin.Distance(v) < 0 ? surface.Min(s => Vector3.DistanceSquared(s, v)) : 0);
        // Standing, the labia hang up to a centimetre and a half below the thighs' parting.
        Assert.True(skin.Distance(outer) < 0.017f, $"the vulva at {outer} stands off the skin");
        Assert.True(
            surface.Min(s => Vector3.Distance(s, inner)) < 0.02f,
            $"the vulva at {inner} lies deep in the body"
        );
        Assert.True(vulva.Min(v => v.Z) > anus.Max(v => v.Z), "the vulva reaches back past the anus");
        // Their back ends lie in the perineum, within a centimetre of the anus's level.
        Assert.True(vulva.Min(v => v.Y) > anus.Min(v => v.Y) - 0.01f, "the vulva reaches down the thigh");
    }

    /// <summary>
    /// Down the back the skin sinks in a median furrow over the spinous processes, from the upper chest to the sacrum:
    /// at every height the midline lies in front of the chord across it. It is deepest in the loins, where the
    /// erector spinae's two columns stand either side of it: over the lumbar spines the skin lies several millimetres
    /// nearer the spine than over the columns beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_back_has_a_median_furrow_deepest_between_the_columns_of_the_loins(string skin)
    {
        var s = Skin(skin);
        for (var y = 0.96f; y < 1.33f; y += 0.02f)
        {
            var sunk = (Back(s, 0.025f, y) + Back(s, -0.025f, y)) / 2 - Back(s, 0, y);
            Assert.True(sunk > 0.001f, $"the furrow is {sunk * 1000:F1} mm deep at {y:F2}");
        }
        foreach (var vertebra in new[] { "vertebra_l2", "vertebra_l3", "vertebra_l4" })
        {
            var box = SampleMeshes.Named(vertebra).Shape.Bounds;
            var y = (box.Min.Y + box.Max.Y) / 2;
            var beside = Math.Min(Back(s, 0.04f, y), Back(s, -0.04f, y));
            Assert.True(
                beside - Back(s, 0, y) > 0.005f,
                $"over {vertebra} the columns stand {(beside - Back(s, 0, y)) * 1000:F1} mm"
            );
        }
    }

    /// <summary>
    /// The natal cleft begins over the sacrum's lower half, below the posterior superior iliac spines: between them
    /// and the lumbar furrow above lies the flat sacral triangle, with no groove down its middle, and from below it the
    /// cleft runs on deep between the buttocks down to the perineum.
    /// </summary>
    [Theory]
    [InlineData("skin", "hip_bone_l")]
    [InlineData("skin_f", "hip_bone_f_l")]
    public void The_natal_cleft_begins_below_the_posterior_superior_iliac_spines(string skin, string hip)
    {
        var s = Skin(skin);
        // The spine is the hip bone's most posterior point above the greater sciatic notch.
        var spine = SampleMeshes.Alone(SampleMeshes.Named(hip)).Positions.Where(v => v.Y > 0.9f).MinBy(v => v.Z).Y;
        float Sunk(float y) => (Back(s, 0.015f, y) + Back(s, -0.015f, y)) / 2 - Back(s, 0, y);
        var heights = Enumerable.Range(0, 16).Select(i => 0.82f + i * 0.01f).Where(y => y <= spine).ToArray();
        var flat = heights.Where(y => y > spine - 0.045f && Sunk(y) < 0.002f).DefaultIfEmpty(0).Max();
        Assert.True(flat > 0, $"no flat sacral triangle below the spines at {spine:F3}");
        var top = heights.Where(y => y < flat && Sunk(y) > 0.005f).DefaultIfEmpty(0).Max();
        Assert.True(top < spine - 0.03f, $"the cleft begins at {top:F2}, the spines at {spine:F3}");
        var low = heights.Where(y => y <= top && Sunk(y) <= 0.005f).ToList();
        Assert.True(low.Count == 0, $"the cleft fades out at {string.Join(", ", low)} above the perineum");
    }

    /// <summary>
    /// Under each buttock its own gluteal fold: a crease seen from behind that rises as it runs out from near the
    /// cleft and fades on the thigh's side; between the two the cleft deepens as it runs down between the buttocks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void Each_gluteal_fold_is_its_own_crease_apart_at_the_cleft(string skin)
    {
        var s = Skin(skin);
        // How far the back lies in front of the chord 1.5 cm above and below, and the height where it lies furthest.
        float Sunk(float x, float y) => (Back(s, x, y - 0.015f) + Back(s, x, y + 0.015f)) / 2 - Back(s, x, y);
        (float Y, float Depth) Crease(float x) =>
            Enumerable.Range(0, 40).Select(i => 0.77f + i * 0.002f).Select(y => (y, Sunk(x, y))).MaxBy(c => c.Item2);
        foreach (var side in new[] { 1, -1 })
        {
            var (inner, outer, end) = (Crease(side * 0.045f), Crease(side * 0.095f), Crease(side * 0.14f));
            Assert.True(inner.Depth > 0.003f, $"the fold at {side * 0.045f} sinks {inner.Depth * 1000:F1} mm");
            Assert.True(outer.Y > inner.Y + 0.004f, $"the fold runs level: {inner.Y:F3} in, {outer.Y:F3} out");
            Assert.True(end.Depth < inner.Depth / 2, $"the fold does not fade out: {end.Depth * 1000:F1} mm");
        }
        // Between them the cleft deepens as it runs down, to a couple of centimetres between the buttocks' backs.
        float Cleft(float y) => (Back(s, 0.03f, y) + Back(s, -0.03f, y)) / 2 - Back(s, 0, y);
        var (upper, middle, lower) = (Cleft(0.875f), Cleft(0.855f), Cleft(0.835f));
        Assert.True(
            upper > 0.003f && middle > upper + 0.003f && lower > middle + 0.003f && lower > 0.015f,
            $"the cleft is {upper * 1000:F1}, {middle * 1000:F1}, {lower * 1000:F1} mm deep down the buttocks"
        );
    }

    /// <summary>
    /// From the waist over the hips into the thighs the outline runs smooth: up the front of each hip it neither falls
    /// back in a step nor sinks in a groove, as a ridge round the hips at the iliac crest or a level crease across the
    /// groin would make it; only her inguinal fold slants across it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_hips_run_smoothly_from_the_waist_into_the_thighs(string skin)
    {
        var s = Skin(skin);
        // Her lower belly too, above the mons; his penis hangs there.
        float[] lines = skin == "skin_f" ? [0.03f, 0.07f, 0.09f, 0.11f, 0.13f] : [0.07f, 0.09f, 0.11f, 0.13f];
        foreach (var x in lines)
        {
            var front = Enumerable.Range(0, 15).Select(i => Front(s, x, 0.86f + i * 0.01f)).ToArray();
            var step = Enumerable.Range(1, front.Length - 1).MaxBy(i => front[i - 1] - front[i]);
            Assert.True(front[step - 1] - front[step] < 0.004f, $"a step at {x}, {0.86f + step * 0.01f}");
            // How far a height lies behind the outline both above and below it; her inguinal fold may sink there,
            // slanting down and in, and nowhere else.
            float Sunk(int i) => Math.Min(front[..i].Max(), front[(i + 1)..].Max()) - front[i];
            var fold = skin == "skin_f" ? InguinalFolds.Height(x) : float.NaN;
            var groove = Enumerable
                .Range(1, front.Length - 2)
                .Where(i => !(Math.Abs(0.86f + i * 0.01f - fold) < 0.02f))
                .MaxBy(Sunk);
            Assert.True(
                Sunk(groove) < 0.002f,
                $"a groove {Sunk(groove) * 1000:F1} mm deep at {x}, {0.86f + groove * 0.01f}"
            );
        }
    }

    /// <summary>
    /// The testes hang in the scrotum, a sac of the man's skin below the pubic arch: each lies wholly within the skin
    /// and below the symphysis, and the skin closes round it a little way in front of and below it, not the body's
    /// breadth away. The left hangs lower.
    /// </summary>
    [Fact]
    public void The_testes_hang_in_the_scrotum_the_left_lower()
    {
        var skin = Skin("skin");
        var middles = new Dictionary<string, Vector3>();
        foreach (var name in new[] { "testis_l", "testis_r" })
        {
            var testis = SampleMeshes.Alone(SampleMeshes.Named(name)).Positions;
            Assert.True(testis.Max(skin.Distance) < -0.002f, $"{name} reaches through the skin");
            Assert.True(testis.Max(v => v.Y) < Symphysis(), $"{name} lies above the pubic arch");
            var middle = testis.Aggregate(Vector3.Zero, (a, v) => a + v) / testis.Length;
            foreach (var way in new[] { Vector3.UnitZ, -Vector3.UnitY })
            {
                var wall = Vector3.Distance(middle, Reach(skin, middle, way));
                Assert.True(wall < 0.035f, $"the skin lies {wall * 1000:F0} mm from the middle of {name} along {way}");
            }
            middles[name] = middle;
        }
        Assert.True(middles["testis_l"].Y < middles["testis_r"].Y - 0.005f, "the left testis hangs no lower");
    }

    /// <summary>
    /// The penis hangs from the pubic arch in front of the scrotum, its body some three centimetres across, nine or ten
    /// long below the symphysis; the skin is drawn over it, so that from the front it stands out of the body.
    /// </summary>
    [Fact]
    public void The_penis_hangs_its_length_below_the_symphysis_in_front_of_the_scrotum()
    {
        var penis = SampleMeshes.Alone(SampleMeshes.Named("penis")).Positions;
        var (top, bottom) = (Symphysis(), penis.Min(v => v.Y));
        Assert.InRange(top - bottom, 0.08f, 0.11f);
        var across = penis.Where(v => Math.Abs(v.Y - (top + bottom) / 2) < 0.003f).Select(v => v.X).ToList();
        Assert.InRange(across.Max() - across.Min(), 0.026f, 0.036f);
        var testes = new[] { "testis_l", "testis_r" }.Max(t =>
            SampleMeshes.Alone(SampleMeshes.Named(t)).Positions.Max(v => v.Z)
        );
        var glans = penis.Where(v => v.Y < bottom + 0.02f).Min(v => v.Z);
        Assert.True(glans > testes, $"the glans, {glans:F3} forward, is not in front of the testes, {testes:F3}");
        var skin = Skin("skin");
        var y = bottom + 0.01f;
        Assert.True(Front(skin, 0, y) - Front(skin, 0.06f, y) > 0.03f, "the skin draws no penis over the thighs");
        // Flaccid, it hangs straight down from its bend in front of the pubis: its body's middle at a quarter and at
        // three quarters of the way up lie one over the other.
        Vector3 Middle(float t)
        {
            var at = bottom + (top - bottom) * t;
            var slab = penis.Where(v => Math.Abs(v.Y - at) < 0.002f && v.Z > 0.085f).ToList();
            return slab.Aggregate(Vector3.Zero, (a, v) => a + v) / slab.Count;
        }
        var axis = Vector3.Normalize(Middle(0.25f) - Middle(0.75f));
        var off = MathF.Acos(-axis.Y) * 180 / MathF.PI;
        Assert.True(off < 12, $"the penis's body runs along {axis}, {off:F0} degrees off straight down");
    }

    /// <summary>
    /// The scrotum is a part of its own, the sac of skin over the testes that a tap finds before the skin: it closes
    /// round each testis but where its cord enters from above, holds it clear of its wall, and parts the two by its
    /// septum.
    /// </summary>
    [Fact]
    public void The_scrotum_holds_each_testis_in_its_own_side_and_is_found_before_the_skin()
    {
        var scrotum = SampleMeshes.Named("scrotum");
        Assert.Equal(("阴囊", "生殖系统", Sex.Male), (scrotum.ChName, scrotum.System, scrotum.Sex));
        var sac = SampleMeshes.Value.Single(m => m.Part == scrotum).Mesh;
        var skin = SampleMeshes.Value.Single(m => m.Part.Name == "skin").Mesh;
        var middles = new List<Vector3>();
        foreach (var name in new[] { "testis_l", "testis_r" })
        {
            var testis = SampleMeshes.Alone(SampleMeshes.Named(name)).Positions;
            var middle = testis.Aggregate(Vector3.Zero, (a, v) => a + v) / testis.Length;
            middles.Add(middle);
            Assert.True(testis.Min(scrotum.Shape.Distance) > 0, $"{name} lies in the scrotum's wall");
            var round = Rays.Sphere(64).Where(d => d.Y < 0.5f).ToList();
            var open = round.Where(d => !Rays.Meets([sac], middle, d)).ToList();
            Assert.True(open.Count == 0, $"the scrotum is open round {name} towards {open.FirstOrDefault()}");
            // Out from the testis, the scrotum's outer surface lies past the skin's: a tap from there meets it first.
            foreach (var way in new[] { -Vector3.UnitY, Vector3.Normalize(new Vector3(0, -1, 1)) })
            {
                float Out(Mesh mesh) => Rays.Runs(mesh, t => middle + way * t, 0, 0.035f).Max(r => r.To);
                Assert.True(Out(sac) > Out(skin), $"along {way} from {name} the skin lies over the scrotum");
            }
        }
        var septum = (middles[0] + middles[1]) / 2;
        Assert.True(scrotum.Shape.Distance(septum) < -0.001f, $"no septum between the testes at {septum}");
    }

    /// <summary>The lower edge of the pubic symphysis: the lowest point of the pubic bone by the midline.</summary>
    private static float Symphysis() =>
        SampleMeshes
            .Alone(SampleMeshes.Named("hip_bone_l"))
            .Positions.Where(v => v.X < 0.02f && v.Z > 0.05f)
            .Min(v => v.Y);

    /// <summary>
    /// The woman's breast: its nipple, the mound's most forward point, stands over the 4th intercostal space, between
    /// the 4th and 5th ribs behind it; the lower half of the mound is the fuller, standing further forward a few
    /// centimetres below the nipple than as far above it.
    /// </summary>
    [Fact]
    public void The_breasts_nipple_lies_over_the_fourth_intercostal_space_above_its_fuller_lower_half()
    {
        var skin = Skin("skin_f");
        var tip = Foremost(skin);
        // A rib's lower and upper border where it crosses the line straight behind the nipple.
        (float Low, float High) Rib(int n)
        {
            var rib = Skin($"rib_{n}_l");
            var on = Enumerable
                .Range(0, 300)
                .Select(i => 1.1f + i * 0.001f)
                .Where(y => Enumerable.Range(0, 120).Any(k => rib.Distance(new Vector3(tip.X, y, k * 0.001f)) < 0))
                .ToList();
            return (on.Min(), on.Max());
        }
        var (fourth, fifth) = (Rib(4), Rib(5));
        Assert.True(
            tip.Y > fifth.High && tip.Y < fourth.Low,
            $"nipple at {tip}; the 4th rib from {fourth.Low} to {fourth.High}, the 5th from {fifth.Low} to {fifth.High}"
        );
        var (above, below) = (Front(skin, tip.X, tip.Y + 0.03f), Front(skin, tip.X, tip.Y - 0.03f));
        Assert.True(below > above + 0.005f, $"3 cm above the nipple {above}, below it {below}");
    }

    /// <summary>
    /// Her nipple stands where the mound stands furthest forward, as a short column about a centimetre across and
    /// half a centimetre to a centimetre high, not a low dome: measured on the areola's drawn part, whose finer grid
    /// draws it, against the skin's own surface.
    /// </summary>
    [Fact]
    public void The_nipple_is_a_short_column_on_the_breasts_most_projecting_point()
    {
        var skin = Skin("skin_f");
        var mound = Foremost(skin);
        var areola = SampleMeshes.Alone(SampleMeshes.Named("areola_f_l")).Positions;
        var axis = Breast.Axis;
        var tip = areola.MaxBy(v => Vector3.Dot(v, axis));
        var off = new Vector2(tip.X - mound.X, tip.Y - mound.Y).Length();
        Assert.True(off < 0.01f, $"the nipple's tip {tip} lies {off * 1000:F0} mm from the mound's most forward point");
        // Heights along the nipple's axis below its tip, and distances from that axis.
        float Below(Vector3 v) => Vector3.Dot(tip - v, axis);
        float Aside(Vector3 v) => Vector3.Cross(v - tip, axis).Length();
        // The areola's face round the nipple's foot, a few millimetres out from it.
        var face = areola.Where(v => Aside(v) is > 0.009f and < 0.012f && Below(v) < 0.015f).Min(Below);
        Assert.InRange(face, 0.005f, 0.011f);
        // Across its middle height: a column keeps its width there, a dome has narrowed to a point.
        var across = 2 * areola.Where(v => Math.Abs(Below(v) - face / 2) < 0.001f && Aside(v) < 0.009f).Max(Aside);
        Assert.InRange(across, 0.008f, 0.013f);
    }

    /// <summary>
    /// The mammary gland lies in the breast's fat, a layer of it everywhere between the gland and the skin, so that no
    /// lobe shows through: its lobes radiate round the nipple, furrowed between, and its axillary tail reaches up and
    /// out to the armpit.
    /// </summary>
    [Fact]
    public void The_mammary_glands_lobes_radiate_in_fat_with_an_axillary_tail()
    {
        var (gland, skin) = (Skin("breast_l"), Skin("skin_f"));
        var nipple = Breast.Nipple;
        var ring = Enumerable
            .Range(0, 120)
            .Select(i => i * MathF.Tau / 120)
            .Select(a => Met(gland, nipple.X + 0.035f * MathF.Cos(a), nipple.Y + 0.035f * MathF.Sin(a)))
            .ToArray();
        // A furrow between two lobes: a run of the ring sunk a millimetre below the lobes either side of it, within
        // half a lobe's spacing each way.
        float Side(int i, int from, int to) => Enumerable.Range(from, to - from).Max(j => ring[(i + j + 120) % 120]);
        var sunk = Enumerable
            .Range(0, 120)
            .Select(i => ring[i] < Math.Min(Side(i, -5, 0), Side(i, 1, 6)) - 0.001f)
            .ToArray();
        var clefts = Enumerable.Range(0, 120).Count(i => sunk[i] && !sunk[(i + 119) % 120]);
        Assert.True(clefts >= 8, $"{clefts} furrows between lobes round the nipple");
        var fat = (
            from x in Enumerable.Range(0, 13).Select(i => nipple.X - 0.06f + i * 0.01f)
            from y in Enumerable.Range(0, 13).Select(i => nipple.Y - 0.06f + i * 0.01f)
            where
                gland.Distance(new Vector3(x, y, 0.08f)) < 0.05f
                && Enumerable.Range(0, 60).Any(k => gland.Distance(new Vector3(x, y, 0.07f + k * 0.002f)) < 0)
            select Front(skin, x, y) - Front(gland, x, y)
        ).Min();
        Assert.True(fat > 0.006f, $"the gland comes {fat * 1000:F1} mm under the skin");
        Assert.True(gland.Distance(new Vector3(0.145f, 1.283f, 0.082f)) < 0, "no axillary tail");
    }

    /// <summary>The left breast's most forward point on a surface, two millimetres a step over the breast.</summary>
    private static Vector3 Foremost(Shape s) =>
        (
            from x in Enumerable.Range(0, 30).Select(i => 0.07f + i * 0.002f)
            from y in Enumerable.Range(0, 45).Select(i => 1.2f + i * 0.002f)
            select new Vector3(x, y, Front(s, x, y))
        ).MaxBy(p => p.Z);

    private static Shape Skin(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>How far forward the surface lies at (x, y), met from in front a half millimetre at a time.</summary>
    private static float Front(Shape s, float x, float y)
    {
        var p = new Vector3(x, y, 0.3f);
        while (s.Distance(p) > 0)
        {
            p.Z -= 0.0005f;
            Assert.True(p.Z > -0.3f, $"nothing at {x}, {y}");
        }
        return p.Z;
    }

    /// <summary>How far forward a line from in front meets the surface at (x, y), or 0 where it passes the part by.</summary>
    private static float Met(Shape s, float x, float y) =>
        Enumerable
            .Range(0, 600)
            .Select(k => 0.3f - k * 0.0005f)
            .FirstOrDefault(z => s.Distance(new Vector3(x, y, z)) < 0);

    /// <summary>How far behind the body's outline seen from the side lies at this height, the left half's.</summary>
    private static float Outline(Shape s, float y) =>
        Enumerable
            .Range(0, 36)
            .Select(i => i * 0.005f)
            .Where(x => s.Distance(new Vector3(x, y, 0)) < 0)
            .Max(x => Back(s, x, y));

    /// <summary>How far behind the surface lies at this side and height.</summary>
    private static float Back(Shape s, float x, float y) => -Reach(s, new Vector3(x, y, 0), -Vector3.UnitZ).Z;

    /// <summary>How far out to the side the trunk reaches at this height, behind the arms.</summary>
    private static float Side(Shape s, float y) => Reach(s, new Vector3(0, y, -0.07f), Vector3.UnitX).X;

    /// <summary>
    /// How far from a point behind the symphysis, moved aside by x, a line along the direction meets the surface,
    /// met from outside half a millimetre at a time.
    /// </summary>
    private static float Outward(Shape s, float x, Vector3 dir)
    {
        var hub = new Vector3(x, 0.84f, 0.04f);
        var t = 0.2f;
        while (s.Distance(hub + dir * t) > 0)
        {
            t -= 0.0005f;
            Assert.True(t > 0, $"nothing along {dir} at {x}");
        }
        return t;
    }

    /// <summary>How far from a point inside a line meets the surface: a millimetre a step, then halved to a micrometre.</summary>
    private static float Out(Shape s, Vector3 from, Vector3 dir)
    {
        var outside = (Reach(s, from, dir) - from).Length();
        var inside = outside - 0.001f;
        while (outside - inside > 0.000001f)
        {
            var mid = (inside + outside) / 2;
            (inside, outside) = s.Distance(from + dir * mid) < 0 ? (mid, outside) : (inside, mid);
        }
        return outside;
    }

    /// <summary>The first point outside the surface from a point inside, stepping a millimetre (or the step) at a time.</summary>
    internal static Vector3 Reach(Shape s, Vector3 from, Vector3 dir, float step = 0.001f)
    {
        Assert.True(s.Distance(from) < 0, $"{from} lies outside the skin");
        var p = from;
        while (s.Distance(p) < 0)
            p += dir * step;
        return p;
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The forms of the muscles that the skin is drawn over and a learner names them by.</summary>
public class MuscleFormTests
{
    /// <summary>
    /// The trapezius, the latissimus and the gluteus maximus are broad smooth sheets, not cords with thin webs between
    /// them or creased over the bones beneath, which ridge the skin drawn over them: seen from behind, down a line across each, the muscle's back keeps its slope close to
    /// the mean slope of the two centimetres above and below.
    /// </summary>
    [Theory]
    [InlineData("trapezius_l", 0.04f, 1.26f, 1.36f)]
    [InlineData("latissimus_dorsi_l", 0.06f, 1.135f, 1.19f)]
    // The gluteus maximus down its fibres' slope, over the buttock from near the sacrum out to the trochanter.
    [InlineData("gluteus_maximus_l", 0.05f, 0.8f, 0.91f)]
    [InlineData("gluteus_maximus_l", 0.09f, 0.79f, 0.89f)]
    [InlineData("gluteus_maximus_l", 0.11f, 0.815f, 0.87f)]
    [InlineData("gluteus_maximus_f_l", 0.05f, 0.8f, 0.91f)]
    [InlineData("gluteus_maximus_f_l", 0.09f, 0.79f, 0.89f)]
    public void The_backs_flat_muscles_are_smooth_sheets(string name, float x, float from, float to)
    {
        const float step = 0.005f;
        var shape = SampleBody.Parts.Single(p => p.Name == name).Shape;
        float Back(float y)
        {
            var z = -0.3f;
            for (var d = 1f; d > 0.00005f; z += d)
            {
                d = shape.Distance(new Vector3(x, y, z));
                Assert.True(z < 0, $"{name} does not cover x {x}, height {y:F3}");
            }
            return z;
        }
        var n = (int)MathF.Round((to - from) / step) + 8;
        var depth = Enumerable.Range(0, n + 1).Select(i => Back(from - 4 * step + i * step)).ToArray();
        var slope = Enumerable.Range(1, n - 1).Select(i => (depth[i + 1] - depth[i - 1]) / (2 * step)).ToArray();
        var ridges = Enumerable
            .Range(3, slope.Length - 6)
            .Select(i => (Y: from - 3 * step + i * step, Off: Math.Abs(slope[i] - slope[(i - 3)..(i + 4)].Average())))
            .Where(r => r.Off > 0.15f)
            .Select(r => $"slope {r.Off:F2} off its mean at height {r.Y:F3}")
            .ToList();
        Assert.True(ridges.Count == 0, string.Join("\n", ridges));
    }

    /// <summary>
    /// Seen from behind, between the spines and the shoulder blades from above the iliac crest up to the root of the neck, every
    /// line of sight meets muscle before bone: the erector spinae, the rhomboids, the trapezius and the latissimus leave
    /// no window onto the ribs.
    /// </summary>
    [Theory]
    [InlineData(Sex.Male)]
    [InlineData(Sex.Female)]
    public void The_back_shows_muscle_between_the_spine_and_the_shoulder_blades(Sex sex)
    {
        var parts = MusclesAndBones(sex);
        var windows = new List<string>();
        for (var x = 0.02f; x <= 0.09f; x += 0.01f)
        for (var y = 0.98f; y <= 1.38f; y += 0.02f)
            if (FirstFromBehind(parts, x, y) is { Tissue: Tissue.Bone } bone)
                windows.Add($"{bone.Name} bare at x {x:F2}, height {y:F2}");
        Assert.True(windows.Count == 0, string.Join("\n", windows));
    }

    /// <summary>The first part that a line of sight from behind meets at this place.</summary>
    private static Part? FirstFromBehind(IReadOnlyList<Part> parts, float x, float y) =>
        First(parts, new Vector3(x, y, -0.3f), Vector3.UnitZ).Part;

    /// <summary>The first part that a line of sight from a point meets along a direction, and where.</summary>
    private static (Part? Part, Vector3 At) First(IReadOnlyList<Part> parts, Vector3 from, Vector3 direction)
    {
        for (var t = 0f; t < 0.4f; )
        {
            var p = from + direction * t;
            var (part, d) = parts
                .Select(q => (q, D: q.Shape.Bounds.DistanceTo(p) > 0.01f ? 0.01f : q.Shape.Distance(p)))
                .MinBy(t => t.D);
            if (d < 0.0005f)
                return (part, p);
            t += Math.Max(d, 0.0005f);
        }
        return (null, from);
    }

    private static List<Part> MusclesAndBones(Sex sex) =>
        [
            .. SampleBody
                .Parts.Where(p => p.Sex != (sex == Sex.Male ? Sex.Female : Sex.Male))
                .Where(p => p.Tissue is Tissue.Muscle or Tissue.Bone),
        ];

    /// <summary>
    /// The gluteus maximus covers the buttock from the sacrum to the hip's side: from behind, over the sacrum's lower
    /// half a centimetre and three from the midline, a line of sight meets it before the sacrum or the coccyx, so that
    /// it meets its fellow there; from the side it meets it before the greater trochanter, which its upper fibres pass
    /// over into the iliotibial tract; and in front of its insertion lies the tensor fasciae latae.
    /// </summary>
    [Theory]
    [InlineData(Sex.Male)]
    [InlineData(Sex.Female)]
    public void The_gluteus_maximus_covers_the_buttock_from_the_sacrum_over_the_trochanter(Sex sex)
    {
        // The arms hang clear of the hips.
        var parts = MusclesAndBones(sex).Where(p => p.Group is not ("上肢骨" or "上肢肌")).ToList();
        var f = sex == Sex.Female ? "_f" : "";
        var bare = new List<string>();
        foreach (var x in new[] { 0.012f, 0.03f })
            for (var y = 0.85f; y <= 0.89f; y += 0.01f)
                if (FirstFromBehind(parts, x, y)?.Name is var name && name != "gluteus_maximus" + f + "_l")
                    bare.Add($"{name} from behind at x {x:F3}, height {y:F2}");
        for (var y = 0.86f; y <= 0.881f; y += 0.01f)
        for (var z = -0.01f; z <= 0.005f; z += 0.005f)
        {
            // At its top the medius' tendon and the tensor's back edge share it.
            var part = First(parts, new Vector3(0.3f, y, z), -Vector3.UnitX).Part;
            if (y < 0.875f ? part?.Name != "gluteus_maximus" + f + "_l" : part?.Tissue != Tissue.Muscle)
                bare.Add($"{part?.Name} from the side at z {z:F3}, height {y:F2}");
        }
        Assert.True(bare.Count == 0, string.Join("\n", bare));
        float Front(string name, float y) =>
            Enumerable
                .Range(0, 60)
                .Select(i => new Vector3(0.3f, y, -0.02f + i * 0.001f))
                .Select(o => First(parts, o, -Vector3.UnitX))
                .Where(h => h.Part?.Name == name)
                .Select(h => h.At.Z)
                .DefaultIfEmpty(float.NaN)
                .Max();
        Assert.True(
            Front("tensor_fasciae_latae" + f + "_l", 0.85f) > Front("gluteus_maximus" + f + "_l", 0.85f) + 0.008f,
            "the tensor fasciae latae does not lie in front of the maximus' insertion"
        );
    }

    /// <summary>
    /// The latissimus' lower border ends on the loins without a ledge over the glutei: from behind, up lines across it
    /// over the maximus' origin and the crest, where the glutei give way to it the muscle met first steps back at most
    /// half a centimetre from one height to the next; and its fleshy border rises from the crest towards the spine.
    /// </summary>
    [Theory]
    [InlineData(Sex.Male)]
    [InlineData(Sex.Female)]
    public void The_latissimus_ends_on_the_loins_without_a_ledge(Sex sex)
    {
        var muscles = MusclesAndBones(sex).Where(p => p.Tissue == Tissue.Muscle).ToList();
        var ledges = new List<string>();
        foreach (var x in new[] { 0.05f, 0.07f, 0.09f, 0.11f })
        {
            var back = new List<(float Y, float Z, string? Name)>();
            for (var y = 0.9f; y <= 1.04f; y += 0.004f)
                back.Add(
                    First(muscles, new Vector3(x, y, -0.3f), Vector3.UnitZ) is var h
                        ? (y, h.At.Z, h.Part?.Name)
                        : default
                );
            for (var i = 1; i < back.Count; i++)
                if (
                    back[i].Name?.StartsWith("latissimus") == true
                    && back[i - 1].Name?.StartsWith("gluteus") == true
                    && back[i - 1].Z - back[i].Z > 0.005f
                )
                    ledges.Add($"{(back[i - 1].Z - back[i].Z) * 1000:F0} mm at x {x:F3}, height {back[i].Y:F3}");
        }
        Assert.True(ledges.Count == 0, string.Join("\n", ledges));
        // Its border is no straight edge across the loins: beside the spine it lies well above the crest.
        float Lowest(float x) =>
            Enumerable
                .Range(0, 60)
                .Select(i => 0.9f + i * 0.004f)
                .First(y =>
                    First(muscles, new Vector3(x, y, -0.3f), Vector3.UnitZ).Part?.Name.StartsWith("latissimus") == true
                );
        Assert.True(Lowest(0.02f) > Lowest(0.08f) + 0.015f, $"its lower border lies level at {Lowest(0.02f):F3}");
    }

    /// <summary>
    /// The belly's wall is closed where a learner looks into it: from in front, from the costal margin down to the
    /// pubis and the inguinal ligaments, every line of sight meets the recti or the external obliques before any bone,
    /// the recti meeting at the linea alba and the obliques' aponeuroses at their lateral edges; from the side, between
    /// the ribs and the iliac crest, it meets the external oblique's fleshy sheet. So no vertebra shows or is picked
    /// between them. Seen on the meshes that are drawn and picked, not on the shapes behind them.
    /// </summary>
    [Theory]
    [InlineData(Sex.Male)]
    [InlineData(Sex.Female)]
    public void The_belly_wall_shows_no_bone_between_its_muscles(Sex sex)
    {
        var seen = SampleMeshes
            .Value.Where(m => m.Part.Tissue is Tissue.Muscle or Tissue.Bone)
            .Where(m => m.Part.Sex != (sex == Sex.Male ? Sex.Female : Sex.Male))
            // The arms hang clear of the flanks.
            .Where(m => m.Part.Group is not ("上肢骨" or "上肢肌"))
            .Where(m => m.Part.Shape.Bounds is var b && b.Min.Y < 1.16f && b.Max.Y > 0.89f && b.Max.Z > -0.03f)
            .ToList();
        var bare = new List<string>();
        void Look(Vector3 from, Vector3 direction, string where)
        {
            var met = seen.Select(m => (m.Part, At: Rays.First(m.Mesh, from, direction))).MinBy(h => h.At);
            if (met.At < float.PositiveInfinity && met.Part.Tissue == Tissue.Bone)
                bare.Add($"{met.Part.Name} {where}");
        }
        for (var x = -0.09f; x <= 0.09f; x += 0.006f)
        for (var y = 0.9f; y <= 1.15f; y += 0.01f)
            // Above the inguinal ligament, which runs from the pubic tubercle up and out to the iliac spine.
            if (y > 0.9f + 0.85f * Math.Max(Math.Abs(x) - 0.026f, 0))
                Look(new Vector3(x, y, 0.4f), -Vector3.UnitZ, $"from in front at x {x:F3}, height {y:F2}");
        for (var z = -0.02f; z <= 0.08f; z += 0.01f)
        // A centimetre clear of the crest, whose lip shows below the muscle's border.
        for (var y = 1.02f; y <= 1.1f; y += 0.01f)
            Look(new Vector3(0.4f, y, z), -Vector3.UnitX, $"from the side at z {z:F2}, height {y:F2}");
        Assert.True(bare.Count == 0, $"{bare.Count} lines of sight meet bare bone:\n" + string.Join("\n", bare));
    }

    /// <summary>
    /// The gluteus maximus is a thick sheet lying on the pelvis and the top of the thigh, not a ball standing out
    /// behind the hip: down every line of sight from behind that meets it over the buttock it is at most five
    /// centimetres thick, and seen from the side it is fullest low, near the greater trochanter's height, and stands
    /// at most six centimetres behind the sacrum, within the buttock's fat.
    /// </summary>
    [Theory]
    [InlineData("gluteus_maximus_l")]
    [InlineData("gluteus_maximus_f_l")]
    public void The_gluteus_maximus_lies_on_the_hip_as_a_sheet(string name)
    {
        var (maximus, sacrum) = (Shape(name), Shape("sacrum"));
        float Back(Anatomy.Content.Sample.Shapes.Shape s, float x, float y, ref float half)
        {
            var z = -0.3f;
            while (z < 0 && s.Distance(new Vector3(x, y, z)) > 0)
                z += 0.001f;
            var back = z;
            for (float d; z < 0 && (d = s.Distance(new Vector3(x, y, z))) <= 0; z += 0.001f)
                half = Math.Max(half, -d);
            return back;
        }
        var unused = 0f;
        var sacral = Enumerable.Range(0, 20).Min(i => Back(sacrum, 0.01f, 0.88f + i * 0.005f, ref unused));
        var (fullest, at, thickest) = (0f, 0f, 0f);
        for (var x = 0.03f; x <= 0.151f; x += 0.01f)
        for (var y = 0.74f; y <= 0.981f; y += 0.01f)
        {
            var half = 0f;
            var back = Back(maximus, x, y, ref half);
            thickest = Math.Max(thickest, 2 * half);
            if (back < fullest)
                (fullest, at) = (back, y);
        }
        Assert.True(thickest <= 0.05f, $"{name} is {thickest * 1000:F0} mm thick");
        // Over the buttock's middle, between the sacrum and the trochanter, it is two to three centimetres thick.
        var middle = 0f;
        Back(maximus, 0.085f, 0.845f, ref middle);
        Assert.InRange(2 * middle, 0.02f, 0.035f);
        Assert.InRange(at, 0.8f, 0.88f);
        Assert.True(sacral - fullest <= 0.06f, $"{name} stands {(sacral - fullest) * 1000:F0} mm behind the sacrum");
    }

    /// <summary>
    /// Seen from behind, the glutei's outer border runs smooth from the iliac crest over the greater trochanter: the
    /// medius gathers onto the trochanter under the maximus instead of standing out past it as a lobe. At each height
    /// round the trochanter the outline lies at most four millimetres outside the line through it two centimetres
    /// above and below.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("_f")]
    public void The_glutei_run_smooth_over_the_greater_trochanter(string sex)
    {
        var glutei = new[] { Shape("gluteus_maximus" + sex + "_l"), Shape("gluteus_medius" + sex + "_l") };
        float Outline(float y)
        {
            var far = 0f;
            for (var z = -0.1f; z <= 0.05f; z += 0.002f)
                foreach (var s in glutei)
                {
                    var x = 0.22f;
                    for (float d; x > 0.08f && (d = s.Distance(new Vector3(x, y, z))) > 0; )
                        x -= Math.Max(d, 0.0005f);
                    far = Math.Max(far, x);
                }
            return far;
        }
        var bumps = new List<string>();
        for (var y = 0.86f; y <= 0.931f; y += 0.005f)
        {
            var off = Outline(y) - (Outline(y + 0.02f) + Outline(y - 0.02f)) / 2;
            if (off > 0.004f)
                bumps.Add($"{off * 1000:F0} mm out at height {y:F3}");
        }
        Assert.True(bumps.Count == 0, string.Join("\n", bumps));
    }

    /// <summary>
    /// The pectoralis major is a fan, not a slab of even thickness: tall where it arises beside the sternum, gathered
    /// narrow at the front of the armpit and thickest there, where its fibres twist into the tendon on the humerus.
    /// Measured down lines from front to back, over the heights that meet it.
    /// </summary>
    [Fact]
    public void The_pectoralis_major_fans_from_the_sternum_to_a_thick_tendon_at_the_armpit()
    {
        var s = Shape("pectoralis_major_l");
        (float Thick, float Tall) Across(float x)
        {
            const float step = 0.0005f;
            var (thick, low, high) = (0f, float.MaxValue, float.MinValue);
            for (var y = 1.1f; y < 1.45f; y += 0.002f)
            {
                var inside = 0;
                for (var z = -0.05f; z < 0.16f; z += step)
                    if (s.Distance(new Vector3(x, y, z)) < 0)
                        inside++;
                if (inside > 0)
                    (low, high) = (Math.Min(low, y), Math.Max(high, y));
                thick = Math.Max(thick, inside * step);
            }
            return (thick, high - low);
        }
        var (chest, armpit) = (Across(0.07f), Across(0.165f));
        Assert.True(
            chest.Tall > 0.15f && armpit.Tall < 0.06f,
            $"{chest.Tall * 1000:F0} mm tall over the chest, {armpit.Tall * 1000:F0} mm at the armpit"
        );
        Assert.True(
            armpit.Thick > 1.3f * chest.Thick,
            $"{armpit.Thick * 1000:F0} mm thick at the armpit, {chest.Thick * 1000:F0} mm over the chest"
        );
    }

    /// <summary>
    /// Seen from behind, each sex's ilium is clothed up to its crest: of the lines of sight that meet the hip bone over
    /// its wing, nearly all meet one of that sex's muscles first, the medius on the outer face, the maximus behind and
    /// the trunk's muscles over the crest.
    /// </summary>
    [Theory]
    [InlineData("hip_bone_l", Sex.Male)]
    [InlineData("hip_bone_f_l", Sex.Female)]
    public void The_ilium_is_clothed_from_behind(string hip, Sex sex)
    {
        var bone = Shape(hip);
        var region = new Bounds(new Vector3(0.05f, 0.93f, -0.2f), new Vector3(0.17f, 1.02f, 0.06f));
        var muscles = SampleBody
            .Parts.Where(p => p.Tissue == Tissue.Muscle && p.Sex != (sex == Sex.Male ? Sex.Female : Sex.Male))
            .Select(p => p.Shape)
            .Where(m =>
                m.Bounds.Min.X < region.Max.X
                && m.Bounds.Max.X > region.Min.X
                && m.Bounds.Min.Y < region.Max.Y
                && m.Bounds.Max.Y > region.Min.Y
            )
            .ToList();
        float Hit(Func<Vector3, float> d, float x, float y)
        {
            for (var z = -0.25f; z < 0.06f; )
            {
                var at = d(new Vector3(x, y, z));
                if (at < 0)
                    return z;
                z += Math.Clamp(at, 0.0005f, 0.003f);
            }
            return float.MaxValue;
        }
        var (seen, bare) = (0, 0);
        for (var x = 0.05f; x <= 0.17f; x += 0.004f)
        for (var y = 0.93f; y <= 1.02f; y += 0.004f)
        {
            var b = Hit(bone.Distance, x, y);
            if (b == float.MaxValue)
                continue;
            seen++;
            if (Hit(p => muscles.Min(m => m.Distance(p)), x, y) > b)
                bare++;
        }
        Assert.True(bare <= seen / 12, $"{bare} of {seen} lines of sight meet the bare {hip}");
    }

    /// <summary>
    /// The woman's bulkier muscles are slimmer than the man's on the same bones: cut across at a height through the
    /// belly, hers is a tenth smaller or more, yet still most of his.
    /// </summary>
    [Theory]
    [InlineData("deltoid", 1.3f)]
    [InlineData("biceps_brachii", 1.2f)]
    [InlineData("quadriceps_femoris", 0.7f)]
    [InlineData("gastrocnemius", 0.38f)]
    public void Her_muscles_are_slimmer_than_his(string name, float y)
    {
        float Section(string part)
        {
            var s = Shape(part);
            const float step = 0.001f;
            var (min, max) = (s.Bounds.Min, s.Bounds.Max);
            var inside = 0;
            for (var x = min.X; x < max.X; x += step)
            for (var z = min.Z; z < max.Z; z += step)
                if (s.Distance(new Vector3(x, y, z)) < 0)
                    inside++;
            return inside * step * step;
        }
        var (his, hers) = (Section(name + "_l"), Section(name + "_f_l"));
        Assert.InRange(hers / his, 0.5f, 0.9f);
    }

    /// <summary>
    /// Each muscle meets the bone it arises from or inserts on, or the rectus whose sheath a flat muscle's aponeurosis
    /// ends in, near where it does, within the few millimetres a laid sheet keeps off it: a muscle of one sex meets
    /// that sex's pelvis, and a muscle both share meets either.
    /// </summary>
    [Theory]
    [InlineData("latissimus_dorsi_l", "hip_bone_l", 0.09f, 0.975f, -0.05f)]
    [InlineData("latissimus_dorsi_l", "hip_bone_f_l", 0.1f, 0.965f, -0.05f)]
    [InlineData("gluteus_maximus_l", "sacrum", 0.035f, 0.9f, -0.09f)]
    [InlineData("gluteus_maximus_f_l", "sacrum", 0.035f, 0.9f, -0.09f)]
    [InlineData("gluteus_maximus_l", "femur_l", 0.122f, 0.8f, -0.016f)]
    [InlineData("gluteus_maximus_f_l", "femur_l", 0.122f, 0.8f, -0.016f)]
    [InlineData("gluteus_medius_l", "hip_bone_l", 0.125f, 0.99f, -0.01f)]
    [InlineData("gluteus_medius_f_l", "hip_bone_f_l", 0.148f, 0.978f, -0.01f)]
    [InlineData("gluteus_medius_f_l", "femur_l", 0.15f, 0.893f, -0.005f)]
    [InlineData("tensor_fasciae_latae_l", "hip_bone_l", 0.12f, 0.952f, 0.044f)]
    [InlineData("tensor_fasciae_latae_f_l", "hip_bone_f_l", 0.121f, 0.94f, 0.044f)]
    [InlineData("sartorius_l", "hip_bone_l", 0.115f, 0.962f, 0.052f)]
    [InlineData("sartorius_l", "hip_bone_f_l", 0.136f, 0.95f, 0.052f)]
    // At the elbow: the olecranon, the radius' tuberosity and the lateral epicondyle.
    [InlineData("triceps_brachii_l", "ulna_l", 0.204f, 1.09f, -0.025f)]
    [InlineData("biceps_brachii_l", "radius_l", 0.2195f, 1.036f, 0.008f)]
    [InlineData("extensor_digitorum_l", "humerus_l", 0.23f, 1.092f, -0.002f)]
    [InlineData("gastrocnemius_l", "calcaneus_l", 0.061f, 0.042f, -0.066f)]
    [InlineData("rectus_abdominis_l", "hip_bone_l", 0.012f, 0.882f, 0.074f)]
    [InlineData("rectus_abdominis_l", "hip_bone_f_l", 0.012f, 0.886f, 0.075f)]
    [InlineData("rectus_abdominis_l", "rib_5_l", 0.065f, 1.215f, 0.085f)]
    [InlineData("rectus_abdominis_l", "sternum", 0.006f, 1.196f, 0.09f)]
    [InlineData("external_oblique_l", "rib_8_l", 0.141f, 1.172f, -0.008f)]
    [InlineData("external_oblique_l", "hip_bone_l", 0.119f, 0.966f, 0.06f)]
    [InlineData("external_oblique_l", "hip_bone_l", 0.126f, 1.001f, -0.022f)]
    [InlineData("external_oblique_f_l", "hip_bone_f_l", 0.14f, 0.954f, 0.06f)]
    [InlineData("external_oblique_f_l", "hip_bone_f_l", 0.143f, 0.989f, -0.022f)]
    [InlineData("biceps_brachii_f_l", "radius_l", 0.2195f, 1.036f, 0.008f)]
    [InlineData("internal_oblique_l", "hip_bone_l", 0.112f, 1.013f, -0.03f)]
    [InlineData("internal_oblique_l", "rib_11_l", 0.115f, 1.109f, 0)]
    [InlineData("internal_oblique_l", "rectus_abdominis_l", 0.031f, 0.914f, 0.087f)]
    [InlineData("internal_oblique_f_l", "hip_bone_f_l", 0.112f, 1.001f, -0.03f)]
    [InlineData("internal_oblique_f_l", "rectus_abdominis_l", 0.034f, 0.917f, 0.087f)]
    [InlineData("transversus_abdominis_l", "hip_bone_l", 0.109f, 0.949f, 0.052f)]
    [InlineData("transversus_abdominis_l", "rib_10_l", 0.106f, 1.102f, 0.034f)]
    [InlineData("transversus_abdominis_l", "rectus_abdominis_l", 0.04f, 1.039f, 0.1f)]
    [InlineData("transversus_abdominis_f_l", "hip_bone_f_l", 0.111f, 0.943f, 0.05f)]
    [InlineData("transversus_abdominis_f_l", "rectus_abdominis_l", 0.042f, 1.039f, 0.098f)]
    [InlineData("brachialis_l", "humerus_l", 0.207f, 1.16f, 0.004f)]
    [InlineData("brachialis_l", "ulna_l", 0.207f, 1.063f, 0.007f)]
    [InlineData("teres_minor_l", "scapula_l", 0.108f, 1.276f, -0.09f)]
    [InlineData("teres_minor_l", "humerus_l", 0.184f, 1.318f, -0.027f)]
    [InlineData("gastrocnemius_f_l", "calcaneus_l", 0.061f, 0.042f, -0.066f)]
    [InlineData("deltoid_f_l", "humerus_l", 0.207f, 1.24f, 0)]
    [InlineData("quadriceps_femoris_f_l", "tibia_l", 0.06f, 0.43f, 0.03f)]
    // The forearm's flexors from the medial epicondyle, its extensors from the lateral one and the ridge above it.
    [InlineData("pronator_teres_l", "humerus_l", 0.192f, 1.09f, 0.011f)]
    [InlineData("pronator_teres_l", "radius_l", 0.238f, 0.985f, 0.016f)]
    [InlineData("flexor_carpi_radialis_l", "humerus_l", 0.19f, 1.086f, 0.008f)]
    [InlineData("palmaris_longus_l", "humerus_l", 0.19f, 1.082f, 0.005f)]
    [InlineData("flexor_digitorum_superficialis_l", "humerus_l", 0.19f, 1.078f, 0.001f)]
    [InlineData("flexor_carpi_ulnaris_l", "humerus_l", 0.19f, 1.074f, -0.004f)]
    [InlineData("extensor_carpi_radialis_longus_l", "humerus_l", 0.233f, 1.118f, -0.007f)]
    [InlineData("extensor_carpi_radialis_brevis_l", "humerus_l", 0.238f, 1.094f, -0.005f)]
    [InlineData("extensor_carpi_ulnaris_l", "humerus_l", 0.236f, 1.084f, -0.013f)]
    [InlineData("extensor_digitorum_longus_l", "tibia_l", 0.094f, 0.425f, 0.008f)]
    public void Each_muscle_meets_its_bone(string muscle, string bone, float x, float y, float z)
    {
        var (m, b) = (Shape(muscle), Shape(bone));
        var near = new Vector3(x, y, z);
        var closest = float.MaxValue;
        for (var dx = -0.015f; dx <= 0.015f; dx += 0.0015f)
        for (var dy = -0.015f; dy <= 0.015f; dy += 0.0015f)
        for (var dz = -0.015f; dz <= 0.015f; dz += 0.0015f)
        {
            var p = near + new Vector3(dx, dy, dz);
            if (m.Distance(p) < 0)
                closest = Math.Min(closest, b.Distance(p));
        }
        Assert.True(closest < 0.005f, $"{muscle} keeps {closest * 1000:F0} mm off the {bone} there");
    }

    /// <summary>
    /// The iliopsoas of each sex runs as one muscle from the side of the upper lumbar bodies and the iliac fossa, in
    /// front of the hip joint, to the lesser trochanter: it touches the second lumbar body and the fossa of its own hip
    /// bone, stands in front of the femoral head at its centre's height, and its lowest point lies on the femur.
    /// </summary>
    [Theory]
    [InlineData("iliopsoas_l", "hip_bone_l")]
    [InlineData("iliopsoas_f_l", "hip_bone_f_l")]
    public void The_iliopsoas_runs_from_the_lumbar_spine_and_the_iliac_fossa_to_the_lesser_trochanter(
        string name,
        string hip
    )
    {
        var muscle = Shape(name);
        var b = muscle.Bounds;
        const float step = 0.003f;
        var inside = new List<Vector3>();
        for (var x = b.Min.X; x <= b.Max.X; x += step)
        for (var y = b.Min.Y; y <= b.Max.Y; y += step)
        for (var z = b.Min.Z; z <= b.Max.Z; z += step)
            if (muscle.Distance(new Vector3(x, y, z)) < 0)
                inside.Add(new Vector3(x, y, z));
        float Nearest(string bone, Func<Vector3, bool> where) =>
            inside.Where(where).Select(p => Shape(bone).Distance(p)).DefaultIfEmpty(1).Min();
        Assert.True(Nearest("vertebra_l2", _ => true) < 0.006f, "off the second lumbar body");
        Assert.True(Nearest(hip, p => p.Y > 0.94f && p.X > 0.09f) < 0.006f, "off the iliac fossa");
        // The femoral head's front, at the height of its centre.
        var front = inside.Where(p => Math.Abs(p.Y - 0.89f) < step && Math.Abs(p.X - 0.085f) < 0.015f).ToList();
        Assert.True(front.Count > 0 && front.Max(p => p.Z) > 0.05f, "not in front of the hip joint");
        var lowest = inside.MinBy(p => p.Y);
        Assert.InRange(lowest.Y, 0.82f, 0.85f);
        Assert.True(Shape("femur_l").Distance(lowest) < 0.006f, $"ends {lowest} off the femur");
    }

    /// <summary>
    /// The woman's sternocleidomastoid and masseter are her own, slimmer than the man's and set nearer the midline,
    /// so that her neck and lower face can be drawn finer over them: at each height, the furthest either reaches out
    /// to the side lies nearer the midline than his by at least the margin.
    /// </summary>
    [Theory]
    [InlineData("sternocleidomastoid", 1.44f, 0.004f)]
    [InlineData("sternocleidomastoid", 1.49f, 0.004f)]
    [InlineData("masseter", 1.5f, 0.001f)]
    public void Her_neck_and_jaw_muscles_lie_nearer_the_midline_than_his(string name, float y, float margin)
    {
        float Out(string part)
        {
            var shape = Shape(part);
            var most = 0f;
            for (var z = -0.06f; z <= 0.09f; z += 0.002f)
            {
                var x = 0.1f;
                while (x > 0 && shape.Distance(new Vector3(x, y, z)) > 0)
                    x -= 0.0002f;
                most = Math.Max(most, x);
            }
            return most;
        }
        var (his, hers) = (Out(name + "_l"), Out(name + "_f_l"));
        Assert.True(hers > 0.02f && hers < his - margin, $"hers {hers:F4} m out at {y}, his {his:F4}");
        Assert.Equal(Sex.Male, SampleBody.Parts.Single(p => p.Name == name + "_l").Sex);
    }

    private static Anatomy.Content.Sample.Shapes.Shape Shape(string name) =>
        SampleBody.Parts.Single(p => p.Name == name).Shape;
}

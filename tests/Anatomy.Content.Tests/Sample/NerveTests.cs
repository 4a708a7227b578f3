using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Output;
using Anatomy.Content.Sample.Shapes;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The limbs' great nerves, measured on the shapes of the left side, where they stand.</summary>
public class NerveTests
{
    /// <summary>As for any part: no more than a millimetre into another.</summary>
    private const float Allowed = 0.001f;

    public static TheoryData<string> Nerves =>
        new([
            "brachial_plexus",
            "median_nerve",
            "ulnar_nerve",
            "radial_nerve",
            "musculocutaneous_nerve",
            "femoral_nerve",
            "sciatic_nerve",
            "tibial_nerve",
            "common_fibular_nerve",
        ]);

    /// <summary>
    /// Each nerve is on both sides, among the nervous system's peripheral nerves and not in the brain-and-cord
    /// courseware, and keeps clear of every bone and of the vessels it runs beside, to within a millimetre: a nerve
    /// drawn through a bone or an artery is a fault a learner sees at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Nerves))]
    public void Each_nerve_runs_clear_of_the_bones_and_the_vessels(string name)
    {
        var parts = SampleBody.Parts;
        var left = parts.Single(p => p.Name == name + "_l");
        Assert.Contains(parts, p => p.Name == name + "_r");
        Assert.Equal(("神经系统", "周围神经", Tissue.Nerve), (left.System, left.Group, left.Tissue));
        // The brain-and-cord courseware keeps to the brain and the cord.
        var brainAndCord = Course
            .Products.SelectMany(p => p.Chapters)
            .SelectMany(c => c.Coursewares)
            .Single(w => w.Id == 1012);
        Assert.False(brainAndCord.Shows(left));
        Assert.True(brainAndCord.Shows(parts.Single(p => p.Name == "spinal_cord")));
        var inside = Inside(left.Shape, 0.0015f).ToList();
        Assert.NotEmpty(inside);
        var near = parts
            .Where(p => p.Tissue is Tissue.Bone or Tissue.Blood && p.Sex != Sex.Female && Overlaps(p.Shape, left.Shape))
            .ToList();
        var faults = near.Select(p => (p.Name, Deepest: inside.MinBy(p.Shape.Distance)))
            .Select(f => (f.Name, f.Deepest, Depth: -Shape(f.Name).Distance(f.Deepest)))
            .Where(f => f.Depth > Allowed)
            .Select(f => $"{f.Name} {f.Depth * 1000:F1} mm at {f.Deepest}")
            .ToList();
        Assert.True(faults.Count == 0, $"{name} through " + string.Join(", ", faults));
    }

    /// <summary>Where each nerve must pass, told as a student learns it, against the bones and vessels beside it.</summary>
    [Fact]
    public void Each_nerve_passes_its_landmarks()
    {
        // The ulnar nerve behind the medial epicondyle, medial to the olecranon.
        var (ulnar, humerus) = (Middle("ulnar_nerve_l", 1.09f), Section("humerus_l", 1.09f).ToList());
        Assert.True(ulnar.Z < humerus.Min(p => p.Z), $"ulnar {ulnar} not behind the epicondyle");
        Assert.True(ulnar.X < Middle("humerus_l", 1.09f).X - 0.01f, $"ulnar {ulnar} not on its medial side");
        // The radial nerve behind the humerus' shaft, in its groove halfway down.
        var radial = Middle("radial_nerve_l", 1.2f);
        Assert.True(radial.Z < Section("humerus_l", 1.2f).Min(p => p.Z), $"radial {radial} not behind the humerus");
        // The median nerve lies in front of the wrist's bones, in the carpal tunnel, between the two arteries above it.
        var median = Middle("median_nerve_l", 0.82f);
        Assert.True(
            median.Z > Carpus.SelectMany(b => Section(b, 0.82f)).Max(p => p.Z),
            $"median {median} not in front"
        );
        var wrist = Middle("median_nerve_l", 0.86f).X;
        Assert.InRange(wrist, Middle("ulnar_artery_l", 0.86f).X, Middle("radial_artery_l", 0.86f).X);
        // The musculocutaneous nerve in front of the humerus, lateral to the brachial artery.
        var musculocutaneous = Middle("musculocutaneous_nerve_l", 1.2f);
        Assert.True(musculocutaneous.X > Middle("brachial_artery_l", 1.2f).X, $"{musculocutaneous}");
        Assert.True(musculocutaneous.Z > Section("humerus_l", 1.2f).Max(p => p.Z));
        // The femoral nerve lateral to the femoral artery under the inguinal ligament.
        var femoral = Middle("femoral_nerve_l", 0.905f);
        Assert.True(femoral.X > Middle("femoral_artery_l", 0.905f).X + 0.006f, $"femoral {femoral}");
        // The sciatic nerve below the piriformis where it leaves through the greater sciatic notch, and behind the
        // femur down the thigh; the thickest of them.
        var notch = Middle("sciatic_nerve_l", 0.862f);
        Assert.True(Meets(HipMuscles.Rotators, notch, Vector3.UnitY, 0.05f), "no piriformis above the sciatic nerve");
        Assert.InRange(Gap("sciatic_nerve_l", "hip_bone_l", notch.Y), 0, 0.01f);
        foreach (var y in new[] { 0.75f, 0.65f })
        {
            var sciatic = Middle("sciatic_nerve_l", y);
            Assert.True(sciatic.Z < Section("femur_l", y).Min(p => p.Z), $"sciatic {sciatic} not behind the femur");
        }
        Assert.True(Width("sciatic_nerve_l", 0.75f) > 1.5f * Width("median_nerve_l", 1.0f));
        // The common fibular nerve beside the fibula's neck, on its outer side; the tibial behind the medial malleolus.
        var fibular = Middle("common_fibular_nerve_l", 0.425f);
        var neck = Middle("fibula_l", 0.425f);
        Assert.True(fibular.X > neck.X, $"fibular {fibular} not outside the fibula's neck {neck}");
        Assert.InRange(Gap("common_fibular_nerve_l", "fibula_l", 0.425f), 0, 0.006f);
        var tibial = Middle("tibial_nerve_l", 0.1f);
        var malleolus = Section("tibia_l", 0.1f).ToList();
        Assert.True(tibial.Z < malleolus.Min(p => p.Z) && tibial.X < Middle("tibia_l", 0.1f).X, $"tibial {tibial}");
    }

    /// <summary>
    /// A slice across the thigh shows the sciatic nerve on both sides in a yellow of its own, which a student tells
    /// from the fat round it, in both sexes.
    /// </summary>
    [Fact]
    public void The_slices_paint_the_nerves_apart_from_the_fat()
    {
        var (parts, _, male, female) = SliceTests.Across(0.7f);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            foreach (var side in new[] { "_l", "_r" })
            {
                var nerve = parts.FindIndex(p => p.Name == "sciatic_nerve" + side);
                var pixels = Enumerable.Range(0, cut.Part.Length).Where(i => cut.Part[i] == nerve).ToList();
                Assert.True(pixels.Count > 20, $"sciatic_nerve{side}: {pixels.Count} pixels");
                var yellow = pixels.Count(i => Nerve(colour.GetPixel(i % cut.Width, i / cut.Width)));
                Assert.True(yellow > pixels.Count * 0.8f, $"sciatic_nerve{side}: {yellow} of {pixels.Count} yellow");
            }
            // The fat under the thigh's skin.
            var fat = Enumerable
                .Range(0, cut.Part.Length)
                .Where(i => cut.Part[i] >= 0 && parts[cut.Part[i]].Tissue == Tissue.Skin)
                .Where(i => cut.Depth[i] is < -0.004f and > -0.007f)
                .Select(i => colour.GetPixel(i % cut.Width, i / cut.Width))
                .ToList();
            Assert.True(fat.Count(HipSliceTests.IsFat) > 100, "no fat under the thigh's skin");
            Assert.DoesNotContain(fat, Nerve);
        }
    }

    /// <summary>A clear yellow, however shaded: far less blue than green, where fat has more than half as much.</summary>
    private static bool Nerve(SkiaSharp.SKColor c) => c.Red > 100 && c.Green > 100 && c.Blue < 0.4f * c.Green;

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    private static bool Overlaps(Shape a, Shape b) =>
        a.Bounds.Min.X < b.Bounds.Max.X
        && b.Bounds.Min.X < a.Bounds.Max.X
        && a.Bounds.Min.Y < b.Bounds.Max.Y
        && b.Bounds.Min.Y < a.Bounds.Max.Y
        && a.Bounds.Min.Z < b.Bounds.Max.Z
        && b.Bounds.Min.Z < a.Bounds.Max.Z;

    /// <summary>Points on a grid of the given step inside the shape.</summary>
    private static IEnumerable<Vector3> Inside(Shape s, float step)
    {
        var (min, max) = (s.Bounds.Min, s.Bounds.Max);
        for (var x = min.X; x < max.X; x += step)
        for (var y = min.Y; y < max.Y; y += step)
        for (var z = min.Z; z < max.Z; z += step)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return new Vector3(x, y, z);
    }

    /// <summary>The wrist's bones under the carpal tunnel's floor; the pisiform and the hamate's hook stand beside it.</summary>
    private static readonly string[] Carpus = ["scaphoid_l", "lunate_l", "capitate_l", "trapezoid_l"];

    /// <summary>Points half a millimetre apart inside the left part at this height.</summary>
    private static IEnumerable<Vector3> Section(string name, float y)
    {
        var s = Shape(name);
        var (min, max) = (s.Bounds.Min, s.Bounds.Max);
        for (var x = Math.Max(min.X, 0); x < max.X; x += 0.0005f)
        for (var z = min.Z; z < max.Z; z += 0.0005f)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return new Vector3(x, y, z);
    }

    private static Vector3 Middle(string name, float y)
    {
        var inside = Section(name, y).ToList();
        Assert.True(inside.Count > 0, $"{name} not at {y}");
        return inside.Aggregate(Vector3.Zero, (a, p) => a + p) / inside.Count;
    }

    private static float Width(string name, float y)
    {
        var inside = Section(name, y).ToList();
        return inside.Max(p => p.X) - inside.Min(p => p.X);
    }

    /// <summary>Whether a ray from the point meets the shape within the reach.</summary>
    private static bool Meets(Shape s, Vector3 from, Vector3 direction, float reach) =>
        Enumerable.Range(1, (int)(reach / 0.001f)).Any(i => s.Distance(from + direction * (i * 0.001f)) < 0);

    /// <summary>The nearest the nerve's section comes to the bone.</summary>
    private static float Gap(string nerve, string bone, float y) => Section(nerve, y).Min(p => Shape(bone).Distance(p));
}

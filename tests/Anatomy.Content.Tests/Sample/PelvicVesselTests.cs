using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The pelvis's vessels and the ureter, measured on the shapes of the left side; the right is its mirror.</summary>
public class PelvicVesselTests
{
    /// <summary>
    /// The external iliac artery runs from the common iliac's fork to behind the inguinal ligament's midpoint, halfway
    /// from the anterior superior iliac spine to the pubic tubercle, and the femoral begins there: in both sexes,
    /// though her spine stands wider.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_external_iliac_artery_becomes_the_femoral_at_the_inguinal_ligaments_midpoint(bool female)
    {
        var midpoint = Vector3.Lerp(
            Skeleton.Flared(new Vector3(0.115f, 0.962f, 0.052f), female),
            new Vector3(0.02f, 0.872f, 0.07f),
            0.5f
        );
        var external = Inside(Shape("external_iliac_artery_l")).ToList();
        var end = external.MaxBy(p => p.Z);
        Assert.True(Vector3.Distance(end, midpoint) < 0.015f, $"the external iliac ends at {end}, not by {midpoint}");
        Assert.Contains(external, p => Shape("common_iliac_artery_l").Distance(p) < 0);
        var femoral = Shape("femoral_artery_l");
        var start = Inside(femoral, 0.86f).MaxBy(p => p.Y);
        Assert.True(Vector3.Distance(start, midpoint) < 0.015f, $"the femoral begins at {start}, not by {midpoint}");
    }

    /// <summary>
    /// The ureter runs down the psoas' front, in front of it in every section from the third lumbar vertebra to the
    /// pelvic brim; from the kidney to the bladder it passes through no muscle, neither one of the table nor the
    /// pelvis' walls that the slices show, in either sex.
    /// </summary>
    [Fact]
    public void The_ureter_runs_in_front_of_the_psoas_and_through_no_muscle()
    {
        var ureter = Shape("ureter_l");
        var psoas = new[] { Shape("iliopsoas_l"), Shape("iliopsoas_f_l") };
        for (var y = Spine.Bodies[21].Y; y > 0.935f; y -= 0.004f)
        {
            var section = Inside(ureter, y, y).ToList();
            Assert.NotEmpty(section);
            var middle = section.Aggregate(Vector3.Zero, (a, p) => a + p) / section.Count;
            foreach (var muscle in psoas)
            {
                var front = Column(muscle, middle.X, y).DefaultIfEmpty(float.MinValue).Max();
                Assert.True(middle.Z > front + 0.004f, $"at {y} the ureter at {middle}, the psoas' front at {front}");
            }
        }

        var muscles = SampleBody.Parts.Where(p => p.Tissue == Tissue.Muscle).ToList();
        var hips = new[] { false, true }.Select(f => Shape(f ? "hip_bone_f_l" : "hip_bone_l")).ToArray();
        var faults = Inside(ureter)
            .SelectMany(p =>
                muscles
                    .Where(m => m.Shape.Bounds.Contains(p) && m.Shape.Distance(p) < 0)
                    .Select(m => $"{m.Name} at {p}")
                    .Concat(
                        new[] { false, true }
                            .Where(f =>
                                PelvicMuscles.Lines(p, hips[f ? 1 : 0].Distance, f)
                                || HipMuscles.Contains(p, hips[f ? 1 : 0].Distance, f)
                            )
                            .Select(f => $"the pelvis' wall at {p}")
                    )
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Where((_, i) => i % 20 == 0)));
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>Points a millimetre apart inside the shape, between two heights.</summary>
    private static IEnumerable<Vector3> Inside(Shape s, float low = float.MinValue, float high = float.MaxValue)
    {
        var b = s.Bounds;
        for (var y = Math.Max(b.Min.Y, low); y <= Math.Min(b.Max.Y, high); y += 0.001f)
        for (var x = b.Min.X; x <= b.Max.X; x += 0.001f)
        for (var z = b.Min.Z; z <= b.Max.Z; z += 0.001f)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return new Vector3(x, y, z);
    }

    /// <summary>Where the line at this x and y runs inside the shape, back to front.</summary>
    private static IEnumerable<float> Column(Shape s, float x, float y)
    {
        for (var z = -0.1f; z < 0.1f; z += 0.0005f)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return z;
    }
}

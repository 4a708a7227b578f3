using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

public class SliceTests
{
    /// <summary>
    /// Within the skull, where the brain does not reach, a slice shows the fluid round it, never the red of the body
    /// wall's muscle; in the planes that cross the cranium, both sexes.
    /// </summary>
    [Theory]
    [InlineData(Plane.Transverse, 8)]
    [InlineData(Plane.Sagittal, 20)]
    [InlineData(Plane.Coronal, 5)]
    public void The_cranium_holds_fluid_round_the_brain_and_no_muscle(Plane plane, int n)
    {
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var (male, female) = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]).Sample(plane, n);
        var lift = new System.Numerics.Vector3(0, SampleBody.CentreHeight, 0);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (fluid, muscle) = (0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var p = SliceGrid.Point(plane, SliceGrid.Position(plane, n), x, y) + lift;
                if (Skeleton.CranialCavity.Distance(p) > -0.002f)
                    continue;
                var c = colour.GetPixel(x, y);
                if (c.Blue > c.Red)
                    fluid++;
                if (c.Red > 110 && c.Green < 80 && c.Blue < 80)
                    muscle++;
            }
            Assert.True(fluid > 0, "no fluid in the cranium");
            Assert.Equal(0, muscle);
        }
    }

    /// <summary>
    /// The median section cuts every intervertebral disc from C2/C3 to L5/S1: midway between each two vertebral
    /// bodies it shows disc, not bone, fat or muscle, in both sexes.
    /// </summary>
    [Fact]
    public void The_median_section_shows_a_disc_between_each_two_bodies()
    {
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var n = Enumerable
            .Range(1, SliceGrid.Count(Plane.Sagittal))
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Sagittal, k)));
        var at = SliceGrid.Position(Plane.Sagittal, n);
        var (male, female) = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]).Sample(Plane.Sagittal, n);
        // The body's point under the first pixel: the picture runs back from it and down.
        var origin =
            SliceGrid.Point(Plane.Sagittal, at, 0, 0) + new System.Numerics.Vector3(0, SampleBody.CentreHeight, 0);
        var bodies = Spine.Bodies;
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            var missing = new List<string>();
            for (var i = 1; i < bodies.Length; i++)
            {
                // Below L5, the first sacral body, fused in the sacrum.
                var below = i + 1 < bodies.Length ? bodies[i + 1] : (Y: 0.905f, Z: -0.035f);
                var x = (int)((origin.Z - (bodies[i].Z + below.Z) / 2) / SliceGrid.Pixel);
                var y = (int)((origin.Y - (bodies[i].Y + below.Y) / 2) / SliceGrid.Pixel);
                var k = cut.Part[y * cut.Width + x];
                if (k < 0 || parts[k].Group != "椎间盘")
                    missing.Add($"{sex}: {(k < 0 ? "nothing" : parts[k].Name)} under body {i}");
            }
            Assert.True(missing.Count == 0, string.Join("\n", missing));
        }
    }
}

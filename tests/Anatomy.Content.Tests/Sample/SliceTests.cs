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
}

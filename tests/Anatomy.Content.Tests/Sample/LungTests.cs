using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using Plane = Anatomy.Content.Sample.Slices.Plane;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The lungs and the airways as a student meets them, in the model and in the slices.</summary>
public class LungTests
{
    private static readonly (string Name, int Side)[] Lungs = [("lung_l", 1), ("lung_r", -1)];

    /// <summary>
    /// Each apex is a rounded dome that fills the cage's inlet and rises above the clavicle's medial third by some
    /// 2 to 3 cm: a centimetre below its top it is still some 2.5 cm across and 4 cm from front to back.
    /// </summary>
    [Fact]
    public void Each_apex_rises_as_a_broad_dome_over_the_clavicle()
    {
        var clavicle = SampleMeshes.Alone(SampleMeshes.Named("clavicle_l")).Positions;
        var over = clavicle.Where(p => p.X is > 0.027f and < 0.075f).Max(p => p.Y);
        foreach (var (name, _) in Lungs)
        {
            var points = SampleMeshes.Alone(SampleMeshes.Named(name)).Positions;
            var top = points.Max(p => p.Y);
            var band = points.Where(p => Math.Abs(p.Y - (top - 0.01f)) < 0.002f).ToList();
            var (wide, deep) = (band.Max(p => p.X) - band.Min(p => p.X), band.Max(p => p.Z) - band.Min(p => p.Z));
            Assert.True(
                top - over is > 0.015f and < 0.035f && wide > 0.025f && deep > 0.04f,
                $"{name}: its top {(top - over) * 1000:F0} mm over the clavicle, a centimetre down "
                    + $"{wide * 1000:F0} mm across and {deep * 1000:F0} mm deep"
            );
        }
    }

    /// <summary>The transverse slice nearest a height of the body.</summary>
    private static int SliceAt(float y) =>
        Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(n => Math.Abs(SliceGrid.Position(Plane.Transverse, n) + SampleBody.CentreHeight - y));

    private static SliceSampler Sampler(out List<Part> parts)
    {
        var meshes = SampleMeshes.Value;
        parts = [.. meshes.Select(m => m.Part)];
        return new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]);
    }

    private static float Brightness(SkiaSharp.SKColor c) => (c.Red + c.Green + c.Blue) / 3f;

    /// <summary>
    /// The trachea and the main bronchi are cut as rings: at the height where each main bronchus leaves the carina, and
    /// a few centimetres up the trachea, the airway's deepest pixel is its dark air and its rim the pale cartilage.
    /// </summary>
    [Theory]
    [InlineData("main_bronchus_l", 0.012f, 0.02f)]
    [InlineData("main_bronchus_r", 0.012f, 0.02f)]
    [InlineData("trachea", 0, 0.005f)]
    public void The_airways_are_cut_as_rings_round_dark_air(string airway, float from, float to)
    {
        var stem = SampleMeshes
            .Alone(SampleMeshes.Named(airway))
            .Positions.Where(p => Math.Abs(p.X) >= from && Math.Abs(p.X) < to)
            .ToList();
        // The trachea some way above its division, where it is a plain tube.
        var y = airway == "trachea" ? stem.Min(p => p.Y) + 0.04f : stem.Average(p => p.Y);
        var (male, female) = Sampler(out var parts).Sample(Plane.Transverse, SliceAt(y));
        var k = parts.FindIndex(p => p.Name == airway);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var pixels = Enumerable.Range(0, cut.Part.Length).Where(i => cut.Part[i] == k).ToList();
            Assert.True(pixels.Count > 20, $"{airway}: {pixels.Count} pixels at {y:F3} m");
            SkiaSharp.SKColor At(int i) => colour.GetPixel(i % cut.Width, i / cut.Width);
            var air = Brightness(At(pixels.MinBy(i => cut.Depth[i])));
            var rim = pixels.Where(i => cut.Depth[i] > -0.001f).Average(i => Brightness(At(i)));
            Assert.True(air < 60 && rim > 120, $"{airway}: its middle {air:F0} bright, its rim {rim:F0}");
        }
    }

    /// <summary>
    /// In a slice through the upper chest each lung fills its side out to the ribs' inner face: on lines out from the
    /// lung's middle, from behind round the side to the front, that meet a rib within a few centimetres of the lung,
    /// most meet it within a few millimetres, the thin layer of pleura and intercostal muscle, and none beyond a band
    /// of fat or muscle.
    /// </summary>
    [Fact]
    public void In_an_upper_chest_slice_the_lungs_reach_the_ribs()
    {
        var (male, female) = Sampler(out var parts).Sample(Plane.Transverse, SliceAt(Spine.Bodies[10].Y));
        foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
        {
            foreach (var (name, side) in Lungs)
            {
                var k = parts.FindIndex(p => p.Name == name);
                var own = Enumerable.Range(0, cut.Part.Length).Where(i => cut.Part[i] == k).ToList();
                var (cx, cy) = ((float)own.Average(i => i % cut.Width), (float)own.Average(i => i / cut.Width));
                var gaps = new List<float>();
                for (var turn = -60; turn <= 60; turn += 5)
                {
                    var a = turn * MathF.PI / 180;
                    // Across the picture the body's left lies to the right, and its front is up.
                    var (dx, dy) = (side * MathF.Cos(a), -MathF.Sin(a));
                    float? edge = null;
                    for (var t = 0f; t < 250; t += 0.5f)
                    {
                        var i = (int)(cy + dy * t) * cut.Width + (int)(cx + dx * t);
                        if (edge is null)
                        {
                            if (cut.Part[i] != k)
                                edge = t;
                            continue;
                        }
                        if (t - edge > 0.03f / SliceGrid.Pixel || cut.Part[i] < 0)
                            break;
                        if (parts[cut.Part[i]].Name.StartsWith("rib_"))
                        {
                            gaps.Add((t - edge.Value) * SliceGrid.Pixel);
                            break;
                        }
                    }
                }
                Assert.True(gaps.Count > 10, $"{sex} {name}: {gaps.Count} lines meet a rib");
                gaps.Sort();
                // Where a line runs on slantwise through the intercostal layer it meets the rib a little further out.
                Assert.True(
                    gaps[gaps.Count / 2] < 0.003f && gaps[^1] < 0.01f,
                    $"{sex} {name}: the ribs lie {string.Join(", ", gaps.Select(g => $"{g * 1000:F0}"))} mm out"
                );
            }
        }
    }
}

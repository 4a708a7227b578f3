using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The vertebral column as a student learns it: bodies and discs in turn, down to the sacrum.</summary>
public class SpineTests
{
    private static readonly string[] Discs =
    [
        "cervical_intervertebral_discs",
        "thoracic_intervertebral_discs",
        "lumbar_intervertebral_discs",
    ];

    /// <summary>
    /// From C2 down to the sacrum, a vertical line through the middle of each interspace crosses a disc some
    /// millimetres thick: none is missing. The discs are thinnest in the neck and thickest in the loins, and the lumbar ones are taller in
    /// front than behind, as the lumbar curve needs.
    /// </summary>
    [Fact]
    public void A_disc_lies_between_each_two_vertebral_bodies_thickest_in_the_loins()
    {
        var meshes = SampleMeshes.Value.Where(m => Discs.Contains(m.Part.Name)).Select(m => m.Mesh).ToList();
        Assert.Equal(3, meshes.Count);
        var faults = new List<string>();
        var height = new List<float>();
        var wedge = new List<float>();
        for (var i = 1; i < Spine.Bodies.Length; i++)
        {
            var (y, z) = Spine.Bodies[i];
            var below = i + 1 < Spine.Bodies.Length ? Spine.Bodies[i + 1] : (Y: 0.915f, Z: -0.035f);
            float Thickness(float dz)
            {
                var at = (z + below.Z) / 2 + dz;
                var inside = 0;
                for (var t = below.Y; t < y; t += 0.0005f)
                    if (Rays.Inside(meshes, new Vector3(0.0003f, t, at)))
                        inside++;
                return inside * 0.0005f;
            }
            var (front, middle, back) = (Thickness(0.008f), Thickness(0), Thickness(-0.008f));
            height.Add(middle);
            if (middle < 0.0025f)
                faults.Add($"no disc under body {i}: {middle * 1000:F1} mm");
            if (i >= 19)
                wedge.Add(front - back);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The lumbar curve is mostly in its lowest discs, the lumbosacral one the most wedged.
        Assert.True(
            wedge.All(w => w >= 0) && wedge[^1] >= wedge.Max() && wedge[^1] > 0.003f,
            $"lumbar discs taller in front by {string.Join(", ", wedge)} m"
        );
        var (neck, chest, loins) = (height[..6].Average(), height[6..18].Average(), height[18..].Average());
        Assert.True(neck < chest && loins > 1.3f * chest, $"discs {neck}, {chest}, {loins} m");
    }

    /// <summary>
    /// The neck's spines from C3 to C6 are short and end in two tubercles with a notch between them on the midline;
    /// C2's, forked too, is the largest of them, and C7's, the one felt at the nape, is single and reaches much
    /// further back.
    /// </summary>
    [Fact]
    public void The_necks_spines_are_short_and_forked_above_the_long_single_seventh()
    {
        (float Reach, float Notch, float Drop) Tip(int number)
        {
            var mesh = SampleMeshes.Value.Single(m => m.Part.Name == $"vertebra_c{number}").Mesh;
            var tip = mesh.Positions.MinBy(v => v.Z);
            var back = tip.Z;
            // From behind along the midline, about the tip's height: how much further forward it meets the bone.
            var midline = Enumerable
                .Range(-6, 13)
                .Min(k =>
                    back - 0.05f + Rays.First(mesh, new Vector3(0, tip.Y + k * 0.0005f, back - 0.05f), Vector3.UnitZ)
                );
            return (Spine.Bodies[number - 1].Z - back, midline - back, Spine.Bodies[number - 1].Y - tip.Y);
        }
        var tips = Enumerable.Range(2, 6).ToDictionary(n => n, Tip);
        var said = string.Join(
            ", ",
            tips.Select(t =>
                $"C{t.Key} {t.Value.Reach * 1000:F0} mm back, {t.Value.Drop * 1000:F1} mm down, notch {t.Value.Notch * 1000:F1} mm"
            )
        );
        Assert.True(tips[7].Notch < 0.0008f, said);
        Assert.All(
            Enumerable.Range(3, 4),
            // Short and nearly level, not a thoracic rod sloping down.
            n =>
                Assert.True(
                    tips[n].Notch > 0.0015f && tips[7].Reach > tips[n].Reach + 0.014f && tips[n].Drop < 0.004f,
                    said
                )
        );
        // The axis's, forked too, stands well behind those below it.
        Assert.True(
            tips[2].Notch > 0.0015f
                && tips[2].Reach > tips.Where(t => t.Key is > 2 and < 7).Max(t => t.Value.Reach) + 0.004f,
            said
        );
    }
}

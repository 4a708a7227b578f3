using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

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

    private static Mesh Vertebra(int i) =>
        SampleMeshes.Value.Single(m => m.Part.Name == (i < 19 ? $"vertebra_t{i - 6}" : $"vertebra_l{i - 18}")).Mesh;

    /// <summary>
    /// On the median section the lumbar spinous processes are blunt, roughly square plates, some 3 cm from the back of
    /// the canal to their ends and 1.5-2 cm high right up to their ends, with a finger's breadth between each two, not
    /// long points that touch.
    /// </summary>
    [Fact]
    public void The_lumbar_spinous_processes_are_blunt_square_plates_with_gaps_between()
    {
        var said = new List<string>();
        var faults = new List<string>();
        float? last = null;
        for (var i = 19; i < 24; i++)
        {
            var mesh = Vertebra(i);
            var canalBack = Spine.Canal(i).Z - 0.0085f;
            var tip = mesh.Positions.Where(p => MathF.Abs(p.X) < 0.003f).Min(p => p.Z);
            var length = canalBack - tip;
            // Its height 4 mm short of its end: a point has next to none there.
            var (y, _) = Spine.Bodies[i];
            var end = Rays.Runs(mesh, t => new Vector3(0.0003f, t, tip + 0.004f), y - 0.05f, y + 0.03f);
            var high = end.Count == 0 ? 0 : end.Max(r => r.To) - end.Min(r => r.From);
            said.Add($"L{i - 18} {length * 1000:F0} mm long, {high * 1000:F0} mm high at its end");
            if (length is < 0.035f or > 0.046f || high is < 0.013f or > 0.022f)
                faults.Add(said[^1]);
            // Down lines behind the laminae, which overlap like tiles, to the ends: the narrowest gap to the one above.
            if (last is { } above)
            {
                var gap = float.MaxValue;
                for (
                    var z = Math.Min(canalBack, Spine.Canal(i - 1).Z - 0.0085f) - 0.013f;
                    z > Math.Max(above, tip) + 0.003f;
                    z -= 0.002f
                )
                {
                    var lower = Rays.Runs(mesh, t => new Vector3(0.0003f, t, z), y - 0.03f, y + 0.03f);
                    var upper = Rays.Runs(Vertebra(i - 1), t => new Vector3(0.0003f, t, z), y - 0.01f, y + 0.07f);
                    gap = Math.Min(
                        gap,
                        upper.Count * lower.Count == 0 ? 0 : upper.Min(r => r.From) - lower.Max(r => r.To)
                    );
                }
                said.Add($"gap L{i - 19}-L{i - 18} at least {gap * 1000:F0} mm");
                if (gap is < 0.005f or > 0.016f)
                    faults.Add(said[^1]);
            }
            last = tip;
        }
        Assert.True(faults.Count == 0, string.Join("\n", said));
    }

    /// <summary>
    /// The lumbar transverse processes are flat bars about 1 cm high, not pins, and the fifth's the stoutest; the third
    /// lumbar body is 3.5-4.5 cm deep on the midline and 4.5-5 cm across, the largest of the column's bodies.
    /// </summary>
    [Fact]
    public void The_lumbar_bodies_are_large_and_their_transverse_processes_flat()
    {
        var said = new List<string>();
        var ok = true;
        float Height(int i, float x)
        {
            var mesh = Vertebra(i);
            var (y, z) = Spine.Bodies[i];
            var runs = Enumerable
                .Range(0, 40)
                .Select(k => Rays.Runs(mesh, t => new Vector3(x, t, z - 0.005f - k * 0.001f), y - 0.03f, y + 0.03f))
                .Where(r => r.Count > 0);
            return runs.Select(r => r.Max(s => s.To - s.From)).DefaultIfEmpty(0).Max();
        }
        foreach (var (side, x) in new[] { ("left", 0.032f), ("right", -0.032f) })
        {
            var (l3, l5) = (Height(21, x), Height(23, x));
            said.Add($"{side} transverse processes L3 {l3 * 1000:F1}, L5 {l5 * 1000:F1} mm high");
            ok &= l3 is > 0.008f and < 0.015f && l5 > l3 + 0.001f;
        }
        var l3mesh = Vertebra(21);
        var (cy, cz) = Spine.Bodies[21];
        var deep = Rays.Runs(l3mesh, t => new Vector3(0.0003f, cy, 0.1f - t), 0, 0.2f)[0];
        var wide = Rays.Runs(l3mesh, t => new Vector3(t - 0.05f, cy, cz + 0.004f), 0, 0.1f);
        var across = wide.Count == 0 ? 0 : wide.MaxBy(r => r.To - r.From).To - wide.MaxBy(r => r.To - r.From).From;
        said.Add($"L3 body {(deep.To - deep.From) * 1000:F0} mm deep, {across * 1000:F0} mm wide");
        ok &= deep.To - deep.From is > 0.035f and < 0.045f && across is > 0.045f and < 0.051f;
        Assert.True(ok, string.Join("\n", said));
    }

    /// <summary>
    /// The mid-thoracic spinous processes slope steeply down, some 60 degrees below the horizontal, each tip reaching
    /// down behind the next vertebra's arch as tiles overlap.
    /// </summary>
    [Fact]
    public void The_mid_thoracic_spines_slope_steeply_down_like_tiles()
    {
        var said = new List<string>();
        var ok = true;
        for (var i = 10; i <= 14; i++)
        {
            var canal = Spine.Canal(i);
            var root = new Vector3(0, canal.Y, canal.Z - 0.0085f);
            var tip = Vertebra(i)
                .Positions.Where(p => MathF.Abs(p.X) < 0.003f && p.Z < root.Z - 0.008f)
                .MinBy(p => p.Y - 0.0001f * p.Z);
            var slope = MathF.Atan2(root.Y - tip.Y, root.Z - tip.Z) * 180 / MathF.PI;
            said.Add($"T{i - 6} {slope:F0} degrees, tip {(Spine.Bodies[i + 1].Y - tip.Y) * 1000:F0} mm below T{i - 5}");
            ok &= slope is > 50 and < 70 && tip.Y < Spine.Bodies[i + 1].Y;
        }
        Assert.True(ok, string.Join("\n", said));
    }
}

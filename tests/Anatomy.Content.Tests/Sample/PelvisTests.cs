using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Slices;
using Plane = Anatomy.Content.Sample.Slices.Plane;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The pelvic ring as a teacher reads it: the sacrum wedged between the ilia under the lumbar column.</summary>
public class PelvisTests
{
    /// <summary>
    /// Across the first sacral pieces the ring is closed: along a line through the alae the bone runs from one ilium
    /// through the sacrum to the other, broken only by the two sacroiliac joints, each a thin line, in both sexes.
    /// </summary>
    [Fact]
    public void A_transverse_slice_at_the_sacroiliac_joints_cuts_bone_from_one_ilium_to_the_other()
    {
        var (parts, n, male, female) = SliceTests.Across(0.903f);
        var at = SliceGrid.Position(Plane.Transverse, n);
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            var rows = new List<string>();
            for (var z = -0.034f; z >= -0.056f; z -= SliceGrid.Pixel)
            {
                var line = new char[(int)(0.16f / SliceGrid.Pixel)];
                for (var k = 0; k < line.Length; k++)
                {
                    var x = -0.08f + k * SliceGrid.Pixel;
                    var px = (int)((x + 0.32f) / SliceGrid.Pixel);
                    var py = (int)((0.2f - z) / SliceGrid.Pixel);
                    var p = cut.Part[py * cut.Width + px];
                    line[k] =
                        p < 0 ? '.'
                        : parts[p].Name.StartsWith("hip_bone") ? 'h'
                        : parts[p].Name == "sacrum" ? 's'
                        : '.';
                }
                rows.Add(new string(line));
            }
            // An ilium, a joint line no wider than two pixels, the sacrum unbroken, a joint, the other ilium.
            Assert.True(
                rows.Any(r => System.Text.RegularExpressions.Regex.IsMatch(r, @"h{3,}\.{0,2}s{40,}\.{0,2}h{3,}")),
                $"{sex} slice {n} at {at + SampleBody.CentreHeight:F3}:\n{string.Join("\n", rows)}"
            );
        }
    }

    /// <summary>
    /// The sacrum is a curved triangle: on the midline its pelvic face is hollow, lying well behind the line from the
    /// promontory to the apex, and the coccyx curves on forward; the sacral canal runs behind the fused bodies; the
    /// alae, over 10 cm across, narrow to a few centimetres at its lower end.
    /// </summary>
    [Fact]
    public void The_sacrum_curves_round_its_canal_and_narrows_to_the_coccyx()
    {
        var sacrum = Mesh("sacrum");
        var (top, apex) = (sacrum.Positions.Max(p => p.Y), sacrum.Positions.Min(p => p.Y));
        float Front(float y) => 0.1f - Rays.First(sacrum, new Vector3(0.0003f, y, 0.1f), -Vector3.UnitZ);
        // From the promontory, the foremost point of its base, down to its apex.
        var promontory = sacrum.Positions.Where(p => MathF.Abs(p.X) < 0.004f).MaxBy(p => p.Z).Y;
        var (upper, lower) = (promontory, apex + 0.006f);
        var hollow = Enumerable
            .Range(1, 9)
            .Max(k =>
            {
                var y = float.Lerp(lower, upper, k / 10f);
                var chord = float.Lerp(Front(lower), Front(upper), k / 10f);
                return chord - Front(y);
            });
        Assert.True(hollow > 0.006f, $"the pelvic face lies {hollow * 1000:F1} mm behind the chord at most");

        var coccyx = Mesh("coccyx").Positions;
        Assert.True(coccyx.MinBy(p => p.Y).Z > coccyx.MaxBy(p => p.Y).Z + 0.006f, "the coccyx does not curve forward");

        // Behind the first two bodies, the canal: a gap of some millimetres between bone in front and behind.
        foreach (var y in new[] { top - 0.012f, top - 0.025f })
        {
            var runs = Runs(sacrum, z => new Vector3(0.0003f, y, -z), 0, 0.12f);
            var gaps = runs.Zip(runs.Skip(1), (a, b) => b.From - a.To);
            Assert.True(gaps.Any(g => g > 0.006f), $"no canal at {y:F3}: bone at {string.Join(", ", runs)}");
        }

        float Width(float y) => 2 * sacrum.Positions.Where(p => MathF.Abs(p.Y - y) < 0.003f).Max(p => MathF.Abs(p.X));
        var (alae, low) = (Width(top - 0.008f), Width(apex + 0.008f));
        Assert.True(alae > 0.1f && low < 0.04f, $"{alae * 100:F1} cm across the alae, {low * 100:F1} cm low down");
    }

    /// <summary>
    /// Through the femoral heads' centres the greater sciatic notch parts each hip bone from the sacrum: the bone behind
    /// the acetabulum ends a couple of centimetres short of the sacrum, on both sides, in both sexes.
    /// </summary>
    [Fact]
    public void At_the_femoral_heads_no_bone_joins_the_hip_bone_to_the_sacrum()
    {
        var (parts, n, male, female) = SliceTests.Across(0.89f);
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            List<(int X, int Y)> Pixels(Func<string, bool> which) =>
                [
                    .. from y in Enumerable.Range(0, cut.Height)
                    from x in Enumerable.Range(0, cut.Width)
                    let k = cut.Part[y * cut.Width + x]
                    where k >= 0 && which(parts[k].Name)
                    select (x, y),
                ];
            var sacrum = Pixels(name => name == "sacrum");
            foreach (var side in new[] { "_l", "_r" })
            {
                var hip = Pixels(name => name.StartsWith("hip_bone") && name.EndsWith(side));
                Assert.NotEmpty(hip);
                var nearest = hip.Min(h =>
                    sacrum.Min(s => MathF.Sqrt((h.X - s.X) * (h.X - s.X) + (h.Y - s.Y) * (h.Y - s.Y)))
                );
                Assert.True(
                    nearest * SliceGrid.Pixel > 0.015f,
                    $"{sex} slice {n}: the hip bone{side} comes within {nearest * SliceGrid.Pixel * 1000:F0} mm of the sacrum"
                );
            }
        }
    }

    /// <summary>
    /// With the femur left out, the acetabulum is a cup round the femoral head: from the head's centre no bone lies
    /// nearer than the head's own surface in any direction, and looking out to the side, or the way the cup faces (out,
    /// down and forward), there is no bone at all.
    /// </summary>
    [Fact]
    public void The_acetabulum_is_a_cup_round_the_femoral_head()
    {
        var head = new Vector3(0.085f, 0.89f, 0.015f);
        var facing = Vector3.Normalize(new Vector3(1, -0.5f, 0.2f));
        foreach (var hip in new[] { "hip_bone", "hip_bone_f" })
        foreach (var (side, flip) in new[] { ("_l", 1f), ("_r", -1f) })
        {
            var (mesh, mirror) = (Mesh(hip + side), new Vector3(flip, 1, 1));
            var centre = head * mirror;
            var nearest = Rays.Sphere(400).Min(d => Rays.First(mesh, centre, d));
            Assert.True(nearest > 0.02f, $"{hip}{side}: bone {nearest * 1000:F0} mm from the head's centre");
            foreach (var open in new[] { Vector3.UnitX, facing })
                Assert.False(Rays.Meets([mesh], centre, open * mirror), $"{hip}{side}: the cup is shut along {open}");
        }
    }

    private static Mesh Mesh(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    /// <summary>Where a line through the mesh lies inside it, as runs along the line's parameter, in order.</summary>
    private static List<(float From, float To)> Runs(Mesh mesh, Func<float, Vector3> at, float from, float to)
    {
        var runs = new List<(float From, float To)>();
        const float step = 0.0005f;
        float? start = null;
        for (var t = from; t <= to; t += step)
        {
            var inside = Rays.Inside([mesh], at(t));
            if (inside && start is null)
                start = t;
            else if (!inside && start is { } s)
            {
                runs.Add((s, t));
                start = null;
            }
        }
        return runs;
    }
}

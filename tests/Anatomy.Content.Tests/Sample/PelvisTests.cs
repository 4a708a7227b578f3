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

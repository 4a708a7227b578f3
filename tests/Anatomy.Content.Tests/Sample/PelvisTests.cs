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
            var runs = Rays.Runs(sacrum, z => new Vector3(0.0003f, y, -z), 0, 0.12f);
            var gaps = runs.Zip(runs.Skip(1), (a, b) => b.From - a.To);
            Assert.True(gaps.Any(g => g > 0.006f), $"no canal at {y:F3}: bone at {string.Join(", ", runs)}");
        }

        float Width(float y) => 2 * sacrum.Positions.Where(p => MathF.Abs(p.Y - y) < 0.003f).Max(p => MathF.Abs(p.X));
        var (alae, low) = (Width(top - 0.008f), Width(apex + 0.008f));
        Assert.True(alae > 0.1f && low < 0.04f, $"{alae * 100:F1} cm across the alae, {low * 100:F1} cm low down");
    }

    /// <summary>
    /// Seen from straight behind, the sacrum's back is pierced by four pairs of sacral foramina, one pair under each of
    /// the first four pieces: holes the light passes through, closed all round by bone, one each side of the crests.
    /// </summary>
    [Fact]
    public void Four_pairs_of_sacral_foramina_show_through_the_sacrum_from_behind()
    {
        var sacrum = Mesh("sacrum");
        var (top, apex) = (sacrum.Positions.Max(p => p.Y), sacrum.Positions.Min(p => p.Y));
        const float step = 0.001f;
        var (nx, ny) = (100, (int)((top - apex) / step) + 1);
        var through = new bool[nx, ny];
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < ny; j++)
            through[i, j] = !Rays.Meets(
                [sacrum],
                new Vector3(-0.05f + i * step, apex + j * step, -0.3f),
                Vector3.UnitZ
            );
        // What the light passes through and the grid's edge cannot reach round the bone: the holes.
        var outside = new bool[nx, ny];
        var todo = new Stack<(int, int)>();
        for (var i = 0; i < nx; i++)
            todo.Push((i, 0));
        for (var i = 0; i < nx; i++)
            todo.Push((i, ny - 1));
        for (var j = 0; j < ny; j++)
            todo.Push((0, j));
        for (var j = 0; j < ny; j++)
            todo.Push((nx - 1, j));
        var holes = new List<List<(int X, int Y)>>();
        Fill(todo, outside);
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < ny; j++)
            if (through[i, j] && !outside[i, j])
            {
                var hole = new bool[nx, ny];
                Fill(new Stack<(int, int)>([(i, j)]), hole);
                var cells = new List<(int X, int Y)>();
                for (var a = 0; a < nx; a++)
                for (var b = 0; b < ny; b++)
                    if (hole[a, b])
                    {
                        cells.Add((a, b));
                        outside[a, b] = true;
                    }
                holes.Add(cells);
            }
        // Across a hole at least two millimetres, and on one side of the midline.
        var found = holes
            .Where(h => h.Count >= 4)
            .Select(h => (X: -0.05f + (float)h.Average(c => c.X) * step, Y: apex + (float)h.Average(c => c.Y) * step))
            .ToList();
        var text = string.Join(", ", found.Select(f => $"({f.X * 100:F1}, {f.Y:F3})"));
        foreach (var side in new[] { 1, -1 })
        {
            var these = found.Where(f => f.X * side > 0.008f).OrderByDescending(f => f.Y).ToList();
            Assert.True(these.Count == 4, $"{these.Count} foramina on the {(side > 0 ? "left" : "right")}: {text}");
            // Each under the one above, and its twin across the midline level with it.
            Assert.True(these.Zip(these.Skip(1)).All(p => p.First.Y - p.Second.Y > 0.006f), text);
            Assert.True(
                these.All(f => found.Any(g => MathF.Abs(g.X + f.X) < 0.004f && MathF.Abs(g.Y - f.Y) < 0.003f)),
                text
            );
        }
        Assert.DoesNotContain(found, f => MathF.Abs(f.X) < 0.008f);

        void Fill(Stack<(int, int)> stack, bool[,] seen)
        {
            while (stack.Count > 0)
            {
                var (x, y) = stack.Pop();
                if (x < 0 || y < 0 || x >= nx || y >= ny || seen[x, y] || !through[x, y])
                    continue;
                seen[x, y] = true;
                stack.Push((x + 1, y));
                stack.Push((x - 1, y));
                stack.Push((x, y + 1));
                stack.Push((x, y - 1));
            }
        }
    }

    /// <summary>
    /// In the median section the sacrum is a thick curved wedge: the fused bodies deep in front, the canal and the
    /// median crest behind, the whole some five centimetres deep under its base, bodies and whole thinning steadily to
    /// its apex.
    /// </summary>
    [Fact]
    public void The_median_section_of_the_sacrum_is_a_wedge_thinning_downward()
    {
        var sacrum = Mesh("sacrum");
        var median = sacrum.Positions.Where(p => MathF.Abs(p.X) < 0.004f).ToList();
        var (promontory, apex) = (median.MaxBy(p => p.Z).Y, median.Min(p => p.Y));
        // Front to back at steps from under the promontory down to the apex, in the plane a median section is cut in.
        var steps = new[] { 0.15f, 0.35f, 0.55f, 0.75f, 0.9f };
        var sections = steps
            .Select(f => float.Lerp(promontory, apex, f))
            .Select(y => Rays.Runs(sacrum, z => new Vector3(0.0045f, y, 0.05f - z), 0, 0.2f))
            .Select(r => (Body: r.Count > 0 ? r[0].To - r[0].From : 0, Whole: r.Count > 0 ? r[^1].To - r[0].From : 0))
            .ToList();
        var text = string.Join(
            "; ",
            steps.Zip(sections, (f, s) => $"{f:F2}: body {s.Body * 1000:F0} of {s.Whole * 1000:F0} mm")
        );
        Assert.True(sections[0].Whole > 0.048f && sections[0].Body > 0.027f && sections[^1].Whole < 0.02f, text);
        Assert.True(sections.Zip(sections.Skip(1)).All(p => p.Second.Body < p.First.Body), text);
        Assert.True(sections.Zip(sections.Skip(1)).All(p => p.Second.Whole < p.First.Whole), text);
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

    /// <summary>
    /// In both sexes the pubic bodies meet at the symphysis over a height of 4-5 cm: along a line across the midline the
    /// bone of one side, the cartilage disc and the bone of the other follow each other without a gap.
    /// </summary>
    [Theory]
    [InlineData("pubic_symphysis", "hip_bone")]
    [InlineData("pubic_symphysis_f", "hip_bone_f")]
    public void The_pubic_bodies_meet_over_a_disc_at_the_symphysis(string disc, string hip)
    {
        var joint = SampleMeshes.Value.Single(m => m.Part.Name == disc);
        Assert.Equal(Tissue.Cartilage, joint.Part.Tissue);
        Mesh[] bones = [Mesh(hip + "_l"), Mesh(hip + "_r")];
        bool Meets(float y, float z) =>
            Rays.Inside([joint.Mesh], new Vector3(0.0003f, y, z))
            && Enumerable.Range(0, 2).All(k => Rays.Inside([bones[k]], new Vector3(k == 0 ? 0.0045f : -0.0045f, y, z)))
            && Enumerable
                .Range(0, 9)
                .All(k =>
                    new[] { joint.Mesh, bones[0], bones[1] }.Any(m =>
                        Rays.Inside([m], new Vector3(-0.0045f + k * 0.001125f, y, z))
                    )
                );
        var rows = new List<float>();
        for (var y = 0.8f; y < 0.92f; y += 0.001f)
            if (Enumerable.Range(0, 80).Any(k => Meets(y, 0.03f + k * 0.001f)))
                rows.Add(y);
        var tall = rows.Count * 0.001f;
        Assert.True(
            tall is > 0.038f and < 0.052f && rows.Count > 0 && rows[^1] - rows[0] < tall + 0.003f,
            $"{disc}: the joint {tall * 1000:F0} mm tall, from {rows.FirstOrDefault():F3} to {rows.LastOrDefault():F3}"
        );
    }

    /// <summary>
    /// Below the brim the sexes part: her lesser pelvis is wider, its ischial spines and tuberosities further apart
    /// and its pubic arch wide, his narrow, her inlet the deeper; above it her iliac crests span no more than his. In
    /// centimetres and degrees.
    /// </summary>
    [Theory]
    [InlineData("hip_bone", 8.5f, 9.6f, 8f, 9.5f, 50f, 62f, 8f, 9.5f)]
    [InlineData("hip_bone_f", 10.5f, 12.5f, 11f, 12.5f, 80f, 100f, 10.2f, 12f)]
    public void The_lesser_pelvis_is_wider_and_its_arch_wider_in_her(
        string hip,
        float spinesFrom,
        float spinesTo,
        float tuberositiesFrom,
        float tuberositiesTo,
        float angleFrom,
        float angleTo,
        float inletFrom,
        float inletTo
    )
    {
        var (left, right) = (Mesh(hip + "_l"), Mesh(hip + "_r"));
        var (spines, tuberosities) = (PelvisMeasure.Spines(left, right), PelvisMeasure.Tuberosities(left, right));
        var (angle, crests) = (PelvisMeasure.SubpubicAngle(left, right), PelvisMeasure.Crests(left, right));
        var inlet = PelvisMeasure.Inlet(left, Mesh("sacrum"));
        var text =
            $"{hip}: spines {spines * 100:F1} cm, tuberosities {tuberosities * 100:F1} cm, "
            + $"subpubic angle {angle:F0}°, inlet {inlet * 100:F1} cm, crests {crests * 100:F1} cm";
        Assert.True(spines * 100 >= spinesFrom && spines * 100 <= spinesTo, text);
        Assert.True(tuberosities * 100 >= tuberositiesFrom && tuberosities * 100 <= tuberositiesTo, text);
        Assert.True(angle >= angleFrom && angle <= angleTo, text);
        Assert.True(inlet * 100 >= inletFrom && inlet * 100 <= inletTo, text);
        Assert.True(crests is > 0.27f and < 0.295f, text);
    }

    private static Mesh Mesh(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The trunk's muscles as the median section and the transverse slices cut them.</summary>
public class TrunkSliceTests
{
    /// <summary>
    /// In the median section each lumbar spinous process reaches to within two centimetres of his skin (three and a half of hers,
    /// whose fat over the loins is the thicker), and behind its tip lie only the fascia's line, fat and skin: the
    /// back's muscles fill the grooves beside the spines.
    /// </summary>
    [Fact]
    public void Behind_each_lumbar_spine_lie_only_fat_and_skin()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = (SliceGrid.SagittalCount + 1) / 2;
        var (male, female) = sampler.Sample(Plane.Sagittal, n);
        foreach (var (cut, sex, under) in new[] { (male, "his", 0.02f), (female, "hers", 0.035f) })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            foreach (var level in new[] { "l1", "l2", "l3", "l4" })
            {
                var vertebra = parts.FindIndex(p => p.Name == "vertebra_" + level);
                // The rearmost pixel of the vertebra: its spinous process's tip (the back is to the picture's right).
                var tip = Enumerable
                    .Range(0, cut.Part.Length)
                    .Where(i => cut.Part[i] == vertebra)
                    .MaxBy(i => i % cut.Width);
                var (x, y) = (tip % cut.Width, tip / cut.Width);
                var skin = x;
                var muscle = 0;
                while (skin + 1 < cut.Width && cut.Part[y * cut.Width + skin + 1] >= 0)
                {
                    skin++;
                    var c = colour.GetPixel(skin, y);
                    muscle += c.Red > 110 && c.Green < 90 && c.Blue < 90 ? 1 : 0;
                }
                var depth = (skin - x) * SliceGrid.Pixel;
                Assert.True(depth < under, $"{sex}: {level}'s spine lies {depth * 1000:F0} mm under the skin");
                Assert.True(muscle == 0, $"{sex}: {muscle} pixels of muscle behind {level}'s spine");
            }
        }
    }

    /// <summary>
    /// From the iliac crest to the root of the neck no slice shows a piece of muscle under a square centimetre that
    /// belongs to no named muscle: every red patch is a named muscle, or the wall's unnamed layer joined to one, or the
    /// intercostal and flat muscles of the chest and belly wall.
    /// </summary>
    [Fact]
    public void No_trunk_slice_has_a_stray_piece_of_muscle()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var strays = new List<string>();
        var trunk = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .Where(n => SliceGrid.Position(Plane.Transverse, n) + SampleBody.CentreHeight is > 0.92f and < 1.42f);
        foreach (var n in trunk)
        {
            var (male, female) = sampler.Sample(Plane.Transverse, n);
            foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                var (w, h) = (cut.Width, cut.Height);
                // Muscle by its hue, as its rim is drawn darker; a named muscle's own pixels all count.
                bool Red(int i) =>
                    cut.Part[i] >= 0
                    && (
                        parts[cut.Part[i]].Tissue == Tissue.Muscle && cut.Room[i] == Room.Wall
                        || colour.GetPixel(i % w, i / w) is var c
                            && c.Red > 80
                            && c.Red > 1.8f * c.Green
                            && c.Red > 2 * c.Blue
                    );
                bool Unnamed(int i) => parts[cut.Part[i]].Tissue == Tissue.Skin && cut.Room[i] == Room.Wall;
                var seen = new bool[w * h];
                for (var s = 0; s < seen.Length; s++)
                {
                    if (seen[s] || !Red(s))
                        continue;
                    var (size, unnamed) = (0, true);
                    var stack = new Stack<int>([s]);
                    seen[s] = true;
                    while (stack.Count > 0)
                    {
                        var i = stack.Pop();
                        size++;
                        unnamed &= Unnamed(i);
                        foreach (var j in new[] { i % w > 0 ? i - 1 : -1, i % w + 1 < w ? i + 1 : -1, i - w, i + w })
                            if (j >= 0 && j < seen.Length && !seen[j] && Red(j))
                            {
                                seen[j] = true;
                                stack.Push(j);
                            }
                    }
                    if (unnamed && size * SliceGrid.Pixel * SliceGrid.Pixel < 0.0001f)
                        strays.Add($"{sex} slice {n} at pixel {s % w},{s / w}: {size} px");
                }
            }
        }
        Assert.True(strays.Count == 0, string.Join("\n", strays.Take(20)) + $"\n({strays.Count} in all)");
    }

    /// <summary>
    /// The diaphragm is a sheet of a few millimetres: in transverse slices through the upper belly, where rays out from
    /// the middle of the trunk cross it, its band is under 9 mm across in the median (the more, the more steeply the cut meets the domes), not a thick wrap round liver and
    /// stomach. The band's width at a crossing is its narrowest run through the crossing's middle, whichever way the
    /// ray met it.
    /// </summary>
    [Fact]
    public void The_diaphragm_is_a_thin_band_in_the_upper_belly_slices()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var diaphragm = (short)parts.FindIndex(p => p.Name == "diaphragm");
        foreach (var y in new[] { 1.15f, 1.16f, 1.17f })
        {
            var n = Enumerable
                .Range(1, SliceGrid.TransverseCount)
                .MinBy(k => MathF.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - y));
            var (cut, _) = sampler.Sample(Plane.Transverse, n);
            bool On(float x, float z) =>
                x >= 0
                && z >= 0
                && x < cut.Width
                && z < cut.Height
                && cut.Part[(int)z * cut.Width + (int)x] == diaphragm;
            float Run(float x, float z, float dx, float dz)
            {
                var r = 0f;
                while (r < 100 && On(x + r * dx, z + r * dz))
                    r += 0.25f;
                return r;
            }
            var bands = new List<float>();
            for (var a = 0; a < 360; a += 4)
            {
                var (dx, dz) = (MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180));
                var r = 0f;
                while (r < cut.Height / 2f && !On(cut.Width / 2f + r * dx, cut.Height / 2f + r * dz))
                    r += 0.5f;
                if (r >= cut.Height / 2f)
                    continue;
                var inner = r + Run(cut.Width / 2f + r * dx, cut.Height / 2f + r * dz, dx, dz) / 2;
                var (mx, mz) = (cut.Width / 2f + inner * dx, cut.Height / 2f + inner * dz);
                bands.Add(
                    Enumerable
                        .Range(0, 12)
                        .Select(k => (MathF.Cos(k * MathF.PI / 12), MathF.Sin(k * MathF.PI / 12)))
                        .Min(d => Run(mx, mz, d.Item1, d.Item2) + Run(mx, mz, -d.Item1, -d.Item2)) * SliceGrid.Pixel
                );
            }
            var median = bands.Order().ElementAt(bands.Count / 2);
            Assert.True(bands.Count > 30, $"at {y} m only {bands.Count} rays cross the diaphragm");
            Assert.True(median < 0.009f, $"at {y} m the diaphragm is {median * 1000:F1} mm wide");
        }
    }

    /// <summary>
    /// Behind the thoracic spines, from the seventh to the eleventh, only the skin and its own fat lie over the back's
    /// muscles: the first muscle or bone met going in along the midline lies within a centimetre and a half.
    /// </summary>
    [Fact]
    public void Over_the_thoracic_spines_the_skins_fat_is_thin()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var thick = new List<string>();
        foreach (var level in new[] { 13, 14, 15, 16, 17 })
        {
            var n = Enumerable
                .Range(1, SliceGrid.TransverseCount)
                .MinBy(k =>
                    Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - Spine.Bodies[level].Y)
                );
            var (male, female) = sampler.Sample(Plane.Transverse, n);
            foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                var x = (int)(0.32f / SliceGrid.Pixel);
                var skin = cut.Height - 1;
                while (cut.Part[skin * cut.Width + x] < 0)
                    skin--;
                var y = skin;
                while (
                    y > 0
                    && parts[cut.Part[y * cut.Width + x]].Tissue != Tissue.Bone
                    && colour.GetPixel(x, y) is var c
                    && !(c.Red > 80 && c.Red > 1.8f * c.Green && c.Red > 2 * c.Blue)
                )
                    y--;
                var depth = (skin - y) * SliceGrid.Pixel;
                if (depth > 0.015f)
                    thick.Add($"{sex} at T{level - 6}: {depth * 1000:F0} mm to the first muscle or bone");
            }
        }
        Assert.True(thick.Count == 0, string.Join("\n", thick));
    }

    /// <summary>
    /// In the median section, behind each thoracic spine from the seventh to the eleventh, the back's muscles fill the
    /// way to the skin's own fat: no more than a few millimetres of fat lie deeper than a centimetre and a half.
    /// </summary>
    [Fact]
    public void In_the_median_section_muscle_fills_the_way_behind_the_thoracic_spines()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = (SliceGrid.SagittalCount + 1) / 2;
        var (male, female) = sampler.Sample(Plane.Sagittal, n);
        var fatty = new List<string>();
        foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            foreach (var t in new[] { 7, 8, 9, 10, 11 })
            {
                var vertebra = parts.FindIndex(p => p.Name == "vertebra_t" + t);
                // The rearmost pixel of the vertebra (the back is to the picture's right).
                var tip = Enumerable
                    .Range(0, cut.Part.Length)
                    .Where(i => cut.Part[i] == vertebra)
                    .MaxBy(i => i % cut.Width);
                var (x, y) = (tip % cut.Width, tip / cut.Width);
                var skin = x;
                while (skin + 1 < cut.Width && cut.Part[y * cut.Width + skin + 1] >= 0)
                    skin++;
                var fat = Enumerable
                    .Range(x + 1, Math.Max(0, skin - x - (int)(0.015f / SliceGrid.Pixel)))
                    .Count(i => colour.GetPixel(i, y) is var c && c.Green > 0.8f * c.Red && c.Blue < 0.7f * c.Red);
                if (fat * SliceGrid.Pixel > 0.005f)
                    fatty.Add($"{sex}: {fat * SliceGrid.Pixel * 1000:F0} mm of fat behind T{t}'s spine");
            }
        }
        Assert.True(fatty.Count == 0, string.Join("\n", fatty));
    }

    /// <summary>
    /// The pancreas's body, left of its neck, is a flattened band across the posterior wall: where a transverse slice
    /// cuts most of it, its section is at least twice as long as it is thick, and a centimetre and a quarter to two and
    /// a half thick.
    /// </summary>
    [Fact]
    public void The_pancreass_body_is_a_flat_band_in_section()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var pancreas = parts.FindIndex(p => p.Name == "pancreas");
        var box = parts[pancreas].Shape.Bounds;
        var body = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .Select(n => (n, At: SliceGrid.Position(Plane.Transverse, n)))
            .Where(s => s.At + SampleBody.CentreHeight > box.Min.Y && s.At + SampleBody.CentreHeight < box.Max.Y)
            .Select(s =>
            {
                var cut = sampler.Sample(Plane.Transverse, s.n).Male;
                return Enumerable
                    .Range(0, cut.Part.Length)
                    .Where(i => cut.Part[i] == pancreas)
                    .Select(i => SliceGrid.Point(Plane.Transverse, s.At, i % cut.Width, i / cut.Width))
                    .Where(p => p.X > 0.01f)
                    .ToList();
            })
            .MaxBy(p => p.Count)!;
        // The section's long and short axes from the spread of its pixels: a uniform ellipse's semi-axis is twice its
        // standard deviation.
        var (mx, mz) = (body.Average(p => p.X), body.Average(p => p.Z));
        var (xx, zz, xz) = (
            body.Average(p => (p.X - mx) * (p.X - mx)),
            body.Average(p => (p.Z - mz) * (p.Z - mz)),
            body.Average(p => (p.X - mx) * (p.Z - mz))
        );
        var spread = MathF.Sqrt((xx - zz) * (xx - zz) / 4 + xz * xz);
        var (length, thickness) = (4 * MathF.Sqrt((xx + zz) / 2 + spread), 4 * MathF.Sqrt((xx + zz) / 2 - spread));
        Assert.True(
            length > 2 * thickness && thickness is > 0.0125f and < 0.025f,
            $"the body's section {length * 1000:F0} mm long, {thickness * 1000:F0} mm thick"
        );
    }

    /// <summary>
    /// Over the loins the multifidus and the erector fill the groove beside the spines: in the median section between
    /// each two lumbar spines, and a finger's breadth out from them, the back's muscle reaches from the arches to
    /// within a few centimetres of the skin, under fat alone.
    /// </summary>
    [Fact]
    public void The_lumbar_groove_is_muscle_up_to_the_spines()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var median = (SliceGrid.SagittalCount + 1) / 2;
        // The slice 2.5 cm to the left of the midline.
        var paramedian = Enumerable
            .Range(1, SliceGrid.SagittalCount)
            .MinBy(k => MathF.Abs(SliceGrid.Position(Plane.Sagittal, k) - 0.025f));
        foreach (var (n, what) in new[] { (median, "median"), (paramedian, "paramedian") })
        {
            var (male, female) = sampler.Sample(Plane.Sagittal, n);
            foreach (var (cut, sex, most) in new[] { (male, "his", 0.025f), (female, "hers", 0.035f) })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                foreach (var (above, below) in new[] { ("l1", "l2"), ("l2", "l3"), ("l3", "l4") })
                {
                    // Level with the gap between the two spines, from the back of the arches to the skin.
                    var (_, upper) = Tip(cut, parts.FindIndex(p => p.Name == "vertebra_" + above));
                    var (_, lower) = Tip(cut, parts.FindIndex(p => p.Name == "vertebra_" + below));
                    var y = (upper + lower) / 2;
                    // Inward from the skin: the fat over the muscle, then the muscle.
                    bool Red(int x) => colour.GetPixel(x, y) is var c && c.Red > 80 && c.Red > 2 * c.Green;
                    var skin = Skin(cut, cut.Width / 2, y);
                    var fat = 0;
                    while (fat < skin && !Red(skin - fat))
                        fat++;
                    var muscle = 0;
                    while (muscle < skin - fat && Red(skin - fat - muscle))
                        muscle++;
                    var (deep, over) = (muscle * SliceGrid.Pixel, fat * SliceGrid.Pixel);
                    Assert.True(
                        deep > 0.01f && over < most,
                        $"{sex}, {what}, {above}-{below}: {deep * 1000:F0} mm of muscle under {over * 1000:F0} mm of fat"
                    );
                }
            }
        }
    }

    /// <summary>The rearmost pixel of a part in a sagittal cut (the back is to the picture's right).</summary>
    private static (int X, int Y) Tip(Cut cut, int part)
    {
        var tip = Enumerable.Range(0, cut.Part.Length).Where(i => cut.Part[i] == part).MaxBy(i => i % cut.Width);
        return (tip % cut.Width, tip / cut.Width);
    }

    /// <summary>The last pixel of the body behind a point of a sagittal cut's row.</summary>
    private static int Skin(Cut cut, int x, int y)
    {
        while (x + 1 < cut.Width && cut.Part[y * cut.Width + x + 1] >= 0)
            x++;
        return x;
    }
}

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
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var n = (SliceGrid.SagittalCount + 1) / 2;
        var (male, female) = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]).Sample(Plane.Sagittal, n);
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
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var sampler = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]);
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
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var sampler = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]);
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
}

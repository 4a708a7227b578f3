using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The belly's wall as a transverse slice cuts it, above the navel and just over the iliac crest.</summary>
public class BellyWallSliceTests
{
    /// <summary>
    /// In both sexes the wall reads as its muscles: in front the two recti side by side, parted only by a linea alba
    /// of a few millimetres; at each flank, going in from the side, the external oblique, the internal oblique and the
    /// transversus, each a layer of its own and each the part a learner picks, parted from the next by a fascial
    /// plane, and behind the last the transversalis fascia and then fat or the organs, never more muscle.
    /// </summary>
    [Theory]
    [InlineData(1.03f)]
    [InlineData(1.0f)]
    public void The_wall_shows_the_recti_at_the_linea_alba_and_three_flat_muscles_at_each_flank(float height)
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - height));
        var at = SliceGrid.Position(Plane.Transverse, n);
        var (male, female) = sampler.Sample(Plane.Transverse, n);
        int Column(float x) => (int)((x + 0.32f) / SliceGrid.Pixel);
        int Row(float z) => (int)((0.2f - z) / SliceGrid.Pixel);

        foreach (var cut in new[] { male, female })
        {
            var name = cut == male ? "his" : "hers";
            using var colour = SlicePainter.Colour(cut, parts, 1);
            string Kind(int x, int y)
            {
                var i = y * cut.Width + x;
                if (cut.Part[i] < 0)
                    return "";
                var part = parts[cut.Part[i]];
                return (part.Tissue, cut.Room[i]) switch
                {
                    (Tissue.Muscle, Room.InternalOblique) when part.Name.StartsWith("internal_oblique") =>
                        "internal oblique",
                    (Tissue.Muscle, Room.Transversus) when part.Name.StartsWith("transversus_abdominis") =>
                        "transversus",
                    (Tissue.Skin or Tissue.Muscle, Room.Fascia) => "fascia",
                    (Tissue.Skin, Room.Fat) => "fat",
                    (Tissue.Muscle, Room.Wall) when part.Name.StartsWith("rectus") => "rectus",
                    (Tissue.Muscle, Room.Wall) when part.Name.StartsWith("external_oblique") => "external oblique",
                    // Any other red that a learner would take for muscle.
                    _ when colour.GetPixel(x, y) is var c && c.Red > 110 && c.Green < 90 && c.Blue < 90 => "muscle",
                    _ => "",
                };
            }

            // The columns over which a rectus shows.
            var rectus = Enumerable
                .Range(Column(-0.08f), Column(0.08f) - Column(-0.08f))
                .Where(x => Enumerable.Range(0, cut.Height).Any(y => Kind(x, y) == "rectus"))
                .Select(x => SliceGrid.Point(Plane.Transverse, at, x, 0).X)
                .ToList();
            Assert.True(
                rectus.Count(x => x > 0) > 30 && rectus.Count(x => x < 0) > 30,
                $"{name}: no recti either side"
            );
            var gap = rectus.Where(x => x > 0).Min() - rectus.Where(x => x < 0).Max() - SliceGrid.Pixel;
            Assert.True(gap is > 0.001f and < 0.005f, $"{name}: the recti {gap * 1000:F1} mm apart");

            foreach (var side in new[] { 1, -1 })
            {
                // Lines in from the flank's skin, level across the slice, over the flank's front half; where a gut
                // loop lies close behind the wall it hides its innermost layer, so one of them is asked to show all.
                var lines = new[] { 0f, 0.02f, 0.04f, 0.06f }.Select(z => Layers(Row(z), side)).ToList();
                var from = lines.Select(l => l.SkipWhile(m => m.Kind != "external oblique").ToList()).ToList();
                var shown =
                    $"{name}, side {side}:\n"
                    + string.Join(
                        "\n",
                        lines.Select(l => string.Join(", ", l.Take(9).Select(m => $"{m.Kind} {m.Thick}")))
                    );
                Assert.True(
                    from.Any(l =>
                        l.Take(5)
                            .Select(m => m.Kind)
                            .SequenceEqual(["external oblique", "fascia", "internal oblique", "fascia", "transversus"])
                        && l.Take(5).All(m => m.Kind == "fascia" || m.Thick >= 2)
                        && l.ElementAtOrDefault(5).Kind is not ("muscle" or "external oblique" or "internal oblique")
                    ),
                    shown
                );
                // Behind the transversus its fascia, where no gut lies against it, and then fat.
                Assert.True(
                    from.Any(l =>
                        l.SkipWhile(m => m.Kind != "transversus")
                            .Skip(1)
                            .Take(2)
                            .Select(m => m.Kind)
                            .SequenceEqual(["fascia", "fat"])
                    ),
                    shown
                );
            }
            // The runs of muscle, and between them of what is not, met going in from the flank's skin to the midline,
            // each with its thickness in pixels.
            List<(string Kind, int Thick)> Layers(int y, int side)
            {
                var layers = new List<(string Kind, int Thick)>();
                for (var x = Edge(y, side); x != Column(0); x -= side)
                {
                    var kind = Kind(x, y);
                    if (layers.Count > 0 && layers[^1].Kind == kind)
                        layers[^1] = (kind, layers[^1].Thick + 1);
                    else
                        layers.Add((kind, 1));
                }
                return layers;
            }
            int Edge(int y, int side)
            {
                var x = Column(0);
                while (cut.Part[y * cut.Width + x + side] >= 0)
                    x += side;
                return x;
            }
        }
    }

    /// <summary>
    /// The wall's aponeuroses and the fascial planes between its flat muscles are one fibrous tissue, painted alike on
    /// every page, and on none of them mistaken for bone: in colour a duller, greyer white than the cortex, on the CT
    /// page well under the cortex's brightness.
    /// </summary>
    [Fact]
    public void The_walls_fibrous_sheets_read_alike_and_apart_from_bone_on_every_page()
    {
        var (parts, male, female) = Slice(Spine.Bodies[21].Y);
        foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
        {
            var pages = new[]
            {
                ("colour", SlicePainter.Colour(cut, parts, 1)),
                ("CT", SlicePainter.Grey(cut, parts, 0, 1)),
                ("MR", SlicePainter.Grey(cut, parts, 1, 1)),
            };
            bool Soft(int i) => parts[cut.Part[i]].Tissue is Tissue.Skin or Tissue.Muscle;
            var kinds = new Dictionary<string, Func<int, bool>>
            {
                ["aponeurosis"] = i => Soft(i) && cut.Room[i] == Room.Aponeurosis,
                ["fascia"] = i => Soft(i) && cut.Room[i] == Room.Fascia,
                ["cortex"] = i => parts[cut.Part[i]].Tissue == Tissue.Bone && cut.Depth[i] > -0.0025f,
                ["muscle"] = i => parts[cut.Part[i]].Tissue == Tissue.Muscle && cut.Room[i] == Room.Wall,
                ["fat"] = i => Soft(i) && cut.Room[i] == Room.Fat,
            };
            foreach (var (page, bitmap) in pages)
                using (bitmap)
                {
                    var m = kinds.ToDictionary(k => k.Key, k => Median(cut, bitmap, k.Value));
                    var shown = $"{sex} {page}: " + string.Join(", ", m.Select(k => $"{k.Key} {k.Value}"));
                    foreach (var sheet in new[] { m["aponeurosis"], m["fascia"] })
                        Assert.True(
                            page switch
                            {
                                // The grey pages blur a thin sheet into what lies beside it, so they are read by
                                // brightness against their neighbours: bright as fibrous tissue on the CT page, but
                                // well under bone; dark on the MR page, never as bright as fat.
                                "CT" => sheet.R > m["fat"].R + 40 && sheet.R < m["cortex"].R - 50,
                                "MR" => sheet.R < m["muscle"].R + 20,
                                _ => Distance(sheet, m["cortex"]) > 50 && Distance(m["aponeurosis"], m["fascia"]) < 30,
                            },
                            shown
                        );
                }
        }
    }

    /// <summary>
    /// Going back from the belly's skin beside and over the recti, no fat lies between two of the sheath's fibrous
    /// sheets, as a pocket closed within the sheath would: not over half a centimetre of the wall's breadth.
    /// </summary>
    [Fact]
    public void No_fat_lies_within_the_rectus_sheath()
    {
        var pockets = new List<string>();
        // From the first lumbar to the fourth, wherever the column stands.
        foreach (var level in new[] { 19, 20, 21, 22 })
        {
            var (parts, male, female) = Slice(Spine.Bodies[level].Y);
            foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                var across = 0;
                for (var x = Column(-0.13f); x <= Column(0.13f); x++)
                {
                    var y = 0;
                    while (y < cut.Height && cut.Part[y * cut.Width + x] < 0)
                        y++;
                    // The kinds met over the wall's depth, each run once: a fibrous sheet, fat, muscle, or what ends
                    // the wall.
                    var runs = new List<char>();
                    for (var k = 0; k < 0.05f / SliceGrid.Pixel && y + k < cut.Height; k++)
                    {
                        var i = (y + k) * cut.Width + x;
                        var kind =
                            cut.Room[i] is Room.Aponeurosis or Room.Fascia
                            && parts[cut.Part[i]].Tissue is Tissue.Skin or Tissue.Muscle
                                ? 's'
                                : Kind(colour.GetPixel(x, y + k));
                        if (kind == '.')
                            break;
                        if (runs.Count == 0 || runs[^1] != kind)
                            runs.Add(kind);
                    }
                    across = new string([.. runs]).Contains("sfs", StringComparison.Ordinal) ? across + 1 : 0;
                    if (across == 4)
                        pockets.Add(
                            $"{sex} at L{level - 18}, x {SliceGrid.Point(Plane.Transverse, 0, x, 0).X * 100:F1} cm"
                        );
                }
            }
        }
        Assert.True(pockets.Count == 0, string.Join("\n", pockets));

        // The rest by hue alone, as a seam's darker rim keeps it: muscle, fat, the skin; anything else ends the wall.
        static char Kind(SkiaSharp.SKColor c) =>
            c.Red < 60 ? '.'
            : c.Red > 1.8f * c.Green && c.Red > 2 * c.Blue ? 'm'
            : c.Green > 0.8f * c.Red && c.Blue < 0.7f * c.Red ? 'f'
            : c.Green < 0.8f * c.Red && c.Blue > 0.5f * c.Red && c.Blue < 0.7f * c.Red ? 'k'
            : '.';
    }

    /// <summary>
    /// Beside each rectus the wall goes on as deep under the skin as over it: the fat under the skin ends, a centimetre
    /// out from the rectus' edge, within a few millimetres of where it ends a centimetre in from it, with no gap of fat
    /// reaching down beside the sheath.
    /// </summary>
    [Fact]
    public void No_gap_of_fat_opens_beside_the_rectus()
    {
        var gaps = new List<string>();
        // From the third lumbar down to the iliac crest, wherever the column stands.
        foreach (var height in new[] { Spine.Bodies[21].Y, Spine.Bodies[22].Y, Spine.Bodies[23].Y - 0.02f })
        {
            var (parts, male, female) = Slice(height);
            foreach (var (cut, sex) in new[] { (male, "his"), (female, "hers") })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                bool Rectus(int i) =>
                    cut.Part[i] >= 0
                    && parts[cut.Part[i]].Name.StartsWith("rectus_abdominis")
                    && cut.Room[i] == Room.Wall;
                // How deep under the skin, going back, the first pixel that is neither skin nor fat lies.
                float Fat(int x)
                {
                    var y = 0;
                    while (cut.Part[y * cut.Width + x] < 0)
                        y++;
                    var top = y;
                    while (
                        colour.GetPixel(x, y) is var c
                        && (c.Green > 0.8f * c.Red && c.Blue < 0.7f * c.Red || y - top < 3)
                    )
                        y++;
                    return (y - top) * SliceGrid.Pixel;
                }
                foreach (var side in new[] { 1, -1 })
                {
                    var edge = Column(0);
                    for (var x = Column(0); x > 0 && x < cut.Width - 1; x += side)
                        if (Enumerable.Range(0, cut.Height).Any(y => Rectus(y * cut.Width + x)))
                            edge = x;
                    var step = (int)(0.01f / SliceGrid.Pixel) * side;
                    var (over, beside) = (Fat(edge - step), Fat(edge + step));
                    if (beside > over + 0.006f)
                        gaps.Add(
                            $"{sex} at {height:F3} m, side {side}: fat {over * 1000:F0} mm deep over the rectus, "
                                + $"{beside * 1000:F0} mm beside it"
                        );
                }
            }
        }
        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    private static int Column(float x) => (int)((x + 0.32f) / SliceGrid.Pixel);

    private static (List<Part> Parts, Cut Male, Cut Female) Slice(float height)
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - height));
        var (male, female) = sampler.Sample(Plane.Transverse, n);
        return (parts, male, female);
    }

    private static (int R, int G, int B) Median(Cut cut, SkiaSharp.SKBitmap bitmap, Func<int, bool> kind)
    {
        var pixels = Enumerable
            .Range(0, cut.Part.Length)
            .Where(i => cut.Part[i] >= 0 && kind(i))
            .Select(i => bitmap.GetPixel(i % cut.Width, i / cut.Width))
            .ToList();
        Assert.NotEmpty(pixels);
        int Mid(Func<SkiaSharp.SKColor, int> channel) => pixels.Select(channel).Order().ElementAt(pixels.Count / 2);
        return (Mid(c => c.Red), Mid(c => c.Green), Mid(c => c.Blue));
    }

    private static float Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}

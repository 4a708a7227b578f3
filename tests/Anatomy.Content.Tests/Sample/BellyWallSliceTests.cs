using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The belly's wall as a transverse slice cuts it, above the navel and just over the iliac crest.</summary>
public class BellyWallSliceTests
{
    /// <summary>
    /// In both sexes the wall reads as its muscles: in front the two recti side by side, parted only by a linea alba
    /// of a few millimetres; at each flank, going in from the side, the external oblique, the internal oblique and the
    /// transversus, each a layer of its own, parted from the next by a plane that is not muscle.
    /// </summary>
    [Theory]
    [InlineData(1.03f)]
    [InlineData(1.0f)]
    public void The_wall_shows_the_recti_at_the_linea_alba_and_three_flat_muscles_at_each_flank(float height)
    {
        var meshes = SampleMeshes.Value;
        var parts = meshes.Select(m => m.Part).ToList();
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - height));
        var at = SliceGrid.Position(Plane.Transverse, n);
        var (male, female) = new SliceSampler(parts, [.. meshes.Select(m => m.Mesh.Field!)]).Sample(
            Plane.Transverse,
            n
        );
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
                    (Tissue.Skin, Room.InternalOblique) => "internal oblique",
                    (Tissue.Skin, Room.Transversus) => "transversus",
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
                Assert.True(
                    lines.Any(l =>
                        l.SkipWhile(m => m.Kind == "")
                            .Take(5)
                            .Select(m => m.Kind)
                            .SequenceEqual(["external oblique", "", "internal oblique", "", "transversus"])
                        && l.SkipWhile(m => m.Kind == "").Take(5).All(m => m.Kind == "" || m.Thick >= 2)
                    ),
                    $"{name}, side {side}:\n"
                        + string.Join(
                            "\n",
                            lines.Select(l => string.Join(", ", l.Take(8).Select(m => $"{m.Kind} {m.Thick}")))
                        )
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
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using static Anatomy.Content.Tests.Sample.HipSliceTests;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The pelvic floor and the gut above it in transverse slices, as a teacher reads them, in both sexes.</summary>
public class PelvicFloorTests
{
    /// <summary>
    /// A couple of centimetres above the anorectal junction the levator ani lies close on the rectum's sides, and the
    /// ischioanal fossa's fat fills the wedge outside it, between it and the obturator internus: out from the rectum
    /// along each line through its middle there is hardly any fat before the levator, then some two centimetres of fat.
    /// </summary>
    [Fact]
    public void The_ischioanal_fat_lies_outside_the_levator_ani()
    {
        var (parts, n, male, female) = SliceTests.Across(Perineum.AnorectalJunction.Y + 0.016f);
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var rectum = Pixels(cut, parts, "rectum");
            Assert.True(rectum.Count > 100, $"{sex} slice {n}: {rectum.Count} pixels of rectum");
            var (top, bottom) = (rectum.Min(p => p.Y), rectum.Max(p => p.Y));
            foreach (var side in new[] { 1, -1 })
            {
                var (inner, fossa) = (new List<int>(), new List<int>());
                for (var y = top + (bottom - top) / 3; y <= bottom - (bottom - top) / 3; y++)
                {
                    var row = rectum.Where(p => p.Y == y).Select(p => p.X).ToList();
                    var x = (side > 0 ? row.Max() : row.Min()) + side;
                    int Run(Func<SkiaSharp.SKColor, bool> what)
                    {
                        var run = 0;
                        for (; x >= 0 && x < cut.Width && what(colour.GetPixel(x, y)); x += side)
                            run++;
                        return run;
                    }
                    // Past the rectum's wall: fat, then the levator's muscle, then the fossa's fat.
                    Run(c => !IsFat(c) && !IsMuscle(c));
                    inner.Add(Run(IsFat));
                    Run(IsMuscle);
                    fossa.Add(Run(IsFat));
                }
                var mm = SliceGrid.Pixel * 1000;
                var (within, outside) = (inner.Max() * mm, fossa.Average() * mm);
                Assert.True(
                    within <= 2.5f && outside >= 20,
                    $"{sex} slice {n}, side {side}: up to {within:F1} mm of fat inside the levator, {outside:F0} mm outside"
                );
            }
        }
    }

    /// <summary>
    /// The rectum, empty as a body is cut, is some three to four centimetres across from the anorectal junction up
    /// over the sacrum's lower pieces, widest in the ampulla, in each slice through it.
    /// </summary>
    [Fact]
    public void The_rectum_is_three_to_four_centimetres_across()
    {
        var widest = 0f;
        foreach (var above in new[] { 0.012f, 0.022f, 0.032f, 0.042f })
        {
            var (parts, n, male, female) = SliceTests.Across(Perineum.AnorectalJunction.Y + above);
            foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
            {
                var rectum = Pixels(cut, parts, "rectum");
                Assert.True(rectum.Count > 50, $"{sex} slice {n}: {rectum.Count} pixels of rectum");
                var across = (rectum.Max(p => p.X) - rectum.Min(p => p.X) + 1) * SliceGrid.Pixel;
                var deep = (rectum.Max(p => p.Y) - rectum.Min(p => p.Y) + 1) * SliceGrid.Pixel;
                Assert.True(
                    across <= 0.04f && deep <= 0.045f,
                    $"{sex} slice {n}: the rectum {across * 100:F1} cm across, {deep * 100:F1} cm deep"
                );
                widest = Math.Max(widest, across);
            }
        }
        Assert.True(widest >= 0.03f, $"the ampulla {widest * 100:F1} cm across at most");
    }

    private static List<(int X, int Y)> Pixels(Cut cut, IReadOnlyList<Part> parts, string name) =>
        [
            .. from y in Enumerable.Range(0, cut.Height)
            from x in Enumerable.Range(0, cut.Width)
            let k = cut.Part[y * cut.Width + x]
            where k >= 0 && parts[k].Name == name
            select (x, y),
        ];
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using SkiaSharp;

namespace Anatomy.Content.Tests.Sample;

/// <summary>Transverse slices through the neck and the floor of the mouth, as a teacher reads them, in both sexes.</summary>
public class NeckSliceTests
{
    /// <summary>
    /// At the axis the pharynx's air lies dark in front of the vertebral body, a slit 1.5-2 cm wide; none of the
    /// neck's air lies behind the body's front.
    /// </summary>
    [Fact]
    public void The_pharynx_is_dark_air_in_front_of_the_axis()
    {
        var (parts, n, male, female) = SliceTests.Across(1.484f);
        var at = SliceGrid.Position(Plane.Transverse, n);
        var front = Spine.Bodies[1].Z + 0.0085f;
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            using var ct = SlicePainter.Grey(cut, parts, 0, 1);
            var (widest, behind) = (0f, 0);
            for (var y = 0; y < cut.Height; y++)
            {
                var run = 0;
                for (var x = 0; x < cut.Width; x++)
                {
                    var p = SliceGrid.Point(Plane.Transverse, at, x, y);
                    var dark = cut.Part[y * cut.Width + x] >= 0 && ct.GetPixel(x, y).Red < 40;
                    if (!dark || MathF.Abs(p.X) > 0.04f || p.Z < front - 0.03f || p.Z > 0.04f)
                    {
                        run = 0;
                        continue;
                    }
                    run++;
                    widest = Math.Max(widest, run * SliceGrid.Pixel);
                    behind += p.Z < front - 0.002f ? 1 : 0;
                }
            }
            Assert.True(widest is > 0.014f and < 0.04f, $"{sex}: the airway at C2 is {widest * 100:F1} cm wide");
            Assert.True(behind == 0, $"{sex}: {behind} pixels of air behind the axis's body");
        }
    }

    /// <summary>
    /// At the third cervical vertebra the neck behind the jaw is mostly muscle round the spine and the airway, with fat
    /// under the skin and in the sheaths: less than a fifth of it paints as fat; so too at the axis, above the body
    /// wall's layers.
    /// </summary>
    [Theory]
    [InlineData(1.466f)]
    [InlineData(1.484f)]
    public void The_neck_is_mostly_not_fat(float height)
    {
        var (parts, n, male, female) = SliceTests.Across(height);
        var at = SliceGrid.Position(Plane.Transverse, n);
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (fat, all) = (0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                // Behind the floor of the mouth, which the jaw's section holds.
                if (cut.Part[y * cut.Width + x] < 0 || SliceGrid.Point(Plane.Transverse, at, x, y).Z > 0.02f)
                    continue;
                all++;
                fat += HipSliceTests.IsFat(colour.GetPixel(x, y)) ? 1 : 0;
            }
            Assert.True(fat < all / 5, $"{sex}: {fat} of {all} pixels of the neck at {height} are fat");
        }
    }

    /// <summary>
    /// Level with the lower teeth the tongue fills the jaw's arch: on every row across it, most of what lies between
    /// the bone and teeth of one side and of the other is tongue, and none of the tongue lies outside the arch.
    /// </summary>
    [Fact]
    public void The_tongue_fills_the_arch_of_the_mandible()
    {
        var (parts, n, male, female) = SliceTests.Across(1.484f);
        var at = SliceGrid.Position(Plane.Transverse, n);
        bool Is(Cut cut, int i, params string[] names) => cut.Part[i] >= 0 && names.Contains(parts[cut.Part[i]].Name);
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            var (tongue, inside, outside) = (0, 0, 0);
            for (var y = 0; y < cut.Height; y++)
            {
                var z = SliceGrid.Point(Plane.Transverse, at, 0, y).Z;
                var row = Enumerable.Range(0, cut.Width).Select(x => y * cut.Width + x).ToArray();
                var jaw = row.Where(i => Is(cut, i, "mandible", "lower_teeth")).ToArray();
                var (l, r) = jaw.Length > 0 ? (jaw.Min(), jaw.Max()) : (-1, -1);
                foreach (var i in row.Where(i => Is(cut, i, "tongue")))
                    outside += i < l || i > r ? 1 : 0;
                if (jaw.Length == 0 || z is < 0.01f or > 0.06f)
                    continue;
                for (var i = l + 1; i < r; i++)
                    if (!Is(cut, i, "mandible", "lower_teeth"))
                        (inside, tongue) = (inside + 1, tongue + (Is(cut, i, "tongue") ? 1 : 0));
            }
            Assert.True(tongue > inside * 0.6f, $"{sex}: {tongue} of {inside} pixels within the jaw are tongue");
            Assert.True(outside == 0, $"{sex}: {outside} pixels of tongue outside the jaw's arch");
        }
    }
}

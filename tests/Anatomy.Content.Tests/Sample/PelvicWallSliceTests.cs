using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The lesser pelvis's walls on a transverse slice, as a teacher traces them.</summary>
public class PelvicWallSliceTests
{
    /// <summary>
    /// Through the acetabula the fat within the pelvis and the ischioanal fossa meets its muscles along a curved wall,
    /// the obturator internus swelling over the foramen, the levator's funnel, the gluteus maximus closing the fossa
    /// behind: going out from the midline row by row, where the fat first gives way to muscle does not keep to one
    /// line, front to back, for more than two and a half centimetres. The vessels and nerves in the fat are passed over.
    /// </summary>
    [Theory]
    [InlineData(0.878f)]
    [InlineData(0.867f)]
    public void The_pelvic_fat_meets_its_muscles_along_a_curved_wall(float height)
    {
        var (parts, n, male, female) = SliceTests.Across(height);
        var straight = new List<string>();
        foreach (var (cut, sex) in new[] { (male, Sex.Male), (female, Sex.Female) })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var mid = (int)(0.32f / SliceGrid.Pixel);
            foreach (var side in new[] { 1, -1 })
            {
                // Row by row from in front of the pubis to behind the coccyx: the fat's first muscle outward.
                var walls = new List<(int Row, int X)>();
                for (var y = (int)(0.1f / SliceGrid.Pixel); y < (int)(0.29f / SliceGrid.Pixel); y++)
                {
                    var fat = 0;
                    for (var k = 0; k < (int)(0.1f / SliceGrid.Pixel); k++)
                    {
                        var (i, c) = (y * cut.Width + mid + side * k, colour.GetPixel(mid + side * k, y));
                        if (cut.Part[i] >= 0 && parts[cut.Part[i]].Tissue is Tissue.Blood or Tissue.Nerve)
                            continue;
                        if (HipSliceTests.IsFat(c))
                            fat++;
                        else if (HipSliceTests.IsMuscle(c) && fat >= 3)
                        {
                            walls.Add((y, k));
                            break;
                        }
                        else
                            fat = 0;
                    }
                }
                // The longest run of consecutive rows whose wall stays within a pixel of where the run began.
                var (longest, at) = (0, 0);
                for (var s = 0; s < walls.Count; s++)
                {
                    var e = s;
                    while (
                        e + 1 < walls.Count
                        && walls[e + 1].Row == walls[e].Row + 1
                        && Math.Abs(walls[e + 1].X - walls[s].X) <= 1
                    )
                        e++;
                    if (e - s + 1 > longest)
                        (longest, at) = (e - s + 1, s);
                }
                var mm = longest * SliceGrid.Pixel * 1000;
                if (mm > 25)
                    straight.Add(
                        $"{sex} slice {n}, side {side}: {mm:F0} mm at {walls[at].X * SliceGrid.Pixel * 1000:F0} mm out"
                    );
            }
        }
        Assert.True(straight.Count == 0, "the wall runs straight: " + string.Join("; ", straight));
    }
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using Vector3 = System.Numerics.Vector3;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The genital organs as a section shows their inner parts: the uterus's cavity, the penis's three bodies.</summary>
public class GenitalSliceTests
{
    /// <summary>The slice of a plane nearest where the offset from its position is least.</summary>
    private static (List<Part> Parts, float At, Cut Male, Cut Female) Cut(Plane plane, Func<float, float> off)
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = Enumerable.Range(1, SliceGrid.Count(plane)).MinBy(k => Math.Abs(off(SliceGrid.Position(plane, k))));
        var (male, female) = sampler.Sample(plane, n);
        return (parts, SliceGrid.Position(plane, n), male, female);
    }

    /// <summary>The pixels of a part on a cut, with the model point under each and whether it lies in its cavity.</summary>
    private static List<(Vector3 P, bool Within)> Pixels(List<Part> parts, Cut cut, Plane plane, float at, string name)
    {
        var k = parts.FindIndex(p => p.Name == name);
        var lift = new Vector3(0, SampleBody.CentreHeight, 0);
        return
        [
            .. from y in Enumerable.Range(0, cut.Height)
            from x in Enumerable.Range(0, cut.Width)
            let i = y * cut.Width + x
            where cut.Part[i] == k
            select (SliceGrid.Point(plane, at, x, y) + lift, cut.Room[i] == Room.Chamber),
        ];
    }

    /// <summary>
    /// The median section through the uterus shows its cavity within the thick wall: a thin slit of endometrium up the
    /// body towards the fundus, and below it the cervical canal down to the external os.
    /// </summary>
    [Fact]
    public void The_median_section_shows_the_uterine_cavity_and_the_cervical_canal()
    {
        var (parts, at, _, female) = Cut(Plane.Sagittal, x => x);
        var uterus = Pixels(parts, female, Plane.Sagittal, at, "uterus");
        var cavity = uterus.Where(u => u.Within).Select(u => u.P).ToList();
        Assert.True(cavity.Count > 20, $"{cavity.Count} pixels of cavity in the uterus's section");
        // A slit: a small share of the section, yet from the cervix's lower end nearly to the fundus.
        Assert.True(cavity.Count < uterus.Count / 6, $"the cavity is {cavity.Count} of {uterus.Count} pixels");
        var (os, fundus) = (uterus.MinBy(u => u.P.Y).P, uterus.MaxBy(u => u.P.Y).P);
        Assert.True(cavity.Min(p => p.Y) < os.Y + 0.012f, $"the canal ends at {cavity.Min(p => p.Y):F3}, the os {os}");
        Assert.True(cavity.Max(p => p.Y) > fundus.Y - 0.02f, $"the cavity ends at {cavity.Max(p => p.Y):F3}");
        // Walled all round, but for the canal's opening at the external os.
        var open = cavity.Where(p => p.Y > os.Y + 0.012f && uterus.Count(u => Vector3.Distance(u.P, p) < 0.002f) < 8);
        Assert.True(!open.Any(), $"the cavity opens through the wall at {open.FirstOrDefault()}, the os at {os}");
    }

    /// <summary>
    /// Across the vagina, halfway up, its front and back walls touch: the lumen is a transverse slit walled in front
    /// and behind, its sides turned forward and back into an H; the urethra lies in front of it, the rectum or the
    /// anal canal behind.
    /// </summary>
    [Fact]
    public void Across_the_vagina_its_collapsed_lumen_is_an_H_between_the_urethra_and_the_rectum()
    {
        const float height = 0.832f;
        var (parts, at, _, female) = Cut(Plane.Transverse, y => y + SampleBody.CentreHeight - height);
        var vagina = Pixels(parts, female, Plane.Transverse, at, "vagina");
        var lumen = vagina.Where(p => p.Within).Select(p => p.P).ToList();
        Assert.True(lumen.Count > 15, $"{lumen.Count} pixels of lumen across the vagina");
        var (left, right) = (lumen.Max(p => p.X), lumen.Min(p => p.X));
        Assert.True(left - right > 0.012f, $"the slit {(left - right) * 1000:F0} mm across");
        float Deep(Func<Vector3, bool> where) =>
            lumen.Where(where).DefaultIfEmpty().Max(p => p.Z) - lumen.Where(where).DefaultIfEmpty().Min(p => p.Z);
        var (middle, sides) = (
            Deep(p => Math.Abs(p.X) < 0.002f),
            Math.Min(Deep(p => p.X > left - 0.002f), Deep(p => p.X < right + 0.002f))
        );
        Assert.True(
            middle < 0.004f && sides > middle + 0.003f,
            $"the lumen {middle * 1000:F0} mm deep in the middle, {sides * 1000:F0} at its sides"
        );
        var wall = vagina.Where(p => !p.Within && Math.Abs(p.P.X) < 0.002f).Select(p => p.P.Z).ToList();
        var (front, back) = (lumen.Max(p => p.Z), lumen.Min(p => p.Z));
        Assert.True(wall.Any(z => z > front) && wall.Any(z => z < back), "the lumen is not walled in front and behind");
        List<float> Z(string name) => [.. Pixels(parts, female, Plane.Transverse, at, name).Select(p => p.P.Z)];
        var (urethra, rectum) = (Z("urethra_f"), Z("rectum").Concat(Z("anal_canal_f")).ToList());
        Assert.True(
            urethra.Count > 0 && rectum.Count > 0,
            $"{urethra.Count} pixels of urethra, {rectum.Count} of rectum"
        );
        Assert.True(
            urethra.Average() > front && rectum.Average() < back,
            $"the urethra at {urethra.Average():F3}, the rectum at {rectum.Average():F3}, the lumen {back:F3} to {front:F3}"
        );
    }

    /// <summary>
    /// Across the hanging shaft of the penis the two corpora cavernosa lie side by side in front, the corpus
    /// spongiosum behind them on the midline, on the urethral side, and the urethra within the spongiosum.
    /// </summary>
    [Fact]
    public void Across_the_penis_the_spongiosum_carries_the_urethra_behind_the_two_cavernosa()
    {
        const float height = 0.79f;
        var (parts, at, male, _) = Cut(Plane.Transverse, y => y + SampleBody.CentreHeight - height);
        var penis = Pixels(parts, male, Plane.Transverse, at, "penis");
        var (spongiosum, cavernosa) = (
            penis.Where(p => p.Within).Select(p => p.P).ToList(),
            penis.Where(p => !p.Within).Select(p => p.P).ToList()
        );
        Assert.True(spongiosum.Count > 40, $"{spongiosum.Count} pixels of spongiosum");
        var (left, right) = (cavernosa.Where(p => p.X > 0.003f).ToList(), cavernosa.Where(p => p.X < -0.003f).ToList());
        Assert.True(left.Count > 60 && right.Count > 60, $"cavernosa {left.Count} left, {right.Count} right");
        var middle = spongiosum.Average(p => p.X);
        Assert.True(Math.Abs(middle) < 0.002f, $"the spongiosum's middle {middle * 1000:F1} mm aside");
        Assert.True(
            spongiosum.Average(p => p.Z) < Math.Min(left.Average(p => p.Z), right.Average(p => p.Z)) - 0.005f,
            "the spongiosum does not lie behind the cavernosa"
        );
        var urethra = Pixels(parts, male, Plane.Transverse, at, "urethra").Select(u => u.P).ToList();
        Assert.True(urethra.Count > 10, $"{urethra.Count} pixels of urethra across the shaft");
        // Within it: the spongiosum lies round the urethra on every side.
        Assert.All(
            urethra,
            u =>
                Assert.True(
                    spongiosum.Any(s => s.X < u.X - 0.001f)
                        && spongiosum.Any(s => s.X > u.X + 0.001f)
                        && spongiosum.Any(s => s.Z < u.Z - 0.001f)
                        && spongiosum.Any(s => s.Z > u.Z + 0.001f),
                    $"the urethra at {u} lies outside the spongiosum"
                )
        );
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The man's urethra and the ducts that bring the sperm to it, each a tube a student can follow.</summary>
public class MaleDuctTests
{
    private static Mesh Shown(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    private static Part Named(string name) => SampleMeshes.Named(name);

    /// <summary>
    /// Each sex's urinary system has its own urethra: his from within the bladder's neck through the prostate, round
    /// under the symphysis and down the penis to the glans's tip; hers a short tube of a few centimetres.
    /// </summary>
    [Fact]
    public void Each_sex_has_its_own_urethra_his_to_the_glans_tip()
    {
        var urethras = SampleBody.Parts.Where(p => p.System == "泌尿系统" && p.EnName == "Urethra").ToList();
        Assert.Equal(new[] { Sex.Male, Sex.Female }.Order(), urethras.Select(p => p.Sex).Order());

        var mesh = Shown(urethras.Single(p => p.Sex == Sex.Male).Name);
        var his = mesh.Positions;
        var top = his.MaxBy(p => p.Y);
        Assert.True(
            Named("urinary_bladder").Shape.Distance(top) < 0,
            $"his urethra begins at {top}, outside the bladder"
        );
        Assert.Contains(his, p => Named("prostate").Shape.Distance(p) < -0.008f);
        var (tip, glans) = (his.MinBy(p => p.Y), Shown("penis").Positions.MinBy(p => p.Y));
        Assert.True(Vector3.Distance(tip, glans) < 0.004f, $"his urethra ends at {tip}, the glans's tip at {glans}");
        // Along its wall from end to end, round its bends under and in front of the symphysis.
        Assert.InRange(Along(mesh, top, tip), 0.15f, 0.23f);

        var hers = Shown(urethras.Single(p => p.Sex == Sex.Female).Name);
        var (upper, lower) = (hers.Positions.MaxBy(p => p.Y), hers.Positions.MinBy(p => p.Y));
        Assert.True(Along(hers, upper, lower) < 0.09f, "her urethra runs as long as his");
    }

    /// <summary>The shortest way over the mesh's edges between two of its vertices.</summary>
    private static float Along(Mesh mesh, Vector3 from, Vector3 to) =>
        Rays.Along(mesh, Array.IndexOf(mesh.Positions, from))[Array.IndexOf(mesh.Positions, to)];

    /// <summary>
    /// Each ductus deferens begins on its testis in the scrotum, rises in the spermatic cord in front of the pubis to
    /// the deep inguinal ring out beside the bladder, and runs back along the pelvis's side wall to behind the bladder
    /// and into the prostate, as one tube.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void Each_ductus_deferens_runs_from_the_scrotum_to_the_prostate(string side)
    {
        var ductus = Shown("ductus_deferens_" + side).Positions;
        var bladder = Shown("urinary_bladder").Positions;
        var (testis, prostate) = (Named("testis_" + side).Shape, Named("prostate").Shape);
        var start = ductus.MinBy(p => p.Y);
        Assert.True(testis.Distance(start) < 0.004f, $"it begins at {start}, away from the testis");
        Assert.Contains(ductus, p => prostate.Distance(p) < -0.002f);
        // Out at the deep ring, beside and above the bladder, in front of it.
        var ring = ductus.MaxBy(p => Math.Abs(p.X));
        Assert.True(
            Math.Abs(ring.X) > bladder.Max(p => Math.Abs(p.X)) + 0.02f && ring.Y > bladder.Average(p => p.Y),
            $"its outermost point at {ring}"
        );
        Assert.True(ductus.Max(p => p.Z) > bladder.Max(p => p.Z), "it does not rise in front of the bladder");
        // Behind the bladder, near the midline, on its way to the prostate.
        Assert.Contains(ductus, p => Math.Abs(p.X) < 0.02f && p.Z < bladder.Min(b => b.Z) + 0.005f);
    }

    /// <summary>
    /// Each spermatic cord runs from the superficial inguinal ring, above and beside the pubic tubercle, down in front
    /// of the pubis to the upper pole of its testis, and carries its ductus deferens within it all the way.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void Each_spermatic_cord_carries_its_ductus_from_the_superficial_ring_to_the_testis(string side)
    {
        var cord = Named("spermatic_cord_" + side);
        Assert.Equal(("精索", "生殖系统", Sex.Male), (cord.ChName[1..], cord.System, cord.Sex));
        var shown = Shown(cord.Name).Positions;
        var (bottom, top) = (shown.MinBy(p => p.Y), shown.MaxBy(p => p.Y));
        var testis = Named("testis_" + side).Shape;
        var pole = SampleMeshes.Alone(Named("testis_" + side)).Positions.MaxBy(p => p.Y);
        Assert.True(Vector3.Distance(bottom, pole) < 0.012f, $"it ends at {bottom}, the testis's upper pole at {pole}");
        Assert.True(testis.Distance(bottom) < 0.002f, $"it ends at {bottom}, off its testis");
        // The tubercle; the right side is the left's mirror.
        var tubercle = new Vector3(side == "l" ? 0.02f : -0.02f, 0.872f, 0.07f);
        Assert.True(
            top.Y - tubercle.Y is > 0.005f and < 0.025f
                && Math.Abs(top.X) - Math.Abs(tubercle.X) is > 0.005f and < 0.03f,
            $"it begins at {top}, the pubic tubercle at {tubercle}"
        );
        Assert.True(top.Z > tubercle.Z, $"it begins at {top}, behind the pubis");
        // Its stretch in front of the pubis, not where it runs down the pelvis's wall at the same heights.
        var ductus = Shown("ductus_deferens_" + side)
            .Positions.Where(p => p.Y > bottom.Y + 0.01f && p.Y < top.Y - 0.008f && p.Z > 0.07f)
            .ToList();
        Assert.NotEmpty(ductus);
        var outside = ductus.Where(p => cord.Shape.Distance(p) > 0.0005f).ToList();
        Assert.True(outside.Count == 0, $"{outside.Count} of the ductus's {ductus.Count} points out of the cord");
    }

    /// <summary>
    /// Out of the inguinal canal each ductus enters the belly at the deep ring, one or two centimetres above the
    /// inguinal ligament's midpoint and lateral to the external iliac artery, then hooks in over the external iliac
    /// artery and vein to the pelvis's side wall: nowhere does it pass beneath either of them.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void Each_ductus_enters_at_the_deep_ring_and_hooks_over_the_iliac_vessels(string side)
    {
        var ductus = Shown("ductus_deferens_" + side).Positions;
        // Halfway from the anterior superior iliac spine to the pubic tubercle; the right side is the left's mirror.
        var midpoint = Vector3.Lerp(new Vector3(0.115f, 0.962f, 0.052f), new Vector3(0.02f, 0.872f, 0.07f), 0.5f);
        var top = ductus.MaxBy(p => p.Y);
        Assert.InRange(top.Y - midpoint.Y, 0.005f, 0.02f);
        // The artery's axis where it passes behind the ligament, its front-most stretch.
        var artery = Shown("external_iliac_artery_" + side).Positions;
        var front = artery.Max(p => p.Z);
        var axis = artery.Where(p => p.Z > front - 0.004f).Average(p => Math.Abs(p.X));
        Assert.True(
            Math.Abs(top.X) > axis,
            $"its highest point at {top} lies medial to the artery's line at {axis:F3}"
        );
        foreach (var vessel in new[] { "external_iliac_artery_", "external_iliac_vein_" })
        {
            var shape = Named(vessel + side).Shape;
            var under = ductus.FirstOrDefault(p =>
                Enumerable.Range(1, 30).Any(mm => shape.Distance(p + new Vector3(0, mm * 0.001f, 0)) < 0)
            );
            Assert.True(under == default, $"it passes beneath the {vessel}{side} at {under}");
        }
    }
}

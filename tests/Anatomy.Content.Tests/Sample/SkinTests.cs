using System.Numerics;
using Anatomy.Content.Sample.Body;
using Xunit;

namespace Anatomy.Content.Tests.Sample;

public class SkinTests
{
    /// <summary>Bones, organs and muscles showing through the skin make the body look flayed.</summary>
    [Fact]
    public void Nothing_but_the_external_genitals_pierces_the_skin()
    {
        // The skin is meshed on a centimetre grid, so a few millimetres are within its own error.
        const float allowed = 0.006f;
        var skin = SampleBody.Parts.Single(p => p.Id == BodyBuilder.SkinId).Shape;
        var pierced = SampleBody
            .Parts.Where(p => p.Id != BodyBuilder.SkinId && p.Name is not ("penis" or "testis_l" or "testis_r"))
            .AsParallel()
            .Select(p => (p.Name, Out: Deepest(p, skin)))
            .Where(r => r.Out > allowed)
            .Select(r => $"{r.Name} {r.Out * 1000:F0} mm")
            .ToList();
        Assert.Empty(pierced);
    }

    private static float Deepest(Part part, Anatomy.Content.Sample.Shapes.Shape skin)
    {
        const float step = 0.006f;
        var b = part.Shape.Bounds;
        var worst = float.MinValue;
        for (var x = b.Min.X; x <= b.Max.X; x += step)
        for (var y = b.Min.Y; y <= b.Max.Y; y += step)
        for (var z = b.Min.Z; z <= b.Max.Z; z += step)
        {
            var q = new Vector3(x, y, z);
            if (part.Shape.Distance(q) <= 0)
                worst = Math.Max(worst, skin.Distance(q));
        }
        return worst;
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The areolae and nipples, each its own part on the skin of its sex.</summary>
public class AreolaTests
{
    /// <summary>
    /// Seen from in front on the drawn meshes, the nipple and the ring round it show the areola's own colour, darker
    /// than the skin, and a little beyond the areola's edge the skin shows again: a disc round the nipple, on both
    /// breasts of both sexes.
    /// </summary>
    [Theory]
    [InlineData("skin", "areola", 0.097f, 1.243f, 0.02f)]
    [InlineData("skin_f", "areola_f", 0.1f, 1.243f, 0.028f)]
    public void The_areola_shows_darker_than_the_skin_round_the_nipple(
        string skin,
        string areola,
        float x,
        float y,
        float beyond
    )
    {
        string[] names = [skin, areola + "_l", areola + "_r"];
        var meshes = SampleMeshes.Value.Where(m => names.Contains(m.Part.Name)).ToList();
        var (outside, ring) = (SampleMeshes.Named(skin).Color, SampleMeshes.Named(areola + "_l").Color);
        Assert.True(Light(ring) < 0.75f * Light(outside), $"areola {ring}, skin {outside}");
        var faults = new List<string>();
        foreach (var side in new[] { 1, -1 })
            for (var a = 0; a < 8; a++)
                foreach (var (r, expected) in new[] { (0f, areola), (0.008f, areola), (beyond, skin) })
                {
                    var from = new Vector3(
                        side * x + r * MathF.Cos(a * MathF.Tau / 8),
                        y + r * MathF.Sin(a * MathF.Tau / 8),
                        0.4f
                    );
                    var met = meshes
                        .Select(m => (m.Part.Name, At: Rays.First(m.Mesh, from, -Vector3.UnitZ)))
                        .MinBy(h => h.At);
                    if (!met.Name.StartsWith(expected, StringComparison.Ordinal) || met.At == float.PositiveInfinity)
                        faults.Add($"{met.Name} at {from.X:F3}, {from.Y:F3}, not the {expected}");
                }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The areola's rim is a round line where it meets the skin: round the nipple, the distance from it at which the
    /// surface met along the nipple's axis turns from the areola to the skin varies by less than two millimetres. A
    /// disc cut out of a sheet on the skin by a ball lies lopsided round the nipple where the breast curves away, at an
    /// edge the grid draws many-sided.
    /// </summary>
    [Theory]
    [InlineData("skin", "areola_l", false)]
    [InlineData("skin_f", "areola_f_l", true)]
    public void The_areolas_rim_is_round_about_the_nipple(string skin, string areola, bool female)
    {
        var (under, over) = (Mesh(skin), Mesh(areola));
        var (nipple, axis, radius, _, _, _) = Breast.Form(female);
        var up = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var right = Vector3.Cross(up, axis);
        // How much nearer than the skin the areola is met, down the nipple's axis r from it.
        float Proud(Vector3 across, float r)
        {
            var from = nipple + across * r + axis * 0.05f;
            return Rays.First(under, from, -axis) - Rays.First(over, from, -axis);
        }
        var rims = new List<float>();
        for (var k = 0; k < 36; k++)
        {
            var across = up * MathF.Cos(k * MathF.Tau / 36) + right * MathF.Sin(k * MathF.Tau / 36);
            var (inner, outer) = (0.5f * radius, 1.5f * radius);
            Assert.True(Proud(across, inner) > 0 && !(Proud(across, outer) > 0), $"no rim at {k * 10}°");
            while (outer - inner > 0.00002f)
            {
                var mid = (inner + outer) / 2;
                (inner, outer) = Proud(across, mid) > 0 ? (mid, outer) : (inner, mid);
            }
            rims.Add(inner);
        }
        Assert.True(
            rims.Max() - rims.Min() < 0.002f,
            $"the rim lies {rims.Min() * 1000:F1} to {rims.Max() * 1000:F1} mm from the nipple"
        );
    }

    private static Anatomy.Content.Sample.Meshing.Mesh Mesh(string part) =>
        SampleMeshes.Value.Single(m => m.Part.Name == part).Mesh;

    private static float Light(SkiaSharp.SKColor c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;
}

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

    private static float Light(SkiaSharp.SKColor c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;
}

using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The belly's flat muscles as the meshes a learner sees and picks draw them.</summary>
public class AbdominalWallTests
{
    /// <summary>
    /// Going in from the side over the flank, between the iliac crest and the costal margin, a line meets the external
    /// oblique, then the internal oblique, then the transversus abdominis: each a sheet of its own some millimetres
    /// thick, the next one starting only behind the last, on both sides of both sexes.
    /// </summary>
    [Theory]
    [InlineData(Sex.Male)]
    [InlineData(Sex.Female)]
    public void A_line_in_from_the_side_meets_the_three_flat_muscles_in_order(Sex sex)
    {
        var f = sex == Sex.Female ? "_f" : "";
        var faults = new List<string>();
        foreach (var side in new[] { "_l", "_r" })
        {
            var sheets = new[] { "external_oblique", "internal_oblique", "transversus_abdominis" }
                .Select(n => SampleMeshes.Value.Single(m => m.Part.Name == n + f + side).Mesh)
                .ToArray();
            var sign = side == "_l" ? 1 : -1;
            foreach (var y in new[] { 1.02f, 1.05f })
            foreach (var z in new[] { 0f, 0.03f })
            {
                var from = new Vector3(0.25f * sign, y, z);
                var runs = sheets
                    .Select(s => Rays.Runs(s, t => from - new Vector3(sign * t, 0, 0), 0, 0.2f).FirstOrDefault())
                    .ToArray();
                var shown =
                    $"{side} at {y:F2} m, z {z:F2}: "
                    + string.Join(", ", runs.Select(r => $"{r.From * 1000:F0}-{r.To * 1000:F0} mm"));
                if (runs.Any(r => r.To - r.From < 0.004f) || runs[1].From < runs[0].To || runs[2].From < runs[1].To)
                    faults.Add(shown);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

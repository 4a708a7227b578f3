using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The forms of the muscles that the skin is drawn over and a learner names them by.</summary>
public class MuscleFormTests
{
    /// <summary>
    /// The trapezius and the latissimus are broad smooth sheets, not cords with thin webs between them, which ridge
    /// the skin drawn over them: seen from behind, down a line across each, the muscle's back keeps its slope close to
    /// the mean slope of the two centimetres above and below.
    /// </summary>
    [Theory]
    [InlineData("trapezius_l", 0.04f, 1.26f, 1.36f)]
    [InlineData("latissimus_dorsi_l", 0.06f, 1.135f, 1.19f)]
    public void The_backs_flat_muscles_are_smooth_sheets(string name, float x, float from, float to)
    {
        const float step = 0.005f;
        var shape = SampleBody.Parts.Single(p => p.Name == name).Shape;
        float Back(float y)
        {
            var z = -0.3f;
            for (var d = 1f; d > 0.00005f; z += d)
            {
                d = shape.Distance(new Vector3(x, y, z));
                Assert.True(z < 0, $"{name} does not cover x {x}, height {y:F3}");
            }
            return z;
        }
        var n = (int)MathF.Round((to - from) / step) + 8;
        var depth = Enumerable.Range(0, n + 1).Select(i => Back(from - 4 * step + i * step)).ToArray();
        var slope = Enumerable.Range(1, n - 1).Select(i => (depth[i + 1] - depth[i - 1]) / (2 * step)).ToArray();
        var ridges = Enumerable
            .Range(3, slope.Length - 6)
            .Select(i => (Y: from - 3 * step + i * step, Off: Math.Abs(slope[i] - slope[(i - 3)..(i + 4)].Average())))
            .Where(r => r.Off > 0.15f)
            .Select(r => $"slope {r.Off:F2} off its mean at height {r.Y:F3}")
            .ToList();
        Assert.True(ridges.Count == 0, string.Join("\n", ridges));
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// The forearm's superficial flexors and extensors are examined one by one: looked at from the front, the back or the
/// ulnar side, the left forearm shows each of them side by side on its face, not one mass standing for them all.
/// </summary>
public class ForearmMuscleTests
{
    [Theory]
    // From the front, across the upper forearm below the elbow and across its middle.
    [InlineData(0, 1, 1.03f, new[] { "pronator_teres", "flexor_carpi_radialis", "palmaris_longus", "brachioradialis" })]
    [InlineData(0, 1, 0.95f, new[] { "flexor_carpi_radialis", "palmaris_longus", "flexor_digitorum_superficialis" })]
    // From the ulnar side, the ulnar flexor in front of the ulna and the ulnar extensor behind it.
    [InlineData(-1, 0, 0.97f, new[] { "flexor_carpi_ulnaris", "extensor_carpi_ulnaris" })]
    // From behind, the radial extensors beside the brachioradialis, then the fingers' extensor and the ulnar one.
    [InlineData(
        0,
        -1,
        0.97f,
        new[]
        {
            "extensor_carpi_radialis_longus",
            "extensor_carpi_radialis_brevis",
            "extensor_digitorum",
            "extensor_carpi_ulnaris",
        }
    )]
    public void Each_superficial_muscle_shows_on_the_forearm(float dx, float dz, float y, string[] expected)
    {
        var parts = SampleBody
            .Parts.Where(p =>
                p.Name.EndsWith("_l")
                && (p.Group == "上肢肌" || p.Name is "radius_l" or "ulna_l")
                && p.Shape.Bounds.Min.Y < y
                && p.Shape.Bounds.Max.Y > y
            )
            .ToList();
        var look = Vector3.Normalize(new Vector3(-dx, 0, -dz));
        // Rays across the forearm, a millimetre apart, from outside it towards its axis.
        var axis = new Vector3(0.216f + (1.09f - y) * 0.165f, y, 0);
        var across = Vector3.Cross(look, Vector3.UnitY);
        var seen = new HashSet<string>();
        for (var s = -0.05f; s <= 0.05f; s += 0.001f)
        {
            var p = axis - look * 0.1f + across * s;
            for (var t = 0f; t < 0.2f; )
            {
                var (d, part) = parts.Select(q => (q.Shape.Distance(p), q.Name)).MinBy(x => x.Item1);
                if (d < 0.0002f)
                {
                    seen.Add(part[..^2]);
                    break;
                }
                var step = Math.Max(d, 0.0003f);
                p += look * step;
                t += step;
            }
        }
        Assert.Subset(seen, expected.ToHashSet());
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The long bones of the left limbs: their shafts and the bones' ends at the elbow.</summary>
public class LongBoneTests
{
    /// <summary>
    /// Down a shaft the bone's width changes only slowly: it keeps within a fraction of a millimetre of its average
    /// over the two centimetres round, where a shaft of beads swells and narrows again every couple of centimetres.
    /// </summary>
    [Theory]
    [InlineData("humerus_l", 1.3f, 1.175f)]
    [InlineData("radius_l", 1.015f, 0.87f)]
    [InlineData("ulna_l", 1.04f, 0.87f)]
    [InlineData("femur_l", 0.78f, 0.6f)]
    [InlineData("tibia_l", 0.365f, 0.175f)]
    [InlineData("fibula_l", 0.4f, 0.11f)]
    public void A_shaft_is_smooth_along_its_length(string bone, float top, float bottom)
    {
        var s = Shape(bone);
        var heights = new List<float>();
        for (var y = top; y > bottom; y -= 0.001f)
            heights.Add(y);
        var middles = heights.Select(y => Middle(s, y)).ToArray();
        foreach (var across in new[] { Vector3.UnitX, Vector3.UnitZ })
        {
            var widths = middles.Select(m => Width(s, m, across)).ToArray();
            for (var i = 10; i + 10 < widths.Length; i++)
            {
                var round = widths[(i - 10)..(i + 11)].Average();
                Assert.True(
                    Math.Abs(widths[i] - round) < 0.0003f,
                    $"{bone} at {heights[i]:F3}: {widths[i] * 1000:F2} mm across {across}, {round * 1000:F2} round it"
                );
            }
        }
    }

    /// <summary>
    /// Each long bone is as long as a real one in a body of this height (a man of 1.75 m has a humerus of 33 to 34 cm,
    /// a radius of 25 to 26, a femur of 46 to 47 and a tibia of 37 to 38; this body is a little shorter): measured
    /// along the line between its shaft's middles at two heights, from end to end.
    /// </summary>
    [Theory]
    [InlineData("humerus_l", 1.3f, 1.15f, 0.315f, 0.345f)]
    [InlineData("radius_l", 1.02f, 0.88f, 0.24f, 0.265f)]
    [InlineData("femur_l", 0.8f, 0.6f, 0.45f, 0.475f)]
    [InlineData("tibia_l", 0.35f, 0.18f, 0.365f, 0.395f)]
    public void A_long_bone_is_as_long_as_a_real_one(string bone, float upper, float lower, float least, float most)
    {
        var s = Shape(bone);
        var axis = Vector3.Normalize(Middle(s, upper) - Middle(s, lower));
        var b = s.Bounds;
        var (top, bottom) = (float.MinValue, float.MaxValue);
        for (var x = Math.Max(b.Min.X, 0.0005f); x < b.Max.X; x += 0.0015f)
        for (var y = b.Min.Y; y < b.Max.Y; y += 0.0015f)
        for (var z = b.Min.Z; z < b.Max.Z; z += 0.0015f)
        {
            var p = new Vector3(x, y, z);
            if (s.Distance(p) < 0)
                (top, bottom) = (Math.Max(top, Vector3.Dot(p, axis)), Math.Min(bottom, Vector3.Dot(p, axis)));
        }
        Assert.InRange(top - bottom, least, most);
    }

    /// <summary>
    /// The trochlea is a spool round its axis across the elbow: in front, below and behind, where the ulna's notch
    /// wraps it, its waist lies a couple of millimetres inside both its lips, the medial lip the larger.
    /// </summary>
    [Fact]
    public void The_trochlea_is_a_spool_waisted_between_its_lips()
    {
        var h = Shape("humerus_l");
        var centre = new Vector3(0, 1.074f, 0.003f);
        foreach (var degrees in new[] { 0f, 45f, 90f, 135f })
        {
            var a = degrees * MathF.PI / 180;
            var outward = new Vector3(0, -MathF.Sin(a), MathF.Cos(a));
            float Rim(float x) => Reach(h, centre with { X = x }, outward);
            var (medial, waist, lateral) = (Rim(0.1935f), Rim(0.2035f), Rim(0.2105f));
            Assert.True(
                waist < lateral - 0.0015f && lateral < medial,
                $"at {degrees} degrees from the front: lips {medial * 1000:F1} and {lateral * 1000:F1} mm, waist {waist * 1000:F1}"
            );
        }
    }

    /// <summary>
    /// The humerus widens to its epicondyles, the medial the larger; below them the trochlea is a spool, waisted
    /// between its lips, the capitulum beside it round; behind, the olecranon fossa is hollowed above the trochlea.
    /// </summary>
    [Fact]
    public void The_humerus_widens_to_its_epicondyles_over_a_trochlea_and_a_capitulum()
    {
        var h = Shape("humerus_l");
        var shaft = Middle(h, 1.16f);
        var elbow = Section(h, 1.09f).ToList();
        var (medial, lateral) = (shaft.X - elbow.Min(p => p.X), elbow.Max(p => p.X) - shaft.X);
        Assert.InRange(medial + lateral, 0.052f, 0.064f);
        Assert.True(medial > lateral + 0.004f, $"medial epicondyle {medial}, lateral {lateral}");
        // The shaft's own width, well up the arm, is a fraction of the elbow's.
        Assert.True(Width(h, shaft, Vector3.UnitX) < (medial + lateral) / 2.5f);

        // The bone's lowest reach across the elbow from the medial side: the trochlea's two lips, its groove between,
        // the capitulum's round.
        float Low(float x, float z = 0.003f) => Reach(h, new Vector3(x, 1.08f, z), -Vector3.UnitY);
        var (lip, groove, rim) = (Low(0.196f), Low(0.2035f), Low(0.211f));
        Assert.True(groove < Math.Min(lip, rim) - 0.001f, $"trochlea lips {lip}, {rim}, groove {groove}");
        var capitulum = Section(h, 1.072f).Where(p => p.X > 0.219f).ToList();
        var (wide, deep) = (
            capitulum.Max(p => p.X) - capitulum.Min(p => p.X),
            capitulum.Max(p => p.Z) - capitulum.Min(p => p.Z)
        );
        Assert.InRange(wide / deep, 0.7f, 1.4f);

        // The back above the trochlea lies further forward in the fossa than at the pillars either side of it.
        float Back(float x) => Reach(h, new Vector3(x, 1.097f, 0), -Vector3.UnitZ);
        var fossa = Back(0.2065f);
        Assert.True(fossa < Math.Min(Back(0.195f), Back(0.225f)) - 0.003f, $"fossa {fossa}");
    }

    /// <summary>
    /// The ulna's olecranon rises behind the trochlea to above it, its coronoid process reaches forward under it, and
    /// between them the trochlear notch holds the humerus without either bone in the other.
    /// </summary>
    [Fact]
    public void The_ulna_wraps_the_trochlea_between_the_olecranon_and_the_coronoid()
    {
        var (u, h) = (Shape("ulna_l"), Shape("humerus_l"));
        var behind = Section(u, 1.092f).ToList();
        Assert.NotEmpty(behind);
        Assert.True(behind.Max(p => p.Z) < -0.005f, $"the olecranon reaches forward to z {behind.Max(p => p.Z)}");
        var top = Enumerable.Range(0, 60).Select(k => 1.12f - k * 0.001f).First(y => Section(u, y).Any());
        var notch = Reach(h, new Vector3(0.2035f, 1.08f, 0.003f), -Vector3.UnitY);
        Assert.InRange(top - (1.08f - notch), 0.022f, 0.032f);
        var coronoid = Section(u, 1.068f).Max(p => p.Z);
        Assert.True(coronoid > 0.006f, $"the coronoid reaches z {coronoid}");
        var overlap = Section(u, 1.078f).Concat(Section(u, 1.066f)).Count(p => h.Distance(p) < -0.001f);
        Assert.True(overlap == 0, $"{overlap} points of the ulna inside the humerus");
    }

    /// <summary>
    /// The radius' head is a disc under the capitulum, round and a couple of centimetres across, shallow, hollowed
    /// on top; below it the neck is narrower.
    /// </summary>
    [Fact]
    public void The_radial_head_is_a_disc_on_a_neck()
    {
        var r = Shape("radius_l");
        var head = Section(r, 1.061f).ToList();
        var (wide, deep) = (head.Max(p => p.X) - head.Min(p => p.X), head.Max(p => p.Z) - head.Min(p => p.Z));
        Assert.InRange(wide, 0.018f, 0.024f);
        Assert.InRange(wide / deep, 0.85f, 1.15f);
        var centre = Middle(r, 1.061f);
        var edge = centre + new Vector3(0, 0, wide * 0.4f);
        var (up, rim) = (Reach(r, centre, Vector3.UnitY), Reach(r, edge, Vector3.UnitY));
        Assert.True(up < rim - 0.0007f, $"the fovea {up} below the rim {rim}");
        var tall = rim + Reach(r, edge, -Vector3.UnitY);
        var neck = Width(r, Middle(r, 1.048f), Vector3.UnitZ);
        Assert.True(tall < 0.55f * wide && neck < 0.65f * wide, $"head {tall} tall, {wide} wide, neck {neck}");
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>How far from a point inside the shape its surface lies along a direction, to a tenth of a millimetre.</summary>
    private static float Reach(Shape s, Vector3 from, Vector3 along)
    {
        var (inside, outside) = (0f, 0.0005f);
        while (s.Distance(from + along * outside) < 0)
            (inside, outside) = (outside, outside + 0.0005f);
        for (var k = 0; k < 12; k++)
        {
            var t = (inside + outside) / 2;
            if (s.Distance(from + along * t) < 0)
                inside = t;
            else
                outside = t;
        }
        return (inside + outside) / 2;
    }

    private static float Width(Shape s, Vector3 middle, Vector3 across) =>
        Reach(s, middle, across) + Reach(s, middle, -across);

    /// <summary>The middle of the left part's section at this height.</summary>
    private static Vector3 Middle(Shape s, float y)
    {
        var inside = Section(s, y).ToList();
        Assert.NotEmpty(inside);
        return inside.Aggregate(Vector3.Zero, (a, p) => a + p) / inside.Count;
    }

    /// <summary>Points a millimetre apart inside the shape at this height, within its bounds.</summary>
    private static IEnumerable<Vector3> Section(Shape s, float y)
    {
        var b = s.Bounds;
        for (var x = Math.Max(b.Min.X, 0.0005f); x < b.Max.X; x += 0.001f)
        for (var z = b.Min.Z; z < b.Max.Z; z += 0.001f)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                yield return new Vector3(x, y, z);
    }
}

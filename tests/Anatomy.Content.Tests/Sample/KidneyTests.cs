using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Slices;
using Plane = Anatomy.Content.Sample.Slices.Plane;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The kidneys with their pelves and ureters, the adrenals and the spleen, as the meshes draw them.</summary>
public class KidneyTests
{
    private static Mesh Shown(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    private static Vector3 Mean(IEnumerable<Vector3> points) =>
        points.Aggregate((Sum: Vector3.Zero, N: 0), (s, p) => (s.Sum + p, s.N + 1), s => s.Sum / s.N);

    /// <summary>Where the ureter comes out of the kidney: its surface just outside the kidney's, near its middle.</summary>
    private static Vector3 Exit(string side)
    {
        var kidney = SampleMeshes.Named("kidney_" + side).Shape;
        var centre = Mean(Shown("kidney_" + side).Positions);
        return Mean(
            Shown("ureter_" + side)
                .Positions.Where(p => p.Y > centre.Y - 0.03f && kidney.Distance(p) is > 0.003f and < 0.008f)
        );
    }

    /// <summary>
    /// A bean with a hilum: a ray aimed at the kidney from the side its ureter leaves, forward and in, enters it a
    /// centimetre deeper at the hilum than two centimetres above or below it. The ureter leaves medial to the kidney's
    /// middle and in front of it, and the renal pelvis within the hilum is twice as wide as the ureter on the psoas.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void A_kidney_is_a_bean_whose_pelvis_leaves_its_medial_hilum_as_the_ureter(string side)
    {
        var kidney = Shown("kidney_" + side);
        var centre = Mean(kidney.Positions);
        var exit = Exit(side);
        Assert.True(
            Math.Abs(exit.X) < Math.Abs(centre.X) - 0.008f,
            $"the ureter leaves at {exit}, the kidney at {centre}"
        );
        Assert.True(exit.Z > centre.Z + 0.005f, $"the ureter leaves behind: {exit}, the kidney at {centre}");

        var facing = Vector3.Normalize((centre - exit) with { Y = 0 });
        float Depth(float y)
        {
            var middle = Mean(kidney.Positions.Where(p => Math.Abs(p.Y - y) < 0.003f)) with { Y = y };
            return Rays.First(kidney, middle - 0.08f * facing, facing);
        }
        var hilum = Enumerable.Range(-3, 7).Max(k => Depth(exit.Y + k * 0.003f));
        var (above, below) = (Depth(exit.Y + 0.024f), Depth(exit.Y - 0.022f));
        Assert.True(
            hilum > Math.Max(above, below) + 0.01f,
            $"the ray enters {hilum * 100:F1} cm deep at the hilum, {above * 100:F1} above, {below * 100:F1} below"
        );

        var ureter = Shown("ureter_" + side).Positions;
        List<Vector3> Ring(float y, float within) =>
            [
                .. ureter.Where(p =>
                    Math.Abs(p.Y - y) < 0.003f && Vector3.Distance(p with { Y = 0 }, centre with { Y = 0 }) < within
                ),
            ];
        var pelvis = Enumerable.Range(-2, 6).Select(k => Ring(exit.Y + k * 0.003f, 0.03f)).Max(Widest);
        // A slanting tube's section is long; its narrowest width is the tube's.
        var tube = Narrowest(Ring(exit.Y - 0.06f, 1));
        Assert.True(pelvis > 2 * tube, $"the pelvis {pelvis * 100:F1} cm wide, the ureter {tube * 100:F1}");
    }

    /// <summary>Each kidney some 11 by 6 by 3 cm, its upper pole further back than its lower; the left higher.</summary>
    [Fact]
    public void The_kidneys_are_of_a_kidneys_size_and_the_left_lies_higher()
    {
        foreach (var side in new[] { "l", "r" })
        {
            var p = Shown("kidney_" + side).Positions;
            var (length, width, thick) = Extents(p);
            Assert.True(length is > 0.1f and < 0.12f, $"{side}: {length * 100:F1} cm long");
            Assert.True(width is > 0.05f and < 0.065f, $"{side}: {width * 100:F1} cm wide");
            Assert.True(thick is > 0.026f and < 0.038f, $"{side}: {thick * 100:F1} cm thick");
            var (top, bottom) = (
                Mean(p.Where(a => a.Y > p.Max(b => b.Y) - 0.02f)),
                Mean(p.Where(a => a.Y < p.Min(b => b.Y) + 0.02f))
            );
            Assert.True(top.Z < bottom.Z - 0.01f, $"{side}: poles {top}, {bottom}");
        }
        var (left, right) = (Mean(Shown("kidney_l").Positions), Mean(Shown("kidney_r").Positions));
        Assert.InRange(left.Y - right.Y, 0.008f, 0.025f);
    }

    /// <summary>
    /// The right adrenal a pyramid on the upper pole, not a flat plate: its sections over a centimetre thick in every
    /// direction near its base, and narrowing up to its apex. The left a crescent down the medial border: the middles
    /// of its sections bow out from the line between its ends, and its lower end comes down towards the hilum.
    /// </summary>
    [Fact]
    public void The_right_adrenal_is_a_pyramid_and_the_left_a_crescent()
    {
        var right = Shown("adrenal_gland_r").Positions;
        var (low, high) = (right.Min(p => p.Y), right.Max(p => p.Y));
        List<Vector3> Section(Vector3[] p, float y) => [.. p.Where(a => Math.Abs(a.Y - y) < 0.0015f)];
        var (base_, apex) = (Section(right, float.Lerp(low, high, 0.3f)), Section(right, float.Lerp(low, high, 0.85f)));
        Assert.True(Narrowest(base_) > 0.01f, $"the right adrenal is {Narrowest(base_) * 100:F1} cm thick");
        Assert.True(Widest(apex) < 0.5f * Widest(base_), $"{Widest(apex)} near its apex, {Widest(base_)} below");

        var left = Shown("adrenal_gland_l").Positions;
        (low, high) = (left.Min(p => p.Y), left.Max(p => p.Y));
        var middles = Enumerable.Range(1, 9).Select(k => Mean(Section(left, float.Lerp(low, high, k / 10f)))).ToList();
        var chord = Vector3.Normalize(middles[^1] - middles[0]);
        var bow = middles.Max(m => Vector3.Cross(m - middles[0], chord).Length());
        Assert.True(bow > 0.004f, $"the left adrenal bows {bow * 1000:F1} mm");
        var kidney = Shown("kidney_l").Positions;
        Assert.True(low < kidney.Max(p => p.Y) - 0.035f && low > Exit("l").Y, $"it comes down to {low}");
    }

    /// <summary>
    /// The spleen some 12 by 7 by 3 to 4 cm, out at the left behind the stomach, in the hollow of the ribs from the
    /// ninth to the eleventh; its visceral face hollow: the middle of that face lies deeper than its rims.
    /// </summary>
    [Fact]
    public void The_spleen_is_of_its_size_behind_the_stomach_along_the_lower_ribs_with_a_hollow_visceral_face()
    {
        var spleen = Shown("spleen").Positions;
        var (length, width, thick) = Extents(spleen);
        Assert.True(length is > 0.11f and < 0.135f, $"{length * 100:F1} cm long");
        Assert.True(width is > 0.06f and < 0.08f, $"{width * 100:F1} cm wide");
        Assert.True(thick is > 0.03f and < 0.045f, $"{thick * 100:F1} cm thick");
        var (centre, stomach) = (Mean(spleen), Mean(Shown("stomach").Positions));
        Assert.True(
            centre.Z < stomach.Z - 0.03f && centre.X > stomach.X + 0.02f,
            $"spleen {centre}, stomach {stomach}"
        );
        var ribs = new[] { 9, 11 }.Select(n => Mean(Shown($"rib_{n}_l").Positions.Where(p => p.X > 0.08f)).Y).ToList();
        Assert.InRange(centre.Y, ribs[1] - 0.02f, ribs[0] + 0.02f);

        // Seen from within, towards the ribs: the visceral face's middle is further off than its rim above and below.
        var mesh = Shown("spleen");
        var inward = Vector3.Normalize(new Vector3(-centre.X, 0, 0.3f * -centre.Z));
        var (_, along, _) = Axes(spleen);
        float Face(float s) => Rays.First(mesh, centre + s * along + 0.1f * inward, -inward);
        Assert.True(
            Face(0) > Math.Max(Face(0.035f), Face(-0.035f)) + 0.002f,
            $"the face at {Face(0):F3}, its rims at {Face(0.035f):F3} and {Face(-0.035f):F3}"
        );
    }

    /// <summary>
    /// Cut across through the hilum, the kidney is a C round its notch, and the renal pelvis lies in the notch: from
    /// the pelvis' middle most directions meet the kidney within 2.5 cm, but not those out through the hilum.
    /// </summary>
    [Fact]
    public void A_section_through_the_hilum_shows_the_notch_and_the_renal_pelvis()
    {
        var exit = Exit("l");
        var (parts, n, cut, _) = SliceTests.Across(exit.Y + 0.006f);
        var (kidney, ureter) = (parts.FindIndex(p => p.Name == "kidney_l"), parts.FindIndex(p => p.Name == "ureter_l"));
        var at = SliceGrid.Position(Plane.Transverse, n);
        var pelvis = new List<(int X, int Y)>();
        for (var y = 0; y < cut.Height; y++)
        for (var x = 0; x < cut.Width; x++)
            if (cut.Part[y * cut.Width + x] == ureter)
                pelvis.Add((x, y));
        Assert.True(pelvis.Count * SliceGrid.Pixel * SliceGrid.Pixel > 0.5e-4f, $"the pelvis is {pelvis.Count} pixels");
        var (cx, cy) = (pelvis.Average(p => p.X), pelvis.Average(p => p.Y));
        var reach = 0.025f / SliceGrid.Pixel;
        var met = Enumerable
            .Range(0, 16)
            .Count(k =>
                Enumerable
                    .Range(1, (int)reach)
                    .Any(r =>
                    {
                        var (x, y) = (
                            (int)(cx + r * MathF.Cos(k * MathF.PI / 8)),
                            (int)(cy + r * MathF.Sin(k * MathF.PI / 8))
                        );
                        return x >= 0
                            && y >= 0
                            && x < cut.Width
                            && y < cut.Height
                            && cut.Part[y * cut.Width + x] == kidney;
                    })
            );
        Assert.True(met is >= 8 and <= 14, $"{met} of 16 directions from the pelvis meet the kidney at {at}");
    }

    /// <summary>The least width of a horizontal section, over the directions round it.</summary>
    private static float Narrowest(List<Vector3> s) =>
        Enumerable
            .Range(0, 18)
            .Select(k => new Vector3(MathF.Cos(k * MathF.PI / 18), 0, MathF.Sin(k * MathF.PI / 18)))
            .Min(d => s.Max(a => Vector3.Dot(a, d)) - s.Min(a => Vector3.Dot(a, d)));

    private static float Widest(List<Vector3> s) => s.Max(a => s.Max(b => Vector3.Distance(a, b)));

    /// <summary>The extents of points along their principal axes, the longest first.</summary>
    private static (float, float, float) Extents(Vector3[] p)
    {
        var (a, b, c) = Axes(p);
        float Span(Vector3 d) => p.Max(q => Vector3.Dot(q, d)) - p.Min(q => Vector3.Dot(q, d));
        return (Span(b), Span(a), Span(c)) switch
        {
            var (x, y, z) => (Math.Max(x, y), Math.Min(x, y), z),
        };
    }

    /// <summary>The principal axes of points, as across (the second), along (the longest) and through.</summary>
    private static (Vector3 Across, Vector3 Along, Vector3 Through) Axes(Vector3[] p)
    {
        var m = Mean(p);
        Vector3 Times(Vector3 v) => p.Aggregate(Vector3.Zero, (s, q) => s + Vector3.Dot(q - m, v) * (q - m));
        Vector3 Power(Vector3 v, Vector3 not)
        {
            for (var i = 0; i < 60; i++)
            {
                v = Times(v);
                v = Vector3.Normalize(v - Vector3.Dot(v, not) * not);
            }
            return v;
        }
        var along = Power(Vector3.Normalize(new Vector3(0.1f, 1, 0.1f)), Vector3.Zero);
        var across = Power(Vector3.Normalize(Vector3.Cross(along, new Vector3(0.3f, 0.1f, 1))), along);
        return (across, along, Vector3.Cross(along, across));
    }
}

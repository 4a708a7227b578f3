using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// The shoulder blade as a learner finds it from behind, and the superficial back muscles laid over it: measured
/// against the spinous processes a student counts down the back.
/// </summary>
public class ShoulderBladeTests
{
    /// <summary>
    /// The blade is a broad triangle, some two thirds as wide from behind as it is tall, hung from the second thoracic
    /// spine to the seventh, its superior angle well below the clavicle.
    /// </summary>
    [Fact]
    public void The_blade_is_broad_and_hangs_from_the_second_to_the_seventh_thoracic_spine()
    {
        var inside = Inside("scapula_l", 0.002f);
        var superior = inside.Where(p => p.X < 0.08f).Max(p => p.Y);
        var inferior = inside.Min(p => p.Y);
        // From behind, below the acromion: the medial border to the glenoid.
        var below = inside.Where(p => p.Y < 1.37f).ToList();
        var wide = below.Max(p => p.X) - below.Min(p => p.X);
        var tall = superior - inferior;
        Assert.True(
            wide / tall is > 0.62f and < 0.75f && tall is > 0.145f and < 0.165f,
            $"{wide * 1000:F0} mm wide, {tall * 1000:F0} mm tall"
        );
        var (t2, t7) = (SpineTip("vertebra_t2"), SpineTip("vertebra_t7"));
        // T2's spine slopes down to its tip, which lies a little below the angle level with the vertebra.
        Assert.True(
            Math.Abs(superior - t2) < 0.015f && Math.Abs(inferior - t7) < 0.012f,
            $"superior angle {superior:F3} against T2's spine {t2:F3}, inferior {inferior:F3} against T7's {t7:F3}"
        );
        var clavicle = Inside("clavicle_l", 0.002f).Max(p => p.Y);
        Assert.True(
            clavicle - superior > 0.035f,
            $"superior angle {(clavicle - superior) * 1000:F0} mm below the clavicle"
        );
    }

    /// <summary>
    /// As shipped, the spine of the scapula is one ridge, not a string of beads: seen from behind, its crest runs on
    /// from the medial border towards the acromion with no dip over 1.5 mm below its neighbours on either side; and
    /// the acromion is a flat shelf, some 2 cm or more across from front to back where the deltoid hangs from it.
    /// </summary>
    [Fact]
    public void The_spine_is_a_ridge_and_the_acromion_a_shelf()
    {
        var mesh = SampleMeshes.Alone(SampleMeshes.Named("scapula_l"));
        // From behind along its medial part, where the crest stands back; from above along its lateral part, where
        // it rises to the acromion.
        var behind = Profile(
            0.066f,
            0.13f,
            x => Range(1.31f, 1.39f).Select(y => Rays.First(mesh, new(x, y, -0.2f), Vector3.UnitZ))
        );
        var above = Profile(
            0.1f,
            0.18f,
            x => Range(-0.12f, 0).Select(z => Rays.First(mesh, new(x, 1.5f, z), -Vector3.UnitY))
        );
        var dips = behind
            .Select(d => ("behind", d))
            .Concat(above.Select(d => ("above", d)))
            .Where(d => d.d.Dip > 0.0015f)
            .Select(d => $"seen from {d.Item1}, a dip of {d.d.Dip * 1000:F1} mm at x {d.d.X:F3}")
            .ToList();
        Assert.True(dips.Count == 0, string.Join("\n", dips));
        var shelf = Enumerable
            .Range(0, 90)
            .Select(i => -0.075f + i * 0.001f)
            .Where(z => Rays.First(mesh, new Vector3(0.172f, 1.5f, z), -Vector3.UnitY) < 1.5f - 1.37f)
            .ToList();
        Assert.True(shelf.Count * 0.001f > 0.02f, $"the acromion {shelf.Count} mm across");
    }

    /// <summary>
    /// The trapezius is a kite whose lower apex reaches the twelfth thoracic spine; the latissimus dorsi fans from the
    /// spines and the crest to the arm, so that seen from behind it grows steadily shorter from the spine out towards
    /// the armpit, where it gathers into its tendon.
    /// </summary>
    [Fact]
    public void The_trapezius_reaches_T12_and_the_latissimus_gathers_towards_the_arm()
    {
        var lowest = Inside("trapezius_l", 0.003f).Min(p => p.Y);
        var t12 = SpineTip("vertebra_t12");
        Assert.True(Math.Abs(lowest - t12) < 0.012f, $"the trapezius ends at {lowest:F3}, T12's spine at {t12:F3}");

        var latissimus = Inside("latissimus_dorsi_l", 0.003f);
        float Tall(float x)
        {
            var column = latissimus.Where(p => Math.Abs(p.X - x) < 0.0016f && p.Z < -0.03f).ToList();
            return column.Max(p => p.Y) - column.Min(p => p.Y);
        }
        var heights = new[] { 0.05f, 0.11f, 0.135f, 0.155f }.Select(Tall).ToArray();
        var shown = string.Join(", ", heights.Select(h => $"{h * 1000:F0}"));
        Assert.True(
            heights.Zip(heights.Skip(1)).All(h => h.Second < 0.9f * h.First),
            $"mm tall from the spine out: {shown}"
        );
    }

    private static IEnumerable<float> Range(float from, float to) =>
        Enumerable.Range(0, (int)MathF.Round((to - from) / 0.001f) + 1).Select(i => from + i * 0.001f);

    /// <summary>
    /// The crest's nearest point to the eye in each column across, every 2 mm, and how far each sinks below the
    /// mean of its neighbours 4 mm either side.
    /// </summary>
    private static List<(float X, float Dip)> Profile(float from, float to, Func<float, IEnumerable<float>> distances)
    {
        var near = Enumerable
            .Range(0, (int)MathF.Round((to - from) / 0.002f) + 1)
            .Select(i => (X: from + i * 0.002f, D: distances(from + i * 0.002f).Min()))
            .ToList();
        return
        [
            .. Enumerable
                .Range(2, near.Count - 4)
                .Select(i => (near[i].X, near[i].D - (near[i - 2].D + near[i + 2].D) / 2)),
        ];
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>The points of a grid this fine inside a part.</summary>
    private static List<Vector3> Inside(string name, float step)
    {
        var s = Shape(name);
        var (lo, hi) = (s.Bounds.Min, s.Bounds.Max);
        var inside = new List<Vector3>();
        for (var x = lo.X; x <= hi.X; x += step)
        for (var y = lo.Y; y <= hi.Y; y += step)
        for (var z = lo.Z; z <= hi.Z; z += step)
            if (s.Distance(new Vector3(x, y, z)) < 0)
                inside.Add(new Vector3(x, y, z));
        return inside;
    }

    /// <summary>The height of a vertebra's spinous tip: the lowest point of its hindmost centimetre.</summary>
    private static float SpineTip(string vertebra)
    {
        var inside = Inside(vertebra, 0.001f).Where(p => Math.Abs(p.X) < 0.003f).ToList();
        var back = inside.Min(p => p.Z);
        return inside.Where(p => p.Z < back + 0.01f).Min(p => p.Y);
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>Her uterine tubes and ovaries, on the grid the body is drawn on; the right side is the left's mirror.</summary>
public class AdnexaTests
{
    private static Part Named(string name) => SampleMeshes.Named(name);

    /// <summary>
    /// Each tube runs 10 to 12 cm from the uterus's horn out to the pelvis's side wall, narrow at its isthmus near the
    /// uterus and some 8 mm wide at its ampulla, and its fimbriated end lies on the ovary.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void Each_tube_runs_from_the_horn_to_its_ovary_narrow_then_wide(string side)
    {
        var mesh = SampleMeshes.Alone(Named("uterine_tube_" + side));
        var (uterus, ovary) = (Named("uterus").Shape, Named("ovary_" + side).Shape);
        var p = mesh.Positions;
        var start = Array.IndexOf(p, p.MinBy(uterus.Distance));
        var along = Rays.Along(mesh, start);
        var end = Array.IndexOf(along, along.Max());
        Assert.InRange(along[end], 0.1f, 0.125f);
        Assert.True(ovary.Distance(p[end]) < 0.01f, $"its fimbriated end at {p[end]}, away from the ovary");
        Assert.True(p.Max(v => Math.Abs(v.X)) > 0.045f, "it stops short of the side wall");
        Assert.InRange(Wide(p, along, 0.02f), 0.002f, 0.0035f);
        Assert.InRange(Wide(p, along, 0.07f), 0.006f, 0.01f);
    }

    /// <summary>
    /// Each ovary is an almond some 3 by 1.5 by 1 cm, upright in its fossa with its flat face on the lesser pelvis's
    /// side wall, a few centimetres out from the uterus.
    /// </summary>
    [Theory]
    [InlineData("l")]
    [InlineData("r")]
    public void Each_ovary_is_an_almond_on_the_side_wall(string side)
    {
        var p = SampleMeshes.Alone(Named("ovary_" + side)).Positions;
        var size = p.Aggregate(Vector3.Max) - p.Aggregate(Vector3.Min);
        Assert.True(
            size.Y is > 0.026f and < 0.034f && size.Z is > 0.012f and < 0.018f && size.X is > 0.008f and < 0.012f,
            $"{size * 100} cm across, high and deep"
        );
        var middle = p.Aggregate(Vector3.Add) / p.Length;
        Assert.InRange(Math.Abs(middle.X), 0.048f, 0.08f);
        var wall = Named("hip_bone_f_" + side).Shape.Distance(p.MaxBy(v => Math.Abs(v.X)));
        Assert.True(wall < 0.004f, $"its lateral face {wall * 1000:F1} mm off the side wall");
        var uterus = Named("uterus").Shape;
        Assert.True(p.Min(uterus.Distance) > 0.02f, "it lies against the uterus");
    }

    /// <summary>Both lie free in her pelvis: through none of the bone, vessels, ureter, bladder or colon about them.</summary>
    [Theory]
    [InlineData("uterine_tube_l")]
    [InlineData("uterine_tube_r")]
    [InlineData("ovary_l")]
    [InlineData("ovary_r")]
    public void Each_lies_free_of_its_neighbours(string name)
    {
        var side = name[^1];
        var p = SampleMeshes.Alone(Named(name)).Positions;
        var faults = new[]
        {
            "hip_bone_f_",
            "ureter_",
            "common_iliac_artery_",
            "common_iliac_vein_",
            "external_iliac_artery_",
            "external_iliac_vein_",
            "internal_iliac_artery_",
            "internal_iliac_vein_",
        }
            .Select(n => n + side)
            .Concat(["urinary_bladder", "sigmoid_colon_f", "rectum"])
            .Select(n => (n, Depth: -p.Min(Named(n).Shape.Distance)))
            .Where(f => f.Depth > 0.001f)
            .Select(f => $"{f.Depth * 1000:F1} mm into the {f.n}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// The tube's width a given way along it: twice the mean distance from its axis of the wall cut square to the
    /// axis there, the axis told by the middles of the wall a few millimetres before and after.
    /// </summary>
    private static float Wide(Vector3[] p, float[] along, float at)
    {
        Vector3 Middle(float d, float half) =>
            p.Where((_, i) => Math.Abs(along[i] - d) < half).Aggregate(Vector3.Add)
            / p.Where((_, i) => Math.Abs(along[i] - d) < half).Count();
        var (centre, axis) = (
            Middle(at, 0.002f),
            Vector3.Normalize(Middle(at + 0.004f, 0.002f) - Middle(at - 0.004f, 0.002f))
        );
        var ring = p.Where(
                (v, i) => Math.Abs(along[i] - at) < 0.008f && Math.Abs(Vector3.Dot(v - centre, axis)) < 0.0008f
            )
            .Select(v => (v - centre - axis * Vector3.Dot(v - centre, axis)).Length())
            .ToList();
        Assert.True(ring.Count >= 4, $"the wall {at * 100} cm along it is cut in {ring.Count} points");
        return 2 * ring.Average();
    }
}

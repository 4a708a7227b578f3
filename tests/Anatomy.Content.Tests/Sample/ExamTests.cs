using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Output;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// An exam and a structure test ask for every part their model shows, and the learner answers by tapping
/// it: so each part must show itself from some way round the orbiting camera, not lie wholly under others.
/// The two whole-body models are the exception by their nature, a body in layers: there the learner drags
/// the outer parts aside, or hides them before the structure test.
/// </summary>
public class ExamTests
{
    /// <summary>Pixels across the model; a part a few pixels large is found and tapped after zooming in.</summary>
    private const int Resolution = 256;

    private static readonly Lazy<IReadOnlyList<(Part Part, Mesh Mesh)>> Meshes = new(() =>
        BodyMesher.Build(SampleBody.Parts, 2.5f, null, CancellationToken.None)
    );

    [Fact]
    public void Every_part_an_exam_asks_for_can_be_seen_and_tapped()
    {
        var hidden = Course
            .Coursewares.DistinctBy(c => c.Id)
            .Where(c => c.ModelId is not (Course.WholeBody or Course.WithoutSkin))
            .SelectMany(c => new[] { Sex.Male, Sex.Female }.Select(sex => (c, sex)))
            .AsParallel()
            .SelectMany(x =>
            {
                var shown = Meshes.Value.Where(m => x.c.Shows(m.Part) && m.Part.Sex != Opposite(x.sex)).ToList();
                var seen = Visibility.Seen(shown.Select(m => m.Mesh).ToList(), Resolution, 2);
                return shown.Where((_, i) => !seen[i]).Select(m => $"{x.c.Name} ({x.sex}): {m.Part.ChName}");
            })
            .Distinct()
            .Order()
            .ToList();
        Assert.Empty(hidden);
    }

    [Fact]
    public void A_part_inside_another_is_hidden_and_one_beside_it_is_not()
    {
        var box = SurfaceNets.Build(Anatomy.Content.Sample.Shapes.Draw.Ball(new Vector3(0, 0, 0), 0.1f), 0.01f);
        var inside = SurfaceNets.Build(Anatomy.Content.Sample.Shapes.Draw.Ball(new Vector3(0.02f, 0, 0), 0.04f), 0.01f);
        var beside = SurfaceNets.Build(Anatomy.Content.Sample.Shapes.Draw.Ball(new Vector3(0.2f, 0, 0), 0.03f), 0.01f);
        Assert.Equal([true, false, true], Visibility.Seen([box, inside, beside], Resolution, 2));
    }

    private static Sex Opposite(Sex s) => s == Sex.Male ? Sex.Female : Sex.Male;
}

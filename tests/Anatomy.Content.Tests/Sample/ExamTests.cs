using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Output;
using Newtonsoft.Json.Linq;

namespace Anatomy.Content.Tests.Sample;

/// <summary>
/// An exam and a structure test ask for every part their model shows, and the learner answers by tapping
/// it: so each part must show itself from some way round the orbiting camera, not lie wholly under others,
/// which neither view can hide. They read their parts from the tables as the module does: a model id's rows
/// of the regional link table, its exam of its own, before the systematic ones the model screen shows.
/// </summary>
public class ExamTests
{
    /// <summary>Pixels across the model; a part a few pixels large is found and tapped after zooming in.</summary>
    private const int Resolution = 256;

    /// <summary>
    /// How much of its own outline a part must show from its best side: less is a glimpse through a gap between
    /// the parts over it, not a part a learner can find.
    /// </summary>
    private const float Share = 0.05f;

    private static readonly Lazy<Dictionary<string, string>> Tables = new(() =>
        ConfigTables.Build(SampleBody.Parts, new HashSet<string>(), new Dictionary<int, int[]>())
    );

    [Fact]
    public void Every_part_an_exam_asks_for_can_be_seen_and_tapped()
    {
        var hidden = Course
            .Coursewares.DistinctBy(c => c.Id)
            .SelectMany(c => new[] { Sex.Male, Sex.Female }.Select(sex => (c, sex)))
            .AsParallel()
            .SelectMany(x =>
            {
                var asked = Asked(x.c);
                // The meshes the course ships, since a gap between parts opens and closes with the grid.
                var shown = SampleMeshes
                    .Value.Where(m => asked.Contains(m.Part.Id) && m.Part.Sex != Opposite(x.sex))
                    .ToList();
                var seen = Visibility.Seen(shown.Select(m => m.Mesh).ToList(), Resolution, 2, Share);
                return shown.Where((_, i) => !seen[i]).Select(m => $"{x.c.Name} ({x.sex}): {m.Part.Name}");
            })
            .Distinct()
            .Order()
            .ToList();
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    [Theory]
    [InlineData(Course.WholeBody, "skin")]
    [InlineData(Course.WithoutSkin, "deltoid_l")]
    public void A_body_in_layers_shows_every_part_and_asks_for_those_on_top(int model, string outer)
    {
        var parts = SampleBody.Parts.Where(p => Links("AtModleLink", model).Contains(p.Id)).ToList();
        var asked = Asked(Course.Coursewares.First(c => c.ModelId == model));
        Assert.Contains(parts, p => p.Name == "vertebra_l1");
        Assert.Contains(asked, id => parts.Any(p => p.Id == id && p.Name == outer));
        Assert.DoesNotContain(asked, id => parts.Any(p => p.Id == id && p.Name == "vertebra_t6"));
        Assert.Subset(parts.Select(p => p.Id).ToHashSet(), asked.ToHashSet());
    }

    /// <summary>The parts an exam of the courseware asks for, read from the tables as the module reads them.</summary>
    private static List<int> Asked(Course.Courseware c)
    {
        var own = Links("AtLocalModleLink", c.ModelId);
        return own.Count > 0 || c.Regional ? own : Links("AtModleLink", c.ModelId);
    }

    private static List<int> Links(string table, int model) =>
        [
            .. JArray
                .Parse(Tables.Value[table])
                .Where(r => (int)r["modelId"]! == model)
                .Select(r => (int)r["sectionId"]!),
        ];

    /// <summary>The heart's model shows it with every vessel that leaves or enters it, and nothing else.</summary>
    [Fact]
    public void The_heart_model_shows_the_heart_with_the_vessels_that_meet_it()
    {
        var heart = SampleMeshes.Named("heart").Shape;
        var meeting = SampleMeshes
            .Value.Where(m =>
                m.Part.System == "心血管系统"
                && m.Part.Name != "heart"
                && m.Mesh.Positions.Any(v => heart.Distance(v) < 0.002f)
            )
            .Select(m => m.Part.Name)
            .Append("heart");
        var model = Links("AtModleLink", 10000013).Select(id => SampleBody.Parts.Single(p => p.Id == id).Name);
        Assert.Equal(meeting.Order(), model.Order());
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

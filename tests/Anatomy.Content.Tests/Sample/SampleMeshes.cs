using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Output;
using Anatomy.Content.Sample.Slices;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The models as the generator meshes them, built once for the tests that read them.</summary>
internal static class SampleMeshes
{
    private static readonly Lazy<IReadOnlyList<(Part Part, Mesh Mesh)>> All = new(() =>
        BodyMesher.Build(SampleBody.Parts, SampleCourse.SystemDetail, null, default)
    );

    private static readonly Lazy<IReadOnlyList<(string Model, IReadOnlyList<(Part Part, Mesh Mesh)> Meshes)>> Regions =
        new(() =>
            [
                .. Course
                    .Coursewares.Where(c => c.Regional)
                    .DistinctBy(c => c.ModelName)
                    .Select(c =>
                        (
                            c.ModelName,
                            BodyMesher.Build(
                                [.. SampleBody.Parts.Where(c.Shows)],
                                SampleCourse.RegionalDetail,
                                null,
                                default
                            )
                        )
                    ),
            ]
        );

    /// <summary>The systematic model: every part of both sexes.</summary>
    public static IReadOnlyList<(Part Part, Mesh Mesh)> Value => All.Value;

    /// <summary>A part of the body by name.</summary>
    public static Part Named(string name) => SampleBody.Parts.Single(p => p.Name == name);

    /// <summary>One part meshed alone, on the systematic model's grid.</summary>
    public static Mesh Alone(Part p) => SurfaceNets.Build(p.Shape, p.Cell * SampleCourse.SystemDetail);

    /// <summary>The regional models, each on its finer grid.</summary>
    public static IReadOnlyList<(string Model, IReadOnlyList<(Part Part, Mesh Mesh)> Meshes)> Regional => Regions.Value;

    /// <summary>The systematic model's parts, and a sampler of slices through its fields.</summary>
    public static (List<Part> Parts, SliceSampler Sampler) Slicing()
    {
        var parts = Value.Select(m => m.Part).ToList();
        return (parts, new SliceSampler(parts, [.. Value.Select(m => m.Mesh.Field!)]));
    }
}

using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The systematic model as the generator meshes it, built once for the tests that read it.</summary>
internal static class SampleMeshes
{
    private static readonly Lazy<IReadOnlyList<(Part Part, Mesh Mesh)>> All = new(() =>
        BodyMesher.Build(SampleBody.Parts, SampleCourse.SystemDetail, null, default)
    );

    public static IReadOnlyList<(Part Part, Mesh Mesh)> Value => All.Value;
}

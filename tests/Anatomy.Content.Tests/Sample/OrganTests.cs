using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

public class OrganTests
{
    private static Part Named(string name) => SampleBody.Parts.Single(p => p.Name == name);

    private static Mesh Meshed(Part p) => SurfaceNets.Build(p.Shape, p.Cell * SampleCourse.SystemDetail);

    /// <summary>
    /// A sheet thinner than its grid is meshed with holes the eye sees through; each hole is a handle, so a
    /// sound organ is one closed piece with the sphere's count: vertices − edges + faces = 2.
    /// </summary>
    [Theory]
    [InlineData("diaphragm")]
    [InlineData("lung_l")]
    [InlineData("lung_r")]
    [InlineData("heart")]
    [InlineData("liver")]
    [InlineData("stomach")]
    [InlineData("cerebral_hemisphere_l")]
    public void Organ_is_one_closed_surface_without_holes(string name)
    {
        var mesh = Meshed(Named(name));
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var a = mesh.Indices[t + e];
            var b = mesh.Indices[t + (e + 1) % 3];
            edges.Add(a < b ? (a, b) : (b, a));
        }
        var used = mesh.Indices.Distinct().Count();
        Assert.Equal(2, used - edges.Count + mesh.TriangleCount);
    }

    [Fact]
    public void Heart_points_its_apex_left_forward_and_down_and_its_great_vessels_leave_its_base()
    {
        var heart = Named("heart");
        var mesh = Meshed(heart);
        var centre = mesh.Positions.Aggregate(Vector3.Zero, (s, p) => s + p) / mesh.Positions.Length;
        var apex = mesh.Positions.MaxBy(p => p.X - p.Y + p.Z);
        Assert.True(apex.X > centre.X + 0.03f && apex.Y < centre.Y - 0.03f && apex.Z > centre.Z + 0.015f);
        // Two thirds of the heart lie left of the midline.
        Assert.InRange(mesh.Positions.Count(p => p.X > 0) / (float)mesh.Positions.Length, 0.55f, 0.85f);

        Vector3 Root(string vessel) =>
            Meshed(Named(vessel))
                .Positions.Where(p => heart.Shape.Distance(p) < 0.003f)
                .Aggregate(
                    (Sum: Vector3.Zero, N: 0),
                    (s, p) => (s.Sum + p, s.N + 1),
                    s => s.N == 0 ? new Vector3(float.NaN) : s.Sum / s.N
                );
        var aorta = Root("aorta");
        var trunk = Root("pulmonary_trunk");
        var cava = Root("superior_vena_cava");
        // The pulmonary trunk leaves in front of the aorta, the superior vena cava enters on the right.
        Assert.True(trunk.Z > aorta.Z, $"trunk {trunk}, aorta {aorta}");
        Assert.True(cava.X < aorta.X - 0.02f, $"cava {cava}, aorta {aorta}");
        Assert.All(new[] { aorta, trunk, cava }, r => Assert.True(r.Y > centre.Y, $"{r} below {centre}"));
    }
}

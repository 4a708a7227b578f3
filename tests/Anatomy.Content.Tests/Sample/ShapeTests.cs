using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

public class ShapeTests
{
    public static TheoryData<string> Kinds => ["ball", "turned ellipsoid", "cone", "plate", "blend with carve"];

    private static Shape Make(string kind) =>
        kind switch
        {
            "ball" => Ball(V(0.1f, 0.2f, 0.05f), 0.04f),
            "turned ellipsoid" => Ell(V(0.06f, 0, 0.02f), V(0.05f, 0.02f, 0.03f), 20, 35, -15),
            "cone" => new RoundCone(V(0.02f, 0, 0), V(0.1f, 0.05f, 0.03f), 0.02f, 0.008f),
            "plate" => Plate(V(0.02f, 0, 0), V(0.1f, 0.02f, 0.03f), V(0.05f, 0.09f, -0.02f), 0.006f),
            _ => new Blend(
                [Ball(V(0.05f, 0, 0), 0.04f), Ball(V(0.1f, 0, 0), 0.03f)],
                0.02f,
                [Ball(V(0.05f, 0, 0.04f), 0.02f)]
            ),
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Mesh_is_closed_faces_outward_and_lies_on_the_surface(string kind)
    {
        var shape = Make(kind);
        var cell = 0.004f;
        var mesh = SurfaceNets.Build(shape, cell);

        Assert.True(mesh.TriangleCount > 50);
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var a = mesh.Indices[t + e];
            var b = mesh.Indices[t + (e + 1) % 3];
            var key = a < b ? (a, b) : (b, a);
            edges[key] = edges.GetValueOrDefault(key) + 1;
            var p = mesh.Positions;
            var face = Vector3.Cross(
                p[mesh.Indices[t + 1]] - p[mesh.Indices[t]],
                p[mesh.Indices[t + 2]] - p[mesh.Indices[t]]
            );
            Assert.True(Vector3.Dot(face, shape.Gradient(p[mesh.Indices[t]], cell)) >= 0);
        }
        Assert.All(edges.Values, n => Assert.Equal(2, n));
        Assert.All(mesh.Positions, p => Assert.InRange(shape.Distance(p), -cell * 0.35f, cell * 0.35f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Mirrored_shape_is_the_reflection(string kind)
    {
        var shape = Make(kind);
        var mirror = shape.Mirrored();
        var rng = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            var p = new Vector3(
                (float)rng.NextDouble() * 0.2f - 0.05f,
                (float)rng.NextDouble() * 0.2f - 0.05f,
                (float)rng.NextDouble() * 0.2f - 0.1f
            );
            Assert.Equal(shape.Distance(p), mirror.Distance(p with { X = -p.X }), 4);
        }
        Assert.Equal(-shape.Bounds.Max.X, mirror.Bounds.Min.X, 4);
    }

    [Fact]
    public void Field_reads_back_the_distance_between_grid_points()
    {
        var ball = Ball(V(0, 0, 0), 0.05f);
        var field = SurfaceNets.Build(ball, 0.005f).Field!;
        foreach (var p in new[] { V(0, 0, 0), V(0.049f, 0.003f, 0), V(0.02f, -0.03f, 0.011f) })
            Assert.Equal(ball.Distance(p), field.Sample(p), 2);
        Assert.Equal(float.MaxValue, field.Sample(V(1, 0, 0)));
    }
}

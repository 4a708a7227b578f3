using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

public class ShapeTests
{
    public static TheoryData<string> Kinds =>
        ["ball", "turned ellipsoid", "cone", "plate", "blend with carve", "slant", "thinned"];

    private static Shape Make(string kind) =>
        kind switch
        {
            "ball" => Ball(V(0.1f, 0.2f, 0.05f), 0.04f),
            "turned ellipsoid" => Ell(V(0.06f, 0, 0.02f), V(0.05f, 0.02f, 0.03f), 20, 35, -15),
            "cone" => new RoundCone(V(0.02f, 0, 0), V(0.1f, 0.05f, 0.03f), 0.02f, 0.008f),
            "plate" => Plate(V(0.02f, 0, 0), V(0.1f, 0.02f, 0.03f), V(0.05f, 0.09f, -0.02f), 0.006f),
            "slant" => new Slant(
                new RoundCone(V(0.08f, -0.04f, 0), V(0.08f, 0.15f, 0), 0.015f, 0.012f),
                0.12f,
                0.02f,
                0.04f,
                0.1f
            ),
            "thinned" => Sleeve(),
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

    public static TheoryData<string> Hard => ["shell thinner than two cells", "spilling over"];

    /// <summary>Sheets put in and out corners across one grid face, and a shape may outgrow its box: meshes tore at both.</summary>
    [Theory]
    [MemberData(nameof(Hard))]
    public void Thin_and_touching_shapes_mesh_as_one_sound_surface(string kind)
    {
        const float cell = 0.004f;
        Shape shape = kind switch
        {
            "shell thinner than two cells" => new Clip(
                new Shell(Ell(V(0, 0, 0), V(0.16f, 0.15f, 0.12f)), 0.0035f),
                V(0, 0.05f, 0),
                V(0, 1, 0.35f)
            ),
            _ => new Spilling(Ball(V(0, 0, 0), 0.03f)),
        };
        var mesh = SurfaceNets.Build(shape, cell);
        var edges = new Dictionary<(int, int), int>();
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var a = mesh.Indices[t + e];
                var b = mesh.Indices[t + (e + 1) % 3];
                var key = a < b ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + (a < b ? 1 : 1000);
            }
            var p = mesh.Positions;
            volume += Vector3.Dot(p[mesh.Indices[t]], Vector3.Cross(p[mesh.Indices[t + 1]], p[mesh.Indices[t + 2]]));
        }
        Assert.True(mesh.TriangleCount > 100);
        // Once each way: two triangles a edge, wound alike, and facing out.
        Assert.Equal(0, edges.Values.Count(n => n != 1001));
        Assert.True(volume > 0);
    }

    /// <summary>A ball whose box claims less than the ball, as a careless blend's box may.</summary>
    private sealed class Spilling(Shape inner) : Shape
    {
        public override Bounds Bounds => new(inner.Bounds.Min * 0.5f, inner.Bounds.Max * 0.5f);

        public override float Distance(Vector3 p) => inner.Distance(p);

        public override Shape Mirrored() => this;
    }

    /// <summary>
    /// A wide blend of a bent tube swells past its pieces by up to its radius; outside its box it must still lie at
    /// least as far as the box, or a blend above it skips it where it matters and the surface shows a step.
    /// </summary>
    [Fact]
    public void A_blend_lies_within_its_box()
    {
        var blend = new Blend(
            Tube(0.03f, V(-0.12f, 0, 0), V(-0.04f, 0.05f, 0), V(0.04f, 0.05f, 0), V(0.12f, 0, 0)),
            0.08f
        );
        var rng = new Random(5);
        for (var i = 0; i < 4000; i++)
        {
            var p = V((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() - 0.5f);
            var far = blend.Bounds.DistanceTo(p);
            Assert.True(
                far == 0 || blend.Distance(p) >= far - 1e-5f,
                $"{blend.Distance(p)} at {p}, {far} from the box"
            );
        }
    }

    /// <summary>
    /// A union asks its children only below a bound, and they pass by what cannot bring them under it: the distance it
    /// gives must be the one a union of children that ignore the bound gives, below the bound, and past it otherwise.
    /// </summary>
    [Fact]
    public void A_union_asked_below_a_bound_reads_as_one_asked_in_full()
    {
        // Every node is handed through `each`, so that the reference can answer in full at every level.
        Shape Tree(Func<Shape, Shape> each) =>
            new Blend(
                [
                    each(
                        new Grown(
                            each(
                                new Blend(
                                    Tube(0.01f, V(-0.1f, 0, 0), V(0, 0.03f, 0), V(0.1f, 0, 0)).Select(each),
                                    0.01f
                                )
                            ),
                            0.004f
                        )
                    ),
                    each(
                        new Clip(
                            each(
                                new Blend(
                                    [each(Ball(V(0, 0.04f, 0.01f), 0.03f)), each(Ball(V(0.03f, 0.05f, 0), 0.02f))],
                                    0.02f
                                )
                            ),
                            V(0, 0.04f, 0),
                            V(0, -1, 0)
                        )
                    ),
                    each(
                        new Slant(
                            each(new Blend([each(Ell(V(-0.04f, -0.03f, 0), V(0.03f, 0.02f, 0.02f)))], 0.005f)),
                            0,
                            -0.06f,
                            0.02f,
                            0.2f
                        )
                    ),
                ],
                0.012f,
                [each(Ball(V(0.05f, 0.01f, 0), 0.012f))]
            );
        var asked = Tree(s => s);
        var full = Tree(s => new Unbounded(s));
        var rng = new Random(3);
        for (var i = 0; i < 20000; i++)
        {
            var p = V(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * 0.3f;
            var d = full.Distance(p);
            // Bounds near the distance, where a child passed by wrongly would show.
            var bound = d + (rng.NextSingle() - 0.5f) * 0.02f;
            var b = asked.Distance(p, bound);
            Assert.True(d < bound ? MathF.Abs(b - d) < 1e-5f : b >= bound - 1e-5f, $"{b} for {d} under {bound} at {p}");
            Assert.Equal(d, asked.Distance(p), 1e-5f);
        }
    }

    /// <summary>A shape that always answers in full, whatever the bound.</summary>
    private sealed class Unbounded(Shape inner) : Shape
    {
        public override Bounds Bounds => inner.Bounds;

        public override float Distance(Vector3 p) => inner.Distance(p);

        public override Shape Mirrored() => new Unbounded(inner.Mirrored());
    }

    /// <summary>A sleeve three centimetres round a rod, drawn thinner towards it beyond a centimetre.</summary>
    private static Thinned Sleeve() =>
        new(
            new RoundCone(V(0.06f, -0.04f, 0), V(0.07f, 0.12f, 0), 0.03f, 0.03f),
            [V(0.06f, -0.04f, 0), V(0.07f, 0.12f, 0)],
            0.01f,
            0.8f
        );

    /// <summary>
    /// A thinned shape keeps what lies within the bed round its core and shrinks only its depth beyond it: the sleeve's
    /// side comes in from three centimetres to one and two fifths of two, its axis and the points near it stay inside.
    /// </summary>
    [Fact]
    public void A_thinned_shape_shrinks_its_depth_over_the_bed()
    {
        var sleeve = Sleeve();
        var axis = Vector3.Lerp(V(0.06f, -0.04f, 0), V(0.07f, 0.12f, 0), 0.5f);
        var side = Vector3.Normalize(Vector3.Cross(V(0.01f, 0.16f, 0), Vector3.UnitY + Vector3.UnitZ));
        Assert.True(sleeve.Distance(axis + side * 0.0255f) < 0);
        Assert.True(sleeve.Distance(axis + side * 0.0265f) > 0);
        Assert.True(sleeve.Distance(axis + side * 0.009f) < 0);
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

    /// <summary>
    /// Two digits closer than a cell, which the grid may join or part: however it meets them, it meets their mirror
    /// image and the same digits on a part that reaches far beyond them the same way, vertex for vertex.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_grid_meets_a_shape_alike_in_the_mirror_and_wherever_the_part_reaches(bool lensed)
    {
        const float cell = 0.006f;
        var digits = new Blend(
            [Ball(V(0.1f, 0.01f, 0.02f), 0.011f), Ell(V(0.126f, 0.013f, 0.031f), V(0.009f, 0.014f, 0.02f))],
            0.004f
        );
        // A band far above the digits, as the face's is above the feet.
        var lens = lensed ? new Lens(new(0.3f, 0.34f, 2f, 0.02f)) : null;
        var near = digits.Bounds.Inflate(cell);
        Vector3[] Vertices(Shape shape, bool mirror) =>
            [
                .. SurfaceNets
                    .Build(shape, cell, lens)
                    .Positions.Select(p => mirror ? p with { X = -p.X } : p)
                    .Where(p => near.DistanceTo(p) <= 0),
            ];
        var alone = Vertices(digits, false);
        var reaching = new Blend([digits, Ball(V(0.37f, 0.52f, -0.23f), 0.03f)], 0.001f);
        foreach (var other in new[] { Vertices(digits.Mirrored(), true), Vertices(reaching, false) })
        {
            Assert.Equal(alone.Length, other.Length);
            Assert.All(alone, p => Assert.Contains(other, q => Vector3.Distance(p, q) < 1e-5f));
        }
    }

    [Fact]
    public void Field_reads_back_the_distance_between_grid_points()
    {
        var ball = Ball(V(0, 0, 0), 0.05f);
        var field = SurfaceNets.Build(ball, 0.005f).Field!;
        foreach (var p in new[] { V(0.049f, 0.003f, 0), V(0.02f, -0.03f, 0.011f), V(0.03f, 0.03f, 0.03f) })
            Assert.Equal(ball.Distance(p), field.Sample(p), 3);
        // Far from the surface the grid is read between coarse points: the centre is deep inside, if less exactly.
        Assert.InRange(field.Sample(V(0, 0, 0)), -0.05f, -0.035f);
        Assert.Equal(float.MaxValue, field.Sample(V(1, 0, 0)));
    }

    /// <summary>
    /// The grid is asked point by point only near the surface, and read between coarser points elsewhere: every corner
    /// of a cell that the surface crosses must still hold the shape's own distance, or the mesh would move.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_corner_of_a_cell_the_surface_crosses_is_asked(string kind)
    {
        var shape = Make(kind);
        var f = SurfaceNets.Build(shape, 0.004f).Field!;
        float At(int x, int y, int z) => f.Values[(z * f.Ny + y) * f.Nx + x];
        var crossed = 0;
        for (var z = 0; z < f.Nz - 1; z++)
        for (var y = 0; y < f.Ny - 1; y++)
        for (var x = 0; x < f.Nx - 1; x++)
        {
            var inside = 0;
            for (var i = 0; i < 8; i++)
                if (At(x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1)) < 0)
                    inside++;
            if (inside is 0 or 8)
                continue;
            crossed++;
            for (var i = 0; i < 8; i++)
            {
                var (cx, cy, cz) = (x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1));
                Assert.Equal(shape.Distance(f.Origin + new Vector3(cx, cy, cz) * f.Cell), At(cx, cy, cz));
            }
        }
        Assert.True(crossed > 100);
    }

    /// <summary>
    /// A band across a ball: the grid is packed closer within it, or spread out for a part that runs straight through
    /// it, and the mesh and field stay whole.
    /// </summary>
    [Theory]
    [InlineData(2.5f)]
    [InlineData(0.4f)]
    public void A_lens_packs_or_spreads_the_mesh_in_its_band_and_keeps_it_closed(float magnification)
    {
        const float cell = 0.008f;
        var ball = Ball(V(0, 0.01f, 0), 0.06f);
        var lens = new Lens(new(-0.02f, 0.02f, magnification, 0.015f));
        var mesh = SurfaceNets.Build(ball, cell, lens);

        AssertClosedOn(mesh, ball, cell);
        // A ball has as much surface in each slab of the same height: the band's slab holds as many more rows as the
        // lens magnifies.
        var inBand = mesh.Positions.Count(p => Math.Abs(p.Y) < 0.015f);
        var above = mesh.Positions.Count(p => p.Y > 0.04f);
        Assert.InRange(inBand / (float)above, magnification * 0.7f, magnification * 1.4f);

        foreach (var p in new[] { V(0, 0, 0), V(0.01f, 0.012f, 0.05f), V(0, -0.03f, 0.02f), V(0.02f, 0.06f, 0) })
        {
            Assert.Equal(p.Y, lens.ToPart(lens.ToGrid(p)).Y, 5);
            Assert.InRange(mesh.Field!.Sample(p) - ball.Distance(p), -cell / 4, cell / 4);
        }
    }

    /// <summary>
    /// A finer band within a lens's band, whose widths are packed over the midline too: within it the columns crowd
    /// in towards the midline, and the mesh and the field stay whole and true.
    /// </summary>
    [Fact]
    public void A_lens_packs_widths_over_the_midline_within_a_finer_band()
    {
        const float cell = 0.008f;
        var ball = Ball(V(0, 0.01f, 0), 0.06f);
        var lens = new Lens(new(-0.04f, 0.04f, 2f, 0.01f)).Within(-0.01f, 0.01f, 2f, 0.005f, 0.02f);
        var mesh = SurfaceNets.Build(ball, cell, lens);
        AssertClosedOn(mesh, ball, cell);
        // On the ball's front, over the midline against beside it: within the finer band the midline holds about
        // twice the share it holds in rows above the band.
        float Share(float low, float high)
        {
            int Count(float from) =>
                mesh.Positions.Count(p =>
                    p.Z > 0.03f && p.Y > low && p.Y < high && Math.Abs(p.X) >= from && Math.Abs(p.X) < from + 0.012f
                );
            return Count(0) / (float)Count(0.024f);
        }
        var (within, above) = (Share(-0.008f, 0.008f), Share(0.025f, 0.04f));
        Assert.InRange(within / above, 1.5f, 2.8f);
        foreach (var p in new[] { V(0.005f, 0.002f, 0.05f), V(-0.03f, -0.004f, 0.02f), V(0.012f, 0.03f, 0.04f) })
        {
            var back = lens.ToPart(lens.ToGrid(p));
            Assert.Equal(p.X, back.X, 5);
            Assert.Equal(p.Y, back.Y, 5);
            Assert.InRange(mesh.Field!.Sample(p) - ball.Distance(p), -cell / 4, cell / 4);
        }
    }

    /// <summary>Every edge of the mesh met once each way, and every vertex on the shape's surface.</summary>
    private static void AssertClosedOn(Mesh mesh, Shape shape, float cell)
    {
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var a = mesh.Indices[t + e];
            var b = mesh.Indices[t + (e + 1) % 3];
            edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
        }
        Assert.All(edges, e => Assert.Equal(1, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1))));
        Assert.All(edges.Values, n => Assert.Equal(1, n));
        Assert.All(mesh.Positions, p => Assert.InRange(shape.Distance(p), -cell * 0.35f, cell * 0.35f));
    }
}

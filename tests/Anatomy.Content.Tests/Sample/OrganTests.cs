using System.Numerics;
using Anatomy.Content.Sample;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using Anatomy.Content.Sample.Slices;
using Plane = Anatomy.Content.Sample.Slices.Plane;

namespace Anatomy.Content.Tests.Sample;

public class OrganTests
{
    private static Part Named(string name) => SampleMeshes.Named(name);

    private static Mesh Meshed(Part p) => SampleMeshes.Alone(p);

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
        var veins = Root("pulmonary_veins");
        var inferior = Root("inferior_vena_cava");
        // The pulmonary trunk leaves in front of the aorta, the superior vena cava enters on the right, the pulmonary
        // veins behind; the inferior vena cava comes up into the right atrium from below.
        Assert.True(trunk.Z > aorta.Z, $"trunk {trunk}, aorta {aorta}");
        Assert.True(cava.X < aorta.X - 0.02f, $"cava {cava}, aorta {aorta}");
        Assert.True(veins.Z < aorta.Z - 0.02f, $"pulmonary veins {veins}, aorta {aorta}");
        Assert.All(new[] { aorta, trunk, cava, veins }, r => Assert.True(r.Y > centre.Y, $"{r} below {centre}"));
        Assert.True(inferior.Y < centre.Y && inferior.X < centre.X - 0.02f, $"inferior cava {inferior}, {centre}");
        Assert.True(Vector3.Distance(cava, inferior) > 0.03f, $"one tube past the atrium: {cava}, {inferior}");
        // Seen from the front or from the right, the inferior enters nearer the septum and further back than the
        // superior, not on the same line; the atrium's narrow width leaves the two only a centimetre apart across.
        Assert.True(inferior.X > cava.X + 0.01f && inferior.Z < cava.Z - 0.014f, $"in line: {cava}, {inferior}");
    }

    /// <summary>
    /// The superior vena cava comes down into the right atrium's upper end and the inferior comes up into its lower
    /// end, the atrium between them bowed out past both as the heart's right border, so that they read as two vessels
    /// and not as one pole past the heart.
    /// </summary>
    [Fact]
    public void The_venae_cavae_enter_the_right_atrium_from_above_and_below_it()
    {
        var heart = Shown("heart").Positions;
        var (superior, inferior) = (Shown("superior_vena_cava").Positions, Shown("inferior_vena_cava").Positions);
        var (top, bottom) = (Heart.SuperiorCavalOpening.Y, Heart.InferiorCavalOpening.Y);
        // Each cava's right edge where it meets the heart, and the atrium's border between the two openings.
        var above = superior.Where(p => p.Y > top && p.Y < top + 0.02f).Min(p => p.X);
        var below = inferior.Where(p => p.Y < bottom && p.Y > bottom - 0.02f).Min(p => p.X);
        var border = heart.Where(p => p.Y > bottom && p.Y < top).Min(p => p.X);
        // A centimetre or less: the atrium bulges only a little past the cavae's line.
        Assert.True(border < Math.Min(above, below) - 0.005f, $"atrium {border}, cavae {above} and {below}");
        // Neither runs on past the atrium: the superior ends above its lower end, the inferior below its upper end.
        Assert.True(superior.Min(p => p.Y) > bottom + 0.02f, $"the superior cava reaches {superior.Min(p => p.Y)}");
        Assert.True(inferior.Max(p => p.Y) < top - 0.02f, $"the inferior cava reaches {inferior.Max(p => p.Y)}");
    }

    /// <summary>
    /// The aorta's arch passes back over the left main bronchus, and the descending aorta runs down behind the heart,
    /// left of the vertebral bodies' middle: wherever the two overlap as seen from the front, the aorta lies behind the
    /// heart's back surface, so that nothing of it shows in front of the heart.
    /// </summary>
    [Fact]
    public void The_descending_aorta_runs_behind_the_heart_left_of_the_vertebral_bodies()
    {
        var heart = Shown("heart").Positions;
        // Below the root, which leaves the heart's base upwards.
        var aorta = Shown("aorta")
            .Positions.Where(p => p.Y < Heart.AorticRoot.Y && Vector3.Distance(p, Heart.AorticRoot) > 0.025f)
            .ToList();
        foreach (var p in aorta)
        {
            var over = heart.Where(q => Math.Abs(q.X - p.X) < 0.003f && Math.Abs(q.Y - p.Y) < 0.003f).ToList();
            if (over.Count > 0)
                Assert.True(
                    p.Z < over.Min(q => q.Z),
                    $"aorta at {p} in front of the heart's back at {over.Min(q => q.Z)}"
                );
        }
        var bronchus = Shown("main_bronchus_l").Positions.Where(p => p.X is > 0.01f and < 0.03f).ToList();
        Assert.True(
            Shown("aorta").Positions.Where(p => p.X is > 0.01f and < 0.03f).Max(p => p.Y) > bronchus.Max(p => p.Y)
        );
        // From the seventh to the tenth thoracic vertebra, its middle left of theirs and behind the heart's middle.
        var middle = heart.Average(p => p.Z);
        foreach (var (y, _) in Spine.Bodies[13..17])
        {
            var level = aorta.Where(p => Math.Abs(p.Y - y) < 0.006f).ToList();
            Assert.True(
                level.Average(p => p.X) > 0.012f,
                $"at {y} the aorta's middle is at x {level.Average(p => p.X)}"
            );
            Assert.True(level.Max(p => p.Z) < middle, $"at {y} the aorta reaches {level.Max(p => p.Z)}");
        }
    }

    /// <summary>Each vessel runs on into the next as its blood flows: some of the one's surface lies within the other.</summary>
    [Theory]
    [InlineData("aorta", "brachiocephalic_trunk")]
    [InlineData("aorta", "common_carotid_artery_l")]
    [InlineData("aorta", "subclavian_artery_l")]
    [InlineData("brachiocephalic_trunk", "common_carotid_artery_r")]
    [InlineData("brachiocephalic_trunk", "subclavian_artery_r")]
    [InlineData("internal_jugular_vein_l", "brachiocephalic_vein_l")]
    [InlineData("subclavian_vein_r", "brachiocephalic_vein_r")]
    [InlineData("brachiocephalic_vein_l", "superior_vena_cava")]
    [InlineData("brachiocephalic_vein_r", "superior_vena_cava")]
    [InlineData("common_iliac_vein_l", "inferior_vena_cava")]
    [InlineData("common_iliac_vein_r", "inferior_vena_cava")]
    [InlineData("external_iliac_vein_r", "common_iliac_vein_r")]
    [InlineData("femoral_vein_r", "external_iliac_vein_r")]
    [InlineData("popliteal_vein_l", "femoral_vein_l")]
    [InlineData("common_iliac_artery_l", "external_iliac_artery_l")]
    [InlineData("external_iliac_artery_r", "femoral_artery_r")]
    [InlineData("femoral_artery_r", "popliteal_artery_r")]
    [InlineData("popliteal_artery_l", "anterior_tibial_artery_l")]
    [InlineData("popliteal_artery_l", "posterior_tibial_artery_l")]
    [InlineData("anterior_tibial_artery_r", "dorsalis_pedis_artery_r")]
    [InlineData("subclavian_artery_l", "axillary_artery_l")]
    [InlineData("axillary_artery_r", "brachial_artery_r")]
    [InlineData("brachial_artery_l", "radial_artery_l")]
    [InlineData("brachial_artery_l", "ulnar_artery_l")]
    [InlineData("brachial_vein_r", "axillary_vein_r")]
    [InlineData("axillary_vein_l", "subclavian_vein_l")]
    [InlineData("anterior_tibial_vein_l", "popliteal_vein_l")]
    [InlineData("posterior_tibial_vein_r", "popliteal_vein_r")]
    [InlineData("femoral_vein_l", "great_saphenous_vein_l")]
    [InlineData("popliteal_vein_r", "small_saphenous_vein_r")]
    [InlineData("axillary_vein_l", "cephalic_vein_l")]
    [InlineData("brachial_vein_r", "basilic_vein_r")]
    [InlineData("cephalic_vein_l", "median_cubital_vein_l")]
    [InlineData("basilic_vein_l", "median_cubital_vein_l")]
    [InlineData("ulnar_artery_l", "superficial_palmar_arch_l")]
    [InlineData("radial_artery_r", "deep_palmar_arch_r")]
    [InlineData("common_iliac_artery_l", "internal_iliac_artery_l")]
    [InlineData("common_iliac_vein_r", "internal_iliac_vein_r")]
    [InlineData("external_iliac_vein_l", "internal_iliac_vein_l")]
    [InlineData("posterior_tibial_artery_l", "medial_plantar_artery_l")]
    [InlineData("posterior_tibial_artery_r", "lateral_plantar_artery_r")]
    public void A_vessel_runs_on_into_the_next(string from, string to)
    {
        var shape = Named(from).Shape;
        Assert.True(Shown(to).Positions.Any(p => shape.Distance(p) < 0), $"{to} does not meet {from}");
    }

    /// <summary>
    /// The limbs' vessels run beside their bones, never through them: out on the arm past the first rib, and on the
    /// lower limb below the groin down into the foot, no vertex of a vessel as shipped lies inside a bone of either sex.
    /// </summary>
    [Fact]
    public void No_vessel_of_the_limbs_runs_through_a_bone()
    {
        var bones = SampleBody.Parts.Where(p => p.Tissue == Tissue.Bone).ToList();
        var faults = SampleMeshes
            .Value.Where(m => m.Part.Group == "大血管")
            .AsParallel()
            .SelectMany(m =>
                from bone in bones
                where Near(bone.Shape.Bounds, m.Part.Shape.Bounds)
                let inside = m.Mesh.Positions.FirstOrDefault(
                    v => (Math.Abs(v.X) > 0.13f || v.Y < 0.86f) && bone.Shape.Distance(v) < 0,
                    new Vector3(float.NaN)
                )
                where !float.IsNaN(inside.X)
                select $"{m.Part.Name} through {bone.Name} at {inside}"
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool Near(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X
        && b.Min.X <= a.Max.X
        && a.Min.Y <= b.Max.Y
        && b.Min.Y <= a.Max.Y
        && a.Min.Z <= b.Max.Z
        && b.Min.Z <= a.Max.Z;

    /// <summary>
    /// The right common carotid and subclavian arteries come from the brachiocephalic trunk, not from the arch; the
    /// left brachiocephalic vein crosses in front of the arch's branches; the inferior vena cava begins right of the
    /// aorta's end and lower; the leg's arteries reach the dorsum of the foot.
    /// </summary>
    [Fact]
    public void The_great_vessels_branch_and_join_on_their_own_sides()
    {
        var aorta = Named("aorta").Shape;
        Assert.All(
            new[] { "common_carotid_artery_r", "subclavian_artery_r" },
            n => Assert.True(Shown(n).Positions.Min(aorta.Distance) > 0.003f, $"{n} leaves the arch")
        );
        float Front(string name, float x) =>
            Shown(name).Positions.Where(p => Math.Abs(p.X - x) < 0.003f && p.Y is > 1.33f and < 1.37f).Max(p => p.Z);
        Assert.True(Front("brachiocephalic_vein_l", -0.008f) > Front("brachiocephalic_trunk", -0.008f) + 0.005f);
        Assert.True(Front("brachiocephalic_vein_l", 0.014f) > Front("common_carotid_artery_l", 0.014f) + 0.005f);

        var cava = Shown("inferior_vena_cava").Positions.MinBy(p => p.Y);
        var end = Shown("aorta").Positions.MinBy(p => p.Y);
        Assert.True(cava.X < end.X - 0.01f && cava.Y < end.Y, $"cava begins at {cava}, aorta ends at {end}");
        var foot = Shown("dorsalis_pedis_artery_l").Positions;
        Assert.True(
            foot.Min(p => p.Y) < 0.06f && foot.Max(p => p.Z) > 0.06f,
            "the dorsalis pedis stops short of the foot"
        );
    }

    /// <summary>
    /// The liver is a wedge: tall on the right and behind, thinning forward to its sharp inferior border. Its thickness
    /// from top to bottom, measured on the mesh through the right lobe.
    /// </summary>
    [Fact]
    public void The_liver_is_a_wedge_thick_behind_and_on_the_right_and_sharp_in_front()
    {
        var liver = Shown("liver").Positions;
        float Tall(float x, float z)
        {
            var column = liver.Where(p => Math.Abs(p.X - x) < 0.008f && Math.Abs(p.Z - z) < 0.008f).ToList();
            return column.Count == 0 ? 0 : column.Max(p => p.Y) - column.Min(p => p.Y);
        }
        var (behind, front, side) = (Tall(-0.07f, -0.03f), Tall(-0.07f, 0.075f), Tall(-0.12f, 0));
        Assert.True(behind > 0.09f && side > 0.09f, $"{behind} behind, {side} at the side");
        Assert.True(front < behind / 2, $"{front} in front, {behind} behind");
    }

    /// <summary>
    /// The liver's inferior border runs smoothly from the right up across to the left lobe, not in a saw's teeth. It is
    /// the foremost point of each sagittal section of the mesh, where the visceral and diaphragmatic surfaces meet;
    /// along the border its height rises and falls by more than a millimetre only at its notches.
    /// </summary>
    [Fact]
    public void The_livers_inferior_border_is_smooth()
    {
        var (p, ix) = (Shown("liver").Positions, Shown("liver").Indices);
        var border = new List<float>();
        for (var x = -0.09f; x < 0.03f; x += 0.003f)
        {
            var foremost = new Vector3(0, 0, float.MinValue);
            for (var t = 0; t < ix.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var (a, b) = (p[ix[t + e]], p[ix[t + (e + 1) % 3]]);
                if ((a.X - x) * (b.X - x) >= 0)
                    continue;
                var at = Vector3.Lerp(a, b, (x - a.X) / (b.X - a.X));
                if (at.Z > foremost.Z)
                    foremost = at;
            }
            border.Add(foremost.Y);
        }
        var turns = 0;
        var (last, rising) = (border[0], (bool?)null);
        foreach (var y in border.Skip(1))
        {
            if (Math.Abs(y - last) < 0.001f)
                continue;
            if (rising is { } r && r != y > last)
                turns++;
            (rising, last) = (y > last, y);
        }
        Assert.True(turns <= 4, $"{turns} turns along the border: {string.Join(" ", border.Select(y => $"{y:F3}"))}");
    }

    /// <summary>
    /// A transverse section below the transverse colon cuts the jejunum and ileum in many loops, side by side inside
    /// the frame of the colon; the loops count on a millimetre grid of the shape's inside.
    /// </summary>
    [Theory]
    [InlineData(0.975f)]
    [InlineData(0.99f)]
    public void The_small_intestine_fills_the_infracolic_space_in_many_loops(float y)
    {
        var gut = Named("small_intestine").Section!;
        const float step = 0.001f;
        var (nx, nz) = (200, 160);
        var inside = new bool[nx, nz];
        for (var i = 0; i < nx; i++)
        for (var k = 0; k < nz; k++)
            inside[i, k] = gut.Distance(new Vector3(-0.1f + i * step, y, -0.04f + k * step)) < 0;
        var loops = new List<float>();
        var seen = new bool[nx, nz];
        for (var i = 0; i < nx; i++)
        for (var k = 0; k < nz; k++)
        {
            if (!inside[i, k] || seen[i, k])
                continue;
            var (stack, sumX) = (new Stack<(int, int)>([(i, k)]), 0f);
            var n = 0;
            seen[i, k] = true;
            while (stack.TryPop(out var c))
            {
                (n, sumX) = (n + 1, sumX - 0.1f + c.Item1 * step);
                foreach (
                    var (a, b) in new[]
                    {
                        (c.Item1 + 1, c.Item2),
                        (c.Item1 - 1, c.Item2),
                        (c.Item1, c.Item2 + 1),
                        (c.Item1, c.Item2 - 1),
                    }
                )
                    if (a >= 0 && b >= 0 && a < nx && b < nz && inside[a, b] && !seen[a, b])
                    {
                        seen[a, b] = true;
                        stack.Push((a, b));
                    }
            }
            loops.Add(sumX / n);
        }
        Assert.True(loops.Count >= 7, $"{loops.Count} loops at {y}");
        // From the ascending colon across to the descending, in front of them at the flanks.
        Assert.InRange(loops.Min(), -0.1f, -0.03f);
        Assert.InRange(loops.Max(), 0.03f, 0.1f);
    }

    /// <summary>
    /// The transverse colon hangs from its flexures at the first lumbar vertebrae, above the third, so that the
    /// infracolic space below it reaches some 9 cm down to the pelvic brim; the coils fill it, its upper and lower,
    /// right and left parts alike, in front of the great vessels, as a mass rather than a few loops low down.
    /// </summary>
    [Fact]
    public void The_transverse_colon_hangs_over_a_tall_infracolic_space_that_the_coils_fill()
    {
        var colon = Shown("transverse_colon").Positions.Min(p => p.Y);
        // The promontory, the pelvic brim's back.
        var brim = Shown("sacrum").Positions.Where(p => Math.Abs(p.X) < 0.01f).Max(p => p.Y);
        Assert.True(
            colon > Spine.Bodies[21].Y,
            $"the transverse colon hangs to {colon}, below the third lumbar vertebra"
        );
        Assert.True(
            colon - brim > 0.08f,
            $"{(colon - brim) * 100:F1} cm between the transverse colon and the pelvic brim"
        );
        var gut = Named("small_intestine").Section!;
        var middle = (colon + brim) / 2;
        foreach (var (y0, y1) in new[] { (brim, middle), (middle, colon) })
        foreach (var (x0, x1) in new[] { (-0.045f, 0.01f), (0.01f, 0.065f) })
        {
            var (coils, all) = (0, 0);
            for (var x = x0; x < x1; x += 0.002f)
            for (var y = y0; y < y1; y += 0.002f)
            for (var z = 0.03f; z < 0.085f; z += 0.002f)
                (coils, all) = (coils + (gut.Distance(new Vector3(x, y, z)) < 0 ? 1 : 0), all + 1);
            Assert.True(coils > 0.25f * all, $"coils fill {coils / (float)all:P0} of x {x0}..{x1}, y {y0:F3}..{y1:F3}");
        }
    }

    /// <summary>
    /// Coiled bowel runs in every direction: a path of straight up-and-down lanes joined by short crossings, a square
    /// wave, runs almost wholly along the body's axes as seen from the front.
    /// </summary>
    [Fact]
    public void The_small_intestine_coils_in_loops_of_many_directions_not_a_square_wave()
    {
        var path = Tube.Path(SmallIntestine.Path, 8);
        var (length, along) = (0f, 0f);
        for (var k = 1; k < path.Count; k++)
        {
            var d = path[k] - path[k - 1];
            var slope = MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * 180 / MathF.PI;
            length += d.Length();
            if (new Vector2(d.X, d.Y).Length() > 0.7f * d.Length() && slope is < 15 or > 75)
                along += d.Length();
        }
        Assert.True(along / length < 0.5f, $"{along / length:P0} of its length runs straight along the axes");
    }

    /// <summary>
    /// From the duodenojejunal flexure left of the second lumbar vertebra, the wider jejunum lies mostly above and to
    /// the left, the narrower ileum below and to the right, and it ends in the cecum, entering from its left.
    /// </summary>
    [Fact]
    public void The_jejunum_lies_upper_left_and_the_ileum_lower_right_into_the_cecum()
    {
        var path = SmallIntestine.Path;
        var l2 = Spine.Bodies[20];
        Assert.True(Named("duodenum").Shape.Distance(path[0]) < 0, "it does not begin at the duodenum");
        Assert.True(path[0].X > 0.02f && Math.Abs(path[0].Y - l2.Y) < 0.02f, $"the flexure at {path[0]}");
        var half = path.Length / 2;
        var (jejunum, ileum) = (path[..half], path[half..]);
        Vector3 Mean(Vector3[] p) => p.Aggregate(Vector3.Zero, (s, v) => s + v) / p.Length;
        Assert.True(
            Mean(jejunum).X > Mean(ileum).X + 0.02f && Mean(jejunum).Y > Mean(ileum).Y,
            "the jejunum lies right or low"
        );
        Assert.True(SmallIntestine.Radii[0] > SmallIntestine.Radii[^1] * 1.1f);

        var cecum = Named("cecum").Shape;
        Assert.True(cecum.Distance(path[^1]) < 0, "it stops short of the cecum");
        var entry = Tube.Path(path, 8).First(p => cecum.Distance(p) < 0);
        var middle = Shown("cecum").Positions.Average(p => p.X);
        Assert.True(entry.X > middle + 0.015f, $"it enters the cecum at {entry}, not from its left");
    }

    /// <summary>
    /// The jejunum is some 2.5 cm across, the ileum about 2, and the colon far wider than either: measured as the
    /// widest ball each tube holds, on its centreline for the small intestine and anywhere inside for the colon.
    /// </summary>
    [Fact]
    public void The_small_intestine_is_narrower_than_the_colon_and_narrows_from_jejunum_to_ileum()
    {
        var gut = Named("small_intestine").Section!;
        var path = Tube.Path(SmallIntestine.Path, 4);
        float Across(IEnumerable<Vector3> along) => -2 * along.Min(gut.Distance);
        var (jejunum, ileum) = (Across(path.Take(8)), Across(path.TakeLast(12).SkipLast(4)));
        Assert.InRange(jejunum, 0.024f, 0.03f);
        Assert.InRange(ileum, 0.02f, 0.025f);
        var colon = Named("ascending_colon").Shape;
        var box = colon.Bounds;
        var widest = 0f;
        for (var x = box.Min.X; x < box.Max.X; x += 0.002f)
        for (var y = box.Min.Y; y < box.Max.Y; y += 0.002f)
        for (var z = box.Min.Z; z < box.Max.Z; z += 0.002f)
            widest = Math.Max(widest, -2 * colon.Distance(new Vector3(x, y, z)));
        Assert.True(widest > 1.5f * jejunum, $"the colon {widest * 100:F1} cm across, the jejunum {jejunum * 100:F1}");
    }

    /// <summary>
    /// The pancreas lies across the posterior wall: its head in the duodenum's C, its body crossing the midline over
    /// the first and second lumbar vertebrae, its tail ending at the spleen, medial to the descending colon and
    /// above its flexure.
    /// </summary>
    [Fact]
    public void The_pancreas_runs_from_the_duodenums_c_to_the_spleen_above_the_descending_colon()
    {
        var pancreas = Shown("pancreas").Positions;
        var head = pancreas.MinBy(p => p.X);
        var duodenum = Shown("duodenum").Positions.Where(p => Math.Abs(p.Y - head.Y) < 0.005f).ToList();
        Assert.InRange(head.X, duodenum.Min(p => p.X), duodenum.Max(p => p.X));
        var midline = pancreas.Where(p => Math.Abs(p.X) < 0.004f).Average(p => p.Y);
        Assert.InRange(midline, Spine.Bodies[20].Y - 0.017f, Spine.Bodies[19].Y + 0.017f);

        var tail = pancreas.MaxBy(p => p.X);
        Assert.True(Named("spleen").Shape.Distance(tail) < 0.004f, $"the tail ends at {tail}, short of the spleen");
        // Medial to the colon wherever the two share a height.
        var colon = Shown("descending_colon").Positions;
        Assert.All(
            pancreas,
            p =>
                Assert.True(
                    colon.Where(c => Math.Abs(c.Y - p.Y) < 0.01f).All(c => c.X > p.X + 0.005f),
                    $"the pancreas at {p} runs past the descending colon"
                )
        );
    }

    /// <summary>
    /// The head fills the duodenum's C: seen from the front, the C lies round it to the right, above and below, at the
    /// second lumbar vertebra, and the head lies at the C's depth, not in front of it. The uncinate process hooks left
    /// from the head's lower end to the midline, below and behind the neck, where the superior mesenteric vessels pass
    /// between the two.
    /// </summary>
    [Fact]
    public void The_pancreass_head_lies_within_the_duodenums_c_and_its_uncinate_process_behind_the_neck()
    {
        var pancreas = Shown("pancreas").Positions;
        var duodenum = Shown("duodenum").Positions;
        var head = pancreas.Where(p => p.X < -0.012f).ToList();
        var middle = new Vector3(head.Average(p => p.X), head.Average(p => p.Y), head.Average(p => p.Z));
        Assert.InRange(middle.Y, Spine.Bodies[20].Y - 0.017f, Spine.Bodies[20].Y + 0.017f);
        Assert.InRange(middle.Z, duodenum.Min(p => p.Z), duodenum.Max(p => p.Z));
        foreach (var way in new[] { new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
        {
            // The duodenum's nearest wall that way, within a band as wide as the head.
            var met = duodenum
                .Select(p => new Vector2(p.X - middle.X, p.Y - middle.Y))
                .Where(d => Vector2.Dot(d, way) > 0 && MathF.Abs(way.X * d.Y - way.Y * d.X) < 0.008f)
                .Select(d => Vector2.Dot(d, way))
                .DefaultIfEmpty(float.MaxValue)
                .Min();
            var reach = head.Max(p => Vector2.Dot(new Vector2(p.X - middle.X, p.Y - middle.Y), way));
            Assert.True(met < 0.045f && reach < met + 0.004f, $"towards {way} the head reaches {reach}, the C {met}");
        }
        var midline = pancreas.Where(p => Math.Abs(p.X + 0.002f) < 0.004f).ToList();
        var (neck, hook) = (midline.MaxBy(p => p.Z), midline.MinBy(p => p.Y));
        Assert.True(hook.Y < neck.Y - 0.015f && hook.Z < neck.Z - 0.01f, $"the uncinate at {hook}, the neck at {neck}");
    }

    /// <summary>
    /// The head, some 5 cm tall, is the widest part: at least twice as tall as the gland where the neck runs on into the
    /// body, and the tail tapers towards the spleen.
    /// </summary>
    [Fact]
    public void The_pancreas_is_widest_at_its_head_narrow_at_its_neck_and_tapers_to_its_tail()
    {
        var pancreas = Shown("pancreas").Positions;
        float Tall(float x0, float x1)
        {
            var band = pancreas.Where(p => p.X > x0 && p.X < x1).ToList();
            return band.Max(p => p.Y) - band.Min(p => p.Y);
        }
        var (head, neck, body, tail) = (
            Tall(-1, -0.012f),
            Tall(0.008f, 0.016f),
            Tall(0.04f, 0.05f),
            Tall(0.076f, 0.084f)
        );
        Assert.True(head > 0.04f && head > 2 * neck, $"the head {head * 100:F1} cm tall, the neck {neck * 100:F1}");
        Assert.True(tail < 0.8f * body, $"the tail {tail * 100:F1} cm tall, the body {body * 100:F1}");
    }

    /// <summary>
    /// The caudate lobe is a rounded swelling of the liver's back above the porta hepatis, between the vena cava and
    /// the ligamentum venosum's fissure: nothing of it hangs down past the porta like a finger.
    /// </summary>
    [Fact]
    public void The_caudate_lobe_swells_from_the_back_of_the_liver_above_the_porta()
    {
        var caudate = Shown("liver").Positions.Where(p => p.Z < -0.01f && p.X is > -0.018f and < 0.004f).ToList();
        // The porta hepatis runs across at about 1.1 m.
        Assert.True(caudate.Min(p => p.Y) > 1.098f, $"the caudate lobe hangs down to {caudate.MinBy(p => p.Y)}");
        // Where it swells, it is a lobe as wide as a thumb and more.
        var low = caudate.Min(p => p.Y);
        var swell = caudate.Where(p => p.Y < low + 0.008f).ToList();
        Assert.True(
            swell.Max(p => p.X) - swell.Min(p => p.X) > 0.012f,
            $"a finger, not a lobe: {swell.Max(p => p.X) - swell.Min(p => p.X)}"
        );
    }

    /// <summary>
    /// The oesophagus is a smooth muscular tube, flattened front to back, with no rings: along its thoracic course its
    /// width keeps within 15% of its mean, and it is deeper than broad nowhere.
    /// </summary>
    [Fact]
    public void The_oesophagus_is_a_smooth_tube_flattened_front_to_back()
    {
        var tube = Shown("esophagus").Positions;
        var (widths, depths) = (new List<float>(), new List<float>());
        // From the second thoracic vertebra down to the ninth, above the hiatus.
        for (var y = Spine.Bodies[15].Y; y < Spine.Bodies[8].Y; y += 0.005f)
        {
            var band = tube.Where(p => Math.Abs(p.Y - y) < 0.004f).ToList();
            widths.Add(band.Max(p => p.X) - band.Min(p => p.X));
            depths.Add(band.Max(p => p.Z) - band.Min(p => p.Z));
        }
        var mean = widths.Average();
        Assert.All(widths, w => Assert.InRange(w, 0.85f * mean, 1.15f * mean));
        Assert.True(depths.Average() < 0.8f * mean, $"{depths.Average() * 100:F1} cm deep, {mean * 100:F1} wide");
    }

    /// <summary>
    /// The uterus is anteverted and anteflexed: from the external os its long axis runs up and forward, at nearly a
    /// right angle to the vagina's, which runs up and back from the vestibule; its body lies over the bladder's upper
    /// surface and is a pear some 7.5 cm long, 5 cm wide at the fundus and 3 to 4 cm thick, thicker in the median
    /// section than the vagina, which its narrower cervix enters; from the front too it reads as a pear.
    /// </summary>
    [Fact]
    public void The_uterus_leans_forward_over_the_bladder_at_an_angle_to_the_vagina()
    {
        var (uterus, vagina) = (Shown("uterus").Positions, Shown("vagina").Positions);
        var vestibule = vagina.MinBy(p => p.Y);
        var vault = vagina.Where(p => Math.Abs(p.X) < 0.004f).MaxBy(p => p.Y);
        var os = uterus.MinBy(p => p.Y);
        var fundus = uterus.MaxBy(p => Vector3.Distance(p, os));
        var (along, up) = (Vector3.Normalize(fundus - os), Vector3.Normalize(vault - vestibule));
        Assert.True(along.Z > 0.5f && up.Z < -0.3f, $"the uterus runs along {along}, the vagina along {up}");
        var angle = MathF.Acos(Vector3.Dot(along, up)) * 180 / MathF.PI;
        Assert.True(angle is > 60 and < 110, $"{angle:F0} degrees between the uterus and the vagina");
        var bladder = Shown("urinary_bladder").Positions;
        Assert.InRange(fundus.Z, bladder.Average(p => p.Z) - 0.01f, bladder.Max(p => p.Z));
        Assert.True(fundus.Y > bladder.Max(p => p.Y), $"the fundus at {fundus}, below the bladder's top");
        float Wide(float t) =>
            uterus.Where(p => Math.Abs(Vector3.Dot(p - os, along) - t) < 0.004f).Select(p => Math.Abs(p.X)).Max() * 2;
        var length = Vector3.Distance(fundus, os);
        Assert.InRange(length, 0.065f, 0.085f);
        Assert.True(Wide(length * 0.7f) > 1.6f * Wide(length * 0.2f), "not pear-shaped");
        Assert.True(Wide(length * 0.7f) >= 0.04f, $"the fundus {Wide(length * 0.7f) * 100:F1} cm wide");
        // Across the axis within the median plane, over the body's middle and the vagina's.
        static float Thick(Vector3[] mesh, Vector3 from, Vector3 axis, float t)
        {
            var across = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
            var cut = mesh.Where(p => Math.Abs(p.X) < 0.005f && Math.Abs(Vector3.Dot(p - from, axis) - t) < 0.004f)
                .ToList();
            return cut.Max(p => Vector3.Dot(p, across)) - cut.Min(p => Vector3.Dot(p, across));
        }
        var (body, canal) = (
            Thick(uterus, os, along, length * 0.6f),
            Thick(vagina, vestibule, up, Vector3.Distance(vault, vestibule) * 0.6f)
        );
        Assert.True(
            body is > 0.03f and < 0.04f && body > canal,
            $"the body {body * 100:F1} cm thick, the vagina {canal * 100:F1}"
        );
        // From the front a pear, not a disc over the bladder: some 4 cm wide over much of its height, and narrowing
        // below to the cervix.
        float Across(float y) =>
            uterus.Where(p => Math.Abs(p.Y - y) < 0.0015f).Select(p => Math.Abs(p.X)).DefaultIfEmpty().Max() * 2;
        var (low, high) = (uterus.Min(p => p.Y), uterus.Max(p => p.Y));
        var heights = Enumerable.Range(1, (int)((high - low) / 0.001f) - 1).Select(k => low + k * 0.001f).ToList();
        var wide = heights.Count(y => Across(y) >= 0.04f) * 0.001f;
        Assert.True(wide >= 0.022f, $"from the front 4 cm wide over {wide * 100:F1} cm of its height, {angle:F0}°");
        Assert.True(
            Across(low + 0.008f) < 0.6f * heights.Max(Across),
            "from the front it does not narrow to the cervix"
        );
    }

    /// <summary>
    /// A mid-belly section cuts the jejunum and ileum in many loops packed with little fat between them, each as wide
    /// as a section cuts it, though the model draws the loops slimmer to keep them apart on its grid.
    /// </summary>
    [Fact]
    public void A_mid_belly_section_cuts_the_small_intestine_in_many_packed_loops()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var gut = (short)parts.FindIndex(p => p.Name == "small_intestine");
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - 0.975f));
        var (cut, _) = sampler.Sample(Plane.Transverse, n);
        var seen = new bool[cut.Part.Length];
        var loops = new List<int>();
        for (var i = 0; i < cut.Part.Length; i++)
        {
            if (cut.Part[i] != gut || seen[i])
                continue;
            var (stack, size) = (new Stack<int>([i]), 0);
            seen[i] = true;
            while (stack.TryPop(out var c))
            {
                size++;
                foreach (var d in new[] { c + 1, c - 1, c + cut.Width, c - cut.Width })
                    if (d >= 0 && d < cut.Part.Length && cut.Part[d] == gut && !seen[d])
                    {
                        seen[d] = true;
                        stack.Push(d);
                    }
            }
            loops.Add(size);
        }
        Assert.True(loops.Count >= 7, $"{loops.Count} loops");
        // As wide as the section's shape has them, some 2.5 cm, where the model's loops are some 2.
        var at = SliceGrid.Position(Plane.Transverse, n);
        var lift = new Vector3(0, SampleBody.CentreHeight, 0);
        var section = parts[gut].Section!;
        var full = 0;
        for (var y = 0; y < cut.Height; y++)
        for (var x = 0; x < cut.Width; x++)
            full += section.Distance(SliceGrid.Point(Plane.Transverse, at, x, y) + lift) < 0 ? 1 : 0;
        Assert.True(loops.Sum() > 0.9f * full, $"{loops.Sum()} pixels of the loops, {full} in the section's shape");
    }

    /// <summary>
    /// The rectum runs down the hollow of the sacrum, a finger's breadth in front of it, widens into its ampulla low
    /// down, and runs on into the anal canal without a lip: below the junction the rectum lies within the canal.
    /// </summary>
    [Fact]
    public void The_rectum_follows_the_sacrum_widens_into_its_ampulla_and_runs_smoothly_into_the_anal_canal()
    {
        var rectum = Shown("rectum").Positions;
        var sacrum = Shown("sacrum").Positions.Where(p => Math.Abs(p.X) < 0.006f).ToList();
        foreach (var y in new[] { 0.852f, 0.866f, 0.88f })
        {
            var back = rectum.Where(p => Math.Abs(p.X) < 0.006f && Math.Abs(p.Y - y) < 0.003f).Min(p => p.Z);
            var front = sacrum.Where(p => Math.Abs(p.Y - y) < 0.003f).Max(p => p.Z);
            Assert.True(
                back - front is > 0 and < 0.015f,
                $"at {y} the rectum's back at {back}, the sacrum's front at {front}"
            );
        }
        float Wide(float y) =>
            rectum.Where(p => Math.Abs(p.Y - y) < 0.003f).Max(p => p.X)
            - rectum.Where(p => Math.Abs(p.Y - y) < 0.003f).Min(p => p.X);
        Assert.True(Wide(0.86f) > 1.2f * Wide(0.882f), $"ampulla {Wide(0.86f)}, upper rectum {Wide(0.882f)}");

        var junction = Perineum.AnorectalJunction;
        foreach (var canal in new[] { "anal_canal", "anal_canal_f" })
        {
            var shape = Named(canal).Shape;
            Assert.All(
                rectum.Where(p => p.Y < junction.Y - 0.002f),
                p => Assert.True(shape.Distance(p) < 0.001f, $"the rectum stands out of the {canal} at {p}")
            );
        }
    }

    /// <summary>The kidneys lie along the psoas: their upper poles nearer the spine than their lower.</summary>
    [Theory]
    [InlineData("kidney_l")]
    [InlineData("kidney_r")]
    public void A_kidneys_upper_pole_leans_towards_the_spine(string kidney)
    {
        var p = Shown(kidney).Positions;
        var top = p.MaxBy(a => a.Y);
        var bottom = p.MinBy(a => a.Y);
        Assert.True(
            Math.Abs(top.X) < Math.Abs(bottom.X) - 0.01f,
            $"{kidney}: upper pole at {top.X}, lower at {bottom.X}"
        );
        // Its hilum faces forward and in, its lateral border back.
        var medial = p.MinBy(a => Math.Abs(a.X));
        var lateral = p.MaxBy(a => Math.Abs(a.X));
        Assert.True(medial.Z > lateral.Z, $"{kidney}: medial border at z {medial.Z}, lateral at {lateral.Z}");
    }

    /// <summary>
    /// The adrenal glands are flat caps on the kidneys' upper poles, not balls: each touches its kidney above the
    /// kidney's middle, and is long and thin: three times its volume over its area, a ball's radius, is small beside
    /// its length.
    /// </summary>
    [Theory]
    [InlineData("adrenal_gland_l", "kidney_l")]
    [InlineData("adrenal_gland_r", "kidney_r")]
    public void An_adrenal_is_a_flat_cap_on_its_kidneys_upper_pole(string gland, string kidney)
    {
        var mesh = Shown(gland);
        var k = Named(kidney).Shape;
        var kidneyMiddle = Shown(kidney).Positions.Average(p => p.Y);
        Assert.Contains(mesh.Positions, p => k.Distance(p) < 0.002f);
        Assert.True(mesh.Positions.Min(p => p.Y) > kidneyMiddle, $"{gland} below the kidney's middle");
        var (p, ix) = (mesh.Positions, mesh.Indices);
        var area = 0f;
        for (var t = 0; t < ix.Length; t += 3)
            area += Vector3.Cross(p[ix[t + 1]] - p[ix[t]], p[ix[t + 2]] - p[ix[t]]).Length() / 2;
        // Some 4 to 5 cm long; a ball's 3V/A is its radius, half its length.
        var extent = p.Max(a => p.Max(b => Vector3.Distance(a, b)));
        Assert.True(extent > 0.035f, $"{gland} is {extent * 100:F1} cm long");
        Assert.True(3 * Volume(mesh) / area / extent < 0.25f, $"{gland} is round: {3 * Volume(mesh) / area / extent}");
    }

    /// <summary>The heart's own vessels, some 6 mm thick, lie on its surface and in its sulci, from its base round to near its apex.</summary>
    [Fact]
    public void The_coronary_vessels_lie_on_the_heart_and_reach_its_apex()
    {
        var heart = Named("heart").Shape;
        var vessels = Shown("cardiac_vessels").Positions;
        // Above the aorta's root the arteries begin, between it and the pulmonary trunk.
        Assert.All(
            vessels.Where(v => v.Y < Heart.AorticRoot.Y),
            v => Assert.InRange(heart.Distance(v), -0.004f, 0.009f)
        );
        var apex = Shown("heart").Positions.MaxBy(v => v.X - v.Y + v.Z);
        Assert.True(vessels.Min(v => Vector3.Distance(v, apex)) < 0.015f);
    }

    private static Mesh Shown(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    /// <summary>
    /// The apex lies behind the fifth left intercostal space, between the fifth and sixth ribs where they pass in
    /// front of it, some 7 to 10 cm left of the midline.
    /// </summary>
    [Fact]
    public void Heart_apex_lies_in_the_fifth_intercostal_space()
    {
        var apex = Meshed(Named("heart")).Positions.MaxBy(p => p.X - p.Y + p.Z);
        float RibHeight(string rib) =>
            Meshed(Named(rib)).Positions.Where(p => Math.Abs(p.X - apex.X) < 0.006f && p.Z > 0.02f).Average(p => p.Y);
        Assert.InRange(apex.X, 0.07f, 0.1f);
        Assert.InRange(apex.Y, RibHeight("rib_6_l"), RibHeight("rib_5_l"));
    }

    /// <summary>
    /// The heart is some 12 to 13 cm across, less than half the chest's width at the ribs just above the diaphragm; its
    /// right border, the right atrium, lies 1 to 2 cm past the sternum's right edge, some 3.5 to 4.5 cm right of the
    /// midline.
    /// </summary>
    [Fact]
    public void The_heart_is_under_half_the_chests_width_its_right_border_just_past_the_sternum()
    {
        var heart = Shown("heart").Positions;
        var (right, left) = (heart.Min(p => p.X), heart.Max(p => p.X));
        var level = heart.Min(p => p.Y) + 0.01f;
        var ribs = SampleMeshes
            .Value.Where(m => m.Part.Name.StartsWith("rib_"))
            .SelectMany(m => m.Mesh.Positions)
            .Where(p => Math.Abs(p.Y - level) < 0.005f)
            .ToList();
        var chest = ribs.Max(p => p.X) - ribs.Min(p => p.X);
        Assert.InRange((left - right) * 100, 11.5f, 13.5f);
        Assert.True((left - right) / chest < 0.5f, $"cardiothoracic ratio {(left - right) / chest:F2}");
        Assert.InRange(-right * 100, 3.5f, 4.7f);
    }

    /// <summary>
    /// Seen from the front with the chest wall's bones and the lungs in place, much of the heart's front shows, left of
    /// the sternum in the left lung's cardiac notch; and of the belly's organs the liver is the largest, reaching
    /// from the right flank across the midline to the left.
    /// </summary>
    [Fact]
    public void From_the_front_the_heart_shows_and_the_liver_is_the_largest_organ_of_the_belly()
    {
        // The heart's own vessels lie on it and are seen with it.
        var shown = SampleMeshes
            .Value.Where(m =>
                m.Part.Sex != Sex.Female
                && m.Part.Name != "cardiac_vessels"
                && (
                    m.Part.Tissue is not (Tissue.Muscle or Tissue.Skin or Tissue.Bone)
                    || m.Part.Group is "胸廓" or "椎骨"
                )
            )
            .ToList();
        // Fine enough that the pixels along the heart's outline do not tip the share as the frame shifts.
        var (seen, alone) = Visibility.InView([.. shown.Select(m => m.Mesh)], Vector3.UnitZ, 800);
        var heart = shown.FindIndex(m => m.Part.Name == "heart");
        // A third of it, less the point or two that the fall of the pixel grid moves the share by.
        Assert.InRange(seen[heart] / (float)alone[heart], 0.31f, 1);

        var belly = shown
            .Where(m => m.Part.System is "消化系统" or "泌尿系统" || m.Part.Name == "spleen")
            .OrderByDescending(m => Volume(m.Mesh))
            .ToList();
        // Half as large again as the next, the stomach, and from the right flank to under the heart's apex.
        Assert.Equal(["liver", "stomach"], belly.Take(2).Select(m => m.Part.Name));
        Assert.True(Volume(belly[0].Mesh) > 1.5f * Volume(belly[1].Mesh));
        var liver = belly[0].Mesh.Positions;
        Assert.True(liver.Min(p => p.X) < -0.12f && liver.Max(p => p.X) > 0.06f);
    }

    /// <summary>
    /// The liver's lower edge follows the right costal margin: its lowest point lies within a few centimetres of the
    /// tenth rib, the margin's lowest, not down at the iliac crest; and it keeps the bulk of the largest gland.
    /// </summary>
    [Fact]
    public void The_livers_lower_edge_follows_the_right_costal_margin()
    {
        var liver = Shown("liver");
        var margin = Shown("rib_10_r").Positions.Min(p => p.Y);
        var lowest = liver.Positions.Min(p => p.Y);
        Assert.True(lowest > margin - 0.03f, $"the liver reaches {lowest}, the costal margin {margin}");
        Assert.InRange(Volume(liver) * 1000, 1.3f, 1.9f);
    }

    private static float Volume(Mesh mesh)
    {
        var (p, ix) = (mesh.Positions, mesh.Indices);
        var sum = 0f;
        for (var t = 0; t < ix.Length; t += 3)
            sum += Vector3.Dot(p[ix[t]], Vector3.Cross(p[ix[t + 1]], p[ix[t + 2]]));
        return sum / 6;
    }
}

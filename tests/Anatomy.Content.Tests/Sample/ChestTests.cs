using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The chest's bones, lungs and diaphragm in the forms a student learns them by.</summary>
public class ChestTests
{
    private static Part Named(string name) => SampleMeshes.Named(name);

    private static Mesh Meshed(string name) => SampleMeshes.Alone(Named(name));

    /// <summary>
    /// Cut across where the bone runs along the axis given, its section is as much wider along the first of the other
    /// axes than along the second as the table says: a rib is deeper than thick at its side, the clavicle round in its
    /// medial part and flattened in its lateral one, cut at the given distance from the midline.
    /// </summary>
    [Theory]
    [InlineData("rib_3_l", 0, 1.6f, 9f)]
    [InlineData("rib_6_l", 0, 1.6f, 9f)]
    [InlineData("rib_9_l", 0, 1.6f, 9f)]
    [InlineData("clavicle_l", 0.06f, 0.75f, 1.35f)]
    [InlineData("clavicle_l", 0.155f, 1.5f, 9f)]
    public void A_bones_section_has_its_shape(string bone, float at, float least, float most)
    {
        var points = Meshed(bone).Positions;
        float[] Section(Func<Vector3, bool> within, Func<Vector3, float> wide, Func<Vector3, float> thin)
        {
            var cut = points.Where(within).ToList();
            Assert.True(cut.Count > 8, $"{bone}: {cut.Count} vertices in the section");
            return [cut.Max(wide) - cut.Min(wide), cut.Max(thin) - cut.Min(thin)];
        }
        float[] extent;
        if (bone.StartsWith("rib"))
        {
            // At the rib's side, where it runs from back to front: deep from above down, thin from within out.
            var side = points.MaxBy(p => p.X);
            extent = Section(p => Math.Abs(p.Z - side.Z) < 0.004f && p.X > side.X - 0.03f, p => p.Y, p => p.X);
        }
        else
            // Across the clavicle, which runs out to the side: its width from front to back against its height.
            extent = Section(p => Math.Abs(p.X - at) < 0.0025f, p => p.Z, p => p.Y);
        Assert.InRange(extent[0] / extent[1], least, most);
    }

    /// <summary>
    /// A rib's shaft is meshed as evenly as it is drawn: crossed at steps round the side of the chest, through the middle
    /// of the bar on each line, the mesh is as thick from within out as the drawn bar, give or take a millimetre, and
    /// nowhere loses much of its depth from border to border. A bar too thin for the grid beads, pinched wherever one
    /// cell held both its faces.
    /// </summary>
    [Theory]
    [InlineData("rib_3_l")]
    [InlineData("rib_6_l")]
    [InlineData("rib_9_l")]
    public void A_ribs_shaft_keeps_its_section_along_it(string rib)
    {
        var shape = Named(rib).Shape;
        var mesh = Meshed(rib);
        var (low, high) = (mesh.Positions.Min(p => p.Y), mesh.Positions.Max(p => p.Y));
        var axis = new Vector3(0, 0, (mesh.Positions.Max(p => p.Z) + mesh.Positions.Min(p => p.Z)) / 2);
        // How far along a line from a point outside the drawn bar its surface is met, sphere-traced.
        float Enter(Vector3 from, Vector3 dir)
        {
            for (var t = 0f; t < 0.3f; )
            {
                var d = shape.Distance(from + dir * t);
                if (d < 0.0001f)
                    return t;
                t += Math.Max(d, 0.0001f);
            }
            return float.PositiveInfinity;
        }
        // Across the bar from a point on each side of it: as drawn and as meshed.
        (float Drawn, float Meshed) Across(Vector3 a, Vector3 b)
        {
            var (dir, length) = (Vector3.Normalize(b - a), Vector3.Distance(a, b));
            return (
                length - Enter(a, dir) - Enter(b, -dir),
                length - Rays.First(mesh, a, dir) - Rays.First(mesh, b, -dir)
            );
        }
        var (stations, thinned, worst) = (0, 0, 0f);
        for (var turn = -40; turn <= 40; turn += 4)
        {
            var a = turn * MathF.PI / 180;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var met = Enumerable
                .Range(0, 120)
                .Select(k => float.Lerp(low, high, k / 119f))
                .Where(y => float.IsFinite(Enter(axis with { Y = y }, dir)))
                .ToList();
            if (met.Count == 0)
                continue;
            var from = axis with { Y = (met[0] + met[^1]) / 2 };
            var thick = Across(from, from + dir * 0.3f);
            var middle = from + dir * (Enter(from, dir) + thick.Drawn / 2);
            var deep = Across(middle + Vector3.UnitY * 0.05f, middle - Vector3.UnitY * 0.05f);
            stations++;
            if (Math.Abs(thick.Meshed - thick.Drawn) > 0.001f)
                thinned++;
            // Facets cut a little off each rounded border; a pinch takes off most of one.
            worst = Math.Max(worst, deep.Drawn - deep.Meshed);
        }
        Assert.True(stations > 15, $"{rib}: {stations} lines meet it");
        Assert.True(thinned <= stations / 10, $"{rib}: {thinned} of {stations} sections thinned");
        Assert.True(worst < 0.0045f, $"{rib}: pinched {worst * 1000:F1} mm shallower than drawn");
    }

    /// <summary>
    /// The costal cartilages make the chest's front: the first seven reach the sternum; the eighth to the tenth each
    /// join the cartilage above, short of the sternum, and so make the costal margin; the last two end free in the
    /// flank, far from both.
    /// </summary>
    [Fact]
    public void The_cartilages_reach_the_sternum_join_the_one_above_or_end_free()
    {
        var sternum = Named("sternum").Shape;
        var ribs = Enumerable.Range(1, 12).Select(k => Meshed($"rib_{k}_l")).ToList();
        float Gap(Mesh rib, Func<Vector3, float> to) => rib.Positions.Min(to);
        var faults = new List<string>();
        for (var k = 1; k <= 12; k++)
        {
            var rib = ribs[k - 1];
            var onSternum = Gap(rib, sternum.Distance) < 0.001f;
            var above = k > 1 ? Named($"rib_{k - 1}_l").Shape : null;
            var onAbove = above is not null && Gap(rib, p => p.Z > 0.02f ? above.Distance(p) : 1) < 0.001f;
            var (sternal, joined) = k switch
            {
                <= 7 => (true, false),
                <= 10 => (false, true),
                _ => (false, false),
            };
            if (onSternum != sternal || (onAbove != joined && k > 7))
                faults.Add($"rib {k}: on the sternum {onSternum}, on the cartilage above {onAbove}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each lung is one smooth part whose fissures are fine grooves along its surface: the oblique fissure on both
    /// sides and the horizontal one on the right. A sight line onto the costal surface at a fissure meets it a few
    /// millimetres deeper than its neighbours a groove's width either side, but no slot opens there: a centimetre in,
    /// the lobes meet.
    /// </summary>
    [Theory]
    [InlineData("lung_l", 0.12f, 1.232f, -0.01f, 0, 1, 1)]
    [InlineData("lung_r", -0.12f, 1.252f, -0.03f, 0, 1, 1)]
    [InlineData("lung_r", -0.1f, 1.25f, 0.02f, 0, 1, 0)]
    public void The_lungs_fissures_are_fine_grooves_with_the_lobes_meeting_beneath(
        string lung,
        float x,
        float y,
        float z,
        float nx,
        float ny,
        float nz
    )
    {
        var mesh = Meshed(lung);
        var at = new Vector3(x, y, z);
        var across = Vector3.Normalize(new Vector3(nx, ny, nz)) * 0.016f;
        var inward = -Vector3.Normalize(at with { Y = 0, Z = z + 0.015f });
        float Depth(Vector3 p) => Rays.First(mesh, p - inward * 0.2f, inward);
        var dip = Depth(at) - (Depth(at + across) + Depth(at - across)) / 2;
        Assert.True(dip is > 0.0012f and < 0.008f, $"{lung} dips {dip * 1000:F1} mm at {at}");
        Assert.True(Rays.Inside([mesh], at - inward * 0.2f + inward * (Depth(at) + 0.01f)), $"{lung} opens at {at}");
    }

    /// <summary>
    /// The right horizontal fissure runs from the anterior border back round the lateral surface and ends on the
    /// oblique fissure at about the mid-axillary line: wherever its groove marks the surface it lies in front of the
    /// oblique fissure, it reaches from the front to the lung's side, and never round to the back.
    /// </summary>
    [Fact]
    public void The_horizontal_fissure_ends_on_the_oblique_at_the_side()
    {
        var lobes = Named("lung_r").Lobes!;
        var (oblique, horizontal) = (lobes.Fissures[0].Sheet, lobes.Fissures[1].Sheet);
        var marked = new List<Vector3>();
        for (var x = -0.13f; x < -0.02f; x += 0.002f)
        for (var z = -0.11f; z < 0.08f; z += 0.002f)
        {
            // Where the horizontal sheet crosses this upright line, near the lung's surface.
            var p = new Vector3(x, 1.25f, z);
            p -= Vector3.UnitY * (horizontal.Offset(p) / horizontal.Facing(p).Y);
            if (Math.Abs(lobes.Whole.Distance(p)) > 0.003f || Math.Abs(oblique.Offset(p)) < 0.015f)
                continue;
            if (lobes.Grooved.Distance(p) - lobes.Whole.Distance(p) > 0.002f)
                marked.Add(p);
        }
        Assert.True(marked.Count > 20, $"{marked.Count} places along the horizontal fissure's groove");
        Assert.All(marked, p => Assert.True(oblique.Offset(p) > 0, $"the horizontal groove at {p} behind the oblique"));
        Assert.True(marked.Max(p => p.Z) > 0.04f && marked.Where(p => p.X < -0.1f).Min(p => p.Z) < 0.01f);
        Assert.True(marked.Min(p => p.Z) > -0.03f, $"the horizontal groove reaches back to z {marked.Min(p => p.Z)}");
    }

    /// <summary>
    /// Over the domes the bases slope down behind: each lung reaches at least 3 cm lower in the posterior
    /// costodiaphragmatic recess than its inferior border does in front.
    /// </summary>
    [Theory]
    [InlineData("lung_l")]
    [InlineData("lung_r")]
    public void The_lungs_base_reaches_lower_behind_than_in_front(string lung)
    {
        var points = Meshed(lung).Positions;
        var (front, back) = (
            points.Where(p => p.Z > 0.03f).Min(p => p.Y),
            points.Where(p => p.Z < -0.06f).Min(p => p.Y)
        );
        Assert.True(back < front - 0.03f, $"{lung}: lowest {front:F3} m in front, {back:F3} behind");
    }

    /// <summary>
    /// Each main bronchus runs from the carina into its lung's hilum: along its first two centimetres' line the right
    /// one, short and steep, meets its lung within 3 cm; the left one, under the aortic arch, a good 1.5 cm further
    /// and at a flatter slope.
    /// </summary>
    [Fact]
    public void The_main_bronchi_reach_their_lungs_the_right_sooner_and_steeper()
    {
        (float Reach, float Slope) Along(string bronchus, string lung)
        {
            var points = Meshed(bronchus).Positions;
            Vector3 Middle(float from, float to)
            {
                var near = points.Where(p => Math.Abs(p.X) >= from && Math.Abs(p.X) < to).ToList();
                return near.Aggregate(Vector3.Zero, (a, p) => a + p) / near.Count;
            }
            // Its start at the carina, and its middle a centimetre and more out from the midline.
            var (carina, on) = (Middle(0, 0.006f), Middle(0.012f, 0.016f));
            var dir = Vector3.Normalize(on - carina);
            return (Rays.First(Meshed(lung), carina, dir), Math.Abs(dir.X) / -dir.Y);
        }
        var (right, left) = (Along("main_bronchus_r", "lung_r"), Along("main_bronchus_l", "lung_l"));
        Assert.True(
            right.Reach < 0.03f && left.Reach > right.Reach + 0.015f && right.Slope < left.Slope,
            $"the right meets its lung {right.Reach * 100:F1} cm on at {right.Slope:F2} out a unit down, "
                + $"the left {left.Reach * 100:F1} cm on at {left.Slope:F2}"
        );
    }

    /// <summary>
    /// The lungs fill their pleural cavities: all round the costal surface, from the back round the side to the front,
    /// where a line out from the lung's middle meets a rib head on, the lung's surface lies a few millimetres from it,
    /// with no layer of fat between, on most of the lines.
    /// </summary>
    [Fact]
    public void The_lungs_fill_the_chest_to_its_ribs()
    {
        var cage = SampleBody.Parts.Where(p => p.Group == "胸廓").Select(p => p.Shape).ToList();
        foreach (var (lung, side) in new[] { ("lung_l", 1), ("lung_r", -1) })
        {
            var mesh = Meshed(lung);
            var gaps = new List<float>();
            for (var y = 1.17f; y < 1.3f; y += 0.005f)
            for (var turn = -60; turn <= 60; turn += 10)
            {
                var a = turn * MathF.PI / 180;
                var middle = new Vector3(side * 0.06f, y, -0.015f);
                var dir = new Vector3(side * MathF.Cos(a), 0, MathF.Sin(a));
                // The lung's costal surface, seen from outside the chest, and the rib the line goes on to meet.
                var far = middle + dir * 0.2f;
                var inward = Rays.First(mesh, far, -dir);
                if (!float.IsFinite(inward))
                    continue;
                var surface = far - dir * inward;
                var rib = Enumerable
                    .Range(0, 30)
                    .Select(k => k * 0.001f)
                    .FirstOrDefault(t => cage.Any(s => s.Distance(surface + dir * t) < 0), float.NaN);
                // Only where the rib lies straight ahead, not beside the line as it passes between two ribs.
                if (!float.IsNaN(rib) && rib < cage.Min(s => s.Distance(surface)) + 0.0015f)
                    gaps.Add(rib);
            }
            gaps.Sort();
            Assert.True(gaps.Count > 40, $"{lung}: {gaps.Count} lines meet a rib");
            // Low down the lung leaves the ribs of the costodiaphragmatic recess, and the fissures open onto them.
            Assert.True(gaps[gaps.Count / 2] < 0.005f, $"{lung}: the ribs lie {gaps[gaps.Count / 2] * 1000:F1} mm out");
        }
    }

    /// <summary>
    /// The costal surface runs smooth down the ribs, bearing no imprint of them: along lines down the lung's side, from
    /// the back round to the front, the surface bends little more than a cone does, and above the base's rim it never
    /// steps, as the cut faces of lobes set apart would.
    /// </summary>
    [Fact]
    public void The_lungs_costal_surface_bears_no_imprint_of_the_ribs()
    {
        const float step = 0.004f;
        foreach (var (lung, side) in new[] { ("lung_l", 1), ("lung_r", -1) })
        {
            var mesh = Meshed(lung);
            var (bends, steps) = (new List<float>(), new List<float>());
            for (var turn = -50; turn <= 50; turn += 10)
            {
                var a = turn * MathF.PI / 180;
                var dir = new Vector3(side * MathF.Cos(a), 0, MathF.Sin(a));
                // How far in from a line outside the chest the lung's surface lies, at each height; a line that
                // passes under the anterior border to the posterior recess beyond the lung's middle meets no costal
                // surface.
                var depth = Enumerable
                    .Range(0, 30)
                    .Select(k =>
                        Rays.First(mesh, new Vector3(side * 0.06f, 1.18f + k * step, -0.015f) + dir * 0.2f, -dir)
                    )
                    .Select(d => d < 0.2f ? d : float.PositiveInfinity)
                    .ToArray();
                var rim = Array.FindIndex(depth, float.IsFinite);
                for (var k = 1; k + 1 < depth.Length; k++)
                {
                    var (d0, d1, d2) = (depth[k - 1], depth[k], depth[k + 1]);
                    if (float.IsFinite(d0 + d1 + d2))
                        bends.Add(Math.Abs(d0 - 2 * d1 + d2));
                    // Its lowest two turn under with the base's rim.
                    if (k > rim + 2 && float.IsFinite(d0 + d1))
                        steps.Add(Math.Abs(d1 - d0));
                }
            }
            Assert.True(steps.Max() < 0.005f, $"{lung}: its costal surface steps {steps.Max() * 1000:F1} mm");
            bends.Sort();
            Assert.True(bends.Count > 150, $"{lung}: {bends.Count} places on its costal surface");
            // At half the places: the fissures' lips and the base's rim bend sharply where they turn.
            var bend = bends[bends.Count / 2];
            Assert.True(bend < 0.0003f, $"{lung}: its costal surface bends {bend * 1000:F2} mm over {step * 1000} mm");
        }
    }

    /// <summary>
    /// Each lung's base is hollowed over its cupola of the diaphragm and runs down into the costodiaphragmatic recess:
    /// seen from below, its middle stands a centimetre or more higher than its rim at the side, in front and behind,
    /// and its lowest point lies behind, in the posterior recess; the right base stands higher than the left, over the
    /// liver.
    /// </summary>
    [Fact]
    public void The_lungs_bases_are_hollowed_over_the_domes_and_lowest_behind()
    {
        var middles = new List<float>();
        foreach (var (lung, side) in new[] { ("lung_l", 1), ("lung_r", -1) })
        {
            var mesh = Meshed(lung);
            // The base's height over a grid of lines up through it, which meet the base before anything else.
            var hits = (
                from i in Enumerable.Range(0, 40)
                from k in Enumerable.Range(0, 60)
                let start = new Vector3(side * (0.005f + i * 0.004f), 1.0f, -0.14f + k * 0.004f)
                let up = Rays.First(mesh, start, Vector3.UnitY)
                where float.IsFinite(up) && up < 0.22f
                select start + Vector3.UnitY * up
            ).ToList();
            var (cx, cz) = (hits.Average(p => p.X), hits.Average(p => p.Z));
            float Far(Vector3 p) => MathF.Sqrt((p.X - cx) * (p.X - cx) + (p.Z - cz) * (p.Z - cz));
            var reach = hits.Max(Far);
            var middle = hits.Where(p => Far(p) < reach / 4).Average(p => p.Y);
            // The lowest the base comes towards its rim in front, behind and at the side.
            float Towards(Func<Vector3, bool> which) => hits.Where(p => Far(p) > reach / 2 && which(p)).Min(p => p.Y);
            var before = Towards(p => p.Z - cz > Math.Abs(p.X - cx));
            var behind = Towards(p => cz - p.Z > Math.Abs(p.X - cx));
            var beside = Towards(p => side * (p.X - cx) > Math.Abs(p.Z - cz));
            Assert.True(
                middle > before + 0.01f && middle > beside + 0.01f && middle > behind + 0.01f,
                $"{lung}: the base's middle at {middle:F3} m, its rim in front at {before:F3}, beside at {beside:F3} "
                    + $"and behind at {behind:F3}"
            );
            var lowest = hits.MinBy(p => p.Y);
            Assert.True(lowest.Z < cz - 0.02f, $"{lung}: its lowest point at {lowest}, the base's middle at z {cz:F3}");
            middles.Add(middle);
        }
        Assert.True(
            middles[1] > middles[0],
            $"the right base's middle at {middles[1]:F3} m, the left's at {middles[0]:F3}"
        );
    }

    /// <summary>
    /// Seen from the front, the left lung's anterior border comes in behind the sternum's left edge above the fourth
    /// cartilage, turns aside round the heart in the cardiac notch below it, and comes back in below the notch as the
    /// lingula: the border's nearest approach to the midline at each height, where lines straight back meet the lung before the
    /// heart.
    /// </summary>
    [Fact]
    public void The_left_lungs_anterior_border_has_its_cardiac_notch_and_lingula()
    {
        var (lung, heart) = (Meshed("lung_l"), Meshed("heart"));
        // Where the lung is seen, in front of the heart.
        float Border(float y) =>
            Enumerable
                .Range(0, 70)
                .Select(i => i * 0.002f)
                .First(x =>
                    Rays.First(lung, new Vector3(x, y, 0.3f), -Vector3.UnitZ)
                    < Rays.First(heart, new Vector3(x, y, 0.3f), -Vector3.UnitZ)
                );
        var (above, notch, lingula) = (Border(1.3f), Border(1.225f), Border(1.185f));
        Assert.True(
            notch > above + 0.015f && notch > lingula + 0.015f,
            $"the border {above * 1000:F0} mm from the midline above, {notch * 1000:F0} in the notch, {lingula * 1000:F0} below"
        );
    }

    /// <summary>
    /// The main bronchi run into their lungs' hilum and the lobar bronchi on into the lobes: a good share of each
    /// bronchus lies within its lung, and its tip farthest from the midline a centimetre deep in it.
    /// </summary>
    [Theory]
    [InlineData("main_bronchus_l", "lung_l")]
    [InlineData("main_bronchus_r", "lung_r")]
    public void The_bronchi_run_on_into_the_lungs(string bronchus, string lung)
    {
        var shape = Named(lung).Shape;
        var points = Meshed(bronchus).Positions;
        var within = points.Count(p => shape.Distance(p) < 0) / (float)points.Length;
        var tip = points.MaxBy(p => Math.Abs(p.X));
        Assert.True(within > 0.35f, $"{bronchus}: {within:P0} within the {lung}");
        Assert.True(shape.Distance(tip) < -0.01f, $"{bronchus}: its tip {tip} {shape.Distance(tip) * 1000:F1} mm in");
    }

    /// <summary>
    /// The larynx as a student feels and draws it: the thyroid cartilage's laminae meet in front in the laryngeal
    /// prominence, which stands well ahead of the cricoid's arch, with the superior notch above it; the cricoid's lamina
    /// behind stands far taller than its arch in front; the epiglottis rises behind the hyoid and above it.
    /// </summary>
    [Fact]
    public void The_larynx_shows_its_prominence_notch_cricoid_and_epiglottis()
    {
        var points = Meshed("larynx").Positions;
        var hyoid = Meshed("hyoid").Positions;
        var midline = points.Where(p => Math.Abs(p.X) < 0.003f).ToList();
        var prominence = midline.MaxBy(p => p.Z);
        var arch = midline.Where(p => p.Y < prominence.Y - 0.017f).Max(p => p.Z);
        Assert.True(prominence.Z > arch + 0.009f, $"prominence at {prominence}, the cricoid's arch {arch}");
        var notch = midline.Where(p => p.Z > prominence.Z - 0.006f).Max(p => p.Y);
        var brim = points.Where(p => Math.Abs(Math.Abs(p.X) - 0.007f) < 0.002f && p.Z > 0.04f).Max(p => p.Y);
        Assert.True(brim > notch + 0.004f, $"the notch at {notch}, the laminae's upper border at {brim}");
        float Height(IEnumerable<Vector3> p) => p.Max(q => q.Y) - p.Min(q => q.Y);
        var behind = Height(midline.Where(p => p.Z < 0.02f));
        var before = Height(midline.Where(p => p.Z > 0.035f && p.Y < prominence.Y - 0.017f));
        Assert.True(
            behind > 2 * before,
            $"the cricoid {behind * 1000:F0} mm tall behind, {before * 1000:F0} mm in front"
        );
        var top = points.MaxBy(p => p.Y);
        Assert.True(
            top.Y > hyoid.Max(p => p.Y) + 0.005f && top.Z < hyoid.Where(p => Math.Abs(p.X) < 0.003f).Min(p => p.Z),
            $"the epiglottis's tip at {top}"
        );
    }

    /// <summary>
    /// The woman's larynx is smaller than the man's, and her thyroid's laminae meet at a wider angle, so that they
    /// stand hardly ahead of the cricoid's arch: no prominence. Across the laminae a centimetre behind their front,
    /// the wider angle is the wider cartilage.
    /// </summary>
    [Fact]
    public void The_womans_larynx_is_smaller_and_shows_no_prominence()
    {
        (float Ahead, float Tall, float Across) Measure(string name)
        {
            var points = Meshed(name).Positions;
            var midline = points.Where(p => Math.Abs(p.X) < 0.003f).ToList();
            var front = midline.MaxBy(p => p.Z);
            var arch = midline.Where(p => p.Y < front.Y - 0.017f).Max(p => p.Z);
            var across = points.Where(p => Math.Abs(p.Z - (front.Z - 0.01f)) < 0.001f).Max(p => Math.Abs(p.X));
            return (front.Z - arch, points.Max(p => p.Y) - points.Min(p => p.Y), across);
        }
        var (his, hers) = (Measure("larynx"), Measure("larynx_f"));
        Assert.True(
            hers.Ahead < his.Ahead / 2 && hers.Tall < 0.95f * his.Tall && hers.Across > his.Across,
            $"ahead of the arch {his.Ahead * 1000:F0} and {hers.Ahead * 1000:F0} mm, "
                + $"{his.Tall * 1000:F0} and {hers.Tall * 1000:F0} mm tall, "
                + $"{his.Across * 1000:F0} and {hers.Across * 1000:F0} mm across behind the front"
        );
    }

    /// <summary>
    /// The trachea's C-shaped cartilages stand as bands round its front, and are open behind: down its front the
    /// surface rises and falls from ring to ring, down its back it runs even.
    /// </summary>
    [Fact]
    public void The_tracheas_rings_show_in_front_and_are_open_behind()
    {
        var mesh = Meshed("trachea");
        float Relief(float towards)
        {
            // How far the surface at each height stands from the mean of its own half a ring above and below it.
            var depth = Enumerable
                .Range(0, 60)
                .Select(k => new Vector3(0.0003f, 1.33f + k * 0.001f, towards * 0.1f))
                .Select(p => Rays.First(mesh, p, new Vector3(0, 0, -towards)))
                .ToArray();
            return Enumerable
                .Range(4, depth.Length - 8)
                .Max(k => Math.Abs(depth[k] - (depth[k - 4] + depth[k + 4]) / 2));
        }
        var (front, back) = (Relief(1), Relief(-1));
        Assert.True(front > 0.0006f && back < front / 2, $"in front {front * 1000:F2} mm, behind {back * 1000:F2} mm");
    }

    /// <summary>
    /// The diaphragm's right cupola, over the liver, stands higher than the left; its crura run down the lumbar spine,
    /// the right to a lower vertebra than the left.
    /// </summary>
    [Fact]
    public void The_diaphragm_is_higher_on_the_right_and_its_crura_reach_the_lumbar_spine()
    {
        var points = Meshed("diaphragm").Positions;
        var (right, left) = (
            points.Where(p => p.X < -0.04f).Max(p => p.Y),
            points.Where(p => p.X > 0.04f).Max(p => p.Y)
        );
        Assert.True(right > left + 0.005f, $"right cupola at {right}, left at {left}");
        float Lowest(int side) =>
            points.Where(p => side * p.X > 0.01f && side * p.X < 0.045f && p.Z > -0.06f).Min(p => p.Y);
        var (l2, l3) = (Spine.Bodies[20].Y, Spine.Bodies[21].Y);
        Assert.True(
            Lowest(-1) < (l2 + l3) / 2 && Lowest(1) < Spine.Bodies[19].Y,
            $"crura to {Lowest(-1)}, {Lowest(1)}"
        );
        Assert.True(Lowest(-1) < Lowest(1) - 0.01f, $"right crus to {Lowest(-1)}, left to {Lowest(1)}");
    }
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using Anatomy.Content.Sample.Slices;
using SkiaSharp;
using Quaternion = System.Numerics.Quaternion;
using Vector3 = System.Numerics.Vector3;

namespace Anatomy.Content.Tests.Sample;

public class SliceTests
{
    /// <summary>
    /// Within the skull, where the brain does not reach, a slice shows the fluid round it, never the red of the body
    /// wall's muscle; in the planes that cross the cranium, both sexes.
    /// </summary>
    [Theory]
    [InlineData(Plane.Transverse, 8)]
    [InlineData(Plane.Sagittal, 20)]
    [InlineData(Plane.Coronal, 5)]
    public void The_cranium_holds_fluid_round_the_brain_and_no_muscle(Plane plane, int n)
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var (male, female) = sampler.Sample(plane, n);
        var lift = new Vector3(0, SampleBody.CentreHeight, 0);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (fluid, muscle) = (0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var p = SliceGrid.Point(plane, SliceGrid.Position(plane, n), x, y) + lift;
                if (Skeleton.CranialCavity.Distance(p) > -0.002f)
                    continue;
                var c = colour.GetPixel(x, y);
                if (c.Blue > c.Red)
                    fluid++;
                if (c.Red > 110 && c.Green < 80 && c.Blue < 80)
                    muscle++;
            }
            Assert.True(fluid > 0, "no fluid in the cranium");
            Assert.Equal(0, muscle);
        }
    }

    /// <summary>
    /// Every transverse slice of the loins, at a body's level or a disc's, shows down the midline the body or the disc,
    /// then straight behind it the canal with its dural sac or cord, closed behind by the arch's bone: in both sexes.
    /// </summary>
    [Fact]
    public void Every_lumbar_slice_shows_the_canal_ringed_by_its_arch()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var (top, bottom) = (Spine.Bodies[19].Y + 0.0125f, Spine.Bodies[23].Y - 0.0125f);
        var levels = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .Where(n =>
                SliceGrid.Position(Plane.Transverse, n) + SampleBody.CentreHeight is var h && h < top && h > bottom
            )
            .ToArray();
        Assert.True(levels.Length >= 12, $"only {levels.Length} slices cross the loins");
        var missed = new List<string>();
        foreach (var n in levels)
        {
            var at = SliceGrid.Position(Plane.Transverse, n);
            var (male, female) = sampler.Sample(Plane.Transverse, n);
            foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
            {
                var x = Enumerable
                    .Range(0, cut.Width)
                    .MinBy(k => Math.Abs(SliceGrid.Point(Plane.Transverse, at, k, 0).X));
                // Front to back down the midline: what each pixel is.
                char Kind(int y)
                {
                    var i = y * cut.Width + x;
                    if (cut.Part[i] < 0)
                        return '.';
                    var part = parts[cut.Part[i]];
                    if (cut.Room[i] == Anatomy.Content.Sample.Slices.Room.DuralSac || part.Name == "spinal_cord")
                        return 'c';
                    if (part.Name.StartsWith("vertebra_", StringComparison.Ordinal) || part.Name.Contains("disc"))
                        return 'v';
                    return part.Tissue is Tissue.Bone or Tissue.Cartilage ? 'b' : '.';
                }
                var column = string.Concat(Enumerable.Range(0, cut.Height).Select(Kind));
                // The body or disc, the canal's contents, the epidural fat behind them, then the arch.
                var ringed = System.Text.RegularExpressions.Regex.IsMatch(column, @"v{6,}\.{0,3}c{5,}\.{0,5}[vb]{2,}");
                if (!ringed)
                    missed.Add($"{sex} slice {n}: {column.Trim('.')}");
            }
        }
        Assert.True(missed.Count == 0, "no canal between body and arch:\n" + string.Join("\n", missed));
    }

    /// <summary>The transverse slice nearest a height of the body, cut for both sexes.</summary>
    internal static (List<Part> Parts, int N, Cut Male, Cut Female) Across(float height)
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - height));
        var (male, female) = sampler.Sample(Plane.Transverse, n);
        return (parts, n, male, female);
    }

    /// <summary>A slice through the kidneys shows them apart from the muscles beside them, in both sexes.</summary>
    [Fact]
    public void The_kidneys_read_apart_from_the_muscles_beside_them()
    {
        var (parts, _, male, female) = Across(1.05f);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            (float R, float G, float B) Mean(Func<Part, bool> which)
            {
                var pixels = (
                    from y in Enumerable.Range(0, cut.Height)
                    from x in Enumerable.Range(0, cut.Width)
                    let k = cut.Part[y * cut.Width + x]
                    where k >= 0 && which(parts[k])
                    select colour.GetPixel(x, y)
                ).ToList();
                Assert.NotEmpty(pixels);
                return (
                    pixels.Average(c => (float)c.Red),
                    pixels.Average(c => (float)c.Green),
                    pixels.Average(c => (float)c.Blue)
                );
            }
            var kidney = Mean(p => p.Group == "肾");
            var muscle = Mean(p => p.Tissue == Tissue.Muscle);
            var apart = Math.Abs(kidney.R - muscle.R) + Math.Abs(kidney.G - muscle.G) + Math.Abs(kidney.B - muscle.B);
            Assert.True(apart > 60, $"kidney {kidney} against muscle {muscle}");
        }
    }

    /// <summary>
    /// Cut across the chest at the heart's level, each lung's oblique fissure runs across it as a thin line of pleura
    /// with the lobes' lung either side: along lines from front to back over the lung's lateral half, which cross the
    /// fissure, every pixel within two centimetres of it is lung, never the fat a gap between the lobes would show, and
    /// one or two of them are pleura, painted paler than the lung.
    /// </summary>
    [Theory]
    [InlineData(1.26f)]
    [InlineData(1.23f)]
    public void A_fissure_is_a_thin_line_of_pleura_between_the_lobes(float height)
    {
        var (parts, n, cut, _) = Across(height);
        var at = SliceGrid.Position(Plane.Transverse, n);
        var lift = new Vector3(0, SampleBody.CentreHeight, 0);
        using var colour = SlicePainter.Colour(cut, parts, 1);
        foreach (var (lung, side) in new[] { ("lung_l", 1), ("lung_r", -1) })
        {
            var index = parts.FindIndex(p => p.Name == lung);
            var oblique = parts[index].Lobes!.Fissures[0].Sheet;
            var (crossed, faults) = (0, new List<string>());
            for (var x = 0; x < cut.Width; x++)
            {
                var p = SliceGrid.Point(Plane.Transverse, at, x, 0);
                if (side * p.X < 0.085f || side * p.X > 0.12f)
                    continue;
                // The row where the fissure crosses this line from front to back.
                var fissure = Enumerable
                    .Range(0, cut.Height)
                    .Select(y => SliceGrid.Point(Plane.Transverse, at, x, y))
                    .MinBy(q => Math.Abs(oblique.Offset(q + lift)))
                    .Z;
                var rows = Enumerable
                    .Range(0, cut.Height)
                    .Where(y => Math.Abs(SliceGrid.Point(Plane.Transverse, at, x, y).Z - fissure) < 0.02f)
                    .ToList();
                // Only where the lung reaches a fissure's width past the line on both sides.
                if (cut.Part[rows[0] * cut.Width + x] != index || cut.Part[rows[^1] * cut.Width + x] != index)
                    continue;
                crossed++;
                var notLung = rows.Count(y => cut.Part[y * cut.Width + x] != index);
                var pleura = rows.Where(y => cut.Room[y * cut.Width + x] == Anatomy.Content.Sample.Slices.Room.Fissure)
                    .ToList();
                if (notLung > 0 || pleura.Count is < 1 or > 2 || pleura.Any(y => colour.GetPixel(x, y).Green < 190))
                    faults.Add($"x {x}: {notLung} pixels not lung, {pleura.Count} of pleura");
            }
            Assert.True(crossed > 10, $"slice {n}: {crossed} lines cross the {lung}'s fissure");
            Assert.True(faults.Count == 0, $"slice {n}, {lung}:\n" + string.Join("\n", faults));
        }
    }

    /// <summary>
    /// A fissure crosses a transverse section at a slant, never straight from side to side: the oblique fissure from
    /// behind the hilum out and forward to the ribs, at the heart's level and below it; on the right the horizontal
    /// fissure, in front of the hilum, from its front out and forward. The line of pleura, fitted through its pixels,
    /// turns 15 to 75 degrees from the left-right axis, its lateral end the more anterior.
    /// </summary>
    [Theory]
    [InlineData(1.245f, "lung_l", false)]
    [InlineData(1.245f, "lung_r", false)]
    [InlineData(1.2f, "lung_l", false)]
    [InlineData(1.2f, "lung_r", false)]
    [InlineData(1.263f, "lung_r", true)]
    public void A_fissure_crosses_a_section_at_a_slant(float height, string lung, bool horizontal)
    {
        var (parts, n, cut, _) = Across(height);
        var at = SliceGrid.Position(Plane.Transverse, n);
        var index = parts.FindIndex(p => p.Name == lung);
        var side = lung == "lung_l" ? 1 : -1;
        var pleura = (
            from y in Enumerable.Range(0, cut.Height)
            from x in Enumerable.Range(0, cut.Width)
            let i = y * cut.Width + x
            where cut.Part[i] == index && cut.Room[i] == Anatomy.Content.Sample.Slices.Room.Fissure
            let p = SliceGrid.Point(Plane.Transverse, at, x, y)
            // The horizontal fissure lies in front of the hilum, the oblique one at its level behind it.
            where !horizontal || p.Z > 0
            select (Out: side * p.X, Forward: p.Z)
        ).ToList();
        Assert.True(pleura.Count > 20, $"slice {n}, {lung}: {pleura.Count} pixels of pleura");
        // The line's direction: the principal axis of its pixels.
        var (mo, mf) = (pleura.Average(q => q.Out), pleura.Average(q => q.Forward));
        var (oo, of, ff) = (
            pleura.Sum(q => (q.Out - mo) * (q.Out - mo)),
            pleura.Sum(q => (q.Out - mo) * (q.Forward - mf)),
            pleura.Sum(q => (q.Forward - mf) * (q.Forward - mf))
        );
        var turn = 0.5f * MathF.Atan2(2 * of, oo - ff) * 180 / MathF.PI;
        Assert.InRange(turn, 15, 75);
    }

    /// <summary>
    /// Cut across the upper chest, the lungs fill it out to the wall: at their sides, from behind round to the front, a
    /// few millimetres out from each lung the slice shows the ribs and the intercostal muscle between them, not a ring
    /// of fat; in both sexes.
    /// </summary>
    [Theory]
    [InlineData(1.29f)]
    [InlineData(1.24f)]
    public void The_chest_wall_beside_the_lungs_is_ribs_and_muscle(float height)
    {
        var (parts, n, male, female) = Across(height);
        foreach (var cut in new[] { male, female })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (w, h) = (cut.Width, cut.Height);
            var (wall, fat) = (0, 0);
            foreach (var lung in new[] { "lung_l", "lung_r" })
            {
                var index = parts.FindIndex(p => p.Name == lung);
                bool Lung(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && cut.Part[y * w + x] == index;
                var pixels = (
                    from y in Enumerable.Range(0, h)
                    from x in Enumerable.Range(0, w)
                    where Lung(x, y)
                    select (X: x, Y: y)
                ).ToList();
                var (cx, cy) = (pixels.Average(p => p.X), pixels.Average(p => p.Y));
                // The lung's edge away from the midline, from 60 degrees behind its side round to 60 in front.
                var side = Math.Sign(cx - w / 2.0);
                foreach (var (x, y) in pixels)
                {
                    var (dx, dy) = (x - cx, y - cy);
                    var length = Math.Sqrt(dx * dx + dy * dy);
                    if (length < 1 || side * dx / length < 0.5)
                        continue;
                    var (ux, uy) = (dx / length, dy / length);
                    if (Lung((int)Math.Round(x + ux * 1.5), (int)Math.Round(y + uy * 1.5)))
                        continue;
                    // Four to eight millimetres out, where a fat ring round the lung would lie.
                    foreach (var step in new[] { 3.5, 5.0, 6.5 })
                    {
                        var (px, py) = ((int)Math.Round(x + ux * step), (int)Math.Round(y + uy * step));
                        if (px < 0 || py < 0 || px >= w || py >= h || Lung(px, py))
                            continue;
                        var c = colour.GetPixel(px, py);
                        wall++;
                        if (c.Red > 190 && c.Green > 160 && c.Blue < 170)
                            fat++;
                    }
                }
            }
            Assert.True(wall > 200, $"slice {n}: {wall} pixels beside the lungs");
            Assert.True(fat < wall / 5, $"slice {n}: {fat} of {wall} pixels beside the lungs are fat");
        }
    }

    /// <summary>
    /// Cut across the ventricles, the heart shows its blood inside its muscle: the right ventricle in front and to the
    /// right, the left behind and to the left inside the thicker wall, and the septum between them.
    /// </summary>
    [Fact]
    public void A_slice_through_the_heart_shows_its_ventricles_parted_by_the_septum()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var heart = parts.FindIndex(p => p.Name == "heart");
        // Between the apex and the coronary sulcus.
        var n = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - 1.215f));
        var (cut, _) = sampler.Sample(Plane.Transverse, n);
        using var colour = SlicePainter.Colour(cut, parts, 1);
        var (w, h) = (cut.Width, cut.Height);
        bool Heart(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && cut.Part[y * w + x] == heart;
        bool Blood(int x, int y) => Heart(x, y) && colour.GetPixel(x, y).Green < 36;

        // The cavities, each one patch of blood, largest first.
        var seen = new bool[w * h];
        var cavities = new List<List<(int X, int Y)>>();
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            if (seen[y * w + x] || !Blood(x, y))
                continue;
            var patch = new List<(int, int)>();
            var todo = new Stack<(int X, int Y)>([(x, y)]);
            seen[y * w + x] = true;
            while (todo.TryPop(out var q))
            {
                patch.Add(q);
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    var (xx, yy) = (q.X + dx, q.Y + dy);
                    if (Blood(xx, yy) && !seen[yy * w + xx])
                    {
                        seen[yy * w + xx] = true;
                        todo.Push((xx, yy));
                    }
                }
            }
            if (patch.Count > 30)
                cavities.Add(patch);
        }
        Assert.True(cavities.Count >= 2, $"{cavities.Count} cavities in slice {n}");
        var (right, left) = cavities
            .OrderByDescending(c => c.Count)
            .Take(2)
            .OrderBy(c => c.Average(p => p.Y))
            .ToList() switch
        {
            [var front, var back] => (front, back),
            _ => throw new InvalidOperationException(),
        };
        // The picture has the front up and the body's right on its left.
        Assert.True(right.Average(p => p.X) < left.Average(p => p.X), "the right ventricle lies left of the left");

        // Each wall's thinnest, out to what is not heart, and the septum's, over to the other cavity; in pixels.
        float Thinnest(List<(int X, int Y)> cavity, Func<int, int, bool> beyond) =>
            cavity.Min(p =>
            {
                var best = 20f;
                for (var dy = -20; dy <= 20; dy++)
                for (var dx = -20; dx <= 20; dx++)
                    if (beyond(p.X + dx, p.Y + dy))
                        best = Math.Min(best, MathF.Sqrt(dx * dx + dy * dy));
                return best;
            });
        var outside = (int x, int y) => x >= 0 && y >= 0 && x < w && y < h && !Heart(x, y);
        var (rightWall, leftWall) = (Thinnest(right, outside), Thinnest(left, outside));
        var other = right.ToHashSet();
        var septum = Thinnest(left, (x, y) => other.Contains((x, y)));
        var mm = SliceGrid.Pixel * 1000;
        Assert.True(leftWall > 1.5f * rightWall, $"walls: left {leftWall * mm} mm, right {rightWall * mm} mm");
        Assert.InRange(septum * mm, 6, 16);
    }

    /// <summary>
    /// The median section cuts every intervertebral disc from C2/C3 to L5/S1: midway between each two vertebral
    /// bodies it shows disc, not bone, fat or muscle, in both sexes.
    /// </summary>
    [Fact]
    public void The_median_section_shows_a_disc_between_each_two_bodies()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var n = Enumerable
            .Range(1, SliceGrid.Count(Plane.Sagittal))
            .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Sagittal, k)));
        var at = SliceGrid.Position(Plane.Sagittal, n);
        var (male, female) = sampler.Sample(Plane.Sagittal, n);
        // The body's point under the first pixel: the picture runs back from it and down.
        var origin =
            SliceGrid.Point(Plane.Sagittal, at, 0, 0) + new System.Numerics.Vector3(0, SampleBody.CentreHeight, 0);
        var bodies = Spine.Bodies;
        foreach (var (cut, sex) in new[] { (male, "male"), (female, "female") })
        {
            var missing = new List<string>();
            for (var i = 1; i < bodies.Length; i++)
            {
                // Below L5, the first sacral body, fused in the sacrum.
                var below = i + 1 < bodies.Length ? bodies[i + 1] : (Y: 0.905f, Z: -0.035f);
                var x = (int)((origin.Z - (bodies[i].Z + below.Z) / 2) / SliceGrid.Pixel);
                var y = (int)((origin.Y - (bodies[i].Y + below.Y) / 2) / SliceGrid.Pixel);
                var k = cut.Part[y * cut.Width + x];
                if (k < 0 || parts[k].Group != "椎间盘")
                    missing.Add($"{sex}: {(k < 0 ? "nothing" : parts[k].Name)} under body {i}");
            }
            Assert.True(missing.Count == 0, string.Join("\n", missing));
        }
    }

    /// <summary>
    /// On the body's coarse grid, a ball and a slanting rod thinner than a cell, as a rib is, keep the outline their
    /// shapes have at the slice's pixel: no pixel clear of the true edge falls on the wrong side of it.
    /// </summary>
    [Fact]
    public void Outlines_follow_the_shape_and_not_the_grid()
    {
        const int n = 75;
        var at = SliceGrid.Position(Plane.Transverse, n);
        var lift = new Vector3(0, SampleBody.CentreHeight, 0);
        var centre = new Vector3(0.01f, at, 0.02f) + lift;
        Shape[] shapes =
        [
            new Ellipsoid(centre, new Vector3(0.015f), Quaternion.Identity),
            new RoundCone(
                centre + new Vector3(0.03f, -0.02f, -0.04f),
                centre + new Vector3(0.1f, 0.03f, 0.03f),
                0.0025f,
                0.0025f
            ),
        ];
        var parts = shapes
            .Select((s, i) => new Part(i, "p" + i, "", "", "", "", "", "", Sex.Both, Tissue.Bone, SKColors.White, s))
            .ToList();
        var fields = parts.Select(p => SurfaceNets.Build(p.Shape, 0.0072f).Field!).ToList();
        var (cut, _) = new SliceSampler(parts, fields).Sample(Plane.Transverse, n);
        for (var k = 0; k < parts.Count; k++)
        {
            var (wrong, inside) = (0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var d = shapes[k].Distance(SliceGrid.Point(Plane.Transverse, at, x, y) + lift);
                inside += d < 0 ? 1 : 0;
                if (Math.Abs(d) > SliceGrid.Pixel / 2 && d < 0 != (cut.Part[y * cut.Width + x] == k))
                    wrong++;
            }
            Assert.True(inside > 20);
            Assert.Equal(0, wrong);
        }
    }

    /// <summary>
    /// Cut across the lesser pelvis, its wall and floor are muscle, not fat: on each side the obturator internus lines
    /// the hip bone within, the levator ani slings round behind the anal canal, and fat fills no more than a fair
    /// share of the room between the hip bones; in both sexes.
    /// </summary>
    [Fact]
    public void The_lesser_pelvis_is_lined_by_its_muscles()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        int Nearest(float height) =>
            Enumerable
                .Range(1, SliceGrid.TransverseCount)
                .MinBy(k => Math.Abs(SliceGrid.Position(Plane.Transverse, k) + SampleBody.CentreHeight - height));
        // Muscle and fat pixels of a slice within a box of model x and z.
        (int Muscle, int Fat, int All) Count(Cut cut, int n, float x0, float x1, float z0, float z1)
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (muscle, fat, all) = (0, 0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var p = SliceGrid.Point(Plane.Transverse, SliceGrid.Position(Plane.Transverse, n), x, y);
                if (p.X < x0 || p.X > x1 || p.Z < z0 || p.Z > z1 || cut.Part[y * cut.Width + x] < 0)
                    continue;
                var c = colour.GetPixel(x, y);
                all++;
                if (c.Red > 110 && c.Green < 80 && c.Blue < 80)
                    muscle++;
                if (c.Red > 190 && c.Green > 160 && c.Blue < 170)
                    fat++;
            }
            return (muscle, fat, all);
        }
        var (wall, floor) = (Nearest(0.85f), Nearest(0.825f));
        var (wallM, wallF) = sampler.Sample(Plane.Transverse, wall);
        var (floorM, floorF) = sampler.Sample(Plane.Transverse, floor);
        foreach (var (name, atWall, atFloor) in new[] { ("male", wallM, floorM), ("female", wallF, floorF) })
        {
            foreach (var side in new[] { 1, -1 })
            {
                var (x0, x1) = side > 0 ? (0.03f, 0.062f) : (-0.062f, -0.03f);
                var lining = Count(atWall, wall, x0, x1, -0.03f, 0.04f);
                Assert.True(
                    lining.Muscle > 150,
                    $"{name}: {lining.Muscle} pixels of obturator internus on side {side}"
                );
            }
            var sling = Count(atFloor, floor, -0.012f, 0.012f, -0.05f, -0.034f);
            Assert.True(sling.Muscle > 20, $"{name}: {sling.Muscle} pixels of levator ani behind the anal canal");
            var room = Count(atWall, wall, -0.062f, 0.062f, -0.045f, 0.06f);
            Assert.True(
                room.Fat < room.All / 2,
                $"{name}: {room.Fat} of {room.All} pixels in the lesser pelvis are fat"
            );
        }
    }

    /// <summary>
    /// The woman's median section shows the symphysis with the bladder and urethra behind it, the uterus and vagina,
    /// the rectum and anal canal, in that order from the front; the urethra, vagina and anal canal reach down to the
    /// perineum's skin.
    /// </summary>
    [Fact]
    public void The_woman_s_median_section_shows_the_pelvis_from_symphysis_to_anal_canal()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        // The middle of the sagittal slices, cut beside the midline.
        var median = (SliceGrid.SagittalCount + 1) / 2;
        var (_, cut) = sampler.Sample(Plane.Sagittal, median);
        var pixels = new Dictionary<string, List<(int X, int Y)>>();
        for (var y = 0; y < cut.Height; y++)
        for (var x = 0; x < cut.Width; x++)
            if (cut.Part[y * cut.Width + x] is >= 0 and var k)
                (pixels.TryGetValue(parts[k].Name, out var l) ? l : pixels[parts[k].Name] = []).Add((x, y));
        // The pubis: hip bone in front of the bladder, at its height.
        var bladder = pixels["urinary_bladder"];
        var pubis = pixels
            .Where(e => e.Key.StartsWith("hip_bone_f", StringComparison.Ordinal))
            .SelectMany(e => e.Value)
            .Where(p => p.X < bladder.Average(b => b.X) && p.Y > bladder.Min(b => b.Y))
            .ToList();
        // Sagittal pictures have the front on the left.
        string[] order = ["pubis", "urethra_f", "vagina", "anal_canal_f"];
        var front = order
            .Select(name => name == "pubis" ? pubis : pixels.GetValueOrDefault(name) ?? [])
            .Select((l, i) => (Name: order[i], l.Count, X: l.Count > 0 ? l.Average(p => p.X) : double.NaN))
            .ToList();
        Assert.All(front, f => Assert.True(f.Count > 40, $"{f.Name}: {f.Count} pixels"));
        Assert.Equal(order, front.OrderBy(f => f.X).Select(f => f.Name));
        Assert.All(["uterus", "rectum"], name => Assert.True(pixels.GetValueOrDefault(name)?.Count > 100, name));
        // How near each canal comes to the outside: the nearest pixel that no part covers, or the labia's, which lie
        // over the vestibule beside the midline.
        const int reach = 16;
        var vulva = (short)parts.FindIndex(p => p.Name == "vulva");
        foreach (var canal in order[1..])
        {
            var nearest = pixels[canal]
                .Min(p =>
                    (
                        from dy in Enumerable.Range(-reach, 2 * reach + 1)
                        from dx in Enumerable.Range(-reach, 2 * reach + 1)
                        let x = p.X + dx
                        let y = p.Y + dy
                        where x >= 0 && y >= 0 && x < cut.Width && y < cut.Height
                        let k = cut.Part[y * cut.Width + x]
                        where k < 0 || k == vulva
                        select MathF.Sqrt(dx * dx + dy * dy)
                    )
                        .DefaultIfEmpty(reach)
                        .Min()
                );
            Assert.True(
                nearest * SliceGrid.Pixel < 0.008f,
                $"{canal} ends {nearest * SliceGrid.Pixel * 1000:F0} mm in"
            );
        }
    }
}

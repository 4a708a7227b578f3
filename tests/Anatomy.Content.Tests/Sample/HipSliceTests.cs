using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Slices;
using SkiaSharp;
using Vector3 = System.Numerics.Vector3;

namespace Anatomy.Content.Tests.Sample;

/// <summary>Transverse slices through the hips, as a teacher reads them, in both sexes and on both sides.</summary>
public class HipSliceTests
{
    /// <summary>
    /// Across the femoral heads and just below them, the front and side of each hip are the thigh's and the hip's own
    /// muscles, each cut as its own section: no unnamed band of the body wall runs in front of the femoral head, the
    /// muscles that arise round it show, and within the subcutaneous fat less than half is fat.
    /// </summary>
    [Theory]
    [InlineData(0.887f, new[] { "sartorius", "quadriceps_femoris", "iliopsoas" })]
    [InlineData(
        0.867f,
        new[] { "sartorius", "quadriceps_femoris", "iliopsoas", "adductor_longus", "tensor_fasciae_latae" }
    )]
    public void The_hip_is_cut_into_its_own_muscles(float height, string[] muscles)
    {
        var (parts, at, male, female) = Across(height);
        foreach (var (cut, sex) in new[] { (male, Sex.Male), (female, Sex.Female) })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            // Within the subcutaneous fat, which the skin's outline sets.
            var (fat, within) = (0, 0);
            var band = 0;
            var named = new Dictionary<string, int>();
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var i = y * cut.Width + x;
                if (cut.Part[i] < 0)
                    continue;
                var part = parts[cut.Part[i]];
                var p = SliceGrid.Point(Plane.Transverse, at, x, y);
                var c = colour.GetPixel(x, y);
                if (part.Tissue != Tissue.Skin || cut.Depth[i] < -Subcutaneous(sex))
                {
                    within++;
                    fat += IsFat(c) ? 1 : 0;
                }
                if (part.Tissue == Tissue.Muscle)
                    named[part.Name] = named.GetValueOrDefault(part.Name) + 1;
                // In front of the femoral head, out to the skin.
                var inFront = MathF.Abs(p.X) is > 0.06f and < 0.17f && p.Z > 0.04f;
                if (inFront && part.Tissue == Tissue.Skin && cut.Room[i] != Room.PelvicMuscle && IsMuscle(c))
                    band++;
            }
            Assert.True(band == 0, $"{sex} at {height}: {band} pixels of the wall's muscle in front of the hips");
            foreach (var muscle in muscles)
            foreach (var side in new[] { "_l", "_r" })
            {
                var name = Named(parts, muscle, sex) + side;
                Assert.True(named.GetValueOrDefault(name) > 80, $"{sex} at {height}: {name} is not cut");
            }
            Assert.True(fat < within / 2, $"{sex} at {height}: {fat} of {within} pixels within are fat");
        }
    }

    /// <summary>
    /// Behind the hip joint the gluteus maximus is a thick sheet lying on the short rotators and the bone: down each
    /// line from behind it is two centimetres thick or more, with no more than about a centimetre of fat in front of it.
    /// </summary>
    [Theory]
    [InlineData(0.88f, 0.09f)]
    [InlineData(0.867f, 0.12f)]
    [InlineData(0.845f, 0.085f)]
    [InlineData(0.825f, 0.1f)]
    public void The_gluteus_maximus_lies_on_the_hip(float height, float across)
    {
        var (parts, at, male, female) = Across(height);
        foreach (var (cut, sex) in new[] { (male, Sex.Male), (female, Sex.Female) })
        foreach (var side in new[] { 1, -1 })
        {
            var x = (int)((side * across + 0.32f) / SliceGrid.Pixel);
            var name = Named(parts, "gluteus_maximus", sex) + (side > 0 ? "_l" : "_r");
            // From the back of the picture forward: the skin, the fat, the muscle, then what lies in front of it.
            var (thick, fat) = (0, 0);
            var y = cut.Height - 1;
            for (; y >= 0 && !Is(y, name); y--) { }
            for (; y >= 0 && Is(y, name); y--)
                thick++;
            for (; y >= 0 && Fat(y); y--)
                fat++;
            var mm = SliceGrid.Pixel * 1000;
            Assert.True(thick * mm >= 20, $"{sex} {name} at {height}: {thick * mm:F0} mm thick");
            Assert.True(fat * mm <= 12, $"{sex} {name} at {height}: {fat * mm:F0} mm of fat in front of it");

            // The skin's own pixels round the hip, deeper than its thin layer, are fat unless a muscle lies there.
            bool Fat(int row) =>
                cut.Part[row * cut.Width + x] is var k and >= 0
                && parts[k].Tissue == Tissue.Skin
                && cut.Room[row * cut.Width + x] != Room.PelvicMuscle;

            bool Is(int row, string part) => cut.Part[row * cut.Width + x] is var k and >= 0 && parts[k].Name == part;
        }
    }

    /// <summary>
    /// From above the hip joints down to the buttocks' folds the hip's muscles pack against one another and the bone,
    /// and the skin lies close round them: fat, under the skin, in the pelvis and the ischioanal fossae together, is
    /// well under half of the whole section, hers the larger share, not a ring round each muscle.
    /// </summary>
    [Theory]
    [InlineData(0.91f)]
    [InlineData(0.9f)]
    [InlineData(0.87f)]
    [InlineData(0.83f)]
    [InlineData(0.8f)]
    public void The_skin_lies_close_round_the_hip(float height)
    {
        var (parts, _, male, female) = Across(height);
        foreach (var (cut, sex, most) in new[] { (male, Sex.Male, 0.35f), (female, Sex.Female, 0.42f) })
        {
            using var colour = SlicePainter.Colour(cut, parts, 1);
            var (fat, all) = (0, 0);
            for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
                if (cut.Part[y * cut.Width + x] >= 0)
                {
                    all++;
                    fat += IsFat(colour.GetPixel(x, y)) ? 1 : 0;
                }
            Assert.True(fat < most * all, $"{sex} at {height}: {fat} of {all} pixels are fat");
        }
    }

    /// <summary>
    /// The perineum ends level with the ischial tuberosities, where the anal canal opens: below it the thighs are two
    /// sections with a gap between them, behind the scrotum or the vulva, which lie between them in front.
    /// </summary>
    [Fact]
    public void Below_the_perineum_the_thighs_are_apart()
    {
        var lowest = 0f;
        foreach (var (hip, anus) in new[] { ("hip_bone_l", "anal_canal"), ("hip_bone_f_l", "anal_canal_f") })
        {
            lowest = SampleMeshes.Alone(SampleMeshes.Named(hip)).Positions.Min(v => v.Y);
            var opening = SampleMeshes.Alone(SampleMeshes.Named(anus)).Positions.Min(v => v.Y);
            Assert.True(
                MathF.Abs(opening - lowest) < 0.01f,
                $"{anus} opens at {opening:F3}, the hip bone ends at {lowest:F3}"
            );
        }
        foreach (var below in new[] { 0.01f, 0.02f })
        {
            var (_, at, male, female) = Across(lowest - below);
            foreach (var (cut, sex) in new[] { (male, Sex.Male), (female, Sex.Female) })
            {
                // From the left thigh's middle through the body's pixels behind the genitals.
                var seen = new bool[cut.Part.Length];
                var start = At(0.09f, 0);
                var todo = new Stack<int>([start]);
                Assert.True(cut.Part[start] >= 0, $"{sex}: no thigh at {at}");
                var across = false;
                while (todo.Count > 0)
                {
                    var i = todo.Pop();
                    if (seen[i] || cut.Part[i] < 0)
                        continue;
                    seen[i] = true;
                    var p = SliceGrid.Point(Plane.Transverse, at, i % cut.Width, i / cut.Width);
                    if (p.Z > 0.035f)
                        continue;
                    across |= p.X < 0;
                    foreach (var n in new[] { i - 1, i + 1, i - cut.Width, i + cut.Width })
                        if (n >= 0 && n < seen.Length)
                            todo.Push(n);
                }
                Assert.False(across, $"{sex} {below * 1000:F0} mm below the hip bones: the thighs are one section");

                int At(float x, float z) =>
                    (int)((0.2f - z) / SliceGrid.Pixel) * cut.Width + (int)((x + 0.32f) / SliceGrid.Pixel);
            }
        }
    }

    /// <summary>
    /// Level with the anus the perineal body lies between it and the genitals: forward from the anal canal along the
    /// midline there is tissue for a centimetre and a half or more before the vulva's cleft, or the scrotum's gap,
    /// opens, while the natal cleft opens behind the anus on its own.
    /// </summary>
    [Fact]
    public void The_perineal_body_stands_between_the_anus_and_the_genitals()
    {
        foreach (var (anus, sex) in new[] { ("anal_canal_f", Sex.Female), ("anal_canal", Sex.Male) })
        {
            var opening = SampleMeshes.Alone(SampleMeshes.Named(anus)).Positions.Min(v => v.Y);
            var (parts, at, male, female) = Across(opening + 0.004f);
            var cut = sex == Sex.Male ? male : female;
            var x = (int)(0.32f / SliceGrid.Pixel);
            bool Air(int row) => cut.Part[row * cut.Width + x] < 0;
            bool Anal(int row) => !Air(row) && parts[cut.Part[row * cut.Width + x]].Name == anus;
            // Rows run from the front of the body to the back.
            var rows = Enumerable.Range(0, cut.Height).Where(Anal).ToList();
            Assert.True(rows.Count > 0, $"{sex}: the slice at {at} misses the anal canal");
            var tissue = 0;
            for (var y = rows.Min() - 1; y >= 0 && !Air(y); y--)
                tissue++;
            var mm = tissue * SliceGrid.Pixel * 1000;
            Assert.True(mm >= 15, $"{sex} at {at}: {mm:F0} mm of tissue in front of the anus");
            var behind = Enumerable.Range(rows.Max() + 1, 24).Any(y => y < cut.Height && Air(y));
            Assert.True(behind, $"{sex} at {at}: the natal cleft is closed behind the anus");
        }
    }

    /// <summary>
    /// In front of the pubis, between the inguinal ligaments and the belly wall's flat muscles, the skin holds fat
    /// alone: no band of the wall's unnamed muscle shows there, across or beside the midline.
    /// </summary>
    [Fact]
    public void No_stray_muscle_lies_in_front_of_the_pubis()
    {
        var (parts, sampler) = SampleMeshes.Slicing();
        var transverse = Enumerable
            .Range(1, SliceGrid.TransverseCount)
            .Where(n => SliceGrid.Position(Plane.Transverse, n) + SampleBody.CentreHeight is > 0.87f and < 0.92f);
        var sagittal = Enumerable
            .Range(1, SliceGrid.SagittalCount)
            .Where(n => MathF.Abs(SliceGrid.Position(Plane.Sagittal, n)) < 0.03f);
        foreach (
            var (plane, n) in transverse
                .Select(n => (Plane.Transverse, n))
                .Concat(sagittal.Select(n => (Plane.Sagittal, n)))
        )
        {
            var (male, female) = sampler.Sample(plane, n);
            var at = SliceGrid.Position(plane, n);
            foreach (var (cut, sex) in new[] { (male, Sex.Male), (female, Sex.Female) })
            {
                using var colour = SlicePainter.Colour(cut, parts, 1);
                var stray = 0;
                for (var y = 0; y < cut.Height; y++)
                for (var x = 0; x < cut.Width; x++)
                {
                    var k = cut.Part[y * cut.Width + x];
                    var p = SliceGrid.Point(plane, at, x, y) + new Vector3(0, SampleBody.CentreHeight, 0);
                    // The belly wall's own flat muscles are painted in the skin's pixels too, and named.
                    var room = cut.Room[y * cut.Width + x];
                    if (k < 0 || parts[k].Tissue != Tissue.Skin || room is not (Room.Wall or Room.Hip or Room.Fat))
                        continue;
                    if (p.Y is < 0.86f or > 0.92f)
                        continue;
                    if (p.Z > 0.07f && MathF.Abs(p.X) < 0.06f && IsMuscle(colour.GetPixel(x, y)))
                        stray++;
                }
                Assert.True(stray == 0, $"{sex}, {plane} slice {n}: {stray} pixels of muscle in front of the pubis");
            }
        }
    }

    /// <summary>
    /// Level with the bladder's dome his lesser pelvis is no empty field of fat: between the side walls and in front
    /// of the sacrum the sigmoid colon hangs across it behind the dome, as her uterus, ovaries and tubes fill hers.
    /// Of what is neither bone nor muscle there, less than half is fat.
    /// </summary>
    [Fact]
    public void His_lesser_pelvis_holds_the_sigmoid_over_the_bladder()
    {
        var dome = SampleMeshes.Value.Single(m => m.Part.Name == "urinary_bladder").Mesh.Positions.Max(p => p.Y);
        var (parts, _, cut, _) = Across(dome);
        using var colour = SlicePainter.Colour(cut, parts, 1);
        var w = cut.Width;
        bool Is(int i, string name) => cut.Part[i] >= 0 && parts[cut.Part[i]].Name == name;
        // Row by row from the front, between the hip bones' inner faces, back to the sacrum.
        var sacrum = Enumerable.Range(0, cut.Part.Length).Where(i => Is(i, "sacrum")).Min(i => i / w);
        var (fat, soft, sigmoid) = (0, 0, 0);
        for (var y = 0; y < sacrum; y++)
        {
            var left = Enumerable.Range(w / 2, w / 2).FirstOrDefault(x => Is(y * w + x, "hip_bone_l"), -1);
            var right = Enumerable.Range(0, w / 2).LastOrDefault(x => Is(y * w + x, "hip_bone_r"), -1);
            if (left < 0 || right < 0)
                continue;
            for (var x = right + 1; x < left; x++)
            {
                var i = y * w + x;
                var c = colour.GetPixel(x, y);
                if (cut.Part[i] < 0 || parts[cut.Part[i]].Tissue is Tissue.Bone or Tissue.Muscle || IsMuscle(c))
                    continue;
                if (cut.Room[i] == Room.PelvicMuscle)
                    continue;
                soft++;
                fat += IsFat(c) ? 1 : 0;
                sigmoid += Is(i, "sigmoid_colon") && x < w / 2 ? 1 : 0;
            }
        }
        Assert.True(fat < soft / 2, $"{fat} of {soft} pixels of his lesser pelvis are fat");
        // Across the midline to the right of it, not only down the left.
        Assert.True(
            sigmoid * SliceGrid.Pixel * SliceGrid.Pixel > 0.0003f,
            $"{sigmoid} pixels of the sigmoid on the right"
        );
    }

    /// <summary>How deep under the skin its fat over the hip reaches: the woman's the deeper.</summary>
    private static float Subcutaneous(Sex sex) => sex == Sex.Female ? 0.04f : 0.03f;

    /// <summary>A muscle's name in a sex: hers where she has her own.</summary>
    private static string Named(List<Part> parts, string muscle, Sex sex) =>
        sex == Sex.Female && parts.Any(p => p.Name == muscle + "_f_l") ? muscle + "_f" : muscle;

    internal static bool IsFat(SKColor c) => c.Red > 190 && c.Green > 160 && c.Blue < 170;

    internal static bool IsMuscle(SKColor c) => c.Red > 110 && c.Green < 80 && c.Blue < 80;

    /// <summary>The transverse slice nearest a height of the body, cut for both sexes, and where it lies.</summary>
    private static (List<Part> Parts, float At, Cut Male, Cut Female) Across(float height)
    {
        var (parts, n, male, female) = SliceTests.Across(height);
        return (parts, SliceGrid.Position(Plane.Transverse, n), male, female);
    }
}

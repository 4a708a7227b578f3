using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The head as a learner sees it on the shipped meshes: looked at along rays from in front, beside and behind.</summary>
public class HeadTests
{
    private static Mesh Of(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    /// <summary>How far forward the first surface met from in front lies at (x, y).</summary>
    private static float Front(Mesh mesh, float x, float y) => 0.5f - Rays.First(mesh, V(x, y, 0.5f), -Vector3.UnitZ);

    /// <summary>The parts that make an eye's front, as it is seen between the lids.</summary>
    private static Mesh[] Eye(string side) => [Of("eyeball" + side), Of("iris" + side), Of("pupil" + side)];

    /// <summary>How far forward the eye's front stands at (x, y), whichever of its parts is met first.</summary>
    private static float Front(Mesh[] eye, float x, float y) => eye.Max(m => Front(m, x, y));

    /// <summary>The middle of a mesh's vertices.</summary>
    private static Vector3 Centre(Mesh mesh) =>
        mesh.Positions.Aggregate(Vector3.Zero, (a, p) => a + p) / mesh.Positions.Length;

    /// <summary>The skin's midline profile from the chin up to the brow, a millimetre a step.</summary>
    private static (float Y, float Z)[] Profile(Mesh skin) =>
        [.. Enumerable.Range(0, 200).Select(i => 1.4f + i * 0.001f).Select(y => (y, Front(skin, 0.0003f, y)))];

    /// <summary>The chin's lowest point: down the profile from the nose's tip for as long as the face stands forward.</summary>
    private static float Chin((float Y, float Z)[] profile)
    {
        var i = Array.IndexOf(profile, profile.MaxBy(s => s.Z));
        while (i > 0 && profile[i - 1].Z > 0.08f)
            i--;
        return profile[i].Y;
    }

    /// <summary>
    /// Between the lids the eye shows its own front, at half the head's height: the pupil in the middle, the iris round
    /// it, the white beside it, and above it the upper lid; no ball of skin stands in the fissure.
    /// </summary>
    [Theory]
    [InlineData("skin", "_l", 1)]
    [InlineData("skin_f", "_l", 1)]
    [InlineData("skin", "_r", -1)]
    [InlineData("skin_f", "_r", -1)]
    public void The_eyes_show_between_the_lids_and_sit_at_half_the_heads_height(string skinName, string side, int x)
    {
        var skin = Of(skinName);
        var eye = Eye(side);
        var centre = Centre(eye[0]);
        string Seen(float dx, float dy)
        {
            var (at, near) = (centre.X + x * dx, centre.Y + dy);
            var front = eye.Select(m => Front(m, at, near)).ToArray();
            return Front(skin, at, near) >= front.Max() ? "skin"
                : front[2] >= front.Max() ? "pupil"
                : front[1] >= front.Max() ? "iris"
                : "white";
        }
        Assert.Equal(
            ["pupil", "iris", "iris", "white", "skin"],
            [Seen(0, 0), Seen(0.004f, 0), Seen(-0.004f, 0), Seen(0.0085f, 0), Seen(0, 0.009f)]
        );

        var head = skin.Positions.Where(p => p.Y > 1.44f && Math.Abs(p.X) < 0.01f).ToList();
        var vertex = head.Max(p => p.Y);
        var chin = Chin(Profile(skin));
        var half = (vertex + chin) / 2;
        Assert.InRange(centre.Y, half - 0.012f, half + 0.012f);
    }

    /// <summary>
    /// From the side the nose's tip stands furthest forward, its base a third of the face above the chin, the mouth a
    /// third of the way down from it, and the chin stands clear ahead of the neck beneath the jaw.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_profile_has_an_adults_proportions(string skinName)
    {
        var profile = Profile(Of(skinName));
        var tip = profile.MaxBy(s => s.Z);
        var chin = Chin(profile);
        var brow = profile.Where(s => s.Y > tip.Y + 0.05f).MaxBy(s => s.Z).Y;
        Assert.InRange(tip.Y, 1.52f, 1.56f);
        // The nose's base: where the profile comes back from the tip to the lip.
        var nasalBase = profile.Where(s => s.Y < tip.Y && s.Z < tip.Z - 0.012f).Max(s => s.Y);
        Assert.InRange((nasalBase - chin) / (brow - chin), 0.38f, 0.58f);
        // The mouth is the deepest point between the lips, the two furthest forward bulges of the profile there.
        var lips = profile.Where(s => s.Y > chin + 0.02f && s.Y < nasalBase).ToList();
        var bulges = Enumerable
            .Range(2, lips.Count - 4)
            .Where(i => lips[i].Z >= lips.Skip(i - 2).Take(5).Max(s => s.Z))
            .OrderByDescending(i => lips[i].Z)
            .Take(2)
            .Order()
            .ToList();
        Assert.Equal(2, bulges.Count);
        var mouth = lips.Skip(bulges[0]).Take(bulges[1] - bulges[0] + 1).MinBy(s => s.Z);
        var neck = profile.Where(s => s.Y < chin - 0.01f && s.Y > chin - 0.02f).Max(s => s.Z);
        Assert.True(profile.Where(s => Math.Abs(s.Y - chin - 0.012f) < 0.003f).Max(s => s.Z) - neck > 0.02f);
    }

    /// <summary>
    /// Looked at from in front, the nostrils open downward: no ray over the nose's base sinks into a pit deeper than
    /// the tip above it and the lip below.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_nostrils_do_not_show_from_in_front(string skinName)
    {
        var skin = Of(skinName);
        var tip = Profile(skin).MaxBy(s => s.Z);
        for (var x = -0.012f; x <= 0.012f; x += 0.001f)
        for (var y = tip.Y - 0.025f; y <= tip.Y; y += 0.001f)
        {
            var around = Math.Min(Front(skin, x, y - 0.003f), Front(skin, x, y + 0.003f));
            Assert.True(Front(skin, x, y) > around - 0.003f, $"a hole into the nose at {x:F3}, {y:F3}");
        }
    }

    /// <summary>
    /// The hair covers the vault down to a hairline that runs smoothly across the forehead, some 5 to 7 cm above the
    /// brows and rounding back at the temples, and behind down the nape: the man's to about the ear lobes, the woman's
    /// to a little above the neck's middle, with a tail falling further to below the jaw. Its edge is a smooth line,
    /// not the grid's steps, and the hair hugs the skull: thin over the sides, thicker on the crown.
    /// </summary>
    [Theory]
    [InlineData("skin", "hair", false, 1.51f, 0.008f)]
    [InlineData("skin_f", "hair_f", true, 1.475f, 0.011f)]
    public void The_hair_has_a_smooth_hairline(string skinName, string hairName, bool long_, float nape, float sides)
    {
        var head = new Anatomy.Content.Sample.Shapes.Bounds(V(-0.13f, 1.4f, -0.2f), V(0.13f, 1.8f, 0.16f));
        var (skin, hair) = (Of(skinName).Within(head), Of(hairName).Within(head));
        // The lowest height at which the hair covers the skin, met a millimetre a step from below and then halved.
        float Edge(Func<float, bool> covered, float from, float to)
        {
            var y = from;
            while (y < to && !covered(y))
                y += 0.001f;
            var (below, above) = (y - 0.001f, y);
            for (var i = 0; i < 4; i++)
            {
                var mid = (below + above) / 2;
                (below, above) = covered(mid) ? (below, mid) : (mid, above);
            }
            return above;
        }
        // A step of the grid stands off the line its neighbours run along, where a curve bends only a little.
        void Smooth(float[] line, string where)
        {
            for (var i = 1; i + 1 < line.Length; i++)
                Assert.True(
                    Math.Abs(2 * line[i] - line[i - 1] - line[i + 1]) < 0.0015f,
                    $"{where}: a step at the {i}th of {string.Join(" ", line.Select(y => $"{y:F4}"))}"
                );
        }
        // From above the eyebrows, which are the hair's too, 2.5 mm apart across the forehead.
        var line = Enumerable
            .Range(-16, 33)
            .Select(i => Edge(y => Front(hair, i * 0.0025f, y) > Front(skin, i * 0.0025f, y), 1.615f, 1.72f))
            .ToArray();
        Smooth(line, "across the forehead");
        var brow = Enumerable
            .Range(0, 60)
            .Select(i => 1.58f + i * 0.0005f)
            .Where(y => Front(hair, 0.03f, y) > Front(skin, 0.03f, y))
            .Average();
        Assert.InRange(line[16] - brow, 0.05f, 0.07f);
        Assert.True(line[0] < line[16] - 0.01f && line[0] > line[16] - 0.05f, "the temples");

        var back = V(0, 1.46f, -0.5f);
        Assert.Equal(long_, Rays.First(hair, back, Vector3.UnitZ) < Rays.First(skin, back, Vector3.UnitZ));
        // Beside the tail the hair comes down the nape to its hairline; beneath it the nape shows: no hood of hair
        // hangs over the neck.
        float Behind(Mesh m, float x, float y) => Rays.First(m, V(x, y, -0.5f), Vector3.UnitZ);
        Assert.True(Behind(hair, 0.04f, nape) < Behind(skin, 0.04f, nape), "the hair above the nape's hairline");
        Assert.True(Behind(skin, 0.04f, nape - 0.02f) < Behind(hair, 0.04f, nape - 0.02f), "the nape below it");
        Smooth(
            [
                .. Enumerable
                    .Range(12, 6)
                    .Select(i => i * 0.0025f)
                    .Select(x => Edge(y => Behind(hair, x, y) < Behind(skin, x, y) - 0.0002f, nape - 0.03f, 1.6f)),
            ],
            "across the nape"
        );
        // Up from the hairline the hair's thickness over the skin grows smoothly, with no ledge where the cap ends.
        var thickness = Enumerable
            .Range(2, 20)
            .Select(i => nape + 0.005f * i)
            .Select(y => Behind(skin, 0.04f, y) - Behind(hair, 0.04f, y))
            .ToArray();
        for (var i = 1; i < thickness.Length; i++)
            Assert.True(
                Math.Abs(thickness[i] - thickness[i - 1]) < 0.002f,
                $"a step of {(thickness[i] - thickness[i - 1]) * 1000:F1} mm at {nape + 0.005f * (i + 2):F3}"
            );
        // Over the sides above the ears the hair lies close; on the crown it stands thicker.
        float Side(Mesh m) => Rays.First(m, V(0.5f, 1.625f, -0.01f), -Vector3.UnitX);
        float Top(Mesh m) => Rays.First(m, V(0, 2, -0.01f), -Vector3.UnitY);
        var (over, crown) = (Side(skin) - Side(hair), Top(skin) - Top(hair));
        Assert.True(
            over > 0.002f && over < sides && crown > over && crown < 0.02f,
            $"the hair {over * 1000:F1} mm thick over the side, {crown * 1000:F1} mm on the crown"
        );
    }

    /// <summary>
    /// Over each orbit an eyebrow of the hair's own stands on the skin, just above the eyeball: its head over the inner
    /// corner of the eye the fullest, tapering out to its tail at the temple.
    /// </summary>
    [Theory]
    [InlineData("skin", "hair")]
    [InlineData("skin_f", "hair_f")]
    public void An_eyebrow_lies_over_each_orbit_thickest_medially(string skinName, string hairName)
    {
        var (skin, hair) = (Of(skinName), Of(hairName));
        foreach (var side in new[] { "_l", "_r" })
        {
            var eye = Of("eyeball" + side).Positions;
            var (top, x) = (eye.Max(p => p.Y), Math.Sign(eye.Average(p => p.X)));
            // The heights, a quarter millimetre apart, at which the hair lies in front of the skin, from below the
            // eyeball's top to below the hairline.
            float[] Brow(float across) =>
                [
                    .. Enumerable
                        .Range(0, 128)
                        .Select(i => top - 0.01f + i * 0.00025f)
                        .Where(y => Front(hair, x * across, y) > Front(skin, x * across, y)),
                ];
            var (head, middle, tail) = (Brow(0.02f), Brow(0.032f), Brow(0.047f));
            foreach (var brow in new[] { head, middle, tail })
            {
                Assert.NotEmpty(brow);
                Assert.True(
                    brow.Min() > top && brow.Max() < top + 0.02f,
                    $"a brow from {brow.Min():F3} to {brow.Max():F3}"
                );
            }
            Assert.True(
                head.Length > tail.Length + 8,
                $"the head {head.Length / 4f} mm tall, the tail {tail.Length / 4f}"
            );
        }
    }

    /// <summary>The horizontal section's half width, and that of its front half, at a height of the mesh.</summary>
    private static (float Whole, float Front) HalfWidth(Mesh mesh, float y)
    {
        var at = mesh.Positions.Where(p => Math.Abs(p.Y - y) < 0.0015f).ToList();
        return (at.Max(p => Math.Abs(p.X)), at.Where(p => p.Z > 0).Max(p => Math.Abs(p.X)));
    }

    /// <summary>
    /// Under the chin the neck rises clear of the shoulders: at the chin's height a column in front narrower than
    /// the head, with the shoulders spreading out only below it.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_neck_stands_narrower_than_the_head_above_the_shoulders(string skinName)
    {
        var skin = Of(skinName);
        var chin = Chin(Profile(skin));
        var head = HalfWidth(skin, 1.61f).Whole;
        var neck = HalfWidth(skin, chin);
        Assert.True(neck.Front < 0.8f * head, $"the neck in front is {neck.Front / head:P0} of the head's width");
        Assert.True(neck.Whole < head, $"the shoulders reach {neck.Whole:F3} m out at the chin's height");
    }

    /// <summary>
    /// Seen from the side, the mandible's lower border rises from the chin back to the angle, which opens some 120
    /// degrees between the tangents to the lower and the posterior borders; each ramus ends above in the condyle
    /// behind and the coronoid process in front, the notch between them lower.
    /// </summary>
    [Fact]
    public void The_mandible_has_an_open_angle_and_rami_with_their_processes()
    {
        var jaw = Of("mandible").Positions;
        var menton = jaw.Where(p => p.Z > 0.06f).MinBy(p => p.Y);
        var angle = jaw.Where(p => p.Z < 0.01f).Min(p => p.Y);
        foreach (var side in new[] { 1, -1 })
        {
            var half = jaw.Where(p => side * p.X > 0.02f).ToList();
            // The lower border's tangent from the chin, and the posterior border's from the back of the angle.
            var rise = half.Where(p => p.Z < menton.Z - 0.02f).Min(p => (p.Y - menton.Y) / (menton.Z - p.Z));
            var back = half.Where(p => p.Y < angle + 0.012f).MinBy(p => p.Z);
            var lean = half.Where(p => p.Y > back.Y + 0.02f).Max(p => (back.Z - p.Z) / (p.Y - back.Y));
            var (up, forward) = (Vector2.Normalize(new(-lean, 1)), Vector2.Normalize(new(1, -rise)));
            var degrees = MathF.Acos(Vector2.Dot(up, forward)) * 180 / MathF.PI;
            Assert.True(
                degrees is > 110 and < 130,
                $"the angle {degrees:F0} degrees, the lower border rising {rise:F2}, the ramus leaning {lean:F2}"
            );
        }
        Assert.True(
            angle - menton.Y > 0.016f,
            $"the lower border rises {(angle - menton.Y) * 1000:F1} mm to the angle"
        );
        float Top(float z) => jaw.Where(p => p.X > 0.03f && Math.Abs(p.Z - z) < 0.003f).Max(p => p.Y);
        var (top, notch, coronoid) = (Top(-0.009f), Top(0.006f), Top(0.021f));
        Assert.True(top > notch + 0.008f && coronoid > notch + 0.008f, $"{top:F3} {notch:F3} {coronoid:F3}");
    }

    /// <summary>
    /// Near the corner, the ramus's posterior border stands nearly upright and meets the body's lower border at some
    /// 120 to 130 degrees: straight lines fitted to the two borders over the 2 cm beside the corner, as a teacher
    /// lays a ruler along each.
    /// </summary>
    [Fact]
    public void The_angle_is_a_corner_between_an_upright_ramus_and_the_lower_border()
    {
        var mesh = Of("mandible");
        foreach (var side in new[] { 1, -1 })
        {
            var corner = mesh.Positions.Where(p => side * p.X > 0.03f).MinBy(p => p.Y + 0.8f * p.Z);
            // The outline seen from the side: the back-most the bone reaches at each height above the corner, and the
            // lowest at each depth in front of it, over the rays across the half's breadth.
            float Most(Func<float, Vector3> from, Vector3 towards) =>
                Enumerable.Range(0, 31).Min(i => Rays.First(mesh, from(side * (0.032f + 0.001f * i)), towards));
            Vector2[] back =
            [
                .. Enumerable
                    .Range(0, 11)
                    .Select(i => corner.Y + 0.008f + 0.002f * i)
                    .Select(y => new Vector2(y, Most(x => V(x, y, -0.2f), Vector3.UnitZ) - 0.2f)),
            ];
            Vector2[] below =
            [
                .. Enumerable
                    .Range(0, 11)
                    .Select(i => corner.Z + 0.008f + 0.002f * i)
                    .Select(z => new Vector2(z, 1.3f + Most(x => V(x, 1.3f, z), Vector3.UnitY))),
            ];
            var lean = MathF.Atan(-Slope(back)) * 180 / MathF.PI;
            var rise = MathF.Atan(-Slope(below)) * 180 / MathF.PI;
            var degrees = 90 + lean + rise;
            Assert.True(
                lean is > 5 and < 17 && degrees is > 120 and < 130,
                $"the ramus leaning back {lean:F0} degrees, the lower border rising {rise:F0}: the angle {degrees:F0}"
            );
        }
    }

    /// <summary>The least-squares slope of y on x through the points.</summary>
    private static float Slope(Vector2[] points)
    {
        var mean = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Length;
        return points.Sum(p => (p.X - mean.X) * (p.Y - mean.Y)) / points.Sum(p => (p.X - mean.X) * (p.X - mean.X));
    }

    /// <summary>
    /// From below, the skull's base reads as in an atlas: the hard palate a level shelf high behind the upper teeth,
    /// the two choanae open up into the nasal cavity behind it either side of the vomer, the pterygoid plates hanging
    /// below the palate's level beside them, and the occipital condyles standing down beside the foramen magnum's front
    /// half.
    /// </summary>
    [Fact]
    public void The_base_shows_the_palate_the_choanae_and_the_condyles_from_below()
    {
        var skull = CraniumTests.Whole();
        float Up(float x, float z) => 1.3f + Rays.First(skull, V(x + 0.0002f, 1.3f, z), Vector3.UnitY);
        var shelf = Up(0, 0.045f);
        var teeth = Of("upper_teeth").Positions.Min(p => p.Y);
        Assert.True(shelf > teeth + 0.02f, $"the palate {(shelf - teeth) * 1000:F0} mm above the teeth's edge");
        foreach (var (x, z) in new[] { (-0.01f, 0.035f), (0.01f, 0.035f), (-0.01f, 0.055f), (0.01f, 0.055f) })
            Assert.InRange(Up(x, z) - shelf, -0.003f, 0.003f);
        foreach (var side in new[] { 1, -1 })
        {
            var choana = Up(side * 0.009f, 0.02f);
            Assert.True(choana > shelf + 0.012f, $"the choana reaches {(choana - shelf) * 1000:F0} mm over the palate");
            Assert.True(Up(0, 0.02f) < choana - 0.01f, "the vomer between the choanae");
            Assert.True(Up(side * 0.022f, 0.015f) < shelf - 0.004f, "the pterygoid plates");
            var condyle = Enumerable.Range(0, 8).Min(i => Up(side * (0.014f + 0.002f * i), -0.018f));
            var margin = Up(side * 0.02f, -0.045f);
            Assert.True(
                condyle < margin - 0.004f,
                $"the condyle {(margin - condyle) * 1000:F1} mm below the base behind"
            );
        }
        Assert.True(Up(0, -0.025f) > shelf + 0.1f, "the foramen magnum");
    }

    /// <summary>
    /// Behind the jaw joint the temporal bone shows, from the side, the external acoustic meatus: a round opening
    /// just behind the condyle and above its head, its canal running in the better part of a centimetre; just behind
    /// and below the pit the mastoid process, a cone, points down and forward to a tip well below it, and in front
    /// of the mastoid the styloid process runs down and forward from under the ear.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_meatus_opens_behind_the_condyle_above_the_mastoid(int side)
    {
        var skull = CraniumTests.Whole();
        var condyle = Of("mandible").Positions.Where(p => side * p.X > 0.03f && p.Z < 0).MaxBy(p => p.Y);
        float Out(float y, float z) => 0.5f - Rays.First(skull, V(side * 0.5f, y, z), -side * Vector3.UnitX);
        // The deepest point from the side, over a patch behind the joint, below the temporal fossa.
        var patch =
            from i in Enumerable.Range(0, 25)
            from j in Enumerable.Range(0, 30)
            select (Y: condyle.Y - 0.01f + i * 0.001f, Z: condyle.Z - 0.004f - j * 0.001f);
        // How far a point lies below the ring round it, all but its two lowest points.
        float Depth((float Y, float Z) p) =>
            Enumerable
                .Range(0, 12)
                .Select(k => MathF.SinCos(k * MathF.PI / 6))
                .Select(a => Out(p.Y + 0.0085f * a.Sin, p.Z + 0.0085f * a.Cos))
                .Order()
                .ElementAt(2) - Out(p.Y, p.Z);
        var pit = patch.MaxBy(Depth);
        // A canal, not a dimple: deep below the lowest of its rim, and deeper still below the rim's middle.
        var rim = Enumerable
            .Range(0, 12)
            .Select(k => MathF.SinCos(k * MathF.PI / 6))
            .Select(a => Out(pit.Y + 0.0085f * a.Sin, pit.Z + 0.0085f * a.Cos))
            .Order()
            .ElementAt(6);
        Assert.True(Depth(pit) > 0.007f, $"a pit {Depth(pit) * 1000:F1} mm deep");
        Assert.True(rim - Out(pit.Y, pit.Z) > 0.008f, $"a canal {(rim - Out(pit.Y, pit.Z)) * 1000:F1} mm in");
        Assert.InRange(pit.Y - condyle.Y, 0.003f, 0.02f);
        Assert.InRange(condyle.Z - pit.Z, 0.008f, 0.016f);
        // The mastoid: a cone just behind the pit, narrowing down and forward to its tip.
        var below = skull.Positions.Where(p => side * p.X > 0.035f && p.Y < pit.Y - 0.004f).ToList();
        var mastoid = below.Where(p => side * p.X > 0.045f && p.Z < pit.Z - 0.002f && p.Z > pit.Z - 0.025f).ToList();
        var tip = mastoid.MinBy(p => p.Y);
        Assert.True(pit.Y - tip.Y > 0.02f, $"the mastoid's tip {(pit.Y - tip.Y) * 1000:F0} mm below the pit");
        Assert.True(side * tip.X > 0.042f, $"the mastoid's tip {side * tip.X:F3} m out");
        Assert.True(pit.Z - tip.Z < 0.012f, $"the mastoid's tip {(pit.Z - tip.Z) * 1000:F0} mm behind the pit");
        Vector3[] Level(float up) => [.. mastoid.Where(p => Math.Abs(p.Y - tip.Y - up) < 0.002f)];
        float Long(Vector3[] at) => at.Max(p => p.Z) - at.Min(p => p.Z);
        var (near, far) = (Level(0.004f), Level(0.014f));
        Assert.True(
            Long(near) < 0.6f * Long(far),
            $"{Long(near) * 1000:F0} mm long near the tip, {Long(far) * 1000:F0} above"
        );
        Assert.True(tip.Z > far.Average(p => p.Z) + 0.002f, "the mastoid points forward");
        // The styloid: a spike from under the ear, forward and down, medial to the mastoid.
        var styloid = below.Where(p => side * p.X < 0.05f && p.Z > pit.Z && p.Z < pit.Z + 0.02f).ToList();
        Assert.Contains(styloid, p => p.Y < pit.Y - 0.025f);
        var spike = styloid.MinBy(p => p.Y);
        Assert.True(spike.Z > pit.Z + 0.006f, $"the styloid's tip {(spike.Z - pit.Z) * 1000:F0} mm before the pit");
    }

    /// <summary>
    /// The jaw is closed: the upper incisors overlap the lower ones a little in front and from above, the chin
    /// stands under the upper incisors rather than ahead of them, and each condyle sits in its fossa under the
    /// skull's base, neither hanging below it nor sunk into it.
    /// </summary>
    [Fact]
    public void The_jaw_is_closed_with_the_condyles_in_their_fossae()
    {
        var (upper, lower) = (Of("upper_teeth").Positions, Of("lower_teeth").Positions);
        Vector3[] Incisors(Vector3[] row) => [.. row.Where(p => Math.Abs(p.X) < 0.006f)];
        var (u, l) = (Incisors(upper), Incisors(lower));
        var overbite = l.Max(p => p.Y) - u.Min(p => p.Y);
        var overjet = u.Max(p => p.Z) - l.Max(p => p.Z);
        Assert.InRange(overbite, 0.001f, 0.005f);
        Assert.InRange(overjet, 0.001f, 0.006f);

        var jaw = Of("mandible");
        var chin = jaw.Positions.Max(p => p.Z);
        Assert.InRange(chin, u.Max(p => p.Z) - 0.012f, u.Max(p => p.Z) + 0.002f);

        var skull = CraniumTests.Whole();
        foreach (var side in new[] { 1, -1 })
        {
            var condyle = jaw.Positions.Where(p => side * p.X > 0.03f && p.Z < 0).MaxBy(p => p.Y);
            var roof = condyle.Y - 0.03f + Rays.First(skull, condyle with { Y = condyle.Y - 0.03f }, Vector3.UnitY);
            Assert.InRange(condyle.Y - roof, -0.003f, 0.001f);
        }
    }

    /// <summary>
    /// The orbit is a deep funnel: looked into from in front, its back lies some 40 mm behind the roof's margin, and
    /// its walls close in behind the eyeball, so that the part deeper than 35 mm is half as wide as the opening.
    /// </summary>
    [Theory]
    [InlineData("_l")]
    [InlineData("_r")]
    public void The_orbits_are_deep_funnels(string side)
    {
        var skull = CraniumTests.Whole();
        var centre = Centre(Eye(side)[0]);
        var margin = Enumerable.Range(10, 15).Max(i => Front(skull, centre.X, centre.Y + i * 0.001f));
        Assert.InRange(margin - Front(skull, centre.X, centre.Y), 0.035f, 0.055f);
        // The run of millimetres across the socket, out from its middle, where the bone lies deeper than this.
        int Across(float depth)
        {
            bool Deep(int i) => Front(skull, centre.X + i * 0.001f, centre.Y) < margin - depth;
            int Run(int step) => Enumerable.Range(1, 30).TakeWhile(i => Deep(i * step)).Count();
            return Deep(0) ? 1 + Run(1) + Run(-1) : 0;
        }
        var (opening, deep) = (Across(0.01f), Across(0.035f));
        Assert.True(deep >= 5 && deep < 0.55f * opening, $"{deep} mm across deep in, {opening} mm at the opening");
    }

    /// <summary>
    /// The orbit is a cone with four walls: looked into from in front along lines out from the eye's centre, the bone
    /// comes forward step by step from the apex to the margin, with no boss or shelf on the way; from the side, behind
    /// the lateral margin, its lateral wall stands between the eye and the temporal fossa, and from straight beside
    /// the margin hides the eye.
    /// </summary>
    [Theory]
    [InlineData("_l", 1)]
    [InlineData("_r", -1)]
    public void The_orbit_narrows_as_a_cone_closed_laterally(string side, int lateral)
    {
        var skull = CraniumTests.Whole();
        var eye = Eye(side);
        var centre = Centre(eye[0]);
        var deepest = Enumerable.Range(-12, 25).Min(i => Front(skull, centre.X + lateral * i * 0.001f, centre.Y));
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            // From where the socket is deepest outward, 2 mm a step, until the margin.
            var start = Enumerable
                .Range(-12, 25)
                .First(i => Front(skull, centre.X + lateral * i * 0.001f, centre.Y) == deepest);
            var depth = Enumerable
                .Range(0, 5)
                .Select(i =>
                    Front(skull, centre.X + lateral * (start * 0.001f + dx * i * 0.002f), centre.Y + dy * i * 0.002f)
                )
                .ToList();
            var seen = string.Join(" ", depth.Select(z => $"{z:F3}"));
            for (var i = 1; i < depth.Count; i++)
                Assert.True(depth[i] > depth[i - 1] - 0.0005f, $"a boss {i * 2} mm out along ({dx}, {dy}): {seen}");
            Assert.True(depth[^1] > deepest + 0.006f, $"a flat back along ({dx}, {dy}): {seen}");
        }
        var eyeBack = eye[0].Positions.Min(p => p.Z);
        foreach (var dy in new[] { -0.008f, 0, 0.008f })
        foreach (var back in new[] { 0f, 30f, 50f })
        {
            // Rays in from the side and from behind it, at the lateral half of the eye behind its equator.
            var (s, c) = MathF.SinCos(back * MathF.PI / 180);
            var dir = V(-lateral * c, 0, s);
            var target = V(centre.X + lateral * 0.006f, centre.Y + dy, (eyeBack + centre.Z) / 2 + 0.002f);
            var from = target - 0.3f * dir;
            Assert.True(
                Rays.First(skull, from, dir) < Rays.First(eye[0], from, dir),
                $"the eye seen from {back} degrees behind the side at {dy * 1000:F0} mm"
            );
        }
        // From straight beside, the lateral margin and the wall behind it hide the whole eyeball.
        var (low, high) = (eye[0].Positions.Min(p => p.Y), eye[0].Positions.Max(p => p.Y));
        var front = eye[0].Positions.Max(p => p.Z);
        for (var y = low; y <= high; y += 0.002f)
        for (var z = eyeBack; z <= front; z += 0.002f)
        {
            var from = V(lateral * 0.5f, y, z);
            var dir = -lateral * Vector3.UnitX;
            Assert.True(
                Rays.First(skull, from, dir) <= Rays.First(eye[0], from, dir),
                $"the eye seen from beside at {y:F3}, {z:F3}"
            );
        }
    }

    /// <summary>
    /// From the side the orbit's lateral margin runs flush from the frontal bone above down to the cheekbone below:
    /// at no height between them does it stand out beyond the line joining the two, as a goggle's rim would.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_lateral_orbital_margin_is_flush_with_the_frontal_and_the_cheekbone(int side)
    {
        var skull = CraniumTests.Whole();
        float Out(float y) =>
            Enumerable
                .Range(0, 21)
                .Max(i => 0.5f - Rays.First(skull, V(side * 0.5f, y, 0.065f + i * 0.001f), -side * Vector3.UnitX));
        var (frontal, cheek) = (Out(1.605f), Out(1.555f));
        for (var y = 1.565f; y <= 1.596f; y += 0.0025f)
        {
            var line = cheek + (frontal - cheek) * (y - 1.555f) / 0.05f;
            Assert.True(Out(y) < line + 0.001f, $"the rim {(Out(y) - line) * 1000:F1} mm proud at {y:F4}");
        }
    }

    /// <summary>
    /// Each ramus ends above in two processes with the mandibular notch between them: a ray run back across the
    /// notch, well down towards its floor, meets the coronoid in front, then nothing over the notch's U, then the
    /// condyle's neck behind.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_ray_across_the_mandibular_notch_passes_between_the_processes(int side)
    {
        var jaw = Of("mandible");
        var half = jaw.Positions.Where(p => side * p.X > 0.035f).ToList();
        var condyle = half.Where(p => p.Z < 0).MaxBy(p => p.Y);
        var coronoid = half.Where(p => p.Z > 0.012f && p.Y > 1.5f).MaxBy(p => p.Y);
        // A U, not a V: well down towards its floor the notch is still wide.
        var y = Math.Min(condyle.Y, coronoid.Y) - 0.019f;
        // Where the ray back through the rami's plane meets the bone, from in front of the coronoid.
        var met = Enumerable
            .Range(0, 110)
            .Select(i => coronoid.Z + 0.01f - i * 0.0005f)
            .Select(z => (Z: z, Bone: Rays.CrossingsBetween(jaw, V(side * 0.08f, y, z), V(side * 0.03f, y, z)) > 0))
            .ToList();
        var runs = met.Zip(met.Skip(1)).Count(p => p.First.Bone != p.Second.Bone);
        Assert.True(runs >= 4, $"{runs} edges met across the notch at {y:F3}");
        var gap = met.SkipWhile(m => !m.Bone).SkipWhile(m => m.Bone).TakeWhile(m => !m.Bone).ToList();
        Assert.True(gap.Count * 0.0005f > 0.009f, $"the notch {gap.Count * 0.5f:F1} mm across");
        Assert.InRange(gap.Average(m => m.Z), condyle.Z + 0.006f, coronoid.Z - 0.004f);
        Assert.True(coronoid.Z - condyle.Z > 0.022f, "the coronoid in front of the condyle");
    }

    /// <summary>
    /// Each zygomatic arch stands out as a bar from the temporal fossa hollowed above it, a flat one on edge, higher
    /// than thick, and from in front the arches reach about as wide as the vault.
    /// </summary>
    [Fact]
    public void The_zygomatic_arches_stand_out_of_the_temporal_fossae()
    {
        var skull = CraniumTests.Whole();
        foreach (var side in new[] { 1, -1 })
        {
            float Out(float y, float z) => 0.5f - Rays.First(skull, V(side * 0.5f, y, z), -side * Vector3.UnitX);
            foreach (var z in new[] { 0.01f, 0.025f })
            {
                var arch = Enumerable.Range(0, 9).Max(i => Out(1.544f + i * 0.001f, z));
                var fossa = Out(1.568f, z);
                Assert.True(arch > fossa + 0.006f, $"the arch {arch:F4}, the fossa above it {fossa:F4} at z {z}");
                // Through its middle, out from the fossa to its outer face, and down and up from the fossae above
                // and below it.
                var outer = Out(1.549f, z);
                var inner = 0.065f + Rays.First(skull, V(side * 0.065f, 1.549f, z), side * Vector3.UnitX);
                var middle = V(side * (outer + inner) / 2, 0, z);
                var top = 1.575f - Rays.First(skull, middle with { Y = 1.575f }, -Vector3.UnitY);
                var bottom = 1.52f + Rays.First(skull, middle with { Y = 1.52f }, Vector3.UnitY);
                var (high, thick) = (top - bottom, outer - inner);
                Assert.True(
                    high > thick + 0.003f,
                    $"the arch {high * 1000:F1} mm high, {thick * 1000:F1} mm thick: {top:F4} {bottom:F4} {outer:F4} {inner:F4} at z {z}"
                );
            }
        }
        var vault = skull.Positions.Where(p => p.Y > 1.58f).Max(p => Math.Abs(p.X));
        var zygomatic = skull.Positions.Where(p => p.Y > 1.54f && p.Y < 1.56f).Max(p => Math.Abs(p.X));
        Assert.InRange(zygomatic / vault, 0.95f, 1.08f);
    }

    /// <summary>
    /// Cut across every 2 mm from its root to the cheekbone, the zygomatic arch is a slender bar rounded into an oval,
    /// some 8 to 15 mm high and 4 to 9 mm thick, well higher than thick, whose borders and outer face run on smoothly with no step between
    /// one section and the next.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_zygomatic_arch_is_a_slender_smooth_bar(int side)
    {
        var skull = CraniumTests.Whole();
        float Out(float y, float z) => 0.5f - Rays.First(skull, V(side * 0.5f, y, z), -side * Vector3.UnitX);
        var sections = Enumerable
            .Range(0, 20)
            .Select(i => 0.008f + i * 0.002f)
            .Select(z =>
            {
                var (y, outer) = Enumerable
                    .Range(0, 31)
                    .Select(i => 1.535f + i * 0.001f)
                    .Select(y => (y, Out(y, z)))
                    .MaxBy(s => s.Item2);
                // From within the bar out to each of its faces.
                var middle = V(side * (outer - 0.0025f), y, z);
                var inner = outer - 0.0025f - Rays.First(skull, middle, -side * Vector3.UnitX);
                var top = y + Rays.First(skull, middle, Vector3.UnitY);
                var bottom = y - Rays.First(skull, middle, -Vector3.UnitY);
                return (Z: z, Outer: outer, Top: top, Bottom: bottom, High: top - bottom, Thick: outer - inner);
            })
            .ToList();
        foreach (var s in sections)
        {
            var seen = $"{s.High * 1000:F1} mm high, {s.Thick * 1000:F1} mm thick at z {s.Z:F3}";
            Assert.True(s.High is > 0.008f and < 0.015f && s.Thick is > 0.004f and < 0.009f, seen);
            // On edge: a flattened bar, not a round pipe.
            Assert.True(s.High > 1.6f * s.Thick, seen);
        }
        foreach (var (a, b) in sections.Zip(sections.Skip(1)))
        foreach (
            var (name, step) in new[]
            {
                ("top", b.Top - a.Top),
                ("bottom", b.Bottom - a.Bottom),
                ("face", b.Outer - a.Outer),
            }
        )
            Assert.True(Math.Abs(step) < 0.0012f, $"a step of {step * 1000:F1} mm in its {name} at z {b.Z:F3}");
    }

    /// <summary>
    /// From the side the hyoid is no straight rod: its body stands upright in front and its greater horns run back
    /// and up from it, their tips well above the body's lower border.
    /// </summary>
    [Fact]
    public void The_hyoids_greater_horns_run_back_and_up()
    {
        var hyoid = Of("hyoid").Positions;
        var (front, back) = (hyoid.Max(p => p.Z), hyoid.Min(p => p.Z));
        var body = hyoid.Where(p => p.Z > front - 0.004f).ToList();
        var tips = hyoid.Where(p => p.Z < back + 0.004f).ToList();
        Assert.True(body.Max(p => p.Y) - body.Min(p => p.Y) > 0.007f, "the body's height");
        var rise = tips.Average(p => p.Y) - body.Average(p => p.Y);
        Assert.True(rise > 0.006f, $"the horns' tips {rise * 1000:F1} mm above the body");
    }

    /// <summary>
    /// The frontal lobes rest on the orbits' roofs: at the eye's height and round it the brain lies behind the
    /// eyeball, which therefore does not sit in a socket of brain.
    /// </summary>
    [Theory]
    [InlineData("eyeball_l", "cerebral_hemisphere_l")]
    [InlineData("eyeball_r", "cerebral_hemisphere_r")]
    public void The_eyes_lie_in_front_of_the_brain_not_within_it(string eyeName, string brainName)
    {
        var eye = Of(eyeName).Positions;
        var centre = eye.Aggregate(Vector3.Zero, (a, p) => a + p) / eye.Length;
        var round = Of(brainName)
            .Positions.Where(p => Math.Abs(p.Y - centre.Y) < 0.012f && Math.Abs(p.X - centre.X) < 0.025f)
            .ToList();
        Assert.True(round.Max(p => p.Z) < eye.Min(p => p.Z), $"brain {round.Max(p => p.Z):F3} ahead of the eye's back");
    }

    /// <summary>
    /// Each row of teeth shows its crowns one by one: looked at from in front, just inside the biting edge, the
    /// front teeth stand apart with a gap between each crown and the next.
    /// </summary>
    [Theory]
    [InlineData("upper_teeth", 1.4885f)]
    [InlineData("lower_teeth", 1.4885f)]
    public void Each_row_of_teeth_shows_its_crowns_apart(string name, float y)
    {
        var row = Of(name);
        var seen = Enumerable.Range(-50, 101).Select(i => Front(row, i * 0.0004f + 0.00013f, y) > 0).ToArray();
        var gaps = Enumerable
            .Range(1, seen.Length - 1)
            .Count(i => seen[i - 1] && !seen[i] && seen.Skip(i).Contains(true));
        Assert.True(gaps >= 5, $"{gaps} gaps between the front crowns");
    }

    /// <summary>
    /// The orbits are deep sockets under rounded margins: looked into from in front, the opening that lies well behind
    /// the eye's front is wider than high, some 40 by 35 mm, rounded at its corners, its lateral end lower; round the
    /// eye the bone stands out ahead of it. The piriform aperture is open back along the nasal cavity.
    /// </summary>
    [Theory]
    [InlineData("_l", 1)]
    [InlineData("_r", -1)]
    public void The_orbits_are_deep_rounded_and_wider_than_high(string side, int lateral)
    {
        var skull = CraniumTests.Whole();
        var eye = Eye(side);
        var centre = Centre(eye[0]);
        var front = eye.Max(m => m.Positions.Max(p => p.Z));
        bool Deep(float dx, float dy) => Front(skull, centre.X + lateral * dx, centre.Y + dy) < front - 0.01f;
        // How far the deep opening reaches from a point, a millimetre a step, in a direction.
        float Reach(float x, float y, float dx, float dy)
        {
            var r = 0f;
            while (r < 0.04f && Deep(x + (r + 0.001f) * dx, y + (r + 0.001f) * dy))
                r += 0.001f;
            return r;
        }
        var width = Reach(0, 0, 1, 0) + Reach(0, 0, -1, 0);
        var height = Reach(0, 0, 0, 1) + Reach(0, 0, 0, -1);
        // Room round the 24 mm eyeball, which does not fill its socket.
        Assert.True(width is >= 0.037f and <= 0.045f, $"{width * 1000:F0} mm wide");
        Assert.True(height is >= 0.033f and <= 0.039f, $"{height * 1000:F0} mm high");
        Assert.True(width > height + 0.003f, $"{width * 1000:F0} by {height * 1000:F0} mm");
        // A square opening would reach its corners; a rounded one falls well short along the diagonals.
        var corner = MathF.Sqrt(width * width + height * height) / 2;
        foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var (ux, uy) = (dx * width / 2 / corner, dy * height / 2 / corner);
            Assert.InRange(Reach(0, 0, ux, uy), 0.6f * corner, 0.9f * corner);
        }
        float Middle(float dx) => (Reach(dx, 0, 0, 1) - Reach(dx, 0, 0, -1)) / 2;
        Assert.True(Middle(0.012f) < Middle(-0.012f) - 0.001f, "the opening slopes down laterally");
        var roof = Front(skull, centre.X, centre.Y + 0.021f);
        Assert.True(front < roof - 0.008f, $"the eye's front at {front:F3}, the roof's margin at {roof:F3}");
        // Beside the septum the cavity runs back to the choanae.
        Assert.True(
            Front(skull, lateral * 0.005f, 1.538f) < front - 0.06f,
            "the nasal cavity is open behind the aperture"
        );
    }

    /// <summary>
    /// The nasal bones slope down and forward from the nasion some 2.5 cm to their free lower border, narrow above
    /// where they meet the frontal and wider below over the aperture: no box, and no plank jutting at the brow.
    /// </summary>
    [Fact]
    public void The_nasal_bones_slope_down_and_forward_and_widen()
    {
        var nasal = Of("nasal_bones").Positions;
        var (top, bottom) = (nasal.Max(p => p.Y), nasal.Min(p => p.Y));
        var upper = nasal.Where(p => p.Y > top - 0.003f).ToList();
        var lower = nasal.Where(p => p.Y < bottom + 0.003f).ToList();
        var (drop, ahead) = (top - bottom, lower.Max(p => p.Z) - upper.Max(p => p.Z));
        Assert.True(drop is > 0.012f and < 0.025f, $"the bones {drop * 1000:F0} mm high");
        Assert.True(ahead is > 0.011f and < 0.022f, $"the lower end {ahead * 1000:F0} mm ahead of the upper");
        float Width(List<Vector3> ps) => ps.Max(p => p.X) - ps.Min(p => p.X);
        Assert.True(
            Width(lower) > 1.4f * Width(upper),
            $"{Width(upper) * 1000:F0} mm wide above, {Width(lower) * 1000:F0} below"
        );
    }

    /// <summary>
    /// The piriform aperture is pear-shaped: narrow above between the nasal bones, widest low down, and the anterior
    /// nasal spine juts forward from its lower margin on the midline.
    /// </summary>
    [Fact]
    public void The_nasal_aperture_is_pear_shaped_with_the_spine_below()
    {
        var skull = CraniumTests.Whole();
        bool Open(float x, float y) => Front(skull, x + 0.0003f, y) < 0.08f;
        float Width(float y)
        {
            var (l, r) = (0f, 0f);
            while (l < 0.03f && Open(-l - 0.0005f, y))
                l += 0.0005f;
            while (r < 0.03f && Open(r + 0.0005f, y))
                r += 0.0005f;
            return Open(0, y) ? l + r : 0;
        }
        var heights = Enumerable.Range(0, 60).Select(i => 1.515f + i * 0.001f).Where(y => Open(0, y)).ToList();
        var (low, high) = (heights.Min(), heights.Max());
        Assert.InRange(high - low, 0.026f, 0.042f);
        var widest = heights.MaxBy(Width);
        Assert.InRange(Width(widest), 0.019f, 0.03f);
        Assert.True(widest < low + (high - low) / 2, $"widest {(widest - low) * 1000:F0} mm over the floor");
        Assert.True(Width(high - 0.004f) < 0.55f * Width(widest), $"{Width(high - 0.004f) * 1000:F0} mm wide above");
        var spine = Front(skull, 0.0003f, low - 0.0015f);
        Assert.True(spine > Front(skull, 0.008f, low - 0.0015f) + 0.003f, $"the spine at {spine:F3}");
    }

    /// <summary>
    /// Through the nasal opening a learner sees the septum on the midline a little way in, not a pipe running back to
    /// the throat, and on each lateral wall the inferior and middle conchae: two shelves one over the other, each met
    /// going up through the cavity beside the septum.
    /// </summary>
    [Fact]
    public void The_nasal_cavity_shows_the_septum_and_the_conchae_through_its_opening()
    {
        var skull = CraniumTests.Whole();
        foreach (var y in new[] { 1.535f, 1.545f, 1.555f })
            Assert.InRange(Front(skull, 0.0003f, y), 0.06f, 0.08f);
        // Up through each half beside the septum: in and out of the inferior concha, then of the middle one.
        var crossings = new[] { 1, -1 }
            .SelectMany(side =>
                new[] { 0.05f, 0.055f, 0.06f }.Select(z =>
                    Rays.CrossingsBetween(skull, V(side * 0.0115f, 1.525f, z), V(side * 0.0115f, 1.556f, z))
                )
            )
            .ToList();
        Assert.True(crossings.All(c => c >= 4), $"surfaces up through the cavity: {string.Join(", ", crossings)}");
    }

    /// <summary>
    /// The teeth stand in their sockets: up from the upper row's edge, and down from the lower's, a crown's height
    /// shows in front and then the alveolar bone covers the roots, with no gap between crown and bone.
    /// </summary>
    [Theory]
    [InlineData("upper_teeth", "maxilla", 1)]
    [InlineData("lower_teeth", "mandible", -1)]
    public void The_teeth_stand_in_their_sockets(string row, string bone, int up)
    {
        var (teeth, jaw) = (Of(row), Of(bone));
        foreach (var x in new[] { 0.0043f, 0.0113f, 0.0173f, -0.0043f, -0.0113f })
        {
            var y = 1.49f;
            while (Front(teeth, x, y) <= 0 && Math.Abs(y - 1.49f) < 0.005f)
                y += up * 0.0005f;
            var crown = Front(teeth, x, y + up * 0.002f);
            var shown = 0f;
            for (var step = 0f; step < 0.02f; step += 0.0005f)
            {
                var at = y + up * step;
                var (tooth, socket) = (Front(teeth, x, at), Front(jaw, x, at));
                Assert.True(Math.Max(tooth, socket) > crown - 0.006f, $"a gap at {x:F4}, {at:F4}");
                if (tooth > socket)
                    shown = step;
            }
            Assert.InRange(shown, 0.005f, 0.012f);
        }
    }

    /// <summary>The cornea bulges from the eyeball with its own, tighter curve: the front falls away faster than a ball's.</summary>
    [Theory]
    [InlineData("_l")]
    [InlineData("_r")]
    public void The_cornea_bulges_from_the_eyeball(string side)
    {
        var eye = Eye(side);
        var centre = Centre(eye[0]);
        var radius = (eye[0].Positions.Max(p => p.Y) - eye[0].Positions.Min(p => p.Y)) / 2;
        var fall = Front(eye, centre.X, centre.Y) - Front(eye, centre.X, centre.Y + 0.006f);
        var ball = radius - MathF.Sqrt(radius * radius - 0.006f * 0.006f);
        Assert.True(fall > ball + 0.0006f, $"the front falls {fall * 1000:F1} mm over 6 mm, a ball's {ball * 1000:F1}");
    }

    /// <summary>
    /// The masseter is a broad sheet on the ramus's outer face, from the zygomatic arch down to the angle: seen from
    /// the side it lies over the ramus, and at mid height it is wider from front to back than a rounded belly.
    /// </summary>
    [Theory]
    [InlineData("masseter_l", 1)]
    [InlineData("masseter_r", -1)]
    public void The_masseter_is_a_sheet_over_the_ramus(string name, int side)
    {
        var muscle = Of(name);
        var jaw = Of("mandible");
        float Side(Mesh m, float y, float z) => 0.5f - Rays.First(m, V(side * 0.5f, y, z), -side * Vector3.UnitX);
        foreach (var (y, z) in new[] { (1.48f, 0.005f), (1.5f, 0.012f), (1.52f, 0.015f) })
            Assert.True(Side(muscle, y, z) > Side(jaw, y, z) + 0.002f, $"the ramus shows through at {y}, {z}");
        var across = Enumerable.Range(0, 70).Count(i => Side(muscle, 1.505f, -0.015f + 0.001f * i) > 0);
        Assert.True(across > 25, $"a narrow belly, {across} mm across");
        Assert.True(muscle.Positions.Max(p => p.Y) > 1.54f && muscle.Positions.Min(p => p.Y) < 1.475f, "arch to angle");
    }

    /// <summary>
    /// The temporalis fills the temporal fossa: from the side it covers the bone of the temple, under the zygomatic
    /// arch it fills the room between the arch and the skull's side, and its tendon holds the coronoid process.
    /// </summary>
    [Theory]
    [InlineData("temporalis_l", 1)]
    [InlineData("temporalis_r", -1)]
    public void The_temporalis_fills_the_fossa_down_under_the_arch(string name, int side)
    {
        var (muscle, skull) = (Of(name), CraniumTests.Whole());
        float Side(Mesh m, float y, float z) => 0.5f - Rays.First(m, V(side * 0.5f, y, z), -side * Vector3.UnitX);
        foreach (var (y, z) in new[] { (1.6f, 0.02f), (1.58f, 0.0f), (1.575f, 0.045f) })
            Assert.True(Side(muscle, y, z) > Side(skull, y, z) + 0.002f, $"bare bone at {y}, {z}");
        // Off the sphenosquamous suture, which runs down the side in the plane z 0.025: a line in it meets no bone.
        foreach (var z in new[] { 0.012f, 0.03f, 0.04f })
        {
            // In from beside the head at the arch's middle height: the arch, then the skull's side within.
            Vector3 At(float t) => V(side * (0.09f - t), 1.548f, z);
            var bone = Rays.Runs(skull, At, 0, 0.06f);
            var (arch, wall) = (bone[0].To, bone[1].From);
            var filled = Rays.Runs(muscle, At, arch, 0.06f).Sum(r => Math.Max(0, Math.Min(r.To, wall) - r.From));
            Assert.True(
                wall - arch - filled < 0.0015f,
                $"{(wall - arch - filled) * 1000:F1} mm of air under the arch at z {z}"
            );
        }
        Assert.True(Rays.Inside([muscle], V(side * 0.0465f, 1.537f, 0.019f)), "the coronoid's tip bare");
    }

    /// <summary>
    /// The masseter is a thick rounded muscle, not a board of even thickness: across its middle, from front to back
    /// and from the arch down to the angle, it is thickest in the middle and thins towards each edge.
    /// </summary>
    [Theory]
    [InlineData("masseter_l", 1)]
    [InlineData("masseter_f_r", -1)]
    public void The_masseter_is_thickest_in_its_middle(string name, int side)
    {
        var muscle = Of(name);
        float Thick(float y, float z) =>
            0.5f
            - Rays.First(muscle, V(side * 0.5f, y, z), -side * Vector3.UnitX)
            - Rays.First(muscle, V(0, y, z), side * Vector3.UnitX);
        var (low, high) = (muscle.Positions.Min(p => p.Y), muscle.Positions.Max(p => p.Y));
        var y = (low + high) / 2;
        var across = muscle.Positions.Where(p => Math.Abs(p.Y - y) < 0.004f).ToList();
        var (front, back) = (across.Max(p => p.Z), across.Min(p => p.Z));
        var z = (front + back) / 2;
        var down = muscle.Positions.Where(p => Math.Abs(p.Z - z) < 0.004f).ToList();
        var (top, bottom) = (down.Max(p => p.Y), down.Min(p => p.Y));
        var middle = Thick(y, z);
        float[] edges =
        [
            Thick(y, front - 0.2f * (front - back)),
            Thick(y, back + 0.2f * (front - back)),
            Thick(top - 0.2f * (top - bottom), z),
            Thick(bottom + 0.2f * (top - bottom), z),
        ];
        Assert.True(
            middle > 0.008f && edges.All(e => e < 0.75f * middle),
            $"{middle * 1000:F1} mm thick in the middle, {string.Join(", ", edges.Select(e => (e * 1000).ToString("F1")))} near the edges"
        );
    }

    /// <summary>
    /// The hemisphere's convexity is grooved: over its top, from the frontal pole back to the occipital, the surface
    /// dips into the precentral, central and postcentral sulci and more, each between two gyri.
    /// </summary>
    [Theory]
    [InlineData("cerebral_hemisphere_l", 1)]
    [InlineData("cerebral_hemisphere_r", -1)]
    public void The_hemispheres_convexity_has_sulci_between_gyri(string name, int side)
    {
        var brain = Of(name);
        var top = Enumerable
            .Range(0, 56)
            .Select(i => 2 - Rays.First(brain, V(side * 0.03f, 2, 0.08f - i * 0.003f), -Vector3.UnitY))
            .ToArray();
        // A sulcus: the lowest point of a dip more than 2 mm below the gyri within 18 mm before and after it.
        var sulci = Enumerable
            .Range(6, top.Length - 12)
            .Count(i =>
                top[i] <= top[i - 1]
                && top[i] < top[i + 1]
                && Math.Min(top[(i - 6)..i].Max(), top[(i + 1)..(i + 7)].Max()) - top[i] > 0.002f
            );
        Assert.True(sulci >= 3, $"{sulci} sulci over the top");
    }
}

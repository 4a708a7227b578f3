using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The face's forms on the shipped skin, as a teacher would point them out: the jaw, the neck, the nose.</summary>
public class FaceTests
{
    private static Mesh Of(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    /// <summary>How far out the first surface met from the left lies at (y, z).</summary>
    private static float Out(Mesh mesh, float y, float z) => 0.5f - Rays.First(mesh, V(0.5f, y, z), -Vector3.UnitX);

    /// <summary>How far forward the first surface met from in front lies at (x, y).</summary>
    private static float Front(Mesh mesh, float x, float y) => 0.5f - Rays.First(mesh, V(x, y, 0.5f), -Vector3.UnitZ);

    /// <summary>The mandible's angle: the lowest and furthest back point of its left half.</summary>
    private static Vector3 Angle() => Of("mandible").Positions.Where(p => p.X > 0.03f).MinBy(p => p.Y + 0.8f * p.Z);

    /// <summary>The face's half width at a height, from a centimetre ahead of the jaw's angle forward, clear of the ear.</summary>
    private static float FaceWidth(Mesh skin, float y, float from) =>
        Enumerable.Range(0, 9).Max(i => Out(skin, y, from + 0.01f + i * 0.005f));

    /// <summary>
    /// Seen from in front the lower face narrows from the cheekbones: the woman's to an oval, her mouth's breadth of
    /// face well within the cheeks and her jaw's angles further in; the man's squarer, but never wider than his cheeks.
    /// </summary>
    [Theory]
    [InlineData("skin", 0.9f, 0.85f)]
    [InlineData("skin_f", 0.84f, 0.76f)]
    public void The_lower_face_narrows_from_the_cheekbones(string skinName, float mouth, float angle)
    {
        var skin = Of(skinName);
        var gonion = Angle();
        var cheeks = Enumerable.Range(0, 5).Max(i => FaceWidth(skin, 1.54f + i * 0.005f, gonion.Z));
        var (atMouth, atAngle) = (FaceWidth(skin, 1.5f, gonion.Z), FaceWidth(skin, gonion.Y, gonion.Z));
        Assert.True(atMouth < mouth * cheeks, $"at the mouth {atMouth / cheeks:P0} of the cheeks' width");
        Assert.True(atAngle < angle * cheeks, $"at the jaw's angle {atAngle / cheeks:P0} of the cheeks' width");
    }

    /// <summary>
    /// Below and behind the jaw's angle her neck falls in under the jaw: the sternocleidomastoid runs from behind the
    /// ear down and forward, and no pouch stands out beneath the angle, where the neck is narrower than the jaw.
    /// </summary>
    [Fact]
    public void Her_neck_narrows_under_the_jaws_angle()
    {
        var skin = Of("skin_f");
        var gonion = Angle();
        var jaw = FaceWidth(skin, gonion.Y, gonion.Z);
        var pouch = (
            from dy in new[] { 0.01f, 0.015f, 0.02f }
            from dz in new[] { 0.01f, 0.02f, 0.03f }
            select (Y: gonion.Y - dy, Z: gonion.Z - dz, Out: Out(skin, gonion.Y - dy, gonion.Z - dz))
        ).MaxBy(s => s.Out);
        Assert.True(
            pouch.Out < jaw - 0.003f,
            $"at {pouch.Y:F3}, {pouch.Z:F3} the neck reaches {pouch.Out * 1000:F0} mm out, the jaw {jaw * 1000:F0} mm"
        );
    }

    /// <summary>
    /// The nose is one form: in profile its outline runs down from the tip to its base with no second bulge of the
    /// wings or the columella; from in front its tip is a rounded point narrower than the wings, which stay within a
    /// nose's breadth.
    /// </summary>
    [Theory]
    [InlineData("skin", 0.036f)]
    [InlineData("skin_f", 0.032f)]
    public void The_nose_is_one_form_with_a_rounded_tip(string skinName, float breadth)
    {
        var skin = Of(skinName);
        var profile = Enumerable
            .Range(0, 80)
            .Select(i => 1.5f + i * 0.001f)
            .Select(y => (Y: y, Z: Front(skin, 0.0003f, y)))
            .ToArray();
        var tip = profile.MaxBy(s => s.Z);
        var below = profile
            .Where(s => s.Y < tip.Y)
            .OrderByDescending(s => s.Y)
            .TakeWhile(s => s.Z > tip.Z - 0.008f)
            .ToArray();
        for (var i = 1; i < below.Length; i++)
            Assert.True(
                below[i].Z < below[i - 1].Z + 0.0004f,
                $"a second bulge below the tip at {below[i].Y:F3}: {below[i].Z * 1000:F1} mm over {below[i - 1].Z * 1000:F1}"
            );
        // Across the tip, where it stands within 3 mm of its point, and across the wings, where they stand 3 mm out of
        // the cheeks beside them.
        float Span(float y, float depth) =>
            Enumerable.Range(-25, 51).Select(i => i * 0.001f).Where(x => Front(skin, x, y) > depth).Count() * 0.001f;
        float Cheeks(float y) => Math.Max(Front(skin, -0.026f, y), Front(skin, 0.026f, y));
        var wings = Enumerable
            .Range(0, 7)
            .Select(i => tip.Y - 0.004f - i * 0.001f)
            .Max(y => Span(y, Cheeks(y) + 0.003f));
        var point = Span(tip.Y, tip.Z - 0.003f);
        Assert.True(point < 0.0135f, $"the tip {point * 1000:F0} mm across");
        Assert.True(wings < breadth, $"the wings {wings * 1000:F0} mm across");
    }

    /// <summary>
    /// A young adult's cheeks are full: down from the cheekbone to the mouth's level, seen from in front and from the
    /// side, the face's surface sinks nowhere more than a little below the straight line from one to the other.
    /// </summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void The_cheeks_run_full_below_the_cheekbones(string skinName)
    {
        var skin = Of(skinName);
        float Sunk(Func<float, float> surface)
        {
            var (top, low) = (1.55f, 1.505f);
            return Enumerable
                .Range(0, 46)
                .Select(i => low + i * 0.001f)
                .Max(y => surface(low) + (surface(top) - surface(low)) * (y - low) / (top - low) - surface(y));
        }
        foreach (
            var (name, surface) in new (string, Func<float, float>)[]
            {
                ("in front", y => Front(skin, 0.045f, y)),
                ("beside", y => Out(skin, y, 0.045f)),
            }
        )
        {
            var sunk = Sunk(surface);
            Assert.True(sunk < 0.0015f, $"from {name} the cheek sinks {sunk * 1000:F1} mm under the cheekbone");
        }
    }
}

/// <summary>The mouth, the lips and the brows, as a teacher reads a face from in front and in profile.</summary>
public class FeatureTests
{
    private static Mesh Of(string name) => SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;

    private static float Front(Mesh mesh, float x, float y) => 0.5f - Rays.First(mesh, V(x, y, 0.5f), -Vector3.UnitZ);

    /// <summary>The front's outline down a vertical line at x, a quarter millimetre a step.</summary>
    private static (float Y, float Z)[] Profile(Mesh skin, float x, float top, float bottom) =>
        [
            .. Enumerable
                .Range(0, (int)((top - bottom) / 0.00025f))
                .Select(i => top - i * 0.00025f)
                .Select(y => (y, Front(skin, x, y))),
        ];

    /// <summary>How deep the mouth's line lies behind the lips above and below it at x.</summary>
    private static float Line(Mesh skin, float x)
    {
        // The deepest point of the band between the lips, against the fullest of each lip above and below it.
        var p = Profile(skin, x, 1.506f, 1.489f);
        var deepest = Enumerable.Range(0, p.Length).Where(i => p[i].Y is > 1.4935f and < 1.5025f).MinBy(i => p[i].Z);
        return Math.Min(p[..deepest].Max(s => s.Z), p[deepest..].Max(s => s.Z)) - p[deepest].Z;
    }

    /// <summary>
    /// The mouth's line between the lips runs out to about below the pupils' inner edges: some 5 cm across his face,
    /// 4.6 cm across hers.
    /// </summary>
    [Theory]
    [InlineData("skin", 0.047f, 0.054f)]
    [InlineData("skin_f", 0.043f, 0.05f)]
    public void The_mouth_reaches_below_the_pupils(string skinName, float least, float most)
    {
        var skin = Of(skinName);
        var width =
            2
            * Enumerable
                .Range(0, 36)
                .Select(i => i * 0.001f)
                .Where(x => Line(skin, x) > 0.0008f)
                .DefaultIfEmpty()
                .Max();
        Assert.True(width > least && width < most, $"the mouth {width * 1000:F0} mm across");
    }

    /// <summary>
    /// The brows lie flat on the skin as a tinted layer, no more than 1.5 mm proud of it anywhere from head to tail,
    /// rather than standing out of the face as raised bars.
    /// </summary>
    [Theory]
    [InlineData("skin", "hair")]
    [InlineData("skin_f", "hair_f")]
    public void The_brows_lie_flat_on_the_skin(string skinName, string hairName)
    {
        var (skin, hair) = (Of(skinName), Of(hairName));
        var over = (
            from x in new[] { 0.018f, 0.025f, 0.032f, 0.04f, 0.046f, -0.032f }
            from y in Enumerable.Range(0, 80).Select(i => 1.58f + i * 0.0004f)
            let proud = Front(hair, x, y) - Front(skin, x, y)
            where proud > 0
            select (X: x, Y: y, Proud: proud)
        ).ToList();
        Assert.Equal(6, over.Select(o => o.X).Distinct().Count());
        var most = over.MaxBy(o => o.Proud);
        Assert.True(
            most.Proud < 0.0015f,
            $"at {most.X * 1000:F0} mm, {most.Y:F3} the brow stands {most.Proud * 1000:F1} mm proud"
        );
    }
}

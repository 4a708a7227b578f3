using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The left foot and ankle as a reader knows them, measured on the skin's and the bones' shapes.</summary>
public class FootTests
{
    /// <summary>
    /// The heel, the outer border and the ball stand on the floor; under the midfoot's inner border the sole is
    /// lifted by the medial longitudinal arch.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_sole_arches_off_the_floor_on_the_inner_side_only(string skin)
    {
        var s = Shape(skin);
        (string Where, float X, float Z, bool Lifted)[] sole =
        [
            ("heel", 0.0625f, -0.045f, false),
            ("outer border", 0.092f, 0.04f, false),
            ("great toe's ball", 0.042f, 0.11f, false),
            ("little toe's ball", 0.097f, 0.098f, false),
            ("inner arch", 0.045f, 0.03f, true),
            ("inner arch", 0.047f, 0.05f, true),
        ];
        foreach (var (where, x, z, lifted) in sole)
        {
            var floor = Floor(s, x, z);
            Assert.True(lifted ? floor > 0.012f : floor < 0.004f, $"the sole under the {where} lies at {floor:F4}");
        }
    }

    /// <summary>
    /// Five toes in a row on the floor at the front of the foot: the great toe's tip level with the second's, the
    /// lesser toes' tips each further back than the one before.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_toes_stand_in_a_row_at_the_front(string skin)
    {
        var s = Shape(skin);
        (Vector3 Base, Vector3 Tip)[] toes = [Digits.GreatToe, .. Digits.Toes];
        var fronts = toes.Select(t => Reach(s, t.Tip, Vector3.UnitZ).Z).ToArray();
        Assert.True(MathF.Abs(fronts[0] - fronts[1]) < 0.008f, $"great toe to {fronts[0]:F3}, second {fronts[1]:F3}");
        for (var i = 1; i + 1 < fronts.Length; i++)
            Assert.True(fronts[i + 1] < fronts[i] - 0.003f, $"toe {i + 2} reaches {fronts[i + 1]:F3}, {fronts[i]:F3}");
        foreach (var (b, tip) in toes)
        {
            var pad = Enumerable
                .Range(5, 6)
                .Min(i => Floor(s, b.X + (tip.X - b.X) * i / 10, b.Z + (tip.Z - b.Z) * i / 10));
            Assert.True(pad < 0.006f, $"the toe to {tip} stands {pad * 1000:F0} mm off the floor");
        }
    }

    /// <summary>
    /// The malleoli are bumps close under the skin, the lateral broader than its shaft and reaching lower than the
    /// medial; behind the ankle the calcaneal tendon stands out between two hollows.
    /// </summary>
    [Theory]
    [MemberData(nameof(SkinFormTests.Skins), MemberType = typeof(SkinFormTests))]
    public void The_malleoli_and_the_calcaneal_tendon_show_at_the_ankle(string skin)
    {
        var s = Shape(skin);
        var (tibia, fibula) = (Shape("tibia_l"), Shape("fibula_l"));
        var medial = LowerLimb.At(new Vector3(0.079f, 0.066f, -0.003f));
        var lateral = LowerLimb.At(new Vector3(0.128f, 0.06f, -0.016f));
        foreach (var (bone, at, outward) in new[] { (tibia, medial, -Vector3.UnitX), (fibula, lateral, Vector3.UnitX) })
        {
            var (surface, over) = (Reach(bone, at, outward), Reach(s, at, outward));
            var under = Vector3.Distance(surface, over);
            Assert.True(under < 0.008f, $"the malleolus at {at} lies {under * 1000:F0} mm under the skin");
            var above = Reach(s, at + new Vector3(0, 0.035f, 0), outward);
            Assert.True(Vector3.Dot(over - above, outward) > 0.002f, $"no bump over the malleolus at {at}");
        }
        float Lowest(Shape bone, Vector3 at) => Reach(bone, at, -Vector3.UnitY).Y;
        Assert.True(Lowest(fibula, lateral) < Lowest(tibia, medial) - 0.006f, "the lateral malleolus is not lower");
        float Width(Shape bone, Vector3 at) => Reach(bone, at, Vector3.UnitX).X - Reach(bone, at, -Vector3.UnitX).X;
        var shaft = LowerLimb.At(new Vector3(0.127f, 0.13f, -0.015f));
        Assert.True(Width(fibula, lateral) > 1.2f * Width(fibula, shaft), "the lateral malleolus is no broader");
        var tendon = LowerLimb.At(new Vector3(0.1f, 0.09f, -0.02f));
        var cord = Reach(s, tendon, -Vector3.UnitZ).Z;
        foreach (var side in new[] { -0.017f, 0.017f })
        {
            var hollow = Reach(s, tendon + new Vector3(side, 0, 0), -Vector3.UnitZ).Z;
            Assert.True(cord < hollow - 0.004f, $"the tendon at {cord:F3}, beside it {hollow:F3}");
        }
    }

    private static Shape Shape(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>The lowest point of the surface over (x, z), met from below half a millimetre at a time.</summary>
    private static float Floor(Shape s, float x, float z)
    {
        var p = new Vector3(x, -0.01f, z);
        while (s.Distance(p) > 0)
        {
            p.Y += 0.0005f;
            Assert.True(p.Y < 0.1f, $"no sole over {x}, {z}");
        }
        return p.Y;
    }

    /// <summary>The first point outside the surface from a point inside, half a millimetre at a time.</summary>
    private static Vector3 Reach(Shape s, Vector3 from, Vector3 dir) => SkinFormTests.Reach(s, from, dir, 0.0005f);
}

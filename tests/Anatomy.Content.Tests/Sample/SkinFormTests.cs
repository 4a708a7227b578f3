using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The forms of the trunk that a reader judges the body by, measured on the skin of each sex.</summary>
public class SkinFormTests
{
    public static TheoryData<string> Skins => new(["skin", "skin_f"]);

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_buttocks_stand_out_behind_the_small_of_the_back(string skin)
    {
        var s = Skin(skin);
        var (buttock, waist) = (Back(s, 0.07f, 0.86f), Back(s, 0.07f, 1.02f));
        Assert.True(buttock - waist > 0.02f, $"buttock {buttock:F3} behind, small of the back {waist:F3}");
    }

    [Fact]
    public void The_womans_hips_stand_out_from_her_waist_more_than_the_mans()
    {
        float Ratio(string skin) => Side(Skin(skin), 0.86f) / Side(Skin(skin), 1.08f);
        var (man, woman) = (Ratio("skin"), Ratio("skin_f"));
        Assert.True(woman > man + 0.04f && woman > 1.2f, $"hips to waist: man {man:F2}, woman {woman:F2}");
    }

    private static Shape Skin(string name) => SampleBody.Parts.Single(p => p.Name == name).Shape;

    /// <summary>How far behind the surface lies at this side and height.</summary>
    private static float Back(Shape s, float x, float y) => -Reach(s, new Vector3(x, y, 0), -Vector3.UnitZ).Z;

    /// <summary>How far out to the side the trunk reaches at this height, behind the arms.</summary>
    private static float Side(Shape s, float y) => Reach(s, new Vector3(0, y, -0.07f), Vector3.UnitX).X;

    /// <summary>The first point outside the surface from a point inside, stepping a millimetre at a time.</summary>
    private static Vector3 Reach(Shape s, Vector3 from, Vector3 dir)
    {
        Assert.True(s.Distance(from) < 0, $"{from} lies outside the skin");
        var p = from;
        while (s.Distance(p) < 0)
            p += dir * 0.001f;
        return p;
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Tests.Sample.SkinFormTests;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The hand's forms, measured on each skin along the lines its digits follow.</summary>
public class HandTests
{
    public static TheoryData<string> Skins => new(["skin", "skin_f"]);

    /// <summary>
    /// The thumb's metacarpal stands forward off the palm, so that the thumb at rest lies in front of the palm and of
    /// the index's side, with air between them: a line straight back from its pulp leaves it and meets the index. It
    /// is turned on its long axis too, its nail facing out to the side at near a right angle to the fingers' nails,
    /// which face back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void The_thumb_lies_in_front_of_the_index_its_nail_facing_out(string skin)
    {
        var s = SampleMeshes.Named(skin).Shape;
        var thumb = Digits.Thumb;
        var along = Vector3.Normalize(thumb[^1] - thumb[^2]);
        var faults = new List<string>();
        var tip = Reach(s, thumb[^1], along, 0.0005f);
        var palm = Reach(s, Digits.Fingers[1].Base + new Vector3(0, 0.035f, 0), Vector3.UnitZ, 0.0005f);
        if (tip.Z < palm.Z + 0.01f)
            faults.Add($"the thumb's tip {tip.Z * 1000:F0} mm forward, the palm's front {palm.Z * 1000:F0}");
        // Back from the pulp: out of the thumb, through air, into the index within three centimetres.
        var back = Reach(s, Vector3.Lerp(thumb[^2], thumb[^1], 0.7f), -Vector3.UnitZ, 0.0005f);
        var met = Enumerable
            .Range(1, 60)
            .Select(i => back - Vector3.UnitZ * i * 0.0005f)
            .FirstOrDefault(p => s.Distance(p) < 0);
        if (met == default)
            faults.Add($"nothing behind the thumb's pulp, from {back}");
        var nail = Nail(s, thumb);
        var index = Nail(s, Digits.FingerJoints[0]);
        var turned = MathF.Acos(Vector3.Dot(nail, index)) * 180 / MathF.PI;
        if (turned is < 60 or > 120 || nail.X < 0.5f)
            faults.Add($"the thumb's nail faces {nail}, turned {turned:F0}° from the index's");
        foreach (var f in Digits.FingerJoints)
            if (Nail(s, f).Z > -0.5f)
                faults.Add($"the nail of the finger to {f[^1]} faces {Nail(s, f)}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each finger narrows from its base to its tip, over its middle bone to less than 93% of its thickness over its
    /// first, over its last to less than 82%, and is thicker over its middle joint than over the shafts on either side, and over its last joint than
    /// beyond it: knuckles, not a tube.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skins))]
    public void Each_finger_tapers_to_its_tip_and_swells_at_its_joints(string skin)
    {
        var s = SampleMeshes.Named(skin).Shape;
        var faults = new List<string>();
        foreach (var j in Digits.FingerJoints)
        {
            float Across(int from, float t) => Thickness(s, j[from], j[from + 1], t);
            var (first, middle, last) = (Across(0, 0.5f), Across(1, 0.5f), Across(2, 0.5f));
            var (joint, end) = (Across(1, 0), Across(2, 0));
            if (!(joint > first + 0.0003f && joint > middle + 0.0003f && end > last + 0.0003f))
                faults.Add(
                    $"the finger to {j[^1]}: {first * 1000:F1} mm, middle joint {joint * 1000:F1}, "
                        + $"{middle * 1000:F1}, last joint {end * 1000:F1}, {last * 1000:F1}"
                );
            if (!(last < 0.82f * first && middle < 0.93f * first))
                faults.Add(
                    $"the finger to {j[^1]} narrows from {first * 1000:F1} mm to {middle * 1000:F1} and {last * 1000:F1}"
                );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A finger's thickness from palm to back at a point on the line of one of its bones: its neighbours, which may
    /// web it to them across the hand, do not touch it there.
    /// </summary>
    private static float Thickness(Shape s, Vector3 a, Vector3 b, float t)
    {
        var (at, along) = (Vector3.Lerp(a, b, t), Vector3.Normalize(b - a));
        var palm = Vector3.Normalize(Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, along) * along);
        return Vector3.Distance(Reach(s, at, palm, 0.0001f), Reach(s, at, -palm, 0.0001f));
    }

    /// <summary>
    /// Which way a digit's nail faces: away from its pulp, the side on which the skin reaches furthest from the line
    /// of its last bone, near its end.
    /// </summary>
    private static Vector3 Nail(Shape s, Vector3[] digit)
    {
        var (a, b) = (digit[^2], digit[^1]);
        var along = Vector3.Normalize(b - a);
        var at = Vector3.Lerp(a, b, 0.8f);
        var u = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
        var v = Vector3.Cross(along, u);
        var pulp = Enumerable
            .Range(0, 72)
            .Select(i => u * MathF.Cos(i * MathF.PI / 36) + v * MathF.Sin(i * MathF.PI / 36))
            .MaxBy(d => Vector3.Distance(at, Reach(s, at, d, 0.0002f)));
        return -pulp;
    }
}

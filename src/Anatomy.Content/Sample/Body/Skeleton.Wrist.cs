using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

internal static partial class Skeleton
{
    /// <summary>
    /// The carpal and tarsal bones, each a part of its own, in the groups the carpus and the tarsus were. They come
    /// after the table, so that no part's id moves.
    /// </summary>
    public static void AddShortBones(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Sex, b.Lens) = ("骨骼系统", Tissue.Bone, Palette.Bone, Sex.Both, null);
        (b.Group, b.Child) = ("上肢骨", "自由上肢骨");
        // Small bones on a fine grid of their own: at the metacarpals' it would round each to a pebble.
        b.Cell = 0.0015f;
        var carpals = Carpus.Pieces(new Blend(Metacarpals(), 0.002f));
        foreach (var (bone, shape) in Carpus.Bones.Zip(carpals))
            b.Pair(bone.Name, bone.Ch, bone.En, bone.Info, [shape]);
        (b.Group, b.Child) = ("下肢骨", "自由下肢骨");
        b.Cell = 0.0022f;
        foreach (var (bone, shape) in FootBones.Tarsals.Zip(FootBones.Tarsus()))
            b.Pair(bone.Name, bone.Ch, bone.En, bone.Info, [shape]);
        (b.Group, b.Child) = ("", "");
    }

    /// <summary>The five metacarpals of the left hand, their bases on the carpus.</summary>
    private static Shape[] Metacarpals()
    {
        var m = Carpus.MetacarpalBases;
        return
        [
            .. Tube([0.0055f, 0.0033f, 0.0052f], m[0], V(0.273f, 0.77f, 0.004f), V(0.276f, 0.742f, 0.005f)),
            .. Tube([0.0055f, 0.0033f, 0.0052f], m[1], V(0.259f, 0.77f, 0.004f), V(0.26f, 0.738f, 0.005f)),
            .. Tube([0.005f, 0.003f, 0.0048f], m[2], V(0.246f, 0.77f, 0.003f), V(0.245f, 0.742f, 0.004f)),
            .. Tube([0.0048f, 0.0028f, 0.0045f], m[3], V(0.234f, 0.775f, 0.002f), V(0.231f, 0.749f, 0.003f)),
            // The thumb's, shortest and stoutest, its head a joint's width short of the knuckle.
            .. Tube(
                [0.006f, 0.0038f, 0.0056f],
                Digits.Thumb[0],
                Vector3.Lerp(Digits.Thumb[0], Digits.Thumb[1], 0.5f),
                Vector3.Lerp(Digits.Thumb[0], Digits.Thumb[1], 0.88f)
            ),
            // Their bases meet one another along the wrist.
            .. Tube(0.0045f, [Digits.Thumb[0], .. m]),
        ];
    }
}

using System.Numerics;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// Where the fingers of the left hand and the toes of the left foot run: a relaxed hand and foot, the digits a little
/// apart so that the skin can part between them. Bones and skin both follow these lines.
/// </summary>
internal static class Digits
{
    /// <summary>
    /// The fingers of the left hand, index to little, each from its knuckle through its two joints to the tip of its
    /// last bone. At rest each is a little bent towards the palm at every joint, the little finger most.
    /// </summary>
    public static readonly Vector3[][] FingerJoints =
    [
        Flexed(V(0.277f, 0.737f, 0.006f), V(0.29f, 0.667f, 0.016f), 6, 12, 8),
        Flexed(V(0.26f, 0.733f, 0.006f), V(0.264f, 0.657f, 0.016f), 8, 15, 9),
        Flexed(V(0.245f, 0.737f, 0.005f), V(0.236f, 0.666f, 0.015f), 10, 18, 10),
        Flexed(V(0.231f, 0.744f, 0.004f), V(0.211f, 0.693f, 0.011f), 13, 22, 12),
    ];

    /// <summary>Each finger from its knuckle to its tip.</summary>
    public static readonly (Vector3 Base, Vector3 Tip)[] Fingers = [.. FingerJoints.Select(j => (j[0], j[^1]))];

    /// <summary>
    /// The thumb of the left hand: the base of its metacarpal on the wrist, its knuckle, its one joint and the tip of
    /// its last bone. The metacarpal stands off the palm some 45° forward and 35° out; the phalanges bend back in, so
    /// that the thumb at rest lies in front of the index's side.
    /// </summary>
    public static readonly Vector3[] Thumb =
    [
        V(0.279f, 0.806f, 0.01f),
        V(0.2968f, 0.7805f, 0.0411f),
        V(0.2935f, 0.7507f, 0.0405f),
        V(0.2836f, 0.7289f, 0.0352f),
    ];

    /// <summary>
    /// Which way the thumb's pulp faces: in towards the index, so that its nail faces out to the side, the thumb
    /// turned on its long axis near a right angle from the fingers.
    /// </summary>
    public static Vector3 ThumbPad
    {
        get
        {
            var along = Vector3.Normalize(Thumb[^1] - Thumb[^2]);
            var inward = new Vector3(-1, 0, -0.1f);
            return Vector3.Normalize(inward - Vector3.Dot(inward, along) * along);
        }
    }

    /// <summary>
    /// A finger's joints from its knuckle, the line to its tip as it would lie straight bent towards the palm at each
    /// joint by the given degrees; the phalanges take their shares of its length.
    /// </summary>
    private static Vector3[] Flexed(Vector3 knuckle, Vector3 straight, float first, float second, float third)
    {
        var length = Vector3.Distance(knuckle, straight);
        var along = Vector3.Normalize(straight - knuckle);
        var palm = Vector3.Normalize(Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, along) * along);
        var joints = new List<Vector3> { knuckle };
        var bend = 0f;
        foreach (var (share, angle) in new[] { (0.45f, first), (0.3f, second), (0.25f, third) })
        {
            bend += angle * MathF.PI / 180;
            joints.Add(joints[^1] + (along * MathF.Cos(bend) + palm * MathF.Sin(bend)) * share * length);
        }
        return [.. joints];
    }

    /// <summary>The great toe of the left foot, the base of its proximal phalanx to the tip of its distal.</summary>
    public static readonly (Vector3 Base, Vector3 Tip) GreatToe = (
        V(0.0385f, 0.013f, 0.133f),
        V(0.0375f, 0.0115f, 0.164f)
    );

    /// <summary>The four lesser toes of the left foot, second to little, fanning out a little to their tips.</summary>
    public static readonly (Vector3 Base, Vector3 Tip)[] Toes =
    [
        (V(0.05776f, 0.011f, 0.13f), V(0.0576f, 0.009f, 0.158f)),
        (V(0.07276f, 0.01f, 0.125f), V(0.0772f, 0.0085f, 0.151f)),
        (V(0.0866f, 0.009f, 0.119f), V(0.0937f, 0.0075f, 0.143f)),
        (V(0.1013f, 0.008f, 0.112f), V(0.1114f, 0.007f, 0.1322f)),
    ];
}

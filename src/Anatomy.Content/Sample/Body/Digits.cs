using System.Numerics;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// Where the fingers of the left hand and the toes of the left foot run: a relaxed hand and foot, the digits a little
/// apart so that the skin can part between them. Bones and skin both follow these lines.
/// </summary>
internal static class Digits
{
    public static readonly (Vector3 Base, Vector3 Tip)[] Fingers =
    [
        (V(0.277f, 0.737f, 0.006f), V(0.29f, 0.667f, 0.016f)),
        (V(0.26f, 0.733f, 0.006f), V(0.264f, 0.657f, 0.016f)),
        (V(0.245f, 0.737f, 0.005f), V(0.236f, 0.666f, 0.015f)),
        (V(0.231f, 0.744f, 0.004f), V(0.211f, 0.693f, 0.011f)),
    ];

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

using System.Numerics;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// Where the fingers of the left hand run, index to little: a relaxed hand, the fingers a little apart so that
/// the skin can part between them. Bones and skin both follow these lines.
/// </summary>
internal static class Digits
{
    public static readonly (Vector3 Base, Vector3 Tip)[] Fingers =
    [
        (V(0.277f, 0.737f, 0.006f), V(0.29f, 0.667f, 0.016f)),
        (V(0.26f, 0.733f, 0.006f), V(0.264f, 0.657f, 0.016f)),
        (V(0.245f, 0.737f, 0.005f), V(0.238f, 0.665f, 0.015f)),
        (V(0.231f, 0.744f, 0.004f), V(0.217f, 0.69f, 0.011f)),
    ];
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The left foot's skin, drawn where it stands: the heel behind, the outer border on the floor from the heel to the
/// little toe's ball, the inner border lifted over the arch and down again to the great toe's ball, the dorsum sloping
/// from the ankle to the toes, and the five toes in a row at the front.
/// </summary>
internal static class Foot
{
    private static readonly Vector3 Sole = -Vector3.UnitY;

    /// <summary>
    /// Where the leg's bones stop lifting the skin softly and start lifting it tightly, as the foot's do: below it a
    /// soft blend over the tibia, the fibula and the tarsus together would swell the ankle round its malleoli.
    /// </summary>
    private const float Ankle = 0.16f;

    /// <summary>A bone of the foot.</summary>
    public static bool Bone(Part p) => p.Name.StartsWith("tarsal_bones") || p.Name.StartsWith("metatarsals");

    /// <summary>A bone of the leg, which reaches the ankle.</summary>
    public static bool Leg(Part p) => p.Name.StartsWith("tibia") || p.Name.StartsWith("fibula");

    /// <summary>The part of a leg's bone above the ankle.</summary>
    public static Shape Above(Shape bone)
    {
        var box = bone.Bounds;
        return new Boxed(new Clip(bone, V(0, Ankle, 0), Vector3.UnitY), box with { Min = box.Min with { Y = Ankle } });
    }

    /// <summary>The part of a leg's bone at the ankle.</summary>
    public static Shape Below(Shape bone)
    {
        var box = bone.Bounds;
        return new Boxed(new Clip(bone, V(0, Ankle, 0), -Vector3.UnitY), box with { Max = box.Max with { Y = Ankle } });
    }

    public static Shape Outline()
    {
        var great = Digits.GreatToe;
        Shape[] body =
        [
            // The heel round the calcaneal tuberosity, its pad on the floor.
            Ell(V(0.0625f, 0.029f, -0.045f), V(0.025f, 0.029f, 0.03f)),
            // The outer border, on the floor all the way to the fifth metatarsal's head.
            .. Tube(
                [0.015f, 0.0125f, 0.0115f],
                V(0.07f, 0.0155f, -0.035f),
                V(0.09f, 0.0125f, 0.045f),
                V(0.099f, 0.0115f, 0.098f)
            ),
            // The inner border over the arch: up from the heel over the navicular, down to the great toe's ball.
            .. Tube(
                [0.019f, 0.018f, 0.0165f],
                V(0.052f, 0.036f, -0.02f),
                V(0.045f, 0.043f, 0.038f),
                V(0.042f, 0.0175f, 0.11f)
            ),
            // The dorsum, sloping from the front of the ankle down to the toes.
            Ell(V(0.066f, 0.041f, 0.048f), V(0.033f, 0.023f, 0.07f), 17, 0, 0),
            // The ball of the foot across the metatarsal heads, the great toe's ahead of the little toe's.
            Ell(V(0.07f, 0.0165f, 0.107f), V(0.04f, 0.0165f, 0.021f), 0, 18, 0),
        ];
        return new Blend(
            [
                new Blend(body, 0.016f),
                Skin.Digit(
                    [0.0115f, 0.011f, 0.0098f],
                    Sole,
                    great.Base + V(0, -0.0005f, -0.007f),
                    Vector3.Lerp(great.Base, great.Tip, 0.5f),
                    great.Tip + Vector3.Normalize(great.Tip - great.Base) * 0.004f
                ),
                .. Digits.Toes.Select(t =>
                    Skin.Digit(
                        [0.0075f, 0.0064f, 0.0054f],
                        Sole,
                        t.Base + V(0, 0.0025f, -0.01f),
                        Vector3.Lerp(t.Base, t.Tip, 0.6f) + V(0, 0.002f, 0),
                        t.Tip + V(0, 0.002f, 0) + Vector3.Normalize(t.Tip - t.Base) * 0.0065f
                    )
                ),
            ],
            0.008f
        );
    }
}

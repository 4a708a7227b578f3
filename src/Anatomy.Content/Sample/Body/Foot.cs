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

    /// <summary>The top of the inner border's arch.</summary>
    private static readonly Vector3 Navicular = V(0.045f, 0.043f, 0.038f);

    /// <summary>
    /// Where the leg's bones stop lifting the skin softly and start lifting it tightly, as the foot's do: below it a
    /// soft blend over the tibia, the fibula and the tarsus together would swell the ankle round its malleoli.
    /// </summary>
    private const float Ankle = 0.17f;

    /// <summary>
    /// The tibia's lower end, drawn upright as the leg is: flaring from the shaft to the plafond, which is hollowed
    /// to the talus' trochlea under it, out to the fibular notch, and the medial malleolus down the talus' inner side.
    /// </summary>
    public static readonly Shape[] TibiaEnd =
    [
        Ell(V(0.1005f, 0.093f, -0.004f), V(0.0175f, 0.022f, 0.0165f)),
        new Blend(
            [Ell(V(0.1f, 0.079f, -0.004f), V(0.018f, 0.0165f, 0.0165f))],
            0,
            [FootBones.TalarBody(LowerLimb.In).Grown(0.0015f)],
            0.003f
        ),
        Ell(V(0.0815f, 0.07f, -0.001f), V(0.0068f, 0.0175f, 0.0115f)),
    ];

    /// <summary>
    /// The fibula's lateral malleolus: a flattened lower end a little broader than its shaft, against the talus' outer
    /// side and a centimetre behind the medial, tapering lower than it to a blunt point.
    /// </summary>
    public static readonly Shape LateralMalleolus = new Blend(
        [
            Ell(V(0.128f, 0.064f, -0.0125f), V(0.0082f, 0.018f, 0.011f)),
            new RoundCone(V(0.1268f, 0.06f, -0.014f), V(0.1265f, 0.041f, -0.0175f), 0.0068f, 0.0034f),
        ],
        0.004f
    );

    /// <summary>A bone of the foot, which the foot's own outline holds.</summary>
    public static bool Bone(Part p) =>
        FootBones.Tarsals.Any(t => p.Name.StartsWith(t.Name + "_")) || p.Name.StartsWith("metatarsals");

    /// <summary>A bone of the leg, which reaches the ankle.</summary>
    public static bool Leg(Part p) => p.Name.StartsWith("tibia") || p.Name.StartsWith("fibula");

    /// <summary>
    /// A leg's bone grown a little above the ankle and fading out below it, so that its soft lift eases off towards
    /// the malleoli without a ring round the leg.
    /// </summary>
    public static Shape Above(Shape bone)
    {
        const float fade = 0.06f;
        var box = bone.Bounds.Inflate(0.004f);
        return new Boxed(
            new Tapered(bone, Ankle - fade, Ankle, -0.025f, 0.004f),
            box with
            {
                Min = box.Min with { Y = Ankle - fade },
            }
        );
    }

    /// <summary>
    /// What lifts the skin tightly at each ankle: the leg's lower ends, drawn again from their shafts' last spans and
    /// their malleoli, cheaper than the whole bones, grown a little.
    /// </summary>
    public static IEnumerable<Shape> Lifts()
    {
        var ends = LowerLimb.Stood(
            new Blend(
                [
                    new RoundCone(V(0.095f, Ankle + 0.02f, 0), V(0.095f, 0.09f, -0.004f), 0.0115f, 0.016f),
                    .. TibiaEnd,
                    new RoundCone(V(0.1275f, Ankle + 0.02f, -0.0155f), V(0.1265f, 0.075f, -0.013f), 0.0062f, 0.0065f),
                    LateralMalleolus,
                ],
                0.006f
            )
        );
        var left = Below(ends).Grown(0.004f);
        return [left, left.Mirrored()];
    }

    private static Shape Below(Shape bone)
    {
        var box = bone.Bounds;
        return new Boxed(new Clip(bone, V(0, Ankle, 0), -Vector3.UnitY), box with { Max = box.Max with { Y = Ankle } });
    }

    public static Shape Outline()
    {
        var great = Digits.GreatToe;
        Shape[] body =
        [
            // The heel round the calcaneal tuberosity, its pad on the floor, and the fat that fills the angle between
            // the calcaneal tendon and the ankle above it.
            Ell(V(0.0625f, 0.029f, -0.045f), V(0.027f, 0.029f, 0.03f)),
            Ell(V(0.057f, 0.066f, -0.044f), V(0.013f, 0.02f, 0.011f)),
            // The outer border, on the floor from the heel to the fifth metatarsal's head.
            Ell(V(0.082f, 0.015f, 0.03f), V(0.02f, 0.015f, 0.074f), 0, 12, 0),
            // The inner border over the arch: up from the heel to the navicular's tuberosity, down to the great toe's
            // ball.
            new RoundCone(V(0.052f, 0.036f, -0.02f), Navicular, 0.019f, 0.018f),
            new RoundCone(Navicular, V(0.042f, 0.0175f, 0.11f), 0.018f, 0.0165f),
            // The dorsum close over the tarsus and the metatarsals, sloping from the front of the ankle down to the
            // toes and from the inner side down to the outer border.
            Ell(V(0.059f, 0.037f, 0.048f), V(0.03f, 0.021f, 0.07f), 17, 0, -10),
            // The ball of the foot across the metatarsal heads, the great toe's ahead of the little toe's.
            Ell(V(0.07f, 0.0165f, 0.107f), V(0.04f, 0.0165f, 0.021f), 0, 18, 0),
        ];
        // Its box is the foot's own: the long ellipsoids' bounds reach far up the leg.
        var foot = new Blend(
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
                        [0.0077f, 0.0067f, 0.0057f],
                        Sole,
                        t.Base + V(0, 0.0015f, -0.01f),
                        Vector3.Lerp(t.Base, t.Tip, 0.6f) + V(0, 0.0015f, 0),
                        t.Tip + V(0, 0.002f, 0) + Vector3.Normalize(t.Tip - t.Base) * 0.0065f
                    )
                ),
            ],
            0.008f
        );
        return new Boxed(foot, new Bounds(V(0.02f, -0.004f, -0.077f), V(0.123f, 0.09f, 0.184f)));
    }
}

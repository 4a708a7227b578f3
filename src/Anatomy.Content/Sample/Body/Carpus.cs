using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The eight carpal bones of the left wrist in two rows, between the radius above and the metacarpals' bases below:
/// one block of the wrist's outer form split among them, each a joint's width apart from its neighbours.
/// </summary>
internal static class Carpus
{
    /// <summary>The gap between neighbouring bones, which shows their joint lines.</summary>
    private const float Gap = 0.001f;

    /// <summary>The radius' lower end, on which the proximal row's lateral two bones ride.</summary>
    public static readonly Vector3 RadiusEnd = V(0.268f, 0.838f, 0.006f);

    public const float RadiusEndRadius = 0.014f;

    /// <summary>The ulna's lower end, over the triquetrum, its disc between them.</summary>
    public static readonly Vector3 UlnaEnd = V(0.24f, 0.838f, -0.004f);

    /// <summary>The middle of each finger's metacarpal base, index to little.</summary>
    public static readonly Vector3[] MetacarpalBases =
    [
        V(0.27f, 0.8f, 0.004f),
        V(0.258f, 0.8f, 0.004f),
        V(0.247f, 0.8f, 0.003f),
        V(0.237f, 0.801f, 0.002f),
    ];

    /// <summary>
    /// The bones, lateral to medial in each row: name, names, its seed and weight in the split, and what it is.
    /// A larger weight claims more of the block: the capitate the most.
    /// </summary>
    public static readonly (string Name, string Ch, string En, Vector3 Seed, float Weight, string Info)[] Bones =
    [
        (
            "scaphoid",
            "手舟骨",
            "Scaphoid",
            V(0.2745f, 0.8215f, 0.0065f),
            0.0095f,
            "手舟骨是近侧列最外侧的腕骨，腕部骨折中最常见。"
        ),
        (
            "lunate",
            "月骨",
            "Lunate",
            V(0.2595f, 0.8275f, 0.004f),
            0.0068f,
            "月骨呈半月形，位于近侧列中部，与桡骨相关节。"
        ),
        (
            "triquetrum",
            "三角骨",
            "Triquetrum",
            V(0.2465f, 0.8255f, 0.0f),
            0.0066f,
            "三角骨位于近侧列内侧，掌面与豌豆骨相关节。"
        ),
        (
            "pisiform",
            "豌豆骨",
            "Pisiform",
            V(0.2425f, 0.825f, 0.0135f),
            0.0045f,
            "豌豆骨最小，位于三角骨掌面，腕前内侧可摸到。"
        ),
        (
            "trapezium",
            "大多角骨",
            "Trapezium",
            V(0.2805f, 0.8125f, 0.0055f),
            0.0066f,
            "大多角骨与第1掌骨底构成鞍状关节，使拇指灵活。"
        ),
        (
            "trapezoid",
            "小多角骨",
            "Trapezoid",
            V(0.2695f, 0.811f, 0.003f),
            0.0056f,
            "小多角骨最小的远侧列骨，与第2掌骨底相关节。"
        ),
        (
            "capitate",
            "头状骨",
            "Capitate",
            V(0.2575f, 0.8125f, 0.004f),
            0.0088f,
            "头状骨是最大的腕骨，位于远侧列中央，与第3掌骨底相关节。"
        ),
        ("hamate", "钩骨", "Hamate", V(0.2445f, 0.8115f, 0.003f), 0.007f, "钩骨位于远侧列内侧，掌面有钩骨钩突向掌侧。"),
    ];

    /// <summary>The wrist's block as one shape, before the split: what lifts the back of the wrist's skin.</summary>
    public static Shape Whole() =>
        new Blend(
            [
                new Blend(
                    [
                        Ball(V(0.27f, 0.826f, 0.004f), 0.0075f),
                        Ball(V(0.258f, 0.827f, 0.004f), 0.0075f),
                        Ball(V(0.246f, 0.826f, 0.002f), 0.007f),
                        Ball(V(0.242f, 0.824f, 0.012f), 0.005f),
                        Ball(V(0.275f, 0.81f, 0.006f), 0.007f),
                        Ball(V(0.263f, 0.81f, 0.004f), 0.0065f),
                        Ball(V(0.251f, 0.81f, 0.003f), 0.0072f),
                        Ball(V(0.239f, 0.812f, 0.002f), 0.0068f),
                        // The two rows are one block of bone.
                        Ell(V(0.257f, 0.818f, 0.004f), V(0.015f, 0.006f, 0.005f)),
                    ],
                    0.006f
                ),
                // The trapezium's body out towards the thumb, under its metacarpal's base, which stands forward.
                Ell(V(0.2815f, 0.8135f, 0.0065f), V(0.0055f, 0.0055f, 0.0065f)),
                // The scaphoid's tubercle, low and in front on the lateral side.
                Ell(V(0.2745f, 0.8195f, 0.0095f), V(0.004f, 0.004f, 0.004f)),
                // The hamate's hook, reaching forward into the palm, the deep palmar arch curving round its tip.
                Ell(V(0.2425f, 0.8125f, 0.0085f), V(0.0025f, 0.0038f, 0.0038f)),
            ],
            0.003f
        );

    /// <summary>
    /// The bones of the left wrist: the block, cut clear of the radius and of the metacarpals a joint's width, split
    /// among the seeds.
    /// </summary>
    public static Shape[] Pieces(Shape metacarpals)
    {
        var block = new Blend(
            [Whole()],
            0,
            [Ball(RadiusEnd, RadiusEndRadius + Gap), Ball(UlnaEnd, 0.009f), metacarpals.Grown(Gap)],
            0.001f
        );
        Vector3[] seeds = [.. Bones.Select(b => b.Seed)];
        float[] weights = [.. Bones.Select(b => b.Weight)];
        return [.. Bones.Select((_, i) => (Shape)new Parted(block, seeds, weights, i, Gap))];
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The body's surface: soft outlines of head, trunk and limbs, lifted over the muscles and bones beneath.</summary>
internal static class Skin
{
    private const string Info =
        "皮肤被覆于全身表面，由表皮和真皮构成，是人体最大的器官，具有保护、感觉和调节体温等功能。";

    /// <summary>One skin a sex, each over that sex's own parts.</summary>
    public static void Add(BodyBuilder b, IReadOnlyList<Part> beneath)
    {
        b.System = "被覆系统";
        b.Group = "体表";
        b.Child = "";
        b.Tissue = Tissue.Skin;
        b.Color = Palette.Skin;
        b.Cell = 0.0044f;
        foreach (var sex in new[] { Sex.Male, Sex.Female })
        {
            var other = sex == Sex.Male ? Sex.Female : Sex.Male;
            b.Skin(Info, Over([.. beneath.Where(p => p.Sex != other)], sex == Sex.Female), sex, Face.Lens);
        }
        Hair(b);
    }

    /// <summary>
    /// Hair over the vault down to a smooth hairline: high on the forehead, back at the temples, round the ears and
    /// down to the nape. The woman's falls behind to the shoulders, in one piece with the rest.
    /// </summary>
    private static void Hair(BodyBuilder b)
    {
        b.Color = Palette.Hair;
        b.Cell = 0.0045f;
        const string info = "头发生长于头皮，毛干露于皮肤外，毛根埋于毛囊内，具有保护头部的作用。";
        b.Sex = Sex.Male;
        b.One("hair", "头发", "Hair", info, [Hairline(false)]);
        b.Sex = Sex.Female;
        b.One("hair_f", "头发", "Hair", info, [Hairline(true)]);
        b.Sex = Sex.Both;
    }

    private static Shape Hairline(bool female)
    {
        Shape Below(Vector3 point, Vector3 up) => new Clip(Ball(point, 0.4f), point, -up);
        var cap = Ell(V(0, 1.607f, -0.004f), V(0.09f, 0.105f, 0.119f));
        // The woman's hair falls from the back of the head behind the ears and the neck to the shoulders.
        var fall = new Blend(
            [Ell(V(0, 1.56f, -0.062f), V(0.096f, 0.1f, 0.07f)), Ell(V(0, 1.46f, -0.085f), V(0.088f, 0.09f, 0.05f))],
            0.02f,
            [Below(V(0, 1.5f, -0.025f), V(0, 0.5f, -1))],
            0.008f
        );
        Shape[] bare =
        [
            // The face below the forehead's hairline, which rises back at the temples.
            Ell(V(0, 1.52f, 0.1f), V(female ? 0.074f : 0.078f, female ? 0.142f : 0.145f, 0.088f)),
            // Round each ear.
            Ell(V(0.088f, 1.565f, -0.012f), V(0.03f, 0.027f, 0.024f)),
            Ell(V(-0.088f, 1.565f, -0.012f), V(0.03f, 0.027f, 0.024f)),
            female ? Below(V(0, 1.4f, 0), V(0, 1, 0)) : Below(V(0, 1.555f, 0), V(0, 1, -0.32f)),
        ];
        return new Blend(female ? [cap, fall] : [cap], 0.02f, bare, 0.008f);
    }

    private static Shape Over(IReadOnlyList<Part> beneath, bool female)
    {
        var breasts = beneath.Where(p => p.Name.StartsWith("breast")).ToList();
        Shape[] outline =
        [
            Face.Head(beneath, female),
            TrunkOutline.Build(beneath.Where(p => !breasts.Contains(p)), female),
            .. Limbs(),
        ];
        // The breasts stand out of the chest's outline, which draws their mounds; the glands stay within them.
        Shape[] chest = [.. breasts.Select(p => p.Shape.Grown(0.004f))];
        // The muscles of the limbs and their bones lift the surface where they come close to it; the trunk keeps its
        // outline, since its flat muscles would show as ridges, and the head and neck lift their own.
        var under = beneath
            .Where(p =>
                p.Tissue == Tissue.Muscle && p.Group is "上肢肌" or "下肢肌"
                || p.Tissue == Tissue.Bone
                    && p.Group is "上肢骨" or "下肢骨"
                    && !p.Name.StartsWith("hip_bone")
                    && !p.Name.StartsWith("phalanges")
            )
            .Select(p => p.Shape.Grown(0.004f));
        return new Blend([new Blend([new Blend(outline, 0.02f), .. under, .. chest], 0.04f), .. Ends()], 0.012f);
    }

    private static IEnumerable<Shape> Limbs()
    {
        Shape[] left =
        [
            .. Tube(
                [0.046f, 0.042f, 0.038f, 0.033f, 0.026f],
                V(0.178f, 1.35f, -0.012f),
                V(0.198f, 1.22f, -0.008f),
                V(0.215f, 1.085f, -0.003f),
                V(0.24f, 0.95f, 0),
                V(0.258f, 0.83f, 0.003f)
            ),
            // The thigh tapers to the knee, the calf swells behind the leg's upper part, and the shin slims to the ankle.
            .. Tube(
                [0.085f, 0.075f, 0.058f, 0.047f, 0.048f, 0.036f, 0.03f],
                V(0.09f, 0.86f, -0.005f),
                V(0.1f, 0.74f, 0.005f),
                V(0.1f, 0.6f, 0.005f),
                V(0.1f, 0.49f, 0),
                V(0.1f, 0.37f, -0.012f),
                V(0.1f, 0.22f, -0.012f),
                V(0.1f, 0.085f, -0.01f)
            ),
            Ell(V(0.1f, 0.5f, 0.03f), V(0.026f, 0.03f, 0.018f)),
            Ell(V(0.102f, 0.385f, -0.042f), V(0.046f, 0.085f, 0.046f)),
            Ball(V(0.104f, 0.036f, -0.045f), 0.033f),
        ];
        return left.Concat(left.Select(s => s.Mirrored()));
    }

    /// <summary>
    /// Hands and feet, blended tightly on their own: inside the body's wide blends the gaps between fingers and toes
    /// would fill to less than the grid can part.
    /// </summary>
    private static IEnumerable<Shape> Ends()
    {
        Shape[] left =
        [
            new Blend(
                [
                    Ell(V(0.257f, 0.774f, 0.006f), V(0.04f, 0.046f, 0.015f)),
                    // Each finger slims to its tip and ends a little past its last bone; its own pieces join without a
                    // blend, which would swell it where they overlap.
                    .. Digits.Fingers.Select(f =>
                        Digit(
                            Tube(
                                [0.0082f, 0.0074f, 0.0064f],
                                f.Base + V(0, 0.008f, 0),
                                Vector3.Lerp(f.Base, f.Tip, 0.5f),
                                f.Tip + Vector3.Normalize(f.Tip - f.Base) * 0.004f
                            )
                        )
                    ),
                    .. Tube(
                        [0.011f, 0.0085f, 0.007f],
                        V(0.285f, 0.8f, 0.012f),
                        V(0.295f, 0.77f, 0.028f),
                        V(0.304f, 0.72f, 0.042f)
                    ),
                ],
                0.008f
            ),
            // The foot, with the toes out of its front edge.
            new Blend(
                [
                    Ell(V(0.106f, 0.032f, 0.05f), V(0.045f, 0.027f, 0.085f)),
                    .. Tube([0.012f, 0.01f], V(0.082f, 0.0165f, 0.125f), V(0.079f, 0.014f, 0.18f)),
                    .. Digits.Toes.Select(t =>
                        Digit(
                            Tube(
                                [0.0075f, 0.0058f],
                                t.Base + V(0, 0.0025f, -0.01f),
                                t.Tip + V(0, 0.002f, 0) + Vector3.Normalize(t.Tip - t.Base) * 0.005f
                            )
                        )
                    ),
                ],
                0.008f
            ),
        ];
        return left.Concat(left.Select(s => s.Mirrored()));
    }

    private static Shape Digit(Shape[] pieces) => new Blend(pieces, 0.0005f);
}

using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The body's surface: soft outlines of head, trunk and limbs, lifted over the muscles and bones beneath.</summary>
internal static class Skin
{
    public static void Add(BodyBuilder b, IEnumerable<Part> beneath)
    {
        b.System = "被覆系统";
        b.Group = "体表";
        b.Child = "";
        b.Tissue = Tissue.Skin;
        b.Color = Palette.Skin;
        b.Cell = 0.01f;
        Shape[] outline =
        [
            Ell(V(0, 1.603f, -0.002f), V(0.077f, 0.096f, 0.1f)),
            Ell(V(0, 1.525f, 0.045f), V(0.058f, 0.055f, 0.055f)),
            Ball(V(0, 1.468f, 0.074f), 0.022f),
            Ell(V(0.076f, 1.575f, -0.01f), V(0.01f, 0.03f, 0.018f)),
            Ell(V(-0.076f, 1.575f, -0.01f), V(0.01f, 0.03f, 0.018f)),
            .. Tube([0.007f, 0.011f], V(0, 1.585f, 0.098f), V(0, 1.546f, 0.112f)),
            .. Tube([0.052f, 0.056f, 0.06f], V(0, 1.5f, -0.014f), V(0, 1.44f, -0.006f), V(0, 1.39f, -0.006f)),
            new Blend(
                [
                    .. Tube(
                        [0.05f, 0.058f, 0.05f],
                        V(-0.16f, 1.352f, -0.015f),
                        V(0, 1.365f, -0.015f),
                        V(0.16f, 1.352f, -0.015f)
                    ),
                    Ell(V(0, 1.265f, -0.006f), V(0.16f, 0.14f, 0.122f)),
                    Ell(V(0, 1.08f, 0.004f), V(0.136f, 0.12f, 0.114f)),
                    Ell(V(0, 0.905f, -0.006f), V(0.163f, 0.1f, 0.108f)),
                ],
                0.08f
            ),
            .. Limbs(),
        ];
        // Muscles and limb bones lift the surface where they come close to it; the trunk's bones stay beneath.
        var under = beneath
            .Where(p =>
                p.Tissue == Tissue.Muscle && p.Name != "diaphragm"
                || p.Tissue == Tissue.Bone && p.Group is "上肢骨" or "下肢骨" && !p.Name.StartsWith("hip_bone")
            )
            .Select(p => p.Shape.Grown(0.003f));
        b.Skin(
            "皮肤被覆于全身表面，由表皮和真皮构成，是人体最大的器官，具有保护、感觉和调节体温等功能。",
            new Blend([new Blend(outline, 0.02f), .. under], 0.04f)
        );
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
            Ell(V(0.257f, 0.772f, 0.006f), V(0.04f, 0.045f, 0.015f)),
            .. Tube(
                [0.085f, 0.075f, 0.06f, 0.05f, 0.052f, 0.04f, 0.033f],
                V(0.09f, 0.86f, -0.005f),
                V(0.1f, 0.74f, 0.005f),
                V(0.1f, 0.6f, 0.005f),
                V(0.1f, 0.49f, 0),
                V(0.1f, 0.37f, -0.015f),
                V(0.1f, 0.22f, -0.015f),
                V(0.1f, 0.085f, -0.01f)
            ),
            Ball(V(0.104f, 0.036f, -0.045f), 0.033f),
            Ell(V(0.106f, 0.03f, 0.055f), V(0.045f, 0.027f, 0.09f)),
        ];
        return left.Concat(left.Select(s => s.Mirrored()));
    }
}

using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>Brain, spinal cord and eyes.</summary>
internal static class Nervous
{
    public static void Add(BodyBuilder b)
    {
        b.System = "神经系统";
        b.Group = "脑";
        b.Tissue = Tissue.Brain;
        b.Color = Palette.Brain;
        b.Cell = 0.005f;
        b.K = 0.02f;
        b.Cell = 0.004f;
        b.Pair(
            "cerebral_hemisphere",
            "大脑半球",
            "Cerebral hemisphere",
            "大脑半球表面为灰质构成的大脑皮质，左右半球借胼胝体相连。",
            [Hemisphere()]
        );
        b.Cell = 0.005f;
        b.K = 0.01f;
        b.One(
            "cerebellum",
            "小脑",
            "Cerebellum",
            "小脑位于颅后窝，主要维持身体平衡、调节肌张力和协调随意运动。",
            [
                new Within(
                    new Blend(
                        [
                            Ell(V(0.026f, 1.553f, -0.052f), V(0.032f, 0.024f, 0.034f)),
                            Ell(V(-0.026f, 1.553f, -0.052f), V(0.032f, 0.024f, 0.034f)),
                        ],
                        0.01f
                    ),
                    Cavity
                ),
            ]
        );
        b.Cell = 0.003f;
        b.One(
            "brainstem",
            "脑干",
            "Brainstem",
            "脑干由中脑、脑桥和延髓组成，内有呼吸和心跳的生命中枢。",
            Tube([0.012f, 0.013f, 0.009f], V(0, 1.592f, -0.004f), V(0, 1.548f, -0.018f), V(0, 1.512f, -0.026f))
        );
        b.Group = "脊髓";
        b.Tissue = Tissue.Nerve;
        b.Color = Palette.Nerve;
        b.Cell = 0.0032f;
        var cord = new List<System.Numerics.Vector3> { V(0, 1.512f, -0.026f) };
        for (var i = 0; i <= 19; i++)
            cord.Add(Spine.Canal(i));
        var cone = Spine.Canal(19);
        cord.Add(cone with { Y = cone.Y - 0.02f });
        var radii = cord.Select(
                (_, i) =>
                    i < 4 ? 0.0065f
                    : i > 19 ? 0.003f
                    : 0.0052f
            )
            .ToArray();
        b.One(
            "spinal_cord",
            "脊髓",
            "Spinal cord",
            "成人脊髓上端在枕骨大孔处连延髓，下端平第1腰椎下缘。",
            Tube(radii, [.. cord])
        );

        b.System = "感觉器";
        b.Group = "视器";
        b.Tissue = Tissue.Fluid;
        b.Color = Palette.Eye;
        b.Cell = 0.002f;
        b.Pair(
            "eyeball",
            "眼球",
            "Eyeball",
            "眼球近似球形，直径约24毫米，位于眶内。",
            [Ball(V(0.032f, 1.577f, 0.077f), 0.012f)]
        );
    }

    /// <summary>The skull's cranial cavity less the meninges and a thin layer of fluid: the brain fills the rest.</summary>
    private static readonly Shape Cavity = Skeleton.CranialCavity.Grown(-0.003f);

    /// <summary>Under the tentorium: the cerebellum's room, which the hemispheres leave to it.</summary>
    private static readonly Shape Tentorium = Ell(V(0, 1.55f, -0.05f), V(0.062f, 0.03f, 0.044f));

    /// <summary>
    /// The left hemisphere: frontal, parietal and occipital lobes under the vault, the temporal lobe below the
    /// lateral sulcus, the central sulcus between the motor and sensory cortex; flat on the midline.
    /// </summary>
    private static Shape Hemisphere()
    {
        var lobes = new Blend(
            [
                // Larger than the cavity, which shapes them where they meet it, as the skull shapes the brain.
                Ell(V(0.024f, 1.616f, -0.006f), V(0.058f, 0.076f, 0.096f)),
                Ell(V(0.022f, 1.602f, 0.04f), V(0.046f, 0.05f, 0.045f)),
                Ell(V(0.044f, 1.572f, 0.014f), V(0.026f, 0.028f, 0.05f), 12, 0, 0),
                Ell(V(0.022f, 1.602f, -0.06f), V(0.045f, 0.04f, 0.04f)),
            ],
            0.02f
        );
        var shaped = new Within(
            new Blend([new Clip(lobes, V(0.001f, 0, 0), V(1, 0, 0))], 0.001f, [Tentorium], 0.006f),
            Cavity
        );
        Shape[] sulci =
        [
            .. Sulcus.Along(
                shaped,
                0.0045f,
                V(0.056f, 1.576f, 0.04f),
                V(0.048f, 1.588f, 0.01f),
                V(0.048f, 1.6f, -0.02f)
            ),
            .. Sulcus.Along(
                shaped,
                0.004f,
                V(0.006f, 1.672f, -0.006f),
                V(0.032f, 1.652f, 0.002f),
                V(0.05f, 1.61f, 0.012f)
            ),
        ];
        return new Blend([shaped], 0.001f, sulci, 0.005f);
    }
}

using System.Numerics;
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
        b.K = 0.02f;
        b.Cell = 0.004f;
        b.Pair(
            "cerebral_hemisphere",
            "大脑半球",
            "Cerebral hemisphere",
            "大脑半球表面为灰质构成的大脑皮质，左右半球借胼胝体相连。",
            [Hemisphere()]
        );
        b.Cell = 0.004f;
        b.K = 0.01f;
        b.One(
            "cerebellum",
            "小脑",
            "Cerebellum",
            "小脑位于颅后窝，主要维持身体平衡、调节肌张力和协调随意运动。",
            [Cerebellum()]
        );
        b.Cell = 0.004f;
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
        // Nearly straight down the canal: a grid spread out along it.
        b.Lens = Vessels.Upright(1.06f, 1.48f, 0.3f);
        var cord = new List<Vector3> { V(0, 1.512f, -0.026f) };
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
        b.Lens = null;

        b.System = "感觉器";
        b.Group = "视器";
        b.Tissue = Tissue.Fluid;
        b.Color = Palette.Eye;
        b.Cell = 0.002f;
        // The cornea bulges from the sclera's ball with a curve of its own, so that the front of the eye reads; the
        // iris and the pupil fill its middle.
        b.Pair(
            "eyeball",
            "眼球",
            "Eyeball",
            "眼球近似球形，直径约24毫米，位于眶内；前方透明的角膜较巩膜更为凸出。",
            [new Blend([Ball(Eye, 0.0112f), Ball(Cornea, 0.0078f)], 0.001f, [Cap(0.006f, 0.0079f, 0.0843f)], 0.0005f)]
        );
    }

    /// <summary>
    /// The iris and the pupil in the front of each eye, after the rest of the table so that no earlier part changes
    /// its id: a coloured ring under the cornea's curve, and the dark opening in its middle.
    /// </summary>
    public static void AddIrises(BodyBuilder b)
    {
        b.System = "感觉器";
        b.Group = "视器";
        b.Child = "";
        b.Tissue = Tissue.Fluid;
        b.Sex = Sex.Both;
        b.Cell = 0.00095f;
        b.Color = Palette.Iris;
        b.Pair(
            "iris",
            "虹膜",
            "Iris",
            "虹膜位于角膜后方，呈圆盘状，中央有瞳孔；虹膜内的平滑肌调节瞳孔大小，控制进入眼内的光线。",
            [new Blend([Cap(0.0058f, 0.0077f, 0.0845f)], 0.0005f, [Axis(0.0021f)], 0.0005f)]
        );
        b.Color = Palette.Pupil;
        b.Pair(
            "pupil",
            "瞳孔",
            "Pupil",
            "瞳孔是虹膜中央的圆孔，强光下缩小，弱光下开大。",
            [Cap(0.0019f, 0.0077f, 0.0847f)]
        );
    }

    /// <summary>The left eye's centre, and the cornea's, whose curve the iris and pupil follow just beneath.</summary>
    private static readonly Vector3 Eye = V(0.032f, 1.577f, 0.0758f);

    private static readonly Vector3 Cornea = V(0.032f, 1.577f, 0.081f);

    /// <summary>A rod along the eye's axis through the front.</summary>
    private static Shape Axis(float radius) =>
        new RoundCone(Cornea with { Z = 0.075f }, Cornea with { Z = 0.095f }, radius, radius);

    /// <summary>The front of a ball round the cornea's centre, within a radius of the axis and before a plane.</summary>
    private static Shape Cap(float radius, float curve, float back) =>
        new Within(new Clip(Ball(Cornea, curve), Cornea with { Z = back }, Vector3.UnitZ), Axis(radius));

    /// <summary>The skull's cranial cavity less the meninges and a thin layer of fluid: the brain fills the rest.</summary>
    private static readonly Shape Cavity = Skeleton.CranialCavity.Grown(-0.003f);

    /// <summary>Under the tentorium: the cerebellum's room, which the hemispheres leave to it.</summary>
    private static readonly Shape Tentorium = Ell(V(0, 1.547f, -0.056f), V(0.064f, 0.032f, 0.046f));

    /// <summary>
    /// The cerebellum fills the posterior cranial fossa under the occipital lobes: its two hemispheres, the vermis
    /// between them raised on top and sunk in the notch behind, the horizontal fissure round the back and folia above
    /// and below it.
    /// </summary>
    private static Shape Cerebellum()
    {
        var body = new Within(
            new Within(
                new Blend(
                    [
                        Ell(V(0.03f, 1.546f, -0.062f), V(0.036f, 0.027f, 0.036f)),
                        Ell(V(-0.03f, 1.546f, -0.062f), V(0.036f, 0.027f, 0.036f)),
                        Ell(V(0, 1.552f, -0.058f), V(0.012f, 0.027f, 0.038f)),
                    ],
                    0.01f
                ),
                Cavity
            ),
            Tentorium.Grown(-0.001f)
        );
        // Each groove runs round the back from one side to the other, just under the surface.
        Shape[] Round(float y, float r) =>
            Sulcus.Along(
                body.Grown(-0.3f * r),
                r,
                V(0.062f, y, -0.05f),
                V(0.045f, y, -0.085f),
                V(0.015f, y - 0.002f, -0.098f),
                V(-0.015f, y - 0.002f, -0.098f),
                V(-0.045f, y, -0.085f),
                V(-0.062f, y, -0.05f)
            );
        Shape[] grooves =
        [
            .. Round(1.548f, 0.0042f),
            .. Round(1.532f, 0.0036f),
            .. Round(1.563f, 0.0036f),
            .. Sulcus.Along(body, 0.004f, V(0, 1.548f, -0.1f), V(0, 1.525f, -0.085f)),
        ];
        return new Blend([body], 0.001f, grooves, 0.002f);
    }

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
        // The lateral and central sulci, deepest; then the sulci that part the gyri of the convexity: the superior
        // and inferior frontal, the precentral and postcentral either side of the central, the intraparietal, the
        // superior temporal below the lateral sulcus, and the occipital behind.
        // Each channel is laid a little below the surface and wider than the grid's cell, so that it reads as a cleft
        // rather than a crease.
        Shape[] Groove(float r, params Vector3[] near) => Sulcus.Along(shaped.Grown(-0.3f * r), r, near);
        Shape[] deep =
        [
            .. Groove(0.006f, V(0.056f, 1.576f, 0.04f), V(0.048f, 1.588f, 0.01f), V(0.048f, 1.6f, -0.02f)),
            .. Groove(0.0055f, V(0.006f, 1.672f, -0.006f), V(0.032f, 1.652f, 0.002f), V(0.05f, 1.61f, 0.012f)),
        ];
        Shape[] shallow =
        [
            .. Groove(0.0047f, V(0.016f, 1.667f, 0.014f), V(0.034f, 1.65f, 0.021f), V(0.05f, 1.615f, 0.03f)),
            .. Groove(0.0047f, V(0.016f, 1.667f, -0.027f), V(0.034f, 1.648f, -0.019f), V(0.053f, 1.608f, -0.007f)),
            .. Groove(0.0047f, V(0.024f, 1.662f, 0.024f), V(0.025f, 1.65f, 0.05f), V(0.023f, 1.626f, 0.076f)),
            .. Groove(0.0047f, V(0.043f, 1.635f, 0.03f), V(0.042f, 1.624f, 0.055f), V(0.034f, 1.604f, 0.078f)),
            .. Groove(0.0047f, V(0.042f, 1.643f, -0.024f), V(0.036f, 1.645f, -0.05f), V(0.026f, 1.628f, -0.082f)),
            .. Groove(0.0047f, V(0.064f, 1.562f, 0.036f), V(0.066f, 1.57f, 0.004f), V(0.06f, 1.585f, -0.035f)),
            .. Groove(0.0047f, V(0.048f, 1.605f, -0.07f), V(0.03f, 1.598f, -0.09f)),
        ];
        return new Blend([new Blend([shaped], 0.001f, deep, 0.005f)], 0.001f, shallow, 0.004f);
    }
}

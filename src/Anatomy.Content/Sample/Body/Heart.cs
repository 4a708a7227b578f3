using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The heart as it lies in the chest: a cone on its side, its base up, back and to the right, its apex forward, down
/// and to the left behind the fifth intercostal space; the right ventricle makes most of its front, the left ventricle
/// a strip on the left and the apex, the right atrium the right border; the sulci run between the chambers.
/// </summary>
internal static class Heart
{
    /// <summary>The apex, behind the fifth left intercostal space, a little inside the midclavicular line.</summary>
    public static readonly Vector3 Apex = V(0.072f, 1.196f, 0.05f);

    /// <summary>Where the aorta leaves the left ventricle, behind and to the right of the pulmonary trunk's root.</summary>
    public static readonly Vector3 AorticRoot = V(0.004f, 1.252f, 0.03f);

    /// <summary>Where the pulmonary trunk leaves the right ventricle's outflow, in front and to the left.</summary>
    public static readonly Vector3 PulmonaryRoot = V(0.02f, 1.268f, 0.05f);

    /// <summary>Where the superior vena cava enters the right atrium from above.</summary>
    public static readonly Vector3 SuperiorCavalOpening = V(-0.03f, 1.258f, 0.01f);

    /// <summary>Where the inferior vena cava enters the right atrium from below, just above the diaphragm.</summary>
    public static readonly Vector3 InferiorCavalOpening = V(-0.03f, 1.206f, 0.0f);

    /// <summary>Where the pulmonary veins enter the left atrium from behind, the upper and lower of each side.</summary>
    public static readonly Vector3[] PulmonaryVeinOpenings =
    [
        V(0.034f, 1.262f, -0.004f),
        V(0.036f, 1.25f, -0.006f),
        V(-0.01f, 1.262f, -0.006f),
        V(-0.012f, 1.25f, -0.006f),
    ];

    /// <summary>Where an atlas names the heart's chambers and landmarks.</summary>
    public static readonly (string Name, Vector3 At)[] Features =
    [
        ("心尖", Apex + V(0.01f, -0.004f, 0.008f)),
        ("右心室", V(0.018f, 1.222f, 0.066f)),
        ("左心室", V(0.066f, 1.214f, 0.048f)),
        ("右心房", V(-0.045f, 1.232f, 0.022f)),
        ("右心耳", V(-0.016f, 1.266f, 0.056f)),
        ("左心耳", V(0.054f, 1.264f, 0.044f)),
        ("冠状沟", V(-0.03f, 1.214f, 0.04f)),
        ("前室间沟", V(0.046f, 1.228f, 0.066f)),
    ];

    /// <summary>The coronary sulcus round the base, between atria and ventricles, from the front on the right.</summary>
    private static readonly Vector3[] CoronarySulcus =
    [
        V(-0.004f, 1.256f, 0.058f),
        V(-0.02f, 1.232f, 0.052f),
        V(-0.032f, 1.208f, 0.036f),
        V(-0.03f, 1.198f, 0.008f),
        V(0.0f, 1.214f, -0.012f),
        V(0.03f, 1.228f, -0.014f),
        V(0.052f, 1.244f, 0.004f),
        V(0.052f, 1.254f, 0.034f),
    ];

    /// <summary>The anterior interventricular sulcus, from beside the pulmonary trunk to the right of the apex.</summary>
    private static readonly Vector3[] AnteriorSulcus =
    [
        V(0.034f, 1.258f, 0.058f),
        V(0.044f, 1.232f, 0.068f),
        V(0.054f, 1.212f, 0.066f),
        V(0.064f, 1.196f, 0.06f),
    ];

    /// <summary>The posterior interventricular sulcus, on the diaphragmatic surface.</summary>
    private static readonly Vector3[] PosteriorSulcus =
    [
        V(0.014f, 1.206f, -0.006f),
        V(0.036f, 1.194f, 0.014f),
        V(0.062f, 1.186f, 0.04f),
    ];

    /// <summary>
    /// The heart's own vessels in its sulci, a little proud of the groove: the right coronary artery from the aorta's
    /// right sinus round the right of the coronary sulcus to the crux and down the posterior interventricular sulcus; the
    /// left coronary artery from behind the pulmonary trunk, its anterior interventricular branch down to the apex and
    /// its circumflex branch round the left; the great cardiac vein up beside the anterior branch and round the left
    /// beside the circumflex to the coronary sinus at the back, into the right atrium.
    /// </summary>
    public static Shape[] Vessels()
    {
        var heart = Build();
        const float r = 0.0028f;
        // Onto the grooved surface, then out by most of the radius, so that each shows above its sulcus' floor.
        Vector3 On(Vector3 p)
        {
            for (var i = 0; i < 6; i++)
                p -= heart.Gradient(p, 0.001f) * heart.Distance(p);
            return p + heart.Gradient(p, 0.001f) * r * 0.8f;
        }
        Vector3[] Along(IEnumerable<Vector3> near) => [.. near.Select(On)];
        var left = On(V(0.03f, 1.263f, 0.05f));
        var (rightSinus, leftSinus) = (V(0, 1.256f, 0.04f), V(0.014f, 1.262f, 0.028f));
        // The vein keeps to the left of the anterior branch, apart from it, then runs along the circumflex branch on
        // the ventricles' side to end short of the crux: one artery beside it at a time, so the two make no ring.
        var (beside, below) = (V(0.009f, 0, 0), V(0, -0.004f, 0));
        var anterior = AnteriorSulcus;
        Vector3[] vein =
        [
            anterior[3] + beside * 1.5f,
            anterior[2] + beside * 1.7f,
            anterior[1] + beside * 1.5f,
            anterior[0] + beside * 2.2f,
            CoronarySulcus[7] + below,
            CoronarySulcus[6] + below,
            CoronarySulcus[5] + below,
            V(0.014f, 1.218f, -0.013f),
        ];
        return
        [
            // Within the aortic root, out of sight, the two arteries' origins are one.
            .. Tube(r, rightSinus, leftSinus),
            .. Tube(
                r,
                [
                    rightSinus,
                    .. Along([.. CoronarySulcus[..5], .. PosteriorSulcus[..2]]),
                    On(Vector3.Lerp(PosteriorSulcus[1], PosteriorSulcus[2], 0.5f)),
                ]
            ),
            .. Tube(r, [leftSinus, left, .. Along(AnteriorSulcus)]),
            .. Tube(r, [left, .. Along(CoronarySulcus[5..].Reverse())]),
            .. Tube(r, Along(vein)),
        ];
    }

    /// <summary>The chambers blended into one outline, before the sulci are cut into it.</summary>
    private static Shape Body()
    {
        Shape[] ventricles =
        [
            // Left ventricle: the apex, the left border and most of the diaphragmatic surface.
            new RoundCone(V(0.03f, 1.246f, 0.012f), Apex, 0.034f, 0.013f),
            // Right ventricle: the sternocostal surface, its sharp lower margin on the diaphragm, stopping short of the apex.
            new RoundCone(V(-0.008f, 1.232f, 0.034f), V(0.054f, 1.2f, 0.052f), 0.03f, 0.015f),
            Ell(V(0.018f, 1.214f, 0.044f), V(0.036f, 0.022f, 0.022f), 0, 20, -18),
            // Its outflow cone rising to the pulmonary valve.
            new RoundCone(V(0.006f, 1.236f, 0.048f), PulmonaryRoot, 0.02f, 0.013f),
        ];
        Shape[] atria =
        [
            // Right atrium: the right border, between the venae cavae.
            Ell(V(-0.03f, 1.232f, 0.016f), V(0.023f, 0.032f, 0.024f), 0, 0, -6),
            // Left atrium: the base, facing back towards the oesophagus.
            Ell(V(0.012f, 1.256f, 0.0f), V(0.032f, 0.018f, 0.015f)),
        ];
        Shape[] auricles =
        [
            // Right auricle: overlaps the aorta's root from the right.
            Ell(V(-0.014f, 1.264f, 0.044f), V(0.015f, 0.009f, 0.009f), 0, -30, 15),
            // Left auricle: curls forward round the pulmonary trunk's left side.
            Ell(V(0.044f, 1.266f, 0.034f), V(0.014f, 0.008f, 0.012f), 0, 35, -20),
        ];
        return new Blend([.. ventricles, .. atria, .. auricles], 0.02f);
    }

    public static Shape Build()
    {
        var body = Body();
        Shape[] sulci =
        [
            .. Sulcus.Along(body, 0.0065f, CoronarySulcus),
            .. Sulcus.Along(body, 0.006f, AnteriorSulcus),
            .. Sulcus.Along(body, 0.005f, PosteriorSulcus),
        ];
        // The diaphragmatic surface lies flat on the central tendon.
        return new Blend([body], 0.001f, [.. sulci, Abdomen.UnderLungs], 0.006f);
    }
}

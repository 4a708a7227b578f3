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

    /// <summary>Where the superior vena cava enters the right atrium's top, behind the right auricle.</summary>
    public static readonly Vector3 SuperiorCavalOpening = V(-0.028f, 1.268f, 0.012f);

    /// <summary>
    /// Where the inferior vena cava enters the right atrium's lower back, just above the diaphragm: nearer the septum
    /// and further back than the superior's opening, so that the two are not one line past the atrium.
    /// </summary>
    public static readonly Vector3 InferiorCavalOpening = V(-0.013f, 1.206f, -0.01f);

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
        ("右心房", V(-0.042f, 1.232f, 0.026f)),
        ("右心耳", V(-0.02f, 1.262f, 0.05f)),
        ("左心耳", V(0.054f, 1.264f, 0.044f)),
        ("冠状沟", V(-0.034f, 1.216f, 0.04f)),
        ("前室间沟", V(0.046f, 1.228f, 0.066f)),
    ];

    /// <summary>
    /// Where an atlas names the great vessels: near the heart and in sight from the front, not at the front of the whole
    /// vessel, which may lie behind the heart.
    /// </summary>
    public static readonly Dictionary<string, Vector3> VesselLabels = new()
    {
        ["aorta"] = V(-0.006f, 1.292f, 0.05f),
        ["pulmonary_trunk"] = V(0.031f, 1.29f, 0.063f),
        ["superior_vena_cava"] = V(-0.035f, 1.31f, 0.028f),
        ["pulmonary_veins"] = V(-0.044f, 1.27f, -0.01f),
    };

    /// <summary>The coronary sulcus round the base, between atria and ventricles, from the front on the right.</summary>
    private static readonly Vector3[] CoronarySulcus =
    [
        V(-0.004f, 1.256f, 0.058f),
        V(-0.026f, 1.24f, 0.046f),
        V(-0.036f, 1.212f, 0.036f),
        V(-0.038f, 1.2f, 0.012f),
        V(-0.018f, 1.204f, -0.008f),
        V(0.0f, 1.212f, -0.014f),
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
    /// its circumflex branch round the left to the back; the great cardiac vein up beside the anterior branch to the
    /// coronary sulcus under the left auricle.
    /// </summary>
    public static Shape[] Vessels()
    {
        var heart = Build();
        const float r = 0.003f;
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
        // The vein keeps to the left of the anterior branch and ends where it turns under the left auricle into the
        // coronary sulcus: joined to the circumflex branch there as well, the three would close a ring.
        var beside = V(0.012f, 0, 0);
        var anterior = AnteriorSulcus;
        Vector3[] vein =
        [
            anterior[3] + beside * 1.5f,
            anterior[2] + beside * 1.6f,
            anterior[1] + beside * 1.5f,
            Vector3.Lerp(anterior[0], anterior[1], 0.4f) + beside * 1.6f,
            V(0.054f, 1.248f, 0.048f),
        ];
        return
        [
            // Within the aortic root, out of sight, the two arteries' origins are one.
            .. Tube(r, rightSinus, leftSinus),
            .. Tube(
                r,
                [
                    rightSinus,
                    .. Along([.. CoronarySulcus[..6], .. PosteriorSulcus[..2]]),
                    On(Vector3.Lerp(PosteriorSulcus[1], PosteriorSulcus[2], 0.5f)),
                ]
            ),
            .. Tube(r, [leftSinus, left, .. Along(AnteriorSulcus)]),
            .. Tube(r, [left, .. Along(CoronarySulcus[6..].Reverse())]),
            .. Tube(r, Along(vein)),
        ];
    }

    /// <summary>
    /// An ellipsoid whose long axis runs from one point to the other, as wide as given across and as deep as given
    /// towards the facing direction.
    /// </summary>
    private static Shape Spindle(Vector3 a, Vector3 b, float across, float depth, Vector3 facing)
    {
        var x = Vector3.Normalize(b - a);
        var z = Vector3.Normalize(facing - Vector3.Dot(facing, x) * x);
        var y = Vector3.Cross(z, x);
        var turn = Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
        return new Ellipsoid((a + b) / 2, V(Vector3.Distance(a, b) / 2, across, depth), turn);
    }

    /// <summary>The sternocostal surface faces forward, up and to the right.</summary>
    private static readonly Vector3 Front = V(-0.3f, 0.35f, 1);

    /// <summary>
    /// Left ventricle: a cone from the base to the apex, its sides bowed, making the obtuse left border, the apex and
    /// most of the diaphragmatic surface.
    /// </summary>
    private static readonly Shape LeftVentricle = new Blend(
        [
            new RoundCone(V(0.022f, 1.24f, 0.006f), Apex, 0.031f, 0.012f),
            Spindle(V(0.012f, 1.25f, 0.0f), Apex + V(-0.004f, 0.002f, -0.002f), 0.034f, 0.03f, Front),
        ],
        0.01f
    );

    /// <summary>
    /// Right ventricle: the sternocostal surface, wrapped round the left's front from the right, its rounded acute
    /// margin along the bottom, stopping short of the apex, and its outflow cone rising to the pulmonary valve.
    /// </summary>
    private static readonly Shape[] RightVentricle =
    [
        Spindle(V(-0.028f, 1.214f, 0.03f), V(0.054f, 1.196f, 0.056f), 0.027f, 0.024f, Front),
        Spindle(V(-0.014f, 1.236f, 0.04f), V(0.05f, 1.214f, 0.06f), 0.024f, 0.02f, Front),
        new RoundCone(V(0.004f, 1.236f, 0.05f), PulmonaryRoot, 0.019f, 0.013f),
    ];

    /// <summary>
    /// Right atrium: the right border, bowed out past the venae cavae, which enter its upper and lower ends.
    /// </summary>
    private static readonly Shape RightAtrium = Ell(V(-0.027f, 1.236f, 0.012f), V(0.018f, 0.036f, 0.024f), 0, 0, -8);

    /// <summary>Left atrium: most of the base, facing back towards the oesophagus, a pulmonary vein at each corner.</summary>
    private static readonly Shape LeftAtrium = Ell(V(0.014f, 1.256f, -0.006f), V(0.04f, 0.024f, 0.016f));

    /// <summary>
    /// The coronary sinus's end at the crux, between the inferior vena cava and the ventricles, opening into the right
    /// atrium: it fills the back of the coronary sulcus where the four chambers meet.
    /// </summary>
    private static readonly Shape CoronarySinus = Ball(V(-0.014f, 1.212f, 0.0f), 0.013f);

    private static readonly Shape[] Auricles =
    [
        // Right auricle: a flat triangle, broad on the atrium's upper front, its tip up over the aorta's root.
        Plate(V(-0.034f, 1.262f, 0.028f), V(-0.024f, 1.24f, 0.04f), V(-0.003f, 1.272f, 0.054f), 0.006f),
        // Left auricle: a hooked flap forward from the left atrium round the pulmonary trunk's left side, its tip
        // peeping beside it.
        Spindle(V(0.04f, 1.262f, 0.0f), V(0.06f, 1.267f, 0.028f), 0.014f, 0.011f, V(1, 0.3f, 0)),
        Spindle(V(0.06f, 1.267f, 0.02f), V(0.047f, 1.278f, 0.051f), 0.011f, 0.008f, V(0.6f, 0.4f, 0.6f)),
    ];

    /// <summary>
    /// The chambers blended into one outline, before the sulci are cut into it: the ventricles one cone, the atria and
    /// auricles above and behind it, each mass rounded in itself and meeting the other in a crease.
    /// </summary>
    private static Shape Body()
    {
        // The aortic vestibule fills the middle of the base, where the aorta's root sits among the chambers.
        var ventricles = new Blend([LeftVentricle, .. RightVentricle, Ball(V(-0.004f, 1.238f, 0.018f), 0.02f)], 0.014f);
        var atria = new Blend([RightAtrium, LeftAtrium, .. Auricles, CoronarySinus], 0.012f);
        // Its pieces' bounds are loose, and the lungs moulded round it ask for it wherever they overlap.
        return new Boxed(
            new Blend([ventricles, atria], 0.008f),
            new Bounds(V(-0.076f, 1.172f, -0.031f), V(0.09f, 1.29f, 0.079f))
        );
    }

    /// <summary>
    /// The blood within the walls, as a section shows it: the left ventricle's cavity inside a wall about a centimetre
    /// thick, the right's a crescent in front of the septum inside a thin wall, and the atria above and behind, parted
    /// by their own septum.
    /// </summary>
    public static Shape Chambers()
    {
        // The wall keeps its thickness under the sulci.
        var sulci = Sulci(Body()).Select(s => s.Grown(0.003f));
        Shape[] atria = [RightAtrium.Grown(0.002f), LeftAtrium.Grown(0.002f)];
        Shape[] septum = [LeftVentricle.Grown(0.002f), .. atria];
        return new Blend(
            [
                new Blend([LeftVentricle.Grown(-0.01f)], 0.001f, atria, 0.002f),
                new Blend([.. RightVentricle.Select(s => s.Grown(-0.0045f))], 0.006f, septum, 0.002f),
                new Blend([RightAtrium.Grown(-0.003f)], 0.001f, [LeftAtrium.Grown(0.001f)], 0.002f),
                new Blend([LeftAtrium.Grown(-0.003f)], 0.001f, [RightAtrium.Grown(0.001f)], 0.002f),
            ],
            0.0005f,
            sulci,
            0.002f
        );
    }

    public static Shape Build()
    {
        var body = Body();
        // The diaphragmatic surface lies flat on the central tendon.
        return new Blend([body], 0.001f, [.. Sulci(body), Abdomen.UnderLungs], 0.003f);
    }

    private static Shape[] Sulci(Shape body) =>
        [
            .. Sulcus.Along(body, 0.0075f, CoronarySulcus),
            .. Sulcus.Along(body, 0.007f, AnteriorSulcus),
            .. Sulcus.Along(body, 0.006f, PosteriorSulcus),
        ];
}

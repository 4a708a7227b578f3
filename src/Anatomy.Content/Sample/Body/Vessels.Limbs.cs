using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The limbs' vessels after the rest of the table, so that no earlier part changes its id: the upper limb's arteries
/// from the first rib to the wrist and its deep veins from the elbow to the first rib; the leg's great saphenous vein
/// under the skin and the tibial veins beside their arteries; then the arm's superficial veins and the branches where
/// the arteries end.
/// </summary>
internal static partial class Vessels
{
    /// <summary>The first rib's outer border, where the subclavian artery becomes the axillary.</summary>
    private static readonly Vector3 FirstRib = V(0.13f, 1.354f, -0.006f);

    /// <summary>The teres major's lower border, where the axillary artery becomes the brachial.</summary>
    internal static readonly Vector3 TeresMajor = V(0.166f, 1.29f, 0.006f);

    /// <summary>In the cubital fossa at the radius' neck, medial to the biceps tendon, where the brachial divides.</summary>
    internal static readonly Vector3 Cubital = V(0.212f, 1.066f, 0.022f);

    /// <summary>The brachial artery down the medial bicipital groove, between biceps and triceps, to the elbow's front.</summary>
    internal static readonly Vector3[] Brachial =
    [
        TeresMajor,
        V(0.175f, 1.24f, 0.008f),
        V(0.182f, 1.18f, 0.01f),
        V(0.19f, 1.13f, 0.016f),
        V(0.2f, 1.098f, 0.022f),
        Cubital,
    ];

    /// <summary>Where the anterior tibial vein keeps beside its artery: outside it and a little in front.</summary>
    private static readonly Vector3 Beside = V(0.0062f, 0, 0.0012f);

    /// <summary>Where the subclavian vein begins at the first rib, in front of the artery.</summary>
    private static readonly Vector3 FirstRibVein = V(0.124f, 1.356f, 0.024f);

    /// <summary>
    /// The axillary vein's last stretch up to the first rib, where the subclavian begins within it and along it, so
    /// that the two bend as one curve.
    /// </summary>
    private static readonly Vector3 BelowFirstRibVein = V(0.131f, 1.347f, 0.023f);

    /// <summary>The brachial vein keeps behind its artery in the medial bicipital groove.</summary>
    private static readonly Vector3 Comitans = V(-0.002f, 0, -0.0088f);

    /// <summary>Where the brachial vein becomes the axillary, medial to and behind the artery.</summary>
    private static readonly Vector3 ArmpitVein = TeresMajor + V(-0.0065f, 0, -0.0055f);

    /// <summary>
    /// A grid spread out up and down between two heights: a vessel that runs nearly straight down keeps its round
    /// section on the fine cell across it, and a few times fewer triangles along it. The more it slants, the less the
    /// grid may spread, or the layers part it into beads.
    /// </summary>
    internal static Meshing.Lens Upright(float low, float high, float spread = 0.3f) =>
        new(new(low, high, spread, 0.02f));

    /// <summary>How far the grid may spread along a vessel that runs as straight as the tibial and brachial ones.</summary>
    private const float Straight = 0.15f;

    public static void AddLimbs(BodyBuilder b)
    {
        Vessel(b, Palette.Artery);
        b.Cell = 0.0036f;
        b.Pair(
            "axillary_artery",
            "腋动脉",
            "Axillary artery",
            "腋动脉在第1肋外缘续于锁骨下动脉，经锁骨和胸小肌深面穿腋窝，贴肱骨头和外科颈内侧下行，至大圆肌下缘移行为肱动脉。",
            Tube(
                [0.0045f, 0.0045f, 0.0044f, 0.0043f, 0.0041f, 0.004f],
                // Begun within the subclavian's end and along it, so that the two bend as one curve: out under the
                // clavicle and the pectoralis minor, below the coracoid process, then down beside the humerus' neck.
                V(0.118f, 1.3577f, -0.0046f),
                FirstRib,
                V(0.14f, 1.344f, -0.002f),
                V(0.151f, 1.332f, 0.002f),
                V(0.161f, 1.314f, 0.004f),
                TeresMajor
            )
        );
        b.Cell = 0.003f;
        b.Lens = Upright(1.13f, 1.25f, Straight);
        b.Pair(
            "brachial_artery",
            "肱动脉",
            "Brachial artery",
            "肱动脉是腋动脉的直接延续，沿肱二头肌内侧沟下行至肘窝，平桡骨颈分为桡动脉和尺动脉。在肘窝内上方、肱二头肌腱内侧可摸到其搏动，是测量血压时听诊的部位。",
            Tube([0.0039f, 0.0038f, 0.0037f, 0.0036f, 0.0035f, 0.0034f], Brachial)
        );
        b.Cell = 0.0026f;
        b.Lens = Upright(0.89f, 1.03f);
        b.Pair(
            "radial_artery",
            "桡动脉",
            "Radial artery",
            "桡动脉沿前臂桡侧下行，上段被肱桡肌覆盖，下段位于肱桡肌腱与桡侧腕屈肌腱之间，位置表浅，是临床切脉的部位；绕桡骨茎突至手背。",
            Tube(
                [0.0032f, 0.0031f, 0.003f, 0.003f, 0.003f],
                Cubital,
                V(0.226f, 1.03f, 0.021f),
                V(0.24f, 0.97f, 0.023f),
                V(0.252f, 0.91f, 0.024f),
                V(0.262f, 0.856f, 0.026f)
            )
        );
        b.Pair(
            "ulnar_artery",
            "尺动脉",
            "Ulnar artery",
            "尺动脉斜越肘窝，在指浅屈肌与尺侧腕屈肌之间沿前臂尺侧下行，经豌豆骨桡侧入手掌，与桡动脉掌浅支吻合成掌浅弓。",
            Tube(
                [0.0032f, 0.0031f, 0.003f, 0.003f, 0.003f],
                Cubital,
                V(0.209f, 1.03f, 0.017f),
                V(0.213f, 0.97f, 0.014f),
                V(0.223f, 0.91f, 0.014f),
                V(0.234f, 0.858f, 0.016f)
            )
        );

        b.Lens = null;
        b.Color = Palette.Vein;
        b.Cell = 0.0048f;
        b.Pair(
            "axillary_vein",
            "腋静脉",
            "Axillary vein",
            "腋静脉在大圆肌下缘由肱静脉延续而成，伴行于腋动脉的前内侧，至第1肋外缘续为锁骨下静脉，收集上肢的静脉血。",
            Tube(
                0.005f,
                ArmpitVein,
                V(0.152f, 1.312f, 0.012f),
                V(0.14f, 1.332f, 0.021f),
                BelowFirstRibVein,
                FirstRibVein
            )
        );
        b.Cell = 0.0032f;
        b.Lens = Upright(1.15f, 1.25f, Straight);
        b.Pair(
            "brachial_vein",
            "肱静脉",
            "Brachial vein",
            "肱静脉常为两条，与肱动脉伴行，收集前臂深静脉的血液，在大圆肌下缘汇合成腋静脉。",
            Tube(
                [0.0036f, 0.0038f, 0.004f, 0.0042f, 0.0045f],
                [.. Brachial[1..^1].Reverse().Select(p => p + Comitans), ArmpitVein]
            )
        );
        AddSaphenous(b);
        AddTibialVeins(b);
        AddSuperficialVeins(b);
        AddBranches(b);
        b.Lens = null;
    }

    /// <summary>
    /// The great saphenous vein, drawn as the limb is: from the medial end of the dorsal venous arch over the first
    /// metatarsal, in front of the medial malleolus, up the medial side of the leg, behind the knee's medial condyles,
    /// up the thigh's medial and then front side to the saphenous opening, through which it hooks into the femoral
    /// vein below the inguinal ligament. Under the skin all the way, and widening evenly as it rises.
    /// </summary>
    private static void AddSaphenous(BodyBuilder b)
    {
        // Fine enough for its thin run over the foot and the ankle.
        b.Cell = 0.0025f;
        // Only the leg's straight run on a grid spread along it: up the thigh the vein slants forward, across the
        // spread layers, which would part it into beads.
        b.Lens = Upright(0.15f, 0.74f, 0.33f);
        b.Pair(
            "great_saphenous_vein",
            "大隐静脉",
            "Great saphenous vein",
            "大隐静脉是全身最长的浅静脉，起自足背静脉弓内侧端，经内踝前方沿小腿内侧、膝关节内后方和大腿内侧上行，在耻骨结节外下方穿隐静脉裂孔注入股静脉。内踝前方位置表浅恒定，是输液和静脉切开的常用部位。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [.. Widening(0.0022f, 0.0023f, 5), 0.0025f, 0.0027f, .. Widening(0.003f, 0.0043f, 10)],
                    // From the arch's medial end over the medial cuneiform, where the skin lies close over the bone,
                    // then in front of the medial malleolus: thin there and under the fat, medial to and behind the
                    // tibialis anterior's tendon.
                    OnFoot(V(0.0396f, 0.0559f, 0.0536f)),
                    OnFoot(V(0.0379f, 0.0584f, 0.047f)),
                    OnFoot(V(0.0383f, 0.062f, 0.0207f)),
                    OnFoot(V(0.0405f, 0.0696f, 0.0162f)),
                    OnFoot(V(0.0399f, 0.076f, 0.0162f)),
                    OnFoot(V(0.0405f, 0.0941f, 0.0138f)),
                    OnFoot(V(0.0421f, 0.1112f, 0.012f)),
                    V(0.075f, 0.2f, 0.007f),
                    V(0.067f, 0.3f, -0.004f),
                    V(0.063f, 0.4f, -0.019f),
                    V(0.06f, 0.47f, -0.037f),
                    V(0.057f, 0.55f, -0.031f),
                    V(0.048f, 0.65f, 0.0f),
                    V(0.04f, 0.75f, 0.032f),
                    V(0.04f, 0.8f, 0.07f),
                    // Through the saphenous opening, back into the femoral vein.
                    V(0.052f, 0.845f, 0.066f),
                    V(0.066f, 0.866f, 0.048f)
                )
            )
        );
    }

    /// <summary>
    /// The small saphenous vein, after the rest of the table so that no earlier part changes its id, drawn as the limb
    /// is: from behind the lateral malleolus up beside the calcaneal tendon and the calf's back midline under the skin,
    /// then between the gastrocnemius' heads through the deep fascia into the popliteal vein.
    /// </summary>
    public static void AddSmallSaphenous(BodyBuilder b)
    {
        Vessel(b, Palette.Vein);
        b.Cell = 0.0026f;
        b.Lens = Upright(0.13f, 0.38f, Straight);
        Vector3 Drawn(float x, float y, float z) => V(x + LowerLimb.In, y, z);
        b.Pair(
            "small_saphenous_vein",
            "小隐静脉",
            "Small saphenous vein",
            "小隐静脉起自足背静脉弓外侧端，经外踝后方，沿小腿后面中线上行，至腘窝下角穿深筋膜，在腓肠肌两头之间上行注入腘静脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    Widening(0.003f, 0.0034f, 9),
                    Drawn(0.086f, 0.078f, -0.031f),
                    Drawn(0.076f, 0.1f, -0.04f),
                    Drawn(0.07f, 0.14f, -0.048f),
                    Drawn(0.064f, 0.2f, -0.0555f),
                    Drawn(0.06f, 0.28f, -0.0735f),
                    Drawn(0.06f, 0.35f, -0.0855f),
                    Drawn(0.061f, 0.395f, -0.0845f),
                    Drawn(0.062f, 0.425f, -0.07f),
                    Drawn(0.062f, 0.445f, -0.05f)
                )
            )
        );
        b.Lens = null;
    }

    /// <summary>Radii for a vessel's points that widen evenly from its first to its last.</summary>
    private static float[] Widening(float first, float last, int points) =>
        [.. Enumerable.Range(0, points).Select(i => first + (last - first) * i / (points - 1))];

    /// <summary>A point of the foot, where it stands, drawn as the limb's parts are before they stand.</summary>
    private static Vector3 OnFoot(Vector3 standing) => standing with { X = standing.X + LowerLimb.In };

    /// <summary>
    /// One vein beside each tibial artery, drawn as the limb is, up to the popliteus' lower border, where the two join
    /// as the popliteal vein: the anterior from the front of the ankle, outside its artery and close against it on the
    /// interosseous membrane; the posterior from behind the medial malleolus, behind and outside its artery between the
    /// calf's deep and superficial muscles.
    /// </summary>
    private static void AddTibialVeins(BodyBuilder b)
    {
        var popliteal = Division + V(0.003f, -0.004f, -0.006f);
        b.Cell = 0.003f;
        b.Lens = Upright(0.13f, 0.335f, Straight);
        b.Pair(
            "anterior_tibial_vein",
            "胫前静脉",
            "Anterior tibial vein",
            "胫前静脉与胫前动脉伴行，沿小腿骨间膜前面上行，穿骨间膜上端至小腿后面，在腘肌下缘与胫后静脉汇合成腘静脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0028f, 0.003f, 0.0033f, 0.0035f, 0.0036f, 0.0038f],
                    [
                        .. AnteriorTibial[2..].Reverse().Select(p => p + Beside),
                        // Through the membrane's upper end beside its artery, inside it where the fibula's neck is near.
                        V(0.112f, 0.406f, -0.022f),
                        popliteal,
                    ]
                )
            )
        );
        b.Lens = Upright(0.09f, 0.37f, Straight);
        b.Pair(
            "posterior_tibial_vein",
            "胫后静脉",
            "Posterior tibial vein",
            "胫后静脉与胫后动脉伴行，经内踝后方沿小腿后面浅、深层屈肌之间上行，在腘肌下缘与胫前静脉汇合成腘静脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0034f, 0.0036f, 0.0038f, 0.004f, 0.0042f],
                    V(0.091f, 0.1f, -0.03f),
                    V(0.089f, 0.16f, -0.03f),
                    V(0.095f, 0.28f, -0.032f),
                    V(0.101f, 0.39f, -0.036f),
                    popliteal
                )
            )
        );
    }
}

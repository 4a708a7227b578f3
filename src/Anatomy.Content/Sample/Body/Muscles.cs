using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The large superficial muscles and the diaphragm, laid along their origins and insertions.</summary>
internal static class Muscles
{
    /// <summary>
    /// The trapezius' fibres from the spines out to the shoulder, top to bottom. The top one arises far enough in
    /// from the nape that the skin there keeps its thickness over it.
    /// </summary>
    private static readonly Vector3[][] Trapezius =
    [
        [V(0, 1.53f, -0.05f), V(0.03f, 1.46f, -0.052f), V(0.085f, 1.408f, -0.042f), V(0.145f, 1.395f, -0.03f)],
        [V(0, 1.43f, -0.072f), V(0.035f, 1.418f, -0.072f), V(0.07f, 1.405f, -0.073f), V(0.16f, 1.39f, -0.045f)],
        [V(0, 1.36f, -0.105f), V(0.07f, 1.365f, -0.106f), V(0.14f, 1.372f, -0.09f)],
        [V(0, 1.29f, -0.118f), V(0.06f, 1.32f, -0.113f), V(0.1f, 1.345f, -0.104f)],
        [V(0, 1.2f, -0.118f), V(0.04f, 1.27f, -0.116f), V(0.08f, 1.338f, -0.106f)],
        [V(0, 1.11f, -0.104f), V(0.03f, 1.2f, -0.116f), V(0.075f, 1.332f, -0.107f)],
    ];

    /// <summary>The latissimus dorsi's fibres from the spines and the iliac crest up and out to the humerus, top to bottom.</summary>
    private static readonly Vector3[][] LatissimusDorsi =
    [
        [V(0, 1.2f, -0.12f), V(0.09f, 1.23f, -0.113f), V(0.142f, 1.27f, -0.072f), V(0.168f, 1.3f, -0.015f)],
        [V(0, 1.1f, -0.106f), V(0.09f, 1.15f, -0.108f), V(0.148f, 1.24f, -0.062f), V(0.168f, 1.295f, -0.012f)],
        [V(0.07f, 1.02f, -0.082f), V(0.125f, 1.1f, -0.086f), V(0.153f, 1.22f, -0.056f), V(0.168f, 1.29f, -0.01f)],
    ];

    /// <summary>The rectus abdominis' lateral and medial edges, from the costal cartilages down to the pubis.</summary>
    private static readonly Vector3[][] RectusAbdominis =
    [
        [V(0.045f, 1.21f, 0.1f), V(0.047f, 1.1f, 0.108f), V(0.037f, 0.99f, 0.11f), V(0.02f, 0.885f, 0.085f)],
        [V(0.025f, 1.21f, 0.1f), V(0.027f, 1.1f, 0.108f), V(0.02f, 0.99f, 0.11f), V(0.008f, 0.885f, 0.085f)],
    ];

    /// <summary>
    /// The serratus anterior's digitations from the side of the upper ribs back round the chest, under the scapula, to
    /// its medial border, top to bottom.
    /// </summary>
    private static readonly Vector3[][] SerratusAnterior =
    [
        [V(0.125f, 1.3f, 0.03f), V(0.136f, 1.31f, -0.02f), V(0.118f, 1.33f, -0.07f), V(0.075f, 1.35f, -0.094f)],
        [V(0.134f, 1.255f, 0.04f), V(0.142f, 1.27f, -0.015f), V(0.125f, 1.29f, -0.07f), V(0.082f, 1.3f, -0.093f)],
        [V(0.136f, 1.21f, 0.042f), V(0.143f, 1.23f, -0.012f), V(0.128f, 1.25f, -0.068f), V(0.088f, 1.25f, -0.092f)],
    ];

    /// <summary>The external oblique's fibres from the lower ribs down and in to the sheath, top to bottom.</summary>
    private static readonly Vector3[][] ExternalOblique =
    [
        [V(0.128f, 1.19f, 0.045f), V(0.118f, 1.12f, 0.09f), V(0.06f, 1.04f, 0.108f)],
        [V(0.136f, 1.14f, 0.02f), V(0.125f, 1.06f, 0.075f), V(0.062f, 0.98f, 0.106f)],
        [V(0.137f, 1.09f, -0.01f), V(0.135f, 1.04f, 0.03f), V(0.115f, 0.99f, 0.06f)],
    ];

    /// <summary>
    /// A flat muscle is one sheet: plates span the gaps between neighbouring fibres, which would otherwise leave
    /// holes right through it. Points of neighbours are paired in order; the longer fibre's extra points share
    /// the shorter one's last.
    /// </summary>
    private static Shape[] Sheet(float r, Vector3[][] fibres) => [new Blend(Plates(r, fibres), 0.002f)];

    // One blend of their own, so that the muscle's wide blend does not swell where many plates meet.
    private static IEnumerable<Shape> Plates(float r, Vector3[][] fibres)
    {
        for (var f = 0; f + 1 < fibres.Length; f++)
        {
            var (p, q) = (fibres[f], fibres[f + 1]);
            for (var i = 0; i + 1 < Math.Max(p.Length, q.Length); i++)
            {
                Vector3 P(int j) => p[Math.Min(j, p.Length - 1)];
                Vector3 Q(int j) => q[Math.Min(j, q.Length - 1)];
                if (i + 1 < p.Length)
                    yield return Plate(P(i), P(i + 1), Q(i + 1), r);
                if (i + 1 < q.Length)
                    yield return Plate(P(i), Q(i + 1), Q(i), r);
            }
        }
    }

    public static void Add(BodyBuilder b)
    {
        b.System = "运动系统";
        b.Tissue = Tissue.Muscle;
        b.Color = Palette.Muscle;
        b.Cell = 0.006f;
        b.K = 0.02f;

        b.Group = "头颈肌";
        b.Pair(
            "sternocleidomastoid",
            "胸锁乳突肌",
            "Sternocleidomastoid",
            "胸锁乳突肌起自胸骨柄和锁骨内侧端，止于颞骨乳突，一侧收缩使头向同侧倾斜、面转向对侧。",
            // From the mastoid down and forward across the neck, parting below into the sternal head on the manubrium
            // and the clavicular head on the clavicle's inner third.
            Tube([0.006f, 0.01f, 0.007f], V(0.05f, 1.535f, -0.018f), V(0.036f, 1.45f, 0.02f), V(0.02f, 1.378f, 0.07f)),
            Tube([0.0085f, 0.006f], V(0.038f, 1.445f, 0.022f), V(0.046f, 1.384f, 0.068f))
        );
        // The masseter is thinner than the neck's muscles: a finer grid keeps it whole wherever the grid falls.
        b.Cell = 0.004f;
        b.Pair(
            "masseter",
            "咬肌",
            "Masseter",
            "咬肌起自颧弓，止于下颌角外面，收缩时上提下颌骨，咬紧牙时可在面部摸到。",
            // A flat muscle on the ramus, about a centimetre thick: a tight blend of its own keeps it so.
            [
                new Blend(
                    Tube(
                        [0.006f, 0.0075f, 0.006f],
                        V(0.054f, 1.55f, 0.03f),
                        V(0.054f, 1.51f, 0.018f),
                        V(0.052f, 1.477f, 0.006f)
                    ),
                    0.004f
                ),
            ]
        );
        b.Cell = 0.006f;

        b.Group = "躯干肌";
        b.Cell = 0.0055f;
        b.Pair(
            "trapezius",
            "斜方肌",
            "Trapezius",
            "斜方肌位于项部和背上部的浅层，两侧合起来呈斜方形，能使肩胛骨向脊柱靠拢。",
            [
                // It arises on the outside of the skull: nothing of it reaches into the cranium.
                new Blend(
                    [
                        .. Tube([0.005f, 0.007f, 0.009f, 0.007f], Trapezius[0]),
                        .. Tube([0.008f, 0.01f, 0.007f], Trapezius[1][0], Trapezius[1][2], Trapezius[1][3]),
                        .. Tube([0.008f, 0.01f, 0.007f], Trapezius[2]),
                        .. Tube([0.008f, 0.009f, 0.007f], Trapezius[3]),
                        .. Tube([0.007f, 0.008f, 0.006f], Trapezius[4]),
                        .. Tube([0.006f, 0.007f, 0.006f], Trapezius[5]),
                        // The fibres arise from one line along the spines.
                        .. Tube(0.005f, [.. Trapezius.Select(f => f[0] with { X = 0.004f })]),
                        .. Sheet(0.0045f, Trapezius),
                    ],
                    b.K,
                    [Skeleton.CranialCavity.Grown(0.007f)]
                ),
            ]
        );
        b.Pair(
            "latissimus_dorsi",
            "背阔肌",
            "Latissimus dorsi",
            "背阔肌是全身最大的扁肌，位于背下部和胸侧部，使肱骨内收、旋内和后伸。",
            Tube([0.007f, 0.009f, 0.009f, 0.006f], LatissimusDorsi[0]),
            Tube([0.007f, 0.01f, 0.009f, 0.006f], LatissimusDorsi[1]),
            Tube([0.007f, 0.01f, 0.009f, 0.006f], LatissimusDorsi[2]),
            // One broad sheet from the spines and the crest, converging on the arm.
            Sheet(0.0045f, LatissimusDorsi)
        );
        b.Cell = 0.0065f;
        b.Pair(
            "erector_spinae",
            "竖脊肌",
            "Erector spinae",
            "竖脊肌纵列于脊柱两侧的沟内，起自骶骨背面和髂嵴后部，向上止于椎骨、肋骨和颞骨乳突，能使脊柱后伸。",
            // Thickest over the loins, where it shows between the latissimus and the sacrum; thinner up the chest.
            Tube(
                [0.009f, 0.015f, 0.016f, 0.014f, 0.012f, 0.009f, 0.006f],
                V(0.022f, 0.915f, -0.072f),
                V(0.03f, 0.98f, -0.066f),
                V(0.032f, 1.06f, -0.066f),
                V(0.034f, 1.14f, -0.086f),
                V(0.032f, 1.24f, -0.097f),
                V(0.026f, 1.32f, -0.09f),
                V(0.02f, 1.4f, -0.07f)
            )
        );
        b.Cell = 0.0055f;
        b.Pair(
            "serratus_anterior",
            "前锯肌",
            "Serratus anterior",
            "前锯肌以数个肌齿起自上8或9个肋骨外面，经肩胛骨前方止于肩胛骨内侧缘，能拉肩胛骨向前并使其紧贴胸廓。",
            Sheet(0.007f, SerratusAnterior)
        );
        b.Pair(
            "pectoralis_major",
            "胸大肌",
            "Pectoralis major",
            "胸大肌位于胸前壁浅层，呈扇形，止于肱骨大结节嵴，使肩关节内收、旋内和前屈。",
            Fan(
                V(0.03f, 1.376f, 0.075f),
                V(0.075f, 1.384f, 0.076f),
                V(0.172f, 1.305f, 0.02f),
                V(0.01f, 0, 0.03f),
                2,
                0.007f,
                0.011f,
                0.007f
            ),
            Fan(
                V(0.014f, 1.35f, 0.088f),
                V(0.022f, 1.205f, 0.106f),
                V(0.172f, 1.3f, 0.02f),
                V(0.012f, 0, 0.042f),
                4,
                0.007f,
                0.012f,
                0.007f
            )
        );
        b.Pair(
            "rectus_abdominis",
            "腹直肌",
            "Rectus abdominis",
            "腹直肌位于腹前壁正中线两侧，被3至4条腱划分成多个肌腹，能使脊柱前屈。",
            Tube([0.009f, 0.011f, 0.011f, 0.008f], RectusAbdominis[0]),
            Tube([0.009f, 0.011f, 0.011f, 0.008f], RectusAbdominis[1]),
            // A flat strap, not two cords.
            Sheet(0.008f, RectusAbdominis)
        );
        b.Pair(
            "external_oblique",
            "腹外斜肌",
            "External oblique",
            "腹外斜肌是腹前外侧壁最浅层的扁肌，肌纤维由外上斜向内下，下缘增厚形成腹股沟韧带。",
            Tube([0.008f, 0.011f, 0.008f], ExternalOblique[0]),
            Tube([0.008f, 0.011f, 0.008f], ExternalOblique[1]),
            Tube([0.008f, 0.011f, 0.008f], ExternalOblique[2]),
            Tube(0.006f, [.. ExternalOblique.Select(f => f[0])]),
            Tube(0.006f, [.. ExternalOblique.Select(f => f[^1])]),
            Sheet(0.0045f, ExternalOblique)
        );
        b.Cell = Abdomen.DiaphragmCell;
        b.K = 0.012f;
        b.One(
            "diaphragm",
            "膈",
            "Diaphragm",
            "膈是分隔胸腔和腹腔的穹窿形扁肌，收缩时穹窿下降，是最主要的呼吸肌。",
            [Abdomen.Diaphragm]
        );

        b.Cell = 0.0055f;
        b.K = 0.02f;
        b.Group = "上肢肌";
        b.Pair(
            "deltoid",
            "三角肌",
            "Deltoid",
            "三角肌从前、外、后三面包裹肩关节，形成肩部圆隆的外形，主要使肩关节外展。",
            Over(
                V(0.178f, 1.35f, -0.012f),
                0.036f,
                V(0.205f, 1.245f, 0.0f),
                0.008f,
                0.012f,
                0.005f,
                V(0.12f, 1.388f, 0.035f),
                V(0.152f, 1.395f, 0.022f),
                V(0.18f, 1.398f, -0.005f),
                V(0.16f, 1.385f, -0.05f),
                V(0.13f, 1.37f, -0.075f)
            )
        );
        b.Pair(
            "biceps_brachii",
            "肱二头肌",
            "Biceps brachii",
            "肱二头肌位于上臂前面，有长、短两个头，止于桡骨粗隆，能屈肘关节并使前臂旋后。",
            Tube(
                [0.005f, 0.016f, 0.018f, 0.008f, 0.004f],
                V(0.16f, 1.34f, 0.008f),
                V(0.185f, 1.27f, 0.025f),
                V(0.2f, 1.19f, 0.03f),
                V(0.215f, 1.11f, 0.02f),
                V(0.228f, 1.075f, 0.01f)
            )
        );
        b.Pair(
            "triceps_brachii",
            "肱三头肌",
            "Triceps brachii",
            "肱三头肌位于上臂后面，有三个头，以共同的腱止于尺骨鹰嘴，能伸肘关节。",
            Tube(
                [0.008f, 0.02f, 0.02f, 0.012f, 0.007f],
                V(0.165f, 1.32f, -0.04f),
                V(0.19f, 1.26f, -0.042f),
                V(0.2f, 1.19f, -0.04f),
                V(0.205f, 1.13f, -0.032f),
                V(0.207f, 1.1f, -0.027f)
            )
        );
        b.Cell = 0.0065f;
        b.Pair(
            "brachioradialis",
            "肱桡肌",
            "Brachioradialis",
            "肱桡肌位于前臂前外侧，起自肱骨外上髁上方，止于桡骨茎突，能屈肘关节。",
            Tube(
                [0.007f, 0.014f, 0.01f, 0.004f],
                V(0.222f, 1.15f, -0.004f),
                V(0.248f, 1.05f, 0.012f),
                V(0.26f, 0.95f, 0.012f),
                V(0.27f, 0.85f, 0.008f)
            )
        );
        b.Pair(
            "flexor_digitorum_superficialis",
            "指浅屈肌",
            "Flexor digitorum superficialis",
            "指浅屈肌位于前臂前面，起自肱骨内上髁和桡、尺骨前面，四条腱止于第2至第5指的中节指骨，能屈腕和屈指。",
            Tube(
                [0.009f, 0.018f, 0.013f, 0.005f],
                V(0.192f, 1.082f, 0.006f),
                V(0.215f, 1.0f, 0.02f),
                V(0.238f, 0.91f, 0.016f),
                V(0.252f, 0.84f, 0.01f)
            )
        );
        b.Pair(
            "extensor_digitorum",
            "指伸肌",
            "Extensor digitorum",
            "指伸肌位于前臂后面，起自肱骨外上髁，四条腱经手背止于第2至第5指，能伸指和伸腕。",
            Tube(
                [0.008f, 0.015f, 0.011f, 0.004f],
                V(0.238f, 1.08f, -0.014f),
                V(0.245f, 1.0f, -0.016f),
                V(0.253f, 0.91f, -0.012f),
                V(0.258f, 0.84f, -0.006f)
            )
        );

        b.Cell = 0.0065f;
        b.Group = "下肢肌";
        b.K = 0.02f;
        b.Pair(
            "gluteus_maximus",
            "臀大肌",
            "Gluteus maximus",
            "臀大肌是臀部最大的肌，形成臀部的膨隆，能使髋关节后伸和旋外。",
            // A thick quadrilateral sheet of coarse parallel bundles, thickest over the middle of the buttock.
            Sheet(0.008f, GluteusMaximus),
            GluteusMaximus.SelectMany(f => Tube([0.007f, 0.01f, 0.011f, 0.009f, 0.006f], f)),
            Tube(0.008f, [.. GluteusMaximus.Select(f => f[0])]),
            Tube(0.007f, [.. GluteusMaximus.Select(f => f[^1])])
        );
        b.Pair(
            "gluteus_medius",
            "臀中肌",
            "Gluteus medius",
            "臀中肌位于臀部外上方，前上部位于皮下，后下部被臀大肌覆盖，止于股骨大转子，能使髋关节外展。",
            Sheet(0.009f, GluteusMedius),
            Tube(0.009f, [.. GluteusMedius.Select(f => f[0])])
        );
        // The thigh's and the leg's muscles are drawn on the limb upright and stand with it.
        b.Pair(
            "quadriceps_femoris",
            "股四头肌",
            "Quadriceps femoris",
            "股四头肌是全身体积最大的肌，有四个头，向下形成髌韧带止于胫骨粗隆，是膝关节强有力的伸肌。",
            LowerLimb.Stood(
                b.K,
                // Rectus femoris from the anterior inferior iliac spine down the front.
                Tube(
                    [0.008f, 0.022f, 0.019f, 0.008f],
                    V(0.106f, 0.925f, 0.045f),
                    V(0.108f, 0.78f, 0.072f),
                    V(0.105f, 0.63f, 0.068f),
                    V(0.102f, 0.535f, 0.048f)
                ),
                // Vastus lateralis, the largest, down the side.
                Tube(
                    [0.015f, 0.03f, 0.025f, 0.01f],
                    V(0.135f, 0.84f, 0.01f),
                    V(0.145f, 0.72f, 0.03f),
                    V(0.135f, 0.6f, 0.035f),
                    V(0.115f, 0.53f, 0.035f)
                ),
                // Vastus medialis, swelling low on the inner side above the knee.
                Tube(
                    [0.012f, 0.02f, 0.026f, 0.01f],
                    V(0.09f, 0.78f, 0.035f),
                    V(0.08f, 0.65f, 0.04f),
                    V(0.082f, 0.56f, 0.035f),
                    V(0.095f, 0.525f, 0.04f)
                ),
                // Vastus lateralis wraps back round the femur to the hamstrings.
                Tube(
                    [0.014f, 0.02f, 0.012f],
                    V(0.138f, 0.82f, -0.012f),
                    V(0.138f, 0.7f, -0.016f),
                    V(0.125f, 0.58f, -0.008f)
                ),
                // Vastus intermedius on the femur's front, under and between the other three: the four heads are
                // one mass.
                Tube(
                    [0.018f, 0.024f, 0.02f, 0.012f],
                    V(0.122f, 0.83f, 0.022f),
                    V(0.118f, 0.72f, 0.03f),
                    V(0.11f, 0.61f, 0.03f),
                    V(0.104f, 0.535f, 0.03f)
                ),
                // The tendon over the patella, going on below it as the patellar ligament to the tibial tuberosity.
                Tube(
                    [0.008f, 0.005f, 0.005f, 0.0055f],
                    V(0.102f, 0.535f, 0.047f),
                    V(0.102f, 0.506f, 0.043f),
                    V(0.102f, 0.482f, 0.04f),
                    V(0.101f, 0.43f, 0.03f)
                )
            )
        );
        b.Pair(
            "adductor_longus",
            "长收肌",
            "Adductor longus",
            "长收肌位于大腿内侧上部，起自耻骨体前面，止于股骨粗线，能使髋关节内收。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.018f, 0.015f, 0.007f],
                    V(0.028f, 0.87f, 0.046f),
                    V(0.055f, 0.8f, 0.032f),
                    V(0.085f, 0.72f, 0.012f),
                    V(0.108f, 0.66f, -0.008f)
                )
            )
        );
        b.Pair(
            "adductor_magnus",
            "大收肌",
            "Adductor magnus",
            "大收肌是大腿内侧最大的肌，起自坐骨结节和坐骨支、耻骨下支，止于股骨粗线和收肌结节。",
            LowerLimb.Stood(
                b.K,
                Sheet(0.009f, AdductorMagnus),
                Tube([0.01f, 0.016f, 0.008f], AdductorMagnus[1]),
                Tube([0.012f, 0.018f, 0.008f], AdductorMagnus[2]),
                Tube([0.012f, 0.016f, 0.007f], AdductorMagnus[3])
            )
        );
        b.Pair(
            "sartorius",
            "缝匠肌",
            "Sartorius",
            "缝匠肌是全身最长的肌，起自髂前上棘，斜向内下止于胫骨上端内侧面。",
            // A strap from the anterior superior iliac spine across the front of the thigh, behind the medial condyle.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.006f, 0.0085f, 0.009f, 0.0085f, 0.008f, 0.0065f, 0.005f, 0.0045f],
                    V(0.113f, 0.958f, 0.055f),
                    V(0.106f, 0.885f, 0.076f),
                    V(0.09f, 0.78f, 0.082f),
                    V(0.072f, 0.68f, 0.066f),
                    V(0.062f, 0.58f, 0.022f),
                    V(0.064f, 0.5f, -0.014f),
                    V(0.075f, 0.45f, -0.004f),
                    V(0.084f, 0.422f, 0.012f)
                )
            )
        );
        b.Pair(
            "biceps_femoris",
            "股二头肌",
            "Biceps femoris",
            "股二头肌位于大腿后面外侧，止于腓骨头，能屈膝关节、伸髋关节。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.012f, 0.024f, 0.022f, 0.01f, 0.007f],
                    V(0.055f, 0.82f, -0.03f),
                    V(0.09f, 0.72f, -0.056f),
                    V(0.116f, 0.6f, -0.052f),
                    V(0.13f, 0.5f, -0.034f),
                    V(0.134f, 0.452f, -0.026f)
                )
            )
        );
        b.Cell = 0.005f;
        b.Pair(
            "semitendinosus",
            "半腱肌",
            "Semitendinosus",
            "半腱肌位于大腿后面内侧，下部为细长的腱，止于胫骨上端内侧。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.011f, 0.02f, 0.016f, 0.007f, 0.005f],
                    V(0.05f, 0.818f, -0.03f),
                    V(0.068f, 0.7f, -0.054f),
                    V(0.076f, 0.58f, -0.048f),
                    V(0.074f, 0.5f, -0.03f),
                    V(0.082f, 0.432f, -0.002f)
                )
            )
        );
        b.Pair(
            "gastrocnemius",
            "腓肠肌",
            "Gastrocnemius",
            "腓肠肌以内、外侧两个头起自股骨内、外侧髁，向下移行为跟腱止于跟骨结节，能屈踝关节。",
            // The medial head is the larger and reaches lower; both swell behind the leg's upper third.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.025f, 0.022f, 0.007f],
                    V(0.082f, 0.49f, -0.035f),
                    V(0.086f, 0.4f, -0.062f),
                    V(0.094f, 0.3f, -0.056f),
                    V(0.1f, 0.21f, -0.045f)
                ),
                Tube(
                    [0.01f, 0.022f, 0.018f, 0.007f],
                    V(0.118f, 0.49f, -0.035f),
                    V(0.116f, 0.405f, -0.058f),
                    V(0.108f, 0.32f, -0.052f),
                    V(0.1f, 0.21f, -0.045f)
                ),
                Tube(
                    [0.007f, 0.005f, 0.006f],
                    V(0.1f, 0.2f, -0.042f),
                    V(0.1f, 0.1f, -0.047f),
                    V(0.103f, 0.035f, -0.068f)
                )
            )
        );
        b.Pair(
            "soleus",
            "比目鱼肌",
            "Soleus",
            "比目鱼肌位于腓肠肌深面，形似比目鱼，与腓肠肌合称小腿三头肌。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.022f, 0.018f, 0.008f],
                    V(0.118f, 0.44f, -0.03f),
                    V(0.104f, 0.33f, -0.038f),
                    V(0.1f, 0.22f, -0.036f),
                    V(0.1f, 0.15f, -0.042f)
                ),
                // Broader than the gastrocnemius, so that it shows on both sides below the bellies.
                [Ell(V(0.103f, 0.28f, -0.038f), V(0.03f, 0.08f, 0.016f))]
            )
        );
        b.Cell = 0.0065f;
        b.Pair(
            "fibularis_longus",
            "腓骨长肌",
            "Fibularis longus",
            "腓骨长肌位于小腿外侧，起自腓骨外侧面，其腱经外踝后方绕至足底，能使足跖屈和外翻。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.008f, 0.013f, 0.009f, 0.004f, 0.004f],
                    V(0.134f, 0.43f, -0.012f),
                    V(0.138f, 0.33f, -0.01f),
                    V(0.134f, 0.2f, -0.018f),
                    V(0.132f, 0.09f, -0.028f),
                    V(0.13f, 0.05f, -0.015f)
                )
            )
        );
        b.Pair(
            "tibialis_anterior",
            "胫骨前肌",
            "Tibialis anterior",
            "胫骨前肌位于小腿前外侧，紧贴胫骨外侧面，能使足背屈和内翻。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.008f, 0.013f, 0.01f, 0.004f, 0.004f],
                    V(0.115f, 0.44f, 0.012f),
                    V(0.116f, 0.34f, 0.02f),
                    V(0.11f, 0.22f, 0.018f),
                    V(0.095f, 0.09f, 0.02f),
                    V(0.09f, 0.035f, 0.052f)
                )
            )
        );
        b.Pair(
            "gracilis",
            "股薄肌",
            "Gracilis",
            "股薄肌位于大腿内侧最浅层，起自耻骨下支，止于胫骨上端内侧面，能使髋关节内收、屈膝关节。",
            // A long thin strap down the inner thigh, behind the sartorius at the knee.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.007f, 0.01f, 0.009f, 0.007f, 0.005f, 0.004f],
                    V(0.02f, 0.852f, 0.03f),
                    V(0.042f, 0.77f, 0.012f),
                    V(0.056f, 0.66f, -0.008f),
                    V(0.064f, 0.56f, -0.02f),
                    V(0.07f, 0.49f, -0.024f),
                    V(0.083f, 0.428f, 0.004f)
                )
            )
        );
    }

    /// <summary>
    /// The gluteus maximus' fibres, top to bottom: from the back of the iliac crest, the sacrum and the coccyx down and
    /// out over the buttock to the iliotibial tract and the femur's gluteal tuberosity.
    /// </summary>
    private static readonly Vector3[][] GluteusMaximus =
    [
        [
            V(0.052f, 0.962f, -0.074f),
            V(0.081f, 0.931f, -0.088f),
            Stands(0.111f, 0.901f, -0.078f),
            Stands(0.135f, 0.875f, -0.048f),
            Stands(0.15f, 0.86f, -0.02f),
        ],
        [
            V(0.042f, 0.937f, -0.082f),
            V(0.074f, 0.908f, -0.099f),
            Stands(0.106f, 0.88f, -0.087f),
            Stands(0.133f, 0.856f, -0.052f),
            Stands(0.149f, 0.842f, -0.019f),
        ],
        [
            V(0.035f, 0.913f, -0.089f),
            V(0.068f, 0.886f, -0.107f),
            Stands(0.102f, 0.86f, -0.094f),
            Stands(0.129f, 0.837f, -0.055f),
            Stands(0.146f, 0.824f, -0.018f),
        ],
        [
            V(0.031f, 0.892f, -0.093f),
            V(0.064f, 0.866f, -0.11f),
            Stands(0.096f, 0.84f, -0.096f),
            Stands(0.124f, 0.819f, -0.056f),
            Stands(0.14f, 0.806f, -0.02f),
        ],
        [
            V(0.028f, 0.871f, -0.091f),
            V(0.058f, 0.846f, -0.106f),
            Stands(0.089f, 0.822f, -0.092f),
            Stands(0.115f, 0.801f, -0.055f),
            Stands(0.13f, 0.789f, -0.021f),
        ],
        [
            V(0.024f, 0.85f, -0.086f),
            V(0.052f, 0.827f, -0.097f),
            Stands(0.08f, 0.803f, -0.084f),
            Stands(0.104f, 0.784f, -0.052f),
            Stands(0.118f, 0.772f, -0.022f),
        ],
    ];

    /// <summary>The gluteus medius' fibres, front to back: a fan from under the iliac crest to the greater trochanter.</summary>
    private static readonly Vector3[][] GluteusMedius =
    [
        [V(0.128f, 0.966f, 0.034f), V(0.142f, 0.93f, 0.016f), Stands(0.137f, 0.894f, 0.0f)],
        [V(0.14f, 0.984f, 0.006f), V(0.15f, 0.94f, -0.002f), Stands(0.139f, 0.893f, -0.006f)],
        [V(0.118f, 0.99f, -0.03f), V(0.138f, 0.94f, -0.03f), Stands(0.137f, 0.892f, -0.012f)],
        [V(0.09f, 0.958f, -0.056f), V(0.122f, 0.926f, -0.05f), Stands(0.133f, 0.89f, -0.016f)],
    ];

    /// <summary>
    /// The adductor magnus' fibres, front to back, drawn on the upright limb: from the ischiopubic ramus and the
    /// ischial tuberosity out to the linea aspera down the femur's back, the last down to the adductor tubercle.
    /// </summary>
    private static readonly Vector3[][] AdductorMagnus =
    [
        [V(0.03f, 0.84f, 0.024f), V(0.07f, 0.8f, 0.0f), V(0.112f, 0.78f, -0.014f)],
        [V(0.04f, 0.826f, 0.004f), V(0.075f, 0.73f, -0.014f), V(0.108f, 0.68f, -0.016f)],
        [V(0.05f, 0.816f, -0.015f), V(0.078f, 0.68f, -0.026f), V(0.104f, 0.58f, -0.016f)],
        [V(0.055f, 0.815f, -0.025f), V(0.07f, 0.66f, -0.036f), V(0.068f, 0.52f, -0.012f)],
    ];

    private static Vector3 Stands(float x, float y, float z) => LowerLimb.At(V(x, y, z));
}

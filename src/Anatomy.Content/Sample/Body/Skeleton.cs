using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The skull, the girdles and the limb bones of a 1.70 m adult standing in the anatomical position.</summary>
internal static partial class Skeleton
{
    public static void Add(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Bone;
        b.Color = Palette.Bone;

        b.Group = "颅骨";
        b.Cell = 0.0042f;
        b.K = CraniumK;
        // The frontal keeps the table's first place; the cranium's other bones come after the table.
        AddCranialBones(b, Cranium(b.K), true);
        b.Lensed(CraniumLens);
        b.K = 0.006f;
        b.Cell = 0.0038f;
        b.One(
            "mandible",
            "下颌骨",
            "Mandible",
            "下颌骨是颅骨中唯一能活动的骨，与颞骨构成颞下颌关节。",
            [Mandible(b.K)]
        );
        // Small and slender: on a grid of its own, in a tight blend that keeps its U open.
        b.Cell = 0.0018f;
        b.K = 0.0015f;
        b.One("hyoid", "舌骨", "Hyoid bone", "舌骨呈马蹄铁形，位于下颌骨下方，不与其他骨构成关节。", Hyoid());
        b.K = 0.006f;

        b.Group = "上肢骨";
        b.Child = "上肢带骨";
        b.Cell = 0.0026f;
        b.Pair(
            "clavicle",
            "锁骨",
            "Clavicle",
            "锁骨呈S形，内侧端连胸骨柄，外侧端连肩峰，是上肢与躯干之间唯一的骨性连结。",
            Clavicle()
        );
        // The blade is broad and plain: a grid a little coarser than the clavicle's holds it.
        b.Cell = 0.003f;
        var lat = V(0.148f, 1.345f, -0.04f);
        // The superior angle level with the second thoracic spine, the inferior with the seventh: some 15 cm tall,
        // 10 cm from the medial border to the glenoid, a flat blade turned some 35 degrees to face forward and out.
        var sup = V(0.062f, 1.349f, -0.1f);
        var root = V(0.055f, 1.322f, -0.109f);
        var inf = V(0.083f, 1.205f, -0.117f);
        var mid = V(0.104f, 1.29f, -0.107f);
        b.Pair(
            "scapula",
            "肩胛骨",
            "Scapula",
            "肩胛骨是贴于胸廓后外侧的三角形扁骨，其关节盂与肱骨头构成肩关节。",
            [
                Plate(sup, root, mid, 0.0033f),
                Plate(root, inf, mid, 0.0033f),
                Plate(inf, lat, mid, 0.0033f),
                Plate(lat, sup, mid, 0.0033f),
            ],
            Tube(0.004f, lat, inf),
            ScapularSpine(),
            Tube(0.005f, V(0.14f, 1.35f, -0.03f), V(0.145f, 1.36f, 0.005f), V(0.14f, 1.355f, 0.02f)),
            [Ell(V(0.153f, 1.347f, -0.02f), V(0.006f, 0.017f, 0.012f)), Ball(lat, 0.007f)]
        );

        b.Child = "自由上肢骨";
        // A little finer than the forearm's bones, for the trochlea's waist between its lips.
        b.Cell = 0.003f;
        b.Pair(
            "humerus",
            "肱骨",
            "Humerus",
            "肱骨是上臂的长骨，上端肱骨头与肩胛骨关节盂相关节，下端参与构成肘关节。",
            // The head close under the acromion.
            [Ball(V(0.178f, 1.358f, -0.012f), 0.023f), Ell(V(0.19f, 1.347f, 0.004f), V(0.012f, 0.015f, 0.012f))],
            [
                Shaft(
                    [0.012f, 0.0105f, 0.0105f, 0.0115f],
                    V(0.182f, 1.335f, -0.008f),
                    V(0.195f, 1.25f, -0.005f),
                    V(0.205f, 1.16f, -0.003f),
                    V(0.209f, 1.115f, -0.003f)
                ),
            ],
            HumerusEnd
        );
        b.Cell = 0.0035f;
        b.Pair(
            "radius",
            "桡骨",
            "Radius",
            "桡骨位于前臂外侧，下端与腕骨构成桡腕关节。",
            ProximalRadius,
            [
                Shaft(
                    [0.006f, 0.006f, 0.0085f, 0.0095f, Carpus.RadiusEndRadius],
                    V(0.2235f, 1.054f, 0.0055f),
                    V(0.225f, 1.042f, 0.006f),
                    V(0.236f, 1.0f, 0.008f),
                    V(0.255f, 0.9f, 0.008f),
                    Carpus.RadiusEnd
                ),
            ]
        );
        b.Pair(
            "ulna",
            "尺骨",
            "Ulna",
            "尺骨位于前臂内侧，上端的鹰嘴是肘后可摸到的骨性标志。",
            [
                ProximalUlna,
                Shaft(
                    [0.0095f, 0.008f, 0.006f, 0.008f],
                    V(0.204f, 1.058f, -0.006f),
                    V(0.21f, 1.0f, -0.006f),
                    V(0.228f, 0.9f, -0.005f),
                    Carpus.UlnaEnd
                ),
            ]
        );
        // The carpus was one part; its bones are parts of their own after the table.
        b.Retire(2);
        b.Cell = 0.0024f;
        // Five bones side by side: a wide blend would swell their shafts together into rings.
        b.K = 0.002f;
        b.Pair(
            "metacarpals",
            "掌骨",
            "Metacarpal bones",
            "掌骨共5块，由桡侧向尺侧依次为第1至第5掌骨，第1掌骨最短最粗。",
            Metacarpals()
        );
        // Fingers and toes are bones of their own: no blend between neighbours.
        b.K = 0.002f;
        b.Pair(
            "phalanges_hand",
            "指骨",
            "Phalanges of hand",
            "指骨共14块，拇指2节，其余各指3节。",
            [
                .. Digits.FingerJoints.SelectMany(f => Phalanges(f, 0.0045f)),
                // The thumb's two.
                .. Phalanges(Digits.Thumb[1..], 0.0048f),
            ]
        );

        b.K = 0.006f;
        b.Group = "下肢骨";
        b.Child = "下肢带骨";
        b.Sex = Sex.Male;
        b.Cell = HipCell;
        b.Pair("hip_bone", "髋骨", "Hip bone", HipInfo, HipBone(false));
        b.Cell = 0.0045f;
        b.Sex = Sex.Both;

        b.Child = "自由下肢骨";
        // Drawn with the knee under the hip; the limb then stands leaned in (see LowerLimb).
        b.Pair(
            "femur",
            "股骨",
            "Femur",
            "股骨是人体最长最结实的长骨，约占身高的四分之一，股骨头与髋臼构成髋关节。",
            LowerLimb.Stood(
                b.K,
                [Ball(Head, 0.0235f)],
                Tube(0.015f, V(0.09f, 0.887f, 0.013f), V(0.115f, 0.872f, 0.005f)),
                // The greater trochanter at the side, the lesser behind and in.
                [Ell(V(0.128f, 0.88f, -0.005f), V(0.014f, 0.02f, 0.016f)), Ball(V(0.105f, 0.845f, -0.008f), 0.008f)],
                [
                    Shaft(
                        [0.016f, 0.0135f, 0.0135f, 0.016f],
                        V(0.122f, 0.86f, 0),
                        V(0.115f, 0.75f, 0.01f),
                        V(0.105f, 0.6f, 0.008f),
                        V(0.1f, 0.515f, 0)
                    ),
                    // The linea aspera down the back of the shaft, where the adductors and the vasti take hold.
                    Shaft(
                        [0.006f, 0.006f, 0.006f],
                        V(0.114f, 0.8f, -0.008f),
                        V(0.11f, 0.7f, -0.006f),
                        V(0.104f, 0.58f, -0.008f)
                    ),
                    Knee,
                ]
            )
        );
        b.Cell = 0.003f;
        // In the quadriceps tendon, in front of the femur's patellar surface: its broad base up, its apex down.
        b.Pair(
            "patella",
            "髌骨",
            "Patella",
            "髌骨是人体最大的籽骨，位于股四头肌腱内。",
            LowerLimb.Stood(
                0.006f,
                [
                    Ell(V(0.102f, 0.511f, 0.029f), V(0.021f, 0.016f, 0.009f)),
                    Ell(V(0.102f, 0.495f, 0.03f), V(0.012f, 0.013f, 0.008f)),
                ]
            )
        );
        b.Cell = 0.0045f;
        // The leg's shafts run straight down: their grid spread out along them keeps their round sections for a few
        // times fewer triangles.
        b.Lens = new(new(0.11f, 0.4f, 0.3f, 0.02f));
        b.Pair(
            "tibia",
            "胫骨",
            "Tibia",
            "胫骨位于小腿内侧，是小腿主要的承重骨，下端内侧突起为内踝。",
            LowerLimb.Stood(
                b.K,
                // The plateau: the two condyles under the femur's, broader than the shaft, and the tuberosity in front
                // where the patellar ligament ends.
                [
                    new Blend(
                        [
                            Ell(V(0.1f, 0.455f, -0.006f), V(0.035f, 0.015f, 0.026f)),
                            Ell(V(0.1f, 0.434f, -0.004f), V(0.03f, 0.026f, 0.022f)),
                            Ell(V(0.101f, 0.424f, 0.02f), V(0.009f, 0.014f, 0.007f)),
                        ],
                        0.012f
                    ),
                ],
                [
                    Shaft(
                        [0.02f, 0.013f, 0.0115f, 0.016f],
                        V(0.1f, 0.44f, -0.002f),
                        V(0.098f, 0.35f, 0.004f),
                        V(0.095f, 0.18f, 0),
                        V(0.095f, 0.09f, -0.004f)
                    ),
                    // Its anterior border, the shin.
                    Shaft(
                        [0.005f, 0.005f, 0.005f],
                        V(0.1f, 0.41f, 0.016f),
                        V(0.098f, 0.3f, 0.014f),
                        V(0.096f, 0.16f, 0.01f)
                    ),
                ],
                Foot.TibiaEnd
            )
        );
        b.Cell = 0.003f;
        // Apart from the tibia by the interosseous space; its head below the lateral condyle, at the back of the side.
        b.Pair(
            "fibula",
            "腓骨",
            "Fibula",
            "腓骨细长，位于小腿外侧，下端形成外踝。",
            LowerLimb.Stood(
                b.K,
                [Ell(V(0.131f, 0.441f, -0.02f), V(0.011f, 0.011f, 0.01f)), Ball(V(0.134f, 0.451f, -0.024f), 0.005f)],
                [
                    Shaft(
                        [0.008f, 0.006f, 0.0065f],
                        V(0.13f, 0.435f, -0.02f),
                        V(0.128f, 0.25f, -0.016f),
                        V(0.1265f, 0.075f, -0.013f)
                    ),
                ],
                [Foot.LateralMalleolus]
            )
        );
        b.Lens = null;
        // The foot's bones on a finer grid of their own, which keeps the joint lines between them.
        b.Cell = 0.0025f;
        // The tarsus was one part; its bones are parts of their own after the table.
        b.Retire(2);
        b.Cell = 0.0024f;
        b.K = 0.002f;
        b.Pair(
            "metatarsals",
            "跖骨",
            "Metatarsal bones",
            "跖骨共5块，与跗骨、趾骨相连，和足弓的形成密切相关。",
            FootBones.Metatarsals()
        );
        b.Pair(
            "phalanges_foot",
            "趾骨",
            "Phalanges of foot",
            "趾骨共14块，拇趾2节，其余各趾3节。",
            FootBones.Toe(Digits.GreatToe.Base, Digits.GreatToe.Tip, [0.58f, 0.42f], 0.0085f),
            Digits.Toes.SelectMany(t => Toe(t.Base, t.Tip))
        );
        b.Child = "";
    }

    /// <summary>
    /// The spine of the scapula, a plate standing out of the blade from the medial border to its crest, rising out to
    /// the acromion, a flat oblong shelf over the shoulder joint.
    /// </summary>
    private static Shape[] ScapularSpine()
    {
        Vector3[] foot = [V(0.057f, 1.322f, -0.109f), V(0.1f, 1.336f, -0.1f), V(0.135f, 1.354f, -0.074f)];
        Vector3[] crest = [V(0.058f, 1.325f, -0.117f), V(0.1f, 1.346f, -0.113f), V(0.142f, 1.372f, -0.088f)];
        var ridge = new List<Shape>();
        for (var i = 0; i + 1 < foot.Length; i++)
        {
            ridge.Add(Plate(foot[i], foot[i + 1], crest[i + 1], 0.0028f));
            ridge.Add(Plate(foot[i], crest[i + 1], crest[i], 0.0028f));
        }
        var (back, outer, front, inner) = (
            V(0.142f, 1.374f, -0.088f),
            V(0.176f, 1.386f, -0.056f),
            V(0.185f, 1.391f, -0.012f),
            V(0.163f, 1.39f, -0.008f)
        );
        return
        [
            .. ridge,
            .. Tube(0.0033f, crest),
            Plate(back, outer, front, 0.0035f),
            Plate(back, front, inner, 0.0035f),
        ];
    }

    /// <summary>
    /// The clavicle, an S seen from above: its medial two thirds round and bowed forward from the bulbous sternal end,
    /// its lateral third flattened and bowed back to the acromion.
    /// </summary>
    private static Shape[] Clavicle()
    {
        Vector3[] line =
        [
            V(0.027f, 1.374f, 0.067f),
            V(0.055f, 1.381f, 0.075f),
            V(0.095f, 1.388f, 0.065f),
            V(0.126f, 1.393f, 0.042f),
            V(0.148f, 1.396f, 0.018f),
            V(0.17f, 1.395f, 0.0f),
        ];
        var lateral = Shapes.Tube.Path(line[2..], 4);
        var n = lateral.Count;
        // Across the flat part the bar is wide from front to back, thin from above down.
        Vector3 Across(int k) =>
            Vector3.Normalize(
                Vector3.Cross(lateral[Math.Min(k + 1, n - 1)] - lateral[Math.Max(k - 1, 0)], Vector3.UnitY)
            ) * float.Lerp(0.0015f, 0.0062f, k / (n - 1f));
        return
        [
            new Blend(Tube([0.0088f, 0.0068f, 0.0064f, 0.006f], line[..4]), Spine.Seamless),
            new Blend(
                Ribbon.Sweep(
                    [.. lateral.Select((p, k) => p + Across(k))],
                    [.. lateral.Select((p, k) => p - Across(k))],
                    [.. lateral.Select((_, k) => float.Lerp(0.0052f, 0.0034f, k / (n - 1f)))]
                ),
                Spine.Seamless
            ),
        ];
    }

    /// <summary>
    /// The femur's lower end, drawn under the hip: the two condyles rounded below and behind, the medial the larger,
    /// joined in front by the patellar surface, the intercondylar fossa between them behind, an epicondyle each side.
    /// </summary>
    private static readonly Shape Knee = new Blend(
        [
            Ell(V(0.1f, 0.512f, -0.002f), V(0.028f, 0.026f, 0.019f)),
            Ell(V(0.121f, 0.492f, -0.01f), V(0.016f, 0.02f, 0.026f)),
            Ell(V(0.079f, 0.491f, -0.01f), V(0.017f, 0.021f, 0.027f)),
            Ell(V(0.1f, 0.5f, 0.012f), V(0.031f, 0.021f, 0.016f)),
            Ball(V(0.133f, 0.498f, -0.006f), 0.007f),
            Ball(V(0.066f, 0.5f, -0.006f), 0.008f),
        ],
        0.006f,
        [Ell(V(0.1f, 0.478f, -0.03f), V(0.007f, 0.02f, 0.018f))],
        0.004f
    );

    /// <summary>The hip bone's grid: fine enough for the thin iliac fossa.</summary>
    private const float HipCell = 0.0038f;

    private const string HipInfo = "髋骨由髂骨、坐骨和耻骨融合而成，三骨会合于髋臼。";

    /// <summary>The female pelvis after the rest of the table, so that no earlier part changes its id.</summary>
    public static void AddFemalePelvis(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Bone;
        b.Color = Palette.Bone;
        b.Group = "下肢骨";
        b.Child = "下肢带骨";
        b.Cell = HipCell;
        b.K = 0.006f;
        b.Sex = Sex.Female;
        b.Pair("hip_bone_f", "髋骨", "Hip bone", HipInfo + "女性骨盆宽而浅，耻骨下角较大。", HipBone(true));
        b.Sex = Sex.Both;
        b.Child = "";
    }

    /// <summary>
    /// A point on the male ilium where the female one has it: a little lower, hardly wider, as the crests of the two
    /// sexes span about the same.
    /// </summary>
    public static Vector3 Flared(Vector3 v, bool female) => female ? V(v.X + 0.001f, v.Y - 0.012f, v.Z) : v;

    /// <summary>
    /// A point on the ischium below the cup, moved out in her and in in him by a share of the sex's shift: her lesser
    /// pelvis is the wider and rounder, its spines and tuberosities further apart.
    /// </summary>
    private static Vector3 Ischial(Vector3 v, bool female, float share) =>
        V(v.X + share * (female ? 0.007f : -0.004f), v.Y, v.Z);

    /// <summary>
    /// The hip bone around its acetabulum. The female one sets its ilium lower, widens the lesser pelvis and opens the
    /// pubic arch, the male one narrows both, while the acetabulum, where the femur sits, stays put.
    /// </summary>
    private static Shape[][] HipBone(bool female)
    {
        Vector3 Ilium(Vector3 v) => Flared(v, female);
        Vector3 Ischium(Vector3 v, float share = 1) => Ischial(v, female, share);
        // The inferior rami leave the symphysis at a wide angle in her, a narrow one in him; her symphysis stands
        // further forward, for the deeper inlet.
        Vector3 Arch(Vector3 v) =>
            female
                ? V(
                    v.X + 0.014f * (1 - Math.Abs(v.Z) / 0.07f),
                    v.Y + 0.005f,
                    v.Z + 0.02f * Math.Clamp(v.Z / 0.066f, 0, 1)
                )
                : V(v.X - 0.017f * (1 - Math.Abs(v.Z) / 0.07f), v.Y - 0.008f * (1 - Math.Abs(v.Z) / 0.07f), v.Z);
        // The crest tops out level with the fourth lumbar vertebra; the anterior superior spine stands over the pubis.
        // Seen from above it is an S: convex outward in front to the tubercle, concave outward behind to the
        // posterior superior spine.
        Vector3[] crest =
        [
            Ilium(V(0.115f, 0.962f, 0.052f)),
            Ilium(V(0.135f, 0.995f, 0.012f)),
            Ilium(V(0.112f, 1.002f, -0.03f)),
            Ilium(V(0.086f, 0.986f, -0.05f)),
            Ilium(V(0.068f, 0.962f, -0.064f)),
            Ilium(V(0.056f, 0.935f, -0.08f)),
        ];
        // Under it, from the anterior inferior spine over the acetabulum and along the arcuate line to the
        // auricular surface at the sacroiliac joint.
        Vector3[] below =
        [
            V(0.106f, 0.934f, 0.046f),
            V(0.094f, 0.912f, 0.024f),
            V(0.08f, 0.902f, -0.004f),
            V(0.066f, 0.908f, -0.03f),
            V(0.063f, 0.904f, -0.036f),
            V(0.062f, 0.912f, -0.038f),
        ];
        // The body of the ilium ends behind at the posterior inferior spine, under the auricular part: below it the
        // greater sciatic notch runs forward to the back of the acetabulum, and no bone meets the sacrum.
        var si = V(0.056f, 0.901f, -0.06f);
        var roof = V(0.09f, 0.91f, 0.012f);
        var back = V(0.075f, 0.885f, -0.018f);
        Shape[][] bone =
        [
            [Wing(crest, below), Plate(si, back, roof, 0.004f), .. Auricular],
            Tube(0.0075f, crest),
            [
                new Clip(
                    new Shell(Ball(V(0.085f, 0.89f, 0.015f), 0.027f), 0.0035f),
                    V(0.085f, 0.89f, 0.015f),
                    V(-1, 0.5f, -0.2f)
                ),
            ],
            Tube(0.008f, V(0.075f, 0.9f, 0.03f), Arch(V(0.045f, 0.885f, 0.058f)), Arch(V(0.012f, 0.872f, 0.068f))),
            // The pubic body, its flat medial face a couple of millimetres off the midline facing the symphysis' disc.
            [new Clip(Symphysis(female, 0.0095f, 0.0075f), V(Joint, 0, 0), Vector3.UnitX)],
            // The ischial tuberosity, that one sits on.
            [Ell(Ischium(V(0.052f, 0.822f, -0.012f)), V(0.011f, 0.013f, 0.016f))],
            Tube(
                [0.007f, 0.007f, female ? 0.012f : 0.008f, 0.009f, 0.008f],
                Arch(V(0.012f, 0.852f, 0.062f)),
                Arch(V(0.028f, 0.83f, 0.035f)),
                Ischium(V(0.05f, 0.818f, -0.01f)),
                Ischium(V(0.065f, 0.845f, -0.025f), 0.5f),
                V(0.075f, 0.88f, -0.015f)
            ),
            // The ischial spine, pointing back and in under the notch.
            Tube([0.0055f, 0.0025f], Ischium(V(0.066f, 0.862f, -0.024f), 0.5f), Ischium(V(0.052f, 0.857f, -0.041f))),
        ];
        // The socket is hollow where the femoral head sits, its rim broken below by the acetabular notch.
        Shape[] cup = [Ball(Head, 0.0237f), Ball(V(0.0733f, 0.8657f, 0.0127f), 0.007f)];
        return
        [
            [new Blend(bone.SelectMany(s => s), 0.006f, cup, 0.002f)],
        ];
    }

    /// <summary>How far off the midline each pubic body's medial face lies, either side of the symphysis' disc.</summary>
    private const float Joint = 0.0022f;

    /// <summary>
    /// A rod along the symphysis, some 4.5 cm tall and leaning back as it falls, at a distance from the midline: the
    /// pubic body round it, or the disc on it. Hers is a little higher, as her pubic arch is.
    /// </summary>
    private static Shape Symphysis(bool female, float x, float r)
    {
        // Hers stands as far forward as her pubic rami do, for the deeper inlet.
        Vector3 At(float y, float z) =>
            female ? V(x, y + 0.005f, z + 0.02f * Math.Clamp(z / 0.066f, 0, 1)) : V(x, y, z);
        return new RoundCone(At(0.881f, 0.07f), At(0.845f, 0.059f), r, r);
    }

    /// <summary>
    /// The fibrocartilage disc of the pubic symphysis between the two pubic bodies' faces, after the rest of the table:
    /// his and hers, as the hip bones are.
    /// </summary>
    public static void AddSymphysis(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Cartilage;
        b.Color = Palette.Cartilage;
        b.Group = "下肢骨";
        b.Child = "下肢带骨";
        b.Cell = 0.0018f;
        b.K = 0.001f;
        const string info = "耻骨联合由两侧耻骨联合面借纤维软骨构成的耻骨间盘连结而成，上下各有韧带加强。";
        foreach (var female in new[] { false, true })
        {
            b.Sex = female ? Sex.Female : Sex.Male;
            // Reaching a little into each face, so no seam opens between disc and bone.
            var disc = new Clip(
                new Clip(Symphysis(female, 0, 0.007f), V(-Joint - 0.0008f, 0, 0), Vector3.UnitX),
                V(Joint + 0.0008f, 0, 0),
                -Vector3.UnitX
            );
            b.One(female ? "pubic_symphysis_f" : "pubic_symphysis", "耻骨联合", "Pubic symphysis", info, [disc]);
        }
        b.Sex = Sex.Both;
        b.Child = "";
    }

    /// <summary>The femoral head's centre, which the acetabulum holds.</summary>
    private static readonly Vector3 Head = V(0.085f, 0.89f, 0.015f);

    /// <summary>
    /// The ilium's auricular part, thick behind the wing, facing the sacrum's lateral part across the thin sacroiliac
    /// joint across the first two sacral pieces, above the greater sciatic notch; the same in both sexes, as the sacrum is.
    /// </summary>
    private static readonly Shape[] Auricular =
    [
        Plate(V(0.0625f, 0.914f, -0.036f), V(0.0615f, 0.909f, -0.07f), V(0.0535f, 0.898f, -0.062f), 0.0055f),
    ];

    /// <summary>
    /// The iliac wing between its crest and the line below it, bowed out behind the iliac fossa so that its inner face
    /// is a shallow bowl looking forward and in; the fossa thinner than the rim.
    /// </summary>
    private static Shape Wing(Vector3[] crest, Vector3[] below)
    {
        var (top, bottom) = (Shapes.Tube.Path(crest, 2), Shapes.Tube.Path(below, 2));
        const int down = 4;
        var outward = Vector3.Normalize(V(0.85f, -0.15f, -0.5f));
        var grid = new Vector3[top.Count, down + 1];
        for (var u = 0; u < top.Count; u++)
        for (var v = 0; v <= down; v++)
        {
            var (s, t) = (u / (top.Count - 1f), v / (float)down);
            grid[u, v] =
                Vector3.Lerp(top[u], bottom[u], t)
                + outward * (0.013f * MathF.Sin(MathF.PI * t) * MathF.Sin(MathF.PI * s));
        }
        var plates = new List<Shape>();
        for (var u = 0; u + 1 < top.Count; u++)
        for (var v = 0; v < down; v++)
        {
            var r = v == 0 ? 0.0042f : 0.0034f;
            plates.Add(Plate(grid[u, v], grid[u + 1, v], grid[u + 1, v + 1], r));
            plates.Add(Plate(grid[u, v], grid[u + 1, v + 1], grid[u, v + 1], r));
        }
        return new Blend(plates, Spine.Seamless);
    }

    private static Shape[] Toe(Vector3 a, Vector3 tip) => FootBones.Toe(a, tip, [0.45f, 0.3f, 0.25f], 0.0043f);

    /// <summary>
    /// Bones in a row from joint to joint: each with a broad base, a slim shaft and a rounded head, so that the joints
    /// between them show as knuckles; each bone a little slimmer than the one before.
    /// </summary>
    private static Shape[] Phalanges(Vector3[] joints, float radius)
    {
        var bones = new List<Shape>();
        for (var i = 0; i + 1 < joints.Length; i++)
        {
            var (p, q) = (joints[i], joints[i + 1]);
            bones.AddRange(Tube([radius, radius * 0.62f, radius * 0.85f], p, Vector3.Lerp(p, q, 0.5f), q));
            radius *= 0.85f;
        }
        return [.. bones];
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using SkiaSharp;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The vessels outside the heart's own: the arch's branches and the veins that meet them at the root of the neck, the
/// iliac vessels and those of the lower limb. Thin tubes: each on the coarsest grid that keeps it round and whole, and
/// the long upright ones on a grid spread out along them.
/// </summary>
internal static partial class Vessels
{
    /// <summary>Behind the right sternoclavicular joint, where the brachiocephalic trunk divides.</summary>
    private static readonly Vector3 TrunkEnd = V(-0.02f, 1.362f, 0.02f);

    /// <summary>Behind the left sternoclavicular joint, where the internal jugular and subclavian veins meet.</summary>
    private static readonly Vector3 VenousAngle = V(0.032f, 1.362f, 0.03f);

    /// <summary>The top of the superior vena cava, behind the first right costal cartilage.</summary>
    public static readonly Vector3 CavalTop = V(-0.032f, 1.34f, 0.026f);

    /// <summary>In front of the fifth lumbar vertebra, right of the aorta, where the inferior vena cava begins.</summary>
    public static readonly Vector3 CavalConfluence = V(-0.012f, 0.95f, 0.004f);

    /// <summary>Where the common iliac vessels of the left side divide, in front of the sacroiliac joint.</summary>
    private static readonly Vector3 IliacArtery = V(0.05f, 0.925f, 0.022f);

    private static readonly Vector3 IliacVein = V(0.042f, 0.922f, 0.012f);

    /// <summary>The adductor hiatus, behind the femur's lower third, where the femoral vessels reach the back.</summary>
    internal static readonly Vector3 Hiatus = V(0.09f, 0.585f, -0.012f);

    /// <summary>The lower border of the popliteus, where the popliteal artery divides, drawn as the limb is.</summary>
    internal static readonly Vector3 Division = V(0.102f, 0.425f, -0.036f);

    /// <summary>In front of the ankle, midway between the malleoli, where the anterior tibial artery runs onto the foot.</summary>
    private static readonly Vector3 Ankle = V(0.1f, 0.076f, 0.026f);

    /// <summary>
    /// The anterior tibial artery from the popliteal's division forward above the interosseous membrane, between the
    /// tibia and the fibula, and down the membrane's front to the ankle.
    /// </summary>
    private static readonly Vector3[] AnteriorTibial =
    [
        Division,
        V(0.116f, 0.405f, -0.019f),
        V(0.119f, 0.37f, -0.002f),
        V(0.113f, 0.25f, 0.004f),
        V(0.108f, 0.14f, 0.016f),
        Ankle,
    ];

    private static Vector3 Right(Vector3 v) => v with { X = -v.X };

    /// <summary>Sets the builder for the great vessels added after the rest of the table, on an even grid.</summary>
    private static void Vessel(BodyBuilder b, SKColor color)
    {
        b.System = "心血管系统";
        b.Group = "大血管";
        b.Child = "";
        b.Tissue = Tissue.Blood;
        b.Color = color;
        b.K = 0.002f;
        b.Lens = null;
    }

    public static void Add(BodyBuilder b)
    {
        b.Color = Palette.Artery;
        b.K = 0.002f;
        b.Cell = 0.0048f;
        // The arch's three branches leave its top from right to left: the brachiocephalic trunk, the left common
        // carotid and the left subclavian artery.
        b.One(
            "brachiocephalic_trunk",
            "头臂干",
            "Brachiocephalic trunk",
            "头臂干是主动脉弓最右侧的分支，向右上斜行至右胸锁关节后方，分为右颈总动脉和右锁骨下动脉。",
            Tube([0.0068f, 0.0065f, 0.0062f], V(-0.003f, 1.31f, 0.026f), V(-0.012f, 1.34f, 0.022f), TrunkEnd)
        );
        b.Cell = 0.0042f;
        Vector3[] carotidUp = [V(0.024f, 1.4f, 0.018f), V(0.026f, 1.47f, 0.012f), V(0.028f, 1.51f, 0.005f)];
        b.Lens = Upright(1.39f, 1.49f);
        b.Sides(
            "common_carotid_artery",
            "颈总动脉",
            "Common carotid artery",
            "颈总动脉左侧起自主动脉弓，右侧起自头臂干，在甲状软骨上缘平面分为颈内动脉和颈外动脉。",
            Tube(0.0046f, [V(0.007f, 1.318f, 0.012f), V(0.016f, 1.36f, 0.016f), .. carotidUp]),
            Tube(0.0046f, [TrunkEnd, .. carotidUp.Select(Right)])
        );
        b.Lens = null;
        Vector3[] subclavianOut = [V(0.06f, 1.372f, 0.002f), V(0.13f, 1.354f, -0.006f)];
        b.Sides(
            "subclavian_artery",
            "锁骨下动脉",
            "Subclavian artery",
            "锁骨下动脉左侧起自主动脉弓，右侧起自头臂干，经胸廓上口至颈根部，越过第1肋外缘后移行为腋动脉。",
            Tube(
                [0.0052f, 0.005f, 0.0048f, 0.0045f],
                [V(0.016f, 1.314f, -0.006f), V(0.028f, 1.35f, -0.004f), .. subclavianOut]
            ),
            Tube(
                [0.0052f, 0.005f, 0.0048f, 0.0045f],
                [TrunkEnd, V(-0.04f, 1.372f, 0.01f), .. subclavianOut.Select(Right)]
            )
        );

        b.Color = Palette.Vein;
        b.Cell = 0.005f;
        b.Lens = Upright(1.39f, 1.5f);
        b.Pair(
            "internal_jugular_vein",
            "颈内静脉",
            "Internal jugular vein",
            "颈内静脉与颈总动脉伴行于颈动脉鞘内，收集颅内和颈部的静脉血，在胸锁关节后方与锁骨下静脉汇合成头臂静脉。",
            Tube(0.006f, V(0.04f, 1.52f, -0.006f), V(0.036f, 1.45f, 0.01f), V(0.033f, 1.39f, 0.024f), VenousAngle)
        );
        b.Lens = null;
        b.Pair(
            "subclavian_vein",
            "锁骨下静脉",
            "Subclavian vein",
            "锁骨下静脉是腋静脉的延续，在锁骨下动脉前下方经第1肋上面向内，与颈内静脉汇合成头臂静脉，汇合处称静脉角。",
            // Over the first rib and behind the clavicle's middle, arched a little up, then down and in to the angle.
            Tube(
                0.0055f,
                BelowFirstRibVein,
                FirstRibVein,
                V(0.104f, 1.364f, 0.03f),
                V(0.08f, 1.366f, 0.035f),
                V(0.055f, 1.364f, 0.034f),
                VenousAngle
            )
        );
        b.Cell = 0.0055f;
        // The left vein crosses to the right behind the manubrium, in front of the arch's three branches.
        b.Sides(
            "brachiocephalic_vein",
            "头臂静脉",
            "Brachiocephalic vein",
            "头臂静脉由颈内静脉和锁骨下静脉在胸锁关节后方汇合而成，左头臂静脉斜越主动脉弓三大分支的前方，与右头臂静脉汇合成上腔静脉。",
            Tube(0.0075f, VenousAngle, V(0.012f, 1.352f, 0.04f), V(-0.012f, 1.342f, 0.038f), CavalTop),
            Tube(0.008f, Right(VenousAngle), V(-0.03f, 1.35f, 0.029f), CavalTop)
        );

        b.Color = Palette.Artery;
        b.Cell = 0.0044f;
        b.Pair(
            "common_iliac_artery",
            "髂总动脉",
            "Common iliac artery",
            "髂总动脉在第4腰椎平面由腹主动脉分出，至骶髂关节前方分为髂内动脉和髂外动脉。",
            Tube(0.006f, V(0.005f, 0.975f, 0.01f), V(0.03f, 0.945f, 0.018f), IliacArtery)
        );
        b.Color = Palette.Vein;
        b.Cell = 0.005f;
        // The left vein is the longer: it crosses behind the right common iliac artery to the cava's beginning.
        b.Sides(
            "common_iliac_vein",
            "髂总静脉",
            "Common iliac vein",
            "髂总静脉由髂内静脉和髂外静脉在骶髂关节前方汇合而成，左、右髂总静脉在第5腰椎右前方汇合成下腔静脉。",
            Tube(0.0068f, CavalConfluence, V(0.012f, 0.945f, -0.002f), V(0.032f, 0.932f, 0.004f), IliacVein),
            Tube(0.0068f, CavalConfluence, V(-0.03f, 0.938f, 0.006f), Right(IliacVein))
        );
        AddLowerLimb(b);
    }

    /// <summary>
    /// The lower limb's main vessels, drawn as the limb is (see <see cref="LowerLimb"/>): the femoral artery and vein
    /// from the groin round the femur's inner side through the adductor canal to its back, the popliteal artery
    /// behind the knee, and its two tibial branches to the ankle and the foot.
    /// </summary>
    private static void AddLowerLimb(BodyBuilder b)
    {
        b.Color = Palette.Artery;
        // A long vessel of even width: a coarser grid keeps its round section.
        b.Cell = 0.003f;
        b.Lens = Upright(0.605f, 0.86f);
        b.Pair(
            "femoral_artery",
            "股动脉",
            "Femoral artery",
            "股动脉是髂外动脉的延续，在腹股沟韧带中点下方可摸到其搏动，经股三角入收肌管，穿收肌腱裂孔至腘窝移行为腘动脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0055f, 0.0052f, 0.005f, 0.0048f, 0.0046f, 0.0045f],
                    // From under the inguinal ligament's midpoint down the femoral triangle.
                    InguinalArtery,
                    V(0.075f, 0.885f, 0.054f),
                    V(0.088f, 0.8f, 0.048f),
                    // In the adductor canal, in front of and then inside the femur.
                    V(0.091f, 0.7f, 0.03f),
                    V(0.084f, 0.62f, 0.0f),
                    Hiatus
                )
            )
        );
        b.Cell = 0.0036f;
        b.Lens = Upright(0.43f, 0.54f);
        b.Pair(
            "popliteal_artery",
            "腘动脉",
            "Popliteal artery",
            "腘动脉在腘窝深部下行，至腘肌下缘分为胫前动脉和胫后动脉，在腘窝可摸到其搏动。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    0.0045f,
                    Hiatus,
                    V(0.096f, 0.54f, -0.028f),
                    V(0.1f, 0.5f, -0.042f),
                    V(0.1f, 0.46f, -0.044f),
                    Division
                )
            )
        );
        b.Cell = 0.003f;
        b.Lens = Upright(0.13f, 0.36f, Straight);
        b.Pair(
            "anterior_tibial_artery",
            "胫前动脉",
            "Anterior tibial artery",
            "胫前动脉穿小腿骨间膜上端至小腿前面，沿骨间膜前面下行，至踝关节前方移行为足背动脉。",
            LowerLimb.Stood(b.K, Tube([0.0038f, 0.0036f, 0.0035f, 0.0034f, 0.0032f, 0.0032f], AnteriorTibial))
        );
        b.Lens = null;
        b.Cell = 0.0025f;
        b.Pair(
            "dorsalis_pedis_artery",
            "足背动脉",
            "Dorsalis pedis artery",
            "足背动脉是胫前动脉的直接延续，在足背内、外踝连线中点与第1、2跖骨底之间，拇长伸肌腱外侧可摸到其搏动。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    // Thin over the tarsus, which lies close under the skin of the dorsum, and kept under its fat; it
                    // ends over the first intermetatarsal space, where its deep plantar branch goes down into the sole.
                    [0.0031f, 0.0028f, 0.0024f, 0.0021f, 0.002f, 0.002f],
                    Ankle,
                    V(0.0972f, 0.0635f, 0.045f),
                    V(0.0927f, 0.0577f, 0.0542f),
                    V(0.0901f, 0.0504f, 0.0665f),
                    V(0.0898f, 0.0475f, 0.074f),
                    V(0.0892f, 0.0407f, 0.0898f)
                )
            )
        );
        b.Lens = Upright(0.12f, 0.37f, Straight);
        b.Cell = 0.003f;
        b.Pair(
            "posterior_tibial_artery",
            "胫后动脉",
            "Posterior tibial artery",
            "胫后动脉沿小腿后面浅、深层屈肌之间下行，经内踝后方转至足底，分为足底内侧动脉和足底外侧动脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0038f, 0.0037f, 0.0036f, 0.0035f, 0.0033f, 0.003f],
                    Division,
                    V(0.096f, 0.39f, -0.03f),
                    V(0.09f, 0.28f, -0.026f),
                    V(0.084f, 0.16f, -0.024f),
                    // Down to the back of the medial malleolus, where it divides under the flexor retinaculum: round the
                    // malleolus the bone lies too close under the skin for a vessel this thick.
                    V(0.086f, 0.1f, -0.025f),
                    V(0.086f, 0.086f, -0.026f)
                )
            )
        );

        b.Color = Palette.Vein;
        b.Cell = 0.0048f;
        b.Lens = Upright(0.61f, 0.86f);
        b.Pair(
            "femoral_vein",
            "股静脉",
            "Femoral vein",
            "股静脉是腘静脉的延续，与股动脉伴行，在股三角内位于股动脉内侧，经腹股沟韧带深面续为髂外静脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0066f, 0.0064f, 0.0062f, 0.006f, 0.0058f, 0.0056f],
                    Inguinal,
                    V(0.064f, 0.88f, 0.047f),
                    V(0.078f, 0.8f, 0.04f),
                    V(0.086f, 0.7f, 0.018f),
                    V(0.08f, 0.62f, -0.012f),
                    HiatusVein
                )
            )
        );
        b.Lens = null;
    }

    /// <summary>
    /// Behind the inguinal ligament's midpoint, halfway from the anterior superior iliac spine to the pubic tubercle:
    /// where the external iliac artery becomes the femoral.
    /// </summary>
    internal static readonly Vector3 InguinalArtery = V(0.068f, 0.913f, 0.056f);

    /// <summary>Under the inguinal ligament, medial to its midpoint: where the femoral vein becomes the external iliac.</summary>
    private static readonly Vector3 Inguinal = V(0.058f, 0.903f, 0.045f);

    /// <summary>Where the femoral vein comes through the adductor hiatus, behind and beside the artery.</summary>
    private static readonly Vector3 HiatusVein = V(0.092f, 0.58f, -0.025f);

    /// <summary>
    /// The deep veins that join the femoral one, after the rest of the table so that no earlier part changes its id:
    /// above, the external iliac vein along the pelvic brim to the common iliac; below, the popliteal vein from the
    /// adductor hiatus down through the popliteal fossa, behind the artery, to the popliteus' lower border, where the
    /// tibial veins join it, drawn as the limb is.
    /// </summary>
    public static void AddLegVeins(BodyBuilder b)
    {
        Vessel(b, Palette.Vein);
        b.Cell = 0.005f;
        b.Pair(
            "external_iliac_vein",
            "髂外静脉",
            "External iliac vein",
            "髂外静脉是股静脉的直接延续，自腹股沟韧带深面沿骨盆上口向后上行，至骶髂关节前方与髂内静脉汇合成髂总静脉。",
            // Medial to and a little behind its artery along the brim.
            Tube(0.0068f, Inguinal, V(0.048f, 0.912f, 0.03f), IliacVein)
        );
        b.Cell = 0.0042f;
        b.Lens = Upright(0.45f, 0.55f);
        b.Pair(
            "popliteal_vein",
            "腘静脉",
            "Popliteal vein",
            "腘静脉由胫前静脉和胫后静脉在腘肌下缘汇合而成，在腘窝内位于腘动脉的后方，穿收肌腱裂孔续为股静脉。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.0052f, 0.0054f, 0.0056f, 0.0058f, 0.006f],
                    Division + V(0.003f, -0.004f, -0.006f),
                    V(0.104f, 0.46f, -0.052f),
                    V(0.104f, 0.5f, -0.05f),
                    V(0.099f, 0.54f, -0.036f),
                    HiatusVein
                )
            )
        );
        b.Cell = 0.004f;
        b.Lens = null;
    }

    /// <summary>
    /// The external iliac artery, after the rest of the table so that no earlier part changes its id: from the common
    /// iliac's fork in front of the sacroiliac joint along the pelvic brim, on the psoas' medial border, forward and out
    /// to behind the inguinal ligament's midpoint, where it becomes the femoral.
    /// </summary>
    public static void AddExternalIliacArtery(BodyBuilder b)
    {
        Vessel(b, Palette.Artery);
        b.Cell = 0.0044f;
        b.Pair(
            "external_iliac_artery",
            "髂外动脉",
            "External iliac artery",
            "髂外动脉在骶髂关节前方由髂总动脉分出，沿腰大肌内侧缘下行，经腹股沟韧带中点深面至股前部，移行为股动脉。",
            Tube(
                [0.0058f, 0.0057f, 0.0056f, 0.0055f],
                IliacArtery,
                V(0.057f, 0.922f, 0.034f),
                V(0.063f, 0.918f, 0.046f),
                LowerLimb.At(InguinalArtery)
            )
        );
    }
}

using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// Where the limbs' arteries end and the pelvis' vessels branch off: the palm's two arches from the radial and ulnar
/// arteries, the internal iliac vessels down into the lesser pelvis, and the two plantar arteries from the posterior
/// tibial into the sole. The hand's and foot's are thin, each on a fine grid of its own, which they can afford: they
/// are short.
/// </summary>
internal static partial class Vessels
{
    private static void AddBranches(BodyBuilder b)
    {
        b.Color = Palette.Artery;
        b.Lens = null;
        b.Cell = 0.0019f;
        // In front of the long flexor tendons, its convexity at the level of the outstretched thumb's web.
        b.Pair(
            "superficial_palmar_arch",
            "掌浅弓",
            "Superficial palmar arch",
            "掌浅弓由尺动脉末端与桡动脉掌浅支吻合而成，位于掌腱膜深面、指屈肌腱浅面，其凸缘约平伸直拇指的指蹼，发出指掌侧总动脉。",
            Tube(
                [0.0024f, 0.0021f, 0.0019f, 0.0019f, 0.0019f, 0.0019f],
                V(0.234f, 0.858f, 0.016f),
                V(0.238f, 0.836f, 0.0195f),
                V(0.242f, 0.802f, 0.0205f),
                V(0.255f, 0.787f, 0.021f),
                V(0.268f, 0.79f, 0.02f),
                V(0.275f, 0.806f, 0.018f)
            )
        );
        // On the metacarpals' bases, a finger's breadth nearer the wrist than the superficial arch and behind the tendons.
        b.Cell = 0.0019f;
        b.Pair(
            "deep_palmar_arch",
            "掌深弓",
            "Deep palmar arch",
            "掌深弓由桡动脉末端与尺动脉掌深支吻合而成，位于指屈肌腱深面、掌骨底前面，约在掌浅弓近侧1～2 cm。",
            Tube(
                0.0017f,
                V(0.262f, 0.856f, 0.026f),
                V(0.271f, 0.838f, 0.025f),
                V(0.275f, 0.815f, 0.018f),
                V(0.268f, 0.803f, 0.0135f),
                V(0.255f, 0.801f, 0.0125f),
                V(0.243f, 0.805f, 0.0125f),
                V(0.237f, 0.815f, 0.013f)
            )
        );

        // From the division of the common iliac artery before the sacroiliac joint, down the lesser pelvis' wall: a
        // short trunk, its posterior division out to the buttock above the piriformis as the superior gluteal artery,
        // its anterior division forward to the bladder.
        b.Cell = 0.0036f;
        var trunk = V(0.048f, 0.875f, -0.02f);
        b.Pair(
            "internal_iliac_artery",
            "髂内动脉",
            "Internal iliac artery",
            "髂内动脉在骶髂关节前方由髂总动脉分出，沿小骨盆后外侧壁下行，分为前、后两干：后干发出臀上动脉等，经梨状肌上孔至臀部；前干分布于膀胱、直肠、子宫或前列腺等盆腔脏器和会阴。",
            Tube(
                [0.004f, 0.0038f, 0.0036f, 0.0034f],
                IliacArtery,
                V(0.047f, 0.905f, 0.006f),
                V(0.047f, 0.888f, -0.01f),
                trunk
            ),
            Tube(
                [0.0034f, 0.0033f, 0.0032f, 0.0031f],
                trunk,
                V(0.06f, 0.874f, -0.045f),
                V(0.075f, 0.872f, -0.065f),
                V(0.082f, 0.871f, -0.075f)
            ),
            Tube(
                [0.0033f, 0.0032f, 0.0031f],
                V(0.047f, 0.878f, -0.016f),
                V(0.043f, 0.862f, 0f),
                V(0.038f, 0.858f, 0.015f)
            )
        );
        b.Color = Palette.Vein;
        b.Cell = 0.0038f;
        // Behind and inside its artery, a short trunk from above the greater sciatic foramen.
        b.Pair(
            "internal_iliac_vein",
            "髂内静脉",
            "Internal iliac vein",
            "髂内静脉由盆部的静脉在坐骨大孔稍上方汇合而成，伴髂内动脉后内侧上行，至骶髂关节前方与髂外静脉汇合成髂总静脉，收集盆壁和盆腔脏器的静脉血。",
            Tube(
                [0.0048f, 0.0046f, 0.0044f, 0.0042f],
                IliacVein,
                V(0.036f, 0.9f, -0.006f),
                V(0.037f, 0.882f, -0.024f),
                V(0.041f, 0.87f, -0.033f)
            )
        );

        // The foot's, drawn where it stands: from behind the medial malleolus, where the posterior tibial ends, under
        // the flexor retinaculum and the abductor hallucis into the sole.
        b.Color = Palette.Artery;
        b.Cell = 0.0019f;
        b.Pair(
            "medial_plantar_artery",
            "足底内侧动脉",
            "Medial plantar artery",
            "足底内侧动脉是胫后动脉的终支之一，较细，沿足底内侧前行，分布于足底内侧的肌和皮肤。",
            Tube(
                0.002f,
                V(0.0438f, 0.086f, -0.026f),
                V(0.0432f, 0.0788f, -0.0234f),
                V(0.0428f, 0.0715f, -0.0206f),
                V(0.0425f, 0.0646f, -0.0174f),
                V(0.0422f, 0.0578f, -0.014f),
                V(0.0411f, 0.0515f, -0.0096f),
                V(0.0398f, 0.048f, -0.0029f),
                V(0.0387f, 0.045f, 0.0038f),
                V(0.0379f, 0.0421f, 0.0105f)
            )
        );
        b.Pair(
            "lateral_plantar_artery",
            "足底外侧动脉",
            "Lateral plantar artery",
            "足底外侧动脉是胫后动脉较粗的终支，斜向前外至第5跖骨底，再转向内侧至第1跖骨间隙，与足背动脉的足底深支吻合成足底弓。",
            Tube(
                0.002f,
                V(0.0438f, 0.086f, -0.026f),
                V(0.0452f, 0.0707f, -0.0241f),
                V(0.046f, 0.056f, -0.0218f),
                V(0.0471f, 0.0429f, -0.0177f),
                V(0.0491f, 0.0309f, -0.011f)
            )
        );
        b.Lens = null;
    }
}

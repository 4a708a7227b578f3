using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The limbs' great nerves, after the rest of the table so that no earlier part changes its id. Each runs beside the
/// vessels it travels with, so the arm's nerves are placed from the brachial artery's course and the leg's from the
/// femoral and popliteal vessels', and the leg's stand leaned in as the limb does.
/// </summary>
internal static class PeripheralNerves
{
    public const string Group = "周围神经";

    /// <summary>The brachial plexus' three trunks gathered behind the axillary artery, where its nerves leave it.</summary>
    private static readonly Vector3 Axilla = V(0.151f, 1.323f, -0.007f);

    /// <summary>The lateral cord beside the axillary artery, from which the median and musculocutaneous nerves leave.</summary>
    private static readonly Vector3 LateralCord = V(0.168f, 1.318f, 0.0f);

    /// <summary>The common fibular and tibial nerves part in the popliteal fossa's upper angle.</summary>
    private static readonly Vector3 Fork = Vessels.Hiatus + V(0.013f, -0.025f, -0.036f);

    public static void Add(BodyBuilder b)
    {
        b.System = "神经系统";
        b.Group = Group;
        b.Child = "";
        b.Sex = Sex.Both;
        b.Tissue = Tissue.Nerve;
        b.Color = Palette.Nerve;
        b.K = 0.002f;
        b.Lens = null;
        AddArm(b);
        AddLeg(b);
        b.Lens = null;
    }

    /// <summary>
    /// A spinal nerve's root just outside its intervertebral foramen, below the vertebra of the given index and above
    /// the next.
    /// </summary>
    private static Vector3 Root(int above)
    {
        var (y0, z0) = Spine.Bodies[above];
        var (y1, z1) = Spine.Bodies[above + 1];
        return V(0.03f, (y0 + y1) / 2, (z0 + z1) / 2 - 0.008f);
    }

    private static void AddArm(BodyBuilder b)
    {
        var brachial = Vessels.Brachial;
        b.Cell = 0.0028f;
        // C5 to T1: the upper and middle trunks from the three highest roots, the lower from the last two, between
        // the scalenes, over the first rib and behind the clavicle, meeting in the axilla behind the artery.
        var upper = V(0.062f, 1.41f, -0.014f);
        var lower = V(0.062f, 1.388f, -0.022f);
        var behindClavicle = V(0.105f, 1.36f, -0.016f);
        b.Pair(
            "brachial_plexus",
            "臂丛",
            "Brachial plexus",
            "臂丛由第5～8颈神经前支和第1胸神经前支组成，经斜角肌间隙穿出，行于锁骨下动脉后上方，经锁骨后方进入腋窝，围绕腋动脉形成外侧束、内侧束和后束，发出上肢的主要神经。",
            Tube(0.003f, Root(3), upper),
            Tube(0.003f, Root(4), upper),
            Tube(0.003f, Root(5), upper),
            Tube(0.003f, Root(6), lower),
            Tube(0.003f, Root(7), lower),
            Tube(
                [0.003f, 0.0034f, 0.0036f, 0.0036f, 0.0036f, 0.0036f, 0.0036f],
                upper,
                V(0.085f, 1.385f, -0.016f),
                behindClavicle,
                V(0.13f, 1.34f, -0.014f),
                V(0.148f, 1.326f, -0.012f),
                V(0.162f, 1.318f, -0.006f),
                LateralCord
            ),
            Tube([0.003f, 0.0034f, 0.0036f], lower, V(0.09f, 1.362f, -0.022f), V(0.13f, 1.34f, -0.014f))
        );
        // Slender: a grid finer across them than the plexus', spread out along them down the arm and the forearm,
        // where they run nearly straight.
        b.Cell = 0.00224f;
        b.Lens = Vessels.Upright(0.88f, 1.28f, 0.35f);
        b.Pair(
            "median_nerve",
            "正中神经",
            "Median nerve",
            "正中神经由臂丛内、外侧束合成，伴肱动脉沿肱二头肌内侧沟下行，先在动脉外侧，后越至其内侧至肘窝；在前臂行于指浅、深屈肌之间，经腕管入手掌。腕管内受压可致腕管综合征。",
            Tube(
                0.0025f,
                LateralCord,
                V(0.172f, 1.298f, 0.014f),
                brachial[1] + V(0.003f, 0, 0.007f),
                brachial[2] + V(0.002f, 0, 0.008f),
                V(0.187f, 1.155f, 0.0205f),
                V(0.1845f, 1.13f, 0.0205f),
                V(0.193f, 1.1f, 0.0175f),
                V(0.197f, 1.085f, 0.016f),
                V(0.2f, 1.066f, 0.021f),
                V(0.206f, 1.045f, 0.012f),
                V(0.222f, 1.0f, 0.013f),
                V(0.229f, 0.96f, 0.016f),
                V(0.241f, 0.91f, 0.019f),
                V(0.25f, 0.856f, 0.02f),
                V(0.254f, 0.815f, 0.02f)
            )
        );
        b.Pair(
            "ulnar_nerve",
            "尺神经",
            "Ulnar nerve",
            "尺神经发自臂丛内侧束，沿肱动脉内侧下行，至臂中部穿内侧肌间隔至后方，经肱骨内上髁后方的尺神经沟入前臂，伴尺动脉沿前臂尺侧下行至手。在尺神经沟处位置表浅，易受损伤。",
            Tube(
                0.0023f,
                Axilla,
                V(0.152f, 1.3f, -0.012f),
                brachial[1] + V(-0.009f, 0, -0.02f),
                brachial[2] + V(-0.009f, 0, -0.016f),
                V(0.18f, 1.12f, -0.014f),
                MedialEpicondyle,
                V(0.186f, 1.06f, -0.009f),
                V(0.19f, 1.03f, 0.003f),
                V(0.2035f, 1.0f, 0.004f),
                V(0.21f, 0.97f, 0.004f),
                V(0.214f, 0.95f, 0.004f),
                V(0.219f, 0.93f, 0.005f),
                V(0.2245f, 0.91f, 0.006f),
                V(0.23f, 0.885f, 0.0075f),
                V(0.233f, 0.86f, 0.0085f),
                V(0.236f, 0.83f, 0.012f)
            )
        );
        b.Lens = Vessels.Upright(0.88f, 1.28f, 0.5f);
        b.Pair(
            "radial_nerve",
            "桡神经",
            "Radial nerve",
            "桡神经发自臂丛后束，是臂丛最粗大的分支，在肱骨后方沿桡神经沟绕肱骨中段向外下行，至肱骨外上髁前方分为浅、深两支入前臂。肱骨中段骨折易伤及桡神经，出现垂腕。",
            Tube(
                0.0025f,
                Axilla,
                V(0.162f, 1.29f, -0.016f),
                V(0.18f, 1.245f, -0.024f),
                SpiralGroove,
                V(0.222f, 1.165f, -0.014f),
                V(0.232f, 1.125f, 0.004f),
                V(0.233f, 1.09f, 0.016f),
                V(0.237f, 1.04f, 0.017f),
                V(0.25f, 0.98f, 0.016f)
            )
        );
        b.Cell = 0.002f;
        b.Lens = Vessels.Upright(1.12f, 1.28f, 0.4f);
        b.Pair(
            "musculocutaneous_nerve",
            "肌皮神经",
            "Musculocutaneous nerve",
            "肌皮神经发自臂丛外侧束，斜穿喙肱肌，在肱二头肌与肱肌之间下行，支配臂前群肌，终支在肘部外侧穿出深筋膜，称前臂外侧皮神经。",
            Tube(
                0.0022f,
                LateralCord,
                V(0.174f, 1.29f, 0.02f),
                V(0.186f, 1.22f, 0.022f),
                V(0.2f, 1.15f, 0.025f),
                V(0.216f, 1.095f, 0.026f)
            )
        );
    }

    /// <summary>Behind the medial epicondyle, in its groove beside the olecranon.</summary>
    public static readonly Vector3 MedialEpicondyle = V(0.186f, 1.09f, -0.0155f);

    /// <summary>Halfway down the humerus' back, in its spiral groove.</summary>
    public static readonly Vector3 SpiralGroove = V(0.201f, 1.2f, -0.02f);

    private static void AddLeg(BodyBuilder b)
    {
        b.Lens = null;
        b.Cell = 0.003f;
        var inguinal = Vessels.InguinalArtery + V(0.015f, 0.0f, -0.003f);
        b.Pair(
            "femoral_nerve",
            "股神经",
            "Femoral nerve",
            "股神经是腰丛最大的分支，在腰大肌与髂肌之间下行，经腹股沟韧带深面、股动脉外侧进入股三角，随即分为数支，支配股四头肌和大腿前面的皮肤，其终支隐神经伴大隐静脉下行。",
            LowerLimb.Stood(
                b.K,
                Tube(0.0032f, V(0.048f, 1.0f, -0.006f), V(0.062f, 0.965f, 0.006f), V(0.076f, 0.935f, 0.03f), inguinal),
                Tube([0.0032f, 0.003f], inguinal, V(0.094f, 0.855f, 0.058f)),
                Tube([0.0032f, 0.003f], inguinal, V(0.106f, 0.86f, 0.048f)),
                Tube([0.0032f, 0.003f], inguinal, V(0.093f, 0.84f, 0.05f))
            )
        );
        b.Cell = 0.0034f;
        b.Lens = Vessels.Upright(0.58f, 0.8f, 0.25f);
        b.Pair(
            "sciatic_nerve",
            "坐骨神经",
            "Sciatic nerve",
            "坐骨神经是全身最粗大、最长的神经，起自骶丛，经坐骨大孔梨状肌下孔出骨盆，在臀大肌深面经股骨大转子与坐骨结节之间下行至股后区，在股二头肌深面下降，一般在腘窝上角分为胫神经和腓总神经。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.004f, 0.0055f, 0.006f, 0.006f, 0.006f, 0.0058f, 0.0055f],
                    V(0.042f, 0.886f, -0.05f),
                    SciaticNotch,
                    V(0.082f, 0.845f, -0.064f),
                    V(0.09f, 0.81f, -0.056f),
                    V(0.1f, 0.75f, -0.04f),
                    V(0.104f, 0.65f, -0.038f),
                    Fork
                )
            )
        );
        b.Cell = 0.0028f;
        b.Lens = Vessels.Upright(0.11f, 0.4f, 0.15f);
        b.Pair(
            "tibial_nerve",
            "胫神经",
            "Tibial nerve",
            "胫神经为坐骨神经的直接延续，经腘窝中线下行，位于腘血管浅面，在小腿后区比目鱼肌深面伴胫后血管下行，经内踝后方至足底，分为足底内、外侧神经。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    0.0035f,
                    [
                        Fork,
                        V(0.114f, 0.5f, -0.058f),
                        V(0.114f, 0.45f, -0.056f),
                        V(0.1f, 0.39f, -0.046f),
                        // Behind the posterior tibial vessels, and behind the medial malleolus between the long
                        // flexors' tendons.
                        V(0.09f, 0.28f, -0.039f),
                        V(0.095f, 0.16f, -0.038f),
                        V(0.094f, 0.1f, -0.037f),
                    ]
                )
            )
        );
        b.Lens = null;
        b.Cell = 0.0028f;
        b.Pair(
            "common_fibular_nerve",
            "腓总神经",
            "Common fibular nerve",
            "腓总神经沿股二头肌内侧缘向外下行，绕腓骨颈外侧向前，分为腓浅神经和腓深神经。在腓骨颈处位置表浅，易受损伤，损伤后出现足下垂。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    0.0028f,
                    Fork,
                    V(0.115f, 0.52f, -0.047f),
                    V(0.13f, 0.47f, -0.04f),
                    V(0.139f, 0.448f, -0.034f),
                    FibularNeck,
                    V(0.139f, 0.41f, -0.008f),
                    V(0.134f, 0.395f, 0.002f)
                )
            )
        );
    }

    /// <summary>Through the greater sciatic notch, below the piriformis and above the ischial spine, as drawn.</summary>
    public static readonly Vector3 SciaticNotch = V(0.062f, 0.862f, -0.052f);

    /// <summary>Behind and outside the fibula's neck, where the nerve winds forward round it, as drawn.</summary>
    public static readonly Vector3 FibularNeck = V(0.143f, 0.427f, -0.024f);
}

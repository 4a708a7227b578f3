using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>Neck and chest viscera: airway, lungs, heart and great vessels.</summary>
internal static class Thorax
{
    /// <summary>
    /// The larynx's frame: the thyroid cartilage's two laminae meeting in front at a right angle in the laryngeal
    /// prominence, notched above it, each lamina with its superior horn up towards the hyoid's greater horn and its
    /// inferior horn down to the cricoid; the cricoid's narrow arch in front rising behind into its tall lamina; the
    /// epiglottis's leaf, its stalk inside the thyroid's angle, rising behind the hyoid. A tight blend keeps the
    /// cricothyroid gap open. The woman's is smaller, its laminae meeting at a wide angle with no prominence standing
    /// out.
    /// </summary>
    private static Shape Larynx(bool female)
    {
        // Each lamina runs out and back from the midline by these for each of its widths; the posterior borders stand
        // where they do on the cricoid, so a wider angle sets the front further back.
        var (wide, deep) = female ? (0.024f, 0.014f) : (0.021f, 0.021f);
        var front = 0.029f + deep;
        const float r = 0.0022f;
        // Her thyroid and epiglottis drawn smaller about the laminae's middle, clear of the cricoid, which carries the
        // same trachea.
        var middle = V(0, 1.43f, 0.028f);
        Vector3 S(Vector3 v) => female ? middle + (v - middle) * 0.86f : v;
        // Each lamina as a quilt of plates: the midline edge, two lines across it, and its posterior border.
        Shape[] Lamina(float side)
        {
            Vector3 At(float across, float y) => S(V(side * across * wide, y, front - across * deep));
            Vector3[] upper =
            [
                S(V(0, 1.431f, front + (female ? 0.001f : 0.004f))),
                At(0.35f, 1.441f),
                At(0.7f, 1.442f),
                At(1, 1.44f),
            ];
            Vector3[] lower = [S(V(0, 1.417f, front - 0.005f)), At(0.35f, 1.417f), At(0.7f, 1.421f), At(1, 1.416f)];
            return
            [
                .. Ribbon.Sweep(upper, lower, [r, r, r, r]),
                // The man's prominence: the laminae's upper edges meet in a forward lip under the notch.
                .. female ? [] : Tube(0.0026f, V(0, 1.429f, front + 0.003f), V(0, 1.423f, front - 0.001f)),
                .. Tube(0.002f, upper[^1], S(V(side * wide, 1.449f, front - deep - 0.005f))),
                .. Tube(0.002f, lower[^1], V(side * 0.0135f, 1.408f, 0.027f)),
            ];
        }
        // The cricoid: a band round the airway, a narrow arch in front rising behind into its tall lamina.
        var angles = Enumerable.Range(0, 13).Select(i => i * MathF.PI / 6).ToArray();
        Vector3 Round(float a, float y) => V(0.0135f * MathF.Sin(a), y, 0.028f + 0.013f * MathF.Cos(a));
        float Behind(float a) => MathF.Pow((1 - MathF.Cos(a)) / 2, 1.5f);
        var cricoid = Ribbon.Sweep(
            [.. angles.Select(a => Round(a, 1.408f + 0.02f * Behind(a)))],
            [.. angles.Select(a => Round(a, 1.403f + 0.001f * Behind(a)))],
            [.. angles.Select(_ => 0.0022f)]
        );
        // The epiglottis: a leaf from its stalk in the thyroid's angle up behind the hyoid's body; behind her flatter
        // laminae it stands further back, clear of them.
        Vector3 stalk = S(V(0, 1.424f, front - 0.002f)),
            tip = S(V(0, 1.463f, female ? 0.026f : 0.03f));
        Vector3 L(float x, float y, float z) => S(V(x, y, z - (female ? 0.005f : 0)));
        var leaf = new[]
        {
            Plate(stalk, L(0.006f, 1.443f, 0.035f), L(-0.006f, 1.443f, 0.035f), 0.002f),
            Plate(L(0.006f, 1.443f, 0.035f), L(0.01f, 1.456f, 0.03f), L(-0.006f, 1.443f, 0.035f), 0.002f),
            Plate(L(-0.006f, 1.443f, 0.035f), L(0.01f, 1.456f, 0.03f), L(-0.01f, 1.456f, 0.03f), 0.002f),
            Plate(L(-0.01f, 1.456f, 0.03f), L(0.01f, 1.456f, 0.03f), tip, 0.002f),
        };
        return new Blend([.. Lamina(1), .. Lamina(-1), .. cricoid, .. leaf], 0.001f);
    }

    private const string LarynxInfo = "喉以软骨为支架，既是呼吸通道，又是发音器官，甲状软骨前上部在男性形成喉结。";

    /// <summary>The woman's own larynx, after the rest of the table, so that no earlier part changes its id.</summary>
    public static void AddFemaleLarynx(BodyBuilder b)
    {
        b.Child = "";
        AddLarynx(b, true);
    }

    private static void AddLarynx(BodyBuilder b, bool female)
    {
        b.System = "呼吸系统";
        b.Group = "喉与气管";
        b.Tissue = Tissue.Cartilage;
        b.Color = Palette.Cartilage;
        b.Cell = 0.0021f;
        b.K = 0.006f;
        b.Sex = female ? Sex.Female : Sex.Male;
        b.One(female ? "larynx_f" : "larynx", "喉", "Larynx", LarynxInfo, [Larynx(female)]);
        b.Sex = Sex.Both;
    }

    public static void Add(BodyBuilder b)
    {
        AddLarynx(b, false);
        b.Cell = 0.0025f;
        b.Tissue = Tissue.Airway;
        b.Color = Palette.Airway;
        b.One(
            "trachea",
            "气管",
            "Trachea",
            "气管由16至20个C形软骨环构成，在胸骨角平面分为左、右主支气管。",
            [
                // Its C-shaped cartilages as low bands round its front and sides, open behind where the trachealis
                // closes the ring.
                new Ringed(
                    new Blend(
                        Tube(
                            0.0095f,
                            V(0, 1.41f, 0.03f),
                            V(0, 1.37f, 0.02f),
                            V(0, 1.32f, 0.005f),
                            V(0, 1.292f, -0.004f)
                        ),
                        Spine.Seamless
                    ),
                    V(0, 1.402f, 0.028f),
                    V(0, 1.3f, -0.002f),
                    0.0078f,
                    0.001f,
                    V(0, 0, 1)
                ),
            ]
        );
        const string bronchus = "右主支气管短粗而陡直，左主支气管细长而倾斜，故异物多坠入右侧。";
        // Coarser than the trachea's rings: within the lungs they are seen only with the lungs hidden; fine enough that
        // the lobar bronchi keep their round.
        b.Cell = 0.0027f;
        // The left one, long and narrower, passes under the aortic arch into the hilum, where the upper and the lower
        // lobe's bronchi part and run on into their lobes.
        b.One(
            "main_bronchus_l",
            "左主支气管",
            "Left main bronchus",
            bronchus,
            Airway([0.0066f, 0.0062f, 0.0058f], Carina(1), V(0.026f, 1.278f, -0.014f), Hilum(1)),
            Airway([0.0048f, 0.0044f, 0.0038f], Hilum(1), V(0.062f, 1.276f, -0.014f), V(0.082f, 1.294f, -0.01f)),
            Airway(
                [0.0052f, 0.0048f, 0.0042f, 0.0036f],
                Hilum(1),
                V(0.062f, 1.228f, -0.032f),
                V(0.076f, 1.2f, -0.048f),
                V(0.082f, 1.172f, -0.058f)
            )
        );
        // The right one, short, wide and steep: the upper lobe's bronchus at the hilum, then on as the intermediate
        // bronchus to the middle and the lower lobe's, each on into its lobe.
        var intermediate = V(-0.035f, 1.236f, -0.018f);
        b.Cell = 0.0032f;
        b.One(
            "main_bronchus_r",
            "右主支气管",
            "Right main bronchus",
            bronchus,
            Airway([0.0075f, 0.007f], Carina(-1), Hilum(-1)),
            Airway([0.0047f, 0.0042f, 0.0035f], Hilum(-1), V(-0.048f, 1.284f, -0.014f), V(-0.068f, 1.3f, -0.012f)),
            Airway([0.0062f, 0.0056f], Hilum(-1), intermediate),
            Airway([0.0042f, 0.0038f, 0.0032f], intermediate, V(-0.056f, 1.238f, 0), V(-0.078f, 1.242f, 0.042f)),
            Airway([0.0048f, 0.0042f, 0.0036f], intermediate, V(-0.052f, 1.21f, -0.032f), V(-0.07f, 1.205f, -0.05f))
        );
        b.Group = "肺";
        b.Tissue = Tissue.Lung;
        b.Color = Palette.Lung;
        b.Cell = 0.0048f;
        b.K = 0.03f;
        // The lungs lie against the heart's outline, not in its sulci, and round its lower border onto the diaphragm
        // on which it rests: one smooth mould for both, so that no ridge or sliver of lung wedges in between.
        var heart = Heart.Build() is Blend { Parts: [var outline] } ? outline : Heart.Build();
        var floor = new Blend([Abdomen.UnderLungs, heart.Grown(0.005f)], 0.03f);
        var beside = new[] { Mediastinum, Superior };
        var chest = b.Parts.Where(p => p.Group == "胸廓" || p.Name.StartsWith("vertebra_t")).ToArray();
        var cage = chest.Select(p => p.Shape).ToArray();
        // The apex rises through the first rib's ring, which the eased room would round over.
        Shape Ring(int side) => chest.Single(p => p.Name == (side > 0 ? "rib_1_l" : "rib_1_r")).Shape.Grown(0.004f);
        var left = Lobed(Lung(1, floor, [.. beside, DescendingAorta, Root(1), Ring(1)], cage, CardiacNotch), 1);
        b.One("lung_l", "左肺", "Left lung", "左肺狭长，被斜裂分为上、下两叶，前缘有心切迹。", [left.Grooved]);
        b.Lobed(left);
        var right = Lobed(Lung(-1, floor, [.. beside, RightBorder, Root(-1), Ring(-1)], cage), -1);
        b.One("lung_r", "右肺", "Right lung", "右肺宽短，被斜裂和水平裂分为上、中、下三叶。", [right.Grooved]);
        b.Lobed(right);

        b.System = "心血管系统";
        b.Group = "心";
        b.Tissue = Tissue.Blood;
        b.Color = Palette.Heart;
        // Fine enough for the sulci between the chambers to show as grooves.
        b.Cell = 0.0035f;
        b.K = 0.02f;
        b.One(
            "heart",
            "心",
            "Heart",
            "心约如本人拳头大小，位于中纵隔内，约三分之二在正中线左侧，心尖朝向左前下方。",
            [Heart.Build()]
        );
        b.Hollow(Heart.Chambers());
        // Thin vessels on the heart: a fine grid, which their shortness keeps cheap.
        b.Color = Palette.Artery;
        b.Cell = 0.0024f;
        b.K = 0.002f;
        b.One(
            "cardiac_vessels",
            "心的血管",
            "Vessels of the heart",
            "左、右冠状动脉起自主动脉窦，沿冠状沟和室间沟走行，营养心壁；心大静脉伴前室间支上行，经冠状沟注入冠状窦。",
            Heart.Vessels()
        );
        b.Group = "大血管";
        b.Color = Palette.Artery;
        b.Cell = 0.005f;
        b.K = 0.004f;
        b.One(
            "aorta",
            "主动脉",
            "Aorta",
            "主动脉是体循环的动脉主干，起自左心室，经主动脉弓转向下，在第4腰椎平面分为左、右髂总动脉。",
            Tube(
                [0.0135f, 0.014f, 0.013f, 0.012f, 0.012f, 0.0115f, 0.011f, 0.0105f, 0.01f, 0.0095f, 0.009f],
                [Heart.AorticRoot, .. AorticPath]
            )
        );
        // Atlases paint the pulmonary arteries blue: they carry the body's spent blood.
        b.Color = Palette.Vein;
        b.One(
            "pulmonary_trunk",
            "肺动脉干",
            "Pulmonary trunk",
            "肺动脉干起自右心室，将静脉血输送到肺，在主动脉弓下方分为左、右肺动脉。",
            // Up and to the left in front of the aortic root, some 5 cm, to divide under the arch.
            Tube(
                [0.0125f, 0.012f, 0.0115f, 0.011f],
                Heart.PulmonaryRoot,
                V(0.03f, 1.288f, 0.052f),
                V(0.032f, 1.302f, 0.036f),
                PulmonaryFork
            ),
            Tube([0.008f, 0.007f], PulmonaryFork, V(0.052f, 1.29f, -0.002f)),
            // The right pulmonary artery runs behind the ascending aorta and the superior vena cava.
            Tube(0.007f, PulmonaryFork, V(-0.008f, 1.292f, 0.004f), V(-0.048f, 1.278f, -0.006f))
        );
        // They carry the lungs' fresh blood, which atlases paint red.
        b.Color = Palette.Artery;
        b.Cell = 0.0036f;
        var openings = Heart.PulmonaryVeinOpenings;
        b.One(
            "pulmonary_veins",
            "肺静脉",
            "Pulmonary veins",
            "肺静脉左、右各两条，起自肺门，将肺内含氧丰富的动脉血输送至左心房。",
            Tube(0.0058f, V(0.058f, 1.274f, -0.012f), V(0.046f, 1.266f, -0.008f), openings[0]),
            Tube(0.0058f, V(0.06f, 1.238f, -0.018f), V(0.048f, 1.244f, -0.012f), openings[1]),
            Tube(0.0058f, V(-0.046f, 1.27f, -0.014f), V(-0.03f, 1.266f, -0.012f), openings[2]),
            Tube(0.0058f, V(-0.048f, 1.236f, -0.016f), V(-0.032f, 1.242f, -0.012f), openings[3]),
            // Within the atrium, out of sight, the four openings are one cavity.
            Tube(0.005f, openings[0], openings[1], V(0.01f, 1.256f, -0.004f), openings[3], openings[2])
        );
        b.Color = Palette.Vein;
        b.Cell = 0.005f;
        b.One(
            "superior_vena_cava",
            "上腔静脉",
            "Superior vena cava",
            "上腔静脉由左、右头臂静脉汇合而成，收集头颈、上肢和胸壁的静脉血注入右心房。",
            // From behind the first right costal cartilage down into the right atrium's upper end.
            Tube(0.0095f, Vessels.CavalTop, V(-0.03f, 1.3f, 0.016f), Heart.SuperiorCavalOpening)
        );
        b.One(
            "inferior_vena_cava",
            "下腔静脉",
            "Inferior vena cava",
            "下腔静脉是人体最粗大的静脉，由左、右髂总静脉汇合而成，穿膈的腔静脉孔注入右心房。",
            Abdomen.InferiorVenaCava
        );
        Vessels.Add(b);

        b.System = "内分泌系统";
        b.Group = "甲状腺";
        b.Tissue = Tissue.Organ;
        b.Color = Palette.Thyroid;
        b.Cell = 0.0025f;
        b.K = 0.008f;
        b.One(
            "thyroid_gland",
            "甲状腺",
            "Thyroid gland",
            "甲状腺呈H形，由左、右侧叶和中间的峡部组成，是人体最大的内分泌腺。",
            [
                Ell(V(0.019f, 1.405f, 0.026f), V(0.009f, 0.02f, 0.009f)),
                Ell(V(-0.019f, 1.405f, 0.026f), V(0.009f, 0.02f, 0.009f)),
                Ell(V(0, 1.397f, 0.036f), V(0.011f, 0.005f, 0.004f)),
            ]
        );

        b.System = "免疫系统";
        b.Group = "胸腺";
        b.Cell = 0.003f;
        b.Color = new SkiaSharp.SKColor(226, 176, 150);
        b.One(
            "thymus",
            "胸腺",
            "Thymus",
            "胸腺位于胸骨柄后方的上纵隔前部，青春期后逐渐萎缩，被脂肪组织代替。",
            [
                Ell(V(0.008f, 1.305f, 0.055f), V(0.014f, 0.03f, 0.008f)),
                Ell(V(-0.008f, 1.3f, 0.055f), V(0.012f, 0.028f, 0.008f)),
            ]
        );
    }

    /// <summary>
    /// The left lung's anterior border turns aside below the fourth costal cartilage, so that the heart's front lies
    /// bare left of the sternum, and comes back in below the fifth as the lingula, under the heart's apex.
    /// </summary>
    private static readonly Shape CardiacNotch = Ell(V(0.05f, 1.225f, 0.075f), V(0.06f, 0.042f, 0.06f));

    /// <summary>The right lung's anterior border over the heart, behind the sternum's right edge.</summary>
    private static readonly Shape RightBorder = Ell(V(-0.008f, 1.2f, 0.07f), V(0.024f, 0.065f, 0.035f));

    /// <summary>
    /// A lung's root: the main bronchus and the pulmonary artery on their way in to the hilum, the left one with the
    /// pulmonary trunk it leaves, whose room hollows the mediastinal surface between the aortic arch's groove and the
    /// heart's, where a thin shelf of lung would lie across them.
    /// </summary>
    private static Shape Root(int side) =>
        new Blend(
            [
                // Short of the hilum, whose lip closes round the bronchus.
                .. Tube(0.011f, Carina(side), Vector3.Lerp(Carina(side), Hilum(side), side > 0 ? 0.6f : 0.4f)),
                .. side > 0
                    ? Tube(
                        0.015f,
                        Heart.PulmonaryRoot,
                        V(0.03f, 1.288f, 0.052f),
                        V(0.032f, 1.302f, 0.036f),
                        PulmonaryFork,
                        V(0.052f, 1.29f, -0.002f)
                    )
                    : Tube(0.011f, V(-0.008f, 1.292f, 0.004f), V(-0.048f, 1.278f, -0.006f)),
            ],
            0.01f
        );

    /// <summary>
    /// Where a main bronchus gives off its upper lobe's, within its lung's hilum: the right some 2.5 cm from the carina
    /// and steeper, the left twice as far, under the aortic arch.
    /// </summary>
    private static Vector3 Hilum(int side) => side > 0 ? V(0.046f, 1.262f, -0.022f) : V(-0.02f, 1.274f, -0.016f);

    /// <summary>Where a main bronchus leaves the trachea.</summary>
    private static Vector3 Carina(int side) => V(side * 0.004f, 1.29f, -0.005f);

    /// <summary>A branch of the bronchial tree, in one smooth piece.</summary>
    private static Shape[] Airway(float[] radii, params Vector3[] points) =>
        [new Blend(Tube(radii, points), Spine.Seamless)];

    /// <summary>
    /// A lung's lobes: on both sides the oblique fissure, from behind at the fourth thoracic vertebra's level down and
    /// forward to the sixth costal cartilage, set further back at the lung's medial side than at its costal one, so that
    /// a section across it runs from behind the hilum out and forward to the ribs, the more so the lower it is; on the
    /// right the horizontal fissure too, level with the fourth cartilage in front and falling a little as it runs back
    /// round the side to end on the oblique one at the mid-axillary line, which sets the middle lobe apart.
    /// </summary>
    private static Lobes Lobed(Shape lung, int side)
    {
        // Through the fifth rib at the side; its slant across the body, from 0.5 there, grows by 0.04 a centimetre down.
        var oblique = new Sheet(V(side * 0.12f, 1.232f, -0.01f), V(-side * 0.5f, 1, 1), side * 4f);
        var hilum = Ell(V(side * 0.05f, 1.255f, -0.012f), V(0.03f, 0.05f, 0.04f));
        if (side > 0)
            return new Lobes(lung, hilum, new Fissure(oblique));
        var horizontal = new Sheet(V(-0.075f, 1.252f, 0.02f), V(-0.1f, 1, -0.21f));
        // In front of the oblique fissure, which it ends on at the side, and on the mediastinal surface only in front
        // of the root.
        var before = oblique.Ahead(
            new Blend(
                [
                    new Clip(Ball(oblique.Point, 0.3f), V(-0.055f, 0, 0), -Vector3.UnitX),
                    new Clip(Ball(oblique.Point, 0.3f), V(0, 0, 0.02f), Vector3.UnitZ),
                ],
                0.001f
            )
        );
        return new Lobes(lung, hilum, new Fissure(oblique), new Fissure(horizontal, before));
    }

    /// <summary>The space between the lungs: the heart's and the great vessels' room.</summary>
    private static readonly Shape Mediastinum = Ell(V(0, 1.3f, -0.01f), V(0.022f, 0.12f, 0.06f));

    /// <summary>
    /// Behind the manubrium the lungs' anterior borders part upwards round the superior mediastinum: the thymus, the
    /// superior vena cava and the aorta's arch.
    /// </summary>
    private static readonly Shape Superior = Ell(V(0, 1.335f, 0.03f), V(0.045f, 0.06f, 0.06f));

    /// <summary>
    /// A lung: a half cone that fills its side of the cage, its costal surface the cage's eased inner wall, its base
    /// and mediastinal surface moulded by the diaphragm, the heart and the mediastinum, its apex rising through the
    /// ring of the first rib, which the room seen from the lung's middle closes over.
    /// </summary>
    private static Shape Lung(int side, Shape floor, Shape[] neighbours, Shape[] cage, Shape? notch = null)
    {
        var middle = V(side * 0.07f, 1.25f, -0.015f);
        // Past the ribs at the side, front and back, so that the cage alone shapes the costal surface.
        var body = new Clip(
            Ell(V(side * 0.09f, 1.24f, -0.01f), V(0.1f, 0.17f, 0.15f)),
            V(side * 0.01f, 0, 0),
            V(side, 0, 0)
        );
        // Within the line from the first rib down to the second, at the side and in front, which the rooms' rays pass
        // between.
        var (t1, t3) = (Spine.Bodies[7], Spine.Bodies[10]);
        var shoulder = new Clip(Ball(middle, 0.4f), V(side * 0.055f, t1.Y - 0.011f, 0), V(-side, -1, -0.33f));
        var filled = new Within(new Within(body, shoulder, BorderRound), new Room(middle, cage, 0.002f, 0.16f), 0.006f);
        // The base down into the posterior costodiaphragmatic recess, where the room seen from the lung's middle meets
        // the lower ribs too obliquely to follow them: between the rib necks by the spine and the side, under whose
        // ribs a line from the middle could not reach.
        var low = new Clip(
            new Clip(
                new Clip(
                    Ell(V(side * 0.085f, 1.16f, -0.025f), V(0.085f, 0.09f, 0.13f)),
                    V(0, 1.22f, 0),
                    -Vector3.UnitY
                ),
                V(0, 0, -0.035f),
                -Vector3.UnitZ
            ),
            V(side * 0.065f, 0, -0.07f),
            V(side, 0, 1)
        );
        var recess = new Within(
            new Clip(low, V(side * 0.095f, 0, 0), V(-side, 0, 0)),
            new Room(V(side * 0.075f, 1.165f, -0.04f), cage, 0.004f, 0.16f),
            0.008f
        );
        // The upper lobe out to the upper ribs, which the room seen from the lung's middle meets too obliquely to
        // follow, narrowing up to the first rib's ring as the cage does.
        var upper = new Within(
            new Within(
                new Clip(
                    new RoundCone(
                        V(side * 0.08f, t3.Y - 0.05f, -0.022f),
                        V(side * 0.04f, t1.Y - 0.02f, t1.Z + 0.03f),
                        0.1f,
                        0.02f
                    ),
                    V(side * 0.01f, 0, 0),
                    V(side, 0, 0)
                ),
                shoulder,
                BorderRound
            ),
            new Room(V(side * 0.06f, t3.Y, -0.01f), cage, 0.003f, 0.16f),
            0.006f
        );
        // The apex: a rounded dome up through the first rib's ring, filling the cage's inlet, its top some 2.5 cm over
        // the clavicle's medial third.
        var dome = Ell(V(side * 0.034f, t1.Y, t1.Z + 0.038f), V(0.021f, 0.032f, 0.034f));
        var apex = new Blend(
            [
                new RoundCone(
                    V(side * 0.05f, 1.3f, -0.012f),
                    V(side * 0.036f, t1.Y - 0.012f, t1.Z + 0.03f),
                    0.04f,
                    0.02f
                ),
                dome,
            ],
            0.01f
        );
        // The hilum's lip round the root, where the main bronchus passes into the lung.
        var lip = new RoundCone(Hilum(side), Hilum(side) + V(side * 0.022f, -0.006f, -0.003f), 0.006f, 0.016f);
        // The diaphragm and the heart on it mould the base closely; in front the inferior border rises above the
        // recess's lowest reach, to the sixth costal cartilage, its edge rounded over a few cells so that the grid draws
        // it as one smooth line.
        // The upper lobe's fill joined closely, or the blend would swell it out between the ribs.
        var whole = new Blend([new Blend([filled, recess, apex], 0.03f), upper], 0.008f);
        Shape moulded = new Blend([new Blend([whole], 0.001f, neighbours, 0.02f), lip], 0.01f);
        // Over the first rib's ring only the dome, which the blends would swell out over the rib.
        var cupola = new Blend([new Clip(Ball(middle, 0.4f), V(0, t1.Y - 0.005f, 0), -Vector3.UnitY), dome], 0.008f);
        moulded = new Within(moulded, cupola, 0.004f);
        // A notch cut crisply, so that its rim and the lingula under it read as a clear border.
        if (notch is not null)
            moulded = new Blend([moulded], 0.001f, [notch], 0.006f);
        return new Within(
            new Blend([moulded], 0.001f, [floor], 0.012f),
            new Clip(Ball(middle, 0.4f), V(0, 1.15f, 0), V(0, 1, -0.8f)),
            BorderRound
        );
    }

    /// <summary>Over how wide a band a lung's cut inferior border is rounded.</summary>
    private const float BorderRound = 0.01f;

    /// <summary>
    /// The aorta past its root: the ascending aorta up, forward and to the right behind the sternum's right half; the
    /// arch back and to the left over the left main bronchus to the left side of the fourth thoracic vertebra; the
    /// descending aorta down behind the heart, left of the vertebral bodies, drawing in front of them as it goes down
    /// to the aortic hiatus at the twelfth, and on in front of the lumbar bodies to its division at the fourth.
    /// </summary>
    private static readonly Vector3[] AorticPath =
    [
        V(-0.006f, 1.29f, 0.036f),
        V(-0.001f, 1.316f, 0.022f),
        V(0.01f, 1.322f, 0.002f),
        V(0.024f, 1.31f, -0.028f),
        V(0.028f, 1.28f, -0.044f),
        V(0.025f, 1.22f, -0.046f),
        V(0.016f, 1.166f, -0.04f),
        V(0.006f, 1.109f, -0.018f),
        V(0.004f, 1.044f, -0.002f),
        V(0.005f, 0.975f, 0.008f),
    ];

    /// <summary>The descending aorta's room behind the heart, which grooves the left lung's mediastinal surface.</summary>
    private static readonly Shape DescendingAorta = new Blend(Tube(0.017f, AorticPath[1..7]), 0.004f);

    /// <summary>Where the pulmonary trunk divides, under the aortic arch and left of the ascending aorta.</summary>
    private static readonly Vector3 PulmonaryFork = V(0.026f, 1.302f, 0.018f);
}

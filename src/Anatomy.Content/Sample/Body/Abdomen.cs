using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The digestive tract and glands, the spleen and the urinary organs.</summary>
internal static class Abdomen
{
    public static void Add(BodyBuilder b)
    {
        b.System = "消化系统";
        b.Group = "消化管";
        b.Tissue = Tissue.Gut;
        b.Color = Palette.Stomach;
        // Fine enough that a tube a centimetre deep is drawn smooth, not beaded by the grid.
        b.Cell = 0.0034f;
        b.K = 0.006f;
        b.One(
            "esophagus",
            "食管",
            "Esophagus",
            "食管长约25厘米，有三处生理性狭窄，是异物易滞留和肿瘤好发的部位。",
            [Esophagus]
        );
        b.Cell = 0.006f;
        b.K = 0.02f;
        b.One("stomach", "胃", "Stomach", "胃是消化管中最膨大的部分，上接食管的贲门，下续十二指肠的幽门。", [Stomach]);
        b.Cell = 0.0052f;
        b.K = 0.006f;
        b.Color = Palette.SmallGut;
        b.One(
            "duodenum",
            "十二指肠",
            "Duodenum",
            "十二指肠呈C形包绕胰头，降部的十二指肠大乳头是胆总管和胰管的共同开口处。",
            Duodenum
        );
        // The model's loops lie a grid cell and more apart, and a tight blend keeps them so.
        b.Cell = 0.0048f;
        b.K = SmallIntestine.Blending;
        b.One(
            "small_intestine",
            "空肠与回肠",
            "Jejunum and ileum",
            "空肠和回肠盘曲于腹腔中下部，全长约5至7米，是消化和吸收营养的主要场所。",
            SmallIntestine.Model
        );
        b.Sectioned(new Blend(SmallIntestine.Shape, SmallIntestine.Blending));
        b.Color = Palette.Colon;
        b.Group = "大肠";
        b.K = 0.01f;
        b.Cell = 0.0045f;
        b.One(
            "cecum",
            "盲肠",
            "Cecum",
            "盲肠位于右髂窝，是大肠的起始部，回肠末端在此开口。",
            [Ell(V(-0.075f, 0.94f, 0.03f), V(0.026f, 0.028f, 0.026f))]
        );
        b.Cell = 0.0025f;
        b.One(
            "appendix",
            "阑尾",
            "Vermiform appendix",
            "阑尾根部的体表投影通常在脐与右髂前上棘连线的中、外三分之一交点处。",
            Tube(
                [0.0045f, 0.004f, 0.0035f],
                V(-0.07f, 0.922f, 0.035f),
                V(-0.066f, 0.905f, 0.045f),
                V(-0.058f, 0.892f, 0.04f)
            )
        );
        b.Cell = 0.005f;
        b.K = 0.006f;
        b.One(
            "ascending_colon",
            "升结肠",
            "Ascending colon",
            "升结肠沿右侧腹后壁上升，至肝右叶下方转向左形成结肠右曲。",
            Haustra(0.022f, V(-0.078f, 0.96f, 0.025f), V(-0.084f, 1.02f, 0.018f), V(-0.08f, 1.062f, 0.028f))
        );
        b.One(
            "transverse_colon",
            "横结肠",
            "Transverse colon",
            "横结肠借横结肠系膜连于腹后壁，活动度较大，中部常下垂。",
            // It hangs from its flexures at the first lumbar vertebra, in front of the stomach's greater curvature,
            // down to the second, over the coils of the small intestine.
            Haustra(
                0.019f,
                V(-0.08f, 1.062f, 0.028f),
                V(-0.06f, 1.035f, 0.05f),
                V(-0.03f, 1.031f, 0.077f),
                V(0.02f, 1.036f, 0.08f),
                V(0.06f, 1.045f, 0.068f),
                V(0.088f, 1.052f, 0.045f),
                V(0.102f, 1.065f, 0.018f),
                V(0.1f, 1.07f, -0.008f)
            )
        );
        b.One(
            "descending_colon",
            "降结肠",
            "Descending colon",
            "降结肠起自结肠左曲，沿左侧腹后壁下降，至左髂嵴处续为乙状结肠。",
            Haustra(
                0.017f,
                V(0.1f, 1.07f, -0.008f),
                V(0.094f, 1.045f, -0.01f),
                V(0.09f, 1.0f, -0.004f),
                V(0.085f, 0.955f, 0.006f)
            )
        );
        // His sigmoid hangs down into the lesser pelvis, which her uterus fills: each sex has its own.
        b.Sex = Sex.Male;
        Sigmoid(b, "sigmoid_colon", His);
        b.Sex = Sex.Both;
        b.One(
            "rectum",
            "直肠",
            "Rectum",
            "直肠位于盆腔后部，矢状面上有骶曲和会阴曲两个弯曲。",
            // Down the hollow of the sacrum, a finger's breadth in front of it, widening into the ampulla over the
            // coccyx, and forward and down to the anorectal junction, where it turns back into the anal canal as
            // wide as the canal begins. Empty, as a body is cut, it is some three to four centimetres across.
            Tube(
                [0.012f, 0.0135f, 0.0165f, 0.0125f, 0.011f, Perineum.AnorectalRadius],
                V(0.006f, 0.888f, -0.026f),
                V(0.002f, 0.874f, -0.033f),
                V(0, 0.86f, -0.045f),
                V(0, 0.849f, -0.041f),
                V(0, 0.839f, -0.027f),
                Perineum.AnorectalJunction
            )
        );

        b.Group = "消化腺";
        b.Tissue = Tissue.Organ;
        b.Color = Palette.Liver;
        b.Cell = 0.0072f;
        b.K = 0.03f;
        b.One("liver", "肝", "Liver", "肝是人体最大的腺体，大部分位于右季肋区和腹上区，能分泌胆汁。", [Liver]);
        b.Color = Palette.Gall;
        b.Tissue = Tissue.Fluid;
        b.Cell = 0.0042f;
        b.One(
            "gallbladder",
            "胆囊",
            "Gallbladder",
            "胆囊位于肝下面的胆囊窝内，能贮存和浓缩胆汁，底的体表投影在右锁骨中线与右肋弓交点处。",
            [Gallbladder]
        );
        b.Tissue = Tissue.Organ;
        b.Color = Palette.Pancreas;
        // Fine enough for the narrow neck and the tapering tail.
        b.Cell = 0.0043f;
        b.K = 0.01f;
        b.One(
            "pancreas",
            "胰",
            "Pancreas",
            "胰横位于腹后壁，胰头被十二指肠包绕，胰尾抵达脾门，兼有外分泌和内分泌功能。",
            [Pancreas]
        );

        b.System = "免疫系统";
        b.Group = "脾";
        b.Color = Palette.Spleen;
        b.Cell = 0.0036f;
        b.One(
            "spleen",
            "脾",
            "Spleen",
            "脾位于左季肋区，与第9至第11肋相对，长轴与第10肋一致，是人体最大的淋巴器官。",
            // Under the left cupola, against which it lies.
            [new Within(Kidney.Spleen(V(0.092f, 1.102f, -0.047f), [Stomach, LeftKidney]), Dome)]
        );

        b.System = "泌尿系统";
        b.Group = "肾";
        b.Color = Palette.Kidney;
        // Fine enough for the lips of the hilum round the sinus.
        b.Cell = 0.0026f;
        b.K = 0.008f;
        b.One(
            "kidney_l",
            "左肾",
            "Left kidney",
            "肾形似蚕豆，位于脊柱两侧的腹后壁，左肾上端平第11胸椎下缘。",
            [LeftKidney]
        );
        b.One("kidney_r", "右肾", "Right kidney", "受肝的影响，右肾比左肾低约半个椎体。", [RightKidney]);
        b.Color = Palette.Adrenal;
        b.Cell = 0.0025f;
        b.Sides(
            "adrenal_gland",
            "肾上腺",
            "Adrenal gland",
            "肾上腺位于肾的上端，左侧呈半月形，右侧呈三角形，分泌多种激素。",
            [LeftAdrenal],
            [RightAdrenal]
        );
        b.Group = "输尿管";
        b.Color = Palette.Bladder;
        b.Tissue = Tissue.Gut;
        // A long thin tube: a grid of half its width keeps it round and whole.
        b.Cell = 0.0036f;
        b.Sides(
            "ureter",
            "输尿管",
            "Ureter",
            "输尿管长约25至30厘米，有三处狭窄，是尿路结石易嵌顿的部位。",
            Kidney.LeftUreter(LeftKidneyCentre, UreterCourse),
            Kidney.RightUreter(RightKidneyCentre, UreterCourse)
        );
        b.Group = "膀胱";
        b.Tissue = Tissue.Fluid;
        // A smooth round sac: a coarse grid draws it as well.
        b.Cell = 0.0045f;
        b.One(
            "urinary_bladder",
            "膀胱",
            "Urinary bladder",
            "膀胱是贮存尿液的肌性囊状器官，空虚时位于小骨盆腔内、耻骨联合后方。",
            [Ell(V(0, 0.886f, 0.045f), V(0.034f, 0.027f, 0.03f))]
        );
    }

    /// <summary>
    /// The sigmoid colon, the same in both sexes from the descending colon over the left iliac vessels, and its pelvic
    /// part through the given places to the rectum.
    /// </summary>
    private static void Sigmoid(BodyBuilder b, string name, Vector3[] pelvic) =>
        b.One(
            name,
            "乙状结肠",
            "Sigmoid colon",
            "乙状结肠呈乙字形弯曲，位于左髂窝，在第3骶椎平面续为直肠。",
            // From the left iliac fossa forward over the iliac vessels and in, then down into the pelvis to the
            // rectum below the promontory, slimmer in the crowded pelvis.
            [
                .. Haustra(0.016f, V(0.085f, 0.955f, 0.006f), V(0.074f, 0.932f, 0.026f), V(0.05f, 0.938f, 0.034f)),
                .. Haustra(0.0135f, [V(0.05f, 0.938f, 0.034f), .. pelvic, V(0.006f, 0.888f, -0.026f)]),
            ]
        );

    /// <summary>Her sigmoid, after the table as her pelvis is.</summary>
    public static void AddHerSigmoid(BodyBuilder b)
    {
        (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K, b.Sex) = (
            "消化系统",
            "大肠",
            Tissue.Gut,
            Palette.Colon,
            0.005f,
            0.006f,
            Sex.Female
        );
        Sigmoid(b, "sigmoid_colon_f", Hers);
        b.Sex = Sex.Both;
    }

    /// <summary>Hers, in over the uterine tube and the fundus and down behind the uterus.</summary>
    private static readonly Vector3[] Hers =
    [
        V(0.032f, 0.955f, 0.02f),
        V(0.022f, 0.937f, -0.003f),
        V(0.026f, 0.91f, -0.012f),
    ];

    /// <summary>
    /// His, down over the brim and across the rectovesical pouch behind the bladder's dome to the right side wall, and
    /// back in front of the sacrum to the rectum.
    /// </summary>
    private static readonly Vector3[] His =
    [
        V(0.03f, 0.93f, 0.034f),
        V(0.012f, 0.919f, 0.01f),
        V(-0.01f, 0.918f, 0.008f),
        V(-0.019f, 0.912f, -0.004f),
        V(-0.006f, 0.897f, -0.018f),
    ];

    /// <summary>
    /// The abdominal side of the diaphragm: two cupolas, each highest well out from the midline, the right over the
    /// liver to the fifth rib and the left over the stomach and the spleen a little lower, with the central tendon
    /// lower between them under the heart; behind, the domes fall steeply to the back wall, so that the lungs reach
    /// lower there. Organs above it would stand in the lungs.
    /// </summary>
    public static readonly Shape Dome = new Within(
        new Blend(
            [
                Ell(V(0, 1.03f, -0.01f), V(0.16f, 0.155f, 0.125f)),
                Ell(V(-0.075f, 1.1f, -0.02f), V(0.04f, 0.1f, 0.06f)),
                Ell(V(0.08f, 1.1f, -0.025f), V(0.036f, 0.09f, 0.055f)),
            ],
            0.02f
        ),
        // The back wall, down which the domes fall to the arcuate ligaments and the twelfth rib.
        new Clip(Ball(V(0, 1.1f, 0), 0.3f), V(0, 1.105f, -0.09f), V(0, -1, 1.2f)),
        0.02f
    // The lungs' floor is drawn 14 mm above these ellipsoids, and the thin sheet lies just under it.
    ).Grown(0.014f - 2 * DiaphragmHalf);

    /// <summary>
    /// The oesophagus, a smooth muscular tube flattened front to back: from the pharynx behind the cricoid's lamina
    /// down behind the trachea and the left atrium, leaning left and forward below, through the diaphragm's hiatus at
    /// the tenth thoracic to the stomach's cardia.
    /// </summary>
    private static readonly Shape Esophagus = new OvalLimb(
        Shapes
            .Tube.Path(
                [
                    V(0, 1.425f, 0.009f),
                    V(0, 1.38f, 0.004f),
                    V(0.004f, 1.29f, -0.02f),
                    V(0.012f, 1.2f, -0.02f),
                    V(0.026f, 1.168f, 0.0f),
                ],
                6
            )
            .Select(p => (p, EsophagusHalf, EsophagusDepth))
    );

    /// <summary>Half the oesophagus's width and depth, as it lies empty: some 2 cm across and 1 deep.</summary>
    private const float EsophagusHalf = 0.0085f;

    private const float EsophagusDepth = 0.0055f;

    /// <summary>
    /// The stomach, J-shaped under the left dome: the fundus risen above the cardia, the body down along the greater
    /// curvature, the pyloric part turning right and up to the pylorus; flattened from front to back, as it lies empty.
    /// </summary>
    private static readonly Shape Stomach = new Within(
        new Blend(
            [
                Ell(V(0.058f, 1.15f, -0.012f), V(0.028f, 0.03f, 0.024f)),
                .. Flattened(
                    [0.018f, 0.028f, 0.033f, 0.032f, 0.027f, 0.021f, 0.015f, 0.012f],
                    0.72f,
                    V(0.028f, 1.162f, -0.008f),
                    V(0.046f, 1.136f, 0.0f),
                    V(0.056f, 1.104f, 0.014f),
                    V(0.05f, 1.077f, 0.028f),
                    V(0.03f, 1.063f, 0.038f),
                    V(0.002f, 1.066f, 0.04f),
                    V(-0.016f, 1.072f, 0.04f),
                    V(-0.024f, 1.078f, 0.04f)
                ),
            ],
            0.018f
        ),
        Dome
    );

    /// <summary>
    /// In its fossa on the liver's underside, from its neck at the porta hepatis forward and down to its fundus, which
    /// peeps a little below the inferior border at the ninth costal cartilage.
    /// </summary>
    private static readonly Shape Gallbladder = new RoundCone(
        V(-0.03f, 1.1f, 0.03f),
        V(-0.049f, 1.054f, 0.077f),
        0.007f,
        0.012f
    );

    /// <summary>
    /// The inferior vena cava: up the posterior abdominal wall right of the aorta, in its groove behind the liver,
    /// through the central tendon into the right atrium's lower end.
    /// </summary>
    public static readonly Shape[] InferiorVenaCava = Tube(
        [0.009f, 0.01f, 0.011f, 0.011f, 0.011f, 0.011f],
        Vessels.CavalConfluence,
        V(-0.022f, 1.0f, 0.004f),
        V(-0.024f, 1.04f, -0.006f),
        V(-0.026f, 1.1f, -0.018f),
        V(-0.028f, 1.17f, -0.014f),
        Heart.InferiorCavalOpening
    );

    private static readonly Vector3 RightKidneyCentre = V(-0.066f, 1.056f, -0.047f);

    private static readonly Vector3 LeftKidneyCentre = V(0.067f, 1.07f, -0.047f);

    private static readonly Shape RightKidney = Kidney.Right(RightKidneyCentre);

    private static readonly Shape LeftKidney = Kidney.Left(LeftKidneyCentre);

    private static readonly Shape LeftAdrenal = Kidney.LeftAdrenal(LeftKidneyCentre);

    private static readonly Shape RightAdrenal = Kidney.RightAdrenal(RightKidneyCentre);

    /// <summary>
    /// The left ureter below its pelvis, the right its mirror: forward onto the psoas and down its front, medial half;
    /// over the common iliac artery's end at the pelvic brim; down the lesser pelvis' side wall in front of the internal
    /// iliac artery, then forward and in to the bladder's back.
    /// </summary>
    private static readonly Vector3[] UreterCourse =
    [
        V(0.054f, 1.04f, -0.006f),
        V(0.042f, 1.023f, 0.007f),
        V(0.031f, 1.009f, 0.011f),
        V(0.036f, 0.98f, 0.011f),
        V(0.043f, 0.958f, 0.011f),
        V(0.049f, 0.94f, 0.017f),
        V(0.045f, 0.929f, 0.032f),
        V(0.038f, 0.906f, 0.016f),
        V(0.03f, 0.888f, 0.006f),
        V(0.026f, 0.876f, 0.013f),
        V(0.02f, 0.873f, 0.022f),
    ];

    /// <summary>
    /// The duodenum's C round the head of the pancreas, from the pylorus to the duodenojejunal flexure: its superior
    /// part back and to the right at the first lumbar vertebra, the descending part down in front of the right kidney's
    /// hilum, the horizontal part across the third in front of the vena cava and the aorta, the ascending part up left
    /// of the aorta to the flexure at the second.
    /// </summary>
    private static readonly Shape[] Duodenum = Tube(
        0.013f,
        V(-0.024f, 1.082f, 0.042f),
        V(-0.045f, 1.072f, 0.02f),
        V(-0.047f, 1.016f, 0.016f),
        V(-0.012f, 0.991f, 0.026f),
        V(0.025f, 1.013f, 0.024f),
        V(0.035f, 1.03f, 0.03f)
    );

    /// <summary>
    /// Across the posterior wall behind the stomach: the head within the duodenum's C at the second lumbar vertebra,
    /// its uncinate process hooked left behind the superior mesenteric vessels and in front of the aorta, the neck in
    /// front of the portal vein's beginning, the body across the spine at the first lumbar vertebra, rising left and
    /// back in front of the left kidney, the tail ending at the spleen's hilum above the left colic flexure.
    /// </summary>
    private static readonly Shape Pancreas = new Blend(
        [
            // The head, the widest part, some 5 cm tall, fills the C; the uncinate process hooks left from its foot.
            Ell(V(-0.022f, 1.036f, 0.022f), V(0.012f, 0.021f, 0.0115f), 0, 0, -8),
            Ell(V(-0.006f, 1.018f, 0.015f), V(0.011f, 0.006f, 0.0055f), 0, 0, 10),
            // The neck narrows over the vessels, the body crosses the spine, the tail tapers up to the hilum.
            .. Tube(
                [0.009f, 0.005f, 0.0085f, 0.008f, 0.0065f, 0.0045f],
                V(-0.014f, 1.05f, 0.024f),
                V(0.002f, 1.056f, 0.029f),
                V(0.026f, 1.064f, 0.013f),
                V(0.05f, 1.085f, -0.009f),
                V(0.067f, 1.104f, -0.027f),
                V(0.081f, 1.119f, -0.04f)
            ),
            // The body is no round rod but a band, taller than it is thick, its faces to the front and the back.
            .. Band(
                [
                    V(0.025f, 1.064f, 0.014f),
                    V(0.034f, 1.07f, 0.006f),
                    V(0.05f, 1.085f, -0.009f),
                    V(0.067f, 1.104f, -0.027f),
                ],
                [0.002f, 0.009f, 0.009f, 0.004f],
                [0.005f, 0.0075f, 0.0065f, 0.0045f]
            ),
        ],
        0.008f
    );

    /// <summary>A ribbon through the points, this far above and below each, and this thick either side.</summary>
    private static IEnumerable<Shape> Band(Vector3[] points, float[] height, float[] thick)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var r = (thick[i] + thick[i + 1]) / 2;
            var (a, b) = (points[i], points[i + 1]);
            var (up, down) = (V(0, height[i], 0), V(0, height[i + 1], 0));
            yield return Plate(a + up, a - up, b + down, r);
            yield return Plate(a - up, b + down, b - down, r);
        }
    }

    /// <summary>A point of the liver's inferior border, at the right costal margin.</summary>
    private static readonly Vector3 InferiorBorder = V(-0.06f, 1.068f, 0.085f);

    /// <summary>
    /// The liver, the largest organ, a wedge: thick on the right and behind, where its right lobe fills the right dome
    /// and comes down over the kidney's upper pole and far out at the side, thinning forward and to the left. Its
    /// visceral surface faces down, back and to the left and rises back from the sharp inferior border, which runs along
    /// the right costal margin and up across the epigastrium to the thin left lobe in front of the stomach.
    /// </summary>
    private static readonly Shape Liver = new Within(
        new Blend(
            [
                // The front: below, the visceral surface rising back from the border; above, the diaphragmatic
                // surface rising back from it more steeply, which makes the border sharp. The cuts are rounded over
                // a grid cell or so: a crease finer than the grid is drawn as a saw's teeth.
                Cut(
                    Cut(
                        new Blend(
                            [
                                Ell(V(-0.05f, 1.128f, 0.01f), V(0.105f, 0.076f, 0.1f)),
                                Ell(V(0.02f, 1.145f, 0.034f), V(0.075f, 0.04f, 0.048f), 0, 14, 12),
                            ],
                            0.04f
                        ),
                        InferiorBorder,
                        V(-0.47f, 1, 0.47f)
                    ),
                    InferiorBorder + V(0, 0.012f, 0),
                    V(0.47f, -1, -2.1f)
                ),
                // The back of the right lobe, and its lowest part far out on the right.
                Ell(V(-0.075f, 1.125f, -0.03f), V(0.062f, 0.066f, 0.047f)),
                Ell(V(-0.11f, 1.12f, -0.01f), V(0.042f, 0.06f, 0.062f)),
                // The caudate lobe, a rounded swelling of the back of the visceral surface above the porta hepatis,
                // between the vena cava's groove on its right and the ligamentum venosum's fissure on its left.
                Ell(V(-0.006f, 1.126f, -0.03f), V(0.015f, 0.013f, 0.018f)),
            ],
            0.03f,
            // The fissures on the visceral surface in an H: the porta hepatis across, the ligamentum teres in front of
            // it and the ligamentum venosum behind on the left, the gallbladder and the vena cava on the right, which
            // frame the quadrate lobe in front and the caudate behind; in front the notch for the ligamentum teres, and
            // the falciform ligament's line up over the front between the right lobe and the left.
            [
                new RoundCone(V(-0.036f, 1.094f, 0.018f), V(0.0f, 1.104f, 0.016f), 0.008f, 0.008f),
                .. Tube(0.007f, V(-0.004f, 1.07f, 0.086f), V(-0.005f, 1.092f, 0.05f), V(-0.004f, 1.102f, 0.02f)),
                .. Tube(0.006f, V(0.002f, 1.104f, 0.014f), V(0.012f, 1.118f, -0.012f), V(0.006f, 1.14f, -0.034f)),
                Ball(V(-0.004f, 1.066f, 0.092f), 0.012f),
                .. Tube(
                    0.01f,
                    V(-0.004f, 1.08f, 0.094f),
                    V(-0.004f, 1.112f, 0.08f),
                    V(-0.004f, 1.152f, 0.06f),
                    V(-0.004f, 1.185f, 0.02f)
                ),
            ],
            0.003f
        ),
        // What lies against it presses its hollows into it.
        new Blend(
            [Dome],
            0.001f,
            [
                Stomach.Grown(0.003f),
                RightKidney.Grown(0.003f),
                RightAdrenal.Grown(0.003f),
                Gallbladder.Grown(0.002f),
                .. Duodenum.Select(s => s.Grown(0.003f)),
                // The right colic flexure.
                Ball(V(-0.08f, 1.062f, 0.028f), 0.026f),
                .. InferiorVenaCava.Select(s => s.Grown(0.002f)),
                // Its groove opens behind, onto the bare area.
                Plate(V(-0.026f, 1.08f, -0.018f), V(-0.028f, 1.19f, -0.014f), V(-0.028f, 1.19f, -0.12f), 0.008f),
                Plate(V(-0.026f, 1.08f, -0.018f), V(-0.028f, 1.19f, -0.12f), V(-0.026f, 1.08f, -0.12f), 0.008f),
                // Before the right kidney's hilum, where its vessels come in from the vena cava.
                Ball(V(-0.028f, 1.062f, -0.036f), 0.012f),
                // Below the ribs at the side it keeps within the belly's wall, the lower the further in.
                new Clip(Ball(V(-0.12f, 1.06f, 0), 0.3f), V(-0.12f, 1.06f, 0), V(-1, -0.3f, 0)),
                // Behind and below the adrenal gland the liver gives way: it lies on the posterior abdominal wall.
                new RoundCone(V(-0.048f, 1.122f, -0.044f), V(-0.052f, 1.07f, -0.14f), 0.013f, 0.022f),
            ],
            0.016f
        ),
        // The hollows' rims rounded over more than a grid cell, lest the coarse grid draw them as a staircase.
        0.014f
    );

    /// <summary>What lies on the normal's side of a plane through the point, the cut's edges rounded.</summary>
    private static Shape Cut(Shape inner, Vector3 point, Vector3 normal) =>
        new Within(inner, new Clip(Ball(point, 1), point, normal), 0.016f);

    /// <summary>Half the diaphragm's thickness: a muscular sheet of some 5 mm.</summary>
    public const float DiaphragmHalf = 0.0027f;

    /// <summary>The chest's side of the diaphragm, with a hair's gap: the lungs and the heart rest on it.</summary>
    public static readonly Shape UnderLungs = Dome.Grown(2 * DiaphragmHalf + 0.0015f);

    /// <summary>
    /// A hollow organ drawn as a chain of ellipsoids along a path in the body's frontal plane, each as wide as its
    /// radius and flattened front to back by the given share.
    /// </summary>
    private static Shape[] Flattened(float[] radii, float flat, params Vector3[] path)
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < path.Length - 1; i++)
        for (var s = 0; s < 3; s++)
        {
            var t = s / 3f;
            var at = Vector3.Lerp(path[i], path[i + 1], t);
            var r = float.Lerp(radii[i], radii[i + 1], t);
            var along = path[i + 1] - path[i];
            var turn = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
            shapes.Add(Ell(at, V(r * 1.1f, r, r * flat), 0, 0, turn));
        }
        shapes.Add(Ell(path[^1], V(radii[^1], radii[^1], radii[^1] * flat)));
        return [.. shapes];
    }

    /// <summary>
    /// A tube of the large intestine: its wall bulges in sacculations between creases, about every 2.5 cm, and a band of
    /// its longitudinal muscle, the taenia, runs along its front over the creases.
    /// </summary>
    private static Shape[] Haustra(float r, params Vector3[] path)
    {
        var points = new List<Vector3> { path[0] };
        for (var i = 1; i < path.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Round(Vector3.Distance(path[i - 1], path[i]) / 0.013f));
            for (var s = 1; s <= steps; s++)
                points.Add(Vector3.Lerp(path[i - 1], path[i], s / (float)steps));
        }
        var radii = points.Select((_, i) => i % 2 == 0 ? r * 0.68f : r).ToArray();
        var band = points.Select(p => p + V(0, 0, r * 0.84f)).ToArray();
        return [.. Tube(radii, [.. points]), .. Tube(r * 0.22f, band)];
    }
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The organs that only one sex has.</summary>
internal static class Reproductive
{
    public static void Add(BodyBuilder b)
    {
        b.System = "生殖系统";
        b.Tissue = Tissue.Organ;
        b.K = 0.008f;
        b.Cell = 0.0036f;

        b.Sex = Sex.Male;
        b.Group = "男性生殖器";
        b.Color = Palette.Gonad;
        b.Sides(
            "testis",
            "睾丸",
            "Testis",
            "睾丸位于阴囊内，呈扁椭圆形，能产生精子和分泌雄激素。",
            [MaleGenitals.Testis(left: true)],
            [MaleGenitals.Testis(left: false)]
        );
        b.Color = new SkiaSharp.SKColor(202, 128, 104);
        b.One(
            "prostate",
            "前列腺",
            "Prostate",
            "前列腺呈前后稍扁的栗子形，位于膀胱与尿生殖膈之间，尿道从中穿过。",
            [Ell(V(0, 0.848f, 0.042f), V(0.018f, 0.014f, 0.014f))]
        );
        b.Cell = 0.003f;
        b.Pair(
            "seminal_vesicle",
            "精囊",
            "Seminal vesicle",
            "精囊是位于膀胱底后方的一对长椭圆形囊状器官，分泌液参与组成精液。",
            Tube(0.005f, V(0.017f, 0.859f, 0.012f), V(0.027f, 0.866f, 0.004f), V(0.036f, 0.872f, 0.002f))
        );
        b.Color = new SkiaSharp.SKColor(214, 160, 140);
        // Under the skin, it is drawn a little coarser than the pelvis's organs, which pays for its length.
        b.Cell = 0.0042f;
        b.One(
            "penis",
            "阴茎",
            "Penis",
            "阴茎由两条阴茎海绵体和一条尿道海绵体构成，分为头、体、根三部分。",
            [MaleGenitals.Penis()]
        );
        // A little wider than its own tube, over the web that joins it to the cavernosa.
        b.Hollow(new Blend(MaleGenitals.Spongiosum, 0.002f).Grown(0.0025f));

        b.Sex = Sex.Female;
        b.Group = "女性生殖器";
        b.Color = Palette.Uterus;
        b.Cell = 0.004f;
        b.One(
            "uterus",
            "子宫",
            "Uterus",
            "成人子宫呈前后略扁的倒置梨形，位于膀胱与直肠之间，通常呈前倾前屈位。",
            Uterus
        );
        b.Hollow(UterineCavity);
        // Paler than the uterus, so that a section tells the cervix from the vault round it.
        b.Color = new SkiaSharp.SKColor(226, 156, 158);
        b.One(
            "vagina",
            "阴道",
            "Vagina",
            "阴道是连接子宫和外生殖器的肌性管道，长7～9厘米，由前下斜向后上，位于膀胱、尿道与直肠之间。其前、后壁平时相贴，"
                + "横断面呈H形；上端包绕子宫颈阴道部，两者间的环形腔隙称阴道穹。",
            Vagina.Wall
        );
        b.Hollow(Vagina.Lumen);
        b.Color = Palette.Gonad;
        b.Cell = 0.0022f;
        b.Pair("ovary", "卵巢", "Ovary", "卵巢位于小骨盆侧壁的卵巢窝内，能产生卵子和分泌雌激素、孕激素。", [Ovary]);
        // Fine enough that the isthmus, a few millimetres across, stays one unbroken tube; hardly blended, so that
        // its bends do not swell.
        (b.Cell, b.K) = (0.00115f, 0.0005f);
        b.Pair(
            "uterine_tube",
            "输卵管",
            "Uterine tube",
            "输卵管连于子宫底两侧，长10～12厘米，由内向外分为子宫部、峡部、壶腹部和漏斗部；漏斗部的游离缘有许多指状的输卵管伞，"
                + "覆盖于卵巢表面。壶腹部是卵子通常受精的部位。",
            Shapes.Tube.Smooth(TubeCourse, TubeRadii, 8),
            Fimbriae
        );
        b.K = 0.008f;
        b.Tissue = Tissue.Gland;
        b.Color = Palette.Breast;
        // A little coarser, to pay for the areolae's finer grid; the lobes stay wider than it.
        b.Cell = 0.0075f;
        b.Pair(
            "breast",
            "乳房",
            "Breast",
            "成年女性乳房位于胸前部，胸大肌表面，由乳腺组织和脂肪构成。乳腺被结缔组织分隔为15～20个乳腺叶，"
                + "以乳头为中心呈放射状排列，其外上部向腋窝伸出腋尾。",
            Breast.Gland()
        );
        b.Sex = Sex.Both;
    }

    /// <summary>The cervix's external os, within the vault; its internal os, where the body bends forward from it.</summary>
    private static readonly Vector3 ExternalOs = V(0, 0.891f, 0.003f);

    private static readonly Vector3 InternalOs = V(0, 0.9117f, 0.0204f);

    /// <summary>
    /// The body's long axis, some 63 degrees forward of upright, and its middle, resting on the bladder: anteverted,
    /// yet thick enough that from the front it reads as a pear.
    /// </summary>
    private static readonly Vector3 BodyAxis = V(0, 0.454f, 0.891f);

    private const float Tilt = 63;

    private static readonly Vector3 Body = InternalOs + BodyAxis * 0.027f + V(0, 0.005f, -0.0025f);

    /// <summary>A uterine horn, where the left tube leaves the fundus.</summary>
    private static readonly Vector3 Horn = V(0.02f, 0.933f, 0.054f);

    /// <summary>
    /// The left ovary, an almond some 3 by 1.5 by 1 cm, upright in its fossa on the lesser pelvis's side wall: below
    /// the external iliac vessels, in front of the internal iliac and lateral to the ureter, its flat face on the wall.
    /// </summary>
    private static readonly Shape Ovary = Ell(V(0.0495f, 0.888f, 0.012f), V(0.005f, 0.0145f, 0.0075f), -8, 0, 0);

    /// <summary>
    /// The left tube's course: from the horn out along the broad ligament's upper edge, the narrow isthmus first, then
    /// the wider ampulla down the side wall in front of the ovary and back over its upper pole, to open by the
    /// infundibulum on its medial face.
    /// </summary>
    private static readonly Vector3[] TubeCourse =
    [
        Horn,
        V(0.032f, 0.926f, 0.053f),
        V(0.041f, 0.914f, 0.052f),
        V(0.045f, 0.901f, 0.049f),
        V(0.049f, 0.886f, 0.04f),
        V(0.051f, 0.881f, 0.029f),
        V(0.0515f, 0.893f, 0.025f),
        V(0.05f, 0.9f, 0.022f),
        V(0.0465f, 0.899f, 0.0195f),
    ];

    private static readonly float[] TubeRadii =
    [
        0.0013f,
        0.0013f,
        0.0015f,
        0.0025f,
        0.0035f,
        0.004f,
        0.004f,
        0.0045f,
        0.0045f,
    ];

    /// <summary>The fringes round the infundibulum's mouth, spread over the ovary's medial face.</summary>
    private static readonly Shape[] Fimbriae =
    [
        .. new[]
        {
            V(0.0435f, 0.886f, 0.016f),
            V(0.0435f, 0.884f, 0.01f),
            V(0.045f, 0.889f, 0.005f),
            V(0.048f, 0.888f, 0.0205f),
        }.Select(tip => new RoundCone(TubeCourse[^1], tip, 0.0016f, 0.0011f)),
    ];

    /// <summary>
    /// Anteverted and anteflexed, as it lies over an empty bladder: the cervix, a narrower cylinder, up and a little
    /// forward from the vault behind the bladder's base, the body bent further forward on it and resting on the
    /// bladder's upper back: a pear some 7.5 cm long, 5 cm wide at the rounded fundus and 3.5 cm thick.
    /// </summary>
    private static readonly Shape[] Uterus =
    [
        new Blend(
            [
                .. Tube([0.0105f, 0.0115f], ExternalOs, InternalOs),
                Ell(InternalOs + BodyAxis * 0.01f, V(0.018f, 0.014f, 0.0125f), Tilt, 0, 0),
                Ell(Body, V(0.027f, 0.023f, 0.019f), Tilt, 0, 0),
            ],
            0.008f
        ),
    ];

    /// <summary>
    /// The cavity a section shows within the thick muscular wall: in the body a flat slit between front and back
    /// walls, widest under the fundus between the tubes' openings, narrowing to the internal os; below it the
    /// cervical canal down to the external os.
    /// </summary>
    private static readonly Shape UterineCavity = new Blend(
        [
            .. Tube(0.003f, ExternalOs - V(0, 0.0075f, 0.005f), InternalOs),
            Ell(InternalOs + BodyAxis * 0.012f, V(0.006f, 0.012f, 0.0014f), Tilt, 0, 0),
            Ell(Body, V(0.0155f, 0.012f, 0.0015f), Tilt, 0, 0),
        ],
        0.004f
    );
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The man's ducts: the urethra from the bladder's neck to the glans, and each ductus deferens from the epididymis up
/// in its spermatic cord through the inguinal canal and over the pelvis's side wall to the prostate.
/// </summary>
internal static class MaleDucts
{
    public static void Add(BodyBuilder b)
    {
        var (system, group, tissue, color, cell, k) = (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K);
        b.Sex = Sex.Male;
        b.K = 0.004f;
        b.System = "泌尿系统";
        b.Group = "膀胱";
        b.Tissue = Tissue.Organ;
        b.Color = Palette.Bladder;
        b.Cell = 0.0026f;
        b.One(
            "urethra",
            "尿道",
            "Urethra",
            "男性尿道长16～22厘米，起自膀胱颈的尿道内口，依次穿过前列腺、尿生殖膈和尿道海绵体，终于阴茎头的尿道外口；"
                + "分前列腺部、膜部和海绵体部，有耻骨下弯和耻骨前弯两个弯曲。",
            Tube(0.0032f, Urethra)
        );

        b.System = "生殖系统";
        b.Group = "男性生殖器";
        b.Color = new SkiaSharp.SKColor(236, 226, 206);
        b.Cell = 0.0026f;
        b.Sides(
            "ductus_deferens",
            "输精管",
            "Ductus deferens",
            "输精管起自附睾尾，沿睾丸后缘上行入精索，经腹股沟管入盆腔，沿盆侧壁行向后下，越过输尿管末端的前上方至膀胱底"
                + "的后面，末端膨大为输精管壶腹，与精囊的排泄管汇合成射精管，穿前列腺开口于尿道前列腺部。",
            Tube(DuctusRadii, Ductus(left: true)),
            [.. Tube(DuctusRadii, Ductus(left: false)).Select(s => s.Mirrored())]
        );
        b.Sex = Sex.Both;
        (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K) = (system, group, tissue, color, cell, k);
    }

    /// <summary>
    /// From within the bladder's neck down through the prostate and the pelvic floor into the bulb, forward and up
    /// under the symphysis in the root, round its front and down in the corpus spongiosum to the external orifice at
    /// the glans's tip, just within it.
    /// </summary>
    private static readonly Vector3[] Urethra =
    [
        V(0, 0.866f, 0.044f),
        V(0, 0.848f, 0.043f),
        V(0, 0.834f, 0.041f),
        V(0, 0.822f, 0.041f),
        V(0, 0.815f, 0.045f),
        .. MaleGenitals.SpongyCourse[1..],
        V(0, 0.738f, 0.121f),
        V(0, 0.7255f, 0.122f),
    ];

    /// <summary>The left cord from over the testis up in front of the pubis and through the inguinal canal.</summary>
    private static readonly Vector3[] Cord =
    [
        V(0.017f, 0.777f, 0.08f),
        V(0.021f, 0.8f, 0.083f),
        V(0.026f, 0.825f, 0.09f),
        V(0.03f, 0.85f, 0.096f),
        V(0.033f, 0.872f, 0.098f),
        // The superficial ring, then the canal under the external oblique's aponeurosis, over the inguinal ligament,
        // up and out to the deep ring, lateral to the external iliac artery.
        V(0.037f, 0.887f, 0.095f),
        V(0.046f, 0.898f, 0.088f),
        V(0.056f, 0.908f, 0.08f),
        V(0.066f, 0.918f, 0.074f),
        V(0.074f, 0.926f, 0.068f),
    ];

    /// <summary>
    /// Thick with the cord's coverings in the inguinal canal, bare below it within the cord and from the deep ring on,
    /// a few millimetres across, where its hook over the vessels lies in the gap between the wall and the pelvic brim
    /// through which the colon is seen.
    /// </summary>
    private static readonly float[] DuctusRadii =
    [
        .. Enumerable.Repeat(0.0024f, Ring + 2),
        .. Enumerable.Repeat(0.0032f, Cord.Length - Ring),
        .. Enumerable.Repeat(0.0024f, Ductus(true).Length - Cord.Length - 2),
    ];

    /// <summary>The superficial inguinal ring's place among the cord's points.</summary>
    private const int Ring = 5;

    /// <summary>
    /// Each spermatic cord, its coverings round the ductus, the vessels and nerves of the testis: from the superficial
    /// ring down in front of the pubis into the scrotum, to the upper pole of its testis. The ductus runs at its back.
    /// </summary>
    public static void AddCords(BodyBuilder b)
    {
        var (system, group, tissue, color, cell, k) = (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K);
        (b.System, b.Group, b.Tissue, b.Sex) = ("生殖系统", "男性生殖器", Tissue.Organ, Sex.Male);
        b.Color = new SkiaSharp.SKColor(222, 196, 178);
        b.Cell = 0.0026f;
        b.Sides(
            "spermatic_cord",
            "精索",
            "Spermatic cord",
            "精索是从腹股沟管深环经腹股沟管、浅环延至睾丸上端的一对柔软的圆索状结构，内有输精管、睾丸动脉、"
                + "蔓状静脉丛、神经和淋巴管等，外包被膜。",
            [SpermaticCord(left: true)],
            [SpermaticCord(left: false).Mirrored()]
        );
        // The ductus within each cord shows through it in a section, as the urethra does in the spongiosum.
        b.HollowPair(InCord(left: true), InCord(left: false).Mirrored());
        (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.K, b.Sex) = (system, group, tissue, color, cell, k, Sex.Both);
    }

    /// <summary>The left cord, or the right drawn on the left, from the superficial ring down to its testis.</summary>
    public static Shape SpermaticCord(bool left) =>
        new Blend(
            Tube(
                [0.006f, 0.006f, 0.006f, 0.0058f, 0.0058f, 0.0055f],
                [V(0.0168f, left ? 0.781f : 0.791f, 0.0845f), .. Cord[1..(Ring + 1)].Select(p => p + V(0, 0, 0.002f))]
            ),
            0.002f
        );

    /// <summary>The ductus from behind its testis up within its cord to the ring.</summary>
    private static Shape InCord(bool left) =>
        new Blend(Tube(DuctusRadii[..(Ring + 3)], Ductus(left)[..(Ring + 3)]), 0.001f);

    /// <summary>
    /// The left ductus, or the right drawn on the left, beside its testis, the right a centimetre higher: from the
    /// epididymis on the testis's back up in the cord, then from the deep ring in over the external iliac vessels and
    /// down along the pelvis's side wall, over the ureter and medial to the seminal vesicle, to the prostate.
    /// </summary>
    private static Vector3[] Ductus(bool left) =>
        [
            V(0.0165f, left ? 0.752f : 0.762f, 0.076f),
            V(0.0165f, left ? 0.766f : 0.776f, 0.075f),
            .. Cord,
            // Hooked in over the external iliac artery and vein, close behind the wall.
            V(0.067f, 0.926f, 0.061f),
            V(0.058f, 0.923f, 0.056f),
            V(0.049f, 0.918f, 0.05f),
            V(0.04f, 0.911f, 0.042f),
            // Down the side wall medial to the vein, over the ureter's end and behind the bladder.
            V(0.035f, 0.902f, 0.03f),
            V(0.032f, 0.896f, 0.022f),
            V(0.022f, 0.887f, 0.014f),
            V(0.014f, 0.877f, 0.01f),
            V(0.008f, 0.865f, 0.02f),
            V(0.005f, 0.856f, 0.033f),
        ];
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The man's external genitals as a textbook draws them, standing: the penis fixed by its root under the pubic arch
/// and hanging from the front of the symphysis in front of the scrotum, which holds the testes, the left a little
/// lower than the right. The skin is drawn over both.
/// </summary>
internal static class MaleGenitals
{
    /// <summary>The left testis, its upper pole tilted forward; the right hangs a centimetre higher.</summary>
    public static Shape Testis(bool left) =>
        Ell(V(left ? 0.0165f : -0.0165f, left ? 0.758f : 0.768f, 0.09f), V(0.0125f, 0.021f, 0.0145f), 12, 0, 0);

    /// <summary>
    /// The root, the crura along the ischiopubic rami and the bulb between them, and the body: two corpora cavernosa
    /// side by side with the corpus spongiosum under them, which swells at the end into the glans, its corona standing
    /// over the narrower neck.
    /// </summary>
    public static Shape Penis()
    {
        var crura = new[] { 1f, -1f }.SelectMany(side =>
            Tube(
                [0.0045f, 0.0065f, 0.0078f, 0.008f, 0.008f, 0.008f, 0.0079f, 0.0072f, 0.006f],
                [
                    V(side * 0.036f, 0.806f, 0.002f),
                    V(side * 0.019f, 0.815f, 0.034f),
                    V(side * 0.0075f, 0.832f, 0.062f),
                    .. Shaft.Select(p => p with { X = side * (p.Y < 0.765f ? 0.0058f : 0.0068f) }),
                ]
            )
        );
        return new Blend([new Blend([.. crura, .. Spongiosum[..^1]], 0.006f), Spongiosum[^1]], 0.0015f);
    }

    /// <summary>The corpus spongiosum's axis, which the urethra follows down to the glans.</summary>
    public static readonly Vector3[] SpongyCourse =
    [
        V(0, 0.812f, 0.04f),
        V(0, 0.818f, 0.066f),
        V(0, 0.812f, 0.094f),
        V(0, 0.8f, 0.108f),
        V(0, 0.786f, 0.114f),
        V(0, 0.77f, 0.116f),
        V(0, 0.755f, 0.117f),
    ];

    /// <summary>
    /// The corpus spongiosum, as a section tells it from the corpora cavernosa: from its bulb in the perineum along
    /// under them round the symphysis, carrying the urethra, to the glans it swells into at the end, last here. Down
    /// the hanging body it lies behind them, against the scrotum.
    /// </summary>
    public static readonly Shape[] Spongiosum =
    [
        .. Tube([0.0085f, 0.0065f, 0.006f, 0.006f, 0.006f, 0.006f, 0.0065f], SpongyCourse),
        Ell(V(0, 0.81f, 0.036f), V(0.0105f, 0.0085f, 0.018f)),
        // Wider than the neck behind it, so that its corona stands out.
        Ell(V(0, 0.739f, 0.122f), V(0.0152f, 0.0175f, 0.0142f)),
    ];

    /// <summary>
    /// The corpora cavernosa's course from under the symphysis round its front, where the suspensory ligament holds
    /// them, and straight down from there, flaccid, in front of the scrotum to the glans.
    /// </summary>
    private static readonly Vector3[] Shaft =
    [
        V(0, 0.826f, 0.08f),
        V(0, 0.82f, 0.1f),
        V(0, 0.806f, 0.116f),
        V(0, 0.788f, 0.123f),
        V(0, 0.77f, 0.125f),
        V(0, 0.755f, 0.125f),
    ];

    /// <summary>
    /// The skin over the penis and round the testes: a sheath over the hanging body and glans, and the scrotum, a sac
    /// of a half round each testis whose seam, the median raphe, runs between them.
    /// </summary>
    public static Shape OnSkin()
    {
        Shape[] halves = [Sac(true), Sac(false)];
        var neck = Ell(V(0, 0.792f, 0.08f), V(0.028f, 0.026f, 0.022f));
        // The skin lies smooth over the groove between the corpora.
        var sheath = new Blend(
            [Penis().Grown(0.0035f), .. Tube([0.012f, 0.012f, 0.012f, 0.012f, 0.0115f, 0.0105f], Shaft)],
            0.004f
        );
        return new Blend([new Blend([.. halves, neck], 0.014f), sheath], 0.004f);
    }

    /// <summary>
    /// The scrotum as a part of its own, after the table: the skin's sac standing a hair proud of the skin, so that a
    /// tap there finds it, hollowed round each testis and its cord, with the septum between the two.
    /// </summary>
    public static void AddScrotum(BodyBuilder b)
    {
        var (system, group, tissue, color, cell) = (b.System, b.Group, b.Tissue, b.Color, b.Cell);
        (b.System, b.Group, b.Tissue, b.Sex) = ("生殖系统", "男性生殖器", Tissue.Skin, Sex.Male);
        // Darker than the skin round it, as the scrotum's is.
        b.Color = new SkiaSharp.SKColor(206, 158, 134);
        b.Cell = 0.0028f;
        b.One(
            "scrotum",
            "阴囊",
            "Scrotum",
            "阴囊是位于阴茎后下方的皮肤囊袋，由皮肤和肉膜组成。肉膜在正中线上形成阴囊中隔，将阴囊分为左、右两腔，"
                + "分别容纳两侧的睾丸、附睾和精索下部。",
            [new Blend([new Blend([Sac(true), Sac(false)], 0.014f).Grown(0.0012f)], 0.001f, Hollow, 0.002f)]
        );
        (b.System, b.Group, b.Tissue, b.Color, b.Cell, b.Sex) = (system, group, tissue, color, cell, Sex.Both);
    }

    /// <summary>Each side's cavity: room round its testis and the cord that rises out of it.</summary>
    private static Shape[] Hollow =>
        [
            .. new[] { true, false }.Select(left => Testis(left).Grown(0.0015f)),
            MaleDucts.SpermaticCord(left: true).Grown(0.0012f),
            MaleDucts.SpermaticCord(left: false).Mirrored().Grown(0.0012f),
        ];

    /// <summary>One side of the scrotum: its testis with the dartos and the skin round it.</summary>
    private static Shape Sac(bool left) => Testis(left).Grown(0.0065f);
}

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
                [0.0045f, 0.0065f, 0.0078f, 0.008f, 0.008f, 0.0079f, 0.0076f, 0.006f],
                [
                    V(side * 0.036f, 0.806f, 0.002f),
                    V(side * 0.019f, 0.815f, 0.034f),
                    V(side * 0.0075f, 0.832f, 0.062f),
                    .. Shaft.Select(p => p with { X = side * (p.Y < 0.778f ? 0.0058f : 0.0068f) }),
                ]
            )
        );
        return new Blend([new Blend([.. crura, .. Spongiosum[..^1]], 0.006f), Spongiosum[^1]], 0.0015f);
    }

    /// <summary>
    /// The corpus spongiosum, as a section tells it from the corpora cavernosa: from its bulb in the perineum along
    /// under them round the symphysis, carrying the urethra, to the glans it swells into at the end, last here.
    /// </summary>
    public static readonly Shape[] Spongiosum =
    [
        .. Tube(
            [0.0085f, 0.0065f, 0.006f, 0.006f, 0.006f, 0.0065f],
            V(0, 0.812f, 0.04f),
            V(0, 0.818f, 0.066f),
            V(0, 0.806f, 0.088f),
            V(0, 0.792f, 0.102f),
            V(0, 0.78f, 0.109f),
            V(0, 0.766f, 0.114f)
        ),
        Ell(V(0, 0.81f, 0.036f), V(0.0105f, 0.0085f, 0.018f)),
        Ell(V(0, 0.76f, 0.123f), V(0.0142f, 0.0175f, 0.0142f)),
    ];

    /// <summary>
    /// The corpora cavernosa's course from under the symphysis round its front, where the suspensory ligament holds
    /// them, and down to the glans.
    /// </summary>
    private static readonly Vector3[] Shaft =
    [
        V(0, 0.826f, 0.08f),
        V(0, 0.812f, 0.097f),
        V(0, 0.796f, 0.11f),
        V(0, 0.783f, 0.118f),
        V(0, 0.774f, 0.121f),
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
            [Penis().Grown(0.0035f), .. Tube([0.012f, 0.012f, 0.012f, 0.0115f, 0.01f], Shaft)],
            0.004f
        );
        return new Blend([new Blend([.. halves, neck], 0.014f), sheath], 0.004f);
    }

    /// <summary>One side of the scrotum: its testis with the dartos and the skin round it.</summary>
    private static Shape Sac(bool left) => Testis(left).Grown(0.0065f);
}

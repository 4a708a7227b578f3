using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The woman's external genitals, drawn as plainly as a textbook's figure: the mons pubis, a pad of fat in the skin
/// over the symphysis, and below it the labia majora running down and back between the thighs to the perineum, the
/// pudendal cleft between them.
/// </summary>
internal static class Pudendum
{
    /// <summary>
    /// The mons, a low pad of fat over the symphysis, broad above and narrowing down into the labia: a form of the
    /// skin's own outline, sunk nearly all in the lower belly, which a wide blend eases it into.
    /// </summary>
    public static Shape Mons =>
        new Blend(
            [Ell(V(0, 0.866f, 0.1f), V(0.06f, 0.034f, 0.026f)), Ell(V(0, 0.832f, 0.102f), V(0.04f, 0.028f, 0.03f))],
            0.02f
        );

    /// <summary>
    /// The labia on the skin: two rounded cushions of fat side by side, laid from under the mons down and back between
    /// the thighs to the perineum, behind the vaginal opening. Standing, they hang a centimetre and more below the
    /// thighs' parting, so that from the front and from below they fill it; between them the pudendal cleft, which
    /// closes at both ends, where they meet. Finer than the skin's grid, they are drawn as a part of their own.
    /// </summary>
    public static Shape Labia(Shape skin)
    {
        // Each station's angle below the forward line, seen from behind the symphysis: the skin there turns from the
        // front of the mons under the pubic arch, where a ray from the front would pass between the thighs.
        float[] turn = [18, 30, 44, 58, 74, 90];
        float[] radii = [0.0065f, 0.0085f, 0.0088f, 0.0088f, 0.0082f, 0.006f];
        float[] apart = [0.005f, 0.011f, 0.0125f, 0.0125f, 0.011f, 0.005f];
        float[] stand = [0.008f, 0.013f, 0.016f, 0.016f, 0.013f, 0.006f];
        // A point beside the skin's midline at this station, sunk along its normal (raised, where the depth is less
        // than nothing): the labia hang from the parting's roof, not from the thighs' walls beside it.
        Vector3 On(int i, float x, float depth)
        {
            var p = Under(skin, turn[i], 0);
            return p - skin.Gradient(p, 0.001f) * depth + V(x, 0, 0);
        }
        Shape Lip(float side) =>
            new Blend(Tube(radii, [.. turn.Select((_, i) => On(i, side * apart[i], radii[i] - stand[i]))]), 0.0005f);
        // Beneath the cleft they are one piece, the vestibule's floor, so that the cleft is a furrow, not a slit.
        var floor = Tube(
            [0.004f, 0.006f, 0.006f, 0.006f, 0.006f, 0.004f],
            [.. turn.Select((_, i) => On(i, 0, 0.006f - stand[i] * 0.45f))]
        );
        // Within the cleft the labia minora, two thin folds from the clitoris' hood back round the vestibule, which
        // stand a little less far out than the majora, so that they show between them.
        float[] thin = [0.0018f, 0.0026f, 0.003f, 0.003f, 0.0026f, 0.0016f];
        float[] inner = [0.0012f, 0.003f, 0.0036f, 0.0036f, 0.003f, 0.0012f];
        Shape Minus(float side) =>
            new Blend(
                Tube(thin, [.. turn.Select((_, i) => On(i, side * inner[i], thin[i] - stand[i] * 0.8f))]),
                0.0005f
            );
        var hood = Ball(On(1, 0, 0.0045f - stand[1] * 0.75f), 0.0045f);
        return new Blend([Lip(1), Lip(-1), .. floor, Minus(1), Minus(-1), hood], 0.002f);
    }

    /// <summary>The skin met from outside along a ray through a point behind the symphysis, moved aside by x.</summary>
    private static Vector3 Under(Shape skin, float degrees, float x)
    {
        var (r, hub) = (degrees * MathF.PI / 180, V(x, 0.84f, 0.04f));
        var dir = V(0, -MathF.Sin(r), MathF.Cos(r));
        var p = hub + dir * 0.2f;
        for (var i = 0; i < 400 && skin.Distance(p) > 0.0002f; i++)
            p -= dir * Math.Max(skin.Distance(p), 0.0005f);
        return p;
    }
}

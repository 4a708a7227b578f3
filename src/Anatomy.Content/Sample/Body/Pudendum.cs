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
    /// The labia on the skin: two cushions of fat side by side, laid from under the mons down and back between the
    /// thighs to the perineum, behind the vaginal opening, and mostly sunk in the skin, so that they rise gently out of
    /// it; between them the pudendal cleft, which closes at both ends, where they meet. Finer than the skin's grid,
    /// they are drawn as a part of their own.
    /// </summary>
    public static Shape Labia(Shape skin)
    {
        // Each station's angle below the forward line, seen from behind the symphysis: the skin there turns from the
        // front of the mons under the pubic arch, where a ray from the front would pass between the thighs.
        float[] turn = [34, 45, 57, 68, 79, 90];
        float[] radii = [0.007f, 0.0095f, 0.0105f, 0.0105f, 0.009f, 0.006f];
        float[] apart = [0.0045f, 0.0105f, 0.0125f, 0.0125f, 0.0105f, 0.0045f];
        // A point of the skin at this station, beside the midline, sunk along the skin's normal: the thighs hang a
        // little lower than the midline, and each labium lies on the skin at its own side.
        Vector3 On(int i, float x, float depth)
        {
            var p = Under(skin, turn[i], x);
            return p - skin.Gradient(p, 0.001f) * depth;
        }
        Shape Lip(float side) =>
            new Blend(Tube(radii, [.. turn.Select((_, i) => On(i, side * apart[i], radii[i] - Stand))]), 0.0005f);
        // Beneath the cleft they are one piece, so that the cleft is a furrow, not a slit through the part.
        var floor = Tube(
            [0.004f, 0.006f, 0.006f, 0.006f, 0.006f, 0.004f],
            [.. turn.Select((_, i) => On(i, 0, 0.0075f))]
        );
        // Within the cleft the labia minora, two thin folds from the clitoris' hood back round the vestibule, which
        // stand a little less far out than the majora.
        float[] thin = [0.0015f, 0.0022f, 0.0026f, 0.0026f, 0.0022f, 0.0015f];
        float[] inner = [0.0015f, 0.0035f, 0.0042f, 0.0042f, 0.0035f, 0.0015f];
        Shape Minus(float side) =>
            new Blend(
                Tube(thin, [.. turn.Select((_, i) => On(i, side * inner[i], thin[i] - Stand + 0.0015f))]),
                0.0005f
            );
        var hood = Ball(On(0, 0, 0.0045f - Stand + 0.001f), 0.0045f);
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

    /// <summary>How far each labium stands out of the skin along its crest.</summary>
    private const float Stand = 0.0035f;
}

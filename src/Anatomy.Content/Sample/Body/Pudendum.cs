using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The woman's external genitals, drawn as plainly as a textbook's figure: the mons pubis, a pad of fat in the skin
/// over the symphysis, and below it the labia majora running down and back to the perineum, the pudendal cleft
/// between them.
/// </summary>
internal static class Pudendum
{
    /// <summary>
    /// The mons, a low pad of fat over the symphysis, broad above and narrowing down into the labia: a form of the
    /// skin's own outline, sunk nearly all in the lower belly, which a wide blend eases it into.
    /// </summary>
    public static Shape Mons =>
        new Blend(
            [Ell(V(0, 0.866f, 0.1f), V(0.06f, 0.034f, 0.026f)), Ell(V(0, 0.838f, 0.096f), V(0.03f, 0.032f, 0.024f))],
            0.02f
        );

    /// <summary>
    /// The labia on the skin: two cushions of fat side by side, laid along the skin from under the mons down and back
    /// to the perineum and mostly sunk in it, so that they rise gently out of it; between them the pudendal cleft,
    /// which closes at both ends, where they meet. Finer than the skin's grid, they are drawn as a part of their own.
    /// </summary>
    public static Shape Labia(Shape skin)
    {
        float[] heights = [0.824f, 0.812f, 0.799f, 0.787f, 0.777f];
        float[] radii = [0.007f, 0.011f, 0.0125f, 0.011f, 0.0065f];
        float[] apart = [0.0045f, 0.0095f, 0.0105f, 0.0095f, 0.0045f];
        // A point on the skin's front at this height, sunk along the skin's normal.
        Vector3 On(float x, float y, float depth)
        {
            var p = TrunkOutline.Onto(skin, V(x, y, 0), 0);
            return p - skin.Gradient(p, 0.001f) * depth;
        }
        Shape Lip(float side) =>
            new Blend(Tube(radii, [.. heights.Select((y, i) => On(side * apart[i], y, radii[i] - Stand))]), 0.0005f);
        // Beneath the cleft they are one piece, so that the cleft is a furrow, not a slit through the part.
        var floor = Tube([0.004f, 0.006f, 0.006f, 0.006f, 0.004f], [.. heights.Select(y => On(0, y, 0.0075f))]);
        return new Blend([Lip(1), Lip(-1), .. floor], 0.003f);
    }

    /// <summary>How far each labium stands out of the skin along its crest.</summary>
    private const float Stand = 0.0045f;
}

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
    /// <summary>The mons, broad above and rounding down into the labia: a form of the skin's own outline.</summary>
    public static Shape Mons => Ell(V(0, 0.855f, 0.113f), V(0.048f, 0.036f, 0.021f));

    /// <summary>
    /// The labia on the skin: two cushions of fat side by side along the slope of the skin below the mons, mostly
    /// sunk in it, so that they rise gently out of it; the cleft between them closes at both ends. Finer than the
    /// skin's grid, they are drawn as a part of their own.
    /// </summary>
    public static Shape Labia(Shape skin)
    {
        var (along, normal) = (Vector3.Normalize(V(0, 0.73f, 0.68f)), Vector3.Normalize(V(0, -0.68f, 0.73f)));
        // Each stands a few millimetres out of the skin along its crest, which fills the crease between the thighs.
        var centre = TrunkOutline.Onto(skin, V(0.011f, 0.798f, 0), 0) with { X = 0 } - normal * 0.0055f;
        var crease = new[] { -0.04f, -0.015f, 0.015f, 0.04f }.Select(t => centre + along * t + normal * 0.0125f);
        return new Blend(
            new[] { 1f, -1f }.Select(side => Ell(centre + V(side * 0.011f, 0, 0), V(0.014f, 0.046f, 0.011f), 47, 0, 0)),
            0.006f,
            Tube([0.003f, 0.0058f, 0.0058f, 0.003f], [.. crease]),
            0.002f
        );
    }
}

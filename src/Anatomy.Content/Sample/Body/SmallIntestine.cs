using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The jejunum and ileum, coiled in the infracolic space inside the frame of the colon. The wider jejunum leaves the
/// duodenojejunal flexure left of the second lumbar vertebra in a loop behind the transverse colon, hangs in a loop down
/// the left side and turns to and fro across the middle in front; the narrower ileum doubles back behind those loops,
/// comes forward again on the right and goes down into the cecum from its left. Loops one behind another keep a
/// grid cell's room between them, so that the mesh shows each as its own.
/// </summary>
internal static class SmallIntestine
{
    /// <summary>The centreline, loop by loop.</summary>
    public static readonly Vector3[] Path =
    [
        // The duodenojejunal flexure, and a loop behind the transverse colon under the stomach.
        V(0.035f, 1.03f, 0.022f),
        V(0.042f, 1.002f, 0.016f),
        V(0.035f, 0.978f, 0.02f),
        V(0.058f, 0.97f, 0.03f),
        V(0.068f, 0.99f, 0.032f),
        // Forward, a loop hanging down the left side in front of the sigmoid colon, and across the middle in front in
        // three turns, from right under the transverse colon down to the pelvic brim.
        V(0.08f, 0.975f, 0.058f),
        V(0.078f, 0.952f, 0.074f),
        V(0.07f, 0.93f, 0.078f),
        V(0.058f, 0.92f, 0.08f),
        V(0.046f, 0.93f, 0.078f),
        V(0.048f, 0.952f, 0.074f),
        V(0.048f, 0.97f, 0.076f),
        V(0.032f, 0.975f, 0.078f),
        V(0.008f, 0.975f, 0.076f),
        V(-0.012f, 0.972f, 0.078f),
        V(-0.02f, 0.961f, 0.08f),
        V(-0.012f, 0.951f, 0.08f),
        V(0.002f, 0.949f, 0.078f),
        V(0.014f, 0.946f, 0.076f),
        V(0.018f, 0.934f, 0.078f),
        V(0.008f, 0.925f, 0.08f),
        V(-0.016f, 0.926f, 0.078f),
        // The ileum back under itself, up and down behind the loops in front, forward again on the right, and down
        // into the cecum from its left.
        V(-0.02f, 0.928f, 0.062f),
        V(-0.02f, 0.938f, 0.05f),
        V(-0.022f, 0.958f, 0.048f),
        V(-0.03f, 0.972f, 0.046f),
        V(-0.044f, 0.966f, 0.048f),
        V(-0.046f, 0.95f, 0.052f),
        V(-0.046f, 0.942f, 0.066f),
        V(-0.046f, 0.945f, 0.078f),
        V(-0.048f, 0.965f, 0.077f),
        V(-0.056f, 0.98f, 0.076f),
        V(-0.068f, 0.974f, 0.074f),
        V(-0.071f, 0.955f, 0.074f),
        V(-0.068f, 0.932f, 0.074f),
        V(-0.056f, 0.924f, 0.06f),
        V(-0.053f, 0.928f, 0.04f),
        V(-0.062f, 0.94f, 0.032f),
    ];

    /// <summary>The jejunum is the wider, the ileum narrows towards its end.</summary>
    public static readonly float[] Radii =
    [
        .. Path.Select((_, i) => float.Lerp(0.0095f, 0.0078f, i / (Path.Length - 1f))),
    ];

    public static Shape[] Shape => Tube(Radii, Path);
}

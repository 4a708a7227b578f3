using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The jejunum and ileum, a mass of coils filling the infracolic space inside the frame of the colon, from under the
/// transverse colon down to the pelvic brim. The wider jejunum leaves the duodenojejunal flexure left of the second lumbar
/// vertebra and coils in the upper left, from the posterior wall forward; the narrower ileum coils in the lower right,
/// down to the pelvic brim, and enters the cecum from its left.
/// </summary>
internal static class SmallIntestine
{
    /// <summary>
    /// The centreline, a smooth curve through these places: the coils lie in two layers, under the abdominal wall and
    /// behind it in front of the posterior wall's vessels, their bends a loop's width and a grid cell apart, so that
    /// they touch yet mesh each as its own.
    /// </summary>
    public static readonly Vector3[] Path =
    [
        V(0.035f, 1.026f, 0.022f),
        // The jejunum: forward from the flexure, in folds across the upper left behind,
        V(0.056f, 1.018f, 0.04f),
        V(0.088f, 1.016f, 0.046f),
        V(0.102f, 0.996f, 0.046f),
        V(0.084f, 0.982f, 0.046f),
        V(0.054f, 0.982f, 0.046f),
        V(0.04f, 0.986f, 0.048f),
        V(0.034f, 0.966f, 0.048f),
        V(0.044f, 0.946f, 0.048f),
        V(0.058f, 0.945f, 0.046f),
        V(0.09f, 0.948f, 0.046f),
        // forward round the left flank, and up and down in front across to the middle.
        V(0.092f, 0.932f, 0.068f),
        V(0.072f, 0.952f, 0.078f),
        V(0.074f, 0.99f, 0.08f),
        V(0.058f, 1.004f, 0.082f),
        V(0.04f, 0.985f, 0.082f),
        V(0.038f, 0.95f, 0.08f),
        V(0.024f, 0.934f, 0.078f),
        V(0.008f, 0.952f, 0.08f),
        V(0.008f, 0.99f, 0.084f),
        V(-0.01f, 1.004f, 0.084f),
        // The ileum: up and down in front of the right, down its flank,
        V(-0.024f, 0.975f, 0.084f),
        V(-0.024f, 0.956f, 0.082f),
        V(-0.04f, 0.958f, 0.08f),
        V(-0.056f, 0.97f, 0.08f),
        V(-0.058f, 0.99f, 0.078f),
        V(-0.074f, 1.0f, 0.074f),
        V(-0.092f, 0.975f, 0.07f),
        V(-0.09f, 0.95f, 0.07f),
        V(-0.076f, 0.93f, 0.07f),
        // over the pelvic brim to the middle, up behind the front coils, back across to the right in front of the
        // duodenum and down into the cecum, which it enters from its left.
        V(-0.05f, 0.93f, 0.052f),
        V(-0.022f, 0.932f, 0.05f),
        V(0.002f, 0.944f, 0.045f),
        V(0.002f, 0.962f, 0.046f),
        V(-0.004f, 0.988f, 0.048f),
        V(-0.025f, 0.994f, 0.048f),
        V(-0.045f, 0.988f, 0.046f),
        V(-0.047f, 0.962f, 0.038f),
        V(-0.067f, 0.938f, 0.03f),
    ];

    /// <summary>The jejunum is the wider, the ileum narrows towards its end.</summary>
    public static readonly float[] Radii =
    [
        .. Path.Select((_, i) => float.Lerp(0.0125f, 0.0095f, i / (Path.Length - 1f))),
    ];

    /// <summary>
    /// The tube in runs of a few pieces, each run a blend of its own: a point far from a run passes it by its box
    /// without asking each of its pieces, which keeps so long a tube cheap to mesh.
    /// </summary>
    public static Shape[] Shape => [.. Tube(Radii, Path).Chunk(8).Select(run => new Blend(run, Blending))];

    /// <summary>A tight blend, so that loops a grid cell apart stay apart.</summary>
    public const float Blending = 0.0015f;
}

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
    /// The centreline: a walk through two lattices of places one loop's width and a grid cell apart, so that the
    /// coils touch yet mesh each as its own. The middle layer's columns lie between the front's, so that from the
    /// front its coils fill the gaps between those in front of them.
    /// </summary>
    public static readonly Vector3[] Path =
    [
        V(0.035f, 1.026f, 0.022f),
        // The jejunum: forward under the transverse colon, in folds down the left side, back to the posterior wall,
        // and forward again in folds across to the middle.
        .. Walk("D2B D3B d3 d2 E2F E3F D3F D4F C4F C3F C2F D2F c2 c3"),
        // The ileum: across to the right behind, forward and in folds in front down to the pelvic brim, and back up
        // to the cecum, which it enters from its left. Below the coils the right ureter and iliac vessels cross the
        // brim in sight.
        .. Walk("b3 b2 a2 A2F B2F B3F B4F A4F A3F a3"),
        V(-0.067f, 0.938f, 0.03f),
    ];

    /// <summary>The jejunum is the wider, the ileum narrows towards its end.</summary>
    public static readonly float[] Radii =
    [
        .. Path.Select((_, i) => float.Lerp(0.0115f, 0.01f, i / (Path.Length - 1f))),
    ];

    public static Shape[] Shape => Tube(Radii, Path);

    private static IEnumerable<Vector3> Walk(string places) => places.Split(' ').Select(Place);

    /// <summary>
    /// A place such as "C3F", in the front (F) or the posterior (B) layer: its column from the body's right (A) to its
    /// left (E) and its row from the top (2 to 4); or such as "b2", in the middle layer, whose columns lie between those.
    /// </summary>
    private static Vector3 Place(string p)
    {
        var y = p[1] switch
        {
            '2' => 0.998f,
            '3' => 0.966f,
            _ => 0.929f,
        };
        // The middle layer's second row a little to the left, clear of the turns in front of it.
        if (char.IsLower(p[0]))
            return Slanted(-0.033f + 0.034f * (p[0] - 'a') + (p[1] == '2' ? 0.006f : 0), y, 0.047f);
        var x = -0.05f + 0.034f * (p[0] - 'A');
        // The front layer lies under the abdominal wall, which curves back towards the pelvis and the flank.
        var z =
            p[2] == 'B' ? 0.014f
            : p[1] == '4' ? 0.074f
            : p[0] == 'E' ? 0.076f
            : 0.08f;
        return Slanted(x, y, z);
    }

    /// <summary>
    /// The lattice turned about its middle, its rows rising to the left along the root of the mesentery, which runs
    /// from the duodenojejunal flexure down to the right.
    /// </summary>
    private static Vector3 Slanted(float x, float y, float z)
    {
        var (dx, dy) = (x - 0.018f, y - 0.963f);
        var (c, s) = (MathF.Cos(Slant), MathF.Sin(Slant));
        return V(0.018f + c * dx - s * dy, 0.963f + s * dx + c * dy, z);
    }

    private const float Slant = 17 * MathF.PI / 180;
}

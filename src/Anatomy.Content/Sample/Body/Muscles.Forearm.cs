using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The forearm's superficial flexors and extensors one by one. The table draws each group as one cone from its
/// epicondyle, which the skin is drawn over; here the cone is parted into its muscles, each a flat band over its share
/// of the cone with its outer face where the cone's was, so that none reaches nearer the skin than the cone did.
/// </summary>
internal static partial class Muscles
{
    /// <summary>How far the flexors' and the extensors' cones reach from the forearm's axis, and how thick they are.</summary>
    private static readonly float[] FlexorReach = [0.022f, 0.026f, 0.024f, 0.02f, 0.017f, 0.016f];

    private static readonly float[] FlexorBed = [0.006f, 0.013f, 0.012f, 0.007f, 0.005f, 0.005f, 0.005f];

    private static readonly float[] ExtensorReach = [0.024f, 0.027f, 0.024f, 0.019f, 0.016f, 0.015f];

    private static readonly float[] ExtensorBed = [0.006f, 0.011f, 0.01f, 0.006f, 0.005f, 0.005f, 0.005f];

    /// <summary>
    /// A cone's spread, by the forearm's points below the elbow. It stops short of the brachioradialis' round belly
    /// on the radial side, and tapers less than the cone towards the wrist, so that the tendons there lie side by side.
    /// </summary>
    private sealed record Cone(float[] Reach, float[] Bed, float From, float To)
    {
        public static readonly float[] Span = [1, 1, 1, 0.9f, 0.8f, 0.75f];

        /// <summary>Where the cone's outer face was at the forearm's `i`th point.</summary>
        public float Face(int i) => Reach[i] + Along(Bed, i / 5f);
    }

    private static readonly Cone Flexors = new(FlexorReach, FlexorBed, -95, 28);

    private static readonly Cone Extensors = new(ExtensorReach, ExtensorBed, 120, 235);

    /// <summary>Neighbouring bands keep this much apart, besides their own half-thicknesses.</summary>
    private const float Apart = 0.0008f;

    /// <summary>
    /// One muscle of a cone: three fibres from its own origin on the epicondyle, at each of the forearm's points below
    /// the elbow spread over its share of the cone (0 the cone's first edge, 1 its last) less its half-thickness on
    /// each side, laid as deep under the cone's face as `radii` says it is thick; `face` moves that face, where the
    /// muscle dives to a bone.
    /// </summary>
    private static Shape Strip(
        Cone cone,
        Vector3 origin,
        (float Lo, float Hi)[] share,
        float[] radii,
        float[]? face = null
    )
    {
        const int count = 3;
        var fibres = new Vector3[count][];
        for (var k = 0; k < count; k++)
        {
            var t = k / (count - 1f);
            fibres[k] = new Vector3[share.Length + 1];
            fibres[k][0] = origin + V(0, 0.006f * (t - 0.5f), 0);
            for (var i = 1; i <= share.Length; i++)
            {
                var r = radii[i];
                var reach = (face?[i] ?? cone.Face(i)) - r;
                var degrees = (cone.To - cone.From) * Cone.Span[i];
                // The share of the spread the band's half-thickness and the gap take, at this reach.
                var margin = (r + Apart) / (reach * 0.9f * degrees * MathF.PI / 180);
                var (lo, hi) = (share[i - 1].Lo + margin, share[i - 1].Hi - margin);
                if (hi < lo)
                    (lo, hi) = ((lo + hi) / 2 - 0.01f, (lo + hi) / 2 + 0.01f);
                var u = lo + (hi - lo) * t - 0.5f;
                fibres[k][i] = Round(Forearm, i, reach, (cone.From + cone.To) / 2 + u * degrees, 0.9f);
            }
        }
        return Sheet(fibres, radii, 10, 2);
    }

    public static void AddForearm(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "上肢肌");
        b.K = 0.02f;
        b.Sex = Sex.Both;
        // Flat bands a centimetre thick at most, on a grid fine enough to keep their tendons whole.
        b.Cell = 0.0045f;
        // The flexors fan out from the common tendon on the medial epicondyle, from the radial side to the ulnar:
        // the pronator teres to the radius' middle, then the radial flexor, the palmaris, the superficial flexor of
        // the fingers and the ulnar flexor down to the wrist.
        b.Reshape(
            "flexor_digitorum_superficialis_l",
            _ =>
                Strip(
                    Flexors,
                    V(0.19f, 1.078f, 0.001f),
                    [(0.2f, 0.42f), (0.22f, 0.46f), (0.25f, 0.5f), (0.25f, 0.5f), (0.26f, 0.52f)],
                    [0.004f, 0.006f, 0.006f, 0.005f, 0.004f, 0.004f]
                ),
            b.Cell
        );
        b.Reshape(
            "flexor_digitorum_superficialis_r",
            _ => Part(b, "flexor_digitorum_superficialis_l").Mirrored(),
            b.Cell
        );
        b.Pair(
            "pronator_teres",
            "旋前圆肌",
            "Pronator teres",
            "旋前圆肌是前臂前面上部最外侧的屈肌，起自肱骨内上髁和尺骨冠突，斜向外下止于桡骨外侧面中部，能使前臂旋前、屈肘关节。",
            // Short and oblique, from above the common tendon across the elbow's front to the radius' lateral face,
            // where it dives under the brachioradialis.
            [
                Strip(
                    Flexors,
                    V(0.192f, 1.09f, 0.011f),
                    [(0.7f, 1), (0.8f, 1)],
                    [0.004f, 0.0065f, 0.005f],
                    [0, Flexors.Face(1), 0.028f]
                ),
            ]
        );
        b.Pair(
            "flexor_carpi_radialis",
            "桡侧腕屈肌",
            "Flexor carpi radialis",
            "桡侧腕屈肌位于旋前圆肌内侧，起自肱骨内上髁，长腱经腕前止于第2掌骨底，能屈腕并使手外展。",
            [
                Strip(
                    Flexors,
                    V(0.19f, 1.086f, 0.008f),
                    [(0.54f, 0.7f), (0.6f, 0.8f), (0.62f, 1), (0.62f, 1), (0.64f, 1)],
                    [0.004f, 0.0055f, 0.0055f, 0.0045f, 0.004f, 0.004f]
                ),
            ]
        );
        b.Pair(
            "palmaris_longus",
            "掌长肌",
            "Palmaris longus",
            "掌长肌位于桡侧腕屈肌内侧，肌腹短小，细长的腱经腕前连于掌腱膜，能屈腕并紧张掌腱膜。",
            // A short belly and a long slender tendon down the middle of the wrist's front.
            [
                Strip(
                    Flexors,
                    V(0.19f, 1.082f, 0.005f),
                    [(0.42f, 0.54f), (0.46f, 0.6f), (0.5f, 0.62f), (0.5f, 0.62f), (0.52f, 0.64f)],
                    [0.004f, 0.0045f, 0.004f, 0.004f, 0.004f, 0.004f]
                ),
            ]
        );
        b.Pair(
            "flexor_carpi_ulnaris",
            "尺侧腕屈肌",
            "Flexor carpi ulnaris",
            "尺侧腕屈肌位于前臂前面最内侧，起自肱骨内上髁和尺骨鹰嘴、尺骨后缘，止于豌豆骨，能屈腕并使手内收。",
            [
                Strip(
                    Flexors,
                    V(0.19f, 1.074f, -0.004f),
                    [(0, 0.2f), (0, 0.22f), (0, 0.25f), (0, 0.25f), (0, 0.26f)],
                    [0.004f, 0.006f, 0.006f, 0.005f, 0.004f, 0.004f]
                ),
            ]
        );
        // The extensors from the lateral epicondyle and the ridge above it, from the radial side round the back to
        // the ulnar: the two radial extensors of the wrist, the extensor of the fingers and the ulnar extensor.
        b.Reshape(
            "extensor_digitorum_l",
            _ =>
                Strip(
                    Extensors,
                    V(0.237f, 1.086f, -0.011f),
                    [(0.3f, 0.66f), (0.3f, 0.66f), (0.3f, 0.68f), (0.3f, 0.7f), (0.3f, 0.7f)],
                    [0.004f, 0.006f, 0.0055f, 0.0045f, 0.004f, 0.004f]
                ),
            b.Cell
        );
        b.Reshape("extensor_digitorum_r", _ => Part(b, "extensor_digitorum_l").Mirrored(), b.Cell);
        b.Pair(
            "extensor_carpi_radialis_longus",
            "桡侧腕长伸肌",
            "Extensor carpi radialis longus",
            "桡侧腕长伸肌位于肱桡肌后下方，起自肱骨外上髁上方的嵴，长腱止于第2掌骨底背面，能伸腕并使手外展。",
            [
                Strip(
                    Extensors,
                    V(0.233f, 1.118f, -0.007f),
                    [(0, 0.14f), (0, 0.14f), (0, 0.14f), (0, 0.14f), (0, 0.14f)],
                    [0.004f, 0.0055f, 0.0055f, 0.0045f, 0.004f, 0.004f]
                ),
            ]
        );
        b.Pair(
            "extensor_carpi_radialis_brevis",
            "桡侧腕短伸肌",
            "Extensor carpi radialis brevis",
            "桡侧腕短伸肌位于桡侧腕长伸肌后内侧，起自肱骨外上髁，止于第3掌骨底背面，能伸腕。",
            [
                Strip(
                    Extensors,
                    V(0.238f, 1.094f, -0.005f),
                    [(0.14f, 0.3f), (0.14f, 0.3f), (0.14f, 0.3f), (0.14f, 0.3f), (0.14f, 0.3f)],
                    [0.004f, 0.0055f, 0.0055f, 0.0045f, 0.004f, 0.004f]
                ),
            ]
        );
        b.Pair(
            "extensor_carpi_ulnaris",
            "尺侧腕伸肌",
            "Extensor carpi ulnaris",
            "尺侧腕伸肌位于前臂后面最内侧，起自肱骨外上髁和尺骨后缘，止于第5掌骨底，能伸腕并使手内收。",
            [
                Strip(
                    Extensors,
                    V(0.236f, 1.084f, -0.013f),
                    [(0.66f, 1), (0.66f, 1), (0.68f, 1), (0.7f, 1), (0.7f, 1)],
                    [0.004f, 0.0055f, 0.0055f, 0.0045f, 0.004f, 0.004f]
                ),
            ]
        );
    }
}

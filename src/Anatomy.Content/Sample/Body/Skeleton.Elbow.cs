using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The elbow's three bone ends, drawn for the left arm in the anatomical position: lateral is +x.</summary>
internal static partial class Skeleton
{
    /// <summary>
    /// The trochlea, a spool under the humerus' medial half: two lips round a waist where the ulna's notch runs, the
    /// medial lip the larger and reaching lowest, the lateral a low ridge beside the capitulum; it juts a little forward
    /// of the shaft. Joined to the bone after its blend, which would fill the waist.
    /// </summary>
    private static readonly Shape Trochlea = new Lathe(
        V(0.1905f, 1.074f, 0.003f),
        Vector3.UnitX,
        [0, 0.003f, 0.006f, 0.008f, 0.0105f, 0.013f, 0.0155f, 0.018f, 0.02f, 0.023f, 0.025f],
        [0.009f, 0.0125f, 0.0118f, 0.0098f, 0.0075f, 0.0068f, 0.0075f, 0.0094f, 0.0102f, 0.0098f, 0.0082f]
    );

    /// <summary>
    /// The capitulum, lateral to the trochlea: a half ball on the front and underside of the lateral condyle, where the
    /// radius' head turns as the elbow bends; behind, the condyle is plain bone.
    /// </summary>
    private static readonly Shape Capitulum = new Clip(
        Ball(V(0.2235f, 1.075f, 0.006f), 0.009f),
        V(0.2235f, 1.075f, 0.006f) - Vector3.Normalize(V(0, -0.45f, 0.9f)) * 0.003f,
        V(0, -0.45f, 0.9f)
    );

    /// <summary>
    /// The humerus' lower end: flattened from front to back and widening over its last five centimetres between its
    /// supracondylar columns to the epicondyles, the medial far the more prominent; under them the trochlea and the
    /// capitulum; behind, between the columns, the olecranon fossa hollowed above the trochlea.
    /// </summary>
    private static readonly Shape DistalHumerus = new Blend(
        [
            Ell(V(0.206f, 1.094f, -0.003f), V(0.02f, 0.02f, 0.0085f)),
            Shaft([0.0065f, 0.0075f], V(0.203f, 1.145f, -0.003f), V(0.186f, 1.092f, -0.004f)),
            Shaft([0.0065f, 0.0065f], V(0.213f, 1.145f, -0.003f), V(0.224f, 1.094f, -0.003f)),
            Ell(V(0.181f, 1.09f, -0.004f), V(0.0085f, 0.009f, 0.0075f)),
            Ell(V(0.2265f, 1.092f, -0.002f), V(0.0045f, 0.008f, 0.0065f)),
            Capitulum,
        ],
        0.005f,
        [Ell(V(0.2065f, 1.099f, -0.0135f), V(0.0075f, 0.011f, 0.008f))],
        0.003f
    );

    /// <summary>The humerus' lower end with its trochlea, joined in a tight blend that keeps the spool's waist.</summary>
    private static readonly Shape[] HumerusEnd = [new Blend([DistalHumerus, Trochlea], 0.0015f)];

    /// <summary>The radius' head, a disc under the capitulum, where it turns against the ulna's radial notch.</summary>
    private static readonly Shape RadialHead = new Disc(
        V(0.2235f, 1.062f, 0.0055f),
        Vector3.UnitY,
        0.0105f,
        0.0045f,
        0.002f
    );

    /// <summary>
    /// The radius' upper end: the disc of its head hollowed on top where the capitulum sits, a narrow neck below, and
    /// the tuberosity in front of the shaft's medial side, where the biceps ends.
    /// </summary>
    private static readonly Shape[] ProximalRadius =
    [
        new Blend([RadialHead], 0, [Capitulum.Grown(0.0015f)], 0.001f),
        Ell(V(0.2195f, 1.036f, 0.007f), V(0.0045f, 0.008f, 0.005f)),
    ];

    /// <summary>
    /// The ulna's upper end: the olecranon rising behind the trochlea into the fossa above it, the coronoid process a
    /// triangular shelf reaching forward and up under it from a broad base on the shaft's front, and between them the
    /// trochlear notch that holds the spool, with the radial notch on the lateral side where the radius' head turns.
    /// </summary>
    private static readonly Shape ProximalUlna = new Blend(
        [
            Ell(V(0.204f, 1.078f, -0.016f), V(0.0085f, 0.016f, 0.0085f)),
            new RoundCone(V(0.2f, 1.046f, 0), V(0.203f, 1.07f, 0.0135f), 0.0065f, 0.0025f),
            new RoundCone(V(0.209f, 1.046f, 0), V(0.206f, 1.07f, 0.0135f), 0.0065f, 0.0025f),
            Ell(V(0.204f, 1.062f, -0.006f), V(0.0095f, 0.012f, 0.0105f)),
        ],
        0.004f,
        [Trochlea.Grown(0.0015f), RadialHead.Grown(0.001f)],
        0.002f
    );
}

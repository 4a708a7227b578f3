using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The elbow's three bone ends, drawn for the left arm in the anatomical position: lateral is +x.</summary>
internal static partial class Skeleton
{
    /// <summary>
    /// The trochlea, a spool under the humerus' medial half, its medial lip the larger, waisted between its lips where
    /// the ulna's notch runs; it juts a little forward of the shaft.
    /// </summary>
    private static readonly Shape Trochlea = Shaft(
        [0.011f, 0.008f, 0.0095f],
        V(0.194f, 1.077f, 0.003f),
        V(0.2035f, 1.077f, 0.003f),
        V(0.213f, 1.077f, 0.003f)
    );

    /// <summary>The capitulum, round, lateral to the trochlea and a little in front of it, where the radius' head turns.</summary>
    private static readonly Shape Capitulum = Ball(V(0.2235f, 1.075f, 0.006f), 0.009f);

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
            Trochlea,
            Capitulum,
        ],
        0.005f,
        [Ell(V(0.2065f, 1.099f, -0.0135f), V(0.0075f, 0.011f, 0.008f))],
        0.003f
    );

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
    /// The ulna's upper end: the olecranon rising behind the trochlea into the fossa above it, the coronoid process
    /// reaching forward under it, and between them the trochlear notch that holds the spool, with the radial notch on
    /// the lateral side where the radius' head turns.
    /// </summary>
    private static readonly Shape ProximalUlna = new Blend(
        [
            Ell(V(0.204f, 1.078f, -0.016f), V(0.0085f, 0.016f, 0.0085f)),
            Ell(V(0.204f, 1.063f, 0.007f), V(0.007f, 0.0055f, 0.0085f)),
            Ell(V(0.204f, 1.062f, -0.006f), V(0.0095f, 0.012f, 0.0105f)),
        ],
        0.004f,
        [Trochlea.Grown(0.0015f), RadialHead.Grown(0.001f)],
        0.002f
    );
}

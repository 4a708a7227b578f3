using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The head and neck of the skin: the face over the skull, the ears, and the neck over its muscles. The woman's face
/// is softer, her jaw and brow smaller, and her larynx does not stand out.
/// </summary>
internal static class Face
{
    /// <summary>The skin's grid packed closer over the face, whose lids, lips and folds are finer than its cell.</summary>
    public static readonly Lens Lens = new(new(1.47f, 1.612f, 2.1f, 0.03f));

    /// <summary>The head and neck, to be joined to the trunk, over the muscles of the neck beneath.</summary>
    public static Shape Head(IEnumerable<Part> beneath, bool female)
    {
        var jaw = female ? 0.93f : 1f;
        var brow = female ? 0.6f : 1f;
        // The neck's muscles show through: the sternocleidomastoid as a ridge from behind the ear to the sternum.
        var neck = beneath
            .Where(p => p.Name.StartsWith("sternocleidomastoid") || p.Name.StartsWith("masseter"))
            .Select(p => p.Shape.Grown(p.Name.StartsWith("masseter") ? 0.002f : 0.0025f));
        Shape[] mass =
        [
            // The vault and the back of the head.
            Ell(V(0, 1.604f, -0.002f), V(0.084f, 0.099f, 0.113f)),
            Ell(V(0, 1.55f, -0.03f), V(0.073f, 0.052f, 0.074f)),
            // The neck, the nape over the trapezius, and the root of the neck curving out into the shoulders.
            new Blend(
                [
                    Ell(V(0, 1.45f, -0.035f), V(0.058f, 0.06f, 0.045f)),
                    .. Tube([0.05f, 0.052f, 0.058f], V(0, 1.5f, -0.016f), V(0, 1.44f, -0.01f), V(0, 1.39f, -0.008f)),
                    Ell(V(0, 1.43f, -0.05f), V(0.085f, 0.05f, 0.05f)),
                    Ell(V(0, 1.49f, -0.045f), V(0.045f, 0.05f, 0.036f)),
                    Ell(V(0, 1.395f, -0.012f), V(0.08f, 0.035f, 0.062f)),
                ],
                0.035f
            ),
            // The face, set back at the eyes, and the cheeks round the cheekbones below and beside them, in one soft
            // mass; then the lower face between the cheeks and the jaw, curved round the teeth.
            new Blend(
                [
                    Ell(V(0, 1.55f, 0.03f), V(0.062f, 0.075f, 0.066f)),
                    .. Cheek(1, jaw),
                    .. Cheek(-1, jaw),
                    Ell(V(0, 1.494f, 0.045f), V(0.05f * jaw, 0.04f, 0.045f)),
                ],
                0.024f
            ),
            // The jaw line along the mandible's lower border to the chin.
            .. Tube(
                [0.013f, 0.012f, 0.011f, 0.011f, 0.012f, 0.011f, 0.011f, 0.012f, 0.013f],
                V(0.051f * jaw, 1.54f, -0.012f),
                V(0.05f * jaw, 1.505f, -0.004f),
                V(0.047f * jaw, 1.474f, 0.012f),
                V(0.033f * jaw, 1.462f, 0.052f),
                V(0, 1.458f, 0.078f),
                V(-0.033f * jaw, 1.462f, 0.052f),
                V(-0.047f * jaw, 1.474f, 0.012f),
                V(-0.05f * jaw, 1.505f, -0.004f),
                V(-0.051f * jaw, 1.54f, -0.012f)
            ),
            Ell(V(0, 1.467f, 0.085f), V(0.017f * jaw, 0.013f, 0.0125f)),
            // The floor of the mouth beneath the chin, over to the neck.
            Ell(V(0, 1.466f, 0.05f), V(0.032f * jaw, 0.016f, 0.032f)),
            // The upper lip from the nose down to the bow.
            Ell(V(0, 1.509f, 0.086f), V(0.02f, 0.012f, 0.015f)),
            .. Brow(1, brow),
            .. Brow(-1, brow),
            .. Lids(1),
            .. Lids(-1),
            .. Nose(female),
            .. Lips(female),
            .. Ear(1),
            .. Ear(-1),
            .. Neck(female),
        ];
        var carves = new[] { 1, -1 }.SelectMany(Openings).ToArray();
        // Within each eye's opening the skin lies just over the eyeball, set back behind the lids.
        var face = new Blend([new Blend(mass, 0.012f, carves, 0.0025f), .. Eyes.Select(e => Ball(e, 0.0125f))], 0.002f);
        return new Blend([face, .. neck], 0.02f);
    }

    private static IEnumerable<Shape> Cheek(int side, float jaw)
    {
        yield return Ell(V(side * 0.052f, 1.551f, 0.072f), V(0.018f, 0.016f, 0.017f), 0, side * 25, 0);
        // Over the zygomatic arch back to the ear.
        yield return Ell(V(side * 0.058f, 1.552f, 0.03f), V(0.016f, 0.025f, 0.042f));
        // Beside the bridge, over the upper jaw reaching up to the orbit.
        yield return Ell(V(side * 0.017f, 1.562f, 0.094f), V(0.011f, 0.018f, 0.011f));
        // The cheek's fullness beside the nose and the mouth.
        yield return Ell(V(side * 0.03f, 1.518f, 0.07f), V(0.02f, 0.026f, 0.02f));
        // Below the lower lid and beside the outer corner, over the orbit's rim.
        yield return Ell(V(side * 0.036f, 1.556f, 0.084f), V(0.022f, 0.009f, 0.012f));
        yield return Ell(V(side * 0.055f, 1.578f, 0.077f), V(0.011f, 0.017f, 0.018f));
        yield return Ell(V(side * 0.066f, 1.576f, 0.058f), V(0.01f, 0.015f, 0.018f));
        // Over the upper jaw below the orbit, beside the nose.
        yield return Ell(V(side * 0.026f, 1.548f, 0.087f), V(0.02f, 0.018f, 0.013f));
        // Over the mandible's body, from the angle to beside the chin.
        yield return Ell(V(side * 0.036f * jaw, 1.48f, 0.045f), V(0.016f, 0.018f, 0.02f));
    }

    /// <summary>A ridge over each orbit, highest towards the middle, rising to the temple.</summary>
    private static Shape[] Brow(int side, float scale) =>
        Tube(
            [0.006f * scale + 0.002f, 0.008f * scale + 0.002f, 0.006f * scale + 0.002f],
            V(side * 0.012f, 1.597f, 0.094f),
            V(side * 0.032f, 1.6f, 0.091f),
            V(side * 0.054f, 1.598f, 0.074f)
        );

    /// <summary>Upper and lower lid round the eyeball, the upper fuller, meeting at the corners.</summary>
    private static IEnumerable<Shape> Lids(int side)
    {
        yield return Ell(V(side * 0.032f, 1.579f, 0.08f), V(0.0175f, 0.012f, 0.0135f), 0, 0, side * 6);
        yield return Ell(V(side * 0.032f, 1.572f, 0.08f), V(0.0165f, 0.01f, 0.0125f), 0, 0, side * 4);
    }

    /// <summary>The eyeballs' centres, as the eyes are set in the orbits.</summary>
    private static readonly Vector3[] Eyes = [V(0.032f, 1.577f, 0.077f), V(-0.032f, 1.577f, 0.077f)];

    /// <summary>
    /// The almond between the lids, following the face round and its outer corner a little higher; the mouth between
    /// the lips; the nostrils.
    /// </summary>
    private static IEnumerable<Shape> Openings(int side)
    {
        yield return Ell(V(side * 0.032f, 1.577f, 0.0965f), V(0.013f, 0.005f, 0.0095f), 0, side * 15, side * 5);
        foreach (
            var s in Tube(
                [0.0012f, 0.0011f, 0.0009f],
                V(0, 1.4965f, 0.101f),
                V(side * 0.014f, 1.4975f, 0.0965f),
                V(side * 0.024f, 1.499f, 0.0885f)
            )
        )
            yield return s;
        // The nostril opens beneath the tip, beside the columella.
        yield return Ell(V(side * 0.008f, 1.5135f, 0.105f), V(0.003f, 0.0042f, 0.0045f), -20, side * 15, 0);
    }

    /// <summary>The bridge from the root between the eyes to the tip, the alae beside it and the columella below.</summary>
    private static IEnumerable<Shape> Nose(bool female)
    {
        var tip = female ? 0.117f : 0.121f;
        foreach (
            var s in Tube(
                [0.0055f, 0.0062f, 0.0075f, 0.0085f],
                V(0, 1.586f, 0.097f),
                V(0, 1.566f, 0.104f),
                V(0, 1.548f, 0.112f),
                V(0, 1.533f, tip - 0.009f)
            )
        )
            yield return s;
        yield return Ball(V(0, 1.53f, tip - 0.009f), 0.0095f);
        yield return Ell(V(0.0135f, 1.526f, 0.101f), V(0.0072f, 0.0068f, 0.0085f));
        yield return Ell(V(-0.0135f, 1.526f, 0.101f), V(0.0072f, 0.0068f, 0.0085f));
        yield return Ell(V(0, 1.52f, 0.107f), V(0.006f, 0.004f, 0.008f));
    }

    /// <summary>The upper lip with its bow and the groove of the philtrum above, the fuller lower lip beneath.</summary>
    private static IEnumerable<Shape> Lips(bool female)
    {
        var full = female ? 1.15f : 1f;
        foreach (var side in new[] { 1, -1 })
        {
            foreach (
                var s in Tube(
                    [0.0036f * full, 0.0042f * full, 0.003f],
                    V(side * 0.002f, 1.5015f, 0.0965f),
                    V(side * 0.012f, 1.502f, 0.0935f),
                    V(side * 0.023f, 1.4985f, 0.086f)
                )
            )
                yield return s;
            foreach (
                var s in Tube(
                    [0.0048f * full, 0.0045f * full, 0.003f],
                    V(0, 1.4905f, 0.095f),
                    V(side * 0.012f, 1.491f, 0.092f),
                    V(side * 0.022f, 1.495f, 0.085f)
                )
            )
                yield return s;
            // The philtrum's two ridges from the columella down to the bow.
            foreach (var s in Tube(0.0022f, V(side * 0.0045f, 1.519f, 0.103f), V(side * 0.005f, 1.506f, 0.1025f)))
                yield return s;
        }
    }

    /// <summary>
    /// The auricle stands off the head behind the jaw joint: a plate rimmed by the helix over its top and back, the
    /// lobe below, the tragus in front of the hollow of the concha.
    /// </summary>
    private static IEnumerable<Shape> Ear(int side)
    {
        Vector3 At(float y, float z) => V(side * (0.083f + 0.3f * (0.0f - z)), 1.572f + y, -0.014f + z);
        yield return Ell(At(0.002f, -0.002f), V(0.005f, 0.028f, 0.016f), 0, side * -17, side * -12);
        foreach (
            var s in Tube(
                [0.0028f, 0.0034f, 0.0036f, 0.0034f, 0.003f],
                At(0.012f, 0.012f),
                At(0.029f, 0.002f),
                At(0.024f, -0.016f),
                At(0.002f, -0.02f),
                At(-0.018f, -0.012f)
            )
        )
            yield return s;
        yield return Ell(At(-0.023f, -0.004f), V(0.0048f, 0.009f, 0.0075f), 0, side * -17, 0);
        yield return Ell(At(-0.004f, 0.013f), V(0.005f, 0.0055f, 0.004f));
    }

    /// <summary>The larynx stands out on the man's neck; the woman's neck is smooth and slimmer.</summary>
    private static IEnumerable<Shape> Neck(bool female)
    {
        if (female)
        {
            yield return Ell(V(0, 1.435f, 0.034f), V(0.024f, 0.03f, 0.018f));
            yield break;
        }
        yield return Ell(V(0, 1.435f, 0.036f), V(0.024f, 0.03f, 0.017f));
        yield return Ell(V(0, 1.447f, 0.047f), V(0.0085f, 0.011f, 0.0075f), -20, 0, 0);
    }
}

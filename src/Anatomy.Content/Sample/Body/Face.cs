using System.Numerics;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The head and neck of the skin, in an adult's proportions: the eyes at half the head's height, an eye's width
/// between them, the nose's base a third of the face above the chin and the mouth a third of the way down from it,
/// the ears from the brow to the nose's base. The woman's face is rounder and finer over the same skull: scarcely any
/// brow ridge, a smaller nose, a narrower jaw with a soft angle and a small chin, fuller lips, cheeks high and round,
/// and no larynx standing out.
/// </summary>
internal static class Face
{
    /// <summary>
    /// The skin's grid packed closer over the face, whose lids, lips and folds are finer than its cell, and closer
    /// still over the lips, whose border and philtrum are finer again.
    /// </summary>
    public static readonly Lens Lens = new Lens(new(1.45f, 1.615f, 2.28f, 0.025f)).Within(
        1.486f,
        1.522f,
        // The lips' band lengthens the grid by whole cells of the shipped grid, so that the eyes above it are met
        // as they were.
        1.7945f,
        0.004f,
        0.014f
    );

    /// <summary>The eyeballs' centres, as the eyes are set in the orbits.</summary>
    private static readonly Vector3[] Eyes = [V(0.032f, 1.577f, 0.077f), V(-0.032f, 1.577f, 0.077f)];

    private static float side(Vector3 e) => MathF.Sign(e.X);

    /// <summary>The scalp lies a few millimetres thick over the whole vault, back to the occiput.</summary>
    public static readonly Shape Scalp = Ell(V(0, 1.604f, -0.003f), V(0.0815f, 0.1005f, 0.1145f));

    /// <summary>The head and neck, to be joined to the trunk, over the muscles of the neck beneath.</summary>
    public static Shape Head(IEnumerable<Part> beneath, bool female)
    {
        var under = beneath.ToList();
        Shape[] Grown(string name, float by) =>
            [.. under.Where(p => p.Name.StartsWith(name)).Select(p => p.Shape.Grown(by))];
        // The soft lower face narrows on the woman towards a small chin; the mandible's own breadth is kept covered.
        var jaw = female ? 0.88f : 1f;
        // The soft masses over the bones, blended wide: the vault, the midface over the upper jaw, the cheekbones,
        // the mouth's muzzle round the teeth, and the jaw line from the chin to below the ear.
        Shape[] mass =
        [
            Scalp,
            Ell(V(0, 1.55f, -0.03f), V(0.073f, 0.052f, 0.0755f)),
            Ell(V(0, 1.553f, 0.06f), V(0.06f, 0.05f, 0.043f)),
            Ell(V(0, 1.5f, 0.046f), V(0.043f * jaw, 0.044f, 0.049f)),
            .. Cheek(1, jaw, female),
            .. Cheek(-1, jaw, female),
            JawLine(female),
            // The upper lip's skin from the nose down to the bow, a little behind the red it bears.
            Ell(V(0, 1.513f, 0.086f), V(0.02f, 0.013f, 0.0125f)),
            // The chin: small and round on the woman, broad and square on the man.
            female
                ? Ell(V(0, 1.4645f, 0.083f), V(0.012f, 0.0135f, 0.009f))
                : Ell(V(0, 1.463f, 0.084f), V(0.022f, 0.0145f, 0.011f)),
            .. Brow(1, female),
            .. Brow(-1, female),
            .. Ear(1),
            .. Ear(-1),
        ];
        // The eyes sit in hollows below the brows, where the lids cover them.
        var face = new Blend(
            mass,
            0.014f,
            [.. Eyes.Select(e => Ell(e + V(side(e) * 0.0015f, 0.001f, 0.024f), V(0.0175f, 0.0135f, 0.0115f)))],
            0.006f
        );
        // Lids, lips and the nose's wings are finer folds, set on with a tight blend, and the openings cut through them.
        Shape folds = new Blend(
            [
                face,
                new Blend([.. Nose(female), .. Alae(female)], female ? 0.0075f : 0.008f),
                .. Lids(1),
                .. Lids(-1),
                .. Lips(female),
            ],
            0.003f,
            [.. new[] { 1, -1 }.SelectMany(side => Openings(side, female))],
            0.0015f
        );
        // Between the lids the eyeball's front shows, as the skin's fissure leaves it bare: the skin closes behind it,
        // within the sclera, so that the white, the iris and the pupil show rather than a ball of skin.
        var eyes = new Blend([folds, .. Eyes.Select(e => Ball(e - V(0, 0, 0.0012f), 0.01f))], 0.001f);
        // The woman's neck lies closer over her own, slimmer sternocleidomastoids, which join the table after the skin.
        var neck = female
            ? new Blend(
                [
                    .. Neck(female),
                    .. Muscles
                        .Sternocleidomastoid(true)
                        .SelectMany(s => (Shape[])[s.Grown(0.0022f), s.Mirrored().Grown(0.0022f)]),
                ],
                0.017f
            )
            : new Blend([.. Neck(female), .. Grown("sternocleidomastoid", 0.0025f)], 0.02f);
        var head = new Blend([eyes, neck], 0.01f);
        // The man's laryngeal prominence stands out of the throat over the thyroid's angle, in a tight blend so that
        // the neck's wide one does not smooth it away; the woman's throat is smooth.
        return female
            ? head
            : new Blend([head, Ell(V(0, 1.431f, 0.0595f), V(0.0065f, 0.013f, 0.0065f), -25, 0, 0)], 0.007f);
    }

    private static IEnumerable<Shape> Cheek(int side, float jaw, bool female)
    {
        // The cheek's soft fullness over the upper jaw and the buccal fat, rounder on the woman, so that the face
        // runs smoothly from the cheekbone to the jaw rather than hollowing beneath it.
        yield return female
            ? Ell(V(side * 0.038f, 1.529f, 0.063f), V(0.028f, 0.032f, 0.033f))
            : Ell(V(side * 0.041f, 1.527f, 0.058f), V(0.025f, 0.029f, 0.0315f));
        // The cheekbone's prominence below the outer corner of the eye, higher and rounder on the woman, and the arch
        // back to the ear.
        yield return female
            ? Ell(V(side * 0.047f, 1.558f, 0.072f), V(0.02f, 0.016f, 0.019f), 0, side * 30, 0)
            : Ell(V(side * 0.05f, 1.553f, 0.068f), V(0.018f, 0.014f, 0.018f), 0, side * 30, 0);
        yield return Ell(V(side * 0.064f, 1.547f, 0.03f), V(0.0175f, 0.02f, 0.04f));
        // Over the orbit's lower and outer rim, back to the temple.
        yield return Ell(
            V(side * 0.042f, 1.56f, 0.086f),
            female ? V(0.013f, 0.009f, 0.012f) : V(0.014f, 0.01f, 0.013f)
        );
        yield return Ell(V(side * 0.054f, 1.578f, 0.08f), V(0.011f, 0.018f, 0.016f));
        // Below the eye beside the nose, and the cheek's fullness between the mouth and the masseter.
        yield return Ell(V(side * 0.024f, 1.545f, 0.088f), V(0.016f, 0.016f, 0.014f));
        yield return female
            ? Ell(V(side * 0.029f, 1.518f, 0.058f), V(0.021f, 0.029f, 0.027f))
            : Ell(V(side * 0.037f * jaw, 1.513f, 0.058f), V(0.022f, 0.03f, 0.026f));
        // Under the cheekbone, in front of the masseter, a young face runs full down to the jaw; hers the rounder, with
        // the buccal fat filling her cheek out further in front.
        if (female)
            yield return Ell(V(side * 0.031f, 1.508f, 0.066f), V(0.011f, 0.017f, 0.017f));
        yield return female
            ? Ell(V(side * 0.048f, 1.536f, 0.047f), V(0.017f, 0.017f, 0.022f))
            : Ell(V(side * 0.05f, 1.533f, 0.043f), V(0.016f, 0.017f, 0.021f));
    }

    /// <summary>
    /// The lower face over the mandible and the masseters, from the cheeks down to the jaw line: its lower border
    /// rising from the chin to the angle, its back edge turning up along the ramus to below the ear.
    /// </summary>
    private static Shape JawLine(bool female)
    {
        // Her masseters are slighter, but her cheeks run full over them down to the oval's edge.
        var (masseter, over, z) = female ? (0.0165f, 0.0485f, 0.015f) : (0.0165f, 0.051f, 0.018f);
        // The jaw is cut to its borders by smooth intersections rather than a blend's carves: a carve is skipped
        // off the surface, and the face's wider blends above would see that step as a pit in the neck below the ear.
        // The woman's lower border turns round softly; behind, over the masseter's corner, the ramus is cut closer.
        Shape Kept(Shape jaw, Vector3 point, Vector3 beyond, float round) =>
            new Within(jaw, new Clip(Ball(point, 0.3f), point, -beyond), round);
        Shape jaw = new Blend(
            [
                // Its back end, cut off behind the ramus, reaches no nearer the nape than the blends can see.
                Ell(V(0, 1.497f, 0.012f), V(female ? 0.052f : 0.057f, 0.06f, 0.078f)),
                Ell(V(0, 1.47f, 0.05f), female ? V(0.0455f, 0.03f, 0.04f) : V(0.046f, 0.03f, 0.04f)),
                // Over each masseter, the flat side of the face from the cheekbone down to the angle.
                Ell(V(over, 1.508f, z), V(masseter, 0.052f, 0.03f)),
                Ell(V(-over, 1.508f, z), V(masseter, 0.052f, 0.03f)),
            ],
            0.012f
        );
        // The lower border rises from the chin back to the angle; the woman's jaw turns its angle softly, the man's
        // squarely.
        var (border, ramus) = female ? (0.008f, 0.006f) : (0.005f, 0.005f);
        jaw = Kept(jaw, V(0, 1.4445f, 0.06f), V(0, -1, -0.28f), border);
        jaw = Kept(jaw, V(0, 1.46f, -0.011f), V(0, -0.1625f, -1), ramus);
        // Seen from in front her lower face is the lower half of an oval, from the cheekbones round the soft angles
        // to a rounded chin, wide enough below to cover the mandible and the masseters.
        return female ? new Within(jaw, Ell(V(0, 1.535f, 0.05f), V(0.071f, 0.098f, 0.5f)), 0.006f) : jaw;
    }

    /// <summary>A ridge over each orbit, highest towards the middle, fading out to the temple; slight on the woman.</summary>
    private static Shape[] Brow(int side, bool female)
    {
        // Hers slight, but still over the orbit's upper margin, which stands well forward.
        var r = female ? 0.0038f : 0.0055f;
        return Tube(
            [r, r * 1.1f, r * 0.8f],
            V(side * 0.011f, 1.597f, 0.101f),
            V(side * 0.03f, 1.6f, female ? 0.0985f : 0.097f),
            V(side * 0.052f, 1.597f, 0.082f)
        );
    }

    /// <summary>The hair's grid packed closer over the brows, which are slighter across than its cell.</summary>
    public static readonly Lens BrowLens = new(new(1.588f, 1.611f, 5f, 0.006f));

    /// <summary>
    /// The eyebrows over the supraorbital margins, from a full head above the inner corner of the eye, arching over
    /// the outer third of the orbit, to a thin tail at the temple; the woman's finer and higher at its arch. Each is
    /// a band cut to stand only a millimetre proud of the skin, so that it lies on the face as a tinted layer, not a
    /// ridge, however the face is drawn.
    /// </summary>
    public static IEnumerable<Shape> Brows(Shape skin, bool female)
    {
        var proud = new Grown(skin, 0.0009f);
        // Hers is slimmer than his and higher at its arch, but like his fullest at its head.
        var (arch, fine) = female ? (0.002f, 0.88f) : (0.001f, 1f);
        foreach (var side in new[] { 1, -1 })
        {
            // One tapering band from the head to the tail, so that a coarse grid draws it whole rather than as the
            // beads it would make of separate pieces. It stands a little out of the skin, and its sheets run in
            // behind through the skin's grid, deep enough for the grid to meet.
            var line = new[]
            {
                (0.015f, 1.5975f),
                (0.024f, 1.599f + arch * 0.5f),
                (0.034f, 1.5995f + arch),
                (0.044f, 1.5985f + arch * 0.7f),
                (0.053f - arch, 1.5955f),
            }
                .Select(p => V(side * p.Item1, p.Item2, Front(skin, side * p.Item1, p.Item2)))
                .ToArray();
            float[] radii = [0.0055f * fine, 0.0045f * fine, 0.0034f * fine, 0.0026f, 0.002f];
            yield return new Within(
                new Blend(
                    [
                        .. new[] { 0, 0.002f, 0.004f, 0.006f, 0.008f }.SelectMany(d =>
                            Tube(radii, [.. line.Select(p => p - V(0, 0, d))])
                        ),
                    ],
                    0.001f
                ),
                proud
            );
        }
    }

    /// <summary>How far forward the surface lies at (x, y): met from in front a millimetre a step, then halved.</summary>
    private static float Front(Shape s, float x, float y)
    {
        var z = 0.2f;
        while (s.Distance(V(x, y, z)) > 0 && z > 0)
            z -= 0.001f;
        var (inside, outside) = (z, z + 0.001f);
        for (var i = 0; i < 10; i++)
        {
            var mid = (inside + outside) / 2;
            (inside, outside) = s.Distance(V(x, y, mid)) < 0 ? (mid, outside) : (inside, mid);
        }
        return inside;
    }

    /// <summary>The lids round the eyeball: the upper one fuller, with its fold under the brow, the lower one slighter.</summary>
    private static IEnumerable<Shape> Lids(int side)
    {
        var e = Eyes[0] with { X = side * Eyes[0].X };
        yield return Ell(e + V(0, 0.001f, 0.0005f), V(0.0145f, 0.0135f, 0.0135f));
        yield return Ell(e + V(0, -0.002f, 0), V(0.014f, 0.0125f, 0.013f));
    }

    /// <summary>
    /// The almond between the lids, as wide as the eye, following the eyeball round with its outer corner a little
    /// higher; the mouth between the lips; the nostrils beneath the tip, facing down.
    /// </summary>
    private static IEnumerable<Shape> Openings(int side, bool female)
    {
        var e = Eyes[0] with { X = side * Eyes[0].X };
        yield return Ell(e + V(0, 0, 0.0125f), V(0.0145f, female ? 0.0056f : 0.0052f, 0.0085f), 0, side * 12, side * 5);
        // The mouth's line runs through the lips' front, the woman's fuller ones standing further forward, out to
        // below the pupils' inner edges. It is a slit deep behind the lips' front, so that a coarse grid still draws
        // it; at each corner the lips tuck in round a small hollow.
        var lips = female ? 0.0025f : 0;
        var (corner, back) = Corner(female);
        foreach (
            var s in new[] { 0, 0.0015f, 0.003f }.SelectMany(d =>
                Tube(
                    [0.0011f, 0.001f, 0.0008f],
                    V(0, 1.4975f, 0.1035f + lips - d),
                    V(side * corner * 0.6f, 1.4985f, 0.098f + lips * 0.8f - d),
                    V(side * corner, 1.4995f, back - d)
                )
            )
        )
            yield return s;
        yield return Ball(V(side * corner, 1.4993f, back), 0.0012f);
        yield return Ell(V(side * 0.0086f, 1.5235f, 0.108f), V(0.0026f, 0.0022f, 0.0045f), 0, side * 20, 0);
    }

    /// <summary>The mouth's corner, out to below the pupil's inner edge, and how far forward it lies round the teeth.</summary>
    private static (float X, float Z) Corner(bool female) => female ? (0.0232f, 0.0905f) : (0.0252f, 0.0885f);

    /// <summary>
    /// The bridge from its root below the brows, where it leaves the forehead, down to the rounded tip; and the nose's
    /// base over the upper jaw, behind the columella and the wings.
    /// </summary>
    private static IEnumerable<Shape> Nose(bool female)
    {
        var tip = female ? 0.111f : 0.122f;
        var r = female ? 0.8f : 1f;
        // The woman's bridge is narrower and her tip sits higher, so that the nose is shorter.
        var (bridge, low) = female ? (0.64f, 0.006f) : (1f, 0f);
        foreach (
            var s in Tube(
                [female ? 0.0045f : 0.0055f, 0.0052f * bridge, 0.006f * r, female ? 0.0058f : 0.0064f],
                // Its root stands clear of the nasal bones beneath, on the woman's narrow bridge too.
                V(0, 1.58f, female ? 0.1035f : 0.1012f),
                V(0, 1.563f, female ? 0.1075f : 0.106f),
                V(0, 1.548f + low, tip - 0.008f),
                V(0, 1.538f + low, tip - 0.003f)
            )
        )
            yield return s;
        yield return Ball(V(0, female ? 1.539f : 1.535f, tip - 0.003f), female ? 0.005f : 0.0062f);
        // The bridge's sides over the nasal bones' edges, where they meet the upper jaw.
        yield return Ell(V(0, 1.565f, 0.1f), V(0.016f, 0.014f, 0.009f));
        yield return Ell(V(0, female ? 1.53f : 1.528f, 0.1f), V(female ? 0.0095f : 0.013f, 0.008f, 0.01f));
    }

    /// <summary>The nose's wings beside the tip, and the columella between the nostrils.</summary>
    private static IEnumerable<Shape> Alae(bool female)
    {
        var (w, y) = female ? (0.0085f, 1.531f) : (0.009f, 1.5305f);
        var wing = female ? V(0.005f, 0.0052f, 0.0078f) : V(0.0055f, 0.0068f, 0.009f);
        var z = female ? 0.103f : 0.1045f;
        yield return Ell(V(w, y, z), wing, 0, 25, 0);
        yield return Ell(V(-w, y, z), wing, 0, -25, 0);
        // The columella slopes up and forward from the lip to the tip, behind the tip's point.
        yield return female
            ? Ell(V(0, 1.528f, 0.103f), V(0.0035f, 0.0035f, 0.0085f), -25, 0, 0)
            : Ell(V(0, 1.5255f, 0.112f), V(0.004f, 0.0035f, 0.0085f), -15, 0, 0);
    }

    /// <summary>
    /// The upper lip's red in two lobes that make the cupid's bow, its peaks under the ridges of the philtrum and
    /// the tubercle between them over the mouth; the fuller lower lip in two lobes beneath; both thinning out to the
    /// corners, which lie back round the teeth.
    /// </summary>
    private static IEnumerable<Shape> Lips(bool female)
    {
        // Hers are fuller, the lower lip most.
        var (full, lower) = female ? (1.2f, 1.55f) : (1f, 1.12f);
        // Both run out to the mouth's corners, the lower lip's lobes widening with them.
        var (corner, back) = Corner(female);
        var wide = corner / 0.0215f;
        yield return Ell(V(0, 1.4998f, 0.1012f), V(0.0042f, 0.0026f * full, 0.0033f * full));
        yield return Ell(V(0, 1.4915f, 0.0985f), V(0.008f, 0.0056f * lower, 0.0054f * lower));
        foreach (var side in new[] { 1, -1 })
        {
            // The bow's lobe, highest at its peak beside the midline and sloping down to the side.
            yield return Ell(
                V(side * 0.0066f, 1.5035f, 0.1003f),
                V(0.0064f, 0.0036f * full, 0.0046f * full),
                0,
                side * 22,
                side * -16
            );
            foreach (
                var s in Tube(
                    [0.0034f * full, 0.0021f],
                    V(side * 0.0125f, 1.5018f, 0.0958f),
                    V(side * corner, 1.4993f, back - 0.002f)
                )
            )
                yield return s;
            yield return Ell(
                V(side * 0.0085f * wide, 1.4918f, 0.0968f),
                V(0.0105f * wide, 0.0055f * lower, 0.0055f * lower),
                0,
                side * 24,
                side * 7
            );
            foreach (
                var s in Tube(
                    [0.0036f * lower, 0.0021f],
                    V(side * 0.016f * wide, 1.4935f, 0.0925f),
                    V(side * corner, 1.497f, back - 0.0025f)
                )
            )
                yield return s;
            // The philtrum's ridges, from the columella down to the bow's peaks.
            foreach (var s in Tube(0.0019f, V(side * 0.0042f, 1.5205f, 0.1012f), V(side * 0.006f, 1.5075f, 0.0998f)))
                yield return s;
        }
    }

    /// <summary>
    /// The auricle stands off the head behind the jaw joint: a plate rimmed by the helix over its top and back, the
    /// lobe below, the tragus in front of the hollow of the concha.
    /// </summary>
    private static IEnumerable<Shape> Ear(int side)
    {
        Vector3 At(float y, float z) => V(side * (0.083f + 0.3f * (0.0f - z)), 1.566f + y, -0.014f + z);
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

    /// <summary>
    /// The neck from under the jaw and the occiput down to its root: a column narrower than the head, the throat over
    /// the larynx in front, the nape behind; on the man the larynx stands out below the chin, the woman's neck is
    /// slimmer and smooth.
    /// </summary>
    private static IEnumerable<Shape> Neck(bool female)
    {
        // Hers keeps its breadth under the jaw, over the masseters' back edges, and slims below.
        var w = female ? 0.86f : 1f;
        var column = Tube(
            [female ? 0.0445f : 0.047f, female ? 0.0425f : 0.048f, 0.053f * w],
            V(0, 1.5f, -0.014f),
            V(0, 1.445f, -0.012f),
            V(0, 1.395f, -0.014f)
        );
        // Her column is one smooth piece before the neck's wide blend meets it: blended piece by piece, its own
        // segments would swell it into a pouch below the jaw's angle.
        if (female)
            yield return new Blend(column, 0.002f);
        else
            foreach (var s in column)
                yield return s;
        yield return Ell(V(0, 1.458f, -0.044f), V(female ? 0.04f : 0.05f, 0.075f, 0.04f));
        // Behind the jaw's angle the upper neck is full from the mastoid back to the nape, so that the skin runs
        // on from the ramus to the neck rather than falling in behind the sternocleidomastoid.
        yield return female
            ? Ell(V(0, 1.495f, -0.045f), V(0.043f, 0.045f, 0.045f))
            : Ell(V(0, 1.483f, -0.022f), V(0.056f, 0.048f, 0.049f));
        // Low on each side of the nape the trapezius' upper fibres turn out towards the shoulder.
        // Hers begin lower, so that her neck rises longer and slimmer out of the shoulders.
        var trapezius = female ? 1.432f : 1.44f;
        // Hers lie back behind the sternocleidomastoids, so that the neck falls in below the jaw's angle.
        var (back, deep) = female ? (-0.058f, 0.026f) : (-0.05f, 0.03f);
        yield return Ell(V(0.034f, trapezius, back), V(0.032f, 0.035f, deep), 0, 0, -30);
        yield return Ell(V(-0.034f, trapezius, back), V(0.032f, 0.035f, deep), 0, 0, 30);
        // The throat over the larynx; hers no fuller than her slim muscles beside it, so that nothing stands out.
        yield return Ell(V(0, 1.425f, 0.028f), V(0.024f, 0.035f, female ? 0.029f : 0.028f));
    }
}

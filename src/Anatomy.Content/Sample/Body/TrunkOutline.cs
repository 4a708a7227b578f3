using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The trunk under the skin: an outline drawn from a body's measures, section by section, widened only where what it
/// holds would reach through it; the shoulders sloping to the deltoids, the pectorals or the breasts and the back's
/// long muscles over it, and the navel pressed into it.
/// </summary>
internal static class TrunkOutline
{
    private const float Bottom = 0.86f;
    private const float Top = 1.30f;
    private const float Step = 0.02f;

    /// <summary>Directions a section is measured in, over the half turn from behind to in front.</summary>
    private const int Around = 48;

    /// <summary>How square the drawn ovals are: 2 is an ellipse.</summary>
    private const float Power = 2.2f;

    /// <summary>Height, half width, front and back from the midline, crotch to armpits.</summary>
    private static readonly (float Y, float Half, float Front, float Back)[] Male =
    [
        (0.86f, 0.15f, 0.095f, 0.098f),
        (0.90f, 0.153f, 0.100f, 0.100f),
        (0.94f, 0.158f, 0.102f, 0.092f),
        (0.98f, 0.154f, 0.103f, 0.085f),
        (1.02f, 0.155f, 0.104f, 0.082f),
        (1.06f, 0.143f, 0.104f, 0.082f),
        (1.10f, 0.146f, 0.104f, 0.088f),
        (1.14f, 0.150f, 0.106f, 0.096f),
        (1.18f, 0.156f, 0.110f, 0.104f),
        (1.22f, 0.160f, 0.114f, 0.110f),
        (1.26f, 0.162f, 0.114f, 0.114f),
        (1.30f, 0.160f, 0.108f, 0.116f),
        (1.34f, 0.150f, 0.095f, 0.110f),
    ];

    /// <summary>The woman's: a narrower waist and chest over wider hips, where what they hold leaves room.</summary>
    private static readonly (float Y, float Half, float Front, float Back)[] Female =
    [
        (0.86f, 0.19f, 0.080f, 0.104f),
        (0.90f, 0.199f, 0.090f, 0.11f),
        (0.94f, 0.183f, 0.096f, 0.112f),
        (0.98f, 0.158f, 0.100f, 0.095f),
        (1.02f, 0.135f, 0.102f, 0.088f),
        (1.06f, 0.122f, 0.102f, 0.086f),
        (1.10f, 0.125f, 0.104f, 0.090f),
        (1.14f, 0.138f, 0.106f, 0.098f),
        (1.18f, 0.144f, 0.108f, 0.104f),
        (1.22f, 0.148f, 0.110f, 0.108f),
        (1.26f, 0.150f, 0.108f, 0.110f),
        (1.30f, 0.150f, 0.102f, 0.110f),
        (1.34f, 0.140f, 0.092f, 0.102f),
    ];

    public static Shape Build(IEnumerable<Part> beneath, bool female)
    {
        var loft = Measured(beneath.Where(Holds), female ? Female : Male);
        Shape[] left =
        [
            // From the neck's root the shoulders slope down over the trapezius to the acromion.
            .. Tube(
                [0.04f, 0.035f, 0.03f, 0.026f],
                V(0, 1.385f, -0.042f),
                V(0.06f, 1.37f, -0.036f),
                V(0.115f, 1.366f, -0.03f),
                V(0.16f, 1.36f, -0.02f)
            ),
            // The back of the shoulder over the spine of the shoulder blade, its front over the pectoral's upper head.
            Ell(V(0.12f, 1.362f, -0.07f), V(0.05f, 0.035f, 0.045f)),
            Ell(V(0.12f, 1.35f, 0.058f), V(0.056f, 0.042f, 0.047f)),
            // The pectoral's clavicular head under the inner half of the clavicle.
            Ell(V(0.07f, 1.37f, 0.066f), V(0.05f, 0.03f, 0.03f)),
            // The hips over the greater trochanters, wider on the woman, her fullness a little behind the mid-plane as
            // the trochanters lie; and the buttock behind each.
            female
                ? Ell(V(0.106f, 0.865f, -0.012f), V(0.08f, 0.115f, 0.092f))
                : Ell(V(0.092f, 0.86f, 0), V(0.066f, 0.105f, 0.088f)),
            Buttock(female),
        ];
        // The upper chest slopes up from the sternum to the root of the neck under the clavicles, the upper back over
        // the shoulder blades.
        var body = new Blend(
            [
                loft,
                Ell(V(0, 1.34f, 0.0f), V(0.125f, 0.05f, 0.1f)),
                Ell(V(0, 1.345f, -0.044f), V(0.165f, 0.08f, 0.096f)),
                // The lower belly runs on down over the pubis between the thighs.
                Ell(V(0, 0.855f, 0.04f), V(female ? 0.06f : 0.085f, 0.06f, 0.05f)),
                .. left,
                .. left.Select(s => s.Mirrored()),
            ],
            0.06f
        );
        // The man's pectorals stand out of the chest's front with a fold below them; the woman's breasts are drawn
        // over the outline.
        Shape[] chest = female
            ? []
            :
            [
                Ell(Onto(body, V(0.078f, 1.262f, 0), 0.016f), V(0.075f, 0.052f, 0.032f), 0, 0, 20),
                Ell(Onto(body, V(-0.078f, 1.262f, 0), 0.016f), V(0.075f, 0.052f, 0.032f), 0, 0, -20),
            ];
        // Pressed in: the navel, by a ball held off the surface, so that its sides slope gently enough for the grid to
        // draw them smooth. The back's furrow and forms are heights over the outline, laid on last; the cleft between
        // the buttocks is pressed in once the legs have joined the hips.
        Shape[] carves = [Ball(Onto(body, V(0, 1.0f, 0), -0.003f), 0.007f)];
        return new BackRelief(new Blend([body, .. chest], 0.045f, carves, 0.008f));
    }

    /// <summary>
    /// The buttock behind the hip: fullest over the greater trochanter (hers fuller and lower), running up into the
    /// small of the back and down nearly as full to its fold, where it overhangs the thigh. Its upper and lower halves
    /// join tightly first, so that the trunk's wide blend does not swell where they meet. Both lie close on the
    /// gluteus maximus, which lifts the skin itself where it reaches further: the fat behind it is a layer a couple of
    /// centimetres thick, hers the thicker.
    /// </summary>
    private static Shape Buttock(bool female) =>
        female
            ? new Blend(
                [
                    Ell(V(0.075f, 0.87f, -0.082f), V(0.085f, 0.092f, 0.06f)),
                    Ell(V(0.08f, 0.835f, -0.1f), V(0.074f, 0.05f, 0.074f)),
                ],
                0.02f
            )
            : new Blend(
                [
                    Ell(V(0.068f, 0.882f, -0.078f), V(0.074f, 0.088f, 0.05f)),
                    Ell(V(0.073f, 0.848f, -0.094f), V(0.064f, 0.056f, 0.064f)),
                ],
                0.02f
            );

    /// <summary>The point at this height and side on the shape's front (or back), moved in by `depth` along z.</summary>
    public static Vector3 Onto(Shape shape, Vector3 at, float depth, bool back = false)
    {
        var dir = back ? -1f : 1f;
        var p = at with { Z = dir * 0.4f };
        for (var i = 0; i < 200; i++)
        {
            var d = shape.Distance(p);
            if (d < 0.0002f)
                break;
            p.Z -= dir * Math.Max(d, 0.0005f);
        }
        return p with { Z = p.Z - dir * depth };
    }

    /// <summary>
    /// The drawn sections, each reaching out in every direction as far as its contents and a layer of soft tissue
    /// need, then eased round the section and from section to section, so that a bone that reaches out swells the
    /// outline gently, not in a step, and the outline hugs what it holds rather than boxing it in.
    /// </summary>
    private static Loft Measured(IEnumerable<Part> held, (float Y, float Half, float Front, float Back)[] drawn)
    {
        const float grid = 0.005f;
        const float soft = 0.0065f;
        var count = (int)MathF.Round((Top - Bottom) / Step) + 1;
        var reach = Enumerable.Range(0, count).Select(i => Drawn(drawn, Bottom + i * Step)).ToArray();
        // Every held part is felt all through its box, a level on each core at a time; the widest reach wins in any order.
        foreach (
            var (i, q, depth) in held.SelectMany(p => Levels(p, grid))
                .AsParallel()
                .SelectMany(l => Inside(l, grid).ToList())
        )
        {
            var place = Loft.Place(q.X, q.Z, Around);
            // The part reaches out at least as far as the ball round the point that lies within it: measured so, the
            // reach does not step with where the grid's points fall against its surface, which banded the outline.
            var r = MathF.Sqrt(q.X * q.X + q.Z * q.Z) + depth + soft;
            foreach (var j in new[] { (int)MathF.Floor(place), (int)MathF.Ceiling(place) })
                reach[i][j] = Math.Max(reach[i][j], r);
        }
        // Over the back the outline eases more slowly round the section, so that the edges of the muscles and the
        // shoulder blades beneath draw no creases down it; round the flanks more quickly, to keep the arm apart.
        reach =
        [
            .. reach.Select(r =>
            {
                var (soft, firm) = (Eased(r, 0.0025f, 14), Eased(r, 0.004f, 10));
                return firm.Select((f, j) => f + (soft[j] - f) * Behind(j)).ToArray();
            }),
        ];
        for (var j = 0; j <= Around; j++)
        {
            // Over the back the muscles' ends, one below another, would band the outline: it eases more slowly there
            // than round the flanks, where the waist must narrow between the hips and the ribs.
            var behind = Behind(j);
            var along = Eased([.. reach.Select(r => r[j])], 0.011f - 0.005f * behind, 3 + (int)(11 * behind));
            for (var i = 0; i < count; i++)
                reach[i][j] = along[i];
        }
        return new Loft(Bottom, Step, 0.06f, 0.1f, reach);

        // The upper envelope of cones over the measures, so that no slope is steeper than `ease` a step; then
        // `passes` means over five steps, each held above the measures alone: held above the envelope, the means
        // kept its creases where they met it, and a muscle's edge beneath drew a band across the outline.
        static float[] Eased(float[] raw, float ease, int passes)
        {
            var n = raw.Length;
            var floor = raw.Select((_, i) => raw.Select((r, j) => r - ease * Math.Abs(i - j)).Max()).ToArray();
            // Mirrored at the ends, so that the outline runs level across the midline and over the top and bottom.
            int In(int j) =>
                j < 0 ? -j
                : j > n - 1 ? 2 * (n - 1) - j
                : j;
            float Mean(float[] e, int i) => Enumerable.Range(i - 2, 5).Average(j => e[In(j)]);
            var e = floor;
            for (var pass = 0; pass < passes; pass++)
                e = [.. e.Select((_, i) => Math.Max(raw[i], Mean(e, i)))];
            return e;
        }
    }

    /// <summary>How much a section's direction lies over the back: wholly within 45° of straight behind, not past 67°.</summary>
    private static float Behind(int j) => Math.Clamp((Around * 3 / 8f - j) / (Around / 8f), 0, 1);

    /// <summary>The drawn outline at a height: a rounded oval of the table's half width, front and back.</summary>
    private static float[] Drawn((float Y, float Half, float Front, float Back)[] drawn, float y)
    {
        var j = Math.Clamp(drawn.Count(d => d.Y <= y) - 1, 0, drawn.Length - 2);
        var (a, b) = (drawn[j], drawn[j + 1]);
        var t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
        float L(float u, float v) => u + (v - u) * t;
        var (half, front, back) = (L(a.Half, b.Half), L(a.Front, b.Front), L(a.Back, b.Back));
        return
        [
            .. Enumerable
                .Range(0, Around + 1)
                .Select(k =>
                {
                    var d = Loft.Direction(k, Around);
                    var depth = d.Y >= 0 ? front : back;
                    return 1
                        / MathF.Pow(
                            MathF.Pow(Math.Abs(d.X) / half, Power) + MathF.Pow(Math.Abs(d.Y) / depth, Power),
                            1 / Power
                        );
                }),
        ];
    }

    /// <summary>
    /// How far out from the midline the chest wall runs under the arm. Past it the pectoral and the latissimus cross
    /// free to the humerus as the armpit's folds: the skin is drawn over them there as over the arm's own muscles, and
    /// the outline, which eases slowly from height to height, is not widened by them, or it would web the arm to the
    /// flank below the armpit.
    /// </summary>
    public const float ChestWall = 0.15f;

    /// <summary>The muscles that leave the chest wall for the arm.</summary>
    public static bool Axillary(Part p) =>
        p.Name.StartsWith("pectoralis_major") || p.Name.StartsWith("latissimus_dorsi");

    /// <summary>The heights at which a part is felt, one grid step apart within the outline's span.</summary>
    private static IEnumerable<(Shape Shape, float Y, float Out)> Levels(Part part, float grid)
    {
        var box = part.Shape.Bounds;
        var reach = Axillary(part) ? ChestWall : float.MaxValue;
        for (var y = Math.Max(box.Min.Y, Bottom); y <= Math.Min(box.Max.Y, Top); y += grid)
            yield return (part.Shape, y, reach);
    }

    /// <summary>The points of a level within the part, each with how deep within it it lies.</summary>
    private static IEnumerable<(int Section, Vector3 Point, float Depth)> Inside(
        (Shape Shape, float Y, float Out) level,
        float grid
    )
    {
        var (shape, y, reach) = level;
        var box = shape.Bounds;
        var i = (int)MathF.Round((y - Bottom) / Step);
        for (var x = Math.Max(box.Min.X, -reach); x <= Math.Min(box.Max.X, reach); x += grid)
        for (var z = box.Min.Z; z <= box.Max.Z; z += grid)
            if (shape.Distance(V(x, y, z)) is var d && d <= 0)
                yield return (i, V(x, y, z), Math.Min(-d, grid));
    }

    /// <summary>What the trunk's outline must hold: not the free limbs, nor the genitals that lie outside it.</summary>
    private static bool Holds(Part p) =>
        p.Group switch
        {
            "上肢骨" => p.Name.StartsWith("clavicle") || p.Name.StartsWith("scapula"),
            "下肢骨" => p.Name.StartsWith("hip_bone"),
            "上肢肌" or "下肢肌" => false,
            _ => !(p.Name.StartsWith("penis") || p.Name.StartsWith("testis")),
        };
}

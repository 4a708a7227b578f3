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
    private const float Top = 1.34f;
    private const float Step = 0.04f;

    /// <summary>Height, half width, front and back from the midline, crotch to armpits.</summary>
    private static readonly (float Y, float Half, float Front, float Back)[] Male =
    [
        (0.86f, 0.150f, 0.080f, 0.100f),
        (0.90f, 0.162f, 0.090f, 0.110f),
        (0.94f, 0.160f, 0.098f, 0.105f),
        (0.98f, 0.150f, 0.104f, 0.092f),
        (1.02f, 0.140f, 0.108f, 0.088f),
        (1.06f, 0.136f, 0.110f, 0.088f),
        (1.10f, 0.140f, 0.112f, 0.092f),
        (1.14f, 0.146f, 0.114f, 0.100f),
        (1.18f, 0.152f, 0.116f, 0.108f),
        (1.22f, 0.157f, 0.118f, 0.114f),
        (1.26f, 0.160f, 0.116f, 0.118f),
        (1.30f, 0.160f, 0.110f, 0.118f),
        (1.34f, 0.150f, 0.098f, 0.110f),
    ];

    /// <summary>The woman's: a narrower waist and chest over wider hips, where what they hold leaves room.</summary>
    private static readonly (float Y, float Half, float Front, float Back)[] Female =
    [
        (0.86f, 0.196f, 0.080f, 0.112f),
        (0.90f, 0.204f, 0.090f, 0.12f),
        (0.94f, 0.194f, 0.096f, 0.112f),
        (0.98f, 0.168f, 0.100f, 0.095f),
        (1.02f, 0.132f, 0.102f, 0.088f),
        (1.06f, 0.126f, 0.102f, 0.086f),
        (1.10f, 0.130f, 0.104f, 0.090f),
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
            // From the neck's root the shoulders slope over the trapezius and the clavicles to the deltoids.
            .. Tube(
                [0.05f, 0.05f, 0.044f, 0.036f],
                V(0, 1.372f, -0.02f),
                V(0.06f, 1.372f, -0.022f),
                V(0.12f, 1.36f, -0.02f),
                V(0.168f, 1.34f, -0.014f)
            ),
            // The belly and the hips run on into the thighs, over the groin and the greater trochanters.
            female
                ? Ell(V(0.105f, 0.82f, 0.005f), V(0.092f, 0.13f, 0.112f))
                : Ell(V(0.095f, 0.82f, 0.005f), V(0.08f, 0.12f, 0.11f)),
        ];
        // The upper chest slopes up from the sternum to the root of the neck under the clavicles.
        var body = new Blend(
            [loft, Ell(V(0, 1.355f, 0.02f), V(0.13f, 0.065f, 0.125f)), .. left, .. left.Select(s => s.Mirrored())],
            0.06f
        );
        // The man's pectorals stand out of the chest's front with a fold below them; the woman's breasts hang a little
        // lower and further out, turned outward, with a nipple at the front of each.
        Shape[] chest = female
            ?
            [
                .. new[] { 1f, -1f }.SelectMany(side =>
                {
                    var mound = Onto(body, V(side * 0.085f, 1.205f, 0), 0.014f);
                    var nipple = mound + V(side * 0.008f, -0.01f, 0.05f);
                    return new[] { Ell(mound, V(0.062f, 0.058f, 0.05f), 0, side * 14, 0), Ball(nipple, 0.0065f) };
                }),
            ]
            :
            [
                Ell(Onto(body, V(0.08f, 1.272f, 0), 0.02f), V(0.072f, 0.048f, 0.024f), 0, 0, 24),
                Ell(Onto(body, V(-0.08f, 1.272f, 0), 0.02f), V(0.072f, 0.048f, 0.024f), 0, 0, -24),
            ];
        // The back's long muscles rise either side of the spine, with its groove between them.
        Shape[] back =
        [
            .. new[] { 1f, -1f }.SelectMany(side =>
                Tube(
                    [0.014f, 0.02f, 0.018f, 0.012f],
                    [
                        .. new[] { 0.96f, 1.06f, 1.18f, 1.3f }.Select(y =>
                            Onto(body, V(side * 0.034f, y, 0), 0.017f, back: true)
                        ),
                    ]
                )
            ),
        ];
        return new Blend([body, .. chest, .. back], 0.045f, [Ball(Onto(body, V(0, 1.0f, 0), -0.003f), 0.007f)], 0.006f);
    }

    /// <summary>The point at this height and side on the shape's front (or back), moved in by `depth` along z.</summary>
    private static Vector3 Onto(Shape shape, Vector3 at, float depth, bool back = false)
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
    /// The drawn sections, each widened and deepened as far as its contents and a layer of soft tissue need, then eased
    /// from section to section, so that a bone that reaches out swells the outline gently, not in a step.
    /// </summary>
    private static Loft Measured(IEnumerable<Part> held, (float Y, float Half, float Front, float Back)[] drawn)
    {
        const float grid = 0.005f;
        const float soft = 0.008f;
        const float ease = 0.008f;
        var count = (int)MathF.Round((Top - Bottom) / Step) + 1;
        var plan = Enumerable.Range(0, count).Select(i => At(drawn, Bottom + i * Step)).ToArray();
        var points = held.SelectMany(p => Inside(p, grid)).ToArray();
        var half = new float[count];
        foreach (var (i, q) in points)
            half[i] = Math.Max(half[i], Math.Abs(q.X) + soft);
        half = Eased([.. half.Select((h, i) => Math.Max(h, plan[i].HalfWidth))]);
        // The oval is narrower than its box towards the sides: deepen each section until it holds its points.
        var front = new float[count];
        var back = new float[count];
        foreach (var (i, q) in points)
        {
            var side = Math.Min(MathF.Pow((Math.Abs(q.X) + soft) / half[i], Loft.Power), 0.7f);
            var need = (Math.Abs(q.Z) + soft) / MathF.Pow(1 - side, 1 / Loft.Power);
            if (q.Z >= 0)
                front[i] = Math.Max(front[i], need);
            else
                back[i] = Math.Max(back[i], need);
        }
        front = Eased([.. front.Select((d, i) => Math.Max(d, plan[i].Front))]);
        back = Eased([.. back.Select((d, i) => Math.Max(d, plan[i].Back))]);
        return new Loft(
            Bottom,
            Step,
            0.06f,
            [.. Enumerable.Range(0, count).Select(i => new Loft.Section(half[i], front[i], back[i]))]
        );

        // The upper envelope of cones over the measures, so that no slope is steeper than `ease` a section; then
        // means over five sections, each held above that envelope.
        static float[] Eased(float[] raw)
        {
            var n = raw.Length;
            var floor = raw.Select((_, i) => raw.Select((r, j) => r - ease * Math.Abs(i - j)).Max()).ToArray();
            float Mean(float[] e, int i) => Enumerable.Range(i - 2, 5).Average(j => e[Math.Clamp(j, 0, n - 1)]);
            var e = floor;
            for (var pass = 0; pass < 12; pass++)
                e = [.. e.Select((_, i) => Math.Max(floor[i], Mean(e, i)))];
            return e;
        }
    }

    private static Loft.Section At((float Y, float Half, float Front, float Back)[] drawn, float y)
    {
        var j = Math.Clamp(drawn.Count(d => d.Y <= y) - 1, 0, drawn.Length - 2);
        var (a, b) = (drawn[j], drawn[j + 1]);
        var t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
        float L(float u, float v) => u + (v - u) * t;
        return new Loft.Section(L(a.Half, b.Half), L(a.Front, b.Front), L(a.Back, b.Back));
    }

    private static IEnumerable<(int Section, Vector3 Point)> Inside(Part part, float grid)
    {
        var box = part.Shape.Bounds;
        for (var y = Math.Max(box.Min.Y, Bottom); y <= Math.Min(box.Max.Y, Top); y += grid)
        {
            var i = (int)MathF.Round((y - Bottom) / Step);
            for (var x = box.Min.X; x <= box.Max.X; x += grid)
            for (var z = box.Min.Z; z <= box.Max.Z; z += grid)
                if (part.Shape.Distance(V(x, y, z)) <= 0)
                    yield return (i, V(x, y, z));
        }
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

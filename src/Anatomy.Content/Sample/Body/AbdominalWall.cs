using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Body.Easing;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The front and side of the belly's wall: the two recti side by side down the front, and each external oblique one
/// sheet round the flank from the lower ribs to the rectus' edge, the inguinal ligament and the iliac crest.
/// </summary>
internal static class AbdominalWall
{
    /// <summary>
    /// The rectus abdominis' medial edge, middle and lateral edge, from the xiphoid and the 5th to 7th costal cartilages
    /// down to the pubic crest and the symphysis. The medial edges meet their fellow's over the midline below the
    /// xiphoid, so that the linea alba is the narrow furrow between their rounded fronts and nothing deep shows
    /// through it; the lateral edge, the linea semilunaris, bows out to the side.
    /// </summary>
    public static readonly Vector3[][] Rectus =
    [
        [
            V(0.009f, 1.2f, 0.097f),
            V(0.0025f, 1.12f, 0.107f),
            V(0.0025f, 1.03f, 0.111f),
            V(0.0025f, 0.95f, 0.104f),
            V(0.0025f, 0.878f, 0.08f),
        ],
        [
            V(0.04f, 1.206f, 0.097f),
            V(0.035f, 1.12f, 0.108f),
            V(0.03f, 1.03f, 0.112f),
            V(0.022f, 0.95f, 0.104f),
            V(0.015f, 0.88f, 0.08f),
        ],
        [
            V(0.073f, 1.214f, 0.091f),
            V(0.066f, 1.12f, 0.102f),
            V(0.056f, 1.03f, 0.107f),
            V(0.041f, 0.95f, 0.1f),
            V(0.027f, 0.884f, 0.078f),
        ],
    ];

    /// <summary>Where the external oblique's digitations arise, on the outer faces of the 5th to the 12th rib.</summary>
    private static readonly Vector3[] Origins =
    [
        V(0.108f, 1.229f, 0.052f),
        V(0.12f, 1.2f, 0.044f),
        V(0.132f, 1.178f, 0.03f),
        V(0.141f, 1.172f, -0.008f),
        V(0.138f, 1.158f, -0.032f),
        V(0.131f, 1.137f, -0.044f),
        V(0.119f, 1.11f, -0.038f),
        V(0.1f, 1.088f, -0.048f),
    ];

    /// <summary>
    /// The external oblique's fibres, top to bottom, each from its rib down and forward round the flank: the upper
    /// ones to the rectus' lateral edge, where the aponeurosis lies over it flush with its front, the next to the pubic
    /// tubercle and along the inguinal ligament to the anterior superior iliac spine, the last, the free posterior
    /// border, nearly straight down to the middle of the crest. On the woman's wider, lower ilium the lower ones reach
    /// out and down to it.
    /// </summary>
    public static Vector3[][] ExternalOblique(bool female)
    {
        var crestY = female ? 0.983f : 0.995f;
        var tubercle = V(0.026f, female ? 0.889f : 0.884f, 0.086f);
        // On the spine and the crest's outer lip, just over the bone.
        var spine = Skeleton.Flared(V(0.115f, 0.962f, 0.052f), female) + V(0.003f, 0.007f, 0);
        var crest = Skeleton.Flared(V(0.117f, 1.001f, -0.022f), female) + V(0.011f, -0.003f, 0);
        Vector3[] insertions =
        [
            V(0.071f, 1.2f, 0.097f),
            V(0.065f, 1.12f, 0.105f),
            V(0.056f, 1.04f, 0.11f),
            V(0.042f, 0.96f, 0.105f),
            tubercle,
            // The ligament sags a little forward between its ends.
            Vector3.Lerp(tubercle, spine, 0.5f) + V(0, -0.004f, 0.008f),
            spine,
            crest,
        ];
        // The flank widens below the waist out over the crest's outer lip at its tubercle, the woman's the fuller over
        // the fat of her hips, so that the belly runs into the hips without a step.
        var flank = female ? 0.177f : 0.152f;
        var waist = female ? HerWaist : HisWaist;
        return [.. Origins.Zip(insertions, (o, i) => Round(o, i, y => Wall(y, crestY, waist, flank)))];
    }

    /// <summary>
    /// How far from the midline the middle of her sheet runs round her waist: well within the man's, so that seen
    /// from behind her flanks curve in from the ribs, where the sheet arises as his does, and out to her wider hips.
    /// </summary>
    private const float HerWaist = 0.127f;

    /// <summary>His, a little wider than over his lower ribs: his flanks run nearly straight down to his hips.</summary>
    private const float HisWaist = 0.152f;

    /// <summary>How far out the sheet runs over the lower ribs.</summary>
    private const float Ribs = 0.14f;

    /// <summary>
    /// The belly's wall at a height, as the sheet's middle runs round it: a rounded box of this half width at the
    /// waist and this depth in front, the flanks widening below the waist out to the crest.
    /// </summary>
    private static (float Half, float Front) Wall(float y, float crestY, float waist, float flank)
    {
        var t = Math.Clamp((1.06f - y) / (1.06f - crestY), 0, 1);
        var up = Smooth((y - 1.06f) / 0.1f);
        var half = waist + (flank - waist) * Smooth(t) + (Ribs - waist) * up;
        // The front follows the rectus' front, falling back to the pubis.
        var j = Math.Clamp(Fronts.Count(f => f.Y <= y) - 1, 0, Fronts.Length - 2);
        var (lo, hi) = (Fronts[j], Fronts[j + 1]);
        var front = lo.Z + (hi.Z - lo.Z) * Math.Clamp((y - lo.Y) / (hi.Y - lo.Y), 0, 1);
        return (half, front);
    }

    private static readonly (float Y, float Z)[] Fronts =
    [
        (0.878f, 0.086f),
        (0.95f, 0.114f),
        (1.03f, 0.124f),
        (1.12f, 0.113f),
        (1.2f, 0.103f),
    ];

    /// <summary>
    /// The internal oblique's fibres, back to front, as heights and angles round the trunk (0 at the side, 90 in front):
    /// from the thoracolumbar fascia up to the lowest ribs, from the crest up and in to the costal margin and the
    /// rectus' edge, from the anterior spine level in, and from the inguinal ligament's outer half down and in to the
    /// pubic crest, crossing the external oblique's fibres.
    /// </summary>
    private static readonly ((float Y, float A) From, (float Y, float A) To)[] InternalFibres =
    [
        ((0.005f, -16), (1.105f, -6)),
        ((-0.002f, -6), (1.125f, 14)),
        ((-0.012f, 12), (1.105f, 54)),
        ((-0.03f, 26), (1.0f, 65)),
        ((-0.062f, 40), (0.912f, 72)),
    ];

    /// <summary>
    /// The transversus' fibres, top to bottom, each level round the flank from the thoracolumbar fascia, the crest's
    /// inner lip and the inguinal ligament's outer third to the rectus' edge, where its aponeurosis passes behind.
    /// </summary>
    private static readonly ((float Y, float A) From, (float Y, float A) To)[] TransverseFibres =
    [
        ((1.1f, -14), (1.1f, 64)),
        ((1.05f, -16), (1.04f, 70)),
        ((0.008f, -14), (-0.012f, 74)),
        ((-0.022f, 10), (-0.045f, 76)),
        ((-0.048f, 32), (0.91f, 76)),
    ];

    /// <summary>
    /// How far in from the external oblique's middle each deeper sheet's middle runs: past the half of the external
    /// oblique's fleshy sheet, a fascial plane, and half its own thickness, and for the transversus the internal
    /// oblique's whole and another plane.
    /// </summary>
    private const float InternalDepth = 0.0065f + Plane + 0.0052f,
        TransversusDepth = InternalDepth + 0.0052f + Plane + 0.005f;

    /// <summary>The fascial plane between two of the flat muscles, wide enough that their meshes keep apart.</summary>
    private const float Plane = 0.0045f;

    /// <summary>
    /// The internal oblique's or the transversus' fibres of one sex, on the wall the external oblique's middle runs
    /// round, that far further in, and kept a fascial plane and half its own thickness behind the deep face of the sheet
    /// over it, the external oblique or the internal oblique, where that is nearer. Heights under
    /// half a metre are offsets from the sex's crest; the rest, on the ribs and the rectus, are where they are. The
    /// fibres that arise on the crest start on its top, the transversus' on its inner lip, the breadth of the two sheets apart, and run from there onto
    /// the wall.
    /// </summary>
    public static Vector3[][] Deep(bool female, bool transversus, Shape over, Shape hip, float half)
    {
        var crestY = female ? 0.983f : 0.995f;
        var (flank, waist) = (female ? 0.177f : 0.152f, female ? HerWaist : HisWaist);
        var depth = transversus ? TransversusDepth : InternalDepth;
        float Height(float y) => y < 0.5f ? crestY + y : y;
        Vector3[] Fibre(((float Y, float A) From, (float Y, float A) To) f)
        {
            var points = Enumerable
                .Range(0, 5)
                .Select(i =>
                {
                    var t = i / 4f;
                    var y = Height(f.From.Y) + (Height(f.To.Y) - Height(f.From.Y)) * t;
                    var angle = (f.From.A + (f.To.A - f.From.A) * t) * MathF.PI / 180;
                    // The transversus comes forward to the rectus' back as it passes behind it.
                    var r =
                        Reach(y, angle, y => Wall(y, crestY, waist, flank))
                        - depth
                        + (transversus ? 0.006f * t * t : 0);
                    return V(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
                })
                .ToArray();
            if (f.From.Y < 0.5f && f.From.A <= CrestEnds && Crest(hip, f.From.A) is { } top)
            {
                var start =
                    Drop(hip, top + Vector3.Normalize(V(top.X, 0, top.Z)) * (transversus ? -0.011f : 0.003f))
                    + V(0, half, 0);
                var by = start - points[0];
                for (var i = 0; i < points.Length; i++)
                    points[i] += by * (1 - i / 4f) * (1 - i / 4f);
            }
            return points;
        }
        // Four times as close along and across, each point then kept behind the external oblique: the sheet is drawn
        // through these points alone, so none of it strays into the sheet over it.
        static Vector3[] Halved(Vector3[] p) =>
            [.. p.SelectMany((q, i) => i == 0 ? [q] : new[] { (p[i - 1] + q) / 2, q })];
        static Vector3[][] Between(Vector3[][] fibres) =>
            [
                .. fibres.SelectMany(
                    (f, k) => k == 0 ? [f] : new[] { [.. f.Zip(fibres[k - 1], (a, b) => (a + b) / 2)], f }
                ),
            ];
        var fibres = (transversus ? TransverseFibres : InternalFibres).Select(f => Halved(Halved(Fibre(f)))).ToArray();
        return
        [
            .. Between(Between(fibres))
                .Select(f =>
                    f.Select(p => Behind(over, p, Plane + half, transversus && Angle(p) < Back ? DeepestPush : 1))
                        .ToArray()
                ),
        ];
    }

    /// <summary>How far forward round the trunk the crest runs, to the anterior superior spine, in degrees.</summary>
    private const float CrestEnds = 28;

    /// <summary>The iliac crest's top at an angle round the trunk: the highest point of the bone on that line.</summary>
    private static Vector3? Crest(Shape hip, float degrees)
    {
        var d = V(MathF.Cos(degrees * MathF.PI / 180), 0, MathF.Sin(degrees * MathF.PI / 180));
        Vector3? best = null;
        for (var r = 0.06f; r < 0.17f; r += 0.002f)
        for (var y = 1.06f; y > 0.9f && (best is null || y > best.Value.Y); y -= 0.0015f)
            if (hip.Distance(d * r + V(0, y, 0)) < 0)
            {
                best = d * r + V(0, y, 0);
                break;
            }
        return best;
    }

    /// <summary>The point moved straight down onto the bone, if the bone lies within a few centimetres below it.</summary>
    private static Vector3 Drop(Shape hip, Vector3 p)
    {
        for (var q = p; q.Y > p.Y - 0.04f; q.Y -= 0.0015f)
            if (hip.Distance(q) < 0)
                return q;
        return p;
    }

    /// <summary>
    /// A point moved in along its line from the trunk's axis, if need be, to at least `clear` behind the deep face of
    /// the sheet over it on that line; where the line misses the sheet, it stays.
    /// </summary>
    private static Vector3 Behind(Shape external, Vector3 p, float clear, float most)
    {
        var inward = -Vector3.Normalize(V(p.X, 0, p.Z));
        const float from = 0.04f;
        float? face = null;
        for (var s = 0f; s < from + 0.03f; s += 0.001f)
            if (external.Distance(p - inward * (from - s)) < 0)
                face = s;
        return face is { } f && f + clear > from ? p + inward * Math.Min(f + clear - from, most) : p;
    }

    /// <summary>
    /// How far at most the transversus is moved in behind the internal oblique behind the flank, from this angle
    /// back: where that lies deep on the back's muscles, the transversus goes on beside them, clear of the kidney's
    /// ureter on the psoas, rather than into the belly.
    /// </summary>
    private const float DeepestPush = 0.025f,
        Back = -0.16f;

    private static float Angle(Vector3 p) => MathF.Atan2(p.Z, p.X);

    /// <summary>How far from the axis the wall's middle runs at a height and an angle round it.</summary>
    private static float Reach(float y, float angle, Func<float, (float Half, float Front)> wall)
    {
        var (half, front) = wall(y);
        const float power = 3;
        var (c, s) = (Math.Abs(MathF.Cos(angle)), Math.Max(MathF.Sin(angle), 0));
        return 1 / MathF.Pow(MathF.Pow(c / half, power) + MathF.Pow(s / front, power), 1 / power);
    }

    /// <summary>
    /// A fibre from one point to another round the trunk's axis, five points evenly in height and angle; between its
    /// ends it runs on the belly's wall, and its ends where they are drawn.
    /// </summary>
    private static Vector3[] Round(Vector3 a, Vector3 b, Func<float, (float Half, float Front)> wall)
    {
        float Reach(float y, float angle) => AbdominalWall.Reach(y, angle, wall);
        var (ra, rb) = (Reach(a.Y, Angle(a)), Reach(b.Y, Angle(b)));
        var (la, lb) = (V(a.X, 0, a.Z).Length(), V(b.X, 0, b.Z).Length());
        return
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i =>
                {
                    var t = i / 4f;
                    var y = a.Y + (b.Y - a.Y) * t;
                    var angle = Angle(a) + (Angle(b) - Angle(a)) * t;
                    var r = Reach(y, angle) + (1 - t) * (la - ra) + t * (lb - rb);
                    return V(r * MathF.Cos(angle), y, r * MathF.Sin(angle));
                }),
        ];
    }
}

using System.Numerics;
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
    /// A fibre from one point to another round the trunk's axis, five points evenly in height and angle; between its
    /// ends it runs on the belly's wall, and its ends where they are drawn.
    /// </summary>
    private static Vector3[] Round(Vector3 a, Vector3 b, Func<float, (float Half, float Front)> wall)
    {
        static float Angle(Vector3 p) => MathF.Atan2(p.Z, p.X);
        float Reach(float y, float angle)
        {
            var (half, front) = wall(y);
            const float power = 3;
            var (c, s) = (Math.Abs(MathF.Cos(angle)), Math.Max(MathF.Sin(angle), 0));
            return 1 / MathF.Pow(MathF.Pow(c / half, power) + MathF.Pow(s / front, power), 1 / power);
        }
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

using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// The back's thoracolumbar fascia as a section shows it. Medial to the line where the latissimus dorsi's fleshy
/// fibres begin, its sheet is the fascia's white aponeurosis over the erector spinae, down to the spines; there the
/// back's muscles are all named parts, so under the skin lies fat alone and none of the body wall's unnamed muscle.
/// </summary>
internal sealed class BackFascia(IReadOnlyList<Part> parts)
{
    private readonly HashSet<int> latissimus =
    [
        .. Enumerable
            .Range(0, parts.Count)
            .Where(i => parts[i].Name.StartsWith("latissimus_dorsi", StringComparison.Ordinal)),
    ];

    /// <summary>Whether a part is the latissimus, whose medial part a section draws as aponeurosis.</summary>
    public bool Holds(int part) => latissimus.Contains(part);

    /// <summary>
    /// Within the latissimus: medial to its fleshy fibres, one thin sheet of aponeurosis on its deep face, against the
    /// erector spinae, and behind it the loins' fat, or over the chest the trapezius' flesh; else the muscle.
    /// </summary>
    public static Room Muscle(Vector3 p, float depth, Meshing.Field sheet) =>
        !Medial(p) ? Room.Wall
        : depth > -Sheet && sheet.Sample(p with { Z = p.Z - Sheet }) < depth ? Room.Aponeurosis
        : p.Y < Level(Twelfth) ? Room.Fat
        : Room.Wall;

    /// <summary>
    /// Whether a skin pixel lies in the back's fat over the fascia, behind the column and medial to the latissimus'
    /// fibres. That is the loins alone: over the thoracic spines the trapezius lies close under the skin's own fat.
    /// </summary>
    public static bool Fat(Vector3 p) => p.Z < Behind && p.Y < Level(Twelfth) && Medial(p);

    /// <summary>
    /// Whether a skin pixel lies behind a thoracic arch, within the groove beside the spines that the deep back muscles
    /// fill: there the wall's muscle reaches from under the skin's fat to the bone.
    /// </summary>
    public static bool Groove(Vector3 p)
    {
        if (p.Y < Level(Twelfth) || p.Y > Level(First) || MathF.Abs(p.X) > GrooveHalfWidth)
            return false;
        var nearest = Enumerable.Range(First, Twelfth - First + 1).MinBy(i => MathF.Abs(Spine.Bodies[i].Y - p.Y));
        return p.Z < Spine.Canal(nearest).Z - BehindTheCanal;
    }

    private static bool Medial(Vector3 p) =>
        p.Y > Level(Fifth) - Crest && p.Y < Level(Seventh) && MathF.Abs(p.X) < Fleshy(p.Y);

    /// <summary>
    /// How far from the midline the latissimus' fleshy fibres begin: out at the iliac crest, nearing the spines up
    /// the loins, at the spines themselves from the seventh thoracic up.
    /// </summary>
    private static float Fleshy(float y) =>
        y < Level(Twelfth)
            ? 0.085f + (0.03f - 0.085f) * Math.Clamp((y - Level(Fourth)) / (Level(Twelfth) - Level(Fourth)), 0, 1)
            : 0.03f + (0.006f - 0.03f) * Math.Clamp((y - Level(Twelfth)) / (Level(Seventh) - Level(Twelfth)), 0, 1);

    /// <summary>The height of a vertebral body, so that the fascia follows the column wherever it stands.</summary>
    private static float Level(int vertebra) => Spine.Bodies[vertebra].Y;

    /// <summary>The first, the seventh and the twelfth thoracic, the fourth and the fifth lumbar, counted from the atlas.</summary>
    private const int First = 7,
        Seventh = 13,
        Twelfth = 18,
        Fourth = 22,
        Fifth = 23;

    /// <summary>The groove's half-width beside the spines, and how far behind the canal's middle its floor lies.</summary>
    private const float GrooveHalfWidth = 0.015f,
        BehindTheCanal = 0.006f;

    /// <summary>How far below the fifth lumbar's body the iliac crest's fascia reaches.</summary>
    private const float Crest = 0.04f;

    /// <summary>The aponeurosis' thickness, about two millimetres.</summary>
    private const float Sheet = 0.002f;

    /// <summary>Behind the vertebral bodies, where the back's own muscles lie.</summary>
    private const float Behind = -0.05f;
}

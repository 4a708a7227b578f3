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
        // Beside the lumbar spines the fascia's posterior layer lies straight on the groove's muscle, under the fat.
        : p.Y < Level(Twelfth) && MathF.Abs(p.X) < LoinsRound && Beside(p)
            ? Face(p, depth, sheet, Sheet) ? Room.Aponeurosis
                : Room.SpinalGroove
        : Face(p, depth, sheet, -Sheet) ? Room.Aponeurosis
        : p.Y < Level(Twelfth) ? Room.Fat
        : Room.Wall;

    /// <summary>Whether a point lies within a sheet's thickness of its face, the front face or the back one.</summary>
    private static bool Face(Vector3 p, float depth, Meshing.Field sheet, float inward) =>
        depth > -Sheet && sheet.Sample(p with { Z = p.Z + inward }) < depth;

    /// <summary>
    /// Whether a skin pixel lies in the back's fat over the fascia, behind the column and medial to the latissimus'
    /// fibres. That is the loins alone: over the thoracic spines the trapezius lies close under the skin's own fat.
    /// </summary>
    public static bool Fat(Vector3 p) => p.Z < Behind && p.Y < Level(Twelfth) && Medial(p);

    /// <summary>
    /// Whether a skin pixel lies behind the arches, within the groove beside the spines that the deep back muscles
    /// fill, the multifidus under the erector: from the arches back to the skin's own fat, and between the spines up
    /// to the line of their tips, but never over the tips themselves, which lie under fat alone.
    /// </summary>
    public static bool Groove(Vector3 p, float depth, bool female)
    {
        if (p.Y < Level(Fifth) - Sacral || p.Y > Level(First))
            return false;
        var loins = p.Y < Level(Twelfth);
        if (MathF.Abs(p.X) > (loins ? LoinsHalfWidth : GrooveHalfWidth) || !Beside(p))
            return false;
        var nearest = Enumerable.Range(First, Fifth - First + 1).MinBy(i => MathF.Abs(Spine.Bodies[i].Y - p.Y));
        if (p.Z > Math.Min(Spine.Canal(nearest).Z, Spine.Canal(Math.Min(nearest + 1, Fifth)).Z) - BehindTheCanal)
            return false;
        // Over the chest the wall's own muscle fills the layer under the fat; over the loins the groove's reaches it,
        // and between the spines it reaches back to the line of their tips.
        if (!loins)
            return depth < -SlicePainter.WallMuscleDepth;
        // Its back rounds off out towards the groove's edge and thins down over the sacrum: it ends in no straight edge.
        var fat =
            (female ? LoinsFatHers : LoinsFatHis)
            + 2 * MathF.Max(MathF.Abs(p.X) - LoinsRound, 0)
            + MathF.Max(Level(Fifth) - p.Y, 0);
        return MathF.Abs(p.X) < SpineHalfWidth || depth < -fat;
    }

    /// <summary>Within the groove's breadth over the loins, and not behind the line of the spines' tips.</summary>
    private static bool Beside(Vector3 p) =>
        MathF.Abs(p.X) < LoinsHalfWidth && (MathF.Abs(p.X) > SpineHalfWidth || p.Z > Tips(p.Y) + TipClear);

    /// <summary>How far back the line through the spines' tips lies at a height, from the first thoracic down.</summary>
    private static float Tips(float y)
    {
        for (var i = 0; i + 1 < SpineTips.Length; i++)
            if (y >= SpineTips[i + 1].Y)
            {
                var (a, b) = (SpineTips[i + 1], SpineTips[i]);
                return float.Lerp(a.Z, b.Z, Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1));
            }
        return SpineTips[^1].Z;
    }

    private static readonly Vector3[] SpineTips =
    [
        .. Enumerable.Range(First, Fifth - First + 1).Select(Spine.SpinousTip),
    ];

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

    /// <summary>
    /// The groove's half-width beside the spines over the chest and over the loins, where the multifidus is the
    /// broader; how far behind the canal's middle its floor lies; how far to each side the spines themselves reach, and how far in front of their tips the groove's muscle stops.
    /// </summary>
    private const float GrooveHalfWidth = 0.015f,
        LoinsHalfWidth = 0.04f,
        BehindTheCanal = 0.006f,
        SpineHalfWidth = 0.007f,
        TipClear = 0.003f;

    /// <summary>How far out from the midline the loins' muscle rounds off, and how far down the sacrum it reaches.</summary>
    private const float LoinsRound = 0.027f,
        Sacral = 0.07f;

    /// <summary>The fat over the loins' muscles, his and hers.</summary>
    private const float LoinsFatHis = 0.02f,
        LoinsFatHers = 0.028f;

    /// <summary>How far below the fifth lumbar's body the iliac crest's fascia reaches.</summary>
    private const float Crest = 0.04f;

    /// <summary>The aponeurosis' thickness, about two millimetres.</summary>
    private const float Sheet = 0.002f;

    /// <summary>Behind the vertebral bodies, where the back's own muscles lie.</summary>
    private const float Behind = -0.05f;
}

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
    /// erector spinae, and fat behind; else the muscle.
    /// </summary>
    public static Room Muscle(Vector3 p, float depth, Meshing.Field sheet) =>
        !Medial(p) ? Room.Wall
        : depth > -Sheet && sheet.Sample(p with { Z = p.Z - Sheet }) < depth ? Room.Aponeurosis
        : Room.Fat;

    /// <summary>Whether a skin pixel lies in the back's fat over the fascia, behind the column and medial to the latissimus' fibres.</summary>
    public static bool Fat(Vector3 p) => p.Z < Behind && Medial(p);

    private static bool Medial(Vector3 p) => p.Y is > Lowest and < Highest && MathF.Abs(p.X) < Fleshy(p.Y);

    /// <summary>
    /// How far from the midline the latissimus' fleshy fibres begin: out at the iliac crest, nearing the spines up
    /// the loins, at the spines themselves from the seventh thoracic up.
    /// </summary>
    private static float Fleshy(float y) =>
        y < 1.14f
            ? 0.085f + (0.03f - 0.085f) * Math.Clamp((y - 0.98f) / 0.16f, 0, 1)
            : 0.03f + (0.006f - 0.03f) * Math.Clamp((y - 1.14f) / 0.095f, 0, 1);

    /// <summary>The aponeurosis' thickness, about two millimetres.</summary>
    private const float Sheet = 0.002f;

    /// <summary>Behind the vertebral bodies, where the back's own muscles lie.</summary>
    private const float Behind = -0.05f;

    /// <summary>From the iliac crest to the lower angle of the shoulder blade.</summary>
    private const float Lowest = 0.9f;

    private const float Highest = 1.24f;
}

using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// The belly's wall as a section shows it: the recti, and at each flank the external oblique, the internal oblique
/// and the transversus abdominis, each parted from the next by a fascial plane and turning into its aponeurosis
/// towards the rectus, whose sheath they form. Fat lies in front of the muscles, under the skin, and behind the
/// transversalis fascia on the deepest of them, before the peritoneum.
/// </summary>
internal sealed class BellyWall
{
    private readonly Field? rectusL,
        rectusR;

    /// <summary>Each sex's flat muscles of each side, outermost first.</summary>
    private readonly Field?[][] his,
        hers;
    private readonly HashSet<int> recti = [],
        obliques = [];
    private readonly Dictionary<int, Room> deep = [];
    private readonly IReadOnlyList<Field> fields;

    public BellyWall(IReadOnlyList<Part> parts, IReadOnlyList<Field> fields)
    {
        this.fields = fields;
        Field? Of(string name, Room? flesh = null)
        {
            for (var i = 0; i < parts.Count; i++)
                if (parts[i].Name == name)
                {
                    if (flesh is { } room)
                        deep[i] = room;
                    else
                        (name.StartsWith("rectus", StringComparison.Ordinal) ? recti : obliques).Add(i);
                    return fields[i];
                }
            return null;
        }
        (rectusL, rectusR) = (Of("rectus_abdominis_l"), Of("rectus_abdominis_r"));
        Field?[] Flat(string f, string side) =>
            [
                Of("external_oblique" + f + side),
                Of("internal_oblique" + f + side, Room.InternalOblique),
                Of("transversus_abdominis" + f + side, Room.Transversus),
            ];
        his = [Flat("", "_l"), Flat("", "_r")];
        hers = [Flat("_f", "_l"), Flat("_f", "_r")];
    }

    /// <summary>Whether a part is one of the wall's muscles, which a section sheathes.</summary>
    public bool Holds(int part) => recti.Contains(part) || obliques.Contains(part) || deep.ContainsKey(part);

    /// <summary>
    /// Within one of the wall's muscles: the rectus' sheath round its rim and the linea alba between the two, and
    /// each flat muscle's aponeurosis where it nears the rectus; else the muscle itself, the two deeper ones each in
    /// its own shade.
    /// </summary>
    public Room Muscle(int part, Vector3 p, float depth)
    {
        if (recti.Contains(part))
            return depth > -Sheath || MathF.Abs(p.X) < LineaAlba / 2 ? Room.Aponeurosis : Room.Wall;
        var rectus = Rectus(p);
        if (deep.TryGetValue(part, out var flesh))
            return rectus < DeepFleshyFrom ? Room.Aponeurosis : flesh;
        if (rectus >= FleshyFrom)
            return Room.Wall;
        // The aponeurosis is one sheet on the muscle's deep face, running on into the rectus' front sheath; the wall's
        // flesh reaches the sheath's edge in front of it, so that neither a pocket nor a gap of fat opens beside it.
        var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z - Axis));
        var deepFace = depth > -Sheath * (1 + rectus / FleshyFrom) && fields[part].Sample(p + outward * Sheath) < depth;
        return deepFace ? Room.Aponeurosis : Room.Wall;
    }

    /// <summary>
    /// The tissue of the wall's own skin pixel at a point, if it lies in the belly's wall: between two of its flat
    /// muscles a fascial plane; behind the deepest, or behind a rectus' sheath, the transversalis fascia and then fat;
    /// in front of them the fat under the skin; else null.
    /// </summary>
    public Room? Skin(Vector3 p, float depth, bool female)
    {
        // Deeper than the wall, or behind it at the back.
        if (p.Y < Lowest || p.Y > Highest || depth < -Deepest || p.Z < Behind)
            return null;
        var flat = (female ? hers : his)[p.X > 0 ? 0 : 1];
        var rectus = p.X > 0 ? rectusL : rectusR;
        if (flat[0] is null || rectus is null)
            return null;
        var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z - Axis));
        var (over, behind) = Meets(p, outward, flat, rectus);
        if (over >= 0)
        {
            // Another of the wall's muscles further in: the fascial plane between the two, or where the flat muscles'
            // aponeuroses go on behind the rectus as its sheath's back lamina, that lamina, fused with no fat between.
            // Behind the rectus the lamina runs straight back from it, across the line to the axis.
            var under = over == flat.Length ? -Vector3.UnitZ : -outward;
            if (Meets(p, under, flat, rectus) is { Muscle: >= 0, Gone: < Fused } || Near(p, flat))
                return Room.Fascia;
            if (over == flat.Length && rectus.Sample(p) < Sheath)
                return Room.Aponeurosis;
            return behind < Plane ? Room.Fascia : Room.Fat;
        }
        // In front of the muscles the fat under the skin, but beside a muscle's edge its fascia.
        if (Near(p, flat) || rectus.Sample(p) < Plane)
            return Room.Fascia;
        return Meets(p, -outward, flat, rectus).Muscle >= 0 ? Room.Fat : null;
    }

    /// <summary>
    /// Which muscle a line from the point meets first within the wall's depth, and how far along: the flat muscles
    /// by their order, outermost 0, the rectus after them, or -1 for none. The fields' distances are never more than
    /// the way to the surface, so the line steps by them.
    /// </summary>
    private static (int Muscle, float Gone) Meets(Vector3 p, Vector3 direction, Field?[] flat, Field rectus)
    {
        for (var gone = 0f; gone < Reach; )
        {
            var q = p + direction * gone;
            var (nearest, met) = (rectus.Sample(q), flat.Length);
            for (var k = 0; k < flat.Length; k++)
                if (flat[k]?.Sample(q) is { } d && d < nearest)
                    (nearest, met) = (d, k);
            if (nearest < Touch)
                return (met, gone);
            gone += Math.Max(Math.Min(nearest, Reach), 0.001f);
        }
        return (-1, Reach);
    }

    /// <summary>Whether a point lies within the fascia round one of the two deeper flat muscles.</summary>
    private static bool Near(Vector3 p, Field?[] flat) => flat[1..].Any(f => f is not null && f.Sample(p) < Plane * 2);

    /// <summary>The way to the nearer rectus.</summary>
    private float Rectus(Vector3 p) =>
        MathF.Min(rectusL?.Sample(p) ?? float.MaxValue, rectusR?.Sample(p) ?? float.MaxValue);

    /// <summary>The rectus' sheath, and the external oblique's aponeurosis, about a millimetre and a half thick.</summary>
    private const float Sheath = 0.0016f;

    /// <summary>The linea alba between the recti below the navel: a few millimetres.</summary>
    private const float LineaAlba = 0.0025f;

    /// <summary>How far from the rectus the external oblique's fleshy fibres end in its aponeurosis.</summary>
    private const float FleshyFrom = 0.02f;

    /// <summary>How far from the rectus the two deeper muscles' fleshy fibres end in their aponeuroses.</summary>
    private const float DeepFleshyFrom = 0.006f;

    /// <summary>The transversalis fascia on the deepest muscle's inner face.</summary>
    private const float Plane = 0.002f;

    /// <summary>
    /// How near a line comes to a muscle to meet it: a thin sheet's sampled distance may not fall below zero at all.
    /// </summary>
    private const float Touch = 0.001f;

    /// <summary>How far apart two of the wall's sheets lie where their fascia joins them, with no fat between.</summary>
    private const float Fused = 0.008f;

    /// <summary>How deep under the muscles a line looks for them: the wall's whole thickness.</summary>
    private const float Reach = 0.05f;

    /// <summary>The trunk's axis, from which the wall is seen outward.</summary>
    private const float Axis = 0.0f;

    /// <summary>The belly's wall runs from the costal margin to the inguinal ligament.</summary>
    private const float Lowest = 0.88f;

    private const float Highest = 1.17f;

    /// <summary>The wall's depth under the skin at its thickest, over the flank, and where its flat muscles end behind.</summary>
    private const float Deepest = 0.08f;

    private const float Behind = -0.07f;
}

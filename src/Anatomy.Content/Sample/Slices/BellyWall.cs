using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// The belly's wall as a section shows it. The recti and the external obliques are parts; the two flat muscles under
/// each external oblique are painted in the wall's own tissue behind it: the internal oblique, then the transversus
/// abdominis, each parted from the next by a fascial plane and thinning to its aponeurosis towards the rectus, whose
/// sheath they form. Fat lies in front of the muscles, under the skin, and behind them, before the peritoneum.
/// </summary>
internal sealed class BellyWall
{
    private readonly Field? rectusL,
        rectusR;
    private readonly (Field? L, Field? R) his,
        hers;
    private readonly HashSet<int> recti = [],
        obliques = [];
    private readonly IReadOnlyList<Field> fields;

    public BellyWall(IReadOnlyList<Part> parts, IReadOnlyList<Field> fields)
    {
        this.fields = fields;
        Field? Of(string name)
        {
            for (var i = 0; i < parts.Count; i++)
                if (parts[i].Name == name)
                {
                    (name.StartsWith("rectus", StringComparison.Ordinal) ? recti : obliques).Add(i);
                    return fields[i];
                }
            return null;
        }
        (rectusL, rectusR) = (Of("rectus_abdominis_l"), Of("rectus_abdominis_r"));
        his = (Of("external_oblique_l"), Of("external_oblique_r"));
        hers = (Of("external_oblique_f_l"), Of("external_oblique_f_r"));
    }

    /// <summary>Whether a part is one of the wall's muscles, which a section sheathes.</summary>
    public bool Holds(int part) => recti.Contains(part) || obliques.Contains(part);

    /// <summary>
    /// Within a rectus or an external oblique: the rectus' sheath round its rim and the linea alba between the two,
    /// and the external oblique's aponeurosis where it nears the rectus; else the muscle itself.
    /// </summary>
    public Room Muscle(int part, Vector3 p, float depth)
    {
        if (recti.Contains(part))
            return depth > -Sheath || MathF.Abs(p.X) < LineaAlba / 2 ? Room.Aponeurosis : Room.Wall;
        var rectus = Rectus(p);
        if (rectus >= FleshyFrom)
            return Room.Wall;
        // The aponeurosis is one sheet on the muscle's deep face, running on into the rectus' front sheath; the wall's
        // flesh reaches the sheath's edge in front of it, so that neither a pocket nor a gap of fat opens beside it.
        var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z - Axis));
        var deep = depth > -Sheath * (1 + rectus / FleshyFrom) && fields[part].Sample(p + outward * Sheath) < depth;
        return deep ? Room.Aponeurosis : Room.Wall;
    }

    /// <summary>
    /// The tissue of the wall's own skin pixel at a point, if it lies in the belly's wall: behind an external oblique
    /// its two deeper muscles, behind a rectus its sheath, in front of either the fat under the skin; else null.
    /// </summary>
    public Room? Skin(Vector3 p, float depth, bool female)
    {
        // Deeper than the wall, or behind it at the back.
        if (p.Y < Lowest || p.Y > Highest || depth < -Deepest || p.Z < Behind)
            return null;
        var oblique = female ? (p.X > 0 ? hers.L : hers.R) : (p.X > 0 ? his.L : his.R);
        var rectus = p.X > 0 ? rectusL : rectusR;
        if (oblique is null || rectus is null)
            return null;
        var outward = Vector3.Normalize(new Vector3(p.X, 0, p.Z - Axis));
        var r = rectus.Sample(p);
        var e = oblique.Sample(p);
        switch (Meets(p, outward, oblique, rectus))
        {
            case 1:
                return Layer(e, MathF.Min(r, Rectus(p)));
            // Behind the rectus' edge the flat muscles' aponeuroses go on as its sheath's back lamina, fused with
            // no fat between.
            case 2:
                return r < Sheath ? Room.Aponeurosis : Layer(e, MathF.Min(r, Rectus(p)));
        }
        return Meets(p, -outward, oblique, rectus) > 0 ? Room.Fat : null;
    }

    /// <summary>
    /// Under the external oblique, this far behind it: a fascial plane, the internal oblique, another plane, the
    /// transversus; each muscle thins towards the rectus and turns there into a thin aponeurosis.
    /// </summary>
    private static Room Layer(float behind, float rectus)
    {
        var t = Math.Clamp((rectus - 0.004f) / 0.035f, 0, 1);
        var (internalOblique, transversus) = (0.0012f + 0.0058f * t, 0.0012f + 0.0043f * t);
        var edge = Plane;
        if (behind < edge)
            return Room.Fascia;
        if (behind < (edge += internalOblique))
            return t > 0.3f ? Room.InternalOblique : Room.Aponeurosis;
        if (behind < (edge += Plane))
            return Room.Fascia;
        if (behind < edge + transversus)
            return t > 0.15f ? Room.Transversus : Room.Aponeurosis;
        return Room.Fat;
    }

    /// <summary>
    /// Which muscle a line from the point meets first within the wall's depth: 0 none, 1 the external oblique, 2 the
    /// rectus. The fields' distances are never more than the way to the surface, so the line steps by them.
    /// </summary>
    private static int Meets(Vector3 p, Vector3 direction, Field oblique, Field rectus)
    {
        for (var gone = 0f; gone < Reach; )
        {
            var q = p + direction * gone;
            var (e, r) = (oblique.Sample(q), rectus.Sample(q));
            if (e < 0 || r < 0)
                return e <= r ? 1 : 2;
            gone += Math.Max(Math.Min(Math.Min(e, r), Reach), 0.001f);
        }
        return 0;
    }

    /// <summary>The way to the nearer rectus.</summary>
    private float Rectus(Vector3 p) =>
        MathF.Min(rectusL?.Sample(p) ?? float.MaxValue, rectusR?.Sample(p) ?? float.MaxValue);

    /// <summary>The rectus' sheath, and the external oblique's aponeurosis, about a millimetre and a half thick.</summary>
    private const float Sheath = 0.0016f;

    /// <summary>The linea alba between the recti below the navel: a few millimetres.</summary>
    private const float LineaAlba = 0.0025f;

    /// <summary>How far from the rectus the external oblique's fleshy fibres end in its aponeurosis.</summary>
    private const float FleshyFrom = 0.02f;

    /// <summary>The fascial plane between two of the flat muscles.</summary>
    private const float Plane = 0.002f;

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

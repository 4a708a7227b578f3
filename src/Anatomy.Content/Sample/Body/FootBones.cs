using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The bones of the left foot, drawn where they stand. Seen from the inner side they make an arch: the calcaneal
/// tuberosity and the metatarsal heads on the floor, the talus' head and the navicular 3 to 4 cm up at its top, the
/// cuneiforms and the first metatarsal sloping down forward from it. Each bone is its own block, met by its neighbours
/// at its joints, so that the joint lines show between them.
/// </summary>
internal static class FootBones
{
    /// <summary>The talus' head, which the navicular cups.</summary>
    private static readonly Shape TalarHead = Ell(V(0.0495f, 0.045f, 0.031f), V(0.0115f, 0.0102f, 0.0088f));

    /// <summary>The talus' body, whose trochlea the tibia's plafond fits over: drawn here as it stands, or moved.</summary>
    public static Shape TalarBody(float dx = 0) =>
        new Clip(Ell(V(0.061f + dx, 0.051f, -0.004f), V(0.0152f, 0.0157f, 0.0175f)), V(0, 0.039f, 0), Vector3.UnitY);

    /// <summary>The gap between neighbouring bones, which shows their joint lines.</summary>
    private const float Gap = 0.001f;

    /// <summary>The seven tarsal bones in the order <see cref="Tarsus"/> draws them.</summary>
    public static readonly (string Name, string Ch, string En, string Info)[] Tarsals =
    [
        ("talus", "距骨", "Talus", "距骨上面的滑车嵌于内、外踝之间，与胫骨、腓骨构成踝关节，前端为距骨头。"),
        ("calcaneus", "跟骨", "Calcaneus", "跟骨是最大的跗骨，后端的跟骨结节构成足跟，内侧的载距突托住距骨。"),
        ("navicular", "足舟骨", "Navicular", "足舟骨位于距骨头前方，内侧的舟骨粗隆是足内侧缘的骨性标志。"),
        ("cuboid", "骰骨", "Cuboid", "骰骨位于足外侧缘，跟骨前方，与第4、5跖骨底相关节。"),
        ("medial_cuneiform", "内侧楔骨", "Medial cuneiform", "内侧楔骨是最大的楔骨，与第1跖骨底相关节。"),
        ("intermediate_cuneiform", "中间楔骨", "Intermediate cuneiform", "中间楔骨最小，与第2跖骨底相关节。"),
        ("lateral_cuneiform", "外侧楔骨", "Lateral cuneiform", "外侧楔骨位于中间楔骨与骰骨之间，与第3跖骨底相关节。"),
    ];

    /// <summary>
    /// The seven tarsal bones, each its own block, cut a joint's width clear of the neighbours drawn before it and of
    /// the metatarsals' bases, so that no two overlap and their joint lines show. A bone is cut by its neighbours as
    /// drawn, before their own cuts: what is clear of the whole of one is clear of what is left of it.
    /// </summary>
    public static Shape[] Tarsus()
    {
        var (talus, calcaneus, navicular, cuboid) = (Talus(), Calcaneus(), Navicular(), Cuboid());
        var wedges = Cuneiforms();
        var metatarsals = new Blend(Metatarsals(), 0.002f);
        return
        [
            talus,
            Clear(calcaneus, talus),
            Clear(navicular, talus),
            Clear(cuboid, calcaneus, navicular, metatarsals),
            Clear(wedges[0], navicular, metatarsals),
            Clear(wedges[1], navicular, wedges[0], metatarsals),
            Clear(wedges[2], navicular, wedges[1], cuboid, metatarsals),
        ];
    }

    private static Shape Clear(Shape bone, params Shape[] neighbours) =>
        new Blend([bone], 0, [.. neighbours.Select(n => n.Grown(Gap))], 0.0008f);

    /// <summary>
    /// The talus: its body with the trochlea, rounded from front to back and flat across, in the mortise between the
    /// malleoli and on the calcaneus; its short neck running forward and in to the head.
    /// </summary>
    private static Shape Talus() =>
        new Blend(
            [
                TalarBody(),
                // The lateral process, under the fibula's facet, and the posterior process behind.
                Ell(V(0.0735f, 0.043f, -0.004f), V(0.005f, 0.006f, 0.008f)),
                Ell(V(0.063f, 0.044f, -0.022f), V(0.006f, 0.005f, 0.005f)),
                new RoundCone(V(0.057f, 0.049f, 0.01f), V(0.0515f, 0.046f, 0.024f), 0.0102f, 0.0095f),
                TalarHead,
            ],
            0.004f
        );

    /// <summary>
    /// The calcaneus: the tall tuberosity behind and below with its processes on the floor; one body rising forward
    /// from it under the talus, its sole climbing some 20 degrees to the anterior process at the cuboid; the
    /// posterior facet a dome under the talus' body and the sustentaculum tali a shelf on its inner side.
    /// </summary>
    private static Shape Calcaneus() =>
        new Blend(
            [
                // The tuberosity, its back a little tilted, and its processes on the floor.
                Ell(V(0.064f, 0.0245f, -0.0545f), V(0.0135f, 0.0185f, 0.0135f), -12, 0, 0),
                Ell(V(0.0625f, 0.0105f, -0.047f), V(0.0125f, 0.0065f, 0.0135f)),
                // The body, a beam on the sole's climb, and the taller part of it under the talus.
                new Block(V(0.066f, 0.0197f, -0.018f), V(0.0125f, 0.0065f, 0.031f), 0.006f, Turn(-22, 0, 0)),
                new Block(V(0.066f, 0.026f, -0.03f), V(0.0125f, 0.012f, 0.02f), 0.0085f, Quaternion.Identity),
                // Its upper border behind the talus, under the calcaneal tendon's fat.
                Ell(V(0.065f, 0.034f, -0.04f), V(0.0125f, 0.0075f, 0.015f)),
                // The posterior facet, a dome under the talus' body.
                Ell(V(0.066f, 0.035f, -0.013f), V(0.011f, 0.0065f, 0.013f)),
                // The anterior process, facing the cuboid.
                new Block(V(0.0705f, 0.031f, 0.0065f), V(0.011f, 0.0085f, 0.009f), 0.0075f, Turn(-10, 0, -14)),
                // The sustentaculum tali.
                Ell(V(0.0475f, 0.037f, 0.003f), V(0.0095f, 0.0045f, 0.011f)),
                // The floor of the sinus tarsi, where the talus' head rests on the calcaneus in front of the shelf.
                Ell(V(0.057f, 0.033f, 0.016f), V(0.01f, 0.0055f, 0.011f)),
            ],
            0.008f
        );

    /// <summary>The navicular: a curved disc, hollow behind where it cups the talus' head, its tuberosity low inside.</summary>
    private static Shape Navicular() =>
        new Blend(
            [
                Ell(V(0.0485f, 0.045f, 0.046f), V(0.0145f, 0.0115f, 0.0075f), 0, 0, 20),
                Ell(V(0.035f, 0.0375f, 0.0435f), V(0.0065f, 0.007f, 0.007f)),
            ],
            0.004f,
            [TalarHead.Grown(0.0012f)],
            0.002f
        );

    /// <summary>
    /// The three cuneiforms side by side in front of the navicular: the medial the tallest, its wedge's edge up; the
    /// intermediate the shortest and the lateral, their edges down, so that the row arches across.
    /// </summary>
    private static Shape[] Cuneiforms() =>
        [
            Short(V(0.0385f, 0.038f, 0.0645f), V(0.0075f, 0.012f, 0.0115f), Turn(10, 0, -6), -0.25f),
            Short(V(0.0515f, 0.038f, 0.0595f), V(0.006f, 0.0095f, 0.0075f), Quaternion.Identity, 0.35f),
            // Long enough back to meet the navicular.
            Short(V(0.0625f, 0.034f, 0.06f), V(0.0065f, 0.0105f, 0.011f), Turn(0, 0, -10), 0.3f),
        ];

    /// <summary>The cuboid, a cube outside and lower, in front of the calcaneus; its front faces forward and out.</summary>
    private static Shape Cuboid() =>
        new Blend(
            [
                new Clip(
                    Short(V(0.079f, 0.0225f, 0.031f), V(0.011f, 0.0105f, 0.0165f), Turn(0, 0, -18), 0),
                    V(0.079f, 0, 0.047f),
                    V(-0.5f, 0, -0.866f)
                ),
                // Its front medial corner, which meets the lateral cuneiform.
                Ell(V(0.0705f, 0.0265f, 0.0475f), V(0.004f, 0.006f, 0.0055f)),
            ],
            0.003f
        );

    /// <summary>
    /// A short bone: a block with its edges well rounded and its faces a little domed, as the articular and rough
    /// faces of the tarsals are, not flat and square.
    /// </summary>
    private static Shape Short(Vector3 centre, Vector3 half, Quaternion turn, float taper)
    {
        var narrow = half.X * (1 - Math.Abs(taper));
        return new Blend(
            [
                // Rounded well short of its smallest half: a tapered block rounded through is no longer a true distance.
                new Block(centre, half * 0.88f, 0.6f * Math.Min(narrow, Math.Min(half.Y, half.Z)), turn, taper),
                new Ellipsoid(centre, new Vector3(narrow * 1.05f, half.Y * 1.15f, half.Z * 1.15f), turn),
            ],
            0.003f
        );
    }

    /// <summary>The middle of each metatarsal's base and of its head, first to fifth.</summary>
    public static readonly (Vector3 Base, Vector3 Head)[] Rays =
    [
        (V(0.0385f, 0.032f, 0.0805f), V(0.0385f, 0.0155f, 0.121f)),
        (V(0.0515f, 0.0326f, 0.0735f), V(0.0575f, 0.0135f, 0.123f)),
        (V(0.0585f, 0.0259f, 0.0755f), V(0.0725f, 0.012f, 0.118f)),
        (V(0.0765f, 0.0252f, 0.056f), V(0.0865f, 0.011f, 0.112f)),
        (V(0.0895f, 0.0202f, 0.048f), V(0.1003f, 0.0105f, 0.105f)),
    ];

    /// <summary>
    /// The five metatarsals, each from its base at the tarsus down and forward to its head on the floor: the first
    /// short and thick, the second the longest with its base set back between the cuneiforms, the middle three's bases
    /// wedges with their edges down, and the fifth's base with its tuberosity jutting out at the side. The bases meet
    /// one another along the tarsus.
    /// </summary>
    public static Shape[] Metatarsals()
    {
        var (base1, base5) = (V(0.0085f, 0.011f, 0.0055f), V(0.0065f, 0.0075f, 0.0065f));
        var wedge = V(0.0052f, 0.0085f, 0.0065f);
        (Vector3 Size, float Taper, float Head, float Shaft)[] form =
        [
            (base1, -0.2f, 0.0092f, 0.0062f),
            (wedge, 0.3f, 0.006f, 0.0042f),
            (wedge, 0.3f, 0.0058f, 0.0041f),
            (wedge, 0.3f, 0.0057f, 0.004f),
            (base5, 0, 0.0056f, 0.0041f),
        ];
        return
        [
            .. Rays.SelectMany(
                (r, i) => Metatarsal(r.Base, form[i].Size, form[i].Taper, r.Head, form[i].Head, form[i].Shaft)
            ),
            // The fifth's tuberosity, out and back from its base.
            Ell(V(0.096f, 0.0155f, 0.044f), V(0.006f, 0.006f, 0.009f)),
            .. Tube(0.0045f, [.. Rays.Select(r => r.Base)]),
        ];
    }

    /// <summary>
    /// A metatarsal from its base to its rounded head, the shaft slim between them and slimmest at the neck, so that
    /// each end stands out of it as it does on the bone.
    /// </summary>
    private static Shape[] Metatarsal(
        Vector3 from,
        Vector3 end,
        float taper,
        Vector3 head,
        float radius,
        float shaft
    ) =>
        [
            new Block(from, end, Math.Min(end.X, end.Y) * 0.45f, Quaternion.Identity, taper),
            // One cone: a swept tube's joints would bead so slim a shaft.
            new RoundCone(from, head, shaft, shaft * 0.78f),
            // The head rounded, a little taller than wide and longer still, as it rolls under the toe.
            Ell(head, new Vector3(radius * 0.95f, radius, radius * 1.35f)),
        ];

    /// <summary>
    /// A toe's phalanges in a row from its base to its tip, their shares of its length from the metatarsal's head:
    /// each long enough to show it with a broad base cupping the head behind it, a slim waisted shaft and a rounded
    /// head, so that the joints show between them.
    /// </summary>
    public static Shape[] Toe(Vector3 from, Vector3 to, float[] shares, float radius)
    {
        var bones = new List<Shape>();
        var start = 0f;
        foreach (var share in shares)
        {
            var (p, q) = (Vector3.Lerp(from, to, start), Vector3.Lerp(from, to, start + share));
            var length = Vector3.Distance(p, q);
            var along = (q - p) / length;
            var (broad, waist, head) = (radius, radius * 0.65f, radius * 0.85f);
            // The lesser toes' short middle and distal phalanges are too small to show a waist: a tapered peg each.
            bones.Add(
                length < 0.0085f
                    ? new RoundCone(p + along * (length * 0.3f), q - along * (length * 0.3f), broad * 0.9f, head * 0.8f)
                    : new Blend(
                        [
                            Ell(p + along * (length * 0.25f), new Vector3(broad, broad, length * 0.27f)),
                            new RoundCone(
                                p + along * (length * 0.3f),
                                q - along * (length * 0.3f),
                                waist,
                                waist * 0.95f
                            ),
                            Ell(q - along * (length * 0.23f), new Vector3(head, head, length * 0.24f)),
                        ],
                        radius * 0.25f
                    )
            );
            start += share;
            radius *= 0.85f;
        }
        return [.. bones];
    }
}

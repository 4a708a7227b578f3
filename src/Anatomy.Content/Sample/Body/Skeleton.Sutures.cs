using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The cranium cut into its bones along their sutures: each bone the cranium within its region, the regions a
/// partition of space, so that the bones together keep the cranium's outer shape and part only by a hairline.
/// </summary>
internal static partial class Skeleton
{
    /// <summary>Half a suture's width: each bone stops this far short of the line it shares with the next.</summary>
    private const float HalfSuture = 0.0004f;

    /// <summary>
    /// A bone's region, negative inside, in the skull's own coordinates; a paired bone's is drawn on the left (x &gt; 0).
    /// </summary>
    private delegate float Region(Vector3 p);

    /// <summary>
    /// The bones in the order their regions are claimed: each takes what its region holds of what those before it
    /// left, and the last, the frontal, takes the rest, so no point of the cranium is in two bones or in none.
    /// </summary>
    private static readonly (
        string Name,
        string Ch,
        string En,
        string Info,
        int Side,
        float Cell,
        Region Region
    )[] CranialBones =
    [
        (
            "nasal_bones",
            "鼻骨",
            "Nasal bones",
            "鼻骨左右各一，为上窄下宽的小骨片，自鼻根向前下方斜行，上接额骨，外侧接上颌骨额突，共同构成鼻背的骨性基础。",
            0,
            0.0018f,
            // Their own plates, so that the frontal and the maxillae's frontal processes take the bulk round them.
            p => Math.Max(NasalBones.Distance(p) - 0.0012f, p.Y - 1.5905f)
        ),
        (
            "zygomatic_bone",
            "颧骨",
            "Zygomatic bone",
            "颧骨位于眶的外下方，形成面颊的骨性隆起，其颞突与颞骨颧突连成颧弓。",
            1,
            0.003f,
            p =>
                Max(
                    p.Y - Frontozygomatic(p),
                    1.53f - p.Y,
                    // Behind the orbit's rim the sphenoid's greater wing; on the arch the zygomaticotemporal suture,
                    // square across the bar so that each end keeps its full section.
                    Math.Min(
                        Math.Max(
                            -Vector3.Dot(p - V(0.045f, 0, 0.062f), Vector3.Normalize(V(0.788f, 0, 0.616f))),
                            -Arch(p)
                        ),
                        Math.Max(0.054f - p.Z, Arch(p))
                    ),
                    // The zygomaticomaxillary suture, down and out from the infraorbital margin.
                    0.038f + 0.25f * (1.56f - p.Y) - p.X
                )
        ),
        (
            "maxilla",
            "上颌骨",
            "Maxilla",
            "上颌骨左右各一，在中线结合，构成上颌、硬腭的大部、梨状孔的外侧缘和眶下壁，牙槽突容纳上颌牙。",
            0,
            0.0035f,
            // The body and the palate below the orbits, before the pterygoid plates; the frontal processes up beside
            // the nasal bones to the frontal, with the orbit's medial wall and the nasal cavity's roof between them.
            p =>
                Min(
                    // Its back further forward laterally, where the greater wing comes down to the pterygoid process.
                    Max(p.Y - 1.558f, 0.028f - p.Z, 0.028f + Math.Abs(p.X) - 0.03f - p.Z, Math.Abs(p.X) - 0.058f),
                    Max(p.Y - 1.588f, Math.Abs(p.X) - 0.019f - 0.3f * (1.58f - p.Y), 0.066f - p.Z),
                    // The orbit's floor back towards its apex, and the septum under the nasal cavity's roof.
                    // Its planes slant across the socket, so that no ray into the orbit runs along a suture.
                    Max(
                        p.Y - 1.57f + 0.2f * (p.Z - 0.055f),
                        Math.Abs(p.X) - 0.05f - 0.2f * (p.Z - 0.055f),
                        0.045f - p.Z
                    ),
                    Max(p.Y - 1.565f, Math.Abs(p.X) - 0.004f, 0.028f - p.Z)
                )
        ),
        (
            "temporal_bone",
            "颞骨",
            "Temporal bone",
            "颞骨位于颅的两侧，分鳞部、鼓部和岩部，有外耳门、乳突和颧突，下颌窝与下颌头构成颞下颌关节。",
            1,
            0.003f,
            p =>
                Max(
                    0.036f - p.X,
                    // The occipitomastoid suture behind the mastoid.
                    -0.055f - p.Z,
                    Math.Min(
                        // The squama under its arched squamous suture, behind the greater wing.
                        Math.Max(
                            p.Z - 0.025f,
                            Math.Min(
                                Vector3.Distance(p, V(0.075f, 1.552f, -0.015f)) - 0.052f,
                                // Below, in front of the joint, the greater wing's infratemporal surface.
                                Math.Max(p.Y - 1.552f, p.Z - 0.015f)
                            )
                        ),
                        // The zygomatic process along the arch, forward to the zygomatic bone.
                        Max(0.058f - p.X, p.Y - 1.562f, 1.535f - p.Y, p.Z - 0.058f)
                    )
                )
        ),
        (
            "ethmoid",
            "筛骨",
            "Ethmoid bone",
            "筛骨位于两眶之间、鼻腔顶部，筛板构成颅前窝底的一部分，垂直板参与构成骨性鼻中隔，两侧的筛骨迷路内有筛窦。",
            0,
            0.0042f,
            // Between the orbits, over the nasal cavity, behind the maxillae's frontal processes; the orbits' deep
            // walls round the apex, which the sphenoid's small wings make, go with it.
            p =>
                Max(Math.Abs(p.X) - 0.05f, p.Y - 1.592f - 0.2f * (p.Z - 0.05f), 1.556f - p.Y, 0.03f - p.Z, p.Z - 0.066f)
        ),
        (
            "sphenoid",
            "蝶骨",
            "Sphenoid bone",
            "蝶骨位于颅底中央，形如展翅的蝴蝶，由蝶骨体、大翼、小翼和翼突组成，大翼在翼点处参与构成颅的侧壁。",
            0,
            0.0042f,
            // In the base between the orbits' backs and the clivus, out to the greater wings at the temples; the vomer
            // and the palatine bones behind the nasal cavity go with it.
            p =>
                Max(
                    // Behind the orbit's rim no lower than the zygomatic, so that the frontal meets both.
                    p.Y - Math.Min(1.592f + 0.2f * (p.Z - 0.05f), Frontozygomatic(p with { X = Math.Abs(p.X) })),
                    p.Z - 0.066f,
                    0.005f - p.Z
                )
        ),
        (
            "occipital_bone",
            "枕骨",
            "Occipital bone",
            "枕骨位于颅的后下部，前下方有枕骨大孔，孔两侧的枕髁与寰椎构成寰枕关节，后上方借人字缝与顶骨相接。",
            0,
            0.0042f,
            // Behind the lambdoid suture, from the lambda down to each asterion, and the base round the foramen
            // magnum back from the sphenoid.
            p => Math.Min(Lambdoid(p), Math.Max(p.Y - 1.57f, p.Z - 0.005f))
        ),
        (
            "parietal_bone",
            "顶骨",
            "Parietal bone",
            "顶骨左右各一，构成颅顶的中部，两侧顶骨在中线借矢状缝相接，前借冠状缝接额骨，后借人字缝接枕骨。",
            1,
            0.0042f,
            // Its anteroinferior angle stops short of the pterion, so that no four bones meet in a wedge finer than
            // the grid.
            p => Max(-p.X, Coronal(p), 1.57f + 0.5f * Math.Max(p.Z, 0) - p.Y)
        ),
        (
            "frontal_bone",
            "额骨",
            "Frontal bone",
            "额骨构成前额和眶上壁，眉弓下方的眶上缘有眶上切迹，后借冠状缝与两侧顶骨相接。",
            0,
            0.0042f,
            _ => -1
        ),
    ];

    /// <summary>The frontozygomatic suture's height, a little lower laterally, so that no ray from beside runs along it.</summary>
    private static float Frontozygomatic(Vector3 p) => 1.588f + 0.3f * (0.056f - p.X);

    /// <summary>Lateral to the orbit's wall at the arch's height, negative inside.</summary>
    private static float Arch(Vector3 p) => Math.Max(0.06f - p.X, p.Y - 1.557f);

    /// <summary>The coronal suture's plane, from the bregma down and forward to each pterion; positive in front.</summary>
    private static float Coronal(Vector3 p) =>
        Vector3.Dot(p - V(0, 1.69f, 0.015f), Vector3.Normalize(V(0, 0.254f, 0.967f)));

    /// <summary>The lambdoid suture's plane, through the lambda and the asterions; negative behind.</summary>
    private static float Lambdoid(Vector3 p) =>
        Vector3.Dot(p - V(0, 1.657f, -0.09f), Vector3.Normalize(V(0, 0.333f, 0.943f)));

    private static float Max(params ReadOnlySpan<float> d)
    {
        var m = float.MinValue;
        foreach (var x in d)
            m = Math.Max(m, x);
        return m;
    }

    private static float Min(params ReadOnlySpan<float> d)
    {
        var m = float.MaxValue;
        foreach (var x in d)
            m = Math.Min(m, x);
        return m;
    }

    /// <summary>How far the cranium's shapes blend into each other.</summary>
    private const float CraniumK = 0.008f;

    /// <summary>The cranium whole, as its bones together make it.</summary>
    internal static Shape WholeCranium => Cranium(CraniumK);

    /// <summary>The cranium's bones but the frontal, after the table, with its finer layers through the arches and ear.</summary>
    public static void AddCranium(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Bone;
        b.Color = Palette.Bone;
        b.Group = "颅骨";
        b.Child = "";
        b.Sex = Sex.Both;
        b.K = CraniumK;
        b.Lens = CraniumLens;
        AddCranialBones(b, Cranium(b.K), false);
        b.Lens = null;
    }

    /// <summary>
    /// Finer layers through the arches and the ear, whose bars and pits are slimmer than the vault's cell; the band
    /// is as long as the grid stretches by whole cells of both models', so the vault above lands as it did.
    /// </summary>
    internal static readonly Meshing.Lens CraniumLens = new(new(1.53f, 1.56575f, 2.5f, 0.008f));

    /// <summary>The cranium's bones, each its own part: a paired one drawn on the left and mirrored.</summary>
    private static void AddCranialBones(BodyBuilder b, Shape cranium, bool first)
    {
        var claimed = new List<Region>();
        foreach (var bone in CranialBones)
        {
            var before = claimed.ToArray();
            b.Cell = bone.Cell;
            // The nasal bones lie above the band, on a grid fine enough without it.
            if (!first)
                b.Lens = bone.Name == "nasal_bones" ? null : CraniumLens;
            if (bone.Side == 0)
            {
                if (bone.Name == "frontal_bone" == first)
                    b.One(bone.Name, bone.Ch, bone.En, bone.Info, [new Bone(cranium, bone.Region, before, false)]);
                claimed.Add(bone.Region);
                continue;
            }
            var left = bone.Region;
            Region right = p => left(p with { X = -p.X });
            if (!first)
                b.Sides(
                    bone.Name,
                    bone.Ch,
                    bone.En,
                    bone.Info,
                    [new Bone(cranium, left, before, false)],
                    [new Bone(cranium, right, [.. before, left], false)]
                );
            claimed.Add(left);
            claimed.Add(right);
        }
    }

    /// <summary>
    /// One bone: the cranium within its region, out of the regions claimed before it, each shrunk by half a suture.
    /// </summary>
    private sealed class Bone(Shape cranium, Region region, Region[] before, bool mirrored) : Shape
    {
        private Bounds[]? bounds;

        /// <summary>The cranium's box narrowed to where the cut lets anything through, so each bone meshes its own.</summary>
        public override Bounds Bounds => (bounds ??= [Narrowed()])[0];

        private Bounds Narrowed()
        {
            const float step = 0.003f;
            var (box, found) = (cranium.Bounds, Bounds.Empty);
            for (var x = box.Min.X; x <= box.Max.X + step; x += step)
            for (var y = box.Min.Y; y <= box.Max.Y + step; y += step)
            for (var z = box.Min.Z; z <= box.Max.Z + step; z += step)
            {
                var p = V(x, y, z);
                if (Cut(p) < step)
                    found = found.Union(new Bounds(p, p));
            }
            var wide = found.Inflate(step);
            return new(Vector3.Max(wide.Min, box.Min), Vector3.Min(wide.Max, box.Max));
        }

        private float Cut(Vector3 p)
        {
            var q = mirrored ? p with { X = -p.X } : p;
            var d = region(q);
            foreach (var r in before)
                d = Math.Max(d, -r(q));
            return d + HalfSuture;
        }

        public override float Distance(Vector3 p) => Distance(p, float.MaxValue);

        // The cut is cheap and only raises the distance: where it alone is past the bound, the cranium is not asked.
        public override float Distance(Vector3 p, float bound)
        {
            var cut = Cut(p);
            return cut >= bound ? cut : Math.Max(cranium.Distance(p, bound), cut);
        }

        public override Shape Mirrored() => new Bone(cranium.Mirrored(), region, before, !mirrored);
    }
}

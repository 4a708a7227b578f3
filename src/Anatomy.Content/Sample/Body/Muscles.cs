using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The large superficial muscles and the diaphragm, laid along their origins and insertions.</summary>
internal static class Muscles
{
    /// <summary>
    /// The trapezius' top fibres from the spines out to the shoulder. The top one arises far enough in from the nape
    /// that the skin there keeps its thickness over it.
    /// </summary>
    private static readonly Vector3[][] Trapezius =
    [
        [V(0, 1.53f, -0.05f), V(0.03f, 1.46f, -0.052f), V(0.085f, 1.408f, -0.042f), V(0.145f, 1.395f, -0.03f)],
        [V(0, 1.43f, -0.072f), V(0.035f, 1.418f, -0.072f), V(0.07f, 1.405f, -0.073f), V(0.16f, 1.39f, -0.045f)],
    ];

    /// <summary>
    /// Its middle fibres, level from the lowest cervical and upper thoracic spines to the acromion and the spine of the
    /// scapula, and its lower ones, up from the spines down to the twelfth thoracic to the spine's root; top to bottom.
    /// </summary>
    private static readonly Vector3[][] TrapeziusBelow =
    [
        [V(0.004f, 1.415f, -0.08f), V(0.05f, 1.4f, -0.088f), V(0.11f, 1.39f, -0.078f), V(0.165f, 1.392f, -0.035f)],
        [V(0.004f, 1.355f, -0.1f), V(0.05f, 1.357f, -0.106f), V(0.1f, 1.364f, -0.104f), V(0.15f, 1.377f, -0.075f)],
        [
            V(0.004f, 1.305f, -0.112f),
            V(0.045f, 1.318f, -0.115f),
            V(0.085f, 1.333f, -0.113f),
            V(0.118f, 1.352f, -0.103f),
        ],
        [V(0.004f, 1.235f, -0.118f), V(0.03f, 1.27f, -0.12f), V(0.06f, 1.305f, -0.117f), V(0.088f, 1.34f, -0.11f)],
        [V(0.004f, 1.135f, -0.11f), V(0.02f, 1.2f, -0.118f), V(0.045f, 1.27f, -0.118f), V(0.075f, 1.335f, -0.112f)],
    ];

    /// <summary>
    /// The latissimus dorsi's fibres from the lower thoracic spines, the thoracolumbar fascia and the iliac crest, up
    /// and out under the arm to the humerus' front, top to bottom. Over the loins it arises by the fascia, not drawn,
    /// so the erector spinae shows there.
    /// </summary>
    private static readonly Vector3[][] LatissimusDorsi =
    [
        [
            V(0.004f, 1.225f, -0.12f),
            V(0.06f, 1.215f, -0.12f),
            V(0.11f, 1.23f, -0.1f),
            V(0.148f, 1.27f, -0.064f),
            V(0.17f, 1.315f, 0),
        ],
        [
            V(0.004f, 1.14f, -0.11f),
            V(0.07f, 1.145f, -0.115f),
            V(0.128f, 1.18f, -0.085f),
            V(0.152f, 1.255f, -0.058f),
            V(0.173f, 1.31f, 0.002f),
        ],
        [
            V(0.07f, 1.1f, -0.1f),
            V(0.105f, 1.11f, -0.1f),
            V(0.138f, 1.148f, -0.07f),
            V(0.154f, 1.24f, -0.052f),
            V(0.176f, 1.305f, 0.004f),
        ],
        [
            V(0.075f, 0.99f, -0.075f),
            V(0.08f, 1.06f, -0.094f),
            V(0.108f, 1.15f, -0.088f),
            V(0.15f, 1.235f, -0.055f),
            V(0.179f, 1.3f, 0.006f),
        ],
    ];

    /// <summary>Thin where it arises, thicker as it gathers towards the arm.</summary>
    private static readonly float[] LatissimusRadii = [0.0045f, 0.0045f, 0.005f, 0.0055f, 0.006f];

    /// <summary>
    /// The rectus abdominis' medial edge, middle and lateral edge, from the costal cartilages down to the pubis; the
    /// linea alba between the two is broad above the navel and narrows below it.
    /// </summary>
    private static readonly Vector3[][] RectusAbdominis =
    [
        [
            V(0.014f, 1.205f, 0.099f),
            V(0.013f, 1.12f, 0.107f),
            V(0.012f, 1.03f, 0.111f),
            V(0.009f, 0.95f, 0.104f),
            V(0.005f, 0.885f, 0.088f),
        ],
        [
            V(0.04f, 1.2f, 0.099f),
            V(0.036f, 1.12f, 0.108f),
            V(0.031f, 1.03f, 0.112f),
            V(0.024f, 0.95f, 0.104f),
            V(0.016f, 0.885f, 0.088f),
        ],
        [
            V(0.075f, 1.19f, 0.093f),
            V(0.066f, 1.12f, 0.102f),
            V(0.056f, 1.03f, 0.107f),
            V(0.042f, 0.95f, 0.1f),
            V(0.028f, 0.885f, 0.085f),
        ],
    ];

    /// <summary>
    /// The serratus anterior's digitations from the side of the upper ribs back round the chest, under the scapula, to
    /// its medial border, top to bottom.
    /// </summary>
    private static readonly Vector3[][] SerratusAnterior =
    [
        [V(0.125f, 1.3f, 0.03f), V(0.136f, 1.31f, -0.02f), V(0.118f, 1.33f, -0.07f), V(0.075f, 1.35f, -0.094f)],
        [V(0.134f, 1.255f, 0.04f), V(0.142f, 1.27f, -0.015f), V(0.125f, 1.29f, -0.07f), V(0.082f, 1.3f, -0.093f)],
        [V(0.136f, 1.21f, 0.042f), V(0.143f, 1.23f, -0.012f), V(0.128f, 1.25f, -0.068f), V(0.088f, 1.25f, -0.092f)],
    ];

    /// <summary>
    /// The external oblique's fibres from the fifth to the twelfth rib down and forward to the rectus' lateral edge,
    /// the lowest ones down to the iliac crest; top to bottom.
    /// </summary>
    private static readonly Vector3[][] ExternalOblique =
    [
        [V(0.1f, 1.235f, 0.085f), V(0.095f, 1.2f, 0.096f), V(0.087f, 1.165f, 0.102f), V(0.078f, 1.135f, 0.104f)],
        [V(0.125f, 1.2f, 0.062f), V(0.115f, 1.14f, 0.088f), V(0.095f, 1.09f, 0.104f), V(0.072f, 1.055f, 0.108f)],
        [V(0.135f, 1.15f, 0.03f), V(0.128f, 1.08f, 0.068f), V(0.11f, 1.02f, 0.097f), V(0.066f, 0.975f, 0.108f)],
        [V(0.138f, 1.1f, -0.005f), V(0.133f, 1.04f, 0.038f), V(0.122f, 0.99f, 0.073f), V(0.095f, 0.95f, 0.09f)],
        [V(0.128f, 1.07f, -0.062f), V(0.136f, 1.04f, -0.025f), V(0.134f, 1.005f, 0.015f), V(0.125f, 0.985f, 0.045f)],
    ];

    /// <summary>
    /// The pectoralis major's origin, from the clavicle's middle round the sternum to the sixth cartilage and the
    /// sheath.
    /// </summary>
    private static readonly Vector3[] PectoralOrigin =
    [
        V(0.078f, 1.384f, 0.075f),
        V(0.05f, 1.374f, 0.078f),
        V(0.026f, 1.36f, 0.08f),
        V(0.018f, 1.33f, 0.09f),
        V(0.018f, 1.29f, 0.095f),
        V(0.02f, 1.25f, 0.099f),
        V(0.028f, 1.215f, 0.1f),
        V(0.058f, 1.198f, 0.097f),
        V(0.088f, 1.19f, 0.09f),
    ];

    /// <summary>Thin at its origin, thickest over the chest, a flat tendon at the humerus.</summary>
    private static readonly float[] PectoralRadii = [0.005f, 0.008f, 0.0075f, 0.005f];

    /// <summary>
    /// The deltoid's origin, from the clavicle's outer third in front over the acromion to the spine of the scapula
    /// behind.
    /// </summary>
    private static readonly Vector3[] DeltoidOrigin =
    [
        V(0.12f, 1.392f, 0.04f),
        V(0.145f, 1.395f, 0.025f),
        V(0.165f, 1.397f, 0.008f),
        V(0.18f, 1.398f, -0.008f),
        V(0.182f, 1.395f, -0.03f),
        V(0.17f, 1.387f, -0.052f),
        V(0.15f, 1.372f, -0.075f),
        V(0.125f, 1.36f, -0.092f),
    ];

    private static readonly float[] DeltoidRadii = [0.004f, 0.01f, 0.009f, 0.005f];

    /// <summary>
    /// The infraspinatus' fibres from the fossa's medial border out to the greater tubercle, top to bottom.
    /// </summary>
    private static readonly Vector3[][] Infraspinatus =
    [
        [V(0.078f, 1.316f, -0.112f), V(0.11f, 1.326f, -0.108f), V(0.15f, 1.334f, -0.075f), V(0.183f, 1.348f, -0.03f)],
        [V(0.078f, 1.285f, -0.11f), V(0.115f, 1.3f, -0.105f), V(0.152f, 1.325f, -0.07f), V(0.184f, 1.34f, -0.03f)],
        [V(0.088f, 1.235f, -0.104f), V(0.12f, 1.27f, -0.098f), V(0.152f, 1.31f, -0.066f), V(0.182f, 1.33f, -0.032f)],
    ];

    private static Shape Scapula(BodyBuilder b) => b.Parts.First(p => p.Name == "scapula_l").Shape;

    /// <summary>
    /// What a sheet is laid on: the nearest of the shapes beneath it, far ones skipped by their bounds, grown so that
    /// the gaps between the ribs are bridged, as the intercostal muscles fill them, and a sheet laid on them runs
    /// smooth.
    /// </summary>
    private static Func<Vector3, float> Wall(Shape[] shapes) =>
        p =>
        {
            var d = float.MaxValue;
            foreach (var s in shapes)
                if (s.Bounds.DistanceTo(p) < d)
                    d = Math.Min(d, s.Distance(p));
            return d - Bridged;
        };

    private const float Bridged = 0.02f;

    /// <summary>How far a laid sheet keeps off the wall's bones, measured from the bridged wall.</summary>
    private const float Gap = 0.002f - Bridged;

    /// <summary>
    /// What the trunk's flat muscles lie on: the chest's cage, the spine, the shoulder girdle and the hip bones.
    /// </summary>
    private static bool OnTheWall(Part p) =>
        p.Group is "胸廓" or "椎骨"
        || p.Name.StartsWith("scapula")
        || p.Name.StartsWith("clavicle")
        || p.Name is "hip_bone_l" or "hip_bone_r";

    /// <summary>
    /// The grid's points laid on the wall, as far out as `off` says at each step along the fibres, where it says any;
    /// then the sheet is eased over what it is laid on, filling the dips between bones and never sinking into them.
    /// </summary>
    private static void Lay(Func<Vector3, float> wall, Vector3[][] grid, Func<int, float?> off)
    {
        var (m, n) = (grid.Length, grid[0].Length);
        var outward = grid.Select(row => row.Select(p => Vector3.Normalize(V(p.X, 0, p.Z + 0.01f))).ToArray())
            .ToArray();
        var least = new float?[m, n];
        var lift = new float[m, n];
        for (var k = 0; k < m; k++)
        for (var s = 0; s < n; s++)
            if (off(s) is { } o)
                least[k, s] = lift[k, s] = Vector3.Dot(Lay(wall, grid[k][s], o) - grid[k][s], outward[k][s]);
        for (var pass = 0; pass < 3; pass++)
        {
            var next = (float[,])lift.Clone();
            for (var k = 0; k < m; k++)
            for (var s = 0; s < n; s++)
            {
                if (least[k, s] is not { } floor)
                    continue;
                var (sum, count) = (0f, 0);
                foreach (var (a, c) in new[] { (k - 1, s), (k + 1, s), (k, s - 1), (k, s + 1) })
                    if (a >= 0 && a < m && c >= 0 && c < n && least[a, c] is not null)
                        (sum, count) = (sum + lift[a, c], count + 1);
                next[k, s] = count == 0 ? floor : Math.Max(floor, (sum + lift[k, s]) / (count + 1));
            }
            lift = next;
        }
        for (var k = 0; k < m; k++)
        for (var s = 0; s < n; s++)
            grid[k][s] += outward[k][s] * lift[k, s];
    }

    /// <summary>
    /// A point moved in or out along its line from the trunk's axis until it lies `off` over the wall.
    /// </summary>
    private static Vector3 Lay(Func<Vector3, float> wall, Vector3 p, float off)
    {
        var outward = Vector3.Normalize(V(p.X, 0, p.Z + 0.01f));
        var q = p + outward * 0.06f;
        for (var moved = 0f; moved < 0.12f; )
        {
            var d = wall(q) - off;
            if (d < 0.0003f)
                return q;
            var step = Math.Max(d, 0.0005f);
            q -= outward * step;
            moved += step;
        }
        return p;
    }

    private static float Along(float[] radii, float t)
    {
        if (radii.Length == 1)
            return radii[0];
        var x = Math.Clamp(t, 0, 1) * (radii.Length - 1);
        var i = Math.Min((int)x, radii.Length - 2);
        return radii[i] + (radii[i + 1] - radii[i]) * (x - i);
    }

    /// <summary>
    /// A flat muscle as one smooth sheet through its fibres, each the same number of points from origin to insertion:
    /// eased on curves along the fibres and across them, and as thick along each as `radii` says. Given a wall, the
    /// sheet is laid on it up to `laidTo` of the way along its fibres, and runs free beyond.
    /// </summary>
    private static Shape Sheet(
        Vector3[][] fibres,
        float[] radii,
        int along = 8,
        int across = 2,
        Func<Vector3, float>? wall = null,
        float laidTo = 1
    )
    {
        var rows = fibres
            .Select(f => Enumerable.Range(0, along + 1).Select(s => Curve(f, s / (float)along)).ToArray())
            .ToArray();
        var m = (fibres.Length - 1) * across + 1;
        var grid = Enumerable
            .Range(0, m)
            .Select(k =>
                Enumerable.Range(0, along + 1).Select(s => Curve([.. rows.Select(r => r[s])], k / (m - 1f))).ToArray()
            )
            .ToArray();
        if (wall is not null)
            Lay(wall, grid, s => s <= laidTo * along * (1 + 1e-4f) ? Along(radii, s / (float)along) + Gap : null);
        var plates = new List<Shape>();
        for (var k = 0; k + 1 < m; k++)
        for (var s = 0; s < along; s++)
        {
            var r = Along(radii, (s + 0.5f) / along);
            plates.Add(Plate(grid[k][s], grid[k][s + 1], grid[k + 1][s + 1], r));
            plates.Add(Plate(grid[k][s], grid[k + 1][s + 1], grid[k + 1][s], r));
        }
        return new Blend(plates, 0.002f);
    }

    /// <summary>A point on a Catmull-Rom curve through the points, evenly by span, t from 0 to 1.</summary>
    private static Vector3 Curve(Vector3[] p, float t)
    {
        var n = p.Length - 1;
        var x = Math.Clamp(t, 0, 1) * n;
        var i = Math.Min((int)x, n - 1);
        var u = x - i;
        Vector3 P(int j) =>
            j < 0 ? 2 * p[0] - p[1]
            : j > n ? 2 * p[n] - p[n - 1]
            : p[j];
        var (p0, p1, p2, p3) = (P(i - 1), P(i), P(i + 1), P(i + 2));
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * u
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u * u
                + (3 * p1 - p0 - 3 * p2 + p3) * u * u * u
            );
    }

    /// <summary>
    /// The pectoral's fibres, each from its origin laid on the chest, over the chest, then free across the armpit to
    /// the crest of the greater tubercle: the clavicular fibres lowest there, the lowest fibres turned up behind them.
    /// </summary>
    private static Vector3[][] Pectoral(Func<Vector3, float> wall) =>
        [
            .. PectoralOrigin.Select(
                (o, i) =>
                {
                    var t = i / (PectoralOrigin.Length - 1f);
                    var insertion = Vector3.Lerp(V(0.19f, 1.282f, 0.02f), V(0.184f, 1.33f, 0.008f), t);
                    var start = Lay(wall, o, PectoralRadii[0] + Gap);
                    var over = Lay(wall, Vector3.Lerp(start, insertion, 0.35f), PectoralRadii[1] + Gap);
                    var free = Vector3.Lerp(over, insertion, 0.55f) + V(0, 0, 0.008f);
                    return new[] { start, over, free, insertion };
                }
            ),
        ];

    /// <summary>
    /// The deltoid's fibres from each origin over the humerus' head, down the side of its neck, to the tuberosity.
    /// </summary>
    private static Vector3[][] Deltoid()
    {
        var head = V(0.178f, 1.35f, -0.012f);
        var shaft = V(0.207f, 1.15f, -0.002f);
        return
        [
            .. DeltoidOrigin.Select(
                (o, i) =>
                {
                    var t = i / (DeltoidOrigin.Length - 1f);
                    var insertion = Vector3.Lerp(V(0.207f, 1.235f, 0.008f), V(0.205f, 1.24f, -0.012f), t);
                    var cap = head + Vector3.Normalize(Vector3.Lerp(o, insertion, 0.33f) - head) * 0.04f;
                    var low = Vector3.Lerp(o, insertion, 0.68f);
                    var axis =
                        head
                        + (shaft - head)
                            * Math.Clamp(Vector3.Dot(low - head, shaft - head) / (shaft - head).LengthSquared(), 0, 1);
                    var side = axis + Vector3.Normalize(low - axis) * 0.027f;
                    return new[] { o, cap, side, insertion };
                }
            ),
        ];
    }

    /// <summary>A tendinous intersection of the rectus: a shallow groove across its front at this height.</summary>
    private static Shape Intersection(float y)
    {
        Vector3 At(Vector3[] edge)
        {
            var best = edge[0];
            for (var s = 0; s <= 200; s++)
            {
                var c = Curve(edge, s / 200f);
                if (Math.Abs(c.Y - y) < Math.Abs(best.Y - y))
                    best = c;
            }
            return best + V(0, 0, 0.0065f);
        }
        var (inner, middle, outer) = (At(RectusAbdominis[0]), At(RectusAbdominis[1]), At(RectusAbdominis[2]));
        return new Blend(Tube(0.004f, inner - V(0.01f, 0, 0), middle, outer + V(0.01f, 0, 0)), 0.001f);
    }

    /// <summary>
    /// A flat muscle is one sheet: plates span the gaps between neighbouring fibres, which would otherwise leave
    /// holes right through it. Points of neighbours are paired in order; the longer fibre's extra points share
    /// the shorter one's last.
    /// </summary>
    private static Shape[] Sheet(float r, Vector3[][] fibres) => [new Blend(Plates(r, fibres), 0.002f)];

    // One blend of their own, so that the muscle's wide blend does not swell where many plates meet.
    private static IEnumerable<Shape> Plates(float r, Vector3[][] fibres)
    {
        for (var f = 0; f + 1 < fibres.Length; f++)
        {
            var (p, q) = (fibres[f], fibres[f + 1]);
            for (var i = 0; i + 1 < Math.Max(p.Length, q.Length); i++)
            {
                Vector3 P(int j) => p[Math.Min(j, p.Length - 1)];
                Vector3 Q(int j) => q[Math.Min(j, q.Length - 1)];
                if (i + 1 < p.Length)
                    yield return Plate(P(i), P(i + 1), Q(i + 1), r);
                if (i + 1 < q.Length)
                    yield return Plate(P(i), Q(i + 1), Q(i), r);
            }
        }
    }

    public static void Add(BodyBuilder b)
    {
        b.System = "运动系统";
        b.Tissue = Tissue.Muscle;
        b.Color = Palette.Muscle;
        b.Cell = 0.006f;
        b.K = 0.02f;

        b.Group = "头颈肌";
        b.Pair(
            "sternocleidomastoid",
            "胸锁乳突肌",
            "Sternocleidomastoid",
            "胸锁乳突肌起自胸骨柄和锁骨内侧端，止于颞骨乳突，一侧收缩使头向同侧倾斜、面转向对侧。",
            // From the mastoid down and forward across the neck, parting below into the sternal head on the manubrium
            // and the clavicular head on the clavicle's inner third.
            Tube([0.006f, 0.01f, 0.007f], V(0.05f, 1.535f, -0.018f), V(0.036f, 1.45f, 0.02f), V(0.02f, 1.378f, 0.07f)),
            Tube([0.0085f, 0.006f], V(0.038f, 1.445f, 0.022f), V(0.046f, 1.384f, 0.068f))
        );
        // The masseter is thinner than the neck's muscles: a finer grid keeps it whole wherever the grid falls.
        b.Cell = 0.004f;
        // A thick quadrilateral sheet over the ramus's outer face: from the zygomatic arch's lower border down and
        // back to the angle and the lower ramus, thickest in its middle.
        var (arch, archBack) = (V(0.06f, 1.543f, 0.042f), V(0.061f, 1.543f, 0.004f));
        var (angle, ramus) = (V(0.0515f, 1.471f, -0.001f), V(0.0505f, 1.474f, 0.028f));
        b.Pair(
            "masseter",
            "咬肌",
            "Masseter",
            "咬肌起自颧弓，止于下颌角外面，收缩时上提下颌骨，咬紧牙时可在面部摸到。",
            [
                new Blend(
                    [
                        Plate(arch, archBack, angle, 0.004f),
                        Plate(arch, angle, ramus, 0.004f),
                        Ell(V(0.0562f, 1.508f, 0.017f), V(0.0045f, 0.022f, 0.011f)),
                    ],
                    0.004f
                ),
            ]
        );
        b.Cell = 0.006f;

        b.Group = "躯干肌";
        b.Cell = 0.0065f;
        // Thickest over the loins, where it shows between the latissimus and the sacrum; thinner up the chest.
        var erector = Tube(
            [0.009f, 0.015f, 0.016f, 0.014f, 0.012f, 0.009f, 0.006f],
            V(0.022f, 0.915f, -0.072f),
            V(0.03f, 0.98f, -0.066f),
            V(0.032f, 1.06f, -0.066f),
            V(0.034f, 1.14f, -0.086f),
            V(0.032f, 1.24f, -0.097f),
            V(0.026f, 1.32f, -0.09f),
            V(0.02f, 1.4f, -0.07f)
        );
        // The flat muscles lie on the chest wall and the back's deep muscles, so their sheets are laid onto them.
        var wall = Wall([.. b.Parts.Where(OnTheWall).Select(p => p.Shape), new Blend(erector, b.K)]);
        b.Cell = 0.0055f;
        b.Pair(
            "trapezius",
            "斜方肌",
            "Trapezius",
            "斜方肌位于项部和背上部的浅层，两侧合起来呈斜方形，能使肩胛骨向脊柱靠拢。",
            [
                // It arises on the outside of the skull: nothing of it reaches into the cranium.
                new Blend(
                    [
                        .. Tube([0.005f, 0.007f, 0.009f, 0.007f], Trapezius[0]),
                        .. Tube([0.008f, 0.01f, 0.007f], Trapezius[1][0], Trapezius[1][2], Trapezius[1][3]),
                        // The fibres arise from one line along the spines.
                        .. Tube(0.005f, [.. Trapezius.Select(f => f[0] with { X = 0.004f })]),
                        .. Sheet(0.0045f, Trapezius),
                        // The middle fibres run level to the acromion and the spine of the scapula, the lower ones up
                        // from the thoracic spines to the spine's root: the kite's lower half.
                        Sheet(TrapeziusBelow, [0.005f, 0.0055f, 0.0055f, 0.005f], 8, 2, wall),
                    ],
                    b.K,
                    [Skeleton.CranialCavity.Grown(0.007f)]
                ),
            ]
        );
        b.Pair(
            "latissimus_dorsi",
            "背阔肌",
            "Latissimus dorsi",
            "背阔肌是全身最大的扁肌，位于背下部和胸侧部，使肱骨内收、旋内和后伸。",
            // One broad sheet from the spines, the crest and the lowest ribs, over the shoulder blade's lower angle,
            // converging on the arm and twisting under it to the front of the humerus: the armpit's back fold.
            [Sheet(LatissimusDorsi, LatissimusRadii, 12, 3, wall, 0.5f)]
        );
        b.Cell = 0.0065f;
        b.Pair(
            "erector_spinae",
            "竖脊肌",
            "Erector spinae",
            "竖脊肌纵列于脊柱两侧的沟内，起自骶骨背面和髂嵴后部，向上止于椎骨、肋骨和颞骨乳突，能使脊柱后伸。",
            erector
        );
        b.Cell = 0.006f;
        b.Pair(
            "serratus_anterior",
            "前锯肌",
            "Serratus anterior",
            "前锯肌以数个肌齿起自上8或9个肋骨外面，经肩胛骨前方止于肩胛骨内侧缘，能拉肩胛骨向前并使其紧贴胸廓。",
            [Sheet(SerratusAnterior, [0.0065f])]
        );
        b.Cell = 0.0055f;
        b.Pair(
            "pectoralis_major",
            "胸大肌",
            "Pectoralis major",
            "胸大肌位于胸前壁浅层，呈扇形，止于肱骨大结节嵴，使肩关节内收、旋内和前屈。",
            // A fan from the clavicle's inner half, the sternum and the upper costal cartilages, thick over the chest,
            // converging on the humerus; its lower border crosses to the arm free of the chest: the armpit's front
            // fold.
            [Sheet(Pectoral(wall), PectoralRadii, 10, 2, wall, 0.34f)]
        );
        b.Cell = 0.005f;
        b.Pair(
            "rectus_abdominis",
            "腹直肌",
            "Rectus abdominis",
            "腹直肌位于腹前壁正中线两侧，被3至4条腱划分成多个肌腹，能使脊柱前屈。",
            [
                // A strap, broad above and narrow at the pubis, its bellies parted by three tendinous intersections.
                new Blend(
                    [Sheet(RectusAbdominis, [0.0055f, 0.006f, 0.006f, 0.006f, 0.0045f], 10)],
                    b.K,
                    [.. new[] { 1.155f, 1.075f, 1.0f }.Select(Intersection)]
                ),
            ]
        );
        b.Cell = 0.006f;
        b.Pair(
            "external_oblique",
            "腹外斜肌",
            "External oblique",
            "腹外斜肌是腹前外侧壁最浅层的扁肌，肌纤维由外上斜向内下，下缘增厚形成腹股沟韧带。",
            // From the lower eight ribs round the flank, down and forward to the rectus sheath and the iliac crest.
            [Sheet(ExternalOblique, [0.007f, 0.007f, 0.0065f, 0.005f], 8, 2, wall, 0.34f)]
        );
        b.Cell = Diaphragm.Cell;
        b.K = 0.012f;
        b.One(
            "diaphragm",
            "膈",
            "Diaphragm",
            "膈是分隔胸腔和腹腔的穹窿形扁肌，收缩时穹窿下降，是最主要的呼吸肌。",
            [Diaphragm.Build()]
        );

        b.Cell = 0.0055f;
        b.K = 0.02f;
        b.Group = "上肢肌";
        b.Pair(
            "deltoid",
            "三角肌",
            "Deltoid",
            "三角肌从前、外、后三面包裹肩关节，形成肩部圆隆的外形，主要使肩关节外展。",
            // A rounded cap from the clavicle's outer third, the acromion and the spine of the scapula, thickest over
            // the joint's side, converging on the deltoid tuberosity.
            [Sheet(Deltoid(), DeltoidRadii, 8, 3)]
        );
        b.Cell = 0.0065f;
        b.Pair(
            "infraspinatus",
            "冈下肌",
            "Infraspinatus",
            "冈下肌位于肩胛骨冈下窝内，部分被三角肌和斜方肌覆盖，止于肱骨大结节，能使肩关节旋外。",
            // It fills the fossa below the spine of the scapula and converges under the deltoid on the greater
            // tubercle's back.
            [Sheet(Infraspinatus, [0.005f, 0.006f, 0.006f, 0.005f], 6, 2, Wall([Scapula(b)]), 0.7f)]
        );
        b.Cell = 0.006f;
        b.Pair(
            "biceps_brachii",
            "肱二头肌",
            "Biceps brachii",
            "肱二头肌位于上臂前面，有长、短两个头，止于桡骨粗隆，能屈肘关节并使前臂旋后。",
            // The long head from above the glenoid down the groove, the short one from the coracoid; one belly in front
            // of the arm, its tendon dipping into the elbow's hollow to the radius.
            Tube(
                [0.005f, 0.008f, 0.014f],
                V(0.176f, 1.352f, 0.004f),
                V(0.19f, 1.31f, 0.016f),
                V(0.195f, 1.25f, 0.028f)
            ),
            Tube(
                [0.005f, 0.008f, 0.013f],
                V(0.145f, 1.352f, 0.024f),
                V(0.168f, 1.3f, 0.032f),
                V(0.188f, 1.25f, 0.034f)
            ),
            Tube(
                [0.015f, 0.018f, 0.016f, 0.008f, 0.005f, 0.0045f],
                V(0.192f, 1.25f, 0.031f),
                V(0.199f, 1.2f, 0.032f),
                V(0.207f, 1.15f, 0.029f),
                V(0.216f, 1.1f, 0.024f),
                V(0.224f, 1.075f, 0.018f),
                V(0.231f, 1.058f, 0.01f)
            )
        );
        b.Pair(
            "triceps_brachii",
            "肱三头肌",
            "Triceps brachii",
            "肱三头肌位于上臂后面，有三个头，以共同的腱止于尺骨鹰嘴，能伸肘关节。",
            // The long head from below the glenoid, the lateral head from the humerus' back above the medial one; the
            // three meet on a broad flat tendon over the lower back of the arm, to the olecranon.
            Tube(
                [0.006f, 0.012f, 0.016f, 0.012f, 0.007f],
                V(0.153f, 1.332f, -0.044f),
                V(0.174f, 1.27f, -0.045f),
                V(0.19f, 1.2f, -0.043f),
                V(0.2f, 1.15f, -0.037f),
                V(0.206f, 1.112f, -0.031f)
            ),
            Tube(
                [0.007f, 0.013f, 0.014f, 0.01f, 0.007f],
                V(0.192f, 1.318f, -0.026f),
                V(0.206f, 1.26f, -0.033f),
                V(0.214f, 1.2f, -0.033f),
                V(0.213f, 1.15f, -0.031f),
                V(0.208f, 1.112f, -0.03f)
            ),
            Tube(
                [0.01f, 0.013f, 0.01f],
                V(0.197f, 1.24f, -0.022f),
                V(0.205f, 1.17f, -0.025f),
                V(0.207f, 1.118f, -0.026f)
            ),
            [Plate(V(0.194f, 1.17f, -0.04f), V(0.212f, 1.17f, -0.035f), V(0.207f, 1.105f, -0.03f), 0.006f)]
        );
        b.Cell = 0.0065f;
        b.Pair(
            "brachioradialis",
            "肱桡肌",
            "Brachioradialis",
            "肱桡肌位于前臂前外侧，起自肱骨外上髁上方，止于桡骨茎突，能屈肘关节。",
            // From the lateral supracondylar ridge, bulging at the elbow's outer side, its long tendon down the
            // radius to the styloid process.
            Tube(
                [0.007f, 0.014f, 0.013f, 0.008f, 0.0045f, 0.0045f],
                V(0.226f, 1.17f, -0.008f),
                V(0.244f, 1.09f, 0.006f),
                V(0.253f, 1.02f, 0.014f),
                V(0.26f, 0.95f, 0.014f),
                V(0.268f, 0.89f, 0.011f),
                V(0.274f, 0.845f, 0.008f)
            )
        );
        b.Pair(
            "flexor_digitorum_superficialis",
            "指浅屈肌",
            "Flexor digitorum superficialis",
            "指浅屈肌位于前臂前面，起自肱骨内上髁和桡、尺骨前面，四条腱止于第2至第5指的中节指骨，能屈腕和屈指。",
            // The flexors' mass across the forearm's front from the medial epicondyle, flat and broad, tapering to
            // the tendons that pass the wrist side by side.
            Tube(
                [0.008f, 0.013f, 0.011f, 0.006f, 0.0045f],
                V(0.19f, 1.085f, 0.004f),
                V(0.203f, 1.03f, 0.018f),
                V(0.222f, 0.96f, 0.019f),
                V(0.238f, 0.89f, 0.015f),
                V(0.249f, 0.836f, 0.013f)
            ),
            Tube(
                [0.008f, 0.012f, 0.01f, 0.006f, 0.0045f],
                V(0.196f, 1.08f, 0.012f),
                V(0.221f, 1.025f, 0.02f),
                V(0.238f, 0.96f, 0.019f),
                V(0.25f, 0.89f, 0.016f),
                V(0.258f, 0.836f, 0.014f)
            )
        );
        b.Pair(
            "extensor_digitorum",
            "指伸肌",
            "Extensor digitorum",
            "指伸肌位于前臂后面，起自肱骨外上髁，四条腱经手背止于第2至第5指，能伸指和伸腕。",
            // From the lateral epicondyle down the forearm's back between radius and ulna, tapering to its tendons
            // at the back of the wrist.
            Tube(
                [0.007f, 0.012f, 0.011f, 0.006f, 0.0045f],
                V(0.242f, 1.085f, -0.008f),
                V(0.243f, 1.02f, -0.019f),
                V(0.246f, 0.95f, -0.02f),
                V(0.252f, 0.885f, -0.016f),
                V(0.258f, 0.836f, -0.011f)
            ),
            Tube(
                [0.007f, 0.011f, 0.01f, 0.005f],
                V(0.236f, 1.075f, -0.014f),
                V(0.232f, 1.01f, -0.02f),
                V(0.24f, 0.94f, -0.019f),
                V(0.25f, 0.885f, -0.015f)
            )
        );

        b.Cell = 0.0065f;
        b.Group = "下肢肌";
        b.K = 0.02f;
        b.Pair(
            "gluteus_maximus",
            "臀大肌",
            "Gluteus maximus",
            "臀大肌是臀部最大的肌，形成臀部的膨隆，能使髋关节后伸和旋外。",
            // A thick quadrilateral sheet of coarse parallel bundles, thickest over the middle of the buttock.
            Sheet(0.008f, GluteusMaximus),
            GluteusMaximus.SelectMany(f => Tube([0.007f, 0.01f, 0.011f, 0.009f, 0.006f], f)),
            Tube(0.008f, [.. GluteusMaximus.Select(f => f[0])]),
            Tube(0.007f, [.. GluteusMaximus.Select(f => f[^1])])
        );
        b.Pair(
            "gluteus_medius",
            "臀中肌",
            "Gluteus medius",
            "臀中肌位于臀部外上方，前上部位于皮下，后下部被臀大肌覆盖，止于股骨大转子，能使髋关节外展。",
            Sheet(0.009f, GluteusMedius),
            Tube(0.009f, [.. GluteusMedius.Select(f => f[0])])
        );
        // The thigh's and the leg's muscles are drawn on the limb upright and stand with it.
        b.Pair(
            "quadriceps_femoris",
            "股四头肌",
            "Quadriceps femoris",
            "股四头肌是全身体积最大的肌，有四个头，向下形成髌韧带止于胫骨粗隆，是膝关节强有力的伸肌。",
            LowerLimb.Stood(
                b.K,
                // Rectus femoris from the anterior inferior iliac spine down the front.
                Tube(
                    [0.008f, 0.022f, 0.019f, 0.008f],
                    V(0.106f, 0.925f, 0.045f),
                    V(0.108f, 0.78f, 0.072f),
                    V(0.105f, 0.63f, 0.068f),
                    V(0.102f, 0.535f, 0.048f)
                ),
                // Vastus lateralis, the largest, down the side.
                Tube(
                    [0.015f, 0.03f, 0.025f, 0.01f],
                    V(0.135f, 0.84f, 0.01f),
                    V(0.145f, 0.72f, 0.03f),
                    V(0.135f, 0.6f, 0.035f),
                    V(0.115f, 0.53f, 0.035f)
                ),
                // Vastus medialis, swelling low on the inner side above the knee.
                Tube(
                    [0.012f, 0.02f, 0.026f, 0.01f],
                    V(0.09f, 0.78f, 0.035f),
                    V(0.08f, 0.65f, 0.04f),
                    V(0.082f, 0.56f, 0.035f),
                    V(0.095f, 0.525f, 0.04f)
                ),
                // Vastus lateralis wraps back round the femur to the hamstrings.
                Tube(
                    [0.014f, 0.02f, 0.012f],
                    V(0.138f, 0.82f, -0.012f),
                    V(0.138f, 0.7f, -0.016f),
                    V(0.125f, 0.58f, -0.008f)
                ),
                // Vastus intermedius on the femur's front, under and between the other three: the four heads are
                // one mass.
                Tube(
                    [0.018f, 0.024f, 0.02f, 0.012f],
                    V(0.122f, 0.83f, 0.022f),
                    V(0.118f, 0.72f, 0.03f),
                    V(0.11f, 0.61f, 0.03f),
                    V(0.104f, 0.535f, 0.03f)
                ),
                // The tendon over the patella, going on below it as the patellar ligament to the tibial tuberosity.
                Tube(
                    [0.008f, 0.005f, 0.005f, 0.0055f],
                    V(0.102f, 0.535f, 0.047f),
                    V(0.102f, 0.506f, 0.043f),
                    V(0.102f, 0.482f, 0.04f),
                    V(0.101f, 0.43f, 0.03f)
                )
            )
        );
        b.Pair(
            "adductor_longus",
            "长收肌",
            "Adductor longus",
            "长收肌位于大腿内侧上部，起自耻骨体前面，止于股骨粗线，能使髋关节内收。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.018f, 0.015f, 0.007f],
                    V(0.028f, 0.87f, 0.046f),
                    V(0.055f, 0.8f, 0.032f),
                    V(0.085f, 0.72f, 0.012f),
                    V(0.108f, 0.66f, -0.008f)
                )
            )
        );
        b.Pair(
            "adductor_magnus",
            "大收肌",
            "Adductor magnus",
            "大收肌是大腿内侧最大的肌，起自坐骨结节和坐骨支、耻骨下支，止于股骨粗线和收肌结节。",
            LowerLimb.Stood(
                b.K,
                Sheet(0.009f, AdductorMagnus),
                Tube([0.01f, 0.016f, 0.008f], AdductorMagnus[1]),
                Tube([0.012f, 0.018f, 0.008f], AdductorMagnus[2]),
                Tube([0.012f, 0.016f, 0.007f], AdductorMagnus[3])
            )
        );
        b.Pair(
            "sartorius",
            "缝匠肌",
            "Sartorius",
            "缝匠肌是全身最长的肌，起自髂前上棘，斜向内下止于胫骨上端内侧面。",
            // A strap from the anterior superior iliac spine across the front of the thigh, behind the medial condyle.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.006f, 0.0085f, 0.009f, 0.0085f, 0.008f, 0.0065f, 0.005f, 0.0045f],
                    V(0.113f, 0.958f, 0.055f),
                    V(0.106f, 0.885f, 0.076f),
                    V(0.09f, 0.78f, 0.082f),
                    V(0.072f, 0.68f, 0.066f),
                    V(0.062f, 0.58f, 0.022f),
                    V(0.064f, 0.5f, -0.014f),
                    V(0.075f, 0.45f, -0.004f),
                    V(0.084f, 0.422f, 0.012f)
                )
            )
        );
        b.Pair(
            "biceps_femoris",
            "股二头肌",
            "Biceps femoris",
            "股二头肌位于大腿后面外侧，止于腓骨头，能屈膝关节、伸髋关节。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.012f, 0.024f, 0.022f, 0.01f, 0.007f],
                    V(0.055f, 0.82f, -0.03f),
                    V(0.09f, 0.72f, -0.056f),
                    V(0.116f, 0.6f, -0.052f),
                    V(0.13f, 0.5f, -0.034f),
                    V(0.134f, 0.452f, -0.026f)
                )
            )
        );
        b.Cell = 0.005f;
        b.Pair(
            "semitendinosus",
            "半腱肌",
            "Semitendinosus",
            "半腱肌位于大腿后面内侧，下部为细长的腱，止于胫骨上端内侧。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.011f, 0.02f, 0.016f, 0.007f, 0.005f],
                    V(0.05f, 0.818f, -0.03f),
                    V(0.068f, 0.7f, -0.054f),
                    V(0.076f, 0.58f, -0.048f),
                    V(0.074f, 0.5f, -0.03f),
                    V(0.082f, 0.432f, -0.002f)
                )
            )
        );
        b.Pair(
            "gastrocnemius",
            "腓肠肌",
            "Gastrocnemius",
            "腓肠肌以内、外侧两个头起自股骨内、外侧髁，向下移行为跟腱止于跟骨结节，能屈踝关节。",
            // The medial head is the larger and reaches lower; both swell behind the leg's upper third.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.025f, 0.022f, 0.007f],
                    V(0.082f, 0.49f, -0.035f),
                    V(0.086f, 0.4f, -0.062f),
                    V(0.094f, 0.3f, -0.056f),
                    V(0.1f, 0.21f, -0.045f)
                ),
                Tube(
                    [0.01f, 0.022f, 0.018f, 0.007f],
                    V(0.118f, 0.49f, -0.035f),
                    V(0.116f, 0.405f, -0.058f),
                    V(0.108f, 0.32f, -0.052f),
                    V(0.1f, 0.21f, -0.045f)
                ),
                Tube(
                    [0.007f, 0.005f, 0.006f],
                    V(0.1f, 0.2f, -0.042f),
                    V(0.1f, 0.1f, -0.047f),
                    V(0.103f, 0.035f, -0.068f)
                )
            )
        );
        b.Pair(
            "soleus",
            "比目鱼肌",
            "Soleus",
            "比目鱼肌位于腓肠肌深面，形似比目鱼，与腓肠肌合称小腿三头肌。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.01f, 0.022f, 0.018f, 0.008f],
                    V(0.118f, 0.44f, -0.03f),
                    V(0.104f, 0.33f, -0.038f),
                    V(0.1f, 0.22f, -0.036f),
                    V(0.1f, 0.15f, -0.042f)
                ),
                // Broader than the gastrocnemius, so that it shows on both sides below the bellies.
                [Ell(V(0.103f, 0.28f, -0.038f), V(0.03f, 0.08f, 0.016f))]
            )
        );
        b.Cell = 0.0065f;
        b.Pair(
            "fibularis_longus",
            "腓骨长肌",
            "Fibularis longus",
            "腓骨长肌位于小腿外侧，起自腓骨外侧面，其腱经外踝后方绕至足底，能使足跖屈和外翻。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.008f, 0.013f, 0.009f, 0.004f, 0.004f],
                    V(0.134f, 0.43f, -0.012f),
                    V(0.138f, 0.33f, -0.01f),
                    V(0.134f, 0.2f, -0.018f),
                    V(0.132f, 0.09f, -0.028f),
                    V(0.13f, 0.05f, -0.015f)
                )
            )
        );
        b.Pair(
            "tibialis_anterior",
            "胫骨前肌",
            "Tibialis anterior",
            "胫骨前肌位于小腿前外侧，紧贴胫骨外侧面，能使足背屈和内翻。",
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.008f, 0.013f, 0.01f, 0.004f, 0.004f],
                    V(0.115f, 0.44f, 0.012f),
                    V(0.116f, 0.34f, 0.02f),
                    V(0.11f, 0.22f, 0.018f),
                    V(0.095f, 0.09f, 0.02f),
                    V(0.09f, 0.035f, 0.052f)
                )
            )
        );
        b.Pair(
            "gracilis",
            "股薄肌",
            "Gracilis",
            "股薄肌位于大腿内侧最浅层，起自耻骨下支，止于胫骨上端内侧面，能使髋关节内收、屈膝关节。",
            // A long thin strap down the inner thigh, behind the sartorius at the knee.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.007f, 0.01f, 0.009f, 0.007f, 0.005f, 0.004f],
                    V(0.02f, 0.852f, 0.03f),
                    V(0.042f, 0.77f, 0.012f),
                    V(0.056f, 0.66f, -0.008f),
                    V(0.064f, 0.56f, -0.02f),
                    V(0.07f, 0.49f, -0.024f),
                    V(0.083f, 0.428f, 0.004f)
                )
            )
        );
    }

    /// <summary>
    /// The gluteus maximus' fibres, top to bottom: from the back of the iliac crest, the sacrum and the coccyx down and
    /// out over the buttock to the iliotibial tract and the femur's gluteal tuberosity.
    /// </summary>
    private static readonly Vector3[][] GluteusMaximus =
    [
        [
            V(0.052f, 0.962f, -0.074f),
            V(0.081f, 0.931f, -0.088f),
            Stands(0.111f, 0.901f, -0.078f),
            Stands(0.135f, 0.875f, -0.048f),
            Stands(0.15f, 0.86f, -0.02f),
        ],
        [
            V(0.042f, 0.937f, -0.082f),
            V(0.074f, 0.908f, -0.099f),
            Stands(0.106f, 0.88f, -0.087f),
            Stands(0.133f, 0.856f, -0.052f),
            Stands(0.149f, 0.842f, -0.019f),
        ],
        [
            V(0.035f, 0.913f, -0.089f),
            V(0.068f, 0.886f, -0.107f),
            Stands(0.102f, 0.86f, -0.094f),
            Stands(0.129f, 0.837f, -0.055f),
            Stands(0.146f, 0.824f, -0.018f),
        ],
        [
            V(0.031f, 0.892f, -0.093f),
            V(0.064f, 0.866f, -0.11f),
            Stands(0.096f, 0.84f, -0.096f),
            Stands(0.124f, 0.819f, -0.056f),
            Stands(0.14f, 0.806f, -0.02f),
        ],
        [
            V(0.028f, 0.871f, -0.091f),
            V(0.058f, 0.846f, -0.106f),
            Stands(0.089f, 0.822f, -0.092f),
            Stands(0.115f, 0.801f, -0.055f),
            Stands(0.13f, 0.789f, -0.021f),
        ],
        [
            V(0.024f, 0.85f, -0.086f),
            V(0.052f, 0.827f, -0.097f),
            Stands(0.08f, 0.803f, -0.084f),
            Stands(0.104f, 0.784f, -0.052f),
            Stands(0.118f, 0.772f, -0.022f),
        ],
    ];

    /// <summary>The gluteus medius' fibres, front to back: a fan from under the iliac crest to the greater trochanter.</summary>
    private static readonly Vector3[][] GluteusMedius =
    [
        [V(0.128f, 0.966f, 0.034f), V(0.142f, 0.93f, 0.016f), Stands(0.137f, 0.894f, 0.0f)],
        [V(0.14f, 0.984f, 0.006f), V(0.15f, 0.94f, -0.002f), Stands(0.139f, 0.893f, -0.006f)],
        [V(0.118f, 0.99f, -0.03f), V(0.138f, 0.94f, -0.03f), Stands(0.137f, 0.892f, -0.012f)],
        [V(0.09f, 0.958f, -0.056f), V(0.122f, 0.926f, -0.05f), Stands(0.133f, 0.89f, -0.016f)],
    ];

    /// <summary>
    /// The adductor magnus' fibres, front to back, drawn on the upright limb: from the ischiopubic ramus and the
    /// ischial tuberosity out to the linea aspera down the femur's back, the last down to the adductor tubercle.
    /// </summary>
    private static readonly Vector3[][] AdductorMagnus =
    [
        [V(0.03f, 0.84f, 0.024f), V(0.07f, 0.8f, 0.0f), V(0.112f, 0.78f, -0.014f)],
        [V(0.04f, 0.826f, 0.004f), V(0.075f, 0.73f, -0.014f), V(0.108f, 0.68f, -0.016f)],
        [V(0.05f, 0.816f, -0.015f), V(0.078f, 0.68f, -0.026f), V(0.104f, 0.58f, -0.016f)],
        [V(0.055f, 0.815f, -0.025f), V(0.07f, 0.66f, -0.036f), V(0.068f, 0.52f, -0.012f)],
    ];

    private static Vector3 Stands(float x, float y, float z) => LowerLimb.At(V(x, y, z));
}

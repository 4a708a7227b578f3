using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The large superficial muscles and the diaphragm, laid along their origins and insertions.</summary>
internal static partial class Muscles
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
        // The top row ends on the acromion's medial margin, not over the shelf, which would push it out past the
        // shoulder.
        [V(0.004f, 1.415f, -0.08f), V(0.05f, 1.4f, -0.088f), V(0.11f, 1.393f, -0.078f), V(0.158f, 1.4f, -0.06f)],
        [V(0.004f, 1.355f, -0.1f), V(0.05f, 1.357f, -0.106f), V(0.1f, 1.364f, -0.104f), V(0.15f, 1.377f, -0.075f)],
        [
            V(0.004f, 1.305f, -0.112f),
            V(0.045f, 1.318f, -0.115f),
            V(0.085f, 1.333f, -0.113f),
            V(0.118f, 1.352f, -0.103f),
        ],
        [V(0.004f, 1.215f, -0.12f), V(0.03f, 1.258f, -0.12f), V(0.06f, 1.3f, -0.118f), V(0.09f, 1.342f, -0.112f)],
        [V(0.004f, 1.095f, -0.106f), V(0.022f, 1.175f, -0.116f), V(0.046f, 1.258f, -0.118f), V(0.068f, 1.33f, -0.114f)],
    ];

    /// <summary>
    /// The latissimus dorsi's fibres, top to bottom: from the lower six thoracic spines, the thoracolumbar fascia over
    /// the lumbar spines and the back of the iliac crest, up and out over the lowest ribs, converging under the arm on
    /// the humerus' front. Its fleshy part's lower border runs from the upper lumbar spines obliquely down and out
    /// over the erector spinae, which shows through the fascia below it, to the crest, and from the crest up and out.
    /// </summary>
    private static readonly Vector3[][] LatissimusDorsi =
    [
        [
            V(0.004f, 1.228f, -0.122f),
            V(0.06f, 1.212f, -0.12f),
            V(0.11f, 1.232f, -0.1f),
            V(0.148f, 1.27f, -0.064f),
            V(0.17f, 1.315f, 0),
        ],
        [
            V(0.004f, 1.14f, -0.11f),
            V(0.07f, 1.145f, -0.115f),
            V(0.125f, 1.18f, -0.087f),
            V(0.152f, 1.255f, -0.058f),
            V(0.173f, 1.31f, 0.002f),
        ],
        [
            V(0.004f, 1.05f, -0.1f),
            V(0.075f, 1.075f, -0.1f),
            V(0.125f, 1.13f, -0.075f),
            V(0.153f, 1.238f, -0.054f),
            V(0.176f, 1.305f, 0.004f),
        ],
        [
            V(0.006f, 1.0f, -0.104f),
            V(0.07f, 1.03f, -0.098f),
            V(0.12f, 1.09f, -0.07f),
            V(0.152f, 1.225f, -0.052f),
            V(0.178f, 1.302f, 0.005f),
        ],
        // The lateral border, from the crest's back up and out over the lowest ribs to the armpit: the fan's edge.
        [
            V(0.066f, 0.966f, -0.07f),
            V(0.09f, 0.985f, -0.058f),
            V(0.112f, 1.06f, -0.053f),
            V(0.15f, 1.2f, -0.05f),
            V(0.179f, 1.3f, 0.006f),
        ],
    ];

    /// <summary>Thin where it arises, thicker as it gathers towards the arm.</summary>
    private static readonly float[] LatissimusRadii = [0.005f, 0.005f, 0.0052f, 0.0055f, 0.006f];

    /// <summary>
    /// The serratus anterior's digitations from the side of the upper eight ribs back round the chest, under the scapula,
    /// to its medial border, top to bottom; the latissimus overlaps the lowest.
    /// </summary>
    private static readonly Vector3[][] SerratusAnterior =
    [
        [V(0.125f, 1.3f, 0.03f), V(0.136f, 1.31f, -0.02f), V(0.118f, 1.33f, -0.07f), V(0.075f, 1.35f, -0.094f)],
        [V(0.134f, 1.255f, 0.04f), V(0.142f, 1.27f, -0.015f), V(0.125f, 1.29f, -0.07f), V(0.082f, 1.3f, -0.093f)],
        [V(0.136f, 1.21f, 0.042f), V(0.145f, 1.23f, -0.02f), V(0.13f, 1.25f, -0.068f), V(0.088f, 1.25f, -0.092f)],
        [V(0.137f, 1.165f, 0.04f), V(0.146f, 1.185f, -0.025f), V(0.132f, 1.21f, -0.07f), V(0.094f, 1.215f, -0.09f)],
    ];

    /// <summary>
    /// The pectoralis major's origin, from the clavicle's inner half round the sternum to the sixth cartilage and the
    /// sheath.
    /// </summary>
    private static readonly Vector3[] PectoralOrigin =
    [
        V(0.088f, 1.385f, 0.073f),
        V(0.05f, 1.374f, 0.078f),
        V(0.026f, 1.36f, 0.08f),
        V(0.018f, 1.33f, 0.09f),
        V(0.018f, 1.29f, 0.095f),
        V(0.02f, 1.25f, 0.099f),
        V(0.028f, 1.215f, 0.1f),
        V(0.058f, 1.198f, 0.097f),
        V(0.088f, 1.19f, 0.09f),
    ];

    /// <summary>
    /// Thin at its origin, thickening as its fibres gather towards the arm into a thick tendon at the humerus: the
    /// front of the armpit is the muscle's thickest part.
    /// </summary>
    private static readonly float[] PectoralRadii = [0.0045f, 0.0075f, 0.0095f, 0.0085f];

    /// <summary>Across the fan, the lowest fibres, which roll under the rest into the armpit's fold, are the fullest.</summary>
    private static readonly float[] PectoralThickness = [0.85f, 0.95f, 1, 1.08f, 1.18f];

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
        [V(0.062f, 1.314f, -0.11f), V(0.1f, 1.326f, -0.11f), V(0.15f, 1.334f, -0.075f), V(0.183f, 1.348f, -0.03f)],
        [V(0.064f, 1.28f, -0.11f), V(0.11f, 1.298f, -0.106f), V(0.152f, 1.325f, -0.07f), V(0.184f, 1.34f, -0.03f)],
        [V(0.078f, 1.218f, -0.106f), V(0.115f, 1.262f, -0.1f), V(0.152f, 1.31f, -0.066f), V(0.182f, 1.33f, -0.032f)],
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
    /// then the sheet is eased over what it is laid on, in `passes` rounds, filling the dips between bones and never
    /// sinking into them; then in `relaxed` rounds more evened out both ways, so that it runs smooth over the bones'
    /// knobs too, sinking a little into them.
    /// </summary>
    private static void Lay(
        Func<Vector3, float> wall,
        Vector3[][] grid,
        Func<int, float?> off,
        int passes,
        int relaxed = 0
    )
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
        for (var pass = 0; pass < passes + relaxed; pass++)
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
                var mean = count == 0 ? floor : (sum + lift[k, s]) / (count + 1);
                // The origin stays on its bone.
                next[k, s] =
                    pass < passes ? Math.Max(floor, mean)
                    : s == 0 ? lift[k, s]
                    : mean;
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
    /// eased on curves along the fibres and across them, and as thick along each as `radii` says, times what
    /// `thickness` says across them from the first fibre to the last. Given a wall, the sheet is laid on it up to
    /// `laidTo` of the way along its fibres, and runs free beyond; `eased` rounds smooth it over the bones' knobs.
    /// </summary>
    private static Shape Sheet(
        Vector3[][] fibres,
        float[] radii,
        int along = 8,
        int across = 2,
        Func<Vector3, float>? wall = null,
        float laidTo = 1,
        float[]? thickness = null,
        int eased = 3,
        float bundled = 0,
        int relaxed = 0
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
            Lay(
                wall,
                grid,
                s => s <= laidTo * along * (1 + 1e-4f) ? Along(radii, s / (float)along) + Gap : null,
                eased,
                relaxed
            );
        float Thick(float k) => thickness is null ? 1 : Along(thickness, k / (m - 1));
        var plates = new List<Shape>();
        for (var k = 0; k + 1 < m; k++)
        for (var s = 0; s < along; s++)
        {
            var r = Along(radii, (s + 0.5f) / along) * Thick(k + 0.5f) * (1 - bundled);
            plates.Add(Plate(grid[k][s], grid[k][s + 1], grid[k + 1][s + 1], r));
            plates.Add(Plate(grid[k][s], grid[k + 1][s + 1], grid[k + 1][s], r));
        }
        var sheet = new Blend(plates, 0.002f);
        if (bundled == 0)
            return sheet;
        // A coarse muscle's bundles: a round belly along each drawn fibre on a thinner sheet, so that its face is
        // ridged along its fibres.
        var bellies = Enumerable
            .Range(0, fibres.Length)
            .SelectMany(f =>
                Tube(
                    [.. Enumerable.Range(0, along + 1).Select(s => Along(radii, s / (float)along) * Thick(f * across))],
                    grid[f * across]
                )
            );
        return new Blend([sheet, .. bellies], 0.004f);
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
            return best + V(0, 0, 0.0085f);
        }
        var rectus = AbdominalWall.Rectus;
        var (inner, middle, outer) = (At(rectus[0]), At(rectus[1]), At(rectus[2]));
        // It stops short of the linea alba, which it does not cross.
        return new Blend(Tube(0.004f, inner + V(0.014f, 0, 0), middle, outer + V(0.01f, 0, 0)), 0.001f);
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

    /// <summary>The humerus' axis from below its head to the elbow.</summary>
    private static readonly Vector3[] Arm =
    [
        V(0.19f, 1.27f, -0.008f),
        V(0.197f, 1.22f, -0.006f),
        V(0.204f, 1.17f, -0.004f),
        V(0.211f, 1.12f, -0.002f),
        V(0.218f, 1.09f, 0.002f),
    ];

    /// <summary>The humerus' axis from its neck down to the olecranon behind the elbow.</summary>
    private static readonly Vector3[] Elbow =
    [
        V(0.183f, 1.3f, -0.012f),
        V(0.19f, 1.25f, -0.01f),
        V(0.198f, 1.2f, -0.008f),
        V(0.205f, 1.15f, -0.008f),
        V(0.208f, 1.11f, -0.016f),
        V(0.205f, 1.094f, -0.027f),
    ];

    /// <summary>
    /// A muscle that wraps its bones: a round belly along each of its fibres, swelling and tapering as `radii` says, on
    /// a thin sheet between them that keeps the mass whole. Round bellies keep the skin drawn close over them smooth,
    /// where a sheet's thickness would step at each of its plates. A tight blend of their own keeps the many bellies from
    /// swelling where they meet.
    /// </summary>
    private static Shape[] Mass(Vector3[][] fibres, float[] radii) =>
        [
            new Blend(
                [
                    Sheet(fibres, [0.0045f], 10, 2),
                    .. fibres.SelectMany(f =>
                        Shapes.Tube.Smooth(f, [.. f.Select((_, i) => Along(radii, i / (f.Length - 1f)))])
                    ),
                ],
                0.008f
            ),
        ];

    /// <summary>How far the forearm's flexors and extensors spread round it, down to their tendons at the wrist.</summary>
    private static readonly float[] Tapered = [1, 1, 0.95f, 0.75f, 0.5f, 0.4f];

    /// <summary>The forearm's axis between radius and ulna, from the elbow to the wrist.</summary>
    private static readonly Vector3[] Forearm =
    [
        V(0.216f, 1.09f, -0.004f),
        V(0.224f, 1.04f, -0.003f),
        V(0.232f, 0.98f, -0.001f),
        V(0.241f, 0.92f, 0.001f),
        V(0.25f, 0.87f, 0.003f),
        V(0.258f, 0.838f, 0.004f),
    ];

    /// <summary>
    /// Fibres round a limb's axis, evenly from `from` to `to` degrees (0 in front, 90 out to the side), each as far
    /// from the axis as `reach` says at each point: a muscle that wraps its bones as a mass, not a cord. `wide` stretches
    /// the section across the limb, `span` narrows the spread where the fibres gather into tendons.
    /// </summary>
    private static Vector3[][] Around(
        Vector3[] axis,
        float[] reach,
        float from,
        float to,
        int count,
        float wide = 1,
        float[]? span = null
    )
    {
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(k =>
                {
                    var u = k / Math.Max(count - 1f, 1) - 0.5f;
                    return axis.Select(
                            (_, i) =>
                            {
                                var a = (from + to) / 2 + u * (to - from) * (span?[i] ?? 1);
                                return Round(axis, i, reach[i], a, wide);
                            }
                        )
                        .ToArray();
                }),
        ];
    }

    /// <summary>The point `reach` out from the limb's axis at its `i`th point, `degrees` round from its front.</summary>
    private static Vector3 Round(Vector3[] axis, int i, float reach, float degrees, float wide)
    {
        var a = degrees * MathF.PI / 180;
        var d = Vector3.Normalize(axis[Math.Min(i + 1, axis.Length - 1)] - axis[Math.Max(i - 1, 0)]);
        var front = Vector3.Normalize(V(0, 0, 1) - d * d.Z);
        var side = Vector3.Cross(front, d);
        return axis[i] + reach * (MathF.Cos(a) * front + MathF.Sin(a) * wide * side);
    }

    /// <summary>
    /// Fibres that all arise from a common tendon on an epicondyle, a centimetre across, and then run on as drawn.
    /// </summary>
    private static Vector3[][] Fan(Vector3 origin, Vector3[][] fibres) =>
        [
            .. fibres.Select(
                (f, k) => (Vector3[])[origin + V(0, 0.01f * (k / Math.Max(fibres.Length - 1f, 1) - 0.5f), 0), .. f[1..]]
            ),
        ];

    public static void Add(BodyBuilder b)
    {
        b.System = "肌肉系统";
        b.Tissue = Tissue.Muscle;
        b.Color = Palette.Muscle;
        b.Cell = 0.0085f;
        b.K = 0.02f;

        b.Group = "头颈肌";
        b.Pair(
            "sternocleidomastoid",
            "胸锁乳突肌",
            "Sternocleidomastoid",
            "胸锁乳突肌起自胸骨柄和锁骨内侧端，止于颞骨乳突，一侧收缩使头向同侧倾斜、面转向对侧。",
            Sternocleidomastoid(false)
        );
        // The masseter is thinner than the neck's muscles: a finer grid keeps it whole wherever the grid falls.
        b.Cell = 0.004f;
        b.Pair(
            "masseter",
            "咬肌",
            "Masseter",
            "咬肌起自颧弓，止于下颌角外面，收缩时上提下颌骨，咬紧牙时可在面部摸到。",
            [Masseter(false)]
        );

        b.Group = "躯干肌";
        b.Cell = 0.0065f;
        // Two columns in the groove beside the spines: the longissimus and spinalis, with the multifidus under them,
        // filling it from the spines out and from the laminae back to the fascia; the iliocostalis out over the ribs'
        // angles. Thickest over the loins, thinner up the chest.
        var erector = new Blend(
            [
                .. Tube(
                    [0.01f, 0.018f, 0.019f, 0.017f, 0.012f, 0.009f, 0.006f],
                    V(0.02f, 0.915f, -0.075f),
                    V(0.028f, 0.98f, -0.072f),
                    V(0.029f, 1.06f, -0.074f),
                    V(0.028f, 1.14f, -0.09f),
                    V(0.032f, 1.24f, -0.097f),
                    V(0.026f, 1.32f, -0.09f),
                    V(0.02f, 1.4f, -0.07f)
                ),
                .. Tube(
                    [0.01f, 0.014f, 0.012f, 0.009f, 0.007f, 0.006f, 0.004f],
                    V(0.05f, 0.95f, -0.066f),
                    V(0.056f, 1.02f, -0.07f),
                    V(0.06f, 1.1f, -0.084f),
                    V(0.062f, 1.18f, -0.108f),
                    V(0.057f, 1.26f, -0.116f),
                    V(0.047f, 1.33f, -0.108f),
                    V(0.036f, 1.39f, -0.085f)
                ),
            ],
            b.K
        );
        // The flat muscles lie on the chest wall and the back's deep muscles, so their sheets are laid onto them.
        var wall = Wall([.. b.Parts.Where(OnTheWall).Select(p => p.Shape), erector]);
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
                        .. Tube(0.0035f, [.. Trapezius.Select(f => f[0] with { X = 0.0035f })]),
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
        b.Cell = 0.0062f;
        b.Pair(
            "latissimus_dorsi",
            "背阔肌",
            "Latissimus dorsi",
            "背阔肌是全身最大的扁肌，位于背下部和胸侧部，使肱骨内收、旋内和后伸。",
            // One broad sheet from the spines, the crest and the lowest ribs, over the shoulder blade's lower angle,
            // converging on the arm and twisting under it to the front of the humerus: the armpit's back fold.
            // Its lowest fibres thin to the border that rises from the crest to the arm, so that it ends on the
            // loins without a ledge.
            [Sheet(LatissimusDorsi, LatissimusRadii, 12, 3, wall, 0.5f, [1, 1, 1, 0.85f, 0.8f])]
        );
        // A broad smooth column: a coarse grid draws it.
        b.Cell = 0.012f;
        b.Pair(
            "erector_spinae",
            "竖脊肌",
            "Erector spinae",
            "竖脊肌纵列于脊柱两侧的沟内，起自骶骨背面和髂嵴后部，向上止于椎骨、肋骨和颞骨乳突，能使脊柱后伸。",
            [erector]
        );
        b.Cell = 0.006f;
        b.Pair(
            "serratus_anterior",
            "前锯肌",
            "Serratus anterior",
            "前锯肌以数个肌齿起自上8或9个肋骨外面，经肩胛骨前方止于肩胛骨内侧缘，能拉肩胛骨向前并使其紧贴胸廓。",
            [Sheet(SerratusAnterior, [0.0065f])]
        );
        b.Cell = 0.006f;
        b.Pair(
            "pectoralis_major",
            "胸大肌",
            "Pectoralis major",
            "胸大肌位于胸前壁浅层，呈扇形，止于肱骨大结节嵴，使肩关节内收、旋内和前屈。",
            // A fan from the clavicle's inner half, the sternum and the upper costal cartilages, thick over the chest,
            // converging on the humerus; its lower border crosses to the arm free of the chest: the armpit's front
            // fold.
            [Sheet(Pectoral(wall), PectoralRadii, 10, 2, wall, 0.34f, PectoralThickness)]
        );
        b.Cell = 0.0072f;
        b.Pair(
            "rectus_abdominis",
            "腹直肌",
            "Rectus abdominis",
            "腹直肌位于腹前壁正中线两侧，被3至4条腱划分成多个肌腹，能使脊柱前屈。",
            [
                // A strap, broad above and narrow at the pubis, its bellies parted by three tendinous intersections.
                new Blend(
                    [Sheet(AbdominalWall.Rectus, [0.006f, 0.0065f, 0.0065f, 0.0065f, 0.005f], 10)],
                    b.K,
                    [.. new[] { 1.155f, 1.075f, 1.0f }.Select(Intersection)]
                ),
            ]
        );
        // The man's on his crest; the woman's, on her wider one, after her pelvis.
        b.Sex = Sex.Male;
        ExternalOblique(b, false, wall);
        b.Sex = Sex.Both;
        b.Cell = Diaphragm.Cell;
        b.K = 0.012f;
        b.One(
            "diaphragm",
            "膈",
            "Diaphragm",
            "膈是分隔胸腔和腹腔的穹窿形扁肌，收缩时穹窿下降，是最主要的呼吸肌。",
            [Diaphragm.Build()]
        );
        b.Lensed(Diaphragm.RimLens);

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
        // Round bellies on a coarse grid: what the arm gains in mass it pays for in cells.
        b.Cell = 0.008f;
        b.Pair(
            "biceps_brachii",
            "肱二头肌",
            "Biceps brachii",
            "肱二头肌位于上臂前面，有长、短两个头，止于桡骨粗隆，能屈肘关节并使前臂旋后。",
            // The long head's tendon from above the glenoid over the humerus' head down its groove, the short head
            // from the coracoid; each swells into its own belly, side by side down the front of the arm, and the two
            // join above the elbow in a tendon that dips into the elbow's hollow to the radius' tuberosity.
            Tube(
                [0.0045f, 0.0045f, 0.006f],
                V(0.176f, 1.352f, 0.004f),
                V(0.192f, 1.31f, 0.018f),
                V(0.2f, 1.268f, 0.026f)
            ),
            Tube(
                [0.0045f, 0.005f, 0.007f],
                V(0.145f, 1.352f, 0.024f),
                V(0.165f, 1.305f, 0.036f),
                V(0.18f, 1.265f, 0.04f)
            ),
            Tube(
                [0.009f, 0.014f, 0.015f, 0.011f, 0.005f],
                Around(Arm, [0.03f, 0.033f, 0.034f, 0.028f, 0.014f], 25, 25, 1)[0]
            ),
            Tube(
                [0.009f, 0.014f, 0.015f, 0.011f, 0.005f],
                Around(Arm, [0.03f, 0.033f, 0.034f, 0.028f, 0.014f], -30, -30, 1)[0]
            ),
            Tube(
                [0.0055f, 0.0045f, 0.004f],
                V(0.222f, 1.09f, 0.02f),
                V(0.226f, 1.068f, 0.015f),
                V(0.221f, 1.043f, 0.011f)
            )
        );
        b.Pair(
            "triceps_brachii",
            "肱三头肌",
            "Triceps brachii",
            "肱三头肌位于上臂后面，有三个头，以共同的腱止于尺骨鹰嘴，能伸肘关节。",
            // The lateral and medial heads wrap the humerus' back, the long head comes down between them from below the
            // glenoid; they fill the back of the arm and meet on a broad flat tendon over its lower third, to the
            // olecranon.
            Mass(
                Around(Elbow, [0.022f, 0.028f, 0.029f, 0.024f, 0.014f, 0.004f], 95, 250, 5, 0.85f),
                [0.006f, 0.01f, 0.011f, 0.008f, 0.005f, 0.004f]
            ),
            Tube(
                [0.005f, 0.01f, 0.012f],
                V(0.158f, 1.332f, -0.044f),
                V(0.172f, 1.29f, -0.05f),
                V(0.186f, 1.24f, -0.046f)
            )
        );
        b.Cell = 0.008f;
        b.Pair(
            "brachioradialis",
            "肱桡肌",
            "Brachioradialis",
            "肱桡肌位于前臂前外侧，起自肱骨外上髁上方，止于桡骨茎突，能屈肘关节。",
            // From the lateral supracondylar ridge, bulging at the elbow's outer side, a flat belly along the forearm's
            // radial border that gives way at its middle to a long tendon to the radius' styloid process.
            Mass(
                [
                    .. Around(Forearm, [0.03f, 0.034f, 0.03f, 0.024f, 0.021f, 0.02f], 50, 95, 2, 0.9f)
                        .Select(
                            (f, k) =>
                                (Vector3[])
                                    [
                                        V(0.226f, 1.17f - 0.012f * k, -0.008f),
                                        .. f[..^1],
                                        V(0.272f, 0.845f, 0.004f + 0.008f * k),
                                    ]
                        ),
                ],
                [0.006f, 0.011f, 0.011f, 0.007f, 0.005f, 0.005f, 0.005f]
            )
        );
        b.Pair(
            "flexor_digitorum_superficialis",
            "指浅屈肌",
            "Flexor digitorum superficialis",
            "指浅屈肌位于前臂前面，起自肱骨内上髁和桡、尺骨前面，四条腱止于第2至第5指的中节指骨，能屈腕和屈指。",
            // Drawn here as the cone of all the forearm's flexors from the medial epicondyle, broad below the elbow and
            // tapering to the tendons at the wrist, which the skin is drawn over; it is parted into them after the table.
            Mass(Fan(V(0.19f, 1.085f, 0.004f), Around(Forearm, FlexorReach, -95, 50, 4, 0.9f, Tapered)), FlexorBed)
        );
        b.Pair(
            "extensor_digitorum",
            "指伸肌",
            "Extensor digitorum",
            "指伸肌位于前臂后面，起自肱骨外上髁，四条腱经手背止于第2至第5指，能伸指和伸腕。",
            // Drawn here as the cone of all the forearm's extensors from the lateral epicondyle, tapering to the
            // tendons at the back of the wrist, which the skin is drawn over; it is parted into them after the table.
            Mass(
                Fan(V(0.236f, 1.088f, -0.008f), Around(Forearm, ExtensorReach, 105, 235, 4, 0.9f, Tapered)),
                ExtensorBed
            )
        );

        b.Cell = 0.0065f;
        b.Group = "下肢肌";
        b.K = 0.02f;
        b.Sex = Sex.Male;
        Glutei(b, false);
        b.Sex = Sex.Both;
        // The thigh's and the leg's muscles are drawn on the limb upright and stand with it. Their round bellies are
        // thick enough for coarse grids, which pay for the woman's own.
        b.Cell = 0.009f;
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
        b.Cell = 0.008f;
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
        b.Cell = 0.0085f;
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
        b.Cell = 0.0075f;
        b.Pair(
            "sartorius",
            "缝匠肌",
            "Sartorius",
            "缝匠肌是全身最长的肌，起自髂前上棘，斜向内下止于胫骨上端内侧面。",
            // A strap from the anterior superior iliac spine across the front of the thigh, behind the medial condyle.
            // It arises between where the man's spine and the woman's, further out, stand, and meets both.
            LowerLimb.Stood(
                b.K,
                Tube(
                    [0.006f, 0.0085f, 0.009f, 0.0085f, 0.008f, 0.0065f, 0.005f, 0.0045f],
                    V(0.122f, 0.956f, 0.054f),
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
        b.Cell = 0.0085f;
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
        b.Cell = 0.007f;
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
            // The medial head is the larger and reaches lower; both swell behind the leg's upper third, side by side
            // with a shallow groove between them.
            LowerLimb.Stood(
                b.K,
                [
                    new Blend(
                        [
                            .. Tube(
                                [0.01f, 0.023f, 0.02f, 0.008f],
                                V(0.08f, 0.49f, -0.035f),
                                V(0.082f, 0.4f, -0.062f),
                                V(0.09f, 0.3f, -0.056f),
                                V(0.095f, 0.22f, -0.049f)
                            ),
                            .. Tube(
                                [0.01f, 0.02f, 0.016f, 0.007f],
                                V(0.12f, 0.49f, -0.035f),
                                V(0.12f, 0.405f, -0.057f),
                                V(0.112f, 0.32f, -0.052f),
                                V(0.105f, 0.24f, -0.049f)
                            ),
                        ],
                        0.012f
                    ),
                ],
                // Both heads run into the calcaneal tendon, a flat band narrowest above the ankle, which the soleus
                // joins from in front and which spreads a little on the calcaneus' back.
                [
                    Sheet(
                        [
                            [
                                V(0.086f, 0.235f, -0.05f),
                                V(0.094f, 0.15f, -0.047f),
                                V(0.097f, 0.09f, -0.049f),
                                V(0.096f, 0.042f, -0.066f),
                            ],
                            [
                                V(0.114f, 0.235f, -0.05f),
                                V(0.106f, 0.15f, -0.047f),
                                V(0.104f, 0.09f, -0.049f),
                                V(0.11f, 0.042f, -0.066f),
                            ],
                        ],
                        [0.0065f, 0.005f, 0.005f, 0.0055f],
                        6,
                        1
                    ),
                ]
            )
        );
        b.Cell = 0.0075f;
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
                // Radii change gently from point to point, each eased to a stop there: no beads along the belly.
                Tube(
                    [0.007f, 0.0095f, 0.0105f, 0.0095f, 0.007f, 0.0045f, 0.0035f, 0.0035f],
                    V(0.134f, 0.43f, -0.012f),
                    V(0.137f, 0.38f, -0.011f),
                    V(0.138f, 0.32f, -0.011f),
                    V(0.136f, 0.26f, -0.014f),
                    V(0.134f, 0.19f, -0.02f),
                    // Its tendon behind the lateral malleolus, then forward under it along the calcaneus.
                    V(0.128f, 0.09f, -0.034f),
                    V(0.126f, 0.062f, -0.035f),
                    V(0.127f, 0.038f, -0.012f)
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
                // Fleshy down the upper two thirds of the shaft, then a tendon over the ankle; eased like the fibularis.
                Tube(
                    [0.008f, 0.011f, 0.0125f, 0.0115f, 0.0085f, 0.0055f, 0.0042f, 0.0038f, 0.0035f],
                    V(0.115f, 0.44f, 0.012f),
                    V(0.116f, 0.39f, 0.017f),
                    V(0.114f, 0.33f, 0.02f),
                    V(0.109f, 0.27f, 0.02f),
                    V(0.104f, 0.21f, 0.019f),
                    V(0.099f, 0.15f, 0.019f),
                    V(0.096f, 0.095f, 0.021f),
                    V(0.093f, 0.06f, 0.032f),
                    V(0.09f, 0.035f, 0.052f)
                )
            )
        );
        b.Cell = 0.0075f;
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
    /// The parts added after the rest of the table, so that no earlier part changes its id: the rhomboids under the
    /// trapezius, the teres major, the woman's glutei on her own wider pelvis and her slimmer limb muscles.
    /// </summary>
    public static void AddAfter(BodyBuilder b)
    {
        b.System = "肌肉系统";
        b.Tissue = Tissue.Muscle;
        b.Color = Palette.Muscle;
        b.Child = "";
        b.K = 0.02f;
        b.Group = "躯干肌";
        b.Cell = 0.0055f;
        b.Pair(
            "rhomboid",
            "菱形肌",
            "Rhomboid",
            "菱形肌位于斜方肌深面，起自第6、7颈椎和第1至4胸椎棘突，止于肩胛骨内侧缘，能使肩胛骨向脊柱靠拢并上提。",
            // A flat sheet from the spines down and out to the shoulder blade's medial border, just under the
            // trapezius, which leaves its lower corner bare beside the blade.
            [Sheet(Rhomboid, [0.0045f], 6, 2, Sunk(BackWall(b), 0.004f))]
        );
        b.Sex = Sex.Female;
        ExternalOblique(
            b,
            true,
            Wall([
                .. b
                    .Parts.Where(p => p.Group is "胸廓" or "椎骨" || p.Name.StartsWith("hip_bone_f"))
                    .Select(p => p.Shape),
                Part(b, "erector_spinae_l"),
            ])
        );
        b.Sex = Sex.Both;
        b.Group = "上肢肌";
        b.Cell = 0.0065f;
        b.Pair(
            "teres_major",
            "大圆肌",
            "Teres major",
            "大圆肌起自肩胛骨下角背面，肌束向外上方，经肱三头肌长头前方止于肱骨小结节嵴，能使肩关节内收、旋内和后伸。",
            // A thick strap from the shoulder blade's lower angle up and out along its lateral border, under the
            // latissimus' upper edge, to the humerus' front: the lower edge of the armpit's back wall.
            [Sheet(TeresMajor, [0.006f, 0.009f, 0.008f, 0.005f], 8, 2)]
        );
        b.Group = "下肢肌";
        b.Sex = Sex.Female;
        Glutei(b, true);
        b.Sex = Sex.Both;
        foreach (var (name, core, bed, coarser) in Slimmer)
            b.Her(name, s => new Thinned(s, core, bed, HerThickness), coarser);
    }

    /// <summary>
    /// How deep the woman's bulkier muscles stand over their bones, as a share of the man's: some two thirds of his
    /// cross-section.
    /// </summary>
    private const float HerThickness = 0.82f;

    /// <summary>
    /// The muscles that shape the man's shoulders, arms, thighs and calves, which the woman has slimmer, each with the
    /// line it is thinned towards and how far round that line it is left as it is: the bone it wraps, and where the
    /// line runs on down a tendon, the tendon; and how much coarser her grid is than his, where his is finer than her
    /// muscle needs.
    /// </summary>
    private static readonly (string Name, Vector3[] Core, float Bed, float Coarser)[] Slimmer =
    [
        ("deltoid", [V(0.178f, 1.35f, -0.012f), V(0.207f, 1.15f, -0.002f)], 0.026f, 1.12f),
        ("biceps_brachii", [V(0.16f, 1.35f, 0.015f), .. Arm], 0.013f, 1),
        (
            "quadriceps_femoris",
            [
                .. new[]
                {
                    V(0.122f, 0.86f, 0),
                    V(0.115f, 0.75f, 0.01f),
                    V(0.105f, 0.6f, 0.008f),
                    V(0.1f, 0.515f, 0),
                    V(0.101f, 0.47f, 0.03f),
                    V(0.101f, 0.43f, 0.03f),
                }.Select(LowerLimb.At),
            ],
            0.016f,
            1
        ),
        (
            "gastrocnemius",
            [
                .. new[]
                {
                    V(0.1f, 0.48f, -0.025f),
                    V(0.1f, 0.3f, -0.03f),
                    V(0.097f, 0.15f, -0.047f),
                    V(0.097f, 0.09f, -0.049f),
                    V(0.096f, 0.042f, -0.066f),
                }.Select(LowerLimb.At),
            ],
            0.015f,
            1
        ),
    ];

    /// <summary>
    /// The left sternocleidomastoid: from the mastoid down and forward across the neck, parting below into the sternal
    /// head on the manubrium and the clavicular head on the clavicle's inner third. The woman's is slimmer and runs
    /// nearer the midline, for her narrower neck.
    /// </summary>
    public static Shape[] Sternocleidomastoid(bool female) =>
        female
            ?
            [
                .. Tube(
                    [0.0052f, 0.0078f, 0.0058f],
                    V(0.048f, 1.535f, -0.017f),
                    V(0.0315f, 1.45f, 0.019f),
                    V(0.018f, 1.379f, 0.069f)
                ),
                .. Tube([0.0068f, 0.005f], V(0.034f, 1.445f, 0.021f), V(0.042f, 1.384f, 0.067f)),
            ]
            :
            [
                .. Tube(
                    [0.006f, 0.01f, 0.007f],
                    V(0.05f, 1.535f, -0.018f),
                    V(0.036f, 1.45f, 0.02f),
                    V(0.02f, 1.378f, 0.07f)
                ),
                .. Tube([0.0085f, 0.006f], V(0.038f, 1.445f, 0.022f), V(0.046f, 1.384f, 0.068f)),
            ];

    /// <summary>
    /// The left masseter, a thick rounded quadrilateral over the ramus's outer face: from the zygomatic arch's lower
    /// border down and back to the angle and the lower ramus, a lens in section, thickest in its middle, where the
    /// woman's is thinner.
    /// </summary>
    private static Shape Masseter(bool female)
    {
        var (arch, archBack) = (V(0.06f, 1.543f, 0.042f), V(0.061f, 1.543f, 0.004f));
        // Hers stops a little higher on the angle, under her jaw line cut close there.
        var low = female ? 0.0025f : 0;
        var (angle, ramus) = (V(0.052f, 1.475f + low, -0.002f + low), V(0.0505f, 1.4745f + low, 0.028f));
        // The belly follows the fibres down and back, its top out under the arch and its foot in on the angle.
        var belly = female
            ? Ell(V(0.0556f, 1.51f, 0.018f), V(0.0068f, 0.019f, 0.0105f), 8, 0, -8)
            : Ell(V(0.0575f, 1.51f, 0.018f), V(0.007f, 0.022f, 0.011f), 8, 0, -8);
        // The edges thin to some 6 mm, as thick as the grid keeps whole.
        const float edge = 0.003f;
        return new Blend([Plate(arch, archBack, angle, edge), Plate(arch, angle, ramus, edge), belly], 0.0035f);
    }

    /// <summary>
    /// The tensor fasciae latae of each sex, on that sex's anterior superior spine; added after the table, so that no
    /// earlier part changes its id.
    /// </summary>
    public static void AddTensorFasciaeLatae(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "下肢肌");
        // A flat belly a centimetre and a half thick, on a grid as coarse as that allows.
        b.Cell = 0.0075f;
        foreach (var (sex, f) in new[] { (Sex.Male, ""), (Sex.Female, "_f") })
        {
            b.Sex = sex;
            b.Pair(
                "tensor_fasciae_latae" + f,
                "阔筋膜张肌",
                "Tensor fasciae latae",
                "阔筋膜张肌位于大腿上部前外侧，起自髂前上棘，肌腹包于阔筋膜两层之间，向下移行为髂胫束，止于胫骨外侧髁，能紧张阔筋膜并屈髋关节。",
                [HipMuscles.TensorFasciaeLatae(sex == Sex.Female)]
            );
        }
        b.Sex = Sex.Both;
    }

    /// <summary>
    /// The woman's own neck and jaw muscles, after the table so that no part's id moves. Her skin is drawn over her
    /// sternocleidomastoid before these are added, from the same shape.
    /// </summary>
    public static void AddHerNeckAndJaw(BodyBuilder b)
    {
        b.Her("sternocleidomastoid", _ => new Blend(Sternocleidomastoid(true), 0.02f), 1.04f);
        b.Her("masseter", _ => Masseter(true));
    }

    /// <summary>
    /// The external oblique of one sex: one sheet round the flank, laid on the ribs where it arises, fleshy at the
    /// side and thinning to its aponeurosis over the rectus' edge and down to the inguinal ligament.
    /// </summary>
    private static void ExternalOblique(BodyBuilder b, bool female, Func<Vector3, float> wall)
    {
        b.Group = "躯干肌";
        b.Cell = 0.0085f;
        b.Pair(
            female ? "external_oblique_f" : "external_oblique",
            "腹外斜肌",
            "External oblique",
            "腹外斜肌是腹前外侧壁最浅层的扁肌，肌纤维由外上斜向内下，下缘增厚形成腹股沟韧带。",
            [
                Sheet(
                    AbdominalWall.ExternalOblique(female),
                    [0.0065f, 0.007f, 0.007f, 0.0065f, 0.0065f],
                    8,
                    2,
                    wall,
                    0.3f
                ),
            ]
        );
    }

    /// <summary>
    /// The two flat muscles under each external oblique, for each sex under that sex's own: the internal oblique, then
    /// the transversus, each a thinner sheet parted from the one over it by a fascial plane and ending on the rectus'
    /// edge, where their aponeuroses go on as its sheath. Added after the table, so that no earlier part's id moves.
    /// </summary>
    public static void AddDeepWall(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "躯干肌");
        b.K = 0.02f;
        foreach (var (sex, f) in new[] { (Sex.Male, ""), (Sex.Female, "_f") })
        {
            b.Sex = sex;
            var (external, hip) = (Part(b, "external_oblique" + f + "_l"), Part(b, "hip_bone" + f + "_l"));
            // Sheets about a centimetre thick, on grids as coarse as keeps them whole; hers the larger.
            b.Cell = sex == Sex.Female ? 0.0068f : 0.0065f;
            // Each sheet is laid behind the one over it, and trimmed clear of it where its curves bulge between
            // their points: the fascial plane between them stays open.
            var internalOblique = new Blend(
                [
                    Sheet(
                        AbdominalWall.Deep(sex == Sex.Female, false, external, hip, 0.0052f),
                        [0.0052f, 0.0054f, 0.0052f, 0.005f],
                        16,
                        1
                    ),
                ],
                0.002f,
                [external.Grown(Cleared)],
                0.002f
            );
            b.Pair(
                "internal_oblique" + f,
                "腹内斜肌",
                "Internal oblique",
                "腹内斜肌位于腹外斜肌深面，起自胸腰筋膜、髂嵴和腹股沟韧带外侧半，肌纤维由外下斜向内上，止于下位肋骨，并以腱膜参与构成腹直肌鞘，止于白线。",
                [internalOblique]
            );
            b.Cell = sex == Sex.Female ? 0.0068f : 0.0066f;
            b.Pair(
                "transversus_abdominis" + f,
                "腹横肌",
                "Transversus abdominis",
                "腹横肌位于腹内斜肌深面，起自下位肋软骨内面、胸腰筋膜、髂嵴和腹股沟韧带外侧部，肌纤维横行向内，以腱膜经腹直肌后方止于白线。",
                [
                    Sheet(
                        AbdominalWall.Deep(sex == Sex.Female, true, internalOblique, hip, 0.005f),
                        [0.005f, 0.0052f, 0.005f, 0.0045f],
                        16,
                        1
                    ),
                ]
            );
        }
        b.Sex = Sex.Both;
    }

    /// <summary>How far a deeper flat muscle is kept clear of the one over it.</summary>
    private const float Cleared = 0.0025f;

    /// <summary>The teres major's upper and lower edges, from the shoulder blade's lower angle to the humerus.</summary>
    private static readonly Vector3[][] TeresMajor =
    [
        [V(0.093f, 1.226f, -0.122f), V(0.132f, 1.262f, -0.092f), V(0.16f, 1.297f, -0.046f), V(0.178f, 1.312f, -0.006f)],
        [
            V(0.085f, 1.204f, -0.119f),
            V(0.127f, 1.243f, -0.088f),
            V(0.157f, 1.285f, -0.044f),
            V(0.176f, 1.305f, -0.004f),
        ],
    ];

    /// <summary>The rhomboids' fibres from the lowest cervical and upper thoracic spines to the medial border, top to bottom.</summary>
    private static readonly Vector3[][] Rhomboid =
    [
        [V(0.004f, 1.395f, -0.085f), V(0.035f, 1.38f, -0.095f), V(0.062f, 1.355f, -0.102f)],
        [V(0.004f, 1.35f, -0.1f), V(0.038f, 1.332f, -0.108f), V(0.058f, 1.31f, -0.11f)],
        [V(0.004f, 1.305f, -0.112f), V(0.04f, 1.285f, -0.116f), V(0.066f, 1.255f, -0.114f)],
        [V(0.004f, 1.262f, -0.12f), V(0.042f, 1.235f, -0.12f), V(0.077f, 1.205f, -0.114f)],
    ];

    private static Func<Vector3, float> BackWall(BodyBuilder b) =>
        Wall([
            .. b.Parts.Where(p => OnTheWall(p) && p.Sex != Sex.Female).Select(p => p.Shape),
            Part(b, "erector_spinae_l"),
        ]);

    /// <summary>A wall that a sheet laid on it sinks into by this much, so that the sheet laid over it covers it.</summary>
    private static Func<Vector3, float> Sunk(Func<Vector3, float> wall, float by) => p => wall(p) + by;

    private static Shape Part(BodyBuilder b, string name) => b.Parts.First(p => p.Name == name).Shape;

    /// <summary>
    /// The glutei of one sex on that sex's hip bone: the medius laid on the ilium's outer face under the crest, the
    /// maximus laid over it, the sacrum and the top of the thigh, so that the buttock is a thick sheet on the bone.
    /// </summary>
    private static void Glutei(BodyBuilder b, bool female)
    {
        var f = female ? "_f" : "";
        // Thick sheets: a coarse grid keeps them whole, though fine enough for their thinner borders.
        var cell = b.Cell;
        b.Cell = 0.0075f;
        var femur = b.Parts.Last(p => p.Name.StartsWith("femur") && p.Name.EndsWith("_l") && p.Sex != Opposite(female));
        Shape[] bones = [Part(b, "hip_bone" + f + "_l"), Part(b, "sacrum"), Part(b, "coccyx"), femur.Shape];
        // The fan converges on a flat tendon on the greater trochanter's outer face, under the maximus' upper fibres.
        var fan = Flared(GluteusMedius, female);
        foreach (var fibre in fan)
            fibre[^1] = Onto(femur.Shape, fibre[^1], 0.001f);
        var medius = Sheet(fan, [0.004f, 0.011f, 0.003f], 6, 2, Wall(bones), 1, null, 8);
        // The lowest fibres run free of what they lie on to end on the femur's gluteal tuberosity itself.
        var maximus = Flared(GluteusMaximus, female);
        foreach (var fibre in maximus[^2..])
            fibre[^1] = Onto(femur.Shape, fibre[^1], 0.002f);
        // Two to three centimetres thick over the buttock's middle and a centimetre at its borders, which pays for a
        // coarse grid.
        b.Cell = 0.01f;
        b.Pair(
            "gluteus_maximus" + f,
            "臀大肌",
            "Gluteus maximus",
            "臀大肌是臀部最大的肌，形成臀部的膨隆，能使髋关节后伸和旋外。",
            // A thick quadrilateral sheet, thickest over the middle of the buttock, thinning to its four borders:
            // where it arises along the sacrum and coccyx close to its fellow, where it gives way to the iliotibial
            // tract and the tuberosity, its upper border over the medius and its lower one running down and out across
            // the gluteal fold. Its face is smooth, with no ridge along its bundles, and once laid on the bones and
            // the rotators it is evened out over them, so that neither their knobs nor the creases between them
            // show through.
            [
                Sheet(
                    maximus,
                    [0.009f, 0.0165f, 0.018f, 0.013f, 0.0055f],
                    10,
                    2,
                    Sunk(Wall([.. bones, medius, .. UnderMaximus]), 0.0105f),
                    0.9f,
                    [0.75f, 0.85f, 1, 0.95f, 0.8f, 0.5f],
                    6,
                    0,
                    12
                ),
            ]
        );
        b.Cell = 0.0075f;
        b.Pair(
            "gluteus_medius" + f,
            "臀中肌",
            "Gluteus medius",
            "臀中肌位于臀部外上方，前上部位于皮下，后下部被臀大肌覆盖，止于股骨大转子，能使髋关节外展。",
            [medius]
        );
        b.Cell = cell;
    }

    /// <summary>
    /// What the maximus lies on besides the bones: the small rotators that fill the hollow behind the hip joint, from
    /// the sacrum's side to the greater trochanter, and the hamstrings and the adductor magnus at the top of the
    /// thigh's back, drawn after the glutei.
    /// </summary>
    private static readonly Shape[] UnderMaximus =
    [
        HipMuscles.Rotators,
        LowerLimb.Stood(Ell(V(0.085f, 0.775f, -0.035f), V(0.05f, 0.065f, 0.035f))),
    ];

    /// <summary>The point on a shape's surface nearest to this one, moved out by `off`.</summary>
    public static Vector3 Onto(Shape shape, Vector3 p, float off)
    {
        for (var i = 0; i < 8; i++)
            p -= shape.Gradient(p, 0.0005f) * (shape.Distance(p) - off);
        return p;
    }

    private static Sex Opposite(bool female) => female ? Sex.Male : Sex.Female;

    /// <summary>
    /// The fibres with their origins on the ilium moved to where the woman's wider ilium has them. Her crest lies
    /// lower than the trunk's muscles reach down, so her glutei rise up to its lip to cover it as his trunk muscles
    /// cover his.
    /// </summary>
    private static Vector3[][] Flared((Vector3 At, bool OnIlium)[][] fibres, bool female) =>
        [
            .. fibres.Select(f =>
                f.Select(p => p.OnIlium ? Skeleton.Flared(p.At, female) + V(0, female ? 0.01f : 0, 0) : p.At).ToArray()
            ),
        ];

    /// <summary>
    /// The gluteus maximus' fibres, top to bottom: from the back of the iliac crest, the sacrum and the coccyx down and
    /// out over the buttock, the upper ones to the iliotibial tract over the greater trochanter, the lower ones to the
    /// femur's gluteal tuberosity.
    /// </summary>
    private static readonly (Vector3, bool)[][] GluteusMaximus =
    [
        [
            (V(0.066f, 0.975f, -0.062f), true),
            (V(0.096f, 0.948f, -0.07f), false),
            (V(0.126f, 0.918f, -0.064f), false),
            (Stands(0.15f, 0.882f, -0.028f), false),
            (Stands(0.152f, 0.872f, 0.024f), false),
        ],
        [
            (V(0.036f, 0.948f, -0.08f), true),
            (V(0.076f, 0.922f, -0.088f), false),
            (V(0.11f, 0.893f, -0.088f), false),
            (Stands(0.148f, 0.862f, -0.042f), false),
            (Stands(0.153f, 0.84f, 0.018f), false),
        ],
        [
            (V(0.016f, 0.912f, -0.08f), false),
            (V(0.06f, 0.888f, -0.098f), false),
            (V(0.096f, 0.86f, -0.1f), false),
            (Stands(0.135f, 0.838f, -0.058f), false),
            (Stands(0.153f, 0.81f, 0.006f), false),
        ],
        [
            (V(0.009f, 0.884f, -0.092f), false),
            (V(0.05f, 0.858f, -0.1f), false),
            (V(0.085f, 0.83f, -0.098f), false),
            (Stands(0.124f, 0.81f, -0.064f), false),
            (Stands(0.15f, 0.788f, -0.006f), false),
        ],
        [
            (V(0.007f, 0.856f, -0.088f), false),
            (V(0.042f, 0.828f, -0.092f), false),
            (V(0.074f, 0.8f, -0.088f), false),
            (Stands(0.108f, 0.784f, -0.064f), false),
            (Stands(0.128f, 0.786f, -0.028f), false),
        ],
        [
            (V(0.005f, 0.832f, -0.08f), false),
            (V(0.03f, 0.8f, -0.078f), false),
            (V(0.062f, 0.768f, -0.074f), false),
            (Stands(0.096f, 0.752f, -0.058f), false),
            (Stands(0.118f, 0.754f, -0.03f), false),
        ],
    ];

    /// <summary>
    /// The gluteus medius' fibres, front to back: a fan from the ilium's outer face under the crest to the greater
    /// trochanter.
    /// </summary>
    private static readonly (Vector3, bool)[][] GluteusMedius =
    [
        [(V(0.122f, 0.962f, 0.04f), true), (V(0.14f, 0.93f, 0.02f), true), (Stands(0.15f, 0.889f, 0.006f), false)],
        [(V(0.137f, 0.99f, 0.012f), true), (V(0.152f, 0.94f, 0.002f), true), (Stands(0.153f, 0.889f, -0.002f), false)],
        [
            (V(0.116f, 0.998f, -0.028f), true),
            (V(0.145f, 0.945f, -0.025f), true),
            (Stands(0.152f, 0.893f, -0.01f), false),
        ],
        [
            (V(0.085f, 0.976f, -0.052f), true),
            (V(0.125f, 0.935f, -0.05f), true),
            (Stands(0.148f, 0.892f, -0.016f), false),
        ],
        [(V(0.055f, 0.953f, -0.068f), true), (V(0.1f, 0.92f, -0.065f), true), (Stands(0.142f, 0.89f, -0.02f), false)],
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

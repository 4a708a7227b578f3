using System.Numerics;
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Tests.Sample;

/// <summary>What a learner sees of every part: one whole surface, and nothing showing through what holds it.</summary>
public class SurfaceTests
{
    private const float Allowed = 0.001f;

    /// <summary>
    /// The holes that go right through a part, as anatomy has them; every other part has none. A hole the grid makes
    /// where the shape has none is a fault to mend, not an entry here.
    /// </summary>
    private static readonly Dictionary<string, int> Holes = new()
    {
        // The nasal cavity's passages, from the piriform aperture back through the choanae either side of the vomer,
        // run through the bones round them; the foramen magnum; under each temporal bone's arch, the gap over the
        // mandibular notch.
        ["maxilla"] = 5,
        ["sphenoid"] = 2,
        ["occipital_bone"] = 1,
        ["temporal_bone"] = 1,
        ["iris"] = 1, // the pupil
        // The four pairs of sacral foramina, and the canal from the base down to the hiatus.
        ["sacrum"] = 9,
        ["hip_bone"] = 1, // the obturator foramen
        ["hip_bone_f"] = 1,
        // The cricoid's ring, and the arch the thyroid's laminae and horns make over it.
        ["larynx"] = 2,
        ["larynx_f"] = 2,
    };

    /// <summary>Holes through a part as anatomy has them: a vertebra's canal, else the table; a left part as its twin.</summary>
    private static int HolesOf(string name)
    {
        var side = name.EndsWith("_l") || name.EndsWith("_r") ? name[..^2] : name;
        return name.StartsWith("vertebra_") ? 1 : Holes.GetValueOrDefault(side);
    }

    public static TheoryData<string> Models => new(["human", .. SampleMeshes.Regional.Select(r => r.Model)]);

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_part_is_one_closed_surface_with_the_holes_its_anatomy_has(string model)
    {
        var meshes = model == "human" ? SampleMeshes.Value : SampleMeshes.Regional.Single(r => r.Model == model).Meshes;
        var faults = meshes
            .AsParallel()
            .Select(m => (m.Part.Name, Fault: Fault(m.Mesh, Pieces(m.Part.Name), HolesOf(m.Part.Name))))
            .Where(r => r.Fault is not null)
            .Select(r => $"{r.Name}: {r.Fault}")
            .Order()
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_torn_or_split_mesh_is_told_apart_from_a_whole_one()
    {
        // Two triangles of a tetrahedron missing, the same tetrahedron twice, one face turned over.
        int[] whole = [0, 2, 1, 0, 1, 3, 1, 2, 3, 0, 3, 2];
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        Mesh Make(Vector3[] p, int[] i) => new(p, new Vector3[p.Length], i);
        Assert.Null(Fault(Make(corners, whole)));
        Assert.Contains("open", Fault(Make(corners, whole[..9])));
        Assert.Contains("turned", Fault(Make(corners, [.. whole[..9], 0, 2, 3])));
        Assert.Contains("pieces", Fault(Make([.. corners, .. corners], [.. whole, .. whole.Select(i => i + 4)])));
        Assert.Contains("1 holes", Fault(Torus(), 1, 0));
        Assert.Null(Fault(Torus(), 1, 1));
    }

    /// <summary>A square ring of four by four quads: one hole through it.</summary>
    private static Mesh Torus()
    {
        const int n = 4;
        var p = new Vector3[n * n];
        var ix = new List<int>();
        int At(int i, int j) => i % n * n + j % n;
        for (var i = 0; i < n; i++)
        for (var j = 0; j < n; j++)
        {
            var (a, b) = (i * MathF.Tau / n, j * MathF.Tau / n);
            p[At(i, j)] = new Vector3(
                (2 + MathF.Cos(b)) * MathF.Cos(a),
                MathF.Sin(b),
                (2 + MathF.Cos(b)) * MathF.Sin(a)
            );
            ix.AddRange([At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j), At(i + 1, j + 1), At(i, j + 1)]);
        }
        return new Mesh(p, new Vector3[p.Length], [.. ix]);
    }

    /// <summary>
    /// Between neighbouring fingers the shipped skin is open from the tips down to the webs: no point on the line
    /// midway between two fingers lies inside the mesh.
    /// </summary>
    [Fact]
    public void Each_skin_parts_between_the_fingers_of_both_hands()
    {
        var fingers = Digits.Fingers;
        var joined =
            from m in SampleMeshes.Value
            where m.Part.Name is "skin" or "skin_f"
            from i in Enumerable.Range(0, fingers.Length - 1)
            from t in new[] { 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f }
            let w = Vector3.Lerp(
                (fingers[i].Tip + fingers[i + 1].Tip) / 2,
                (fingers[i].Base + fingers[i + 1].Base) / 2,
                t
            )
            from p in new[] { w, w with { X = -w.X } }
            where Rays.Inside([m.Mesh], p)
            select $"{m.Part.Name} joined at {p}";
        var faults = joined.ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// On the mesh as drawn, a line across from one finger to the next, over their outer halves, leaves the one finger
    /// and enters the other: no bridge of skin joins them. The same for the toes.
    /// </summary>
    [Fact]
    public void Each_finger_and_toe_stands_apart_on_the_mesh()
    {
        var joined = SampleMeshes
            .Value.Where(m => m.Part.Name.StartsWith("skin"))
            .SelectMany(m =>
                from digits in new[] { Digits.Fingers, Digits.Toes }
                from side in new[] { 1f, -1f }
                from i in Enumerable.Range(0, digits.Length - 1)
                from t in new[] { 0.65f, 0.8f, 0.95f }
                let a = Along(digits[i], t, side)
                let b = Along(digits[i + 1], t, side)
                where Rays.CrossingsBetween(m.Mesh, a, b) < 2
                select $"{m.Part.Name} joined between {a} and {b}"
            )
            .ToList();
        Assert.True(joined.Count == 0, string.Join("\n", joined));
    }

    /// <summary>
    /// Below the armpit's folds the arm hangs clear of the flank, and the forearm of the hip, on the mesh as drawn: a
    /// line from inside the trunk out to the middle of the arm leaves the skin before it enters the arm.
    /// </summary>
    [Fact]
    public void The_arms_hang_free_of_the_flanks_and_the_hips()
    {
        // The middle of the left arm from below the armpit down to above the wrist, between its bones.
        (float Y, float X)[] arm = [(1.14f, 0.209f), (1.06f, 0.22f), (0.98f, 0.232f), (0.9f, 0.245f)];
        var joined = (
            from m in SampleMeshes.Value
            where m.Part.Name is "skin" or "skin_f"
            from a in arm
            from z in new[] { -0.02f, 0.0003f, 0.02f }
            from side in new[] { 1f, -1f }
            let trunk = new Vector3(side * 0.1f, a.Y + 0.0007f, z)
            where Rays.CrossingsBetween(m.Mesh, trunk, trunk with { X = side * a.X }) < 2
            select $"{m.Part.Name} joins the arm to the trunk at height {a.Y}, depth {z}, side {side}"
        ).ToList();
        Assert.True(joined.Count == 0, string.Join("\n", joined));
    }

    /// <summary>
    /// Each fingertip is a round pad, not a cone: on the mesh as drawn, four millimetres short of its end a finger is
    /// still most of its width at its middle.
    /// </summary>
    [Fact]
    public void Each_fingertip_is_a_round_pad()
    {
        var pointed = (
            from m in SampleMeshes.Value
            where m.Part.Name is "skin" or "skin_f"
            from f in Digits.Fingers
            let along = Vector3.Normalize(f.Tip - f.Base)
            let beyond = f.Tip + along * 0.03f + new Vector3(0.0003f, 0, 0.0007f)
            let end = beyond - along * Rays.First(m.Mesh, beyond, -along)
            let tip = Width(m.Mesh, end - along * 0.004f)
            let middle = Width(m.Mesh, Vector3.Lerp(f.Base, f.Tip, 0.5f) + new Vector3(0, 0.0003f, 0.0007f))
            where !(tip > 0.75f * middle)
            select $"{m.Part.Name}: the finger to {f.Tip} is {tip * 1000:F1} mm wide by its end, {middle * 1000:F1} mm at its middle"
        ).ToList();
        Assert.True(pointed.Count == 0, string.Join("\n", pointed));
    }

    /// <summary>A finger's width across the hand at a point within it, short of its neighbours.</summary>
    private static float Width(Mesh mesh, Vector3 at)
    {
        const float off = 0.0105f;
        return 2 * off
            - Rays.First(mesh, at - Vector3.UnitX * off, Vector3.UnitX)
            - Rays.First(mesh, at + Vector3.UnitX * off, -Vector3.UnitX);
    }

    [Fact]
    public void A_bridge_between_two_fingers_is_seen_on_the_mesh()
    {
        var apart = new Blend([Ball(V(-0.02f, 0, 0), 0.01f), Ball(V(0.02f, 0, 0), 0.01f)], 0.001f);
        var bridged = new Blend([apart, Ell(V(0, 0, 0), V(0.02f, 0.003f, 0.004f))], 0.001f);
        // Off the grid's planes, so that no crossing falls on an edge two triangles share.
        var (a, b) = (V(-0.02f, 0.0007f, 0.0003f), V(0.02f, 0.0007f, 0.0003f));
        Assert.Equal(2, Rays.CrossingsBetween(SurfaceNets.Build(apart, 0.004f), a, b));
        Assert.Equal(0, Rays.CrossingsBetween(SurfaceNets.Build(bridged, 0.004f), a, b));
    }

    private static Vector3 Along((Vector3 Base, Vector3 Tip) digit, float t, float side)
    {
        var p = Vector3.Lerp(digit.Base, digit.Tip, t);
        return p with { X = p.X * side };
    }

    /// <summary>
    /// Holder → the parts it holds, by name; a holder may be made of several parts. A solid holder (the skin) has
    /// every point of its parts inside it, short of a margin; a hollow one (the skull, the ribs) closes round them.
    /// </summary>
    public static TheoryData<string, string[], string[], bool, float> Holders =>
        new()
        {
            {
                "skull",
                CraniumTests.Bones,
                [
                    "cerebral_hemisphere_l",
                    "cerebral_hemisphere_r",
                    "cerebellum",
                    "brainstem",
                    .. new[] { "eyeball", "iris", "pupil" }.SelectMany(e => new[] { e + "_l", e + "_r" }),
                ],
                true,
                Allowed
            },
            {
                "chest",
                // The diaphragm is the chest's floor: a heart or lung sunk into the abdomen crosses it.
                [.. Names(p => p.Group == "胸廓" || p.Name.StartsWith("vertebra_t") || p.Name == "diaphragm")],
                ["heart", "lung_l", "lung_r"],
                true,
                Allowed
            },
            { "male skin", ["skin"], [.. Names(Beneath(Sex.Male, false))], false, Allowed },
            { "female skin", ["skin_f"], [.. Names(Beneath(Sex.Female, false))], false, Allowed },
            // Muscles lie under the skin's whole thickness, so none shows through it.
            { "male skin over muscles", ["skin"], [.. Names(Beneath(Sex.Male, true))], false, -Allowed },
            { "female skin over muscles", ["skin_f"], [.. Names(Beneath(Sex.Female, true))], false, -Allowed },
            // Over the skull and the jaw the skin is thin, and a bone's edge standing at it shows as a white point.
            { "male skin over the head's bones", ["skin"], [.. Names(HeadBone(Sex.Male))], false, -Allowed },
            { "female skin over the head's bones", ["skin_f"], [.. Names(HeadBone(Sex.Female))], false, -Allowed },
        };

    [Theory]
    [MemberData(nameof(Holders))]
    public void No_part_pierces_what_holds_it(
        string holder,
        string[] container,
        string[] held,
        bool hollow,
        float allowed
    )
    {
        Assert.NotEmpty(container);
        var parts = SampleBody.Parts.Where(p => container.Contains(p.Name)).Select(p => p.Shape).ToArray();
        float Wall(Vector3 q) => parts.Min(s => s.Distance(q));
        // The whole body and each regional model that shows the holder, each on its own grid.
        var models = SampleMeshes.Regional.Prepend((Model: "human", Meshes: SampleMeshes.Value));
        var faults = (
            from model in models
            let walls = model.Meshes.Where(m => container.Contains(m.Part.Name)).Select(m => m.Mesh).ToArray()
            // A regional model may show the holder without all its parts (the chest without the spine behind it).
            where walls.Length > 0
            let drawn = hollow ? null : new DrawnSurface(walls[0])
            from m in model.Meshes.Where(m => held.Contains(m.Part.Name))
            select (model.Model, m.Part.Name, m.Mesh, Walls: walls, Drawn: drawn)
        )
            .AsParallel()
            .Select(m =>
                hollow && Enclosed(m.Mesh, m.Walls) is var e && e < Around
                    ? $"{m.Model} {m.Name} outside the {holder}: it closes round {e:P0} of it"
                : Depth(m.Mesh, Wall, hollow) is var d && d > allowed
                    ? d > 0 ? $"{m.Model} {m.Name} {d * 1000:F1} mm through the {holder}"
                        : $"{m.Model} {m.Name} within {-d * 1000:F1} mm of the outside of the {holder}"
                : m.Drawn is { } skin && DrawnDepth(m.Mesh, Wall, skin, allowed) is var s && s > allowed
                    ? $"{m.Model} {m.Name} {s * 1000:F1} mm {(s > 0 ? "through" : "short of the outside of")} the drawn {holder}"
                : null
            )
            .Where(f => f is not null)
            .ToList();
        Assert.Equal(held.Length, SampleMeshes.Value.Count(m => held.Contains(m.Part.Name)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A hollow holder closes round most of what it holds: its openings and gaps are the rest.</summary>
    private const float Around = 1 / 3f;

    /// <summary>The share of directions from the part's middle in which the holder's mesh is met.</summary>
    private static float Enclosed(Mesh mesh, Mesh[] walls)
    {
        var directions = Rays.Sphere(64);
        return directions.Count(d => Rays.Meets(walls, Middle(mesh), d)) / (float)directions.Length;
    }

    private static Vector3 Middle(Mesh mesh) =>
        mesh.Positions.Aggregate(Vector3.Zero, (a, p) => a + p) / mesh.Positions.Length;

    /// <summary>
    /// How far the part reaches through the wall: out of a solid holder, or across a hollow one on the way out from
    /// the part's middle, though its openings may be crossed.
    /// </summary>
    private static float Depth(Mesh mesh, Func<Vector3, float> wall, bool hollow)
    {
        if (!hollow)
            return mesh.Positions.Max(wall);
        var middle = Middle(mesh);
        var worst = 0f;
        foreach (var v in mesh.Positions)
        {
            var length = Vector3.Distance(middle, v);
            // Steps as long as the wall is far, which the distance allows.
            for (var t = 0f; t < length; )
            {
                var d = wall(Vector3.Lerp(middle, v, t / length));
                if (d < 0)
                {
                    worst = Math.Max(worst, length - t);
                    break;
                }
                t += Math.Max(d, 0.0005f);
            }
        }
        return worst;
    }

    /// <summary>
    /// The same against the holder's triangles, which a coarse grid draws a little inside its shape at tips and
    /// edges: how far the vertices near the holder's surface reach out of what the learner sees.
    /// </summary>
    private static float DrawnDepth(Mesh mesh, Func<Vector3, float> wall, DrawnSurface drawn, float allowed) =>
        mesh
            .Positions.Where(v => wall(v) > allowed - 0.003f)
            .Select(v => drawn.Distance(v) ?? wall(v))
            .DefaultIfEmpty(float.NegativeInfinity)
            .Max();

    /// <summary>
    /// The phalanges are one part a hand or foot, but five separate digits; a region's discs one part, a disc between
    /// each two bodies.
    /// </summary>
    private static int Pieces(string name) =>
        name switch
        {
            _ when name.StartsWith("phalanges_") => 5,
            // The scalp's hair and the two eyebrows.
            "hair" or "hair_f" => 3,
            "cervical_intervertebral_discs" => 6,
            "thoracic_intervertebral_discs" => 12,
            "lumbar_intervertebral_discs" => 5,
            _ => 1,
        };

    private static string? Fault(Mesh mesh, int expected = 1, int holes = 0)
    {
        var ix = mesh.Indices;
        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < ix.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var key = (ix[t + e], ix[t + (e + 1) % 3]);
            directed[key] = directed.GetValueOrDefault(key) + 1;
        }
        var open = directed.Keys.Count(k => !directed.ContainsKey((k.Item2, k.Item1)));
        var turned = directed.Values.Count(n => n > 1);
        if (open > 0 || turned > 0)
            return $"{open} open edges, {turned} edges turned the same way twice";
        var root = Enumerable.Range(0, mesh.Positions.Length).ToArray();
        int Find(int i) => root[i] == i ? i : root[i] = Find(root[i]);
        for (var t = 0; t < ix.Length; t += 3)
        {
            root[Find(ix[t + 1])] = Find(ix[t]);
            root[Find(ix[t + 2])] = Find(ix[t]);
        }
        var pieces = ix.Select(Find).Distinct().ToList();
        if (pieces.Count != expected)
        {
            // Where each piece lies, smallest first: a stray one is told by its place.
            var where = ix.Distinct()
                .GroupBy(Find)
                .OrderBy(g => g.Count())
                .Select(g => $"{g.Count()} vertices about {Centre(g.Select(i => mesh.Positions[i]))}");
            return $"{pieces.Count} pieces: {string.Join("; ", where)}";
        }
        // Each closed piece has vertices − edges + faces = 2, less 2 for every hole through it.
        var euler = ix.Distinct().Count() - directed.Count / 2 + ix.Length / 3;
        var found = pieces.Count - euler / 2;
        return found == holes ? null : $"{found} holes through it, {holes} in its anatomy";
    }

    private static Vector3 Centre(IEnumerable<Vector3> points)
    {
        var (sum, n) = (Vector3.Zero, 0);
        foreach (var p in points)
            (sum, n) = (sum + p, n + 1);
        return sum / n;
    }

    /// <summary>
    /// One sex's muscles, or all else of it under its skin but the hair over it and the eyes, bare between the lids;
    /// the skull holds those. The man's skin is drawn over his penis and round his testes.
    /// </summary>
    private static Func<Part, bool> Beneath(Sex sex, bool muscles) =>
        p =>
            p.Tissue != Tissue.Skin
            && p.Sex != Opposite(sex)
            && p.Tissue == Tissue.Muscle == muscles
            && p.Group != "视器";

    /// <summary>One sex's bones of the skull and the jaw, and the teeth, all above the neck.</summary>
    private static Func<Part, bool> HeadBone(Sex sex) =>
        p => p.Tissue == Tissue.Bone && p.Sex != Opposite(sex) && p.Shape.Bounds.Min.Y > 1.4f;

    private static Sex Opposite(Sex sex) => sex == Sex.Male ? Sex.Female : Sex.Male;

    private static IEnumerable<string> Names(Func<Part, bool> which) =>
        SampleBody.Parts.Where(which).Select(p => p.Name).Distinct();
}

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

    [Fact]
    public void Every_part_is_one_closed_surface()
    {
        var faults = SampleMeshes
            .Value.AsParallel()
            .Select(m => (m.Part.Name, Fault: Fault(m.Mesh, Pieces(m.Part.Name))))
            .Where(r => r.Fault is not null)
            .Select(r => $"{r.Name}: {r.Fault}")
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
    }

    /// <summary>
    /// On the mesh as drawn, a line across from one finger to the next, over their outer halves, leaves the one finger
    /// and enters the other: no bridge of skin joins them. The same for the toes.
    /// </summary>
    [Fact]
    public void Each_skin_parts_between_the_fingers_of_both_hands()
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
                where Crossings(m.Mesh, a, b) < 2
                select $"{m.Part.Name} joined between {a} and {b}"
            )
            .ToList();
        Assert.True(joined.Count == 0, string.Join("\n", joined));
    }

    [Fact]
    public void A_bridge_between_two_fingers_is_seen_on_the_mesh()
    {
        var apart = new Blend([Ball(V(-0.02f, 0, 0), 0.01f), Ball(V(0.02f, 0, 0), 0.01f)], 0.001f);
        var bridged = new Blend([apart, Ell(V(0, 0, 0), V(0.02f, 0.003f, 0.004f))], 0.001f);
        // Off the grid's planes, so that no crossing falls on an edge two triangles share.
        var (a, b) = (V(-0.02f, 0.0007f, 0.0003f), V(0.02f, 0.0007f, 0.0003f));
        Assert.Equal(2, Crossings(SurfaceNets.Build(apart, 0.004f), a, b));
        Assert.Equal(0, Crossings(SurfaceNets.Build(bridged, 0.004f), a, b));
    }

    private static Vector3 Along((Vector3 Base, Vector3 Tip) digit, float t, float side)
    {
        var p = Vector3.Lerp(digit.Base, digit.Tip, t);
        return p with { X = p.X * side };
    }

    /// <summary>How often the segment passes through the mesh's triangles.</summary>
    private static int Crossings(Mesh mesh, Vector3 a, Vector3 b)
    {
        var (pos, ix) = (mesh.Positions, mesh.Indices);
        var d = b - a;
        var count = 0;
        for (var k = 0; k < ix.Length; k += 3)
        {
            var (p0, p1, p2) = (pos[ix[k]], pos[ix[k + 1]], pos[ix[k + 2]]);
            var (e1, e2) = (p1 - p0, p2 - p0);
            var h = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, h);
            if (Math.Abs(det) < 1e-14f)
                continue;
            var s = a - p0;
            var u = Vector3.Dot(s, h) / det;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(d, q) / det;
            var w = Vector3.Dot(e2, q) / det;
            if (u >= 0 && v >= 0 && u + v <= 1 && w >= 0 && w <= 1)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Container → the parts it holds, by name; a container may be made of several parts. The skins are solid, the
    /// skull and the chest hollow.
    /// </summary>
    public static TheoryData<string, string[], string[]> Holders =>
        new()
        {
            {
                "skull",
                ["skull"],
                ["cerebral_hemisphere_l", "cerebral_hemisphere_r", "cerebellum", "brainstem", "eyeball_l", "eyeball_r"]
            },
            {
                "chest",
                [.. Names(p => p.Group == "胸廓" || p.Name.StartsWith("vertebra_t"))],
                ["heart", "lung_l", "lung_r"]
            },
            { "male skin", [.. Names(IsSkin(Sex.Male))], [.. Names(Beneath(Sex.Male))] },
            { "female skin", [.. Names(IsSkin(Sex.Female))], [.. Names(Beneath(Sex.Female))] },
        };

    [Theory]
    [MemberData(nameof(Holders))]
    public void No_part_pierces_what_holds_it(string holder, string[] container, string[] held)
    {
        Assert.NotEmpty(container);
        var parts = SampleBody.Parts.Where(p => container.Contains(p.Name)).Select(p => p.Shape).ToArray();
        float Wall(Vector3 q) => parts.Min(s => s.Distance(q));
        var pierced = SampleMeshes
            .Value.Where(m => held.Contains(m.Part.Name))
            .AsParallel()
            .Select(m => (m.Part.Name, Depth: Depth(m.Mesh, Wall, holder.EndsWith("skin"))))
            .Where(r => r.Depth > Allowed)
            .Select(r => $"{r.Name} {r.Depth * 1000:F1} mm through the {holder}")
            .ToList();
        Assert.Equal(held.Length, SampleMeshes.Value.Count(m => held.Contains(m.Part.Name)));
        Assert.True(pierced.Count == 0, string.Join("\n", pierced));
    }

    /// <summary>
    /// How far the part reaches through the wall. A solid holder (the skin) must have the part inside it, even where
    /// the part's middle falls between its pieces, as between the toes; a hollow one (the skull, the ribs) must not be
    /// crossed on the way out from the part's middle, though its openings may be.
    /// </summary>
    private static float Depth(Mesh mesh, Func<Vector3, float> wall, bool solid)
    {
        var middle = mesh.Positions.Aggregate(Vector3.Zero, (a, p) => a + p) / mesh.Positions.Length;
        var worst = 0f;
        foreach (var v in mesh.Positions)
        {
            if (solid)
            {
                worst = Math.Max(worst, wall(v));
                continue;
            }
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

    /// <summary>The phalanges are one part a hand or foot, but five separate digits.</summary>
    private static int Pieces(string name) => name.StartsWith("phalanges_") ? 5 : 1;

    private static string? Fault(Mesh mesh, int expected = 1)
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
        if (pieces.Count == expected)
            return null;
        // Where each piece lies, smallest first: a stray one is told by its place.
        var where = ix.Distinct()
            .GroupBy(Find)
            .OrderBy(g => g.Count())
            .Select(g => $"{g.Count()} vertices about {Centre(g.Select(i => mesh.Positions[i]))}");
        return $"{pieces.Count} pieces: {string.Join("; ", where)}";
    }

    private static Vector3 Centre(IEnumerable<Vector3> points)
    {
        var (sum, n) = (Vector3.Zero, 0);
        foreach (var p in points)
            (sum, n) = (sum + p, n + 1);
        return sum / n;
    }

    private static Func<Part, bool> IsSkin(Sex sex) => p => p.Tissue == Tissue.Skin && p.Sex != Opposite(sex);

    /// <summary>All of one sex under its skin, but the external genitals, which lie outside the trunk's wall.</summary>
    private static Func<Part, bool> Beneath(Sex sex) =>
        p => p.Tissue != Tissue.Skin && p.Sex != Opposite(sex) && p.Name is not ("penis" or "testis_l" or "testis_r");

    private static Sex Opposite(Sex sex) => sex == Sex.Male ? Sex.Female : Sex.Male;

    private static IEnumerable<string> Names(Func<Part, bool> which) =>
        SampleBody.Parts.Where(which).Select(p => p.Name).Distinct();
}

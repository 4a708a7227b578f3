using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Tests.Sample;

/// <summary>The wrist's eight and the ankle's seven short bones, each a part a learner picks by itself.</summary>
public class ShortBoneTests
{
    private static readonly string[] Carpals =
    [
        "scaphoid",
        "lunate",
        "triquetrum",
        "pisiform",
        "trapezium",
        "trapezoid",
        "capitate",
        "hamate",
    ];

    private static readonly string[] Tarsals =
    [
        "talus",
        "calcaneus",
        "navicular",
        "cuboid",
        "medial_cuneiform",
        "intermediate_cuneiform",
        "lateral_cuneiform",
    ];

    public static TheoryData<string> Sides => new(["_l", "_r"]);

    /// <summary>
    /// Each bone stands where it does beside its neighbours, on both sides; the right hand and foot mirror the left,
    /// so every comparison across is made outward from the midline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void Each_bone_lies_beside_its_neighbours(string side)
    {
        Vector3 C(string name)
        {
            var c = Centre(Mesh(name + side));
            return c with { X = MathF.Abs(c.X) };
        }
        (string What, bool Holds)[] facts =
        [
            ("scaphoid lateral to lunate", C("scaphoid").X > C("lunate").X + 0.006f),
            ("lunate lateral to triquetrum", C("lunate").X > C("triquetrum").X + 0.006f),
            ("pisiform on the triquetrum's palmar face", C("pisiform").Z > C("triquetrum").Z + 0.005f),
            ("trapezium lateral to trapezoid", C("trapezium").X > C("trapezoid").X + 0.005f),
            ("hamate medial to capitate", C("hamate").X < C("capitate").X - 0.006f),
            ("distal row below the proximal", C("capitate").Y < C("lunate").Y - 0.008f),
            (
                "capitate the largest carpal",
                Carpals.All(n => n == "capitate" || Size(n + side) < Size("capitate" + side))
            ),
            ("talus above calcaneus", C("talus").Y > C("calcaneus").Y + 0.012f),
            ("navicular in front of the talus' head", C("navicular").Z > Mesh("talus" + side).Max(v => v.Z)),
            (
                "cuboid lateral to the navicular and the cuneiforms",
                Tarsals[2..].Skip(2).Concat(["navicular"]).All(n => C("cuboid").X > C(n).X + 0.008f)
            ),
            ("cuboid in front of calcaneus", C("cuboid").Z > Mesh("calcaneus" + side).Max(v => v.Z) - 0.004f),
            (
                "cuneiforms medial to lateral",
                C("medial_cuneiform").X < C("intermediate_cuneiform").X
                    && C("intermediate_cuneiform").X < C("lateral_cuneiform").X
            ),
            ("cuneiforms in front of the navicular", Tarsals[4..].All(n => C(n).Z > C("navicular").Z + 0.008f)),
            (
                "calcaneus the largest tarsal",
                Tarsals.All(n => n == "calcaneus" || Size(n + side) < Size("calcaneus" + side))
            ),
        ];
        var wrong = facts.Where(f => !f.Holds).Select(f => f.What).ToList();
        Assert.True(wrong.Count == 0, "not so: " + string.Join("; ", wrong));
    }

    /// <summary>
    /// No two bones overlap, and neighbours at a joint lie a thin gap apart, not fused and not floating: the nearest
    /// point of one within a few tenths of a millimetre to two and a half of the other. The trapezium meets the
    /// thumb's metacarpal, which stands forward off it, and the metatarsals meet the cuneiforms and the cuboid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void Neighbours_meet_at_thin_gaps_and_none_overlap(string side)
    {
        var faults = new List<string>();
        foreach (var set in new[] { Carpals, Tarsals })
            for (var i = 0; i < set.Length; i++)
            for (var j = i + 1; j < set.Length; j++)
            {
                var (a, b) = (set[i] + side, set[j] + side);
                var inside = Math.Min(Nearest(a, b), Nearest(b, a));
                if (inside < -0.0003f)
                    faults.Add($"{a} and {b} overlap by {-inside * 1000:F1} mm");
            }
        (string A, string B)[] joints =
        [
            ("scaphoid", "lunate"),
            ("lunate", "triquetrum"),
            ("triquetrum", "pisiform"),
            ("trapezium", "trapezoid"),
            ("trapezoid", "capitate"),
            ("capitate", "hamate"),
            ("scaphoid", "trapezium"),
            ("lunate", "capitate"),
            ("triquetrum", "hamate"),
            ("scaphoid", "radius"),
            ("lunate", "radius"),
            ("trapezium", "metacarpals"),
            ("capitate", "metacarpals"),
            ("talus", "calcaneus"),
            ("talus", "navicular"),
            ("navicular", "medial_cuneiform"),
            ("navicular", "intermediate_cuneiform"),
            ("navicular", "lateral_cuneiform"),
            ("medial_cuneiform", "intermediate_cuneiform"),
            ("intermediate_cuneiform", "lateral_cuneiform"),
            ("lateral_cuneiform", "cuboid"),
            ("calcaneus", "cuboid"),
            ("medial_cuneiform", "metatarsals"),
            ("cuboid", "metatarsals"),
        ];
        foreach (var (a, b) in joints)
        {
            var gap = Nearest(a + side, b + side);
            if (gap is < 0.0003f or > 0.0025f)
                faults.Add($"{a} and {b} {gap * 1000:F1} mm apart");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Every one of them lies within the skin of both sexes.</summary>
    [Theory]
    [InlineData("skin")]
    [InlineData("skin_f")]
    public void All_lie_within_the_skin(string skin)
    {
        var s = SampleMeshes.Named(skin).Shape;
        var out_ = Carpals
            .Concat(Tarsals)
            .SelectMany(n => new[] { n + "_l", n + "_r" })
            .Select(n => (n, Out: Mesh(n).Max(v => s.Distance(v))))
            .Where(x => x.Out > -0.0005f)
            .Select(x => $"{x.n} {x.Out * 1000:F1} mm out");
        Assert.Empty(out_);
    }

    private static Vector3[] Mesh(string name) =>
        [.. SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh.Positions];

    private static Vector3 Centre(Vector3[] v) => v.Aggregate(Vector3.Zero, (a, b) => a + b) / v.Length;

    /// <summary>The volume a closed mesh holds.</summary>
    private static float Size(string name)
    {
        var m = SampleMeshes.Value.Single(m => m.Part.Name == name).Mesh;
        var (p, ix) = (m.Positions, m.Indices);
        var sum = 0f;
        for (var t = 0; t < ix.Length; t += 3)
            sum += Vector3.Dot(p[ix[t]], Vector3.Cross(p[ix[t + 1]], p[ix[t + 2]]));
        return MathF.Abs(sum) / 6;
    }

    /// <summary>How far the nearest of a's surface lies outside b: below zero where a reaches into b.</summary>
    private static float Nearest(string a, string b)
    {
        var shape = SampleMeshes.Named(b).Shape;
        var box = shape.Bounds;
        return Mesh(a).Where(v => box.DistanceTo(v) < 0.003f).Select(v => shape.Distance(v)).DefaultIfEmpty(1).Min();
    }
}

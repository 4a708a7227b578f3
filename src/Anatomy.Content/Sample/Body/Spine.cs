using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The vertebral column and the thoracic cage, vertebra by vertebra and rib by rib.</summary>
internal static class Spine
{
    /// <summary>
    /// Height and depth of each vertebral body's centre, C1 to L5: the column's four curves, the neck and the loins bowed
    /// forward, the chest back, about 1.5 to 2 cm each.
    /// </summary>
    public static readonly (float Y, float Z)[] Bodies =
    [
        (1.500f, -0.020f),
        (1.484f, -0.016f),
        (1.466f, -0.013f),
        (1.449f, -0.013f),
        (1.432f, -0.016f),
        (1.415f, -0.021f),
        (1.398f, -0.028f),
        (1.380f, -0.035f),
        (1.360f, -0.042f),
        (1.339f, -0.048f),
        (1.317f, -0.054f),
        (1.294f, -0.058f),
        (1.270f, -0.061f),
        (1.245f, -0.061f),
        (1.219f, -0.059f),
        (1.193f, -0.056f),
        (1.166f, -0.052f),
        (1.138f, -0.047f),
        (1.109f, -0.042f),
        (1.078f, -0.035f),
        (1.044f, -0.028f),
        (1.009f, -0.023f),
        (0.974f, -0.024f),
        (0.939f, -0.032f),
    ];

    private static readonly string[] Numbers = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12"];
    private static readonly string[] Ordinal =
    [
        "第1",
        "第2",
        "第3",
        "第4",
        "第5",
        "第6",
        "第7",
        "第8",
        "第9",
        "第10",
        "第11",
        "第12",
    ];

    /// <summary>The middle of the vertebral canal at a vertebra: where the spinal cord runs.</summary>
    public static Vector3 Canal(int index)
    {
        var (y, z) = Bodies[index];
        var (_, _, rz, c) = Size(index);
        return V(0, y, z - rz - c);
    }

    public static void Add(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Bone;
        b.Color = Palette.Bone;
        b.Cell = 0.0022f;
        b.K = 0.004f;
        b.Group = "椎骨";
        for (var i = 0; i < Bodies.Length; i++)
        {
            var (region, number, info) = i switch
            {
                0 => ("颈椎", 1, "寰椎即第1颈椎，呈环形，没有椎体和棘突，上方承托颅骨。"),
                1 => ("颈椎", 2, "枢椎即第2颈椎，椎体向上伸出齿突，是头部旋转的轴。"),
                6 => ("颈椎", 7, "第7颈椎棘突特别长，低头时在项部可以摸到，是计数椎骨的标志。"),
                < 7 => ("颈椎", i + 1, "颈椎椎体较小，横突上有横突孔，椎动脉从中穿过。"),
                < 19 => ("胸椎", i - 6, "胸椎椎体侧面有肋凹，与肋头相关节，棘突长而斜向后下。"),
                _ => ("腰椎", i - 18, "腰椎椎体是全部椎骨中最大的，棘突宽短，呈板状水平伸向后方。"),
            };
            var (en, letter) = region switch
            {
                "颈椎" => ("cervical", "c"),
                "胸椎" => ("thoracic", "t"),
                _ => ("lumbar", "l"),
            };
            b.Child = region;
            // The neck's slender arches, and the last thoracic's short transverse processes, need the finer grid; the
            // loins' broad arches do with a coarser one.
            b.Cell =
                i < 7 ? 0.0022f
                : i == 18 ? 0.0025f
                : i < 19 ? 0.0028f
                : 0.0032f;
            b.One(
                $"vertebra_{letter}{number}",
                $"{Ordinal[number - 1]}{region}",
                $"{Ordinal2(number)} {en} vertebra",
                info,
                Vertebra(i)
            );
        }
        b.Child = "";
        // Fine enough to keep the sacral foramina open.
        b.Cell = 0.0028f;
        b.OneCarved(
            "sacrum",
            "骶骨",
            "Sacrum",
            "骶骨由5块骶椎融合而成，呈三角形，两侧与髋骨构成骶髂关节。",
            SacralCarves(),
            Sacrum()
        );
        b.Cell = 0.002f;
        b.One("coccyx", "尾骨", "Coccyx", "尾骨由3至4块退化的尾椎融合而成，位于脊柱的最下端。", Coccyx());

        b.Group = "胸廓";
        b.Cell = 0.003f;
        b.K = 0.004f;
        b.OneCarved(
            "sternum",
            "胸骨",
            "Sternum",
            "胸骨位于胸前壁正中，由胸骨柄、胸骨体和剑突三部分组成。",
            SternumNotches(),
            Sternum()
        );
        b.Cell = RibCell;
        for (var i = 0; i < 12; i++)
        {
            var info = i switch
            {
                < 7 => "真肋（第1至第7肋）借肋软骨直接连于胸骨。",
                < 10 => "假肋（第8至第10肋）的肋软骨依次连于上位肋软骨，形成肋弓。",
                _ => "浮肋（第11、12肋）前端游离于腹壁肌层中。",
            };
            b.Pair($"rib_{Numbers[i]}", $"{Ordinal[i]}肋", $"{Ordinal2(i + 1)} rib", info, Rib(i));
        }
    }

    /// <summary>How far a vertebral body reaches out to each side of the midline.</summary>
    public static float BodyHalfWidth(int i) => Size(i).Rx;

    /// <summary>How far a vertebral body reaches forward of its centre.</summary>
    public static float BodyDepth(int i) => Size(i).Rz;

    private static (float Rx, float Ry, float Rz, float Canal) Size(int i) =>
        i switch
        {
            < 7 => (0.012f, 0.0065f, 0.0085f, 0.0075f),
            < 19 => (0.014f + (i - 7) * 0.0006f, 0.0078f + (i - 7) * 0.0003f, 0.012f + (i - 7) * 0.0004f, 0.0065f),
            // The lumbar bodies, the largest, nearly 5 cm across.
            _ => (0.0245f, 0.0125f, 0.016f, 0.0085f),
        };

    /// <summary>How much further forward than its depth about the centre a body reaches: the lumbar ones, some 4 cm deep.</summary>
    private static float Grow(int i) => i >= 19 ? 0.004f : 0;

    /// <summary>The column's long axis at a vertebral body, upward, along the line through its neighbours.</summary>
    private static Vector3 Axis(int i)
    {
        var (y0, z0) = Bodies[Math.Min(i + 1, Bodies.Length - 1)];
        var (y1, z1) = Bodies[Math.Max(i - 1, 0)];
        return Vector3.Normalize(V(0, y1 - y0, z1 - z0));
    }

    /// <summary>The sacral base, tipped forward at the promontory: its centre and the normal of its plate.</summary>
    private static readonly (Vector3 At, Vector3 Up) SacralBase = (
        V(0, 0.917f, -0.032f),
        Vector3.Normalize(V(0, 1, 0.7f))
    );

    /// <summary>
    /// The end plates a disc lies between, the lower face of one body and the upper face of the next, each as a point
    /// and its normal into the disc; the last disc sits on the sacral base.
    /// </summary>
    private static (Vector3 Upper, Vector3 Down, Vector3 Lower, Vector3 Up, float Rx, float Rz) Interspace(int i)
    {
        var (y, z) = Bodies[i];
        var (rx, ry, rz, _) = Size(i);
        var upper = V(0, y, z) - Axis(i) * ry;
        if (i + 1 == Bodies.Length)
            return (upper, -Axis(i), SacralBase.At, SacralBase.Up, rx, rz);
        var (y1, z1) = Bodies[i + 1];
        var (rx1, ry1, rz1, _) = Size(i + 1);
        return (upper, -Axis(i), V(0, y1, z1) + Axis(i + 1) * ry1, Axis(i + 1), (rx + rx1) / 2, (rz + rz1) / 2);
    }

    /// <summary>
    /// The disc under a vertebral body: the space between the two end plates, its rim a little proud of the bodies'
    /// as the annulus bulges, and reaching a little into each plate so that no seam opens between disc and bone.
    /// </summary>
    private static Shape Disc(int i)
    {
        var (upper, down, lower, up, rx, rz) = Interspace(i);
        var grow = (Grow(i) + Grow(Math.Min(i + 1, Bodies.Length - 1))) / 2;
        var middle = (upper + lower) / 2 + V(0, 0, grow);
        return new Clip(
            new Clip(Ell(middle, V(rx * 0.92f, 0.02f, (rz + grow) * 0.92f)), upper - down * 0.0008f, down),
            lower - up * 0.0008f,
            up
        );
    }

    /// <summary>
    /// The intervertebral discs from C2/C3 to L5/S1, one part a region of the column: the cervical down to C7/T1,
    /// the thoracic down to T12/L1, the lumbar down to the lumbosacral disc.
    /// </summary>
    public static void AddDiscs(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Group = "椎间盘";
        b.Child = "";
        b.Tissue = Tissue.Cartilage;
        b.Color = Palette.Cartilage;
        b.K = 0.001f;
        foreach (var (name, ch, en, from, to, cell, info) in DiscRegions)
        {
            b.Cell = cell;
            b.One(name, ch, en, info, [.. Enumerable.Range(from, to - from).Select(Disc)]);
        }
        b.Cell = 0.004f;
    }

    /// <summary>Each region's discs by the index of the body above them, from and short of.</summary>
    private static readonly (
        string Name,
        string Ch,
        string En,
        int From,
        int To,
        float Cell,
        string Info
    )[] DiscRegions =
    [
        (
            "cervical_intervertebral_discs",
            "颈椎间盘",
            "Cervical intervertebral discs",
            1,
            7,
            0.0024f,
            "颈椎间盘位于第2颈椎至第1胸椎的椎体之间，较薄而前厚后薄，与颈曲凸向前相适应。寰椎与枢椎之间没有椎间盘。"
        ),
        (
            "thoracic_intervertebral_discs",
            "胸椎间盘",
            "Thoracic intervertebral discs",
            7,
            19,
            0.003f,
            "胸椎间盘较薄，上部尤甚，胸曲主要由椎体前低后高形成。椎间盘由外周的纤维环和中央的髓核构成。"
        ),
        (
            "lumbar_intervertebral_discs",
            "腰椎间盘",
            "Lumbar intervertebral discs",
            19,
            24,
            0.0034f,
            "腰椎间盘最厚，前厚后薄，腰骶间盘尤甚，使腰曲凸向前。纤维环后外侧部较薄弱，髓核易由此突出，压迫脊神经根。"
        ),
    ];

    private static IEnumerable<Shape> Vertebra(int i)
    {
        var (y, z) = Bodies[i];
        var (rx, ry, rz, c) = Size(i);
        var list = new List<Shape>();
        var back = z - rz - 2 * c - 0.002f;
        if (i == 0)
        {
            // The atlas is a ring around the dens, with broad lateral masses.
            list.AddRange(Tube(0.004f, V(0.016f, y, z - 0.004f), V(0, y, z + 0.006f), V(-0.016f, y, z - 0.004f)));
            list.Add(Ell(V(0.018f, y, z - 0.01f), V(0.007f, 0.006f, 0.009f)));
            list.Add(Ell(V(-0.018f, y, z - 0.01f), V(0.007f, 0.006f, 0.009f)));
            list.AddRange(
                Tube(
                    0.0035f,
                    V(0.018f, y, z - 0.016f),
                    V(0.012f, y, back + 0.004f),
                    V(0, y, back),
                    V(-0.012f, y, back + 0.004f),
                    V(-0.018f, y, z - 0.016f)
                )
            );
            // Each transverse process reaches out from its own lateral mass; a rod across would bar the canal.
            list.AddRange(Tube(0.0035f, V(0.04f, y, z - 0.012f), V(0.018f, y, z - 0.011f)));
            list.AddRange(Tube(0.0035f, V(-0.04f, y, z - 0.012f), V(-0.018f, y, z - 0.011f)));
            return list;
        }
        // A drum with flat end plates, not a bead: an ellipsoid cut above and below square to the column's curve, so
        // that the discs between the plates wedge where it bends.
        var centre = V(0, y, z);
        var axis = Axis(i);
        var grow = Grow(i);
        list.Add(
            new Clip(
                new Clip(Ell(centre + V(0, 0, grow), V(rx, ry * 2.2f, rz + grow)), centre - axis * ry, axis),
                centre + axis * ry,
                -axis
            )
        );
        if (i == 1)
            list.AddRange(Tube([0.005f, 0.004f], V(0, y, z), V(0, y + 0.014f, z + 0.004f)));
        var pedicle = V(rx * 0.55f, y, z - rz * 0.75f);
        var lamina = V(c + 0.0025f, y, back + 0.003f);
        var arch =
            i < 7 ? 0.0028f
            : i < 19 ? 0.0032f
            : 0.0042f;
        list.AddRange(
            Tube(arch, pedicle, lamina, V(0, y, back), lamina with { X = -lamina.X }, pedicle with { X = -pedicle.X })
        );
        if (i >= 19)
            list.AddRange(LumbarArch(y, back, pedicle, lamina, arch));
        var (spineLength, spineDrop, transverse) = Spinous(i);
        if (i is > 0 and < 6)
        {
            // C2-C6 end in a short forked tip, where C7's is long and single: the one felt at the nape. Below the
            // axis the stem is short and stout and the two tines part early, each ending in a tubercle.
            var (thick, spread, split) = i == 1 ? (1.6f, 0.0085f, 0.45f) : (1.15f, 0.0075f, 0.3f);
            var fork = V(0, y - spineDrop * split, back - spineLength * split);
            list.AddRange(Tube([arch * 1.1f * thick, arch * thick], V(0, y, back), fork));
            foreach (var side in new[] { 1f, -1f })
            {
                var tip = V(side * spread, y - spineDrop, back - spineLength);
                list.AddRange(Tube([arch * thick, arch * 0.8f * thick], fork, tip));
                if (i > 1)
                    list.Add(Ball(tip, arch * 0.95f));
            }
        }
        else if (i < 7)
            list.AddRange(Tube([arch * 1.1f, arch * 0.9f], V(0, y, back), V(0, y - spineDrop, back - spineLength)));
        else if (i < 19)
        {
            // A thoracic spine is a blade some 1 cm across, ending in a tubercle under the skin.
            var tip = V(0, y - spineDrop, back - spineLength);
            list.AddRange(Tube([arch * 1.6f, arch * 1.4f], V(0, y, back), tip));
            list.Add(Ball(tip, TipRadius));
        }
        var root = V(c + 0.001f, y, z - rz - c);
        if (i >= 19)
        {
            list.AddRange(LumbarTransverse(i, root));
            return list;
        }
        var tipBack = i is >= 7 and < 19 ? 0.012f : 0.004f;
        list.AddRange(Tube([arch, arch * 0.8f], root, V(c + transverse, y, z - rz - c - tipBack)));
        list.AddRange(
            Tube([arch, arch * 0.8f], root with { X = -root.X }, V(-c - transverse, y, z - rz - c - tipBack))
        );
        return list;
    }

    /// <summary>
    /// The lumbar transverse processes are flat bars, about a centimetre high and thin front to back, reaching out and a
    /// little back; the fifth's short, stout and tall where it springs from the pedicle and the body.
    /// </summary>
    private static IEnumerable<Shape> LumbarTransverse(int i, Vector3 root)
    {
        var (reach, rootHalf, tipHalf, r) =
            i == 23 ? (0.024f, 0.009f, 0.0055f, 0.0035f) : (0.028f, 0.0055f, 0.0035f, 0.0025f);
        foreach (var side in new[] { 1f, -1f })
        {
            var (a, b) = (V(side * root.X, root.Y + rootHalf, root.Z), V(side * root.X, root.Y - rootHalf, root.Z));
            var tip = V(side * (root.X + reach), root.Y, root.Z - 0.005f);
            var (c, d) = (tip + V(0, tipHalf, 0), tip - V(0, tipHalf, 0));
            yield return Plate(a, b, d, r);
            yield return Plate(a, d, c, r);
        }
    }

    /// <summary>
    /// How far back and down a spinous process reaches from the back of its arch, and how far out the transverse ones.
    /// </summary>
    private static (float Length, float Drop, float Transverse) Spinous(int i) =>
        i switch
        {
            // The axis's is the largest of the forked ones, a thick bar under the occiput.
            1 => (0.024f, 0.006f, 0.013f),
            6 => (0.031f, 0.007f, 0.016f),
            < 7 => (0.012f, 0.0015f, 0.013f),
            // The mid-thoracic ones slope steeply down, overlapping like tiles; those above and below less. Each
            // reaches back to just under the skin, as the spines are felt all down the back.
            < 19 => i switch
            {
                > 9 and < 17 => (0.03f, 0.04f, 0.021f),
                9 or 17 => (0.032f, 0.027f, 0.021f),
                _ => (0.032f, 0.016f, 0.021f),
            },
            // A lumbar spinous process is the blade its arch draws.
            _ => (0f, 0f, 0.028f),
        };

    /// <summary>The tubercle at a thoracic spine's end.</summary>
    private const float TipRadius = 0.0052f;

    /// <summary>The back of a thoracic or lumbar vertebra's spinous process, at its lowest, rearmost point.</summary>
    public static Vector3 SpinousTip(int i)
    {
        var (y, z) = Bodies[i];
        var (_, _, rz, c) = Size(i);
        var back = z - rz - 2 * c - 0.002f;
        if (i >= 19)
            return V(0, y - 0.011f, back - 0.037f - 0.0055f);
        var (length, drop, _) = Spinous(i);
        return V(0, y - drop, back - length - TipRadius);
    }

    /// <summary>
    /// A lumbar arch is as tall as its body: its pedicles stand over the upper half of the body, and its laminae slope
    /// down and back over the disc below, to lie behind the next arch's upper edge like roof tiles, so that every level
    /// of the loins has bone behind its canal.
    /// </summary>
    private static IEnumerable<Shape> LumbarArch(float y, float back, Vector3 pedicle, Vector3 lamina, float arch)
    {
        var (top, bottom) = (y + 0.008f, y - 0.025f);
        foreach (var side in new[] { 1f, -1f })
        {
            var foot = pedicle with { X = pedicle.X * side };
            yield return new RoundCone(foot with { Y = y + 0.006f }, foot with { Y = y - 0.004f }, arch, arch);
            var (upper, lower) = (
                V(lamina.X * side, top, back + 0.003f),
                V(lamina.X * side * 0.9f, bottom, back - 0.002f)
            );
            var (ridge, tip) = (V(0, top, back), V(0, bottom, back - 0.006f));
            yield return Plate(upper, ridge, tip, 0.003f);
            yield return Plate(upper, tip, lower, 0.003f);
        }
        // The spinous process, a blunt, roughly square plate standing back from the laminae to within two
        // finger-breadths of the skin, its end a thick border under 2 cm high, a finger's breadth from the next.
        var (rootTop, rootBottom) = (V(0, y + 0.001f, back - 0.006f), V(0, y - 0.014f, back - 0.009f));
        var (endTop, endBottom) = (V(0, y - 0.003f, back - 0.035f), V(0, y - 0.011f, back - 0.037f));
        yield return Plate(rootTop, rootBottom, endBottom, 0.0055f);
        yield return Plate(rootTop, endBottom, endTop, 0.0055f);
    }

    /// <summary>
    /// The dural sac in the vertebral canal from the twelfth thoracic vertebra to the second sacral: the cord within it
    /// ends at L1-L2, below which the slices show it as fluid round the cauda equina. Only the slices draw it.
    /// </summary>
    public static readonly Shape DuralSac = new Blend(
        Tube(
            [0.0055f, 0.0065f, 0.0068f, 0.0068f, 0.0068f, 0.0065f, 0.006f, 0.003f],
            Canal(18),
            Canal(19),
            Canal(20),
            Canal(21),
            Canal(22),
            Canal(23),
            V(0, 0.906f, -0.066f),
            V(0, 0.889f, -0.077f)
        ),
        0.001f
    );

    /// <summary>A point of the sacrum, from the centre of its base: it is drawn wherever the column sets that.</summary>
    private static Vector3 OnSacrum(float x, float y, float z) => SacralBase.At + V(x, y, z);

    /// <summary>
    /// The sacrum, row by row from its base down to its apex: the middle of the fused bodies, how far its lateral parts
    /// reach to each side, and how thick it is there, each row below the base's centre and behind it. It tips forward
    /// above and curves down, so that its pelvic face is the hollow of the sacrum; its alae and auricular surfaces span
    /// the first two pieces. Rows 1 to 4 lie level with the foramina, between the pieces.
    /// </summary>
    private static readonly (float Y, float Z, float Half, float R)[] SacralRows =
    [
        (-0.004f, -0.011f, 0.043f, 0.011f),
        (-0.018f, -0.025f, 0.041f, 0.0105f),
        (-0.033f, -0.037f, 0.035f, 0.009f),
        (-0.046f, -0.045f, 0.027f, 0.0075f),
        (-0.056f, -0.047f, 0.0105f, 0.0055f),
        (-0.064f, -0.046f, 0.007f, 0.0045f),
    ];

    /// <summary>How far behind each row the dorsal wall lies, behind the sacral canal.</summary>
    private static readonly float[] Dorsal = [-0.028f, -0.022f, -0.019f, -0.016f, -0.013f, -0.01f];

    /// <summary>
    /// The five bodies, each smaller than the one above and fused to it: deep in front, so that the median section is
    /// a wedge thinning downward.
    /// </summary>
    private static readonly (float Y, float Z, float Rx, float Ry, float Rz)[] SacralBodies =
    [
        (-0.012f, -0.012f, 0.024f, 0.0125f, 0.017f),
        (-0.025f, -0.029f, 0.019f, 0.0105f, 0.0145f),
        (-0.039f, -0.04f, 0.015f, 0.0095f, 0.0115f),
        (-0.05f, -0.046f, 0.0115f, 0.008f, 0.009f),
        (-0.059f, -0.047f, 0.0085f, 0.0065f, 0.0068f),
    ];

    /// <summary>A point of a row, a share <paramref name="u"/> of the way out to its lateral edge.</summary>
    private static Vector3 SacralAt(int k, float u, float share = 1)
    {
        var (y, z, half, _) = SacralRows[k];
        return OnSacrum(u * half * share, y - (k == 0 ? 0.004f * u * u : 0), z - 0.006f * u * u * share);
    }

    /// <summary>
    /// The dorsal wall at a row: bowed back over the canal in the middle, its edges run forward into the lateral parts.
    /// </summary>
    private static Vector3 SacralBack(int k, float u) => SacralAt(k, u, 0.7f) + V(0, 0, Dorsal[k] * (1 - 0.6f * u * u));

    /// <summary>Where the dorsal wall lies at a row, a distance out from the midline.</summary>
    private static Vector3 DorsalFace(int k, float x) => SacralBack(k, x / (SacralRows[k].Half * 0.7f));

    /// <summary>
    /// A curved triangle, broad alae above narrowing to the apex, each side's lateral part set a little back of the
    /// bodies; the bodies stand forward of it on the pelvic face, the first as the promontory; behind the canal the
    /// dorsal wall, narrower than the alae, open below at the sacral hiatus between the cornua; down its middle the
    /// median crest, and to each side the intermediate crest, the fused articular processes, ending in the cornua.
    /// </summary>
    private static IEnumerable<Shape> Sacrum()
    {
        var rows = SacralRows;
        var plates = new List<Shape>();
        var dorsal = new List<Shape>();
        float[] across = [-1, -0.5f, 0, 0.5f, 1];
        for (var k = 0; k + 1 < rows.Length; k++)
        {
            var r = (rows[k].R + rows[k + 1].R) / 2;
            for (var j = 0; j + 1 < across.Length; j++)
            {
                var (u0, u1) = (across[j], across[j + 1]);
                plates.Add(Plate(SacralAt(k, u0), SacralAt(k, u1), SacralAt(k + 1, u1), r));
                plates.Add(Plate(SacralAt(k, u0), SacralAt(k + 1, u1), SacralAt(k + 1, u0), r));
                // The fifth piece has no laminae, and the fourth's middle is wanting: the hiatus, where the canal opens
                // behind.
                if (k == 4 || k == 3 && j is 1 or 2)
                    continue;
                var t = MathF.Max(0.0045f, r * 0.55f);
                dorsal.Add(Plate(SacralBack(k, u0), SacralBack(k, u1), SacralBack(k + 1, u1), t));
                dorsal.Add(Plate(SacralBack(k, u0), SacralBack(k + 1, u1), SacralBack(k + 1, u0), t));
            }
        }
        yield return new Blend(plates, Seamless);
        yield return new Blend(dorsal, Seamless);
        foreach (var (y, z, rx, ry, rz) in SacralBodies)
            yield return Ell(OnSacrum(0, y, z), V(rx, ry, rz));
        // The median crest, the fused spinous processes standing back as a row of tubercles over the first four.
        foreach (var s in Tube([0.0035f, 0.003f, 0.0026f, 0.0022f], [.. Enumerable.Range(0, 4).Select(Crest)]))
            yield return s;
        for (var k = 0; k < 4; k++)
            yield return Ell(Crest(k), V(0.0055f, 0.0065f - k * 0.0008f, 0.0045f - k * 0.0005f));
        // The intermediate crests, medial to the dorsal foramina, down to the cornua beside the hiatus.
        float[] intermediate = [0.012f, 0.011f, 0.0095f, 0.008f, 0.0062f];
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var s in Tube(0.0026f, [.. intermediate.Select((x, k) => DorsalFace(k, side * x))]))
                yield return s;
            yield return Ell(DorsalFace(4, side * 0.0065f) + V(0, -0.003f, 0), V(0.0025f, 0.005f, 0.003f));
        }
    }

    private static Vector3 Crest(int k) => DorsalFace(k, 0) + V(0, -0.004f, -0.005f + 0.0008f * k);

    /// <summary>
    /// The sacral canal, open above under the lumbar canal, running down behind the bodies and out behind between the
    /// cornua at the hiatus; its lateral recesses; and the four pairs of foramina between the pieces, the pelvic ones in
    /// front a little wider and further out than the dorsal ones behind, each pair straight through the lateral part.
    /// </summary>
    private static Shape[] SacralCarves()
    {
        Shape[] canal =
        [
            // Its base, under the lumbosacral disc, cut square to the promontory's forward tilt.
            new Clip(Ell(SacralBase.At, V(0.03f, 0.03f, 0.026f)), SacralBase.At, SacralBase.Up),
            .. Tube(
                [0.0085f, 0.0065f, 0.005f, 0.004f, 0.0035f, 0.0033f],
                OnSacrum(0, 0.009f, -0.031f),
                OnSacrum(0, -0.013f, -0.036f),
                OnSacrum(0, -0.029f, -0.047f),
                OnSacrum(0, -0.042f, -0.0555f),
                OnSacrum(0, -0.052f, -0.0595f),
                OnSacrum(0, -0.06f, -0.07f)
            ),
            .. new[] { 1f, -1f }.Select(x => Ell(OnSacrum(x * 0.007f, -0.011f, -0.033f), V(0.0085f, 0.013f, 0.0055f))),
        ];
        // How far below the base's centre, and out from the midline in front and behind; the first under the
        // auricular surfaces.
        (float Y, float Pelvic, float Dorsal, float R)[] foramina =
        [
            (-0.0215f, 0.027f, 0.022f, 0.0043f),
            (-0.0325f, 0.0235f, 0.0195f, 0.0041f),
            (-0.0425f, 0.0195f, 0.0165f, 0.0038f),
            (-0.0515f, 0.015f, 0.013f, 0.0036f),
        ];
        var holes = foramina.SelectMany(
            (f, k) =>
                new[] { 1f, -1f }.SelectMany(side =>
                {
                    var z = SacralRows[k + 1].Z;
                    return Tube(
                        [f.R, f.R * 0.85f],
                        OnSacrum(side * f.Pelvic, f.Y, z + 0.04f),
                        OnSacrum(side * f.Dorsal, f.Y, z - 0.06f)
                    );
                })
        );
        return [.. canal, .. holes];
    }

    /// <summary>
    /// Four small pieces fused in a row on from the sacral apex, curving on forward, each smaller than the one above:
    /// the first broad, with its transverse processes and its cornua reaching up to the sacrum's, the last a nodule.
    /// </summary>
    private static IEnumerable<Shape> Coccyx()
    {
        (float Y, float Z, float Rx, float Ry, float Rz)[] pieces =
        [
            (-0.0685f, -0.0465f, 0.0065f, 0.0045f, 0.0048f),
            (-0.0755f, -0.0445f, 0.0048f, 0.0038f, 0.004f),
            (-0.0808f, -0.0405f, 0.0038f, 0.0032f, 0.0033f),
            (-0.0842f, -0.0355f, 0.003f, 0.0026f, 0.0026f),
        ];
        foreach (var (y, z, rx, ry, rz) in pieces)
            yield return Ell(OnSacrum(0, y, z), V(rx, ry, rz));
        // The fused discs between them, a little narrower, so the row reads as pieces.
        for (var k = 0; k + 1 < pieces.Length; k++)
        {
            var (a, c) = (pieces[k], pieces[k + 1]);
            yield return Ell(OnSacrum(0, (a.Y + c.Y) / 2, (a.Z + c.Z) / 2), V(c.Rx * 0.8f, 0.0025f, c.Rz * 0.85f));
        }
        foreach (var side in new[] { 1f, -1f })
        {
            yield return Ell(OnSacrum(side * 0.0085f, -0.0685f, -0.0465f), V(0.0035f, 0.0025f, 0.003f));
            yield return Ell(OnSacrum(side * 0.0045f, -0.0645f, -0.051f), V(0.0018f, 0.003f, 0.0018f));
        }
    }

    /// <summary>
    /// The sternum's front plane, tilted forward as it falls: the manubrium lies further back over the sternal angle.
    /// </summary>
    private static float SternalZ(float y) => 0.071f + (1.352f - y) * 0.115f - Math.Max(0, y - 1.33f) * 0.1f;

    private static Vector3 OnSternum(float x, float y) => V(x, y, SternalZ(y));

    /// <summary>Height of each true rib's cartilage on the sternum's edge: the second at the sternal angle.</summary>
    private static readonly float[] Sternal = [1.355f, 1.33f, 1.305f, 1.28f, 1.256f, 1.232f, 1.212f];

    /// <summary>Half widths down the manubrium and the body, to the xiphisternal joint.</summary>
    private static readonly (float Y, float Half)[] SternalEdge =
    [
        (1.371f, 0.027f),
        (1.35f, 0.023f),
        (1.33f, 0.0145f),
        (1.29f, 0.0135f),
        (1.25f, 0.015f),
        (1.222f, 0.0135f),
        (1.205f, 0.009f),
    ];

    /// <summary>The sternum's half width at a height, between the heights of its edge.</summary>
    private static float SternalHalf(float y)
    {
        var k = Array.FindIndex(SternalEdge, e => e.Y <= y);
        if (k == 0)
            return SternalEdge[0].Half;
        if (k < 0)
            return SternalEdge[^1].Half;
        var ((y0, h0), (y1, h1)) = (SternalEdge[k - 1], SternalEdge[k]);
        return float.Lerp(h0, h1, (y0 - y) / (y0 - y1));
    }

    /// <summary>
    /// The manubrium, the widest part, broad above and narrowing to the sternal angle; the narrower body, a little
    /// wider low down, to the xiphisternal joint; the small thin xiphoid below. The angle stands forward as a low ridge.
    /// </summary>
    private static Shape[] Sternum()
    {
        var edge = SternalEdge;
        var plates = new List<Shape>();
        for (var k = 0; k + 1 < edge.Length; k++)
        {
            var (y0, h0) = edge[k];
            var (y1, h1) = edge[k + 1];
            var r = y1 >= 1.33f ? 0.0048f : 0.0042f;
            plates.Add(Plate(OnSternum(-h0, y0), OnSternum(h0, y0), OnSternum(h1, y1), r));
            plates.Add(Plate(OnSternum(-h0, y0), OnSternum(h1, y1), OnSternum(-h1, y1), r));
        }
        var ridge = V(0, 0, 0.0015f);
        return
        [
            new Blend(plates, Seamless),
            new Blend(Tube(0.0054f, OnSternum(-0.014f, 1.33f) + ridge, OnSternum(0.014f, 1.33f) + ridge), Seamless),
            // The xiphoid, small and thinner, tipped a little forward.
            Plate(
                OnSternum(-0.007f, 1.206f),
                OnSternum(0.007f, 1.206f),
                OnSternum(0, 1.18f) + V(0, 0, 0.002f),
                0.0027f
            ),
        ];
    }

    /// <summary>
    /// The jugular notch in the manubrium's upper border, the clavicular notches at its corners, and between the
    /// costal notches along the body's edges the border curving in.
    /// </summary>
    private static Shape[] SternumNotches() =>
        [
            Ball(OnSternum(0, 1.379f), 0.0095f),
            Ball(OnSternum(0.029f, 1.375f) + V(0, 0, 0.002f), 0.0075f),
            Ball(OnSternum(-0.029f, 1.375f) + V(0, 0, 0.002f), 0.0075f),
            .. Enumerable
                .Range(1, 5)
                .SelectMany(k =>
                {
                    var y = (Sternal[k] + Sternal[k + 1]) / 2;
                    var x = SternalHalf(y) + 0.0045f;
                    return new[] { Ball(OnSternum(x, y), 0.0055f), Ball(OnSternum(-x, y), 0.0055f) };
                }),
        ];

    /// <summary>
    /// A rib: its head on the vertebral bodies, the neck out to the tubercle on the transverse process, then the
    /// shaft, a flat bar deeper than thick that turns forward at the angle and twists as it runs round, to its costal
    /// cartilage, which rises to the sternum or to the cartilage above; the last two end free.
    /// </summary>
    private static IEnumerable<Shape> Rib(int i)
    {
        var (head, shaft, zc) = Keys(i);
        var path = Shapes.Tube.Path(shaft, 3);
        var n = path.Count;
        var upper = new Vector3[n];
        var lower = new Vector3[n];
        var radii = new float[n];
        for (var k = 0; k < n; k++)
        {
            var s = k / (n - 1f);
            var p = path[k];
            var t = Vector3.Normalize(path[Math.Min(k + 1, n - 1)] - path[Math.Max(k - 1, 0)]);
            // The outer face looks away from the cage's axis, turned up by the shaft's twist.
            var outward = Vector3.Normalize(V(p.X, 0, p.Z - zc));
            var twist = Twist(i, s);
            var face = outward * MathF.Cos(twist) + Vector3.UnitY * MathF.Sin(twist);
            var across = Vector3.Normalize(Vector3.Cross(t, face));
            if (across.Y < 0)
                across = -across;
            var (half, r) = Section(i, s);
            upper[k] = p + across * half;
            lower[k] = p - across * half;
            radii[k] = r;
        }
        var tubercle = shaft[0];
        var list = new List<Shape>
        {
            Ball(head, 0.0052f),
            Ball(tubercle + Vector3.Normalize(V(tubercle.X, 0, -0.02f)) * 0.002f, 0.0044f),
        };
        list.AddRange(Tube([0.0043f, 0.0036f], head, tubercle));
        // The pieces of a bar overlap at every joint: a hard union keeps them from swelling there into beads.
        list.Add(new Blend(Ribbon.Sweep(upper, lower, radii), Seamless));
        if (Cartilage(i) is { } cartilage)
            list.Add(
                new Blend(Tube(i < 7 ? [0.0046f, 0.0042f, 0.004f] : [0.0042f, 0.0037f, 0.0034f], cartilage), Seamless)
            );
        return list;
    }

    /// <summary>The blend within a bar or tube: too tight to swell where its pieces overlap.</summary>
    public const float Seamless = 0.0002f;

    /// <summary>
    /// How far the rib's outer face turns up from facing straight out, along the shaft from the tubercle: the first rib
    /// lies nearly flat, its faces up and down; the second halfway; the rest face out behind and up in front.
    /// </summary>
    private static float Twist(int i, float s) =>
        i switch
        {
            0 => 1.1f,
            1 => 0.55f,
            _ => -0.15f + 0.4f * s,
        };

    /// <summary>
    /// Half the shaft's depth between its rounded borders, and half its thickness, along it. The thickness is kept even
    /// and over one and a half of the grid's cells, so that no cell holds both faces of the bar: where one did, its one
    /// vertex would pinch them together, and the shaft would bead.
    /// </summary>
    private static (float Half, float Radius) Section(int i, float s)
    {
        if (i == 0)
            return (0.0016f + 0.0036f * MathF.Min(1, s * 3), 0.0039f);
        var full = i >= 10 ? 0.0028f * (1 - 0.6f * s * s) : 0.0036f;
        var half =
            s < 0.2f ? float.Lerp(0.0016f, full, s / 0.2f)
            : s > 0.9f && i < 10 ? float.Lerp(full, 0.0022f, (s - 0.9f) / 0.1f)
            : full;
        // The floating ribs taper to their free tips, short of the cartilage above.
        return (half, i >= 10 ? RibRadius - 0.001f * s * s : RibRadius);
    }

    /// <summary>Half a rib's thickness: over one and a half cells of the body's grid.</summary>
    private const float RibRadius = 0.0039f;

    private const float RibCell = 0.0034f;

    /// <summary>
    /// A rib's head at the spine, its shaft's key points from the tubercle round to the costochondral junction (or the
    /// free tip), and the depth of the cage's axis at its level.
    /// </summary>
    private static (Vector3 Head, Vector3[] Shaft, float Zc) Keys(int i)
    {
        float[] half = [0.066f, 0.096f, 0.114f, 0.12f, 0.127f, 0.131f, 0.134f, 0.134f, 0.132f, 0.126f, 0.115f, 0.098f];
        float[] drop = [0.025f, 0.045f, 0.06f, 0.075f, 0.085f, 0.096f, 0.097f, 0.095f, 0.09f, 0.085f, 0.06f, 0.045f];
        var (yT, zT) = Bodies[7 + i];
        var (rx, _, _, _) = Size(7 + i);
        var w = half[i];
        var d = drop[i];
        // The ribs run back past the transverse processes before they turn: the lungs fill the gutters beside the spine.
        var zb = zT - 0.04f;
        var zf = 0.078f + 0.01f * Math.Min(i, 6) / 6f;
        var zc = (zf + zb) / 2;
        var depth = (zf - zb) / 2;
        var head = V(rx + 0.003f, yT, zT - 0.004f);
        var tubercle = V(rx + 0.022f, yT - 0.002f, zT - 0.026f);
        var angle = V(0.62f * w, yT - 0.15f * d, zb - 0.006f);
        var side = V(w, yT - 0.45f * d, zc);
        // Round the back of the cage on its way to the side, as the ribs bow out behind the lungs.
        var behind = V(0.88f * w, yT - 0.3f * d, zc - 0.55f * depth);
        var front = V(0.75f * w, yT - 0.8f * d, zc + 0.75f * depth);
        if (i >= 10)
        {
            var back = (i - 10) * 0.01f;
            return (
                head,
                [
                    tubercle,
                    angle,
                    behind with
                    {
                        Z = zc - 0.55f * depth - back,
                    },
                    side with
                    {
                        Z = zc - 2 * back,
                    },
                    V(w * 0.9f, yT - 0.6f * d, zc + 0.25f * depth - 2.5f * back),
                ],
                zc
            );
        }
        if (i < 7)
            return (
                head,
                [tubercle, angle, behind, side, front, V((i == 0 ? 0.55f : 0.45f) * w, yT - d, zf - 0.006f)],
                zc
            );
        // The false ribs end further out and back, each below the one above, along the costal margin.
        var reach = w * (0.58f + 0.08f * (i - 7));
        var end = V(
            reach,
            yT - d * (1 - 0.03f * (i - 7)),
            zc + depth * MathF.Sqrt(1 - reach * reach / (w * w)) - 0.006f
        );
        return (
            head,
            front.X > reach + 0.015f
                ? [tubercle, angle, behind, side, front, end]
                : [tubercle, angle, behind, side, end],
            zc
        );
    }

    /// <summary>
    /// A costal cartilage from the rib's end: a true rib's turns up to its notch on the sternum; a false rib's runs up
    /// and in to the cartilage above, and the seventh to the tenth make the costal margin; a floating rib has none.
    /// </summary>
    private static Vector3[]? Cartilage(int i)
    {
        if (i >= 10)
            return null;
        var start = Keys(i).Shaft[^1];
        Vector3 to;
        if (i < 7)
            to = OnSternum(SternalHalf(Sternal[i]) + 0.002f, Sternal[i]) + V(0, 0, -0.0005f);
        else
        {
            var above = Shapes.Tube.Path(Cartilage(i - 1)!, 4);
            to = above[(int)(above.Count * (i == 7 ? 0.3f : 0.45f))];
        }
        // Low at first and rising steeply near the sternum, as the lower cartilages bend up.
        var rise = i < 2 ? 0.5f : 0.3f;
        var middle = V(
            float.Lerp(start.X, to.X, 0.5f),
            float.Lerp(start.Y, to.Y, rise),
            float.Lerp(start.Z, to.Z, 0.5f) + 0.003f
        );
        return [start, middle, to];
    }

    private static string Ordinal2(int n) =>
        n switch
        {
            1 => "First",
            2 => "Second",
            3 => "Third",
            4 => "Fourth",
            5 => "Fifth",
            6 => "Sixth",
            7 => "Seventh",
            8 => "Eighth",
            9 => "Ninth",
            10 => "Tenth",
            11 => "Eleventh",
            _ => "Twelfth",
        };
}

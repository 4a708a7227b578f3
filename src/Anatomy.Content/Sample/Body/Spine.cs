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
            // The neck's slender arches need the finer grid.
            b.Cell = i < 7 ? 0.0022f : 0.0025f;
            b.One(
                $"vertebra_{letter}{number}",
                $"{Ordinal[number - 1]}{region}",
                $"{Ordinal2(number)} {en} vertebra",
                info,
                Vertebra(i)
            );
        }
        b.Child = "";
        b.Cell = 0.003f;
        b.One(
            "sacrum",
            "骶骨",
            "Sacrum",
            "骶骨由5块骶椎融合而成，呈三角形，两侧与髋骨构成骶髂关节。",
            // Broad alae above, tapering to the apex; bowed back so that its pelvic face is hollow.
            [
                Plate(V(0.05f, 0.926f, -0.044f), V(-0.05f, 0.926f, -0.044f), V(0.028f, 0.882f, -0.068f), 0.008f),
                Plate(V(-0.05f, 0.926f, -0.044f), V(-0.028f, 0.882f, -0.068f), V(0.028f, 0.882f, -0.068f), 0.008f),
                Plate(V(0.028f, 0.882f, -0.068f), V(-0.028f, 0.882f, -0.068f), V(0, 0.846f, -0.082f), 0.006f),
            ],
            [Ell(V(0, 0.922f, -0.035f), V(0.028f, 0.012f, 0.02f))],
            Tube([0.014f, 0.011f, 0.007f], V(0, 0.925f, -0.042f), V(0, 0.885f, -0.07f), V(0, 0.848f, -0.083f))
        );
        b.Cell = 0.002f;
        b.One(
            "coccyx",
            "尾骨",
            "Coccyx",
            "尾骨由3至4块退化的尾椎融合而成，位于脊柱的最下端。",
            Tube([0.005f, 0.004f, 0.0028f], V(0, 0.842f, -0.083f), V(0, 0.832f, -0.08f), V(0, 0.82f, -0.071f))
        );

        b.Group = "胸廓";
        b.Cell = 0.003f;
        b.One(
            "sternum",
            "胸骨",
            "Sternum",
            "胸骨位于胸前壁正中，由胸骨柄、胸骨体和剑突三部分组成。",
            [
                Ell(V(0, 1.352f, 0.072f), V(0.026f, 0.022f, 0.007f), -10, 0, 0),
                Ell(V(0, 1.268f, 0.083f), V(0.016f, 0.062f, 0.006f), -8, 0, 0),
                Ell(V(0, 1.196f, 0.089f), V(0.009f, 0.016f, 0.005f)),
                .. Tube(0.0065f, V(0, 1.345f, 0.074f), V(0, 1.3f, 0.08f)),
            ]
        );
        b.Cell = 0.0032f;
        b.K = 0.004f;
        for (var i = 0; i < 12; i++)
        {
            var info = i switch
            {
                < 7 => "真肋（第1至第7肋）借肋软骨直接连于胸骨。",
                < 10 => "假肋（第8至第10肋）的肋软骨依次连于上位肋软骨，形成肋弓。",
                _ => "浮肋（第11、12肋）前端游离于腹壁肌层中。",
            };
            b.Pair(
                $"rib_{Numbers[i]}",
                $"{Ordinal[i]}肋",
                $"{Ordinal2(i + 1)} rib",
                info,
                Tube(
                    i < 10
                        ? [0.005f, 0.0055f, 0.0055f, 0.0055f, 0.0055f, 0.005f, 0.0045f, 0.0045f]
                        : [0.005f, 0.005f, 0.005f, 0.005f, 0.0045f, 0.0035f],
                    Rib(i)
                )
            );
        }
    }

    private static (float Rx, float Ry, float Rz, float Canal) Size(int i) =>
        i switch
        {
            < 7 => (0.012f, 0.0055f, 0.0085f, 0.0075f),
            < 19 => (0.014f + (i - 7) * 0.0006f, 0.0085f + (i - 7) * 0.00035f, 0.012f + (i - 7) * 0.0004f, 0.0065f),
            _ => (0.022f, 0.0125f, 0.016f, 0.0085f),
        };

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
        // A drum with flat end plates, not a bead: an ellipsoid cut level above and below.
        var centre = V(0, y, z);
        list.Add(
            new Clip(
                new Clip(Ell(centre, V(rx, ry * 2.2f, rz)), centre - V(0, ry, 0), Vector3.UnitY),
                centre + V(0, ry, 0),
                -Vector3.UnitY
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
        var (spineLength, spineDrop, transverse) = i switch
        {
            6 => (0.028f, 0.006f, 0.016f),
            < 7 => (0.015f, 0.004f, 0.013f),
            < 19 => (0.03f, i is > 9 and < 17 ? 0.024f : 0.015f, 0.021f),
            _ => (0.028f, 0.003f, 0.028f),
        };
        list.AddRange(Tube([arch * 1.1f, arch * 0.9f], V(0, y, back), V(0, y - spineDrop, back - spineLength)));
        var root = V(c + 0.001f, y, z - rz - c);
        var tipBack = i is >= 7 and < 19 ? 0.012f : 0.004f;
        list.AddRange(Tube([arch, arch * 0.8f], root, V(c + transverse, y, z - rz - c - tipBack)));
        list.AddRange(
            Tube([arch, arch * 0.8f], root with { X = -root.X }, V(-c - transverse, y, z - rz - c - tipBack))
        );
        return list;
    }

    /// <summary>A rib from its head at the spine around the chest to its cartilage at the front.</summary>
    private static Vector3[] Rib(int i)
    {
        float[] half = [0.066f, 0.096f, 0.114f, 0.12f, 0.127f, 0.131f, 0.134f, 0.134f, 0.132f, 0.126f, 0.115f, 0.098f];
        float[] drop = [0.025f, 0.045f, 0.06f, 0.075f, 0.085f, 0.09f, 0.095f, 0.095f, 0.09f, 0.085f, 0.06f, 0.045f];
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
            return
            [
                head,
                tubercle,
                angle,
                behind with
                {
                    Z = zc - 0.55f * depth - (i - 10) * 0.01f,
                },
                side with
                {
                    Z = zc - (i - 10) * 0.02f,
                },
                V(w * 0.9f, yT - 0.6f * d, zc + 0.25f * depth - (i - 10) * 0.025f),
            ];
        var end = V(0.45f * w, yT - d, zf - 0.006f);
        if (i < 7)
        {
            float[] sternal = [1.355f, 1.33f, 1.305f, 1.28f, 1.256f, 1.232f, 1.212f];
            var ys = sternal[i];
            var zs = 0.068f + (1.375f - ys) / 0.175f * 0.022f;
            return [head, tubercle, angle, behind, side, front, end, V(0.02f, ys, zs)];
        }
        float[] margin = [1.185f, 1.155f, 1.12f];
        float[] reach = [0.055f, 0.075f, 0.095f];
        return
        [
            head,
            tubercle,
            angle,
            behind,
            side,
            front,
            end with
            {
                X = Math.Max(end.X, reach[i - 7] + 0.012f),
            },
            V(reach[i - 7], margin[i - 7], zf - 0.004f),
        ];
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

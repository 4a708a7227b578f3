using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The arm's deeper muscles that show between the superficial ones: the brachialis beside the biceps above the elbow,
/// and the teres minor between the infraspinatus and the teres major. Added after the table, so that no earlier part's
/// id moves.
/// </summary>
internal static class ArmMuscles
{
    public static void Add(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "上肢肌");
        b.K = 0.02f;
        b.Sex = Sex.Both;
        // Round bellies on coarse grids, as the arm's others.
        b.Cell = 0.008f;
        b.Pair(
            "brachialis",
            "肱肌",
            "Brachialis",
            "肱肌位于肱二头肌下半部深面，起自肱骨下半的前面，止于尺骨粗隆，是屈肘关节的主要肌。",
            // From the front of the humerus' lower half, broad over the bone and bulging out beside the biceps, down
            // over the elbow's front to the ulna's tuberosity below the coronoid process.
            Tube(
                [0.006f, 0.011f, 0.0125f, 0.009f, 0.005f],
                V(0.203f, 1.2f, 0.004f),
                V(0.217f, 1.16f, 0.008f),
                V(0.224f, 1.12f, 0.01f),
                V(0.222f, 1.09f, 0.012f),
                V(0.216f, 1.066f, 0.006f)
            )
        );
        b.Cell = 0.007f;
        b.Pair(
            "teres_minor",
            "小圆肌",
            "Teres minor",
            "小圆肌位于冈下肌下方，起自肩胛骨外侧缘背面，止于肱骨大结节下部，能使肩关节旋外。",
            // A round strap from the shoulder blade's lateral border up and out, along the infraspinatus' lower edge
            // and above the teres major, behind the triceps' long head to the greater tubercle's lowest facet.
            Tube(
                [0.0055f, 0.0075f, 0.0065f, 0.0055f],
                V(0.112f, 1.268f, -0.097f),
                V(0.138f, 1.288f, -0.083f),
                V(0.162f, 1.305f, -0.056f),
                V(0.186f, 1.318f, -0.027f)
            )
        );
    }
}

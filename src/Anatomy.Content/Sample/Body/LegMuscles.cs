using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The leg's muscles that show between the others: the extensor of the toes between the tibialis anterior and the
/// fibularis longus. Added after the table, so that no earlier part's id moves, and drawn where the leg stands.
/// </summary>
internal static class LegMuscles
{
    public static void Add(BodyBuilder b)
    {
        (b.System, b.Tissue, b.Color, b.Child, b.Group) = ("肌肉系统", Tissue.Muscle, Palette.Muscle, "", "下肢肌");
        // Its segments meet nearly hard: a soft blend swells the slim belly where they join.
        b.K = 0.004f;
        b.Sex = Sex.Both;
        b.Cell = 0.005f;
        b.Pair(
            "extensor_digitorum_longus",
            "趾长伸肌",
            "Extensor digitorum longus",
            "趾长伸肌位于胫骨前肌外侧，起自胫骨外侧髁和腓骨前面上3/4，腱经踝前分为四条至第2至第5趾背，能伸趾并使足背屈。",
            // From the tibia's lateral condyle and the fibula's front, a slim belly in the groove between the
            // tibialis anterior and the fibularis longus, its tendon over the ankle's front lateral to the tibialis'.
            Tube(
                [0.0045f, 0.0055f, 0.0062f, 0.0065f, 0.006f, 0.0055f, 0.0045f, 0.0045f, 0.0045f],
                V(0.094f, 0.425f, 0.008f),
                V(0.097f, 0.4f, 0.011f),
                V(0.1f, 0.35f, 0.013f),
                V(0.098f, 0.3f, 0.014f),
                V(0.092f, 0.25f, 0.011f),
                V(0.086f, 0.2f, 0.007f),
                V(0.079f, 0.15f, 0.006f),
                V(0.075f, 0.1f, 0.012f),
                V(0.073f, 0.07f, 0.017f)
            )
        );
    }
}

using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The upper limb's superficial veins, a few millimetres under the skin of both sexes and clear of the bones that lie
/// close under it at the wrist and on the back of the hand: the cephalic and basilic veins from the back of the hand
/// and the median cubital vein between them across the elbow.
/// </summary>
internal static partial class Vessels
{
    private static void AddSuperficialVeins(BodyBuilder b)
    {
        b.Color = Palette.Vein;
        b.Cell = 0.0024f;
        // Straight enough between the wrist and the shoulder for a grid spread along the arm.
        b.Lens = Upright(0.96f, 1.22f);
        b.Pair(
            "cephalic_vein",
            "头静脉",
            "Cephalic vein",
            "头静脉起自手背静脉网的桡侧，绕前臂桡侧缘至前臂前面，沿肱二头肌外侧沟上行，经三角肌胸大肌间沟，在锁骨下方穿锁胸筋膜注入腋静脉。",
            Tube(
                [
                    0.0024f,
                    0.0025f,
                    0.0026f,
                    0.0026f,
                    0.0026f,
                    0.0026f,
                    0.0027f,
                    0.0027f,
                    0.0027f,
                    0.0028f,
                    0.0028f,
                    0.0028f,
                    0.0029f,
                    0.0029f,
                    0.003f,
                    0.0032f,
                    0.0034f,
                ],
                // The radial side of the back of the hand, round the radius' lower end to the forearm's front.
                V(0.262f, 0.7851f, -0.0106f),
                V(0.2714f, 0.8072f, -0.0163f),
                V(0.2777f, 0.8319f, -0.0143f),
                V(0.2774f, 0.855f, -0.0068f),
                V(0.2744f, 0.8786f, 0.0015f),
                V(0.2701f, 0.9026f, 0.0079f),
                V(0.2631f, 0.9525f, 0.0172f),
                V(0.2586f, 1.0037f, 0.023f),
                V(0.2535f, 1.0552f, 0.0248f),
                // Lateral to the biceps up the arm.
                V(0.2434f, 1.1062f, 0.021f),
                V(0.2367f, 1.1579f, 0.0206f),
                V(0.2293f, 1.2082f, 0.0251f),
                // In the deltopectoral groove, then deep below the clavicle to the axillary vein.
                V(0.2131f, 1.2542f, 0.0338f),
                V(0.1875f, 1.2917f, 0.0372f),
                V(0.1739f, 1.3061f, 0.0351f),
                V(0.1612f, 1.3176f, 0.0319f),
                V(0.138f, 1.334f, 0.022f)
            )
        );
        b.Lens = Upright(0.86f, 1.16f);
        b.Pair(
            "basilic_vein",
            "贵要静脉",
            "Basilic vein",
            "贵要静脉起自手背静脉网的尺侧，沿前臂尺侧上行，在肘部转至前面，经肱二头肌内侧沟上行至臂中点平面，穿深筋膜注入肱静脉。",
            Tube(
                [
                    0.0024f,
                    0.0024f,
                    0.0024f,
                    0.0023f,
                    0.0024f,
                    0.0025f,
                    0.0026f,
                    0.0027f,
                    0.0027f,
                    0.0028f,
                    0.0028f,
                    0.0028f,
                    0.0029f,
                    0.0029f,
                    0.0031f,
                ],
                V(0.24f, 0.7853f, -0.0097f),
                V(0.2336f, 0.8022f, -0.0139f),
                V(0.2309f, 0.8224f, -0.0077f),
                V(0.2265f, 0.8424f, 0.0008f),
                V(0.2279f, 0.8638f, 0.0054f),
                V(0.2234f, 0.8847f, 0.0057f),
                V(0.2182f, 0.9048f, 0.0062f),
                V(0.2071f, 0.9501f, 0.0083f),
                V(0.2034f, 0.9823f, 0.0133f),
                V(0.1954f, 1.0336f, 0.0184f),
                // In front of the medial epicondyle, then up the medial bicipital groove.
                V(0.1905f, 1.0855f, 0.0195f),
                V(0.1841f, 1.1107f, 0.0208f),
                V(0.178f, 1.1357f, 0.0199f),
                // Through the deep fascia at mid-arm into the brachial vein.
                V(0.1765f, 1.1614f, 0.0153f),
                V(0.178f, 1.182f, 0.001f)
            )
        );
        b.Lens = null;
        b.Cell = 0.0026f;
        b.Pair(
            "median_cubital_vein",
            "肘正中静脉",
            "Median cubital vein",
            "肘正中静脉在肘窝前面斜向内上，连接头静脉和贵要静脉，位置表浅、粗而恒定，是静脉注射和采血的常用部位。",
            Tube(
                0.0025f,
                V(0.2553f, 1.04f, 0.0242f),
                V(0.2372f, 1.0562f, 0.026f),
                V(0.2186f, 1.0721f, 0.0262f),
                V(0.2002f, 1.0874f, 0.0244f),
                V(0.1885f, 1.095f, 0.021f)
            )
        );

        b.Lens = null;
    }
}

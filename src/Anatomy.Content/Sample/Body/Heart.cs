using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The heart as it lies in the chest: its base up, back and to the right, its apex forward, down and to the
/// left; the ventricles a cone, the atria and their auricles at the base, and the sulci between them.
/// </summary>
internal static class Heart
{
    /// <summary>Its upper border behind the third costal cartilages: every point of the heart is drawn this much higher.</summary>
    private const float Lift = 0.008f;

    private static Vector3 H(float x, float y, float z) => V(x, y + Lift, z);

    /// <summary>The apex, behind the fifth left intercostal space.</summary>
    public static readonly Vector3 Apex = H(0.066f, 1.168f, 0.058f);

    /// <summary>Where the aorta leaves the left ventricle, behind the pulmonary trunk's root.</summary>
    public static readonly Vector3 AorticRoot = H(0.006f, 1.238f, 0.028f);

    /// <summary>Where the pulmonary trunk leaves the right ventricle's outflow, in front and to the left.</summary>
    public static readonly Vector3 PulmonaryRoot = H(0.02f, 1.246f, 0.052f);

    /// <summary>Where an atlas names the heart's chambers and landmarks.</summary>
    public static readonly (string Name, Vector3 At)[] Features =
    [
        ("心尖", Apex + V(0.004f, -0.004f, 0.004f)),
        ("右心室", H(0.012f, 1.2f, 0.074f)),
        ("左心室", H(0.062f, 1.19f, 0.05f)),
        ("右心房", H(-0.05f, 1.225f, 0.03f)),
        ("右心耳", H(-0.022f, 1.258f, 0.054f)),
        ("左心耳", H(0.05f, 1.25f, 0.04f)),
        ("冠状沟", H(-0.034f, 1.21f, 0.048f)),
        ("前室间沟", H(0.042f, 1.205f, 0.075f)),
    ];

    public static Shape Build()
    {
        Shape[] ventricles =
        [
            // Left ventricle: the apex and most of the left and diaphragmatic surfaces.
            new RoundCone(H(0.016f, 1.226f, 0.012f), Apex, 0.037f, 0.015f),
            // Right ventricle: the sternocostal surface, stopping short of the apex.
            new RoundCone(H(-0.012f, 1.222f, 0.038f), H(0.044f, 1.18f, 0.058f), 0.03f, 0.017f),
            // Its outflow cone rising to the pulmonary valve.
            new RoundCone(H(0.004f, 1.222f, 0.05f), PulmonaryRoot, 0.02f, 0.013f),
        ];
        Shape[] atria =
        [
            // Right atrium: the right border, between the venae cavae.
            Ell(H(-0.034f, 1.226f, 0.018f), H(0.021f, 0.032f, 0.025f), 0, 0, -8),
            // Left atrium: the base, facing back.
            Ell(H(0.01f, 1.252f, -0.014f), H(0.032f, 0.019f, 0.02f)),
        ];
        Shape[] auricles =
        [
            // Right auricle: overlaps the aorta's root from the right.
            Ell(H(-0.02f, 1.252f, 0.045f), H(0.015f, 0.009f, 0.009f), 0, -30, 15),
            // Left auricle: curls forward round the pulmonary trunk's left side.
            Ell(H(0.042f, 1.252f, 0.03f), H(0.014f, 0.008f, 0.012f), 0, 35, -20),
        ];
        var body = new Blend([.. ventricles, .. atria, .. auricles], 0.014f);
        Shape[] sulci =
        [
            // Coronary sulcus: round the base, between atria and ventricles.
            .. Sulcus.Along(
                body,
                0.0055f,
                H(-0.012f, 1.245f, 0.06f),
                H(-0.03f, 1.214f, 0.05f),
                H(-0.045f, 1.196f, 0.02f),
                H(-0.03f, 1.19f, -0.01f),
                H(0.0f, 1.22f, -0.03f),
                H(0.035f, 1.228f, -0.02f),
                H(0.052f, 1.236f, 0.005f),
                H(0.045f, 1.238f, 0.04f)
            ),
            // Anterior interventricular sulcus: from beside the pulmonary trunk to the right of the apex.
            .. Sulcus.Along(
                body,
                0.005f,
                H(0.034f, 1.238f, 0.06f),
                H(0.04f, 1.21f, 0.075f),
                H(0.05f, 1.185f, 0.075f),
                H(0.058f, 1.168f, 0.068f)
            ),
            // Posterior interventricular sulcus, on the diaphragmatic surface.
            .. Sulcus.Along(body, 0.005f, H(0.01f, 1.205f, -0.012f), H(0.03f, 1.18f, 0.01f), H(0.055f, 1.163f, 0.045f)),
        ];
        // The diaphragmatic surface lies flat on the central tendon.
        return new Blend([body], 0.001f, [.. sulci, Abdomen.UnderLungs], 0.006f);
    }
}

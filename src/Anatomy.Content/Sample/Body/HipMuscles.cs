using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// Round the hip joint: where the body wall's muscles end, at the inguinal ligament and the iliac crest, and the
/// hip's smaller muscles that only the slices show, each its own section: the gluteus minimus under the medius, the
/// short rotators behind the joint and the pectineus. Meshed, each would
/// cost more triangles than it shows from outside the skin. All on the left; the right is the left's mirror.
/// </summary>
internal static class HipMuscles
{
    /// <summary>
    /// Whether a point lies round the hip, below the inguinal ligament in front and the iliac crest at the side and
    /// behind, down to the top of the thigh: there the wall's muscle is the hip's and the thigh's named muscles, with
    /// fat between them and under the skin.
    /// </summary>
    public static bool Below(Vector3 p, bool female)
    {
        p = p with { X = MathF.Abs(p.X) };
        if (p.X > Reach || p.Y < Lowest || p.Y > Crest)
            return false;
        // Behind the hip joints the glutei come up to the crest.
        if (p.Z < 0.005f)
            return true;
        // In front, the ligament from the pubic tubercle to the anterior superior spine, then the crest round the side.
        var (tubercle, spine) = (V(0.02f, 0.872f, 0.07f), Skeleton.Flared(V(0.115f, 0.962f, 0.052f), female));
        var t = Math.Clamp((p.X - tubercle.X) / (spine.X - tubercle.X), 0, 1);
        var ligament = tubercle.Y + (spine.Y - tubercle.Y) * t;
        return p.X > spine.X
            ? p.Y < spine.Y + (Crest - spine.Y) * Math.Clamp((p.X - spine.X) / 0.03f, 0, 1)
            : p.Y < ligament;
    }

    /// <summary>
    /// Whether a point lies in front of the hips above the inguinal ligament and below the belly wall's flat muscles:
    /// the fat over the groin and the pubis, where no unnamed muscle layer lies under the skin.
    /// </summary>
    public static bool Groin(Vector3 p) => p.Z > 0.005f && MathF.Abs(p.X) < Reach && p.Y is >= Lowest and < 0.92f;

    /// <summary>How much of its reach a hip muscle keeps at a height: all of it above the thigh's top, none at the span's foot.</summary>
    public static float Fade(float y) => Easing.Smooth((y - Lowest) / 0.05f);

    /// <summary>Whether a height lies within the hip's span.</summary>
    public static bool Spans(float y) => y >= Lowest && y <= Crest;

    private const float Reach = 0.225f;
    private const float Lowest = 0.76f;
    private const float Crest = 0.97f;

    /// <summary>Whether a point lies in one of the hip's muscles that only the slices show, given its hip bone.</summary>
    public static bool Contains(Vector3 p, Func<Vector3, float> hip, bool female)
    {
        p = p with { X = MathF.Abs(p.X) };
        if (!Box.Contains(p))
            return false;
        return Inside(Others, p) || Minimus(p, hip, female);
    }

    private static bool Inside(Shape shape, Vector3 p) => shape.Bounds.Contains(p) && shape.Distance(p) < 0;

    private static readonly Bounds Box = new(V(0.01f, 0.76f, -0.09f), V(0.2f, 1.0f, 0.08f));

    /// <summary>
    /// The gluteus minimus, a fan under the medius on the ilium's outer face between the crest and the acetabulum, some
    /// one centimetre thick.
    /// </summary>
    private static bool Minimus(Vector3 p, Func<Vector3, float> hip, bool female)
    {
        var top = Skeleton.Flared(V(0, 0.985f, 0), female).Y;
        if (p.Y > top || p.Y < 0.885f || p.Z < -0.05f || p.Z > 0.042f || p.X < 0.07f)
            return false;
        var thick = MinimusThickness * Math.Clamp((top - p.Y) / 0.015f, 0, 1);
        var here = hip(p);
        return here < thick && hip(p + Out * 0.004f) > here;
    }

    private const float MinimusThickness = 0.011f;

    /// <summary>The way the ilium's outer face looks: out, back and a little down.</summary>
    private static readonly Vector3 Out = Vector3.Normalize(V(0.85f, -0.15f, -0.5f));

    /// <summary>
    /// The tensor fasciae latae, a flat belly from the anterior superior spine's outer lip down the front of the
    /// hip's side, in front of the gluteus maximus' insertion, into the iliotibial tract below the greater trochanter:
    /// two fibres side by side, front and back, the upper points on her wider ilium.
    /// </summary>
    public static Shape TensorFasciaeLatae(bool female)
    {
        var spine = Skeleton.Flared(V(0.12f, 0.952f, 0.044f), female);
        var ilium = Skeleton.Flared(V(0.132f, 0.915f, 0.04f), female);
        return new Blend(
            [
                .. Tube(
                    [0.004f, 0.007f, 0.007f, 0.0035f],
                    spine + V(0, -0.004f, 0.002f),
                    ilium + V(0, 0, 0.008f),
                    LowerLimb.At(V(0.148f, 0.865f, 0.042f)),
                    LowerLimb.At(V(0.157f, 0.815f, 0.032f))
                ),
                .. Tube(
                    [0.004f, 0.007f, 0.007f, 0.0035f],
                    spine + V(0.004f, -0.004f, -0.008f),
                    ilium + V(0.006f, 0, -0.012f),
                    LowerLimb.At(V(0.153f, 0.87f, 0.014f)),
                    LowerLimb.At(V(0.159f, 0.815f, 0.018f))
                ),
            ],
            0.004f
        );
    }

    /// <summary>
    /// The short rotators behind the hip joint, top to bottom, from the sacrum's front, the lesser sciatic notch and the
    /// ischial tuberosity out to the greater trochanter: piriformis, obturator internus with the gemelli, quadratus
    /// femoris. The gluteus maximus lies on them.
    /// </summary>
    public static readonly Shape Rotators = new Blend(
        [
            .. Tube(
                [0.008f, 0.013f, 0.011f, 0.007f],
                V(0.026f, 0.905f, -0.062f),
                V(0.066f, 0.905f, -0.054f),
                V(0.1f, 0.9f, -0.038f),
                V(0.126f, 0.898f, -0.016f)
            ),
            .. Tube(
                [0.009f, 0.012f, 0.008f],
                V(0.062f, 0.864f, -0.044f),
                V(0.092f, 0.872f, -0.04f),
                V(0.12f, 0.882f, -0.02f)
            ),
            // The quadratus femoris, a square some three centimetres tall.
            .. Tube(
                [0.01f, 0.013f, 0.009f],
                V(0.06f, 0.838f, -0.034f),
                V(0.088f, 0.842f, -0.036f),
                LowerLimb.At(V(0.116f, 0.85f, -0.018f))
            ),
            .. Tube(
                [0.01f, 0.013f, 0.009f],
                V(0.058f, 0.82f, -0.036f),
                V(0.088f, 0.823f, -0.038f),
                LowerLimb.At(V(0.114f, 0.832f, -0.018f))
            ),
        ],
        0.003f
    );

    /// <summary>
    /// The pectineus, a flat quadrangle from the pubic pecten down, out and back in front of the hip to the pectineal
    /// line below the lesser trochanter, between the iliopsoas and the adductor longus.
    /// </summary>
    private static readonly Shape Pectineus = new Blend(
        [
            .. Tube(
                [0.008f, 0.011f, 0.007f],
                V(0.03f, 0.878f, 0.06f),
                V(0.058f, 0.86f, 0.048f),
                LowerLimb.At(V(0.092f, 0.83f, 0.012f))
            ),
            .. Tube(
                [0.008f, 0.011f, 0.007f],
                V(0.054f, 0.888f, 0.052f),
                V(0.072f, 0.866f, 0.04f),
                LowerLimb.At(V(0.098f, 0.836f, 0.008f))
            ),
        ],
        0.006f
    );

    private static readonly Shape Others = new Blend([Rotators, Pectineus], 0.001f);
}

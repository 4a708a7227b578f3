using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The muscles of the pelvis's walls: the iliopsoas, a part of each sex on its own hip bone; and the obturator internus
/// and the levator ani, which only the slices show, as a sheet that thin would cost more triangles than it is worth.
/// </summary>
internal static class PelvicMuscles
{
    private const string IliopsoasInfo =
        "髂腰肌由腰大肌和髂肌组成。腰大肌起自腰椎体侧面和横突，髂肌起自髂窝，两肌向下会合，"
        + "经腹股沟韧带深面、髋关节前方，止于股骨小转子，是髋关节强有力的屈肌。";

    /// <summary>After the rest of the table, so that no earlier part changes its id.</summary>
    public static void Add(BodyBuilder b)
    {
        b.System = "肌肉系统";
        b.Group = "下肢肌";
        b.Child = "";
        b.Tissue = Tissue.Muscle;
        b.Color = Palette.Muscle;
        b.K = 0.012f;
        // A round belly some three centimetres thick: a coarse grid keeps it whole.
        b.Cell = 0.0085f;
        foreach (var female in new[] { false, true })
        {
            b.Sex = female ? Sex.Female : Sex.Male;
            var hip = b.Parts.Single(p => p.Name == (female ? "hip_bone_f_l" : "hip_bone_l")).Shape;
            b.Pair(female ? "iliopsoas_f" : "iliopsoas", "髂腰肌", "Iliopsoas", IliopsoasInfo, Iliopsoas(hip, female));
        }
        b.Sex = Sex.Both;
    }

    /// <summary>Where the tendon ends, on the lesser trochanter behind and inside the femur's shaft, as drawn.</summary>
    private static readonly Vector3 LesserTrochanter = LowerLimb.At(V(0.104f, 0.845f, -0.003f));

    /// <summary>
    /// The psoas major down the lumbar bodies' sides and over the sacral ala along the pelvic brim, the iliacus fanned
    /// over the iliac fossa and gathered into it; the two pass as one under the inguinal ligament, lateral to the
    /// femoral vessels, in front of the hip joint, and wind back round the femur's neck to the lesser trochanter.
    /// </summary>
    private static Shape[] Iliopsoas(Shape hip, bool female)
    {
        var groin = V(0.088f, 0.9f, 0.056f);
        // From T12 to L5 it lies in the groove beside each body, on its side just in front of the transverse
        // processes, swelling as each vertebra adds its slip; then over the sacral ala along the brim.
        var psoas = Tube(
            [0.007f, 0.01f, 0.013f, 0.015f, 0.017f, 0.018f, 0.016f, 0.014f, 0.012f, 0.009f, 0.006f],
            [
                .. Enumerable
                    .Range(18, 6)
                    .Select(
                        (i, k) =>
                            V(Spine.BodyHalfWidth(i) + PsoasHold[k], Spine.Bodies[i].Y, Spine.Bodies[i].Z + 0.004f)
                    ),
                V(0.07f, 0.918f, 0.008f),
                groin,
                LowerLimb.At(V(0.09f, 0.872f, 0.05f)),
                LowerLimb.At(V(0.096f, 0.853f, 0.026f)),
                LesserTrochanter,
            ]
        );
        // Fibres from the inner lip of the crest, front to back, laid on the fossa and gathered at the groin.
        Vector3[][] fibres =
        [
            [V(0.111f, 0.956f, 0.036f), V(0.1f, 0.935f, 0.048f)],
            [V(0.118f, 0.978f, 0.008f), V(0.104f, 0.945f, 0.03f)],
            [V(0.108f, 0.99f, -0.024f), V(0.094f, 0.948f, 0.008f)],
            [V(0.086f, 0.973f, -0.04f), V(0.078f, 0.945f, -0.006f)],
        ];
        var laid = fibres
            .Select(
                (f, k) =>
                    f.Select(p => Muscles.Onto(hip, Skeleton.Flared(p, female) + Within * 0.015f, 0.009f))
                        .Append(groin + V(0.008f - 0.003f * k, 0.012f, -0.012f))
            )
            .Select(f => f.ToArray())
            .ToArray();
        var iliacus = new List<Shape>();
        for (var k = 0; k + 1 < laid.Length; k++)
        for (var s = 0; s + 1 < laid[k].Length; s++)
        {
            iliacus.Add(Plate(laid[k][s], laid[k][s + 1], laid[k + 1][s + 1], 0.0085f));
            iliacus.Add(Plate(laid[k][s], laid[k + 1][s + 1], laid[k + 1][s], 0.0085f));
        }
        return [.. psoas, new Blend(iliacus, 0.004f)];
    }

    /// <summary>How far out from the side of each body, T12 to L5, the psoas' axis lies: its radius, less a hold.</summary>
    private static readonly float[] PsoasHold = [0.005f, 0.0045f, 0.0075f, 0.0095f, 0.0115f, 0.0135f];

    /// <summary>The way the iliac fossa faces: in, forward and a little up.</summary>
    private static readonly Vector3 Within = Vector3.Normalize(V(-0.85f, 0.15f, 0.5f));

    /// <summary>The lesser pelvis's room on the left, where its wall's muscles lie.</summary>
    private static readonly Bounds Lesser = new(V(0, 0.812f, -0.075f), V(0.075f, 0.9f, 0.062f));

    /// <summary>
    /// Whether a point lies in the obturator internus or the levator ani of a sex, given the distance to that sex's
    /// left hip bone: the right side is the left's mirror.
    /// </summary>
    public static bool Lines(Vector3 p, Func<Vector3, float> hip, bool female)
    {
        p = p with { X = MathF.Abs(p.X) };
        if (!Lesser.Contains(p))
            return false;
        return (female ? LevatorAniF : LevatorAni).Distance(p) < 0 || ObturatorInternus(p, hip, female);
    }

    /// <summary>
    /// The obturator internus lines the lesser pelvis's side wall, over the obturator membrane and the bone round it,
    /// some one and a half centimetres thick: what lies that near the wall on its inner side, below the arcuate line.
    /// </summary>
    private static bool ObturatorInternus(Vector3 p, Func<Vector3, float> hip, bool female)
    {
        // Thinning out to its upper border under the arcuate line and to its back one at the lesser sciatic notch;
        // below the levator's origin it is half as thick, the ischioanal fossa's fat between it and the levator.
        var thick =
            ObturatorThickness
            * Math.Clamp((0.9f - p.Y) / 0.015f, 0, 1)
            * Math.Clamp((p.Z + 0.045f) / 0.015f, 0, 1)
            * (0.5f + 0.5f * Math.Clamp((p.Y - 0.84f) / 0.018f, 0, 1))
            // Its belly swells in over the foramen's middle, so its pelvic face is curved, not the membrane's plane.
            * (0.7f + 0.45f * Easing.Bell((p.Z - 0.005f) / 0.055f));
        if (p.X < 0.02f || thick <= 0)
            return false;
        var membrane = female ? MembraneF : Membrane;
        float Wall(Vector3 q) => Math.Min(hip(q), membrane.Distance(q));
        var here = Wall(p);
        return here < thick && Wall(p + V(ObturatorThickness, 0, 0)) < here;
    }

    private const float ObturatorThickness = 0.016f;

    /// <summary>The membrane that closes the obturator foramen, between the pubic rami, the ischium and the acetabulum.</summary>
    private static Shape Foramen(bool female)
    {
        // The woman's pubic arch opens outward, most at the ischial ramus.
        Vector3 A(float x, float y, float z) =>
            female ? V(x + 0.014f * (1 - MathF.Abs(z) / 0.07f), y + 0.005f, z) : V(x, y, z);
        var (top, front, back, hip) = (
            A(0.06f, 0.885f, 0.045f),
            A(0.03f, 0.838f, 0.04f),
            A(0.056f, 0.828f, -0.005f),
            V(0.068f, 0.862f, 0.005f)
        );
        return new Blend([Plate(top, front, back, 0.0015f), Plate(top, back, hip, 0.0015f)], 0.002f);
    }

    private static readonly Shape Membrane = Foramen(false);
    private static readonly Shape MembraneF = Foramen(true);

    /// <summary>
    /// The levator ani as a funnel: from the pubis's back, the fascia over the obturator internus and the ischial
    /// spine, down and in to the prostate's or the vagina's side, where it closes on the rectum's wall and follows it
    /// down, round behind the anorectal junction to meet its fellow, and back along the anococcygeal body to the
    /// coccyx; the woman's hiatus the wider. Steep where it lies on the gut, so that the fat of the ischioanal fossa
    /// lies under it, between it and the obturator internus, not within it round the rectum.
    /// </summary>
    private static Shape Funnel(bool female)
    {
        var wider = female ? 0.008f : 0;
        Vector3[] origin =
        [
            V(0.02f + wider, 0.86f, 0.052f),
            V(0.04f + wider, 0.864f, 0.026f),
            V(0.047f + wider, 0.868f, -0.005f),
            V(0.042f + wider, 0.874f, -0.036f),
        ];
        // Where it meets the viscera: beside the prostate or the vagina, on the rectum's side, and behind it.
        Vector3[] onto =
        [
            V(0.017f + wider * 0.75f, 0.847f, 0.043f),
            V(0.021f + wider * 0.75f, 0.848f, 0.012f),
            V(0.0175f, 0.85f, -0.042f),
            V(0.004f, 0.85f, -0.063f),
        ];
        Vector3[] insertion =
        [
            V(0.014f + wider / 2, 0.834f, 0.034f),
            V(0.012f + wider / 2, 0.822f, 0.004f),
            V(0, 0.818f, -0.04f),
            V(0, 0.83f, -0.066f),
        ];
        // Drawn through those points as a curved sheet, round the gut and down from the wall, so that no slice cuts
        // it along a straight line.
        var rings = new[] { origin, onto, insertion }.Select(r => Shapes.Tube.Path(r, 3)).ToArray();
        var sheet = Enumerable
            .Range(0, rings[0].Count)
            .Select(j => Shapes.Tube.Path([.. rings.Select(r => r[j])], 2))
            .ToArray();
        var plates = new List<Shape>();
        for (var j = 0; j + 1 < sheet.Length; j++)
        for (var i = 0; i + 1 < sheet[j].Count; i++)
        {
            plates.Add(Plate(sheet[j][i], sheet[j + 1][i], sheet[j + 1][i + 1], 0.003f));
            plates.Add(Plate(sheet[j][i], sheet[j + 1][i + 1], sheet[j][i + 1], 0.003f));
        }
        return new Blend(plates, 0.003f);
    }

    private static readonly Shape LevatorAni = Funnel(false);
    private static readonly Shape LevatorAniF = Funnel(true);
}

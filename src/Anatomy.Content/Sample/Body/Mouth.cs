using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The tongue in the floor of the mouth and the pharynx behind it, down to the oesophagus.</summary>
internal static class Mouth
{
    public static void Add(BodyBuilder b)
    {
        b.System = "消化系统";
        b.Group = "口腔";
        b.Child = "";
        b.Sex = Sex.Both;
        b.Tissue = Tissue.Muscle;
        b.Color = new(188, 92, 88);
        b.Cell = 0.003f;
        b.K = 0.008f;
        b.One(
            "tongue",
            "舌",
            "Tongue",
            "舌由骨骼肌被覆黏膜构成，以界沟分为前2/3的舌体和后1/3的舌根，舌根向后下弯曲，朝向口咽部。",
            [Tongue]
        );
        b.Group = "消化管";
        b.Tissue = Tissue.Airway;
        b.Color = new(200, 110, 100);
        b.Cell = 0.0028f;
        b.K = 0.006f;
        b.One(
            "pharynx",
            "咽",
            "Pharynx",
            "咽是前后略扁的肌性管道，上附颅底，下于第6颈椎下缘续食管，以软腭和会厌上缘为界分为鼻咽、口咽和喉咽三部。",
            [Pharynx]
        );
    }

    /// <summary>
    /// The tongue's body fills the jaw's arch within the lower teeth, its dorsum up under the palate; its root curves
    /// down behind to the hyoid, in front of the epiglottis, facing the oropharynx.
    /// </summary>
    private static readonly Shape Tongue = new Blend(
        [
            Ell(V(0, 1.485f, 0.041f), V(0.0235f, 0.017f, 0.028f)),
            // The tip, thinner, forward behind the incisors.
            Ell(V(0, 1.486f, 0.056f), V(0.014f, 0.008f, 0.013f)),
            // The root, down and back between the jaw's angles to the vallecula over the hyoid.
            Ell(V(0, 1.472f, 0.03f), V(0.017f, 0.015f, 0.014f), 25, 0, 0),
        ],
        0.008f
    );

    /// <summary>
    /// A tube flattened front to back, its back wall on the prevertebral muscles: the nasopharynx under the skull's
    /// base behind the choanae, the oropharynx behind the tongue, widest behind the larynx's inlet, then narrowing
    /// behind the cricoid into the oesophagus.
    /// </summary>
    private static readonly Shape Pharynx = new OvalLimb([
        (V(0, 1.528f, 0.004f), 0.014f, 0.0065f),
        (V(0, 1.515f, 0.004f), 0.016f, 0.0085f),
        (V(0, 1.498f, 0.004f), 0.0145f, 0.0085f),
        (V(0, 1.484f, 0.005f), 0.0135f, 0.0085f),
        (V(0, 1.466f, 0.01f), 0.0165f, 0.0105f),
        (V(0, 1.445f, 0.0095f), 0.017f, 0.0095f),
        (V(0, 1.428f, 0.0045f), 0.0135f, 0.0065f),
        (V(0, 1.405f, 0.0065f), 0.0095f, 0.0055f),
    ]);
}

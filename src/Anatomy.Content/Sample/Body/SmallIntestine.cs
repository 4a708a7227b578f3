using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The jejunum and ileum, a mass of coils filling the infracolic space inside the frame of the colon, from under the
/// transverse colon down to the pelvic brim. The wider jejunum leaves the duodenojejunal flexure left of the second lumbar
/// vertebra and coils in the upper left, from the posterior wall forward; the narrower ileum coils in the lower right,
/// down to the pelvic brim, and enters the cecum from its left.
/// </summary>
internal static class SmallIntestine
{
    /// <summary>
    /// The centreline, a smooth curve through these places: some 1.4 m of coils packed in every direction, across and in
    /// depth from the posterior wall's vessels to under the abdominal wall, each loop a few millimetres from the next
    /// and clear of the organs round them; the jejunum's mostly upper left, the ileum's lower right and over the pelvic
    /// brim.
    /// </summary>
    public static readonly Vector3[] Path =
    [
        V(0.035f, 1.026f, 0.022f),
        V(0.0622f, 1.0206f, 0.0242f),
        V(0.0631f, 1.0206f, 0.0372f),
        V(0.0646f, 1.0151f, 0.0481f),
        V(0.0725f, 1.0127f, 0.0572f),
        V(0.0788f, 1.0142f, 0.0686f),
        V(0.0825f, 1.0044f, 0.0775f),
        V(0.0816f, 0.9944f, 0.0842f),
        V(0.0826f, 0.9808f, 0.0833f),
        V(0.0828f, 0.9711f, 0.0734f),
        V(0.0884f, 0.9735f, 0.06f),
        V(0.0937f, 0.9826f, 0.0539f),
        V(0.0976f, 0.9953f, 0.0509f),
        V(0.0925f, 1.0016f, 0.0382f),
        V(0.0822f, 0.9985f, 0.0313f),
        V(0.0731f, 0.9879f, 0.0296f),
        V(0.0611f, 0.9906f, 0.0259f),
        V(0.0478f, 0.9944f, 0.0292f),
        V(0.0434f, 0.9918f, 0.0421f),
        V(0.038f, 1.0019f, 0.0491f),
        V(0.0302f, 1.0097f, 0.0552f),
        V(0.0167f, 1.0096f, 0.0553f),
        V(0.0074f, 1.0092f, 0.0537f),
        V(-0.006f, 1.0085f, 0.0536f),
        V(-0.0165f, 1.0015f, 0.0598f),
        V(-0.0117f, 0.9871f, 0.0633f),
        V(-0.0011f, 0.9798f, 0.0597f),
        V(0.0049f, 0.9793f, 0.0482f),
        V(0.0115f, 0.9778f, 0.0401f),
        V(0.0188f, 0.9763f, 0.0302f),
        V(0.0288f, 0.9723f, 0.0251f),
        V(0.0394f, 0.9648f, 0.03f),
        V(0.0478f, 0.9636f, 0.0329f),
        V(0.0591f, 0.9647f, 0.0414f),
        V(0.0649f, 0.9604f, 0.0486f),
        V(0.0688f, 0.9498f, 0.0562f),
        V(0.0664f, 0.9424f, 0.064f),
        V(0.0595f, 0.9428f, 0.0768f),
        V(0.0544f, 0.9525f, 0.082f),
        V(0.0524f, 0.9658f, 0.0827f),
        V(0.0534f, 0.9746f, 0.0788f),
        V(0.056f, 0.9852f, 0.0698f),
        V(0.0537f, 0.9973f, 0.0739f),
        V(0.0496f, 1.0082f, 0.0815f),
        V(0.0363f, 1.005f, 0.0866f),
        V(0.0249f, 0.9989f, 0.0824f),
        V(0.0263f, 0.9886f, 0.0742f),
        V(0.0273f, 0.9809f, 0.066f),
        V(0.0311f, 0.9712f, 0.06f),
        V(0.0364f, 0.9609f, 0.0595f),
        V(0.0395f, 0.9494f, 0.0573f),
        V(0.0362f, 0.938f, 0.0603f),
        V(0.0277f, 0.9312f, 0.0702f),
        V(0.0237f, 0.9405f, 0.0793f),
        V(0.0203f, 0.9531f, 0.0819f),
        V(0.0154f, 0.961f, 0.0829f),
        V(0.0081f, 0.9709f, 0.087f),
        V(0.0014f, 0.9813f, 0.0886f),
        V(-0.0027f, 0.9941f, 0.0889f),
        V(-0.0145f, 0.9972f, 0.0895f),
        V(-0.0278f, 0.9988f, 0.0875f),
        V(-0.0385f, 0.9986f, 0.0784f),
        V(-0.0404f, 0.9858f, 0.0725f),
        V(-0.0358f, 0.9735f, 0.0721f),
        V(-0.0266f, 0.9697f, 0.0808f),
        V(-0.0194f, 0.962f, 0.085f),
        V(-0.012f, 0.9523f, 0.0838f),
        V(-0.0061f, 0.9421f, 0.082f),
        V(-0.0025f, 0.932f, 0.0767f),
        V(-0.0062f, 0.919f, 0.0738f),
        V(-0.0205f, 0.9165f, 0.0695f),
        V(-0.029f, 0.9243f, 0.073f),
        V(-0.034f, 0.9358f, 0.077f),
        V(-0.0422f, 0.9462f, 0.0788f),
        V(-0.0541f, 0.9465f, 0.0742f),
        V(-0.062f, 0.9384f, 0.0677f),
        V(-0.0549f, 0.9267f, 0.061f),
        V(-0.0453f, 0.9271f, 0.0516f),
        V(-0.0386f, 0.9398f, 0.052f),
        V(-0.0283f, 0.9491f, 0.053f),
        V(-0.02f, 0.9495f, 0.0565f),
        V(-0.0074f, 0.9526f, 0.0557f),
        V(0.0051f, 0.9522f, 0.058f),
        V(0.0123f, 0.9512f, 0.0478f),
        V(0.0166f, 0.9481f, 0.0356f),
        V(0.0051f, 0.9487f, 0.0273f),
        V(-0.0073f, 0.9499f, 0.0281f),
        V(-0.0112f, 0.9626f, 0.0316f),
        V(-0.0184f, 0.9709f, 0.0316f),
        V(-0.0242f, 0.9764f, 0.04f),
        V(-0.0337f, 0.9854f, 0.0437f),
        V(-0.0436f, 0.9911f, 0.0417f),
        V(-0.0538f, 0.9927f, 0.0488f),
        V(-0.0633f, 0.9865f, 0.0563f),
        V(-0.0618f, 0.9722f, 0.057f),
        V(-0.0535f, 0.9641f, 0.0527f),
        V(-0.0477f, 0.9643f, 0.0402f),
        V(-0.0418f, 0.9572f, 0.0295f),
        V(-0.067f, 0.938f, 0.03f),
    ];

    /// <summary>The jejunum is the wider, the ileum narrows towards its end.</summary>
    public static readonly float[] Radii =
    [
        .. Path.Select((_, i) => float.Lerp(0.0125f, 0.011f, i / (Path.Length - 1f))),
    ];

    /// <summary>
    /// The tube in runs of a few pieces, each run a blend of its own: a point far from a run passes it by its box
    /// without asking each of its pieces, which keeps so long a tube cheap to mesh.
    /// </summary>
    public static Shape[] Shape => [.. Tube(Radii, Path).Chunk(8).Select(run => new Blend(run, Blending))];

    /// <summary>
    /// The model draws the loops this much slimmer than a section cuts them: the sections' loops lie packed, a few
    /// millimetres apart, and the model's then lie a grid cell apart and mesh each as its own.
    /// </summary>
    public const float Slimmer = 0.003f;

    /// <summary>The tube as the model draws it.</summary>
    public static Shape[] Model => [.. Shape.Select(s => s.Grown(-Slimmer))];

    /// <summary>A tight blend, so that loops a grid cell apart stay apart.</summary>
    public const float Blending = 0.0015f;
}

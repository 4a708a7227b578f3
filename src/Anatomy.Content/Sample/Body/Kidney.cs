using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The kidneys with their renal pelves, the adrenal glands on them, and the spleen above the left one. Each kidney is
/// drawn on the left in its own frame and mirrored for the right.
/// </summary>
internal static class Kidney
{
    /// <summary>Half the kidney's length, width and thickness: a bean some 11 by 6 by 3 cm.</summary>
    private static readonly Vector3 Half = V(0.029f, 0.055f, 0.016f);

    /// <summary>
    /// A left kidney's frame: across to its lateral border, along to its upper pole, through to its front. The upper
    /// pole leans in towards the spine and back onto the diaphragm; the kidney is turned on the psoas so that its
    /// lateral border lies back and its hilum faces forward and in.
    /// </summary>
    private readonly record struct Frame(Vector3 Centre, Vector3 Across, Vector3 Along, Vector3 Through)
    {
        public static Frame Of(Vector3 centre)
        {
            var (inward, back, turn) = (Rad(13), Rad(16), Rad(50));
            var along = Vector3.Normalize(V(-MathF.Sin(inward), 1, -MathF.Sin(back)));
            var lateral = V(MathF.Cos(turn), 0, -MathF.Sin(turn));
            var across = Vector3.Normalize(lateral - Vector3.Dot(lateral, along) * along);
            return new Frame(centre, across, along, Vector3.Cross(across, along));
        }

        public Vector3 At(float a, float l, float t) => Centre + a * Across + l * Along + t * Through;

        public Quaternion Turn => Basis(Across, Along, Through);

        /// <summary>An ellipsoid at a place of the frame, its radii across, along and through it.</summary>
        public Shape Ell(float a, float l, float t, Vector3 radii) => new Ellipsoid(At(a, l, t), radii, Turn);
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180;

    /// <summary>The turn that takes x, y and z to the given right-handed axes.</summary>
    private static Quaternion Basis(Vector3 x, Vector3 y, Vector3 z) =>
        Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );

    /// <summary>The renal sinus, the hollow that opens at the hilum: the pelvis and the fat round it fill it.</summary>
    private static Shape Sinus(Frame f) => f.Ell(-0.02f, -0.003f, 0.001f, V(0.019f, 0.017f, 0.0085f));

    /// <summary>
    /// The renal pelvis, a flattened funnel within the sinus that narrows at the hilum into the ureter; the ureter
    /// leaves it at <see cref="Hilum"/>, down and in.
    /// </summary>
    private static Shape[] Pelvis(Frame f) =>
        [
            f.Ell(-0.012f, -0.003f, 0.001f, V(0.008f, 0.011f, 0.0052f)),
            new RoundCone(f.At(-0.02f, -0.005f, 0.001f), Hilum(f), 0.0055f, UreterRadius),
        ];

    private static Vector3 Hilum(Frame f) => f.At(-0.037f, -0.011f, 0.005f);

    public const float UreterRadius = 0.0038f;

    /// <summary>
    /// The bean: its medial border hollowed over its middle, and the hilum's notch opening into the sinus there; the
    /// pelvis keeps a rim of sinus fat round it.
    /// </summary>
    private static Shape Bean(Frame f) =>
        new Blend(
            [f.Ell(0, 0, 0, Half)],
            0,
            [
                f.Ell(-Half.X - 0.026f, -0.003f, 0, V(0.032f, 0.03f, 0.03f)),
                Sinus(f),
                .. Pelvis(f).Select(s => s.Grown(0.002f)),
            ],
            0.004f
        );

    /// <summary>The left kidney about its centre.</summary>
    public static Shape Left(Vector3 centre) => Bean(Frame.Of(centre));

    /// <summary>The right kidney about its centre, the left's mirror.</summary>
    public static Shape Right(Vector3 centre) => Left(Across(centre)).Mirrored();

    private static Vector3 Across(Vector3 v) => v with { X = -v.X };

    /// <summary>
    /// The left ureter of the kidney about this centre: from its pelvis out of the hilum, down and in, then on through
    /// the given course to the bladder.
    /// </summary>
    public static Shape[] LeftUreter(Vector3 kidney, Vector3[] course) =>
        [.. Pelvis(Frame.Of(kidney)), .. Tube(UreterRadius, [Hilum(Frame.Of(kidney)), .. course])];

    /// <summary>The right ureter, the left's mirror from the right kidney about this centre.</summary>
    public static Shape[] RightUreter(Vector3 kidney, Vector3[] course) =>
        [.. LeftUreter(Across(kidney), course).Select(s => s.Mirrored())];

    /// <summary>
    /// The left adrenal: a crescent some 8 mm thick along the kidney's medial border, from over the upper pole down to
    /// just above the hilum, widest in its middle, its faces to the front and back.
    /// </summary>
    public static Shape LeftAdrenal(Vector3 kidney)
    {
        var f = Frame.Of(kidney);
        var pieces = new List<Shape>();
        for (var k = 0; k <= 8; k++)
        {
            var s = k / 8f;
            var l = float.Lerp(0.05f, 0.012f, s);
            // On the border, which bows out medially towards the kidney's middle.
            var border = -Half.X * MathF.Sqrt(Math.Max(0, 1 - l * l / (Half.Y * Half.Y)));
            var wide = 0.004f + 0.007f * MathF.Sin(MathF.PI * (0.1f + 0.8f * s));
            pieces.Add(f.Ell(border - 0.004f, l, 0.005f, V(wide, 0.007f, 0.0042f)));
        }
        return new Blend(pieces, 0.004f, [Left(kidney).Grown(0.001f)], 0.002f);
    }

    /// <summary>
    /// The right adrenal: a pyramid capping the upper pole, broad and over a centimetre deep on the pole and
    /// narrowing up to its apex, which leans in behind the vena cava.
    /// </summary>
    public static Shape RightAdrenal(Vector3 kidney)
    {
        var f = Frame.Of(Across(kidney));
        var pieces = new List<Shape>();
        for (var k = 0; k <= 6; k++)
        {
            var s = k / 6f;
            var at = Vector3.Lerp(f.At(-0.004f, Half.Y - 0.007f, 0.001f), f.At(-0.012f, Half.Y + 0.027f, -0.002f), s);
            var radii = Vector3.Lerp(V(0.018f, 0.006f, 0.0085f), V(0.0045f, 0.004f, 0.003f), s);
            pieces.Add(new Ellipsoid(at, radii, f.Turn));
        }
        return new Blend(pieces, 0.004f, [Left(Across(kidney)).Grown(0.001f)], 0.002f).Mirrored();
    }

    /// <summary>
    /// The spleen, some 12 by 7 by 3.5 cm, in the left hypochondrium along the ninth to eleventh ribs, its long axis
    /// down, forward and out along the tenth: its diaphragmatic face convex to the ribs behind and at the side, its
    /// visceral face hollowed where the stomach lies on it in front and the kidney below, and its upper border notched.
    /// </summary>
    public static Shape Spleen(Vector3 centre, Shape[] against)
    {
        var along = Vector3.Normalize(V(-0.5f, 0.62f, -0.35f));
        var outward = V(0.78f, 0, -0.62f);
        var face = Vector3.Normalize(outward - Vector3.Dot(outward, along) * along);
        var across = Vector3.Cross(face, along);
        var turn = Basis(face, along, across);
        // The border that faces up and forward, towards the stomach.
        var upper = across.Z > 0 ? across : -across;
        Vector3 At(float f, float l, float a) => centre + f * face + l * along + a * upper;
        var shaped = new Blend(
            [new Ellipsoid(centre, V(0.0185f, 0.061f, 0.036f), turn)],
            0,
            [
                // The hollow of the visceral face, and two notches in the upper border.
                Ball(At(-0.08f, 0, -0.004f), 0.07f),
                Ball(At(0, 0.012f, 0.039f), 0.0075f),
                Ball(At(0, -0.017f, 0.036f), 0.0065f),
            ],
            0.006f
        );
        // The organs that lie on it press their beds into it, with soft rims the grid draws whole.
        return new Blend([shaped], 0, [.. against.Select(s => s.Grown(0.003f))], 0.012f);
    }
}

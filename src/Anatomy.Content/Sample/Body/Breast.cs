using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>
/// The left breast: a mound of fat over the pectoralis from the 2nd to the 6th rib, its lower half the fuller, with the
/// nipple over the 4th intercostal space and the axillary tail towards the armpit; within it the mammary gland, lobes
/// radiating from the nipple. The man has the nipple and areola alone.
/// </summary>
internal static class Breast
{
    /// <summary>The nipple's base in the midclavicular line, over the 4th intercostal space.</summary>
    public static readonly Vector3 Nipple = V(0.1f, 1.247f, 0.168f);

    /// <summary>Where the nipple points: forward, a little out and down.</summary>
    public static readonly Vector3 Axis = Vector3.Normalize(V(0.16f, -0.1f, 1));

    /// <summary>The man's nipple, on the pectoral's mound at the same space.</summary>
    public static readonly Vector3 MaleNipple = V(0.097f, 1.243f, 0.131f);

    /// <summary>
    /// The mound as the skin draws it: a teardrop, narrow where it rises from the chest at the 2nd rib and full
    /// round the nipple, over a fuller lower pole that rounds back to the fold at the 6th rib, on a broad base.
    /// </summary>
    public static Shape Mound()
    {
        var round = Nipple - Axis * 0.056f;
        Shape[] parts =
        [
            new RoundCone(V(0.086f, 1.31f, 0.09f), round, 0.02f, 0.03f),
            Ell(V(0.092f, 1.245f, 0.104f), V(0.068f, 0.06f, 0.036f)),
            Ell(V(0.103f, 1.226f, 0.11f), V(0.058f, 0.056f, 0.06f), 0, 10, 0),
            // Round the nipple the mound stands furthest forward.
            Ell(V(0.1f, 1.244f, 0.15f), V(0.03f, 0.022f, 0.024f)),
            // The tail rises along the pectoral's lower border towards the armpit.
            Ell(V(0.132f, 1.272f, 0.078f), V(0.03f, 0.022f, 0.026f), 0, 35, -30),
        ];
        return new Blend(parts, 0.02f);
    }

    /// <summary>
    /// The areolae, each a slightly raised smooth disc on the chest's surface, highest round the nipple and easing
    /// into the skin at its edge. The nipples stand on the areolae's own parts, whose finer grid draws them.
    /// </summary>
    public static Shape Areolae(Shape chest, bool female)
    {
        var (nipple, axis, radius, height, _, _) = Form(female);
        var on = On(chest, nipple, axis);
        // A little wider than the areola's own part, so that the lift has not eased out at its rim where the breast
        // curves back.
        var wide = radius * 1.15f;
        // Round the nipple's foot it rises a little further.
        var (foot, rise) = (radius * 0.6f, height * 0.35f);
        var raised = new Raised(new Raised(chest, on, wide, height), Across(on), wide, height);
        return new Raised(new Raised(raised, on, foot, rise), Across(on), foot, rise);
    }

    /// <summary>
    /// The left and right areola with its nipple as parts of their own on the skin, so that they take their own
    /// darker colour: each a low dome on the skin's surface round the nipple, standing a millimetre or so proud of it
    /// over its middle and sinking under it at its round rim, and reaching a few millimetres into it so that the grid
    /// closes it; and on it the nipple, a short round column with a rounded top.
    /// </summary>
    public static (Shape Left, Shape Right) Caps(Shape skin, bool female)
    {
        var (nipple, axis, radius, _, tip, stands) = Form(female);
        var on = On(skin, nipple, axis);
        var (proud, into) = female ? (0.0015f, 0.0035f) : (0.001f, 0.005f);
        // The column's top is a wide, low dome, its rim rounded.
        var column = new Within(
            new RoundCone(on - axis * into, on + axis * (stands + tip), tip, tip),
            Ball(on + axis * (stands - 0.02f), 0.02f),
            0.0015f
        );
        Shape Cap(Vector3 at, Vector3 to, Shape nub) =>
            new Blend([new Dome(skin, at, to, radius, proud, into), nub], 0.002f);
        return (Cap(on, axis, column), Cap(Across(on), Across(axis), column.Mirrored()));
    }

    /// <summary>The areolae of both sexes, after the rest of the table, on each sex's skin.</summary>
    public static void AddAreolae(BodyBuilder b)
    {
        b.System = "被覆系统";
        b.Group = "体表";
        b.Child = "";
        b.Tissue = Tissue.Skin;
        b.Color = Palette.Areola;
        foreach (var (female, name, skin) in new[] { (false, "areola", "skin"), (true, "areola_f", "skin_f") })
        {
            b.Sex = female ? Sex.Female : Sex.Male;
            // Fine enough for a round edge and the nipple's column.
            b.Cell = female ? 0.0024f : 0.003f;
            var (left, right) = Caps(b.Parts.Single(p => p.Name == skin).Shape, female);
            b.Sides(
                name,
                "乳晕",
                "Areola",
                "乳晕是乳头周围皮肤色素较深的环形区，其中央为乳头。乳晕内有乳晕腺，可分泌脂状物润滑乳头。"
                    + "男性乳头位于锁骨中线与第4肋间隙交界处，女性乳头的位置因乳房大小和形态而异。",
                [left],
                [right]
            );
        }
        b.Sex = Sex.Both;
    }

    /// <summary>
    /// Each sex's nipple and its axis, the areola's radius and lift, and the nipple's radius and how far its column
    /// stands out of the areola before its rounded top.
    /// </summary>
    internal static (Vector3 Nipple, Vector3 Axis, float Radius, float Height, float Tip, float Stands) Form(
        bool female
    ) =>
        female
            ? (Nipple, Axis, 0.02f, 0.0025f, 0.0045f, 0.008f)
            : (MaleNipple, Vector3.Normalize(V(0.3f, -0.05f, 1)), 0.013f, 0.0012f, 0.0035f, 0.003f);

    /// <summary>Where the nipple's axis meets a surface.</summary>
    private static Vector3 On(Shape surface, Vector3 nipple, Vector3 axis)
    {
        var on = nipple + axis * 0.03f;
        for (var i = 0; i < 200 && surface.Distance(on) > 0; i++)
            on -= axis * 0.0003f;
        return on;
    }

    private static Vector3 Across(Vector3 v) => v with { X = -v.X };

    /// <summary>
    /// The mammary gland in the mound's fat, under a layer of it and on the chest wall: a disc whose lobes radiate from
    /// under the nipple as low ridges over its front, furrowed between, and the axillary tail from its upper outer part
    /// towards the armpit.
    /// </summary>
    public static Shape[] Gland()
    {
        var mound = Mound();
        var hub = Nipple - Axis * 0.016f;
        // Flat behind, on the pectoral fascia as it curves back round the chest.
        var (back, behind) = (V(0.095f, 1.245f, 0.095f), V(0.35f, 0.05f, 1));
        var body = new Clip(mound.Grown(-0.015f), back, behind);
        // A point moved along the nipple's axis until it lies as deep in the mound as asked.
        Vector3 Under(Vector3 p, float depth)
        {
            for (var i = 0; i < 200 && mound.Distance(p) < -depth; i++)
                p += Axis * 0.0005f;
            for (var i = 0; i < 200 && mound.Distance(p) > -depth; i++)
                p -= Axis * 0.0005f;
            return p;
        }
        var up = Vector3.Normalize(Vector3.Cross(Axis, Vector3.UnitX));
        var right = Vector3.Cross(up, Axis);
        var lobes = Enumerable
            .Range(0, Lobes)
            .Select(i => i * MathF.Tau / Lobes + 0.2f)
            .Select(a => right * MathF.Cos(a) + up * MathF.Sin(a))
            .Select(out_ =>
                (Shape)
                    new Blend(
                        Tube(
                            [0.004f, 0.0075f, 0.007f],
                            Under(hub + out_ * 0.01f, 0.013f),
                            Under(hub + out_ * 0.03f, 0.017f),
                            Under(hub + out_ * 0.048f, 0.017f)
                        ),
                        0.0005f
                    )
            );
        // The tail runs on the pectoral towards the armpit.
        var tail = new Blend(
            Tube(
                [0.011f, 0.008f, 0.0055f],
                V(0.118f, 1.268f, 0.104f),
                V(0.138f, 1.279f, 0.091f),
                V(0.15f, 1.286f, 0.079f)
            ),
            0.0005f
        );
        return [new Clip(new Blend([body, .. lobes, tail], 0.004f), back, behind)];
    }

    private const int Lobes = 12;
}

using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The body's surface: soft outlines of head, trunk and limbs, lifted over the muscles and bones beneath.</summary>
internal static class Skin
{
    private const string Info =
        "皮肤被覆于全身表面，由表皮和真皮构成，是人体最大的器官，具有保护、感觉和调节体温等功能。";

    /// <summary>One skin a sex, each over that sex's own parts.</summary>
    public static void Add(BodyBuilder b, IReadOnlyList<Part> beneath)
    {
        b.System = "被覆系统";
        b.Group = "体表";
        b.Child = "";
        b.Tissue = Tissue.Skin;
        b.Color = Palette.Skin;
        b.Cell = 0.0044f;
        var skins = new[] { Sex.Male, Sex.Female }
            .Select(sex =>
            {
                var other = sex == Sex.Male ? Sex.Female : Sex.Male;
                return b.Skin(Info, Over([.. beneath.Where(p => p.Sex != other)], sex == Sex.Female), sex, Face.Lens);
            })
            .ToList();
        Hair(b, skins[0].Shape, skins[1].Shape);
        Vulva(b, skins[1].Shape);
    }

    /// <summary>The labia and the cleft between them, on the woman's skin, after the table's other parts.</summary>
    private static void Vulva(BodyBuilder b, Shape skin)
    {
        b.System = "生殖系统";
        b.Group = "女性生殖器";
        b.Color = Palette.Skin;
        // Smooth cushions, drawn fine enough for the cleft between them.
        b.Cell = 0.0032f;
        b.Sex = Sex.Female;
        b.One(
            "vulva",
            "女阴",
            "Vulva",
            "女阴即女性外生殖器，包括阴阜、大阴唇、小阴唇、阴蒂和阴道前庭等。阴阜为耻骨联合前方的皮肤隆起，"
                + "其下方两侧的大阴唇为纵行的皮肤皱襞，两侧大阴唇之间的裂隙称女阴裂。",
            // Pressed between the thighs, the labia's outer sides lie deep in their skin: cut away there, they do not
            // show as lobes beside the cleft when the skin is hidden.
            [new Blend([Pudendum.Labia(skin)], 0.001f, [skin.Grown(-0.008f)], 0.002f)]
        );
        b.Sex = Sex.Both;
    }

    /// <summary>
    /// Hair over the vault down to a smooth hairline: high on the forehead, back at the temples, round the ears and
    /// down to the nape. The woman's is drawn back over the skull into a tail that falls behind the nape, so that the
    /// head's and the neck's forms show under it. The eyebrows are the hair's too, on each one's own skin.
    /// </summary>
    private static void Hair(BodyBuilder b, Shape his, Shape hers)
    {
        b.Color = Palette.Hair;
        // The cap is smooth, but its cell is fine enough to draw the brows, which lie only a millimetre proud of the
        // skin; the lens packs it closer over them.
        b.Cell = 0.0045f;
        const string info = "头发生长于头皮，毛干露于皮肤外，毛根埋于毛囊内，具有保护头部的作用。";
        b.Sex = Sex.Male;
        b.One("hair", "头发", "Hair", info, [Hairline(his, false)], Face.Brows(his, false));
        b.Lensed(Face.BrowLens);
        b.Sex = Sex.Female;
        // Hers a lighter brown, which lightens her eyebrows too.
        b.Color = Palette.HairBrown;
        b.One("hair_f", "头发", "Hair", info, [Hairline(hers, true)], Face.Brows(hers, true));
        b.Lensed(Face.BrowLens);
        b.Sex = Sex.Both;
    }

    private static Shape Hairline(Shape skin, bool female)
    {
        Shape Below(Vector3 point, Vector3 up) => new Clip(Ball(point, 0.4f), point, -up);
        // Where the hair grows: the vault, cut round by the hairline. The cap reaches out past the skin at the
        // temples, so that the hairline there is the face's edge and not where the two surfaces cross.
        var cap = Ell(V(0, 1.607f, -0.004f), V(female ? 0.095f : 0.093f, 0.105f, 0.119f));
        Shape[] ears =
        [
            Ell(V(0.088f, 1.565f, -0.012f), V(0.03f, 0.027f, 0.024f)),
            Ell(V(-0.088f, 1.565f, -0.012f), V(0.03f, 0.027f, 0.024f)),
        ];
        // Behind and below the cap the hair runs on down the nape, to a hairline that curves down from behind each
        // ear to its lowest on the midline; hers further down, to a little above the neck's middle.
        var nape = female
            ? Ell(V(0, 1.537f, -0.075f), V(0.1f, 0.078f, 0.06f))
            : Ell(V(0, 1.575f, -0.07f), V(0.1f, 0.08f, 0.06f));
        Shape[] bare =
        [
            // The face below the forehead's hairline, which rises back at the temples; the woman's lower and rounder,
            // and clear of her eyebrows' tails by more than the hair's cell.
            Ell(V(0, 1.52f, 0.1f), female ? V(0.075f, 0.131f, 0.088f) : V(0.078f, 0.145f, 0.088f)),
            // Round each ear.
            .. ears,
            // Hers ends below where the cap turns in to the nape, so that the cap runs down into her hair unbroken.
            Below(V(0, female ? 1.5f : 1.555f, 0), V(0, 1, -0.32f)),
        ];
        // Over the crown the region reaches well past the skin, so that the hair keeps its thickness there.
        var crown = Ell(V(0, 1.7f, -0.004f), V(0.085f, 0.06f, 0.11f));
        var grows = new Blend(
            [new Blend([cap, crown], 0.02f, bare, 0.012f), new Blend([nape], 0.001f, ears, 0.004f)],
            female ? 0.02f : 0.006f
        );
        // The hair lies close on the skull: a few millimetres over the sides and the nape, thickest on the crown,
        // hers fuller and drawn back, so fuller behind. It thins out over its last few millimetres to the hairline.
        var (sides, top) = female ? (0.005f, 0.012f) : (0.0035f, 0.008f);
        float Thickness(Vector3 p)
        {
            var up = Math.Clamp((p.Y - 1.6f) / 0.12f, 0, 1);
            var back = female ? Math.Clamp(-p.Z / 0.1f, 0, 1) * 0.002f : 0;
            return sides + (top - sides) * up * up * (3 - 2 * up) + back;
        }
        var head = new Coat(skin, grows, Thickness, 0.7f, 0.0035f);
        if (!female)
            return head;
        // Gathered at the back of the head, the tail hangs clear of the nape down to the shoulders' level.
        return new Blend(
            [
                head,
                Ell(V(0, 1.578f, -0.117f), V(0.03f, 0.026f, 0.02f)),
                .. Tube(
                    [0.025f, 0.023f, 0.018f, 0.011f],
                    V(0, 1.565f, -0.126f),
                    V(0, 1.52f, -0.124f),
                    V(0, 1.47f, -0.112f),
                    V(0, 1.425f, -0.106f)
                ),
            ],
            0.01f
        );
    }

    private static Shape Over(IReadOnlyList<Part> beneath, bool female)
    {
        var breasts = beneath.Where(p => p.Name.StartsWith("breast")).ToList();
        var trunk = TrunkOutline.Build(beneath.Where(p => !breasts.Contains(p)), female);
        // The legs run out of the hips in one wide blend, so the hip, the buttock and the thigh make one form; the
        // thighs meet each other plainly, where a wide blend would web them together.
        var leg = Leg(female);
        Shape[] hips = [trunk, new Blend([.. leg, .. leg.Select(s => s.Mirrored())], 0.004f)];
        var lower = new GlutealRelief(new Blend(hips, 0.05f), female);
        // The breasts' mounds, and the mons from the lower belly, blend into the chest before the arms join it, so
        // that they do not web the arm to the side; the areolae and nipples stand on the blended surface.
        Shape[] chest = [lower, .. (Shape[])(female ? [Breast.Mound(), Breast.Mound().Mirrored(), Pudendum.Mons] : [])];
        // The head comes last: below the neck its box is far, and a union skips a far child once a near one is met.
        Shape[] outline =
        [
            Breast.Areolae(female ? new InguinalFolds(new Blend(chest, 0.04f)) : new Blend(chest, 0.04f), female),
            .. (Shape[])(female ? [] : [MaleGenitals.OnSkin()]),
            .. Lower(),
            .. Arms(female),
            Face.Head(beneath, female),
        ];
        // The leg's and hand's bones lift the surface softly where they come close to it: the knee, the shin, the
        // knuckles. The foot's outline holds its bones; the malleoli lie close under the skin, and lift it tightly.
        var bones = beneath
            .Where(p =>
                p.Tissue == Tissue.Bone
                && (p.Group == "下肢骨" || p.Name.StartsWith("metacarpal"))
                && !p.Name.StartsWith("hip_bone")
                && !p.Name.StartsWith("phalanges")
                && !Foot.Bone(p)
            )
            .Select(p => Foot.Leg(p) ? Foot.Above(p.Shape) : p.Shape.Grown(0.004f))
            // The carpal bones come after the skin in the table: their block, whole, lifts it.
            .Concat([Carpus.Whole().Grown(0.004f), Carpus.Whole().Mirrored().Grown(0.004f)]);
        // The outline is drawn round the limbs' muscles; where one still reaches near it, it lifts the surface only
        // there, in a tight blend that shows no sausage under the skin. So do the arm's long bones and the clavicle,
        // whose soft blend would web the arm to the flank; the shoulder blade lies under the back's muscles.
        var muscles = beneath
            .Where(p =>
                p.Tissue == Tissue.Muscle && p.Group is "上肢肌" or "下肢肌"
                || p.Name.StartsWith("clavicle")
                || p.Name.StartsWith("humerus")
                || p.Name.StartsWith("radius")
                || p.Name.StartsWith("ulna")
            )
            .Select(p => (Leg: p.Group == "下肢肌", Shape: p.Shape.Grown(Forearm(p) ? 0.003f : 0.004f)))
            .Concat(beneath.Where(TrunkOutline.Axillary).Select(p => (Leg: false, Shape: Fold(p))));
        // The muscles join one another first, nearly hard: one soft blend over many of them would swell where they
        // crowd, enough to web the forearm to the hip it hangs by. Each limb has its own union, so that a point far
        // from the limb passes all of its muscles by one box.
        var limbs = muscles
            .GroupBy(m => (m.Leg, Left: m.Shape.Bounds.Min.X + m.Shape.Bounds.Max.X > 0))
            .Select(g => new Blend(g.Select(m => m.Shape), 0.004f));
        var body = new Blend(
            [.. Foot.Lifts(), new Blend([new Blend(outline, 0.012f), .. bones], 0.04f), .. limbs],
            0.012f
        );
        // The grid is laid over the body's own room, not over the blends' loose bounds: no wider than it needs, and
        // in the same place whatever the outline is drawn of.
        var room = female
            ? new Bounds(V(-0.412f, -0.073f, -0.332f), V(0.412f, 1.823f, 0.335f))
            : new Bounds(V(-0.392f, -0.073f, -0.346f), V(0.392f, 1.823f, 0.337f));
        // The knees come close under the body, and the blends that lift the skin over their condyles would web them
        // together: a finger's width is kept between them. The thighs' parting is carved in a wide blend, so that
        // their inner faces round off into it as skin does, with no sawn edge.
        var knees = Ell(V(0, LowerLimb.StoodKnee + 0.005f, -0.005f), V(0.006f, 0.075f, 0.07f));
        var parted = new Blend(
            [new Blend([body, .. Ends()], 0.012f, [knees, .. (female ? Wrists() : [])], 0.006f)],
            0.001f,
            [Parting(female)],
            0.014f
        );
        return new Boxed(parted, room);
    }

    /// <summary>
    /// Above the wrist her hanging forearm comes within a millimetre of her wider hip, less than the grid parts: a thin
    /// sheet down the gap between them, nearer the hip's softer side, keeps them apart where the grid would join them
    /// in a porous web.
    /// </summary>
    private static Shape[] Wrists()
    {
        (float Y, float X)[] gap = [(0.904f, 0.2085f), (0.92f, 0.2025f), (0.96f, 0.1925f), (1.02f, 0.183f)];
        var (back, front) = (-0.035f, 0.035f);
        var sheet = new List<Shape>();
        for (var i = 0; i + 1 < gap.Length; i++)
        {
            var (a, b) = (gap[i], gap[i + 1]);
            sheet.Add(Plate(V(a.X, a.Y, back), V(b.X, b.Y, back), V(b.X, b.Y, front), 0.001f));
            sheet.Add(Plate(V(a.X, a.Y, back), V(b.X, b.Y, front), V(a.X, a.Y, front), 0.001f));
        }
        Shape left = new Blend(sheet, 0.0005f);
        return [left, left.Mirrored()];
    }

    /// <summary>
    /// The parting of the thighs: a slot up between them to the perineum, which lies level with the ischial
    /// tuberosities' lower edge, from below the buttocks' cleft to the root of the penis or the back of the vulva.
    /// The trunk's wide blends would otherwise web the thighs together a few centimetres below it. The buttocks'
    /// cleft reaches up to the anus; in front of it the slot stays under the perineal body, which parts the anus
    /// from the genitals; hers rises again under the back of the vulva's cleft, where the vagina opens.
    /// </summary>
    private static Shape Parting(bool female)
    {
        var slot = Slot(
            female
                ?
                [
                    (-0.15f, 0.806f),
                    (-0.04f, 0.806f),
                    (-0.026f, 0.806f),
                    (-0.014f, 0.797f),
                    (0.008f, 0.797f),
                    (0.02f, 0.805f),
                    (0.035f, 0.804f),
                ]
                : [(-0.15f, 0.806f), (-0.04f, 0.806f), (-0.026f, 0.806f), (-0.014f, 0.797f), (0.04f, 0.795f)],
            PartingHalfWidth
        );
        // Hers widens under the vulva, to the pudendal cleft's breadth, so that the labia lie up between the thighs.
        return female
            ? new Blend([.. slot, .. Slot([(0.045f, 0.803f), (0.075f, 0.804f), (0.095f, 0.806f)], 0.014f)], 0.004f)
            : new Blend(slot, 0.0005f);
    }

    /// <summary>A slot up between the thighs to a line along the midline, as deep as the thighs reach, rounded over its top.</summary>
    private static List<Shape> Slot((float Z, float Y)[] top, float half)
    {
        const float floor = 0.62f;
        var plates = new List<Shape>();
        for (var i = 0; i + 1 < top.Length; i++)
        {
            var (a, b) = (V(0, top[i].Y, top[i].Z), V(0, top[i + 1].Y, top[i + 1].Z));
            plates.Add(Plate(a, b, b with { Y = floor }, half));
            plates.Add(Plate(a, b with { Y = floor }, a with { Y = floor }, half));
        }
        return plates;
    }

    /// <summary>Half the gap kept between the thighs' inner faces, as close as the gracilis lets it come.</summary>
    private const float PartingHalfWidth = 0.005f;

    /// <summary>The forearm's skin lies a little closer on its muscles, to keep it clear of the hip it hangs by.</summary>
    private static bool Forearm(Part p) =>
        (p.Group == "上肢肌" || p.Name.StartsWith("radius") || p.Name.StartsWith("ulna"))
        && p.Shape.Bounds.Max.Y < 1.2f;

    /// <summary>
    /// The part of a pectoral or a latissimus past the chest wall, on its way to the arm: an armpit's fold. It is cut
    /// well within the trunk's outline, so that the cut's edge stays under the skin.
    /// </summary>
    private static Shape Fold(Part muscle)
    {
        var side = MathF.Sign(muscle.Shape.Bounds.Max.X + muscle.Shape.Bounds.Min.X);
        var cut = side * (TrunkOutline.ChestWall - 0.012f);
        var fold = new Clip(muscle.Shape.Grown(0.004f), V(cut, 0, 0), V(side, 0, 0));
        // Its box ends at the cut, so that the trunk's points, on the far side of it, pass the muscle by.
        var box = fold.Bounds;
        return new Boxed(
            fold,
            side > 0
                ? box with
                {
                    Min = box.Min with { X = Math.Max(box.Min.X, cut) },
                }
                : box with
                {
                    Max = box.Max with { X = Math.Min(box.Max.X, cut) },
                }
        );
    }

    /// <summary>
    /// The left leg from the hip to the ankle, each height drawn as an oval over what the leg holds: middle, half
    /// width and half depth. The thigh tapers to the knee, the calf swells behind the leg's upper third and slims to
    /// the ankle. Drawn upright, it stands leaned in as the limb does.
    /// </summary>
    private static Shape[] Leg(bool female) =>
        [
            .. Oval([
                    (V(female ? 0.088f : 0.083f, 0.93f, 0.008f), female ? 0.078f : 0.08f, female ? 0.1f : 0.106f),
                    (V(female ? 0.108f : 0.104f, 0.8f, 0.012f), female ? 0.08f : 0.078f, 0.1f),
                    (V(0.112f, 0.68f, 0.005f), 0.073f, 0.1f),
                    (V(0.106f, 0.58f, 0.003f), 0.061f, 0.086f),
                    (V(0.104f, 0.5f, -0.008f), 0.05f, 0.054f),
                    (V(0.106f, 0.42f, -0.025f), 0.048f, 0.065f),
                    (V(0.108f, 0.35f, -0.025f), 0.05f, 0.072f),
                    (V(0.107f, 0.25f, -0.017f), 0.038f, 0.054f),
                    (V(0.106f, 0.15f, -0.012f), 0.029f, 0.042f),
                    (V(0.105f, 0.1f, -0.007f), 0.026f, 0.037f),
                    (V(0.105f, 0.065f, -0.002f), 0.026f, 0.034f),
                ])
                .Select(LowerLimb.Stood),
        ];

    private static Shape[] Oval((Vector3 Mid, float Half, float Depth)[] at) => [new OvalLimb(at)];

    /// <summary>The knee's cap, round the leg's oval.</summary>
    private static IEnumerable<Shape> Lower()
    {
        Shape[] left = [LowerLimb.Stood(Ell(V(0.1f, 0.5f, 0.03f), V(0.026f, 0.03f, 0.018f)))];
        return left.Concat(left.Select(s => s.Mirrored()));
    }

    /// <summary>
    /// The arms as ovals over their muscles and bones: deep over the biceps and triceps, slim over the forearm, so
    /// that they hang apart from the flanks. The woman's shoulder and upper arm are slimmer over her slimmer muscles.
    /// </summary>
    private static IEnumerable<Shape> Arms(bool female)
    {
        var w = female ? 0.94f : 1;
        var left = Oval([
            (V(0.178f, 1.35f, -0.012f), 0.046f * w, 0.046f * w),
            (V(0.197f, 1.22f, -0.008f), 0.036f * w, 0.06f * w),
            (V(0.213f, 1.1f, -0.005f), 0.03f, 0.045f),
            (V(0.232f, 0.96f, 0.002f), 0.026f, 0.03f),
            (V(0.258f, 0.83f, 0.004f), 0.025f, 0.027f),
        ]);
        return left.Concat(left.Select(s => s.Mirrored()));
    }

    /// <summary>
    /// Hands and feet, blended tightly on their own: inside the body's wide blends the gaps between fingers and toes
    /// would fill to less than the grid can part.
    /// </summary>
    private static IEnumerable<Shape> Ends()
    {
        Shape[] left =
        [
            new Blend(
                [
                    Ell(V(0.257f, 0.774f, 0.006f), V(0.04f, 0.046f, 0.015f)),
                    // The thenar eminence, a full pad over the thumb's metacarpal where it leaves the palm, and the
                    // smaller hypothenar along the palm's ulnar edge.
                    Ell(V(0.283f, 0.792f, 0.021f), V(0.015f, 0.024f, 0.013f), -30, 0, 35),
                    Ell(V(0.235f, 0.787f, 0.012f), V(0.011f, 0.026f, 0.01f)),
                    .. Digits.FingerJoints.Select(Finger),
                    // The thumb, short and stout, standing forward and out from the palm.
                    Digit(
                        [0.011f, 0.0098f, 0.0088f, 0.0078f],
                        Digits.ThumbPad,
                        Vector3.Lerp(Digits.Thumb[0], Digits.Thumb[1], 0.3f),
                        Digits.Thumb[1],
                        Digits.Thumb[2],
                        Digits.Thumb[3] + Vector3.Normalize(Digits.Thumb[3] - Digits.Thumb[2]) * 0.005f
                    ),
                ],
                // Tight enough that the fingers' shafts part from one another below the webs.
                0.006f
            ),
            Foot.Outline(),
        ];
        return left.Concat(left.Select(s => s.Mirrored()));
    }

    private static readonly Vector3 Palm = Vector3.UnitZ;

    /// <summary>How stout each finger is, index to little.</summary>
    private static readonly float[] Stoutness = [1, 1.03f, 0.96f, 0.88f];

    /// <summary>
    /// A finger over its joints: a little wider at each knuckle than over the shafts between, narrowing to a blunt,
    /// round tip a little past its last bone, the pulp full on the palm's side: a tip slimmer than the grid's cell
    /// would be drawn as a cone.
    /// </summary>
    private static Shape Finger(Vector3[] j, int index)
    {
        float[] radii = [0.0085f, 0.0078f, 0.0083f, 0.0071f, 0.0072f, 0.0064f, 0.0067f];
        // The pulp and the nail square to the bent last bone.
        var along = Vector3.Normalize(j[3] - j[2]);
        return Digit(
            [.. radii.Select(r => r * Stoutness[index])],
            Vector3.Normalize(Palm - Vector3.Dot(Palm, along) * along),
            j[0] + V(0, 0.008f, 0),
            Vector3.Lerp(j[0], j[1], 0.5f),
            j[1],
            Vector3.Lerp(j[1], j[2], 0.5f),
            j[2],
            Vector3.Lerp(j[2], j[3], 0.5f),
            j[3] + Vector3.Normalize(j[3] - j[2]) * 0.0055f
        );
    }

    /// <summary>
    /// A finger or toe along its points to a rounded end, the pulp's fullness under the tip on the palm's or the
    /// sole's side and the nail's bed flattened on the back. Its pieces join without a blend, which would swell it
    /// where they overlap.
    /// </summary>
    internal static Shape Digit(float[] radii, Vector3 pad, params Vector3[] points)
    {
        var (end, r) = (points[^1], radii[^1]);
        var along = Vector3.Normalize(end - points[^2]);
        var pulp = Ball(end - along * 0.9f * r + pad * 0.25f * r, 1.08f * r);
        // The nail's bed: the back of the last segment shaved flat by a wide ball behind it.
        Shape[] bed = [Ball(end - along * 1.5f * r - pad * 4f * r, 3 * r)];
        return new Blend([.. Tube(radii, points), pulp], 0.0005f, bed, 0.002f);
    }
}

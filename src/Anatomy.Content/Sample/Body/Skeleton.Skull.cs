using System.Numerics;
using Anatomy.Content.Sample.Shapes;
using static Anatomy.Content.Sample.Shapes.Draw;

namespace Anatomy.Content.Sample.Body;

/// <summary>The skull: the cranium, the mandible and the two rows of teeth.</summary>
internal static partial class Skeleton
{
    /// <summary>
    /// The teeth after the rest of the table, so that no earlier part changes its id: each row a part of its own, on
    /// a grid fine enough that every crown shows apart from its neighbours.
    /// </summary>
    public static void AddTeeth(BodyBuilder b)
    {
        b.System = "骨骼系统";
        b.Tissue = Tissue.Bone;
        b.Color = Palette.Tooth;
        b.Group = "颅骨";
        b.Child = "";
        b.Sex = Sex.Both;
        b.Cell = 0.0018f;
        b.K = 0.0005f;
        b.One(
            "upper_teeth",
            "上颌牙",
            "Upper teeth",
            "上颌牙每侧8颗：切牙2颗、尖牙1颗、前磨牙2颗、磨牙3颗，牙根嵌于上颌骨的牙槽内。",
            Teeth(true)
        );
        b.One(
            "lower_teeth",
            "下颌牙",
            "Lower teeth",
            "下颌牙每侧8颗，排列与上颌牙相同，牙根嵌于下颌骨的牙槽内，咬合时上切牙覆盖在下切牙前方。",
            Teeth(false)
        );
    }

    /// <summary>
    /// The cranium: the vault round the cranial cavity, the orbits' deep sockets under their margins, the nasal
    /// opening under the nasal bones, the upper jaw with the palate and the tooth sockets, the cheekbones and their
    /// arches, the temporal bones with the meatuses, mastoids and styloids, the occipital protuberance.
    /// </summary>
    private static Shape Cranium(float k)
    {
        var carved = new Blend(
            [
                // The vault's egg, its base raised in front of the foramen magnum over the nasopharynx and the
                // infratemporal fossae, where the pterygoid plates hang down from it.
                new Blend(
                    [Vault, Cavity.Grown(0.0065f)],
                    k,
                    [Ell(V(0, 1.5f, 0.012f), V(0.056f, 0.029f, 0.02f))],
                    0.004f
                ),
                .. Condyle(1),
                .. Condyle(-1),
                .. Pterygoid(1),
                .. Pterygoid(-1),
                // Below the frontal bone: the upper jaw around the nasal opening, then the cheekbones and arches.
                Ell(V(0, 1.558f, 0.062f), V(0.056f, 0.046f, 0.038f)),
                Ell(V(0, 1.528f, 0.07f), V(0.036f, 0.022f, 0.024f)),
                // The maxilla's body on each side, under the orbit's floor and round the sinus, bearing the
                // infraorbital surface in front.
                Ell(V(0.029f, 1.537f, 0.068f), V(0.02f, 0.021f, 0.024f), 0, 15, 0),
                Ell(V(-0.029f, 1.537f, 0.068f), V(0.02f, 0.021f, 0.024f), 0, -15, 0),
                // The hard palate: a horizontal shelf between the alveolar processes, its free edge behind the last
                // molars.
                Ell(V(0, 1.519f, 0.05f), V(0.028f, 0.0045f, 0.032f)),
                .. Alveolar(),
                .. OrbitWalls(1),
                .. OrbitWalls(-1),
                .. Margins(1),
                .. Margins(-1),
                .. Cheek(1),
                .. Cheek(-1),
                .. Temporal(1),
                .. Temporal(-1),
                .. Occipital(),
            ],
            k,
            [
                CranialCavity,
                // The nasion sunk under the glabella, where the nasal bones start down and forward.
                Ell(V(0, 1.589f, 0.1112f), V(0.011f, 0.011f, 0.018f)),
                .. Tube([0.017f, 0.014f], V(0, 1.57f, -0.015f), V(0, 1.49f, -0.028f)),
                // The roof of the mouth, vaulted up between the alveolar processes to the palate's shelf.
                Ell(V(0, 1.503f, 0.05f), V(0.017f, 0.0115f, 0.025f)),
                // The mandibular fossae, behind the articular tubercles, where the condyles sit in the closed bite.
                Ell(V(0.05f, 1.534f, -0.01f), V(0.012f, 0.005f, 0.008f)),
                Ell(V(-0.05f, 1.534f, -0.01f), V(0.012f, 0.005f, 0.008f)),
                // The sockets and the nose cut in a tight blend of their own, so that their margins stay sharp; the
                // nose's roof is kept as the floor under the brain, else the cavity would open into the cranium.
                new Blend([.. Orbit(1), .. Orbit(-1), .. NasalAperture], 0.002f, [CranialCavity.Grown(0.004f)], 0.002f),
            ],
            0.002f
        );
        // The anterior nasal spine juts forward from the opening's lower border, after the opening is cut.
        // The arches stand out of the temporal fossa in a tight blend, so that they read as bars, not a bulge.
        return new Blend(
            [
                // The temporal fossae hollowed with soft rims: the temporal lines, not edges.
                new Blend([carved], 0.001f, [TemporalFossa(1), TemporalFossa(-1)], 0.004f),
                new RoundCone(V(0, 1.523f, 0.088f), V(0, 1.5215f, 0.1025f), 0.0041f, 0.002f),
                .. Arch(1),
                .. Arch(-1),
                NasalBones,
                LateralRim(1),
                LateralRim(-1),
                Styloid(1),
                Styloid(-1),
                // After the nasal cavity is cut, so that it stands between the choanae.
                Vomer,
                .. Septum,
                .. Conchae(1),
                .. Conchae(-1),
            ],
            0.002f,
            // The meatus cut last, so that the arch's root over it does not bridge its mouth.
            [Meatus(1), Meatus(-1)],
            0.002f
        );
    }

    /// <summary>
    /// The upper alveolar process: a horseshoe wall round the roots, its face flush with the crowns' so that they
    /// come out of their sockets, its border a little lower over the front teeth.
    /// </summary>
    private static IEnumerable<Shape> Alveolar()
    {
        Vector3 Border(float deg) => OnArch(Upper, 1.5035f + 0.0015f * MathF.Cos(deg * MathF.PI / 180), deg);
        Vector3 Root(float deg) => OnArch(Upper, 1.514f, deg);
        for (var d = -90f; d < 90f; d += 15)
        {
            yield return Plate(Border(d), Border(d + 15), Root(d), 0.005f);
            yield return Plate(Border(d + 15), Root(d + 15), Root(d), 0.005f);
        }
    }

    /// <summary>
    /// The pear-shaped piriform aperture, broad below and narrow under the nasal bones, opening back into the nasal
    /// cavity between the orbits and above the palate.
    /// </summary>
    private static readonly Shape[] NasalAperture =
    [
        // Widest low down, over the palate; the lower border a little above the incisors' roots.
        Ell(V(0, 1.534f, 0.09f), V(0.0125f, 0.01f, 0.03f)),
        // Narrowing upward to a rounded point between the nasal bones: a rounded triangle through the depth.
        .. new[] { 0.072f, 0.084f, 0.096f, 0.108f }.Select(z =>
            Plate(V(0, 1.567f, z), V(0.0075f, 1.534f, z), V(-0.0075f, 1.534f, z), 0.0035f)
        ),
        // Open up to the roof under the nasal bones, so that the narrow top is as deep as the broad base.
        Ell(V(0, 1.549f, 0.066f), V(0.0095f, 0.019f, 0.032f)),
        // The nasal cavity's two halves run back above the palate and open through the choanae behind it, either
        // side of the vomer, into the nasopharynx.
        .. Tube(0.0085f, V(0, 1.539f, 0.05f), V(0, 1.5305f, 0.02f)),
        // Each half a tall room either side of the septum, wide enough below for the conchae on its lateral wall.
        Ell(V(0.01f, 1.54f, 0.055f), V(0.0085f, 0.015f, 0.03f)),
        Ell(V(-0.01f, 1.54f, 0.055f), V(0.0085f, 0.015f, 0.03f)),
        .. Tube(
            [0.0065f, 0.0075f, 0.008f],
            V(0.005f, 1.539f, 0.06f),
            V(0.0085f, 1.5305f, 0.026f),
            V(0.009f, 1.51f, 0.008f)
        ),
        .. Tube(
            [0.0065f, 0.0075f, 0.008f],
            V(-0.005f, 1.539f, 0.06f),
            V(-0.0085f, 1.5305f, 0.026f),
            V(-0.009f, 1.51f, 0.008f)
        ),
    ];

    /// <summary>The nasal cavity's air: the room the opening and the cavity's two halves cut from the skull.</summary>
    public static readonly Shape NasalAir = new Blend(NasalAperture, 0.002f);

    /// <summary>
    /// An occipital condyle: an oval knuckle beside the front half of the foramen magnum, its long axis converging
    /// forward, resting on the atlas's lateral mass.
    /// </summary>
    private static Shape[] Condyle(int side) =>
        [Ell(V(side * 0.0205f, 1.5105f, -0.0185f), V(0.0065f, 0.0055f, 0.0125f), 0, -side * 25, 0)];

    /// <summary>
    /// The pterygoid process: its lateral and medial plates hanging from the sphenoid behind the maxilla, either
    /// side of the choanae, the lateral one the broader.
    /// </summary>
    private static Shape[] Pterygoid(int side) =>
        [
            Plate(
                V(side * 0.024f, 1.53f, 0.024f),
                V(side * 0.03f, 1.53f, 0.004f),
                V(side * 0.027f, 1.503f, 0.014f),
                0.0036f
            ),
            Plate(
                V(side * 0.0165f, 1.53f, 0.022f),
                V(side * 0.017f, 1.53f, 0.006f),
                V(side * 0.017f, 1.505f, 0.017f),
                0.0034f
            ),
        ];

    /// <summary>The vomer's free edge between the choanae, from the sphenoid's body down to the palate's back.</summary>
    private static readonly Shape Vomer = Plate(
        V(0, 1.541f, 0.004f),
        V(0, 1.541f, 0.02f),
        V(0, 1.516f, 0.024f),
        0.0032f
    );

    /// <summary>
    /// The bony septum in the midline, the vomer's plate carried forward and up to the roof under the nasal bones;
    /// its front edge stands free inside the opening, where the cartilage carries it on.
    /// </summary>
    private static readonly Shape[] Septum =
    [
        Plate(V(0, 1.55f, 0.012f), V(0, 1.562f, 0.07f), V(0, 1.528f, 0.074f), 0.0022f),
        Plate(V(0, 1.55f, 0.012f), V(0, 1.528f, 0.074f), V(0, 1.52f, 0.03f), 0.0022f),
    ];

    /// <summary>
    /// The inferior and middle conchae: curled shelves hanging from each lateral wall into the cavity, their free
    /// edges rolled down and in over the meatuses beneath them.
    /// </summary>
    private static Shape[] Conchae(int side) =>
        [
            Ell(V(side * 0.0145f, 1.533f, 0.052f), V(0.0075f, 0.003f, 0.026f), 0, 0, side * 30),
            // Its root along the lateral wall, so that the shelf hangs from the wall along its length.
            Ell(V(side * 0.0175f, 1.5355f, 0.052f), V(0.0035f, 0.0045f, 0.024f)),
            Ell(V(side * 0.0125f, 1.5485f, 0.052f), V(0.0065f, 0.0022f, 0.02f), 0, 0, side * 30),
        ];

    /// <summary>
    /// A nasal bone: from the nasion down and forward some 2.5 cm to the aperture's upper border, narrow above and
    /// wider below, meeting its twin in the bridge.
    /// </summary>
    private static Shape[] NasalBone(int side)
    {
        var (nasion, top, low, bridge) = (
            V(0, 1.5895f, 0.0914f),
            V(side * 0.0045f, 1.589f, 0.0904f),
            V(side * 0.0105f, 1.57f, 0.1038f),
            V(0, 1.569f, 0.1063f)
        );
        return [Plate(nasion, top, low, 0.0022f), Plate(nasion, low, bridge, 0.0022f)];
    }

    /// <summary>Both nasal bones, whose own shape bounds the bone they make.</summary>
    private static readonly Shape NasalBones = new Blend([.. NasalBone(1), .. NasalBone(-1)], 0.001f);

    /// <summary>The cranial cavity: two hemispheres' room above, the fossae for the temporal lobes and the cerebellum below.</summary>
    private static readonly Shape Cavity = new Blend(
        [
            Ell(V(0.022f, 1.612f, -0.004f), V(0.041f, 0.072f, 0.09f)),
            Ell(V(-0.022f, 1.612f, -0.004f), V(0.041f, 0.072f, 0.09f)),
            // Widest behind, under the parietal eminences; narrower at the temples in front.
            Ell(V(0.026f, 1.612f, -0.02f), V(0.04f, 0.055f, 0.055f)),
            Ell(V(-0.026f, 1.612f, -0.02f), V(0.04f, 0.055f, 0.055f)),
            // The temporal lobes' fossae end behind the orbits, where the sphenoid's wings part them off.
            Ell(V(0.038f, 1.569f, 0.01f), V(0.017f, 0.025f, 0.046f)),
            Ell(V(-0.038f, 1.569f, 0.01f), V(0.017f, 0.025f, 0.046f)),
            Ell(V(0, 1.55f, -0.052f), V(0.058f, 0.03f, 0.04f)),
        ],
        0.02f
    );

    /// <summary>
    /// The room the brain lies in. In front its floor is the orbits' roofs, level above the eyes, so that the frontal
    /// lobes rest on it rather than round the orbits; what the brain leaves is fluid.
    /// </summary>
    internal static readonly Shape CranialCavity = new Blend(
        [Cavity],
        0.001f,
        [
            new Clip(Ell(V(0, 1.56f, 0.11f), V(0.06f, 0.06f, 0.075f)), V(0, 1.598f, 0), -Vector3.UnitY),
            Socket(1, OrbitWall),
            Socket(-1, OrbitWall),
        ],
        0.006f
    );

    /// <summary>The upper and lower dental arches: half width at the back, depth to the front, and the back's z.</summary>
    private static readonly (float Half, float Depth, float Back) Upper = (0.03f, 0.05f, 0.03f);

    /// <summary>
    /// The lower arch a little inside the upper, so that in the closed bite the lower incisors rest behind the upper
    /// ones and the lower cheek teeth inside the upper cusps.
    /// </summary>
    private static readonly (float Half, float Depth, float Back) Lower = (0.0285f, 0.046f, 0.03f);

    /// <summary>The teeth meet here, the upper front teeth reaching lower, over the lower ones.</summary>
    private const float Occlusal = 1.49f;

    /// <summary>How far the upper front teeth overlap the lower ones in the closed bite.</summary>
    private const float Overbite = 0.003f;

    /// <summary>A point on an arch, degrees out from the front on the midline to each side.</summary>
    private static Vector3 OnArch((float Half, float Depth, float Back) arch, float y, float deg) =>
        V(arch.Half * MathF.Sin(deg * MathF.PI / 180), y, arch.Back + arch.Depth * MathF.Cos(deg * MathF.PI / 180));

    /// <summary>
    /// Each half arch's eight crowns, midline outward: width, depth and height in millimetres, incisors narrow and
    /// tall, canines long, molars broad and low.
    /// </summary>
    private static readonly (float W, float D, float H)[] UpperCrowns =
    [
        (8.5f, 7, 10.5f),
        (6.5f, 6, 9),
        (7.5f, 8, 10),
        (7, 9, 8),
        (6.5f, 9, 7.5f),
        (10, 11, 7),
        (9, 11, 6.5f),
        (8.5f, 10, 6),
    ];

    private static readonly (float W, float D, float H)[] LowerCrowns =
    [
        (5, 6, 9),
        (5.5f, 6, 9.5f),
        (7, 7.5f, 11),
        (7, 7.5f, 8.5f),
        (7, 8, 8),
        (11, 10.5f, 7.5f),
        (10.5f, 10, 7),
        (10, 9.5f, 7),
    ];

    /// <summary>
    /// Sixteen crowns side by side along the arch, each turned along it and rooted a few millimetres into the bone,
    /// so that the row shows as teeth rather than a seam.
    /// </summary>
    private static Shape[] Teeth(bool upper)
    {
        var (arch, crowns) = upper ? (Upper, UpperCrowns) : (Lower, LowerCrowns);
        // The arch's length, from the midline to the side, step by step.
        var along = new float[91];
        for (var d = 1; d <= 90; d++)
            along[d] = along[d - 1] + Vector3.Distance(OnArch(arch, 0, d - 1), OnArch(arch, 0, d));
        var fit = along[90] / (crowns.Sum(c => c.W) / 1000);
        var start = 0f;
        var teeth = new List<Shape>();
        var centres = new List<Vector3>();
        for (var i = 0; i < crowns.Length; i++)
        {
            var (w, depth, h) = (crowns[i].W / 1000 * fit, crowns[i].D / 1000, crowns[i].H / 1000);
            var mid = start + w / 2;
            start += w;
            var deg = Array.FindIndex(along, s => s >= mid);
            // The cheek teeth's cusps interlock a little; the upper front teeth hang over the lower ones.
            var edge = upper ? Occlusal - (i < 3 ? Overbite : 0) : Occlusal + (i < 3 ? 0 : 0.001f);
            var tall = h + 0.005f;
            var y = upper ? edge + tall / 2 : edge - tall / 2;
            centres.Add(OnArch(arch, y, deg));
            foreach (var side in new[] { 1, -1 })
            {
                var turn = MathF.Atan2(
                    arch.Depth * MathF.Sin(deg * MathF.PI / 180),
                    side * arch.Half * MathF.Cos(deg * MathF.PI / 180)
                );
                var yaw = turn * 180 / MathF.PI;
                teeth.Add(Ell(OnArch(arch, y, side * deg), V(w * 0.5f, tall / 2, depth / 2), 0, yaw, 0));
            }
        }
        // Where each crown touches the next, and the two central incisors each other: the row is one chain.
        var contacts = centres.Zip(centres.Skip(1), (a, c) => (a + c) / 2).Prepend(centres[0] with { X = 0 });
        foreach (var c in contacts)
        {
            teeth.Add(Ball(c, 0.002f));
            teeth.Add(Ball(c with { X = -c.X }, 0.002f));
        }
        return [new Blend(teeth, 0.0005f)];
    }

    /// <summary>The vault's outer egg, over which the scalp and the temporalis lie.</summary>
    internal static readonly Shape Vault = Ell(V(0, 1.604f, -0.004f), V(0.0735f, 0.092f, 0.105f));

    /// <summary>
    /// The orbit: a rounded cone, widest just behind its margin, its medial wall nearly sagittal and its lateral wall
    /// closing in at some 45 degrees, so that it narrows steadily to the apex behind, medially, where the optic
    /// canal leaves it some 45 mm behind the margin.
    /// </summary>
    private static Shape[] Orbit(int side) => [Socket(side, 0)];

    /// <summary>
    /// The orbit's bony walls round the socket, behind its margin: roof, floor, medial and lateral walls. In front they
    /// stop along the margin, which lies furthest back laterally, so that no shelf juts out beside the eye. The lateral
    /// wall, between the socket and the temporal fossa, stands thicker, so that from the side no gap opens behind the
    /// rim.
    /// </summary>
    private static Shape[] OrbitWalls(int side)
    {
        Shape Behind(Shape s) =>
            new Clip(
                new Clip(s, V(side * 0.033f, 1.578f, 0.088f), V(-side * 0.338f, 0, -0.941f)),
                V(side * 0.036f, 1.578f, 0.088f),
                V(-side * 1.11f, 0, -1)
            );
        return
        [
            Behind(Socket(side, OrbitWall)),
            Behind(new Clip(Socket(side, LateralWall), V(side * 0.04f, 0, 0), V(side, 0, 0))),
        ];
    }

    /// <summary>The orbit's lateral wall, the zygomatic bone and the sphenoid's greater wing behind the rim.</summary>
    private const float LateralWall = 0.011f;

    /// <summary>The orbit's opening turns down laterally by this much, in radians.</summary>
    private const float OrbitTilt = 8 * MathF.PI / 180;

    /// <summary>A point of the orbit's face, given out from its centre laterally and up, turned down laterally.</summary>
    private static Vector3 OnOrbit(int side, float lateral, float up, float z)
    {
        var (s, c) = MathF.SinCos(OrbitTilt);
        return V(side * (0.033f + lateral * c + up * s), 1.5773f - lateral * s + up * c, z);
    }

    /// <summary>
    /// The socket's sections from the apex to the opening: depth, and the reach of its lateral, medial, upper and
    /// lower walls from the orbit's centre, in metres; some 40 mm wide and 35 mm high behind the margin.
    /// </summary>
    private static (float Z, float Lateral, float Medial, float Up, float Down)[] Sections =>
        [
            (0.047f, -0.011f, -0.017f, 0.003f, -0.003f),
            (0.055f, -0.008f, -0.0175f, 0.005f, -0.005f),
            (0.062f, -0.005f, -0.0165f, 0.008f, -0.008f),
            (0.068f, 0.007f, -0.0175f, 0.013f, -0.0125f),
            (0.074f, 0.016f, -0.0195f, 0.0165f, -0.016f),
            (0.08f, 0.0195f, -0.0215f, 0.0183f, -0.0177f),
            (0.088f, 0.021f, -0.0225f, 0.019f, -0.0185f),
            (0.12f, 0.0215f, -0.0225f, 0.019f, -0.0185f),
        ];

    /// <summary>The socket's room, thickened by <paramref name="grow"/>.</summary>
    internal static Shape Socket(int side, float grow) =>
        new Funnel(
            [
                .. Sections.Select(s =>
                {
                    var middle = OnOrbit(side, (s.Lateral + s.Medial) / 2, (s.Up + s.Down) / 2, s.Z);
                    var half = new Vector2((s.Lateral - s.Medial) / 2, (s.Up - s.Down) / 2) + new Vector2(grow);
                    return (s.Z - (s.Z < 0.05f ? grow : 0), new Vector2(middle.X, middle.Y), half);
                }),
            ],
            side * MathF.Tan(OrbitTilt)
        );

    /// <summary>The bone between an orbit and the brain: its roof and its back.</summary>
    private const float OrbitWall = 0.0065f;

    /// <summary>
    /// The orbit's margin where it is felt, round the opening from the medial end of the supraorbital edge, over and
    /// down the lateral edge on the zygomatic bone, to the flatter infraorbital edge over the upper jaw; the lateral
    /// edge lies furthest back. Medially the socket runs into the nose.
    /// </summary>
    private static Shape[] Margins(int side)
    {
        var points = new List<Vector3>();
        var radii = new List<float>();
        for (var deg = 150; deg >= -150; deg -= 15)
        {
            var (sin, cos) = MathF.SinCos(deg * MathF.PI / 180);
            // A rounded quadrilateral's outline, a little outside the opening.
            float Round(float t) => MathF.Sign(t) * MathF.Pow(MathF.Abs(t), 0.9f);
            var lateral = MathF.Sqrt(Math.Max(0, cos));
            // Wide enough round the eyeball that its rims frame it with room to spare.
            var (across, up) = (cos > 0 ? 0.0215f : 0.0245f, sin > 0 ? 0.0215f : 0.021f);
            points.Add(OnOrbit(side, across * Round(cos), up * Round(sin), 0.0925f + 0.004f * sin - 0.022f * lateral));
            // The supraorbital notch nicks the upper margin a third of the way out from its medial end.
            var notch = deg == 120 ? 0.6f : 1;
            radii.Add(notch * (sin > 0 ? 0.0044f - 0.0014f * lateral : 0.0042f + 0.0004f * lateral));
        }
        return Tube([.. radii], [.. points]);
    }

    /// <summary>
    /// The zygomatic bone's body, the cheek's prominence below and lateral to the orbit, on the maxilla's zygomatic
    /// process.
    /// </summary>
    private static Shape[] Cheek(int side) =>
        [
            Ell(V(side * 0.052f, 1.551f, 0.073f), V(0.015f, 0.013f, 0.012f), 0, side * 30, side * -10),
            Ell(V(side * 0.04f, 1.546f, 0.078f), V(0.012f, 0.011f, 0.01f)),
        ];

    /// <summary>
    /// Behind the orbit's lateral margin, the frontal process of the zygomatic bone meeting the frontal's zygomatic
    /// process: a solid pillar from the cheekbone up to the brow, flush with both, the temporal fossa behind it.
    /// </summary>
    private static Shape LateralRim(int side) =>
        new Blend(
            [
                new RoundCone(V(side * 0.0545f, 1.56f, 0.075f), V(side * 0.052f, 1.598f, 0.0715f), 0.0055f, 0.0055f),
                // The margin's lower lateral corner, rounded where it turns onto the zygomatic bone.
                Ball(V(side * 0.0485f, 1.561f, 0.0755f), 0.0045f),
                // Level with the eye the rim's edge comes forward a little, so that from beside it hides the eye.
                Ell(V(side * 0.0555f, 1.574f, 0.0795f), V(0.0035f, 0.011f, 0.0055f)),
                // The frontal's zygomatic process, as broad as the rim it meets.
                Ell(V(side * 0.054f, 1.603f, 0.066f), V(0.0065f, 0.008f, 0.009f)),
            ],
            0.004f
        );

    /// <summary>
    /// The temporal fossa: the hollow on the side of the skull above the arch, where the temporalis lies, down to a
    /// thin squama over the temporal lobe; the cranial cavity's wall is kept.
    /// </summary>
    internal static Shape TemporalFossa(int side) =>
        new Blend(
            [
                Ell(V(side * 0.09f, 1.58f, 0.025f), V(0.04f, 0.045f, 0.045f)),
                // Below, the infratemporal fossa under the arch, medial to it and behind the maxilla.
                Ell(V(side * 0.078f, 1.545f, 0.02f), V(0.027f, 0.022f, 0.032f)),
            ],
            0.001f,
            // The squama is thinnest low down, medial to the arch; in front the fossa ends on the orbit's lateral wall.
            [
                new Clip(Cavity.Grown(0.009f), V(0, 1.556f, 0), Vector3.UnitY),
                Cavity.Grown(0.0065f),
                Socket(side, LateralWall),
            ],
            0.004f
        );

    /// <summary>
    /// The zygomatic arch: a slender bar, bowed out from the temporal fossa, from the zygomatic bone's body back to its
    /// root above the mandibular fossa, a little lower and slimmer in the middle; the articular tubercle stands before
    /// the joint, and the root runs on back over the meatus as the supramastoid crest.
    /// </summary>
    internal static Shape[] Arch(int side)
    {
        // Its upper and lower edges, front to back, eased along a spline so that its borders run without a kink;
        // the edges close together and the radius round them rounds the section into an oval, higher than thick.
        Vector3[] middle =
        [
            V(side * 0.061f, 1.5505f, 0.062f),
            V(side * 0.069f, 1.549f, 0.046f),
            V(side * 0.0725f, 1.548f, 0.028f),
            V(side * 0.0725f, 1.5485f, 0.012f),
            V(side * 0.0695f, 1.55f, -0.001f),
        ];
        float[] half = [0.0047f, 0.0043f, 0.0041f, 0.0041f, 0.0039f];
        float[] thick = [0.0029f, 0.0027f, 0.0026f, 0.0026f, 0.0028f];
        var path = Shapes.Tube.Path(middle, 4);
        float Eased(float[] at, int k) =>
            at[k / 4] + (at[Math.Min(k / 4 + 1, at.Length - 1)] - at[k / 4]) * (k % 4) / 4f;
        Vector3[] Edge(int sign) => [.. path.Select((p, k) => p with { Y = p.Y + sign * Eased(half, k) })];
        return
        [
            .. Ribbon.Sweep(Edge(1), Edge(-1), [.. path.Select((_, k) => Eased(thick, k))]),
            Ell(V(side * 0.064f, 1.5445f, -0.002f), V(0.0055f, 0.004f, 0.0045f)),
            // Its front end, one with the zygomatic bone's body.
            Ell(V(side * 0.059f, 1.551f, 0.06f), V(0.0065f, 0.006f, 0.008f)),
            // The root, where the arch, the tubercle and the crest meet the squama.
            Ell(V(side * 0.061f, 1.55f, -0.005f), V(0.006f, 0.0055f, 0.0065f)),
            .. Tube(
                [0.0032f, 0.0028f, 0.002f],
                V(side * 0.061f, 1.5545f, -0.009f),
                V(side * 0.06f, 1.5565f, -0.026f),
                V(side * 0.056f, 1.558f, -0.044f)
            ),
        ];
    }

    /// <summary>
    /// The temporal bone behind the joint: the tympanic part round the meatus, and the mastoid process just behind
    /// and below it, a cone some 2.5 cm long pointing down and forward to its tip at the level of the condyle's neck.
    /// </summary>
    private static Shape[] Temporal(int side) =>
        [
            // The tympanic plate stands out round the meatus, so that the canal runs well in before the bone closes it.
            Ell(V(side * 0.0615f, 1.547f, -0.0215f), V(0.0135f, 0.0125f, 0.0105f)),
            new RoundCone(V(side * 0.055f, 1.545f, -0.037f), V(side * 0.0525f, 1.5215f, -0.0265f), 0.0098f, 0.0052f),
        ];

    /// <summary>
    /// The external acoustic meatus: a round canal some 2 cm in, at the arch's root level, just behind the condyle's
    /// head and in front of the mastoid, ending blind at the eardrum's place.
    /// </summary>
    private static Shape Meatus(int side) =>
        new RoundCone(V(side * 0.085f, 1.549f, -0.0225f), V(side * 0.0635f, 1.549f, -0.0215f), 0.0058f, 0.0045f);

    /// <summary>The styloid process: a slender spike from under the meatus, down, forward and in, behind the ramus.</summary>
    private static Shape Styloid(int side) =>
        new RoundCone(V(side * 0.046f, 1.538f, -0.022f), V(side * 0.039f, 1.515f, -0.011f), 0.0036f, 0.0017f);

    /// <summary>
    /// Behind, the external occipital protuberance on the midline and the superior nuchal lines arching out from it,
    /// first level and then down and forward to the mastoids; below them the squama rounds in over the cerebellum
    /// towards the foramen magnum.
    /// </summary>
    private static Shape[] Occipital()
    {
        Vector3[] line =
        [
            V(0, 1.567f, -0.0995f),
            V(0.018f, 1.5685f, -0.0955f),
            V(0.034f, 1.563f, -0.0835f),
            V(0.045f, 1.553f, -0.067f),
            V(0.053f, 1.544f, -0.049f),
        ];
        float[] radii = [0.0045f, 0.0042f, 0.0042f, 0.004f, 0.0045f];
        return
        [
            Ell(V(0, 1.566f, -0.0985f), V(0.0065f, 0.0075f, 0.0065f)),
            // The external occipital crest, down the midline from the protuberance towards the foramen magnum.
            .. Tube([0.0035f, 0.003f, 0.0025f], V(0, 1.562f, -0.0975f), V(0, 1.54f, -0.0945f), V(0, 1.52f, -0.0835f)),
            .. Tube(radii, line),
            .. Tube(radii, [.. line.Select(p => p with { X = -p.X })]),
        ];
    }

    /// <summary>
    /// The hyoid in the neck behind and below the chin, in front of the epiglottis and above the thyroid cartilage: a
    /// U of its body, an upright bar across the front leaning forward at the top, and the two greater horns running
    /// back, out and a little up from its ends to knobbed tips over the thyroid's superior horns.
    /// </summary>
    private static Shape[] Hyoid()
    {
        Vector3[] upper = [V(0.0125f, 1.4515f, 0.0425f), V(0.006f, 1.452f, 0.0465f), V(0, 1.452f, 0.0475f)];
        Vector3[] lower = [.. upper.Select(p => p with { Y = p.Y - 0.0075f, Z = p.Z - 0.002f })];
        Vector3[] Mirror(Vector3[] ps) => [.. ps.Reverse().Skip(1).Select(p => p with { X = -p.X })];
        Shape[] Horn(int side) =>
            [
                .. Tube(
                    [0.0024f, 0.0019f, 0.0017f],
                    V(side * 0.0125f, 1.4475f, 0.0415f),
                    V(side * 0.019f, 1.451f, 0.031f),
                    V(side * 0.0225f, 1.456f, 0.02f)
                ),
                Ball(V(side * 0.0228f, 1.4568f, 0.0185f), 0.0022f),
            ];
        return
        [
            .. Ribbon.Sweep(
                [.. upper, .. Mirror(upper)],
                [.. lower, .. Mirror(lower)],
                [0.002f, 0.002f, 0.002f, 0.002f, 0.002f]
            ),
            .. Horn(1),
            .. Horn(-1),
        ];
    }

    /// <summary>
    /// The mandible: its body a curved plate from the chin round to each angle, the alveolar part above holding the
    /// teeth, thinning down to the rounded lower border, which rises from the chin back to the angle; the chin's
    /// triangular protuberance; the thin rami up from the angles.
    /// </summary>
    private static Shape Mandible(float k)
    {
        // The body stands under the teeth, its lower border a little wider than the tooth sockets; behind the last
        // molar it sweeps out and back to the angle.
        // The chin stands under the upper incisors, not ahead of them.
        Vector3 Crest(float deg) => OnArch((0.0295f, 0.045f, 0.03f), 1.474f, deg);
        Vector3 Border(float deg)
        {
            var s = MathF.Sin(deg * MathF.PI / 180);
            var c = MathF.Cos(deg * MathF.PI / 180);
            return V(0.037f * s, 1.4565f + 0.013f * (1 - c), 0.028f + 0.047f * c);
        }
        // Halfway down the alveolar part is the thickest; below it the body thins to the border.
        Vector3 Middle(float deg) => Vector3.Lerp(Crest(deg), Border(deg), 0.45f);
        var body = new List<Shape>();
        for (var d = -90f; d < 90f; d += 7.5f)
        {
            body.Add(Plate(Crest(d), Crest(d + 7.5f), Middle(d), 0.0042f));
            body.Add(Plate(Crest(d + 7.5f), Middle(d + 7.5f), Middle(d), 0.0042f));
            body.Add(Plate(Middle(d), Middle(d + 7.5f), Border(d), 0.003f));
            body.Add(Plate(Middle(d + 7.5f), Border(d + 7.5f), Border(d), 0.003f));
        }
        foreach (var side in new[] { 1, -1 })
        {
            // The lower border, rounded, rising steadily from each side of the chin and, behind the last molar, on
            // straight back to the angle, so that the corner reads sharp against the upright ramus.
            var curve = V(side * 0.043f, 1.4748f, 0.015f);
            body.AddRange(
                Tube(0.0038f, [.. Enumerable.Range(3, 6).Select(i => Border(side * i * 11.25f)), curve, Gonion(side)])
            );
            var (crest, middle, border) = (Crest(side * 90), Middle(side * 90), Border(side * 90));
            body.Add(Plate(crest, middle, RamusFoot(side), 0.004f));
            body.Add(Plate(middle, border, curve, 0.003f));
            body.Add(Plate(middle, curve, Gonion(side), 0.003f));
            body.Add(Plate(middle, Gonion(side), RamusFoot(side), 0.003f));
        }
        // The mental protuberance: a triangle standing out of the chin, its apex up towards the incisors, its base
        // along the lower border between the two mental tubercles.
        var (apex, mid) = (V(0, 1.475f, 0.0755f), V(0, 1.459f, 0.078f));
        var (left, right) = (V(0.017f, 1.4595f, 0.07f), V(-0.017f, 1.4595f, 0.07f));
        Shape[] chin =
        [
            Plate(apex, mid, left, 0.0035f),
            Plate(apex, right, mid, 0.0035f),
            Ball(left, 0.0035f),
            Ball(right, 0.0035f),
        ];
        return new Blend([.. body, .. Ramus(1), .. Ramus(-1), .. chin], k);
    }

    /// <summary>
    /// The angle of the mandible, some 124 degrees between the lower border and the ramus's posterior border, which
    /// leans back little more than 10 degrees from upright.
    /// </summary>
    private static Vector3 Gonion(int side) => V(side * 0.047f, 1.4805f, 0);

    /// <summary>Where the ramus's anterior border runs down into the body, behind the last molar.</summary>
    private static Vector3 RamusFoot(int side) => V(side * 0.043f, 1.485f, 0.033f);

    /// <summary>
    /// A ramus: a thin plate rising from the angle, its posterior border up to the neck and the condyle, the
    /// mandibular notch a U forward to the coronoid process, a pointed plate rising in front under the zygomatic
    /// arch, and its anterior border down to the body.
    /// </summary>
    private static IEnumerable<Shape> Ramus(int side)
    {
        var (angle, foot) = (Gonion(side), RamusFoot(side));
        var back = V(side * 0.0495f, 1.501f, -0.0047f);
        var neck = V(side * 0.0505f, 1.52f, -0.009f);
        // The notch's floor well below both processes, rounded between its two steep sides.
        Vector3[] notch = [V(side * 0.049f, 1.509f, -0.002f), V(side * 0.048f, 1.507f, 0.006f)];
        var coronoid = V(side * 0.0465f, 1.54f, 0.019f);
        var front = V(side * 0.045f, 1.51f, 0.027f);
        var middle = V(side * 0.0475f, 1.497f, 0.011f);
        Vector3[] outline = [angle, back, neck, .. notch, coronoid, front, foot];
        for (var i = 0; i < outline.Length; i++)
            yield return Plate(middle, outline[i], outline[(i + 1) % outline.Length], 0.0028f);
        // The condyle's head on its neck, in the fossa just in front of the meatus.
        yield return Ell(V(side * 0.05f, 1.5335f, -0.01f), V(0.0105f, 0.006f, 0.0065f));
        foreach (var s in Tube([0.0042f, 0.0038f], neck, V(side * 0.05f, 1.53f, -0.01f)))
            yield return s;
        // The borders stand thicker than the plate between them, the posterior one rounded, the anterior running down
        // into the oblique line.
        foreach (var s in Tube([0.004f, 0.0042f, 0.0038f], angle, back, neck))
            yield return s;
        foreach (var s in Tube([0.0018f, 0.0038f, 0.0048f], coronoid, front, foot))
            yield return s;
        // The oblique line: the anterior border running on down and forward over the body's outer face.
        foreach (
            var s in Tube(
                [0.0045f, 0.0035f, 0.0025f],
                foot,
                V(side * 0.04f, 1.472f, 0.045f),
                V(side * 0.035f, 1.465f, 0.058f)
            )
        )
            yield return s;
    }
}

using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Pictures;
using SkiaSharp;

namespace Anatomy.Content.Sample.Slices;

/// <summary>Paints a cut as a stained colour section and as two grey radiological pages.</summary>
internal static class SlicePainter
{
    private static readonly SKColor Background = new(12, 16, 26);

    private static readonly SKColor Muscle = new(152, 52, 46);

    public static SKBitmap Colour(Cut cut, IReadOnlyList<Part> parts, int seed)
    {
        var px = new uint[cut.Width * cut.Height];
        for (var y = 0; y < cut.Height; y++)
        for (var x = 0; x < cut.Width; x++)
        {
            var i = y * cut.Width + x;
            var k = cut.Part[i];
            if (k < 0)
            {
                px[i] = Pixels.Pack(Background);
                continue;
            }
            var part = parts[k];
            var c = Stain(part, cut.Depth[i], cut.Room[i]);
            var grain = part.Tissue is Tissue.Muscle or Tissue.Lung && !AsFat(cut, parts, i) ? 0.16f : 0.07f;
            var shade = 1 + (Noise(x, y, seed) - 0.5f) * grain;
            if (Edge(cut, parts, x, y))
                shade *= 0.72f;
            px[i] = Pixels.Pack(Scale(c, shade));
        }
        return Pixels.ToBitmap(px, cut.Width, cut.Height);
    }

    /// <summary>Page 0 reads like a CT (bone bright, air black), page 1 like a T1 MR (fat bright, bone dark).</summary>
    public static SKBitmap Grey(Cut cut, IReadOnlyList<Part> parts, int page, int seed)
    {
        var v = new float[cut.Width * cut.Height];
        for (var i = 0; i < v.Length; i++)
        {
            var k = cut.Part[i];
            v[i] = k < 0 ? 0 : Density(parts[k], cut.Depth[i], cut.Room[i], page);
        }
        var px = new byte[v.Length];
        for (var y = 0; y < cut.Height; y++)
        for (var x = 0; x < cut.Width; x++)
        {
            float sum = 0;
            var n = 0;
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var xx = x + dx;
                var yy = y + dy;
                if (xx < 0 || yy < 0 || xx >= cut.Width || yy >= cut.Height)
                    continue;
                sum += v[yy * cut.Width + xx];
                n++;
            }
            var g = sum / n + (v[y * cut.Width + x] > 0 ? (Noise(x, y, seed + page) - 0.5f) * 14 : 0);
            px[y * cut.Width + x] = (byte)Math.Clamp(g, 0, 255);
        }
        var bitmap = new SKBitmap(new SKImageInfo(cut.Width, cut.Height, SKColorType.Gray8, SKAlphaType.Opaque));
        px.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    private static SKColor Stain(Part part, float depth, Room room) =>
        part.Tissue switch
        {
            Tissue.Skin when IsHair(part) => part.Color,
            Tissue.Skin when room is Room.Cranium or Room.DuralSac => new SKColor(150, 164, 186),
            Tissue.Skin when room is Room.PelvicMuscle or Room.SpinalGroove or Room.NeckMuscle => Muscle,
            Tissue.Skin when room == Room.Air => Air,
            Tissue.Skin or Tissue.Muscle when Belly(room) is { } belly => belly,
            Tissue.Skin => Layer(depth, room, part.Sex == Sex.Female) switch
            {
                0 => new SKColor(196, 146, 118),
                2 => new SKColor(150, 54, 46),
                _ => Fat,
            },
            Tissue.Muscle when room == Room.Fat => Fat,
            Tissue.Muscle => Muscle,
            // The pleura between two lobes, a pale line across the lung.
            Tissue.Lung when room == Room.Fissure => new SKColor(240, 222, 214),
            Tissue.Bone => depth > -0.0025f ? new SKColor(240, 232, 212) : new SKColor(206, 150, 112),
            Tissue.Brain => depth > -0.003f ? new SKColor(188, 158, 150) : new SKColor(232, 222, 210),
            Tissue.Gut => depth > -0.003f ? part.Color : Scale(part.Color, 0.62f),
            Tissue.Blood => Wall(part, depth, room) ? part.Color : new SKColor(96, 22, 28),
            // A limb's nerve in its sheath of fat: a clearer yellow than the fat, as atlases draw nerves.
            Tissue.Nerve when part.Group == PeripheralNerves.Group => Nerve,
            // An airway's cartilage ring round the dark air it carries.
            Tissue.Airway => depth > -AirwayWall ? part.Color : Air,
            // The mammary gland's lobes, paler and pinker than the fat they lie in.
            Tissue.Gland => new SKColor(232, 196, 172),
            // A kidney cut shows its dark cortex round the paler medulla, never the red of the muscles beside it.
            // Within an organ's wall its lining or its own erectile body, paler than the wall round it.
            Tissue.Organ when room == Room.Chamber => Mix(part.Color, new SKColor(250, 236, 232), 0.45f),
            Tissue.Organ when part.Group == "肾" => depth > -0.006f
                ? new SKColor(112, 52, 70)
                : new SKColor(184, 126, 118),
            _ => part.Color,
        };

    private static readonly SKColor Fat = new(234, 204, 126);

    private static readonly SKColor Nerve = new(242, 226, 58);

    private static readonly SKColor Air = new(22, 24, 30);

    /// <summary>The trachea's and the bronchi's wall, cartilage and mucosa, round their lumen.</summary>
    private const float AirwayWall = 0.002f;

    /// <summary>
    /// The belly wall's own tissues: its three flat muscles each a shade apart, so that their layers read, and the
    /// fibrous planes and aponeuroses between and round them.
    /// </summary>
    private static SKColor? Belly(Room room) =>
        room switch
        {
            Room.InternalOblique => new SKColor(170, 64, 54),
            Room.Transversus => new SKColor(138, 46, 44),
            Room.Fascia or Room.Aponeurosis => Tendon,
            _ => null,
        };

    /// <summary>Dense fibrous tissue, a greyer and duller white than bone's, so that a sheet never reads as bone.</summary>
    public static readonly SKColor Tendon = new(196, 194, 182);

    private static float Density(Part part, float depth, Room room, int page) =>
        (part.Tissue, page) switch
        {
            // Fluid reads a little darker than brain on the CT page and dark on the MR page.
            // Hair is mostly air between its strands.
            (Tissue.Skin, _) when IsHair(part) => 24,
            (Tissue.Skin, 0) when room is Room.Cranium or Room.DuralSac => 112,
            (Tissue.Skin, _) when room is Room.Cranium or Room.DuralSac => 40,
            (Tissue.Skin, 0) when room is Room.PelvicMuscle or Room.SpinalGroove or Room.NeckMuscle => 140,
            (Tissue.Skin, _) when room is Room.PelvicMuscle or Room.SpinalGroove or Room.NeckMuscle => 88,
            (Tissue.Skin, 0) when room == Room.Air => 6,
            (Tissue.Skin, _) when room == Room.Air => 4,
            (Tissue.Skin or Tissue.Muscle, 0) when room is Room.InternalOblique or Room.Transversus => 140,
            (Tissue.Skin or Tissue.Muscle, _) when room is Room.InternalOblique or Room.Transversus => 88,
            // Dense fibrous tissue reads a little brighter than muscle on the CT page and dark on the MR page.
            (Tissue.Skin or Tissue.Muscle, 0) when room is Room.Aponeurosis or Room.Fascia => 172,
            (Tissue.Skin or Tissue.Muscle, _) when room is Room.Aponeurosis or Room.Fascia => 40,
            (Tissue.Skin or Tissue.Muscle, 0) when room is Room.Fat => 70,
            (Tissue.Skin or Tissue.Muscle, _) when room is Room.Fat => 232,
            (Tissue.Skin, 0) => Layer(depth, room, part.Sex == Sex.Female) switch
            {
                0 => 150,
                2 => 138,
                _ => 70,
            },
            (Tissue.Skin, _) => Layer(depth, room, part.Sex == Sex.Female) switch
            {
                0 => 120,
                2 => 90,
                _ => 232,
            },
            (Tissue.Muscle, 0) => 140,
            (Tissue.Muscle, _) => 88,
            (Tissue.Bone, 0) => depth > -0.0025f ? 250 : 200,
            (Tissue.Bone, _) => depth > -0.0025f ? 14 : 214,
            (Tissue.Brain, 0) => depth > -0.003f ? 150 : 138,
            (Tissue.Brain, _) => depth > -0.003f ? 118 : 172,
            (Tissue.Lung, 0) when room == Room.Fissure => 150,
            (Tissue.Lung, _) when room == Room.Fissure => 70,
            (Tissue.Lung, 0) => 24,
            (Tissue.Lung, _) => 10,
            (Tissue.Airway, 0) => depth > -AirwayWall ? 160 : 6,
            (Tissue.Airway, _) => depth > -AirwayWall ? 70 : 4,
            (Tissue.Gut, 0) => depth > -0.003f ? 145 : 60,
            (Tissue.Gut, _) => depth > -0.003f ? 100 : 40,
            (Tissue.Fluid, 0) => 118,
            (Tissue.Fluid, _) => 46,
            (Tissue.Blood, 0) => Wall(part, depth, room) && part.Cavities is not null ? 140 : 156,
            (Tissue.Blood, _) => Wall(part, depth, room) ? 96 : 18,
            (Tissue.Cartilage, 0) => 176,
            (Tissue.Cartilage, _) => 78,
            (Tissue.Nerve, 0) => 142,
            (Tissue.Nerve, _) => 132,
            (Tissue.Organ, 0) when room == Room.Chamber => 128,
            (Tissue.Organ, _) when room == Room.Chamber => 150,
            (Tissue.Gland, 0) => 100,
            (Tissue.Gland, _) => 130,
            (_, 0) => part.Name == "liver" ? 160 : 150,
            _ => part.Name == "liver" ? 132 : 108,
        };

    /// <summary>
    /// Under the skin lie fat, then the unnamed muscles of the body wall and limbs, then the fat around
    /// the organs: 0 skin, 1 fat, 2 muscle. The woman's fat under the skin is the thicker. The scalp, the face and the
    /// hips have no such muscle layer of their own; the intercostal muscles lie between the ribs however deep.
    /// </summary>
    private static int Layer(float depth, Room room, bool female) =>
        depth switch
        {
            > -SkinDepth => 0,
            _ when room == Room.Fat => 1,
            _ when room == Room.Intercostal => 2,
            _ when depth > (female ? -0.013f : -0.009f) => 1,
            > -WallMuscleDepth when room == Room.Wall => 2,
            _ => 1,
        };

    /// <summary>Whether a skin pixel is painted as the body wall's unnamed muscle.</summary>
    public static bool WallMuscle(float depth, Room room, bool female) =>
        room is Room.Wall or Room.Intercostal && Layer(depth, room, female) == 2;

    /// <summary>The skin's own thickness over the fat.</summary>
    public const float SkinDepth = 0.002f;

    /// <summary>How deep under the skin the body wall's unnamed muscle layer reaches.</summary>
    public const float WallMuscleDepth = 0.03f;

    /// <summary>A vessel's thin wall round its blood, or a hollow organ's muscle round its cavities.</summary>
    private static bool Wall(Part part, float depth, Room room) =>
        part.Cavities is null ? depth > -0.0015f : room != Room.Chamber;

    private static bool IsHair(Part part) => part.Name.StartsWith("hair", StringComparison.Ordinal);

    private static bool Edge(Cut cut, IReadOnlyList<Part> parts, int x, int y)
    {
        var i = y * cut.Width + x;
        bool Seam(int j) =>
            cut.Part[i] != cut.Part[j] && !AsFat(cut, parts, i) && !AsFat(cut, parts, j)
            || cut.Part[i] == cut.Part[j]
                && cut.Part[i] >= 0
                && Lined(parts[cut.Part[i]])
                && cut.Room[i] != cut.Room[j];
        return x + 1 < cut.Width && Seam(i + 1) || y + 1 < cut.Height && Seam(i + cut.Width);
    }

    /// <summary>An organ whose cavity a section outlines: the uterus's lining, the corpus spongiosum's sheath.</summary>
    private static bool Lined(Part part) => part.Tissue == Tissue.Organ && part.Cavities is not null;

    private static SKColor Mix(SKColor a, SKColor b, float t) =>
        new(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t)
        );

    /// <summary>A muscle's sheet drawn as the fat it lies in, with no outline of its own.</summary>
    private static bool AsFat(Cut cut, IReadOnlyList<Part> parts, int i) =>
        cut.Room[i] == Room.Fat && cut.Part[i] >= 0 && parts[cut.Part[i]].Tissue == Tissue.Muscle;

    private static SKColor Scale(SKColor c, float f) =>
        new(
            (byte)Math.Clamp(c.Red * f, 0, 255),
            (byte)Math.Clamp(c.Green * f, 0, 255),
            (byte)Math.Clamp(c.Blue * f, 0, 255)
        );

    /// <summary>A repeatable grain a pixel, so that sections look like tissue and not like flat paint.</summary>
    private static float Noise(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}

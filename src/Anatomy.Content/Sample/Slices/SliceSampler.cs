using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// Cuts the body's distance fields with a plane, for both sexes in one pass: where parts overlap, the
/// firmer tissue shows (bone over organ over muscle over the skin's fat).
/// </summary>
internal sealed class SliceSampler(IReadOnlyList<Part> parts, IReadOnlyList<Meshing.Field> fields)
{
    /// <summary>The thoracic cage's parts, whose gaps the intercostal muscles fill, and the box round them all.</summary>
    private readonly int[] cage = [.. Enumerable.Range(0, parts.Count).Where(i => parts[i].Group == Cage)];

    private readonly Shapes.Bounds cageBox = parts
        .Where(p => p.Group == Cage)
        .Select(p => p.Shape.Bounds)
        .DefaultIfEmpty()
        .Aggregate((a, b) => a.Union(b));

    private const string Cage = "胸廓";

    /// <summary>Each sex's left hip bone, which the lesser pelvis's muscles line.</summary>
    private readonly int hipM = Index(parts, "hip_bone_l");

    private readonly int hipF = Index(parts, "hip_bone_f_l");

    private static int Index(IReadOnlyList<Part> parts, string name)
    {
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].Name == name)
                return i;
        return -1;
    }

    private readonly int[] lungs = [.. Enumerable.Range(0, parts.Count).Where(i => parts[i].Tissue == Tissue.Lung)];

    private readonly BellyWall belly = new(parts, fields);

    private readonly BackFascia back = new(parts);

    private readonly Shapes.Bounds sac = Spine.DuralSac.Bounds;

    public (Cut Male, Cut Female) Sample(Plane plane, int n)
    {
        var at = SliceGrid.Position(plane, n);
        var (w, h) = SliceGrid.Size(plane);
        var lift = new System.Numerics.Vector3(0, SampleBody.CentreHeight, 0);
        var candidates = Enumerable
            .Range(0, parts.Count)
            .Where(i => Crosses(parts[i].Shape.Bounds, plane, at + (plane == Plane.Transverse ? lift.Y : 0)))
            .ToArray();
        var male = new Cut(w, h);
        var female = new Cut(w, h);
        var rankM = new float[w * h];
        var rankF = new float[w * h];
        Array.Fill(rankM, float.MinValue);
        Array.Fill(rankF, float.MinValue);
        // Each part walks only the pixels of its own box, which is far cheaper than every part at every pixel.
        foreach (var c in candidates)
        {
            var part = parts[c];
            var (x0, x1, y0, y1) = Rectangle(part.Shape.Bounds, plane, at, w, h, lift);
            var (outer, inner) = Band(fields[c].Cell, part.Tissue);
            // What runs within a solid organ's cavity shows there, as the urethra in the corpus spongiosum.
            var cavity = part.Tissue == Tissue.Organ ? part.Cavities : null;
            // The skin's forms are broad, and its shape is the costliest to ask.
            // A lung is cut whole, its fissures drawn across it, not the grooves that mark them on its surface.
            var lattice = new Lattice(
                part.Section ?? part.Lobes?.Whole ?? part.Shape,
                part.Tissue == Tissue.Skin ? 4 : 3,
                (x0, x1, y0, y1),
                (x, y) => SliceGrid.Point(plane, at, x, y) + lift
            );
            for (var py = y0; py <= y1; py++)
            {
                // A row of pixels lies at one height in every plane.
                var gridY = fields[c].GridY(SliceGrid.Point(plane, at, x0, py).Y + lift.Y);
                for (var px = x0; px <= x1; px++)
                {
                    var p = SliceGrid.Point(plane, at, px, py) + lift;
                    var d = fields[c].Sample(p, gridY);
                    if (d >= outer)
                        continue;
                    if (d > inner)
                        d = lattice.At(px, py);
                    if (d >= 0)
                        continue;
                    var i = py * w + px;
                    var rank = Priority(part.Tissue) - (cavity?.Distance(p) < 0 ? 0 : d);
                    if (part.Sex != Sex.Female && rank > rankM[i])
                    {
                        rankM[i] = rank;
                        male.Part[i] = (short)c;
                        male.Depth[i] = d;
                    }
                    if (part.Sex != Sex.Male && rank > rankF[i])
                    {
                        rankF[i] = rank;
                        female.Part[i] = (short)c;
                        female.Depth[i] = d;
                    }
                }
            }
        }
        // Only the ribs and cartilages near the plane can bridge a space on it.
        var ribs = cage.Where(c =>
                Crosses(
                    parts[c].Shape.Bounds.Inflate(IntercostalSpan * 1.5f),
                    plane,
                    at + (plane == Plane.Transverse ? lift.Y : 0)
                )
            )
            .ToArray();
        Rooms(male, plane, at, lift, ribs, false);
        Rooms(female, plane, at, lift, ribs, true);
        foreach (var (cut, hers) in new[] { (male, false), (female, true) })
            HipPacking.Pack(cut, parts, (x, y) => SliceGrid.Point(plane, at, x, y) + lift, hers);
        return (male, female);
    }

    /// <summary>
    /// Above the jaw the skin's own pixels are scalp and face, within the cranial cavity its fluid; a hollow organ's
    /// pixels within its cavities are the blood they hold; a lung's pixels that a fissure crosses, its pleura.
    /// </summary>
    private void Rooms(Cut cut, Plane plane, float at, System.Numerics.Vector3 lift, int[] ribs, bool female)
    {
        var cavity = Skeleton.CranialCavity;
        var origin = SliceGrid.Point(plane, at, 0, 0);
        var (across, down) = (
            System.Numerics.Vector3.Normalize(SliceGrid.Point(plane, at, 1, 0) - origin),
            System.Numerics.Vector3.Normalize(SliceGrid.Point(plane, at, 0, 1) - origin)
        );
        var hip = (female ? hipF : hipM) is var h and >= 0 ? fields[h] : null;
        for (var py = 0; py < cut.Height; py++)
        for (var px = 0; px < cut.Width; px++)
        {
            var i = py * cut.Width + px;
            if (cut.Part[i] < 0)
                continue;
            var part = parts[cut.Part[i]];
            if (part.Cavities is { } chambers)
            {
                if (chambers.Distance(SliceGrid.Point(plane, at, px, py) + lift) < 0)
                    cut.Room[i] = Room.Chamber;
                continue;
            }
            if (part.Lobes is { } lobes)
            {
                var q = SliceGrid.Point(plane, at, px, py) + lift;
                if (lobes.Crosses(q, across, down, SliceGrid.Pixel / 2))
                    cut.Room[i] = Room.Fissure;
                continue;
            }
            if (belly.Holds(cut.Part[i]))
            {
                cut.Room[i] = belly.Muscle(cut.Part[i], SliceGrid.Point(plane, at, px, py) + lift, cut.Depth[i]);
                continue;
            }
            if (back.Holds(cut.Part[i]))
            {
                cut.Room[i] = BackFascia.Muscle(
                    SliceGrid.Point(plane, at, px, py) + lift,
                    cut.Depth[i],
                    fields[cut.Part[i]]
                );
                continue;
            }
            if (part.Tissue != Tissue.Skin)
                continue;
            var p = SliceGrid.Point(plane, at, px, py) + lift;
            if (sac.Contains(p) && Spine.DuralSac.Distance(p) < 0)
            {
                cut.Room[i] = Room.DuralSac;
                continue;
            }
            if (NeckMuscles.Contain(p, cut.Depth[i], female))
            {
                cut.Room[i] = Room.NeckMuscle;
                continue;
            }
            if (p.Y < HeadFrom)
            {
                if (
                    hip is not null
                    && (PelvicMuscles.Lines(p, hip.Sample, female) || HipMuscles.Contains(p, hip.Sample, female))
                )
                    cut.Room[i] = Room.PelvicMuscle;
                else if (HipMuscles.Below(p, female))
                    cut.Room[i] = Room.Hip;
                else if (BackFascia.Groove(p, cut.Depth[i], female))
                    cut.Room[i] = Room.SpinalGroove;
                // Nearer the skin the wall's own layers are painted: its fat, then its muscle.
                else if (cut.Depth[i] < -SlicePainter.WallMuscleDepth && BetweenTheRibs(p, ribs))
                    cut.Room[i] = Room.Intercostal;
                else if (cut.Depth[i] < -SlicePainter.SkinDepth && belly.Skin(p, cut.Depth[i], female) is { } wall)
                    cut.Room[i] = wall;
                else if (cut.Depth[i] < -SlicePainter.SkinDepth && BackFascia.Fat(p) || HipMuscles.Groin(p))
                    cut.Room[i] = Room.Fat;
                continue;
            }
            cut.Room[i] =
                cavity.Distance(p) < 0 ? Room.Cranium
                : cut.Depth[i] < -NoseLining && nose.Contains(p) && Skeleton.NasalAir.Distance(p) < 0 ? Room.Air
                : Room.Head;
        }
        Strays(cut, female);
    }

    /// <summary>
    /// The wall's unnamed muscle is a layer between the skin's fat and the organs' fat; where the named muscles cover
    /// nearly all of it, the slivers left between them belong to no muscle: a piece under a square centimetre that
    /// touches no named muscle is fat.
    /// </summary>
    private void Strays(Cut cut, bool female)
    {
        var (w, h) = (cut.Width, cut.Height);
        bool Unnamed(int i) =>
            cut.Part[i] >= 0
            && parts[cut.Part[i]].Tissue == Tissue.Skin
            && cut.Room[i] == Room.Wall
            && SlicePainter.WallMuscle(cut.Depth[i], cut.Room[i], female);
        var seen = new bool[w * h];
        var piece = new List<int>();
        var stack = new Stack<int>();
        for (var s = 0; s < seen.Length; s++)
        {
            if (seen[s] || !Unnamed(s))
                continue;
            piece.Clear();
            var named = false;
            seen[s] = true;
            stack.Push(s);
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                piece.Add(i);
                var x = i % w;
                foreach (var j in (ReadOnlySpan<int>)[x > 0 ? i - 1 : -1, x + 1 < w ? i + 1 : -1, i - w, i + w])
                {
                    if (j < 0 || j >= seen.Length || seen[j])
                        continue;
                    if (Unnamed(j))
                    {
                        seen[j] = true;
                        stack.Push(j);
                    }
                    // A named muscle's sheath or aponeurosis is no muscle to join.
                    else if (cut.Part[j] >= 0 && parts[cut.Part[j]].Tissue == Tissue.Muscle && cut.Room[j] == Room.Wall)
                        named = true;
                }
            }
            if (!named && piece.Count * SliceGrid.Pixel * SliceGrid.Pixel < StrayArea)
                foreach (var i in piece)
                    cut.Room[i] = Room.Fat;
        }
    }

    /// <summary>A square centimetre.</summary>
    private const float StrayArea = 0.0001f;

    /// <summary>
    /// Whether a point lies in the chest wall between two neighbouring ribs or cartilages: the two nearest, read from
    /// their meshing fields, joined by a blend as wide as an intercostal space, so that the band they make runs from
    /// one to the next about as thick as they are; or between the cage and a lung. Only the slices paint it, as
    /// muscle: a sheet meshed in every space would cost more triangles than the whole cage.
    /// </summary>
    private bool BetweenTheRibs(System.Numerics.Vector3 p, int[] ribs)
    {
        if (!cageBox.Contains(p))
            return false;
        var (first, second) = (float.MaxValue, float.MaxValue);
        foreach (var c in ribs)
        {
            if (parts[c].Shape.Bounds.DistanceTo(p) > second)
                continue;
            var d = fields[c].Sample(p);
            if (d < first)
                (first, second) = (d, first);
            else if (d < second)
                second = d;
        }
        if (second < float.MaxValue && Shapes.Blend.SmoothMin(first, second, IntercostalSpan) < 0)
            return true;
        // The innermost layer lines the cage within, out to the lung's pleura.
        return first < Lining && lungs.Any(l => fields[l].Sample(p) < Lining);
    }

    /// <summary>The blend that bridges an intercostal space, some one and a half centimetres between the ribs.</summary>
    private const float IntercostalSpan = 0.03f;

    /// <summary>How far from both the cage and a lung the wall's innermost layer reaches.</summary>
    private const float Lining = 0.012f;

    private readonly Shapes.Bounds nose = Skeleton.NasalAir.Bounds;

    /// <summary>The nose's skin and mucosa round its air.</summary>
    private const float NoseLining = 0.003f;

    /// <summary>The height of the jaw's angle, above which the body wall's layers end.</summary>
    private const float HeadFrom = 1.47f;

    /// <summary>
    /// Where the grid's distance may be wrong in sign or in the layers a stain reads from it: interpolated between
    /// points a cell apart, it errs by less than a cell. The skin, costly to ask and broad, where the grid errs little,
    /// is asked in a narrower band, for its outline and its own thin layer; the fat beneath it keeps the grid's.
    /// </summary>
    private static (float Outer, float Inner) Band(float cell, Tissue tissue) =>
        tissue switch
        {
            Tissue.Skin => (0.5f * cell, -0.5f * cell - 0.002f),
            Tissue.Blood => (0.9f * cell, -0.9f * cell - 0.009f),
            _ => (0.9f * cell, -0.9f * cell - 0.003f),
        };

    /// <summary>The pixels a box covers on the slice, found from the pixel of its two corners.</summary>
    private static (int X0, int X1, int Y0, int Y1) Rectangle(
        Shapes.Bounds b,
        Plane plane,
        float at,
        int w,
        int h,
        System.Numerics.Vector3 lift
    )
    {
        var lo = b.Min - lift;
        var hi = b.Max - lift;
        var origin = SliceGrid.Point(plane, at, 0, 0);
        var step = SliceGrid.Point(plane, at, 1, 1) - origin;
        var (u0, u1, v0, v1) = plane switch
        {
            Plane.Transverse => (
                Px(lo.X, origin.X, step.X),
                Px(hi.X, origin.X, step.X),
                Px(lo.Z, origin.Z, step.Z),
                Px(hi.Z, origin.Z, step.Z)
            ),
            Plane.Coronal => (
                Px(lo.X, origin.X, step.X),
                Px(hi.X, origin.X, step.X),
                Px(lo.Y, origin.Y, step.Y),
                Px(hi.Y, origin.Y, step.Y)
            ),
            _ => (
                Px(lo.Z, origin.Z, step.Z),
                Px(hi.Z, origin.Z, step.Z),
                Px(lo.Y, origin.Y, step.Y),
                Px(hi.Y, origin.Y, step.Y)
            ),
        };
        return (
            Math.Max(0, Math.Min(u0, u1) - 1),
            Math.Min(w - 1, Math.Max(u0, u1) + 1),
            Math.Max(0, Math.Min(v0, v1) - 1),
            Math.Min(h - 1, Math.Max(v0, v1) + 1)
        );
    }

    private static int Px(float value, float origin, float step) => (int)MathF.Floor((value - origin) / step);

    private static bool Crosses(Shapes.Bounds b, Plane plane, float at) =>
        plane switch
        {
            Plane.Transverse => b.Min.Y <= at && at <= b.Max.Y,
            Plane.Coronal => b.Min.Z <= at && at <= b.Max.Z,
            _ => b.Min.X <= at && at <= b.Max.X,
        };

    private static float Priority(Tissue t) =>
        t switch
        {
            Tissue.Skin => 0,
            Tissue.Muscle or Tissue.Gland => 1,
            Tissue.Bone => 4,
            Tissue.Cartilage or Tissue.Nerve or Tissue.Blood or Tissue.Fluid => 3,
            _ => 2,
        };
}

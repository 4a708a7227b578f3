using System.Numerics;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Slices;

/// <summary>
/// Round the hip the named muscles are drawn slimmer than they are, so that the skin over them stays smooth; on a
/// slice they fill out to one another and to the bone, each taking the fat nearest it, and fat is left only under the
/// skin, within the pelvis, in the ischioanal fossa and where no muscle lies near.
/// </summary>
internal static class HipPacking
{
    /// <summary>How far a muscle reaches into the fat beside it.</summary>
    private const float Reach = 0.03f;

    public static void Pack(Cut cut, IReadOnlyList<Part> parts, Func<int, int, Vector3> point, bool female)
    {
        var (w, h) = (cut.Width, cut.Height);
        var (top, bottom) = (h, -1);
        for (var py = 0; py < h; py++)
            if (HipMuscles.Spans(point(0, py).Y))
                (top, bottom) = (Math.Min(top, py), py);
        if (bottom < top)
            return;
        var rows = bottom - top + 1;
        var dist = new float[w * rows];
        var from = new int[w * rows];
        var under = female ? 0.02f : 0.013f;
        var across = point(1, 0).X != point(0, 0).X;
        var walls = across ? Walls(cut, parts, point, top, rows) : null;
        for (var py = top; py <= bottom; py++)
        {
            var (left, right) = walls is null ? (0f, 0f) : walls[py - top];
            for (var px = 0; px < w; px++)
            {
                var (i, j) = (py * w + px, (py - top) * w + px);
                dist[j] = Blocked;
                if (cut.Part[i] < 0)
                    continue;
                var (part, room) = (parts[cut.Part[i]], cut.Room[i]);
                var muscle = part.Tissue == Tissue.Muscle && room == Room.Wall || room == Room.PelvicMuscle;
                if (muscle && HipMuscles.Below(point(px, py), female))
                    (dist[j], from[j]) = (0, i);
                else if (
                    part.Tissue == Tissue.Skin
                    && room == Room.Hip
                    && cut.Depth[i] < -under
                    && OutsideThePelvis(point(px, py), female, across, left, right)
                )
                    dist[j] = float.MaxValue;
            }
        }
        Sheathe(cut, parts, dist, top, rows);
        var reach = Reach / SliceGrid.Pixel;
        // Two sweeps each way carry the nearest muscle round the bones and into the corners between muscles.
        for (var round = 0; round < 2; round++)
        {
            Sweep(dist, from, w, rows, 1);
            Sweep(dist, from, w, rows, -1);
        }
        for (var j = 0; j < dist.Length; j++)
        {
            if (dist[j] is <= 0 or > 1e9f || dist[j] > reach)
                continue;
            var (i, s) = (top * w + j, from[j]);
            // Down the thigh the muscles reach less and less, so the packing ends along no straight line.
            if (dist[j] > reach * HipMuscles.Fade(point(i % w, i / w).Y))
                continue;
            (cut.Part[i], cut.Depth[i], cut.Room[i]) = (cut.Part[s], cut.Depth[s], cut.Room[s]);
        }
    }

    private const float Blocked = -1;

    /// <summary>The vessels and nerves keep a few millimetres of their own fat round them, as in their sheaths.</summary>
    private static void Sheathe(Cut cut, IReadOnlyList<Part> parts, float[] dist, int top, int rows)
    {
        var w = cut.Width;
        const int r = 3;
        for (var y = 0; y < rows; y++)
        for (var x = 0; x < w; x++)
        {
            var k = cut.Part[(top + y) * w + x];
            if (k < 0 || parts[k].Tissue is not (Tissue.Blood or Tissue.Nerve))
                continue;
            for (var dy = Math.Max(-r, -y); dy <= Math.Min(r, rows - 1 - y); dy++)
            for (var dx = Math.Max(-r, -x); dx <= Math.Min(r, w - 1 - x); dx++)
                if (dx * dx + dy * dy <= r * r && dist[(y + dy) * w + x + dx] > 1e9f)
                    dist[(y + dy) * w + x + dx] = Blocked;
        }
    }

    /// <summary>One chamfer sweep, down the rows or up them, passing each open pixel its neighbours' nearest muscle.</summary>
    private static void Sweep(float[] dist, int[] from, int w, int rows, int dir)
    {
        const float diagonal = 1.4142f;
        (int Dx, int Dy, float Cost)[] behind = [(-dir, 0, 1), (-1, -dir, diagonal), (0, -dir, 1), (1, -dir, diagonal)];
        var (y0, y1) = dir > 0 ? (0, rows) : (rows - 1, -1);
        var (x0, x1) = dir > 0 ? (0, w) : (w - 1, -1);
        for (var y = y0; y != y1; y += dir)
        for (var x = x0; x != x1; x += dir)
        {
            var j = y * w + x;
            if (dist[j] <= 0)
                continue;
            foreach (var (dx, dy, cost) in behind)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx < 0 || ny < 0 || nx >= w || ny >= rows)
                    continue;
                var k = ny * w + nx;
                if (dist[k] < 0 || dist[k] > 1e9f || dist[k] + cost >= dist[j])
                    continue;
                (dist[j], from[j]) = (dist[k] + cost, from[k]);
            }
        }
    }

    /// <summary>
    /// Whether a point lies outside the pelvis's walls, where the hip's muscles are: lateral to the ilium from the
    /// sacroiliac joint to the anterior superior spine above the joint, lateral to the acetabulum and the ischium
    /// below it; in front of the joint, beside the pubis.
    /// </summary>
    private static bool OutsideThePelvis(Vector3 p, bool female, bool across, float left, float right)
    {
        // Across the body the walls alone part the pelvis from the hip: straight lines would cut the muscles square.
        if (across)
            return p.X > 0 ? p.X >= left : -p.X >= right;
        p = p with { X = MathF.Abs(p.X) };
        if (p.Z > 0.03f)
            return p.X > 0.03f;
        // Below the ilium, the ischioanal fossa: out to the ischium and the obturator internus, narrowing behind
        // to the coccyx under the gluteus maximus' lower border.
        if (p.Y <= 0.9f)
            return p.X > (female ? 0.06f : 0.058f) + Math.Min(p.Z + 0.01f, 0) * 0.55f;
        var (si, spine) = (
            V2(Skeleton.Flared(new(0.04f, 0, -0.06f), female)),
            V2(Skeleton.Flared(new(0.115f, 0, 0.052f), female))
        );
        return (spine.X - si.X) * (p.Z - si.Y) - (spine.Y - si.Y) * (p.X - si.X) < 0;
    }

    /// <summary>
    /// How far out from the midline each row of the slice first meets each hip bone, left and right: within it lie the
    /// pelvis and the ischioanal fossa, whose fat is their own. A row that meets no bone takes its wall from the rows
    /// near it that do, drawn in round as from a curved wall, so that the fossa narrows in a wedge behind and below.
    /// </summary>
    private static (float Left, float Right)[] Walls(
        Cut cut,
        IReadOnlyList<Part> parts,
        Func<int, int, Vector3> point,
        int top,
        int rows
    )
    {
        var met = new (float Left, float Right)[rows];
        for (var r = 0; r < rows; r++)
        for (var px = 0; px < cut.Width; px++)
        {
            var k = cut.Part[(top + r) * cut.Width + px];
            if (k < 0 || !parts[k].Name.StartsWith("hip_bone", StringComparison.Ordinal))
                continue;
            var x = point(px, top + r).X;
            ref var wall = ref met[r];
            if (x > 0)
                wall.Left = wall.Left == 0 ? x : Math.Min(wall.Left, x);
            else
                wall.Right = wall.Right == 0 ? -x : Math.Min(wall.Right, -x);
        }
        var walls = (((float Left, float Right)[])met.Clone());
        for (var r = 0; r < rows; r++)
        for (var o = 0; o < rows; o++)
        {
            var gone = MathF.Pow((r - o) * SliceGrid.Pixel, 2) / (2 * Rounding);
            ref var wall = ref walls[r];
            if (met[r].Left == 0 && met[o].Left > 0)
                wall.Left = Math.Max(wall.Left, met[o].Left - gone);
            if (met[r].Right == 0 && met[o].Right > 0)
                wall.Right = Math.Max(wall.Right, met[o].Right - gone);
        }
        return walls;
    }

    /// <summary>The radius the fossa's walls curve in by beyond the bone, in front, behind and below.</summary>
    private const float Rounding = 0.03f;

    private static Vector2 V2(Vector3 v) => new(v.X, v.Z);
}

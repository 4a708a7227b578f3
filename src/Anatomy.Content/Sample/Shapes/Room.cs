using System.Numerics;

namespace Anatomy.Content.Sample.Shapes;

/// <summary>
/// The room seen from a point inside walls such as the ribs: in each direction as far as a ray goes before it comes
/// within a margin of a wall. A direction that passes through a gap takes the walls found by the directions around it,
/// so the room closes over the gaps between the walls instead of bulging through them.
/// </summary>
public sealed class Room : Shape
{
    private const int Around = 96;
    private const int Down = 48;
    private const float Farthest = 0.25f;

    /// <summary>How much further than its neighbours' walls a direction must reach before it counts as a gap.</summary>
    private const float Gap = 0.008f;

    private readonly Vector3 centre;
    private readonly Shape[] walls;
    private readonly float margin;
    private readonly float spread;
    private readonly float[] reach;

    /// <param name="spread">Angle, in radians, over which a direction takes its neighbours' walls.</param>
    public Room(Vector3 centre, IEnumerable<Shape> walls, float margin, float spread)
    {
        this.centre = centre;
        this.walls = [.. walls];
        this.margin = margin;
        this.spread = spread;
        reach = Smoothed(Closed(Cast()));
        Bounds = new Bounds(centre - new Vector3(Farthest), centre + new Vector3(Farthest));
    }

    public override Bounds Bounds { get; }

    public override float Distance(Vector3 p)
    {
        var d = p - centre;
        var r = d.Length();
        if (r < 1e-6f)
            return -reach.Min();
        var (u, v) = Cell(d / r);
        var i = (int)MathF.Floor(u);
        var j = Math.Clamp((int)MathF.Floor(v), 0, Down - 2);
        var fu = u - i;
        var fv = Math.Clamp(v - j, 0, 1);
        float At(int a, int b) => reach[(a % Around + Around) % Around * Down + b];
        var near = float.Lerp(At(i, j), At(i + 1, j), fu);
        var far = float.Lerp(At(i, j + 1), At(i + 1, j + 1), fu);
        return r - float.Lerp(near, far, fv);
    }

    public override Shape Mirrored() => new Room(Across(centre), walls.Select(w => w.Mirrored()), margin, spread);

    /// <summary>The table's place of a direction: turns around the vertical, and steps down from straight up.</summary>
    private static (float U, float V) Cell(Vector3 dir)
    {
        var around = MathF.Atan2(dir.Z, dir.X);
        if (around < 0)
            around += 2 * MathF.PI;
        var down = MathF.Acos(Math.Clamp(dir.Y, -1, 1));
        return (around / (2 * MathF.PI) * Around, down / MathF.PI * (Down - 1));
    }

    private static Vector3 Direction(int a, int b)
    {
        var around = a * 2 * MathF.PI / Around;
        var down = b * MathF.PI / (Down - 1);
        return new(MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
    }

    private float Wall(Vector3 p)
    {
        var d = float.MaxValue;
        foreach (var w in walls)
            if (w.Bounds.DistanceTo(p) < d)
                d = Math.Min(d, w.Distance(p));
        return d;
    }

    private float[] Cast()
    {
        var table = new float[Around * Down];
        Parallel.For(
            0,
            table.Length,
            k =>
            {
                var dir = Direction(k / Down, k % Down);
                var t = 0f;
                while (t < Farthest)
                {
                    var gap = Wall(centre + dir * t) - margin;
                    if (gap < 0.0003f)
                        break;
                    t += gap;
                }
                table[k] = Math.Min(t, Farthest);
            }
        );
        return table;
    }

    /// <summary>How many directions round each one a pass of easing averages over.</summary>
    private const int Ease = 2;

    /// <summary>
    /// The wall eased twice over the directions round each one, so that the ribs leave no imprint: on a wall as round
    /// as a chest the average strays from it by less than a rib's roundness, which the margin takes up.
    /// </summary>
    private static float[] Smoothed(float[] table)
    {
        for (var pass = 0; pass < 2; pass++)
            table = Averaged(table);
        return table;
    }

    /// <summary>Each direction averaged with those within a few steps round it and down.</summary>
    private static float[] Averaged(float[] table)
    {
        var result = new float[table.Length];
        for (var a = 0; a < Around; a++)
        for (var b = 0; b < Down; b++)
        {
            var sum = 0f;
            for (var da = -Ease; da <= Ease; da++)
            for (var db = -Ease; db <= Ease; db++)
                sum += table[(a + da + Around) % Around * Down + Math.Clamp(b + db, 0, Down - 1)];
            result[a * Down + b] = sum / ((2 * Ease + 1) * (2 * Ease + 1));
        }
        return result;
    }

    private float[] Closed(float[] cast)
    {
        var dirs = Enumerable.Range(0, cast.Length).Select(k => Direction(k / Down, k % Down)).ToArray();
        var within = MathF.Cos(spread);
        var closed = new float[cast.Length];
        Parallel.For(
            0,
            cast.Length,
            k =>
            {
                var m = cast[k];
                for (var n = 0; n < cast.Length; n++)
                {
                    // Where this direction meets the wall a neighbour found, were that wall square to the neighbour:
                    // across a gap the room runs on from the walls beside it, not in to the nearest of them.
                    var cos = Vector3.Dot(dirs[k], dirs[n]);
                    if (cos >= within && cast[n] < m * cos)
                        m = cast[n] / cos;
                }
                // A wall found close to the neighbours' stands as it is; only a gap takes theirs.
                closed[k] = cast[k] > m + Gap ? m : cast[k];
            }
        );
        return closed;
    }
}

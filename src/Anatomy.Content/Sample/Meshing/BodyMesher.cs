using System.Collections.Concurrent;
using Anatomy.Content.Sample.Body;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>Meshes many parts at once, largest first so that the big ones do not finish last.</summary>
public static class BodyMesher
{
    public static IReadOnlyList<(Part Part, Mesh Mesh)> Build(
        IReadOnlyList<Part> parts,
        float detail,
        Action? onePartDone,
        CancellationToken ct
    )
    {
        var done = new ConcurrentDictionary<int, Mesh>();
        var order = parts.Select((p, i) => (p, i)).OrderByDescending(x => Cost(x.p)).ToArray();
        // One part at a time to whichever core is free: handed out in runs, the two skins could queue behind each other.
        Parallel.ForEach(
            Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { CancellationToken = ct },
            x =>
            {
                done[x.i] = Specks.Without(SurfaceNets.Build(x.p.Shape, x.p.Cell * detail, x.p.Lens, ct));
                onePartDone?.Invoke();
            }
        );
        return [.. parts.Select((p, i) => (p, done[i]))];
    }

    private static float Cost(Part p)
    {
        var s = p.Shape.Bounds.Size / p.Cell;
        return s.X * s.Y * s.Z;
    }
}

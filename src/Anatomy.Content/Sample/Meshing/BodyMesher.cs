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
    ) => [.. Build([.. parts.Select(p => (p, detail))], onePartDone, ct).Select((m, i) => (parts[i], m))];

    /// <summary>Parts each at its own coarsening, all in one pass over the cores; the meshes come back in order.</summary>
    public static Mesh[] Build(IReadOnlyList<(Part Part, float Detail)> jobs, Action? onePartDone, CancellationToken ct)
    {
        var done = new Mesh[jobs.Count];
        var order = jobs.Select((j, i) => (j, i)).OrderByDescending(x => Cost(x.j.Part, x.j.Detail)).ToArray();
        // One part at a time to whichever core is free: handed out in runs, the two skins could queue behind each other.
        Parallel.ForEach(
            Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { CancellationToken = ct },
            x =>
            {
                var (part, detail) = x.j;
                done[x.i] = Specks.Without(SurfaceNets.Build(part.Shape, part.Cell * detail, part.Lens, ct));
                onePartDone?.Invoke();
            }
        );
        return done;
    }

    private static float Cost(Part p, float detail)
    {
        var s = p.Shape.Bounds.Size / (p.Cell * detail);
        return s.X * s.Y * s.Z;
    }
}

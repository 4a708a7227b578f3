/*
 * Tests the vertices of each wanted organ's mesh against the distance fields of the other parts,
 * so the relation runs one way, from organ to neighbour. Find discards pairs whose boxes lie apart
 * before Touches does the costlier vertex work.
 */
using Anatomy.Content.Sample.Body;
using Anatomy.Content.Sample.Meshing;

namespace Anatomy.Content.Sample.Output;

/// <summary>Finds the parts that lie against an organ: those within a centimetre of its surface.</summary>
internal static class Adjacency
{
    private const float Reach = 0.01f;

    public static Dictionary<int, int[]> Find(IReadOnlyList<(Part Part, Mesh Mesh)> meshes, IEnumerable<int> organIds)
    {
        var wanted = organIds.ToHashSet();
        var result = new Dictionary<int, int[]>();
        foreach (var (organ, mesh) in meshes.Where(m => wanted.Contains(m.Part.Id)))
        {
            var box = organ.Shape.Bounds.Inflate(Reach);
            var near = meshes
                .Where(m => m.Part.Id != organ.Id && m.Part.Tissue != Tissue.Skin && Overlap(box, m.Part.Shape.Bounds))
                .Where(m => Touches(mesh, m.Part))
                .Select(m => m.Part.Id);
            // An organ with no neighbours gets an empty array, while a wanted id that has no mesh
            // gets no key.
            result[organ.Id] = [.. near];
        }
        return result;
    }

    private static bool Touches(Mesh mesh, Part other)
    {
        var box = other.Shape.Bounds.Inflate(Reach);
        // Samples every fifth vertex: a mesh of 12 is read at 0, 5 and 10.
        for (var i = 0; i < mesh.Positions.Length; i += 5)
        {
            var p = mesh.Positions[i];
            // Distances are negative inside a shape, so overlapping parts count as touching too.
            if (box.Contains(p) && other.Shape.Distance(p) < Reach)
                return true;
        }
        return false;
    }

    private static bool Overlap(Shapes.Bounds a, Shapes.Bounds b) =>
        a.Min.X <= b.Max.X
        && b.Min.X <= a.Max.X
        && a.Min.Y <= b.Max.Y
        && b.Min.Y <= a.Max.Y
        && a.Min.Z <= b.Max.Z
        && b.Min.Z <= a.Max.Z;
}

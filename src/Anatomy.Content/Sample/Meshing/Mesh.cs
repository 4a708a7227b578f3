using System.Numerics;

namespace Anatomy.Content.Sample.Meshing;

/// <summary>An indexed triangle mesh with one normal a vertex.</summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, int[] indices)
{
    /// <summary>The field the mesh was made from, kept for slicing.</summary>
    public Field? Field { get; init; }

    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public int[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The triangles wholly within a box, as a specimen's vessels are cut short.</summary>
    public Mesh Within(Shapes.Bounds box)
    {
        var map = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var kept = new List<int>();
        for (var t = 0; t < Indices.Length; t += 3)
        {
            if (
                !(
                    box.Contains(Positions[Indices[t]])
                    && box.Contains(Positions[Indices[t + 1]])
                    && box.Contains(Positions[Indices[t + 2]])
                )
            )
                continue;
            for (var k = 0; k < 3; k++)
            {
                var i = Indices[t + k];
                if (!map.TryGetValue(i, out var at))
                {
                    map[i] = at = positions.Count;
                    positions.Add(Positions[i]);
                    normals.Add(Normals[i]);
                }
                kept.Add(at);
            }
        }
        return new Mesh([.. positions], [.. normals], [.. kept]);
    }
}

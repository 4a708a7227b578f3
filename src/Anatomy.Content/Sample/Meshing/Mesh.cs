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
}

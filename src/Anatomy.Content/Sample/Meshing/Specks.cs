namespace Anatomy.Content.Sample.Meshing;

/// <summary>
/// Drops the pieces of a mesh that fit within one grid cell. Where two sheets of a shape come closer than the grid
/// can tell apart (the lips at the corners of the mouth line), sampling may leave a closed speck beside the surface;
/// it is below the mesh's resolution, never a part of the anatomy.
/// </summary>
internal static class Specks
{
    /// <summary>A piece of one cell has at most the eight vertices of its corners.</summary>
    private const int MaxSpeckVertices = 8;

    public static Mesh Without(Mesh mesh)
    {
        var ix = mesh.Indices;
        var root = Enumerable.Range(0, mesh.Positions.Length).ToArray();
        int Find(int i)
        {
            while (root[i] != i)
                i = root[i] = root[root[i]];
            return i;
        }
        for (var t = 0; t < ix.Length; t += 3)
        {
            root[Find(ix[t + 1])] = Find(ix[t]);
            root[Find(ix[t + 2])] = Find(ix[t]);
        }
        var size = new Dictionary<int, int>();
        foreach (var v in ix.Distinct())
            size[Find(v)] = size.GetValueOrDefault(Find(v)) + 1;
        if (size.Count < 2 || size.Values.All(n => n > MaxSpeckVertices))
            return mesh;
        var kept = new List<int>(ix.Length);
        for (var t = 0; t < ix.Length; t += 3)
            if (size[Find(ix[t])] > MaxSpeckVertices)
                kept.AddRange([ix[t], ix[t + 1], ix[t + 2]]);
        return new Mesh(mesh.Positions, mesh.Normals, [.. kept]) { Field = mesh.Field };
    }
}

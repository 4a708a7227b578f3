namespace Anatomy.Platform.Rendering;

/// <summary>Coarser copies of one mesh version, finest first, each with the cell size its vertices were merged at.</summary>
internal sealed class MeshDetail(int version, Mesh[] levels, float[] cells)
{
    public int Version { get; } = version;

    public Mesh[] Levels { get; } = levels;

    /// <summary>Object-space size of the cells of each level: no vertex moved further than one.</summary>
    public float[] Cells { get; } = cells;
}

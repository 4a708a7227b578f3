namespace Anatomy.Viewer.Opening;

/// <summary>One row of the adjacency table: a structure group of a main resource and the parts beside it.</summary>
public sealed class ModelAdjacencyData
{
    public int id;
    public string? FileName;
    public string? System;
    public string? FormerName;
    public List<int> ModelList = [];
    public List<int> AdjacencyList = [];
}

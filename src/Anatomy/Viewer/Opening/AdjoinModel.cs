namespace Anatomy.Viewer.Opening;

/// <summary>What the adjacency popup opens with: whether to recycle every row before filling.</summary>
public record struct AdjoinModel(bool isRecycle);

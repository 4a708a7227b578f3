namespace Anatomy.Platform.Rendering;

/// <summary>Draw order buckets. Queues above <see cref="SortBackToFront"/> are blended and drawn far to near.</summary>
public static class RenderQueue
{
    /// <summary>A material's queue of -1 means its shader's own, this one.</summary>
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int SortBackToFront = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

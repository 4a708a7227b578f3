namespace Anatomy.Platform.Models;

/// <summary>
/// What a phone can hold of one model. The largest real body is 29 MiB with 549 nodes 7 deep, 0.86 million vertices
/// and 4.8 million triangle corners; each bound sits four or more times above it, and a file past one is refused
/// before its meshes are made.
/// </summary>
public static class ModelBounds
{
    public const long MaxFileBytes = 128L << 20;
    public const int MaxNodes = 10_000;
    public const int MaxDepth = 64;
    public const long MaxVertices = 4_000_000;
    public const long MaxCorners = 24_000_000;

    /// <summary>The pixels of all of a model's textures: four pictures of 4096 by 4096, 256 MiB once decoded.</summary>
    public const long MaxTexturePixels = 4L * 4096 * 4096;
}

namespace Anatomy.Platform.Rendering;

/// <summary>A picture a camera draws into instead of the screen; read it back with <see cref="ReadPixels"/>.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 24) : IDisposable
{
    public int Width { get; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));

    public int Height { get; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));

    public int DepthBits { get; } = depthBits;

    internal FrameBuffer? Gpu { get; set; }

    /// <summary>What was last drawn into it, as a CPU texture; empty when nothing was drawn yet.</summary>
    public Texture2D ReadPixels() => Gpu?.Read() ?? new Texture2D(Width, Height);

    public void Release()
    {
        Gpu?.Dispose();
        Gpu = null;
    }

    public void Dispose() => Release();
}

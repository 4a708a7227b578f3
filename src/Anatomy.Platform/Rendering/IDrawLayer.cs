using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Rendering;

/// <summary>
/// Something drawn after the cameras into the same frame, such as the UI. <see cref="Order"/> sorts layers; each gets
/// the frame's GL state and must restore what it changes.
/// </summary>
public interface IDrawLayer
{
    int Order { get; }

    /// <summary>Whether the layer changed since it was last drawn; a frame is drawn only when something did.</summary>
    bool NeedsDraw { get; }

    void Draw(DrawTarget target);
}

/// <summary>
/// Where a frame is being drawn: the GL framebuffer (0 and no GL context when headless), its size in pixels, and the
/// world. A GPU drawer wraps it with <see cref="Samples"/> samples and <see cref="StencilBits"/> of stencil.
/// </summary>
public readonly record struct DrawTarget(World World, uint Framebuffer, int Width, int Height)
{
    public int Samples { get; init; }

    public int StencilBits { get; init; }
}

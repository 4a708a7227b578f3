namespace Anatomy.Platform.UI;

/// <summary>
/// How a canvas meets the screen. Both screen modes cover the screen; with a camera the canvas is also tied to the
/// camera's viewport owner, which only matters to code that reads <see cref="Canvas.Camera"/>.
/// </summary>
public enum RenderMode
{
    Overlay,
    ScreenSpaceCamera,
    WorldSpace,
}

using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;

namespace Anatomy.Platform.Window;

/// <summary>Lets a world draw on a GL context: the cameras through the renderer, then the UI through Skia.</summary>
internal static class Surfaces
{
    public static Renderer Attach(World world, GraphicsDevice device)
    {
        var renderer = Renderer.Of(world);
        renderer.Attach(device);
        var ui = UiLayer.Of(world);
        ui.UseGl(device.GetProcAddress);
        renderer.RemoveLayer(ui);
        renderer.AddLayer(ui);
        return renderer;
    }
}

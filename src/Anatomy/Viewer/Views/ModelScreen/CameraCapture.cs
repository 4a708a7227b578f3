using Anatomy.Platform.Rendering;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>Draws a camera alone, without the UI, and keeps the block at the screen's lower left as a PNG.</summary>
public static class CameraCapture
{
    public static byte[] Png(Platform.Rendering.Camera camera, int width, int height)
    {
        var (w, h) = camera.TargetSize;
        width = Math.Clamp(width, 1, w);
        height = Math.Clamp(height, 1, h);
        using var target = new RenderTexture(w, h);
        var previous = camera.TargetTexture;
        camera.TargetTexture = target;
        try
        {
            camera.Render();
        }
        finally
        {
            camera.TargetTexture = previous;
        }
        var whole = target.ReadPixels();
        var block = new Texture2D(width, height);
        block.SetPixels(0, 0, width, height, whole.GetPixels(0, 0, width, height));
        return block.EncodeToPNG(keepAlpha: false);
    }
}

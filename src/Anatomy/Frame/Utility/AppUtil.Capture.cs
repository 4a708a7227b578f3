using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;

namespace Anatomy.Frame.Utility;

public static partial class AppUtil
{
    private const int UiLayerBit = 1 << Layers.UI;

    /// <summary>
    /// A picture of the scene: <paramref name="camera"/> renders into a target of the rectangle's size, then
    /// <paramref name="camera1"/> (when given) over it without the UI. RGB PNG bytes.
    /// </summary>
    public static byte[] CaptureCamera(Camera camera, Camera? camera1, Rect rect)
    {
        var png = Capture(rect, 24, camera, camera1 is null ? [] : [(camera1, UiLayerBit)]);
        Log.Info("截屏了一张照片");
        return png;
    }

    /// <summary>One camera's picture with one layer hidden from it while it renders.</summary>
    public static byte[] CaptureCamera(Camera camera, Rect rect, int layer) =>
        Capture(rect, 0, null, [(camera, 1 << layer)]);

    /// <summary>One camera's picture without the UI, written to the data folder as folder/fileName.png.</summary>
    public static void CaptureCamera(Camera camera, Rect rect, string folder, string fileName)
    {
        var png = CaptureCamera(camera, rect, Layers.UI);
        var dir = PathUtil.persistentDataPath + "/" + folder;
        Directory.CreateDirectory(dir);
        var path = dir + "/" + fileName + ".png";
        FileExtend.SaveFile(png, path);
        Log.Info("截屏了一张照片" + path, Log.colorType.Magenta);
    }

    /// <summary>Renders the first camera as it is, then each of the others with its hidden layers taken out and put back.</summary>
    private static byte[] Capture(Rect rect, int depthBits, Camera? first, (Camera Camera, int Hidden)[] others)
    {
        using var target = new RenderTexture((int)rect.Width, (int)rect.Height, depthBits);
        if (first is not null)
        {
            first.TargetTexture = target;
            first.Render();
        }
        foreach (var (camera, hidden) in others)
        {
            camera.SeesLayers = camera.SeesLayers & ~hidden;
            camera.TargetTexture = target;
            camera.Render();
            camera.SeesLayers = camera.SeesLayers | hidden;
        }
        var picture = target.ReadPixels();
        if (first is not null)
            first.TargetTexture = null;
        foreach (var (camera, _) in others)
            camera.TargetTexture = null;
        return picture.ToPng(keepAlpha: false);
    }

    /// <summary>Routine: at the end of the frame saves the screen rectangle as a PNG named by the time in milliseconds.</summary>
    public static IEnumerator CaptureScreenshot(Rect rect)
    {
        yield return Wait.EndOfFrame;
        var png = Tool.ReadScreen(rect).ToPng(keepAlpha: false);
        FileExtend.SaveFile(png, PathUtil.persistentDataPath, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + ".png");
    }

    /// <summary>Whether the device is a tablet: its model names an iPad.</summary>
    public static bool IsPad()
    {
        var model = PhoneServices.Of(World.Current).Device.Model.Trim().ToLowerInvariant();
        return !model.StartsWith("iph", StringComparison.Ordinal) && model.StartsWith("ipa", StringComparison.Ordinal);
    }
}

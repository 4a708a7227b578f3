using System.Collections;
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;
using Anatomy.Platform.Storage;
using Scanner = Anatomy.Annotate.Screenshot.App.AlbumScanner.AlbumScanner;

namespace Anatomy.Annotate.Screenshot.PC.NweScreenshot;

/// <summary>Reads the whole screen at the end of a frame and saves it as a PNG in the pictures folder's "Screenshots".</summary>
public static class ScreenshotHelp
{
    public const string SavedText = "已保存到相册";
    public const string FailedText = "截图保存失败";
    public const string FolderName = "Screenshots";

    /// <summary>Where screenshots go: "Screenshots" in the device's pictures folder.</summary>
    public static string Folder(World world) => Path.Combine(PhoneServices.Of(world).Device.PicturesFolder, FolderName);

    /// <summary>Saves the screen; true in <paramref name="saved"/> once written, false when the write failed.</summary>
    public static IEnumerator CaptureScreenshot(Action? callback, Action<bool>? saved = null)
    {
        var world = World.Current;
        yield return Wait.EndOfFrame;
        var picture = Renderer.Of(world).ReadScreen();
        yield return Wait.NextFrame;
        string path;
        try
        {
            var folder = Folder(world);
            Directory.CreateDirectory(folder);
            path = UniquePath(folder, GetScreenshotName());
            AtomicFile.WriteAllBytes(path, picture.ToPng(keepAlpha: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("截图保存失败：" + e.Message);
            AppManager.Instance.SendShowToast(FailedText);
            saved?.Invoke(false);
            yield break;
        }
        Scanner.ScanFile([path]);
        AppManager.Instance.SendShowToast(SavedText);
        Log.Info("Screenshot saved at: " + path);
        saved?.Invoke(true);
        callback?.Invoke();
    }

    /// <summary>The name itself, or with a number added when a picture of that second already exists.</summary>
    public static string UniquePath(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        var stem = Path.GetFileNameWithoutExtension(name);
        var extension = Path.GetExtension(name);
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, "{0}_{1}{2}", stem, n, extension));
        return path;
    }

    public static string GetScreenshotName() => GetScreenshotName(DateTime.Now);

    public static string GetScreenshotName(DateTime now) =>
        "Screenshot_" + GetCurDateTime(now) + "_" + GetCurTime(now) + "_" + GetPackageName() + ".png";

    public static string GetCurDateTime() => GetCurDateTime(DateTime.Now);

    public static string GetCurTime() => GetCurTime(DateTime.Now);

    private static string GetCurDateTime(DateTime now) => now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    private static string GetCurTime(DateTime now) => now.ToString("HHmmss", CultureInfo.InvariantCulture);

    public static string GetPackageName() => PhoneServices.Of(World.Current).AppIdentifier;

    /// <summary>On a desktop the pictures folder is the gallery: the file is announced like any other.</summary>
    public static void SaveScreenshotToPhotoLibrary(string filePath) => Scanner.ScanFile([filePath]);
}

/*
 * Hands saved file paths to the platform's media scanner and can turn the outcome for one file
 * into a callback. ScanFile lets the scanner's exceptions reach its caller, while RefreshAlbum
 * turns I/O, access and invalid-operation exceptions into a failure report through
 * MediaScannerCallback.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;

namespace Anatomy.Annotate.Screenshot.App.AlbumScanner;

/// <summary>Announces saved pictures to the device's gallery through the platform's media scanner.</summary>
public static class AlbumScanner
{
    public static void ScanFile(string[] paths) => PhoneServices.Of(World.Current).MediaScanner.ScanFile(paths);

    /// <summary>Scans one file and reports whether the gallery took it.</summary>
    public static void RefreshAlbum(string filePath, Action<bool, string>? callback)
    {
        var listener = new MediaScannerCallback { callback = callback };
        try
        {
            ScanFile([filePath]);
            // Success means only that ScanFile returned without throwing; the path stands in as
            // the uri because onScanCompleted tests it for null and nothing more.
            listener.onScanCompleted(filePath, filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            listener.onScanCompleted(filePath, null);
        }
    }

    public sealed class MediaScannerCallback
    {
        public Action<bool, string>? callback;

        public void onScanCompleted(string path, object? uri)
        {
            if (callback is null)
                return;
            if (uri is not null)
                callback(true, "Scan completed successfully.");
            else
                callback(false, "Scan failed.");
        }
    }
}

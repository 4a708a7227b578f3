using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

public sealed partial class Downloader
{
    /// <summary>Whether the last transfer replaced its file.</summary>
    private bool _arrived;

    /// <summary>Set when a transfer of this pass failed or arrived damaged; the pass ends with one toast.</summary>
    private bool _failed;

    /// <summary>The toast of a download that failed.</summary>
    public const string FailedToast = "下载失败";

    /// <summary>Tells the learner once that content is not what the server holds, and starts the next pass clean.</summary>
    private void ToastIfFailed()
    {
        if (!_failed)
            return;
        _failed = false;
        UIManager.Instance.OpenHitView_App(FailedToast);
    }

    /// <summary>A transfer bound to <paramref name="maxBytes"/> and to the time that many bytes may take.</summary>
    private static WebRequest Get(string url, long maxBytes)
    {
        var settings = World.Current.Static<ContentSettings>();
        var request = WebRequest.Get(url);
        request.StallTimeout = settings.Stall;
        request.MaxBytes = maxBytes;
        request.Timeout = settings.TimeFor(maxBytes);
        request.Time = settings.Time;
        return request.Send(World.Current);
    }

    /// <summary>
    /// Transfers one file into the save folder under its relative name. The file is replaced only when it arrived
    /// whole and, when the comparison file lists it, its size and digest match; otherwise the old file stays.
    /// </summary>
    public IEnumerator DownloadFileForServer(
        string url,
        string fileName,
        string fileSavePath,
        UpdateDownloadEvent? updateDownloadEvent,
        bool isShowProgress
    )
    {
        _arrived = false;
        if (!ContentFiles.IsSafeName(fileName))
        {
            Log.Warning("文件名越出本地目录，已拒绝：" + fileName);
            yield break;
        }
        // A listed file may be no larger than its record says, nor than any file may be: the record comes from the
        // server too. The transfer stops as soon as it passes.
        var call = Get(
            url,
            remoteABInfo.TryGetValue(fileName, out var listed)
                ? Math.Min(listed.size, Settings.MaxUnlistedBytes)
                : Settings.MaxUnlistedBytes
        );
        while (!call.IsDone)
        {
            if (isShowProgress)
                updateDownloadEvent?.Invoke(0.5f + 0.25f * call.DownloadProgress);
            yield return null;
        }
        if (call.Error is not null)
        {
            Log.Warning("Download Error:" + call.Error);
            // Only what the comparison file lists is content the learner is missing.
            _failed |= remoteABInfo.ContainsKey(fileName);
            yield break;
        }
        if (listed is not null && !Matches(listed, call.Bytes!))
        {
            // A damaged copy is never saved: what the device had stays, and the next update or fetch tries again.
            Log.Warning("Download Error:" + fileName + " 大小或校验值不符");
            _failed = true;
            yield break;
        }
        if (
            ContentFiles.Attempt(() => ContentFiles.SaveAtomically(fileSavePath + "/" + fileName, call.Bytes!)) is
            { } error
        )
        {
            IoFailed(fileName, error);
            yield break;
        }
        _arrived = true;
    }

    /// <summary>A file the disk refused: logged, and the pass ends with the failure toast.</summary>
    private void IoFailed(string name, string error)
    {
        Log.Warning("文件写入失败：" + name + "：" + error);
        _failed = true;
    }

    /// <summary>The comparison-file transfer: saved as it comes.</summary>
    public IEnumerator DownloadFileForServer(string url, string fileName, string fileSavePath) =>
        DownloadFileForServer(url, fileName, fileSavePath, null, false);

    private static bool Matches(ABInfo expected, byte[] data) =>
        data.LongLength == expected.size && expected.SameDigest(ContentFiles.GetMD5(data));
}

using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;

namespace Anatomy.Server.Content;

public sealed partial class Downloader
{
    /// <summary>
    /// Fetches one on-demand bundle and its companion when the local copy is missing or differs. The old copy is kept
    /// until the new one has arrived whole, so a failed fetch leaves the model that was there.
    /// </summary>
    public IEnumerator DownloadSingleFileManifest(string fileName)
    {
        if (
            AppManager.Current?.EditorResourceMode == true
            || SingleABInfo.Contains(fileName)
            || !remoteABInfo.ContainsKey(fileName)
        )
            yield break;
        if (!ContentFiles.IsSafeName(fileName))
        {
            Log.Warning("文件名越出本地目录，已拒绝：" + fileName);
            yield break;
        }
        if (!GetSingleLocalABCompareFileInfo(fileName))
        {
            Log.Info("下载本地模型：" + fileName);
            yield break;
        }
        SingleABInfo.Add(fileName);
        UIManager.Instance.OpenUploadView_App();
        try
        {
            yield return DownloadFileForServer(
                DownloadPath + "/" + fileName,
                fileName,
                LocalPath,
                p => AppManager.Instance.UpdateSliderValueEvent?.Invoke(p),
                true
            );
            var companion = fileName + ".manifest";
            yield return DownloadFileForServer(DownloadPath + "/" + companion, companion, LocalPath, null, false);
        }
        finally
        {
            // Also when the asking screen closes mid-fetch: the overlay takes every touch.
            UIManager.Current?.CloseUploadView_App();
        }
        // Asked for again, a bundle that did not arrive whole is fetched again.
        if (_failed)
            SingleABInfo.Remove(fileName);
        ToastIfFailed();
        Log.Info("下载本地模型：" + fileName);
    }

    /// <summary>Whether the on-demand bundle must be fetched: missing locally or its digest differs.</summary>
    public bool GetSingleLocalABCompareFileInfo(string fileName)
    {
        if (
            remoteABInfo.Count == 0
            || !remoteABInfo.TryGetValue(fileName, out var remote)
            || !ContentFiles.IsSafeName(fileName)
        )
            return false;
        var path = (LocalPath + "/" + fileName).Replace('\\', '/');
        if (!File.Exists(path))
            return true;
        if (ContentFiles.TryGetMD5(path) is { } md5 && remote.SameDigest(md5))
        {
            Log.Info("AB包对比文件生成成功");
            return false;
        }
        return true;
    }
}

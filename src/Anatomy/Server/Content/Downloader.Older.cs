using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>Transfers that nothing starts: raw progress, events and texts in place of the update's bookkeeping.</summary>
public sealed partial class Downloader
{
    /// <summary>Saves the body below the shipped files' folder + "/File".</summary>
    public IEnumerator DownloadFileForServer(string uri, string fileName, Action? callback) =>
        Fetch(
            uri,
            null,
            call =>
            {
                if (Save(PathUtil.streamingAssetsPath + "/File", fileName, call.Bytes!))
                    callback?.Invoke();
            },
            null
        );

    public IEnumerator DownloadFileForServer(
        string url,
        string fileName,
        string fileSavePath,
        UpdateDownloadEvent? updateDownloadEvent,
        CompleteDownloadEvent? completeDownloadEvent,
        ErrorDownloadEvent? errorDownloadEvent
    ) =>
        Fetch(
            url,
            updateDownloadEvent,
            call =>
            {
                if (Save(fileSavePath, fileName, call.Bytes!))
                    completeDownloadEvent?.Invoke();
                else
                    errorDownloadEvent?.Invoke();
            },
            errorDownloadEvent
        );

    /// <summary>A text: handed to <paramref name="reslut"/>, then the complete event.</summary>
    public IEnumerator DownloadFileForServer(
        string url,
        Action<string>? reslut,
        UpdateDownloadEvent? updateDownloadEvent,
        CompleteDownloadEvent? completeDownloadEvent,
        ErrorDownloadEvent? errorDownloadEvent
    ) =>
        Fetch(
            url,
            updateDownloadEvent,
            call =>
            {
                reslut?.Invoke(call.Text);
                completeDownloadEvent?.Invoke();
            },
            errorDownloadEvent
        );

    /// <summary>A text, handed to the complete event.</summary>
    public IEnumerator DownloadFileForServer(
        string url,
        string fileName,
        UpdateDownloadEvent? updateDownloadEvent,
        CompleteDownloadEvent1? completeDownloadEvent,
        ErrorDownloadEvent? errorDownloadEvent
    ) => Fetch(url, updateDownloadEvent, call => completeDownloadEvent?.Invoke(call.Text), errorDownloadEvent);

    /// <summary>The older bulk download: one name after another, progress as done / total.</summary>
    public IEnumerator DownLoadABFileAsync1(UpdateDownloadEvent? updatePro, Action? overCallBack)
    {
        tempList.Clear();
        currentdownLoadOverNum = 0;
        downLoadMaxNum = downLoadList.Count;
        while (currentdownLoadOverNum < downLoadList.Count)
        {
            var name = downLoadList[currentdownLoadOverNum];
            yield return DownloadFileForServer(DownloadPath + "/" + name, name, LocalPath, null, false);
            tempList.Add(name);
            if (_arrived)
                Log.Info(name + "文件下载完成");
            currentdownLoadOverNum++;
            updatePro?.Invoke((float)currentdownLoadOverNum / downLoadMaxNum);
            yield return null;
        }
        Log.Info("完成下载");
        foreach (var name in tempList)
            downLoadList.Remove(name);
        tempList.Clear();
        overCallBack?.Invoke();
    }

    /// <summary>GETs with raw progress each frame; a failure raises the error event and is logged.</summary>
    private static IEnumerator Fetch(
        string url,
        UpdateDownloadEvent? progress,
        Action<WebRequest> arrived,
        ErrorDownloadEvent? failed
    )
    {
        var call = Get(url, Settings.MaxUnlistedBytes);
        while (!call.IsDone)
        {
            progress?.Invoke(call.DownloadProgress);
            yield return null;
        }
        if (call.Error is not null)
        {
            failed?.Invoke();
            Log.Warning("Download Error:" + call.Error);
            yield break;
        }
        arrived(call);
    }

    /// <summary>Saves under a checked relative name; false (and a warning) for a name that leaves the folder.</summary>
    private static bool Save(string folder, string fileName, byte[] data)
    {
        if (!ContentFiles.IsSafeName(fileName))
        {
            Log.Warning("文件名越出本地目录，已拒绝：" + fileName);
            return false;
        }
        ContentFiles.SaveAtomically(folder + "/" + fileName, data);
        return true;
    }
}

using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;

namespace Anatomy.Server.Content;

public sealed partial class Downloader
{
    public IEnumerator DownLoadABCompareFile()
    {
        var call = Get(DownloadPath + "/" + CompareFileFullName, Settings.MaxCompareFileBytes);
        while (!call.IsDone)
            yield return null;
        if (call.Error is not null)
        {
            UIManager.Instance.OpenHitView_App(FailedToast);
            Log.Error("Download Error:" + call.Error);
            yield break;
        }
        // The local copy is never read back; a disk that refuses it still lets the update go on.
        if (
            ContentFiles.Attempt(() =>
                ContentFiles.SaveAtomically(LocalPath + "/" + CompareFileFullName, call.Bytes!)
            ) is
            { } error
        )
            Log.Warning("对比文件保存失败：" + error);
        yield return GetRemoteABCompareFileInfoAsync(call.Text);
    }

    /// <summary>
    /// Reads the comparison file. A record that is not one is skipped with a warning, and then nothing is deleted:
    /// an error page served in its place must not empty the device.
    /// </summary>
    public IEnumerator GetRemoteABCompareFileInfoAsync(string info)
    {
        remoteABInfo.Clear();
        if (string.IsNullOrEmpty(info))
        {
            Log.Error("获取远程对比文件中的信息失败，文件内容为空");
            yield break;
        }
        var records = info.Split('\n');
        for (var i = 0; i < records.Length; i++)
        {
            var record = records[i].TrimEnd('\r');
            if (record.Length == 0 && i == records.Length - 1)
                break;
            var entry = ABInfo.TryParse(record);
            if (entry is null || !remoteABInfo.TryAdd(entry.name, entry))
            {
                _malformed = true;
                Log.Warning("对比文件记录无效：" + (record.Length > 80 ? record[..80] : record));
            }
            if (Paced())
                yield return null;
        }
    }

    public IEnumerator GetLocalABCompareFileInfoAsync()
    {
        if (remoteABInfo.Count == 0)
            yield break;
        if (ContentFiles.Attempt(() => Directory.CreateDirectory(LocalPath)) is { } error)
        {
            IoFailed(LocalPath, error);
            yield break;
        }
        var walk = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var file in Directory.EnumerateFiles(LocalPath, "*", walk))
        {
            var key = file.Replace('\\', '/')[(LocalPath.Length + 1)..];
            // Bundles fetched on demand are looked for in the name below the root, never in the folders above it.
            if (key.Contains("audios", StringComparison.Ordinal) || key.Contains("models", StringComparison.Ordinal))
                continue;
            var ext = Path.GetExtension(file);
            if (ext is "" or ".manifest" or ".byte" or ".json" && !localABInfo.ContainsKey(key))
            {
                // An unreadable file counts as missing: the server's copy replaces it when it lists one.
                if (ContentFiles.TryGetMD5(file) is { } md5)
                    localABInfo[key] = new ABInfo(key, new FileInfo(file).Length, md5, 0);
                else
                    Log.Warning("本地文件无法读取：" + key);
            }
            if (Paced())
                yield return null;
        }
        Log.Info("AB包对比文件生成成功");
    }

    public IEnumerator ABCompareFileAnync()
    {
        if (remoteABInfo.Count == 0)
            yield break;
        foreach (var remote in remoteABInfo.Values)
        {
            if (localABInfo.Remove(remote.name, out var local))
            {
                if (!remote.SameDigest(local.md5))
                    downLoadList.Add(remote.name);
            }
            else if (remote.flag == 0)
                downLoadList.Add(remote.name);
            if (Paced())
                yield return null;
        }
    }

    public IEnumerator DeleteABCompareFileAsync()
    {
        Log.Info("删除无用的AB包文件");
        if (localABInfo.Count == 0)
            yield break;
        if (_malformed)
        {
            Log.Warning("对比文件含无效记录，本次不删除本地文件");
            yield break;
        }
        foreach (var name in localABInfo.Keys)
        {
            var path = LocalPath + "/" + name;
            if (File.Exists(path) && ContentFiles.Attempt(() => File.Delete(path)) is { } error)
                IoFailed(name, error);
            if (Paced())
                yield return null;
        }
    }

    public IEnumerator DownLoadABFileAsync2(UpdateDownloadEvent? updatePro)
    {
        tempList.Clear();
        downLoadQueue.Clear();
        currentdownLoadOverNum = 0;
        downLoadMaxNum = downLoadList.Count;
        if (downLoadMaxNum == 0)
        {
            Log.Info("已经是最新版本无资源更新");
            yield break;
        }
        foreach (var name in downLoadList)
            downLoadQueue.Enqueue(name);
        while (downLoadQueue.Count > 0)
            yield return DownLoadABFileAsync3(updatePro);
        // One pass, not one search a name: thousands of files may come down in one update.
        var finished = tempList.ToHashSet();
        downLoadList.RemoveAll(finished.Contains);
        tempList.Clear();
        Log.Info("完成下载");
    }

    /// <summary>Transfers the next queued name; a failed one counts as done too, and is only logged.</summary>
    public IEnumerator DownLoadABFileAsync3(UpdateDownloadEvent? updatePro)
    {
        var name = downLoadQueue.Dequeue();
        yield return DownloadFileForServer(DownloadPath + "/" + name, name, LocalPath, null, false);
        tempList.Add(name);
        if (_arrived)
            Log.Info(name + "文件下载完成");
        currentdownLoadOverNum++;
        updatePro?.Invoke(0.3f + 0.2f * currentdownLoadOverNum / downLoadMaxNum);
    }
}

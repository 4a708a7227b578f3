using System.Collections;
using System.Globalization;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

public sealed partial class Downloader
{
    /// <summary>
    /// A resumable download appended to <paramref name="savePath"/>: each ranged request starts at the partial file's
    /// length and asks for at most <paramref name="loadedBytes"/> bytes (all the rest when that is not positive),
    /// so a stopped download goes on from what arrived. Progress goes out in percent.
    /// </summary>
    public IEnumerator BreakpointResume(
        string loadPath,
        string savePath,
        double loadedBytes,
        Action<float>? DownloadingEvent,
        Action? finishDownloadEvent
    )
    {
        var head = WebRequest.Head(loadPath).Send(World);
        yield return head;
        if (
            head.Error is not null
            || !head.ResponseHeaders.TryGetValue("Content-Length", out var text)
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var total)
        )
        {
            Log.Error("获取不到资源文件");
            yield break;
        }
        World.Log.Info("获取大小" + total);
        var chunk = loadedBytes >= 1 ? (long)loadedBytes : long.MaxValue;
        var partial = File.Exists(savePath) ? new FileInfo(savePath).Length : 0;
        while (partial < total)
        {
            var last = total - partial > chunk ? partial + chunk - 1 : (long?)null;
            var call = Get(loadPath, "bytes=" + partial + "-" + (last?.ToString(CultureInfo.InvariantCulture) ?? ""));
            while (!call.IsDone)
            {
                DownloadingEvent?.Invoke((call.DownloadedBytes + partial) * 100f / total);
                yield return null;
            }
            if (call.Error is not null || Append(savePath, partial, total, call) is not { } grown)
            {
                Log.Error("下载失败" + (call.Error ?? "the server did not answer with the requested range"));
                yield break;
            }
            partial = grown;
            DownloadingEvent?.Invoke(partial * 100f / total);
        }
        Log.Info("下载成功" + savePath);
        finishDownloadEvent?.Invoke();
    }

    private static WebRequest Get(string url, string range)
    {
        var request = WebRequest.Get(url).SetHeader("Range", range);
        request.StallTimeout = Settings.Stall;
        return request.Send();
    }

    /// <summary>
    /// Adds a ranged answer to the partial file; a server that ignores the range sends the whole file, which then
    /// replaces it. Null when the answer fits neither.
    /// </summary>
    private static long? Append(string path, long partial, long total, WebRequest call)
    {
        var bytes = call.Bytes!;
        if (call.StatusCode == 200 && bytes.LongLength == total)
        {
            ContentFiles.SaveAtomically(path, bytes);
            return total;
        }
        if (call.StatusCode != 206 || bytes.Length == 0 || partial + bytes.LongLength > total)
            return null;
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
        using (var file = new FileStream(path, FileMode.Append, FileAccess.Write))
            file.Write(bytes);
        return partial + bytes.LongLength;
    }
}

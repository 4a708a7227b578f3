/*
 * Drives Downloader's routines against loopback servers: the overloads of DownloadFileForServer,
 * the bulk download that works through downLoadList, and BreakpointResume, which completes a
 * partly saved file by range requests. Device prepares a session whose content address is the test
 * server, and s.Run carries a routine to its end, so results can be read straight after it. Ranged
 * plays a server that may or may not honour ranges over the ten bytes of Whole. The checks compare
 * the order of events, the files left on disk, the requests received and the log.
 */
using System.Text;
using Anatomy.Frame.Utility;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The transfers nothing starts yet: the event and text forms, the older bulk download and resuming.</summary>
public sealed class OlderTransferTests
{
    /// <summary>
    /// The settings belong to the session's world, so the session is made first and its content
    /// address and stall limit are set before a routine starts.
    /// </summary>
    private static Session Device(string url)
    {
        var s = new Session(url);
        s.World.Static<ContentSettings>().TestIP = url;
        s.World.Static<ContentSettings>().Stall = TimeSpan.FromSeconds(5);
        return s;
    }

    // form, whether the server has the file, what the events saw in order.
    public static TheoryData<string, bool, string> EventForms =>
        new()
        {
            { "file", true, "complete" },
            { "file", false, "error" },
            { "text", true, "text:hello|complete" },
            { "text", false, "error" },
            { "text1", true, "text1:hello" },
            { "text1", false, "error" },
            { "unsafe", true, "error" },
        };

    [Theory]
    [MemberData(nameof(EventForms))]
    public void The_event_forms_report_raw_progress_and_one_outcome(string form, bool present, string seen)
    {
        using var server = new Loopback(_ => present ? Answer.Bytes("hello"u8.ToArray()) : Answer.NotFound);
        using var s = Device(server.Url);
        var d = Downloader.Instance;
        var events = new List<string>();
        var progress = new List<float>();
        var folder = Path.Combine(s.Folder, "saved");
        Downloader.UpdateDownloadEvent update = progress.Add;
        Downloader.CompleteDownloadEvent complete = () => events.Add("complete");
        Downloader.ErrorDownloadEvent error = () => events.Add("error");
        var url = server.Url + "/x";

        // The argument types choose the overload. The text form reports its text and then
        // completion; the text1 form takes no completion callback, so the text itself is its one
        // good outcome.
        s.Run(
            form switch
            {
                "file" => d.DownloadFileForServer(url, "a/b.bin", folder, update, complete, error),
                "unsafe" => d.DownloadFileForServer(url, "../b.bin", folder, update, complete, error),
                "text" => d.DownloadFileForServer(url, t => events.Add("text:" + t), update, complete, error),
                _ => d.DownloadFileForServer(url, "x", update, t => events.Add("text1:" + t), error),
            }
        );

        Assert.Equal(seen, string.Join("|", events));
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
        // Only the file form writes to disk, and the slash in a/b.bin becomes a subfolder that the
        // download has to create.
        Assert.Equal(form == "file" && present, File.Exists(Path.Combine(folder, "a", "b.bin")));
        // This is where ../b.bin would land when taken from the saved folder.
        Assert.False(File.Exists(Path.Combine(s.Folder, "b.bin")));
        // The unsafe row has its file on the server, so it must report an error without a 404 in
        // the log: the name is what fails it.
        Assert.Equal(!present, s.Lines.Any(l => l.Contains("Download Error:HTTP 404", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_shipped_file_is_saved_below_the_shipped_files_and_a_name_leaving_them_is_refused()
    {
        using var server = new Loopback(_ => Answer.Bytes("tbl"u8.ToArray()));
        using var s = Device(server.Url);
        // A fresh GUID folder keeps this run apart from the real shipped files and from other
        // runs, and lets the finally block delete just what was made here.
        var name = "older-" + Guid.NewGuid().ToString("N") + "/t.txt";
        var target = Path.Combine(PathUtil.streamingAssetsPath, "File", name);
        var calls = 0;
        try
        {
            s.Run(Downloader.Instance.DownloadFileForServer(server.Url + "/t", name, () => calls++));
            s.Run(Downloader.Instance.DownloadFileForServer(server.Url + "/t", "../escape.txt", () => calls++));
            Assert.Equal("tbl", File.ReadAllText(target));
            // Two downloads but one call: a refused name does not reach the completion callback.
            Assert.Equal(1, calls);
            // Files are saved below File, so ../escape.txt would resolve to one level above it,
            // directly in the shipped folder.
            Assert.False(File.Exists(Path.Combine(PathUtil.streamingAssetsPath, "escape.txt")));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(target)!, true);
        }
    }

    [Fact]
    public void The_older_bulk_download_goes_name_by_name_and_counts_failures_as_done()
    {
        using var server = new ContentServer();
        server.Add("prefabs/ui", "views");
        server.Add("configs/AtModleLink.json", "[]");
        using var s = Device(server.Url);
        var d = Downloader.Instance;
        // The server was never given "gone", so the middle name fails and the last one shows that
        // the run carries on.
        d.downLoadList.AddRange(["prefabs/ui", "gone", "configs/AtModleLink.json"]);
        var progress = new List<float>();
        var over = 0;

        s.Run(d.DownLoadABFileAsync1(progress.Add, () => over++));

        // Progress is names dealt with over names listed, so the failed second name still moves it
        // from 1/3 to 2/3.
        Assert.Equal([1 / 3f, 2 / 3f, 1f], progress);
        Assert.Equal(1, over);
        Assert.Empty(d.downLoadList);
        Assert.Equal("views", File.ReadAllText(Path.Combine(s.Folder, "DownloadFile", "prefabs", "ui")));
        Assert.Contains(s.Lines, l => l.Contains("prefabs/ui文件下载完成", StringComparison.Ordinal));
        Assert.DoesNotContain(s.Lines, l => l.Contains("gone文件下载完成", StringComparison.Ordinal));
        Assert.Contains(s.Lines, l => l.Contains("完成下载", StringComparison.Ordinal));
    }

    private static readonly byte[] Whole = Encoding.ASCII.GetBytes("0123456789");

    /// <summary>Serves <see cref="Whole"/> by ranges, or whole when it ignores them.</summary>
    private static Answer Ranged(Received r, bool honoursRange)
    {
        // A HEAD request gets the whole answer too, which is how the client learns the size of 10
        // before it asks for ranges.
        if (r.Method == "HEAD" || !honoursRange || !r.Headers.TryGetValue("Range", out var range))
            return Answer.Bytes(Whole);
        // "bytes=3-6" splits into 3 and 6. "bytes=7-" splits into 7 and an empty text, which
        // stands for the last index, 9.
        var span = range["bytes=".Length..].Split('-');
        var from = int.Parse(span[0], System.Globalization.CultureInfo.InvariantCulture);
        var to =
            span[1].Length == 0
                ? Whole.Length - 1
                : int.Parse(span[1], System.Globalization.CultureInfo.InvariantCulture);
        // The last byte of an HTTP range is included, but the end of a C# range is not, hence the
        // + 1: 3-6 becomes 3..7 and gives "3456".
        return new Answer(206, Whole[from..(to + 1)], "application/octet-stream");
    }

    // partial bytes already saved, bytes per request, whether the server honours ranges, the ranges asked for.
    public static TheoryData<int, double, bool, string> Resumes =>
        new()
        {
            { 3, 4, true, "bytes=3-6|bytes=7-" },
            { 0, 0, true, "bytes=0-" },
            { 0, 5, true, "bytes=0-4|bytes=5-" },
            { 3, 4, false, "bytes=3-6" },
            { 10, 4, true, "" },
        };

    /// <summary>
    /// With 3 of 10 bytes saved and 4 per request, the first range is 3-6; the 3 bytes left then
    /// fit in one request, sent open-ended as 7-. Exactly 5 left at 5 per request is open-ended as
    /// well. A size of 0 asks for everything at once, and a file that is already complete asks for
    /// nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resumes))]
    public void A_resumed_download_asks_for_the_missing_ranges_and_ends_with_the_whole_file(
        int saved,
        double perRequest,
        bool honoursRange,
        string ranges
    )
    {
        using var server = new Loopback(r => Ranged(r, honoursRange));
        using var s = Device(server.Url);
        var path = Path.Combine(s.Folder, "video", "clip.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The saved part is a true beginning of the file, so appending the right ranges gives back
        // Whole; for 0 this makes an empty file.
        File.WriteAllBytes(path, Whole[..saved]);
        var progress = new List<float>();
        var finished = 0;

        s.Run(
            Downloader.Instance.BreakpointResume(server.Url + "/clip", path, perRequest, progress.Add, () => finished++)
        );

        // In the row where ranges are ignored, the answer to bytes=3-6 is all ten bytes. The file
        // must still equal Whole after that single request, so the answer has to replace the saved
        // part and not follow it.
        Assert.Equal(Whole, File.ReadAllBytes(path));
        Assert.Equal(1, finished);
        Assert.Equal("HEAD", server.Requests.First().Method);
        // The first request is the HEAD that asks for the size, so it is skipped here.
        Assert.Equal(ranges, string.Join("|", server.Requests.Skip(1).Select(q => q.Headers["Range"])));
        // Progress runs to 100 here, not to 1 as in the event forms, and it may stay silent when
        // nothing was missing.
        if (progress.Count > 0)
            Assert.Equal(100f, progress[^1]);
        Assert.Contains(s.Lines, l => l.Contains("下载成功", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resume_without_a_size_or_with_a_broken_range_stops_with_an_error_and_keeps_the_part()
    {
        // HEAD fails as well, so the size stays unknown and the resume stops before it can ask for
        // a range.
        using var missing = new Loopback(_ => Answer.NotFound);
        using var s = Device(missing.Url);
        var path = Path.Combine(s.Folder, "part.bin");
        File.WriteAllBytes(path, [1, 2]);
        var finished = 0;
        s.Run(Downloader.Instance.BreakpointResume(missing.Url + "/x", path, 4, null, () => finished++));
        Assert.Contains(s.Lines, l => l.Contains("获取不到资源文件", StringComparison.Ordinal));

        // A ranged answer that is not the rest of the file must not be appended.
        using var wrong = new Loopback(r => r.Method == "HEAD" ? Answer.Bytes(Whole) : Answer.Bytes(Whole[..4]));
        // The size is reported as 10, but the range request gets the first 4 bytes with status
        // 200. That is neither the range asked for nor the whole file.
        s.Run(Downloader.Instance.BreakpointResume(wrong.Url + "/x", path, 4, null, () => finished++));

        // Covers both runs, since they share the counter: neither may report completion.
        Assert.Equal(0, finished);
        Assert.Equal([1, 2], File.ReadAllBytes(path));
        Assert.Contains(s.Lines, l => l.Contains("下载失败", StringComparison.Ordinal));
    }
}

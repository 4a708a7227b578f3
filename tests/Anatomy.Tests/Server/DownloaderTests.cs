/*
 * Runs the downloader against an in-memory content server and compares the local DownloadFile
 * folder, the log, the host events and the progress values with what each situation should leave
 * behind. A typical test fills a ContentServer, opens a session with Device, places older local
 * files with Put and then calls Update. The on-demand tests run Update first and then ask for
 * single bundles. Failures are provoked from both sides: by answers that arrive damaged, late or
 * not at all, and by folders or dangling links that stand where the downloader must read or write.
 */
using System.Text;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Testing;
using Anatomy.Platform.Web;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The content update and the on-demand fetch against a content server over loopback HTTP.</summary>
public sealed class DownloaderTests
{
    /// <summary>
    /// The stall limit is cut to 1.5 seconds so that a transfer which sends nothing ends quickly in
    /// the tests that provoke one.
    /// </summary>
    private static Session Device(ContentServer server)
    {
        var s = new Session();
        s.World.Static<ContentSettings>().TestIP = server.Url;
        s.World.Static<ContentSettings>().Stall = TimeSpan.FromMilliseconds(1500);
        return s;
    }

    private static string Local(Session s, string name) => Path.Combine(s.Folder, "DownloadFile", name);

    private static void Put(Session s, string name, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local(s, name))!);
        File.WriteAllText(Local(s, name), content);
    }

    /// <summary>
    /// Runs the whole update to its end and returns each progress value in the order reported, so a
    /// test can check the full sequence or just the last value.
    /// </summary>
    private static List<float> Update(Session s)
    {
        var progress = new List<float>();
        s.Run(Downloader.Instance.CheckUpdateAsync(p => progress.Add(p), null, null));
        return progress;
    }

    [Fact]
    public void An_update_fetches_what_changed_deletes_what_is_gone_and_leaves_on_demand_bundles()
    {
        using var server = new ContentServer();
        server.Add("Android", "manifest");
        server.Add("prefabs/ui", "views v2");
        server.Add("configs/AtModelSection.json", "[]");
        server.Add("models/human", "model", 1);
        using var s = Device(server);
        // Both versions of this view are 8 bytes long, so size alone cannot reveal the change; the
        // digest has to.
        Put(s, "prefabs/ui", "views v1");
        Put(s, "configs/AtModelSection.json", "[]");
        // Of the three unlisted local files, this one under configs must be deleted, while
        // notes.txt and models/old must stay.
        Put(s, "configs/Old.json", "gone");
        Put(s, "notes.txt", "kept");
        Put(s, "models/old", "kept");

        var progress = Update(s);

        Assert.Equal("views v2", File.ReadAllText(Local(s, "prefabs/ui")));
        Assert.Equal("manifest", File.ReadAllText(Local(s, "Android")));
        Assert.False(File.Exists(Local(s, "configs/Old.json")));
        Assert.True(File.Exists(Local(s, "notes.txt")) && File.Exists(Local(s, "models/old")));
        Assert.False(File.Exists(Local(s, "models/human")));
        Assert.True(File.Exists(Local(s, "ABCompareInfo.txt")));
        // Two files need fetching, Android and prefabs/ui, since the config already matches and
        // the model is on demand. The steps after 0.30 are therefore 0.3 + 0.2 * 1/2 = 0.4 and 0.3
        // + 0.2 * 2/2 = 0.5, followed by the closing 0.50. The expected values are written as the
        // same sums because floats are compared exactly.
        Assert.Equal([0.10f, 0.15f, 0.20f, 0.25f, 0.30f, 0.3f + 0.2f * 1 / 2, 0.3f + 0.2f * 2 / 2, 0.50f], progress);
        Assert.Contains(s.Lines, l => l.Contains("prefabs/ui文件下载完成", StringComparison.Ordinal));
        Assert.True(Downloader.Instance.UpToDate);

        // The second run finds each listed file in place with its digest and must report that
        // there is nothing to update.
        Update(s);
        Assert.Contains(s.Lines, l => l.Contains("已经是最新版本无资源更新", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_is_down_changes_nothing_and_the_update_still_ends()
    {
        using var server = new ContentServer();
        using var s = new Session();
        s.World.Static<ContentSettings>().TestIP = "http://127.0.0.1:9";
        Put(s, "prefabs/ui", "views");
        var progress = Update(s);
        // The update still reports its final 0.50 after a failure, so a caller that waits for that
        // value is not left hanging.
        Assert.Equal(0.50f, progress[^1]);
        Assert.Contains("toast:下载失败", s.HostEvents);
        Assert.Equal("views", File.ReadAllText(Local(s, "prefabs/ui")));
        Assert.False(Downloader.Instance.UpToDate);
    }

    [Fact]
    public void A_file_the_disk_refuses_fails_alone_and_the_update_goes_on_to_its_end()
    {
        using var server = new ContentServer();
        server.Add("prefabs/ui", "views v2");
        server.Add("configs/AtModelSection.json", "[]");
        server.Add("Android", "manifest");
        using var s = Device(server);
        // A folder where the file must go, and a local file that cannot be read for its digest.
        Directory.CreateDirectory(Local(s, "prefabs/ui"));
        Directory.CreateDirectory(Local(s, "configs"));
        // The link points to a path that does not exist, so the entry shows up in the folder while
        // opening it for reading fails.
        File.CreateSymbolicLink(Local(s, "configs/Gone.json"), Local(s, "nowhere"));

        var progress = Update(s);

        // The refused file must not stop the others: the config and the manifest still arrive and
        // the last progress value is reported.
        Assert.Equal(0.50f, progress[^1]);
        Assert.Equal("[]", File.ReadAllText(Local(s, "configs/AtModelSection.json")));
        Assert.Equal("manifest", File.ReadAllText(Local(s, "Android")));
        // The failure is announced to the user once, while the log has to carry a warning that
        // names the file.
        Assert.Equal(1, s.HostEvents.Count(e => e == "toast:" + Downloader.FailedToast));
        Assert.Contains(
            s.Entries,
            e => e.Level == LogLevel.Warning && e.Message.Contains("prefabs/ui", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(s.Entries, e => e.Level == LogLevel.Exception);
        Assert.False(Downloader.Instance.UpToDate);
        // Downloads leave no .part file behind, even when the final file could not be put in
        // place.
        Assert.Empty(Directory.GetFiles(Path.Combine(s.Folder, "DownloadFile"), "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_on_demand_fetch_the_disk_refuses_ends_with_one_toast_and_the_overlay_down()
    {
        using var server = new ContentServer();
        server.Add("models/human", "model", 1);
        server.Add("models/human.manifest", "deps", 1);
        using var s = Device(server);
        Update(s);
        Directory.CreateDirectory(Local(s, "models"));
        // The bundle is a dangling link, which the fetch must get past, whereas its companion's
        // place is taken by a folder, which it cannot. One half therefore succeeds and the other
        // fails within the same call.
        File.CreateSymbolicLink(Local(s, "models/human"), Local(s, "nowhere"));
        Directory.CreateDirectory(Local(s, "models/human.manifest"));

        s.Run(Downloader.Instance.DownloadSingleFileManifest("models/human"));

        Assert.Equal("model", File.ReadAllText(Local(s, "models/human")));
        // Busy must return to zero on the failing path as well, or the overlay would stay up.
        Assert.Equal(0, s.Busy);
        Assert.Equal(1, s.HostEvents.Count(e => e == "toast:" + Downloader.FailedToast));
        Assert.DoesNotContain(s.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_long_comparison_file_takes_the_frames_its_work_needs_and_one_past_its_cap_is_refused()
    {
        using var server = new ContentServer();
        using var s = Device(server);
        // All records share the digest of "[]" and its size 2, so the text is well formed and its
        // length is the one unusual thing about it.
        var digest = ContentServer.Md5("[]"u8.ToArray());
        var text = string.Join("\n", Enumerable.Range(0, 40_000).Select(i => $"configs/t{i}.json,2,{digest},0"));
        var frames = s.World.Clock.FrameCount;
        s.Run(Downloader.Instance.GetRemoteABCompareFileInfoAsync(text));
        Assert.Equal(40_000, Downloader.Instance.remoteABInfo.Count);
        // One frame per 50 records would be 800.
        Assert.InRange(s.World.Clock.FrameCount - frames, 0, 100);

        // Past its cap the comparison file fails as a download does: nothing is deleted or fetched.
        server.CompareText = text + "\n" + new string('x', 4 << 20);
        // With a readable comparison file this unlisted config would be deleted, as in the first
        // update test; its survival shows that a refused list is not taken for an empty one.
        Put(s, "configs/Old.json", "kept");
        Assert.Equal(0.50f, Update(s)[^1]);
        Assert.Contains(s.Lines, l => l.Contains("Download Error:" + WebError.TooLarge, StringComparison.Ordinal));
        Assert.Contains("toast:" + Downloader.FailedToast, s.HostEvents);
        Assert.True(File.Exists(Local(s, "configs/Old.json")));
        // The first half left 40,000 records here, so an empty table shows that the failed update
        // does not keep a former list.
        Assert.Empty(Downloader.Instance.remoteABInfo);
    }

    [Fact]
    public void A_comparison_file_trickled_without_stalling_ends_at_its_time_bound()
    {
        using var next = new SemaphoreSlim(0);
        var special = new Dictionary<string, Answer>();
        // The server is created before its special answer because that answer is built from the
        // server's own Compare. The server reads the dictionary at request time, so the later
        // entry is seen.
        using var server = new ContentServer(special);
        server.Add("prefabs/ui", "views");
        special["ABCompareInfo.txt"] = Answer.Bytes(Encoding.UTF8.GetBytes(server.Compare())) with { Trickle = next };
        using var s = Device(server);
        // With a hand-driven clock the bound can pass without real waiting. The stall limit of one
        // hour lies beyond the at most 200 seconds this test advances, so the overall bound must
        // be what ends the transfer.
        var time = new HandTime();
        var settings = s.World.Static<ContentSettings>();
        (settings.Time, settings.Stall) = (time, TimeSpan.FromHours(1));
        // The update is started and not run to its end, because the loop below has to feed it
        // bytes and move its time meanwhile.
        var update = s.Start(Downloader.Instance.CheckUpdateAsync(null, null, null));
        // Time moves only once the transfer is under way, its bounds set.
        s.Until(() =>
            server.Requests.Any(r => r.PathAndQuery.EndsWith(Downloader.CompareFileFullName, StringComparison.Ordinal))
        );
        // A byte each 20 s: the file's bound (its cap at the slowest rate, about a minute) is passed at the fourth.
        for (var step = 0; step < 10 && !update.IsDone; step++)
        {
            time.Advance(TimeSpan.FromSeconds(20));
            next.Release();
            s.World.Step(1 / 60f);
        }
        // The last advance may have triggered the timeout without its result having reached the
        // routine yet, so the frames go on until it is done.
        s.Until(() => update.IsDone);
        Assert.Contains(s.Lines, l => l.Contains("Download Error:" + WebError.TimedOut, StringComparison.Ordinal));
        Assert.Contains("toast:" + Downloader.FailedToast, s.HostEvents);
    }

    [Theory]
    [InlineData("stall")]
    [InlineData("cut")]
    [InlineData("wrong digest")]
    [InlineData("larger than listed")]
    [InlineData("listed at 600 GB")]
    [InlineData("listed at the largest number")]
    public void A_transfer_that_does_not_arrive_whole_keeps_the_old_file(string fault)
    {
        // "stall" sends no body, "cut" breaks off after 5 bytes, and "larger than listed" sends
        // the right 8 bytes followed by 4 MiB of zeros. The other cases share "views v3", which
        // has the listed length of 8 but another digest. For the two "listed" cases the record is
        // altered below as well.
        var special = new Dictionary<string, Answer>
        {
            ["prefabs/ui"] = fault switch
            {
                "stall" => new Answer(200, []) { Stall = true },
                "cut" => Answer.Bytes("views v2 and more"u8.ToArray()) with { CutAfter = 5 },
                "larger than listed" => Answer.Bytes([.. "views v2"u8, .. new byte[4 << 20]]),
                _ => Answer.Bytes("views v3"u8.ToArray()),
            },
        };
        using var server = new ContentServer(special);
        server.Add("prefabs/ui", "views v2");
        server.Add("Android", "manifest");
        // A hostile record's size past any time or memory bound still ends as a failed download.
        if (fault.StartsWith("listed", StringComparison.Ordinal))
            server.CompareText = server
                .Compare()
                .Replace(
                    "prefabs/ui,8,",
                    fault.EndsWith("GB", StringComparison.Ordinal)
                        ? "prefabs/ui,600000000000,"
                        : $"prefabs/ui,{long.MaxValue},",
                    StringComparison.Ordinal
                );
        using var s = Device(server);
        Put(s, "prefabs/ui", "views v1");

        var progress = Update(s);

        // The old view must survive whichever way the transfer failed, and the manifest next to it
        // must still be fetched.
        Assert.Equal("views v1", File.ReadAllText(Local(s, "prefabs/ui")));
        Assert.Equal("manifest", File.ReadAllText(Local(s, "Android")));
        Assert.DoesNotContain(s.Lines, l => l.Contains("prefabs/ui文件下载完成", StringComparison.Ordinal));
        Assert.Contains(s.Lines, l => l.Contains("Download Error:", StringComparison.Ordinal));
        if (fault == "larger than listed")
            Assert.Contains(s.Lines, l => l.Contains("Download Error:" + WebError.TooLarge, StringComparison.Ordinal));
        Assert.Equal(1, s.HostEvents.Count(e => e == "toast:" + Downloader.FailedToast));
        Assert.Equal(0.50f, progress[^1]);
        Assert.Empty(Directory.GetFiles(Path.Combine(s.Folder, "DownloadFile"), "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void Names_that_leave_the_root_and_broken_records_are_refused_and_then_nothing_is_deleted()
    {
        using var server = new ContentServer();
        server.Add("prefabs/ui", "views");
        var ui = server.Compare();
        // Three records follow one another: a good one, a name that climbs out of the root, and a
        // line that is no record. The text ends with a line break, and the expected count of 2
        // means that the empty remainder is not reported as broken.
        server.CompareText = ui + "\r\n../x,3,00000000000000000000000000000000,0\r\n<html>error</html>\r\n";
        using var s = Device(server);
        Put(s, "configs/Kept.json", "local");

        Update(s);

        Assert.False(File.Exists(Path.Combine(s.Folder, "x")));
        // This config is not in the list and would normally be deleted. A list with broken records
        // cannot prove that a file is gone, so it must stay.
        Assert.True(File.Exists(Local(s, "configs/Kept.json")));
        Assert.Equal("views", File.ReadAllText(Local(s, "prefabs/ui")));
        Assert.Equal(2, s.Lines.Count(l => l.Contains("对比文件记录无效", StringComparison.Ordinal)));
        // The bad name must be refused before any request is made, not after its download.
        Assert.DoesNotContain(server.Requests, r => r.PathAndQuery.Contains("..", StringComparison.Ordinal));
    }

    [Fact]
    public void A_digest_in_upper_case_matches()
    {
        using var server = new ContentServer();
        server.Add("prefabs/ui", "views");
        // Upper-casing the whole text also changes the name, which is put back so that the digest
        // alone differs in case.
        server.CompareText = server
            .Compare()
            .ToUpperInvariant()
            .Replace("PREFABS/UI", "prefabs/ui", StringComparison.Ordinal);
        using var s = Device(server);
        Put(s, "prefabs/ui", "views");
        Update(s);
        Assert.Contains(s.Lines, l => l.Contains("已经是最新版本无资源更新", StringComparison.Ordinal));
    }

    [Fact]
    public void An_on_demand_bundle_is_fetched_once_with_its_companion_and_still_after_a_release()
    {
        using var server = new ContentServer();
        server.Add("models/human", "model v2", 1);
        server.Add("models/human.manifest", "deps", 1);
        using var s = Device(server);
        Put(s, "models/human", "model v1");
        // The update reads the list but leaves the old model alone because of its flag 1; the
        // fetch below depends on that list.
        Update(s);
        var d = Downloader.Instance;

        s.Run(d.DownloadSingleFileManifest("models/human"));
        Assert.Equal("model v2", File.ReadAllText(Local(s, "models/human")));
        Assert.Equal("deps", File.ReadAllText(Local(s, "models/human.manifest")));
        // The fetch reports within 0.5 to 0.75, which starts where the update's own progress ends.
        Assert.All(s.ProgressValues, p => Assert.InRange(p, 0.5f, 0.75f));
        Assert.Equal(0, s.Busy);

        // A repeated fetch and one for an unlisted name must both finish without a further
        // request, so the count stays as it was.
        var asked = server.Requests.Count();
        s.Run(d.DownloadSingleFileManifest("models/human"));
        s.Run(d.DownloadSingleFileManifest("models/unlisted"));
        Assert.Equal(asked, server.Requests.Count());

        // Before the release a second call would return without a request. Afterwards the local
        // file must be checked again, and the damaged content is replaced by a fresh download.
        d.Release();
        File.WriteAllText(Local(s, "models/human"), "damaged");
        s.Run(d.DownloadSingleFileManifest("models/human"));
        Assert.Equal("model v2", File.ReadAllText(Local(s, "models/human")));
    }

    [Fact]
    public void A_failed_on_demand_fetch_keeps_the_model_that_was_there()
    {
        // The list still names "heart v2" while the request for it is answered with not found, so
        // the fetch starts and fails at the server.
        using var server = new ContentServer(new() { ["models/heart"] = Answer.NotFound });
        server.Add("models/heart", "heart v2", 1);
        using var s = Device(server);
        Put(s, "models/heart", "heart v1");
        Update(s);
        s.Run(Downloader.Instance.DownloadSingleFileManifest("models/heart"));
        Assert.Equal("heart v1", File.ReadAllText(Local(s, "models/heart")));
        Assert.Equal(0, s.Busy);
    }
}

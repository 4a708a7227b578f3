/*
 * Runs UpLoader's favourite-picture upload and DownloadRes_App's courseware download against a
 * loopback server with scripted answers. An upload reports its address through the callback only
 * when both the HTTP status and the answer's flag are good; otherwise the caller hears nothing and
 * the log is the evidence. A courseware is kept on disk by id, and a failed attempt leaves no
 * file, so the next call downloads again.
 */
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The favourite-picture upload and the download-once caches over loopback HTTP.</summary>
public sealed class MediaTests
{
    /// <summary>
    /// The second row fails by its flag despite status 200, and the third by its status despite
    /// flag 0; either is enough to withhold the address.
    /// </summary>
    [Theory]
    [InlineData(200, """{"flag":0,"message":"","data":"https://cdn/x.png"}""", "https://cdn/x.png")]
    [InlineData(200, """{"flag":3,"message":"no","data":"y"}""", null)]
    [InlineData(500, """{"flag":0,"data":"z"}""", null)]
    public void The_favourite_upload_hands_over_the_address_only_on_success(int status, string answer, string? expected)
    {
        using var server = new Loopback(_ => Answer.Json(answer, status));
        using var s = new Session(server.Url);
        var urls = new List<string>();
        s.Run(UpLoader.Instance.UpLoadColletTexture([1, 2, 3], "Screenshot_1.png", urls.Add));
        Assert.Equal(expected is null ? [] : [expected], urls);
        var got = server.Last;
        Assert.Equal("/ember-quill-anatomy/anatomy/collect/v1/upload", got.PathAndQuery);
        Assert.Equal("Bearer " + Session.Token, got.Headers["Authorization"]);
        Assert.Contains("name=\"file\"; filename=\"Screenshot_1.png\"", got.Body, StringComparison.Ordinal);
        if (status == 500)
            Assert.Contains(s.Lines, l => l.Contains("收藏图片上传失败！", StringComparison.Ordinal));
    }

    [Fact]
    public void An_upload_answer_past_the_api_bound_fails_as_it_arrives()
    {
        // A well-formed answer, padded past any record's size.
        var answer = """{"flag":0,"message":"","data":"https://cdn/x.png"}""" + new string(' ', 17 << 20);
        using var server = new Loopback(_ => Answer.Json(answer));
        using var s = new Session(server.Url);
        var urls = new List<string>();
        s.Run(UpLoader.Instance.UpLoadColletTexture([1, 2, 3], "Screenshot_1.png", urls.Add));
        Assert.Empty(urls);
        // The padding is 17 << 20 = 17,825,792 spaces. Trailing blanks are valid JSON and the flag
        // is 0, so only the size can make this upload fail.
        Assert.Contains(s.Lines, l => l.Contains(Platform.Web.WebError.TooLarge, StringComparison.Ordinal));
    }

    [Fact]
    public void A_courseware_is_downloaded_once_and_a_failed_download_is_tried_again()
    {
        // The server's lambda captures this variable and reads it on each request, so clearing it
        // later changes the answers without a new server.
        var fail = true;
        using var server = new Loopback(_ => fail ? Answer.NotFound : Answer.Bytes("doc"u8.ToArray()));
        using var s = new Session(server.Url);
        var paths = new List<string>();
        var cache = DownloadRes_App.Instance;
        // This ends once the request has reached the server, which is before the client has dealt
        // with the 404; hence the second wait, on the log line.
        s.Run(
            Until(s, () => server.Requests.Count == 1, () => cache.GetCourseware(server.Url + "/a.pdf", 42, paths.Add))
        );
        s.Until(() => s.Lines.Any(l => l.Contains("Download Error:", StringComparison.Ordinal)));
        Assert.Empty(paths);
        // The folder may exist as long as it is empty. Its existence is tested first because
        // GetFiles throws on a missing folder.
        Assert.False(
            Directory.Exists(Path.Combine(s.Folder, "courseware"))
                && Directory.GetFiles(Path.Combine(s.Folder, "courseware")).Length > 0
        );

        fail = false;
        cache.GetCourseware(server.Url + "/a.pdf", 42, paths.Add);
        s.Until(() => paths.Count == 1);
        cache.GetCourseware(server.Url + "/a.pdf", 42, paths.Add);
        // There is no wait after the last call, so a kept file must be handed over before
        // GetCourseware returns. The two requests counted next are the failed one and the
        // successful one.
        Assert.Equal(2, paths.Count);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal("doc", File.ReadAllText(paths[1]));
    }

    /// <summary>
    /// An iterator body does not run until it is first advanced, so start is called inside the
    /// running routine and not when the routine is created.
    /// </summary>
    private static System.Collections.IEnumerator Until(Session s, Func<bool> done, Action start)
    {
        start();
        while (!done())
            yield return null;
    }
}

/*
 * Tests web requests end to end against a local server whose Answer method acts out good, slow,
 * broken and oversized replies by path. Run sends a request and steps the world until it is done,
 * so tests read status, text, asset or error from a finished request. Tests that need a request in
 * flight call Send themselves and step only as far as they want. A path without a special case is
 * echoed back as method, query, X- headers, content type and body joined by bars, so a bare GET
 * reads GET followed by four bars.
 */
using System.Net;
using System.Text;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Tests.Storage;
using Anatomy.Platform.Web;
using WebRequest = Anatomy.Platform.Web.WebRequest;

namespace Anatomy.Platform.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly World _world = new();
    private readonly TempFolder _dir = new();
    private readonly LoopbackServer _server;

    public WebRequestTests()
    {
        _world.Log.Sink = null;
        _server = new LoopbackServer(Answer);
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
        _dir.Dispose();
    }

    /// <summary>The test server: the path picks the behaviour.</summary>
    private static async Task Answer(HttpListenerContext c, CancellationToken stop)
    {
        var path = c.Request.Url!.AbsolutePath;
        var r = c.Response;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            // The prefix is eight characters long, so /status/404 leaves 404 to parse.
            r.StatusCode = int.Parse(path[8..]);
            await r.OutputStream.WriteAsync("{\"flag\":401}"u8.ToArray(), stop);
        }
        else if (path is "/stall" or "/cut")
        {
            // Declares 100000 bytes but sends 1000: /cut then breaks the connection, while /stall
            // stays open and silent until the server stops. The flush pushes the first bytes out,
            // so the client has part of a body by then.
            r.ContentLength64 = 100_000;
            await r.OutputStream.WriteAsync(new byte[1000], stop);
            await r.OutputStream.FlushAsync(stop);
            if (path == "/cut")
                r.Abort();
            else
                await Task.Delay(Timeout.Infinite, stop);
        }
        else if (path == "/endless")
        {
            // No length is declared, so the client can judge the size only by counting. Once it
            // hangs up the next write fails, which is the expected end of this branch.
            try
            {
                while (!stop.IsCancellationRequested)
                    await r.OutputStream.WriteAsync(new byte[64 * 1024], stop);
            }
            catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException) { }
        }
        else if (path == "/bomb")
        {
            // 8 MiB of zeros packed into a few KiB: only decoding shows its size.
            using var packed = new MemoryStream();
            // This scope must end before packed is measured, since GZipStream writes its last
            // bytes when disposed; the true argument keeps packed open after that.
            using (
                var gzip = new System.IO.Compression.GZipStream(
                    packed,
                    System.IO.Compression.CompressionLevel.SmallestSize,
                    true
                )
            )
                gzip.Write(new byte[8 << 20]);
            r.AddHeader("Content-Encoding", "gzip");
            r.ContentLength64 = packed.Length;
            await r.OutputStream.WriteAsync(packed.ToArray(), stop);
        }
        else if (path == "/declared")
        {
            // The declared 10 MiB is the only sign of the size, since just 1000 bytes follow.
            r.ContentLength64 = 10 << 20;
            await r.OutputStream.WriteAsync(new byte[1000], stop);
            await r.OutputStream.FlushAsync(stop);
            await Task.Delay(Timeout.Infinite, stop);
        }
        else if (path == "/sound.wav")
        {
            await r.OutputStream.WriteAsync(Audio.WavFixture.Pcm16([0, 16384, -16384, 0]), stop);
        }
        else if (path == "/picture")
        {
            // Six bytes that open like a PNG file but hold no real image, enough to tell a picture
            // from text.
            await r.OutputStream.WriteAsync(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2 }, stop);
        }
        else
        {
            // Echo: method, query, headers that start with "x-" in arrival order, content type, then the body.
            using var reader = new StreamReader(c.Request.InputStream);
            var body = await reader.ReadToEndAsync(stop);
            var headers = c
                .Request.Headers.AllKeys.Where(k => k!.StartsWith("X-", StringComparison.OrdinalIgnoreCase))
                .Select(k => $"{k}={c.Request.Headers[k]}");
            var echo =
                $"{c.Request.HttpMethod}|{c.Request.Url.Query}|{string.Join(",", headers)}|{c.Request.ContentType}|{body}";
            await r.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(echo), stop);
        }
    }

    /// <summary>
    /// Completion is reached by stepping frames, so the test thread must keep the world going. A
    /// failed request returns just like a good one, with Error set.
    /// </summary>
    private WebRequest Run(WebRequest request)
    {
        request.Send(_world);
        FrameLoop.StepUntil(_world, () => request.IsDone);
        return request;
    }

    /// <summary>
    /// The query is escaped as UTF-8 bytes, with a space as %20 and not as a plus sign. GET and
    /// DELETE send neither content type nor body; POST falls back to application/json, while PUT
    /// shows the type it was given.
    /// </summary>
    [Theory]
    [InlineData("GET", "GET|?a=1&b=%E8%82%B1%20x|||")]
    [InlineData("DELETE", "DELETE|?a=1&b=%E8%82%B1%20x|||")]
    [InlineData("POST", "POST|?a=1&b=%E8%82%B1%20x||application/json|{\"x\":1}")]
    [InlineData("PUT", "PUT|?a=1&b=%E8%82%B1%20x||text/plain|{\"x\":1}")]
    public void Methods_send_their_bodies_and_queries(string method, string echo)
    {
        var url = WebAddress.WithQuery(_server.Url("/echo"), [new("a", "1"), new("b", "肱 x")]);
        var request = method switch
        {
            "GET" => WebRequest.Get(url),
            "DELETE" => WebRequest.Delete(url),
            "POST" => WebRequest.Post(url, "{\"x\":1}"),
            _ => WebRequest.Put(url, "{\"x\":1}", "text/plain"),
        };
        Run(request);
        Assert.Null(request.Error);
        Assert.Equal((200, echo), (request.StatusCode, request.Text));
    }

    /// <summary>
    /// X-Second is set first and must arrive first. The echo lists only X- headers, so the content
    /// type shows in its own field, where text/csv has taken the place of the default.
    /// </summary>
    [Fact]
    public void Headers_go_in_the_order_given_and_a_content_type_header_replaces_the_default()
    {
        var request = WebRequest
            .Post(_server.Url("/echo"), "b")
            .SetHeader("X-Second", "2")
            .SetHeader("X-First", "1")
            .SetHeader("Content-Type", "text/csv");
        Run(request);
        Assert.Equal("POST||X-Second=2,X-First=1|text/csv|b", request.Text);
    }

    /// <summary>
    /// A line break in a name or value could start a header or request of its own, so SetHeader
    /// throws at once instead of waiting for Send. NUL, characters outside ASCII, a space in the
    /// name and an empty name are refused as well, and the header list stays empty.
    /// </summary>
    [Theory]
    [InlineData("Authorization", "Bearer a\r\nX-Injected: 1")]
    [InlineData("Authorization", "Bearer a\nGET / HTTP/1.1")]
    [InlineData("Authorization", "Bearer a\0")]
    [InlineData("Authorization", "Bearer 令牌")]
    [InlineData("X-A\r\nX-B", "1")]
    [InlineData("X A", "1")]
    [InlineData("", "1")]
    public void A_header_that_is_not_one_is_refused_before_it_is_added(string name, string value)
    {
        var request = WebRequest.Get(_server.Url("/echo"));
        Assert.Throws<ArgumentException>(() => request.SetHeader(name, value));
        Assert.Empty(request.Headers);
    }

    /// <summary>
    /// The server sends the same body for each status, so the 401 inside the text is content and
    /// says nothing about the status under test.
    /// </summary>
    [Theory]
    [InlineData(401)]
    [InlineData(404)]
    [InlineData(500)]
    public void Http_error_statuses_fail_with_the_status_and_keep_the_body(int status)
    {
        var request = Run(WebRequest.Get(_server.Url($"/status/{status}")));
        Assert.False(request.IsOk);
        Assert.Equal($"HTTP {status}", request.Error);
        Assert.Equal("{\"flag\":401}", request.Text);
    }

    [Fact]
    public void Transport_failures_name_their_kind_never_the_address()
    {
        // Nothing listens on a port that was only probed, so the connection is refused.
        var port = LoopbackServer.FreePort();
        var refused = Run(WebRequest.Get($"http://127.0.0.1:{port}/x"));
        Assert.Equal(WebError.CannotConnect, refused.Error);

        var stalled = WebRequest.Get(_server.Url("/stall"));
        // The server sends 1000 bytes and then goes silent, so it is the gap between bytes that
        // runs out here.
        stalled.StallTimeout = TimeSpan.FromMilliseconds(300);
        Assert.Equal(WebError.TimedOut, Run(stalled).Error);

        Assert.Equal(WebError.CutShort, Run(WebRequest.Get(_server.Url("/cut"))).Error);

        var aborted = WebRequest.Get(_server.Url("/stall")).Send(_world);
        // Abort follows Send at once, before a frame has run; the request still has to finish
        // through the frame loop with its own error.
        aborted.Abort();
        FrameLoop.StepUntil(_world, () => aborted.IsDone);
        Assert.Equal(WebError.Aborted, aborted.Error);

        foreach (var r in new[] { refused, stalled, aborted })
            Assert.DoesNotContain("127.0.0.1", r.Error);
    }

    /// <summary>
    /// Get accepts these addresses without throwing; the refusal comes as the error of a finished
    /// request, so callers handle it like other failures.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void Addresses_other_than_http_or_https_are_refused(string url)
    {
        Assert.False(WebAddress.IsWeb(url));
        Assert.Equal(WebError.NotWebAddress, Run(WebRequest.Get(url)).Error);
    }

    [Fact]
    public void A_file_download_replaces_its_target_only_when_whole()
    {
        var target = _dir.File("content/ABCompareInfo.txt");
        var ok = Run(WebRequest.GetFile(_server.Url("/echo"), target));
        Assert.Null(ok.Error);
        Assert.Equal("GET||||", File.ReadAllText(target));
        // The body went to the file, so no copy is held in memory.
        Assert.Null(ok.Bytes);

        // Both failures aim at the file that the first download wrote. Its old text must survive,
        // and the listing proves that no partial file is left beside it.
        Assert.Equal(WebError.CutShort, Run(WebRequest.GetFile(_server.Url("/cut"), target)).Error);
        Assert.Equal(WebError.Status(404), Run(WebRequest.GetFile(_server.Url("/status/404"), target)).Error);
        Assert.Equal("GET||||", File.ReadAllText(target));
        Assert.Equal([target], Directory.GetFiles(_dir.File("content")));
    }

    [Fact]
    public void Forms_post_url_encoded_or_multipart_with_escaped_names()
    {
        var plain = Run(
            WebRequest.Post(_server.Url("/echo"), new WebForm().AddField("id", "7").AddField("name", "a b&c"))
        );
        Assert.Equal("POST|||application/x-www-form-urlencoded|id=7&name=a%20b%26c", plain.Text);

        // The quotes and line breaks would end the quoted name or start a new part header, so they
        // must arrive as %22, %0D and %0A. The bytes 65 and 66 are the AB at the end of the part.
        var form = new WebForm().AddField("id", "7").AddBinaryData("file\"; name=\"evil", [65, 66], "shot\r\n.png");
        var multi = Run(WebRequest.Post(_server.Url("/echo"), form));
        // The echo has five fields, so index 3 is the content type and index 4 the body.
        var parts = multi.Text.Split('|');
        Assert.StartsWith("multipart/form-data; boundary=batch_", parts[3]);
        Assert.Contains(
            "name=\"file%22; name=%22evil\"; filename=\"shot%0D%0A.png\"\r\nContent-Type: application/octet-stream\r\n\r\nAB",
            parts[4]
        );
    }

    [Fact]
    public void A_hand_written_multipart_body_has_its_exact_layout()
    {
        var body = new MultipartBody("B")
            .AddFile("file", "a.png", [1])
            .AddFile("file", "b.png", [2])
            .AddField("id", "9");
        // Latin-1 maps each byte to the character of the same number, so the file bytes 1 and 2
        // can be compared inside a string.
        var text = Encoding.Latin1.GetString(body.ToArray());
        Assert.Equal(
            "--B\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a.png\"\r\n\r\n\u0001"
                + "\r\n--B\r\nContent-Disposition: form-data; name=\"file\"; filename=\"b.png\"\r\n\r\n\u0002"
                + "\r\n--B\r\nContent-Disposition: form-data; name=\"id\"\r\n\r\n9"
                + "\r\n--B--\r\n",
            text
        );
        Assert.Equal("multipart/form-data; boundary=B", body.ContentType);
    }

    [Fact]
    public void Texture_downloads_fail_on_http_errors_and_on_answers_that_are_no_picture()
    {
        AssetDecoders.Register(".png", (bytes, name) => new FakePicture(bytes.Length));
        Assert.Equal(6, Assert.IsType<FakePicture>(Run(WebRequest.ForPicture(_server.Url("/picture"))).Asset).Size);
        Assert.Equal("HTTP 404", Run(WebRequest.ForPicture(_server.Url("/status/404"))).Error);
        var text = Run(WebRequest.ForPicture(_server.Url("/echo")));
        Assert.Equal((WebError.NotPicture, null), (text.Error, text.Asset));
    }

    [Fact]
    public void Sound_downloads_become_clips_and_fail_on_answers_that_are_no_sound()
    {
        var clip = Assert.IsType<Anatomy.Platform.Audio.AudioClip>(
            Run(WebRequest.ForSound(_server.Url("/sound.wav"))).Asset
        );
        // The clip takes its name from the address without the extension. Sample 1 was written as
        // 16384, and 16384 / 32768 = 0.5.
        Assert.Equal(("sound", 4, 8000), (clip.Name, clip.SampleFrames, clip.Frequency));
        Assert.Equal(0.5f, clip.Samples[1], 3);
        Assert.Equal("HTTP 404", Run(WebRequest.ForSound(_server.Url("/status/404"))).Error);
        var text = Run(WebRequest.ForSound(_server.Url("/echo")));
        Assert.Equal((WebError.NotSound, null), (text.Error, text.Asset));
    }

    /// <summary>
    /// The three paths pass the bound in different ways: /endless by plain count, /bomb only after
    /// gzip is undone, /declared by its stated length. With a bound of 1 MiB the count may
    /// overshoot by at most 64 KiB, which shows that the transfer stopped early and the 8 MiB were
    /// not decoded in full.
    /// </summary>
    [Theory]
    [InlineData("/endless")]
    [InlineData("/bomb")]
    [InlineData("/declared")]
    public void An_answer_past_its_bound_fails_as_it_passes_it_counted_once_decoded(string path)
    {
        const long bound = 1 << 20;
        WebRequest Bounded(WebRequest r)
        {
            r.MaxBytes = bound;
            return r;
        }
        var answer = Run(Bounded(WebRequest.Get(_server.Url(path))));
        Assert.Equal(WebError.TooLarge, answer.Error);
        Assert.InRange(answer.DownloadedBytes, 0, bound + 64 * 1024);

        var target = _dir.File("big.bin");
        var download = Run(Bounded(WebRequest.GetFile(_server.Url(path), target)));
        Assert.Equal(WebError.TooLarge, download.Error);
        // The failed download must leave neither the target nor a partial file behind.
        Assert.Empty(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void A_steady_trickle_ends_at_the_bound_on_the_whole_transfer()
    {
        // Starts at zero, so the server sends one byte and then waits; each release lets exactly
        // one more go out.
        using var next = new SemaphoreSlim(0);
        using var trickle = new LoopbackServer(
            async (c, stop) =>
            {
                c.Response.ContentLength64 = 1000;
                for (var i = 0; i < 1000; i++)
                {
                    await c.Response.OutputStream.WriteAsync(new byte[1], stop);
                    await c.Response.OutputStream.FlushAsync(stop);
                    await next.WaitAsync(stop);
                }
            }
        );
        // The clock moves only when the test advances it, so the minute passes without real
        // waiting.
        var time = new Testing.HandTime();
        var request = WebRequest.Get(trickle.Url("/"));
        (request.Time, request.StallTimeout, request.Timeout) = (
            time,
            TimeSpan.FromSeconds(30),
            TimeSpan.FromSeconds(60)
        );
        request.Send(_world);
        // A byte every 20 s never stalls; the third step reaches the minute.
        for (var sent = 1; !request.IsDone; sent++)
        {
            Assert.True(sent < 10, "still running after three minutes");
            // Waiting for the byte before moving the clock keeps each silent gap at 20 s, under
            // the 30 s stall limit, so only the 60 s limit on the whole transfer can end the
            // request.
            FrameLoop.StepUntil(_world, () => request.DownloadedBytes >= sent || request.IsDone);
            time.Advance(TimeSpan.FromSeconds(20));
            next.Release();
        }
        Assert.Equal(WebError.TimedOut, request.Error);
        // Three bytes are in when the clock reaches 60 s; the release after that advance may let a
        // fourth arrive before the request ends.
        Assert.InRange(request.DownloadedBytes, 3, 4);
    }

    [Fact]
    public void A_download_in_flight_reports_the_share_received()
    {
        var request = WebRequest.Get(_server.Url("/stall")).Send(_world);
        FrameLoop.StepUntil(_world, () => request.DownloadedBytes >= 1000);
        Assert.False(request.IsDone);
        // 1000 of the declared 100000 bytes is 0.01.
        Assert.Equal(0.01f, request.DownloadProgress, 3);
        request.Abort();
        FrameLoop.StepUntil(_world, () => request.IsDone);
        // A finished request reports full progress even when it was aborted, so 1 means done and
        // not that the whole body came.
        Assert.Equal(1f, request.DownloadProgress);
    }

    [Fact]
    public void Results_arrive_on_the_frame_thread_and_resume_a_waiting_routine()
    {
        int? thread = null;
        string? seen = null;
        IEnumerator<object?> Fetch()
        {
            var request = WebRequest.Get(_server.Url("/echo"));
            request.Completed += _ => thread = Environment.CurrentManagedThreadId;
            // Yielding the sent request parks the routine until the request is done, so the text
            // can be read on the next line without a check.
            yield return request.Send(_world);
            seen = request.Text;
        }
        _world.Routines.Start(null, Fetch());
        FrameLoop.StepUntil(_world, () => seen is not null);
        // The transfer may run on other threads, but Completed has to be raised on the thread that
        // steps the world.
        Assert.Equal(_world.MainThread, thread);
        Assert.Equal("GET||||", seen);
    }

    private sealed record FakePicture(int Size);
}

using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Tests;

/// <summary>Uploads up to the server's own bound are taken, larger ones refused in the envelope; none comes back as a page.</summary>
public sealed class UploadServingTests
{
    private const string Upload = "/ovc/catalog/getFilePath";

    [Fact]
    public async Task AnUploadUpToItsBoundIsTakenAndOnePastItIsRefusedInTheEnvelope()
    {
        await using var h = await ServerHarness.StartAsync();
        // Between the web host's usual body bound (about 29 MiB) and the server's own 64 MiB.
        var (status, answer) = await Post(h, new byte[40 << 20], "big.bin");
        Assert.Equal(200, status);
        Assert.Equal(0, (int?)answer["flag"]);

        // The client waits to be let on before sending, so it reads the refusal rather than losing the line.
        (status, answer) = await Post(h, new byte[(64 << 20) + (2 << 20)], "bigger.bin", waitToSend: true);
        Assert.Equal(413, status);
        Assert.Equal("文件过大", (string?)answer["message"]);
        Assert.NotEqual(0, (int?)answer["flag"]);

        using var unknown = await h.Client.GetAsync("/no/such/path");
        Assert.Equal(404, (int)unknown.StatusCode);
        Assert.NotEqual(0, (int?)JObject.Parse(await unknown.Content.ReadAsStringAsync())["flag"]);
    }

    [Theory]
    [InlineData("x.html", "application/octet-stream", true)]
    [InlineData("x.svg", "application/octet-stream", true)]
    [InlineData("x.png", "image/png", false)]
    public async Task AnUploadIsServedBackAsBytesOrASafeTypeAndNeverSniffed(string name, string type, bool attachment)
    {
        await using var h = await ServerHarness.StartAsync();
        var (_, answer) = await Post(h, "<html><script>alert(1)</script></html>"u8.ToArray(), name);
        using var served = await new HttpClient().GetAsync((string)answer["data"]!["filePath"]!);
        Assert.Equal(200, (int)served.StatusCode);
        Assert.Equal(type, served.Content.Headers.ContentType?.MediaType);
        Assert.Equal("nosniff", string.Join(",", served.Headers.GetValues("X-Content-Type-Options")));
        Assert.Equal(attachment, served.Content.Headers.ContentDisposition?.DispositionType == "attachment");
    }

    private static async Task<(int Status, JObject Answer)> Post(
        ServerHarness h,
        byte[] bytes,
        string name,
        bool waitToSend = false
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Upload)
        {
            Content = new MultipartFormDataContent { { new ByteArrayContent(bytes), "file", name } },
        };
        request.Headers.ExpectContinue = waitToSend;
        using var answer = await h.Client.SendAsync(request);
        return ((int)answer.StatusCode, JObject.Parse(await answer.Content.ReadAsStringAsync()));
    }
}

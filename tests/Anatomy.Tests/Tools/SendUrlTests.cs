/*
 * Checks TextManager.SendUrl against a loopback server that serves padded GB2312 text at /text and
 * 404 elsewhere. Failures come back as text ending in Note instead of as exceptions.
 */
using System.Text;
using Anatomy.Frame.Tools;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Testing;

namespace Anatomy.Tests.Tools;

public sealed class SendUrlTests : IDisposable
{
    private const string Note = "找不到请求 URI，或者它的格式不正确";
    private readonly LoopbackServer _server;

    public SendUrlTests()
    {
        // .NET offers GB2312 only through this provider; without it GetEncoding throws.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb2312 = Encoding.GetEncoding("GB2312");
        _server = new LoopbackServer(
            (request, _) => request.Url!.AbsolutePath == "/text" ? (200, gb2312.GetBytes("  肱骨 \n")) : (404, [])
        );
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Body_is_read_as_gb2312_and_trimmed_and_the_callers_world_stays_current()
    {
        using var app = new Harness();
        Assert.Equal("肱骨", TextManager.SendUrl(_server.Address + "/text"));
        // The fetch must leave the caller's world current.
        Assert.Same(app.World, World.Current);
    }

    [Fact]
    public void Failure_names_the_status_and_not_the_address()
    {
        var answer = TextManager.SendUrl(_server.Address + "/missing");
        Assert.Contains("404", answer);
        Assert.EndsWith(Note, answer);
        Assert.DoesNotContain("127.0.0.1", answer);
    }

    /// <summary>
    /// Neither a file address nor plain text is an HTTP address, so both get the same closing note
    /// as a failed request.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string address) => Assert.EndsWith(Note, TextManager.SendUrl(address));
}

/*
 * Runs a real LocalServer for a test and sends it requests with the session token. StartAsync is
 * the only way in: it creates the source fixture, starts the server and then builds the client,
 * whose address is known only once the server runs. Tests call DataAsync when they expect success
 * and SendAsync or GetAsync when they want to look at the flag. Disposing stops the server before
 * the source folders go.
 */
using System.Net.Http.Headers;
using System.Text;
using Anatomy.Content.Pack;
using Anatomy.Content.Tests.Pack;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Tests;

/// <summary>A local server on a free loopback port over the tiny source, with a client that sends as the module does.</summary>
public sealed class ServerHarness : IAsyncDisposable
{
    public const string Token = "test-token-0123";
    public const string Api = "/ember-quill-anatomy";
    private readonly List<string> _progress = [];

    private ServerHarness(SourceFixture source) => Source = source;

    public SourceFixture Source { get; }
    public LocalServer Server { get; private set; } = null!;
    public HttpClient Client { get; private set; } = null!;
    public IReadOnlyList<string> Progress => _progress;

    /// <summary>
    /// Each read builds new options over the same Source and the same progress list, which lets a
    /// restart find the earlier data. Port 0 leaves the choice of a free port to the system.
    /// </summary>
    public LocalServerOptions Options =>
        new(
            Source.Source,
            Source.Out("content"),
            Path.Combine(Source.Root, "data"),
            0,
            Token,
            new SliceKey("k3y-8chr", "iv-8char")
        )
        {
            Progress = new SyncProgress(_progress),
            LoginPassword = "secret-pw",
        };

    /// <summary>
    /// A constructor cannot await, so starting happens here; Server and Client are null until it
    /// has finished.
    /// </summary>
    public static async Task<ServerHarness> StartAsync()
    {
        var harness = new ServerHarness(new SourceFixture());
        await harness.StartServerAsync();
        return harness;
    }

    /// <summary>Stops the server and starts a new one on the same folders.</summary>
    public async Task RestartAsync()
    {
        // The old server is stopped before a new one opens the same folders. The client is rebuilt
        // because the new server may listen on another port.
        Client.Dispose();
        await Server.DisposeAsync();
        await StartServerAsync();
    }

    private async Task StartServerAsync()
    {
        Server = await LocalServer.StartAsync(Options);
        Client = new HttpClient { BaseAddress = new Uri(Server.Url) };
        Client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Token);
    }

    public async Task<JObject> SendAsync(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, Api + path);
        // A string goes out untouched, which lets tests send malformed JSON; any other body is
        // serialized by its member names, and null sends no content.
        if (body is not null)
            request.Content = new StringContent(
                body as string ?? JObject.FromObject(body).ToString(),
                Encoding.UTF8,
                "application/json"
            );
        using var answer = await Client.SendAsync(request);
        // The HTTP status is not looked at, so refusals can be read too; an answer that is not a
        // JSON object throws.
        return JObject.Parse(await answer.Content.ReadAsStringAsync());
    }

    public Task<JObject> GetAsync(string path) => SendAsync(HttpMethod.Get, path);

    /// <summary>The data of a successful answer; fails the test on any other flag.</summary>
    public async Task<JToken> DataAsync(HttpMethod method, string path, object? body = null)
    {
        var answer = await SendAsync(method, path, body);
        // A missing flag reads as null, which is not 0 and fails as well. The whole answer becomes
        // the failure message.
        Assert.True((int?)answer["flag"] == 0, answer.ToString());
        return answer["data"]!;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        Source.Dispose();
    }

    /// <summary>
    /// Progress&lt;T&gt; would hand its lines on later, perhaps after a test has looked; this adds
    /// them before Report returns. The lock allows reports from several threads.
    /// </summary>
    private sealed class SyncProgress(List<string> lines) : IProgress<string>
    {
        public void Report(string value)
        {
            lock (lines)
                lines.Add(value);
        }
    }
}

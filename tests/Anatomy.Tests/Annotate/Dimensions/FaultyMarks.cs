using System.Net.Http.Headers;
using System.Text;
using Anatomy.Tests.Server;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>
/// The local server behind a loopback door that forwards every request, except that it answers one chosen route
/// with a scripted envelope: a server that refuses, or that hands out an id that is no number.
/// </summary>
internal sealed class FaultyMarks : IAsyncDisposable
{
    private static readonly HttpClient Forwarder = new() { Timeout = TimeSpan.FromSeconds(30) };

    private readonly MarkServer _server;
    private readonly Loopback _door;
    private volatile Fault? _fault;

    private FaultyMarks(MarkServer server)
    {
        _server = server;
        _door = new Loopback(Route);
    }

    public string Url => _door.Url;

    public static async Task<FaultyMarks> StartAsync() => new(await MarkServer.StartAsync());

    /// <summary>From now on, requests with this method whose path ends so get the envelope instead.</summary>
    public void Refuse(string method, string pathEnd, string envelope) => _fault = new Fault(method, pathEnd, envelope);

    public int Refused { get; private set; }

    private Answer Route(Received r)
    {
        var path = r.PathAndQuery.Split('?')[0];
        if (_fault is { } f && f.Method == r.Method && path.EndsWith(f.PathEnd, StringComparison.Ordinal))
        {
            Refused++;
            return Answer.Json(f.Envelope);
        }
        using var forward = new HttpRequestMessage(new HttpMethod(r.Method), _server.Url + r.PathAndQuery);
        if (r.Headers.TryGetValue("Authorization", out var auth))
            forward.Headers.TryAddWithoutValidation("Authorization", auth);
        if (r.Body.Length > 0)
            forward.Content = new StringContent(r.Body, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
        using var answer = Forwarder.Send(forward);
        using var body = new MemoryStream();
        answer.Content.ReadAsStream().CopyTo(body);
        return new Answer((int)answer.StatusCode, body.ToArray());
    }

    public async ValueTask DisposeAsync()
    {
        _door.Dispose();
        await _server.DisposeAsync();
    }

    private sealed record Fault(string Method, string PathEnd, string Envelope);
}

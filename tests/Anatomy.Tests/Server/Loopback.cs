using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Anatomy.Tests.Server;

/// <summary>A request as it reached the loopback server.</summary>
public sealed record Received(
    string Method,
    string PathAndQuery,
    IReadOnlyDictionary<string, string> Headers,
    string Body
);

/// <summary>
/// A small HTTP server on a loopback port that records what it receives and answers from a routing function. An
/// answer may be cut short or held back, to play a server that fails mid-transfer or stalls.
/// </summary>
public sealed class Loopback : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Received, Answer> _route;

    public Loopback(Func<Received, Answer> route)
    {
        _route = route;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{Port}";
        _listener.Prefixes.Add(Url + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url { get; }

    public ConcurrentQueue<Received> Requests { get; } = new();

    public Received Last => Requests.Last();

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
        var headers = ctx
            .Request.Headers.AllKeys.Where(k => k is not null)
            .ToDictionary(k => k!, k => ctx.Request.Headers[k]!);
        var received = new Received(
            ctx.Request.HttpMethod,
            ctx.Request.RawUrl ?? "",
            headers,
            await reader.ReadToEndAsync()
        );
        Requests.Enqueue(received);
        var answer = _route(received);
        try
        {
            if (answer.Stall)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            ctx.Response.StatusCode = answer.Status;
            ctx.Response.ContentType = answer.ContentType;
            var bytes = answer.Body;
            ctx.Response.ContentLength64 = bytes.Length;
            if (received.Method == "HEAD")
            {
                ctx.Response.Close();
                return;
            }
            if (answer.Trickle is { } next)
            {
                foreach (var b in bytes)
                {
                    await ctx.Response.OutputStream.WriteAsync(new[] { b });
                    await ctx.Response.OutputStream.FlushAsync();
                    await next.WaitAsync(_stop.Token);
                }
                ctx.Response.Close();
                return;
            }
            var sent = answer.CutAfter ?? bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes.AsMemory(0, sent));
            if (answer.CutAfter is not null)
            {
                await ctx.Response.OutputStream.FlushAsync();
                ctx.Response.Abort();
                return;
            }
            ctx.Response.Close();
        }
        catch (Exception)
        {
            // The client went away or the server stops.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}

/// <summary>What the loopback server answers.</summary>
public sealed record Answer(int Status, byte[] Body, string ContentType = "application/json")
{
    public bool Stall { get; init; }

    /// <summary>Sends the body a byte at a time, the next each time this is released.</summary>
    public SemaphoreSlim? Trickle { get; init; }

    /// <summary>Sends this many bytes of the body, then drops the connection.</summary>
    public int? CutAfter { get; init; }

    public static Answer Json(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));

    public static Answer Bytes(byte[] data) => new(200, data, "application/octet-stream");

    public static readonly Answer NotFound = new(404, Encoding.UTF8.GetBytes("not found"), "text/plain");
}

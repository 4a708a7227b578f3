/*
 * Answers HTTP requests on a free loopback port, for tests that need a real address. The
 * constructor finds the port, starts the listener and leaves Serve looping in the background until
 * Dispose closes it. Requests are handled one at a time: read, recorded, passed to the handler,
 * answered.
 */
using System.Net;
using System.Net.Sockets;

namespace Anatomy.Tests.Tools;

/// <summary>A real HTTP server on loopback; each request is answered by the handler and recorded.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<HttpListenerRequest, string, (int Status, byte[] Body)> _handler;

    public LoopbackServer(Func<HttpListenerRequest, string, (int Status, byte[] Body)> handler)
    {
        _handler = handler;
        // HttpListener needs a definite port, so a throwaway socket on port 0 has the system
        // choose one and is closed before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>Method, path with query, the Authorization header and the body of every request so far.</summary>
    public List<(string Method, string Target, string? Authorization, string Body)> Requests { get; } = [];

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending call throw, which is how the loop ends.
                context = await _listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            var request = context.Request;
            var body = await new StreamReader(request.InputStream).ReadToEndAsync();
            // Recorded before the answer goes out, so a client that has its reply finds its
            // request listed.
            lock (Requests)
                Requests.Add((request.HttpMethod, request.RawUrl ?? "", request.Headers["Authorization"], body));
            var (status, bytes) = _handler(request, body);
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();
}

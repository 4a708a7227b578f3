/*
 * Serves real HTTP on this machine for tests of web clients. The constructor picks a port, starts
 * listening and leaves an accept loop running in the background; each request gets a task of its
 * own, so a handler that stalls does not hold up the next one. Dispose ends the loop and signals
 * the handlers through the shared token.
 */
using System.Net;
using System.Net.Sockets;

namespace Anatomy.Platform.Tests.Web;

/// <summary>An HTTP server on a free loopback port that answers every request with the given handler.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception) when (_stop.IsCancellationRequested)
                {
                    return;
                }
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await handle(context, _stop.Token);
                        context.Response.Close();
                    }
                    catch (Exception)
                    {
                        // A handler that cuts the answer off, or a test that ended, leaves nothing to close.
                    }
                });
            }
        });
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public static int FreePort()
    {
        // Port 0 lets the system choose a free port; the probe must stop before another listener
        // can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancel comes before Close: closing makes the pending wait throw, and the loop takes that
        // as a normal end only if the stop is already set.
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }
}

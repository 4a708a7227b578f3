/*
 * Runs one HTTP exchange on a pool thread and hands the outcome to the frame thread. Start
 * launches Run, which returns status, bytes, headers and error as a tuple; the action posted to
 * the world then copies them into the public properties and invokes the callback. Abort and
 * Progress work during the transfer through the shared fields _aborted, _running, _received and
 * _length. An instance serves a single Start, since the abort flag and the byte count are not
 * reset.
 */
using System.Net.Http.Headers;
using Anatomy.Platform.Scene;

namespace Anatomy.Server.Api.Links;

/// <summary>
/// One HTTP exchange. It runs off the frame thread and reports back through the world, so its outcome and callback
/// are seen on the frame thread. Error texts name the status or the kind of failure, never the address.
/// </summary>
public sealed class WebCall
{
    /// <summary>
    /// The client's own timeout is off because it would limit the total time; the stall token in
    /// Run limits silence instead.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private CancellationTokenSource? _running;
    private volatile bool _aborted;
    private long _received;
    /// <summary>
    /// -1 stands for an unknown length: Progress then stays 0 and the completeness check is
    /// skipped.
    /// </summary>
    private long _length = -1;

    public required string Method { get; init; }
    public required string Url { get; init; }
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public byte[]? Body { get; init; }
    public string? ContentType { get; init; }

    /// <summary>A transfer that receives nothing for this long fails.</summary>
    public TimeSpan Stall { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Until this is true the result properties hold their initial values, so a null Error before
    /// then does not mean success.
    /// </summary>
    public bool IsDone { get; private set; }
    public int Status { get; private set; }
    public byte[] Data { get; private set; } = [];
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Null on success: a 2xx answer that arrived whole.</summary>
    public string? Error { get; private set; }

    public string Text => System.Text.Encoding.UTF8.GetString(Data);

    /// <summary>Fraction of the answer received, 0 while its length is unknown.</summary>
    public float Progress => _length > 0 ? Math.Min(1f, Interlocked.Read(ref _received) / (float)_length) : 0f;

    public void Abort()
    {
        // Set before the cancel, so that Run's catch block sees the flag and reports an abort, not
        // a timeout.
        _aborted = true;
        // Run disposes of the source when it ends; an abort that comes later finds nothing to
        // stop.
        try
        {
            _running?.Cancel();
        }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Starts the exchange; <paramref name="done"/> runs on the frame thread once it has ended.</summary>
    public WebCall Start(Action<WebCall>? done = null)
    {
        // Taken on the caller's thread, so the result is posted to the world that was current when
        // the exchange started.
        var world = World.Current;
        _ = Task.Run(async () =>
        {
            var (status, data, headers, error) = await Run().ConfigureAwait(false);
            world.Post(() =>
            {
                Status = status;
                Data = data;
                ResponseHeaders = headers;
                Error = error;
                IsDone = true;
                done?.Invoke(this);
            });
        });
        return this;
    }

    private async Task<(int, byte[], Dictionary<string, string>, string?)> Run()
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        using var stall = new CancellationTokenSource();
        _running = stall;
        // An Abort that came before _running was set could only raise the flag; it is turned into
        // a cancel here.
        if (_aborted)
            stall.Cancel();
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(Method), Url);
            if (Body is not null)
            {
                request.Content = new ByteArrayContent(Body);
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(
                    ContentType ?? "application/octet-stream"
                );
            }
            // Headers that belong to the content, such as Content-Language, are refused by the
            // request's collection and go to the body's headers if there is a body.
            foreach (var (k, v) in Headers)
                if (!request.Headers.TryAddWithoutValidation(k, v))
                    request.Content?.Headers.TryAddWithoutValidation(k, v);
            // The timer is restarted before the first read and after each block. With a Stall of
            // 30 seconds a ten-minute download succeeds as long as no single wait reaches 30
            // seconds.
            stall.CancelAfter(Stall);
            using var response = await Client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token)
                .ConfigureAwait(false);
            foreach (var h in response.Headers.Concat(response.Content.Headers))
                headers[h.Key] = string.Join(",", h.Value);
            _length = response.Content.Headers.ContentLength ?? -1;
            var body = new MemoryStream();
            await using (var stream = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false))
            {
                var buffer = new byte[81920];
                int n;
                stall.CancelAfter(Stall);
                while ((n = await stream.ReadAsync(buffer, stall.Token).ConfigureAwait(false)) > 0)
                {
                    body.Write(buffer, 0, n);
                    Interlocked.Add(ref _received, n);
                    stall.CancelAfter(Stall);
                }
            }
            var status = (int)response.StatusCode;
            // Tested before the status, so a 404 cut short also reports an incomplete transfer.
            // With 1000 bytes announced and 600 received, the status is kept and the partial data
            // dropped.
            if (_length >= 0 && body.Length != _length)
                return (status, [], headers, "Incomplete transfer");
            // The body is kept on an error status, so the caller can still read the server's text.
            if (status is < 200 or > 299)
                return (status, body.ToArray(), headers, $"HTTP/1.1 {status} {response.ReasonPhrase}");
            return (status, body.ToArray(), headers, null);
        }
        catch (OperationCanceledException)
        {
            // A stall and an abort cancel the same source; only the flag tells them apart.
            return (0, [], headers, _aborted ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return (
                0,
                [],
                headers,
                e.HttpRequestError == HttpRequestError.ResponseEnded
                    ? "Incomplete transfer"
                    : $"Cannot connect to destination host ({e.HttpRequestError})"
            );
        }
        catch (IOException)
        {
            return (0, [], headers, "Incomplete transfer");
        }
    }
}

/*
 * Carries one request from start to a single Outcome, which Run hands to Finish. Run sets up the
 * time limits and picks Fetch for a web address or ReadLocal for a file; both move bytes through
 * Copy, which counts them, enforces MaxBytes and restarts the stall timer. An answer ends up in
 * memory, where Decoded may turn it into an asset, or in a file through ToFile. Failures travel as
 * exceptions or as error texts, and Run turns the exceptions into texts.
 */
using System.Net.Http;
using System.Net.Http.Headers;
using Anatomy.Platform.Storage;

namespace Anatomy.Platform.Web;

public sealed partial class WebRequest
{
    private const int ChunkSize = 64 * 1024;
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    /// <summary>
    /// Counts bytes as Copy reads them; the total stays unknown when the answer states no length.
    /// </summary>
    private readonly TransferCount _received = new();
    private readonly TransferCount _sent = new();

    /// <summary>
    /// Three sources can cancel the transfer: the caller's abort, the stall timer, which restarts
    /// with each movement, and the total timer, which does not. The linked token joins them, so the
    /// catch blocks must ask the sources which one fired.
    /// </summary>
    private async Task Run(CancellationToken abort)
    {
        using var stall = new CancellationTokenSource(System.Threading.Timeout.InfiniteTimeSpan, Time);
        using var total = new CancellationTokenSource(System.Threading.Timeout.InfiniteTimeSpan, Time);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, stall.Token, total.Token);
        var watch = new Stall(stall, StallTimeout);
        Outcome outcome;
        try
        {
            // Inside the guard: a bound the timer cannot hold fails the request rather than leave it never done.
            if (Timeout is { } limit)
                total.CancelAfter(limit);
            // Starts the stall clock before connecting, so a server that never responds also runs
            // into it.
            watch.Kick();
            outcome = _localPath is null ? await Fetch(watch, linked.Token) : await ReadLocal(watch, linked.Token);
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            // Abort is tested first, so it wins when a timer has fired as well.
            outcome = Failed(WebError.Aborted);
        }
        catch (OperationCanceledException)
        {
            outcome = Failed(WebError.TimedOut);
        }
        catch (TooLarge)
        {
            outcome = Failed(WebError.TooLarge);
        }
        catch (Exception e)
        {
            // A cancelled stream can surface as an I/O or HTTP error instead of a cancellation, so
            // the timers are checked before the exception is classified.
            outcome = Failed(
                stall.IsCancellationRequested || total.IsCancellationRequested ? WebError.TimedOut : WebError.Of(e)
            );
        }
        Finish(outcome);
    }

    /// <summary>
    /// Returns refused addresses, oversized answers and HTTP error statuses as outcomes; transport
    /// failures are thrown to Run.
    /// </summary>
    private async Task<Outcome> Fetch(Stall watch, CancellationToken token)
    {
        if (!WebAddress.TryParse(Url, out var uri))
            return Failed(WebError.NotWebAddress);
        using var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null)
        {
            _sent.SetTotal(Body.Length);
            message.Content = new SendingContent(
                Body,
                n =>
                {
                    _sent.Add(n);
                    watch.Kick();
                }
            );
            // A content type that does not parse leaves the header unset rather than failing the
            // request.
            message.Content.Headers.ContentType = MediaTypeHeaderValue.TryParse(ContentType, out var type)
                ? type
                : null;
        }
        // The request's header collection refuses content headers by returning false, which is the
        // cue to put them on the body. Without a body they are left out.
        foreach (var (name, value) in _headers)
            if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is { } content)
            {
                // Content headers (Content-Type and the like) belong to the body; a given one replaces the default.
                content.Headers.Remove(name);
                content.Headers.TryAddWithoutValidation(name, value);
            }

        // Returns once the headers are in. Buffering the whole answer here would bypass the size
        // limit, the progress count and the stall timer in Copy.
        using var response = await WebClient.Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
        watch.Kick();
        var status = (int)response.StatusCode;
        var headers = ReadHeaders(response);
        _received.SetTotal(response.Content.Headers.ContentLength);
        // A missing length compares as false and passes; Copy then enforces the limit while
        // reading.
        if (response.Content.Headers.ContentLength > MaxBytes)
            return Failed(WebError.TooLarge);
        await using var stream = await response.Content.ReadAsStreamAsync(token);
        // The body of an error answer is kept for the caller in memory. This comes before the file
        // branch, so an error page never replaces the download target.
        if (!response.IsSuccessStatusCode)
            return new Outcome(status, headers, await ReadAll(stream, watch, token), null, WebError.Status(status));
        if (DownloadPath is not null)
            return new Outcome(status, headers, null, null, await ToFile(stream, watch, token));
        var bytes = await ReadAll(stream, watch, token);
        return Decoded(status, headers, bytes);
    }

    /// <summary>
    /// Reports status 200 with no headers, so a file that was read looks like a successful answer.
    /// A missing or unreadable file throws, and Run maps it to its text.
    /// </summary>
    private async Task<Outcome> ReadLocal(Stall watch, CancellationToken token)
    {
        await using var stream = new FileStream(
            _localPath!,
            FileMode.Open,
            FileAccess.Read,
            FileShare.Read,
            ChunkSize,
            useAsync: true
        );
        _received.SetTotal(stream.Length);
        if (stream.Length > MaxBytes)
            return Failed(WebError.TooLarge);
        return Decoded(200, NoHeaders, await ReadAll(stream, watch, token));
    }

    /// <summary>
    /// A decoder fails by returning null or by throwing; both give _decodeError, with the status
    /// and raw bytes still in the outcome.
    /// </summary>
    private Outcome Decoded(int status, IReadOnlyDictionary<string, string> headers, byte[] bytes)
    {
        if (_decode is null)
            return new Outcome(status, headers, bytes, null, null);
        object? asset;
        try
        {
            asset = _decode(bytes);
        }
        catch (Exception)
        {
            asset = null;
        }
        return new Outcome(status, headers, bytes, asset, asset is null ? _decodeError : null);
    }

    private async Task<byte[]> ReadAll(Stream stream, Stall watch, CancellationToken token)
    {
        using var memory = new MemoryStream();
        await Copy(stream, memory, watch, token);
        return memory.ToArray();
    }

    /// <summary>Streams the answer beside the target and renames it when whole; a failure leaves the target as it was.</summary>
    private async Task<string?> ToFile(Stream stream, Stall watch, CancellationToken token)
    {
        string temp;
        try
        {
            temp = AtomicFile.TempBeside(DownloadPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebError.FileUnwritable;
        }
        try
        {
            // The inner block closes the file before Commit renames it, so buffered bytes are
            // written out and no handle is still open on it.
            await using (
                var file = new FileStream(
                    temp,
                    FileMode.CreateNew,
                    FileAccess.Write,
                    FileShare.None,
                    ChunkSize,
                    useAsync: true
                )
            )
                await Copy(stream, file, watch, token);
            AtomicFile.Commit(temp, DownloadPath!);
            return null;
        }
        catch (Exception e)
        {
            // The partial file goes on every failure, cancellation included. Only local write
            // failures become a text here; the rest is rethrown for Run to classify.
            AtomicFile.TryDelete(temp);
            if (e is WriteFailed or UnauthorizedAccessException)
                return WebError.FileUnwritable;
            throw;
        }
    }

    /// <summary>
    /// An answer of exactly MaxBytes passes; the chunk that crosses the limit is counted but not
    /// written.
    /// </summary>
    private async Task Copy(Stream from, Stream to, Stall watch, CancellationToken token)
    {
        var buffer = new byte[ChunkSize];
        int n;
        while ((n = await from.ReadAsync(buffer, token)) > 0)
        {
            watch.Kick();
            _received.Add(n);
            // Counted after decoding, so a small packed answer that unpacks without end stops here too.
            if (_received.Done > MaxBytes)
                throw new TooLarge();
            try
            {
                await to.WriteAsync(buffer.AsMemory(0, n), token);
            }
            catch (IOException e)
            {
                // Wrapped because a plain IOException from the reading side means an answer cut
                // short, and the two must stay distinguishable.
                throw new WriteFailed(e);
            }
        }
    }

    /// <summary>The answer passed <see cref="MaxBytes"/>.</summary>
    private sealed class TooLarge : Exception;

    /// <summary>The local side failed, not the transfer.</summary>
    private sealed class WriteFailed(IOException inner) : Exception(inner.Message, inner);

    /// <summary>
    /// Names match in any case, and repeated values are joined: two "Vary" lines become one entry,
    /// "a, b".
    /// </summary>
    private static Dictionary<string, string> ReadHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }

    /// <summary>
    /// Status 0 marks an outcome that carries no HTTP answer, even where a status had arrived, as
    /// with an oversized answer.
    /// </summary>
    private static Outcome Failed(string error) => new(0, NoHeaders, null, null, error);

    /// <summary>Cancels the transfer when neither side has moved a byte for the stall time.</summary>
    private sealed class Stall(CancellationTokenSource source, TimeSpan limit)
    {
        public bool Fired => source.IsCancellationRequested;

        /// <summary>
        /// Each call replaces the previous deadline: with a limit of 30 s, a kick at 20 s moves it
        /// to 50 s. A late upload callback may arrive after Run has disposed the source, hence the
        /// ignored exception.
        /// </summary>
        public void Kick()
        {
            try
            {
                source.CancelAfter(limit);
            }
            catch (ObjectDisposedException) { }
        }
    }
}

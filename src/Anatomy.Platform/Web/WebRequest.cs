using System.Text;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Web;

/// <summary>
/// One HTTP request over the shared client. Build it with a factory, adjust headers and limits, then
/// <see cref="Send"/> it on the frame thread. The outcome arrives on the frame thread: <see cref="Completed"/> is raised
/// and a routine that yielded the request resumes. A failure leaves <see cref="Error"/> set, never an exception.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Design",
    "CA1001",
    Justification = "The abort source is disposed when the request completes."
)]
public sealed partial class WebRequest : Wait
{
    private readonly List<KeyValuePair<string, string>> _headers = [];
    private readonly string? _localPath;
    private World? _world;
    private CancellationTokenSource? _abort;

    private WebRequest(string method, string url, string? localPath = null)
    {
        Method = method;
        Url = url;
        _localPath = localPath;
    }

    /// <summary>What a transfer may go without receiving or sending a byte before it fails as timed out.</summary>
    public static TimeSpan DefaultStallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public string Method { get; }

    public string Url { get; }

    /// <summary>Request headers, in the order they are sent.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Headers => _headers;

    public byte[]? Body { get; private set; }

    public string? ContentType { get; private set; }

    /// <summary>When set, the answer is written beside this file and renamed onto it once whole.</summary>
    public string? DownloadPath { get; private set; }

    public TimeSpan StallTimeout { get; set; } = DefaultStallTimeout;

    /// <summary>A bound on the whole request, or null for none.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>What the answer may hold in all, counted once decoded; the transfer fails as soon as it passes.</summary>
    public static long DefaultMaxBytes { get; set; } = 256L << 20;

    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>The time the stall and total bounds are measured in; a test moves its own by hand.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public bool IsSent { get; private set; }

    /// <summary>Set on the frame thread when the outcome is known.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise the HTTP status ("HTTP 404") or the kind of failure, never an address.</summary>
    public string? Error { get; private set; }

    public bool IsOk => IsDone && Error is null;

    /// <summary>The HTTP status of the answer; 0 when none came.</summary>
    public int StatusCode { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>The answer's bytes (also for an HTTP error status); null for a download to a file.</summary>
    public byte[]? Bytes { get; private set; }

    public string Text => Bytes is null ? "" : new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The decoded picture or sound of a texture or clip request.</summary>
    public object? Asset { get; private set; }

    /// <summary>Fraction 0..1 of the answer received; 0 while its length is unknown, 1 when done.</summary>
    public float DownloadProgress => IsDone ? 1f : _received.Fraction;

    public float UploadProgress => IsDone ? 1f : _sent.Fraction;

    public long DownloadedBytes => _received.Done;

    /// <summary>Raised on the frame thread once, when the request is done.</summary>
    public event Action<WebRequest>? Completed;

    public T? AssetAs<T>()
        where T : class => Asset as T;

    /// <summary>Adds a header; headers are sent in the order added.</summary>
    /// <summary>Adds a header; throws <see cref="ArgumentException"/> for a name or value that is not one.</summary>
    public WebRequest SetHeader(string name, string value)
    {
        ThrowIfSent();
        if (!WebHeaders.IsValidName(name) || !WebHeaders.IsValidValue(value))
            throw new ArgumentException("Not a valid request header: " + (WebHeaders.IsValidName(name) ? name : "?"));
        _headers.Add(new(name, value));
        return this;
    }

    public WebRequest SetBody(byte[] body, string contentType)
    {
        ThrowIfSent();
        Body = body;
        ContentType = contentType;
        return this;
    }

    public WebRequest SetBody(string text, string contentType = "application/json") =>
        SetBody(Encoding.UTF8.GetBytes(text), contentType);

    public WebRequest SetForm(WebForm form)
    {
        var (body, type) = form.Encode();
        return SetBody(body, type);
    }

    /// <summary>Starts the transfer on the world of the calling thread. Returns this request.</summary>
    public WebRequest Send() => Send(World.Current);

    public WebRequest Send(World world)
    {
        ThrowIfSent();
        IsSent = true;
        _world = world;
        _abort = new CancellationTokenSource();
        var token = _abort.Token;
        _ = Task.Run(() => Run(token), CancellationToken.None);
        return this;
    }

    /// <summary>Ends a request under way; it completes with the error "aborted".</summary>
    public void Abort()
    {
        try
        {
            _abort?.Cancel();
        }
        catch (ObjectDisposedException) { }
    }

    internal override bool IsOver(Clock clock) => IsDone || !IsSent;

    private void ThrowIfSent()
    {
        if (IsSent)
            throw new InvalidOperationException("The request was sent already.");
    }

    /// <summary>Hands the outcome to the frame thread, where it becomes visible all at once.</summary>
    private void Finish(Outcome outcome) =>
        _world!.Post(() =>
        {
            StatusCode = outcome.Status;
            ResponseHeaders = outcome.Headers;
            Bytes = outcome.Bytes;
            Asset = outcome.Asset;
            Error = outcome.Error;
            IsDone = true;
            _abort?.Dispose();
            Completed?.Invoke(this);
        });

    private sealed record Outcome(
        int Status,
        IReadOnlyDictionary<string, string> Headers,
        byte[]? Bytes,
        object? Asset,
        string? Error
    );
}

using Anatomy.Platform.Web;

namespace Anatomy.Server.Api;

/// <summary>The API servers: scheme, host and port, no trailing slash. Set by the launcher; one per world.</summary>
public sealed class ApiSettings
{
    public string LocalUrl { get; set; } = "http://127.0.0.1:13000";
    public string TestUrl { get; set; } = "https://api-test.anatomy.invalid:19000";
    public string OnlineUrl { get; set; } = "https://api.anatomy.invalid";

    /// <summary>
    /// An API answer past this size fails as it arrives: the largest real one, a course tree, is some hundred KiB.
    /// </summary>
    public long MaxAnswerBytes { get; set; } = 16 << 20;

    /// <summary>What one API exchange may take in all, however steadily its bytes trickle.</summary>
    public TimeSpan AnswerTime { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>The slowest line an upload is still given time for, in bytes a second, beside <see cref="AnswerTime"/>.</summary>
    public long SlowestUploadRate { get; set; } = 128 << 10;

    /// <summary>
    /// Bounds an exchange with the API: its answer by <see cref="MaxAnswerBytes"/>, its whole time by
    /// <see cref="AnswerTime"/> and what its body takes at the slowest rate.
    /// </summary>
    public WebRequest Bound(WebRequest call)
    {
        call.MaxBytes = MaxAnswerBytes;
        call.Timeout = AnswerTime + TimeSpan.FromSeconds((double)(call.Body?.Length ?? 0) / SlowestUploadRate);
        return call;
    }

    /// <summary>Selects the testing path prefix; no code sets it.</summary>
    public bool IsTesting { get; set; }
}

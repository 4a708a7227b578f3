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

    /// <summary>Selects the testing path prefix; no code sets it.</summary>
    public bool IsTesting { get; set; }
}

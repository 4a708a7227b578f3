namespace Anatomy.Server.Api;

/// <summary>The API servers: scheme, host and port, no trailing slash. Set by the launcher; one per world.</summary>
public sealed class ApiSettings
{
    public string LocalUrl { get; set; } = "http://127.0.0.1:13000";
    public string TestUrl { get; set; } = "https://api-test.anatomy.invalid:19000";
    public string OnlineUrl { get; set; } = "https://api.anatomy.invalid";

    /// <summary>Selects the testing path prefix; no code sets it.</summary>
    public bool IsTesting { get; set; }
}

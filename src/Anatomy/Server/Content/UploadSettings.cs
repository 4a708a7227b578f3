namespace Anatomy.Server.Content;

/// <summary>
/// Where the older uploads go: the file-catalog service and the local test server (scheme, host and port), and the
/// video file the video upload posts. None has a built-in value; one per world.
/// </summary>
public sealed class UploadSettings
{
    public string FileCatalogUrl { get; set; } = "https://files.anatomy.invalid";
    public string TestServerUrl { get; set; } = "http://127.0.0.1:8080";

    /// <summary>The local video file of the video upload; unset, the upload only logs that it has none.</summary>
    public string? VideoPath { get; set; } =
        Environment.GetEnvironmentVariable("ANATOMY_UPLOAD_VIDEO") is { Length: > 0 } v ? v : null;
}

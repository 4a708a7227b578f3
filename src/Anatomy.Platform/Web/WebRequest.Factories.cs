namespace Anatomy.Platform.Web;

public sealed partial class WebRequest
{
    private Func<byte[], object?>? _decode;
    private string? _decodeError;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Delete(string url) => new("DELETE", url);

    public static WebRequest Head(string url) => new("HEAD", url);

    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        new WebRequest("POST", url).SetBody(body, contentType);

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new WebRequest("POST", url).SetBody(body, contentType);

    public static WebRequest Post(string url, WebForm form) => new WebRequest("POST", url).SetForm(form);

    public static WebRequest Put(string url, string body, string contentType = "application/json") =>
        new WebRequest("PUT", url).SetBody(body, contentType);

    public static WebRequest Put(string url, byte[] body, string contentType) =>
        new WebRequest("PUT", url).SetBody(body, contentType);

    public static WebRequest Put(string url, WebForm form) => new WebRequest("PUT", url).SetForm(form);

    /// <summary>A request of any method, for example "PATCH".</summary>
    public static WebRequest Of(string method, string url) => new(method.ToUpperInvariant(), url);

    /// <summary>GET into a file: written beside <paramref name="path"/> and renamed onto it when whole.</summary>
    public static WebRequest GetFile(string url, string path) => new("GET", url) { DownloadPath = path };

    /// <summary>
    /// GET of a picture, decoded off the frame thread by the picture decoder registered for its format. An HTTP
    /// error or an answer that is no picture fails; the picture is <see cref="Asset"/>.
    /// </summary>
    public static WebRequest ForPicture(string url) =>
        new("GET", url)
        {
            _decode = bytes => Bundles.AssetDecoders.DecodePicture(bytes, url),
            _decodeError = WebError.NotPicture,
        };

    /// <summary>GET of a WAV or MP3 sound, decoded off the frame thread into an audio clip (<see cref="Asset"/>).</summary>
    public static WebRequest ForSound(string url) =>
        new("GET", url)
        {
            _decode = bytes => Audio.AudioDecoder.Decode(bytes, NameOf(url)),
            _decodeError = WebError.NotSound,
        };

    /// <summary>
    /// Reads a local file the way a download reads an answer (progress, frame-thread completion, optional decoding).
    /// It takes a path, never an address, so an address from an answer cannot reach the file system.
    /// </summary>
    public static WebRequest LocalFile(string path) => new("GET", "file", Path.GetFullPath(path));

    /// <summary>A local sound file, decoded into an audio clip off the frame thread.</summary>
    public static WebRequest LocalAudioClip(string path) =>
        new("GET", "file", Path.GetFullPath(path))
        {
            _decode = bytes => Audio.AudioDecoder.Decode(bytes, Path.GetFileNameWithoutExtension(path)),
            _decodeError = WebError.NotSound,
        };

    private static string NameOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) ? Path.GetFileNameWithoutExtension(u.AbsolutePath) : "";
}

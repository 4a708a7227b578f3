using Microsoft.AspNetCore.StaticFiles;

namespace Anatomy.Server.Wire;

/// <summary>
/// The types an uploaded file is served under: pictures, sounds and films by their extension, everything else as
/// plain bytes, so no upload is ever read by a browser as a page or a script.
/// </summary>
internal static class UploadTypes
{
    private const string Bytes = "application/octet-stream";

    public static readonly FileExtensionContentTypeProvider Provider = Make();

    public static bool Inline(string? type) => type is not null && type != Bytes;

    private static FileExtensionContentTypeProvider Make()
    {
        var provider = new FileExtensionContentTypeProvider();
        provider.Mappings.Clear();
        foreach (
            var (extension, type) in new[]
            {
                (".png", "image/png"),
                (".jpg", "image/jpeg"),
                (".jpeg", "image/jpeg"),
                (".gif", "image/gif"),
                (".webp", "image/webp"),
                (".mp3", "audio/mpeg"),
                (".wav", "audio/wav"),
                (".mp4", "video/mp4"),
            }
        )
            provider.Mappings[extension] = type;
        return provider;
    }
}

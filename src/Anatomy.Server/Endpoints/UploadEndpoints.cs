/*
 * Takes one uploaded picture, recognises its kind from its first bytes, saves it in
 * state.PictureDir and answers with its URL. That URL is built on PictureRoute, the same route
 * under which LocalServer serves the folder, so the two must stay in step.
 */
using Anatomy.Server.Wire;

namespace Anatomy.Server.Endpoints;

/// <summary>The favourite picture: one multipart field "file"; the server names the file itself.</summary>
internal static class UploadEndpoints
{
    public const string PictureRoute = "/pictures";
    private const long MaxPicture = 16 << 20;

    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        api.MapPost(
            "/anatomy/collect/v1/upload",
            async (HttpRequest r) =>
            {
                if (!r.HasFormContentType)
                    return Envelope.Fail("请上传图片");
                var form = await r.ReadFormAsync();
                var file = form.Files["file"];
                // The size is checked before the file is copied into memory; exactly 16 MiB still
                // passes.
                if (file is null || file.Length == 0 || file.Length > MaxPicture)
                    return Envelope.Fail("请上传图片");
                using var buffer = new MemoryStream();
                await file.CopyToAsync(buffer);
                // GetBuffer may return an array longer than the content, so the span is cut to
                // Length.
                var extension = PictureExtension(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
                if (extension is null)
                    return Envelope.Fail("上传的文件不是图片");
                var name = await StoredFiles.SaveAsync(state.PictureDir, buffer.ToArray(), extension);
                return Envelope.Ok(Courses.MediaUrl.BaseOf(r) + PictureRoute + "/" + name);
            }
        );
    }

    /// <summary>
    /// The sender's file name and content type play no part; content shorter than a signature
    /// cannot match it and gives null.
    /// </summary>
    private static string? PictureExtension(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]))
            return ".png";
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]))
            return ".jpg";
        return null;
    }
}

using System.Collections.Specialized;
using System.Text;
using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Api.Net.UploadFile;

/// <summary>
/// The hand-written multipart bodies of the older uploads: file parts first, then name-value parts, names escaped so
/// that none can end its header. The request is sent and handed back to be waited on; it never blocks the frame.
/// </summary>
public static class MultipartWriter
{
    /// <summary>"platform", "client" and the bare session token, as the older upload services expect them.</summary>
    public static Dictionary<string, string> CommonHeaders() =>
        new()
        {
            ["platform"] = "PC",
            ["client"] = "11",
            ["Authorization"] = AppManager.Current?.token ?? "",
        };

    public static WebRequest UploadMultipartFormData(
        string url,
        string httpMethod,
        IReadOnlyDictionary<string, string> headers,
        NameValueCollection? nameValueCollection,
        string name,
        IEnumerable<KeyValuePair<string, byte[]>> files
    ) =>
        Send(
            url,
            httpMethod,
            headers,
            nameValueCollection,
            body =>
            {
                foreach (var (fileName, bytes) in files)
                    body.AddFile(name, fileName, bytes);
            }
        );

    /// <summary>The same with file parts read from local paths, named by the path's last component.</summary>
    public static WebRequest UploadMultipartFormData(
        string url,
        string httpMethod,
        IReadOnlyDictionary<string, string> headers,
        NameValueCollection? nameValueCollection,
        IReadOnlyDictionary<string, string> fileValueCollection
    ) =>
        Send(
            url,
            httpMethod,
            headers,
            nameValueCollection,
            body =>
            {
                foreach (var (field, path) in fileValueCollection)
                    body.AddFile(field, Path.GetFileName(path), File.ReadAllBytes(path));
            }
        );

    /// <summary>One file part; <paramref name="startBoundary"/> is the boundary line with its leading CRLF, if any.</summary>
    public static void WriteFileToStream(
        Stream writer,
        string startBoundary,
        string name,
        string fileName,
        byte[] fileData
    )
    {
        Text(
            writer,
            $"{startBoundary}\r\nContent-Disposition: form-data; name=\"{MultipartBody.Escape(name)}\"; "
                + $"filename=\"{MultipartBody.Escape(fileName)}\"\r\n\r\n"
        );
        writer.Write(fileData);
    }

    public static void WriteFileToStream(Stream writer, string startBoundary, string name, string filePath) =>
        WriteFileToStream(writer, startBoundary, name, Path.GetFileName(filePath), File.ReadAllBytes(filePath));

    public static void WriteNvToStream(Stream writer, string startBoundary, string name, string value) =>
        Text(
            writer,
            $"{startBoundary}\r\nContent-Disposition: form-data; name=\"{MultipartBody.Escape(name)}\"\r\n\r\n{value}"
        );

    /// <summary>A data section without a name: only its text.</summary>
    public static void WriteDataSection(Stream writer, string startBoundary, string data) =>
        Text(writer, $"{startBoundary}\r\nContent-Disposition: form-data\r\n\r\n{data}");

    private static WebRequest Send(
        string url,
        string httpMethod,
        IReadOnlyDictionary<string, string> headers,
        NameValueCollection? nameValueCollection,
        Action<MultipartBody> addFiles
    )
    {
        var body = new MultipartBody("batch_" + Guid.NewGuid().ToString("D"));
        addFiles(body);
        if (nameValueCollection is not null)
            foreach (var key in nameValueCollection.AllKeys.OfType<string>())
                body.AddField(key, nameValueCollection[key] ?? "");
        var request = WebRequest.Of(httpMethod, url).SetBody(body.ToArray(), body.ContentType);
        foreach (var (header, value) in headers)
            request.SetHeader(header, value);
        return World.Current.Static<ApiSettings>().Bound(request).Send(World.Current);
    }

    private static void Text(Stream writer, string text) => writer.Write(Encoding.UTF8.GetBytes(text));
}

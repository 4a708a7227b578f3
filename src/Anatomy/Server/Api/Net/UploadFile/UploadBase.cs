using System.Collections;
using System.Collections.Specialized;

namespace Anatomy.Server.Api.Net.UploadFile;

/// <summary>An older upload service: its path and file field, the files to send and the extra fields.</summary>
public abstract class UploadBase
{
    public Dictionary<string, string> heads = MultipartWriter.CommonHeaders();
    public Dictionary<string, byte[]> files = [];
    public NameValueCollection nameValueCollection = [];

    /// <summary>The URL path below the API's path prefix.</summary>
    public abstract string HttpMethod { get; }

    public abstract string NameField { get; }

    public virtual IEnumerator UploadFile<T>(byte[] bytes, string fileName, Action<HttpData<T>?>? answered)
        where T : new()
    {
        files[fileName] = bytes;
        return Send(answered);
    }

    public virtual IEnumerator UploadFiles<T>(
        IEnumerable<KeyValuePair<string, byte[]>> filedatas,
        Action<HttpData<T>?>? answered
    )
        where T : new()
    {
        foreach (var (name, bytes) in filedatas)
            files[name] = bytes;
        return Send(answered);
    }

    public Anatomy.Platform.Web.WebRequest UploadMultipartFormData(
        string url,
        string httpMethod,
        IReadOnlyDictionary<string, string> headers,
        NameValueCollection? values,
        string name,
        IEnumerable<KeyValuePair<string, byte[]>> fileDatas
    ) => MultipartWriter.UploadMultipartFormData(url, httpMethod, headers, values, name, fileDatas);

    public void WriteFileToStream(Stream writer, string startBoundary, string name, string fileName, byte[] data) =>
        MultipartWriter.WriteFileToStream(writer, startBoundary, name, fileName, data);

    public void WriteFileToStream(Stream writer, string startBoundary, string name, string filePath) =>
        MultipartWriter.WriteFileToStream(writer, startBoundary, name, filePath);

    public void WriteNvToStream(Stream writer, string startBoundary, string name, string value) =>
        MultipartWriter.WriteNvToStream(writer, startBoundary, name, value);

    private IEnumerator Send<T>(Action<HttpData<T>?>? answered)
        where T : new() =>
        OlderUpload.Post(OlderUpload.Url(HttpMethod), heads, nameValueCollection, NameField, files, false, answered);
}

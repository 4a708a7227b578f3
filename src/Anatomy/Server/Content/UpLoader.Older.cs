/*
 * Gives the multipart uploads a set of typed entry points that all end in the private Post, which
 * hands the work to OlderUpload. The overloads only fix the path, field name, extra form data and
 * whether the answer is logged. Each returns an enumerator that the caller must run, and the
 * parsed answer, possibly null, goes to the callback.
 */
using System.Collections;
using System.Collections.Specialized;
using Anatomy.Server.Api.Net.UploadFile;

namespace Anatomy.Server.Content;

/// <summary>The older uploads: hand-written multipart posts below the API's path prefix, answered as HttpData.</summary>
public sealed partial class UpLoader
{
    /// <summary>
    /// Wraps the one file in a list, name as key and bytes as value, and leaves answer logging off.
    /// </summary>
    public IEnumerator UploadFile<T>(
        string urlPath,
        NameValueCollection? data,
        string fileName,
        byte[] bytes,
        string fieldName,
        Action<HttpData<T>?>? answered
    )
        where T : new() => Post(urlPath, data, fieldName, [new(fileName, bytes)], false, answered);

    public IEnumerator UploadFile<T>(
        string urlPath,
        string fileName,
        byte[] bytes,
        string fieldName,
        Action<HttpData<T>?>? answered
    )
        where T : new() => UploadFile(urlPath, null, fileName, bytes, fieldName, answered);

    /// <summary>
    /// All files share the field name "file", and the answer is logged.
    /// </summary>
    public IEnumerator UploadFiles<T>(IEnumerable<KeyValuePair<string, byte[]>> files, Action<HttpData<T>?>? answered)
        where T : new() => Post("/catalog/getFileListPath", null, "file", files, true, answered);

    /// <summary>
    /// Unlike the overload without form data, this one posts to the material path, so adding the
    /// collection also changes the endpoint.
    /// </summary>
    public IEnumerator UploadFiles<T>(
        IEnumerable<KeyValuePair<string, byte[]>> files,
        NameValueCollection nameValueCollection,
        Action<HttpData<T>?>? answered
    )
        where T : new() => Post("/material/getFilePath", nameValueCollection, "file", files, true, answered);

    /// <summary>
    /// T is inferred from the callback, so the answer's data is read as UplaodFileCallBackData.
    /// </summary>
    public IEnumerator CatalogUploadFile(
        string fileName,
        byte[] bytes,
        Action<HttpData<UplaodFileCallBackData>?>? answered
    ) => UploadFile("/catalog/getFilePath", fileName, bytes, "file", answered);

    private static IEnumerator Post<T>(
        string urlPath,
        NameValueCollection? data,
        string fieldName,
        IEnumerable<KeyValuePair<string, byte[]>> files,
        bool logAnswer,
        Action<HttpData<T>?>? answered
    )
        where T : new() =>
        OlderUpload.Post(
            OlderUpload.Url(urlPath),
            MultipartWriter.CommonHeaders(),
            data,
            fieldName,
            files,
            logAnswer,
            answered
        );
}

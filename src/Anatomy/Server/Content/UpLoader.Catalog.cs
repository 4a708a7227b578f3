/*
 * Sends files to the catalog service and reads a custom catalog from it, each as an enumerator
 * that sends, yields the call and then checks its Error. The requests differ mainly in how the
 * body is built: by MultipartWriter in one go, by a WebForm, or section by section in Upload. Only
 * PostJsonData returns its result to the caller; the others just write to a log. Addresses come
 * from the world's UploadSettings, so those must be set before a routine runs.
 */
using System.Collections;
using System.Collections.Specialized;
using System.Globalization;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Web;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Net.UploadFile;

namespace Anatomy.Server.Content;

/// <summary>The older uploads to the file-catalog service; nothing starts them.</summary>
public sealed partial class UpLoader
{
    private const string CatalogFilePath = "/ovc/catalog/getFilePath";

    /// <summary>Hands over the answer text; an empty text after any failure.</summary>
    public IEnumerator PostJsonData(long id, byte[] bytes, string filename, Action<string>? answered)
    {
        var call = MultipartWriter.UploadMultipartFormData(
            CatalogUrl(CatalogFilePath),
            "POST",
            MultipartWriter.CommonHeaders(),
            new NameValueCollection { ["id"] = Dec(id) },
            "file",
            [new(filename, bytes)]
        );
        // Text and Error are meaningful only after this wait.
        yield return call;
        if (call.Error is not null)
        {
            World.Log.Error("PostJsonData:" + call.Error);
            // The callback still fires on failure, so a caller waiting for it always continues and
            // can tell failure by the empty text.
            answered?.Invoke("");
            yield break;
        }
        answered?.Invoke(call.Text);
    }

    /// <summary>Reports to the console log only.</summary>
    public IEnumerator UpLoadFile(byte[] bytes, string fileName, long id)
    {
        // CatalogForm has already sent the request; the yield only waits for it.
        var call = CatalogForm(id, bytes, fileName);
        yield return call;
        ReportToConsole(call);
    }

    /// <summary>The same upload, reported through the module's log.</summary>
    public IEnumerator GetResource(long id, byte[] bytes, string fileName)
    {
        var call = CatalogForm(id, bytes, fileName);
        yield return call;
        if (call.Error is not null)
        {
            Log.Error("上传失败:" + call.Error);
            yield break;
        }
        Log.Info("服务器返回值" + call.Text);
        Log.Info("上传成功！");
    }

    /// <summary>The model id goes as a bare data section "id=…", the file as the section "file".</summary>
    public IEnumerator Upload(long modelId, string fileName, byte[] bytes)
    {
        // "batch_" plus a 36-character GUID gives 42 characters, within the 70 that multipart
        // allows, and a fresh GUID makes a clash with the file's bytes practically impossible.
        var boundary = "batch_" + Guid.NewGuid().ToString("D");
        using var body = new MemoryStream();
        MultipartWriter.WriteDataSection(body, "--" + boundary, "id=" + Dec(modelId));
        // The leading line break ends the previous section; without it the delimiter would be read
        // as part of the id data.
        MultipartWriter.WriteFileToStream(body, "\r\n--" + boundary, "file", fileName, bytes);
        // The two trailing dashes mark the end of the whole body, where a plain delimiter would
        // announce another section.
        body.Write(System.Text.Encoding.UTF8.GetBytes("\r\n--" + boundary + "--\r\n"));
        // The header must carry the same boundary without the leading dashes, or the server cannot
        // split the body. ToArray copies the bytes, so the request does not depend on the stream.
        var call = WebRequest
            .Post(CatalogUrl(CatalogFilePath), body.ToArray(), "multipart/form-data; boundary=" + boundary)
            .Send(World);
        yield return call;
        if (call.Error is not null)
            Log.Error(call.Error);
        else
            World.Log.Info(call.Text);
    }

    /// <summary>Reads a custom catalog from the file-catalog service.</summary>
    public IEnumerator WebRequestGetHeader(long id)
    {
        // For id 12 the path becomes "/ovc/catalog/getCustomCatalog/12".
        var call = WithCommonHeaders(
                WebRequest.Get(
                    CatalogUrl(string.Format(CultureInfo.InvariantCulture, "/ovc/catalog/getCustomCatalog/{0}", id))
                )
            )
            .Send(World);
        yield return call;
        if (call.Error is not null)
        {
            Log.Error(call.Error);
            yield break;
        }
        Log.Info("服务器返回值" + OlderUpload.Read<HttpData<GetCatalogCallBackData>>(call.Text));
        Log.Info("上传成功！");
    }

    /// <summary>
    /// Returns a request already sent, so headers can no longer be added by the caller.
    /// </summary>
    private WebRequest CatalogForm(long id, byte[] bytes, string fileName)
    {
        var form = new WebForm().AddField("id", Dec(id)).AddBinaryData("file", bytes, fileName);
        return WithCommonHeaders(WebRequest.Post(CatalogUrl(CatalogFilePath), form)).Send(World);
    }

    /// <summary>
    /// Changes the given request and returns that same object, so that Send can be chained.
    /// </summary>
    private static WebRequest WithCommonHeaders(WebRequest request)
    {
        foreach (var (name, value) in MultipartWriter.CommonHeaders())
            request.SetHeader(name, value);
        return request;
    }

    /// <summary>The outcome of an older upload on the console log.</summary>
    private void ReportToConsole(WebRequest call)
    {
        if (call.Error is not null)
        {
            World.Log.Error("上传失败:" + call.Error);
            return;
        }
        World.Log.Info("服务器返回值" + call.Text);
        World.Log.Info("上传成功！");
    }

    /// <summary>
    /// Joined without a separator: the path brings the leading slash, so the configured address
    /// must not end with one.
    /// </summary>
    private string CatalogUrl(string path) => World.Static<UploadSettings>().FileCatalogUrl + path;

    private static string Dec(long n) => n.ToString(CultureInfo.InvariantCulture);
}

using System.Collections;
using System.Collections.Specialized;
using Anatomy.Frame.Logging;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Net.UploadFile;

/// <summary>An older hand-written multipart post whose answer is read as <see cref="HttpData{T}"/>.</summary>
public static class OlderUpload
{
    /// <summary>The API base and path prefix + the path.</summary>
    public static string Url(string urlPath) => HttpManager.Instance.Ip + HttpManager.Instance.PlatformName + urlPath;

    /// <summary>Posts, waits for the answer and hands it over; null when it failed or does not parse.</summary>
    public static IEnumerator Post<T>(
        string url,
        IReadOnlyDictionary<string, string> headers,
        NameValueCollection? data,
        string fieldName,
        IEnumerable<KeyValuePair<string, byte[]>> files,
        bool logAnswer,
        Action<HttpData<T>?>? answered
    )
        where T : new()
    {
        var call = MultipartWriter.UploadMultipartFormData(url, "POST", headers, data, fieldName, files);
        yield return call;
        if (call.Error is not null)
        {
            Log.Error(call.Error);
            answered?.Invoke(null);
            yield break;
        }
        if (logAnswer)
            Log.Info(call.Text);
        answered?.Invoke(Read<HttpData<T>>(call.Text));
    }

    /// <summary>The answer as a record; null when it does not parse.</summary>
    public static T? Read<T>(string text)
        where T : class
    {
        try
        {
            return WireJson.ReadOrNull<T>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}

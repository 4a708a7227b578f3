/*
 * Posts a material or an icon as a multipart form and reports the result through two public
 * callback fields. Each upload is an enumerator that builds its form, sends it through the shared
 * Post helper, waits for the call and then reads the JSON answer. The callbacks must be assigned
 * before the answer arrives, since they are read only then. A failed call is logged and ends the
 * routine without invoking either callback.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Net.UploadFile;

namespace Anatomy.Server.Content;

/// <summary>The material and icon uploads of the older file-catalog path; nothing starts them.</summary>
public sealed class UpLoadFileWebRequestBase
{
    /// <summary>
    /// Appended to the "/ovc" prefix when Upload runs, so it must begin with a slash.
    /// </summary>
    public string _method = "/material/getFilePath";

    /// <summary>Whether the server stored the material.</summary>
    public Action<bool>? isUpLoad;

    /// <summary>The stored icon's path.</summary>
    public Action<string>? upLoadIcon;

    public IEnumerator Upload(SumUploadRequestData data, string filePath)
    {
        // Form fields are text, so the numeric ids and the type go through Dec.
        var form = new WebForm()
            .AddBinaryData("file", data.file, data.fileName, "application/octet-stream")
            .AddField("resourceName", data.resourceName)
            .AddField("pid", Dec(data.pid))
            .AddField("userId", Dec(data.userId))
            .AddField("modelName", data.modelName)
            .AddField("imageName", data.imageName)
            .AddField("subjectName", data.subjectName)
            .AddField("iconUrl", data.iconUrl)
            .AddField("type", Dec(data.type));
        var call = Post(_method, form);
        yield return call;
        if (call.Error is not null)
        {
            World.Current.Log.Error(call.Error);
            yield break;
        }
        var answer = OlderUpload.Read<ResourceData>(call.Text);
        // An answer that reads as null compares unequal to 0 and so reports false, just like a
        // non-zero flag.
        isUpLoad?.Invoke(answer?.flag == 0);
        World.Current.Log.Info("Upload complete!");
    }

    public IEnumerator UploadIcon(byte[] data, string fileName)
    {
        var call = Post("/catalog/getFilePath", new WebForm().AddBinaryData("file", data, fileName));
        yield return call;
        if (call.Error is not null)
        {
            World.Current.Log.Error(call.Error);
            yield break;
        }
        // Only flag 0 hands over a path; with another flag or a null answer the callback stays
        // silent.
        if (OlderUpload.Read<HttpData<UplaodFileCallBackData>>(call.Text) is { flag: 0 } answer)
            upLoadIcon?.Invoke(answer.data.filePath);
    }

    /// <summary>Below "/ovc" on the API base, with the bare session token.</summary>
    private static WebRequest Post(string path, WebForm form) =>
        World
            .Current.Static<ApiSettings>()
            .Bound(
                WebRequest
                    .Post(HttpManager.Instance.Ip + "/ovc" + path, form)
                    .SetHeader("Authorization", AppManager.Current?.token ?? "")
            )
            .Send(World.Current);

    /// <summary>
    /// The invariant culture keeps the digits and minus sign the same on each device, so -1 is sent
    /// as "-1".
    /// </summary>
    private static string Dec(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

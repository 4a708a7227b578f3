using System.Collections;
using System.Globalization;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>Uploads to a local test server and to a given address; results go to the console log only.</summary>
public sealed partial class UpLoader
{
    /// <summary>Posts a screenshot as "Photo"; <paramref name="bacllUrl"/> is never called.</summary>
    public IEnumerator UpLoadTexture(byte[] bytes, Action<string>? bacllUrl)
    {
        var name = "Photo_" + DateTime.Now.ToString("yyyy-MM-dd_hh-mm-ss", CultureInfo.InvariantCulture) + ".png";
        var form = new WebForm().AddBinaryData("Photo", bytes, name, "image/png");
        var call = WebRequest.Post(World.Static<UploadSettings>().TestServerUrl + "/ScreenShot/", form).Send(World);
        yield return call;
        ReportToConsole(call);
    }

    /// <summary>Posts the configured video file as "myGif.mp4".</summary>
    public IEnumerator UploadVideo(string url)
    {
        var path = World.Static<UploadSettings>().VideoPath;
        if (path is null || !File.Exists(path))
        {
            World.Log.Warning("上传失败:" + (path is null ? "no video file is set" : "the video file is missing"));
            yield break;
        }
        var form = new WebForm().AddBinaryData("file", File.ReadAllBytes(path), "myGif.mp4");
        var call = WebRequest.Post(url, form).Send(World);
        yield return call;
        ReportToConsole(call);
    }
}

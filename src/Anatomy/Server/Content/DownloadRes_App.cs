using System.Collections;
using Anatomy.Platform.Web;
using Anatomy.Server.Api.Links;

namespace Anatomy.Server.Content;

/// <summary>Media files downloaded once and kept under the persistent folder, one folder per kind, named by id.</summary>
public sealed class DownloadRes_App : ComponentSingleton<DownloadRes_App>
{
    public Dictionary<long, Picture> m_iconCache = [];

    public void GetVideo(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "video", callback);

    public void GetCourseware(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "courseware", callback);

    public void GetAudio(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "audio", callback);

    private void GetFile(string url, long localName, string kind, Action<string>? callback)
    {
        var folder = FrameLink.Current.PersistentFolder + "/" + kind;
        var path = folder + "/" + localName;
        if (File.Exists(path))
            callback?.Invoke(path);
        else
            StartRoutine(DownloadResources(url, localName, folder, bytes => callback?.Invoke(path)));
    }

    /// <summary>Saves the body whole under the id; a failed download writes nothing, so the next request tries again.</summary>
    public IEnumerator DownloadResources(string url, long localName, string localPath, Action<byte[]>? callback)
    {
        var call = WebRequest.Get(url).Send(World);
        yield return call;
        if (call.Error is not null)
        {
            Log.Error("Download Error:" + call.Error);
            yield break;
        }
        ContentFiles.SaveAtomically(localPath + "/" + localName, call.Bytes!);
        callback?.Invoke(call.Bytes!);
    }
}

/*
 * Serves pictures and media from a disk cache, keyed by kind and id. When the file exists, the
 * request is answered before the call returns; otherwise a routine downloads it, saves it and then
 * calls back. Pictures pass through GetImage and leave Hand as sprites, while GetFile hands out
 * the path of the other kinds. The id alone decides a hit, so a new url for a saved id is not
 * fetched. A failed download is logged and the callback is not run.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>Media files downloaded once and kept under the persistent folder, one folder per kind, named by id.</summary>
public sealed class DownloadRes_App : MonoSingleton<DownloadRes_App>
{
    /// <summary>Every icon built; nothing reads it.</summary>
    public Dictionary<long, Sprite> m_iconCache = [];

    public void GetIcon(string url, long localName, Action<Sprite>? callback) =>
        GetImage(url, "icon", localName, m_iconCache, callback);

    public void GetSprite(string url, long localName, Action<Sprite>? callback) =>
        GetImage(url, "sprite", localName, null, callback);

    /// <summary>A picture by id: read from its file when present, else downloaded and kept as PNG.</summary>
    public void GetImage(
        string url,
        string dirName,
        long localName,
        Dictionary<long, Sprite>? dic,
        Action<Sprite>? callback
    )
    {
        var folder = PathUtil.persistentDataPath + "/" + dirName;
        // No extension is added: icon 42 is the file icon/42 under the persistent folder.
        var path = folder + "/" + localName;
        if (!File.Exists(path))
        {
            StartRoutine(DownloadImage(url, localName, folder, dic, callback));
            return;
        }
        if (Texture2D.FromImage(File.ReadAllBytes(path)) is { } picture)
            Hand(picture, localName, dic, callback);
        else
            Log.Error("图片加载失败" + PictureDownload.NoPicture);
    }

    public void GetVideo(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "video", callback);

    public void GetCourseware(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "courseware", callback);

    public void GetAudio(string url, long localName, Action<string>? callback) =>
        GetFile(url, localName, "audio", callback);

    public IEnumerator DownloadImage(
        string url,
        long localName,
        string localPath,
        Dictionary<long, Sprite>? dic,
        Action<Sprite>? callback
    ) =>
        PictureDownload.Fetch(
            url,
            picture =>
            {
                // Re-encoding means the file holds PNG whatever format arrived. Saving comes
                // first, so a write that throws keeps the sprite from being built or handed on.
                ContentFiles.SaveAtomically(localPath + "/" + localName, picture.ToPng());
                Hand(picture, localName, dic, callback);
            },
            error => Log.Error("图片加载失败" + error)
        );

    /// <summary>Saves the body whole under the id; a failed download writes nothing, so the next request tries again.</summary>
    public IEnumerator DownloadResources(string url, long localName, string localPath, Action<byte[]>? callback)
    {
        var call = WebRequest.Get(url);
        call.Timeout = TimeSpan.FromSeconds(30);
        yield return call.Send(World);
        if (call.Error is not null)
        {
            Log.Error("Download Error:" + call.Error);
            yield break;
        }
        // Reached only when Error is null, which the non-null Bytes relies on. The file must be in
        // place before the callback, since GetFile's callback gives out its path.
        ContentFiles.SaveAtomically(localPath + "/" + localName, call.Bytes!);
        callback?.Invoke(call.Bytes!);
    }

    private static void Hand(Texture2D picture, long id, Dictionary<long, Sprite>? dic, Action<Sprite>? callback)
    {
        var sprite = Sprite.Create(picture);
        // TryAdd keeps the first sprite stored for an id; the callback still gets the one just
        // built.
        dic?.TryAdd(id, sprite);
        callback?.Invoke(sprite);
    }

    private void GetFile(string url, long localName, string kind, Action<string>? callback)
    {
        var folder = PathUtil.persistentDataPath + "/" + kind;
        var path = folder + "/" + localName;
        // Both branches pass the same path; the downloaded bytes are dropped.
        if (File.Exists(path))
            callback?.Invoke(path);
        else
            StartRoutine(DownloadResources(url, localName, folder, _ => callback?.Invoke(path)));
    }
}

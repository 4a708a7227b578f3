using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Web;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Content;

/// <summary>Uploads the favourite picture and keeps downloaded cover pictures by item id.</summary>
public sealed partial class UpLoader : MonoSingleton<UpLoader>
{
    public Texture2D? texture2D;
    public Dictionary<long, Sprite> SpritesCache = [];

    /// <summary>Posts the captured picture; <paramref name="getUrl"/> gets the stored picture's address.</summary>
    public IEnumerator UpLoadColletTexture(byte[] data, string fileName, Action<string>? getUrl)
    {
        Log.Info("开始上传图片");
        var form = new WebForm();
        form.AddBinaryData("file", data, fileName, "application/octet-stream");
        Log.Info("创建上传图片连接");
        Log.Info("设置请求头上传图片连接");
        var call = WebRequest
            .Post(HttpManager.Instance.Ip + "/ember-quill-anatomy/anatomy/collect/v1/upload", form)
            .SetHeader("Authorization", "Bearer " + AppManager.Current?.token);
        Log.Info("发送请求上传图片");
        yield return World.Static<ApiSettings>().Bound(call).Send(World);
        Log.Info("上传图片回调");
        if (call.Error is not null)
        {
            Log.Info("收藏图片上传失败！");
            Log.Info(call.Error);
            yield break;
        }
        Log.Info("收藏图片上传成功！");
        UplaodCollectCallBackData? answer;
        try
        {
            answer = WireJson.ReadOrNull<UplaodCollectCallBackData>(call.Text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            yield break;
        }
        if (answer?.flag == 0)
            getUrl?.Invoke(answer.data);
    }

    public bool HasSprite(long id) => SpritesCache.ContainsKey(id);

    /// <summary>The cached cover of an id at once, or a download that fills the cache.</summary>
    public void LoadTexture(string url, long id, Action<Sprite>? UpdateSprite)
    {
        if (SpritesCache.TryGetValue(id, out var known))
            UpdateSprite?.Invoke(known);
        else
            StartRoutine(LoadTexture(id, url, UpdateSprite));
    }

    /// <summary>The cached download: the first finished download of an id stays in the cache.</summary>
    public IEnumerator LoadTexture(long id, string url, Action<Sprite>? UpdateSprite) =>
        PictureDownload.Fetch(
            url,
            picture =>
            {
                texture2D = picture;
                Log.Info("图片获取成功！");
                var sprite = Sprite.Create(picture);
                SpritesCache.TryAdd(id, sprite);
                UpdateSprite?.Invoke(sprite);
            },
            error => Log.Error("图片加载失败" + error)
        );

    /// <summary>The cached sprite, or the cached download waited for.</summary>
    public IEnumerator LoadTextureAsync(string url, long id, Action<Sprite>? UpdateSprite)
    {
        if (SpritesCache.TryGetValue(id, out var known))
        {
            UpdateSprite?.Invoke(known);
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return LoadTexture(id, url, UpdateSprite);
    }

    /// <summary>A download past the cache.</summary>
    public IEnumerator LoadTexture(string url, Action<Sprite>? UpdateSprite) =>
        PictureDownload.Fetch(
            url,
            picture => UpdateSprite?.Invoke(Sprite.Create(picture)),
            error => Log.Error("图片加载失败" + error)
        );

    /// <summary>A download past the cache that hands over the picture itself.</summary>
    public IEnumerator LoadTexture(string url, Action<Texture2D>? UpdateSprite) =>
        PictureDownload.Fetch(
            url,
            picture =>
            {
                Log.Info("图片获取成功！");
                UpdateSprite?.Invoke(picture);
            },
            error => Log.Warning("图片加载失败" + error)
        );
}

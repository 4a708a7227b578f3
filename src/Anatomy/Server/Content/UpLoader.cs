using System.Collections;
using Anatomy.Platform.Web;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Links;

namespace Anatomy.Server.Content;

/// <summary>Uploads the favourite picture and keeps downloaded cover pictures by item id.</summary>
public sealed partial class UpLoader : ComponentSingleton<UpLoader>
{
    public Picture? texture2D;
    public Dictionary<long, Picture> SpritesCache = [];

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
            .SetHeader("Authorization", "Bearer " + FrameLink.Current.Token());
        Log.Info("发送请求上传图片");
        yield return call.Send(World);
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
    public void LoadTexture(string url, long id, Action<Picture>? UpdateSprite)
    {
        if (SpritesCache.TryGetValue(id, out var known))
            UpdateSprite?.Invoke(known);
        else
            StartRoutine(LoadTexture(id, url, UpdateSprite));
    }

    public IEnumerator LoadTexture(long id, string url, Action<Picture>? UpdateSprite)
    {
        var call = WebRequest.Get(url).Send(World);
        yield return call;
        var picture = call.Error is null ? Picture.TryRead(call.Bytes!) : null;
        if (picture is null)
        {
            Log.Error("图片加载失败" + (call.Error ?? "The answer is no picture"));
            yield break;
        }
        texture2D = picture;
        Log.Info("图片获取成功！");
        SpritesCache.TryAdd(id, picture);
        UpdateSprite?.Invoke(picture);
    }
}

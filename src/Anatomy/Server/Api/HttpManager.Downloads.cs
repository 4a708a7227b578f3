using System.Collections;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Api;

public sealed partial class HttpManager
{
    /// <summary>GET of a URL into the caller's handler.</summary>
    public void DownloadAssest<TDownloadhandler>(
        string url,
        TDownloadhandler handler,
        Action<TDownloadhandler>? success,
        Action<string>? fail
    )
        where TDownloadhandler : IDownloadHandler
    {
        var call = WebRequest.Get(url);
        currentRequest = call;
        call.Start(c =>
        {
            if (c.Error is not null)
            {
                fail?.Invoke(c.Error);
                return;
            }
            handler.Receive(c);
            success?.Invoke(handler);
        });
    }

    /// <summary>Downloads a readable picture; an HTTP error or a body that is no picture fails.</summary>
    public void DownloadTexture(string url, Action<TextureDownloadHandler>? success, Action<string>? fail) =>
        StartRoutine(DownSprite(url, success, fail));

    private static IEnumerator DownSprite(string url, Action<TextureDownloadHandler>? success, Action<string>? fail)
    {
        var call = WebRequest.Get(url).Send();
        yield return call;
        if (call.Error is not null)
        {
            fail?.Invoke(call.Error);
            yield break;
        }
        var handler = new TextureDownloadHandler();
        handler.Receive(call);
        if (handler.texture is null)
            fail?.Invoke("The answer is no picture");
        else
            success?.Invoke(handler);
    }
}

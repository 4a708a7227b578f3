using System.Collections;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

/// <summary>A GET whose body must be a PNG or JPEG picture; an HTTP error or any other body is a failure.</summary>
public static class PictureDownload
{
    public const string NoPicture = "The answer is no picture";

    public static IEnumerator Fetch(string url, Action<Texture2D> got, Action<string> failed)
    {
        var call = WebRequest.Get(url).Send();
        yield return call;
        if (call.Error is not null)
            failed(call.Error);
        else if (Texture2D.FromImage(call.Bytes!) is { } picture)
            got(picture);
        else
            failed(NoPicture);
    }
}

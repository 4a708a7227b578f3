using Anatomy.Platform.Web;
using Anatomy.Server.Api.Links;

namespace Anatomy.Server.Api;

/// <summary>A download that must be a picture; its pixels stay readable.</summary>
public sealed class TextureDownloadHandler : IDownloadHandler
{
    public Picture? texture { get; private set; }

    public void Receive(WebRequest request) => texture = Picture.TryRead(request.Bytes ?? []);
}

using Anatomy.Platform.Rendering;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Api;

/// <summary>A download that must be a picture; its pixels stay readable.</summary>
public sealed class TextureDownloadHandler : IDownloadHandler
{
    public Texture2D? texture { get; private set; }

    public void Receive(WebRequest request) => texture = Texture2D.FromImage(request.Bytes ?? []);
}

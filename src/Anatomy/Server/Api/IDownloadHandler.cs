using Anatomy.Platform.Web;

namespace Anatomy.Server.Api;

/// <summary>Takes the body of a finished download.</summary>
public interface IDownloadHandler
{
    void Receive(WebRequest request);
}

using Anatomy.Server.Api.Links;

namespace Anatomy.Server.Api;

/// <summary>Takes the body of a finished download.</summary>
public interface IDownloadHandler
{
    void Receive(WebCall call);
}

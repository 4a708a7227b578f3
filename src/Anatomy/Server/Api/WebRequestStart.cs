using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Api;

internal static class WebRequestStart
{
    /// <summary>Sends the request on the current world; <paramref name="done"/> runs on the frame thread when it ends.</summary>
    public static WebRequest Start(this WebRequest request, Action<WebRequest> done)
    {
        request.Completed += done;
        return request.Send(World.Current);
    }
}

using Anatomy.Platform.Scene;
using Newtonsoft.Json;

namespace Anatomy.Platform.Web;

/// <summary>Sends REST calls whose answers are JSON texts parsed into records (members matched in any case).</summary>
public static class RestClient
{
    public static RestCall<T> Send<T>(RestRequest request, JsonSerializerSettings? settings = null) =>
        Send<T>(World.Current, request, settings);

    public static RestCall<T> Send<T>(World world, RestRequest request, JsonSerializerSettings? settings = null)
    {
        var web = request.ToWebRequest();
        var call = new RestCall<T>(web, settings);
        web.Send(world);
        return call;
    }
}

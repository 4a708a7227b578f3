using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Wire;

internal static class RequestBody
{
    private const int MaxLength = 4 << 20;

    /// <summary>The JSON object of a request body, or null when there is none or it is not an object.</summary>
    public static async Task<JObject?> ReadObjectAsync(HttpRequest request)
    {
        if (request.ContentLength > MaxLength)
            return null;
        using var reader = new StreamReader(request.Body);
        var buffer = new char[MaxLength + 1];
        var length = await reader.ReadBlockAsync(buffer.AsMemory());
        if (length > MaxLength)
            return null;
        try
        {
            return JToken.Parse(new string(buffer, 0, length)) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

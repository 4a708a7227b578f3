using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Wire;

/// <summary>The answer envelope {message, flag, data}: flag 0 is success, 401 an expired login, anything else a refusal.</summary>
internal static class Envelope
{
    public const int Refused = 1;
    public const int LoginExpired = 401;

    public static IResult Ok(object? data) => Write(0, "成功", data);

    public static IResult Fail(string message, int flag = Refused) => Write(flag, message, null);

    public static IResult Write(int flag, string message, object? data, int status = StatusCodes.Status200OK)
    {
        var body = new JObject
        {
            ["message"] = message,
            ["flag"] = flag,
            ["data"] = data is null ? JValue.CreateNull() : JToken.FromObject(data),
        };
        return Json(body, status);
    }

    /// <summary>A JSON answer without an envelope.</summary>
    public static IResult Json(object body, int status = StatusCodes.Status200OK) =>
        Results.Text(
            JsonConvert.SerializeObject(body, Formatting.None),
            "application/json; charset=utf-8",
            Encoding.UTF8,
            status
        );
}

using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Wire;

/// <summary>
/// Turns the stored server forms back into the records the module lists: a model annotation's texts hold JSON of
/// its points and parts, a slice label's texts its outline and region.
/// </summary>
internal static class MarkForms
{
    public const int ModelAnnotation = 1;
    public const int SliceLabel = 2;

    /// <summary>The older annotation form, kept apart: its points are objects, not JSON texts.</summary>
    public const int OlderAnnotation = 3;

    public static JObject Annotation(long id, JObject form) =>
        new()
        {
            ["startPointPos"] = Parsed(form["startPointPos"]),
            ["endPointPos"] = Parsed(form["endPointPos"]),
            ["centerPos"] = Parsed(form["centerPos"]),
            ["linePos"] = Parsed(form["linePos"]),
            ["lineColor"] = Text(form["lineColor"]),
            ["lineColorSliderValue"] = float.TryParse(
                Text(form["lineColorSliderValue"]),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out var v
            )
                ? v
                : 0f,
            ["lintType"] = Integer(form["lintType"]),
            ["lineWidth"] = Integer(form["lineWidth"]),
            ["linePointList"] = Parsed(form["linePointList"]),
            ["modelDetailName"] = Text(form["modelDetailName"]),
            ["modelDetail"] = Integer(form["modelDetail"]),
            ["modelRotation"] = Parsed(form["modelRotation"]),
            ["modelPos"] = Parsed(form["modelPos"]),
            ["targetDistance"] = Integer(form["targetDistance"]),
            ["modelDetailInfos"] = Parsed(form["modelDetailInfos"]),
            ["dimensionName"] = Text(form["dimensionName"]),
            ["dimensionID"] = id,
            ["dimensionDescribe"] = Text(form["dimensionDescribe"]),
            ["drawUserID"] = LocalServer.UserId,
            ["userIdentity"] = "",
        };

    public static JObject Label(long id, JObject form) =>
        new()
        {
            ["guid"] = id.ToString(CultureInfo.InvariantCulture),
            ["name"] = Text(form["name"]),
            ["imageIndex"] = Text(form["imageIndex"]),
            ["description"] = Text(form["description"]),
            ["scale"] = (double)Integer(form["scale"]),
            ["width"] = Text(form["width"]),
            ["type"] = Text(form["type"]),
            ["fontUnderLine"] = Integer(form["fontUnderLine"]) == 1,
            ["color"] = Integer(form["color"]),
            ["region"] = Parsed(form["region"]),
            ["points"] = Parsed(form["points"]),
        };

    private static string Text(JToken? token) =>
        token is JValue { Value: not null } v ? Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "" : "";

    private static long Integer(JToken? token) =>
        long.TryParse(Text(token), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>A member that holds JSON text, as the JSON it holds; text that is no JSON gives null.</summary>
    private static JToken Parsed(JToken? token)
    {
        if (token is JObject or JArray)
            return token;
        try
        {
            return JToken.Parse(Text(token));
        }
        catch (JsonException)
        {
            return JValue.CreateNull();
        }
    }
}

using Anatomy.Frame.Utility;
using Anatomy.Platform.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Frame.Tools;

public static class JsonManager
{
    public static JToken GetRead(string path) => JToken.Parse(TextManager.ReadDocument(path));

    /// <summary>The text form of the member: a string as it is, anything else as JSON; null when missing.</summary>
    public static string? GetJsonValue(JToken value, string key) =>
        value[key] switch
        {
            JValue v => v.ToString(),
            var t => t?.ToString(Formatting.None),
        };

    /// <summary>Writes the JSON of <paramref name="data"/> (a map too) in UTF-8 without a byte-order mark.</summary>
    public static bool Write(string path, object? data)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonHelper.ToJson(data));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Each character's code point in decimal, joined by "-"; a surrogate pair is one character.</summary>
    public static string Chinese2Number(string text) =>
        string.Join("-", text.EnumerateRunes().Select(static r => r.Value));

    public static string Number2Chinese(string text) =>
        text.Length == 0 ? "" : string.Concat(text.Split('-').Select(static n => char.ConvertFromUtf32(int.Parse(n))));
}

using System.Text;
using Newtonsoft.Json;

namespace Anatomy.Frame.Utility;

/// <summary>
/// Writes texts with only the escapes JSON requires: the quote, the backslash and characters below U+0020. Everything
/// from U+0080 up, line separators included, stays itself, so the host and the server read the text as it was.
/// </summary>
internal sealed class VerbatimTextConverter : JsonConverter<string>
{
    public override bool CanRead => false;

    public override string? ReadJson(
        JsonReader reader,
        Type objectType,
        string? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException();

    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer)
    {
        if (value is null || writer is not JsonTextWriter)
        {
            // A token tree keeps the text itself; only text output needs the quoting.
            writer.WriteValue(value);
            return;
        }
        writer.WriteRawValue(Quote(value));
    }

    internal static string Quote(string value)
    {
        var b = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
            _ = c switch
            {
                '"' => b.Append("\\\""),
                '\\' => b.Append("\\\\"),
                '\n' => b.Append("\\n"),
                '\r' => b.Append("\\r"),
                '\t' => b.Append("\\t"),
                '\f' => b.Append("\\f"),
                '\b' => b.Append("\\b"),
                < ' ' => b.Append("\\u").Append(((int)c).ToString("x4")),
                _ => b.Append(c),
            };
        return b.Append('"').ToString();
    }
}

/*
 * Serialises a body by walking its object graph with a JsonTextWriter instead of a serializer, so
 * the converters set up in WireJson play no part. Write starts the walk, and Value calls itself
 * for list items and for the fields FieldOrder returns. The declared type travels along because a
 * null has no runtime type to choose its output by. The graph must have no cycles, as visited
 * objects are not remembered.
 */
using System.Collections;
using System.Text;
using Newtonsoft.Json;

namespace Anatomy.Server.Api.Json;

/// <summary>
/// Writes a request body: public fields in declaration order, nested records as objects, lists as arrays, enumerations
/// as integers, a null text as "". Fields of nullable type, dictionaries and properties are left out.
/// </summary>
public static class BodyWriter
{
    public static string Write(object? body, bool indented = false)
    {
        var sb = new StringBuilder();
        using (var w = new JsonTextWriter(new StringWriter(sb)))
        {
            w.Formatting = indented ? Formatting.Indented : Formatting.None;
            w.StringEscapeHandling = StringEscapeHandling.Default;
            // A null body is declared as object here, so it is written as null and not as "".
            Value(w, body, body?.GetType() ?? typeof(object));
        }
        return sb.ToString();
    }

    private static void Value(JsonWriter w, object? value, Type declared)
    {
        switch (value)
        {
            case null when declared == typeof(string):
                w.WriteValue("");
                return;
            case null:
                w.WriteNull();
                return;
            // Has to precede the IEnumerable case, or a text would be written as an array of
            // characters.
            case string s:
                w.WriteValue(s);
                return;
            case Enum e:
                w.WriteValue(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case bool or int or long or short or byte or uint or ulong or float or double or decimal:
                w.WriteValue(value);
                return;
            case IDictionary:
                w.WriteNull();
                return;
            case IEnumerable list:
                w.WriteStartArray();
                // The item type lets a null inside a List<string> become "": ["a", null] is
                // written as ["a",""].
                var item = declared.IsArray
                    ? declared.GetElementType()!
                    : declared.GetGenericArguments().FirstOrDefault() ?? typeof(object);
                foreach (var x in list)
                    Value(w, x, item);
                w.WriteEndArray();
                return;
        }
        w.WriteStartObject();
        foreach (var f in FieldOrder.Of(value.GetType()))
        {
            // An int? field is skipped even when it holds a value; string? is a plain string at
            // run time, so it is written.
            if (
                Nullable.GetUnderlyingType(f.FieldType) is not null
                || typeof(IDictionary).IsAssignableFrom(f.FieldType)
            )
                continue;
            w.WritePropertyName(f.Name);
            Value(w, f.GetValue(value), f.FieldType);
        }
        w.WriteEndObject();
    }
}

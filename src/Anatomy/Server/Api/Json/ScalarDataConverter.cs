using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Api.Json;

/// <summary>Answer data that is a bare number or text, held by a wrapper that converts implicitly from it.</summary>
public interface IScalarData
{
    object? Scalar { get; }
}

/// <summary>Fills a scalar wrapper through its implicit conversion, and writes it back as the bare value.</summary>
public sealed class ScalarDataConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(IScalarData).IsAssignableFrom(objectType);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null)
            return null;
        if (token is JObject or JArray)
            throw new JsonSerializationException($"A bare value was expected for {objectType.Name}.");
        foreach (var m in objectType.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (m.Name != "op_Implicit" || m.ReturnType != objectType)
                continue;
            var from = m.GetParameters()[0].ParameterType;
            object? value;
            try
            {
                value = token.ToObject(from);
            }
            catch (Exception e)
                when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
            {
                // "abc", "" or 1e30 for a number: an answer that cannot be read, not a crash of the reader.
                throw new JsonSerializationException($"{objectType.Name} cannot hold the value {token.Type}.", e);
            }
            return m.Invoke(null, [value]);
        }
        throw new JsonSerializationException($"{objectType.Name} has no conversion from a bare value.");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, (value as IScalarData)?.Scalar);
}

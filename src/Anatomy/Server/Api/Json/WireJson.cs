using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Anatomy.Server.Api.Json;

/// <summary>
/// The text writer and the answer reader. Members are the public fields in declaration order; floats keep a decimal
/// point ("1.0"); text outside ASCII is written as itself; reading ignores case and unknown members.
/// </summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldResolver(),
        Converters = [new ScalarDataConverter(), new Frame.Utility.VerbatimTextConverter()],
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        FloatParseHandling = FloatParseHandling.Double,
    };

    /// <summary>Compact text: no white space.</summary>
    public static string Compact(object? value) => JsonConvert.SerializeObject(value, Formatting.None, Settings);

    public static string Indented(object? value) => JsonConvert.SerializeObject(value, Formatting.Indented, Settings);

    /// <summary>Reads a JSON text into T; throws <see cref="JsonException"/> when the text does not fit.</summary>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException("The answer is empty.");

    /// <summary>As <see cref="Read{T}"/>, with the text "null" giving nothing.</summary>
    public static T? ReadOrNull<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>One parsed member read into T, as <see cref="Read{T}"/> reads a text.</summary>
    public static T? FromToken<T>(Newtonsoft.Json.Linq.JToken token) => token.ToObject<T>(Serializer);

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    public static object? Read(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);

    private sealed class FieldResolver : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) => [.. FieldOrder.Of(objectType)];

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var p = base.CreateProperty(member, memberSerialization);
            p.Readable = true;
            p.Writable = true;
            // The kind of an answer is fixed by its class; a server member of that name must not change it.
            if (member.Name == "messageType" && typeof(ICallBackEnvelope).IsAssignableFrom(member.DeclaringType))
                p.ShouldDeserialize = _ => false;
            return p;
        }
    }
}

/// <summary>Marks the envelope types whose kind the reader leaves alone.</summary>
public interface ICallBackEnvelope;

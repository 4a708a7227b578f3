using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Anatomy.Frame.Utility;

/// <summary>
/// The module's one JSON rule: members in declaration order (properties, then fields), valid escapes, and characters
/// from U+0080 up written as themselves so Chinese text stays readable for the host and the server.
/// </summary>
public static class JsonHelper
{
    /// <summary>Lenient reading: names matched exactly, else ignoring case; unknown members ignored.</summary>
    public static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new DeclarationOrderResolver(),
        StringEscapeHandling = StringEscapeHandling.Default,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = [new VerbatimTextConverter()],
    };

    public static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    public static string ToJson(object? obj) => JsonConvert.SerializeObject(obj, Formatting.None, Settings);

    public static string ToJsonFormat(object? obj) => JsonConvert.SerializeObject(obj, Formatting.Indented, Settings);

    public static T? ToObject<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    private sealed class DeclarationOrderResolver : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var p = base.CreateProperty(member, memberSerialization);
            // Base types first, then properties before fields, each in the order the compiler emitted them.
            var depth = 0;
            for (var t = member.DeclaringType?.BaseType; t is not null; t = t.BaseType)
                depth++;
            var kind = member is FieldInfo ? 1 : 0;
            p.Order ??= (kind << 28) | (depth << 20) | (member.MetadataToken & 0xFFFFF);
            return p;
        }
    }
}

using System.Text;
using Newtonsoft.Json;

namespace Anatomy.Frame.Tools;

public static partial class TextManager
{
    /// <summary>
    /// The object's members as UTF-8 JSON. The bytes name no type, so reading them back can only make the type the
    /// caller asks for.
    /// </summary>
    public static byte[] ObjectToBytes(object? obj) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(obj, Form));

    public static T? BytesToObject<T>(byte[] bytes) =>
        JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(bytes), Form);

    private static readonly JsonSerializerSettings Form = new() { TypeNameHandling = TypeNameHandling.None };
}

using System.Text;
using Anatomy.Frame.Utility;

namespace Anatomy.Frame.Tools;

public static partial class TextManager
{
    /// <summary>
    /// The object's members as UTF-8 JSON. The bytes name no type, so reading them back can only make the type the
    /// caller asks for.
    /// </summary>
    public static byte[] ObjectToBytes(object? obj) => Encoding.UTF8.GetBytes(JsonHelper.ToJson(obj));

    public static T? BytesToObject<T>(byte[] bytes) => JsonHelper.ToObject<T>(Encoding.UTF8.GetString(bytes));
}

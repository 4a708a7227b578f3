/*
 * Turns objects into UTF-8 JSON bytes and back by forwarding to TextManager.
 */
namespace Anatomy.Frame.Tools;

public static class ByteConvertHelper
{
    public static byte[] Object2Bytes(object? obj) => TextManager.ObjectToBytes(obj);

    public static T? Bytes2Object<T>(byte[] bytes) => TextManager.BytesToObject<T>(bytes);
}

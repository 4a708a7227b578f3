using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Frame.Utility;

/// <summary>Formatting, version, hexadecimal and digest helpers.</summary>
public static partial class AppUtil
{
    /// <summary>"mm:ss" of whole minutes and the remaining whole seconds.</summary>
    public static string MsToFormatString(double ms)
    {
        var s = (long)(ms / 1000);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }

    /// <summary>Inserts the value at the interval, then every interval + 1 characters after the previous insertion.</summary>
    public static string InsertFormat(string text, int interval, string value)
    {
        if (interval <= 0)
            return text;
        for (var i = interval; i < text.Length; i += interval + value.Length)
            text = text.Insert(i, value);
        return text;
    }

    public static Vector2 GetAutoSize(Vector2 size, float preferredWidth, float preferredHeight) =>
        size.X > size.Y
            ? new Vector2(size.X * preferredHeight / size.Y, preferredHeight)
            : new Vector2(preferredWidth, size.Y * preferredWidth / size.X);

    /// <summary>"Ver.yyyy/MM/dd-NN": the next number after the previous version of today, else 01.</summary>
    public static string GetVerNum(string? previous)
    {
        var head = "Ver." + DateTime.Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture) + "-";
        var n =
            previous is not null
            && previous.StartsWith(head, StringComparison.Ordinal)
            && int.TryParse(previous[head.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var k)
                ? k + 1
                : 1;
        return head + n.ToString("00", CultureInfo.InvariantCulture);
    }

    public static string Int64ToHexadecimal(long v) => v.ToString("x8", CultureInfo.InvariantCulture);

    public static long HexadecimalToInt64(string text) =>
        long.Parse(
            text.Replace("#", "ff", StringComparison.Ordinal),
            NumberStyles.HexNumber,
            CultureInfo.InvariantCulture
        );

    /// <summary>SHA-1 of the encoded text as 40 lower-case hexadecimal digits.</summary>
#pragma warning disable CA5350 // a signature format of the server, not a protection of ours
    public static string Sha1Sign(string text, Encoding encoding) =>
        Convert.ToHexStringLower(SHA1.HashData(encoding.GetBytes(text)));
#pragma warning restore CA5350

    /// <summary>Whether both lists hold the same set of values, order and repeats ignored.</summary>
    public static bool ListEquals<T>(IEnumerable<T> a, IEnumerable<T> b) => new HashSet<T>(a).SetEquals(b);
}

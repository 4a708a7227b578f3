using System.Text;
using System.Text.RegularExpressions;

namespace Anatomy.Frame.Tools;

public static partial class TextManager
{
    private static readonly TimeSpan PatternTimeout = TimeSpan.FromSeconds(1);

    /// <summary>The names whose extension is not "meta".</summary>
    public static List<string> RemovedMetaFile(IEnumerable<string> names) =>
        [.. names.Where(n => n[(n.LastIndexOf('.') + 1)..] != "meta")];

    /// <summary>The pieces between any of the characters of <paramref name="sign"/>.</summary>
    public static string[] Split(string text, string sign) => text.Split(sign.ToCharArray());

    /// <summary>The text after the first character of the first <paramref name="symbol"/>; all of it when none.</summary>
    public static string BeforeRemovingCharacter(string text, string symbol)
    {
        var at = text.IndexOf(symbol, StringComparison.Ordinal);
        return at < 0 ? text : text[(at + 1)..];
    }

    public static string RemoveCharacter_Left(string text, string symbol, int count) =>
        RemoveFrom(text, text.IndexOf(symbol, StringComparison.Ordinal), count);

    public static string RemoveCharacter_Right(string text, string symbol, int count) =>
        RemoveFrom(text, text.LastIndexOf(symbol, StringComparison.Ordinal), count);

    private static string RemoveFrom(string text, int at, int count) =>
        at < 0 ? text : text.Remove(at, Math.Clamp(count, 0, text.Length - at));

    /// <summary>Takes the first character of <paramref name="match"/> out while it still occurs.</summary>
    public static string RemoveChar(string text, string match)
    {
        if (match.Length == 0)
            return text;
        for (int at; (at = text.IndexOf(match, StringComparison.Ordinal)) >= 0; )
            text = text.Remove(at, 1);
        return text;
    }

    /// <summary>The text without its CJK unified ideographs (U+4E00 to U+9FA5).</summary>
    public static string RemoveChinese(string text) =>
        string.Concat(text.Where(static c => c is < '\u4e00' or > '\u9fa5'));

    public static string SubstituteCharacter(string text, string from, string to) =>
        text.Replace(from, to, StringComparison.Ordinal);

    public static string SubstituteCharacter_StringBuilder(string text, string from, string to) =>
        new StringBuilder(text).Replace(from, to).ToString();

    /// <summary>The first occurrence replaced.</summary>
    public static string SubstituteCharacter_Left(string text, string from, string to)
    {
        var at = from.Length == 0 ? -1 : text.IndexOf(from, StringComparison.Ordinal);
        return at < 0 ? text : string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length));
    }

    /// <summary>
    /// Replaces one match of the pattern <paramref name="old"/>: number <paramref name="index"/> counted from 0, or
    /// the last when there are fewer. The other matches stay as they were.
    /// </summary>
    public static string SubstituteCharacter_Right(string text, string old, string @new, int index)
    {
        var matches = Regex.Matches(text, old, RegexOptions.None, PatternTimeout);
        if (matches.Count == 0)
            return text;
        var m = matches[Math.Clamp(index, 0, matches.Count - 1)];
        return string.Concat(text.AsSpan(0, m.Index), @new, text.AsSpan(m.Index + m.Length));
    }
}

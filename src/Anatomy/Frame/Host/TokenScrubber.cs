using System.Text;
using Newtonsoft.Json.Linq;

namespace Anatomy.Frame.Host;

/// <summary>
/// Keeps the session token out of log lines and events: hides the value of every member named "token" (any case,
/// escaped or not, in text that need not be valid JSON) and every occurrence of the known token itself.
/// </summary>
public static class TokenScrubber
{
    public const string Hidden = "***";

    /// <summary>Shorter secrets are too likely to occur by chance in ordinary text to be replaced everywhere.</summary>
    public const int MinKnownLength = 8;

    private const string Key = "token";

    public static string Scrub(string text, string? knownToken = null)
    {
        if (text.Contains(Key, StringComparison.OrdinalIgnoreCase) || text.Contains('\\'))
            text = HideTokenMembers(text);
        if (knownToken is { Length: >= MinKnownLength } && text.Contains(knownToken, StringComparison.Ordinal))
            text = text.Replace(knownToken, Hidden, StringComparison.Ordinal);
        return text;
    }

    /// <summary>Hides token members in a parsed tree, whose names are already unescaped.</summary>
    public static JToken Scrub(JToken token)
    {
        var copy = token.DeepClone();
        if (copy is not JContainer container)
            return copy;
        foreach (var p in container.DescendantsAndSelf().OfType<JProperty>().ToList())
            if (string.Equals(p.Name, Key, StringComparison.OrdinalIgnoreCase))
                p.Value = Hidden;
        return copy;
    }

    private static string HideTokenMembers(string s)
    {
        var sb = new StringBuilder(s.Length);
        var i = 0;
        while (i < s.Length)
        {
            var start = i;
            var name = ReadName(s, ref i);
            if (name is null)
            {
                sb.Append(s[i++]);
                continue;
            }
            sb.Append(s, start, i - start);
            if (!string.Equals(name, Key, StringComparison.OrdinalIgnoreCase))
                continue;
            var j = SkipSpace(s, i);
            if (j >= s.Length || s[j] != ':')
                continue;
            j = SkipSpace(s, j + 1);
            sb.Append(s, i, j - i);
            i = SkipValue(s, j);
            sb.Append('"').Append(Hidden).Append('"');
        }
        return sb.ToString();
    }

    /// <summary>A quoted (possibly escaped) string or a bare word at i, decoded; null when neither starts here.</summary>
    private static string? ReadName(string s, ref int i)
    {
        if (IsQuoteAt(s, i, out var quote, out var open))
        {
            var j = i + open;
            var sb = new StringBuilder();
            while (j < s.Length && !IsClosing(s, j, quote, open))
            {
                if (s[j] == '\\' && j + 5 < s.Length && s[j + 1] == 'u' && TryHex(s.AsSpan(j + 2, 4), out var c))
                {
                    sb.Append(c);
                    j += 6;
                }
                else if (s[j] == '\\' && j + 1 < s.Length)
                {
                    sb.Append(s[j + 1]);
                    j += 2;
                }
                else
                    sb.Append(s[j++]);
            }
            i = Math.Min(s.Length, j + open);
            return sb.ToString();
        }
        if (IsWordChar(s[i]) && (i == 0 || !IsWordChar(s[i - 1])))
        {
            var j = i;
            while (j < s.Length && IsWordChar(s[j]))
                j++;
            var word = s[i..j];
            i = j;
            return word;
        }
        return null;
    }

    private static int SkipValue(string s, int i)
    {
        if (IsQuoteAt(s, i, out var quote, out var open))
        {
            var j = i + open;
            while (j < s.Length && !IsClosing(s, j, quote, open))
                j += s[j] == '\\' && open == 1 ? 2 : 1;
            return Math.Min(s.Length, j + open);
        }
        var k = i;
        while (k < s.Length && s[k] is not (',' or '}' or ']' or '\n' or '\r'))
            k++;
        return k;
    }

    /// <summary>A quote, or a backslash-escaped quote when the JSON sits inside a JSON string.</summary>
    private static bool IsQuoteAt(string s, int i, out char quote, out int length)
    {
        quote = '\0';
        length = 0;
        if (i < s.Length && s[i] is '"' or '\'')
        {
            quote = s[i];
            length = 1;
        }
        else if (i + 1 < s.Length && s[i] == '\\' && s[i + 1] is '"' or '\'')
        {
            quote = s[i + 1];
            length = 2;
        }
        return length > 0;
    }

    private static bool IsClosing(string s, int j, char quote, int open) =>
        open == 1 ? s[j] == quote : s[j] == '\\' && j + 1 < s.Length && s[j + 1] == quote;

    private static int SkipSpace(string s, int i)
    {
        while (i < s.Length && char.IsWhiteSpace(s[i]))
            i++;
        return i;
    }

    private static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c is '_' or '$';

    private static bool TryHex(ReadOnlySpan<char> hex, out char c)
    {
        var ok = ushort.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v);
        c = (char)v;
        return ok;
    }
}

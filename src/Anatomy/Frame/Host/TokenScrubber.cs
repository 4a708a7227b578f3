using System.Text;
using Newtonsoft.Json.Linq;

namespace Anatomy.Frame.Host;

/// <summary>
/// Keeps secrets out of log lines and events: hides the value of every member named "token" or "password" (any case,
/// escaped or not, in text that need not be valid JSON) and every occurrence of the known token itself. The words
/// alone are ordinary text ("Unexpected token: StartObject"); only a member's value is a secret.
/// </summary>
public static class TokenScrubber
{
    public const string Hidden = "***";

    /// <summary>Shorter secrets are too likely to occur by chance in ordinary text to be replaced everywhere.</summary>
    public const int MinKnownLength = 8;

    private static readonly string[] Keys = ["token", "password"];

    public static string Scrub(string text, string? knownToken = null) =>
        Scrub(text, knownToken is null ? [] : [knownToken]);

    /// <summary>As above, with every known secret of at least <see cref="MinKnownLength"/> characters hidden.</summary>
    public static string Scrub(string text, IEnumerable<string> knownSecrets)
    {
        if (Keys.Any(k => text.Contains(k, StringComparison.OrdinalIgnoreCase)) || text.Contains('\\'))
            text = HideSecretMembers(text);
        foreach (var secret in knownSecrets)
            if (secret.Length >= MinKnownLength && text.Contains(secret, StringComparison.Ordinal))
                text = text.Replace(secret, Hidden, StringComparison.Ordinal);
        return text;
    }

    /// <summary>
    /// A host command as a log line may show it. A garbled command may carry its token under any name or inside
    /// another value, so only what is known to be harmless is shown: the texts of <paramref name="texts"/>, and the
    /// members of <paramref name="numbers"/> while their value reads as a number or a list of numbers. Objects are
    /// walked; a secret member shows as hidden; any other member is left out. A command that is no object shows only
    /// its kind.
    /// </summary>
    public static string ShowCommand(JToken command, IReadOnlySet<string> texts, IReadOnlySet<string> numbers) =>
        command is JObject o
            ? Shown(o, texts, numbers).ToString(Newtonsoft.Json.Formatting.None)
            : "(" + command.Type + ")";

    private static JObject Shown(JObject o, IReadOnlySet<string> texts, IReadOnlySet<string> numbers)
    {
        var shown = new JObject();
        foreach (var p in o.Properties())
        {
            if (IsKey(p.Name))
                shown[p.Name.Trim()] = Hidden;
            else if (!texts.Contains(p.Name) && !numbers.Contains(p.Name) && p.Name != "data")
                continue;
            else if (p.Value is JObject inner)
                shown[p.Name] = Shown(inner, texts, numbers);
            else if (p.Value is JValue v && (texts.Contains(p.Name) || IsNumeric(v)))
                shown[p.Name] = v.DeepClone();
            else
                shown[p.Name] = Hidden;
        }
        return shown;
    }

    private static bool IsNumeric(JValue v) =>
        v.Type is JTokenType.Integer or JTokenType.Float or JTokenType.Boolean or JTokenType.Null
        || v.Type == JTokenType.String
            && ((string)v!).Length <= 64
            && ((string)v!).All(c => char.IsAsciiDigit(c) || c is '[' or ']' or ',' or ' ' or '-' or '.');

    /// <summary>Every text held by a secret member of a parsed tree: its names and values, at any depth.</summary>
    public static List<string> SecretsIn(JToken token) =>
        token is not JContainer container
            ? []
            :
            [
                .. container
                    .DescendantsAndSelf()
                    .OfType<JProperty>()
                    .Where(p => IsKey(p.Name))
                    .SelectMany(p => p.Value is JContainer c ? c.DescendantsAndSelf() : [p.Value])
                    .SelectMany(t =>
                        t switch
                        {
                            JProperty inner => [inner.Name],
                            JValue v when v.Value is not null =>
                            [
                                v.ToString(Newtonsoft.Json.Formatting.None).Trim('"'),
                                v.ToString(),
                            ],
                            _ => Array.Empty<string>(),
                        }
                    ),
            ];

    private static bool IsKey(string name) =>
        Keys.Any(k => string.Equals(name.Trim(), k, StringComparison.OrdinalIgnoreCase));

    private static string HideSecretMembers(string s)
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
            // A bare word names a member only where a member may start; elsewhere it is prose.
            if (!IsKey(name) || !IsQuoteAt(s, start, out _, out _) && !AtMemberStart(s, start))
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

    /// <summary>Right after "{" or "," (white space and comments aside).</summary>
    private static bool AtMemberStart(string s, int i)
    {
        var j = i - 1;
        while (j >= 0 && (char.IsWhiteSpace(s[j]) || s[j] is '/' or '*'))
        {
            if (
                s[j] == '/'
                && j > 0
                && s[j - 1] == '*'
                && s.LastIndexOf("/*", j - 1, StringComparison.Ordinal) is >= 0 and var open
            )
                j = open - 1;
            else
                j--;
        }
        return j >= 0 && s[j] is '{' or ',';
    }

    /// <summary>White space and comments.</summary>
    private static int SkipSpace(string s, int i)
    {
        while (i < s.Length)
        {
            if (char.IsWhiteSpace(s[i]))
                i++;
            else if (s.AsSpan(i).StartsWith("/*"))
                i = s.IndexOf("*/", i + 2, StringComparison.Ordinal) is >= 0 and var close ? close + 2 : s.Length;
            else if (s.AsSpan(i).StartsWith("//"))
                i = s.IndexOf('\n', i) is >= 0 and var end ? end : s.Length;
            else
                break;
        }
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

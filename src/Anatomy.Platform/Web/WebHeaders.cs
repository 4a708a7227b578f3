namespace Anatomy.Platform.Web;

/// <summary>
/// What may stand in a request header. A value with a line break would end the header and start another (or a second
/// request) on the connection, so nothing reaches the wire unchecked.
/// </summary>
public static class WebHeaders
{
    /// <summary>A token of visible characters other than separators.</summary>
    public static bool IsValidName(string name) =>
        name.Length > 0 && name.All(c => c is > ' ' and < '\x7f' && !"\"(),/:;<=>?@[\\]{}".Contains(c));

    /// <summary>Visible ASCII, spaces and tabs; no control character, line break or text outside ASCII.</summary>
    public static bool IsValidValue(string value) => value.All(c => c is '\t' or >= ' ' and < '\x7f');
}

namespace Anatomy.Platform.Web;

/// <summary>Which addresses the platform fetches: absolute http or https ones with a host, nothing else.</summary>
public static class WebAddress
{
    /// <summary>Whether the text is an http or https address; use it on every address that came from a server answer.</summary>
    public static bool IsWeb(string? address) => TryParse(address, out _);

    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps || parsed.Host.Length == 0)
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// Appends query parameters: "?" (or "&amp;" when the address has one) and key=value pairs joined by "&amp;",
    /// each part escaped; an empty value leaves nothing after the equals sign.
    /// </summary>
    public static string WithQuery(string address, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        var pairs = parameters
            .Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value ?? ""))
            .ToList();
        if (pairs.Count == 0)
            return address;
        return address + (address.Contains('?', StringComparison.Ordinal) ? "&" : "?") + string.Join("&", pairs);
    }
}

using Microsoft.AspNetCore.Http.Features;

namespace Anatomy.Server.Wire;

internal static class RawPath
{
    /// <summary>
    /// The path segments after <paramref name="after"/>, each unescaped on its own, so that an escaped "/" stays
    /// inside its segment.
    /// </summary>
    public static string[] SegmentsAfter(HttpContext context, string after)
    {
        var raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        var path = raw.Split('?', 2)[0];
        var at = path.IndexOf(after, StringComparison.Ordinal);
        if (at < 0)
            return [];
        return path[(at + after.Length)..].Split('/').Select(Uri.UnescapeDataString).ToArray();
    }
}

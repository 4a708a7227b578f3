using System.Globalization;

namespace Anatomy.Server.Wire;

/// <summary>Query values as the module sends them: decimal text, and the empty text for "none".</summary>
internal static class Query
{
    public static long? Long(HttpRequest request, string key) =>
        long.TryParse(request.Query[key].ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : null;

    public static int? Int(HttpRequest request, string key) =>
        int.TryParse(request.Query[key].ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : null;

    public static string Text(HttpRequest request, string key) => request.Query[key].ToString();

    /// <summary>A page of a list: 1-based page number and page size, both bounded.</summary>
    public static (int Skip, int Take) Page(HttpRequest request)
    {
        var page = Math.Max(1, Int(request, "page") ?? 1);
        var size = Math.Clamp(Int(request, "pageCnt") ?? 20, 1, 500);
        return ((page - 1) * size, size);
    }
}

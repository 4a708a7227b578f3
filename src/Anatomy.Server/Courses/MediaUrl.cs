using Anatomy.Content.Source;

namespace Anatomy.Server.Courses;

internal static class MediaUrl
{
    public const string Route = "/media";

    /// <summary>The address of a course file: an address stays as it is, a media name is served by this server.</summary>
    public static string Of(HttpRequest request, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        if (RelativeName.IsAddress(name))
            return name;
        return BaseOf(request) + Route + "/" + string.Join('/', name.Split('/').Select(Uri.EscapeDataString));
    }

    public static string BaseOf(HttpRequest request) => $"{request.Scheme}://{request.Host}";
}

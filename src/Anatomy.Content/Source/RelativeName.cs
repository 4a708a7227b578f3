namespace Anatomy.Content.Source;

/// <summary>Names that stay below a root folder: "/"-separated, no empty, "." or ".." segment, not rooted.</summary>
public static class RelativeName
{
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.Contains(':') || name[0] == '/')
            return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
            if (segment.Any(c => char.IsControl(c)))
                return false;
        }
        return true;
    }

    /// <summary>Whether a course text names an address rather than a media file.</summary>
    public static bool IsAddress(string text) =>
        text.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}

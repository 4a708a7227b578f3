using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;

namespace Anatomy.Frame.Utility;

/// <summary>Size fitting, offsets, Base64 and address helpers.</summary>
public static partial class Tool
{
    /// <summary>The screen area to capture for a picture of the UI's aspect.</summary>
    public static Vector2 CollectZooming(Vector2 uiSize, Vector2 sceneSize)
    {
        var r = uiSize.X / uiSize.Y;
        return r > sceneSize.X / sceneSize.Y
            ? new Vector2(sceneSize.X, sceneSize.X * r)
            : new Vector2(sceneSize.Y / r, sceneSize.Y);
    }

    /// <summary>The image scaled to fit the box.</summary>
    public static Vector2 Zooming(Vector2 uiSize, Vector2 imageSize) =>
        imageSize / MathF.Max(imageSize.X / uiSize.X, imageSize.Y / uiSize.Y);

    public static bool WhetherOffset(Vector2 a, Vector2 b, float offset = 30) =>
        MathF.Abs(a.X - b.X) < offset && MathF.Abs(a.Y - b.Y) < offset;

    public static bool LongValueIsInt(long v) => v is >= int.MinValue and <= int.MaxValue;

    public static string ToBase64String(string text) =>
        text.Length == 0 ? "" : Convert.ToBase64String(Encoding.UTF8.GetBytes(text)).TrimEnd('=');

    public static string UnBase64String(string text)
    {
        if (text.Length == 0)
            return "";
        var padded = text.PadRight(text.Length + (4 - text.Length % 4) % 4, '=');
        return Encoding.UTF8.GetString(Convert.FromBase64String(padded));
    }

    /// <summary>A course instruction body wrapped in its page, as Base64.</summary>
    public static string GetHtmlData(string body) =>
        ToBase64String(
            "<html><head><style type=\"text/css\">\n* {margin:0; padding:0} #crouse-instruction img, #crouse-instruction p {margin: 0;padding: 0; width: 100%;} #crouse-instruction img {height: auto;}\n</style></head>\n<body><div id=\"crouse-instruction\">"
                + body
                + "</div></body></html>"
        );

    /// <summary>The path after the host and port, up to the query; the whole address when it has no such form.</summary>
    public static string SplitUrl(string url) => UrlPath().Match(url) is { Success: true } m ? m.Groups[1].Value : url;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9+.\-]*://[^/?#]+(?::\d+)?/([^?]*)")]
    private static partial Regex UrlPath();
}

using Anatomy.Platform.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Platform.Bundles;

/// <summary>
/// A view or widget bundle's entry for one template: <c>{"template": "ModelDisplayView"}</c>. It names a builder
/// registered in code, so downloaded content can choose among known templates but never name a type.
/// </summary>
public static class TemplateEntry
{
    /// <summary>The registered template path the entry names, or null after one logged error.</summary>
    public static string? PathOf(TextAsset entry, World world)
    {
        string? path = null;
        try
        {
            if (JToken.Parse(entry.Text) is JObject o && o["template"] is JValue { Type: JTokenType.String } v)
                path = (string?)v;
        }
        catch (JsonException) { }
        if (string.IsNullOrEmpty(path))
        {
            world.Log.Error($"Template entry '{entry.Name}' names no template.");
            return null;
        }
        if (!world.Templates.Contains(path))
        {
            world.Log.Error($"Template entry '{entry.Name}' names an unknown template.");
            return null;
        }
        return path;
    }

    /// <summary>Loads the entry <paramref name="name"/> from a bundle and returns the template path it names.</summary>
    public static string? Load(AssetBundle bundle, string name, World world) =>
        bundle.LoadAsset<TextAsset>(name) is { } entry ? PathOf(entry, world) : null;
}

/*
 * Parses the manifest JSON into a map from bundle name to hash and direct dependencies, and
 * answers lookups from it. Parse is the way to get an instance, and the map is not changed
 * afterwards. Names match by exact case, and an unknown name gives an empty hash or an empty
 * array. DependenciesOf derives the deeper levels on each call by following the direct ones.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Platform.Bundles;

/// <summary>
/// The manifest bundle's one asset: every bundle's name, digest and direct dependencies. It is the JSON entry
/// "AssetBundleManifest.json": <c>{"bundles": {"prefabs/ui": {"hash": "…", "dependencies": ["prefabs/widgets"]}}}</c>.
/// </summary>
public sealed class AssetBundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, (string Hash, string[] Dependencies)> _bundles;

    private AssetBundleManifest(Dictionary<string, (string, string[])> bundles) => _bundles = bundles;

    public string[] BundleNames() => [.. _bundles.Keys];

    public string HashOf(string bundle) => _bundles.TryGetValue(bundle, out var b) ? b.Hash : "";

    /// <summary>
    /// Returns a copy, so a caller that edits the array does not alter the manifest.
    /// </summary>
    public string[] DirectDependenciesOf(string bundle) =>
        _bundles.TryGetValue(bundle, out var b) ? [.. b.Dependencies] : [];

    /// <summary>Dependencies on every level, nearest first, each once; a cycle ends where it closes.</summary>
    public string[] DependenciesOf(string bundle)
    {
        // Starting with the bundle itself keeps it out of its own result when a cycle leads back
        // to it.
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundle };
        var order = new List<string>();
        var queue = new Queue<string>(DirectDependenciesOf(bundle));
        // The queue makes the walk breadth-first: if A needs B and C, B needs D and D needs A, the
        // result for A is B, C, D. A dependency without an entry of its own is still listed but
        // adds nothing further.
        while (queue.TryDequeue(out var next))
        {
            if (!seen.Add(next))
                continue;
            order.Add(next);
            foreach (var d in DirectDependenciesOf(next))
                queue.Enqueue(d);
        }
        return [.. order];
    }

    /// <summary>Reads the manifest entry; anything else of JSON throws <see cref="InvalidDataException"/>.</summary>
    public static AssetBundleManifest Parse(byte[] bytes, string name)
    {
        JToken root;
        try
        {
            root = JToken.Parse(new TextAsset(name, bytes).Text);
        }
        catch (JsonException)
        {
            throw new InvalidDataException("manifest is not JSON");
        }
        if (root is not JObject { } o || o["bundles"] is not JObject list)
            throw new InvalidDataException("manifest has no bundle list");
        var bundles = new Dictionary<string, (string, string[])>(StringComparer.Ordinal);
        foreach (var (bundle, value) in list)
        {
            // One entry of the wrong shape rejects the whole manifest, while a missing or
            // non-string hash just becomes empty.
            if (value is not JObject entry)
                throw new InvalidDataException("manifest entry is not an object");
            var hash = entry["hash"] is JValue { Type: JTokenType.String } h ? (string)h! : "";
            // Elements that are not strings become null here and OfType drops them below, so ["a",
            // 5] leaves only "a".
            var deps = entry["dependencies"] is JArray a
                ? a.Select(d => d.Type == JTokenType.String ? (string)d! : null)
                : [];
            bundles[bundle] = (hash, [.. deps.OfType<string>()]);
        }
        return new AssetBundleManifest(bundles);
    }
}

using System.Globalization;
using Anatomy.Platform.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Platform.Storage;

/// <summary>
/// Persistent key-value preferences: whole numbers, floats and texts, kept as one JSON file in the data folder. Every
/// change is written through at once (atomically), so nothing set is lost when the process ends.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly JObject _values;
    private readonly World? _world;

    /// <summary>Opens the preferences file at <paramref name="path"/>; a missing or unreadable file gives none.</summary>
    public Preferences(string path, World? world = null)
    {
        FilePath = path;
        _world = world;
        _values = Read(path, world);
    }

    public string FilePath { get; }

    /// <summary>The preferences of a world, in its data folder, opened on first use.</summary>
    public static Preferences Of(World world) =>
        world.Static(() => new Preferences(Path.Combine(DataFolder.Of(world).Root, FileName), world));

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The stored whole number, or <paramref name="fallback"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int fallback = 0) =>
        _values[key] is JValue { Type: JTokenType.Integer } v ? v.Value<int>() : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values[key] is JValue { Type: JTokenType.Float } v ? v.Value<float>() : fallback;

    public string GetString(string key, string fallback = "") =>
        _values[key] is JValue { Type: JTokenType.String } v ? (string)v! : fallback;

    public void SetInt(string key, int value) => Set(key, new JValue(value));

    public void SetFloat(string key, float value) => Set(key, new JValue((double)value));

    public void SetString(string key, string value) => Set(key, new JValue(value));

    /// <summary>Removes the key; false when it was not there.</summary>
    public bool Remove(string key)
    {
        if (!_values.Remove(key))
            return false;
        Save();
        return true;
    }

    public void RemoveAll()
    {
        _values.RemoveAll();
        Save();
    }

    /// <summary>Writes the file; false (with the reason logged) when it cannot be written.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, _values.ToString(Formatting.Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world?.Log.Error($"Preferences not saved: {e.GetType().Name}");
            return false;
        }
    }

    private void Set(string key, JValue value)
    {
        _values[key] = value;
        Save();
    }

    private static JObject Read(string path, World? world)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var reader = new JsonTextReader(File.OpenText(path))
            {
                FloatParseHandling = FloatParseHandling.Double,
                Culture = CultureInfo.InvariantCulture,
            };
            return JToken.ReadFrom(reader) as JObject ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            world?.Log.Warning($"Preferences unreadable, starting empty: {e.GetType().Name}");
            return [];
        }
    }
}

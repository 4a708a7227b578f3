/*
 * Forwards typed reads and writes to the current world's preference store, holding no state of its
 * own. Flags share the whole-number storage, so GetInt on a flag's name sees 1 or 0.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;

namespace Anatomy.Frame.App.Config;

/// <summary>The app's persistent preferences; a flag is kept as a whole number, non-zero meaning true.</summary>
public static class SettingUtil
{
    /// <summary>
    /// Looked up on each use, so calls follow a change of the current world.
    /// </summary>
    private static Preferences Store => Preferences.Of(World.Current);

    /// <summary>
    /// The setters here do not call this themselves.
    /// </summary>
    public static bool Save() => Store.Save();

    public static bool HasSetting(string name) => Store.Has(name);

    public static bool RemoveSetting(string name) => Store.Remove(name);

    public static void RemoveAllSettings() => Store.RemoveAll();

    /// <summary>
    /// The fallback is turned into 1 or 0 to pass the same non-zero test as a stored number; a
    /// stored 2 reads as true.
    /// </summary>
    public static bool GetBool(string name, bool fallback = false) => Store.GetInt(name, fallback ? 1 : 0) != 0;

    public static void SetBool(string name, bool value) => Store.SetInt(name, value ? 1 : 0);

    public static int GetInt(string name, int fallback = 0) => Store.GetInt(name, fallback);

    public static void SetInt(string name, int value) => Store.SetInt(name, value);

    public static float GetFloat(string name, float fallback = 0f) => Store.GetFloat(name, fallback);

    public static void SetFloat(string name, float value) => Store.SetFloat(name, value);

    public static string GetString(string name, string fallback = "") => Store.GetString(name, fallback);

    public static void SetString(string name, string value) => Store.SetString(name, value);
}

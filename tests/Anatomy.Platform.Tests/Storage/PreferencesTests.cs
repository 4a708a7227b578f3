/*
 * Checks that preferences reach the disk, keep the kind of each value and recover from a damaged
 * file. The constructor points the world's data folder at a temporary one before a test asks for
 * its preferences. Tests write through one instance and read through a new one on the same path,
 * so a value held only in memory would not pass.
 */
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;

namespace Anatomy.Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly World _world = new();

    public PreferencesTests()
    {
        _world.Log.Sink = null;
        DataFolder.Of(_world).Root = _dir.Path;
    }

    public void Dispose()
    {
        // The world goes first, while the folder it was pointed at still exists.
        _world.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void Values_survive_a_reopen_and_keep_their_kind()
    {
        var prefs = Preferences.Of(_world);
        prefs.SetInt("count", 3);
        prefs.SetFloat("volume", 0.25f);
        prefs.SetString("name", "肱骨 \"x\"");

        // No save call comes before this, so each setter must have written the file by itself.
        var again = new Preferences(prefs.FilePath);
        Assert.Equal(3, again.GetInt("count"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("肱骨 \"x\"", again.GetString("name"));
        // A key read as another kind gives the fallback, as a missing one does.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.Equal(-1f, again.GetFloat("count", -1f));
        Assert.Equal("", again.GetString("missing"));
        Assert.Equal(Path.Combine(_dir.Path, Preferences.FileName), prefs.FilePath);
    }

    [Fact]
    public void Delete_removes_keys_from_the_file()
    {
        var prefs = Preferences.Of(_world);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        Assert.True(prefs.Remove("a"));
        // The second removal finds no key and reports false.
        Assert.False(prefs.Remove("a"));
        Assert.False(new Preferences(prefs.FilePath).Has("a"));
        Assert.True(new Preferences(prefs.FilePath).Has("b"));
        prefs.RemoveAll();
        Assert.False(new Preferences(prefs.FilePath).Has("b"));
    }

    [Fact]
    public void A_damaged_file_starts_empty_with_a_warning_and_is_replaced_whole()
    {
        var path = Path.Combine(_dir.Path, Preferences.FileName);
        // The JSON breaks off after the second key. Even the complete entry "a" is then not taken
        // over, so the file is read whole or not at all.
        File.WriteAllText(path, "{\"a\": 1, \"b\":");
        var prefs = Preferences.Of(_world);
        Assert.False(prefs.Has("a"));
        Assert.Contains(_world.Log.Recent, e => e.Level == LogLevel.Warning);

        prefs.SetInt("c", 5);
        Assert.Equal(5, new Preferences(path).GetInt("c"));
        // The damaged file is overwritten in place, with no copy or temporary file left beside it.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
    }
}

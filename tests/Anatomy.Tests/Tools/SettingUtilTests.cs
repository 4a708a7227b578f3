/*
 * Checks that SettingUtil stores typed values, falls back to defaults and removes entries.
 * SettingUtil is static and is handed no world, so the tests steer it through the harness and the
 * data folder root set on its world. Each test gets a temporary folder of its own.
 */
using Anatomy.Frame.App.Config;
using Anatomy.Platform.Storage;
using Anatomy.Platform.Testing;

namespace Anatomy.Tests.Tools;

public sealed class SettingUtilTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("anatomy-settings-").FullName;
    private readonly Harness _app = new();

    public SettingUtilTests() => DataFolder.Of(_app.World).Root = _dir;

    public void Dispose()
    {
        // The harness goes first, while its data folder still exists.
        _app.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Settings_keep_their_kinds_and_outlive_the_session()
    {
        SettingUtil.SetBool("sound", true);
        SettingUtil.SetInt("level", 3);
        SettingUtil.SetFloat("volume", 0.5f);
        SettingUtil.SetString("name", "肱骨");
        Assert.True(SettingUtil.Save());

        // A second harness with its own world, pointed at the same folder, stands for the next
        // session.
        using var next = new Harness();
        DataFolder.Of(next.World).Root = _dir;
        // The kinds convert on reading: true stored under sound reads back as the integer 1.
        Assert.Equal(
            (true, 1, 3, 0.5f, "肱骨"),
            (
                SettingUtil.GetBool("sound"),
                SettingUtil.GetInt("sound"),
                SettingUtil.GetInt("level"),
                SettingUtil.GetFloat("volume"),
                SettingUtil.GetString("name")
            )
        );
    }

    [Fact]
    public void Missing_settings_give_the_default_and_removing_says_whether_one_was_there()
    {
        Assert.Equal(
            (false, true, 0, 7, ""),
            (
                SettingUtil.GetBool("x"),
                SettingUtil.GetBool("x", true),
                SettingUtil.GetInt("x"),
                SettingUtil.GetInt("x", 7),
                SettingUtil.GetString("x")
            )
        );
        // The other way round, the integer 2 reads as true.
        SettingUtil.SetInt("flag", 2);
        Assert.True(SettingUtil.GetBool("flag"));
        Assert.True(SettingUtil.RemoveSetting("flag"));
        Assert.False(SettingUtil.RemoveSetting("flag"));

        SettingUtil.SetString("a", "b");
        SettingUtil.RemoveAllSettings();
        Assert.False(SettingUtil.HasSetting("a"));
    }
}

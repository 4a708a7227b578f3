/*
 * Checks the static Log class and the on-screen console against a booted module, whose
 * HostedModule helper records the events sent to the host and steps frames by hand. Each line is
 * looked for in up to three places: the world's recent log, the recorded host events and the
 * console's text. Info depends on the session's debug flag, so the tests set it directly or by an
 * initVexel command before they expect Info lines or console buttons. The last test drives the
 * real interface through UiDriver, where a tap needs the button to be on screen already.
 */
using Anatomy.Frame.Logging;
using Anatomy.Platform.Input;
using Anatomy.Platform.Logging;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Frame;

public class LogTests
{
    [Fact]
    public void Info_is_written_and_mirrored_only_in_debug_mode()
    {
        using var m = new HostedModule();
        // Booting has already posted progress events, so they are cleared to make the later
        // whole-list comparisons hold.
        m.Events.Clear();
        Log.Info("quiet");
        Log.Warning("w");
        Log.Error("e");
        Assert.Empty(m.Events);
        Assert.Empty(m.Lines(LogLevel.Info));
        Assert.Equal(["<color=#ffff00ff> w </color>"], m.Lines(LogLevel.Warning));
        Assert.Equal(["<color=#ff0000ff> e </color>"], m.Lines(LogLevel.Error));

        // From here Info is both written and mirrored. The host gets the bare text, while the
        // world's log gets it wrapped in a colour tag, so a number such as 12 arrives as the
        // string "12".
        m.App._InfoData.debug = 1;
        Log.Info("x", Log.colorType.Magenta);
        Log.Info(12, Log.colorType.Black);
        // The bare value 7 comes out as green, 00ff00ff in the third expected line.
        Log.Info("g", (Log.colorType)7);
        Assert.Equal(
            [
                """{"action":"anatomyLog","data":{"log":"x"}}""",
                """{"action":"anatomyLog","data":{"log":"12"}}""",
                """{"action":"anatomyLog","data":{"log":"g"}}""",
            ],
            m.Events
        );
        Assert.Equal(
            ["<color=#ff00ffff> x </color>", "<color=#000000ff> 12 </color>", "<color=#00ff00ff> g </color>"],
            m.Lines(LogLevel.Info)
        );
    }

    [Fact]
    public void Info_in_the_boot_scene_makes_no_app_manager()
    {
        // The module stays in its boot scene, so Info has no session to ask for the debug flag and
        // must cope without creating one.
        using var m = new HostedModule(toMain: false);
        Log.Info("early");
        m.Step();
        Assert.Equal(["progress"], m.Actions);
        Assert.Null(Anatomy.Frame.Host.AppManager.Current);
    }

    [Fact]
    public void The_console_keeps_the_last_lines_with_their_prefixes()
    {
        using var m = new HostedModule();
        m.App.InitLogTool();
        var console = m.App.GetComponent<ShowLogTool>()!;
        m.Step();
        Assert.False(console.ShowFlag);
        Assert.Equal("打开", console.hitLabel);

        Log.Error("bad");
        m.World.Log.Info("plain");
        m.World.Log.Exception(new InvalidOperationException("boom"));
        Assert.Equal(
            "\r\nError：<color=#ff0000ff> bad </color> \r\nDebug：plain \r\nDebug：InvalidOperationException: boom",
            console.m_ShowLog
        );

        // With the three lines above, 303 have been written. The console holds 300, so exactly
        // those three drop out and n0 becomes the oldest.
        for (var i = 0; i < 300; i++)
            m.World.Log.Info("n" + i);
        Assert.Equal(300, console.Lines.Count);
        Assert.Equal("Debug：n0 ", console.Lines.First());

        console.Clear();
        Assert.Equal("", console.m_ShowLog);
        m.World.Log.Warning("after");
        Assert.Equal("\r\nWarning：after ", console.m_ShowLog);
    }

    [Fact]
    public void The_console_buttons_show_with_the_debug_flag_and_open_and_clear_the_panel()
    {
        using var m = new HostedModule();
        var ui = new UiDriver(m.World);
        m.App.InitLogTool();
        m.Step(2);
        Assert.Null(ui.TryFind("打开"));

        // The session's debug flag is what brings up the button that was absent above; the panel
        // itself still waits for a tap.
        m.Run(HostedModule.InitDebug);
        Log.Warning("模型加载失败");
        ui.Step();
        Assert.Null(ui.TryFind("LogPanel"));
        ui.Tap("打开");
        var panel = ui.Find("LogPanel");
        var console = m.App.GetComponent<ShowLogTool>()!;
        Assert.Contains(ui.Captions(), c => c.Contains("Warning：<color=#ffff00ff> 模型加载失败 </color>"));
        Assert.NotNull(ui.TryFind("关闭"));
        ui.SaveScreen("frame-log-console");

        // The lines can be selected and copied, and typing stays in the text until the next line comes.
        ui.Tap("LogLines");
        ui.Press(Key.A, control: true);
        ui.Press(Key.C, control: true);
        Assert.Contains("模型加载失败", ui.Input.Clipboard.Text);
        // End drops the selection made by Control+A, so the typed text is appended instead of
        // replacing everything.
        ui.Press(Key.End);
        ui.Type("备注");
        Assert.EndsWith("备注", console.m_ShowLog);
        // A new line rebuilds the text from the logged lines, which discards what was typed.
        Log.Warning("下一行");
        Assert.DoesNotContain("备注", console.m_ShowLog);
        Assert.Contains(ui.Captions(), c => c.Contains("下一行"));

        ui.Tap("清空");
        Assert.DoesNotContain(ui.Captions(), c => c.Contains("模型加载失败"));
        ui.Tap("关闭");
        // The panel was found while open because closing only deactivates its object.
        Assert.False(panel.Object.ActiveInTree);
    }
}

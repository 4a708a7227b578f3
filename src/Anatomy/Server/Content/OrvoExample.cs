using Anatomy.Frame.Dev;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Platform.UI.Debug;
using Anatomy.Server.Api;

namespace Anatomy.Server.Content;

/// <summary>
/// A developer panel of request buttons, placed in a scene by hand: it signs in with the debug token from the
/// settings, so the requests run without a host.
/// </summary>
public sealed class OrvoExample : DebugGuiComponent
{
    public const long TestCourseware = 58415055624044288;

    public int sideSize = 5;
    public int width = 200;
    public int height = 60;

    public DevSettings Settings { get; set; } = new();

    protected override void OnCreate()
    {
        if (Settings.DebugToken is { } token)
            AppManager.Instance._InfoData.token = token;
    }

    protected override void OnGui(DebugGui gui)
    {
        if (Button(gui, 1, "测试01"))
            StartRoutine(
                RequestManager.Instance.PathRequestAsync(
                    TestCourseware,
                    a => Log.Info(a?.data?.coursewareName, Log.colorType.Magenta)
                )
            );
        Button(gui, 2, "测试02");
        if (Button(gui, 3, "测试03"))
            StartRoutine(
                RequestManager.Instance.RootExamRequestAsync(a => Log.Info(a?.Datas?.Count ?? 0, Log.colorType.Magenta))
            );
        Button(gui, 4, "测试04");
    }

    private bool Button(DebugGui gui, int k, string text) =>
        gui.Button(sideSize, sideSize + k * height, width, height, text);
}

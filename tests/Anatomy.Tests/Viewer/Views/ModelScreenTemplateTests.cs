/*
 * Builds the model screen from its template in a bare world, with no viewer behind it, and checks
 * its tool counts and that taps reach their listeners. The driver needs the world, which is
 * created first and disposed after the test.
 */
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Testing;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Tests.Viewer.Views;

public sealed class ModelScreenTemplateTests : IDisposable
{
    private readonly World _world = new();
    private readonly UiDriver _ui;

    public ModelScreenTemplateTests() => _ui = new UiDriver(_world);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void BothRailsAndTheCardCarryEveryToolAndTheyAnswerTaps()
    {
        ModelScreenControls screen;
        using (_world.Building())
            screen = ModelScreenTemplate.Build(20);
        screen.card.SetNames("肝", "Liver");
        screen.card.path.Value = "系统解剖学>消化系统>肝";
        _ui.Step();
        _ui.SaveScreen("model-screen-template");

        Assert.Equal(16, screen.tools.Count);
        Assert.Equal(7, screen.card.tools.Count);
        var taps = 0;
        screen.tools["重置"].Button.OnClick.AddListener(() => taps++);
        _ui.Tap("重置");
        Assert.Equal(1, taps);
        // Adds 10 for on and 100 for off, so 101 after the earlier single tap proves exactly one
        // switch, to off.
        screen.rightExtendToggle.OnValueChanged.AddListener(on => taps += on ? 10 : 100);
        _ui.Tap(screen.rightExtendToggle.Rect.ScreenRect().Center);
        Assert.Equal(101, taps);
    }
}

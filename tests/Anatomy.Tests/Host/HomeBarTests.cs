using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Exam;
using Anatomy.Learning.Course.Favourites;
using Anatomy.Platform.UI;

namespace Anatomy.Tests.Host;

/// <summary>The shelf's bottom bar leads into the module's views, and back from each to the shelf.</summary>
public sealed class HomeBarTests
{
    /// <summary>Taps a control by name within one tree, where another of that name is up elsewhere.</summary>
    private static void TapIn(HostWorld h, Anatomy.Platform.Scene.SceneObject root, string name)
    {
        var rt = (RectTransform)root.Transform.SelfAndDescendants().First(t => t.Object.Name == name);
        h.Ui.Tap(rt.ScreenRect().Center);
        h.Ui.Step();
    }

    private static bool Busy() => UIManager.Current?.m_UploadView is { Object.ActiveSelf: true };

    [Theory]
    [InlineData("课程", SystemAnatomyView_App.Path, "总览")]
    [InlineData("收藏", CollectView_App.Path, "系统目录")]
    [InlineData("考试", ExamWindow.Path, "模拟考试")]
    public async Task Each_tab_opens_its_view_and_back_returns_to_the_shelf(string tab, string view, string shown)
    {
        using var h = await HostWorld.StartAsync();
        h.Until(() => h.Shows("全身"), "the shelf");
        TapIn(h, h.Host.Home.Bar.Object, tab);
        // Loads keep the busy cover up, which takes the taps meanwhile.
        h.Until(() => UIManager.Current?.CurrentView?.Name == view && h.Shows(shown) && !Busy(), view);
        Assert.False(h.Host.Home.Object.ActiveSelf);
        TapIn(h, UIManager.Current!.CurrentView!, "Back");
        h.Until(() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule, "the shelf again");
        // Only the shelf's own tab stays chosen, so the same tab opens its view again.
        TapIn(h, h.Host.Home.Bar.Object, tab);
        h.Until(() => UIManager.Current?.CurrentView?.Name == view, view + " again");
    }

    [Fact]
    public async Task Back_during_a_tabs_first_update_opens_nothing_later()
    {
        using var h = await HostWorld.StartAsync();
        h.Until(() => h.Shows("全身"), "the shelf");
        TapIn(h, h.Host.Home.Bar.Object, "课程");
        h.Tap("返回");
        h.Until(() => h.Host.Home.Object.ActiveSelf, "the shelf after back");
        // Long enough for the update the tab had started to end on its own.
        for (var i = 0; i < 240; i++)
        {
            h.Ui.Step();
            Thread.Sleep(2);
        }
        Assert.True(h.Host.Home.Object.ActiveSelf);
        Assert.False(h.Host.InModule);
        Assert.Empty(UIManager.Current?.Stack ?? []);
    }
}

using Anatomy.Annotate.Dimensions;
using Anatomy.Server.Api;
using Anatomy.Tests.Viewer.Views;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The list opened from the model screen folds the rails away, gives them back when it closes, and goes away when a rail opens.</summary>
public sealed class AnnotationListPanelTests
{
    [Fact]
    public async Task The_list_hands_the_rails_back_and_closes_when_a_rail_opens_unless_a_delete_spared_it()
    {
        await using var server = await MarkServer.StartAsync();
        using var s = new ScreenRig();
        s.World.Static<ApiSettings>().TestUrl = server.Url;
        s.App._InfoData.token = MarkServer.Token;
        DimensionTemplates.Register(s.World);
        var screen = s.Screen;

        DimensionListView_App OpenList()
        {
            s.Tap("标注表", afterSeconds: 1);
            var list = s.View<DimensionListView_App>()!;
            Assert.False(screen.leftExtendToggle.IsOn || screen.rightExtendToggle.IsOn);
            Assert.False(screen.closedBtn.Object.ActiveSelf);
            return list;
        }

        var list = OpenList();
        s.Ui.Tap(list._closeBtn.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
        Assert.True(screen.leftExtendToggle.IsOn && screen.rightExtendToggle.IsOn);
        Assert.True(screen.closedBtn.Object.ActiveSelf);

        OpenList();
        s.Ui.Tap(screen.leftExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
        Assert.True(screen.closedBtn.Object.ActiveSelf);

        // A delete dialog just answered spares the list for two rail openings.
        OpenList();
        s.App.cancelLableHide = true;
        for (var spared = 0; spared < 2; spared++)
        {
            s.Ui.Tap(screen.rightExtendToggle.Rect.ScreenRect().Center);
            s.Ui.Step(2);
            Assert.True(list.Object.ActiveSelf);
            screen.rightExtendToggle.SetIsOnWithoutNotify(false);
            screen.rightExtendPanel.SetIsOnWithoutNotify(false);
            s.Ui.Step();
        }
        s.Ui.Tap(screen.rightExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
    }
}

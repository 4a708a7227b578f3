/*
 * Drives the annotation list on the whole model screen and checks how it shares that screen with
 * the two side rails, the back arrow, the drawing view and the icons. Screen prepares a ScreenRig
 * with user, courseware and templates, SaveOne stores annotations through the real taps, and
 * OpenList opens the list and waits for its rows. Input goes through taps and stepped frames,
 * while server answers are awaited with Until. The annotation manager is reached through its
 * static Instance, so helpers that count its list events unsubscribe when done.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Marks;
using Anatomy.Tests.Viewer.Views;
using static Anatomy.Annotate.Dimensions.DimensionManager_App;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The list opened from the model screen folds the rails away, gives them back when it closes, and goes away when a rail opens.</summary>
public sealed class AnnotationListPanelTests
{
    /// <summary>
    /// Goes through three rounds on one screen: closing by the list's own button, closing by
    /// opening a rail, and the spared list. It needs no stored annotations, so it sets up only the
    /// address, the token and the templates.
    /// </summary>
    [Fact]
    public async Task The_list_hands_the_rails_back_and_closes_when_a_rail_opens_unless_a_delete_spared_it()
    {
        await using var server = await MarkServer.StartAsync();
        using var s = new ScreenRig();
        s.World.Static<ApiSettings>().TestUrl = server.Url;
        s.App._InfoData.token = MarkServer.Token;
        DimensionTemplates.Register(s.World);
        var screen = s.Screen;

        // Opens the list and checks in the same go that both rails are folded and the back arrow
        // is hidden, so each round starts from a proven state.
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

        // The result is dropped on purpose: reopening shows the same view object, so the first
        // list variable still serves for the checks below.
        OpenList();
        s.Ui.Tap(screen.leftExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
        // Only the arrow is checked here, since the rails now follow the learner's tap instead of
        // both being handed back.
        Assert.True(screen.closedBtn.Object.ActiveSelf);

        // A delete dialog just answered spares the list for two rail openings.
        OpenList();
        // Set once for both rounds of the loop: the first and second openings leave the list up,
        // and the third, after the loop, closes it.
        s.App.cancelLableHide = true;
        for (var spared = 0; spared < 2; spared++)
        {
            s.Ui.Tap(screen.rightExtendToggle.Rect.ScreenRect().Center);
            s.Ui.Step(2);
            Assert.True(list.Object.ActiveSelf);
            // Folds the rail without raising its change events. The next tap is then an opening
            // again, and the reset itself does not count as a rail change.
            screen.rightExtendToggle.SetIsOnWithoutNotify(false);
            screen.rightExtendPanel.SetIsOnWithoutNotify(false);
            s.Ui.Step();
        }
        s.Ui.Tap(screen.rightExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
    }

    /// <summary>
    /// Each way out of the drawing view must lead to the same place: the list up, the annotations
    /// shown and the icons answering taps.
    /// </summary>
    [Theory]
    [InlineData("host save")]
    [InlineData("host close")]
    [InlineData("back key")]
    public async Task After_an_edit_from_the_list_the_learner_is_back_in_the_list_and_an_icon_shows_its_annotation(
        string end
    )
    {
        await using var server = await MarkServer.StartAsync(ScreenToken);
        using var s = Screen(server);
        var stored = SaveOne(s, "心尖");
        var list = OpenList(s, rows: 1);

        var manager = DimensionManager_App.Instance;
        // Counting starts after OpenList has received its rows, so only the fetches caused by
        // leaving the edit are counted. A host save must reach 2; closing or the back key must
        // reach 1.
        var lists = 0;
        manager.onGetDimensionData += _ => lists++;
        s.Ui.Tap("Edit");
        s.Ui.Step(2);
        Assert.True(s.View<DimensionDrawView_App>()?.Object.ActiveInTree);
        switch (end)
        {
            case "host save":
                s.App.OnAddSaveEvent!(new AppManager.DimensionInfo { type = 1, title = "改名" });
                break;
            case "host close":
                s.App.OnCloseEvent!();
                break;
            default:
                s.Ui.Press(Anatomy.Platform.Input.Key.Escape);
                break;
        }
        s.Ui.Step(2);

        // The drawing view must be gone from the screen, not just covered by the list.
        Assert.Null(s.View<DimensionDrawView_App>());
        AssertListUp(s, list);
        Assert.True(manager.IsShowDimension && manager.DimensionCamera.Enabled);
        // The list is asked for again, and once more after an edit the server took.
        Until(s, () => lists == (end == "host save" ? 2 : 1));
        s.Ui.Step(2);
        s.Ui.Tap(IconOf(s)!.rect.ScreenRect().Center);
        s.Ui.Step(2);
        // Compared by id because the host save has changed the name while the annotation stays the
        // same one.
        Assert.Equal(stored.dimensionID, manager.ShownShape?.Data?.dimensionID);
        Assert.True(manager.DimensionCamera.Enabled);
    }

    /// <summary>
    /// Two annotations are stored so that one row is left after the delete and the list still has
    /// something to show. Which of the two goes is not checked, only the count.
    /// </summary>
    [Fact]
    public async Task A_delete_from_the_list_keeps_the_rails_folded_and_a_rail_then_closes_the_list()
    {
        await using var server = await MarkServer.StartAsync(ScreenToken);
        using var s = Screen(server);
        SaveOne(s, "心尖");
        SaveOne(s, "肝门");
        var list = OpenList(s, rows: 2);

        s.Ui.Tap("Delete");
        s.Ui.Step();
        s.Ui.Tap("确认");
        s.Ui.Step(2);
        // Checked once right after the confirmation and again after the server's answer, because
        // neither closing the dialog nor reloading the rows may unfold the rails.
        AssertListUp(s, list);
        Until(s, () => s.Rig.Toasts.Contains(RemovedText) && list.Rows.Count == 1);
        AssertListUp(s, list);

        // Nothing spares the list now: the first rail opened closes it.
        s.Ui.Tap(s.Screen.rightExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        Assert.False(list.Object.ActiveSelf);
    }

    /// <summary>The learner's token as the screen has it from its first request on.</summary>
    private const string ScreenToken = "tok";

    /// <summary>
    /// Hands the address to the rig's constructor, so it is in place from the start. The user id
    /// must be a number, or a drawing is refused with a notice.
    /// </summary>
    private static ScreenRig Screen(MarkServer server)
    {
        var s = new ScreenRig(apiUrl: server.Url);
        s.App._InfoData.userId = "1";
        s.App._message.coursewareId = "1000";
        DimensionTemplates.Register(s.World);
        Anatomy.Frame.Dialogs.FrameTemplates.Register(s.World);
        return s;
    }

    /// <summary>Draws a line from the heart to the liver on the model screen and names it; waits for the save and the list after it.</summary>
    private static DimensionData SaveOne(ScreenRig s, string title)
    {
        // Toasts pile up over a test, so the wait is for one more than before: with one annotation
        // already saved, the second call waits for the count to reach 2.
        var saved = s.Rig.Toasts.Count(t => t == SavedText);
        var lists = 0;
        void Count(List<DimensionData> _) => lists++;
        DimensionManager_App.Instance.onGetDimensionData += Count;
        s.Tap("标注", afterSeconds: 1);
        s.Ui.Drag(s.Rig.OnScreen("Heart"), s.Rig.OnScreen("Liver"), steps: 12);
        s.Ui.Step();
        s.Ui.Tap("完成");
        s.Ui.Step();
        s.App.OnAddSaveEvent!(new AppManager.DimensionInfo { type = 0, title = title });
        Until(s, () => s.Rig.Toasts.Count(t => t == SavedText) > saved && lists > 0);
        DimensionManager_App.Instance.onGetDimensionData -= Count;
        // Takes the last match, so a repeated title would give the later entry in the list.
        return DimensionManager_App.Instance.Dimensions.Last(d => d.dimensionName == title);
    }

    /// <summary>
    /// The rows argument must equal the number of stored annotations exactly; any other number
    /// makes the wait run into its time limit and fail.
    /// </summary>
    private static DimensionListView_App OpenList(ScreenRig s, int rows)
    {
        s.Tap("标注表", afterSeconds: 1);
        var list = s.View<DimensionListView_App>()!;
        Until(s, () => list.Rows.Count == rows);
        s.Ui.Step(2);
        return list;
    }

    /// <summary>The list is open over the model, the rails folded and the back arrow away.</summary>
    private static void AssertListUp(ScreenRig s, DimensionListView_App list)
    {
        var screen = s.Screen;
        Assert.True(list.Object.ActiveSelf);
        Assert.Equal(
            (false, false, false),
            (screen.leftExtendToggle.IsOn, screen.rightExtendToggle.IsOn, screen.closedBtn.Object.ActiveSelf)
        );
    }

    /// <summary>
    /// Gives null while there is no icon view or no icon, and throws when there are several, so it
    /// suits only tests with a single annotation.
    /// </summary>
    private static DimensionIcon_App? IconOf(ScreenRig s) =>
        s.View<DimensionIconView_App>()?.Icons.Values.SingleOrDefault();

    /// <summary>
    /// The frame limit is set very high so that the 20 seconds of wall time bound the wait: a
    /// request in flight needs real time, not a number of frames.
    /// </summary>
    private static void Until(ScreenRig s, Func<bool> condition) =>
        s.Rig.Harness.StepUntil(condition, "the annotation server", maxFrames: 1_000_000, maxSeconds: 20);
}

/*
 * Runs annotation saves, edits and deletes against a server that can be told to refuse, and checks
 * the toasts, the busy overlay and the manager's list afterwards. A test starts a FaultyMarks
 * server, builds an AnnotateRig on its address and, where it needs one, stores a first annotation.
 * Refusals are armed with Refuse only after that first save, which would otherwise meet them too.
 * Act then starts the operation through the UI, and Until steps frames until the outcome shows.
 * The list held by the manager is compared with a fresh fetch, so both sides must agree.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using static Anatomy.Annotate.Dimensions.DimensionManager_App;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The server agrees to or refuses a save, an edit or a delete: the learner hears which, and the list shows what the server keeps.</summary>
public sealed class AnnotationAnswerTests
{
    private const string Refusal = """{"flag":500,"message":"服务器繁忙"}""";
    /// <summary>
    /// The flag reports success here, so only the unreadable number in data can make the save fail.
    /// </summary>
    private const string NoNumber = """{"flag":0,"message":"","data":"abc"}""";
    private const string Expired = """{"flag":401,"message":"登录已过期"}""";

    /// <summary>
    /// An add makes two requests, a GET for an id and then the POST, and either may fail. A success
    /// flag is not enough: data must also hold a usable id, so 1e30, far past the largest long
    /// (about 9.2e18), counts as a failed save.
    /// </summary>
    [Theory]
    [InlineData("add", "GET", "/mark/v1/id", Refusal, SaveFailedText)]
    [InlineData("add", "GET", "/mark/v1/id", NoNumber, SaveFailedText)]
    [InlineData("add", "POST", "/mark/v1", Refusal, SaveFailedText)]
    [InlineData("add", "POST", "/mark/v1", NoNumber, SaveFailedText)]
    [InlineData("add", "POST", "/mark/v1", """{"flag":0,"data":""}""", SaveFailedText)]
    [InlineData("add", "POST", "/mark/v1", """{"flag":0,"data":1e30}""", SaveFailedText)]
    [InlineData("edit", "PUT", "/mark/v1", Refusal, EditFailedText)]
    [InlineData("delete", "DELETE", "", Refusal, RemoveFailedText)]
    public async Task A_refused_request_says_so_and_the_list_stays_as_the_server_has_it(
        string act,
        string method,
        string pathEnd,
        string envelope,
        string toast
    )
    {
        await using var server = await FaultyMarks.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        var stored = rig.SaveOne("心尖");
        server.Refuse(method, pathEnd, envelope);

        Act(rig, act);
        rig.Until(() => rig.Toasts.Contains(toast), toast);
        // A few more frames give a late second toast or a lingering overlay the chance to show
        // before the checks.
        rig.Viewer.Harness.Step(5);

        Assert.True(server.Refused > 0);
        Assert.False(rig.BusyShown);
        // The one toast left after dropping the failures is from the SaveOne above; a second
        // SavedText would mean the refused request was also reported as a success.
        Assert.Equal([SavedText], rig.Toasts.Where(t => !t.Contains("失败")));
        // Read before FetchList, so the comparison uses what the manager held by itself after the
        // refusal.
        var local = Names(rig.Manager.Dimensions);
        Assert.Equal(Names(rig.FetchList()), local);
        // The same id and name rule out a new row from the add, the new name from the edit and a
        // missing row from the delete.
        Assert.Equal([(stored.dimensionID, "心尖")], local);
    }

    [Theory]
    [InlineData("edit", EditedText, "1.改名：")]
    [InlineData("delete", RemovedText, "暂无标注")]
    public async Task An_agreed_edit_or_delete_from_the_list_is_heard_and_the_list_follows_the_server(
        string act,
        string toast,
        string shown
    )
    {
        await using var server = await FaultyMarks.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        rig.SaveOne("心尖");

        Act(rig, act);
        // Both are awaited because the toast alone does not show that the list has been redrawn.
        rig.Until(() => rig.Toasts.Contains(toast) && rig.Ui.TryFind(shown) is not null, "the list to follow");

        Assert.Equal(Names(rig.FetchList()), Names(rig.Manager.Dimensions));
        Assert.Equal(act == "delete" ? 0 : 1, rig.Manager.Dimensions.Count);
    }

    [Fact]
    public async Task An_expired_login_ends_the_save_closes_the_busy_overlay_and_keeps_nothing_unsaved()
    {
        await using var server = await FaultyMarks.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        rig.SaveOne("心尖");
        server.Refuse("GET", "/mark/v1/id", Expired);

        Act(rig, "add");
        // LoginExpired is counted by the rig's own handler. The overlay is awaited as well, since
        // the two need not change in the same frame.
        rig.Until(() => rig.LoginExpired > 0 && !rig.BusyShown, "the save to give up");
        rig.Viewer.Harness.Step(5);

        Assert.Equal(1, rig.LoginExpired);
        Assert.False(rig.Manager.isGetingID);
        // Only the setup's toast may be there: an expired login is told through its event, not
        // through a failure toast.
        Assert.Equal([SavedText], rig.Toasts);
        Assert.Single(rig.Manager.Dimensions);
        Assert.Single(rig.FetchList());
    }

    [Fact]
    public async Task A_user_id_that_is_no_number_refuses_the_drawing_with_a_notice()
    {
        await using var server = await FaultyMarks.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        // Set after the rig is built, because its constructor writes the valid id "1".
        AppManager.Instance._InfoData.userId = "u-7";
        rig.OpenForAdding();
        rig.DrawOnModel("Heart", "Liver");
        rig.Viewer.Harness.Step(3);
        Assert.Contains(NoUserToast, rig.Toasts);
        Assert.DoesNotContain(rig.World.Log.Recent, e => e.Level == Anatomy.Platform.Logging.LogLevel.Exception);
        Assert.Empty(rig.Manager.Dimensions);
    }

    /// <summary>
    /// Only starts the operation and steps one frame; the caller must wait for the server's answer
    /// with Until.
    /// </summary>
    private static void Act(AnnotateRig rig, string act)
    {
        switch (act)
        {
            case "add":
                rig.Draw("肝");
                break;
            case "edit":
                OpenList(rig);
                rig.Ui.Tap("Edit");
                // Written out rather than sent through rig.Answer, which uses type 0 for a new
                // annotation, while an edit is answered with type 1.
                AppManager.Instance.OnAddSaveEvent!(
                    new AppManager.DimensionInfo
                    {
                        type = 1,
                        title = "改名",
                        content = "",
                    }
                );
                break;
            case "delete":
                OpenList(rig);
                rig.Ui.Tap("Delete");
                // The confirmation needs a frame to come up before its button can be tapped.
                rig.Ui.Step();
                rig.Ui.Tap("确认");
                break;
        }
        rig.Ui.Step();
    }

    /// <summary>The list as the model screen opens it: the view, then the stored annotations.</summary>
    private static void OpenList(AnnotateRig rig)
    {
        rig.Manager.OpenListView();
        rig.FetchList();
        rig.Ui.Step(2);
    }

    /// <summary>
    /// Reduces each annotation to a value tuple, so Assert.Equal compares ids, names and their
    /// order rather than object references.
    /// </summary>
    private static List<(long, string?)> Names(IEnumerable<Anatomy.Server.Api.Marks.DimensionData> list) =>
        [.. list.Select(d => (d.dimensionID, d.dimensionName))];
}

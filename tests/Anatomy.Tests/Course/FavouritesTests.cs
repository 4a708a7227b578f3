/*
 * Covers the favourites page and the list behind each of its rows: counting, renaming, cancelling,
 * moving, the type tabs and opening a model. Most tests start from OpenList, which stores one
 * favourite through the API and walks to the list showing it. Changes are checked twice where it
 * matters, on screen after the toast that reports the server's answer and on the server through
 * Api. Two tests deal with naming dialogs, and one with the page when the learner has nothing
 * stored.
 */
using System.Numerics;
using Anatomy.Frame.Dialogs.Input;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Favourites;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Course;

/// <summary>A learner opens the favourites page, a course's favourites, and renames, moves and cancels one.</summary>
public class FavouritesTests
{
    /// <summary>
    /// The favourite is stored before the page opens, so the first load includes it. It belongs to
    /// courseware 1000 in chapter 101, which is why the course's root row leads to it. The world
    /// comes back inside a tuple, so each caller puts it in a using variable of its own to have it
    /// disposed.
    /// </summary>
    private static (CourseWorld, long) OpenList(string parts = "")
    {
        var w = new CourseWorld();
        var id = w.AddFavourite("股骨收藏", 1000, 101, -1, parts);
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.Until(() => w.Shows("运动系统"), "the course's catalogs");
        w.Ui.SaveScreen("favourites-page");
        w.Ui.Tap("系统解剖学");
        w.Until(() => w.Shows("股骨收藏"), "the favourite");
        w.Ui.SaveScreen("favourites-list");
        return (w, id);
    }

    /// <summary>
    /// Works only while the favourite still has the name OpenList gave it, because it first checks
    /// that the dialog opens with that name. Select-all before typing makes the new name replace
    /// the old one. It does not wait for the server; the caller does.
    /// </summary>
    private static void Rename(CourseWorld w, string name)
    {
        w.Ui.Tap("More");
        w.TapWhenShown("编辑名称");
        w.Ui.Step();
        var field = w.Views.Get<InputView_App>(InputView_App.Path)!.m_ContentInputField;
        Assert.Equal("股骨收藏", field.Text);
        w.Tap(field);
        w.Ui.Press(Key.A, control: true);
        w.Ui.Type(name);
        w.Ui.Tap("确认");
    }

    [Fact]
    public void A_chapter_counts_its_favourites_and_one_without_any_says_so_and_opens_nothing()
    {
        using var w = new CourseWorld();
        w.AddFavourite("股骨收藏", 1000, 101, -1);
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.Until(() => w.Shows("内脏学"), "the course's catalogs");
        var bar = w.Views.Get<CollectView_App>(CollectView_App.Path)!.m_SystemSideBar!;
        // The rows are the course, 运动系统 and 内脏学. The one favourite sits in chapter 101, so it
        // counts for that chapter and for the course above it, giving 1, 1 and 0.
        Assert.Equal([1, 1, 0], bar.catalogDatas.Select(n => n.ResTotal));
        w.Ui.Tap("内脏学");
        // Checked right after the tap without waiting: the count of zero is already known, and the
        // page stays the current view.
        Assert.Contains("该目录下没有资源", w.Toasts);
        Assert.Equal(CollectView_App.Path, w.Views.CurrentView?.Name);
        w.Ui.Tap("运动系统");
        w.Until(() => w.Shows("股骨收藏"), "the chapter's favourite");
    }

    [Fact]
    public void A_rename_shows_once_the_server_agreed_and_survives_a_reload()
    {
        var (w, _) = OpenList();
        using var _w = w;
        Rename(w, "大腿骨");
        w.Until(() => w.Toasts.Contains("修改成功"), "the rename");
        Assert.True(w.Shows("大腿骨"));
        // Going back and opening the list again makes it load anew, so the name seen next is the
        // stored one and not just the changed label.
        w.Ui.Tap("Back");
        w.Until(() => w.Views.CurrentView?.Name == CollectView_App.Path, "back on the page");
        w.Ui.Tap("系统解剖学");
        w.Until(() => w.Shows("大腿骨"), "the renamed favourite from the server");
    }

    [Fact]
    public void A_refused_rename_or_cancel_leaves_the_row_as_it_was()
    {
        var (w, id) = OpenList();
        using var _w = w;
        // Gone behind the page's back: the server refuses both.
        w.Api(HttpMethod.Delete, "/anatomy/mg/v1/collect/delete", new JObject { ["ids"] = new JArray(id) });
        Rename(w, "大腿骨");
        // The toast has to be awaited first. The row still shows the old name before the answer
        // arrives, so checking it earlier would pass whatever the server said.
        w.Until(() => w.Toasts.Contains(ItemWidget_App.RenameFailed), "the refusal");
        Assert.True(w.Shows("股骨收藏"));
        Assert.False(w.Shows("大腿骨"));
        w.Ui.Tap("Star");
        w.TapWhenShown("确认");
        w.Until(() => w.Toasts.Contains(ItemWidget_App.CancelFailed), "the refused cancel");
        Assert.True(w.Shows("股骨收藏"));
    }

    [Fact]
    public void A_cancel_removes_the_row_once_the_server_agreed()
    {
        var (w, _) = OpenList();
        using var _w = w;
        w.Ui.Tap("Star");
        w.TapWhenShown("是否取消收藏");
        w.Ui.Tap("确认");
        w.Until(() => w.Toasts.Contains("取消成功"), "the cancel");
        Assert.False(w.Shows("股骨收藏"));
        Assert.True(w.Shows("暂无收藏"));
        // Asks the server as well, since an empty list on screen alone would not prove that the
        // favourite is gone there.
        Assert.Empty((JArray)w.Api(HttpMethod.Get, "/anatomy/collect/v1/list?courseId=1")["data"]!["list"]!);

        // Back on the page, the course's rows have gone with its last favourite.
        w.Ui.Tap("Back");
        var page = w.Views.Get<CollectView_App>(CollectView_App.Path)!;
        // The list view shows the same note when empty, so the caption alone could match before
        // the page is back; the page's own active state is required too.
        w.Until(() => w.Shows("暂无收藏") && page.Object.ActiveSelf, "the empty page");
        w.Ui.Step(3);
        Assert.False(w.Shows("系统解剖学"));
        Assert.Empty(page.m_SystemSideBar!.catalogDatas);
        w.Ui.SaveScreen("favourites-last-cancelled");
    }

    [Fact]
    public void A_move_files_the_favourite_in_the_chosen_own_catalog_whose_row_then_lists_it()
    {
        var (w, _) = OpenList();
        using var _w = w;
        // Created after the favourites page was opened, so the picker has to find a catalog that
        // did not exist when the page loaded.
        w.AddCatalog("骨学笔记");
        w.Ui.Tap("More");
        w.TapWhenShown("移动收藏");
        w.TapWhenShown("我的目录");
        w.TapWhenShown("骨学笔记");
        w.Ui.SaveScreen("favourites-move");
        w.Ui.Tap("移动");
        w.Until(() => w.Toasts.Contains("移动成功"), "the move");
        // The server's own count for the catalog shows that the favourite was filed there,
        // independent of what the views display.
        Assert.Equal(1, (int)w.Api(HttpMethod.Get, "/product/catalog/v1/custom/list")["data"]![0]!["num"]!);
        Assert.Equal(CollectListView_App.Path, w.Views.CurrentView?.Name);

        // The catalog's row opens what was filed in it, as a system catalog's row does.
        w.Ui.Tap("Back");
        w.TapWhenShown("我的目录");
        w.Until(() => w.Shows("骨学笔记"), "the own catalog");
        w.Ui.Tap("骨学笔记");
        var list = w.Views.Get<CollectListView_App>(CollectListView_App.Path)!;
        // Both parts are needed: the view must have changed to the list, and the list must have
        // received its content.
        w.Until(
            () => w.Views.CurrentView?.Name == CollectListView_App.Path && w.Shows("股骨收藏"),
            "the filed favourite"
        );
        Assert.Equal("骨学笔记", list.m_Title!.Value);
        w.Ui.SaveScreen("favourites-own-catalog-list");
    }

    [Fact]
    public void A_move_with_no_catalog_chosen_is_refused_and_moves_nothing()
    {
        var (w, _) = OpenList();
        using var _w = w;
        w.Ui.Tap("More");
        w.TapWhenShown("移动收藏");
        w.TapWhenShown("我的目录");
        // This learner has no catalogs of their own, so the picker offers nothing to choose and
        // the move button is pressed without a target.
        w.Until(() => w.Shows("暂无目录"), "the empty picker");
        w.Ui.Tap("移动");
        // The refusal comes at the tap itself, without a wait, and the picker stays open so the
        // learner can still choose.
        Assert.Contains(ChangeCollectView_App.NoTarget, w.Toasts);
        Assert.DoesNotContain("移动成功", w.Toasts);
        Assert.Equal(ChangeCollectView_App.Path, w.Views.CurrentView?.Name);
        w.Ui.SaveScreen("favourites-move-no-target");
    }

    [Fact]
    public void The_unfolded_tabs_fold_away_at_a_tap_beside_them_and_free_the_row_below()
    {
        var (w, _) = OpenList();
        using var _w = w;
        var view = w.World.FirstComponent<CollectListView_App>()!;
        var panel = view.m_UnfoldCanvasGroup!;
        w.Ui.Tap("TypeStripButton");
        w.Ui.Step(30);
        Assert.True(view.ShowFoldContentOption);
        Assert.True(panel.BlocksRaycasts);
        w.Ui.SaveScreen("favourites-tabs-unfolded");

        // Any place beside the tabs folds them away.
        w.Ui.Tap(view.m_UnfoldContentOption!.AnyButton!.Rect.ScreenRect().Center);
        w.Ui.Step(30);
        Assert.False(view.ShowFoldContentOption);
        // While the folded panel still blocked raycasts it would swallow taps meant for the row
        // under it. The tap on the row's menu that follows is the practical proof.
        Assert.False(panel.BlocksRaycasts);
        w.Ui.Tap("More");
        w.TapWhenShown("编辑名称");
    }

    [Fact]
    public void Tabs_wider_than_their_bar_scroll_sideways_under_a_drag_the_wheel_and_a_set_place()
    {
        using var w = new CourseWorld();
        // Eleven types, -1 and 1 to 10, give eleven tabs with indexes 0 to 10. Adding the type to
        // 1000 gives each favourite a courseware id of its own, from 999 to 1010.
        foreach (var type in new[] { -1, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })
            w.AddFavourite("收藏" + type, 1000 + type, 101, type);
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.TapWhenShown("系统解剖学");
        var view = w.World.FirstComponent<CollectListView_App>()!;
        w.Until(() => view.DisplayTypes.Count == 11 && w.Shows("收藏-1"), "every type offered");
        var strip = view.m_FoldContentOption!;
        var bar = ((RectTransform)strip.m_ScrollRect!.Object.Transform).ScreenRect();
        // Measures the tab anew at each call, so a reading after a scroll gives its new place; a
        // stored rectangle would be stale.
        UiRect Tab(ContentOptionWidget tabs, int i) => ((RectTransform)tabs.Toggles[i]!.Object.Transform).ScreenRect();
        // A precondition for the rest: if all tabs fitted in the bar there would be nothing to
        // scroll, and the later range checks would pass without proving anything.
        Assert.True(Tab(strip, 10).XMax > bar.XMax, "the last tab starts out of sight");

        // A drag that starts on a tab scrolls the row and chooses nothing.
        w.Ui.Drag(Tab(strip, 1).Center, Tab(strip, 1).Center - new Vector2(600, 0));
        // The frames let the movement come to rest before anything is measured. The drag goes 600
        // to the left, far enough to bring the last tab in.
        w.Ui.Step(60);
        Assert.InRange(Tab(strip, 10).XMax, bar.X, bar.XMax);
        Assert.Equal(1f, strip.m_ScrollRect.HorizontalFraction, 2);
        // Still the type the list opened with, although the drag began on the second tab: letting
        // go after a drag does not count as a tap.
        Assert.Equal(DisplayType.HumanBody, view.m_DisplayType);
        w.Ui.SaveScreen("favourites-tabs-scrolled");
        w.Ui.Wheel(bar.Center, 20);
        w.Ui.Step(60);
        Assert.InRange(Tab(strip, 0).X, bar.X, bar.XMax);

        // The unfolded tabs go to a set place at once: 1 shows the last, 0 the first.
        w.Ui.Tap("TypeStripButton");
        w.Ui.Step(30);
        var panel = view.m_UnfoldContentOption!;
        var card = ((RectTransform)view.m_UnfoldScrollRect!.Object.Transform).ScreenRect();
        view.PosLocation(1);
        // Read straight after PosLocation with no frame in between, which is what moving at once
        // means here.
        Assert.InRange(Tab(panel, 10).XMax, card.X, card.XMax);
        Assert.True(Tab(panel, 0).X < card.X);
        view.PosLocation(0);
        Assert.InRange(Tab(panel, 0).X, card.X, card.XMax);

        // The last tab chosen there is brought into the strip, which had scrolled back to the first.
        view.PosLocation(1);
        w.Ui.Tap(Tab(panel, 10).Center);
        w.Ui.Step(30);
        Assert.False(view.ShowFoldContentOption);
        // Index 10 is the last tab, which stands for type 10, so the list then shows the favourite
        // named 收藏10.
        Assert.Equal(DisplayType.Anims3d, view.m_DisplayType);
        // The upper bound allows half a unit, because the strip's final place may differ slightly
        // from the exact edge.
        Assert.InRange(Tab(strip, 10).XMax, bar.X, bar.XMax + 0.5f);
        w.Until(() => w.Shows("收藏10"), "the 3D animation favourite");
    }

    /// <summary>
    /// Without parts the favourite opens the whole model of courseware 1000, which is 10000000 in
    /// the course data. With "[7,8]" stored as its resource id, the two part ids go to the parts
    /// route instead and are recorded joined by a comma.
    /// </summary>
    [Theory]
    [InlineData("", "model 10000000 adjoin=True")]
    [InlineData("[7,8]", "parts 7,8")]
    public void A_favourite_opens_its_model_or_its_part_set(string parts, string opened)
    {
        var (w, _) = OpenList(parts);
        using var _w = w;
        w.Ui.Tap("股骨收藏");
        w.Until(() => w.Models.Count > 0, "the model open");
        // Compares the whole list, so a second opening from the same tap would fail as well.
        Assert.Equal([opened], w.Models);
    }

    [Fact]
    public void The_name_dialog_refuses_an_empty_name_and_hands_over_a_typed_one_before_its_back_event()
    {
        using var w = new CourseWorld();
        var heard = new List<string>();
        w.Views.OpenView(
            ChangeCollectView_App.Path,
            new ChangeCollectModel
            {
                IsInput = true,
                InputFieldEvent = name => heard.Add("name " + name),
                EnterButtonEvent = () => heard.Add("enter"),
                BackButtonEvent = () => heard.Add("back"),
            }
        );
        var dialog = w.Views.Get<ChangeCollectView_App>(ChangeCollectView_App.Path)!;
        Assert.Equal(("提示", "请输入分组名称"), (dialog.m_Title!.Value, dialog.m_Placeholder!.Value));
        w.Ui.Tap("确认");
        Assert.Contains("输入的名称不能为空", w.Toasts);
        // The empty name is turned down before any callback runs, so the caller never hears of it
        // and the dialog stays open.
        Assert.Empty(heard);
        Assert.Equal(ChangeCollectView_App.Path, w.Views.CurrentView?.Name);
        w.Tap(dialog.m_ContentInputField!);
        w.Ui.Type("abc");
        w.Ui.Tap("确认");
        // The order is part of the contract: the caller gets the name before it is told that the
        // dialog goes back. The enter callback is set too but does not run in this input mode.
        Assert.Equal(["name abc", "back"], heard);
        Assert.NotEqual(ChangeCollectView_App.Path, w.Views.CurrentView?.Name);
    }

    [Fact]
    public void A_learner_without_own_catalogs_makes_the_first_from_the_empty_page_in_a_dialog_of_its_own()
    {
        var (w, _) = OpenList();
        using var _w = w;
        // The name dialog was last opened holding the favourite's name.
        w.Ui.Tap("More");
        w.TapWhenShown("编辑名称");
        w.Ui.Step();
        // This reference is kept and read again after the dialog's second opening, so the test
        // sees whether the earlier text is still there.
        var field = w.Views.Get<InputView_App>(InputView_App.Path)!.m_ContentInputField;
        Assert.Equal("股骨收藏", field.Text);
        w.Ui.Tap("返回");
        w.Ui.Tap("Back");
        w.TapWhenShown("我的目录");
        w.TapWhenShown(Anatomy.Learning.Course.SideBars.App.UI.CustomTreeBar.AddFirst);
        w.Ui.Step();
        // Creating a catalog must start blank, although the same field held 股骨收藏 when the dialog
        // was last used.
        Assert.Equal("", field.Text);
        w.Tap(field);
        w.Ui.Type("骨学笔记");
        w.Ui.Tap("确认");
        w.Until(() => w.Shows("骨学笔记"), "the first catalog");
        Assert.False(w.Shows("暂无收藏"));
        Assert.False(w.Shows(Anatomy.Learning.Course.SideBars.App.UI.CustomTreeBar.AddFirst));
        Assert.Equal(
            "骨学笔记",
            (string)w.Api(HttpMethod.Get, "/product/catalog/v1/custom/list")["data"]![0]!["name"]!
        );
        w.Ui.SaveScreen("favourites-first-catalog");
    }

    [Fact]
    public void An_empty_page_says_so()
    {
        using var w = new CourseWorld();
        w.Views.OpenView(CollectView_App.Path, new NoneData());
        w.Until(() => w.Shows("暂无收藏"), "the empty note");
        w.Ui.SaveScreen("favourites-empty");
        // The offer to make a first catalog belongs to the learner's own tab: it is absent beside
        // the course catalogs and present after switching, while the empty note appears on both.
        Assert.False(w.Shows(Anatomy.Learning.Course.SideBars.App.UI.CustomTreeBar.AddFirst));
        w.Ui.Tap("我的目录");
        w.Until(() => w.Shows("暂无收藏"), "the empty own catalogs");
        Assert.True(w.Shows(Anatomy.Learning.Course.SideBars.App.UI.CustomTreeBar.AddFirst));
        w.Ui.SaveScreen("favourites-empty-own");
    }
}

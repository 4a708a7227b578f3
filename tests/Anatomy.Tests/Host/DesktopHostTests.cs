/*
 * Runs the desktop host from end to end, from its shelf into the viewer module and back, with the
 * world and server that HostWorld.StartAsync brings up. Each test owns one HostWorld and acts as a
 * learner would, by taps on captions, object names or screen points. Loading and fading take
 * several frames, so Until waits for a condition before the next tap or check. The tests then look
 * at both sides: whether the host shows its shelf or the module, and what the module's views and
 * models hold.
 */
using Anatomy.Desktop.Host;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Browser.App.UI;
using Anatomy.Learning.Course.Favourites;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Viewer.Views.ModelScreen;
using Anatomy.Viewer.Views.StructureTree;
using Icons = Anatomy.Platform.UI.Theme.Icons;

namespace Anatomy.Tests.Host;

public sealed class DesktopHostTests
{
    [Fact]
    public async Task FromTheShelfToAPartAndBack()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        // Looked up after OpenBody, since the model screen comes with the module.
        var screen = h.World.FirstComponent<ModelDisplayView>()!;
        h.TapPart("liver");
        // The card fades in, so its texts are read only once it is fully opaque.
        h.Until(() => screen.modelTool.m_CanvasGroup.Alpha == 1, "the part card");
        Assert.Equal("肝", screen.modelTool.m_Controls.nameCN.Value);
        Assert.Equal("系统解剖学>总览>全身", screen.modelTool.m_Controls.path.Value);

        h.Tap("Back");
        // Being back takes two things, the shelf active and the module left; one alone would
        // accept a half-finished change.
        h.Until(() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule, "the shelf again");
        Assert.False(h.ScreenShown);
    }

    [Fact]
    public async Task TheTreeAndTheAdjacencyPopupActOnTheOpenBody()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        // The popup came up with the body; the screen now offers its button.
        h.Tap("毗邻");
        h.Tap("心和毗邻");
        // Sorted by name, so the check does not depend on the order in which the parts are shown.
        Assert.Equal(["heart", "liver"], h.Viewer!.ShowModelSplits.Select(s => s.Name).Order());
        h.Tap("Close");

        // The catalog is debounced with the adjacency button: a learner's next press comes a moment later.
        h.Ui.Step(61);
        h.Tap("目录");
        var tree = h.World.FirstComponent<ModelCatalogView>()!;
        Assert.Equal(["内脏"], tree.catalogViews.Select(n => n.name));
        // Unfolds the node without a tap: the flag is set first, then the event is raised for the
        // same node, and the next frame brings up the child row tapped below.
        tree.catalogViews[0].isUnlod = true;
        tree.UnfoldEvent(tree.catalogViews[0]);
        h.Ui.Step();
        h.Tap("肝部");
        // The row's caption is Chinese, while the selected part is identified by its structure
        // name.
        Assert.Equal(["liver"], h.Viewer.SelectedModels.Select(s => s.Name));
    }

    [Fact]
    public async Task AFavouriteIsStoredAndOpensItsParts()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        h.TapPart("lung");
        // Hiding the lung first makes the favourite differ from the whole body, so that opening it
        // later can be told from opening the body.
        h.Tap("隐藏");
        h.Tap("收藏");
        // Waits for the success message before leaving, so the favourite is stored by the time the
        // list asks for it.
        h.Until(() => h.Shows("收藏成功"), "the stored favourite");
        h.Tap("Back");
        // The bar's favourites page: the course, then its favourite.
        h.Tap("收藏");
        h.Tap("系统解剖学");
        // The entry appears before its picture has loaded, so the wait is for the sprite and not
        // just for the row.
        h.Until(
            () => h.World.FirstComponent<ItemWidget_App>()?.m_IconImage?.Sprite is not null,
            "the favourite's picture"
        );
        h.Tap("全身");
        // Both conditions are needed: the two remaining parts must be shown and the host's
        // progress display gone before the screen takes further taps.
        h.Until(
            () => h.Viewer?.ShowModelSplits.Count == 2 && !h.Host.Overlay.ProgressShown,
            $"the favourite's parts, not {string.Join(",", h.Viewer?.ShowModelSplits.Select(s => s.Name) ?? [])}"
        );
        Assert.DoesNotContain("lung", h.Viewer!.ShowModelSplits.Select(s => s.Name));

        // Back from the favourite lands on the list it was opened from, not on the shelf.
        h.Ui.Step(90);
        // Close dismisses what lies over the model screen, so that Back can be reached.
        h.Tap("Close");
        h.Tap("Back");
        h.Until(() => h.World.FirstComponent<CollectListView_App>() is { Object.ActiveInTree: true }, "the list");
        // The list belongs to the module, so the host must still be in it with the shelf hidden.
        Assert.True(h.Host.InModule && !h.Host.Home.Object.ActiveSelf);
        Assert.False(h.ScreenShown);
        h.Ui.SaveScreen("host-back-to-favourites");
    }

    [Fact]
    public async Task BackFromAModelOfTheCourseBrowserKeepsItsChapter()
    {
        using var h = await HostWorld.StartAsync();
        h.Until(() => h.Shows("全身"), "the shelf");
        h.Tap("课程");
        SystemAnatomyView_App? browser = null;
        h.Until(() => (browser = h.World.FirstComponent<SystemAnatomyView_App>()) is not null, "the browser");
        // Settled means one model in the list and the loading view present but inactive. With no
        // manager or no such view the comparison is null == false, which is false, so the wait
        // goes on.
        bool Settled() => browser!.dataList.Count == 1 && UIManager.Current?.m_UploadView?.Object.ActiveSelf == false;
        h.Until(Settled, "the whole course's model");
        // The shelf, hidden, has a 总览 too: the browser's own row is tapped.
        var chapter = browser!
            .CatalogContentRoot!.Object.GetComponentsInChildren<SystemAnatomyWidget_App>()
            .Single(w => w.m_CatalogData?.Name == "总览");
        h.Ui.Tap(((Anatomy.Platform.UI.RectTransform)chapter.Object.Transform).ScreenRect().Center);
        // Settled may still hold from before the tap, so the selected chapter's name is checked as
        // well.
        h.Until(() => Settled() && browser!.SystemAnatomyWidget?.m_CatalogData?.Name == "总览", "the chapter's model");
        h.Ui.Step(2);
        // Objects without the component yield null here; the null-conditional access passes over
        // them until the cell for the whole body is found.
        var cell = h
            .World.AllObjects(includeInactive: false)
            .Select(o => o.GetComponent<ContentOption_App>())
            .First(c => c?.subjectData?.name == "全身")!;
        h.Ui.Tap(((Anatomy.Platform.UI.RectTransform)cell.Object.Transform).ScreenRect().Center);
        // The whole body is there when as many parts are shown as the test course has and the
        // progress display is gone.
        h.Until(
            () => h.Viewer?.ShowModelSplits.Count == TinyCourse.Parts.Length && !h.Host.Overlay.ProgressShown,
            "the body"
        );
        // The courseware's body has an adjacency group, so its popup comes up over the screen.
        h.Ui.Step(90);
        h.Tap("Close");
        h.Until(() => h.ScreenShown, "the model screen");
        h.Tap("Back");
        h.Until(() => browser!.Object.ActiveInTree, "the browser again");
        Assert.True(h.Host.InModule && !h.Host.Home.Object.ActiveSelf);
        // The view found before the model was opened is asked again: its chapter, display type and
        // single entry must have survived the visit.
        Assert.Equal("总览", browser!.SystemAnatomyWidget?.m_CatalogData?.Name);
        Assert.Equal(DisplayType.HumanBody, browser.m_DisplayType);
        Assert.Single(browser.dataList);
        h.Ui.SaveScreen("host-back-to-browser");
    }

    [Fact]
    public async Task TheSectionalTabListsItsCoursewaresAndEachOpensTheSlices()
    {
        using var h = await HostWorld.StartAsync();
        h.Tap("断层解剖学");
        h.Until(() => h.Shows("全身断层"), "the sectional coursewares");
        h.Ui.Step(10);
        // Choosing the tab only changes what the shelf lists; the module is entered by the tap on
        // a courseware further down.
        Assert.False(h.Host.InModule);
        Assert.True(h.Host.Home.Object.ActiveSelf);
        h.Ui.SaveScreen("host-sectional-shelf");
        h.Tap("全身断层");
        h.Until(() => UIManager.Current?.CurrentView?.Name == SectionalAnatomyView.SectionalScreen, "the slices");
        Assert.Equal(InterfaceType.SectionalAnatomy, GlobalVariableManager.Instance.InterfaceType);
        // ScreenShown stands for the model screen, which must stay away while the slices are open.
        Assert.False(h.ScreenShown);
    }

    [Fact]
    public async Task MaterialsTheModuleCanShowOpenInItsPopupsAndTheRestSaySoWhenNoProgramTakesThem()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        var url = h.Server.Url + "/media/";
        // The icon counts below tie the kinds to their numbers: type 6 gets the picture icon and
        // type 1 the video icon.
        var picture = new Anatomy.Server.Api.Endpoints.CoursewareInfoCallbackData
        {
            id = 1,
            name = "肝的图片",
            type = 6,
            path = url + "liver.jpg",
        };
        var video = new Anatomy.Server.Api.Endpoints.CoursewareInfoCallbackData
        {
            id = 2,
            name = "肝的视频",
            type = 1,
            path = url + "liver.mp4",
        };
        // Counts the visible icons that draw a given path. Icons already on screen would count
        // too, so the numbers are taken before the sheet opens and only the increase is compared.
        int Glyphs(string icon) =>
            h
                .World.AllObjects(false)
                .Count(o => o.ActiveInTree && o.GetComponent<Anatomy.Platform.UI.Graphics.Icon>()?.PathData == icon);
        var (videos, pictures) = (Glyphs(Icons.Video), Glyphs(Icons.Picture));
        AppManager.Instance.SendOpenMaterial(new[] { picture, video });
        h.Until(() => h.Shows("肝的图片"), "the materials sheet");
        // Each row shows its kind, not one icon for all.
        Assert.Equal((videos + 1, pictures + 1), (Glyphs(Icons.Video), Glyphs(Icons.Picture)));
        h.Tap("肝的图片");
        h.Until(() => UIManager.Current?.CurrentView?.Name == PopupImageView_App.Path, "the picture popup");
        // The picture popup replaces the materials sheet, so the other row is no longer visible.
        Assert.False(h.Shows("肝的视频"));
        // A tap on the open picture closes it and leads to the model screen, not back to the
        // sheet.
        h.Ui.Tap(new System.Numerics.Vector2(187, 400));
        h.Until(() => h.ScreenShown, "the model screen again");

        // No program here takes a video: the module's own popup gives its title and says it plays none.
        var opener = SystemViewer.Opener;
        // On Unix-like systems "false" is a command that exits with failure, so handing the video
        // to it does not succeed. The setting is static and would carry over into other tests,
        // hence the restore in the finally block.
        SystemViewer.Opener = "false";
        try
        {
            AppManager.Instance.SendOpenMaterial(new[] { video });
            h.Tap("肝的视频");
            h.Until(() => UIManager.Current?.CurrentView?.Name == PopupVideoView_App.Path, "the video popup");
            Assert.True(h.Shows("肝的视频") && h.Shows("本模块不播放视频"));
            // Nothing plays, so the switch stays at play and looks disabled.
            var play = h.World.FirstComponent<PopupVideoView_App>()!.playTog!;
            h.Ui.Tap(((Anatomy.Platform.UI.RectTransform)play.Object.Transform).ScreenRect().Center);
            h.Ui.Step(2);
            // The tap just before must have had no effect on the switch.
            Assert.False(play.IsOn, "the switch says it plays");
            Assert.Equal(Anatomy.Platform.UI.Controls.SelectionState.Disabled, play.State);
            // The host's own message stays away because the module's popup has already told the
            // learner.
            Assert.False(h.Shows(DesktopHost.NoViewer));
        }
        finally
        {
            SystemViewer.Opener = opener;
        }
    }
}

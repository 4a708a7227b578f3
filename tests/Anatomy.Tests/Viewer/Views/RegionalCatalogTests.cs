/*
 * Runs the regional catalog against a local course server, from the chapter list to the parts of
 * an opened courseware. The server supplies chapters and coursewares, while the rig's local link
 * table decides which part each model shows. Replies and model loads take several frames, so the
 * test waits on conditions before it reads rows or the session's message.
 */
using Anatomy.Frame.Host;
using Anatomy.Platform.UI;
using Anatomy.Tests.Annotate.Dimensions;
using Anatomy.Viewer.Views.RegionalCatalog;

namespace Anatomy.Tests.Viewer.Views;

public sealed class RegionalCatalogTests
{
    /// <summary>
    /// Two chapters with two coursewares, the second chapter empty. Models 20 and 21 link to the
    /// uterus and the heart in the rig's tables, and their names differ only in case.
    /// </summary>
    private const string Course = """
        {"products":[{"id":2,"name":"局部解剖学","type":1,"chapters":[
          {"id":201,"name":"盆部","coursewares":[
            {"id":2001,"name":"女性盆腔","modelId":20,"modelName":"Human"},
            {"id":2002,"name":"心包","modelId":21,"modelName":"human"}]},
          {"id":202,"name":"胸部","coursewares":[]}]}]}
        """;

    [Fact]
    public async Task ChoosingACoursewareOpensItsModelAndOnlyTheCurrentOneUnfoldsToItsParts()
    {
        // Started first because the screen needs its address; disposal runs in reverse, so the
        // screen is gone before the server stops.
        await using var server = await MarkServer.StartAsync(course: Course);
        using var s = new ScreenRig(apiUrl: server.Url);
        s.App._InfoData.token = MarkServer.Token;
        s.App._message.productId = "2";
        // Set before the catalog button is tapped, so that the tap opens the regional catalog.
        GlobalVariableManager.Instance.SetInterfaceType(InterfaceType.RegionalAnatomy);

        s.Tap("目录");
        var view = s.View<LocalModelCatalogView>()!;
        Until(s, () => view.catalogViews.Count == 2, "the chapters");
        Assert.Equal(["盆部", "胸部"], view.catalogViews.Select(n => n.name));
        // Two chapters and two coursewares make four cached entries; the list itself still shows
        // only the two chapters.
        Until(s, () => view.m_CatalogCache.Count == 4, "the coursewares");

        Unfold(s, "盆部");
        Assert.Equal(["盆部", "女性盆腔", "心包", "胸部"], view.catalogViews.Select(n => n.name));
        // A courseware that is not open offers no unfold button, as its parts are not loaded.
        Assert.False(Row(s, "女性盆腔").unfoldButton.Object.ActiveSelf);
        // Tapping a chapter's caption must not make it the current entry; only a courseware can be
        // that.
        s.Tap("盆部");
        Assert.Null(view.currentCatalogInfo);

        s.Tap("女性盆腔");
        Until(s, () => s.Rig.Shown.SequenceEqual(["Uterus"]), "the courseware's model");
        s.Ui.Step(2);
        Assert.Equal("2001", s.App._message.coursewareId);
        // The course names this model "Human", so the lower-case result shows that the name is
        // normalised on the way.
        Assert.Equal("human", s.Rig.Viewer.RegionalModel!.Name);
        Unfold(s, "女性盆腔");
        Assert.Equal(["盆部", "女性盆腔", "Uterus中", "心包", "胸部"], view.catalogViews.Select(n => n.name));

        s.Tap("Uterus中");
        Assert.Equal(["Uterus"], s.Rig.Viewer.SelectedModels.Select(p => p.Name));
        s.Tap("Uterus中");
        Assert.Empty(s.Rig.Viewer.SelectedModels);

        // A part row lit when the sheet closes comes back unlit with the viewer's selection gone, and one press
        // selects it again.
        s.Tap("Uterus中");
        s.Ui.Tap(view.closeBtn.Rect.ScreenRect().Center);
        s.Ui.Step(2);
        s.Tap("目录");
        Unfold(s, "盆部");
        s.Tap("女性盆腔");
        Until(s, () => s.Rig.Shown.SequenceEqual(["Uterus"]), "the courseware's model again");
        s.Ui.Step(2);
        Unfold(s, "女性盆腔");
        Assert.False(Row(s, "Uterus中").catalogInfo!.isSelect);
        s.Tap("Uterus中");
        Assert.Equal(["Uterus"], s.Rig.Viewer.SelectedModels.Select(p => p.Name));
        s.Tap("Uterus中");

        // Another courseware folds the first one's parts away and takes its unfold button.
        s.Tap("心包");
        Until(s, () => s.Rig.Shown.SequenceEqual(["Heart"]), "the second model");
        s.Ui.Step(2);
        Assert.Equal(["盆部", "女性盆腔", "心包", "胸部"], view.catalogViews.Select(n => n.name));
        Assert.False(Row(s, "女性盆腔").unfoldButton.Object.ActiveSelf);
        Assert.True(Row(s, "心包").unfoldButton.Object.ActiveSelf);

        // The session now names the second courseware and its model, for the card's path and a favourite alike.
        var open = s.App._message;
        Assert.Equal(("2002", "21", "human"), (open.coursewareId, open.mainResourceId, open.modelName));
        Assert.EndsWith(">盆部>心包", s.App.PathName, StringComparison.Ordinal);

        s.App._InfoData.debug = 1;
        // The first call unfolds the parts and the second folds them, which gives the same list as
        // before and, with debug set to 1, a log entry.
        Unfold(s, "心包");
        Unfold(s, "心包");
        Assert.Equal(["盆部", "女性盆腔", "心包", "胸部"], view.catalogViews.Select(n => n.name));
        Assert.Contains(s.World.Log.Recent, e => e.Message.Contains("关闭子节点", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the row by its caption among the world's objects, passing over those without the
    /// widget; First throws when no row matches.
    /// </summary>
    private static LocalModelCatalogWidget Row(ScreenRig s, string caption) =>
        s
            .World.AllObjects(false)
            .Select(o => o.GetComponent<LocalModelCatalogWidget>())
            .First(w => w?.catalogInfo?.name == caption)!;

    /// <summary>
    /// Taps the unfold button rather than the caption, since a tap on a courseware's caption opens
    /// its model.
    /// </summary>
    private static void Unfold(ScreenRig s, string caption)
    {
        s.Ui.Tap(((RectTransform)Row(s, caption).unfoldButton.Object.Transform).ScreenRect().Center);
        s.Ui.Step(2);
    }

    /// <summary>
    /// The frame limit is set very high so that the 20-second limit is what ends a wait on a server
    /// reply that does not come.
    /// </summary>
    private static void Until(ScreenRig s, Func<bool> condition, string what) =>
        s.Rig.Harness.StepUntil(condition, what, maxFrames: 1_000_000, maxSeconds: 20);
}

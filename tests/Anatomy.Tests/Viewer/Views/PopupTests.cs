/*
 * Opens the adjacency and model information popups through the UIManager over a running model
 * screen and checks their rows. What the rows show depends on the tables from the rig and on the
 * model object passed at each opening, so the order of openings within a test matters.
 */
using Anatomy.Frame.Views;
using Anatomy.Viewer.Opening;
using Anatomy.Viewer.Views.Adjoin;
using Anatomy.Viewer.Views.ModelInfo;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Tests.Viewer.Views;

public sealed class PopupTests
{
    [Fact]
    public void AdjacencyRowsShowTheGroupWithOrWithoutNeighboursAndKeepTheirStateUntilANewModel()
    {
        using var s = new ScreenRig();
        UIManager.Instance.OpenView(AdjoinView.Path, new AdjoinModel(true), hide: true);
        s.Ui.Step();
        var view = s.View<AdjoinView>()!;
        // Two table entries share id 7, yet only one row appears, named after the first.
        var row = Assert.Single(view.AdjoinMap.Values);
        Assert.Equal("心和毗邻", row.Title.Value);
        Assert.False(row.SelectTog.IsOn);
        Assert.True(s.Screen.IsToolShown(s.Screen.adjoinBtn));

        // On shows the group with its neighbour, parts 1 and 2; off leaves the group alone.
        // Sorting keeps the check independent of the order shown.
        s.Tap("心和毗邻");
        Assert.Equal(["Heart", "Liver"], s.Rig.Shown.Order());
        s.Tap("心和毗邻");
        Assert.Equal(["Heart"], s.Rig.Shown);

        // Leaves the row on, so the two reopenings differ visibly: AdjoinModel(false) keeps it on,
        // AdjoinModel(true) brings it back off.
        s.Tap("心和毗邻");
        UIManager.Instance.OpenView(AdjoinView.Path, new AdjoinModel(false), hide: true);
        Assert.True(row.SelectTog.IsOn);
        UIManager.Instance.BackToLastForm(null);
        UIManager.Instance.OpenView(AdjoinView.Path, new AdjoinModel(true), hide: true);
        Assert.False(Assert.Single(view.AdjoinMap.Values).SelectTog.IsOn);
    }

    [Fact]
    public void ModelInformationListsTheEntriesChoosesTheFirstAndReturnsSurplusRowsToThePool()
    {
        using var s = new ScreenRig();
        UIManager.Instance.OpenView(ModelInfoView_App.Path, new ModelInfoModel(7));
        s.Ui.Step();
        var view = s.View<ModelInfoView_App>()!;
        Assert.Equal(["心脏", "肝脏", "脾"], view.firstMenuList.Select(r => r.label.Value));
        Assert.Equal(Anatomy.Platform.UI.Rgba.Hex("#2C6BFF"), view.firstMenuList[0].label.Color);
        Assert.Equal(Anatomy.Platform.UI.Rgba.Hex("#32394B"), view.firstMenuList[1].label.Color);
        Assert.Empty(view.secondMenuList);
        Assert.False(view.detailsPointItem.Object.ActiveSelf);
        Assert.False(view.emptyNote!.ActiveSelf);

        view.OpenView(new ModelInfoModel(8));
        Assert.Equal(["肾"], view.firstMenuList.Select(r => r.label.Value));
        // Three rows shrink to one, so the 3 - 1 = 2 surplus rows wait in the pool.
        Assert.Equal(2, view.firstMenuPools.Count);

        view.OpenView(new ModelInfoModel(99));
        Assert.Empty(view.selectCNNameLabel.Value);
        Assert.Empty(view.firstMenuList);
        Assert.True(view.emptyNote.ActiveSelf);

        // A side panel of the screen opening closes the popup.
        s.Screen.rightExtendToggle.IsOn = false;
        // Switched off just before, so setting it on is a real change and raises the event.
        s.Screen.rightExtendToggle.IsOn = true;
        Assert.False(view.Object.ActiveSelf);
    }
}

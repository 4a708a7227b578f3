using Anatomy.Platform.UI;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.StructureTree;
using static Anatomy.Tests.Viewer.Views.ModelScreenTruthTests;

namespace Anatomy.Tests.Viewer.Views;

/// <summary>The structure tree's sheet in windows of every shape, and its rows as the body is.</summary>
public sealed class TreeSheetTests
{
    [Theory]
    [InlineData(1200, 420)]
    [InlineData(1280, 720)]
    [InlineData(320, 640)]
    public void TheSheetLeavesTheBodysBandAndAnUnfoldedRowsChildrenComeIntoView(int width, int height)
    {
        using var s = new ScreenRig(width: width, height: height);
        s.Tap("目录");
        var tree = s.View<ModelCatalogView>()!;
        var sheet = ((RectTransform)tree.scrollView.Object.Transform).ScreenRect();
        var band = CameraController.Current!.MainCamera!.Rect;
        Assert.True(band.Height > 0.2f, $"the body's band is {band.Height} of the window");
        Assert.True(
            sheet.YMax <= band.Y * height + 1,
            $"the sheet's list reaches {sheet.YMax}, the band starts at {band.Y * height}"
        );

        // The lowest top row whose unfold button lies in the list, unfolded: its children stand inside the list.
        var last = tree.catalogViews.Last(n => Inside(TreeRow(s, n.name).unfoldButton.Object.Transform, sheet));
        TapRowButton(s, last.name, w => w.unfoldButton);
        Assert.NotEmpty(last.childs);
        foreach (var child in last.childs)
            Assert.True(Inside(TreeRow(s, child.name).Object.Transform, sheet), child.name + " below the edge");
    }

    [Fact]
    public void AWindowMadeTallerFillsTheSheetWithRowsAcrossItsWidth()
    {
        using var s = new ScreenRig(width: 1200, height: 420);
        s.Tap("目录");
        var tree = s.View<ModelCatalogView>()!;
        // Unfolded at the top, so the list stays unscrolled: nothing but the new size asks it for rows.
        TapRowButton(s, "消化系统", w => w.unfoldButton);
        var screen = Anatomy.Platform.Scene.Screen.Of(s.World);
        (screen.Width, screen.Height) = (1280, 720);
        s.Ui.Step(3);

        var list = ((RectTransform)tree.scrollView.Object.Transform).ScreenRect();
        var cells = tree.scrollView.VisibleCells.Values.Select(c => ((RectTransform)c.Transform).ScreenRect()).ToList();
        Assert.Equal(
            Math.Min(tree.catalogViews.Count, (int)(list.Height / CatalogRowTemplate.Height)),
            cells.Count(c => Inside(c, list))
        );
        Assert.All(cells, c => Assert.Equal(list.Width, c.Width, 1));
    }

    private static bool Inside(Anatomy.Platform.Scene.Transform t, UiRect area) =>
        Inside(((RectTransform)t).ScreenRect(), area);

    private static bool Inside(UiRect r, UiRect area) => r.Y >= area.Y - 0.5f && r.YMax <= area.YMax + 0.5f;
}

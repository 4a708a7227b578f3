using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Input;
using Anatomy.Tests.Sturdiness;
using Anatomy.Viewer.Camera;

namespace Anatomy.Tests.Host;

/// <summary>The back key closes the topmost thing the learner sees, the host's own dialogs included.</summary>
public sealed class HostBackTests
{
    [Fact]
    public async Task BackClosesTheHostsDialogOrSheetAloneAndADrawingViewTakesItsStrokeAlong()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        var draw = () => UIManager.Current!.Get(DimensionDrawView_App.Path);
        h.Tap("标注");
        h.Tap("箭头");
        Arrow(h);
        h.Tap("完成");
        h.Until(() => h.Host.Overlay.ModalShown, "the annotation dialog");

        // Back on the dialog is its 取消: the drawing view stays, at its tools, and the stroke is gone.
        h.Ui.Press(Key.Escape);
        h.Ui.Step(3);
        Assert.False(h.Host.Overlay.ModalShown);
        Assert.True(draw() is { ActiveSelf: true });
        Assert.Empty(Strokes(h));

        // Back on the drawing view with a stroke not yet confirmed: the view and the stroke go together.
        Arrow(h);
        Assert.NotEmpty(Strokes(h));
        h.Ui.Press(Key.Escape);
        h.Ui.Step(3);
        Assert.False(draw()!.ActiveSelf);
        Assert.Empty(Strokes(h));
        Assert.True(h.ScreenShown);

        // The materials sheet closes alone; the model screen stays.
        h.Ui.Step(61);
        h.Tap("更多");
        h.Until(() => h.Host.Overlay.ModalShown, "the materials sheet");
        h.Ui.Press(Key.Escape);
        h.Ui.Step(3);
        Assert.False(h.Host.Overlay.ModalShown);
        Assert.True(h.ScreenShown && h.Host.InModule);
    }

    /// <summary>
    /// The host opens one screen over the other's session. Its open starts the session over, so back from it leads to
    /// the shelf, not to the old screen over a viewer that the back has just closed.
    /// </summary>
    [Theory]
    [InlineData("openExam", "openAnatomy")]
    [InlineData("openAnatomy", "openExam")]
    public async Task BackFromAScreenTheHostOpenedOverAnotherLeadsToTheShelf(string first, string then)
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        h.Tap("Back");
        h.Until(() => !h.Host.InModule, "the shelf");
        HostInbox.Post(h.World, ChaosWalkTests.Open.Replace("openAnatomy", first));
        Shown(h, first);
        HostInbox.Post(h.World, ChaosWalkTests.Open.Replace("openAnatomy", then));
        h.Ui.Step(3);
        Shown(h, then);
        Assert.True(CameraController.Current is { IsLive: true });

        h.Ui.Press(Key.Escape);
        h.Ui.Step(3);
        h.Until(() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule, "the shelf again");
        Assert.Empty(UIManager.Current!.Stack);
    }

    private static void Shown(HostWorld h, string open)
    {
        var neighbours = () => h.Shows("心和毗邻");
        h.Until(() => (neighbours() || h.Shows("提交")) && !h.Busy, open);
        // The body's neighbours come up over its model screen.
        if (neighbours())
            h.Tap("Close");
    }

    private static void Arrow(HostWorld h)
    {
        Vector2 At(string name)
        {
            var p = CameraController.Instance.MainCamera!.ToScreen(h.Viewer!.GetModelSplit(name)!.Transform.Position);
            return new Vector2(p.X, p.Y);
        }
        h.Ui.Drag(At("liver"), At("lung"), steps: 12);
        h.Ui.Step(2);
    }

    private static List<DrawDimension_App> Strokes(HostWorld h) =>
        [.. h.World.AllObjects(false).Select(o => o.GetComponent<DrawDimension_App>()).OfType<DrawDimension_App>()];
}

using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Views;
using Anatomy.Platform.Input;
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

    private static void Arrow(HostWorld h)
    {
        Vector2 At(string name)
        {
            var p = CameraController.Instance.MainCamera!.WorldToScreenPoint(
                h.Viewer!.GetModelSplit(name)!.Transform.Position
            );
            return new Vector2(p.X, p.Y);
        }
        h.Ui.Drag(At("liver"), At("lung"), steps: 12);
        h.Ui.Step(2);
    }

    private static List<DrawDimension_App> Strokes(HostWorld h) =>
        [.. h.World.AllObjects(false).Select(o => o.GetComponent<DrawDimension_App>()).OfType<DrawDimension_App>()];
}

/*
 * Opens the label drawing view from the sectional screen and drives its tools as a learner would.
 * In-memory slices replace the server, and the slice is fetched before the screen opens so that
 * there is a picture to draw on. A drawing goes from tool to shape, then to the editor panel,
 * where it is named and saved or dropped with the back key.
 */
using Anatomy.Annotate.Sectional.LabelEdit;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Views;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class LabelDrawViewTests
{
    [Theory]
    [InlineData(1200, 420)]
    [InlineData(375, 812)]
    [InlineData(800, 600)]
    public void The_picture_to_draw_on_is_fitted_above_the_tool_panel(int width, int height)
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World, width, height);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        FaultOperatingManager.Instance.FetchSlice();
        UIManager.Instance.Open(FaultOperatingTemplate.Path);
        ui.Step(3);
        ui.Tap("标注");
        ui.Step(3);
        var draw = UIManager.Instance.Get<FaultLabelDrawView>(FaultLabelDrawView.Path)!;
        var (picture, panel) = (draw.TargetRoot.ScreenRect(), draw.drawPanel.ScreenRect());
        // Y grows upwards, so the picture's lower edge must not lie below the panel's upper edge.
        Assert.True(picture.Y >= panel.YMax - 0.5f, $"the picture {picture} under the panel {panel}");
        Assert.True(picture.Height > 100 && picture.YMax <= height, $"the picture {picture} in {width}x{height}");
    }

    [Fact]
    public void Tools_are_toggles_that_share_one_layer_and_the_back_key_in_text_entry_returns_to_drawing()
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        FaultOperatingManager.Instance.FetchSlice();
        UIManager.Instance.Open(FaultOperatingTemplate.Path);
        ui.Step(3);
        ui.Tap("标注");
        ui.Step(3);
        var draw = UIManager.Instance.Get<FaultLabelDrawView>(FaultLabelDrawView.Path)!;
        var labels = UIFaultLabelManager.Instance;
        // Reads what the buttons show, not the toggles' own state, so a highlight that lags behind
        // its toggle is caught.
        bool[] Lit() => [.. draw.ToolToggles.Select(t => t.Object.GetComponent<ToolButton>()!.Selected)];
        Assert.Equal(
            (1, "2", null),
            (draw.widthTabs.Selected, labels.CurrentLineWidthStr, draw.drawTogGroup.ActiveToggle)
        );

        ui.Tap("箭头");
        var layer = labels.FreeDrawingObj;
        // While a tool is chosen targetScale is off; it comes back when the tool is put away.
        Assert.Equal((FautLabelType.Arrow, false), (labels.CurrDrawingType, draw.targetScale.Enabled));
        ui.Tap("区域");
        // Changing tools keeps the same layer object; only switching the last one off removes it.
        Assert.Equal((FautLabelType.NLine, layer), (labels.CurrDrawingType, labels.FreeDrawingObj));
        Assert.Equal([false, false, false, false, false, true], Lit());
        ui.Tap("区域");
        Assert.Equal(
            (FautLabelType.No, null, true),
            (labels.CurrDrawingType, labels.FreeDrawingObj, draw.targetScale.Enabled)
        );
        Assert.All(Lit(), Assert.False);

        ui.Tap("粗");
        ui.Tap("矩形");
        var picture = draw.TargetRoot.ScreenRect();
        // The drag is even about the picture's centre, so the region's middle must be the
        // texture's middle. A start taken only after the first few pixels of movement would shift
        // it.
        ui.Drag(picture.Center - new System.Numerics.Vector2(30), picture.Center + new System.Numerics.Vector2(30));
        ui.Tap("确定");
        ui.Step(2);
        Assert.True(draw.editorPanel.Object.ActiveInTree);
        // The thick width is stored as 4, and confirming the shape also releases the tool.
        Assert.Equal(("4", null), (draw.editorData?.width, draw.drawTogGroup.ActiveToggle));
        // The shape starts where the finger went down, not where the drag was first told apart from a tap.
        var (texture, region) = (labels.OriginalSize, draw.editorData!.region);
        Assert.Equal(texture.X / 2f, region.x + region.width / 2, 0.05f);
        Assert.Equal(texture.Y / 2f, region.y + region.height / 2, 0.05f);
        Assert.All(Lit(), Assert.False);

        // Saved without a name, the label is refused with a word and its drawing kept.
        var drawn = draw.editorData;
        draw.titleInput.Focus();
        // Two spaces count as no name.
        ui.Type("  ");
        ui.Tap("保存");
        Assert.Contains(FaultLabelDrawView.NoNameText, rig.Toasts);
        Assert.True(draw.editorPanel.Object.ActiveInTree);
        Assert.Same(drawn, draw.editorData);
        Assert.Empty(labels.CurrentLabelData);

        // The first press leaves only the editor: the view stays open with its tool panel back,
        // and the unsaved drawing and its layer are gone.
        ui.Press(Key.Escape);
        ui.Step(2);
        Assert.True(draw.Object.ActiveInTree);
        Assert.True(draw.drawPanel.Object.ActiveInTree);
        Assert.Equal((null, null), (labels.FreeDrawingObj, draw.editorData));
    }
}

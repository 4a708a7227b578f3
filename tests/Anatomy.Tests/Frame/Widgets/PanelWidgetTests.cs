/*
 * Tests widgets that move, place or bind a panel: the wrapping layout, the keyboard lift, the
 * fold-down panel, the canvas binder, the hover actions and the image animation. Each test builds
 * its widget on a fresh Stage, acts through focus, taps or plain frames, and compares exact
 * positions. Services and references are set before a widget needs them, through Stage.Build where
 * it wakes with them. FixedKeyboard stands in for the phone's keyboard with a height the test
 * chooses.
 */
using System.Numerics;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Services;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Tests.Frame.Widgets;

public sealed class PanelWidgetTests : IDisposable
{
    private readonly Stage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The expected values are x, y pairs of item centres. With widths of 100 the second centre is
    /// 100 + 16 + 50 = 166; a third item would end at 332, past 300, so it wraps to -35, one row of
    /// 25 lower. An item of 400 is centred on its own half width, 200, and the next one starts a
    /// new row. As first item it stays at -10, with no empty row above it.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 100, 100 }, new float[] { 50, -10, 166, -10, 50, -35 })]
    [InlineData(new float[] { 100, 400, 100, 100 }, new float[] { 50, -10, 200, -35, 50, -60, 166, -60 })]
    [InlineData(new float[] { 400, 400 }, new float[] { 200, -10, 200, -35 })]
    public void Wrapping_rows_place_items_16_apart_and_an_item_too_wide_stands_alone(float[] widths, float[] expected)
    {
        var container = _s.Box("Chips", 300, 200);
        var layout = container.Object.AddComponent<AutomaticLayout>();
        layout._tranPart = container;
        layout._itemList = [.. widths.Select((w, i) => _s.Box("Chip" + i, w, 20, parent: container))];
        layout.AutoLayout();
        Assert.Equal(expected, layout._itemList.SelectMany(r => new[] { r.AnchoredPosition.X, r.AnchoredPosition.Y }));
        // The layout also records the item widths, in the order of the items.
        Assert.Equal(widths, layout._widthList);
    }

    /// <summary>
    /// The lift is the keyboard's height less the 3-unit strip at the bottom: 406 gives 403 and 203
    /// gives 200. On the desktop the panel keeps its resting -356.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 406, 403)]
    [InlineData(DevicePlatform.IPhone, 203, 200)]
    [InlineData(DevicePlatform.Desktop, 406, -356)]
    public void The_keyboard_lift_raises_the_panel_while_typing_and_puts_it_back_after(
        DevicePlatform platform,
        int keyboardPixels,
        float lifted
    )
    {
        // The device and keyboard are in place before the panel is built, so the widget meets them
        // from the start.
        var phone = PhoneServices.Of(_s.World);
        phone.Device = new DeviceInfo { Platform = platform };
        phone.Keyboard = new FixedKeyboard(keyboardPixels);
        var (panel, field) = _s.Build(() =>
        {
            var panel = _s.Box("Composer", 375, 100, y: -356);
            var bottom = _s.Box("Safe", 375, 3, parent: panel);
            var a = Ui.TextBox("说点什么");
            var b = Ui.TextBox("备注");
            a.Rect.SetParent(panel, false);
            b.Rect.SetParent(panel, false);
            var lift = panel.Object.AddComponent<MobileKeyboardHeight>();
            (lift._inputField, lift._inputField1, lift._bottomRect) = (a, b, bottom);
            return (panel, a);
        });
        Assert.Equal(812, panel.Object.GetComponent<MobileKeyboardHeight>()!.RESOULUTION_HEIGHT);

        field.Focus();
        _s.Ui.Step();
        // Lifted to the keyboard's top less the bottom strip; a desktop keyboard covers nothing.
        Assert.Equal(new Vector2(0, lifted), panel.AnchoredPosition);

        // A tap away from the field takes the focus from it, and the panel drops back to where it
        // rested.
        _s.Ui.Tap(new Vector2(5, 800));
        Assert.Equal(new Vector2(0, -356), panel.AnchoredPosition);
    }

    /// <summary>
    /// Reports the same height whether or not it is visible, so in this test the panel's return
    /// comes from the lost focus and not from a height of zero.
    /// </summary>
    private sealed class FixedKeyboard(int height) : ISoftKeyboard
    {
        public bool Visible { get; set; }

        public int Height => height;
    }

    [Fact]
    public void The_fold_down_panel_slides_80_down_and_back_and_a_click_while_moving_turns_it()
    {
        var fold = _s.Build(() =>
        {
            var host = _s.Box("Fold", 10, 10, 150, 380);
            var panel = _s.Box("Panel", 200, 80, -50, -300);
            // Pinning without an offset moves the panel to the centre and drops the -50, -300
            // given above; the slide is measured from there.
            panel.Pin(Anchor.Center, new Vector2(200, 80));
            var caret = _s.Box("Caret", 44, 44, 150, 300);
            var button = caret.Object.AddComponent<Button>();
            var f = host.Object.AddComponent<UnfoldHandle>();
            (f.downPanelTf, f.caretDownSmallBtn) = (panel, button);
            return f;
        });
        _s.Ui.Tap("Caret");
        // 120 frames are enough for a slide to finish, as the cleared isMove confirms.
        _s.Ui.Step(120);
        Assert.Equal(new Vector2(0, -80), fold.downPanelTf.AnchoredPosition);
        Assert.False(fold.isMove);

        _s.Ui.Tap("Caret");
        _s.Ui.Step(3);
        // The panel was on its way up for three frames. This tap turns it round, so it ends at -80
        // again; had the tap been ignored, it would have ended at 0.
        _s.Ui.Tap("Caret");
        _s.Ui.Step(120);
        Assert.Equal(new Vector2(0, -80), fold.downPanelTf.AnchoredPosition);
        _s.Ui.Tap("Caret");
        _s.Ui.Step(120);
        Assert.Equal(Vector2.Zero, fold.downPanelTf.AnchoredPosition);
    }

    [Fact]
    public void The_canvas_binder_takes_the_ui_camera_when_there_is_one()
    {
        // No object carries the UICamera tag yet, so the binder leaves the canvas as an overlay.
        var alone = _s.Canvas.Object.AddComponent<SetCanvasMode>();
        Assert.Null(alone.UiCamera);
        Assert.Equal(RenderMode.Overlay, _s.Canvas.RenderMode);

        // The tagged camera has to exist before the second binder is added, because it is looked
        // up at that point.
        var cameraObject = new SceneObject(_s.World, "UICamera") { Tag = "UICamera" };
        var camera = cameraObject.AddComponent<Camera>();
        var canvas = Canvas.Create("Bound", 1, _s.World);
        var bound = canvas.Object.AddComponent<SetCanvasMode>();
        Assert.Same(camera, bound.UiCamera);
        Assert.Equal((RenderMode.ScreenSpaceCamera, (Component?)camera), (canvas.RenderMode, canvas.Camera));
    }

    [Fact]
    public void Hover_actions_run_as_the_pointer_comes_and_goes()
    {
        var box = _s.Box("Hover", 100, 100);
        // The actions are assigned after the component was added, so they are read when the
        // pointer moves.
        var hover = box.Object.AddComponent<HoverHandle>();
        var log = new List<string>();
        (hover.HoverEvent, hover.ExitEvent) = (() => log.Add("in"), () => log.Add("out"));
        _s.Ui.Hover(_s.CenterOf(box));
        _s.Ui.Hover(new Vector2(2, 2));
        Assert.Equal(["in", "out"], log);
    }

    [Fact]
    public void The_image_animation_sets_its_values_from_each_frame_time_without_adding_up()
    {
        var pulse = _s.Box("Pulse", 40, 40).Object.AddComponent<ImageMoveScale>();
        // At 60 frames a second one frame adds 6/60 = 0.1 to a scale of 1. Five frames that added
        // up would give 1.5 instead of 1.1.
        pulse.scaleSpeed = 6;
        _s.Ui.Step(5);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1), pulse.Transform.LocalScale);
        Assert.Equal(1 / 60f, pulse.Transform.LocalPosition.X, 5);
    }
}

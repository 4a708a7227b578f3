/*
 * Drives buttons, tabs, a check box, a slider and drag handlers with simulated pointer input, and
 * checks their state and the events they raise. A test builds controls with the kit, places them,
 * passes them to Show, and then acts through the Ui driver, which finds them by caption or by the
 * name given with Named. Listeners collect values in local lists or counters, so the tests can see
 * repeated events as well as missing ones.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Platform.Tests.UI;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void TappingAButtonClicksItOnceAndADisabledOneNotAtAll()
    {
        var ok = PrimaryButton("确认").At(Anchor.Center, 120, 40);
        var off = SecondaryButton("上一题").At(Anchor.Center, 120, 40, 0, -100);
        Show(ok, off);
        var clicks = 0;
        var offClicks = 0;
        ok.OnClick.AddListener(() => clicks++);
        off.OnClick.AddListener(() => offClicks++);
        off.Interactable = false;

        Ui.Tap("确认");
        Ui.Tap("上一题");
        // Further frames give a late or repeated click the chance to show up before counting.
        Ui.Step(3);

        Assert.Equal(1, clicks);
        Assert.Equal(0, offClicks);
        Assert.Equal(SelectionState.Disabled, off.State);
    }

    [Fact]
    public void ButtonShowsHoverAndPressAndIgnoresTheRightButton()
    {
        var b = PrimaryButton("确认").At(Anchor.Center, 120, 40);
        Show(b);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        var centre = Ui.CenterOf("确认");

        Ui.Hover(centre);
        Assert.Equal(SelectionState.Highlighted, b.State);
        Ui.Input.MouseDown(MouseButton.Left, centre);
        Ui.Step();
        Assert.Equal(SelectionState.Pressed, b.State);
        // The pressed look must already differ from the untinted white after a single frame.
        Assert.NotEqual(Rgba.White, b.Tinted!.Tint);
        Ui.Release(centre);
        // A point near the screen corner, well outside the 120 by 40 button in the centre.
        Ui.Hover(new Vector2(5, 5));
        Assert.Equal(SelectionState.Normal, b.State);

        Ui.Input.MouseDown(MouseButton.Right, centre);
        Ui.Step();
        Ui.Input.MouseUp(MouseButton.Right, centre);
        Ui.Step(2);
        // The one click comes from the left press and release above; the right button adds none.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        var tabs = Tabs("系统解剖学", "局部解剖学", "断层解剖学").At(Anchor.Top, 343, 36, 0, -80);
        Show(tabs);
        var seen = new List<int>();
        tabs.OnChanged.AddListener(seen.Add);

        Ui.Tap("断层解剖学");
        Ui.Tap("断层解剖学");
        Ui.Tap("局部解剖学");

        // Tapping the tab that is already selected raises nothing, so three taps give two events:
        // index 2, then index 1.
        Assert.Equal([2, 1], seen);
        Assert.Equal(1, tabs.Selected);
    }

    [Fact]
    public void ACheckBoxTurnsOnAndOff()
    {
        var box = CheckBox().At(Anchor.Center, 44, 44).Named("box");
        Show(box);
        Ui.Tap("box");
        Assert.True(box.IsOn);
        Assert.True(box.Checkmark!.Enabled);
        Ui.Tap("box");
        Assert.False(box.IsOn);
    }

    [Fact]
    public void DraggingASliderFollowsThePointerAndStopsAtTheEnds()
    {
        var s = Slider(0, 10).At(Anchor.Center, 220, 44).Named("slider");
        s.WholeSteps = true;
        Show(s);
        var values = new List<float>();
        s.OnValueChanged.AddListener(values.Add);
        // Read after Show, because the pointer positions below are taken from the slider's place
        // on screen.
        var r = Ui.Find("slider").ScreenRect();
        // The track is inset 10 at each end: 200 units for 10 steps.
        Ui.Drag(new Vector2(r.X + 10 + 40, r.Center.Y), new Vector2(r.X + 10 + 160, r.Center.Y));
        // A step is 200 / 10 = 20 units, so 40 units is value 2 and 160 is value 8. The first
        // event is already 2: the handle jumps to the press point instead of counting from 0.
        Assert.Equal(8, s.Value);
        Assert.Equal(2, values[0]);
        // The pointer ends 100 units beyond the slider, and the value stops at the maximum.
        Ui.Drag(new Vector2(r.X + 10 + 160, r.Center.Y), new Vector2(r.XMax + 100, r.Center.Y));
        Assert.Equal(10, s.Value);
    }

    [Fact]
    public void PointerIsOverUiOnlyOverVisibleRayBlockingGraphics()
    {
        var card = Card().At(Anchor.Center, 100, 100);
        var ghost = Card().At(Anchor.Center, 100, 100, 0, 200);
        // The ghost card stays visible; only its part in ray casts is switched off.
        ghost.With<CanvasGroup>().BlocksRaycasts = false;
        var label = Label("说明").At(Anchor.Center, 100, 40, 0, -200);
        var hidden = Card().At(Anchor.Center, 100, 100, 0, -300);
        Show(card, ghost, label, hidden);
        hidden.Object.SetActive(false);
        var events = EventSystem.Of(World);
        var centre = new Vector2(375 / 2f, 812 / 2f);

        // The probes use the same offsets as the placements above: the card at the centre, then
        // the ghost, the label and the deactivated card, and last an empty spot. Only the first
        // counts as UI, so a plain label does not block the scene behind it.
        Assert.True(events.IsOverUI(centre));
        Assert.False(events.IsOverUI(centre + new Vector2(0, 200)));
        Assert.False(events.IsOverUI(centre - new Vector2(0, 200)));
        Assert.False(events.IsOverUI(centre - new Vector2(0, 300)));
        Assert.False(events.IsOverUI(new Vector2(10, 10)));
        Ui.Hover(centre);
        // Without an argument the answer is for the pointer's current position, which Hover has
        // just set.
        Assert.True(events.IsPointerOverUI());
    }

    [Fact]
    public void DragEventsCarryPressPositionAndDelta()
    {
        var pad = Card().At(Anchor.Center, 300, 300);
        var probe = pad.With<DragProbe>();
        Show(pad);
        var c = new Vector2(187.5f, 406);
        Ui.Drag(c, c + new Vector2(60, -30), steps: 6);

        // Distinct folds the repeated drag events into one and keeps the order of first
        // appearance; up comes before end.
        Assert.Equal(["down", "begin", "drag", "up", "end"], probe.Log.Distinct());
        // At the start of the drag the event still carries the point of the press, not the point
        // where the drag was recognised.
        Assert.Equal(c, probe.Press);
        // The deltas add up to the whole path, so no movement is lost before the drag begins.
        Assert.Equal(new Vector2(60, -30), probe.Moved);
        // A press that became a drag must not count as a click on release.
        Assert.DoesNotContain("click", probe.Log);
    }

    [Fact]
    public void AnExceptionInAHandlerIsLoggedAndTheFrameGoesOn()
    {
        var b = PrimaryButton("确认").At(Anchor.Center, 120, 40);
        Show(b);
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        Ui.Tap("确认");
        Ui.Step();
        Assert.Contains(World.Log.Recent, e => e.Message.Contains("boom"));
    }

    private sealed class DragProbe
        : global::Anatomy.Platform.Scene.Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler
    {
        public List<string> Log { get; } = [];
        public Vector2 Press;
        public Vector2 Moved;

        public void OnPointerDown(PointerEventData e) => Log.Add("down");

        public void OnPointerUp(PointerEventData e) => Log.Add("up");

        public void OnPointerClick(PointerEventData e) => Log.Add("click");

        public void OnBeginDrag(PointerEventData e)
        {
            Log.Add("begin");
            Press = e.PressPosition;
        }

        public void OnDrag(PointerEventData e)
        {
            Log.Add("drag");
            Moved += e.Delta;
        }

        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }
}

/*
 * Drags widgets with a simulated pointer and checks where they end up and which callbacks ran. It
 * covers the two clamped drags, the splitter between two panes, the relay of pointer events and
 * the list that refreshes when pulled past its end. Stage.DragThrough supplies the motion in small
 * steps with a frame after each, so a drag begins only once the pointer has moved far enough. The
 * clamped drags share the base ClampedDrag, which lets one theory run over both.
 */
using System.Numerics;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using Handles = Anatomy.Frame.UI.Handles;

namespace Anatomy.Tests.Frame.Widgets;

public sealed class DragWidgetTests : IDisposable
{
    private readonly Stage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>A 50 x 50 box in a 200 x 200 container at the screen centre, with either clamped drag on it.</summary>
    private static (RectTransform Box, ClampedDrag Drag) Clamped(Stage s, bool handles)
    {
        var container = s.Box("Container", 200, 200);
        var box = s.Box("Dragged", 50, 50, parent: container);
        ClampedDrag drag = handles
            ? box.Object.AddComponent<Handles.LimitUIDrag>()
            : box.Object.AddComponent<LimitUIDrag>();
        // The two classes share a name and a base but not their field names, so each is wired in
        // its own branch. The references are set after the component was added and must be in
        // place before the first drag.
        if (drag is Handles.LimitUIDrag h)
            (h.LimitContainer, h.canvas, h.rt) = (container, s.Canvas, box);
        else if (drag is LimitUIDrag g)
            (g._limitContainer, g._canvas, g._rt) = (container, s.Canvas, box);
        return (box, drag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clamped_drag_follows_the_pointer_and_stops_touching_the_container_edge(bool handles)
    {
        var (box, _) = Clamped(_s, handles);
        var centre = _s.CenterOf(box);
        // The way is 50 pixels long and the first 10 are used up before the drag begins, so 40
        // remain: 40/50 of (40, -30) is (32, -24).
        _s.DragThrough(centre, centre + new Vector2(40, -30));
        // It follows from where the drag began, 10 pixels along the way.
        Assert.Equal(new Vector2(32, -24), box.AnchoredPosition);

        _s.DragThrough(_s.CenterOf(box), _s.CenterOf(box) + new Vector2(300, 300));
        // Half the container less half the box, 100 - 25 = 75, is the furthest the centre may go
        // on either axis.
        Assert.Equal(new Vector2(75, 75), box.AnchoredPosition);

        // Only the primary button drags.
        _s.Ui.Input.MouseMove(_s.CenterOf(box));
        _s.Ui.Input.MouseDown(MouseButton.Right, _s.CenterOf(box));
        _s.Ui.Step();
        // 100 pixels on each axis is far beyond the 10 that start a drag, so the box would have
        // moved if the right button counted.
        _s.Ui.Input.MouseMove(_s.CenterOf(box) - new Vector2(100, 100));
        _s.Ui.Step(3);
        _s.Release(MouseButton.Right, _s.CenterOf(box) - new Vector2(100, 100));
        Assert.Equal(new Vector2(75, 75), box.AnchoredPosition);
    }

    [Fact]
    public void The_clamp_range_scales_with_the_canvas()
    {
        // Twice the default Stage in both directions, which gives the canvas two pixels a unit.
        using var big = new Stage(750, 1624);
        var (_, drag) = Clamped(big, handles: true);
        big.Ui.Step();
        drag.SetDragRange();
        // Centre (375, 812); the 200-unit container shrunk by 25 units a side, two pixels a unit.
        Assert.Equal((225f, 525f, 662f, 962f), (drag.minX, drag.maxX, drag.minY, drag.maxY));
    }

    /// <summary>
    /// The left pane ends at 135 + to, held between 0 and the 270 both panes share: 45 gives 180,
    /// 400 gives 270 and -400 gives 0.
    /// </summary>
    [Theory]
    [InlineData(400, 270)]
    [InlineData(-400, 0)]
    [InlineData(0, 135)]
    [InlineData(45, 180)]
    public void The_splitter_moves_the_border_and_clamps_at_both_ends(float to, float first)
    {
        var (zoom, handle) = Splitter();
        var centre = _s.CenterOf(handle);
        // The stop at +60 gets the drag going even when the end is the start itself. The result
        // for 0 is 135, so the splitter counts from the press and loses nothing to the start
        // distance.
        _s.DragThrough(centre, centre + new Vector2(60, 0), centre + new Vector2(to, 0));
        Assert.Equal((first, 270 - first), (zoom.rect1.SizeDelta.X, zoom.rect2.SizeDelta.X));
        // A horizontal splitter changes widths only.
        Assert.Equal((100f, 100f), (zoom.rect1.SizeDelta.Y, zoom.rect2.SizeDelta.Y));
        Assert.False(zoom.isDrag);
    }

    [Fact]
    public void A_drag_that_begins_off_the_splitter_handle_changes_nothing_and_the_end_action_runs()
    {
        var (zoom, handle) = Splitter();
        var ended = 0;
        zoom.onEndDrag = () => ended++;
        var onPane = _s.CenterOf(zoom.rect1);
        _s.DragThrough(onPane, onPane + new Vector2(80, 0));
        Assert.Equal((135f, 135f), (zoom.rect1.SizeDelta.X, zoom.rect2.SizeDelta.X));
        // The end action does not depend on where the drag began, so it runs once although neither
        // pane changed.
        Assert.Equal(1, ended);
    }

    /// <summary>A 300 x 100 row: two 135-wide panes with a 30-wide handle between them.</summary>
    private (UIDragZoom Zoom, RectTransform Handle) Splitter() =>
        _s.Build(() =>
        {
            var root = _s.Box("Split", 300, 100);
            // 82.5 is half the handle plus half a pane, 15 + 67.5, which makes the three parts
            // touch and fill the 300.
            var rect1 = _s.Box("Left", 135, 100, -82.5f, parent: root);
            var rect2 = _s.Box("Right", 135, 100, 82.5f, parent: root);
            var handle = _s.Box("Handle", 30, 100, parent: root);
            var zoom = root.Object.AddComponent<UIDragZoom>();
            (zoom.rect1, zoom.rect2, zoom.dragUI, zoom.horizontal) = (rect1, rect2, handle, true);
            return (zoom, handle);
        });

    [Fact]
    public void The_event_relay_keeps_taps_and_drags_apart()
    {
        var box = _s.Box("Relay", 120, 120);
        var relay = box.Object.AddComponent<UIEventListener>();
        var log = new List<string>();
        relay.OnMouesDown += o => log.Add("down:" + o.Name);
        relay.OnMouseUp += _ => log.Add("up");
        relay.OnClick += _ => log.Add("click");
        relay.OnMouseBeginDrag += _ => log.Add("begin");
        relay.OnMouseDrag += _ => log.Add("drag");
        relay.OnMouseEndDrag += _ => log.Add("end");
        var centre = _s.CenterOf(box);

        _s.Ui.Tap(centre);
        Assert.Equal(["down:Relay", "up", "click"], log);

        log.Clear();
        _s.DragThrough(centre, centre + new Vector2(30, 0));
        // Distinct folds the repeated drag entries, one for each move, into one. The list holds no
        // up and no click: a press that became a drag ends with "end" alone.
        Assert.Equal(["down:Relay", "begin", "drag", "end"], log.Distinct());
        Assert.False(relay.isDrag);

        log.Clear();
        relay.IsDisabled = true;
        _s.Ui.Tap(centre);
        // For a tap, disabling the relay holds back the up event, while down and click still come
        // through.
        Assert.Equal(["down:Relay", "click"], log);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Pulling_the_list_up_past_its_end_refreshes_on_release(float start, bool refreshes)
    {
        var list = _s.Build(() =>
        {
            var view = _s.Box("List", 300, 300);
            var content = RectTransform.Create("Content", view, _s.World);
            // 600 high in a view of 300, so there are 300 units to scroll and the 80 pixel pull
            // from the top stays inside the content.
            content.Pin(Anchor.Top, new Vector2(300, 600));
            var scroll = view.Object.AddComponent<ScrollRectRef>();
            scroll.Content = content;
            return scroll;
        });
        _s.Ui.Step();
        // Fraction 0 is the lower end of the list and 1 the top, so only the first case is pulled
        // past the end.
        list.VerticalFraction = start;
        var log = new List<string>();
        list.onMoreDrag = more => log.Add("more:" + more);
        list.onRefresh = () => log.Add("refresh");
        var centre = _s.CenterOf((RectTransform)list.Transform);

        _s.DragThrough(centre, centre + new Vector2(0, 80));
        Assert.Contains("more:" + refreshes, log);
        // Looks at the tail of the log: the "more" state is cleared first and the refresh runs
        // after it. Without a refresh the cleared state is the last entry.
        Assert.Equal(refreshes ? ["more:False", "refresh"] : ["more:False"], log[^(refreshes ? 2 : 1)..]);
        Assert.False(list.isRef || list.isDrag);
    }
}

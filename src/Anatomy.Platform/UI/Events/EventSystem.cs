using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Events;

/// <summary>
/// Turns touches into pointer events on the UI: down, up and click on the object pressed; enter and exit as the
/// pointer crosses objects; begin-drag, drag and end-drag once a press moves past <see cref="DragThreshold"/>.
/// Handlers are the components on the hit object or the nearest object above it that answer the event.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly World _world;
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly Dictionary<int, bool> _beganOverUI = [];
    private List<SceneObject> _hovered = [];
    private List<SceneObject> _chain = [];

    private EventSystem(World world)
    {
        _world = world;
        world.AddSystem(this);
        Input.Input.Of(world);
        Input.Gestures.Fingers.Of(world).OverGui = IsOverUI;
    }

    public static EventSystem Of(World world) => world.Static(static w => new EventSystem(w));

    public FramePhase Phase => FramePhase.UiEvents;

    /// <summary>How far, in pixels, a press moves before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The object with keyboard focus, such as the text field being edited.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>Whether the mouse is over a visible graphic that takes rays.</summary>
    public bool IsPointerOverUI() => Input.Input.Of(_world) is { MousePresent: true } i && IsOverUI(i.MousePosition);

    /// <summary>Whether the touch with this finger id is over the UI; false when there is no such touch.</summary>
    public bool IsPointerOverUI(int fingerId)
    {
        foreach (var t in Input.Input.Of(_world).Touches)
            if (t.FingerId == fingerId)
                return IsOverUI(t.Position);
        return false;
    }

    public bool IsOverUI(Vector2 screen) => Raycaster.Any(_world, screen);

    /// <summary>
    /// Whether the last press of this finger began over the UI, as the UI stood then; null when none was seen. A
    /// control that moves or closes under the finger does not hand its press to what lies beneath.
    /// </summary>
    public bool? BeganOverUI(int fingerId) => _beganOverUI.TryGetValue(fingerId, out var over) ? over : null;

    /// <summary>The object whose graphic is topmost at a screen point.</summary>
    public SceneObject? HitAt(Vector2 screen) => Raycaster.Top(_world, screen)?.Object;

    public void SetSelected(SceneObject? o)
    {
        if (o == Selected)
            return;
        var data = new PointerEventData();
        if (Selected is { IsDestroyed: false } old)
            Send<IDeselectHandler>(old, data, static (h, e) => h.OnDeselect(e));
        Selected = o;
        if (o is not null)
            Send<ISelectHandler>(o, data, static (h, e) => h.OnSelect(e));
    }

    public void Run(World world)
    {
        var input = Input.Input.Of(world);
        if (Selected is { } s && (s.IsDestroyed || !s.ActiveInTree))
            SetSelected(null);
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
            if (ButtonOf(touches[i].FingerId) is { } button)
                Track(touches[i], button);
        if (input.MousePresent)
            Hover(input.MousePosition);
        if (input.WheelNotches != 0 && input.MousePresent)
            Wheel(input.MousePosition, input.WheelNotches);
    }

    /// <summary>The left mouse button and each real finger act as pointers; the fingers of mouse gestures do not.</summary>
    private static MouseButton? ButtonOf(int fingerId) =>
        fingerId switch
        {
            0 => MouseButton.Left,
            1 => MouseButton.Right,
            3 => MouseButton.Middle,
            >= Input.Input.FirstRealFinger => MouseButton.Left,
            _ => null,
        };

    private void Track(Touch touch, MouseButton button)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press(touch, button);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (_pointers.TryGetValue(touch.FingerId, out var p))
                    Move(p, touch);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (_pointers.Remove(touch.FingerId, out var q))
                {
                    Move(q, touch);
                    Release(q, touch.Phase == TouchPhase.Ended);
                }
                break;
        }
    }

    private void Press(Touch touch, MouseButton button)
    {
        var hit = HitAt(touch.Position);
        _beganOverUI[touch.FingerId] = hit is not null;
        var e = new PointerEventData
        {
            PointerId = touch.FingerId,
            Button = button,
            Position = touch.Position,
            PressPosition = touch.Position,
            Hit = hit,
            EligibleForClick = true,
            ClickCount = 1,
        };
        _pointers[touch.FingerId] = e;
        if (button == MouseButton.Left)
            SetSelected(hit is null ? null : Handler<ISelectHandler>(hit));
        if (hit is null)
            return;
        var down = Handler<IPointerDownHandler>(hit);
        if (down is not null)
            Send<IPointerDownHandler>(down, e, static (h, x) => h.OnPointerDown(x));
        e.PointerPress = down ?? Handler<IPointerClickHandler>(hit);
        e.PointerDrag = Handler<IDragHandler>(hit);
    }

    private void Move(PointerEventData e, Touch touch)
    {
        e.Delta = touch.Position - e.Position;
        e.Position = touch.Position;
        e.Hit = HitAt(touch.Position);
        if (e.PointerDrag is not { } drag)
            return;
        if (!e.Dragging && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            e.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, e, static (h, x) => h.OnBeginDrag(x));
            if (e.PointerPress is { } press && press != drag)
            {
                Send<IPointerUpHandler>(press, e, static (h, x) => h.OnPointerUp(x));
                e.PointerPress = null;
            }
        }
        if (e.Dragging && e.Delta != Vector2.Zero)
            Send<IDragHandler>(drag, e, static (h, x) => h.OnDrag(x));
    }

    private void Release(PointerEventData e, bool ended)
    {
        if (e.PointerPress is { } press)
        {
            Send<IPointerUpHandler>(press, e, static (h, x) => h.OnPointerUp(x));
            var clickTarget = e.Hit is null ? null : Handler<IPointerClickHandler>(e.Hit);
            if (ended && e.EligibleForClick && clickTarget == press)
                Send<IPointerClickHandler>(press, e, static (h, x) => h.OnPointerClick(x));
        }
        if (e.Dragging && e.PointerDrag is { } drag)
            Send<IEndDragHandler>(drag, e, static (h, x) => h.OnEndDrag(x));
        e.PointerPress = null;
        e.Dragging = false;
    }

    private void Hover(Vector2 position)
    {
        var hit = HitAt(position);
        // Two lists taken in turn, and the event made only when something is entered or left: hovering allocates
        // nothing while the pointer stays over the same things.
        var chain = _chain;
        chain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            chain.Add(t.Object);
        PointerEventData? e = null;
        foreach (var o in _hovered)
            if (!chain.Contains(o) && !o.IsDestroyed)
                Send<IPointerExitHandler>(o, e ??= HoverEvent(position, hit), static (h, x) => h.OnPointerExit(x));
        foreach (var o in chain)
            if (!_hovered.Contains(o))
                Send<IPointerEnterHandler>(o, e ??= HoverEvent(position, hit), static (h, x) => h.OnPointerEnter(x));
        (_chain, _hovered) = (_hovered, chain);
    }

    private static PointerEventData HoverEvent(Vector2 position, SceneObject? hit) =>
        new()
        {
            PointerId = -1,
            Position = position,
            Hit = hit,
        };

    private void Wheel(Vector2 position, float notches)
    {
        if (HitAt(position) is not { } hit || Handler<IScrollHandler>(hit) is not { } target)
            return;
        var e = new PointerEventData
        {
            PointerId = -1,
            Position = position,
            Hit = hit,
            ScrollDelta = notches,
        };
        Send<IScrollHandler>(target, e, static (h, x) => h.OnScroll(x));
    }

    /// <summary>The nearest object from <paramref name="o"/> up with a live component answering T.</summary>
    public static SceneObject? Handler<T>(SceneObject o)
        where T : class
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Object.Components)
                if (c is T && c.IsLive)
                    return t.Object;
        return null;
    }

    /// <summary>Every live component on the object that answers T gets the event; one that throws is logged.</summary>
    private void Send<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call)
        where T : class
    {
        foreach (var c in target.Components.ToArray())
            if (c is T h && c.IsLive)
                try
                {
                    call(h, e);
                }
                catch (Exception ex)
                {
                    _world.Log.Exception(ex, typeof(T).Name);
                }
    }
}

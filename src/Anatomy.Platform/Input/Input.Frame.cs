/*
 * Once a frame, turns the queued raw events into finger states, key sets and text, then publishes
 * the fingers as touches. Run resets what lasted one frame, advances the wheel's pinch, and
 * applies events in order until one is refused; that one and those behind it wait in _held. A
 * finger's Changed flag drives most refusals: it marks a press or release already made this frame,
 * so that readers see each in a frame of its own.
 */
using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Input;

public sealed partial class Input
{
    /// <summary>
    /// The groups share no ids and stay below FirstRealFinger, so several buttons, the wheel and
    /// real fingers can be down together.
    /// </summary>
    private static readonly int[] LeftFingers = [0];
    private static readonly int[] RightFingers = [1, 2];
    private static readonly int[] MiddleFingers = [3, 4, 5];
    private static readonly int[] PinchFingers = [6, 7];
    /// <summary>
    /// PinchFingers is left out, so moving the mouse does not drag a wheel pinch along.
    /// </summary>
    private static readonly int[][] MouseGroups = [LeftFingers, RightFingers, MiddleFingers];

    /// <summary>
    /// Scratch list shared by BeginFrame and PublishTouches; each clears it before use.
    /// </summary>
    private readonly List<int> _ids = [];
    private readonly List<RawEvent> _events = [];
    /// <summary>
    /// Notches collected by Apply, spent by the next AdvancePinch.
    /// </summary>
    private float _pinchPending;
    /// <summary>
    /// Gives the pinch one still frame after its last movement before it is lifted.
    /// </summary>
    private bool _pinchMovedLastFrame;

    public void Run(World world)
    {
        BeginFrame();
        // Reused lists: a frame of input allocates nothing.
        var events = _events;
        events.Clear();
        events.AddRange(_held);
        _held.Clear();
        while (_queue.TryDequeue(out var e))
            events.Add(e);
        // Runs before the events, so a pinch begun by a wheel event this frame is published as
        // Began and first moves in the next.
        AdvancePinch();
        for (var i = 0; i < events.Count; i++)
        {
            if (!Apply(events[i]))
            {
                // Everything behind the refused event waits too, which keeps the order. The first
                // one held is accepted next frame, because BeginFrame has by then cleared Changed,
                // _pressed and TextInput.
                for (var j = i; j < events.Count; j++)
                    _held.Add(events[j]);
                break;
            }
        }
        PublishTouches();
        // Must follow PublishTouches, since Busy counts the published touches. A finger that is
        // down keeps it true without new events, which covers the frames a wheel pinch needs to
        // finish.
        if (Busy)
            Screen.Of(world).Invalidate();
    }

    private void BeginFrame()
    {
        // Lifted fingers are removed a frame late, so their final phase is published once.
        _ids.Clear();
        foreach (var (id, f) in _fingers)
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                _ids.Add(id);
        foreach (var id in _ids)
            _fingers.Remove(id);
        foreach (var f in _fingers.Values)
        {
            f.Phase = TouchPhase.Stationary;
            f.Delta = Vector2.Zero;
            f.Changed = false;
        }
        _pressed.Clear();
        _released.Clear();
        TextInput = "";
        WheelNotches = 0;
    }

    /// <summary>Applies one event; false when it must wait for the next frame to keep press and release apart.</summary>
    private bool Apply(RawEvent e)
    {
        switch (e.Kind)
        {
            case RawKind.MouseMove:
                MousePresent = true;
                var delta = e.Position - MousePosition;
                MousePosition = e.Position;
                foreach (var group in MouseGroups)
                    if (AnyDown(group) && !Move(group, delta))
                        return false;
                return true;
            // Text typed before a press belongs to the field that had the focus: the press, which may move the
            // focus, waits for the next frame.
            case RawKind.MouseDown or RawKind.FingerDown when TextInput.Length > 0:
                // The wait lasts one frame: the held press is replayed first, when TextInput is
                // empty again.
                return false;
            case RawKind.MouseDown:
                MousePresent = true;
                MousePosition = e.Position;
                return Press(Group((MouseButton)e.Id), e.Position, e.Time);
            case RawKind.MouseUp:
                MousePosition = e.Position;
                return Release(Group((MouseButton)e.Id), e.Time, TouchPhase.Ended);
            case RawKind.Wheel:
                if (!_fingers.ContainsKey(PinchFingers[0]))
                {
                    if (!Press(PinchFingers, e.Position, e.Time))
                        return false;
                    _pinchMovedLastFrame = true;
                }
                _pinchPending += e.Amount;
                WheelNotches += e.Amount;
                MousePosition = e.Position;
                return true;
            case RawKind.KeyDown:
                // A repeated key-down for a key already held adds nothing, so it does not count as
                // a new press.
                if (_down.Add((Key)e.Id))
                    _pressed.Add((Key)e.Id);
                return true;
            case RawKind.KeyUp:
                // A modifier let go in the frame a key went down still holds for that key: a quick chord may
                // arrive as key down, modifier up, key up.
                var up = (Key)e.Id;
                // A key pressed and let go within one frame therefore reads as held in this frame
                // and released in the next.
                if (_pressed.Contains(up) || (up is Key.Control or Key.Shift && _pressed.Count > 0))
                    return false;
                if (_down.Remove(up))
                    _released.Add(up);
                return true;
            case RawKind.Text:
                TextInput += e.Text;
                Composition = "";
                return true;
            case RawKind.Composition:
                Composition = e.Text ?? "";
                CompositionCursor = e.Id;
                return true;
            case RawKind.FingerDown:
                return Press([e.Id], e.Position, e.Time, spread: 0);
            case RawKind.FingerMove:
                // Moves of an unknown finger are dropped as handled, so they do not block the
                // events behind them.
                if (!_fingers.TryGetValue(e.Id, out var f))
                    return true;
                return Move([e.Id], e.Position - f.Position);
            case RawKind.FingerUp:
                // Brings the finger to where it lifted, so the tap test uses the final position.
                // Move does not set Changed, so once it succeeds the Release below is not refused.
                if (
                    _fingers.TryGetValue(e.Id, out var g)
                    && g.Position != e.Position
                    && !Move([e.Id], e.Position - g.Position)
                )
                    return false;
                return Release([e.Id], e.Time, TouchPhase.Ended);
            case RawKind.FingerCancel:
                return Release([e.Id], e.Time, TouchPhase.Canceled);
            default:
                return true;
        }
    }

    private bool AnyDown(int[] ids)
    {
        foreach (var id in ids)
            if (_fingers.ContainsKey(id))
                return true;
        return false;
    }

    private static int[] Group(MouseButton b) =>
        b switch
        {
            MouseButton.Left => LeftFingers,
            MouseButton.Right => RightFingers,
            _ => MiddleFingers,
        };

    /// <summary>
    /// Places the fingers on a horizontal line around the centre: with a spread of 120, two stand
    /// at -60 and +60, three at -60, 0 and +60. A single finger skips the division by zero.
    /// </summary>
    private bool Press(int[] ids, Vector2 centre, double time, float spread = GestureSpread)
    {
        if (ids.Any(id => _fingers.TryGetValue(id, out var f) && f.Changed))
            return false;
        for (var i = 0; i < ids.Length; i++)
        {
            var offset = ids.Length == 1 ? 0 : spread * (i / (ids.Length - 1f) - 0.5f);
            var p = centre + new Vector2(offset, 0);
            _fingers[ids[i]] = new FingerState
            {
                Position = p,
                Start = p,
                StartTime = time,
                LastTime = time,
                Phase = TouchPhase.Began,
                Changed = true,
            };
        }
        return true;
    }

    private bool Move(int[] ids, Vector2 delta)
    {
        if (delta == Vector2.Zero)
            return true;
        // Checks the whole group before moving any finger, so a refused move leaves none
        // displaced.
        foreach (var id in ids)
            if (_fingers.TryGetValue(id, out var f) && f.Changed)
                return false;
        foreach (var id in ids)
            if (_fingers.TryGetValue(id, out var f))
            {
                f.Position += delta;
                // Adds up, so several moves in one frame give one total delta.
                f.Delta += delta;
                f.Phase = TouchPhase.Moved;
            }
        return true;
    }

    private bool Release(int[] ids, double time, TouchPhase phase)
    {
        // A finger pressed this frame cannot also end in it; the release waits, and Began is seen
        // first.
        if (ids.Any(id => _fingers.TryGetValue(id, out var f) && f.Changed))
            return false;
        foreach (var id in ids)
            if (_fingers.TryGetValue(id, out var f))
            {
                f.Phase = phase;
                f.Changed = true;
                f.LastTime = time;
                CountTap(f, time, phase);
            }
        return true;
    }

    /// <summary>A short press that stayed put is a tap; quick taps in a row count up.</summary>
    private void CountTap(FingerState f, double time, TouchPhase phase)
    {
        // Only the distance between start and end counts, not the path between them.
        var isTap =
            phase == TouchPhase.Ended
            && time - f.StartTime <= TapSeconds
            && Vector2.Distance(f.Position, f.Start) <= TapSlop;
        f.TapCount = 0;
        if (isTap)
        {
            // Measured from release to release. Left clicks let go at 1.00, 1.25 and 1.60 s count
            // 1, 2 and then 1 again, as the last gap is 0.35 s.
            _tapRun = time - _lastTapTime < 0.3 ? _tapRun + 1 : 1;
            _lastTapTime = time;
            f.TapCount = _tapRun;
        }
    }

    private void AdvancePinch()
    {
        if (!_fingers.TryGetValue(PinchFingers[0], out var a) || !_fingers.TryGetValue(PinchFingers[1], out var b))
            return;
        if (_pinchPending != 0)
        {
            // Each finger takes half: one notch moves both by 12 pixels, widening a gap of 120 to
            // 144. Negative notches narrow it.
            var step = new Vector2(PinchPerNotch * _pinchPending / 2, 0);
            _pinchPending = 0;
            foreach (var (f, sign) in new[] { (a, -1f), (b, 1f) })
            {
                f.Position += step * sign;
                f.Delta = step * sign;
                f.Phase = TouchPhase.Moved;
            }
            _pinchMovedLastFrame = true;
        }
        else if (_pinchMovedLastFrame)
            _pinchMovedLastFrame = false;
        else
        {
            // Ends the pinch without Release, so it does not enter the tap count.
            a.Phase = b.Phase = TouchPhase.Ended;
            a.Changed = b.Changed = true;
        }
    }

    private void PublishTouches()
    {
        _touches.Clear();
        _ids.Clear();
        foreach (var id in _fingers.Keys)
            _ids.Add(id);
        // A dictionary promises no order; sorting gives readers the touches by id.
        _ids.Sort();
        foreach (var id in _ids)
        {
            var f = _fingers[id];
            _touches.Add(
                new Touch(id, f.Position, f.Delta, f.Phase, f.Phase == TouchPhase.Ended ? f.TapCount : 0, f.StartTime)
                {
                    StartPosition = f.Start,
                    Time = f.LastTime,
                }
            );
        }
    }
}

using System.Collections.Concurrent;
using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Input;

/// <summary>
/// Turns window or scripted events into the module's touches, once a frame. The left button is one finger, the wheel a
/// two-finger pinch, a right drag two fingers moving together, a middle drag three, Escape the back key.
/// </summary>
public sealed partial class Input : IFrameSystem
{
    /// <summary>Finger ids 0 to 9 come from the mouse; real fingers start at 10.</summary>
    public const int FirstRealFinger = 10;

    /// <summary>How far apart the fingers of a mouse gesture stand, in pixels.</summary>
    public const float GestureSpread = 120;

    /// <summary>How much one wheel notch widens the pinch, in pixels.</summary>
    public const float PinchPerNotch = 24;

    /// <summary>Longest press, in real seconds, that still counts as a tap.</summary>
    public const double TapSeconds = 0.5;

    public const float TapSlop = 20;

    private readonly ConcurrentQueue<RawEvent> _queue = new();
    private readonly List<RawEvent> _held = [];
    private readonly Dictionary<int, FingerState> _fingers = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private double _lastTapTime = -10;
    private int _tapRun;

    public FramePhase Phase => FramePhase.Input;

    public static Input Of(World world) => world.Static(static w => new Input(w));

    private readonly World _world;

    private Input(World world)
    {
        _world = world;
        world.AddSystem(this);
    }

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public IReadOnlyList<Touch> Touches => _touches;

    public int FingerCount => _touches.Count;

    public Touch Finger(int index) => _touches[index];

    /// <summary>The pointer, for hover; screen pixels from the bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool MousePresent { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TextInput { get; private set; } = "";

    /// <summary>Text being composed by an input method, not yet committed.</summary>
    public string Composition { get; private set; } = "";

    public int CompositionCursor { get; private set; }

    /// <summary>Wheel notches turned this frame, at <see cref="MousePosition"/>; scroll views read it, the pinch too.</summary>
    public float WheelNotches { get; private set; }

    public bool IsHeld(Key key) => _down.Contains(key);

    public bool WentDown(Key key) => _pressed.Contains(key);

    /// <summary>Takes this frame's press of a key for one reader: true when it was pressed; later readers see none.</summary>
    public bool TakeKeyDown(Key key) => _pressed.Remove(key);

    public bool WentUp(Key key) => _released.Contains(key);

    public bool Control => _down.Contains(Key.Control);

    public bool Shift => _down.Contains(Key.Shift);

    /// <summary>Whether any input arrived this frame; a still scene needs no new frame otherwise.</summary>
    public bool Busy => _touches.Count > 0 || _pressed.Count > 0 || TextInput.Length > 0;

    /// <summary>
    /// Stamps events. The window sets a wall clock, so a quick click is a tap however slowly frames are drawn; tests
    /// keep the hand-stepped clock.
    /// </summary>
    public Func<double>? EventClock { get; set; }

    private double Now => EventClock?.Invoke() ?? _world.Clock.RealTime;

    public void MouseMove(Vector2 p) => _queue.Enqueue(new(RawKind.MouseMove, Now, p, 0, 0, null));

    public void MouseDown(MouseButton b, Vector2 p) => _queue.Enqueue(new(RawKind.MouseDown, Now, p, (int)b, 0, null));

    public void MouseUp(MouseButton b, Vector2 p) => _queue.Enqueue(new(RawKind.MouseUp, Now, p, (int)b, 0, null));

    /// <summary>Positive notches zoom in (fingers spread).</summary>
    public void Wheel(float notches, Vector2 p) => _queue.Enqueue(new(RawKind.Wheel, Now, p, 0, notches, null));

    public void KeyDown(Key k) => _queue.Enqueue(new(RawKind.KeyDown, Now, default, (int)k, 0, null));

    public void KeyUp(Key k) => _queue.Enqueue(new(RawKind.KeyUp, Now, default, (int)k, 0, null));

    public void Text(string text) => _queue.Enqueue(new(RawKind.Text, Now, default, 0, 0, text));

    public void Compose(string text, int cursor) =>
        _queue.Enqueue(new(RawKind.Composition, Now, default, cursor, 0, text));

    public void FingerDown(int id, Vector2 p) =>
        _queue.Enqueue(new(RawKind.FingerDown, Now, p, FirstRealFinger + id, 0, null));

    public void FingerMove(int id, Vector2 p) =>
        _queue.Enqueue(new(RawKind.FingerMove, Now, p, FirstRealFinger + id, 0, null));

    public void FingerUp(int id, Vector2 p) =>
        _queue.Enqueue(new(RawKind.FingerUp, Now, p, FirstRealFinger + id, 0, null));

    public void FingerCancel(int id) =>
        _queue.Enqueue(new(RawKind.FingerCancel, Now, default, FirstRealFinger + id, 0, null));

    private sealed class FingerState
    {
        public Vector2 Position;
        public Vector2 Start;
        public Vector2 Delta;
        public double StartTime;
        public double LastTime;
        public TouchPhase Phase;
        public bool Changed;
        public int TapCount;
    }
}

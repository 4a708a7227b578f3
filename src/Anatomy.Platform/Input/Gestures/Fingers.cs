using System.Numerics;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Input.Gestures;

/// <summary>
/// The touch-gesture library: this frame's fingers, optionally without those that began over the UI, and the pinch
/// and pan they make together.
/// </summary>
public sealed class Fingers : IFrameSystem
{
    private readonly World _world;
    private readonly HashSet<int> _startedOverGui = [];
    private readonly List<Touch> _scratch = [];

    private Fingers(World world)
    {
        _world = world;
        world.AddSystem(this);
    }

    public static Fingers Of(World world) => world.Static(static w => new Fingers(w));

    /// <summary>Answers whether a screen point is over the UI; the UI's event system installs it.</summary>
    public Func<Vector2, bool>? OverGui { get; set; }

    /// <summary>Raised each frame for a finger that touched down, moved or stayed, and lifted.</summary>
    public event Action<Touch>? FingerDown;

    public event Action<Touch>? FingerUpdate;

    public event Action<Touch>? FingerUp;

    /// <summary>Right after the input, so that handlers see this frame's fingers.</summary>
    public FramePhase Phase => FramePhase.Input;

    public void Run(World world)
    {
        var touches = Input.Of(world).Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began)
            {
                if (OverGui?.Invoke(t.Position) == true)
                    _startedOverGui.Add(t.FingerId);
                else
                    _startedOverGui.Remove(t.FingerId);
                FingerDown?.Invoke(t);
            }
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                FingerUp?.Invoke(t);
            else
                FingerUpdate?.Invoke(t);
        }
    }

    /// <summary>The fingers on the screen this frame, in id order; a filter may leave out those that began over the UI.</summary>
    public IReadOnlyList<Touch> Get(bool ignoreStartedOverGui)
    {
        var touches = Input.Of(_world).Touches;
        if (!ignoreStartedOverGui)
            return touches;
        _scratch.Clear();
        for (var i = 0; i < touches.Count; i++)
            if (!_startedOverGui.Contains(touches[i].FingerId))
                _scratch.Add(touches[i]);
        return _scratch;
    }

    /// <summary>How much the fingers spread this frame: above 1 apart, below 1 together, 1 with fewer than two.</summary>
    public static float PinchScale(IReadOnlyList<Touch> fingers)
    {
        if (fingers.Count < 2)
            return 1;
        float before = 0,
            now = 0;
        var centreBefore = Centre(fingers, previous: true);
        var centreNow = Centre(fingers, previous: false);
        for (var i = 0; i < fingers.Count; i++)
        {
            before += Vector2.Distance(fingers[i].Position - fingers[i].DeltaPosition, centreBefore);
            now += Vector2.Distance(fingers[i].Position, centreNow);
        }
        return before <= 0 ? 1 : now / before;
    }

    /// <summary>How far the fingers' centre moved this frame, in pixels.</summary>
    public static Vector2 ScreenDelta(IReadOnlyList<Touch> fingers) =>
        fingers.Count == 0 ? Vector2.Zero : Centre(fingers, previous: false) - Centre(fingers, previous: true);

    public static Vector2 Centre(IReadOnlyList<Touch> fingers, bool previous = false)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < fingers.Count; i++)
            sum += previous ? fingers[i].Position - fingers[i].DeltaPosition : fingers[i].Position;
        return fingers.Count == 0 ? sum : sum / fingers.Count;
    }
}

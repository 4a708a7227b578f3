/*
 * Feeds mouse, wheel and key events to a world's input and checks the touches and key states seen
 * after each step. Events are given between steps, and Frame then advances the world once and
 * returns the phases of the touches. Every call to Frame uses up a frame, so the number and order
 * of calls are part of what a test asserts.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Tests.Input;

public sealed class MouseGestureTests : IDisposable
{
    private readonly World _world = new() { Log = { Sink = null } };
    private readonly Platform.Input.Input _input;

    public MouseGestureTests() => _input = Platform.Input.Input.Of(_world);

    public void Dispose() => _world.Dispose();

    private TouchPhase[] Frame(float dt = 1 / 60f)
    {
        _world.Step(dt);
        return _input.Touches.Select(t => t.Phase).ToArray();
    }

    [Fact]
    public void A_click_within_one_frame_arrives_over_two_frames_as_a_tap()
    {
        _input.MouseDown(MouseButton.Left, new Vector2(10, 10));
        _input.MouseUp(MouseButton.Left, new Vector2(10, 10));
        Assert.Equal([TouchPhase.Began], Frame());
        Assert.Equal([TouchPhase.Ended], Frame());
        Assert.Equal(1, _input.Finger(0).TapCount);
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_quick_click_is_a_tap_however_slow_the_frames_are()
    {
        // Press and release are 0.1 s apart on this clock while the frames last 2 s each, so a tap
        // timed by frame length would be missed.
        var wall = 0.0;
        _input.EventClock = () => wall;
        _input.MouseDown(MouseButton.Left, new Vector2(10, 10));
        wall = 0.1;
        _input.MouseUp(MouseButton.Left, new Vector2(10, 10));
        Frame(2f);
        Frame(2f);
        Assert.Equal(1, _input.Finger(0).TapCount);
    }

    [Fact]
    public void A_right_drag_is_two_fingers_moving_together()
    {
        _input.MouseDown(MouseButton.Right, new Vector2(100, 100));
        Frame();
        _input.MouseMove(new Vector2(130, 100));
        Frame();
        Assert.Equal(2, _input.FingerCount);
        // Both touches carry the whole mouse movement, 130 - 100 = 30, so the distance between
        // them stays at the spread and the drag does not read as a pinch.
        Assert.All(_input.Touches, t => Assert.Equal(new Vector2(30, 0), t.DeltaPosition));
        Assert.Equal(
            Platform.Input.Input.GestureSpread,
            Vector2.Distance(_input.Finger(0).Position, _input.Finger(1).Position)
        );
    }

    [Fact]
    public void A_wheel_notch_is_a_short_pinch()
    {
        _input.Wheel(1, new Vector2(200, 200));
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], Frame());
        // The distance must be read while the touches are in Began, before the next frame moves
        // them apart.
        var before = Vector2.Distance(_input.Finger(0).Position, _input.Finger(1).Position);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Moved], Frame());
        var after = Vector2.Distance(_input.Finger(0).Position, _input.Finger(1).Position);
        Assert.Equal(Platform.Input.Input.PinchPerNotch, after - before, 3);
        // One more frame passes before the touches end; its phases are left unchecked.
        Frame();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Ended], Frame());
    }

    [Fact]
    public void Escape_is_the_back_key_for_one_frame()
    {
        _input.KeyDown(Key.Escape);
        _input.KeyUp(Key.Escape);
        Frame();
        // Both events came before one step, yet the release shows a frame after the press, so a
        // reader polling once a frame sees both.
        Assert.True(_input.WentDown(Key.Escape));
        Frame();
        Assert.False(_input.WentDown(Key.Escape));
        Assert.True(_input.WentUp(Key.Escape));
    }

    [Fact]
    public void A_modifier_let_go_in_the_frame_its_key_goes_down_still_holds_for_that_key()
    {
        _input.KeyDown(Key.Control);
        Frame();
        // A quick chord as a window may deliver it: the key, the modifier's release, the key's release.
        _input.KeyDown(Key.A);
        _input.KeyUp(Key.Control);
        _input.KeyUp(Key.A);
        Frame();
        // Control's release came before this step but takes effect in the next one, together with
        // that of A.
        Assert.True(_input.WentDown(Key.A) && _input.Control);
        Frame();
        Assert.False(_input.Control);
        Assert.True(_input.WentUp(Key.A));
    }
}

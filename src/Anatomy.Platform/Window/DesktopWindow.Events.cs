/*
 * Turns SDL's event queue into calls on the world's input, window state changes and the closing
 * signal. Run and Frame call PumpEvents before stepping the world; each event goes through
 * HandleAtItsTime, which publishes its timestamp, and then Handle, which picks the target by event
 * type. The constructor hands EventSeconds to the input as its clock, so the timestamp field must
 * be set while a handler runs. Positions leave here as screen pixels counted from the bottom left,
 * and SDL's finger ids as small reusable numbers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Anatomy.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Anatomy.Platform.Window;

public sealed unsafe partial class DesktopWindow
{
    /// <summary>
    /// Keyed by SDL's finger id; an entry lasts from the first event seen for that finger until its
    /// up or cancel event.
    /// </summary>
    private readonly Dictionary<ulong, int> _fingers = [];

    /// <summary>The SDL time of the event being handled, in nanoseconds; 0 between events.</summary>
    private ulong _eventNs;

    /// <summary>
    /// When an event happened rather than when it was read, so a release read after a long frame still times the
    /// press as it was.
    /// </summary>
    private double EventSeconds => (_eventNs != 0 ? _eventNs : SDL_GetTicksNS()) / 1e9;

    /// <summary>Feeds every waiting event to the input; when asked, first sleeps until one comes.</summary>
    private void PumpEvents(bool wait)
    {
        SDL_Event e;
        // A successful wait takes the event off the queue, so it must be handled here, before the
        // loop drains the rest. On a timeout it returns false and the loop polls as usual.
        if (wait && SDL_WaitEventTimeout(&e, IdleWaitMs))
            HandleAtItsTime(e);
        while (SDL_PollEvent(&e))
            HandleAtItsTime(e);
    }

    private void HandleAtItsTime(in SDL_Event e)
    {
        _eventNs = e.common.timestamp;
        try
        {
            Handle(e);
        }
        finally
        {
            // Cleared even when a handler throws; otherwise later clock reads would keep returning
            // this event's time instead of the current one.
            _eventNs = 0;
        }
    }

    private void Handle(in SDL_Event e)
    {
        var input = Input.Input.Of(_world);
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // Set before the event is raised, so subscribers run with the loop already due to
                // end. Events still queued are handled first; Run then leaves without another
                // step.
                _quit = true;
                Closing?.Invoke();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateScreenSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                Screen().Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MouseMove(Pixel(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Buttons without a mapping, such as 4 and 5, are dropped before either down or up
                // reaches the input.
                if (Button(e.button.button) is not { } b)
                    break;
                var at = Pixel(e.button.x, e.button.y);
                if (e.button.down)
                    input.MouseDown(b, at);
                else
                    input.MouseUp(b, at);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports the opposite sign, so it is negated: -1 when flipped is
                // passed on as 1.
                var notches =
                    e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                input.Wheel(notches, Pixel(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.FingerDown(FingerId((ulong)e.tfinger.fingerID), FingerPixel(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.FingerMove(FingerId((ulong)e.tfinger.fingerID), FingerPixel(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                // Releasing still returns the finger's id for this last call, while freeing the
                // number for the next finger.
                input.FingerUp(
                    FingerId((ulong)e.tfinger.fingerID, release: true),
                    FingerPixel(e.tfinger.x, e.tfinger.y)
                );
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.FingerCancel(FingerId((ulong)e.tfinger.fingerID, release: true));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var k = KeyMap.Of(e.key.scancode);
                // Repeats are dropped, so holding a key gives a single KeyDown; typed characters
                // come separately through the text events.
                if (k == Key.None || e.key.repeat)
                    break;
                if (e.key.down)
                    input.KeyDown(k);
                else
                    input.KeyUp(k);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Text(Marshal.PtrToStringUTF8((nint)e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Compose(Marshal.PtrToStringUTF8((nint)e.edit.text) ?? "", e.edit.start);
                break;
        }
    }

    private Scene.Screen Screen() => Scene.Screen.Of(_world);

    private static MouseButton? Button(byte b) =>
        b switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };

    /// <summary>Window points from the top left to screen pixels from the bottom left.</summary>
    private Vector2 Pixel(float x, float y)
    {
        // With density 2 and a screen 1624 pixels high, the point (10, 20) becomes (20, 1584).
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, Screen().Height - y * density);
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so no density is applied: (0.5, 0.25)
    /// on 750 by 1624 becomes (375, 1218).
    /// </summary>
    private Vector2 FingerPixel(float x, float y) => new(x * Screen().Width, (1 - y) * Screen().Height);

    /// <summary>Small ids for the fingers down now, reused once lifted.</summary>
    private int FingerId(ulong sdlId, bool release = false)
    {
        if (!_fingers.TryGetValue(sdlId, out var id))
        {
            // Takes the lowest free number: with 0 and 2 in use, a new finger gets 1.
            id = 0;
            while (_fingers.ContainsValue(id))
                id++;
            _fingers[sdlId] = id;
        }
        if (release)
            _fingers.Remove(sdlId);
        return id;
    }
}

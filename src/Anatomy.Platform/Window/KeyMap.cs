/*
 * Translates SDL scancodes into the Key values that DesktopWindow passes to the input on key down
 * and key up. A scancode names a key's position rather than the character it types, so text does
 * not come through here.
 */
using Anatomy.Platform.Input;
using SDL;

namespace Anatomy.Platform.Window;

/// <summary>SDL's physical keys to the keys the module reads.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several scancodes may share one Key: left and right Shift both give Key.Shift, and keypad
    /// Enter counts as Enter. Anything unlisted gives Key.None, which the event handler discards,
    /// so a new key needs an arm here before the input can receive it.
    /// </summary>
    public static Key Of(SDL_Scancode code) =>
        code switch
        {
            SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_AC_BACK => Key.Escape,
            SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
            SDL_Scancode.SDL_SCANCODE_END => Key.End,
            SDL_Scancode.SDL_SCANCODE_A => Key.A,
            SDL_Scancode.SDL_SCANCODE_C => Key.C,
            SDL_Scancode.SDL_SCANCODE_V => Key.V,
            SDL_Scancode.SDL_SCANCODE_X => Key.X,
            SDL_Scancode.SDL_SCANCODE_Z => Key.Z,
            SDL_Scancode.SDL_SCANCODE_F1 => Key.F1,
            SDL_Scancode.SDL_SCANCODE_F12 => Key.F12,
            SDL_Scancode.SDL_SCANCODE_LSHIFT or SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.Shift,
            SDL_Scancode.SDL_SCANCODE_LCTRL or SDL_Scancode.SDL_SCANCODE_RCTRL => Key.Control,
            _ => Key.None,
        };
}

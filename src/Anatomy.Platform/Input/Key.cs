namespace Anatomy.Platform.Input;

/// <summary>The keys the module and the text fields read.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
    Z,
    F1,
    F12,
    Shift,
    Control,
}

using System.Numerics;

namespace Anatomy.Platform.Input;

internal enum RawKind
{
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,
}

/// <summary>An event from the window or a script, stamped with real time so taps don't depend on frame rate.</summary>
internal readonly record struct RawEvent(
    RawKind Kind,
    double Time,
    Vector2 Position,
    int Id,
    float Amount,
    string? Text
);

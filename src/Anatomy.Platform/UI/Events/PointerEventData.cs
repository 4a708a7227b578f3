using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Events;

/// <summary>One pointer (a finger or the mouse) as the event system follows it. Positions are screen pixels from the bottom left.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public MouseButton Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer, the one whose graphic was hit.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the press, and gets up and click.</summary>
    public SceneObject? PointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>No drag began since the press, so a release over the pressed object clicks.</summary>
    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    public float ScrollDelta { get; internal set; }

    /// <summary>Set by a handler to tell others it took the event.</summary>
    public bool Used { get; set; }
}

using System.Numerics;

namespace Anatomy.Platform.Input;

/// <summary>One finger in one frame. Positions are screen pixels from the bottom left.</summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase,
    int TapCount,
    double StartTime
)
{
    public Vector2 StartPosition { get; init; }

    /// <summary>When the finger last changed, on the same clock as <see cref="StartTime"/>: for an ended touch, its release.</summary>
    public double Time { get; init; }
}

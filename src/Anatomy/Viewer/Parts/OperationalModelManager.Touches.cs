/*
 * Answers questions about the fingers on the current world's screen, reading the input afresh at
 * each call and keeping no state. The touch tests look at the exact finger count, so a second
 * finger makes the single-touch ones false.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Viewer.Parts;

/// <summary>Touch queries of the current frame, for panels that steer a 3D view.</summary>
public static partial class OperationalModelManager
{
    private static Input Touches => Input.Of(World.Current);

    /// <summary>
    /// The count is checked first, so a finger index past the end gives false instead of being
    /// looked up.
    /// </summary>
    public static bool IsUIOver(int num) =>
        num < Touches.FingerCount && EventSystem.Of(World.Current).IsOverUI(Touches.Finger(num).Position);

    /// <summary>
    /// Has no such check: the caller makes sure that finger exists.
    /// </summary>
    public static Vector3 GetMousePoint(int num) => new(Touches.Finger(num).Position, 0);

    public static bool IsTouchUp() => Touches.FingerCount == 1 && Touches.Finger(0).Phase == TouchPhase.Ended;

    public static bool IsTouch() => Touches.FingerCount == 1;

    public static bool IsTouchThree() => Touches.FingerCount == 3;

    public static bool IsTouchDown() => Touches.FingerCount == 1 && Touches.Finger(0).Phase == TouchPhase.Began;

    /// <summary>A swipe's direction: 1 down, 4 right, 2 up, 3 left.</summary>
    public static int WhetherSlidingAround(Vector2 start, Vector2 end)
    {
        var d = end - start;
        if (d == Vector2.Zero)
            return 0;
        // Acos gives only 0 to 180 degrees from straight down, so a swipe that does not go right
        // is mirrored below. Straight left measures 90, becomes 270 and returns 3.
        var a = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(d), -Vector2.UnitY), -1, 1)) * 180 / MathF.PI;
        if (start.X >= end.X)
            a = 360 - a;
        return a > 315 || a <= 45 ? 1
            : a <= 135 ? 4
            : a <= 225 ? 2
            : a <= 315 ? 3
            : 0;
    }
}

using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;

namespace Anatomy.Viewer.Camera;

public sealed partial class CameraController
{
    /// <summary>
    /// Pointer axis units per window width. With the sensitivity of 10, a drag across the window is half a turn,
    /// whatever the window's size or the frame rate: turning follows the distance moved, never the frame time.
    /// </summary>
    public const float PointerAxisPerWindow = 18;

    /// <summary>Zoom per pixel of pinch spread, so that one wheel notch brings the camera a tenth nearer.</summary>
    public static readonly float ZoomPerPixel = -MathF.Log(0.9f) / Input.PinchPerNotch;

    /// <summary>One frame of the orbit: gates, finger input, then the damped placement.</summary>
    public void AroundByMobileInput()
    {
        var controller = ModelController.Current;
        var free = !PointerQuery.OverUI(World) && controller is not { CanUICoverCameraMove: true };
        canRotation = canMove = canScale = free;
        if (Target is not { } target)
            return;
        var input = Input.Of(World);
        var dt = World.Clock.DeltaTime;
        if (input.FingerCount == 1)
            Orbit(input.Finger(0), controller);
        else if (input.FingerCount >= 2)
            TwoFingers(input.Finger(0), input.Finger(1));
        Place(target, dt);
    }

    /// <summary>Pans the view opposite to the fingers, so the model follows them at its own depth.</summary>
    public void Translation(Vector2 direction)
    {
        var height = MainCamera is { } c ? MathF.Max(1, c.PixelRect.Height) : Screen.Of(World).Height;
        var fov = MainCamera?.FieldOfView ?? 60;
        var worldPerPixel = 2 * CurrentDistance * MathF.Tan(fov * MathF.PI / 360) / height;
        deltaPosition += new Vector3(-direction.X, -direction.Y, 0) * (worldPerPixel / moveSpeed);
    }

    private void Orbit(Touch touch, ModelController? controller)
    {
        if (controller is { CanMoveCamera: false } || !canRotation || touch.Phase != TouchPhase.Moved)
            return;
        var axis = touch.DeltaPosition * (PointerAxisPerWindow / Math.Max(1, Screen.Of(World).Width));
        targetAngles.Y += axis.X * mouseSettings.pointerSensitivity;
        targetAngles.X -= axis.Y * mouseSettings.pointerSensitivity;
        targetAngles.X = angleRange.Clamp(targetAngles.X);
    }

    private void TwoFingers(Touch a, Touch b)
    {
        if (a.Phase == TouchPhase.Began || b.Phase == TouchPhase.Began)
        {
            oldPosition1 = a.Position;
            oldPosition2 = b.Position;
            Log.Info("手指开始进入");
            return;
        }
        if (a.Phase != TouchPhase.Moved || b.Phase != TouchPhase.Moved)
            return;
        Log.Info("手指开始滑动");
        var dNow = Vector2.Distance(a.Position, b.Position);
        var dOld = Vector2.Distance(oldPosition1, oldPosition2);
        var shift = Vector2.Distance((oldPosition1 + oldPosition2) / 2, (a.Position + b.Position) / 2);
        if (MathF.Abs(dNow - dOld) < shift)
        {
            if (canMove)
                Translation(a.DeltaPosition);
        }
        else if (canScale)
            targetDistance *= MathF.Exp(-(dNow - dOld) * mouseSettings.wheelSensitivity * ZoomPerPixel);
        oldPosition1 = a.Position;
        oldPosition2 = b.Position;
    }

    private void Place(Transform target, float dt)
    {
        targetDistance = distanceRange.Clamp(targetDistance);
        // Exponential easing reaches the same share of the way in the same time at any frame rate.
        var k = 1 - MathF.Exp(-damper * dt);
        CurrentAngles = Ease(CurrentAngles, targetAngles, k);
        CurrentDistance = Ease(CurrentDistance, targetDistance, k);
        Transform.Rotation = Euler.ToQuaternion(new Vector3(CurrentAngles.X, CurrentAngles.Y, 0));
        var (right, up, forward) = (Transform.Right, Transform.Up, Transform.Forward);
        var pan = deltaPosition * moveSpeed;
        // One assignment: setting a provisional place first would move the camera, and draw a frame, every frame.
        Transform.Position = target.Position - forward * CurrentDistance + right * pan.X + up * pan.Y + forward * pan.Z;
    }

    /// <summary>
    /// Easing that arrives: the last thousandth of a degree (or a millionth of the distance) is taken at once, for an
    /// easing that only nears its end keeps moving by rounding steps and a still view would never stop drawing.
    /// </summary>
    private static Vector2 Ease(Vector2 from, Vector2 to, float k) =>
        Vector2.Distance(from, to) < 1e-3f ? to : from + (to - from) * k;

    private static float Ease(float from, float to, float k) =>
        MathF.Abs(to - from) <= 1e-6f * MathF.Max(1, MathF.Abs(to)) ? to : from + (to - from) * k;
}

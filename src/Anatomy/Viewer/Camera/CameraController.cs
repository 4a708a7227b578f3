using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;

namespace Anatomy.Viewer.Camera;

/// <summary>
/// The orbit camera on the main 3D camera: one finger turns the view, two fingers pinch to zoom or move together to
/// pan, all damped; re-framed on the shown parts after every reset.
/// </summary>
public sealed partial class CameraController : MonoSingleton<CameraController>
{
    public const string TargetTag = "CameraTarget";
    public const string BgCameraName = "BgCamera";

    public static readonly Color BlackColor = Color.FromBytes(26, 30, 38);
    public static readonly Color WhiteColor = Color.FromBytes(245, 246, 250);

    public Platform.Rendering.Camera? BgCamera;
    public bool canRotation = true;
    public bool canScale = true;
    public bool canMove = true;
    private Transform? m_Target;
    public bool BgBlack;
    public MouseSettings mouseSettings = new();
    public Range angleRange = new(-90, 90);
    public Range distanceRange = new(2, 15);
    public float damper = 8;
    private Vector2 targetAngles;
    private float targetDistance;
    public float DistanceAdjust = 1.5f;
    public float moveSpeed = 0.3f;
    private Vector2 oldPosition1;
    private Vector2 oldPosition2;
    private Vector3 deltaPosition;

    public Platform.Rendering.Camera? MainCamera { get; set; }

    public Vector2 CurrentAngles { get; set; }

    public float CurrentDistance { get; set; }

    public Vector2 TargetAngles => targetAngles;

    public float TargetDistance => targetDistance;

    public Vector3 DeltaPosition => deltaPosition;

    public Transform? Target
    {
        get
        {
            if (m_Target is { Object.IsDestroyed: false })
                return m_Target;
            m_Target = World.FirstTagged(TargetTag)?.Transform;
            if (m_Target is null)
                Log.Error("没有找到相机目标 CameraTarget tag");
            return m_Target;
        }
    }

    protected override void OnInit()
    {
        if (!Enabled)
            return;
        MainCamera = GetComponent<Platform.Rendering.Camera>();
        BgCamera ??= Transform.Find(BgCameraName)?.Object.GetComponent<Platform.Rendering.Camera>();
        var e = Transform.EulerAngles;
        targetAngles = CurrentAngles = new Vector2(Signed(e.X), Signed(e.Y));
        targetDistance = CurrentDistance = Target is { } t ? Vector3.Distance(Transform.Position, t.Position) : 0;
        InitCameraBgColor();
        Enabled = false;
    }

    protected override void OnLateFrame() => AroundByMobileInput();

    public void InitCameraBgColor()
    {
        BgBlack = false;
        SetBackground(WhiteColor);
    }

    public void SetCameraBgColor()
    {
        SetBackground(BgBlack ? WhiteColor : BlackColor);
        BgBlack = !BgBlack;
    }

    public void ActiveCamera(bool active) => Enabled = active;

    /// <summary>
    /// Frames a box: far enough to see its largest side, looking at its centre from the front; and in a window
    /// narrower than tall, far enough that its width fits between the window's sides.
    /// </summary>
    public void ChangeTargetPos(Vector3 size, Vector3 center)
    {
        targetDistance = MathF.Max(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * DistanceAdjust, WidthDistance(size));
        if (Target is not { } target)
            return;
        target.Position = center;
        OnReset();
    }

    /// <summary>Of the window's width, what a framed model may fill: the side rails lie over its edges.</summary>
    private const float WidthShare = 0.7f;

    private float WidthDistance(Vector3 size)
    {
        if (MainCamera is not { } camera)
            return 0;
        var halfWidthAtUnitDepth = MathF.Tan(camera.FieldOfView * MathF.PI / 360) * camera.Aspect * WidthShare;
        return size.X / 2 / halfWidthAtUnitDepth + size.Z / 2;
    }

    /// <summary>Home angles at once; the distance glides to its target over the next frames.</summary>
    public void OnReset()
    {
        if (Target is not { } target)
            return;
        CurrentAngles = targetAngles = Vector2.Zero;
        deltaPosition = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = target.Position - Transform.Forward * CurrentDistance;
    }

    /// <summary>
    /// Restores a stored view. Angles were read back in 0..360, so each is taken as the equal angle nearest the
    /// current one; otherwise a pitch of -20 would come back as 340 and the next drag would jump to the limit.
    /// </summary>
    public void MoiveToPosAndAng(Vector3 deltaPos, Vector3 rot, int targetDistance)
    {
        deltaPosition = deltaPos;
        targetAngles = new Vector2(Nearest(CurrentAngles.X, rot.X), Nearest(CurrentAngles.Y, rot.Y));
        targetAngles.X = angleRange.Clamp(targetAngles.X);
        this.targetDistance = targetDistance * 0.01f;
        Log.Info(string.Format("标注摄像机：{0}", this.targetDistance));
    }

    public void ChangDistance(float distance) => targetDistance = distance;

    private void SetBackground(Color c)
    {
        if (MainCamera is { } main)
            main.BackgroundColor = c;
        if (BgCamera is { } bg)
            bg.BackgroundColor = c;
    }

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    private static float Nearest(float current, float angle)
    {
        var d = (angle - current) % 360;
        if (d > 180)
            d -= 360;
        else if (d < -180)
            d += 360;
        return current + d;
    }
}

using System.Collections;
using System.Numerics;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Input;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Viewer.Parts;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Navigator;

/// <summary>
/// The touch panel over the navigator's picture: a finger on a plane drags it from slice to slice and releasing it
/// shows that slice; elsewhere one finger turns the camera rig, three fingers pan it, and a reset glides it back.
/// Pointer positions are taken into the slice camera's picture, so a dragged plane stays under the finger.
/// </summary>
public sealed class UIModelControl
    : Component,
        IDragHandler,
        IBeginDragHandler,
        IEndDragHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    public ModelTangentLineControl? tangentLineControl;
    public float RotaSpeed = 3;
    public Vector3 defaultPos;
    public Vector3 defaultRot;
    public float _Distance = 1;
    public float moveValue = 1;
    public float RotSpeed = 0.1f;
    public bool IsTouchDown;
    public Transform? controlObj;
    public Vector2 UIMouse;
    public float RX,
        RY;
    public bool needReset;

    private static Input Touches => Input.Of(World.Current);

    private static Transform? Rig => ModelTangentLineControl.Ins?.FaultCameraParent;

    protected override void OnCreate() => tangentLineControl = ModelTangentLineControl.Ins;

    protected override void OnFirstFrame()
    {
        if (Rig is { } rig)
            (defaultPos, defaultRot) = (rig.Position, rig.EulerAngles);
    }

    protected override void OnEnable()
    {
        if (needReset)
            OnReset();
    }

    public void OnPointerDown(PointerEventData e)
    {
        IsTouchDown = true;
        // The press may reach the panel a frame after its touch began; a single pointer is what counts.
        if (Touches.FingerCount <= 1)
            tangentLineControl = GetTangentLine(ToCamera(e.Position));
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (OperationalModelManager.IsTouchDown())
            tangentLineControl = GetTangentLine(ToCamera(e.Position));
        // Turning starts from here, not from where the last drag ended.
        UIMouse = e.Position * RotSpeed;
        // The grab is measured where the finger went down, so the plane keeps that point under it.
        tangentLineControl?.BeginRefresh(new Vector3(ToCamera(e.PressPosition), 0), controlObj);
    }

    public void OnDrag(PointerEventData e)
    {
        if (tangentLineControl is not null)
        {
            tangentLineControl.RefreshScreenPos(new Vector3(ToCamera(e.Position), 0), controlObj);
            return;
        }
        var touches = Touches.FingerCount;
        if (e.Button == MouseButton.Middle || touches >= 2 || (e.Button != MouseButton.Left && touches != 1))
            return;
        UIRot(e.Position * RotSpeed);
    }

    public void OnEndDrag(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e)
    {
        IsTouchDown = false;
        var navigator = tangentLineControl;
        try
        {
            var number = 1;
            var type = navigator?.GetPackageName(out number) ?? FaultType.No;
            if (type == FaultType.No)
                Log.Info("packageNames=Null");
            else
                FaultOperatingManager.Instance.ModelLeiJump(type, number);
        }
        catch (Exception ex)
        {
            Log.Warning("Try " + ex.Message);
        }
        navigator?.ColorGradient(null);
        tangentLineControl = null;
        controlObj = null;
    }

    protected override void OnFrame()
    {
        if (IsTouchDown && OperationalModelManager.IsTouchThree())
            Move();
    }

    /// <summary>A screen point as a pixel of the slice camera's picture, which fills this panel.</summary>
    public Vector2 ToCamera(Vector2 screen)
    {
        var rt = (RectTransform)Transform;
        if (ModelTangentLineControl.Ins?.FaultCamera is not { } camera || !rt.ScreenToLocal(screen, out var local))
            return screen;
        var r = rt.Rect;
        if (r.Width <= 0 || r.Height <= 0)
            return screen;
        var (w, h) = camera.TargetSize;
        return (local - r.Min) / new Vector2(r.Width, r.Height) * new Vector2(w, h);
    }

    /// <summary>The navigator whose plane is under the point, that plane highlighted; none off the planes.</summary>
    public ModelTangentLineControl? GetTangentLine(Vector2 screen)
    {
        controlObj = null;
        if (ModelTangentLineControl.Ins?.FaultCamera is not { } camera)
            return null;
        foreach (var hit in Physics.CastRayThroughAll(World, camera.RayAtScreen(screen)).OrderBy(h => h.Distance))
        {
            var o = hit.Collider.Object;
            if (o.Tag != ModelTangentLineControl.PlaneTag || !o.ActiveInTree)
                continue;
            if (o.Transform.Parent?.Object.GetComponent<ModelTangentLineControl>() is not { } navigator)
                continue;
            controlObj = o.Transform;
            navigator.ColorGradient(o.Transform);
            return navigator;
        }
        return null;
    }

    /// <summary>Pitch follows vertical motion and yaw horizontal; pitch never rests upside down.</summary>
    public void UIRot(Vector2 m)
    {
        if (Rig is not { } rig)
            return;
        var e = rig.EulerAngles;
        RX = e.X + (UIMouse.Y - m.Y) * RotaSpeed;
        RY = e.Y - (UIMouse.X - m.X) * RotaSpeed;
        RX = ((RX % 360) + 360) % 360;
        if (RX > 90 && RX < 180)
            RX = 90;
        if (RX > 180 && RX < 270)
            RX = 270;
        rig.EulerAngles = new Vector3(RX, RY, 0);
        UIMouse = m;
    }

    /// <summary>Three fingers pan the rig across the view.</summary>
    public void Move()
    {
        if (Rig is not { } rig || !OperationalModelManager.IsTouchThree())
            return;
        var d = MathF.Max(_Distance, 0.1f);
        var delta = Touches.Finger(0).DeltaPosition;
        rig.Position += rig.Right * (-delta.X * moveValue) * d / 10;
        rig.Position += rig.Up * (-delta.Y * moveValue) * d / 10;
    }

    public void OnReset()
    {
        if (!Object.ActiveInTree)
        {
            needReset = true;
            return;
        }
        StopAllRoutines();
        StartRoutine(LerpOrientation(Vector3.Zero));
        StartRoutine(Updata());
        needReset = false;
    }

    public void ModelReset() => OnReset();

    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI;

    private IEnumerator LerpOrientation(Vector3 target)
    {
        yield return null;
        while (Rig is { } rig && Vector3.Distance(rig.Position, target) > 0.5f)
        {
            rig.Position = rig.Position + (target - rig.Position) * (World.Clock.DeltaTime * 16);
            yield return null;
        }
        yield return null;
        if (Rig is { } done)
            done.Position = target;
    }

    private IEnumerator Updata()
    {
        yield return null;
        var goal = Euler.ToQuaternion(defaultRot);
        // Compared as turns, not angle triples, which name one turn in more than one way.
        while (Rig is { } rig && AngleBetween(rig.Rotation, goal) > 1)
        {
            rig.Rotation = Quaternion.Lerp(rig.Rotation, goal, World.Clock.DeltaTime * 2);
            yield return null;
        }
        if (Rig is { } done)
            done.Rotation = goal;
    }
}

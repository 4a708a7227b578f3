/*
 * Turns one finger's stroke on the model into a working annotation and carries it through
 * confirming, cancelling, editing and saving. While add mode is on, OnFrame passes the finger's
 * phases on: down creates the shape, movement sets its end point, and lifting reports its centre
 * through onDrawEnd. _currentDraw holds the shape being drawn and _currentShow the stored one on
 * display; creating a shape hides the latter. SaveDimensionData then hands the finished record to
 * the server routine.
 */
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Input;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Annotate.Dimensions;

public sealed partial class DimensionManager_App
{
    /// <summary>One finger draws while add mode is on.</summary>
    protected override void OnFrame()
    {
        if (!_isAddDimensionMode)
            return;
        var input = Input.Of(World);
        if (input.FingerCount == 0)
            return;
        var touch = input.Finger(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                OnFingerDown(touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                OnFingerUpdate(touch.Position);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                OnFingerUp();
                break;
        }
    }

    /// <summary>
    /// A stroke begins only when none is running, the pointer is off the UI and the ray meets the
    /// model.
    /// </summary>
    private void OnFingerDown(Vector2 screen)
    {
        if (_isDrawDimension || InputManager.Instance.IsPointerOverUI() || !IsClickModel(out var hit, screen))
            return;
        _drawStartPoint = hit;
        _isDrawDimension = true;
        var p = OverlayPoint(screen);
        // Cancelling first leaves _currentDraw null, so the check below can tell that creation
        // failed. Without it, a refused user id would leave the earlier shape in place and the
        // stroke would redraw that one.
        CancelDimension();
        CreatDimension();
        if (_currentDraw is null)
        {
            _isDrawDimension = false;
            return;
        }
        _currentDraw.UpdateStartPoint(p, _drawStartPoint);
    }

    /// <summary>
    /// Samples that miss the model are skipped, so a finger sliding off its edge leaves the end at
    /// the last point hit.
    /// </summary>
    private void OnFingerUpdate(Vector2 screen)
    {
        if (!_isDrawDimension || _currentDraw is null || !IsClickModel(out var hit, screen))
            return;
        _drawEndPoint = hit;
        _currentDraw.UpdateEndPoint(OverlayPoint(screen), _drawEndPoint);
    }

    private void OnFingerUp()
    {
        if (!_isDrawDimension)
            return;
        // Cleared before the listener is called, so the stroke already counts as over there.
        _isDrawDimension = false;
        if (_currentDraw is not null && onDrawEnd is { } end)
        {
            var s = DimensionCamera.ToScreen(_currentDraw.GetCenterPosition());
            end(new Vector2(s.X, s.Y));
        }
    }

    /// <summary>The drawing plane's point under a screen point, in the overlay camera's world.</summary>
    private Vector3 OverlayPoint(Vector2 screen) => DimensionCamera.FromScreen(new Vector3(screen, dis));

    /// <summary>The learner's notice when the session's user id is no number: an annotation is saved under it.</summary>
    public const string NoUserToast = "用户编号无效，无法添加标注";

    /// <summary>
    /// Starts a new working shape with a fresh record, or changes nothing but the toast when the
    /// user id is unusable. _currentDraw is also null afterwards if the type has no template, so
    /// callers must check it.
    /// </summary>
    public void CreatDimension()
    {
        if (!TryUserId(out var user))
        {
            Log.Warning("用户编号无法解析，不能添加标注");
            AppManager.Instance.SendShowToast(NoUserToast);
            return;
        }
        HideDimension();
        if (_currentDraw is { IsConfirm: false })
            CancelDimension();
        _currentDraw = MakeShape(_drawDimensionType);
        World.Log.Info("开始保存模型标记");
        // Zero holds the place until SaveDimension puts in the id the server gives.
        var data = new DimensionData { dimensionID = 0, lintType = _drawDimensionType };
        SaveModelState(data);
        data.userIdentity = "学生";
        data.drawUserID = user;
        if (_currentDraw is null)
            return;
        _currentDraw.Data = data;
        _currentDraw.UpdateLineWidth(_dimensionWidthType);
        _currentDraw.UpdateLineColor(_colorValue, _color);
    }

    /// <summary>
    /// Reading userId can itself throw on text that is no number or too large; those two cases
    /// become false and other exceptions pass through.
    /// </summary>
    private static bool TryUserId(out long id)
    {
        id = 0;
        try
        {
            id = AppManager.Instance.userId;
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>A shape from its template under the manager; none for a type without one.</summary>
    private DrawDimension_App? MakeShape(DimensionType type)
    {
        // The enum's value is the template's index, so the list must keep the enum's order. With
        // three templates, types 0 to 2 give a shape and type 3 gives none.
        var index = (int)type;
        if (index < 0 || index >= _drawDimensionTemplate.Count)
            return null;
        var o = World.Templates.Instantiate(_drawDimensionTemplate[index], Transform);
        return o?.GetComponent<DrawDimension_App>();
    }

    /// <summary>
    /// Ends the drawing and announces its record without saving it; false when there is no working
    /// shape or it has no record.
    /// </summary>
    public bool ConfirmDimension()
    {
        if (_currentDraw?.Data is not { } data)
            return false;
        _currentDraw.EndDrawDimension();
        onDrawConfirm?.Invoke(data);
        return true;
    }

    /// <summary>
    /// Drops the working shape and raises onDrawCancel, with _currentDraw already null when
    /// listeners run.
    /// </summary>
    public void CancelDimension()
    {
        if (_currentDraw is null)
            return;
        _currentDraw.Object.Destroy();
        World.Log.Info("移除当前显示的标注");
        _currentDraw = null;
        onDrawCancel?.Invoke();
    }

    public void HideDimension()
    {
        if (_currentShow is null)
            return;
        var shown = _currentShow;
        // Cleared before the event, so a listener that calls back in finds nothing to hide; the
        // object is destroyed only after listeners have run.
        _currentShow = null;
        if (shown.Data is { } data)
            onDimensionHide?.Invoke(data);
        shown.Object.Destroy();
    }

    public void HideDrawDimension()
    {
        if (_currentDraw is null)
            return;
        var working = _currentDraw;
        _currentDraw = null;
        if (working.Data is { } data)
            onDimensionHide?.Invoke(data);
        working.Object.Destroy();
    }

    public void RestoreDimension() => _currentShow?.OnRestoreData();

    public void OnCancelDimension() => onCancelDimension?.Invoke();

    /// <summary>
    /// For a new annotation only the working shape's own save step runs here. For an edit the shown
    /// shape writes its changes to its record first, and an arrow its points as well, because
    /// EditDimensionData builds the request from the record at once.
    /// </summary>
    public void DimensionConfirm(bool isEditor, DimensionData data)
    {
        if (!isEditor)
        {
            _currentDraw?.OnSaveData();
            return;
        }
        if (_currentShow is { } shown)
        {
            shown.OnSaveEditorData();
            if (shown is ArrowDimension_App arrow && shown.Data is { } stored)
                stored.linePointList = arrow.CurrentPoints();
        }
        EditDimensionData(data);
    }

    public void SaveDimensionData(DimensionData data)
    {
        // The record joins the list before the server has agreed; DropUnsaved takes it out again
        // on failure.
        _dimensionInfoList.Add(data);
        StartRoutine(SaveDimension(data));
    }

    /// <summary>The camera pose and every shown part, taken when drawing starts.</summary>
    public void SaveModelState(DimensionData data)
    {
        var eye = CameraController.Current;
        var app = AppManager.Instance;
        if (eye?.MainCamera is { } main)
            data.modelRotation = new PositionData(main.Transform.EulerAngles);
        if (eye is not null)
        {
            data.modelPos = new PositionData(eye.DeltaPosition);
            // Stored as whole hundredths, with the rest cut off: 2.537 becomes 253. ShowDimension
            // passes this number on unscaled.
            data.targetDistance = (int)(eye.TargetDistance * 100);
        }
        data.modelDetailInfos = ModelController.Current?.GetModelDetailInfos() ?? [];
        data.modelDetail = app.modelDetail;
        data.modelDetailName = app._message.coursewareName;
    }
}

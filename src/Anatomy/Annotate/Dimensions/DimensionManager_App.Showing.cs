using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Annotate.Dimensions;

public sealed partial class DimensionManager_App
{
    /// <summary>Shows a stored annotation with its parts and camera pose; the one just drawn is shown as it stands.</summary>
    public void ShowDimension(DimensionData data)
    {
        if (_currentShow?.Data == data)
            return;
        HideDimension();
        if (_currentDraw is { } working)
        {
            if (working.Data == data)
            {
                _currentShow = working;
                _currentDraw = null;
                onDimensionShow?.Invoke(data);
                return;
            }
            CancelDimension();
        }
        _currentShow = MakeShape(data.lintType);
        _currentShow?.CreatDimension(data);
        ModelController.Current?.OnShowDimension(data.modelDetailInfos);
        CameraController.Current?.MoiveToPosAndAng(
            data.modelPos?.GetPosition() ?? Vector3.Zero,
            data.modelRotation?.GetPosition() ?? Vector3.Zero,
            data.targetDistance
        );
        onDimensionShow?.Invoke(data);
    }

    public void OnShowDimension(DimensionData data)
    {
        if (_iconView is { IsLive: true } icons)
            icons.ShowDimension(data);
    }

    public bool GetDimensionIconIsShow(DimensionData data) =>
        _iconView is { IsLive: true } icons && icons.GetDimensionIsShow(data);

    public bool SetDimensionIconIsShow(DimensionData data) =>
        _iconView is { IsLive: true } icons && icons.SetDimensionIsShow(data);

    public void OpenIconView() =>
        UIManager.Instance.OpenUI<DimensionIconView_App>(DimensionIconView_App.Path, EUILayer.PanelMax, null);

    public void CloseIconView() => _iconView?.Object.SetActive(false);

    public void OpenListView() =>
        UIManager.Instance.OpenUI<DimensionListView_App>(DimensionListView_App.Path, EUILayer.PanelMax, null);

    public void CloseListView()
    {
        _listView?.Object.SetActive(false);
        // The model screen's callback: its rails and back button come back.
        ModelDisplayView.OpenExtendEvent?.Invoke();
        Log.Info("关闭标注页面");
    }

    public bool ListIsOpen() => _listView is not null;

    public void ShowTest()
    {
        if (id >= 0 && id < _dimensionInfoList.Count)
            ShowDimension(_dimensionInfoList[id]);
    }

    public void ReshDimensionListView(List<DimensionData> list, Action? close) { }

    /// <summary>The model point under a screen point, cast from the main camera.</summary>
    public bool IsClickModel(out Vector3 point, Vector2 screen)
    {
        point = Vector3.Zero;
        if (MainCamera is not { } camera)
            return false;
        if (!Physics.CastRay(World, camera.RayAtScreen(screen), out var hit, 50, _clickableLayer))
            return false;
        point = hit.Point;
        return true;
    }

    /// <summary>The model point under a drawing-plane point, else the midpoint of the two references.</summary>
    public Vector3 ConversionDimensionPointToMainPoint(Vector3 point, Vector3 start, Vector3 end)
    {
        var s = DimensionCamera.ToScreen(point);
        return IsClickModel(out var hit, new Vector2(s.X, s.Y)) ? hit : (start + end) / 2;
    }

    /// <summary>A world point seen through the main camera, in a rectangle's local space; false when behind the camera.</summary>
    public bool ConversionMainWorldToUIPoint(RectTransform rect, Vector3 world, out Vector2 local)
    {
        local = Vector2.Zero;
        if (MainCamera is not { } camera)
            return false;
        var s = camera.ToScreen(world);
        return rect.ScreenToLocal(new Vector2(s.X, s.Y), out local) && s.Z > 0;
    }

    public Vector2 ConversionMainWorldToUIPoint(RectTransform rect, Vector3 world)
    {
        ConversionMainWorldToUIPoint(rect, world, out var local);
        return local;
    }

    /// <summary>Leaves the bottom and top of the screen to the host's dialog and the title bar.</summary>
    public void CameraViewRegion()
    {
        var h = developResolution.Y;
        SetViewports(new Rect(0, 266 / h, 1, 1 - 358 / h));
    }

    public void ResetCameraViewRegion() => SetViewports(Rect.Unit);

    private void SetViewports(Rect r)
    {
        DimensionCamera.Rect = r;
        if (MainCamera is { } main)
            main.Rect = r;
    }

    /// <summary>The model screen opened one of its side panels: the list closes unless a delete spares it.</summary>
    public void OnSidePanelOpened() => _listView?.Close();
}

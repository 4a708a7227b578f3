/*
 * Lists the open model's annotations and ties the icons and the camera's viewport to the time the
 * list is on screen. Enabling it subscribes to the manager's list answers, narrows the viewport
 * and opens the icons; disabling it undoes this. Each answer reaches OnRefreshInfo, which rebuilds
 * all rows. Closing goes through the manager, which deactivates the view.
 */
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Api.Marks;
using Anatomy.Viewer;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Annotate.Dimensions;

/// <summary>The stored annotations of the open model, a row each, rebuilt from every list answer; it opens the icons.</summary>
public sealed class DimensionListView_App : BaseView
{
    public const string Path = "DimensionListView_App";

    public Transform _listContentPart = null!;
    public Func<Transform, SceneObject> _listContentTemplate = null!;
    public Toggle _isShowDimensionTog = null!;
    public Button _closeBtn = null!;
    public SceneObject? _emptyNote;
    /// <summary>
    /// Keyed by object identity, so a record edited in place, even its id, still finds its row.
    /// </summary>
    private Dictionary<DimensionData, DimensionListItem_App> _dimensionItemDic = new(
        ReferenceEqualityComparer.Instance
    );
    public Action? onClose;

    public IReadOnlyDictionary<DimensionData, DimensionListItem_App> Rows => _dimensionItemDic;

    private static DimensionManager_App Manager => DimensionManager_App.Instance;

    public override void Init()
    {
        _dimensionItemDic = new(ReferenceEqualityComparer.Instance);
        _isShowDimensionTog.OnValueChanged.AddListener(OnIsShowDimensionTogClick);
        _closeBtn.OnClick.AddListener(OnCloseBtnClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var manager = Manager;
        manager.onGetDimensionData += OnRefreshInfo;
        manager.CameraViewRegion();
        manager.IsShowDimension = true;
        // The toggle is set silently and its handler called by hand, so the icons open exactly
        // once whatever state the toggle was left in.
        _isShowDimensionTog.SetIsOnWithoutNotify(true);
        OnIsShowDimensionTogClick(true);
        ModelDisplayView.OnRightExtendOpen += Close;
        ModelDisplayView.OnLeftExtendOpen += Close;
        manager.SetListView(this);
        if (ModelController.Current is { } viewer)
            viewer.CanUICoverCameraMove = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onClose?.Invoke();
        // Current may be null here, in which case there is no manager left to restore.
        if (DimensionManager_App.Current is { } manager)
        {
            manager.onGetDimensionData -= OnRefreshInfo;
            manager.ResetCameraViewRegion();
            ModelDisplayView.OnRightExtendOpen -= Close;
            ModelDisplayView.OnLeftExtendOpen -= Close;
            manager.SetListView(null);
            manager.CloseIconView();
            manager.HideDimension();
        }
        if (ModelController.Current is { } viewer)
            viewer.CanUICoverCameraMove = false;
    }

    public void OnIsShowDimensionTogClick(bool on)
    {
        if (on)
            Manager.OpenIconView();
        else
        {
            // The shown annotation goes first, so its hide event is raised while the icon view is
            // still active.
            Manager.HideDimension();
            Manager.CloseIconView();
        }
    }

    public void OnCloseBtnClick() => Manager.CloseListView();

    /// <summary>A side panel of the model screen opened; a delete just confirmed spares the list twice.</summary>
    public void Close()
    {
        var app = AppManager.Instance;
        if (app.cancelLableHide)
        {
            app.CancelLableHide = false;
            return;
        }
        Manager.IsShowDimension = false;
        Manager.CloseListView();
    }

    public void OnRefreshInfo(List<DimensionData> records)
    {
        // Old rows must be gone before new ones are made, because a row takes its number from its
        // sibling index: with three old rows still there, the first new one would read 4. The
        // children are copied to an array since destroying them alters the collection being
        // walked.
        _dimensionItemDic.Clear();
        foreach (var child in _listContentPart.Children.ToArray())
            child.Object.DestroyNow();
        foreach (var record in records)
        {
            var row = _listContentTemplate(_listContentPart).GetComponent<DimensionListItem_App>()!;
            row.SetInfo(record);
            _dimensionItemDic[record] = row;
        }
        _emptyNote?.SetActive(records.Count == 0);
    }
}

using System.Numerics;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>
/// What the structure tree and the regional catalog share: the sheet with its recycling rows, folding, the camera
/// band above the sheet while open, and closing when the model screen opens a side panel.
/// </summary>
public abstract class CatalogViewBase<TWidget> : VGUIView<NoneData>
    where TWidget : CatalogWidgetBase
{
    // Template values.
    public Button closeBtn = null!;
    public RecyclingList scrollView = null!;
    public Vector2 developResolution = new(375, 812);
    public int cameraH = 470;
    public int cameraY = 378;

    public readonly List<CatalogInfo> catalogViews = [];
    public CatalogEvent catalogEvent;
    public readonly List<long> selectIds = [];
    public readonly List<long> showIds = [];
    private bool _bound;

    public override void Init()
    {
        catalogEvent = new CatalogEvent(UnfoldEvent, ShowModel, SelectModel);
        scrollView.Init(InitScrollView);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_bound)
        {
            _bound = true;
            closeBtn.OnClick.AddListener(CloseView);
        }
        ModelDisplayView.OnRightExtendOpen += CloseView;
        ModelDisplayView.OnLeftExtendOpen += CloseView;
        ModelController.Instance.ActiveModelToolEvent += MirrorSelection;
        ModelController.Instance.ShownChanged += MirrorShown;
        CameraViewRegion();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ModelDisplayView.OnRightExtendOpen -= CloseView;
        ModelDisplayView.OnLeftExtendOpen -= CloseView;
        if (ModelController.Current is { } viewer)
        {
            viewer.ActiveModelToolEvent -= MirrorSelection;
            viewer.ShownChanged -= MirrorShown;
        }
        ResetCameraViewRegion();
    }

    protected override void OnDestroy() => closeBtn.OnClick.RemoveAllListeners();

    public abstract void UnfoldEvent(CatalogInfo node);

    /// <summary>Every part row made so far, shown or folded away.</summary>
    protected abstract IEnumerable<CatalogInfo> PartRows { get; }

    /// <summary>
    /// The rows look as the viewer's selection is: a tap on the body or beside it, or a toolbar press, changes it
    /// while the sheet is open, and a row left lit would take its next press to undo a selection already gone.
    /// </summary>
    protected void MirrorSelection(bool _ = false)
    {
        var selected = ModelController.Instance.SelectedModels.Select(s => s.ModleId).ToHashSet();
        foreach (var row in PartRows)
            row.isSelect = selected.Contains(row.id);
        MirrorGroups();
        Redraw();
    }

    /// <summary>
    /// The rows' show marks follow the viewer's shown set at once: the card's hide, a reset, or parts that go with
    /// another (what lies on the skin) change it behind the sheet.
    /// </summary>
    private void MirrorShown()
    {
        RemarkShown(ModelController.Instance.ShowModelSplits.Select(s => s.ModleId).ToHashSet());
        Redraw();
    }

    /// <summary>Marks the part rows from the shown ids and re-checks their groups, leaving the folds as they are.</summary>
    protected virtual void RemarkShown(HashSet<long> shown) { }

    /// <summary>Groups whose parts are no longer all selected let go of their own look.</summary>
    protected virtual void MirrorGroups() { }

    public abstract void SelectModel(CatalogInfo node);

    /// <summary>Shows or hides the node's parts; its descendants take its state and its ancestors are re-checked.</summary>
    public void ShowModel(CatalogInfo node)
    {
        showIds.Clear();
        ShowGetChilds(node);
        ShowGetParent(node);
        Redraw();
        ModelController.Instance.AddOrRemoveModel([.. showIds], node.isShow);
    }

    public void UnSelectModel(CatalogInfo node)
    {
        selectIds.Clear();
        SelectGetChilds(node);
        ModelController.Instance.UnSelectModel([.. selectIds]);
    }

    public void ShowGetChilds(CatalogInfo node) => CatalogTree.ShowGetChilds(node, showIds);

    public void SelectGetChilds(CatalogInfo node) => CatalogTree.SelectGetChilds(node, selectIds);

    public static void ShowGetParent(CatalogInfo node) => CatalogTree.ShowGetParent(node);

    /// <summary>Selects the part rows' parts, or deselects them, in the viewer.</summary>
    protected void SelectParts(CatalogInfo node)
    {
        selectIds.Clear();
        SelectGetChilds(node);
        Redraw();
        ModelController.Instance.SelectModel([.. selectIds], node.isSelect);
    }

    /// <summary>Puts the children right after the node's row (at the top when it is not shown).</summary>
    protected void InsertChildren(int row, IEnumerable<CatalogInfo> children)
    {
        var added = children.Where(c => !catalogViews.Contains(c)).ToList();
        catalogViews.InsertRange(row + 1, added);
        Redraw();
        // The unfolded row and as many of its children as the sheet holds come into view.
        scrollView.Reveal(Math.Max(1, row + 1), row + 1 + added.Count);
    }

    public void CloseChild(CatalogInfo node)
    {
        FindChild(node);
        Log.Info("当前显示数量：" + catalogViews.Count);
        Redraw();
    }

    /// <summary>Takes every shown descendant out of the rows, folded.</summary>
    public void FindChild(CatalogInfo node)
    {
        foreach (var c in node.childs)
        {
            c.isUnlod = false;
            catalogViews.Remove(c);
            if (c.id == 0)
                FindChild(c);
        }
    }

    /// <summary>Shows the rows; the sheet is laid out first, so a list opened in its first frame knows its width.</summary>
    protected void Redraw()
    {
        Platform.UI.UiState.Of(World).EnsureLayout();
        scrollView.ShowList(catalogViews.Count);
    }

    public void InitScrollView(SceneObject cell, int index)
    {
        if (cell.GetComponent<TWidget>() is not { } row)
            return;
        if (index < 1 || index > catalogViews.Count)
        {
            Log.Error("CatalogInfo数据为空");
            return;
        }
        row.SetInfo(catalogViews[index - 1], catalogEvent);
    }

    /// <summary>The camera draws in the band above the sheet.</summary>
    public void CameraViewRegion()
    {
        if (CameraController.Current?.MainCamera is not { } camera)
            return;
        var h = Screen.Of(World).Height;
        var unitPx = h / developResolution.Y;
        camera.Rect = new Platform.Rendering.Rect(0, unitPx * cameraY / h, 1, (h - unitPx * cameraH) / h);
    }

    public void ResetCameraViewRegion()
    {
        if (CameraController.Current?.MainCamera is { } camera)
            camera.Rect = Platform.Rendering.Rect.Unit;
    }
}

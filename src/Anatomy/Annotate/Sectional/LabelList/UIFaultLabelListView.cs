/*
 * Shows one row per label record and rebuilds all rows whenever the manager raises
 * onGetDimensionData or SetInfo is called. Subscriptions last only while the list is enabled, and
 * closing is passed on through OnCloseEvent instead of being done here.
 */
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Sectional.LabelList;

/// <summary>The label list of label mode: a row per label of the slice, the show switch, and close.</summary>
public sealed class UIFaultLabelListView : Component
{
    public const string Path = "UIFaultLabelListView_App";

    public Transform _listContentPart = null!;
    public Func<Transform, SceneObject> _listContentTemplate = null!;
    public Toggle _isShowDimensionTog = null!;
    public Button _closeBtn = null!;
    public SceneObject? _emptyNote;
    /// <summary>
    /// Keyed by reference, so records with equal contents keep separate rows and renaming a record
    /// does not lose its row.
    /// </summary>
    private readonly Dictionary<FautLabelData, UIFaultLabelListItem> _dimensionItemDic = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>Leave label mode; the sectional screen listens.</summary>
    public event Action? OnCloseEvent;

    /// <summary>
    /// OnEnable runs at each showing; this keeps the button and switch listeners from being added
    /// twice.
    /// </summary>
    private bool _bound;

    public IReadOnlyDictionary<FautLabelData, UIFaultLabelListItem> Rows => _dimensionItemDic;

    private static UIFaultLabelManager Labels => UIFaultLabelManager.Instance;

    protected override void OnEnable()
    {
        if (!_bound)
        {
            _bound = true;
            _closeBtn.OnClick.AddListener(OnCloseBtnClick);
            _isShowDimensionTog.OnValueChanged.AddListener(OnIsShowDimensionTogClick);
        }
        // Opening either side panel also closes the list. These events belong to the type, so a
        // subscription left behind would keep this view reachable.
        FaultOperatingView.OnRightExtendOpen += OnCloseBtnClick;
        FaultOperatingView.OnLeftExtendOpen += OnCloseBtnClick;
        Labels.onGetDimensionData += RefreshInfo;
        // The list opens with labels shown. A switch already on would not report a change, so its
        // handler is called directly.
        if (_isShowDimensionTog.IsOn)
            OnIsShowDimensionTogClick(true);
        else
            _isShowDimensionTog.IsOn = true;
    }

    protected override void OnDisable()
    {
        FaultOperatingView.OnRightExtendOpen -= OnCloseBtnClick;
        FaultOperatingView.OnLeftExtendOpen -= OnCloseBtnClick;
        if (!World.IsDisposed && UIFaultLabelManager.Current is { } m)
            m.onGetDimensionData -= RefreshInfo;
    }

    /// <summary>The load's completion: list what the manager holds.</summary>
    public void SetInfo() => RefreshInfo(Labels.CurrentLabelData);

    public void RefreshInfo(List<FautLabelData> records)
    {
        _dimensionItemDic.Clear();
        // Copied first, because destroying a child changes the collection being walked.
        foreach (var child in _listContentPart.Children.ToArray())
            child.Object.DestroyNow();
        foreach (var record in records)
        {
            var row = _listContentTemplate(_listContentPart).GetComponent<UIFaultLabelListItem>()!;
            // The row's number comes from the manager, not from the position in this loop.
            row.SetInfo(record, Labels.GetUIFaultLabelIndex(record));
            _dimensionItemDic[record] = row;
        }
        _emptyNote?.SetActive(records.Count == 0);
    }

    public void OnCloseBtnClick() => OnCloseEvent?.Invoke();

    /// <summary>Shows the labels on the picture (those not hidden one by one) or hides them all.</summary>
    public void OnIsShowDimensionTogClick(bool on) => Labels.ShowLabels(on);
}

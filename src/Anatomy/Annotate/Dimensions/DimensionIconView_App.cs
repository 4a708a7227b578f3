/*
 * Keeps one numbered icon per annotation record and places them over the model in each late frame.
 * OnEnable registers the view with DimensionManager_App and builds the icons from its records;
 * onGetDimensionData rebuilds them later through OnRefreshInfo. The manager's show and hide events
 * set the current record and its icon's name, and OnLateFrame reads that state to arrange the
 * icons. The dictionary and the children of the icon part must stay in step, so both are replaced
 * together.
 */
using System.Numerics;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Annotate.Dimensions;

/// <summary>A numbered icon over the model at each annotation's anchor; tapping one shows its annotation.</summary>
public sealed class DimensionIconView_App : BaseView
{
    public const string Path = "DimensionIconView_App";

    public Func<Transform, SceneObject> _dimensionIconTemplate = null!;
    public RectTransform _dimensionIconPart = null!;
    private DimensionData? _currentShow;
    /// <summary>
    /// Keyed by reference: two records with equal contents keep separate icons, and a lookup needs
    /// the very instance the list was built from.
    /// </summary>
    private Dictionary<DimensionData, DimensionIcon_App> _dimensionIconDic = new(ReferenceEqualityComparer.Instance);
    private DimensionManager_App? _subscribed;

    public IReadOnlyDictionary<DimensionData, DimensionIcon_App> Icons => _dimensionIconDic;

    public DimensionData? CurrentShow => _currentShow;

    public override void Init()
    {
        if (m_CanvasScaler is not null)
            m_CanvasScaler.Match = 0.5f;
        _dimensionIconDic = new(ReferenceEqualityComparer.Instance);
    }

    protected override void OnFirstFrame()
    {
        // The manager is remembered so that OnDestroy detaches from the same one. These two
        // subscriptions outlast a disabled view, hence the IsLive checks in their handlers.
        _subscribed = DimensionManager_App.Instance;
        _subscribed.onDimensionShow += OnDimensionShow;
        _subscribed.onDimensionHide += OnDimensionHide;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null)
            return;
        _subscribed.onDimensionShow -= OnDimensionShow;
        _subscribed.onDimensionHide -= OnDimensionHide;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var manager = DimensionManager_App.Instance;
        manager.SetIconView(this);
        manager.onGetDimensionData += OnRefreshInfo;
        // Builds from the records already held, as the event just added reports only later
        // changes.
        OnRefreshInfo([.. manager.Dimensions]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (DimensionManager_App.Current is not { } manager)
            return;
        manager.SetIconView(null);
        manager.onGetDimensionData -= OnRefreshInfo;
    }

    /// <summary>
    /// Every frame after the scene has moved: each icon over its anchor, the selected one first and beside its shown
    /// shape, the others moved clear of those already placed; the selected one drawn over the rest.
    /// </summary>
    private readonly List<Vector2> _placed = [];

    protected override void OnLateFrame()
    {
        if (DimensionManager_App.Current is not { } manager)
            return;
        var placed = _placed;
        placed.Clear();
        (Vector2 Min, Vector2 Max)? shown = null;
        // True sorts after false, so descending order puts the selected icon first, while no other
        // has taken a place.
        var icons = _dimensionIconDic.Values.OrderByDescending(i => i.IsSelect);
        foreach (var icon in icons)
        {
            if (!icon.IsShow)
            {
                // A hidden icon stays where it was and reserves no room for itself.
                icon.PlaceAt(icon.rect.AnchoredPosition, icon.InView);
                continue;
            }
            var inView = icon.Project(out var at);
            // Needs an icon to convert screen points, so it is worked out at the first visible one
            // and tried again at the next while there is no box.
            shown ??= manager.ShownShape is { } shape ? ShapeBox(manager, icon, shape) : null;
            if (inView)
            {
                // Only the selected icon whose record is the shown shape's may stand beside the
                // box; the rest are moved out of it.
                var own = icon.IsSelect && manager.ShownShape?.Data == icon._data;
                if (shown is { } box && own)
                    at = IconLayout.Beside(box.Min, box.Max, -icon.root.Size / 2, icon.root.Size / 2);
                at = IconLayout.Apart(at, placed);
                // No icon covers the shape on show, its own or another's.
                if (shown is { } other && !own)
                    at = IconLayout.OutOf(at, other.Min, other.Max);
                // Records the final spot after the moves, so later icons keep clear of where this
                // one really stands. Icons out of view are not recorded.
                placed.Add(at);
            }
            icon.PlaceAt(at, inView);
        }
        // Named icons over the rest, the selected one over all.
        foreach (var icon in _dimensionIconDic.Values.Where(i => i.NameShown).OrderBy(i => i.IsSelect))
            if (icon.Transform.SiblingIndex != icon.Transform.Parent!.ChildCount - 1)
                icon.Transform.MoveToEnd();
    }

    /// <summary>The shown shape's box as the icons' anchored positions; none before it has points.</summary>
    private static (Vector2 Min, Vector2 Max)? ShapeBox(
        DimensionManager_App manager,
        DimensionIcon_App icon,
        DrawDimension_App shape
    )
    {
        var camera = manager.DimensionCamera;
        // Starts inverted, so a shape without points leaves min above max and yields null. Points
        // (10,40) and (30,20) give min (10,20) and max (30,40).
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in IconLayout.WorldPoints(shape))
        {
            var s = camera.ToScreen(p);
            var local = icon.FromScreen(new Vector2(s.X, s.Y));
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }
        return min.X > max.X ? null : (min, max);
    }

    public void OnRefreshInfo(List<DimensionData> records)
    {
        // The shown annotation is hidden first, while its icon is still in the dictionary for
        // OnDimensionHide to find.
        if (_currentShow is not null)
        {
            DimensionManager_App.Instance.HideDimension();
            _currentShow = null;
        }
        _dimensionIconDic.Clear();
        // Walks a copy, because destroying a child changes the list of children.
        foreach (var child in _dimensionIconPart.Children.ToArray())
            child.Object.DestroyNow();
        // Numbers follow the list's order from 1, so removing the second of three records turns
        // the third into 2. Every icon starts visible, even if it was hidden before the rebuild.
        var n = 1;
        foreach (var record in records)
        {
            var icon = _dimensionIconTemplate(_dimensionIconPart).GetComponent<DimensionIcon_App>()!;
            icon.root = _dimensionIconPart;
            icon._data = record;
            icon.RefreshInfo(n++);
            icon.OnHideName();
            icon.IsShow = true;
            _dimensionIconDic[record] = icon;
        }
    }

    public void OnDimensionShow(DimensionData record)
    {
        if (!IsLive)
            return;
        // Set even when the record has no icon, so that the matching hide is still recognised.
        _currentShow = record;
        if (_dimensionIconDic.TryGetValue(record, out var icon))
        {
            icon.IsSelect = true;
            icon.OnShowName();
        }
    }

    public void OnDimensionHide(DimensionData record)
    {
        // A hide for a record other than the current one is ignored, so it cannot clear a newer
        // selection.
        if (!IsLive || record != _currentShow)
            return;
        if (_dimensionIconDic.TryGetValue(record, out var icon))
            icon.OnHideName();
        _currentShow = null;
    }

    /// <summary>Shows the annotation only through a visible icon of the same id.</summary>
    public void ShowDimension(DimensionData record)
    {
        // Compares ids instead of looking up the key, so another instance of the same record also
        // finds its icon.
        foreach (var (data, icon) in _dimensionIconDic)
            if (data.dimensionID == record.dimensionID && icon.IsShow)
            {
                DimensionManager_App.Instance.ShowDimension(record);
                icon.IsSelect = true;
            }
    }

    public bool GetDimensionIsShow(DimensionData record) =>
        _dimensionIconDic.TryGetValue(record, out var icon) && icon.IsShow;

    public bool SetDimensionIsShow(DimensionData record)
    {
        // An unknown record gives false, the same answer as an icon that has just been hidden.
        if (!_dimensionIconDic.TryGetValue(record, out var icon))
            return false;
        // Flips the icon and returns its new state. If the record is the one on show, its shape is
        // hidden as well.
        icon.IsShow = !icon.IsShow;
        if (record == _currentShow)
            DimensionManager_App.Instance.HideDimension();
        return icon.IsShow;
    }
}

using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>A numbered marker kept over an annotation's anchor on the model; its title shows while hovered or chosen.</summary>
public sealed class DimensionIcon_App : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public SceneObject _namePart = null!;
    public RectTransform root = null!;
    public Image _idBackground = null!;
    public Text _idLabel = null!;
    public Text _nameLabel = null!;
    public DimensionData? _data;
    private bool _isSelect;
    public Vector3 centerPos;
    public RectTransform rect = null!;
    private bool _isShow = true;

    /// <summary>Whether the anchor was in front of the camera at the last placement.</summary>
    public bool InView { get; private set; } = true;

    public bool IsSelect
    {
        get => _isSelect;
        set => _isSelect = value;
    }

    public bool IsShow
    {
        get => _isShow;
        set
        {
            _isShow = value;
            Place();
        }
    }

    public long ID => _data?.dimensionID ?? 0;

    protected override void OnCreate() => rect = (RectTransform)Object.Transform;

    public void RefreshInfo(int number)
    {
        _idLabel.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _nameLabel.Value = _data?.dimensionName ?? "";
        centerPos = _data?.centerPos?.GetPosition() ?? Vector3.Zero;
    }

    public void SetInfo(DimensionData data, int number)
    {
        _data = data;
        RefreshInfo(number);
        OnHideName();
    }

    public void OnShowName()
    {
        _idBackground.Color = T.Accent;
        _idLabel.Color = Rgba.White;
        _namePart.SetActive(true);
    }

    public void OnHideName()
    {
        _idBackground.Color = Rgba.White;
        _idLabel.Color = T.Accent;
        _namePart.SetActive(false);
        _isSelect = false;
    }

    public void OnSelected() => IsSelect = true;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!_isSelect)
            OnShowName();
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!_isSelect)
            OnHideName();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (_isSelect || _data is null)
            return;
        DimensionManager_App.Instance.OnShowDimension(_data);
        OnShowName();
        _isSelect = true;
    }

    /// <summary>Over the anchor as the main camera sees it; the icon view moves it aside where others stand.</summary>
    private void Place()
    {
        var inView = Project(out var at);
        PlaceAt(at, inView);
    }

    /// <summary>The anchor as the icon's anchored position; false while the anchor is behind the camera.</summary>
    public bool Project(out Vector2 at)
    {
        at = rect.AnchoredPosition;
        if (DimensionManager_App.Current is not { } manager)
            return InView;
        if (!manager.ConversionMainWorldToUIPoint(root, centerPos, out var local))
            return false;
        at = local - RootCentreOffset();
        return true;
    }

    /// <summary>A screen point as an anchored position of the icon.</summary>
    public Vector2 FromScreen(Vector2 screen) =>
        root.ScreenToLocal(screen, out var local) ? local - RootCentreOffset() : rect.AnchoredPosition;

    /// <summary>Stands the icon at a place; hidden, and deaf to taps, while its anchor is out of view.</summary>
    public void PlaceAt(Vector2 at, bool inView)
    {
        InView = inView;
        if (inView)
            rect.AnchoredPosition = at;
        if (Object.ActiveSelf != _isShow)
            Object.SetActive(_isShow);
        if (Object.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = inView ? 1 : 0;
            group.BlocksRaycasts = inView;
        }
    }

    /// <summary>The icon's anchors sit at the root's centre; local points are from the root's pivot.</summary>
    private Vector2 RootCentreOffset() => (new Vector2(0.5f) - root.Pivot) * root.Size;

    /// <summary>Its name is showing: hovered or selected.</summary>
    public bool NameShown => _namePart.ActiveSelf;
}

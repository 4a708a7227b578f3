using System.Globalization;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Marks;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Sectional.Labels;

/// <summary>One label on the slice picture: its drawn shape, a numbered pin and a name bubble shown while selected.</summary>
public sealed class UIFaultLabelClick : Component, IPointerDownHandler
{
    public FautLabelData CurrData = new();
    public bool IsHide;

    private RectTransform? _piont;
    private RawImage? _raw;
    private Text? _indexLabel;
    private Image? _idBackground;
    private RectTransform? _nameBackground;
    private Text? _nameLabel;

    public RectTransform piont => _piont ??= (RectTransform)Transform.Find("Piont")!;
    public RawImage raw => _raw ??= Object.GetComponentInChildren<RawImage>()!;
    public Text indexLabel => _indexLabel ??= piont.Find("dimensionIcon/indexLabel")!.Object.GetComponent<Text>()!;
    public Image idBackground => _idBackground ??= piont.Find("dimensionIcon")!.Object.GetComponent<Image>()!;
    public RectTransform nameBackground =>
        _nameBackground ??= (RectTransform)piont.Find("dimensionIcon/nameBackground")!;
    public Text nameLabel => _nameLabel ??= nameBackground.Find("nameLabel")!.Object.GetComponent<Text>()!;

    public bool IsNLine => CurrData.type == nameof(FautLabelType.NLine);

    /// <summary>The pin's place is given as a fraction of the picture, so it follows zoom, pan and re-fitting.</summary>
    public void Create(FautLabelData data, System.Numerics.Vector2 pinFraction, int number)
    {
        CurrData = data;
        piont.AnchorMin = piont.AnchorMax = pinFraction;
        piont.AnchoredPosition = System.Numerics.Vector2.Zero;
        piont.LocalScale = System.Numerics.Vector3.One;
        indexLabel.Value = number.ToString(CultureInfo.InvariantCulture);
        nameLabel.Value = data.name ?? "";
        ClearSelected();
    }

    public void RefreshInfo() =>
        indexLabel.Value = UIFaultLabelManager
            .Instance.GetUIFaultLabelIndex(CurrData)
            .ToString(CultureInfo.InvariantCulture);

    public void EditorName(string text) => nameLabel.Value = text;

    public void Selected()
    {
        if (IsHide)
            return;
        idBackground.Color = T.Accent;
        raw.Color = IsNLine ? Rgba.White.WithAlpha(0.4f) : Rgba.White;
        nameBackground.Object.SetActive(true);
        PlaceBubble();
    }

    private System.Numerics.Vector2 _bubbleFor;

    // The pin keeps its size while the picture zooms, and the bubble's side is judged again wherever the pin goes.
    protected override void OnLateFrame()
    {
        if (Transform.Parent?.LocalScale.X is > 0 and var zoom && MathF.Abs(piont.LocalScale.X * zoom - 1) > 1e-4f)
            piont.LocalScale = new System.Numerics.Vector3(1 / zoom);
        if (nameBackground.Object.ActiveSelf && piont.ScreenRect().Min != _bubbleFor)
            PlaceBubble();
    }

    /// <summary>The name bubble stands right of the pin, or left of it where the picture's frame has no room.</summary>
    private void PlaceBubble()
    {
        var ui = UiState.Of(World);
        SideBubble(left: false);
        // A bubble laid out while hidden needs a layout pass to stand beside the pin.
        ui.Invalidate();
        ui.EnsureLayout();
        _bubbleFor = piont.ScreenRect().Min;
        if (Object.GetComponentInParent<RectMask>() is not { } mask)
            return;
        var frame = ((RectTransform)mask.Transform).ScreenRect();
        var (pin, bubble) = (piont.ScreenRect(), nameBackground.ScreenRect());
        if (bubble.XMax > frame.XMax && pin.X - frame.X > frame.XMax - pin.XMax)
        {
            SideBubble(left: true);
            ui.Invalidate();
        }
    }

    private void SideBubble(bool left)
    {
        var side = nameBackground;
        side.AnchorMin = side.AnchorMax = new System.Numerics.Vector2(left ? 0 : 1, 0.5f);
        side.Pivot = new System.Numerics.Vector2(left ? 1 : 0, 0.5f);
        side.AnchoredPosition = new System.Numerics.Vector2(left ? -4 : 4, 0);
    }

    public void ClearSelected()
    {
        idBackground.Color = T.Text;
        raw.Color = Rgba.Clear;
        nameBackground.Object.SetActive(false);
    }

    public void Show()
    {
        if (IsNLine)
            return;
        IsHide = false;
        Object.SetActive(UIFaultLabelManager.Instance.LabelsShown);
    }

    public void Hide()
    {
        if (IsNLine)
            return;
        IsHide = true;
        raw.Color = Rgba.Clear;
        nameBackground.Object.SetActive(false);
        Object.SetActive(false);
        var m = UIFaultLabelManager.Instance;
        if (m.ClickObj == this)
            m.ClearSelected();
    }

    public void OnPointerDown(PointerEventData e) => Press(e, handedOn: false);

    /// <summary>
    /// A press as it comes from the pointer goes first to the label whose pin is under it. A press handed on is taken
    /// where it lands, so it travels at most once round the labels under the pointer.
    /// </summary>
    private void Press(PointerEventData e, bool handedOn)
    {
        var m = UIFaultLabelManager.Instance;
        // Pins stand above every region: a press on one is for its own label, however thin its region.
        if (!handedOn && Topmost(m, l => l.piont.Contains(e.Position)) is { } pinned && pinned != this)
        {
            pinned.Press(e, handedOn: true);
            return;
        }
        if (m.ClickObj != this)
        {
            m.Selected(this);
            return;
        }
        PassEvent(e);
    }

    private static UIFaultLabelClick? Topmost(UIFaultLabelManager m, Func<UIFaultLabelClick, bool> under) =>
        m
            .LabelClicks.Where(l => l.Object.ActiveInTree && under(l))
            .OrderByDescending(l => l.Transform.SiblingIndex)
            .FirstOrDefault();

    /// <summary>
    /// A press on the selected label goes to the topmost other label under the pointer, and this one goes beneath, so
    /// repeated presses cycle through overlapping labels.
    /// </summary>
    private void PassEvent(PointerEventData e)
    {
        var m = UIFaultLabelManager.Instance;
        var under = Topmost(m, l => l != this && l.Region.Contains(e.Position));
        if (under is null)
        {
            m.Selected(this);
            return;
        }
        Transform.MoveToIndex(0);
        under.Press(e, handedOn: true);
    }

    internal RectTransform Region => (RectTransform)Transform.Find("Region")!;
}

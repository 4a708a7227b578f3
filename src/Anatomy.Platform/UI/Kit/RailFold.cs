using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Platform.UI.Kit;

/// <summary>
/// A rail's fold: its chevron folds the tools away and brings them back, so the way to open it stays on screen. Tools
/// a screen hides stay out of the column and the card fits the tools left. On means the tools show.
/// </summary>
public sealed class RailFold : Component
{
    public const string ChevronName = "Fold";

    private const float ToolHeight = ToolButton.Height;
    private const float Chrome = 24 + 12;

    private readonly HashSet<ToolButton> _hidden = [];
    private Rail _rail = null!;
    private Button _chevron = null!;
    private bool _isOn = true;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public Rail Rail => _rail;

    /// <summary>The chevron's drawing, for screens that recolour it.</summary>
    public Graphic? ChevronIcon => _chevron.Object.GetComponentInChildren<Icon>();

    public Button Chevron => _chevron;

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>
    /// Puts a fold on a rail made with its chevron. With <paramref name="chevronClicks"/> the chevron's tap switches it;
    /// a screen that drives the fold from a toggle of its own passes false.
    /// </summary>
    public static RailFold On(Rail rail, bool chevronClicks = true)
    {
        var fold = rail.Object.AddComponent<RailFold>();
        fold._rail = rail;
        fold._chevron = rail.Object.GetComponentsInChildren<Button>(true).First(b => b.Object.Name == ChevronName);
        if (chevronClicks)
            fold._chevron.OnClick.AddListener(() => fold.IsOn = !fold.IsOn);
        return fold;
    }

    /// <summary>Keeps a tool out of the column, or lets it back in.</summary>
    public void SetShown(ToolButton tool, bool shown)
    {
        if (shown)
            _hidden.Remove(tool);
        else
            _hidden.Add(tool);
        Fit();
    }

    public bool IsShown(ToolButton tool) => _isOn && !_hidden.Contains(tool);

    private void Set(bool value, bool notify)
    {
        var changed = _isOn != value;
        _isOn = value;
        Fit();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void Fit()
    {
        var count = 0;
        foreach (var t in _rail.Tools)
        {
            var shown = IsShown(t);
            if (t.Object.ActiveSelf != shown)
                t.Object.SetActive(shown);
            count += shown ? 1 : 0;
        }
        var height = count * ToolHeight + Chrome;
        if (_rail.Object.GetComponent<LayoutElement>() is { } layout)
            layout.PreferredHeight = height;
        if (_rail.Object.GetComponent<HeightCap>() is { } cap)
            cap.Height = height;
        var rect = (RectTransform)_rail.Transform;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        // The chevron points the way the rail will go.
        _chevron.Transform.LocalEulerAngles = new(0, 0, _isOn ? 0 : 180);
        UiState.Of(World).Invalidate();
    }
}

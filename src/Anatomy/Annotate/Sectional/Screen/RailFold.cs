using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;

namespace Anatomy.Annotate.Sectional.Screen;

/// <summary>
/// A side panel's switch: the chevron at the foot of a tool rail folds the rail's tools away and brings them back.
/// On means the panel shows.
/// </summary>
public sealed class RailFold : Component
{
    public const string ChevronName = "Fold";

    private const float FoldedHeight = 24 + 12;

    private Rail _rail = null!;
    private Button _chevron = null!;
    private float _openHeight;
    private bool _isOn = true;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>Puts a switch on a rail made with its fold chevron.</summary>
    public static RailFold On(Rail rail)
    {
        var fold = rail.Object.AddComponent<RailFold>();
        fold._rail = rail;
        fold._chevron = rail.Object.GetComponentsInChildren<Button>(true).First(b => b.Object.Name == ChevronName);
        fold._openHeight = ((RectTransform)rail.Transform).SizeDelta.Y;
        fold._chevron.OnClick.AddListener(() => fold.IsOn = !fold.IsOn);
        return fold;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        foreach (var tool in _rail.Tools)
            tool.Object.SetActive(value);
        var height = value ? _openHeight : FoldedHeight;
        if (_rail.Object.GetComponent<LayoutElement>() is { } layout)
            layout.PreferredHeight = height;
        var rect = (RectTransform)_rail.Transform;
        rect.SizeDelta = rect.SizeDelta with { Y = height };
        // The chevron points the way the panel will go.
        _chevron.Transform.LocalEulerAngles = new(0, 0, value ? 0 : 180);
        UiState.Of(World).Invalidate();
        if (notify)
            OnValueChanged.Invoke(value);
    }
}

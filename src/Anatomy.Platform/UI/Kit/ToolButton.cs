using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Kit;

/// <summary>
/// The look of a tool: an icon over a caption. Selected tools sit on the accent's soft tint, a hovered one on a faint
/// one; on a dark rail the ink turns light. The button beside it does the work and shows press and disabled.
/// </summary>
public sealed class ToolButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The height of one tool in a column.</summary>
    public const float Height = 49;

    private bool _selected;
    private bool _dark;
    private bool _hovered;

    public Button Button { get; internal set; } = null!;

    public Image Background { get; internal set; } = null!;

    public Icon Icon { get; internal set; } = null!;

    public Text Caption { get; internal set; } = null!;

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Show();
        }
    }

    public bool Dark
    {
        get => _dark;
        set
        {
            _dark = value;
            Show();
        }
    }

    // A few percent of grey is lost on a dark icon, so hover shows as a ground, as rows show it.
    public void OnPointerEnter(PointerEventData e)
    {
        _hovered = true;
        Show();
    }

    public void OnPointerExit(PointerEventData e)
    {
        _hovered = false;
        Show();
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        Show();
    }

    internal void Show()
    {
        var ink =
            _selected ? Theme.Theme.Accent
            : _dark ? Rgba.White
            : Theme.Theme.Text;
        Icon.Color = ink;
        Caption.Color =
            _selected ? Theme.Theme.Accent
            : _dark ? new Rgba(1, 1, 1, 0.8f)
            : Theme.Theme.TextSecondary;
        Background.Color =
            _selected ? (_dark ? Theme.Theme.Accent.WithAlpha(0.25f) : Theme.Theme.AccentSoft)
            : _hovered && Button.IsInteractable ? (_dark ? Rgba.White.WithAlpha(0.1f) : Theme.Theme.Page)
            : Rgba.Clear;
    }
}

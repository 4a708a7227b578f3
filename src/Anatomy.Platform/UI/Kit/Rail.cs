using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;

namespace Anatomy.Platform.UI.Kit;

/// <summary>A column of tools on a card, which turns dark with the scene's background.</summary>
public sealed class Rail : Component
{
    private bool _dark;

    public Image Card { get; internal set; } = null!;

    /// <summary>The fold's chevron, when the rail has one.</summary>
    public Icon? Chevron { get; internal set; }

    public IReadOnlyList<ToolButton> Tools => Object.GetComponentsInChildren<ToolButton>(true);

    public bool Dark
    {
        get => _dark;
        set
        {
            _dark = value;
            Card.Color = value ? Theme.Theme.CardDark : Theme.Theme.Card;
            foreach (var t in Tools)
                t.Dark = value;
            if (Chevron is not null)
                Chevron.Color = value ? Rgba.White : Theme.Theme.Text;
        }
    }
}

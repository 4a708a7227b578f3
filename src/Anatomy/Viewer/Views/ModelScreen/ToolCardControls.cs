using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>The selected-part card's controls as the template makes them.</summary>
public sealed class ToolCardControls
{
    /// <summary>The height of the colour strip's row, which the card grows by while it is out.</summary>
    public const float ColorRow = 44;

    public required RectTransform rect;
    public required CanvasGroup group;
    public required Text nameCN;
    public required Text nameEN;
    public required Text info;

    /// <summary>The description's scroll, for a card shorter than its text.</summary>
    public required ScrollRect infoScroll;
    public required Text path;
    public required Button sound;
    public required Button expand;
    public required IReadOnlyDictionary<string, ToolButton> tools;
    public required CanvasGroup colorTool;
    public required ColorStrip strip;
    public required Button useColor;
    public required Button restColor;

    /// <summary>The Chinese name, and the Latin one just after it on the same line.</summary>
    public void SetNames(string chinese, string latin)
    {
        nameCN.Value = chinese;
        nameEN.Value = latin;
        ((RectTransform)nameEN.Object.Transform).Stretch(
            Anatomy.Platform.UI.Theme.Theme.Margin + nameCN.Advance(chinese) + 6,
            0,
            100,
            0
        );
    }
}

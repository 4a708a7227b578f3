using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Colours a tool button for the background behind it: white on a dark one, <see cref="blackColor"/> on a light one,
/// with the accent while hovered or pressed.
/// </summary>
public sealed class BtnColorStyle : Component
{
    public Button btn = null!;
    public ColorBlock colorBlock;
    public Rgba blackColor = AppUtil.Color255RGB(36, 42, 57);

    protected override void OnCreate()
    {
        btn = GetComponent<Button>()!;
        var accent = AppUtil.Color255RGB(44, 107, 255);
        colorBlock = new ColorBlock(Rgba.Clear, accent, accent, default, default);
    }

    protected override void OnFirstFrame() => SetColor(false);

    public void SetColor(bool isBlack)
    {
        var c = isBlack ? Rgba.White : blackColor;
        colorBlock = colorBlock with { Normal = c, Selected = c };
        btn.Colors = colorBlock;
    }
}

using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using Theme = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Markup;

/// <summary>The marking tool bars' shared pieces: tools that stay on, one of a group at a time, and the colour strip.</summary>
public static class MarkTools
{
    /// <summary>A tool that is a toggle of a group: it shows itself selected while on.</summary>
    public static Toggle ToolToggle(string iconName, string caption, ToggleGroup group)
    {
        var tool = Tool(I.Of(iconName), caption);
        tool.Button.Enabled = false;
        var toggle = tool.Object.AddComponent<Toggle>();
        toggle.Tinted = tool.Icon;
        toggle.Group = group;
        toggle.OnValueChanged.AddListener(on => tool.Selected = on);
        return toggle;
    }

    /// <summary>The tool's look follows the toggle: the soft tint shows only while it is on.</summary>
    public static void TogBackgroundHide(Toggle toggle)
    {
        if (toggle.Object.GetComponent<ToolButton>() is { } tool)
            tool.Selected = toggle.IsOn;
    }

    /// <summary>One toggle of the group on at a time; with <paramref name="allowSwitchOff"/> the last may go off too.</summary>
    public static ToggleGroup Group(SceneObject owner, bool allowSwitchOff = false)
    {
        var g = owner.AddComponent<ToggleGroup>();
        g.MayAllBeOff = allowSwitchOff;
        return g;
    }

    /// <summary>A row's toggles sharing its width evenly.</summary>
    public static El[] Flexed(params Toggle[] toggles) => [.. toggles.Select(t => (El)t.Flex())];

    public static ColorStrip Strip() => ColorStrip(MarkPalette.Colors);

    /// <summary>The strip's row, held in from the sheet's edges so the chosen swatch's ring stands clear of them.</summary>
    public static RectTransform StripRow(ColorStrip strip) =>
        Ui.Group(strip.Fill(Theme.Margin - 4, 0, Theme.Margin - 4, 0)).Size(height: 44);
}

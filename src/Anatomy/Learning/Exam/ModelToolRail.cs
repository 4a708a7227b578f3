using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Theme;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Learning.Exam;

/// <summary>
/// The left rail of the exam and the tests: tools on a card whose chevron folds it. A tool that stays on or off is
/// a toggle on the tool's face.
/// </summary>
public static class ModelToolRail
{
    public static Rail Build(params ToolButton[] tools) => Rail(fold: true, tools);

    /// <summary>The chevron as a toggle, on while the rail is open.</summary>
    public static Toggle FoldToggle(Rail rail) =>
        AsToggle(
            rail.Object.Transform.SelfAndDescendants()
                .First(t => t.Object.Name == "Fold")
                .Object.GetComponent<Button>()!,
            true
        );

    /// <summary>The tool turned into a toggle, off; its owner shows it selected while on.</summary>
    public static Toggle ToggleTool(ToolButton tool) => AsToggle(tool.Button, false);

    /// <summary>The rail and the bar's ink follow the scene's background.</summary>
    public static void SetDark(Rail? rail, Graphic[] ink, bool dark)
    {
        if (rail is not null)
            rail.Dark = dark;
        foreach (var g in ink)
            g.Color = dark ? Rgba.White : Theme.Text;
    }

    private static Toggle AsToggle(Button button, bool on)
    {
        button.Enabled = false;
        var toggle = button.Object.AddComponent<Toggle>();
        toggle.Tinted = button.Tinted;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }
}

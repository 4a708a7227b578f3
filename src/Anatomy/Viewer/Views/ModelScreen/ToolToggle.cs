using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;

namespace Anatomy.Viewer.Views.ModelScreen;

/// <summary>Turns a tool into a toggle: its button stands aside, and the tool shows selected while the toggle is on.</summary>
public sealed class ToolToggle : Component
{
    public Toggle Toggle { get; private set; } = null!;

    public ToolButton Tool { get; private set; } = null!;

    public static Toggle On(ToolButton tool)
    {
        tool.Button.Enabled = false;
        var look = tool.Object.AddComponent<ToolToggle>();
        look.Tool = tool;
        look.Toggle = tool.Object.AddComponent<Toggle>();
        look.Toggle.Tinted = tool.Icon;
        return look.Toggle;
    }

    // Quiet sets never notify, so the look follows the value each frame.
    protected override void OnLateFrame()
    {
        if (Tool.Selected != Toggle.IsOn)
            Tool.Selected = Toggle.IsOn;
    }
}

using Anatomy.Platform.UI.Debug;

namespace Anatomy.Frame.Dev;

/// <summary>The debug overlay's version label, drawn in the immediate-mode pass while the session's debug flag is on.</summary>
public sealed class TestingLabel : DebugGuiComponent
{
    protected override void OnGui(DebugGui gui)
    {
        if (Testing.Label is { } label)
            gui.Label(50, 100, 100, 30, label);
    }
}

using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Debug;

/// <summary>A component that draws developer controls each frame, immediate style, while it is enabled.</summary>
public abstract class DebugGuiComponent : Component
{
    /// <summary>Called once a frame; declare the controls here, reading what they return.</summary>
    protected abstract void OnGui(DebugGui gui);

    internal void RunGui(DebugGui gui) => OnGui(gui);

    protected internal override void OnEnable() => DebugGui.Of(World).Add(this);

    protected internal override void OnDisable() => DebugGui.Of(World).Remove(this);
}

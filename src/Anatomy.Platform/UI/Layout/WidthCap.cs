using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Layout;

/// <summary>
/// Keeps a piece at its width while its parent has the room, and narrower when the parent is narrower, so a bar
/// pinned to the bottom keeps its margins in a narrow window.
/// </summary>
public sealed class WidthCap : Component
{
    /// <summary>The width it wants.</summary>
    public float Width { get; set; }

    /// <summary>The part of the parent's width it leaves free, both sides together.</summary>
    public float Room { get; set; }

    protected internal override void OnLateFrame()
    {
        var rt = (RectTransform)Object.Transform;
        if (rt.Parent is not RectTransform parent)
            return;
        var w = MathF.Min(Width, MathF.Max(0, parent.Size.X - Room));
        // Set only on a change, so a still screen stays undrawn.
        if (rt.SizeDelta.X != w)
            rt.SizeDelta = rt.SizeDelta with { X = w };
    }
}

using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Layout;

/// <summary>Overrides what a layout group reads of one child. Negative means "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    /// <summary>Share of the space left over, along the group's axis.</summary>
    public float FlexibleWidth { get; set; }

    public float FlexibleHeight { get; set; }

    /// <summary>Keeps the child out of the group's flow; it stays where its anchors put it.</summary>
    public bool IgnoreLayout { get; set; }
}

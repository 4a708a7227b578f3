using Anatomy.Platform.Scene;

namespace Anatomy.Platform.UI.Layout;

/// <summary>Sizes its rectangle to its preferred size, such as a list's content growing with its rows.</summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit(RectTransform rt)
    {
        if (FitWidth)
            rt.SetLayoutSize(0, LayoutPass.Preferred(rt, 0));
        if (FitHeight)
            rt.SetLayoutSize(1, LayoutPass.Preferred(rt, 1));
    }
}

using Anatomy.Platform.UI;

namespace Anatomy.Frame.Widgets;

/// <summary>A panel dragged within <see cref="_limitContainer"/>; the template sets the three references.</summary>
public sealed class LimitUIDrag : ClampedDrag
{
    public RectTransform _limitContainer = null!;
    public Canvas _canvas = null!;
    public RectTransform _rt = null!;

    protected override RectTransform Container => _limitContainer;

    protected override Canvas Canvas => _canvas;

    protected override RectTransform Dragged => _rt;
}

using Anatomy.Frame.Widgets;
using Anatomy.Platform.UI;

namespace Anatomy.Frame.UI.Handles;

/// <summary>A handle dragged within <see cref="LimitContainer"/>; the template sets the three references.</summary>
public sealed class LimitUIDrag : ClampedDrag
{
    public RectTransform LimitContainer = null!;
    public Canvas canvas = null!;
    public RectTransform rt = null!;

    protected override RectTransform Container => LimitContainer;

    protected override Canvas Canvas => canvas;

    protected override RectTransform Dragged => rt;
}

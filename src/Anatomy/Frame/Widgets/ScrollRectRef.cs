using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// A scroll view that asks for more when its content is pulled up past the end: while dragging it reports whether a
/// release would refresh, and a release there calls <see cref="onRefresh"/>.
/// </summary>
public sealed class ScrollRectRef : ScrollRect
{
    /// <summary>How far, in content units, the bottom end must be pulled.</summary>
    public float f = 30;
    public bool isRef;
    public bool isDrag;
    public Action<bool>? onMoreDrag;
    public Action? onRefresh;

    protected override void OnCreate() => OnValueChanged.AddListener(ScrollValueChanged);

    public override void OnBeginDrag(PointerEventData e)
    {
        base.OnBeginDrag(e);
        isDrag = true;
    }

    public void ScrollValueChanged(System.Numerics.Vector2 position)
    {
        if (!isDrag || Content is null)
            return;
        isRef = f > position.Y * Content.Rect.Height;
        onMoreDrag?.Invoke(isRef);
    }

    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        onMoreDrag?.Invoke(false);
        if (isRef)
            onRefresh?.Invoke();
        isRef = isDrag = false;
    }
}

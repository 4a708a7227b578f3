using System.Numerics;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// A splitter: <see cref="rect1"/> and <see cref="rect2"/> share the own rectangle's length along one axis, with the
/// handle <see cref="dragUI"/> between them, and dragging the handle moves the border.
/// </summary>
public sealed class UIDragZoom : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? onEndDrag;
    public RectTransform rect1 = null!;
    public RectTransform rect2 = null!;
    public RectTransform dragUI = null!;
    public bool horizontal;
    public RectTransform rect = null!;
    public bool isDrag;
    public Vector2 localPoint;
    public Vector2 rootRectSize;
    public Vector2 dragRectSize;
    public Vector2 rect1Size;
    public Vector2 rect2Size;

    protected override void OnCreate() => rect = (RectTransform)Transform;

    public void OnBeginDrag(PointerEventData e)
    {
        // Where the press began: by the time a drag is recognised the pointer may have left the handle.
        if (!dragUI.Contains(e.PressPosition))
            return;
        isDrag = true;
        rootRectSize = rect.Size;
        dragRectSize = dragUI.SizeDelta;
        rect1Size = rect1.SizeDelta;
        rect2Size = rect2.SizeDelta;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!isDrag || !rect.ScreenToLocal(e.Position, out var p))
            return;
        localPoint = p;
        UpdateSize();
    }

    public void OnEndDrag(PointerEventData e)
    {
        isDrag = false;
        onEndDrag?.Invoke();
    }

    public void UpdateSize()
    {
        var axis = horizontal ? 0 : 1;
        var L = rootRectSize[axis];
        var D = dragRectSize[axis];
        var c = localPoint[axis];
        var m = L / 2 - D / 2;
        var e =
            c >= -m && c <= m ? c + L / 2 - D / 2
            : c > 0 ? L - D
            : 0;
        rect1Size[axis] = e;
        rect2Size[axis] = L - e - D;
        rect1.SizeDelta = rect1Size;
        rect2.SizeDelta = rect2Size;
    }
}

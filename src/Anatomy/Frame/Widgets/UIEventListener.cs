using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>
/// Relays the pointer events of its object. Click, enter, exit and up stay quiet while a drag is under way, so the
/// release that ends a drag is no tap; down always reaches <see cref="OnMouesDown"/>.
/// </summary>
public class UIEventListener
    : Component,
        IDragHandler,
        IBeginDragHandler,
        IEndDragHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler
{
    public event UIEventProxy? OnMouesDown;
    public event UIEventProxy? OnClick;
    public event UIEventProxy? OnMouseEnter;
    public event UIEventProxy? OnMouseExit;
    public event UIEventProxy? OnMouseUp;
    public event UIEventProxyData? OnMouseDrag;
    public event UIEventProxyData? OnMouseBeginDrag;
    public event UIEventProxyData? OnMouseEndDrag;

    /// <summary>Keeps <see cref="OnMouseUp"/> quiet.</summary>
    public bool IsDisabled;
    public bool isDrag;

    public virtual void OnDrag(PointerEventData eventData) => OnMouseDrag?.Invoke(eventData);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        OnMouseBeginDrag?.Invoke(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        OnMouseEndDrag?.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!isDrag && !IsDisabled)
            OnMouseUp?.Invoke(Object);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isDrag)
            OnClick?.Invoke(Object);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (!isDrag)
            OnMouseEnter?.Invoke(Object);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (!isDrag)
            OnMouseExit?.Invoke(Object);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => OnMouesDown?.Invoke(Object);
}

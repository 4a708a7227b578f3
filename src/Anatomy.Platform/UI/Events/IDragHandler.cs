/*
 * Sent while dragging, only in updates where the pointer moved.
 */
namespace Anatomy.Platform.UI.Events;

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

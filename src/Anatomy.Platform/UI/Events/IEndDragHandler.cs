/*
 * Sent on release or cancel, only if a drag had begun.
 */
namespace Anatomy.Platform.UI.Events;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

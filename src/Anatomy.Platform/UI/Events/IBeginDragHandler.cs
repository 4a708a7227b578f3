/*
 * Sent once per drag, to the object chosen through IDragHandler.
 */
namespace Anatomy.Platform.UI.Events;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

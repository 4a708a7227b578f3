/*
 * Sent on a press to the nearest object with a live handler.
 */
namespace Anatomy.Platform.UI.Events;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

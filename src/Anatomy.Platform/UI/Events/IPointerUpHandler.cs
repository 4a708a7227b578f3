/*
 * Sent on release or cancel, or early when another object starts dragging.
 */
namespace Anatomy.Platform.UI.Events;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

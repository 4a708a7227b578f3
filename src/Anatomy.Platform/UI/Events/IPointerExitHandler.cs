/*
 * Sent to objects the mouse has left, before any enter events.
 */
namespace Anatomy.Platform.UI.Events;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

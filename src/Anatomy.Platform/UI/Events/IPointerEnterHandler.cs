/*
 * Sent as the mouse enters an object or its descendants, parents included.
 */
namespace Anatomy.Platform.UI.Events;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

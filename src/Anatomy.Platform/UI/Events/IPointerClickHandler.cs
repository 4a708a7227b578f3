/*
 * Sent after pointer-up, if no drag began and the release finds the pressed object.
 */
namespace Anatomy.Platform.UI.Events;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

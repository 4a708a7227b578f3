/*
 * Sent to the old selection before Selected changes, unless it is destroyed.
 */
namespace Anatomy.Platform.UI.Events;

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData e);
}

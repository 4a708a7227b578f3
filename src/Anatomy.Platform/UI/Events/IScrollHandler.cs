/*
 * Sent on wheel turns to the nearest handler under the mouse.
 */
namespace Anatomy.Platform.UI.Events;

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

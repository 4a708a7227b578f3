/*
 * Sent once Selected already holds the newly selected object.
 */
namespace Anatomy.Platform.UI.Events;

public interface ISelectHandler
{
    void OnSelect(PointerEventData e);
}

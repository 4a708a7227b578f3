using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>Reports a press and its release on a row, for a highlight that shows only while pressed.</summary>
public sealed class RowPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? Pressed;
    public Action? Released;

    public void OnPointerDown(PointerEventData e) => Pressed?.Invoke();

    public void OnPointerUp(PointerEventData e) => Released?.Invoke();
}

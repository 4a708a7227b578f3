using Anatomy.Platform.UI.Events;

namespace Anatomy.Platform.UI.Controls;

/// <summary>A control that does something when tapped.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (Accepts(e))
            OnClick.Invoke();
    }
}

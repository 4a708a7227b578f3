using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;

namespace Anatomy.Frame.Widgets;

/// <summary>Runs an action as the pointer comes over its object and another as it leaves.</summary>
public sealed class HoverHandle : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Action? HoverEvent;
    public Action? ExitEvent;

    public void OnPointerEnter(PointerEventData e)
    {
        HoverEvent?.Invoke();
        Log.Info("鼠标进入");
    }

    public void OnPointerExit(PointerEventData e)
    {
        ExitEvent?.Invoke();
        Log.Info("鼠标离开");
    }
}

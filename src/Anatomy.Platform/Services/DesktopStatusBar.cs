/*
 * Keeps the last state set and raises an event only when the value differs, with covered insets
 * that stay zero.
 */
namespace Anatomy.Platform.Services;

public sealed class DesktopStatusBar : IStatusBar
{
    public StatusBarState State
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before the event, so a handler that reads State sees the new value.
            field = value;
            Changed?.Invoke(value);
        }
    }

    public Insets Covered => Insets.None;

    public event Action<StatusBarState>? Changed;
}

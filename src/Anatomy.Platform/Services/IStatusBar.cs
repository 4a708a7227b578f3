namespace Anatomy.Platform.Services;

/// <summary>The phone's status bar. On the desktop there is none: the state is kept and nothing is covered.</summary>
public interface IStatusBar
{
    StatusBarState State { get; set; }

    /// <summary>What the status bar covers of the window in its current state.</summary>
    Insets Covered { get; }

    /// <summary>Raised when the state changes.</summary>
    event Action<StatusBarState>? Changed;
}

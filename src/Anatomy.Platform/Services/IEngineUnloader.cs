namespace Anatomy.Platform.Services;

/// <summary>
/// Hands the window back to the host at the end of a session. The world, its singletons and the session data live on;
/// the host decides what to show next.
/// </summary>
public interface IEngineUnloader
{
    void Unload();

    /// <summary>Raised when the module asked to be unloaded; the desktop host listens.</summary>
    event Action? Unloaded;
}

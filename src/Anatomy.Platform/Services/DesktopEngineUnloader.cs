/*
 * Counts each unload request, then raises an event so that a listener can act on it.
 */
namespace Anatomy.Platform.Services;

public sealed class DesktopEngineUnloader : IEngineUnloader
{
    public int UnloadCount { get; private set; }

    public void Unload()
    {
        UnloadCount++;
        Unloaded?.Invoke();
    }

    public event Action? Unloaded;
}

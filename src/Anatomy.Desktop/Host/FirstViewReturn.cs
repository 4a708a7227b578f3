using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>
/// Brings the shelf back once the module shows no view any more and has nothing on the way: the learner went back
/// from the first view the host opened, or the module closed its views, or ended a load early, without saying it
/// was done.
/// </summary>
public sealed class FirstViewReturn : Component
{
    private bool _watching;
    private int _framesGone;

    /// <summary>Whether the module's views are watched: from when the host handed the window to the module.</summary>
    public bool Watching
    {
        get => _watching;
        set => (_watching, _framesGone) = (value, 0);
    }

    public Action? Returned;

    protected override void OnFrame()
    {
        // Going back from the only view leaves the view manager with none current; a screen that closes by hiding
        // itself leaves it current but hidden. A view that hands over to another may be away for a frame, so the
        // shelf comes back only when none has shown for a few frames.
        if (!_watching || UIManager.Current is not { } ui)
            return;
        // A command still waiting may open something, and an open still running will: the clearing that a return
        // sends would land after it and leave the window empty.
        if (
            World.Static<AppData>().Count > 0
            || AppManager.Current is { Opening: true }
            || ui.CurrentView is { ActiveSelf: true }
        )
        {
            _framesGone = 0;
            return;
        }
        if (++_framesGone < 3)
            return;
        Watching = false;
        Returned?.Invoke();
    }
}

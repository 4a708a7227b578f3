using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>
/// Brings the shelf back once the module shows no view any more: the learner went back from the first view the host
/// opened, or the module closed its views without saying it was done.
/// </summary>
public sealed class FirstViewReturn : Component
{
    private bool _watching;

    /// <summary>
    /// Whether the module's views are watched: from when the host opened one or a load finished. Views open at once,
    /// so none up by then means the screen was cleared meanwhile, and the shelf comes back all the same.
    /// </summary>
    public bool Watching
    {
        get => _watching;
        set => (_watching, _framesGone) = (value, 0);
    }

    public Action? Returned;

    private int _framesGone;

    /// <summary>The module starts a new load: it is not done, whatever it shows this frame.</summary>
    public void Wait() => _framesGone = 0;

    protected override void OnFrame()
    {
        // Going back from the only view leaves the view manager with none current; a screen that closes by hiding
        // itself leaves it current but hidden. A view that hands over to another may be away for a frame, so the
        // shelf comes back only when none has shown for a few frames.
        if (!_watching || UIManager.Current is not { } ui)
            return;
        // A command still waiting may open something; the clearing that a return sends would land after it and
        // leave the window empty.
        if (World.Static<AppData>().Count > 0)
        {
            _framesGone = 0;
            return;
        }
        if (ui.CurrentView is { ActiveSelf: true })
        {
            _framesGone = 0;
            return;
        }
        if (++_framesGone < 3)
            return;
        _framesGone = 0;
        Watching = false;
        Returned?.Invoke();
    }
}

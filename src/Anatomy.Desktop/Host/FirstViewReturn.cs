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
    private bool _seen;

    /// <summary>Whether a view the host opened is (or was) up; the shelf returns only after one was seen.</summary>
    public bool Watching
    {
        get => _watching;
        set => (_watching, _seen) = (value, false);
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
            _seen = true;
            _framesGone = 0;
            return;
        }
        if (!_seen || ++_framesGone < 3)
            return;
        _framesGone = 0;
        Watching = false;
        Returned?.Invoke();
    }
}

using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>Brings the shelf back once the learner has gone back from the first view the host opened.</summary>
public sealed class FirstViewReturn : Component
{
    /// <summary>Whether a view the host opened by path is (or was) up.</summary>
    public bool Watching;

    public Action? Returned;

    private int _framesGone;

    protected override void OnFrame()
    {
        // Going back from the only view leaves the view manager with none current; a screen that closes by hiding
        // itself leaves it current but hidden. A view that hands over to another may be away for a frame, so the
        // shelf comes back only when none has shown for a few frames.
        if (!Watching || UIManager.Current is not { } ui || ui.CurrentView is { ActiveSelf: true })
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

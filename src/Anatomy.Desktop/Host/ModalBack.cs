using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;

namespace Anatomy.Desktop.Host;

/// <summary>
/// The back key goes to the host's own sheet or dialog while one is up, before any view of the module reads it: back
/// closes only what lies on top.
/// </summary>
public sealed class ModalBack(HostOverlay overlay) : IFrameSystem
{
    public FramePhase Phase => FramePhase.UiEvents;

    public void Run(World world)
    {
        if (overlay.ModalShown && Input.Of(world).TakeKeyDown(Key.Escape))
            overlay.Back();
    }
}

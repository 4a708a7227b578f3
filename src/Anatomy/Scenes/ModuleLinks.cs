using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Links;
using Anatomy.Server.Content;

namespace Anatomy.Scenes;

/// <summary>
/// Connects the server layer to the frame: the session's token and debug flag, the busy overlay, toasts, host logs
/// and progress, and the content update the first open runs.
/// </summary>
public static class ModuleLinks
{
    public static void Connect(World world)
    {
        var link = world.Static<FrameLink>();
        link.Token = () => AppManager.Current?.token;
        link.Debug = () => AppManager.Current?.debug ?? false;
        link.LoginExpired = () => AppManager.Current?.SendLoginExpired();
        link.OpenBusy = () => UIManager.Current?.OpenUploadView_App();
        link.CloseBusy = () => UIManager.Current?.CloseUploadView_App();
        link.Toast = text => AppManager.Current?.SendShowToast(text);
        link.HostLog = text => AppManager.Current?.SendLog(text);
        link.Progress = fraction => AppManager.Current?.UpdateSliderValue(fraction);
        AppHooks.Of(world).CheckUpdate ??= progress =>
            Downloader.Instance.CheckUpdateAsync(p => progress(p), null, null);
    }
}

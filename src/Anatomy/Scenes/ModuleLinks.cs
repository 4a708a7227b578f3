using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api.Links;
using Anatomy.Server.Content;

namespace Anatomy.Scenes;

/// <summary>
/// Connects the server layer to the frame: the session's token, toasts and an expired login, and the content update
/// the first open runs. What a world set up before stays: the session's token
/// comes first when there is one, and the earlier handlers still hear every call.
/// </summary>
public static class ModuleLinks
{
    public static void Connect(World world)
    {
        var link = world.Static<FrameLink>();
        var token = link.Token;
        link.Token = () => AppManager.Current?.token is { Length: > 0 } t ? t : token();
        link.LoginExpired += () => AppManager.Current?.SendLoginExpired();
        link.Toast += text => AppManager.Current?.SendShowToast(text);
        AppHooks.Of(world).CheckUpdate ??= progress =>
            Downloader.Instance.CheckUpdateAsync(p => progress(p), null, null);
    }
}

using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Server;

/// <summary>Connects the frame's session steps to the REST client and the content update.</summary>
public static class ServerHooks
{
    public static void Install(World world)
    {
        var hooks = AppHooks.Of(world);
        hooks.ApiEnvChanged = env => HttpManager.Instance.UpdateApiEnv(env);
        hooks.CheckUpdate = progress => Downloader.Instance.CheckUpdateAsync(f => progress(f), null, null);
        hooks.ReleaseDownloads = () => Downloader.Instance.Release();
        hooks.AbortRequest = () => HttpManager.Instance.AbortRequest();
    }
}

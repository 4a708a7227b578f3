using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Server;

/// <summary>
/// Plugs the request and content managers into the app frame: the host's API environment, the first-open content
/// update, and the session end's release of the download tables and abort of the last request. The managers are
/// made on first use, so the main scene installs this when it is built.
/// </summary>
public static class ServerHooks
{
    public static void Install(World world)
    {
        var hooks = AppHooks.Of(world);
        hooks.ApiEnvChanged = env => HttpManager.Instance.UpdateApiEnv(env);
        hooks.CheckUpdate = (progress, finished) =>
            Downloader.Instance.CheckUpdateAsync(
                p => progress(p),
                null,
                () =>
                {
                    if (Downloader.Instance.UpToDate)
                        finished();
                }
            );
        hooks.ReleaseDownloads = () => Downloader.Current?.Release();
        hooks.AbortRequest = () => HttpManager.Current?.AbortRequest();
    }
}

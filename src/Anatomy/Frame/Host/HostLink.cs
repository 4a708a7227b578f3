/*
 * Serializes an event to JSON, scrubs the session token from it and passes it to the host's
 * activity, which is kept once found.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>The one transport to the host, shared by the boot scene's receiver and the app manager.</summary>
internal sealed class HostLink
{
    private HostActivityClass? _jc;
    private IHostActivity? _jo;

    public static HostLink Of(World world) => world.Static<HostLink>();

    public void VexelToMobile<T>(World world, AppManager.SendMessage<T>? message)
    {
        if (message is null || string.IsNullOrEmpty(message.action))
        {
            Log.Error("VexelToMobile message is null");
            return;
        }
        _jc ??= HostActivityClass.Of(world);
        _jo ??= _jc.vexel_activity;
        // Without a host the event is dropped, not queued; _jo stays null, so the next send looks
        // again.
        if (_jo is null)
            return;
        var json = JsonHelper.ToJson(message);
        _jo.VexelToMobile(TokenScrubber.Scrub(json, AppManager.Current?.token));
    }
}

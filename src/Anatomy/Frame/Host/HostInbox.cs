using Anatomy.Frame.Logging;
using Anatomy.Platform.Scene;

namespace Anatomy.Frame.Host;

/// <summary>
/// The host's way in: delivers one command text, from any thread, to the scene object the host addresses, on the
/// frame thread.
/// </summary>
public static class HostInbox
{
    /// <summary>The name of the scene object that receives host commands.</summary>
    public const string ReceiverName = "VexelGetMessage";

    public static void Post(World world, string text) => world.Post(() => Deliver(world, text));

    public static void Deliver(World world, string text)
    {
        if (world.Find(ReceiverName)?.GetComponent<VexelGetMessage>() is { } receiver)
            receiver.MobileToVexel(text);
        else if (AppManager.Current is { } app)
            app.MobileToVexel(text);
        else
            Log.Warning("MobileToVexel: no receiver in the scene");
    }
}

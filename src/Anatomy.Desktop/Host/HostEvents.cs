using Anatomy.Frame.Host;
using Anatomy.Platform.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Anatomy.Desktop.Host;

/// <summary>
/// The host's receiving end: each event text of the module is read and handed to the host on the frame thread.
/// Text that does not parse is reported and dropped.
/// </summary>
public sealed class HostEvents(World world, Action<string, JObject> handle) : IHostActivity
{
    public void VexelToMobile(string json)
    {
        JObject message;
        try
        {
            message = JObject.Parse(json);
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine("[Warning] host: event is not JSON: " + e.Message);
            return;
        }
        var action = (string?)message["action"] ?? "";
        var data = message["data"] as JObject ?? [];
        world.Post(() => handle(action, data));
    }
}

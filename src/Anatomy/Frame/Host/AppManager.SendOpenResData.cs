/*
 * Payload of "openRes"; SendOpenRes takes productId from the current command, the rest from its
 * caller.
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public sealed class SendOpenResData
    {
        public int type;
        public string? productId;
        public System.Collections.IEnumerable? resourceList;
    }
}

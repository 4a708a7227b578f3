/*
 * Payload of "progress", sent by AppManager and by the boot scene's receiver.
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public sealed class SendProgressData
    {
        public int progress;
    }
}

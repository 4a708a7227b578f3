/*
 * Carries one log text to the host as the data of "anatomyLog".
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    public sealed class SendLogData
    {
        public string? log;
    }
}

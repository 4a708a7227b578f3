/*
 * Holds the session values that AppManager exposes; debug counts as on only at 1.
 */
namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>The session data of "initVexel".</summary>
    public sealed class InfoData
    {
        public string? userId;
        public string? token;
        public int debug;
        public int apiEnv;
    }
}

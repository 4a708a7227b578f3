namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>The annotation text exchanged with the host's dialog: type 0 adds, 1 edits.</summary>
    public sealed class DimensionInfo
    {
        public int type;
        public string? title;
        public string? content;
    }
}

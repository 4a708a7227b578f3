namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>The record type of events sent with no data.</summary>
    public sealed class NoData;
}

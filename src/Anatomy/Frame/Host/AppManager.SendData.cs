namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>A favourite for the host to store.</summary>
    public sealed class SendData
    {
        public string? mainResourceId;
        public string? coursewareId;
        public string? url;
        public List<int>? resourceId;
        public int type;
        public string? modelName;
    }
}

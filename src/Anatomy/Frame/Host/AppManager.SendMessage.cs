namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>An event for the host.</summary>
    public sealed class SendMessage<T>(string? action, T? data)
    {
        public string? action = action;
        public T? data = data;
    }
}

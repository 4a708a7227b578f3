namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>A host command: the action and its data, re-read per action.</summary>
    public sealed class AcceptMessage
    {
        public string? action;
        public Newtonsoft.Json.Linq.JToken? data;
    }
}

namespace Anatomy.Frame.Host;

public sealed partial class AppManager
{
    /// <summary>An open command: which module, course item and model.</summary>
    public sealed class AcceptData
    {
        public int type;
        public string? productId;
        public string? coursewareId;
        public string? mainResourceId;
        public string? chapterName;
        public string? coursewareName;
        public string? modelName;
        public string? resourceId;
        public string? collectId;
    }
}

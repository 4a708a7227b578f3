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

        /// <summary>Hosts send an optional field they have no value for as an empty text; it means the field is absent.</summary>
        public AcceptData EmptyAsAbsent()
        {
            productId = Absent(productId);
            coursewareId = Absent(coursewareId);
            mainResourceId = Absent(mainResourceId);
            chapterName = Absent(chapterName);
            coursewareName = Absent(coursewareName);
            modelName = Absent(modelName);
            resourceId = Absent(resourceId);
            collectId = Absent(collectId);
            return this;
        }

        private static string? Absent(string? text) => string.IsNullOrEmpty(text) ? null : text;
    }
}

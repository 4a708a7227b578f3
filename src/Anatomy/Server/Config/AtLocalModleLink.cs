namespace Anatomy.Server.Config;

/// <summary>One part of a model's part list.</summary>
public sealed class AtLocalModleLink : IDataTable
{
    public int modelId;
    public int sectionId;
    public string mark = "";

    public override void InitData(Dictionary<string, object> c)
    {
        modelId = Int(c, nameof(modelId));
        sectionId = Int(c, nameof(sectionId));
        mark = Text(c, nameof(mark));
    }
}

namespace Anatomy.Server.Config;

/// <summary>A resource of the catalog; no table is published for it.</summary>
public sealed class AtResource : IDataTable
{
    public long id;
    public string showName = "";
    public int type;
    public string iconUrl = "";
    public string resUrl = "";
    public long catalogId;
    public long[] modelIds = [];

    public override void InitData(Dictionary<string, object> c)
    {
        id = Long(c, nameof(id));
        showName = Text(c, nameof(showName));
        type = Int(c, nameof(type));
        iconUrl = Text(c, nameof(iconUrl));
        resUrl = Text(c, nameof(resUrl));
        catalogId = Long(c, nameof(catalogId));
        modelIds = c.TryGetValue(nameof(modelIds), out var v) && v is IEnumerable<long> ids ? [.. ids] : [];
    }
}

namespace Anatomy.Server.Config;

/// <summary>A model of the catalog; no table is published for it.</summary>
public sealed class AtModel : IDataTable
{
    public long id;
    public string showName = "";
    public string iconUrl = "";
    public long catalogId;

    public override void InitData(Dictionary<string, object> c)
    {
        id = Long(c, nameof(id));
        showName = Text(c, nameof(showName));
        iconUrl = Text(c, nameof(iconUrl));
        catalogId = Long(c, nameof(catalogId));
    }
}

namespace Anatomy.Server.Config;

public sealed class AtCatalog : IDataTable
{
    public int id;
    public string showName = "";
    public int pid;
    public int type;
    public int level;

    public override void InitData(Dictionary<string, object> c)
    {
        id = Int(c, nameof(id));
        showName = Text(c, nameof(showName));
        pid = Int(c, nameof(pid));
        type = Int(c, nameof(type));
        level = Int(c, nameof(level));
    }
}

namespace Anatomy.Server.Config;

/// <summary>A node of a structure tree: the male and the female tables have rows of this one shape.</summary>
public abstract class StructureTreeRow : IDataTable
{
    public int ID;
    public string System = "";
    public string FormerName = "";
    public string FileName = "";
    public string Child1 = "";
    public string Child2 = "";
    public string SplitName = "";

    public override void InitData(Dictionary<string, object> c)
    {
        ID = Int(c, nameof(ID));
        System = Text(c, nameof(System));
        FormerName = Text(c, nameof(FormerName));
        FileName = Text(c, nameof(FileName));
        Child1 = Text(c, nameof(Child1));
        Child2 = Text(c, nameof(Child2));
        SplitName = Text(c, nameof(SplitName));
    }
}

using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Config;

namespace Anatomy.Learning.Course.Records.Config;

/// <summary>One node of a catalog tree, from server records, table rows or explicit values.</summary>
public sealed class CatalogData
{
    public long Id;
    public int Layer;
    public int Index;
    public int TypeId;
    public string Name = "";
    public long Pid;
    public long productId;
    public int ResTotal;
    public int status;
    public int childCount;
    public bool IsUnfold;
    public bool IsSelect;
    public InterfaceType InterfaceType;
    public List<CatalogData> m_Children = [];

    /// <summary>A chapter of the chapter list.</summary>
    public CatalogData(long id, string name, long pid, long productId, int type, int status, int semesterId)
    {
        Id = id;
        Name = name;
        Pid = pid;
        this.productId = productId;
        TypeId = type;
        ResTotal = semesterId;
        this.status = status;
    }

    /// <summary>A product catalog node.</summary>
    public CatalogData(CatalogCallBackData d)
    {
        Id = d.id;
        Index = d.sequence;
        Name = d.name;
        Pid = d.pid;
        ResTotal = d.num ?? 0;
        TypeId = d.type;
        productId = d.productId;
        InterfaceType = (InterfaceType)d.type;
    }

    /// <summary>A newly created custom catalog.</summary>
    public CatalogData(long id, string name, int layer, long parentId)
    {
        Id = id;
        Layer = layer;
        Name = name;
        Pid = parentId;
    }

    public CatalogData(long pid, string name, int layer)
    {
        Name = name;
        Pid = pid;
        Layer = layer;
    }

    public CatalogData(AtCatalog row)
        : this(row, row.type) { }

    public CatalogData(AtCatalog row, int typeId)
    {
        Id = row.id;
        Pid = row.pid;
        Name = row.showName;
        Layer = row.level;
        TypeId = typeId;
    }

    /// <summary>A custom catalog.</summary>
    public CatalogData(GetCatalogCallBackData d)
    {
        Id = d.id;
        Layer = d.sequence;
        Name = d.name;
        Pid = d.pid;
        ResTotal = d.num;
        TypeId = d.type;
        productId = d.pid != 0 ? d.pid : d.id;
        childCount = d.count;
    }

    /// <summary>A home course record as a synthetic root.</summary>
    public CatalogData(MainData d)
    {
        Name = d.name;
        Pid = -1;
        ResTotal = d.resourceCnt ?? 0;
        productId = d.productId;
        ModuleFromName();
    }

    /// <summary>An anatomy course that has exams, as a synthetic root.</summary>
    public CatalogData(GetExamRootCallBackData d, int index)
    {
        Index = index;
        Name = d.name;
        Pid = -1;
        childCount = 1;
        productId = d.id;
        InterfaceType = (InterfaceType)d.type;
    }

    /// <summary>The favourite statistics of one course, as a synthetic root.</summary>
    public CatalogData(TotalAddCallBackData d)
    {
        Name = d.name;
        Pid = -1;
        TypeId = 5;
        ResTotal = d.num;
        childCount = 1;
        productId = d.courserId;
        ModuleFromName();
    }

    public List<CatalogData> Childrens => m_Children;

    public int ChildCount => m_Children.Count;

    public CatalogData? Item(int index)
    {
        if (index >= 0 && index < m_Children.Count)
            return m_Children[index];
        Log.Warning("获取CatalogData子节点超出索引范围");
        return null;
    }

    /// <summary>The deepest last descendant, or the node itself.</summary>
    public CatalogData LastChild
    {
        get
        {
            var n = this;
            while (n.m_Children.Count > 0)
                n = n.m_Children[^1];
            return n;
        }
    }

    public static int GetChildCount(CatalogData node) => node.m_Children.Count + node.m_Children.Sum(GetChildCount);

    public List<long> ChildrenIDList => [.. m_Children.Select(c => c.Id)];

    public void AddChild(CatalogData child)
    {
        if (!m_Children.Contains(child))
            m_Children.Add(child);
    }

    public void RemoveChild(CatalogData child) => m_Children.Remove(child);

    public void RomoveAllChild() => m_Children.Clear();

    // The words are tried in this order, so a name with two of them takes the first.
    private void ModuleFromName()
    {
        if (Name.Contains("系统"))
            InterfaceType = InterfaceType.SystemAnatomy;
        else if (Name.Contains("局部"))
            InterfaceType = InterfaceType.RegionalAnatomy;
        else if (Name.Contains("断层"))
            InterfaceType = InterfaceType.SectionalAnatomy;
    }
}

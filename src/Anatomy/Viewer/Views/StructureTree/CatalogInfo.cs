using Anatomy.Learning.Course.Records.Config;
using Anatomy.Server.Config;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>A node of the structure tree and of the regional catalog: a group, a chapter, a courseware or a part.</summary>
public sealed class CatalogInfo
{
    public long id;
    public string name = "";
    public int level;
    public long productId;
    public long catalogId;
    public long resourceId;
    public string modelName = "";
    public long coursewareId;
    public bool isUnlod;
    public bool isUnlodShow;
    public bool? isShow;
    public bool isSelect;
    public CatalogInfo? parent;
    public List<CatalogInfo> childs = [];

    /// <summary>A part leaf, named after its part record; empty when there is none.</summary>
    public CatalogInfo(int id, int level, CatalogInfo? parent)
    {
        this.id = id;
        name = ConfigManager_App.Instance.GetModelSplitById(id)?.chName ?? "";
        this.level = level;
        this.parent = parent;
    }

    public CatalogInfo(string name, int level, CatalogInfo? parent)
    {
        this.name = name;
        this.level = level;
        this.parent = parent;
    }

    /// <summary>A regional chapter: it can always unfold.</summary>
    public CatalogInfo(string name, long productId, long catalogId, int level, CatalogInfo? parent)
        : this(name, level, parent)
    {
        this.productId = productId;
        this.catalogId = catalogId;
        isUnlodShow = true;
    }

    /// <summary>A regional courseware: it unfolds only once chosen.</summary>
    public CatalogInfo(
        string name,
        long productId,
        long coursewareId,
        long catalogId,
        int resourceId,
        string modelName,
        int level,
        CatalogInfo? parent
    )
        : this(name, level, parent)
    {
        this.productId = productId;
        this.coursewareId = coursewareId;
        this.catalogId = catalogId;
        this.resourceId = resourceId;
        this.modelName = modelName;
    }

    /// <summary>A regional part row.</summary>
    public CatalogInfo(ModelInfoData data, int level, CatalogInfo? parent)
        : this(data.chName, level, parent) => id = data.id;

    /// <summary>A content item as a row: the courseware's id, its model id and model name.</summary>
    public CatalogInfo(int level, SubjectData data)
    {
        name = data.name;
        id = data.courseId;
        resourceId = data.resId ?? 0;
        modelName = data.modelName;
        this.level = level;
    }

    public void OnReset()
    {
        isUnlod = false;
        isShow = null;
        isSelect = false;
    }

    /// <summary>All children shown (or none to have): shown; none shown: none; otherwise some.</summary>
    public void CheckSelectType()
    {
        var all = childs.Count(c => c.isShow == true);
        var none = childs.Count(c => c.isShow is null);
        isShow =
            all >= childs.Count ? true
            : none >= childs.Count ? null
            : false;
    }

    public void AddChild(CatalogInfo node)
    {
        if (!childs.Contains(node))
            childs.Add(node);
    }

    public void RemoveChild(CatalogInfo node) => childs.Remove(node);

    public void SetChildUnfold(bool value) => childs.ForEach(c => c.isUnlod = value);

    public void SetChildShow(bool? value) => childs.ForEach(c => c.isShow = value);

    public void SetChildSelect(bool value) => childs.ForEach(c => c.isSelect = value);

    /// <summary>Empties the whole subtree below this node.</summary>
    public void RemoveAllChild()
    {
        foreach (var c in childs)
            c.RemoveAllChild();
        childs.Clear();
    }

    /// <summary>Whether a node is this one or lies above it.</summary>
    public bool IsSelfOrAncestor(CatalogInfo node)
    {
        for (var n = this; n is not null; n = n.parent)
            if (n == node)
                return true;
        return false;
    }
}

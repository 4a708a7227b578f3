using Anatomy.Frame.Logging;
using Anatomy.Server.Config;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>
/// The structure tree of one sex's catalog table: nodes keyed by name in the order they were made, so the first row
/// that brings a name wins at any level, and the collectors the rows' show and select act through.
/// </summary>
public sealed class CatalogTree
{
    private readonly List<CatalogInfo> _order = [];
    private readonly Dictionary<string, CatalogInfo> _byKey = [];

    /// <summary>Every node, in the order it was made.</summary>
    public IReadOnlyList<CatalogInfo> Nodes => _order;

    public IEnumerable<CatalogInfo> Level0 => _order.Where(n => n.level == 0);

    public CatalogInfo? this[string key] => _byKey.GetValueOrDefault(key);

    /// <summary>Builds the groups and leaves level by level, then the child lists.</summary>
    public static CatalogTree Build(IReadOnlyList<ModelCatalog> rows)
    {
        var t = new CatalogTree();
        foreach (var r in rows)
            t.AddIfNew(r.FormerName, () => new CatalogInfo(r.FormerName, 0, null));
        foreach (var r in rows)
            if (t[r.FormerName] is { } top)
                t.AddIfNew(r.FileName, () => new CatalogInfo(r.FileName, 1, top));
        foreach (var r in rows)
            if (t[r.FileName] is { } file)
                t.AddLevel(r, r.Child1, file, 2);
        foreach (var r in rows)
            if (Set(r.Child1) && t[r.Child1] is { } child1)
                t.AddLevel(r, r.Child2, child1, 3);
        foreach (var r in rows)
            if (Set(r.Child2) && t[r.Child2] is { } child2)
                t.AddIfNew(r.SplitName, () => new CatalogInfo(r.ID, 4, child2));
        t.LinkChildren(rows);
        return t;
    }

    /// <summary>Marks the parts on screen: each found leaf shown, its ancestors re-checked.</summary>
    public void MarkShown(IReadOnlyList<ModelCatalog> rows, IEnumerable<long> shownIds)
    {
        foreach (var n in _order)
            n.OnReset();
        foreach (var id in shownIds)
        {
            var row = rows.FirstOrDefault(r => r.ID == id);
            if (row is null)
                Log.Info(string.Format("{0}在模型目录表中不存在", id), Log.colorType.Green);
            else if (this[row.SplitName] is { } leaf)
            {
                leaf.isShow = true;
                ShowGetParent(leaf);
            }
        }
    }

    /// <summary>Each part row shown when its part is, none otherwise; groups re-checked from the deepest up.</summary>
    public void RemarkShown(HashSet<long> shownIds)
    {
        foreach (var leaf in _order.Where(n => n.id != 0))
            leaf.isShow = shownIds.Contains(leaf.id) ? true : null;
        foreach (var group in _order.Where(n => n.id == 0 && n.childs.Count > 0).OrderByDescending(n => n.level))
            group.CheckSelectType();
    }

    /// <summary>The ids of a node and all below it; each descendant takes the node's show state.</summary>
    public static void ShowGetChilds(CatalogInfo node, List<long> ids)
    {
        if (node.id != 0)
            ids.Add(node.id);
        foreach (var c in node.childs)
        {
            c.isShow = node.isShow;
            ShowGetChilds(c, ids);
        }
    }

    /// <summary>The ids of a node and all below it; each descendant takes the node's select state.</summary>
    public static void SelectGetChilds(CatalogInfo node, List<long> ids)
    {
        if (node.id != 0)
            ids.Add(node.id);
        foreach (var c in node.childs)
        {
            c.isSelect = node.isSelect;
            SelectGetChilds(c, ids);
        }
    }

    public static void ShowGetParent(CatalogInfo node)
    {
        for (var p = node.parent; p is not null; p = p.parent)
            p.CheckSelectType();
    }

    private void AddLevel(ModelCatalog r, string group, CatalogInfo parent, int level)
    {
        if (!Set(group))
            AddIfNew(r.SplitName, () => new CatalogInfo(r.ID, level, parent));
        else
            AddIfNew(group, () => new CatalogInfo(group, level, parent));
    }

    /// <summary>Each node's rows are looked up by its level's column, so the pass takes time in proportion to the rows.</summary>
    private void LinkChildren(IReadOnlyList<ModelCatalog> rows)
    {
        var byColumn = new Dictionary<(int Level, string Key), List<ModelCatalog>>();
        foreach (var r in rows)
        foreach (var (level, key) in new[] { (0, r.FormerName), (1, r.FileName), (2, r.Child1), (3, r.Child2) })
            if (Set(key))
            {
                if (!byColumn.TryGetValue((level, key), out var list))
                    byColumn[(level, key)] = list = [];
                list.Add(r);
            }
        foreach (var node in _order)
        {
            if (node.level > 3 || node.id != 0 || !byColumn.TryGetValue((node.level, node.name), out var matching))
                continue;
            foreach (var r in matching)
            {
                var childKey = node.level switch
                {
                    0 => r.FileName,
                    1 => Set(r.Child1) ? r.Child1 : r.SplitName,
                    2 => Set(r.Child2) ? r.Child2 : r.SplitName,
                    _ => r.SplitName,
                };
                // A name that recurs on its own path would make a node its own descendant and the tree endless.
                if (this[childKey] is { } child && !node.IsSelfOrAncestor(child))
                    node.AddChild(child);
            }
        }
    }

    private void AddIfNew(string key, Func<CatalogInfo> make)
    {
        if (key is null || _byKey.ContainsKey(key))
            return;
        var node = make();
        _byKey[key] = node;
        _order.Add(node);
    }

    private static bool Set(string? text) => !string.IsNullOrEmpty(text);
}

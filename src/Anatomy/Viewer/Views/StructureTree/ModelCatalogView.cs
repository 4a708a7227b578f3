/*
 * Shows the parts of the systematic model as a folding tree in the catalog sheet. Init loads both
 * sexes' tables; opening the view or switching sex then builds a tree from the current table,
 * marks what the viewer shows and lists the top groups. The tree keeps every node, while
 * catalogViews holds just the rows listed now, so folding and unfolding move nodes in and out of
 * that list only.
 */
using Anatomy.Frame.Views;
using Anatomy.Server.Config;
using Anatomy.Viewer.Opening;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>
/// The structure tree of the open systematic model: groups down to parts, each row unfolds, shows or hides and
/// selects at once. Built from the current sex's table and rebuilt on a sex switch.
/// </summary>
public sealed class ModelCatalogView : CatalogViewBase<ModelCatalogWidget>
{
    public const string Path = "ModelCatalogView";

    public List<ModelCatalog> databaseFmale = [];
    public List<ModelCatalog> databaseMale = [];
    public CatalogTree catalogInfos = new();

    /// <summary>
    /// Evaluated on each read, so a rebuild after a sex switch picks up the other table.
    /// </summary>
    public List<ModelCatalog> modelCatalogTable => SexManager.Instance.Sex == Sex.women ? databaseFmale : databaseMale;

    public override void Init()
    {
        // Parts are keyed by SplitName in the tree, where an empty name would become a key of its
        // own.
        databaseFmale =
        [
            .. DataToObject<AtDatabaseFmale>
                .GetTable()
                .Where(r => r.SplitName is not null and not "")
                .Select(r => new ModelCatalog(r)),
        ];
        databaseMale =
        [
            .. DataToObject<AtDatabaseMale>
                .GetTable()
                .Where(r => r.SplitName is not null and not "")
                .Select(r => new ModelCatalog(r)),
        ];
        base.Init();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ModelController.Instance.OnSexChange += UpdateView;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ModelController.Current is { } viewer)
            viewer.OnSexChange -= UpdateView;
    }

    public override void OpenView(NoneData model)
    {
        base.OpenView(model);
        UpdateView();
    }

    /// <summary>
    /// The tree has to exist before its nodes can be marked, and the marks before the rows are
    /// drawn. The old nodes are dropped along with their folds and select marks.
    /// </summary>
    public void UpdateView()
    {
        SetInfo();
        RefreshLevel1CatalogData();
        RefreshLevel1CatalogView();
    }

    public void SetInfo()
    {
        catalogViews.Clear();
        catalogInfos = CatalogTree.Build(modelCatalogTable);
    }

    public void RefreshLevel1CatalogData() =>
        catalogInfos.MarkShown(modelCatalogTable, ModelController.Instance.ShowModelSplits.Select(s => s.ModleId));

    public void RefreshLevel1CatalogView()
    {
        catalogViews.Clear();
        catalogViews.AddRange(catalogInfos.Level0);
        Redraw();
    }

    public override void UnfoldEvent(CatalogInfo node)
    {
        // The row has already flipped isUnlod, so true here means the press asked to unfold.
        if (node.isUnlod)
            OpenChild(node);
        else
            CloseChild(node);
    }

    /// <summary>
    /// A node listed at index 2 gets its children from index 3; one that is not listed gives -1,
    /// which puts them at the top.
    /// </summary>
    public void OpenChild(CatalogInfo node) =>
        InsertChildren(catalogViews.FindIndex(n => n.name == node.name), node.childs);

    public override void SelectModel(CatalogInfo node) => SelectParts(node);

    protected override IEnumerable<CatalogInfo> PartRows => catalogInfos.Nodes.Where(n => n.id != 0);

    protected override void RemarkShown(HashSet<long> shown) => catalogInfos.RemarkShown(shown);

    /// <summary>
    /// Visits only groups that are lit, so a group can lose its look here but not gain it. With two
    /// parts selected and a third hidden the group stays lit; once the third is shown but
    /// unselected, it goes dark.
    /// </summary>
    protected override void MirrorGroups()
    {
        var shown = ModelController.Instance.ShowModelSplits.Select(s => s.ModleId).ToHashSet();
        // Deepest groups first, so that a group reads its child groups' new looks; hidden parts were never selected.
        foreach (var group in catalogInfos.Nodes.Where(n => n.id == 0 && n.isSelect).OrderByDescending(n => n.level))
            group.isSelect = group.childs.All(c => c.isSelect || !HasShownPart(c, shown));
    }

    /// <summary>
    /// A group counts as shown when any part below it is, at any depth; one without children does
    /// not.
    /// </summary>
    private static bool HasShownPart(CatalogInfo node, HashSet<long> shown) =>
        node.id != 0 ? shown.Contains(node.id) : node.childs.Any(c => HasShownPart(c, shown));
}

using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>
/// A catalog tree shown as an indented flat list in a recycling list; rows unfold to load their children. The tree
/// lives on the nodes, so a recycled row always shows its node's state.
/// </summary>
public abstract class SideBar : WidgetBase
{
    public SideBarType sideBarType;
    public RecyclingList? loopScrollView;
    public Dictionary<long, CatalogData> catalogMap = [];
    public List<CatalogData> catalogDatas = [];
    public CatalogData? CurrentCatalogInfo;
    public CatalogEvent1 CatalogEvent1;

    private int _loads;

    /// <summary>Starts a load; of overlapping loads only the latest may fill the bar.</summary>
    protected int BeginLoad() => ++_loads;

    protected bool IsLatest(int load) => load == _loads;

    public override void OnInit()
    {
        loopScrollView = GetComponent<RecyclingList>();
        loopScrollView?.Init(InitScrollView);
        CatalogEvent1 = new CatalogEvent1(UnfoldAction, MoreAction, SelectAction);
    }

    public abstract void InitScrollView(SceneObject cell, int index);

    public virtual void SelectAction(CatalogData node)
    {
        CurrentCatalogInfo = node;
        GlobalVariableManager.Instance.SetCurrentCatalogId(node.Id);
    }

    public virtual void UnfoldAction(CatalogData node) { }

    public virtual void MoreAction(CatalogData node) { }

    public abstract void SetInfo();

    public void SystemTreeCatalogView(CatalogData node, bool addChild) => catalogMap.TryAdd(node.productId, node);

    public void CustomTreeCatalogView(CatalogData node, bool addChild)
    {
        if (!catalogMap.TryAdd(node.Id, node))
            return;
        if (addChild && catalogMap.TryGetValue(node.Pid, out var parent))
            parent.AddChild(node);
    }

    public void CustomTreeCatalogView(CatalogData? parent, CatalogData node)
    {
        if (!catalogMap.TryAdd(node.Id, node))
            return;
        parent?.AddChild(node);
    }

    public void AddCatalog(GetCatalogCallBackData d) => CustomTreeCatalogView(new CatalogData(d), true);

    public void AddCatalog(CatalogData node) => CustomTreeCatalogView(node, true);

    public void AddCatalog(MainData d) => SystemTreeCatalogView(new CatalogData(d), false);

    public void AddCatalog(GetExamRootCallBackData d, bool addChild) =>
        SystemTreeCatalogView(new CatalogData(d, 0), addChild);

    public virtual void AddCatalog(TotalAddCallBackData d) => SystemTreeCatalogView(new CatalogData(d), false);

    public virtual void RemoveCatalog(CatalogData node)
    {
        if (!catalogMap.ContainsKey(node.Id))
            return;
        node.RomoveAllChild();
        catalogMap.Remove(node.Id);
    }

    public void ShowList() => loopScrollView?.ShowList(catalogDatas.Count);

    /// <summary>The row of the cell, bound to the node at that position; a cell without the row is skipped.</summary>
    protected TRow? RowAt<TRow>(SceneObject cell, int index, out CatalogData? node)
        where TRow : class
    {
        node = index >= 1 && index <= catalogDatas.Count ? catalogDatas[index - 1] : null;
        return node is null ? null : cell.GetComponent<TRow>();
    }

    /// <summary>The unfold contract: load and insert the children, or drop three levels of shown rows.</summary>
    protected void Unfold(CatalogData node, Func<CatalogData, IEnumerator> loadChildren)
    {
        if (node.IsUnfold)
        {
            StartRoutine(UnfoldRoutine(node, loadChildren));
            return;
        }
        foreach (var child in node.Childrens)
        {
            Drop(child);
            foreach (var grand in child.Childrens)
            {
                Drop(grand);
                foreach (var great in grand.Childrens)
                    Drop(great);
            }
        }
        node.RomoveAllChild();
        ShowList();
    }

    private void Drop(CatalogData node)
    {
        catalogDatas.Remove(node);
        node.IsUnfold = false;
    }

    private IEnumerator UnfoldRoutine(CatalogData node, Func<CatalogData, IEnumerator> loadChildren)
    {
        yield return loadChildren(node);
        yield return Wait.NextFrame;
        ShowList();
    }

    /// <summary>Inserts the rows of children not yet shown after the row the match finds, keeping server order.</summary>
    protected void InsertChildren(CatalogData node, Func<CatalogData, CatalogData, bool> isAnchor, bool custom)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.m_Children[i];
            if (catalogDatas.Contains(child))
                continue;
            var at = catalogDatas.FindIndex(r => isAnchor(r, child));
            catalogDatas.Insert(at + 1, child);
            if (custom)
                CustomTreeCatalogView(child, false);
            else
                SystemTreeCatalogView(child, false);
        }
    }

    /// <summary>Makes the first node current, unfolded and (for pickers) selected, forgetting the old one.</summary>
    protected CatalogData TakeFirst(bool select)
    {
        if (CurrentCatalogInfo is { } old)
            old.IsUnfold = old.IsSelect = false;
        var first = catalogMap.Values.First();
        CurrentCatalogInfo = first;
        first.IsUnfold = true;
        first.IsSelect = select;
        return first;
    }
}

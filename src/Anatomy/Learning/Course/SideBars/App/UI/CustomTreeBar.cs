using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Routines;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>
/// The learner's own catalog tree, four layers deep, kept on the server: load, unfold, add, rename and delete. An
/// edit shows on screen only once the server has agreed to it.
/// </summary>
public abstract class CustomTreeBar : SideBar
{
    /// <summary>The catalog the last add created, or none.</summary>
    public CatalogData? child;

    public string? CatalogName => CurrentCatalogInfo?.Name;

    public override void OnRelease() { }

    public void ResetCache() { }

    public override void SetInfo() => AppManager.Instance.StartRoutine(LoadTree());

    public override void UnfoldAction(CatalogData node) => Unfold(node, LoadChildren);

    /// <summary>Raised after a load with whether the bar is empty; the picker raises nothing.</summary>
    protected virtual void Loaded(bool empty) { }

    /// <summary>Whether the first catalog is also chosen at load (the picker).</summary>
    protected abstract bool SelectsFirst { get; }

    private IEnumerator LoadTree()
    {
        var load = BeginLoad();
        catalogMap.Clear();
        catalogDatas.Clear();
        List<GetCatalogCallBackData>? records = null;
        yield return RequestManager.Instance.GetCatalogRequestAsync(1, null, answer => records = answer?.Datas);
        if (!IsLatest(load))
            yield break;
        foreach (var d in records ?? [])
            AddCatalog(d);
        if (catalogMap.Count == 0)
        {
            // The last catalog may have gone meanwhile: none is chosen any more.
            CurrentCatalogInfo = null;
            ShowList();
            Loaded(true);
            yield break;
        }
        Loaded(false);
        var first = TakeFirst(SelectsFirst);
        catalogDatas.Add(first);
        yield return LoadChildren(first);
        yield return Wait.NextFrame;
        ShowList();
    }

    private IEnumerator LoadChildren(CatalogData node)
    {
        yield return RequestManager.Instance.GetCatalogRequestAsync(
            1,
            node.Id,
            answer =>
            {
                foreach (var d in answer?.Datas ?? [])
                    node.AddChild(new CatalogData(d));
            }
        );
        InsertChildren(node, (row, c) => row.Id == c.Pid, custom: true);
    }

    public override void MoreAction(CatalogData node) =>
        OpenOperationView(
            node.Layer <= 0 ? true
            : node.Layer > 2 ? false
            : null
        );

    /// <summary>The operation sheet: a root takes no sibling and cannot go, the deepest layer takes no child.</summary>
    public void OpenOperationView(bool? isRoot) =>
        Prompts.Options(
            isRoot == true ? null : ("添加同级", AddCatalogEvent),
            isRoot == false ? null : ("添加子级", AddNextCatalogEvent),
            ("编辑名称", EditorCatalogEvent),
            isRoot == true ? null : ("删除目录", DeleteCatalogEvent)
        );

    public void AddCatalogEvent() => Prompts.Input("添加同级", "", AddCatalog);

    public void AddNextCatalogEvent() => Prompts.Input("添加子级", "", AddNextCatalog);

    public void EditorCatalogEvent() => Prompts.Input("编辑名称", CatalogName ?? "", EditorCatalog);

    public void DeleteCatalogEvent() =>
        Prompts.Confirm(
            "提示",
            "确认删除此目录吗？删除过后目录下文件夹自动取消收藏",
            () =>
            {
                StartRoutine(DeleteRoutine());
                Log.Info("删除");
            }
        );

    /// <summary>The first catalog of a learner who has none: a root, then the tree is read again.</summary>
    public void AddFirstCatalogEvent() => Prompts.Input(AddFirst, "", name => StartRoutine(AddRoot(name)));

    public const string AddFirst = "新建目录";

    private IEnumerator AddRoot(string name)
    {
        yield return Create(name, 0, id => new CatalogData(id, name, 0, 0));
        if (child is not null)
            yield return LoadTree();
    }

    public void AddCatalog(string name) => StartRoutine(AddSibling(name));

    public void AddNextCatalog(string name) => StartRoutine(AddChild(name));

    public void EditorCatalog(string name) => StartRoutine(Rename(name));

    /// <summary>How the bar registers an appended sibling: the page's bar also links it to its parent.</summary>
    protected abstract bool SiblingJoinsParent { get; }

    private IEnumerator AddSibling(string name)
    {
        if (CurrentCatalogInfo is not { Layer: > 0 } current)
            yield break;
        yield return Create(name, current.Pid, id => new CatalogData(id, name, current.Layer, current.Pid));
        yield return Wait.NextFrame;
        if (child is null)
            yield break;
        if (SiblingJoinsParent)
            Log.Info("添加自定义同级目录");
        if (!catalogDatas.Contains(child))
        {
            catalogDatas.Add(child);
            CustomTreeCatalogView(child, SiblingJoinsParent);
        }
        ShowList();
    }

    private IEnumerator AddChild(string name)
    {
        if (CurrentCatalogInfo is not { Layer: <= 2 } current)
            yield break;
        Log.Info(current.Id);
        yield return Create(name, current.Id, id => new CatalogData(id, name, current.Layer + 1, current.Id));
        yield return Wait.NextFrame;
        current.IsUnfold = true;
        if (child is not null && !catalogDatas.Contains(child))
        {
            var after = catalogDatas.IndexOf(current.LastChild);
            catalogDatas.Insert(after + 1, child);
            CustomTreeCatalogView(current, child);
        }
        ShowList();
    }

    private IEnumerator Create(string name, long pid, Func<long, CatalogData> make)
    {
        child = null;
        yield return RequestManager.Instance.CreateCatalogRequestAsync(
            name,
            pid,
            answer =>
            {
                if (!long.TryParse(answer?.Data?.Value.Trim(), out var id))
                    return;
                if (id == -1)
                    Prompts.Toast("创建自定义目录超出上限");
                else
                    child = make(id);
            }
        );
    }

    private IEnumerator Rename(string name)
    {
        if (CurrentCatalogInfo is not { } current)
            yield break;
        var agreed = false;
        yield return RequestManager.Instance.ChangeCatalogRequestAsync(
            current.Id,
            name,
            answer => agreed = answer?.IsSuccess == true
        );
        if (agreed)
            current.Name = name;
        else
            Prompts.Toast("修改失败");
        ShowList();
    }

    private IEnumerator DeleteRoutine()
    {
        if (CurrentCatalogInfo is not { } current || !catalogDatas.Contains(current))
            yield break;
        var agreed = false;
        yield return RequestManager.Instance.DeleteCatalogRequestAsync(
            current.Id,
            answer => agreed = answer?.IsSuccess == true
        );
        if (!agreed)
        {
            Prompts.Toast("删除失败");
            yield break;
        }
        Remove(current);
        ShowList();
    }

    /// <summary>Removes a node's row with the rows of all its shown descendants, and unlinks it.</summary>
    private void Remove(CatalogData node)
    {
        // A copy: removing a child unlinks it from this very list.
        foreach (var c in node.Childrens.ToList())
            Remove(c);
        catalogDatas.Remove(node);
        if (catalogMap.ContainsKey(node.Id))
        {
            if (catalogMap.TryGetValue(node.Pid, out var parent))
                parent.RemoveChild(node);
            catalogMap.Remove(node.Id);
        }
    }

    public override void RemoveCatalog(CatalogData node)
    {
        if (catalogDatas.Contains(node))
            Remove(node);
        node.RomoveAllChild();
    }
}

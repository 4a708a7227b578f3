/*
 * Loads either the exam roots or the favourite targets, depending on sideBarType, and keeps one
 * node chosen. Both loads choose the first course, put the roots in catalogDatas, fetch that
 * course's children and then draw. Later choices go through SelectAction, which moves the
 * selection, stores the catalog id and tells the listener.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.SideBars;

/// <summary>
/// A single-choice picker of system catalogs: the exam catalog in the exam role (its nodes kept across loads), the
/// favourite's target picker otherwise.
/// </summary>
public sealed class SystemTogSideBar : SystemTreeBar
{
    public ToggleGroup? ToggleGroup;

    /// <summary>Assigned and cleared by the view that shows the bar.</summary>
    public Action<CatalogData>? SelectEvent;

    /// <summary>Told the course an exam-roots load chose first; assigned and cleared as <see cref="SelectEvent"/>.</summary>
    public Action<CatalogData>? FirstChosen;

    protected override int? ChildStatus => null;

    /// <summary>
    /// The exam load reuses nodes that already have children, so LoadChildren empties a node before
    /// fetching; otherwise each load would append the same catalogs again.
    /// </summary>
    protected override bool ClearsChildren => true;

    public override void SetInfo() =>
        AppManager.Instance.StartRoutine(sideBarType == SideBarType.ExamSideBar ? LoadExamRoots() : LoadPicker());

    public override void InitScrollView(SceneObject cell, int index)
    {
        if (RowAt<CatalogTog>(cell, index, out var node) is not { } row)
            return;
        Log.Info(index, Log.colorType.Magenta);
        row.SetInfo(ToggleGroup, node!, CatalogEvent1, sideBarType);
    }

    public override void SelectAction(CatalogData node)
    {
        // Choosing the current node again only restores its mark and redraws; the stored id stays
        // and SelectEvent is not raised.
        if (CurrentCatalogInfo == node)
        {
            node.IsSelect = true;
            ShowList();
            return;
        }
        if (CurrentCatalogInfo is { } old)
            old.IsSelect = false;
        CurrentCatalogInfo = node;
        node.IsSelect = true;
        // The id is stored before the event, so a listener that reads the current catalog id
        // already gets the new one.
        GlobalVariableManager.Instance.SetCurrentCatalogId(node.Id);
        SelectEvent?.Invoke(node);
        ShowList();
    }

    private IEnumerator LoadExamRoots()
    {
        var load = BeginLoad();
        // Only the row list is emptied here; catalogMap keeps its nodes, and the rows are rebuilt
        // from it below.
        catalogDatas.Clear();
        List<GetExamRootCallBackData>? records = null;
        yield return RequestManager.Instance.RootExamRequestAsync(answer => records = answer?.Datas);
        if (!IsLatest(load))
            yield break;
        foreach (var d in records ?? [])
            AddCatalog(d, false);
        if (catalogMap.Count == 0)
            yield break;
        var first = TakeFirst(select: true);
        catalogDatas.AddRange(catalogMap.Values);
        yield return LoadChildren(first);
        ShowList();
        // Comes last, so the listener is told once the first course's children are loaded and the
        // list is drawn.
        FirstChosen?.Invoke(first);
    }

    private IEnumerator LoadPicker()
    {
        var load = BeginLoad();
        // Unlike the exam load, the picker drops its old nodes too, so its roots come from this
        // answer alone.
        catalogMap.Clear();
        catalogDatas.Clear();
        List<TotalAddCallBackData>? records = null;
        yield return RequestManager.Instance.TotalAddRequestAsync(2, answer => records = answer?.Datas);
        if (!IsLatest(load))
            yield break;
        foreach (var d in records ?? [])
            AddCatalog(d);
        yield return Wait.NextFrame;
        if (catalogMap.Count == 0)
        {
            // With no roots, the old choice is dropped and the empty list drawn, so no row of an
            // earlier load remains.
            CurrentCatalogInfo = null;
            ShowList();
            yield break;
        }
        var first = TakeFirst(select: true);
        GlobalVariableManager.Instance.SetCurrentCatalogId(first.Id);
        catalogDatas.AddRange(catalogMap.Values);
        yield return LoadChildren(first);
        ShowList();
    }
}

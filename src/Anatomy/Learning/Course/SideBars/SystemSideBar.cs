/*
 * Loads the courses that hold favourites, unfolds the first one and reports through events what
 * was selected, what was opened and whether the list is empty. SetInfo starts the load routine,
 * which fills catalogMap, copies it to catalogDatas, lets the inherited LoadChildren put the first
 * course's catalogs in, and then draws the list. InitScrollView binds each visible row to its node
 * and routes taps back out.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.SideBars;

/// <summary>The system favourite catalogs: courses holding favourites, each unfolding into its catalogs.</summary>
public sealed class SystemSideBar : SystemTreeBar
{
    public event Action<CatalogData>? SelectEvent;

    public event Action<bool>? ActiveNoneImageEvent;

    /// <summary>Raised when the learner taps a catalog that holds favourites.</summary>
    public event Action<CatalogData>? OpenEvent;

    protected override int? ChildStatus => 1;

    protected override bool ClearsChildren => false;

    public override void SetInfo()
    {
        if (sideBarType == SideBarType.SystemCollectSideBar)
            AppManager.Instance.StartRoutine(LoadStatistics());
    }

    public override void InitScrollView(SceneObject cell, int index)
    {
        if (RowAt<CatalogView>(cell, index, out var node) is not { } row)
            return;
        Log.Info(index, Log.colorType.Magenta);
        row.SetInfo(node!, CatalogEvent1, sideBarType);
        row.clickAction = n => OpenEvent?.Invoke(n);
    }

    public override void SelectAction(CatalogData node)
    {
        base.SelectAction(node);
        SelectEvent?.Invoke(node);
    }

    /// <summary>
    /// Several records may name the same course; only the first makes a root, as the map is checked
    /// by courserId.
    /// </summary>
    public override void AddCatalog(TotalAddCallBackData d)
    {
        if (!catalogMap.ContainsKey(d.courserId))
            SystemTreeCatalogView(new CatalogData(d), false);
    }

    private IEnumerator LoadStatistics()
    {
        // The load number is compared after the request, so an answer overtaken by a newer load is
        // dropped before it touches the lists.
        var load = BeginLoad();
        catalogMap.Clear();
        catalogDatas.Clear();
        List<TotalAddCallBackData>? records = null;
        yield return RequestManager.Instance.TotalAddRequestAsync(1, answer => records = answer?.Datas);
        if (!IsLatest(load))
            yield break;
        // An answer without data leaves records null and counts as an empty list, which ends in
        // the branch for no favourites.
        foreach (var d in records ?? [])
            AddCatalog(d);
        yield return Wait.NextFrame;
        if (catalogMap.Count == 0)
        {
            // The rows of the last load go too: a tap on one would open an empty list.
            CurrentCatalogInfo = null;
            ShowList();
            ActiveNoneImageEvent?.Invoke(true);
            yield break;
        }
        ActiveNoneImageEvent?.Invoke(false);
        var first = catalogMap.Values.First();
        CurrentCatalogInfo = first;
        first.IsUnfold = true;
        // The roots must be in the list before LoadChildren, which inserts the catalogs under
        // their course's row.
        catalogDatas.AddRange(catalogMap.Values);
        yield return LoadChildren(first);
        yield return Wait.NextFrame;
        ShowList();
    }
}

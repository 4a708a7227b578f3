/*
 * Loads the chapters of a course and shows them as a list of toggles with one chosen.
 * LoadCatalogDataAsync fills m_CatalogCache and links children to parents; ShowList then fits the
 * number of items to it, binds them and chooses the root chapter. Both that first choice and later
 * taps go out through OnSubjectChanged, so SetCallback has to come before the load.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Learning.Course.Browser.App.UI;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.Browser;

/// <summary>The chapters of a course, "全部" first; items are re-used through a queue of spares.</summary>
public sealed class ChapterPanel : Component
{
    public SystemAnatomyWidget_App? RootSystemAnatomyWidget;
    public readonly Dictionary<long, CatalogData> m_CatalogCache = [];
    public readonly List<SystemAnatomyWidget_App> m_CatalogViewCache = [];
    public readonly Queue<SystemAnatomyWidget_App> m_CatalogViewPools = new();
    public Action<SystemAnatomyWidget_App?>? OnSubjectChanged;
    public Func<Transform, SceneObject>? catalogTemplate;
    public SystemAnatomyWidget_App? currentSelect;
    public Transform? CatalogContentPatent;
    public ToggleGroup? CatalogContentToggleGroup;
    private int _loads;

    /// <summary>
    /// The caller's callback runs first, then currentSelect is updated; a second call replaces the
    /// first.
    /// </summary>
    public void SetCallback(Action<SystemAnatomyWidget_App?> callback) =>
        OnSubjectChanged = callback + OnCatalogChanged;

    private void OnCatalogChanged(SystemAnatomyWidget_App? item) => currentSelect = item;

    public IEnumerator LoadCatalogDataAsync(long productId)
    {
        var load = ++_loads;
        CatalogCallBackArrayMessage? answer = null;
        yield return RequestManager.Instance.CatalogRequestAsync(productId, 5, null, a => answer = a);
        if (load != _loads)
            yield break;
        // An answer without records ends here, before the cache is cleared, so the chapters
        // already shown stay.
        if (answer?.Datas is not { } records)
        {
            Log.Error(answer?.message ?? "");
            yield break;
        }
        m_CatalogCache.Clear();
        m_CatalogCache[-1] = new CatalogData(-1, "全部", -1, productId, 5, 1, 0);
        // TryAdd keeps the first record of a repeated id, and none can take the place of the root
        // at -1.
        foreach (var d in records)
            m_CatalogCache.TryAdd(d.id, new CatalogData(d));
        yield return Wait.NextFrame;
        // A second pass, as a chapter may arrive before its parent.
        foreach (var node in m_CatalogCache.Values)
        {
            if (node.Pid == -1)
                Log.Info(node.Name + "根节点");
            else if (m_CatalogCache.TryGetValue(node.Pid, out var parent))
                parent.AddChild(node);
        }
        if (Object.ActiveInTree)
            ShowList();
    }

    public void ShowList()
    {
        RootSystemAnatomyWidget = null;
        var nodes = m_CatalogCache.Values.ToList();
        while (m_CatalogViewCache.Count > nodes.Count)
        {
            var spare = m_CatalogViewCache[^1];
            m_CatalogViewCache.RemoveAt(m_CatalogViewCache.Count - 1);
            spare.Object.SetActive(false);
            m_CatalogViewPools.Enqueue(spare);
        }
        for (var n = 0; m_CatalogViewCache.Count < nodes.Count; n++)
        {
            // Only an empty queue has an item built; with no template or parent set, the Dequeue
            // below throws.
            if (m_CatalogViewPools.Count == 0 && catalogTemplate is not null && CatalogContentPatent is not null)
                using (World.Building())
                    m_CatalogViewPools.Enqueue(
                        catalogTemplate(CatalogContentPatent).GetComponent<SystemAnatomyWidget_App>()!
                    );
            var item = m_CatalogViewPools.Dequeue();
            item.Object.SetActive(true);
            // TogStyle finds neighbours by sibling index, so an item put to use again goes behind
            // those before it in the list.
            item.Transform.MoveToEnd();
            item.Object.Name = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_CatalogViewCache.Add(item);
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            var item = m_CatalogViewCache[i];
            item.OnInit(nodes[i]);
            item.m_SelectToggle!.Group = CatalogContentToggleGroup;
            item.onValueChangTrue = OnSubjectChanged;
            if (nodes[i].Pid == -1)
                RootSystemAnatomyWidget = item;
        }
        // The old choice goes off first: it may be the very item that is chosen next, and
        // switching it off also clears the corners beside it.
        currentSelect?.SetToggleIsOnWithoutNotify(false);
        var chosen = RootSystemAnatomyWidget ?? m_CatalogViewCache.FirstOrDefault();
        chosen?.SetToggleIsOnWithoutNotify(true);
        currentSelect = chosen;
        // The silent switch above reports nothing, so the choice is passed on here.
        OnSubjectChanged?.Invoke(chosen);
    }
}

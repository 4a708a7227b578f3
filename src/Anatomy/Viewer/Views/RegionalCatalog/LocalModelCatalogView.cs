/*
 * Loads a product's chapters, then each chapter's coursewares, into one flat cache and turns that
 * cache into the visible rows. Init starts the fetch, and OpenView repeats it when the product id
 * has changed, then goes back to folded chapters. Answers arrive later through callbacks, so rows
 * may be drawn before the cache is full. Unfolding a row links its children on demand: coursewares
 * from the cache, parts from local config tables. Selecting a courseware starts loading its model,
 * moves the unfold arrow to it and rewrites the shared session message.
 */
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Config;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Viewer.Views.RegionalCatalog;

/// <summary>
/// The regional catalog: the product's chapters, their coursewares, and the parts of the chosen courseware's
/// model. Choosing a courseware opens its model and makes it the current one.
/// </summary>
public sealed class LocalModelCatalogView : CatalogViewBase<LocalModelCatalogWidget>
{
    public const string Path = "LocalModelCatalogView";

    /// <summary>
    /// Holds chapters (level 0) and coursewares (level 1) under their catalogId; part rows (level
    /// 2) live only in their courseware's childs.
    /// </summary>
    public readonly Dictionary<long, CatalogInfo> m_CatalogCache = [];
    public CatalogInfo? currentCatalogInfo;

    /// <summary>Coursewares whose parts were listed once; unfolding again shows the same rows.</summary>
    private readonly HashSet<CatalogInfo> _partsListed = [];

    /// <summary>The product the cache was fetched for.</summary>
    private long _productId;

    public override void Init()
    {
        base.Init();
        InitData();
    }

    /// <summary>
    /// Forgetting the current courseware lets the same one be chosen again after reopening, since
    /// SelectModel ignores a tap on the current node.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        currentCatalogInfo = null;
    }

    public override void OpenView(NoneData model)
    {
        base.OpenView(model);
        // Another product has other chapters.
        if (AppManager.Instance.productId != _productId)
            InitData();
        ShowLevel1Catalog();
        UpdateModelView();
        MirrorSelection();
    }

    protected override IEnumerable<CatalogInfo> PartRows => _partsListed.SelectMany(w => w.childs);

    public void InitData()
    {
        // The id is stored before the request starts, because OnChapters compares its answer with
        // this field.
        var productId = _productId = AppManager.Instance.productId;
        m_CatalogCache.Clear();
        _partsListed.Clear();
        currentCatalogInfo = null;
        AppManager.Instance.StartRoutine(
            RequestManager.Instance.CatalogRequestAsync(productId, 5, null, a => OnChapters(productId, a))
        );
    }

    private void OnChapters(long productId, CatalogCallBackArrayMessage? answer)
    {
        // An answer for a product that has since been replaced is dropped, as is an empty one, so
        // old chapters can't enter the new cache.
        if (answer?.data is not { } chapters || productId != _productId)
            return;
        foreach (var d in chapters)
        {
            var node = new CatalogInfo(d.name, d.productId, d.id, 0, null);
            // A chapter id already cached keeps its first node, and its coursewares are not
            // requested again.
            if (!m_CatalogCache.TryAdd(d.id, node))
                continue;
            AppManager.Instance.StartRoutine(
                RequestManager.Instance.CatalogByTypeRequestAsync(
                    d.id,
                    -1,
                    d.productId,
                    wares => OnCoursewares(node, wares),
                    1,
                    100
                )
            );
        }
        ShowLevel1Catalog();
    }

    private void OnCoursewares(CatalogInfo chapter, CatalogByTypeCallBackMessage? answer)
    {
        if (answer?.data?.list is not { } list)
            return;
        foreach (var c in list)
        {
            // The record's id serves as both coursewareId and catalogId. The node's own id stays
            // 0, which the row widget requires before it lets a row unfold.
            var node = new CatalogInfo(c.name, c.courseId, c.id, c.id, c.resourceId, c.modelName, 1, chapter);
            m_CatalogCache.TryAdd(c.id, node);
        }
    }

    public void ShowLevel1Catalog()
    {
        catalogViews.Clear();
        catalogViews.AddRange(m_CatalogCache.Values.Where(n => n.level == 0));
        Redraw();
    }

    public void UpdateModelView()
    {
        foreach (var n in m_CatalogCache.Values)
        {
            // Coursewares lose their unfold arrow until chosen again; chapters keep theirs.
            if (n.level > 0)
                n.isUnlodShow = false;
            n.isUnlod = false;
            n.isSelect = false;
        }
        Redraw();
    }

    public override void UnfoldEvent(CatalogInfo node)
    {
        // The flag must already hold the new state here: true means the row is to be opened.
        if (node.isUnlod)
            OpenChild(node);
        else
        {
            CloseChild(node);
            Log.Info("关闭子节点");
        }
    }

    public void OpenChild(CatalogInfo node)
    {
        var row = catalogViews.FindIndex(n => n.catalogId == node.catalogId && n.level == node.level);
        if (node.level == 0)
        {
            // Scanned at each unfolding, so coursewares that arrived since the last one are
            // included; AddChild skips nodes already linked.
            foreach (var n in m_CatalogCache.Values)
                if (n.parent == node)
                    node.AddChild(n);
        }
        else if (_partsListed.Add(node))
        {
            var links = DataToObject<AtLocalModleLink>.GetListForMatch(l => l.modelId == node.resourceId);
            foreach (var link in links)
                // A link without a part record would be a nameless row.
                if (ConfigManager_App.Instance.GetModelSplitById(link.sectionId) is { } part)
                    node.AddChild(new CatalogInfo(part, 2, node));
        }
        InsertChildren(row, node.childs);
        Log.Info("展开子节点");
    }

    public override void SelectModel(CatalogInfo node)
    {
        switch (node.level)
        {
            case 0:
                return;
            case 1:
                if (currentCatalogInfo != node)
                {
                    StartRoutine(ModelController.Instance.OpenRegionalModel1(node.resourceId, node.modelName));
                    SwitchModelView(node);
                }
                return;
            default:
                SelectParts(node);
                return;
        }
    }

    public void SwitchModelView(CatalogInfo node)
    {
        if (currentCatalogInfo is { } previous)
        {
            // Only part rows now on screen are removed; they stay in childs for the next
            // unfolding.
            foreach (var c in previous.childs.Where(catalogViews.Contains).ToList())
            {
                c.isSelect = false;
                c.isUnlodShow = false;
                catalogViews.Remove(c);
            }
            previous.isUnlodShow = false;
            previous.isSelect = false;
            previous.isUnlod = false;
        }
        currentCatalogInfo = node;
        Log.Info(node.coursewareId, Log.colorType.Magenta);
        OpenInSession(node);
        node.isUnlodShow = true;
        node.isSelect = true;
        Redraw();
    }

    /// <summary>
    /// The session names the chosen courseware and its model from now on: the card's course path, a favourite and an
    /// annotation all read it. It is no favourite any more.
    /// </summary>
    private static void OpenInSession(CatalogInfo node)
    {
        var open = AppManager.Instance._message;
        open.coursewareId = node.coursewareId.ToString(CultureInfo.InvariantCulture);
        open.mainResourceId = node.resourceId.ToString(CultureInfo.InvariantCulture);
        open.modelName = node.modelName;
        // A node without a parent leaves the session's chapter name as it was.
        open.chapterName = node.parent?.name ?? open.chapterName;
        open.coursewareName = node.name;
        open.resourceId = null;
        open.collectId = null;
    }
}

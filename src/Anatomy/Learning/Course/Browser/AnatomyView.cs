/*
 * Drives a course browser as a chain of loads. LoadViewData has the ChapterPanel fetch the
 * chapters; a chosen chapter comes back through OnSubjectChanged and fetches its material types; a
 * chosen type goes through OnDisplayTypeChanged and fetches the items, which InitCell draws. Two
 * ContentOptionWidgets, a strip and a panel that unfolds, offer the same types and are kept in
 * step by Chosen. Init must come before LoadViewData, since it sets the callbacks the chain runs
 * on.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser.App.UI;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;

namespace Anatomy.Learning.Course.Browser;

/// <summary>
/// A course browser: chapters at the left, the chosen chapter's material types as tabs, and its items of the chosen
/// type as cells. Of overlapping loads only the latest fills the list.
/// </summary>
public abstract class AnatomyView<TModel> : VGUIView<TModel>
    where TModel : struct
{
    public ChapterPanel? CatalogContentRoot;
    public ContentOptionWidget? m_UnfoldContentOption;
    public ContentOptionWidget? m_FoldContentOption;
    public CanvasGroup? m_FoldCanvasGroup;
    public RecyclingList? scrollView;
    public DisplayType m_DisplayType = DisplayType.No;
    public SystemAnatomyWidget_App? SystemAnatomyWidget;
    public bool m_ShowFoldContentOption;
    public readonly List<SubjectData> dataList = [];
    public readonly Dictionary<DisplayType, Dictionary<long, UiTexture?>> iconDic = [];
    public readonly List<DisplayType> displayList = [];
    protected long productId;
    /// <summary>
    /// Number of the newest type load; a routine that resumes with an older number gives up. Choose
    /// chapter A, then B: A holds 1, B makes it 2, and A's late answer is dropped.
    /// </summary>
    private int _typeLoads;
    private int _itemLoads;

    public bool ShowFoldContentOption
    {
        get => m_ShowFoldContentOption;
        set
        {
            if (m_ShowFoldContentOption == value)
                return;
            m_ShowFoldContentOption = value;
            Fade(m_FoldCanvasGroup, value);
        }
    }

    public override void Init()
    {
        m_UnfoldContentOption?.OnInit();
        m_FoldContentOption?.OnInit();
        BindEvent();
        scrollView?.Init(InitCell);
        CatalogContentRoot?.SetCallback(OnSubjectChanged);
    }

    public virtual void BindEvent()
    {
        if (m_UnfoldContentOption is { } unfold)
        {
            unfold.ClickEvent += () => ShowFoldContentOption = true;
            // StripLines is indexed by the number of the type, so its order must follow
            // DisplayType.
            unfold.TypeEvent += t => Chosen(t, m_FoldContentOption, StripLines[(int)t]);
        }
        if (m_FoldContentOption is { } fold)
        {
            fold.AnyEvent += () => ShowFoldContentOption = false;
            fold.ClickEvent += () => ShowFoldContentOption = false;
            fold.CloseEvent += () => ShowFoldContentOption = false;
            fold.TypeEvent += t =>
                Chosen(t, m_UnfoldContentOption, "点击" + ContentOptionTemplate.Captions[(int)t] + "类型");
        }
        // Set past the property, whose setter returns early on an unchanged value and would leave
        // the group unfaded.
        m_ShowFoldContentOption = false;
        Fade(m_FoldCanvasGroup, false);
    }

    // The log lines of a choice on the strip; not all of them follow the captions.
    private static readonly string[] StripLines =
    [
        "点击模型素材类型不展开",
        "点击视频素材类型不展开",
        "点击课件类型不展开",
        "点击动画类型不展开",
        "点击知识图谱类型不展开",
        "点击图谱类型不展开",
        "点击标本类型不展开",
        "点击切片类型不展开",
        "点击图片类型不展开",
        "点击音频类型不展开",
        "点击3d动画类型不展开",
    ];

    private void Chosen(DisplayType type, ContentOptionWidget? other, string line)
    {
        // Marks the same type on the other widget silently, so one choice starts one load, not
        // two.
        other?.SetIsOnWithoutNotify(type, true);
        OnDisplayTypeChanged(type);
        Log.Info(line);
    }

    protected static void Fade(CanvasGroup? group, bool show)
    {
        if (group is null)
            return;
        group.Alpha = show ? 1 : 0;
        // Alpha alone only hides the group; it must also stop catching taps meant for what lies
        // under it.
        group.BlocksRaycasts = show;
    }

    public virtual void LoadViewData(long id)
    {
        productId = id;
        if (CatalogContentRoot is { } panel)
            StartRoutine(panel.LoadCatalogDataAsync(id));
    }

    private void OnSubjectChanged(SystemAnatomyWidget_App? item)
    {
        SystemAnatomyWidget = item;
        // The root chapter, with Pid -1, and a missing item both send null as the chapter id.
        // ShowList passes the root item itself, while a tap on it passes null, so both have to be
        // handled.
        StartRoutine(LoadResTypeAsync(productId, item?.m_CatalogData is { Pid: not -1 } c ? c.Id : null));
    }

    /// <summary>The chapter's material types become the tabs; the first (or the one still chosen) is shown.</summary>
    public IEnumerator LoadResTypeAsync(long courseId, long? chapterId)
    {
        var load = ++_typeLoads;
        displayList.Clear();
        // The last chapter's tabs would lead to its own types.
        m_UnfoldContentOption?.HideAll();
        m_FoldContentOption?.HideAll();
        List<Server.Api.Endpoints.ItemByTypeCallBackData>? records = null;
        // Without an answer records stays null, the loop below runs over nothing, and the view
        // falls to DisplayType.No.
        yield return RequestManager.Instance.ItemByTypeRequestAsync(courseId, chapterId, a => records = a?.Datas);
        if (load != _typeLoads)
            yield break;
        foreach (var r in records ?? [])
            if (ServerTypes.FromServer(r.id) is { } t)
                AddDisplayType(t);
        m_UnfoldContentOption?.RefrashShow(displayList);
        m_FoldContentOption?.RefrashShow(displayList);
        if (displayList.Count == 0)
            OnDisplayTypeChanged(DisplayType.No);
        else
            m_FoldContentOption?.ResrashSelect();
        yield return Wait.NextFrame;
    }

    public void AddDisplayType(DisplayType type)
    {
        // A type that comes up twice keeps its first place, so it is listed once.
        if (!displayList.Contains(type))
            displayList.Add(type);
    }

    public virtual void OnDisplayTypeChanged(DisplayType type)
    {
        m_DisplayType = type;
        dataList.Clear();
        iconDic.Clear();
        StartRoutine(LoadItems(type));
    }

    private IEnumerator LoadItems(DisplayType type)
    {
        // Counted before the type is checked, so that a switch to a type without a server
        // counterpart also makes a running request stale.
        var load = ++_itemLoads;
        if (ServerTypes.ToServer(type) is not { } serverType)
        {
            scrollView?.ShowList(0);
            yield break;
        }
        var chapter = SystemAnatomyWidget?.m_CatalogData is { Pid: not -1 } c ? c.Id : (long?)null;
        Server.Api.Endpoints.CatalogByTypeCallBackMessage? answer = null;
        yield return RequestManager.Instance.CatalogByTypeRequestAsync(
            chapter,
            serverType,
            productId,
            a => answer = a,
            1,
            100
        );
        if (load != _itemLoads)
            yield break;
        dataList.Clear();
        foreach (var d in answer?.Data?.list ?? [])
            dataList.Add(new SubjectData(d));
        scrollView?.ShowList(dataList.Count);
    }

    private void InitCell(SceneObject cell, int index)
    {
        // Cells count from 1, so index 1 shows dataList[0]. The upper check covers a cell drawn
        // after OnDisplayTypeChanged has emptied dataList but before ShowList sets the new count.
        if (index > dataList.Count || cell.GetComponent<ContentOption_App>() is not { } option)
            return;
        option.SetInfo(dataList[index - 1], m_DisplayType, iconDic);
    }

    public virtual void OnCustomerServiceClick() { }
}

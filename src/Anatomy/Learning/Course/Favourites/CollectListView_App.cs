/*
 * Shows the favourites of one course or chapter as recycled rows, with two tab widgets, a strip
 * and an unfolding panel, that both pick the material type. Opening the view empties the rows,
 * asks the server which types have favourites, selects the first of them and loads its rows; a
 * later tab choice loads rows alone. Both kinds of load draw numbers from one counter, which is
 * how an overtaken answer is recognised. Init has to run before rows are shown, since it gives the
 * recycling list its fill callback and publishes the handler that a cancelled row calls.
 */
using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.Favourites;

/// <summary>
/// The favourites of one course (and chapter), filtered by material type through a tab strip and an unfoldable
/// tab panel. Of overlapping loads only the latest fills the list.
/// </summary>
public sealed class CollectListView_App : VGUIView<CollectListModel>
{
    public const string Path = "CollectListView_App";

    public Text? m_Title;
    public Button? m_BackButton;
    public ContentOptionWidget? m_UnfoldContentOption;
    public ContentOptionWidget? m_FoldContentOption;
    public CanvasGroup? m_UnfoldCanvasGroup;
    public RecyclingList? m_LoopView;
    public ScrollRect? m_UnfoldScrollRect;
    /// <summary>
    /// The recycling list is told only how many rows there are and reads them back through
    /// RefreshCallBack, so a change here must be followed by ShowList.
    /// </summary>
    public readonly List<SubjectData> SubjectDatas = [];
    public readonly List<DisplayType> DisplayTypes = [];
    public DisplayType m_DisplayType = DisplayType.HumanBody;
    public bool m_ShowFoldContentOption;
    /// <summary>
    /// Number of the latest load. If the type load takes 1, its row load 2 and a tab tap 3, the
    /// answer to 2 finds 2 != 3 on return and leaves the list alone.
    /// </summary>
    private int _loads;

    /// <summary>The list view that removes a cancelled favourite; set once the view is up.</summary>
    public static Action<SubjectData>? RemoveElementEvent
    {
        // Kept in the current world's statics rather than in a plain static field, so each world
        // has its own handler.
        get => World.Current.Static<Removal>().Event;
        set => World.Current.Static<Removal>().Event = value;
    }

    public bool ShowFoldContentOption
    {
        get => m_ShowFoldContentOption;
        set
        {
            if (m_ShowFoldContentOption == value)
                return;
            m_ShowFoldContentOption = value;
            if (m_UnfoldCanvasGroup is not null)
                UIHelper.SetCanvasFade(m_UnfoldCanvasGroup, value);
        }
    }

    public override void Init()
    {
        m_UnfoldContentOption?.OnInit();
        m_FoldContentOption?.OnInit();
        if (m_FoldContentOption is { } strip)
        {
            strip.ClickEvent += () => ShowFoldContentOption = true;
            strip.TypeEvent += t =>
                Chosen(t, m_UnfoldContentOption, "点击" + ContentOptionTemplate.Captions[(int)t] + "类型");
        }
        if (m_UnfoldContentOption is { } panel)
        {
            panel.AnyEvent += () => ShowFoldContentOption = false;
            panel.ClickEvent += () => ShowFoldContentOption = false;
            panel.CloseEvent += () => ShowFoldContentOption = false;
            // The type's number indexes PanelLines, so the order of its eleven lines must follow
            // the enum: 0 to 10 are covered, and a type numbered 11 would throw.
            panel.TypeEvent += t => Chosen(t, m_FoldContentOption, PanelLines[(int)t]);
        }
        m_BackButton?.OnClick.AddListener(CloseView);
        // The setter ignores an unchanged value and the field starts as false, so it is raised
        // directly first; otherwise the next line would return early and never fade the panel.
        m_ShowFoldContentOption = true;
        ShowFoldContentOption = false;
        m_LoopView?.Init(RefreshCallBack);
        RemoveElementEvent = RemoveSubjectData;
    }

    /// <summary>Scrolls the unfolded tabs sideways, 0 the first and 1 the last, once the layout is current.</summary>
    public void PosLocation(float value)
    {
        UiState.Of(World).EnsureLayout();
        if (m_UnfoldScrollRect is not null)
            m_UnfoldScrollRect.HorizontalFraction = value;
    }

    // The log lines of a choice on the panel; not all of them follow the captions.
    private static readonly string[] PanelLines =
    [
        "点击模型类型不展开",
        "点击视频类型不展开",
        "点击课件不展开",
        "点击动画类型不展开",
        "点击知识图谱类型不展开",
        "点击图谱类型不展开",
        "点击标本类型不展开",
        "点击切片类型不展开",
        "点击图片类型不展开",
        "点击音频类型不展开",
        "点击3d动画类型不展开",
    ];

    /// <summary>
    /// A choice on one widget is mirrored on the other even when the type is unchanged, so strip
    /// and panel show the same tab.
    /// </summary>
    private void Chosen(DisplayType type, ContentOptionWidget? other, string line)
    {
        Log.Info(line);
        SetIsOnWithoutNotify(type);
        other?.SetIsOnWithoutNotify(type, true);
    }

    public override void OpenView(CollectListModel model)
    {
        base.OpenView(model);
        if (m_Title is not null)
            m_Title.Value = model.Title;
        // Empties the rows before the request goes out, so those of the previous course are not on
        // show while it runs.
        SubjectDatas.Clear();
        m_LoopView?.ShowList(0);
        StartRoutine(LoadTypes(model.productId, model.chapterId));
    }

    public void SetIsOnWithoutNotify(DisplayType type)
    {
        if (type == m_DisplayType)
            return;
        // Set before the routine starts, because LoadFavourites reads the type from this field and
        // not from a parameter.
        m_DisplayType = type;
        StartRoutine(LoadFavourites(1, 20, m_ModelData.productId, m_ModelData.chapterId));
    }

    private IEnumerator LoadTypes(long course, long chapter)
    {
        var load = ++_loads;
        DisplayTypes.Clear();
        List<HasAddCallBackData>? records = null;
        yield return RequestManager.Instance.HasAddRequestAsync(
            chapter == 0 ? null : chapter,
            course,
            a => records = a?.Datas
        );
        if (load != _loads)
            yield break;
        foreach (var r in records ?? [])
        {
            // The server's -1 becomes type 0, and repeats are dropped while the first order is
            // kept: ids -1, 3, 0, 3 give types 0, 3.
            var type = (DisplayType)(r.id == -1 ? 0 : r.id);
            if (!DisplayTypes.Contains(type))
                DisplayTypes.Add(type);
        }
        m_FoldContentOption?.RefrashShow(DisplayTypes);
        m_UnfoldContentOption?.RefrashShow(DisplayTypes);
        if (DisplayTypes.Count > 0)
        {
            // Assigned directly instead of through SetIsOnWithoutNotify, which would start a row
            // load of its own beside the one below.
            m_DisplayType = DisplayTypes[0];
            m_FoldContentOption?.SetIsOnWithoutNotify(m_DisplayType, true);
            m_UnfoldContentOption?.SetIsOnWithoutNotify(m_DisplayType, true);
        }
        yield return LoadFavourites(1, 20, course, chapter);
    }

    private IEnumerator LoadFavourites(int page, int count, long course, long chapter)
    {
        var load = ++_loads;
        // Reverses the mapping in LoadTypes: HumanBody goes out as -1, other types as their own
        // number.
        var type = m_DisplayType == DisplayType.HumanBody ? -1 : (int)m_DisplayType;
        GetAddListBackMessage? answer = null;
        yield return RequestManager.Instance.GetAddListRequestAsync(
            page,
            count,
            chapter == 0 ? null : chapter,
            type,
            course,
            a => answer = a
        );
        if (load != _loads)
            yield break;
        // Cleared only after the answer is known to be the latest; a null answer therefore leaves
        // an empty list.
        SubjectDatas.Clear();
        foreach (var d in answer?.Data?.list ?? [])
            SubjectDatas.Add(new SubjectData(d));
        m_LoopView?.ShowList(SubjectDatas.Count);
    }

    public void RefreshCallBack(SceneObject cell, int index)
    {
        // The list counts cells from 1, so with 20 rows index 20 reads entry 19 and index 21 is
        // ignored.
        if (index > SubjectDatas.Count)
            return;
        cell.GetComponent<ItemWidget_App>()?.SetInfo(SubjectDatas[index - 1]);
    }

    public void RemoveSubjectData(SubjectData favourite)
    {
        // A favourite that is no longer listed, for instance after a reload for another type,
        // changes nothing and causes no redraw.
        if (SubjectDatas.Remove(favourite))
            m_LoopView?.ShowList(SubjectDatas.Count);
    }

    /// <summary>Re-shows the list after a favourite changed in place.</summary>
    public void Refresh() => m_LoopView?.ShowList(SubjectDatas.Count);

    private sealed class Removal
    {
        public Action<SubjectData>? Event;
    }
}

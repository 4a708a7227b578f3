/*
 * Lists the resources tied to one courseware, narrowed to a single DisplayType. OpenView passes
 * its model to SetInfo, which loads the model's type directly or, for related resources, shows the
 * tab row and switches on its first tab. A tab's onSelectEvent leads to the same LoadResInfo,
 * whose routine asks the server, keeps the matching records in dataList and tells the list how
 * many there are. InitCell then fills cells from dataList. Init has to run before any of this,
 * since it wires the list and the tabs.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Learning.Course.Popups;

/// <summary>The resources of one courseware, one material type at a time, as content cells.</summary>
public sealed class PopupResView_App : VGUIView<PopupResModel>
{
    public const string Path = "PopupResView_App";

    public Text? viewTitleLabel;
    public Button? closeBtn;
    public SceneObject? pageTapPart;
    public List<ResTypeTog_App> pageTypeList = [];
    public RecyclingList? scrollView;
    public DisplayType currentShow;
    public long currentCourseId;
    public readonly List<SubjectData> dataList = [];
    /// <summary>
    /// Shared by the cells: InitCell hands this same dictionary to each option it fills, and a new
    /// load does not empty it.
    /// </summary>
    public readonly Dictionary<DisplayType, Dictionary<long, UiTexture?>> iconDic = [];

    /// <summary>
    /// Number of the newest load. After two quick taps the loads are 1 and 2; when the answer to 1
    /// arrives, 1 no longer equals 2 and it is dropped.
    /// </summary>
    private int _loads;

    public override void Init()
    {
        scrollView?.Init(InitCell);
        Log.Info("初始化界面");
        foreach (var tab in pageTypeList)
            tab.onSelectEvent += LoadResInfo;
        closeBtn?.OnClick.AddListener(CloseView);
    }

    // Opening a side panel of the model screen closes the popup.
    protected override void OnEnable()
    {
        base.OnEnable();
        ModelDisplayView.OnRightExtendOpen += CloseView;
        ModelDisplayView.OnLeftExtendOpen += CloseView;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ModelDisplayView.OnRightExtendOpen -= CloseView;
        ModelDisplayView.OnLeftExtendOpen -= CloseView;
    }

    public override void OpenView(PopupResModel model)
    {
        base.OpenView(model);
        SetInfo(model.isRelated, model.displayType, model.courseId);
    }

    public void SetInfo(bool isRelated, DisplayType type, long courseId)
    {
        currentCourseId = courseId;
        if (viewTitleLabel is not null)
            viewTitleLabel.Value = type switch
            {
                DisplayType.Video => "视频",
                DisplayType.Anims => "动画",
                DisplayType.Kdm => "知识图谱",
                DisplayType.Atlas => "图谱",
                _ => "关联素材",
            };
        pageTapPart?.SetActive(isRelated);
        // For related resources the first tab decides what is loaded, not the model's type, which
        // then only sets the title.
        if (!isRelated)
            LoadResInfo(type);
        else
            pageTypeList.FirstOrDefault()?.SetDefaultOn();
    }

    /// <summary>Whether a resource's server type is of the material type; a resource without one never is.</summary>
    public static bool TypeIsEquals(int? serverType, DisplayType type) => ServerTypes.TypeIsEquals(serverType, type);

    public void LoadResInfo(DisplayType type)
    {
        currentShow = type;
        // Emptied before the request, so a failed answer ends in ShowList(0) and not in the
        // previous type's items.
        dataList.Clear();
        AppManager.Instance.StartRoutine(Load(type, ++_loads));
    }

    private IEnumerator Load(DisplayType type, int load)
    {
        CoursewareInfoCallbackMessage? answer = null;
        yield return RequestManager.Instance.CoursewareInfoRequestAsync(currentCourseId, a => answer = a, 0);
        // A quicker tab chosen meanwhile keeps the list.
        if (load != _loads)
            yield break;
        if (answer is { IsSuccess: true, Data.resourceList: { } resources })
            foreach (var r in resources.Where(r => TypeIsEquals(r.type, type)))
                dataList.Add(new SubjectData(r));
        scrollView?.ShowList(dataList.Count);
        Log.Info("加载数据" + dataList.Count);
    }

    private void InitCell(SceneObject cell, int index)
    {
        // The list counts cells from 1, hence index - 1. The upper bound matters because dataList
        // can be emptied by a new load while older cells are still on show.
        if (index >= 1 && index <= dataList.Count && cell.GetComponent<ContentOption_App>() is { } option)
            option.SetInfo(dataList[index - 1], currentShow, iconDic);
    }
}

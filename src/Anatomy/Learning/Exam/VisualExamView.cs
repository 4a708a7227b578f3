using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Config;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Learning.Exam;

/// <summary>
/// The model exam: one question per shown part, answered by selecting the part and confirming; moves freely between
/// questions; submit grades them all and sends one record.
/// </summary>
public sealed partial class VisualExamView : VGUIView<VisualExamModel>
{
    public const string Path = "VisualExamView";

    public Button m_BackBtn = null!;
    public Button m_SubmitBtn = null!;
    public Toggle m_ExpendTog = null!;
    public Toggle m_SplitTog = null!;
    public CanvasGroup m_PanelLeftCanvasGroup = null!;
    public Button m_ResetBtn = null!;
    public Button m_BackgroundBtn = null!;
    public Text m_TitleLabel = null!;
    public Button m_PreviousBtn = null!;
    public Button m_NextBtn = null!;
    public Text m_PageLabel = null!;
    public TopicWidget m_TopicWidget = null!;

    /// <summary>The rail of the reset and background tools, dark on a dark background; the split tool shows its toggle.</summary>
    public Rail? m_LeftRail;
    public ToolButton? m_SplitTool;

    /// <summary>The top bar's back arrow and title, light on a dark background.</summary>
    public Graphic[] m_BarInk = [];

    /// <summary>Says so when the model shows no part to ask about.</summary>
    public Text m_EmptyLabel = null!;

    private LinkedListNode<TopicInfo>? m_CurrentNode;
    private readonly LinkedList<TopicInfo> m_ModelInfoNodeList = new();
    public int PageIndex;
    public int MaxPageIndex;
    private bool isExpend;
    private bool isSplit;
    private long startTime;

    public IReadOnlyCollection<TopicInfo> Questions => m_ModelInfoNodeList;

    public TopicInfo? Current => m_CurrentNode?.Value;

    public long StartTime => startTime;

    public override InputEscapeEvent? inputEscapeEvent => OnBack;

    public bool IsExpend
    {
        get => isExpend;
        set
        {
            isExpend = value;
            UIHelper.SetCanvasFade(m_PanelLeftCanvasGroup, value);
        }
    }

    public bool IsSplit
    {
        get => isSplit;
        set
        {
            isSplit = value;
            ModelController.Instance.CanSplit = value;
            if (m_SplitTool is not null)
                m_SplitTool.Selected = value;
        }
    }

    public override void Init()
    {
        m_BackBtn.OnClick.AddListener(OnBack);
        m_SubmitBtn.OnClick.AddListener(OnSubmit);
        m_ExpendTog.OnValueChanged.AddListener(OnExpend);
        m_SplitTog.OnValueChanged.AddListener(OnSplit);
        m_ResetBtn.OnClick.AddListener(OnResetClick);
        m_BackgroundBtn.OnClick.AddListener(OnBackground);
        m_PreviousBtn.OnClick.AddListener(OnPrevious);
        m_NextBtn.OnClick.AddListener(OnNext);
        m_TopicWidget.OnInit();
        m_TopicWidget.Confirmed += OnConfirm;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ModelController.Instance.SlectModel += SelectModel;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ModelController.Current is { } viewer)
            viewer.SlectModel -= SelectModel;
    }

    protected override void OnDestroy()
    {
        m_BackBtn.OnClick.RemoveListener(OnBack);
        m_SubmitBtn.OnClick.RemoveListener(OnSubmit);
        m_ExpendTog.OnValueChanged.RemoveListener(OnExpend);
        m_ResetBtn.OnClick.RemoveListener(OnResetClick);
        m_BackgroundBtn.OnClick.RemoveListener(OnBackground);
        m_PreviousBtn.OnClick.RemoveListener(OnPrevious);
        m_NextBtn.OnClick.RemoveListener(OnNext);
    }

    public override void OpenView(VisualExamModel model)
    {
        base.OpenView(model);
        StartRoutine(OpenUI());
    }

    public override void ResetView() { }

    private IEnumerator OpenUI()
    {
        UIManager.Instance.CloseAll();
        var app = AppManager.Instance;
        var viewer = ModelController.Instance;
        if (OnSystemModel(app))
            yield return viewer.OpenExamModel(app.mainResourceId);
        else
            yield return viewer.OpenRegionalModel(app.mainResourceId, app.modelName ?? "");
        UpdateTitleLabel(app.courseName ?? "");
        SetInfo();
        app.SendProgress(100);
    }

    /// <summary>
    /// The systematic model serves the systematic module and any other whose courseware names it (the sectional
    /// courses): opened as a regional model it would show both sexes' parts at once.
    /// </summary>
    private static bool OnSystemModel(AppManager app) =>
        GlobalVariableManager.Instance.InterfaceType == InterfaceType.SystemAnatomy
        || string.Equals(app.modelName, ModelController.SystemModelName, StringComparison.OrdinalIgnoreCase);

    public void SetLabelColor(bool isBlack)
    {
        ModelToolRail.SetDark(m_LeftRail, m_BarInk, isBlack);
    }

    public void UpdateTitleLabel(string text) => m_TitleLabel.Value = text;

    public void UpdatePageLabel(string text) => m_PageLabel.Value = text;

    public void OnReset() { }

    /// <summary>Selection only switches what the widget shows, until the answer is confirmed.</summary>
    public void SelectModel(ModelInfoData? record)
    {
        if (m_CurrentNode is null || m_CurrentNode.Value.TopicState >= TopicState.Doing)
            return;
        m_TopicWidget.RefreshState(record is null ? TopicState.OnUndo : TopicState.Undo);
    }

    private void OnBack()
    {
        ModelController.Instance.OnModelContralClosed();
        UIManager.Instance.BackToLastForm(null);
        AppManager.Instance.LeaveScreen();
    }

    private void OnExpend(bool on) => IsExpend = on;

    private void OnSplit(bool on) => IsSplit = on;

    private void OnResetClick()
    {
        IsSplit = false;
        m_SplitTog.SetIsOnWithoutNotify(false);
        ModelController.Instance.OnReset();
    }

    private void OnBackground()
    {
        CameraController.Instance.SetCameraBgColor();
        SetLabelColor(CameraController.Instance.BgBlack);
    }
}

/*
 * Drives the test screen. Init wires the buttons and tabs; OpenView gives the structure panel its
 * parts and starts SetInfo, which shows the requested tab, loads the knowledge questions and only
 * then tells ModelController that the quizzes have started. Tab taps and code both change panels
 * through SwitchPanel. OpenView and CloseView each raise _opening, and a SetInfo holding an older
 * number stops once its load returns.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Learning.Quizzes;

/// <summary>The tests over the model shown: the structure test and the knowledge test, one tab each.</summary>
public sealed class QuizzesView : VGUIView<QuizzesModel>
{
    public const string Path = "QuizzesView";

    public Button m_BackBtn = null!;
    public Toggle m_LeftUnfoldTog = null!;
    public CanvasGroup m_LeftUnfoldPanel = null!;
    public Button m_ResetBtn = null!;
    public Button m_BackgroundBtn = null!;
    public Toggle m_StructureTog = null!;
    public Toggle m_KnowledgeTog = null!;
    public StructurePanel m_StructurePanel = null!;
    public KnowledgePanel m_KnowledgePanel = null!;
    public Tabs? m_Tabs;
    public Rail? m_LeftRail;

    /// <summary>The back arrow, light on a dark background.</summary>
    public Graphic[] m_BarInk = [];

    /// <summary>Counts openings, so a load that outlived its opening starts nothing.</summary>
    private int _opening;

    public static QuizzesEvents Events => World.Current.Static<QuizzesEvents>();

    /// <summary>True while the knowledge tab is the one shown.</summary>
    public bool KnowledgeShown { get; private set; }

    public override void Init()
    {
        m_BackBtn.OnClick.AddListener(CloseView);
        m_LeftUnfoldTog.OnValueChanged.AddListener(on => UIHelper.SetCanvasFade(m_LeftUnfoldPanel, on));
        m_ResetBtn.OnClick.AddListener(OnResetClick);
        m_BackgroundBtn.OnClick.AddListener(OnBackground);
        // The tab being left reports off and is ignored, so one tap switches panels once.
        m_StructureTog.OnValueChanged.AddListener(on =>
        {
            if (on)
                SwitchPanel(false);
        });
        m_KnowledgeTog.OnValueChanged.AddListener(on =>
        {
            if (on)
                SwitchPanel(true);
        });
        m_StructurePanel.OnInit();
        m_KnowledgePanel.OnInit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Binding follows enabling, so each BindEvent has its UnBindEvent in OnDisable.
        m_StructurePanel.BindEvent();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_StructurePanel.UnBindEvent();
    }

    public override void OpenView(QuizzesModel model)
    {
        base.OpenView(model);
        m_StructurePanel.SetInfo(model.models);
        // The routine is started on AppManager, not on this view, so it has to find out for itself
        // that the view has closed; the number passed in lets it.
        AppManager.Instance.StartRoutine(SetInfo(++_opening));
    }

    public override void CloseView()
    {
        // Outdates a load still running: if the view opened as 1, this makes it 2, and the routine
        // holding 1 stops.
        _opening++;
        base.CloseView();
        ModelController.Instance.OnEndQuizzes();
    }

    public override void ResetView() { }

    public void SwitchPanel(bool knowledge)
    {
        KnowledgeShown = knowledge;
        m_StructurePanel.ActiveSelf(!knowledge);
        m_KnowledgePanel.ActiveSelf(knowledge);
        if (knowledge)
            m_KnowledgePanel.RefreshTopic();
        else
            m_StructurePanel.RefreshTopic();
        var tog = knowledge ? m_KnowledgeTog : m_StructureTog;
        // Set without notifying, because the toggle's listener calls SwitchPanel and would enter
        // it again.
        tog.SetIsOnWithoutNotify(true);
        m_Tabs?.SelectWithoutNotify(knowledge ? 1 : 0);
    }

    /// <summary>
    /// Switches by setting the toggle, whose listener then calls SwitchPanel; no questions are
    /// requested again.
    /// </summary>
    public void RefreshPanel(bool knowledge) => (knowledge ? m_KnowledgeTog : m_StructureTog).IsOn = true;

    /// <summary>
    /// isBlack describes the background, not the ink: callers pass the camera's BgBlack.
    /// </summary>
    public void SetLabelColor(bool isBlack)
    {
        Exam.ModelToolRail.SetDark(m_LeftRail, m_BarInk, isBlack);
    }

    private IEnumerator SetInfo(int opening)
    {
        // Comes before the load so that a panel is up while the requests run.
        SwitchPanel(m_ModelData.knowledge);
        yield return m_KnowledgePanel.SetInfo();
        // Closed, or opened again, while the questions were on their way: this opening is over.
        if (opening != _opening || IsDestroyed || !Object.ActiveInTree)
            yield break;
        // The tab may have changed during the load. A hidden knowledge panel can wait, since
        // SwitchPanel refreshes it when it is shown.
        if (KnowledgeShown)
            m_KnowledgePanel.RefreshTopic();
        Log.Info("切换内容面板");
        ModelController.Instance.OnStartQuizzes();
        SetLabelColor(CameraController.Instance.BgBlack);
        Log.Info("设置背景");
    }

    private void OnResetClick()
    {
        Events.RaiseResetView();
        ModelController.Instance.OnReset();
    }

    private void OnBackground()
    {
        // The background changes first, because the ink is then chosen from the new BgBlack.
        CameraController.Instance.SetCameraBgColor();
        SetLabelColor(CameraController.Instance.BgBlack);
    }
}

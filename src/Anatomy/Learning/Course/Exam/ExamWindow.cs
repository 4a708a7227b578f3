using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Learning.Course.SideBars;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.Exam;

/// <summary>
/// The exam catalog: the courses that have exams fold out as a pane, and the chosen catalog's coursewares show as
/// cells. Of overlapping loads only the latest fills the list.
/// </summary>
public sealed class ExamWindow : WindowBase
{
    public const string Path = "ExamView";

    public Toggle? m_ExpendTog;
    public Text? m_SubjectPath;
    public RecyclingList? m_LoopScrollView;
    public Button? m_BackButton;
    public SystemTogSideBar? m_systemTogSideBar;
    public CanvasGroup? CanvasGroup;

    /// <summary>Closes the whole window, back to where it was opened from.</summary>
    public Button? m_CloseButton;

    public readonly List<SubjectData> subjectDatas = [];
    private int _loads;
    private bool _inited;

    /// <summary>Whether the window was on top a frame ago: the key that closed a view above it is not its own.</summary>
    private bool _wasOnTop;

    /// <summary>The chosen catalog, shared by every exam window and kept after it closes.</summary>
    public static CatalogData? CurrentCatalog
    {
        get => World.Current.Static<Current>().Node;
        private set => World.Current.Static<Current>().Node = value;
    }

    /// <summary>Opens the exam window over the view stack and loads it.</summary>
    public static void Open() =>
        UIManager.Instance.Open(Path, onComplete: o => o.GetComponent<ExamWindow>()?.OpenWindow());

    protected override void OnCreate() => OnInit();

    public override void OnInit()
    {
        if (_inited)
            return;
        _inited = true;
        m_ExpendTog?.OnValueChanged.AddListener(ActiveExamCatalog);
        m_LoopScrollView?.Init(InitViewCallback);
        m_BackButton?.OnClick.AddListener(FoldCatalog);
        m_CloseButton?.OnClick.AddListener(() => UIManager.Instance.BackToLastForm(null));
        m_systemTogSideBar?.OnInit();
        m_systemTogSideBar?.SetInfo();
        m_ExpendTog?.SetIsOnWithoutNotify(false);
        ActiveExamCatalog(false);
    }

    private void FoldCatalog()
    {
        m_ExpendTog?.SetIsOnWithoutNotify(false);
        ActiveExamCatalog(false);
    }

    /// <summary>A window has no view's back key: the key folds the catalog away first, then closes the window.</summary>
    protected override void OnFrame()
    {
        var onTop = UIManager.Instance.CurrentView == Object;
        if (onTop && _wasOnTop && Input.Of(World).WentDown(Key.Escape))
        {
            if (CanvasGroup is { BlocksRaycasts: true })
                FoldCatalog();
            else
                UIManager.Instance.BackToLastForm(null);
        }
        _wasOnTop = onTop;
    }

    public override void OnRelease() => m_ExpendTog?.OnValueChanged.RemoveAllListeners();

    protected override void OnEnable()
    {
        if (m_systemTogSideBar is not null)
        {
            m_systemTogSideBar.SelectEvent = SelectAction;
            m_systemTogSideBar.FirstChosen = FirstChosen;
        }
    }

    // A window with nothing chosen yet lists the course its bar marks as chosen, rather than stand empty.
    private void FirstChosen(CatalogData node)
    {
        if (CurrentCatalog is not null)
            return;
        CurrentCatalog = node;
        UpdateSubjectPath(node);
        SetInfo();
    }

    protected override void OnDisable()
    {
        if (m_systemTogSideBar is not null)
        {
            m_systemTogSideBar.SelectEvent = null;
            m_systemTogSideBar.FirstChosen = null;
        }
    }

    public void SelectAction(CatalogData node)
    {
        if (CurrentCatalog is { } old && old != node)
            old.IsSelect = false;
        CurrentCatalog = node;
        node.IsSelect = true;
        UpdateSubjectPath(node);
        SetInfo();
    }

    public override void OpenWindow()
    {
        base.OpenWindow();
        SetInfo();
    }

    public void SetInfo() => StartRoutine(LoadCoursewares());

    private IEnumerator LoadCoursewares()
    {
        var load = ++_loads;
        subjectDatas.Clear();
        m_LoopScrollView?.ShowList(0);
        if (CurrentCatalog is not { } node)
            yield break;
        CatalogByTypeCallBackMessage? answer = null;
        // A course root (id 0) asks for chapter 0, which the server reads as the whole course.
        yield return RequestManager.Instance.CatalogByTypeRequestAsync(
            node.Id == -1 ? 0 : node.Id,
            -1,
            node.productId,
            a => answer = a,
            1,
            100
        );
        if (load != _loads || answer?.Data?.list is not { } list)
            yield break;
        foreach (var d in list)
            subjectDatas.Add(new SubjectData(d));
        m_LoopScrollView?.ShowList(subjectDatas.Count);
    }

    public void InitViewCallback(SceneObject? cell, int index)
    {
        if (cell is null || index > subjectDatas.Count)
            return;
        cell.GetComponent<ExamWidget>()?.SetInfo(subjectDatas[index - 1]);
    }

    public void ActiveExamCatalog(bool value)
    {
        if (CanvasGroup is not null)
            UIHelper.SetCanvasFade(CanvasGroup, value);
    }

    public void UpdateSubjectPath(CatalogData node)
    {
        if (m_SubjectPath is null)
            return;
        // The chosen course's own module names it, not the module of the session before.
        var course = m_systemTogSideBar?.catalogMap.GetValueOrDefault(node.productId) ?? node;
        var word = course.InterfaceType switch
        {
            InterfaceType.RegionalAnatomy => "局部解刨学",
            InterfaceType.SectionalAnatomy => "断层解刨学",
            _ => "系统解刨学",
        };
        // The label draws plain text, so the chosen part is told by the label's accent colour, not by markup.
        m_SubjectPath.Value = node.Pid == -1 ? word : word + " > " + node.Name;
    }

    private sealed class Current
    {
        public CatalogData? Node;
    }
}

/*
 * Runs a quiz over model parts. SetInfo turns the model records into TopicData items, and
 * RefreshTopic clears their answers and starts the pager, which calls ShowTopic for the question
 * to display. Selections on the model arrive through SelectModel once BindEvent has subscribed it,
 * and OnSubmit compares the selected id with the asked one. The Status setter derives both buttons
 * and the verdict text from the state together with Data.Correct, so Data has to be up to date
 * before Status is assigned.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Config;
using Anatomy.Viewer;

namespace Anatomy.Learning.Quizzes;

/// <summary>The structure test: one question per part, choose it on the model, submit, and see the right part when wrong.</summary>
public sealed class StructurePanel : WidgetBase
{
    public const string RightText = "<color=#13C669>正确</color>";
    public const string WrongText = "<color=red>错误</color>";
    public const string Empty = "当前模型切片为空";

    public CanvasGroup m_CanvasGroup = null!;
    public Text m_Title = null!;
    public Text m_Result = null!;
    public Toggle m_SplitToggle = null!;
    public Button SumbitBtn = null!;
    public Button ErrorBtn = null!;
    public CanvasGroup ErrorBtnCanvasGroup = null!;
    public CanvasGroup SumbitBtnCanvasGroup = null!;

    /// <summary>The split tool's face, selected while drag-apart is on.</summary>
    public ToolButton? m_SplitTool;

    private StructureState status;
    private bool isSplit;
    public TopicData? Data;
    public ModelInfoData? SelectModelData;
    public readonly List<TopicData> StructureList = [];

    public StructurePanel() => Pager = new TopicPager<TopicData>(ShowTopic);

    public TopicPager<TopicData> Pager { get; }

    public StructureState Status
    {
        get => status;
        set
        {
            status = value;
            // The verdict counts only in the Sumbit state; in the other two states result is null,
            // which blanks the text and shows the submit button.
            var result = value == StructureState.Sumbit ? Data?.Correct : null;
            // Submitting needs a selection first. After a right answer the button stays visible
            // but disabled; after a wrong one it fades out and the error button takes its place.
            SumbitBtn.Interactable =
                value == StructureState.SelectModel || (value == StructureState.Sumbit && result != true);
            UIHelper.SetCanvasFade(SumbitBtnCanvasGroup, result != false);
            UIHelper.SetCanvasFade(ErrorBtnCanvasGroup, result == false);
            m_Result.Value = result switch
            {
                true => RightText,
                false => WrongText,
                null => "",
            };
        }
    }

    public bool IsSplit
    {
        get => isSplit;
        set
        {
            isSplit = value;
            // Setting the property keeps three things in step: the flag, the controller's CanSplit
            // and the tool's selected face, when there is a tool.
            ModelController.Instance.CanSplit = value;
            if (m_SplitTool is not null)
                m_SplitTool.Selected = value;
        }
    }

    public override void OnInit()
    {
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? m_CanvasGroup;
        Pager.Bind();
        SumbitBtn.OnClick.AddListener(OnSubmit);
        ErrorBtn.OnClick.AddListener(OnError);
        m_SplitToggle.OnValueChanged.AddListener(OnSplit);
        QuizzesView.Events.ResetViewAction += OnResetView;
    }

    public override void OnRelease()
    {
        Pager.Unbind();
        SumbitBtn.OnClick.RemoveListener(OnSubmit);
    }

    public void SetInfo(List<ModelInfoData>? models)
    {
        // A null list still empties the questions, but returns before the split toggle is touched.
        // No question is shown here; RefreshTopic does that.
        StructureList.Clear();
        if (models is null)
            return;
        foreach (var m in models)
            StructureList.Add(new TopicData(m));
        m_SplitToggle.IsOn = false;
    }

    public void BindEvent() => ModelController.Instance.SlectModel += SelectModel;

    public void UnBindEvent()
    {
        // Uses Current with a null check, so nothing is detached when there is no controller.
        if (ModelController.Current is { } viewer)
            viewer.SlectModel -= SelectModel;
    }

    public void ActiveSelf(bool show) => UIHelper.SetCanvasFade(m_CanvasGroup, show);

    /// <summary>Question 1 again with every answer cleared.</summary>
    public void RefreshTopic()
    {
        ModelController.Instance.ClosedCorrectModel();
        // The pager receives these same TopicData objects, so clearing them here also resets what
        // ShowTopic will find.
        foreach (var t in StructureList)
            t.Correct = null;
        if (!Pager.Start(StructureList))
        {
            Data = null;
            // Nothing to answer: the last test's verdict and its buttons go too.
            Status = StructureState.NoneSelectModel;
            m_Title.Value = Empty;
            Log.Error(Empty);
            return;
        }
        // Reached only when Start found a question; Show dereferences the current node and would
        // throw on an empty list.
        Pager.Show();
    }

    public void SelectModel(ModelInfoData? record)
    {
        SelectModelData = record;
        // After submission a new selection is recorded but leaves the state alone, so the verdict
        // stays on screen.
        if (status != StructureState.Sumbit)
            Status = record is null ? StructureState.NoneSelectModel : StructureState.SelectModel;
    }

    private void ShowTopic(int page, TopicData topic)
    {
        // page counts from 0, so page 0 is titled as question 1.
        m_Title.Value = string.Format("{0}.请选择：{1}", page + 1, topic.Data.chName);
        Data = topic;
        SelectModelData = null;
        // Going back to an answered question restores its verdict, because Correct is kept on the
        // topic. Data is assigned above since the setter reads it.
        Status = topic.Correct is null ? StructureState.NoneSelectModel : StructureState.Sumbit;
    }

    private void OnSubmit()
    {
        Log.Info("提交");
        if (Data is null || SelectModelData is null)
            return;
        // The result is stored before Status changes. For example, asked id 7 and selected id 9
        // store false, and the setter then shows WrongText and the error button.
        Data.SetResult(Data.Data.id == SelectModelData.id);
        Status = StructureState.Sumbit;
        Log.Info("选择的" + Data.Data.chName);
    }

    private void OnError()
    {
        Log.Info("错误");
        if (Data is not null)
            ModelController.Instance.ShowCorrectModel(Data.Data);
    }

    private void OnSplit(bool on) => IsSplit = on;

    private void OnResetView() => m_SplitToggle.IsOn = false;
}

/*
 * Runs the questions of an exam: building them from the model's sections, paging through them and
 * taking answers. SetInfo must come first, as it fills the linked list and sets the current node
 * and page index, which OnPrevious and OnNext then move in step. Each move clears the model's
 * selection and shown answer before the new page is drawn. Without questions the current node
 * stays null, and paging and confirming return at once.
 */
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Learning.Exam;

public sealed partial class VisualExamView
{
    /// <summary>The line shown in place of a question when the model has no part to ask about.</summary>
    public const string NoQuestions = "当前模型没有可考的结构";

    /// <summary>Builds one question per shown part and shows the first.</summary>
    public void SetInfo()
    {
        startTime = TimeHelper.GetTimeZone();
        SetLabelColor(CameraController.Instance.BgBlack);
        m_SubmitBtn.Object.SetActive(true);
        _pending = null;
        m_ModelInfoNodeList.Clear();
        m_CurrentNode = null;
        foreach (var record in ModelController.Instance.GetSections())
            m_ModelInfoNodeList.AddLast(new TopicInfo(record));
        // Holds a count, not the last index: with 5 questions PageIndex runs from 0 to 4 and the
        // label from 1/5 to 5/5.
        MaxPageIndex = m_ModelInfoNodeList.Count;
        var any = MaxPageIndex > 0;
        // A new exam starts usable whatever the last one left; with nothing to ask, nothing moves or submits.
        m_SubmitBtn.Interactable = any;
        m_PreviousBtn.Interactable = false;
        m_NextBtn.Interactable = any;
        m_EmptyLabel.Object.SetActive(!any);
        m_TopicWidget.Object.SetActive(any);
        if (!any)
        {
            UpdatePageLabel("0/0");
            return;
        }
        PageIndex = 0;
        m_CurrentNode = m_ModelInfoNodeList.First;
        ShowPage();
        m_ExpendTog.IsOn = true;
        m_SplitTog.IsOn = false;
    }

    private void OnPrevious()
    {
        if (m_CurrentNode is null)
            return;
        if (PageIndex <= 0)
        {
            PageIndex = 0;
            m_PreviousBtn.Interactable = false;
            m_CurrentNode = m_ModelInfoNodeList.First;
        }
        else
        {
            PageIndex--;
            m_NextBtn.Interactable = true;
            m_CurrentNode = m_CurrentNode.Previous ?? m_ModelInfoNodeList.First;
        }
        Log.Info("上一题");
        AfterMove();
    }

    private void OnNext()
    {
        if (m_CurrentNode is null)
            return;
        // With 3 questions, index 1 moves to 2; a further press stays at 2, turns the next button
        // off and redraws the same page. OnPrevious mirrors this at 0.
        if (PageIndex < MaxPageIndex - 1)
        {
            PageIndex++;
            m_PreviousBtn.Interactable = true;
            m_CurrentNode = m_CurrentNode.Next ?? m_ModelInfoNodeList.Last;
        }
        else
        {
            PageIndex = MaxPageIndex - 1;
            m_NextBtn.Interactable = false;
            m_CurrentNode = m_ModelInfoNodeList.Last;
        }
        Log.Info("下一题");
        AfterMove();
    }

    private void AfterMove()
    {
        ModelController.Instance.CancelSelectModel();
        ModelController.Instance.ClosedCorrectModel();
        ShowPage();
    }

    /// <summary>
    /// Needs a current node; SetInfo sets one before calling, and both move handlers return early
    /// without one.
    /// </summary>
    private void ShowPage()
    {
        UpdatePageLabel(string.Format("{0}/{1}", PageIndex + 1, MaxPageIndex));
        m_TopicWidget.SetInfo(m_CurrentNode!.Value);
    }

    private void OnConfirm()
    {
        // Only Undo (0) and OnUndo (1) lie below Doing (2), so an answer can be confirmed once and
        // a graded question not at all; the order of the enum values matters here.
        if (m_CurrentNode?.Value is not { TopicState: < TopicState.Doing } topic)
            return;
        if (ModelController.Instance.GetCurrentSelectModel() is not { } selected)
            return;
        Log.Info("确认");
        // The verdict is stored in the topic now, but the state becomes Doing, so the panel shows
        // only that the question was answered, not whether rightly.
        topic.SetReslut(selected.ModleId);
        topic.TopicState = TopicState.Doing;
        m_TopicWidget.RefreshState(TopicState.Doing);
        ModelController.Instance.CancelSelectModel();
    }
}

/*
 * Shows the knowledge questions and grades taps on their options. RefreshTopic clears earlier
 * answers and restarts Pager, which was built with ShowQuestion as its callback. ShowQuestion
 * fills the rows and notes the right letter; OnOption grades a tap through Question.SetResult, and
 * ShowAnswered then reveals the letter and locks the rows.
 */
using Anatomy.Frame.Logging;
using Anatomy.Viewer;

namespace Anatomy.Learning.Quizzes;

public sealed partial class KnowledgePanel
{
    public const string Empty = StructurePanel.Empty;

    /// <summary>The part of the question shown: where its options sit and their ids.</summary>
    private readonly List<int> _shownIds = [];

    /// <summary>Question 1 again with every answer cleared; the empty notice when there is none.</summary>
    public void RefreshTopic()
    {
        var any = KnowledgeList.Count > 0;
        NoKnowledge.SetActive(!any);
        KnowledgeQuestion.SetActive(any);
        Btns.SetActive(any);
        ModelController.Instance.ClosedCorrectModel();
        foreach (var q in KnowledgeList.Values)
            q.Clear();
        if (!Pager.Start(KnowledgeList.Values))
        {
            Log.Warning(Empty);
            return;
        }
        m_ResultLabel.Value = "";
        ModelController.Instance.DeselectModel();
        Pager.Show();
    }

    private void ShowQuestion(int page, Question q)
    {
        m_Title.Value = string.Format("{0}.{1}", page + 1, q.Data.question);
        foreach (var t in m_TopicTogs)
        {
            t.Object.SetActive(false);
            t.Interactable = true;
            t.SetIsOnWithoutNotify(false);
        }
        _shownIds.Clear();
        var options = q.Data.optionList;
        for (var i = 0; i < options.Count && i < m_TopicTogs.Length; i++)
        {
            // Ids start at 1, so id 3 gives TitleContent[2], "C", whatever row the option is in.
            // GetQuestion admits only ids that have a letter.
            var letter = TitleContent[options[i].id - 1];
            m_Topics[i].Value = letter + " : " + options[i].content;
            m_TopicTogs[i].Object.SetActive(true);
            _shownIds.Add(options[i].id);
            if (options[i].id == q.RightId)
            {
                result = " " + letter;
                resultIndex = options[i].id - 1;
            }
        }
        if (q.Correct is not { } correct)
        {
            m_Result.Value = "";
            m_ResultLabel.Value = "";
            return;
        }
        ShowAnswered(correct);
        // select counts from 1, the array from 0. Notifying would send the restored mark through
        // OnOption and grade it again.
        if (q.select is { } place && place - 1 < m_TopicTogs.Length)
            m_TopicTogs[place - 1].SetIsOnWithoutNotify(true);
    }

    private void OnOption(int place, bool on)
    {
        // A toggle going off is no answer, and a row past the options shown has no id to grade.
        if (!on || Pager.Current is not { } q || place >= _shownIds.Count)
            return;
        q.SetResult(place + 1, _shownIds[place]);
        ShowAnswered(q.Correct == true);
    }

    private void ShowAnswered(bool correct)
    {
        m_Result.Value = "正确答案:" + result;
        // Locking the rows allows one answer per question; ShowQuestion unlocks them before it
        // draws a question.
        foreach (var t in m_TopicTogs)
            t.Interactable = false;
        m_ResultLabel.Value = correct ? StructurePanel.RightText : StructurePanel.WrongText;
    }
}

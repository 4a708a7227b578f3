/*
 * Holds the knowledge test's widgets and loads its questions. SetInfo empties KnowledgeList, asks
 * for the course's test paths, then requests the exam list of each path in turn; GetQuestion keeps
 * the single-choice records that Unusable passes, keyed by record id. Loading draws nothing, so
 * QuizzesView calls RefreshTopic afterwards.
 */
using System.Collections;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Utility;
using Anatomy.Frame.Views;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Viewer;

namespace Anatomy.Learning.Quizzes;

/// <summary>The knowledge test: the courseware's single-choice questions, one answer each, the right letter named.</summary>
public sealed partial class KnowledgePanel : WidgetBase
{
    /// <summary>
    /// The record type GetQuestion accepts; records of another type, or of none, are skipped.
    /// </summary>
    public const int SingleChoice = 100001;

    public CanvasGroup m_CanvasGroup = null!;
    public Text m_Title = null!;
    public Text[] m_Topics = [];
    public Toggle[] m_TopicTogs = [];
    public Text m_Result = null!;
    public Text m_ResultLabel = null!;
    public SceneObject NoKnowledge = null!;
    public SceneObject KnowledgeQuestion = null!;
    public SceneObject Btns = null!;

    /// <summary>
    /// Indexed by option id minus 1; its length is also the highest id Unusable lets through.
    /// </summary>
    public readonly string[] TitleContent = ["A", "B", "C", "D", "E"];
    /// <summary>
    /// The right option's letter after a space, set by ShowQuestion and printed by ShowAnswered.
    /// </summary>
    public string result = "";
    public int resultIndex;

    public readonly Dictionary<long, Question> KnowledgeList = [];

    public KnowledgePanel() => Pager = new TopicPager<Question>(ShowQuestion);

    public TopicPager<Question> Pager { get; }

    public override void OnInit()
    {
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? m_CanvasGroup;
        Pager.Bind();
        for (var i = 0; i < m_TopicTogs.Length; i++)
        {
            // A for loop's variable is shared by its lambdas, so without this copy each toggle
            // would report the final i.
            var place = i;
            m_TopicTogs[i].OnValueChanged.AddListener(on => OnOption(place, on));
        }
    }

    public override void OnRelease() => Pager.Unbind();

    public void ActiveSelf(bool show) => UIHelper.SetCanvasFade(m_CanvasGroup, show);

    /// <summary>Loads the courseware's questions, one practice path after another.</summary>
    public IEnumerator SetInfo()
    {
        var courseware = AppManager.Instance._message.coursewareId ?? "";
        Log.Info("课件访问的数据：" + courseware);
        // An open without a courseware has no questions, not the last courseware's.
        KnowledgeList.Clear();
        if (courseware.Length == 0)
            yield break;
        // Stays null when the answer is missing or its list is empty, and then no exam list is
        // requested.
        string[]? paths = null;
        yield return RequestManager.Instance.SubjectTestPathRequestAsync(
            AppManager.Instance.courseId,
            m => paths = m?.data?.list is { Length: > 0 } list ? list : null
        );
        yield return Wait.NextFrame;
        if (paths is not null)
            foreach (var path in paths)
                yield return RequestManager.Instance.ExamListRequestAsync(path, m => GetQuestion(m?.data));
        Log.Info("课件请求完成");
    }

    public void GetQuestion(List<ExamListCallBackData>? list)
    {
        if (list is null)
            return;
        Log.Info("获取知识测试题目成功！！！" + list.Count);
        foreach (var record in list)
        {
            if (record.type is not { type: SingleChoice })
                continue;
            Log.Info(record.id);
            if (Unusable(record) is { } why)
            {
                Log.Warning("知识测试题目无法判定，已跳过：" + record.id + " " + why);
                continue;
            }
            // The first record wins when an id turns up more than once.
            KnowledgeList.TryAdd(record.id, new Question(record));
        }
    }

    /// <summary>Why a question cannot be graded or lettered, or null when it can.</summary>
    private string? Unusable(ExamListCallBackData record)
    {
        // Only the first answer entry counts, and it must carry an optionId, because
        // Question.RightId reads it without a check.
        if (record.answer is not [{ optionId: { } right }, ..])
            return "没有答案";
        if (record.optionList.Any(o => o.id < 1 || o.id > TitleContent.Length))
            return "选项编号超出范围";
        // Only options that get a row are searched: with five rows, a right option in sixth place
        // could not be chosen.
        return record.optionList.Take(m_TopicTogs.Length).Any(o => o.id == right) ? null : "答案不在选项中";
    }
}

using System.Text.RegularExpressions;
using Anatomy.Frame.Singletons;

namespace Anatomy.Learning.QuestionBank;

/// <summary>
/// Client of the separate question service: the question ids of a course, then each question's detail. Its access
/// token is a setting (<see cref="TokenVariable"/>); without one it says so and sends nothing.
/// </summary>
public sealed partial class QueryQuestionManager : MonoSingleton<QueryQuestionManager>
{
    public const string TokenVariable = "ANATOMY_QUESTION_TOKEN";
    public const string _method = "/orvocloudService/queryQuestionListPage";
    private const string DetailPath = "/orvocloudService/queryQuestionByUUIDSingleDetail";

    /// <summary>The question ids of each course fetched so far.</summary>
    public readonly Dictionary<int, List<string>> queryDic = [];

    /// <summary>Parent id of each subject, filled by <see cref="Init"/>.</summary>
    public readonly Dictionary<long, int> parentid = [];

    /// <summary>The ids <see cref="GetQuestion"/> walks.</summary>
    public List<string> queries = [];

    /// <summary>A JSON Web Token, sent as the Authorization header itself.</summary>
    public string? AccessToken { get; set; } = Environment.GetEnvironmentVariable(TokenVariable);

    private static readonly (int Parent, long[] Subjects)[] Parents =
    [
        (22908, [10001, 10002, 20001, 20002]),
        (22909, [10003, 20003]),
        (22914, [10004, 20004]),
        (22910, [10005, 20005]),
        (22911, [10006, 20006]),
        (22917, [10007, 20007]),
        (22915, [10008, 20008]),
        (22912, [10009, 10010, 20009]),
        (22921, [10011, 10012, 10013, 10014, 10015, 10016, 10017]),
    ];

    public void Init()
    {
        queryDic.Clear();
        parentid.Clear();
        foreach (var (parent, subjects) in Parents)
        foreach (var subject in subjects)
            parentid[subject] = parent;
    }

    public void SetQuestionList(long? subjectId) => World.Log.Info("知识题查询的学科：" + subjectId);

    private static readonly Regex WebToken = new(@"^[A-Za-z0-9_-]+\.[A-Za-z0-9_-]+\.[A-Za-z0-9_-]*$");

    private bool HasToken => AccessToken is { } t && WebToken.IsMatch(t);
}

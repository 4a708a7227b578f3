/*
 * Plain fields filled from the JSON of a question-list page. GetList reads courseId from the first
 * entry and uuid from each one, where a null uuid becomes an empty id.
 */
namespace Anatomy.Learning.QuestionBank;

/// <summary>One question of the list.</summary>
public sealed class QueryQuestionLiatCallBackData
{
    public string? uuid;
    public string? type;
    public string? topicdry;
    public int userid;
    public string? difficulty;
    public int parentId;
    public string? createdate;
    public string? shared;
    public string? state;
    public string? labels;
    public string? topic;
    public string? uname;
    public int courseId;
    public int score;
    public int userCollect;
    public string? language;
    public int isPublic;
    public bool isFinish;
    public bool isScore;
}

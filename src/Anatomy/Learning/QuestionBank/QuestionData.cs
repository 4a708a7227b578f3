/*
 * Receives the JSON of a detail answer in GetQuestion, which takes only the first entry of
 * questionTitleList; a null or empty list adds no title. The score is a float here but an int in
 * the list's entries.
 */
namespace Anatomy.Learning.QuestionBank;

/// <summary>The detail of one question.</summary>
public sealed class QuestionData
{
    public int id;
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
    public string? delstate;
    public int courseId;
    public float score;
    public int isPublic;
    public List<QuestionTitle>? questionTitleList;
    public List<object?>? questionImgList;
    public List<object?>? questionAudioList;
    public List<object?>? questionVideoList;
    public List<object?>? questionSlideList;
    public bool isFinish;
    public bool isScore;
}

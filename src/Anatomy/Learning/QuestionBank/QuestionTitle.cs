/*
 * A title inside a question's detail, with its options; GetQuestion collects the first of each
 * question. Fields typed object take whatever JSON value arrives, null included.
 */
namespace Anatomy.Learning.QuestionBank;

public sealed class QuestionTitle
{
    public string? tuuid;
    public string? quuid;
    public string? problem;
    public string? answer;
    public string? answerparse;
    public object? stuanswer;
    public object? videoAnswer;
    public object? videoAnswerCover;
    public bool selectType;
    public float score;
    public object? tid;
    public object? order;
    public List<QuestionOption>? questionOptionsList;
    public float questionTitleScore;
}

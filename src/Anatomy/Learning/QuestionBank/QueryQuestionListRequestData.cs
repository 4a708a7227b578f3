namespace Anatomy.Learning.QuestionBank;

/// <summary>The body of a question-list request.</summary>
public sealed class QueryQuestionListRequestData
{
    public string? courseId;
    public int currentPage;
    public int pageSize;
    public int[]? parentIds;
    public string? type;
    public string? userid;
}

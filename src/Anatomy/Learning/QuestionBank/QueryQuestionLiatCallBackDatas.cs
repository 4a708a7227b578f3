namespace Anatomy.Learning.QuestionBank;

/// <summary>One page of the question list.</summary>
public sealed class QueryQuestionLiatCallBackDatas
{
    public int pageTotal;
    public List<QueryQuestionLiatCallBackData>? list;
}

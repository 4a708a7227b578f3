/*
 * Body of a question's detail request; DetailOf also puts the id in the query.
 */
namespace Anatomy.Learning.QuestionBank;

public sealed class QueryQuestionRequestData
{
    public string? uuid;
}

/*
 * One answer option of a QuestionTitle, held in its questionOptionsList.
 */
namespace Anatomy.Learning.QuestionBank;

public sealed class QuestionOption
{
    public string? tuuid;
    public int oitem;
    public string? ocontent;
    public string? quuid;
}

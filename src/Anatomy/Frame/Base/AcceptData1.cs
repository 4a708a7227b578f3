/*
 * Plain data for one entry of the list that Accept carries.
 */
namespace Anatomy.Frame.Base;

public sealed class AcceptData1
{
    public int id;
    public int groupId;
    public string? title;
}

namespace Anatomy.Content.Source;

public sealed class CourseProduct
{
    public long id;
    public string name = "";

    /// <summary>The anatomy module: 0 systematic, 1 regional, 2 sectional.</summary>
    public int type;
    public string? cover;
    public List<CourseChapter> chapters = [];
}

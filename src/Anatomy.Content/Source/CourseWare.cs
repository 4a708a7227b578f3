namespace Anatomy.Content.Source;

public sealed class CourseWare
{
    public long id;
    public string name = "";
    public long modelId;
    public string modelName = "";

    /// <summary>Material type of the courseware itself; 0 is a 3D model.</summary>
    public int type;
    public string? cover;
    public List<CourseMaterial> materials = [];
    public List<CourseQuestion> questions = [];
}

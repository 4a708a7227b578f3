namespace Anatomy.Content.Source;

public sealed class CourseWare
{
    /// <summary>The server's material type of a 3D model.</summary>
    public const int Model = -1;

    public long id;
    public string name = "";
    public long modelId;
    public string modelName = "";

    /// <summary>The server's material type of the courseware itself; -1, the default, is a 3D model.</summary>
    public int type = Model;
    public string? cover;
    public List<CourseMaterial> materials = [];
    public List<CourseQuestion> questions = [];
}

namespace Anatomy.Content.Source;

/// <summary>A file shown beside a courseware: a video, picture, document or sound of one material type.</summary>
public sealed class CourseMaterial
{
    public long id;
    public string name = "";

    /// <summary>Material type: 1 video, 2 courseware document, 5 atlas, 6 specimen, 7 section, 8 picture, 9 audio, ...</summary>
    public int type;
    public string? cover;
    public string path = "";

    /// <summary>Length in seconds, for videos and sounds.</summary>
    public int duration;
}

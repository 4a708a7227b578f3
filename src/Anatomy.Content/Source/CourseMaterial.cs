namespace Anatomy.Content.Source;

/// <summary>A file shown beside a courseware: a video, picture, document or sound of one material type.</summary>
public sealed class CourseMaterial
{
    public long id;
    public string name = "";

    /// <summary>The server's material type: 1 video, 2 document, 3 animation, 4 knowledge map, 5 atlas, 6 picture, 7 audio, 32 section, 48 specimen.</summary>
    public int type;
    public string? cover;
    public string path = "";

    /// <summary>Length in seconds, for videos and sounds.</summary>
    public int duration;
}

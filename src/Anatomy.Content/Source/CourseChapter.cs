/*
 * Holds one chapter of course.json; CourseReader swaps a null coursewares list for an empty one.
 */
namespace Anatomy.Content.Source;

public sealed class CourseChapter
{
    public long id;
    public string name = "";
    public List<CourseWare> coursewares = [];
}

namespace Anatomy.Content.Source;

/// <summary>A single-choice practice question: 2 to 5 options, <c>answer</c> the 1-based number of the right one.</summary>
public sealed class CourseQuestion
{
    public long id;
    public string question = "";
    public List<string> options = [];
    public int answer;
    public string? explanation;
}

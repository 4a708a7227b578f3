using Newtonsoft.Json;

namespace Anatomy.Content.Sample.Output;

/// <summary>
/// course.json: products, chapters and coursewares with their covers, and for a courseware its
/// materials (server type, name, cover, file) and practice questions in the record form the question
/// endpoint answers.
/// </summary>
internal static class CourseFile
{
    /// <summary>Server material types of the course browser.</summary>
    public const int Video = 1;
    public const int Document = 2;
    public const int Animation = 3;
    public const int KnowledgeMap = 4;
    public const int Atlas = 5;
    public const int Picture = 6;
    public const int Audio = 7;
    public const int Specimen = 48;
    public const int Section = 32;

    public static string Build(IReadOnlyDictionary<int, List<Material>> materials)
    {
        var questionId = 300001L;
        var products = Course.Products.Select(p => new
        {
            id = p.Id,
            name = p.Name,
            type = p.Type,
            cover = $"covers/{p.Chapters[0].Coursewares[0].Id}.png",
            chapters = p.Chapters.Select(c => new
            {
                id = c.Id,
                name = c.Name,
                coursewares = c.Coursewares.Select(w => new
                {
                    id = w.Id,
                    name = w.Name,
                    type = Source.CourseWare.Model,
                    modelId = w.ModelId,
                    modelName = w.ModelName,
                    cover = $"covers/{w.Id}.png",
                    materials = materials.TryGetValue(w.Id, out var m)
                        ? m.Select(x => new
                            {
                                id = x.Id,
                                name = x.Name,
                                type = x.Type,
                                cover = BelowMedia(x.Cover),
                                path = BelowMedia(x.Path),
                            })
                            .ToArray()
                        : [],
                    questions = Questions
                        .All.Where(q => q.Courseware == w.Id)
                        .Select(q => Question(questionId++, q.Question, q.Options, q.Answer))
                        .ToArray(),
                }),
            }),
        });
        return JsonConvert.SerializeObject(new { products }, Formatting.Indented) + "\n";
    }

    /// <summary>course.json names media files relative to the media folder.</summary>
    private static string BelowMedia(string path) =>
        path.StartsWith("media/", StringComparison.Ordinal) ? path[6..] : path;

    /// <summary>A question in the source's own form: the server turns it into its question records.</summary>
    private static object Question(long id, string question, string[] options, int answer) =>
        new
        {
            id,
            question,
            options,
            answer = answer + 1,
        };

    internal sealed record Material(long Id, string Name, int Type, string Cover, string Path);
}

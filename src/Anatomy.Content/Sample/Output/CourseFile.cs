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
    public const int Picture = 6;
    public const int Audio = 7;
    public const int Specimen = 48;

    public static string Build(IReadOnlyDictionary<int, List<Material>> materials)
    {
        var questionId = 300001L;
        var products = Course.Products.Select(p => new
        {
            id = p.Id,
            name = p.Name,
            type = p.Type,
            cover = $"media/covers/{p.Chapters[0].Coursewares[0].Id}.png",
            chapters = p.Chapters.Select(c => new
            {
                id = c.Id,
                name = c.Name,
                coursewares = c.Coursewares.Select(w => new
                {
                    id = w.Id,
                    name = w.Name,
                    modelId = w.ModelId,
                    modelName = w.ModelName,
                    cover = $"media/covers/{w.Id}.png",
                    materials = materials.TryGetValue(w.Id, out var m)
                        ? m.Select(x => new
                            {
                                id = x.Id,
                                name = x.Name,
                                type = x.Type,
                                cover = x.Cover,
                                path = x.Path,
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

    private static object Question(long id, string question, string[] options, int answer)
    {
        var list = options.Select((o, i) => new { id = i + 1, content = o }).ToArray();
        return new
        {
            id,
            topicId = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            type = new
            {
                typeId = 1,
                type = 100001,
                alias = 0,
                structure = 0,
                category = "单选题",
            },
            typeTitle = "单选题",
            question,
            answerText = options[answer],
            answer = new[]
            {
                new
                {
                    id = 1,
                    content = options[answer],
                    optionId = answer + 1,
                },
            },
            optionList = list,
        };
    }

    internal sealed record Material(long Id, string Name, int Type, string Cover, string Path);
}

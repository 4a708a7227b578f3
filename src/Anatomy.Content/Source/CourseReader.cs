/*
 * Loads course.json from a source folder and hands back its document only once the whole tree has
 * passed the checks. Read parses the text, then Check walks products, chapters, coursewares,
 * materials and questions, stopping at the first fault with a ContentSourceException. The walk
 * also edits the document in place, filling null lists and turning courseware type 0 into
 * CourseWare.Model, so callers get the normalised form.
 */
using Newtonsoft.Json;

namespace Anatomy.Content.Source;

/// <summary>Reads and checks course.json of a content source.</summary>
public static class CourseReader
{
    public const string FileName = "course.json";

    public static CourseDocument Read(string sourceDir)
    {
        var path = Path.Combine(sourceDir, FileName);
        if (!File.Exists(path))
            throw new ContentSourceException($"{FileName} is missing");
        CourseDocument? document;
        try
        {
            document = JsonConvert.DeserializeObject<CourseDocument>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new ContentSourceException($"{FileName} is not valid: {e.Message}", e);
        }
        // Empty text or a JSON null gives a null document, and "products": null a null list. A
        // missing key keeps the field's empty list and passes.
        if (document?.products is null)
            throw new ContentSourceException($"{FileName} is not valid: it has no products");
        Check(document, sourceDir);
        return document;
    }

    /// <summary>
    /// Ids are left out because the caller has already matched them; a null cover equals an empty
    /// one.
    /// </summary>
    private static bool Same(CourseMaterial a, CourseMaterial b) =>
        (a.name, a.type, a.cover ?? "", a.path, a.duration) == (b.name, b.type, b.cover ?? "", b.path, b.duration);

    private static void Check(CourseDocument document, string sourceDir)
    {
        // Keyed by kind, so product 1 and chapter 1 may coexist, but chapter 1 under two products
        // is refused.
        var ids = new HashSet<(string, long)>();
        var materials = new Dictionary<long, CourseMaterial>();
        void Unique(string kind, long id)
        {
            if (!ids.Add((kind, id)))
                throw new ContentSourceException($"{FileName} is not valid: {kind} id {id} is used twice");
        }
        void Media(string? name, string owner)
        {
            // Empty names pass because covers are optional, and addresses pass without being
            // fetched.
            if (string.IsNullOrEmpty(name) || RelativeName.IsAddress(name))
                return;
            // Must come before the disk check, so that a name such as "../a.png" is refused and
            // not looked up outside media/.
            if (!RelativeName.IsSafe(name))
                throw new ContentSourceException($"{FileName} is not valid: {owner} names \"{name}\" outside media/");
            if (!File.Exists(Path.Combine(sourceDir, "media", name)))
                throw new ContentSourceException($"media/{name} is missing (named by {owner} in {FileName})");
        }

        foreach (var product in document.products)
        {
            Unique("product", product.id);
            Media(product.cover, $"product {product.id}");
            // An explicit null in the JSON overrides the field's initial empty list and would
            // break the loop below.
            product.chapters ??= [];
            foreach (var chapter in product.chapters)
            {
                Unique("chapter", chapter.id);
                chapter.coursewares ??= [];
                foreach (var ware in chapter.coursewares)
                {
                    // 0, the module's own number of a model, means a model here too.
                    if (ware.type == 0)
                        ware.type = CourseWare.Model;
                    ware.materials ??= [];
                    ware.questions ??= [];
                    ware.modelName ??= "";
                    Unique("courseware", ware.id);
                    var owner = $"courseware {ware.id}";
                    Media(ware.cover, owner);
                    foreach (var material in ware.materials)
                    {
                        // One material may serve several coursewares: the same id names the same record.
                        if (!materials.TryAdd(material.id, material) && !Same(materials[material.id], material))
                            throw new ContentSourceException(
                                $"{FileName} is not valid: material id {material.id} is used twice"
                            );
                        // Media lets an empty name through, so a required path has to be tested
                        // here first.
                        if (string.IsNullOrEmpty(material.path))
                            throw new ContentSourceException(
                                $"{FileName} is not valid: material {material.id} has no path"
                            );
                        Media(material.path, $"material {material.id}");
                        Media(material.cover, $"material {material.id}");
                    }
                    foreach (var question in ware.questions)
                    {
                        Unique("question", question.id);
                        // Null options count as 0 and fail. With 4 options, answers 1 to 4 pass
                        // and 5 is refused.
                        var count = question.options?.Count ?? 0;
                        if (count is < 2 or > 5 || question.answer < 1 || question.answer > count)
                            throw new ContentSourceException(
                                $"{FileName} is not valid: question {question.id} needs 2 to 5 options and an answer among them"
                            );
                    }
                }
            }
        }
    }
}

using Anatomy.Content.Source;

namespace Anatomy.Server.Courses;

/// <summary>course.json with its look-ups: each courseware and material knows its chapter and product.</summary>
internal sealed class CourseCatalog
{
    public sealed record Placed(CourseProduct Product, CourseChapter Chapter, CourseWare Ware, int Sequence);

    private readonly Dictionary<long, Placed> _wares = [];
    private readonly Dictionary<long, (Placed Owner, CourseMaterial Material)> _materials = [];
    private readonly Dictionary<long, (CourseProduct Product, CourseChapter Chapter)> _chapters = [];

    public CourseCatalog(CourseDocument document)
    {
        Document = document;
        foreach (var product in document.products)
        foreach (var chapter in product.chapters)
        {
            _chapters[chapter.id] = (product, chapter);
            for (var i = 0; i < chapter.coursewares.Count; i++)
            {
                var placed = new Placed(product, chapter, chapter.coursewares[i], i + 1);
                _wares[placed.Ware.id] = placed;
                // A material that several coursewares offer belongs to the first.
                foreach (var material in placed.Ware.materials)
                    _materials.TryAdd(material.id, (placed, material));
            }
        }
    }

    public CourseDocument Document { get; }

    public CourseProduct? Product(long id) => Document.products.FirstOrDefault(p => p.id == id);

    public (CourseProduct Product, CourseChapter Chapter)? Chapter(long id) =>
        _chapters.TryGetValue(id, out var c) ? c : null;

    public Placed? Ware(long id) => _wares.GetValueOrDefault(id);

    public (Placed Owner, CourseMaterial Material)? Material(long id) =>
        _materials.TryGetValue(id, out var m) ? m : null;

    /// <summary>The coursewares of a product, or of one chapter of it, in course order.</summary>
    public IEnumerable<Placed> Wares(long? productId, long? chapterId) =>
        _wares.Values.Where(w =>
            (productId is null || w.Product.id == productId) && (chapterId is null || w.Chapter.id == chapterId)
        );

    /// <summary>The questions of a courseware, keyed by the practice path that the module asks for.</summary>
    public static string PracticePath(long coursewareId) => $"courseware/{coursewareId}";

    public Placed? WareOfPracticePath(string path) =>
        path.StartsWith("courseware/", StringComparison.Ordinal)
        && long.TryParse(path["courseware/".Length..], out var id)
            ? Ware(id)
            : null;

    /// <summary>The Chinese name of a material type.</summary>
    public static string TypeName(int type) =>
        type switch
        {
            0 or -1 => "模型",
            1 => "视频",
            2 => "课件",
            3 => "动画",
            4 => "KDM",
            5 => "图谱",
            6 => "图片",
            7 => "音频",
            32 => "断层",
            48 => "标本",
            _ => "其他",
        };
}

using Anatomy.Content.Source;

namespace Anatomy.Server.Courses;

/// <summary>The course records of the answers, members in the order the module declares them.</summary>
internal static class CourseRecords
{
    public static object Chapter(CourseProduct product, CourseChapter chapter, int sequence, int favourites) =>
        new
        {
            id = chapter.id,
            name = chapter.name,
            pid = 0L,
            productId = product.id,
            sequence,
            type = product.type,
            status = 1,
            num = favourites,
        };

    /// <summary>A courseware, or a material of one, as one item of a courseware list; a material shows only its own cover.</summary>
    public static object ListItem(
        HttpRequest request,
        CourseCatalog.Placed w,
        CourseMaterial? material,
        long collectId
    ) =>
        new
        {
            id = material?.id ?? w.Ware.id,
            courseId = w.Product.id,
            chapterId = w.Chapter.id,
            name = material?.name ?? w.Ware.name,
            cover = MediaUrl.Of(request, material is null ? w.Ware.cover : material.cover),
            path = MediaUrl.Of(request, material?.path),
            type = material?.type ?? w.Ware.type,
            resourceId = w.Ware.modelId,
            trySee = "1",
            status = "1",
            duration = (material?.duration ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            fileSize = "0",
            sequence = w.Sequence.ToString(System.Globalization.CultureInfo.InvariantCulture),
            creatorId = "",
            creationTime = "",
            startTime = "",
            endTime = "",
            courseType = w.Product.type,
            collectId,
            modelName = w.Ware.modelName,
        };

    /// <summary>A courseware with its materials, or one material, as the detail answer has it.</summary>
    public static object Detail(HttpRequest request, CourseCatalog.Placed w, CourseMaterial? material, int? type) =>
        new
        {
            id = material?.id ?? w.Ware.id,
            courseId = w.Product.id,
            courseType = w.Product.type,
            chapterId = w.Chapter.id,
            name = material?.name ?? w.Ware.name,
            cover = MediaUrl.Of(request, material is null ? w.Ware.cover : material.cover),
            path = MediaUrl.Of(request, material?.path),
            type = material?.type ?? w.Ware.type,
            resourceId = w.Ware.modelId,
            trySee = 1,
            status = 1,
            duration = material?.duration ?? 0,
            fileSize = 0,
            sequence = w.Sequence,
            creatorId = (long?)null,
            creationTime = (long?)null,
            collectId = (long?)null,
            resourceList = material is null
                ? w
                    .Ware.materials.Where(m => type is null || m.type == type)
                    .Select(m => Detail(request, w, m, null))
                    .ToList()
                : [],
        };

    public static object Resource(HttpRequest request, CourseCatalog.Placed w, CourseMaterial m, int sequence) =>
        new
        {
            id = m.id,
            courseId = w.Product.id,
            chapterId = w.Chapter.id,
            name = m.name,
            cover = MediaUrl.Of(request, m.cover),
            path = MediaUrl.Of(request, m.path),
            type = m.type,
            resourceId = w.Ware.modelId,
            trySee = 1,
            status = 1,
            duration = m.duration,
            fileSize = 0,
            sequence,
            creatorId = "",
            creationTime = 0L,
        };

    /// <summary>A practice question: options numbered from 1, the right one named by the first answer.</summary>
    public static object Question(CourseQuestion q) =>
        new
        {
            id = q.id,
            topicId = q.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            type = new
            {
                typeId = 1,
                type = SingleChoice,
                alias = 0,
                structure = 0,
                category = "",
            },
            typeTitle = "单选题",
            question = q.question,
            answerText = q.explanation ?? "",
            answer = new[]
            {
                new
                {
                    id = 1,
                    content = q.options[q.answer - 1],
                    optionId = (int?)q.answer,
                },
            },
            optionList = q.options.Select((o, i) => new { id = i + 1, content = o }).ToList(),
        };

    /// <summary>The question kind that the knowledge test shows.</summary>
    public const int SingleChoice = 100001;
}

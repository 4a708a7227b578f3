using Anatomy.Server.Courses;
using Anatomy.Server.Wire;

namespace Anatomy.Server.Endpoints;

/// <summary>Products, chapters, coursewares and their materials, answered from course.json.</summary>
internal static class CourseEndpoints
{
    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var course = state.Course;

        api.MapGet(
            "/product/catalog/v1/list",
            (HttpRequest r) =>
            {
                var product = course.Product(Query.Long(r, "productId") ?? -1);
                if (product is null)
                    return Envelope.Ok(Array.Empty<object>());
                // A chapter's count is of the learner's favourites in it, as the favourites page shows it.
                var favourites = state
                    .Favourites.List(product.id, null, null)
                    .GroupBy(f => f.ChapterId)
                    .ToDictionary(g => g.Key, g => g.Count());
                return Envelope.Ok(
                    product.chapters.Select(
                        (c, i) => CourseRecords.Chapter(product, c, i + 1, favourites.GetValueOrDefault(c.id))
                    )
                );
            }
        );

        api.MapGet(
            "/courseware/v1/list",
            (HttpRequest r) =>
            {
                // -1 asks for every type, as the regional catalog does.
                var type = Query.Int(r, "type") is -1 ? null : Query.Int(r, "type");
                var collected = state.Favourites.List(null, null, null).ToLookup(f => f.CoursewareId);
                var items = new List<object>();
                // Chapter 0 is a course's root: the whole course.
                var chapter = Query.Long(r, "chapterId") is 0 ? null : Query.Long(r, "chapterId");
                // A material that several of the listed coursewares offer is listed once.
                var listed = new HashSet<long>();
                foreach (var w in course.Wares(Query.Long(r, "courseId"), chapter))
                {
                    if (type is null || w.Ware.type == type)
                        items.Add(CourseRecords.ListItem(r, w, null, collected[w.Ware.id].FirstOrDefault()?.Id ?? 0));
                    foreach (var m in w.Ware.materials.Where(m => type is not null && m.type == type))
                        if (listed.Add(m.id))
                            items.Add(CourseRecords.ListItem(r, w, m, collected[m.id].FirstOrDefault()?.Id ?? 0));
                }
                var (skip, take) = Query.Page(r);
                return Envelope.Ok(new { total = items.Count, list = items.Skip(skip).Take(take) });
            }
        );

        api.MapGet(
            "/anatomy/mg/v1/model/detail/{id}",
            (HttpRequest r, long id) =>
            {
                var type = Query.Int(r, "type");
                if (course.Ware(id) is { } w)
                    return Envelope.Ok(CourseRecords.Detail(r, w, null, type));
                if (course.Material(id) is { } m)
                    return Envelope.Ok(CourseRecords.Detail(r, m.Owner, m.Material, type));
                return Envelope.Fail("课件不存在");
            }
        );

        api.MapGet(
            "/courseware/v1/tier",
            (HttpRequest r) =>
                course.Ware(Query.Long(r, "coursewareId") ?? -1) is { } w
                    ? Envelope.Ok(
                        new
                        {
                            productName = w.Product.name,
                            catalogName = w.Chapter.name,
                            coursewareName = w.Ware.name,
                        }
                    )
                    : Envelope.Fail("课件不存在")
        );

        api.MapGet(
            "/courseware/v1/type",
            (HttpRequest r) =>
            {
                var wares = course.Wares(Query.Long(r, "courseId"), Query.Long(r, "chapterId")).ToList();
                var types = wares
                    .Select(w => w.Ware.type)
                    .Concat(wares.SelectMany(w => w.Ware.materials.Select(m => m.type)));
                return Envelope.Ok(
                    types.Distinct().Order().Select(t => new { id = (long)t, name = CourseCatalog.TypeName(t) })
                );
            }
        );

        api.MapGet(
            "/anatomy/mg/v1/model/resources/{courseId}/{coursewareId}",
            (HttpRequest r, long courseId, long coursewareId) =>
            {
                if (course.Ware(coursewareId) is not { } w || w.Product.id != courseId)
                    return Envelope.Fail("课件不存在");
                var type = Query.Int(r, "type");
                var groups = w
                    .Ware.materials.Where(m => type is null || m.type == type)
                    .GroupBy(m => m.type)
                    .OrderBy(g => g.Key)
                    .Select(g => new
                    {
                        type = (int?)g.Key,
                        modelDataList = g.Select((m, i) => CourseRecords.Resource(r, w, m, i + 1)).ToList(),
                    });
                return Envelope.Ok(groups);
            }
        );

        api.MapGet(
            "/anatomy/mg/v1/commodity/list",
            (HttpRequest r) =>
            {
                var (skip, take) = Query.Page(r);
                var products = course.Document.products;
                var list = products
                    .Skip(skip)
                    .Take(take)
                    .Select(p => new
                    {
                        price = 0,
                        memberDiscount = 0,
                        accessMode = 0,
                        specialOffer = 0,
                        payType = 0,
                        payText = "免费",
                        id = p.id,
                        name = p.name,
                        cover = MediaUrl.Of(r, p.cover),
                        productId = p.id,
                        resourceCnt = p.chapters.Sum(c => c.coursewares.Count),
                    });
                return Envelope.Ok(new { total = products.Count, list });
            }
        );

        api.MapGet(
            "/courseware/v1/model",
            (HttpRequest r) =>
                Envelope.Ok(
                    course.Document.products.Select(
                        (p, i) =>
                            new
                            {
                                id = p.id,
                                name = p.name,
                                type = p.type,
                                cover = MediaUrl.Of(r, p.cover),
                                accessMode = 0,
                                sequence = (long)i + 1,
                                introductionPath = "",
                            }
                    )
                )
        );
    }

    /// <summary>The advertisement list, the one call sent without a token; the local course has no advertisements.</summary>
    public static void MapOpen(RouteGroupBuilder open) =>
        open.MapGet("/ad/v1/list", () => Envelope.Ok(Array.Empty<object>()));
}

using System.Globalization;
using Anatomy.Server.Courses;
using Anatomy.Server.Store;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>Favourites: stored, listed by course, chapter or own catalog and type, renamed, moved to a catalog and deleted.</summary>
internal static class FavouriteEndpoints
{
    /// <summary>The wire's type of the 3D model in favourites; 0 is read as the same.</summary>
    private const int ModelType = -1;

    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var favourites = state.Favourites;

        api.MapPost(
            "/anatomy/mg/v1/collect/save",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                if (body is null || (string?)body["resourceName"] is not { Length: > 0 } name)
                    return Envelope.Fail("收藏内容无效");
                var chapterId = (long?)body["chapterId"] ?? 0;
                var owner = state.Course.Chapter(chapterId);
                var id = favourites.Add(
                    new Favourite(
                        0,
                        (long?)body["id"] ?? 0,
                        chapterId,
                        owner?.Product.id ?? 0,
                        owner?.Product.type ?? 0,
                        Type((int?)body["collectionType"] ?? 0),
                        Text(body["mainResourceId"]),
                        Text(body["resourceId"]),
                        Text(body["resourceCover"]),
                        name,
                        null
                    )
                );
                return Envelope.Ok(id.ToString(CultureInfo.InvariantCulture));
            }
        );

        api.MapPut(
            "/anatomy/mg/v1/collect/edit/{id}/{*name}",
            (HttpContext c, long id) =>
            {
                // The name is one escaped path segment and may itself hold "/".
                var segments = RawPath.SegmentsAfter(c, "/collect/edit/");
                var name = segments.Length == 2 ? segments[1].Trim() : "";
                if (name.Length == 0)
                    return Envelope.Fail("名称不能为空");
                return favourites.Rename(id, name) ? Envelope.Ok(id) : Envelope.Fail("收藏不存在");
            }
        );

        api.MapPut(
            "/anatomy/mg/v1/collect/moved/{id}/{targetId}",
            (long id, long targetId) =>
            {
                if (targetId != 0 && !state.Catalogs.Exists(targetId))
                    return Envelope.Fail("目录不存在");
                return favourites.Move(id, targetId == 0 ? null : targetId)
                    ? Envelope.Ok(id)
                    : Envelope.Fail("收藏不存在");
            }
        );

        api.MapDelete(
            "/anatomy/mg/v1/collect/delete",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                if (body?["ids"] is not JArray ids || ids.Any(i => i.Type != JTokenType.Integer))
                    return Envelope.Fail("请给出要删除的收藏");
                return Envelope.Ok((long)favourites.Delete(ids.Select(i => (long)i)));
            }
        );

        api.MapGet(
            "/anatomy/collect/v1/type/list",
            (HttpRequest r) =>
                Envelope.Ok(
                    Listed(state, r, null)
                        .Select(f => f.CollectionType)
                        .Distinct()
                        .Select(t => new { id = (long)t, name = CourseCatalog.TypeName(t) })
                )
        );

        api.MapGet(
            "/anatomy/collect/v1/list",
            (HttpRequest r) =>
            {
                var type = Query.Int(r, "type") is { } t ? Type(t) : (int?)null;
                var all = Listed(state, r, type);
                var (skip, take) = Query.Page(r);
                return Envelope.Ok(new { total = all.Count, list = all.Skip(skip).Take(take).Select(Record) });
            }
        );

        // show 1 (the favourites page) lists the courses that hold favourites; show 2 (the target picker) every course.
        api.MapGet(
            "/anatomy/mg/v1/collect/detail/{show}",
            (int show) =>
            {
                var counts = favourites
                    .List(null, null, null)
                    .GroupBy(f => f.CourseId)
                    .ToDictionary(g => g.Key, g => g.Count());
                return Envelope.Ok(
                    state
                        .Course.Document.products.Where(p => show != 1 || counts.ContainsKey(p.id))
                        .Select(p => new
                        {
                            courserId = p.id,
                            type = (long)p.type,
                            num = counts.GetValueOrDefault(p.id),
                            name = p.name,
                        })
                );
            }
        );
    }

    /// <summary>
    /// The favourites a listing asks for. A catalog of the learner's own is asked for as a system one is, by its row:
    /// its id as the chapter and its parent's (its own at the top) as the course; a real chapter of that course wins.
    /// </summary>
    private static List<Favourite> Listed(ServerState state, HttpRequest r, int? type)
    {
        var course = Query.Long(r, "courseId");
        var chapter = Query.Long(r, "chapterId");
        if (
            chapter is { } id
            && state.Course.Chapter(id)?.Product.id != course
            && state.Catalogs.Find(id) is { } own
            && (own.Pid == 0 ? own.Id : own.Pid) == course
        )
            return state.Favourites.InCatalog(id, type);
        return state.Favourites.List(course, chapter, type);
    }

    private static int Type(int type) => type == 0 ? ModelType : type;

    private static string Text(JToken? token) =>
        token?.Type is JTokenType.String or JTokenType.Integer ? token.ToString() : "";

    private static object Record(Favourite f) =>
        new
        {
            id = f.Id,
            userId = (long?)LocalServer.UserId,
            coursewareId = (long?)f.CoursewareId,
            resourceId = f.ResourceId,
            mainResourceId = int.TryParse(f.MainResourceId, out var main) ? main : (int?)null,
            courseId = (long?)f.CourseId,
            chapterId = (long?)f.ChapterId,
            coursewareType = (int?)f.CollectionType,
            resourceCover = f.Cover,
            resourceName = f.Name,
            courseType = f.CourseType,
        };
}

/*
 * Registers two sets of routes for notes pinned to parts of a model. Map works on marked points in
 * state.PartMarks: Point cuts each incoming mark down to a fixed list of members, and the point is
 * filed under its numeric modelDetail. MapOlder works on whole annotation bodies in state.Marks,
 * which ReadOlder checks first and which go under one form type. Both rely on IdOf, which yields
 * null for anything that cannot be a stored id.
 */
using System.Globalization;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>The marked points of a part, and the older annotation service beside them.</summary>
internal static class ModelMarkEndpoints
{
    /// <summary>
    /// Saving and updating both go through this list, so a member missing here is dropped on save
    /// and ignored on update.
    /// </summary>
    private static readonly string[] PointMembers =
    [
        "markIndex",
        "chaneName",
        "englishName",
        "markDescribe",
        "posX",
        "posY",
        "posZ",
    ];

    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var points = state.PartMarks;

        api.MapPost(
            "/model/mark/batchSaveModelMark",
            async (HttpRequest r) =>
            {
                // A null body, a missing member and a value that is not an array get the same
                // refusal; an empty array passes and saves nothing.
                if ((await RequestBody.ReadObjectAsync(r))?["anatomyModelMark"] is not JArray list)
                    return Envelope.Fail("标注内容无效");
                // Entries that are not JSON objects are skipped without an error, and a mark
                // without modelDetail is filed under part 0.
                foreach (var mark in list.OfType<JObject>())
                    points.Save((long?)mark["modelDetail"] ?? 0, Point(mark), IdOf(mark["id"]));
                return Envelope.Ok(null);
            }
        );

        api.MapGet(
            "/model/mark/selectModelMarkList/{id}",
            (long id) => Envelope.Ok(points.Of(id).Select(p => MarkFormEndpoints.WithId(p.Mark, "id", p.Id)))
        );

        // Only the members the change carries are replaced; the mark index stays.
        api.MapPost(
            "/model/mark/updateModelMark",
            async (HttpRequest r) =>
            {
                var body = await RequestBody.ReadObjectAsync(r);
                // A null body gives a null id, so getting past this test proves that body is not
                // null; the body! uses below rest on that.
                if (IdOf(body?["id"]) is not { } id || points.Find(id) is not { } stored)
                    return Envelope.Fail("标注不存在");
                // The test looks for an absent member, not for a JSON null: {"id": 5, "posX":
                // null} overwrites posX with null and leaves posY as stored.
                foreach (var key in PointMembers.Where(k => k != "markIndex" && body![k] is not null))
                    stored[key] = body![key];
                points.Save((long?)body!["modelDetail"] ?? 0, stored, id);
                return Envelope.Ok(null);
            }
        );

        api.MapGet(
            "/model/mark/deleteModelMark/{id}",
            (long id) => points.Delete(id) ? Envelope.Ok(null) : Envelope.Fail("标注不存在")
        );
    }

    /// <summary>The older service keeps whole annotation records under the part they belong to.</summary>
    public static void MapOlder(RouteGroupBuilder older, ServerState state)
    {
        var marks = state.Marks;
        const int type = MarkForms.OlderAnnotation;

        older.MapPost(
            "/model/mark/insertModelMarkDetail",
            async (HttpRequest r) =>
                await ReadOlder(r) is { } m
                    ? Envelope.Ok(marks.Add(type, m.Part, 0, m.Body, m.Id).ToString(CultureInfo.InvariantCulture))
                    : Envelope.Fail("标注内容无效")
        );

        // The pattern needs an id before Edit is tried, so an invalid body, a missing id and a
        // failed edit share one answer.
        older.MapPost(
            "/model/mark/updateModelDetail",
            async (HttpRequest r) =>
                await ReadOlder(r) is { Id: { } id } m && marks.Edit(id, type, m.Part, null, m.Body)
                    ? Envelope.Ok(m.Body)
                    : Envelope.Fail("标注不存在")
        );

        older.MapGet(
            "/model/mark/selectModelDetail",
            () => Envelope.Ok(marks.List(type, null).Select(m => MarkFormEndpoints.WithId(m.Form, "dimensionId", m.Id)))
        );

        // The service's delete names no annotation; one is deleted only when the query gives its id.
        older.MapGet(
            "/model/mark/deleteModelDetail",
            (HttpRequest r) =>
                Query.Long(r, "dimensionId") is { } id && marks.Delete(id, type)
                    ? Envelope.Ok(id)
                    : Envelope.Fail("标注不存在")
        );
    }

    /// <summary>
    /// A listed member that the mark lacks is stored as JSON null, so a new point has every listed
    /// member and nothing else, not even id or modelDetail.
    /// </summary>
    private static JObject Point(JObject mark)
    {
        var point = new JObject();
        foreach (var key in PointMembers)
            point[key] = mark[key];
        return point;
    }

    /// <summary>
    /// Only a positive JSON integer counts: 7 gives 7, while 0, -3, the string "7" and a missing
    /// token give null.
    /// </summary>
    private static long? IdOf(JToken? token) =>
        token?.Type == JTokenType.Integer && (long)token > 0 ? (long)token : null;

    private sealed record OlderMark(JObject Body, string Part, long? Id);

    private static async Task<OlderMark?> ReadOlder(HttpRequest request)
    {
        var body = await RequestBody.ReadObjectAsync(request);
        // The part must be a JSON integer, then is kept as text: 12 becomes "12", but the string
        // "12" is refused.
        if (body?["modelDetail"]?.Type != JTokenType.Integer)
            return null;
        return new OlderMark(body, body["modelDetail"]!.ToString(), IdOf(body["dimensionId"]));
    }
}

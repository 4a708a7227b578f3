using System.Globalization;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>
/// Marks sent as bare server forms, without the record around them: the form names its own resource (a model
/// annotation its part, a slice label its picture) and its id. They share the store of the wrapped forms.
/// </summary>
internal static class MarkFormEndpoints
{
    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var marks = state.Marks;
        foreach (var (path, type, key) in Forms)
        {
            api.MapPost(
                path,
                async (HttpRequest r) =>
                    await Read(r, key) is { } m
                        ? Envelope.Ok(marks.Add(type, m.ResourceId, 0, m.Body, m.Id))
                        : Envelope.Fail("标注内容无效")
            );
            api.MapPut(
                path,
                async (HttpRequest r) =>
                {
                    if (await Read(r, key) is not { Id: { } id } m)
                        return Envelope.Fail("标注内容无效");
                    return marks.Edit(id, type, m.ResourceId, null, m.Body)
                        ? Envelope.Ok(id)
                        : Envelope.Fail("标注不存在");
                }
            );
        }

        // The list answers are the stored forms themselves, each with the id it is kept under.
        foreach (var path in new[] { "/anatomy/mark/v1/list/model", "/anatomy/mark/v1/list" })
            api.MapGet(
                path,
                (HttpRequest r) =>
                    Query.Int(r, "type") is { } type and (MarkForms.ModelAnnotation or MarkForms.SliceLabel)
                        ? Envelope.Ok(
                            marks
                                .List(type, Query.Text(r, "resourceId"))
                                .Select(m => WithId(m.Form, "dimensionID", m.Id.ToString(CultureInfo.InvariantCulture)))
                        )
                        : Envelope.Fail("标注类型无效")
            );

        // Every mark under a resource, narrowed to one type and one mark when the query names them.
        api.MapDelete(
            "/anatomy/mark/v1/resourceId",
            (HttpRequest r) =>
                Query.Text(r, "resourceId") is { Length: > 0 } resourceId
                    ? Envelope.Ok(
                        (long)marks.DeleteUnder(resourceId, Query.Int(r, "type"), Query.Long(r, "markDetail"))
                    )
                    : Envelope.Fail("缺少资源编号")
        );

        // No object storage stands behind a local server: uploads go to it directly.
        foreach (var path in new[] { "/open/v1/oss", "/open/v1/upload/path/config" })
            api.MapGet(path, () => Envelope.Fail("本地服务器不使用对象存储"));
    }

    private static readonly (string Path, int Type, string ResourceKey)[] Forms =
    [
        ("/anatomy/mark/v1/model", MarkForms.ModelAnnotation, "modelDetail"),
        ("/anatomy/mark/v1/fault", MarkForms.SliceLabel, "imageIndex"),
    ];

    private sealed record Form(JObject Body, string ResourceId, long? Id);

    private static async Task<Form?> Read(HttpRequest request, string resourceKey)
    {
        var body = await RequestBody.ReadObjectAsync(request);
        var resourceId = body?[resourceKey]?.ToString();
        if (body is null || string.IsNullOrEmpty(resourceId))
            return null;
        var id = long.TryParse(body["dimensionID"]?.ToString(), CultureInfo.InvariantCulture, out var n)
            ? n
            : (long?)null;
        return new Form(body, resourceId, id);
    }

    public static JObject WithId(JObject form, string key, JToken id)
    {
        var copy = (JObject)form.DeepClone();
        copy[key] = id;
        return copy;
    }
}

using System.Globalization;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>Model annotations (type 1) and slice labels (type 2) under the resource they belong to.</summary>
internal static class MarkEndpoints
{
    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        var marks = state.Marks;

        api.MapGet("/anatomy/mark/v1/id", () => Envelope.Ok(marks.IssueId().ToString(CultureInfo.InvariantCulture)));

        api.MapGet(
            "/anatomy/mark/v1/json",
            (HttpRequest r) =>
            {
                var type = Query.Int(r, "type");
                if (type is not (MarkForms.ModelAnnotation or MarkForms.SliceLabel))
                    return Envelope.Fail("标注类型无效");
                var rows = marks.List(type.Value, Query.Text(r, "resourceId"));
                return Envelope.Ok(
                    rows.Select(m =>
                        type == MarkForms.ModelAnnotation
                            ? MarkForms.Annotation(m.Id, m.Form)
                            : MarkForms.Label(m.Id, m.Form)
                    )
                );
            }
        );

        api.MapPost(
            "/anatomy/mark/v1",
            async (HttpRequest r) =>
            {
                if (await Read(r) is not { } m)
                    return Envelope.Fail("标注内容无效");
                var given = long.TryParse((string?)m.Form["dimensionID"], out var id) ? id : (long?)null;
                return Envelope.Ok(marks.Add(m.Type, m.ResourceId, m.CoursewareId, m.Form, given));
            }
        );

        api.MapPut(
            "/anatomy/mark/v1",
            async (HttpRequest r) =>
            {
                if (await Read(r) is not { } m || m.Body["dimensionID"]?.Type != JTokenType.Integer)
                    return Envelope.Fail("标注内容无效");
                var id = (long)m.Body["dimensionID"]!;
                return marks.Edit(id, m.Type, m.ResourceId, m.CoursewareId, m.Form)
                    ? Envelope.Ok(id)
                    : Envelope.Fail("标注不存在");
            }
        );

        api.MapDelete(
            "/anatomy/mark/v1/{id}",
            (HttpRequest r, long id) =>
                Query.Int(r, "type") is { } type && marks.Delete(id, type)
                    ? Envelope.Ok(id)
                    : Envelope.Fail("标注不存在")
        );
    }

    private sealed record Mark(JObject Body, int Type, string ResourceId, long CoursewareId, JObject Form);

    private static async Task<Mark?> Read(HttpRequest request)
    {
        var body = await RequestBody.ReadObjectAsync(request);
        if (body is null || body["jsonObject"] is not JObject form)
            return null;
        var type = (int?)body["type"];
        var resourceId = body["resourceId"]?.ToString();
        if (type is not (MarkForms.ModelAnnotation or MarkForms.SliceLabel) || string.IsNullOrEmpty(resourceId))
            return null;
        return new Mark(body, type.Value, resourceId, (long?)body["coursewareId"] ?? 0, form);
    }
}

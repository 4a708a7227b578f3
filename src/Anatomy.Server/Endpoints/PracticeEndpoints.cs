/*
 * Serves a courseware's practice questions in two steps and stores exam records. A client first
 * asks for the practice paths of a courseware id, then sends a path back to get the questions, so
 * CourseCatalog must be able to resolve the paths it builds. Exam records are checked by
 * IsExamRecord before they reach state.Exams.
 */
using Anatomy.Server.Courses;
using Anatomy.Server.Wire;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Endpoints;

/// <summary>The practice questions of a courseware and the exam records.</summary>
internal static class PracticeEndpoints
{
    public static void Map(RouteGroupBuilder api, ServerState state)
    {
        api.MapGet(
            "/anatomy/mg/v1/practice/ids/{id}",
            (long id) =>
            {
                var w = state.Course.Ware(id);
                // An unknown courseware and one without questions both give an empty list, not a
                // failure.
                var paths = w is { Ware.questions.Count: > 0 } ? new[] { CourseCatalog.PracticePath(id) } : [];
                return Envelope.Ok(new { list = paths });
            }
        );

        api.MapGet(
            "/anatomy/mg/v1/practice/info",
            (HttpRequest r) =>
            {
                var w = state.Course.WareOfPracticePath(Query.Text(r, "practicePath"));
                return w is null
                    ? Envelope.Fail("练习不存在")
                    : Envelope.Ok(w.Ware.questions.Select(CourseRecords.Question));
            }
        );

        api.MapPost(
            "/anatomy/mg/v1/exam/save",
            async (HttpRequest r) =>
            {
                var record = await RequestBody.ReadObjectAsync(r);
                if (record is null || !IsExamRecord(record))
                    return Envelope.Fail("考试记录无效");
                return Envelope.Ok(state.Exams.Add(record).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        );
    }

    /// <summary>A record with its courseware, model and score, and one result of 0, 1 or 2 per question.</summary>
    private static bool IsExamRecord(JObject record)
    {
        bool IsInteger(JToken? t) => t?.Type == JTokenType.Integer;
        if (!IsInteger(record["coursewareId"]) || !IsInteger(record["modelId"]) || !IsInteger(record["score"]))
            return false;
        if (record["contentDataList"] is not JArray list)
            return false;
        // A missing result is null and fails the pattern, as does 3; an empty list passes, because
        // All holds when there is nothing to test.
        return list.All(q => q is JObject o && IsInteger(o["questionId"]) && (int?)o["result"] is 0 or 1 or 2);
    }
}

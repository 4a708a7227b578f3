/*
 * Answers two routes over the questions in the loaded course document: a page of short records for
 * one course, and the full record of one question. The uuid made by Uuid links them, since the
 * list hands it out and the detail route searches for it. Neither route has an endpoint filter, so
 * each handler calls Allowed before doing anything else. ListItem and Detail shape the answers,
 * and nothing is written to the stores.
 */
using System.Globalization;
using System.Text;
using Anatomy.Content.Source;
using Anatomy.Server.Wire;

namespace Anatomy.Server.Endpoints;

/// <summary>
/// The question service: the questions of a course by page, then one by its uuid. It answers bare records, and its
/// "Authorization" is the token itself, without a scheme word.
/// </summary>
internal static class QuestionServiceEndpoints
{
    private const string Prefix = "/orvocloudService";

    public static void Map(IEndpointRouteBuilder app, ServerState state)
    {
        // The token is encoded once, when the routes are mapped, and each request's header is
        // compared with these bytes.
        var expected = Encoding.UTF8.GetBytes(state.Options.Token);
        bool Allowed(HttpRequest r) => BearerCheck.Matches(r.Headers.Authorization.ToString(), expected);

        app.MapPost(
            Prefix + "/queryQuestionListPage",
            async (HttpRequest r) =>
            {
                if (!Allowed(r))
                    return Results.StatusCode(StatusCodes.Status401Unauthorized);
                var body = await RequestBody.ReadObjectAsync(r);
                // The cast to string lets the id arrive as 12 or "12"; a missing or unreadable id
                // becomes -1.
                var courseId = long.TryParse((string?)body?["courseId"], out var c) ? c : -1;
                var page = Math.Max(1, (int?)body?["currentPage"] ?? 1);
                // The lower bound of 1 also keeps the page count below from dividing by zero; a
                // pageSize of 0 becomes 1 and a missing one 20.
                var size = Math.Clamp((int?)body?["pageSize"] ?? 20, 1, 500);
                // Made into a list because the total count is needed as well as the page cut from
                // it.
                var questions = Questions(state, courseId).ToList();
                var list = questions.Skip((page - 1) * size).Take(size).Select(q => ListItem(courseId, q));
                // Rounds up: 45 questions at size 20 give (45 + 19) / 20 = 3 pages, the third
                // holding 5, and no questions give 0 pages. A page past the end has an empty list
                // but the same pageTotal.
                return Envelope.Json(new { pageTotal = (questions.Count + size - 1) / size, list });
            }
        );

        app.MapGet(
            Prefix + "/queryQuestionByUUIDSingleDetail",
            (HttpRequest r) =>
            {
                if (!Allowed(r))
                    return Results.StatusCode(StatusCodes.Status401Unauthorized);
                var uuid = Query.Text(r, "uuid");
                // Walks products, chapters and coursewares until the first match, carrying the
                // product along because Detail needs its id as the course id. With no match
                // FirstOrDefault gives a tuple of nulls, hence the test on found.q.
                var found = state
                    .Course.Document.products.SelectMany(p =>
                        p.chapters.SelectMany(ch => ch.coursewares).Select(w => (p, w))
                    )
                    .SelectMany(x => x.w.questions.Select(q => (x.p, q)))
                    .FirstOrDefault(x => Uuid(x.q) == uuid);
                return found.q is null ? Results.NotFound() : Envelope.Json(Detail(found.p.id, found.q));
            }
        );
    }

    private static IEnumerable<CourseQuestion> Questions(ServerState state, long courseId) =>
        state.Course.Wares(courseId, null).SelectMany(w => w.Ware.questions);

    /// <summary>
    /// Id 42 gives "q42". Lookup compares whole strings built here and never parses one, so the
    /// format may change only in this method.
    /// </summary>
    private static string Uuid(CourseQuestion q) => "q" + q.id.ToString(CultureInfo.InvariantCulture);

    private static object ListItem(long courseId, CourseQuestion q) =>
        new
        {
            uuid = Uuid(q),
            type = "单选题",
            topicdry = q.question,
            userid = LocalServer.UserId,
            difficulty = "",
            parentId = 0,
            createdate = "",
            shared = "",
            state = "",
            labels = "",
            topic = q.question,
            uname = "",
            courseId = (int)courseId,
            score = 0,
            userCollect = 0,
            language = "zh",
            isPublic = 1,
            isFinish = false,
            isScore = false,
        };

    private static object Detail(long courseId, CourseQuestion q)
    {
        var uuid = Uuid(q);
        // A question has exactly one title, whose id, such as "q42-1", is repeated in each option
        // to tie them together. q.answer counts from 1: 1 gives "A" and 3 gives "C", matching the
        // option whose oitem is 3.
        var title = new
        {
            tuuid = uuid + "-1",
            quuid = uuid,
            problem = q.question,
            answer = ((char)('A' + q.answer - 1)).ToString(),
            answerparse = q.explanation ?? "",
            selectType = false,
            score = 0f,
            questionOptionsList = q.options.Select(
                (o, i) =>
                    new
                    {
                        tuuid = uuid + "-1",
                        oitem = i + 1,
                        ocontent = o,
                        quuid = uuid,
                    }
            ),
            questionTitleScore = 0f,
        };
        // Here topicdry and topic carry the same question text, and the media lists are empty
        // arrays, not null.
        return new
        {
            id = (int)q.id,
            uuid,
            type = "单选题",
            topicdry = q.question,
            userid = LocalServer.UserId,
            difficulty = "",
            parentId = 0,
            createdate = "",
            shared = "",
            state = "",
            labels = "",
            topic = q.question,
            delstate = "",
            courseId = (int)courseId,
            score = 0f,
            isPublic = 1,
            questionTitleList = new[] { title },
            questionImgList = Array.Empty<object>(),
            questionAudioList = Array.Empty<object>(),
            questionVideoList = Array.Empty<object>(),
            questionSlideList = Array.Empty<object>(),
            isFinish = false,
            isScore = false,
        };
    }
}

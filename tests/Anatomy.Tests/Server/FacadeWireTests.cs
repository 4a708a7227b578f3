/*
 * Pins down the exact HTTP request behind each facade routine. The cases pair a name from
 * FacadeRoutines with the expected method, address and body; the theory runs that routine against
 * a loopback server and inspects the last request received. Two further tests check how
 * HttpManager chooses its base address and prefix, and how a message treats a repeated query key.
 */
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Tests.Server;

/// <summary>What each facade routine puts on the wire: method, path, query order, headers and body.</summary>
public sealed class FacadeWireTests
{
    private const string P = "/ember-quill-anatomy";

    /// <summary>
    /// Each row holds the routine's name, method, path with query, and body, where null means no
    /// body. Addresses and bodies are compared as whole strings, so the order of query keys and
    /// JSON members counts. Members the routine's arguments leave unset are still expected with
    /// their defaults, such as "expireTime":0 for the login and "collectionType":0 for the added
    /// favourite. "rename" and "move" carry their values in the path and send "{}".
    /// </summary>
    public static TheoryData<string, string, string, string?> Cases =>
        new()
        {
            { "catalog", "GET", P + "/product/catalog/v1/list?productId=7&type=5&status=", null },
            { "catalogByType", "GET", P + "/courseware/v1/list?chapterId=&type=3&courseId=9&page=1&pageCnt=20", null },
            { "info0", "GET", P + "/anatomy/mg/v1/model/detail/123", null },
            { "info32", "GET", P + "/anatomy/mg/v1/model/detail/123?type=32", null },
            { "path", "GET", P + "/courseware/v1/tier?coursewareId=58415055624044288", null },
            { "testPath", "GET", P + "/anatomy/mg/v1/practice/ids/123", null },
            { "examList", "GET", P + "/anatomy/mg/v1/practice/info?practicePath=a%2Fb%20c", null },
            {
                "saveExam",
                "POST",
                P + "/anatomy/mg/v1/exam/save",
                """{"commitTime":2,"coursewareId":3,"modelId":4,"score":90,"startTime":1,"contentDataList":[{"questionId":5,"title":"心","result":2,"correctAnswer":5}]}"""
            },
            {
                "login",
                "POST",
                P + "/auth/v1/login/pp",
                """{"phoneNum":"138","password":"pw","loginPlatform":1,"expireTime":0}"""
            },
            { "carousel", "GET", P + "/ad/v1/list?groupId=4", null },
            { "itemByType", "GET", P + "/courseware/v1/type?courseId=9&chapterId=", null },
            { "createCatalog", "POST", P + "/product/catalog/v1", """{"name":"我的","pid":0}""" },
            { "changeCatalog", "PUT", P + "/product/catalog/v1", """{"id":8,"name":"新"}""" },
            { "deleteCatalog", "DELETE", P + "/product/catalog/v1/8", null },
            { "getCatalog", "GET", P + "/product/catalog/v1/custom/list?status=1&pid=", null },
            { "hasAdd", "GET", P + "/anatomy/collect/v1/type/list?chapterId=2&courseId=9", null },
            { "addList", "GET", P + "/anatomy/collect/v1/list?page=1&pageCnt=10&chapterId=&type=2&courseId=9", null },
            { "modelRes", "GET", P + "/anatomy/mg/v1/model/resources/9/12?type=", null },
            { "subject", "GET", P + "/anatomy/mg/v1/model/detail/12", null },
            { "main", "GET", P + "/anatomy/mg/v1/commodity/list?page=2&pageCnt=10", null },
            {
                "add",
                "POST",
                P + "/anatomy/mg/v1/collect/save",
                """{"id":1,"chapterId":2,"collectionType":0,"mainResourceId":"m","resourceId":"r","resourceCover":"","resourceName":"心"}"""
            },
            { "rename", "PUT", P + "/anatomy/mg/v1/collect/edit/5/a%2Fb", "{}" },
            { "move", "PUT", P + "/anatomy/mg/v1/collect/moved/5/6", "{}" },
            { "deleteAdd", "DELETE", P + "/anatomy/mg/v1/collect/delete", """{"ids":[3,4]}""" },
            { "total", "GET", P + "/anatomy/mg/v1/collect/detail/1", null },
            { "examRoot", "GET", P + "/courseware/v1/model", null },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_routine_sends_its_endpoint_as_the_server_reads_it(
        string name,
        string method,
        string pathAndQuery,
        string? body
    )
    {
        // The same successful answer serves all cases, since the request is what is examined here
        // and not what is read from the reply.
        using var server = new Loopback(_ => Answer.Json("""{"flag":0,"message":"ok"}"""));
        using var s = new Session(server.Url);
        s.Run(FacadeRoutines.Of(name, _ => { }));
        var got = server.Last;
        Assert.Equal(method, got.Method);
        Assert.Equal(pathAndQuery, got.PathAndQuery);
        // A request without a body arrives as an empty string, so a null expectation is compared
        // as "".
        Assert.Equal(body ?? "", got.Body);
        if (body is not null)
            Assert.StartsWith("application/json", got.Headers["Content-Type"]);
        // The carousel is the one routine in this table that must go out without the token; the
        // others carry it after the word Bearer.
        if (name == "carousel")
            Assert.False(got.Headers.ContainsKey("Authorization"));
        else
            Assert.Equal("Bearer " + Session.Token, got.Headers["Authorization"]);
        // A finished request must have taken back its busy mark.
        Assert.Equal(0, s.Busy);
        // Neither the token nor the login password may reach the log. The password is searched
        // with its quotes, as it would stand in logged JSON, because the bare letters could turn
        // up by chance in other text.
        Assert.DoesNotContain(
            s.Lines,
            l => l.Contains(Session.Token, StringComparison.Ordinal) || l.Contains("\"pw\"", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_environment_picks_the_base_url_once_and_testing_swaps_the_prefix()
    {
        using var s = new Session();
        var settings = s.World.Static<ApiSettings>();
        // The blanks around the address are deliberate: the manager has to trim them before it
        // joins address and path.
        settings.OnlineUrl = " https://online.example ";
        var http = HttpManager.Instance;
        http.UpdateApiEnv(1);
        Assert.Equal("https://online.example", http.Ip);
        // A base address has been chosen by the call with 1, so this later call with another
        // number must leave it unchanged.
        http.UpdateApiEnv(0);
        Assert.Equal("https://online.example", http.Ip);
        settings.IsTesting = true;
        // The testing flag replaces the usual first path segment with "/kpt-debug", and it takes
        // effect on the next address built, without choosing the environment again.
        Assert.Equal("https://online.example/kpt-debug/courseware/v1/tier", http.UrlOf(new PathMessage()));

        // The choice belongs to the session: in a new one the manager picks again, and 2 leads to
        // the address given to that session.
        using var t = new Session("https://test.example");
        HttpManager.Instance.UpdateApiEnv(2);
        Assert.Equal("https://test.example", HttpManager.Instance.Ip);
    }

    [Fact]
    public void A_second_value_for_a_query_key_is_ignored()
    {
        using var s = new Session();
        var m = new PathMessage();
        // The first value stays and the second call neither replaces it nor throws.
        m.AddParams("coursewareId", "1");
        m.AddParams("coursewareId", "2");
        Assert.Equal("1", m.ParamsDic()["coursewareId"]);
    }
}

using Anatomy.Platform.Logging;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Marks;

namespace Anatomy.Tests.Server;

/// <summary>How each answer is judged on the facade and on the event style.</summary>
public sealed class VerdictTests
{
    // answer, status, facade code, facade log level and text, event seen by the listener, host told (facade, events)
    public static TheoryData<string, int, int?, LogLevel, string, string, bool, bool> Cases =>
        new()
        {
            {
                """{"flag":0,"message":"ok"}""",
                200,
                0,
                LogLevel.Info,
                "根据课件Id获取名称结构请求成功",
                "success",
                false,
                false
            },
            {
                """{"flag":460,"message":"过期"}""",
                200,
                460,
                LogLevel.Warning,
                "根据课件Id获取名称结构登陆失效",
                "",
                false,
                true
            },
            {
                """{"flag":7,"message":"不行"}""",
                200,
                404,
                LogLevel.Error,
                "根据课件Id获取名称结构请求失败",
                "fail:不行",
                false,
                false
            },
            {
                """{"message":"无标志"}""",
                200,
                404,
                LogLevel.Error,
                "根据课件Id获取名称结构请求失败",
                "fail:无标志",
                false,
                false
            },
            { """not json""", 200, 404, LogLevel.Error, "根据课件Id获取名称结构请求失败", "fail:", false, false },
            {
                """{"flag":0}""",
                500,
                404,
                LogLevel.Error,
                "根据课件Id获取名称结构请求失败HTTP 500",
                "fail:HTTP 500",
                false,
                false
            },
            { """{"flag":0}""", 401, 404, LogLevel.Warning, "根据课件Id获取名称结构登录失效HTTP 401", "", true, true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
#pragma warning disable xUnit1026 // one table serves both styles; each reads its own columns
    public void Facade_style(
        string body,
        int status,
        int? code,
        LogLevel level,
        string line,
        string seen,
        bool facadeTells,
        bool eventTells
    )
    {
        using var server = new Loopback(_ => Answer.Json(body, status));
        using var s = new Session(server.Url);
        var done = false;
        PathCallBackMessage? got = null;
        var wait = new Anatomy.Server.Api.Waits.RequestCoroutine<PathCallBackMessage, PathBodyData, PathCallBackData>(
            new PathMessage()
        );
        Assert.Equal(1, s.Busy);
        s.Run(Wrap(wait, () => done = true));
        got = wait.Message;
        Assert.True(done);
        Assert.Equal(code, wait.Code);
        Assert.Equal(status == 200 && body.StartsWith('{'), got is not null);
        Assert.Contains(s.Entries, e => e.Level == level && e.Message.Contains(line, StringComparison.Ordinal));
        Assert.Equal(facadeTells, s.HostEvents.Contains("loginExpired"));
        Assert.Equal(0, s.Busy);
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator wait, Action after)
    {
        yield return wait;
        after();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Event_style(
        string body,
        int status,
        int? code,
        LogLevel level,
        string line,
        string seen,
        bool facadeTells,
        bool eventTells
    )
    {
        using var server = new Loopback(_ => Answer.Json(body, status));
        using var s = new Session(server.Url);
        var http = HttpManager.Instance;
        var events = new List<string>();
        http.OnRequestSuccessAction += (k, d) =>
            events.Add(k == HttpMessageType.GetDimensionID ? "success:" + d : "wrong kind");
        http.OnRequestFailAction += (k, t) =>
            events.Add(k == HttpMessageType.GetDimensionID ? "fail:" + t : "wrong kind");
        var m = new GetDimensionidMessage();
        m.SetHeader(Session.Token);
        http.EqRequest<GetDimensionidCallbackMessage, Anatomy.Server.Api.Messages.NoneBody, StringCallbackData>(m);
        s.Until(() => server.Requests.Count == 1 && (events.Count > 0 || s.HostEvents.Count > 0));
        s.World.Step(0);
        Assert.Equal(eventTells, s.HostEvents.Contains("loginExpired"));
        if (seen == "")
            Assert.Empty(events);
        else if (seen == "success")
            Assert.Equal(["success:"], events);
        else
            Assert.StartsWith(seen, Assert.Single(events));
    }

#pragma warning restore xUnit1026

    [Fact]
    public void Deletions_tell_their_callers_the_servers_verdict()
    {
        using var server = new Loopback(r =>
            r.Method == "DELETE" && r.PathAndQuery.EndsWith("/8", StringComparison.Ordinal)
                ? new Answer(200, [])
                : Answer.Json("""{"flag":9,"message":"不存在"}""")
        );
        using var s = new Session(server.Url);
        DeleteCatalogCallBackMessage? catalog = new();
        DeleteAddCallBackMessage? favourite = null;
        s.Run(RequestManager.Instance.DeleteCatalogRequestAsync(8, m => catalog = m));
        s.Run(RequestManager.Instance.DeleteAddRequestAsync([1], m => favourite = m));
        Assert.Null(catalog);
        Assert.Equal(9, favourite!.flag);
    }

    [Fact]
    public void Answers_read_scalars_nested_lists_and_missing_data()
    {
        var answers = new Dictionary<string, string>
        {
            ["/exam/save"] = """{"flag":0,"data":"abc"}""",
            ["/detail/1"] = """{"FLAG":0,"data":{"id":1,"resourceList":[{"id":2,"resourceList":[{"id":3}]}]}}""",
            ["/list"] = """{"flag":0}""",
        };
        using var server = new Loopback(r =>
            Answer.Json(
                answers.First(a => r.PathAndQuery.Split('?')[0].EndsWith(a.Key, StringComparison.Ordinal)).Value
            )
        );
        using var s = new Session(server.Url);
        var r = RequestManager.Instance;
        SaveExamCallBackMessage? exam = null;
        CoursewareInfoCallbackMessage? info = null;
        CatalogCallBackArrayMessage? catalog = null;
        CatalogByTypeCallBackMessage? page = null;
        s.Run(r.SaveExamRequestAsync(new SaveExamBodyData(), m => exam = m));
        s.Run(r.CoursewareInfoRequestAsync(1, m => info = m, 0));
        s.Run(r.CatalogRequestAsync(1, null, null, m => catalog = m));
        s.Run(r.CatalogByTypeRequestAsync(null, 1, 1, m => page = m, 1, 1));
        Assert.Equal("abc", (string)exam!.data!);
        Assert.Equal(3, info!.data!.resourceList[0].resourceList[0].id);
        Assert.Empty(catalog!.data);
        Assert.Empty(page!.data.list);
    }

    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("\"\"")]
    [InlineData("1e30")]
    public void A_scalar_that_does_not_fit_is_a_failed_answer_that_ends_the_wait(string data)
    {
        using var server = new Loopback(_ => Answer.Json($$"""{"flag":0,"data":{{data}}}"""));
        using var s = new Session(server.Url);
        var called = false;
        ChangeCatalogCallBackMessage? got = new();
        s.Run(RequestManager.Instance.ChangeCatalogRequestAsync(1, "骨", m => (called, got) = (true, m)));
        Assert.True(called);
        Assert.Null(got);
        Assert.Equal(0, s.Busy);
    }

    [Fact]
    public void A_server_that_is_down_completes_with_null_and_closes_the_overlay()
    {
        using var s = new Session("http://127.0.0.1:9");
        var called = false;
        PathCallBackMessage? got = new();
        s.Run(RequestManager.Instance.PathRequestAsync(1, m => (called, got) = (true, m)));
        Assert.True(called);
        Assert.Null(got);
        Assert.Equal(0, s.Busy);
    }
}

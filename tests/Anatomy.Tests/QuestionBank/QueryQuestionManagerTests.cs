using System.Net;
using System.Text;
using Anatomy.Learning.QuestionBank;
using Anatomy.Platform.Testing;
using Anatomy.Server.Api;
using Anatomy.Tests.Tools;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.QuestionBank;

public sealed class QueryQuestionManagerTests : IDisposable
{
    private const string Token = "eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiJ0ZXN0In0.c2lnbmF0dXJl";
    private readonly Harness _app = new();
    private readonly LoopbackServer _server = new(Answer);
    private readonly QueryQuestionManager _bank;

    public QueryQuestionManagerTests()
    {
        _bank = QueryQuestionManager.Instance;
        _bank.AccessToken = Token;
        _app.World.Static<ApiSettings>().TestUrl = _server.Address;
    }

    public void Dispose()
    {
        _server.Dispose();
        _app.Dispose();
    }

    /// <summary>Course 7 has questions q1 and "a b&amp;c"; course 8 has q9; detail "broken" fails; others have two titles.</summary>
    private static (int, byte[]) Answer(HttpListenerRequest request, string body)
    {
        string json;
        if (request.Url!.AbsolutePath == "/orvocloudService/queryQuestionListPage")
            json = JObject.Parse(body)["courseId"]!.ToString() switch
            {
                "7" => """{"pageTotal":1,"list":[{"uuid":"q1","courseId":7},{"uuid":"a b&c","courseId":7}]}""",
                "8" => """{"pageTotal":1,"list":[{"uuid":"q9","courseId":8}]}""",
                "9" => "not json",
                _ => """{"pageTotal":0,"list":[]}""",
            };
        else if (request.QueryString["uuid"] == "broken")
            return (500, []);
        else
            json =
                $$"""{"id":1,"questionTitleList":[{"tuuid":"{{request.QueryString["uuid"]}}","problem":"肱骨位于？"},{"tuuid":"second"}]}""";
        return (200, Encoding.UTF8.GetBytes(json));
    }

    private void RunList(string courseId)
    {
        var routine = _bank.StartRoutine(
            _bank.GetList(
                new QueryQuestionListRequestData
                {
                    courseId = courseId,
                    currentPage = 1,
                    pageSize = 50,
                }
            )
        );
        _app.StepUntil(() => routine.IsDone, "the question list", int.MaxValue);
    }

    private List<QuestionTitle> RunQuestions()
    {
        List<QuestionTitle>? titles = null;
        var routine = _bank.StartRoutine(_bank.GetQuestion(t => titles = t));
        _app.StepUntil(() => routine.IsDone, "the questions", int.MaxValue);
        return titles!;
    }

    [Fact]
    public void The_first_course_listed_stays_current_until_a_cached_course_is_asked_again()
    {
        RunList("7");
        RunList("8");
        Assert.Equal(["q1", "a b&c"], _bank.queries);
        Assert.Equal(["q9"], _bank.queryDic[8]);

        RunList("8");
        Assert.Equal(["q9"], _bank.queries);

        var (method, target, authorization, body) = _server.Requests[0];
        Assert.Equal(("POST", "/orvocloudService/queryQuestionListPage", Token), (method, target, authorization));
        Assert.Equal("7", JObject.Parse(body)["courseId"]!.ToString());
    }

    [Theory]
    [InlineData("6")]
    [InlineData("9")]
    public void An_empty_or_unreadable_list_adds_nothing(string courseId)
    {
        RunList(courseId);
        Assert.Empty(_bank.queries);
        Assert.Empty(_bank.queryDic);
    }

    [Fact]
    public void Each_question_gives_its_first_title_and_a_failed_one_is_skipped()
    {
        RunList("7");
        _bank.queries.Insert(1, "broken");

        var titles = RunQuestions();

        Assert.Equal(["q1", "a b&c"], titles.Select(t => t.tuuid));
        Assert.Equal("肱骨位于？", titles[0].problem);
        Assert.Contains(
            _server.Requests,
            r => r.Target == "/orvocloudService/queryQuestionByUUIDSingleDetail?uuid=a%20b%26c"
        );
        Assert.Contains(_app.World.Log.Recent, l => l.Message.Contains("500"));
    }

    [Fact]
    public void With_no_questions_the_callback_comes_at_once()
    {
        List<QuestionTitle>? titles = null;
        _bank.StartRoutine(_bank.GetQuestion(t => titles = t));
        Assert.Empty(titles!);
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not-a-token\r\nX-Injected: 1")]
    public void Without_a_token_nothing_is_sent_and_the_caller_still_hears_back(string? token)
    {
        _bank.AccessToken = token;
        RunList("7");
        _bank.queries = ["q1"];
        Assert.Empty(RunQuestions());
        Assert.Empty(_server.Requests);
        Assert.Contains(_app.World.Log.Recent, l => l.Message.Contains(QueryQuestionManager.TokenVariable));
    }

    [Fact]
    public void The_token_is_never_logged()
    {
        // With the host's debug flag every Info line is written too.
        Anatomy.Frame.Host.AppManager.Instance._InfoData.debug = 1;
        RunList("7");
        RunQuestions();
        Assert.DoesNotContain(_app.World.Log.Recent, l => l.Message.Contains(Token) || l.StackTrace.Contains(Token));
    }

    [Fact]
    public void Init_maps_each_subject_to_its_parent()
    {
        _bank.queryDic[1] = [];
        _bank.Init();
        Assert.Empty(_bank.queryDic);
        Assert.Equal(26, _bank.parentid.Count);
        Assert.Equal((22908, 22912, 22921), (_bank.parentid[20002], _bank.parentid[10010], _bank.parentid[10017]));
    }

    [Fact]
    public void The_request_message_is_a_post_whose_text_is_its_body()
    {
        var message = new QueryQuestionListRequestManager();
        message.Body.courseId = "7";
        Assert.Equal("/orvocloudService/queryQuestionListPage", message.Method());
        Assert.Empty(message.HeadersDic());
        Assert.Contains("\"courseId\": \"7\"", message.ToString());
    }
}

using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Marks.PartMarks;
using Anatomy.Server.Api.Marks.ServerForm;
using Anatomy.Server.Api.Messages;
using Anatomy.Server.Api.Waits;
using Anatomy.Tests.Annotate.Dimensions;

namespace Anatomy.Tests.Server;

/// <summary>
/// Every request the module can send, answered by the local server and read back into its envelope: a route that is
/// missing or reads the request otherwise shows as a transport failure or another verdict.
/// </summary>
public sealed class LocalRoundTripTests
{
    // Facade routine, then the verdict as "flag message"; the fixed arguments name records the server may not have.
    public static TheoryData<string, string> FacadeCases =>
        new()
        {
            { "catalog", "0 成功" },
            { "catalogByType", "0 成功" },
            { "info0", "1 课件不存在" },
            { "info32", "1 课件不存在" },
            { "path", "1 课件不存在" },
            { "testPath", "0 成功" },
            { "examList", "1 练习不存在" },
            { "saveExam", "0 成功" },
            { "login", "1 手机号或密码错误" },
            { "carousel", "0 成功" },
            { "itemByType", "0 成功" },
            { "createCatalog", "0 成功" },
            { "changeCatalog", "1 目录不存在" },
            { "deleteCatalog", "1 目录不存在" },
            { "getCatalog", "0 成功" },
            { "hasAdd", "0 成功" },
            { "addList", "0 成功" },
            { "modelRes", "1 课件不存在" },
            { "subject", "1 课件不存在" },
            { "main", "0 成功" },
            { "add", "0 成功" },
            { "rename", "1 收藏不存在" },
            { "move", "1 目录不存在" },
            { "deleteAdd", "0 成功" },
            { "total", "0 成功" },
            { "examRoot", "0 成功" },
        };

    [Theory]
    [MemberData(nameof(FacadeCases))]
    public async Task Each_facade_routine_is_answered_by_the_local_server(string name, string verdict)
    {
        await using var server = await MarkServer.StartAsync(Session.Token);
        using var s = new Session(server.Url);
        CallBackMessage? got = null;
        s.Run(FacadeRoutines.Of(name, m => got = m));
        Assert.NotNull(got);
        Assert.Equal(verdict, got.flag + " " + got.message);
    }

    [Fact]
    public async Task The_mark_families_nothing_sends_are_stored_listed_and_deleted()
    {
        await using var server = await MarkServer.StartAsync(Session.Token);
        using var s = new Session(server.Url);
        var seen = new List<string>();
        var h = HttpManager.Instance;
        h.OnRequestSuccessAction += (k, d) => seen.Add((int)k + ":" + MarkFamilyTests.Shown(d));
        h.OnRequestArraySuccessAction += (k, e) => seen.Add((int)k + ":" + MarkFamilyTests.Shown(e));
        h.OnRequestFailAction += (k, t) => seen.Add("fail " + (int)k + ":" + t);
        string Next(Action send)
        {
            var count = seen.Count;
            send();
            s.Until(() => seen.Count > count);
            return seen[^1];
        }

        // The forms carry ids the server never issued, so they are stored under fresh ones.
        Assert.Equal("1002:1", Next(() => MarkFamilyTests.Send("dsa")));
        Assert.Equal("1001:1", Next(() => MarkFamilyTests.Send("dsi")));
        Assert.Equal("fail 1003:标注不存在", Next(() => MarkFamilyTests.Send("dse")));
        Assert.Equal("1005:2", Next(() => MarkFamilyTests.Send("dfa")));
        Assert.Equal("1007:2", Next(() => MarkFamilyTests.Send("dfi")));
        Assert.Equal("fail 1006:标注不存在", Next(() => MarkFamilyTests.Send("dfe")));
        Assert.Equal("1004:0", Next(() => MarkFamilyTests.Send("delSystem")));
        Assert.Equal("1004:1", Next(() => Delete("12", "1", "1")));
        Assert.Equal("1001:", Next(() => MarkFamilyTests.Send("dsi")));
        Assert.Equal("fail 3001:本地服务器不使用对象存储", Next(() => MarkFamilyTests.Send("ossInfo")));
        Assert.Equal("fail 3002:本地服务器不使用对象存储", Next(() => MarkFamilyTests.Send("ossPath")));

        // The older service takes the token without its scheme word.
        Assert.Equal("1001:3", Next(() => MarkFamilyTests.Send("olderAdd")));
        Assert.Equal("fail 1001:标注不存在", Next(() => MarkFamilyTests.Send("olderUpdate")));
        Assert.Equal("1001:", Next(() => MarkFamilyTests.Send("olderSearch")));
        Assert.Equal("fail 1001:标注不存在", Next(() => MarkFamilyTests.Send("olderDelete")));
        Assert.DoesNotContain("loginExpired", s.HostEvents);
    }

    private static void Delete(string resourceId, string markDetail, string type)
    {
        var m = new DelDimensionMessage();
        m.SetHeader(Session.Token);
        m.SetParams(resourceId, markDetail, type);
        HttpManager.Instance.EqRequest<DSD_DelCallbackMessage, NoneBody, LongCallbackData>(m);
    }

    [Fact]
    public async Task Part_marks_are_saved_listed_changed_and_deleted()
    {
        await using var server = await MarkServer.StartAsync(Session.Token);
        using var s = new Session(server.Url);
        var verdicts = new List<string>();
        s.Run(MarkFamilyTests.PartMark("submit", m => verdicts.Add("submit " + m?.flag)));
        string List()
        {
            var wait = new RequestArrayCoroutine<
                GetModelDetailDataCallBackMessage,
                GetModelDetailData,
                GetModelDetailDataCallBackData
            >(new GetModelDetailDataMessage { id = 12 });
            s.Run(Await(wait));
            return string.Join(",", wait.Message!.data.Select(p => p.id + " " + p.chaneName + " " + p.posX));
        }
        Assert.Equal("1 尖 0.5", List());

        var change = new ChangeModelDetailDataMessage();
        change.Body.id = 1;
        change.Body.chaneName = "心尖";
        change.Body.posX = 0.25;
        change.Body.modelDetail = 12;
        s.Run(
            Facade<ChangeModelDetailDataCallBackMessage, ChangeModelDetailData>(
                change,
                m => verdicts.Add("change " + m?.flag)
            )
        );
        Assert.Equal("1 心尖 0.25", List());
        s.Run(
            Facade<DeleteModelDetailDataCallBackMessage, DeleteModelDetailData>(
                new DeleteModelDetailDataMessage { id = 1 },
                m => verdicts.Add("delete " + m?.flag)
            )
        );
        Assert.Equal("", List());
        Assert.Equal(["submit 0", "change 0", "delete 0"], verdicts);
    }

    private static System.Collections.IEnumerator Await(System.Collections.IEnumerator wait)
    {
        yield return wait;
    }

    private static System.Collections.IEnumerator Facade<TCallback, TBody>(
        IBaseHttpMessage<TBody> message,
        Action<TCallback?> done
    )
        where TCallback : HttpCallBackMessage<NoneBody>
        where TBody : new()
    {
        var wait = new RequestCoroutine<TCallback, TBody, NoneBody>(message);
        yield return wait;
        done(wait.Message);
    }
}

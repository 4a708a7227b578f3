/*
 * Sends the module's requests to a running MarkServer and reads the answers through the same
 * envelopes, events and callbacks the application uses. Tests whose verdicts stand alone share one
 * server through the class fixture. Those that count records or rely on the ids given out start
 * their own, so that they begin with empty storage. Routines are run to their end with
 * Session.Run, while requests that answer through events or callbacks are awaited with
 * Session.Until. Expected values are compact strings of flag, message, id or count, which keeps a
 * whole exchange readable in one line.
 */
using System.Collections.Specialized;
using System.Globalization;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Server.Api.Marks.PartMarks;
using Anatomy.Server.Api.Marks.ServerForm;
using Anatomy.Server.Api.Messages;
using Anatomy.Server.Api.Net.UploadFile;
using Anatomy.Server.Api.Waits;
using Anatomy.Server.Content;
using Anatomy.Tests.Annotate.Dimensions;

namespace Anatomy.Tests.Server;

/// <summary>
/// Every request the module can send, answered by the local server and read back into its envelope: a route that is
/// missing or reads the request otherwise shows as a transport failure or another verdict.
/// </summary>
public sealed class LocalRoundTripTests(LocalRoundTripTests.Shared shared) : IClassFixture<LocalRoundTripTests.Shared>
{
    /// <summary>One server for the single requests, whose verdicts do not depend on one another.</summary>
    public sealed class Shared : IAsyncLifetime
    {
        /// <summary>
        /// Null until InitializeAsync has run; xUnit awaits that before the first test of the
        /// class.
        /// </summary>
        internal MarkServer Server { get; private set; } = null!;

        /// <summary>
        /// The server is started with the token that the sessions send, otherwise the requests
        /// would be refused as not logged in.
        /// </summary>
        public async Task InitializeAsync() => Server = await MarkServer.StartAsync(Session.Token);

        public async Task DisposeAsync() => await Server.DisposeAsync();
    }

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
    public void Each_facade_routine_is_answered_by_the_local_server(string name, string verdict)
    {
        // A verdict with flag 1 counts as a pass here: a message such as "course not found" shows
        // that the route exists and that the server understood the arguments.
        var server = shared.Server;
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
        // Answers to these requests arrive through three events: one for single data, one for
        // lists and one for failures. Each is noted as the request's number and what it carried,
        // for example "1002:1" or "fail 1003:" with the message.
        var seen = new List<string>();
        var h = HttpManager.Instance;
        h.OnRequestSuccessAction += (k, d) => seen.Add((int)k + ":" + MarkFamilyTests.Shown(d));
        h.OnRequestArraySuccessAction += (k, e) => seen.Add((int)k + ":" + MarkFamilyTests.Shown(e));
        h.OnRequestFailAction += (k, t) => seen.Add("fail " + (int)k + ":" + t);
        string Next(Action send)
        {
            // The count is taken before sending so that an answer which arrives at once is not
            // missed. Since one request is under way at a time, the newest entry belongs to it.
            var count = seen.Count;
            send();
            s.Until(() => seen.Count > count);
            return seen[^1];
        }

        // The forms carry ids the server never issued, so they are stored under fresh ones.
        Assert.Equal("1002:1", Next(() => MarkFamilyTests.Send("dsa")));
        // The listing shows the id 1 that the line before received. Ids run on across the
        // families: the next stored mark gets 2 and the one from the older service 3, so the order
        // of these calls matters.
        Assert.Equal("1001:1", Next(() => MarkFamilyTests.Send("dsi")));
        Assert.Equal("fail 1003:标注不存在", Next(() => MarkFamilyTests.Send("dse")));
        Assert.Equal("1005:2", Next(() => MarkFamilyTests.Send("dfa")));
        Assert.Equal("1007:2", Next(() => MarkFamilyTests.Send("dfi")));
        Assert.Equal("fail 1006:标注不存在", Next(() => MarkFamilyTests.Send("dfe")));
        // This deletion reaches the server but finds nothing to remove, hence 0. The next one
        // names the stored mark and yields 1, after which the listing comes back empty.
        Assert.Equal("1004:0", Next(() => MarkFamilyTests.Send("delSystem")));
        Assert.Equal("1004:1", Next(() => Delete("12", "1", "1")));
        Assert.Equal("1001:", Next(() => MarkFamilyTests.Send("dsi")));
        // Object storage is answered with a plain refusal, which has to reach the caller as a
        // failure with its message and not as a missing route.
        Assert.Equal("fail 3001:本地服务器不使用对象存储", Next(() => MarkFamilyTests.Send("ossInfo")));
        Assert.Equal("fail 3002:本地服务器不使用对象存储", Next(() => MarkFamilyTests.Send("ossPath")));

        // The older service takes the token without its scheme word.
        Assert.Equal("1001:3", Next(() => MarkFamilyTests.Send("olderAdd")));
        Assert.Equal("fail 1001:标注不存在", Next(() => MarkFamilyTests.Send("olderUpdate")));
        Assert.Equal("1001:", Next(() => MarkFamilyTests.Send("olderSearch")));
        Assert.Equal("fail 1001:标注不存在", Next(() => MarkFamilyTests.Send("olderDelete")));
        // None of the refusals above may be taken for an expired login, which would send the user
        // back to the login page.
        Assert.DoesNotContain("loginExpired", s.HostEvents);
    }

    private static void Delete(string resourceId, string markDetail, string type)
    {
        // The token is set by hand because this message is sent directly through HttpManager and
        // not by a facade routine. Nothing is returned; the answer arrives through the events, so
        // the call belongs inside Next.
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
        // Fetches the marks of model 12 anew on each call and writes them as "id name x". The
        // invariant culture keeps the decimal point, so 0.5 does not become "0,5" on some
        // machines.
        string List()
        {
            var wait = new RequestArrayCoroutine<
                GetModelDetailDataCallBackMessage,
                GetModelDetailData,
                GetModelDetailDataCallBackData
            >(new GetModelDetailDataMessage { id = 12 });
            s.Run(Await(wait));
            return string.Join(
                ",",
                wait.Message!.data.Select(p =>
                    p.id + " " + p.chaneName + " " + p.posX.ToString(CultureInfo.InvariantCulture)
                )
            );
        }
        Assert.Equal("1 尖 0.5", List());

        // The id 1 is the one the listing above showed for the submitted mark. The change must
        // alter that record in place: the next listing has the same id with the new name and
        // position.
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
        // Completions are recorded in order, so this also shows that each of the three ran exactly
        // once.
        Assert.Equal(["submit 0", "change 0", "delete 0"], verdicts);
    }

    private static System.Collections.IEnumerator Await(params System.Collections.IEnumerator[] waits)
    {
        // Wraps wait objects in a routine, since they are meant to be yielded from one. Several
        // waits are taken one after the other.
        foreach (var wait in waits)
            yield return wait;
    }

    private static System.Collections.IEnumerator Facade<TCallback, TBody>(
        IBaseHttpMessage<TBody> message,
        Action<TCallback?> done
    )
        where TCallback : HttpCallBackMessage<NoneBody>
        where TBody : new()
    {
        // Does what a facade routine does for messages that have none here: it yields the wait and
        // hands over the envelope when that has finished. Message must not be read earlier, and it
        // may be null, which is why the callers use "m?.flag".
        var wait = new RequestCoroutine<TCallback, TBody, NoneBody>(message);
        yield return wait;
        done(wait.Message);
    }

    // Older upload, then a piece of what its caller or the log gets; the last two carry no token at all.
    public static TheoryData<string, string> UploadCases =>
        new()
        {
            { "postJson", "answer {\"message\":\"成功\",\"flag\":0,\"data\":{\"filePath\":\"http://" },
            { "upLoadFile", "上传成功！" },
            { "getResource", "服务器返回值{\"message\":\"成功\",\"flag\":0" },
            { "getHeader", "目录不存在" },
            { "material", "stored True" },
            { "icon", "/uploads/" },
            { "deleteUpload", "flag 1" },
            { "upload", "HTTP 401" },
            { "texture", "上传失败:HTTP 401" },
        };

    [Theory]
    [MemberData(nameof(UploadCases))]
    public void Each_older_upload_is_answered_by_the_local_server(string name, string outcome)
    {
        var server = shared.Server;
        using var s = new Session(server.Url);
        // The older uploads take their addresses from these settings and not from the session's
        // base address, so both are pointed at the local server.
        var uploads = s.World.Static<UploadSettings>();
        uploads.FileCatalogUrl = uploads.TestServerUrl = server.Url;
        var got = new List<string>();
        s.Run(OlderUploadTests.Routine(name, server.Url, got));
        // Some routines hand their result to the caller and others just log it, so the expected
        // piece is looked for in both.
        Assert.Contains(got.Concat(s.Lines), l => l.Contains(outcome, StringComparison.Ordinal));
    }

    [Fact]
    public void The_favourite_picture_is_kept_its_address_handed_back_and_the_media_caches_fetch_it()
    {
        using var s = new Session(shared.Server.Url);
        var png = BundleFiles.Png(4, 3);
        var urls = new List<string>();
        // The name tries to climb out of the folder. The address handed back must hold a name made
        // by the server, 32 hexadecimal digits and ".png", with nothing of the one sent.
        s.Run(UpLoader.Instance.UpLoadColletTexture(png, "../Screenshot_1.png", urls.Add));
        // Three bytes are no picture, so this upload must not hand back an address; that is why a
        // single one is expected below.
        s.Run(UpLoader.Instance.UpLoadColletTexture([1, 2, 3], "Screenshot_2.png", urls.Add));
        var url = Assert.Single(urls);
        Assert.Matches("^" + shared.Server.Url + "/pictures/[0-9a-f]{32}\\.png$", url);
        Assert.Contains(s.Lines, l => l.Contains("收藏图片上传成功！", StringComparison.Ordinal));

        // The three caches are asked for the same address and answer through callbacks, so the
        // test waits until all three have reported. The picture is 4 by 3, which gives "icon 4"
        // for its width and "cover 3" for its height.
        var got = new List<string>();
        DownloadRes_App.Instance.GetCourseware(url, 9, got.Add);
        DownloadRes_App.Instance.GetIcon(url, 9, i => got.Add("icon " + i.rect.Width));
        UpLoader.Instance.LoadTexture(url, 9, c => got.Add("cover " + c.rect.Height));
        s.Until(() => got.Count == 3);
        // The courseware cache must keep the bytes exactly as uploaded, in a file named after the
        // id 9.
        Assert.Equal(
            png,
            File.ReadAllBytes(Assert.Single(got, p => p.EndsWith("/courseware/9", StringComparison.Ordinal)))
        );
        Assert.Contains("icon 4", got);
        Assert.Contains("cover 3", got);
    }

    [Fact]
    public async Task Uploaded_materials_get_names_of_the_servers_own_and_are_listed_and_deleted()
    {
        await using var server = await MarkServer.StartAsync(Session.Token);
        using var s = new Session(server.Url);
        HttpData<UplaodFilesCallBackData>? stored = null;
        // The two names test the upload form as well as the storage: one climbs out of the folder,
        // and the other holds a quote and a semicolon, which are special characters in a multipart
        // header.
        s.Run(
            UpLoader.Instance.UploadFiles<UplaodFilesCallBackData>(
                [new("../../escape.png", [1, 2]), new("b.t\"x;t", [3])],
                new NameValueCollection { ["pid"] = "3", ["resourceName"] = "心脏" },
                a => stored = a
            )
        );
        var urls = stored!.data.fileList;
        Assert.Equal(2, urls.Length);
        Assert.All(urls, u => Assert.Matches("/uploads/[0-9a-f]{32}(\\.png)?$", u));
        // The last segment of each address must be the name of a stored file, compared in sorted
        // order because a folder listing promises none.
        Assert.Equal(urls.Select(u => u[(u.LastIndexOf('/') + 1)..]).Order(), Stored(server).Order());
        // Searches from the parent of the data folder, so a file that landed beside the folder
        // would be found too.
        Assert.Empty(
            Directory.GetFiles(Path.GetDirectoryName(server.DataDir)!, "escape*", SearchOption.AllDirectories)
        );
        using (var http = new HttpClient())
            Assert.Equal([1, 2], await http.GetByteArrayAsync(urls[0]));
        // The await above may resume on another thread, so the session's world is made current
        // again before its managers are used.
        s.World.MakeCurrent();

        var listed = Materials(s);
        Assert.Equal(urls, listed.Select(m => m.resourceUrl));
        Assert.All(listed, m => Assert.Equal("心脏", m.resourceName));
        int? deleted = null;
        // Deletes the first material by its listed id. The deleted variable stays null if no
        // answer comes, so the comparison with 0 also proves that there was one.
        s.Run(UpLoadRequestManager.Instance.DeleteUpLoadRequest(listed[0].id, a => deleted = a?.flag));
        Assert.Equal(0, deleted);
        Assert.Equal([urls[1]], Materials(s).Select(m => m.resourceUrl));

        HttpData<UplaodFileCallBackData>? one = null;
        s.Run(UpLoader.Instance.CatalogUploadFile("c.png", [4], a => one = a));
        HttpData<UplaodFilesCallBackData>? many = null;
        s.Run(UpLoader.Instance.UploadFiles<UplaodFilesCallBackData>([new("d.png", [5])], a => many = a));
        // Two files from the first upload and one from each of the two later ones make 4. The
        // deleted material is still counted, so the deletion removes the listing entry and leaves
        // the file in place.
        Assert.Equal(4, Stored(server).Length);
        Assert.Contains("/uploads/", one!.data.filePath, StringComparison.Ordinal);
        Assert.Single(many!.data.fileList);

        // Both messages are sent with nothing filled in: the first must still list one material,
        // and the second gets a verdict saying that no courseware was named.
        var pid = new RequestArrayCoroutine<GetPidUpLoadCallBackMessage, GetPidUpLoadData, GetUpLoadCallBackData>(
            new GetPidUpLoadMessage()
        );
        var res = new RequestCoroutine<GetResDataCallBackMessage, GetResData, GetResDataCallBackData>(
            new GetResDataMessage()
        );
        s.Run(Await(pid, res));
        Assert.Single(pid.Message!.data!);
        Assert.Equal("1 未指明课件", res.Message!.flag + " " + res.Message.message);
    }

    [Fact]
    public async Task The_older_messages_that_carry_no_token_are_refused_as_an_expired_login()
    {
        await using var server = await MarkServer.StartAsync(Session.Token);
        using var s = new Session(server.Url);
        var h = HttpManager.Instance;
        // Each of the two requests must raise the event for itself, so the wait is for a count of
        // 2 and not just for its first appearance.
        h.EqRequest<GetLoingNumberAndTimeBackCallMessage, GetLoingNumberAndTimeData, GetLoingNumberAndTimeBackCallData>(
            new GetLoingNumberAndTimeMessage()
        );
        h.EqRequest<SumUploadRequestCallBackMessage, SumUploadRequestData, SumUploadRequestCallBackData>(
            new SumUploadRequestMessage()
        );
        s.Until(() => s.HostEvents.Count(e => e == "loginExpired") == 2);
    }

    /// <summary>
    /// Names without their folder, in whatever order the file system gives them; callers sort or
    /// count.
    /// </summary>
    private static string[] Stored(MarkServer server) =>
        Directory.GetFiles(Path.Combine(server.DataDir, "uploads")).Select(Path.GetFileName).ToArray()!;

    private static List<GetUpLoadCallBackData> Materials(Session s)
    {
        // Asks the server anew on each call, so a listing taken after a deletion shows its effect.
        // The null-forgiving marks make a failed request end the test with an exception.
        var wait = new RequestArrayCoroutine<GetUpLoadCallBackMessage, GetUpLoadData, GetUpLoadCallBackData>(
            new GetUpLoadMessage()
        );
        s.Run(Await(wait));
        return wait.Message!.data!;
    }
}

/*
 * Checks which requests need the session token and in which form they must carry it. Most services
 * want "Bearer" before the token, the older ones want the token alone, and the login and the
 * advertisements need none. The two theories share Refused, which tries a request with three unfit
 * headers and expects 401 both as HTTP status and as flag. The remaining tests show the accepted
 * side of advertisements, login and the question service.
 */
using System.Net;
using System.Net.Http.Headers;
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Tests;

public sealed class TokenTests
{
    /// <summary>
    /// Rows are method, path without host, and body or null. The paths carry their own prefix, as
    /// Refused does not add the Api one.
    /// </summary>
    public static TheoryData<string, string, string?> Requests =>
        new()
        {
            { "GET", "/ember-quill-anatomy/product/catalog/v1/list?productId=1&type=5&status=", null },
            { "GET", "/kpt-debug/anatomy/mark/v1/json?resourceId=10000010&type=1", null },
            { "POST", "/ember-quill-anatomy/anatomy/mg/v1/exam/save", "{}" },
            { "DELETE", "/ember-quill-anatomy/anatomy/mg/v1/collect/delete", "{\"ids\":[1]}" },
            { "POST", "/ember-quill-anatomy/anatomy/collect/v1/upload", null },
            { "GET", "/ember-quill-anatomy/anatomy/mark/v1/list/model?type=1&resourceId=1", null },
            { "GET", "/ember-quill-anatomy/model/mark/selectModelMarkList/1", null },
            { "GET", "/ember-quill-anatomy/material/selectResource", null },
        };

    // The older services, whose clients send the token without the scheme word.
    public static TheoryData<string, string, string?> OlderRequests =>
        new()
        {
            { "GET", "/ember-quill-anatomy/model/mark/selectModelDetail", null },
            { "POST", "/ember-quill-anatomy/material/getFilePath", null },
            { "POST", "/ovc/catalog/getFilePath", null },
            { "GET", "/ovc/catalog/getCustomCatalog/1", null },
            { "POST", "/ScreenShot/", null },
        };

    /// <summary>
    /// These services want the scheme word, so even the right token must be refused when it stands
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public Task RequestWithoutTheSessionTokenGetsTheExpiredLoginFlag(string method, string path, string? body) =>
        Refused(method, path, body, ServerHarness.Token);

    /// <summary>
    /// Here the token alone would be accepted, so the third header has to be a wrong word instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(OlderRequests))]
    public Task OlderRequestWithoutTheSessionTokenGetsTheExpiredLoginFlag(string method, string path, string? body) =>
        Refused(method, path, body, "wrong");

    private static async Task Refused(string method, string path, string? body, string bare)
    {
        await using var h = await ServerHarness.StartAsync();
        using var plain = new HttpClient();
        // In turn: no header, a wrong token with the scheme word, and the caller's bare text.
        foreach (var header in new[] { null, "Bearer wrong", bare })
        {
            // A request message can be sent only once, so each header gets a new one.
            using var request = new HttpRequestMessage(new HttpMethod(method), h.Server.Url + path);
            // The header text goes out as given, without the client checking its form.
            if (header is not null)
                request.Headers.TryAddWithoutValidation("Authorization", header);
            if (body is not null)
                request.Content = new StringContent(body);
            using var answer = await plain.SendAsync(request);
            // Several rows have a missing or incomplete body and still must get 401, so the token
            // has to be judged before the content.
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
            Assert.Equal(401, (int?)JObject.Parse(await answer.Content.ReadAsStringAsync())["flag"]);
        }
    }

    [Fact]
    public async Task AdvertisementsAreServedWithoutAToken()
    {
        await using var h = await ServerHarness.StartAsync();
        using var plain = new HttpClient();
        var answer = JObject.Parse(
            await plain.GetStringAsync(h.Server.Url + "/ember-quill-anatomy/ad/v1/list?groupId=1")
        );
        Assert.Equal(0, (int?)answer["flag"]);
        // There are no advertisements to show, which is a successful answer with an empty array.
        Assert.Empty((JArray)answer["data"]!);
    }

    [Fact]
    public async Task LoginGivesTheTokenOnlyForThePassword()
    {
        await using var h = await ServerHarness.StartAsync();
        // Without the harness's token, a successful login can rest only on the password.
        h.Client.DefaultRequestHeaders.Authorization = null;
        var body = new
        {
            phoneNum = "13800000000",
            password = "guess",
            loginPlatform = 2,
            expireTime = 7,
        };
        var refused = await h.SendAsync(HttpMethod.Post, "/auth/v1/login/pp", body);
        Assert.NotEqual(0, (int?)refused["flag"]);
        // The whole answer is searched, so the token may not slip out in a message or another
        // member either.
        Assert.DoesNotContain(ServerHarness.Token, refused.ToString());

        // The copy differs only in the password, which now equals the LoginPassword in the
        // harness's options.
        var data = await h.DataAsync(HttpMethod.Post, "/auth/v1/login/pp", body with { password = "secret-pw" });
        Assert.Equal(ServerHarness.Token, (string?)data["token"]);
    }

    [Fact]
    public async Task QuestionServiceTakesTheBareToken()
    {
        await using var h = await ServerHarness.StartAsync();
        using var plain = new HttpClient();
        // Both posts send this same body, so only the header can explain their different outcomes.
        var body = new StringContent(
            """{"courseId":"1","currentPage":1,"pageSize":10,"parentIds":[],"type":"","userid":"1"}"""
        );
        plain.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", "Bearer " + ServerHarness.Token);
        var url = h.Server.Url + "/orvocloudService/queryQuestionListPage";
        // The right token behind "Bearer" is refused here, the reverse of the newer services.
        Assert.Equal(HttpStatusCode.Unauthorized, (await plain.PostAsync(url, body)).StatusCode);

        // The earlier value is removed first, so that the bare token is the only one sent.
        plain.DefaultRequestHeaders.Authorization = null;
        plain.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", ServerHarness.Token);
        var list = JObject.Parse(await (await plain.PostAsync(url, body)).Content.ReadAsStringAsync());
        // This service answers without the data wrapper, so DataAsync would not fit; the list
        // stands at the top level.
        var uuid = (string)list["list"]![0]!["uuid"]!;
        var detail = JObject.Parse(
            await plain.GetStringAsync(h.Server.Url + "/orvocloudService/queryQuestionByUUIDSingleDetail?uuid=" + uuid)
        );
        var title = detail["questionTitleList"]![0]!;
        // The right option is named by letter: "C" is the third, found at index 2. It is the text
        // "四个" that the practice endpoint names by option id 3.
        Assert.Equal("C", (string?)title["answer"]);
        Assert.Equal("四个", (string?)title["questionOptionsList"]![2]!["ocontent"]);
    }
}

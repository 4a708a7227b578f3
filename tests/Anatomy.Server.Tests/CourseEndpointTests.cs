/*
 * Asks the course, detail, practice and product endpoints about the small course of the harness
 * and compares the answers with its known rows. A request goes through DataAsync, which fails the
 * test on a non-zero flag and hands back only the data; the one refusal expected here is read with
 * GetAsync instead. Ids found in one answer may feed the next request, as with the practice path.
 * Changing the fixture's course changes the numbers expected here.
 */
using Newtonsoft.Json.Linq;

namespace Anatomy.Server.Tests;

public sealed class CourseEndpointTests
{
    /// <summary>
    /// Names come in the order the JSON carries them, so comparing with a literal list pins the
    /// order as well and fails on an added member.
    /// </summary>
    private static List<string> Members(JToken record) => ((JObject)record).Properties().Select(p => p.Name).ToList();

    [Fact]
    public async Task CatalogAnswersFollowTheCourseTree()
    {
        await using var h = await ServerHarness.StartAsync();

        var chapters = await h.DataAsync(HttpMethod.Get, "/product/catalog/v1/list?productId=1&type=5&status=");
        var chapter = Assert.Single(chapters);
        Assert.Equal(["id", "name", "pid", "productId", "sequence", "type", "status", "num"], Members(chapter));
        Assert.Equal(101, (long)chapter["id"]!);
        // Nothing has been saved on this new server; FavouriteEndpointTests gets 2 from the same
        // list, asked with status=1, after two saves.
        Assert.Equal(0, (int)chapter["num"]!);

        // An empty chapter id, or a course root's 0, means "every chapter"; a page of one.
        var root = await h.DataAsync(
            HttpMethod.Get,
            "/courseware/v1/list?chapterId=0&type=-1&courseId=1&page=1&pageCnt=1"
        );
        // The total counts the matches before paging: with pageCnt=1 the list below holds one row
        // while the total stays 2.
        Assert.Equal(2, (int)root["total"]!);
        var page = await h.DataAsync(
            HttpMethod.Get,
            "/courseware/v1/list?chapterId=&type=-1&courseId=1&page=1&pageCnt=1"
        );
        Assert.Equal(2, (int)page["total"]!);
        var ware = Assert.Single(page["list"]!);
        Assert.Equal("心", (string?)ware["name"]);
        Assert.Equal("human", (string?)ware["modelName"]);
        Assert.Equal(10000010, (long)ware["resourceId"]!);

        // Both coursewares of the chapter offer the video: it is one material, listed once.
        var videos = await h.DataAsync(
            HttpMethod.Get,
            "/courseware/v1/list?chapterId=101&type=1&courseId=1&page=1&pageCnt=20"
        );
        Assert.Equal("心的视频", (string?)Assert.Single(videos["list"]!)["name"]);

        var tier = await h.DataAsync(HttpMethod.Get, "/courseware/v1/tier?coursewareId=1000");
        Assert.Equal(
            "系统解剖学/心血管系统/心",
            $"{tier["productName"]}/{tier["catalogName"]}/{tier["coursewareName"]}"
        );

        var types = await h.DataAsync(HttpMethod.Get, "/courseware/v1/type?courseId=1&chapterId=");
        // The model's type, -1, comes first, followed by the material types present in the course.
        Assert.Equal([-1L, 1L, 5L], types.Select(t => (long)t["id"]!));

        // An unknown courseware is reported by the flag, which DataAsync would turn into a failed
        // test.
        var missing = await h.GetAsync("/courseware/v1/tier?coursewareId=999");
        Assert.NotEqual(0, (int?)missing["flag"]);
    }

    [Fact]
    public async Task DetailCarriesTheMaterialsOfTheAskedType()
    {
        await using var h = await ServerHarness.StartAsync();

        var all = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/model/detail/1000");
        Assert.Equal(["心的视频", "心的图谱"], all["resourceList"]!.Select(r => (string)r["name"]!));
        var video = all["resourceList"]![0]!;
        // The video's path is given under the server's own address, while the atlas below keeps an
        // outside address unchanged.
        Assert.Equal(h.Server.Url + "/media/video.mp4", (string?)video["path"]);
        Assert.Equal("https://example.org/atlas.png", (string?)all["resourceList"]![1]!["path"]);

        var atlas = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/model/detail/1000?type=5");
        Assert.Equal(5, (int)Assert.Single(atlas["resourceList"]!)["type"]!);

        // With an empty type the materials come grouped, one group for each type, the lower type
        // first.
        var groups = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/model/resources/1/1000?type=");
        Assert.Equal([1, 5], groups.Select(g => (int)g["type"]!));
    }

    [Fact]
    public async Task PracticeQuestionsNameTheRightOption()
    {
        await using var h = await ServerHarness.StartAsync();

        var paths = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/practice/ids/1000");
        var path = (string)Assert.Single(paths["list"]!)!;
        // A courseware without questions is no error: the flag is 0 and the list is empty.
        Assert.Empty((await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/practice/ids/1001"))["list"]!);

        // The practice path is used just as the list gave it, and escaped because it travels
        // inside a query value.
        var questions = await h.DataAsync(
            HttpMethod.Get,
            "/anatomy/mg/v1/practice/info?practicePath=" + Uri.EscapeDataString(path)
        );
        var q = Assert.Single(questions);
        Assert.Equal(
            ["id", "topicId", "type", "typeTitle", "question", "answerText", "answer", "optionList"],
            Members(q)
        );
        Assert.Equal(100001, (int)q["type"]!["type"]!);
        // The answer points to an option by its id, not by its place: id 3 is looked up in
        // optionList and must lead to "四个". Single also fails if two options share that id.
        Assert.Equal(3, (int)q["answer"]![0]!["optionId"]!);
        Assert.Equal("四个", (string?)q["optionList"]!.Single(o => (int)o["id"]! == 3)["content"]);
    }

    [Fact]
    public async Task ProductListsServeTheHomeAndExamCatalogs()
    {
        await using var h = await ServerHarness.StartAsync();
        var home = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/commodity/list?page=1&pageCnt=10");
        Assert.Equal(2, (int)home["total"]!);
        // Adding the two counts leaves the order of the products open; 1 + 2 and 2 + 1 both pass.
        Assert.Equal(3, (int)home["list"]![0]!["resourceCnt"]! + (int)home["list"]![1]!["resourceCnt"]!);
        var roots = await h.DataAsync(HttpMethod.Get, "/courseware/v1/model");
        Assert.Equal(["系统解剖学", "局部解剖学"], roots.Select(r => (string)r["name"]!));
    }
}

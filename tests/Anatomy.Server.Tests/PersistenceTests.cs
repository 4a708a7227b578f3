/*
 * Stores one record of each kind, restarts the server on the same folders and checks that the
 * records are still there and that the content was left as it was. Mark and favourite bodies are
 * borrowed from the other test classes. The order matters: the stored exam is read before a second
 * one is saved, and the file time is taken before the restart.
 */
namespace Anatomy.Server.Tests;

public sealed class PersistenceTests
{
    /// <summary>
    /// An exam with two answered questions, one with result 2 and one with result 0. Both saves
    /// below send this same object.
    /// </summary>
    private static readonly object Exam = new
    {
        commitTime = 1700000060000L,
        coursewareId = 1000,
        modelId = 10000010,
        score = 50,
        startTime = 1700000000000L,
        contentDataList = new[]
        {
            new
            {
                questionId = 100001L,
                title = "心",
                result = 2,
                correctAnswer = 100001,
            },
            new
            {
                questionId = 100002L,
                title = "肝",
                result = 0,
                correctAnswer = 100002,
            },
        },
    };

    [Fact]
    public async Task RecordsSurviveARestartAndTheContentIsNotPackedAgain()
    {
        await using var h = await ServerHarness.StartAsync();
        var id = (string)(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/id"))!;
        await h.DataAsync(HttpMethod.Post, "/anatomy/mark/v1", MarkEndpointTests.AnnotationSave(id, "心尖"));
        await h.DataAsync(
            HttpMethod.Post,
            "/anatomy/mg/v1/collect/save",
            FavouriteEndpointTests.Favourite(1000, 0, "心")
        );
        await h.DataAsync(HttpMethod.Post, "/product/catalog/v1", new { name = "复习", pid = 0 });
        var examId = (string)(await h.DataAsync(HttpMethod.Post, "/anatomy/mg/v1/exam/save", Exam))!;
        // Packing again would rewrite this file, so its time is kept for the comparison after the
        // restart.
        var packed = File.GetLastWriteTimeUtc(Path.Combine(h.Options.ContentDir, "ABCompareInfo.txt"));

        await h.RestartAsync();

        Assert.Equal(
            "心尖",
            (string?)
                Assert.Single(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/json?resourceId=10000010&type=1"))[
                    "dimensionName"
                ]
        );
        Assert.Single(
            (
                await h.DataAsync(
                    HttpMethod.Get,
                    "/anatomy/collect/v1/list?page=1&pageCnt=20&chapterId=&type=-1&courseId=1"
                )
            )["list"]!
        );
        Assert.Single(await h.DataAsync(HttpMethod.Get, "/product/catalog/v1/custom/list?status=1&pid="));
        // The exam is read from the data folder through a second store, not over HTTP. Single
        // holds only until the next save adds another record.
        var stored = Assert.Single(new Store.ExamStore(new Store.Database(h.Options.DataDir)).List());
        Assert.Equal(2, (int)stored["contentDataList"]![0]!["result"]!);
        // The same exam saved again gets an id of its own, also after a restart.
        Assert.NotEqual(examId, (string)(await h.DataAsync(HttpMethod.Post, "/anatomy/mg/v1/exam/save", Exam))!);
        // The harness keeps one list of progress lines for both runs of the server.
        Assert.Contains("content is current", h.Progress);
        Assert.Equal(packed, File.GetLastWriteTimeUtc(Path.Combine(h.Options.ContentDir, "ABCompareInfo.txt")));

        // A new id is never one given before the restart.
        Assert.NotEqual(id, (string)(await h.DataAsync(HttpMethod.Get, "/anatomy/mark/v1/id"))!);
    }

    /// <summary>
    /// In turn: a result of 3, where 0 and 2 are accepted above; no contentDataList; and a
    /// coursewareId that is no number.
    /// </summary>
    [Theory]
    [InlineData("""{"coursewareId":1000,"modelId":1,"score":1,"contentDataList":[{"questionId":1,"result":3}]}""")]
    [InlineData("""{"coursewareId":1000,"modelId":1,"score":1}""")]
    [InlineData("""{"coursewareId":"x","modelId":1,"score":1,"contentDataList":[]}""")]
    public async Task MalformedExamRecordIsRefused(string body)
    {
        await using var h = await ServerHarness.StartAsync();
        Assert.NotEqual(0, (int?)(await h.SendAsync(HttpMethod.Post, "/anatomy/mg/v1/exam/save", body))["flag"]);
    }
}

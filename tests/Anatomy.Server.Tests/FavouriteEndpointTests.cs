/*
 * Takes favourites, own catalogs and uploaded pictures through their life over HTTP: save, list,
 * rename, move, count, delete. The steps inside a test depend on each other, since ids answered by
 * one request are used in the next and the counts expected later rest on what was saved or moved
 * before. Expected refusals go through SendAsync, because DataAsync fails the test on a non-zero
 * flag. Each test has its own server and data folder, so the counts start from nothing.
 */
using Anatomy.Content.Tests.Pack;
using SkiaSharp;

namespace Anatomy.Server.Tests;

public sealed class FavouriteEndpointTests
{
    /// <summary>
    /// Body of a favourite's save; the member names become the JSON names, so renaming one changes
    /// the request. The tests pass type 0 with a courseware's id for a model and type 1 with a
    /// material's id for a video. PersistenceTests saves with it too.
    /// </summary>
    public static object Favourite(long coursewareId, int type, string name) =>
        new
        {
            id = coursewareId,
            chapterId = 101,
            collectionType = type,
            mainResourceId = "10000010",
            resourceId = "5000",
            resourceCover = "",
            resourceName = name,
        };

    [Fact]
    public async Task FavouritesAreListedByTypeRenamedMovedAndDeleted()
    {
        await using var h = await ServerHarness.StartAsync();
        // The save answers with the new favourite's id as text. It is parsed here because the
        // lists and the delete body carry ids as numbers.
        var model = long.Parse(
            (string)(await h.DataAsync(HttpMethod.Post, "/anatomy/mg/v1/collect/save", Favourite(1000, 0, "心")))!
        );
        var video = long.Parse(
            (string)(await h.DataAsync(HttpMethod.Post, "/anatomy/mg/v1/collect/save", Favourite(5000, 1, "心的视频")))!
        );

        // A chapter counts the favourites in it.
        var chapter = Assert.Single(
            await h.DataAsync(HttpMethod.Get, "/product/catalog/v1/list?productId=1&type=5&status=1")
        );
        Assert.Equal(2, (int)chapter["num"]!);

        // The model's type travels as -1.
        var types = await h.DataAsync(HttpMethod.Get, "/anatomy/collect/v1/type/list?chapterId=&courseId=1");
        Assert.Equal([-1L, 1L], types.Select(t => (long)t["id"]!));
        var models = await h.DataAsync(
            HttpMethod.Get,
            "/anatomy/collect/v1/list?page=1&pageCnt=20&chapterId=101&type=-1&courseId=1"
        );
        var listed = Assert.Single(models["list"]!);
        Assert.Equal(model, (long)listed["id"]!);
        // The row's own id is the favourite's; the id sent in the save comes back as coursewareId.
        Assert.Equal(1000, (long)listed["coursewareId"]!);

        // A name holding "/" is one escaped path segment.
        await h.DataAsync(
            HttpMethod.Put,
            $"/anatomy/mg/v1/collect/edit/{video}/{Uri.EscapeDataString("心/视频")}",
            "{}"
        );
        // Reading the name back shows that the server split the path before unescaping "%2F"; the
        // other way round, "心/视频" would have become two segments.
        var videos = await h.DataAsync(
            HttpMethod.Get,
            "/anatomy/collect/v1/list?page=1&pageCnt=20&chapterId=&type=1&courseId=1"
        );
        Assert.Equal("心/视频", (string?)Assert.Single(videos["list"]!)["resourceName"]);

        // A pid of 0 makes a catalog at the top level, and the data of the answer is its id.
        var catalog = (string)
            (await h.DataAsync(HttpMethod.Post, "/product/catalog/v1", new { name = "复习", pid = 0 }))!;
        await h.DataAsync(HttpMethod.Put, $"/anatomy/mg/v1/collect/moved/{video}/{catalog}", "{}");
        var roots = await h.DataAsync(HttpMethod.Get, "/product/catalog/v1/custom/list?status=1&pid=");
        // Only the video was moved, so the catalog counts 1 and not 2.
        Assert.Equal(1, (int)Assert.Single(roots)["num"]!);

        // An own catalog lists what was filed in it, asked for as its row is: its id as chapter and as course.
        var filed = await h.DataAsync(
            HttpMethod.Get,
            $"/anatomy/collect/v1/list?page=1&pageCnt=20&chapterId={catalog}&type=1&courseId={catalog}"
        );
        Assert.Equal(video, (long)Assert.Single(filed["list"]!)["id"]!);
        var filedTypes = await h.DataAsync(
            HttpMethod.Get,
            $"/anatomy/collect/v1/type/list?chapterId={catalog}&courseId={catalog}"
        );
        // The model was not filed here, so -1 is missing, unlike in the list for the whole course
        // above.
        Assert.Equal([1L], filedTypes.Select(t => (long)t["id"]!));
        // No catalog has the id 9999, so the move is refused.
        Assert.NotEqual(
            0,
            (int?)(await h.SendAsync(HttpMethod.Put, $"/anatomy/mg/v1/collect/moved/{video}/9999", "{}"))["flag"]
        );

        // The last path segment selects the grouping: 1 gives a single row that still counts both
        // favourites after the move, 2 gives two rows.
        var counts = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/collect/detail/1");
        Assert.Equal(2, (int)Assert.Single(counts)["num"]!);
        Assert.Equal(2, (await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/collect/detail/2")).Count());

        // The ids travel as the DELETE's JSON body.
        Assert.Equal(
            2,
            (long)
                await h.DataAsync(
                    HttpMethod.Delete,
                    "/anatomy/mg/v1/collect/delete",
                    new { ids = new[] { model, video } }
                )
        );
        // The delete answered 2, the number of favourites removed; this list shows that the video
        // is really gone.
        Assert.Equal(
            0,
            (int)
                (
                    await h.DataAsync(
                        HttpMethod.Get,
                        "/anatomy/collect/v1/list?page=1&pageCnt=20&chapterId=&type=1&courseId=1"
                    )
                )["total"]!
        );
        // The ids must be a JSON array; a single id sent as text is refused.
        Assert.NotEqual(
            0,
            (int?)(await h.SendAsync(HttpMethod.Delete, "/anatomy/mg/v1/collect/delete", "{\"ids\":\"1\"}"))["flag"]
        );
    }

    [Fact]
    public async Task CustomCatalogsFormATreeAndDeleteWithTheirChildren()
    {
        await using var h = await ServerHarness.StartAsync();
        var root = (string)(await h.DataAsync(HttpMethod.Post, "/product/catalog/v1", new { name = "系统", pid = 0 }))!;
        // The parent's id was answered as text but is sent as a number.
        var child = (string)
            (await h.DataAsync(HttpMethod.Post, "/product/catalog/v1", new { name = "心", pid = long.Parse(root) }))!;
        // Neither a parent that does not exist nor a blank name may create a catalog. The Single
        // on the top level below would fail if the blank one had been stored there.
        Assert.NotEqual(
            0,
            (int?)(await h.SendAsync(HttpMethod.Post, "/product/catalog/v1", new { name = "孤儿", pid = 9999 }))["flag"]
        );
        Assert.NotEqual(
            0,
            (int?)(await h.SendAsync(HttpMethod.Post, "/product/catalog/v1", new { name = " ", pid = 0 }))["flag"]
        );

        var top = Assert.Single(await h.DataAsync(HttpMethod.Get, "/product/catalog/v1/custom/list?status=1&pid="));
        // The count is that of the catalogs below it, here the one child.
        Assert.Equal(1, (int)top["count"]!);
        var below = Assert.Single(
            await h.DataAsync(HttpMethod.Get, $"/product/catalog/v1/custom/list?status=1&pid={root}")
        );
        // The first child under a parent gets sequence 1.
        Assert.Equal((long.Parse(child), 1), ((long)below["id"]!, (int)below["sequence"]!));

        // A rename sends only id and name, and is answered with the id of the renamed catalog.
        Assert.Equal(
            long.Parse(child),
            (long)
                await h.DataAsync(HttpMethod.Put, "/product/catalog/v1", new { id = long.Parse(child), name = "心脏" })
        );
        var deleted = await h.SendAsync(HttpMethod.Delete, $"/product/catalog/v1/{root}");
        Assert.Equal(0, (int?)deleted["flag"]);
        // The child was never deleted by itself, so an empty list under the old root's id shows
        // that it went along.
        Assert.Empty(await h.DataAsync(HttpMethod.Get, $"/product/catalog/v1/custom/list?status=1&pid={root}"));
    }

    [Fact]
    public async Task UploadedPictureIsNamedByTheServerAndServed()
    {
        await using var h = await ServerHarness.StartAsync();
        var png = SourceFixture.Png(SKColors.Green);
        using var form = new MultipartFormDataContent { { new ByteArrayContent(png), "file", "../../escape.png" } };
        // The harness's SendAsync sends only JSON, so the form is posted directly and the Api
        // prefix is added by hand.
        using var answer = await h.Client.PostAsync(ServerHarness.Api + "/anatomy/collect/v1/upload", form);
        var url = (string)Newtonsoft.Json.Linq.JObject.Parse(await answer.Content.ReadAsStringAsync())["data"]!;

        Assert.StartsWith(h.Server.Url + "/pictures/", url);
        // The name sent with the form holds "../../", and no part of it may appear in the stored
        // picture's URL.
        Assert.DoesNotContain("escape", url);
        // A new client without a token gets exactly the uploaded bytes.
        Assert.Equal(png, await new HttpClient().GetByteArrayAsync(url));
        Assert.Single(Directory.GetFiles(Path.Combine(h.Options.DataDir, "pictures")));

        // The content decides, not the name: text called "a.png" is refused.
        using var text = new MultipartFormDataContent
        {
            { new ByteArrayContent("<html>"u8.ToArray()), "file", "a.png" },
        };
        using var refused = await h.Client.PostAsync(ServerHarness.Api + "/anatomy/collect/v1/upload", text);
        Assert.NotEqual(0, (int?)Newtonsoft.Json.Linq.JObject.Parse(await refused.Content.ReadAsStringAsync())["flag"]);
    }
}

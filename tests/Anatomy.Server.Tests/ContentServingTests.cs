/*
 * Fetches files from the server over real HTTP and compares them with the files on disk, then
 * checks that paths leading out of the served folders answer 404. Files are asked for with a
 * second HttpClient that has no Authorization header, so a pass also shows that these routes need
 * no token. ServerHarness supplies a running server and its folders for each test.
 */
using System.Net;

namespace Anatomy.Server.Tests;

public sealed class ContentServingTests
{
    [Fact]
    public async Task TreeIsServedBelowBothEnvironmentFoldersWithoutAToken()
    {
        await using var h = await ServerHarness.StartAsync();
        using var plain = new HttpClient();
        var content = h.Options.ContentDir;
        foreach (var folder in LocalServer.ContentFolders)
        {
            // The root comes back without a closing slash, so the file paths below bring their
            // own.
            var root = h.Server.ContentUrl(folder);
            Assert.Equal(
                File.ReadAllText(Path.Combine(content, "ABCompareInfo.txt")),
                await plain.GetStringAsync(root + "/ABCompareInfo.txt")
            );
            Assert.Equal(
                File.ReadAllBytes(Path.Combine(content, "models/heart")),
                await plain.GetByteArrayAsync(root + "/models/heart")
            );
        }
    }

    /// <summary>
    /// HttpClient shortens a plain "../" itself: "/media/../course.json" leaves as "/course.json".
    /// The "%2f" forms stay escaped, so there the server has to judge the name.
    /// </summary>
    [Theory]
    [InlineData("/anatomytest1/AssetBundles/Android/.source-digest")]
    [InlineData("/media/../course.json")]
    [InlineData("/media/%2e%2e/course.json")]
    [InlineData("/media/..%2fcourse.json")]
    [InlineData("/pictures/..%2fanatomy.db")]
    [InlineData("/anatomytest1/AssetBundles/Android/..%2f..%2fsource.slice-key")]
    public async Task NamesOutsideTheServedFoldersAreNotFound(string path)
    {
        await using var h = await ServerHarness.StartAsync();
        using var plain = new HttpClient();
        var answer = await plain.GetAsync(h.Server.Url + path);
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public async Task MediaNamedByTheCourseAreServed()
    {
        await using var h = await ServerHarness.StartAsync();
        var detail = await h.DataAsync(HttpMethod.Get, "/anatomy/mg/v1/model/detail/1000");
        using var plain = new HttpClient();
        // The cover is an absolute URL: this client has no base address and could not fetch a
        // relative one.
        var cover = await plain.GetByteArrayAsync((string)detail["cover"]!);
        Assert.Equal(File.ReadAllBytes(Path.Combine(h.Source.Source, "media/cover.png")), cover);
    }
}

/*
 * Checks which picture requests reach the server and which are answered from disk or memory.
 * DownloadRes_App keeps icons and sprites as files named by id in a folder per kind, and UpLoader
 * keeps covers in memory by id beside two forms that keep nothing. The tests tell the sources
 * apart by picture size and by the number of requests the server saw. Downloads finish only while
 * the session is pumped, so each test waits for a callback or a log line before it asserts.
 */
using Anatomy.Platform.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Server.Content;
using static Anatomy.Tests.Server.BundleFiles;

namespace Anatomy.Tests.Server;

/// <summary>Pictures kept on disk by id and covers kept in memory, over loopback HTTP.</summary>
public sealed class MediaCacheTests
{
    [Fact]
    public void Pictures_by_id_are_kept_as_png_per_kind_and_read_from_disk_on_every_request()
    {
        // Every download yields a picture 3 wide, so another width can only have come from the
        // disk.
        using var server = new Loopback(_ => Answer.Bytes(Png(3, 2)));
        using var s = new Session(server.Url);
        var cache = DownloadRes_App.Instance;
        var got = new List<Sprite>();

        cache.GetIcon(server.Url + "/i.jpg", 42, got.Add);
        s.Until(() => got.Count == 1);
        // Swaps the kept file for a picture 5 wide. The next icon request must then give width 5,
        // which neither the server nor the sprite already in memory could supply.
        File.WriteAllBytes(Path.Combine(s.Folder, "icon", "42"), Png(5, 5));
        cache.GetIcon(server.Url + "/i.jpg", 42, got.Add);
        cache.GetSprite(server.Url + "/i.jpg", 42, got.Add);
        s.Until(() => got.Count == 3);

        // One request for the first icon and one for the sprite: the same id under another kind
        // has a file of its own, and the second icon request stays off the network.
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal([3, 5, 3], got.Select(g => (int)g.rect.Width));
        Assert.Equal((0f, 0f), (got[0].pivot.X, got[0].rect.Y));
        Assert.NotNull(Texture2D.FromImage(File.ReadAllBytes(Path.Combine(s.Folder, "sprite", "42"))));
        // The memory entry is still the first sprite, although the second request handed out a
        // different one read from disk.
        Assert.Same(got[0], cache.m_iconCache[42]);
    }

    /// <summary>
    /// The flag picks the kind of failure: true answers 404, false answers successfully with a body
    /// that is HTML and no picture.
    /// </summary>
    public static TheoryData<string, bool> Failures =>
        new()
        {
            { "icon", true },
            { "icon", false },
            { "sprite", false },
            { "cover", true },
            { "cover", false },
            { "uncached", false },
            { "picture", true },
            { "picture", false },
        };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_or_non_picture_download_calls_nobody_and_keeps_nothing(string form, bool httpError)
    {
        using var server = new Loopback(_ => httpError ? Answer.NotFound : Answer.Bytes("<html>"u8.ToArray()));
        using var s = new Session(server.Url);
        var called = 0;
        var url = server.Url + "/p.png";
        var up = UpLoader.Instance;
        switch (form)
        {
            case "icon":
                DownloadRes_App.Instance.GetIcon(url, 7, _ => called++);
                break;
            case "sprite":
                DownloadRes_App.Instance.GetSprite(url, 7, _ => called++);
                break;
            case "cover":
                up.LoadTexture(url, 7, _ => called++);
                break;
            case "uncached":
                // The lambda's parameter type selects the overload, Sprite here and Texture2D
                // below. Both return a routine that the session has to run, while the three forms
                // above start by themselves.
                s.Run(up.LoadTexture(url, (Sprite _) => called++));
                break;
            default:
                s.Run(up.LoadTexture(url, (Texture2D _) => called++));
                break;
        }
        // No callback is expected, so the log line is the only sign that the download has ended.
        // Without this wait the checks below would pass before anything had happened.
        s.Until(() => s.Entries.Any(e => e.Message.Contains("图片加载失败", StringComparison.Ordinal)));

        var line = s.Entries.Single(e => e.Message.Contains("图片加载失败", StringComparison.Ordinal));
        Assert.Equal(form == "picture" ? LogLevel.Warning : LogLevel.Error, line.Level);
        Assert.Contains(httpError ? "404" : PictureDownload.NoPicture, line.Message, StringComparison.Ordinal);
        Assert.Equal(0, called);
        Assert.False(up.HasSprite(7));
        // Looks through the whole session folder, so an empty kind folder is allowed but a partly
        // written file is not.
        Assert.Empty(Directory.EnumerateFiles(s.Folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_cover_is_fetched_once_per_id_and_the_uncached_forms_fetch_every_time()
    {
        // Only /d.png is 6 by 2, so the size shows which address a cover came from.
        using var server = new Loopback(r => Answer.Bytes(r.PathAndQuery == "/d.png" ? Png(6, 2) : Png(4, 4)));
        using var s = new Session(server.Url);
        var up = UpLoader.Instance;
        var url = server.Url + "/c.png";
        var sprites = new List<Sprite>();

        up.LoadTexture(url, 9, sprites.Add);
        s.Until(() => sprites.Count == 1);
        up.LoadTexture(url, 9, sprites.Add);
        s.Run(up.LoadTextureAsync(url, 9, sprites.Add));
        // Three calls for id 9, two of them after the cover was kept, cost one request, whether
        // made through the callback form or the routine form.
        Assert.Single(server.Requests);
        Assert.All(sprites, x => Assert.Same(sprites[0], x));
        Assert.Same(sprites[0].texture, up.texture2D);

        // Another id has a cover of its own, fetched once.
        Sprite? other = null;
        up.LoadTexture(server.Url + "/d.png", 10, p => other = p);
        s.Until(() => other is not null);
        s.Run(up.LoadTextureAsync(server.Url + "/d.png", 10, p => other = p));
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal((6, 2), (other!.texture.Width, other.texture.Height));
        Assert.Same(sprites[0], up.SpritesCache[9]);
        // Restarts the list with the kept cover alone, so that its last entry after the next load
        // is the uncached sprite.
        sprites.Clear();
        sprites.Add(up.SpritesCache[9]);

        Texture2D? picture = null;
        s.Run(up.LoadTexture(url, sprites.Add));
        s.Run(up.LoadTexture(url, (Texture2D p) => picture = p));
        // Two requests for the two covers, plus one for each uncached form, although their address
        // was already fetched for id 9.
        Assert.Equal(4, server.Requests.Count);
        Assert.Equal((4, 4), (picture!.Width, picture.Height));
        Assert.NotSame(sprites[0], sprites[^1]);
        Assert.Same(sprites[0], up.SpritesCache[9]);
    }
}

/*
 * Checks how ResManager finds, opens, keeps and closes bundles below the session's DownloadFile
 * folder. A test puts a manifest named Android and some bundles there, by Put or through a real
 * content update, then asks for views, widgets, text assets or slices. The manifest names each
 * bundle's dependencies, which are opened along with it. Bundles stay open between requests, so
 * several tests delete or add a file between two calls to tell a kept bundle from a fresh read.
 * Asynchronous loads need the session to be run or stepped.
 */
using Anatomy.Content.Pack;
using Anatomy.Frame.Host;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Server.Content;
using static Anatomy.Tests.Server.BundleFiles;

namespace Anatomy.Tests.Server;

/// <summary>Views, widgets, clips and slices loaded from the bundles that the content update put below the local root.</summary>
public sealed class ResManagerTests
{
    private static string Local(Session s, string name) => Path.Combine(s.Folder, "DownloadFile", name);

    /// <summary>
    /// Bundle names contain folders, so these are created first. An existing file is overwritten.
    /// </summary>
    private static void Put(Session s, string name, byte[] data)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local(s, name))!);
        File.WriteAllBytes(Local(s, name), data);
    }

    /// <summary>
    /// Registers a template for the two paths that the test bundles refer to. ResManager.Instance
    /// is read only after the session and its templates exist.
    /// </summary>
    private static Session Device(out ResManager res)
    {
        var s = new Session();
        foreach (var path in new[] { "ModelDisplayView", "AdjoinWidget" })
            s.World.Templates.Register<View>(path, _ => new SceneObject(s.World, path).AddComponent<View>().Object);
        res = ResManager.Instance;
        return s;
    }

    /// <summary>
    /// An open bundle is known by the last part of its name, so prefabs/widgets is looked up as
    /// widgets.
    /// </summary>
    private static bool IsOpen(Session s, string name) =>
        AssetBundle.AllOpen(s.World).Any(b => b.Name == Path.GetFileName(name) && !b.IsClosed);

    [Fact]
    public void Views_come_from_bundles_the_update_fetched_with_their_dependencies_opened_first()
    {
        using var server = new ContentServer();
        server.Files["Android"] = (Manifest(("prefabs/ui", ["prefabs/widgets"]), ("prefabs/widgets", [])), 0);
        server.Files["prefabs/ui"] = (Zip(Template("ModelDisplayView", "ModelDisplayView")), 0);
        server.Files["prefabs/widgets"] = (Zip(Template("AdjoinWidget", "AdjoinWidget")), 0);
        using var s = Device(out var res);
        s.World.Static<ContentSettings>().TestIP = server.Url;
        s.Run(Downloader.Instance.CheckUpdateAsync(null, null, null));

        Assert.Equal("ModelDisplayView", res.LoadUIAsset("ModelDisplayView")?.Path);
        // Nobody has asked for a widget yet, so this bundle can only be open as a dependency of
        // prefabs/ui.
        Assert.True(IsOpen(s, "widgets"));
        Assert.Equal("AdjoinWidget", res.LoadUIWidgetAsset("AdjoinWidget")?.Path);
        Assert.Null(res.LoadUIAsset("NoSuchView"));

        // Kept open: a file deleted after it was opened is still served, until a platform-wide unload.
        File.Delete(Local(s, "prefabs/ui"));
        Assert.NotNull(res.LoadUIAsset("ModelDisplayView"));
        AssetBundle.CloseAll(s.World, true);
        // With its bundle closed and its file deleted, the view has no source left.
        Assert.Null(res.LoadUIAsset("ModelDisplayView"));
        // Only prefabs/ui has to be put back. The widgets file was never deleted, so it opens
        // again as a dependency.
        Put(s, "prefabs/ui", server.Files["prefabs/ui"].Data);
        Assert.NotNull(res.LoadUIAsset("ModelDisplayView"));
        Assert.True(IsOpen(s, "widgets"));
    }

    [Theory]
    [InlineData("missing bundle")]
    [InlineData("no manifest bundle")]
    [InlineData("manifest bundle without its list")]
    [InlineData("name leaving the root")]
    public void Nothing_is_served_without_the_bundle_or_the_manifest(string fault)
    {
        using var s = Device(out var res);
        // The rows "missing bundle" and "name leaving the root" get a valid, empty manifest, so
        // the manifest is not what fails them.
        if (fault != "no manifest bundle")
            Put(s, "Android", fault == "manifest bundle without its list" ? Zip(Text("x.json", "{}")) : Manifest());
        if (fault != "missing bundle")
            Put(s, "prefabs/ui", Zip(Template("ModelDisplayView", "ModelDisplayView")));
        // The odd name resolves to the very file just put in place, with a manifest present too.
        // Only the step out of the root can be the reason it gives null.
        var name = fault == "name leaving the root" ? "../DownloadFile/prefabs/ui" : "prefabs/ui";

        Assert.Null(res.LoadABPackage(name));
        Assert.Null(res.LoadAsset<TextAsset>(name, "ModelDisplayView"));
        if (name == "prefabs/ui")
            Assert.Null(res.LoadUIAsset("ModelDisplayView"));
        // A warning that names the bundle is expected for the name leaving the root and for no
        // other row; a missing bundle or manifest gives null without one.
        Assert.Equal(
            fault == "name leaving the root",
            s.Entries.Any(e => e.Level == LogLevel.Warning && e.Message.Contains(name, StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_dependency_that_did_not_open_is_tried_again_on_the_next_request()
    {
        using var s = Device(out var res);
        Put(s, "Android", Manifest(("prefabs/ui", ["prefabs/widgets"]), ("prefabs/widgets", [])));
        Put(s, "prefabs/ui", Zip(Template("ModelDisplayView", "ModelDisplayView")));

        // The view is served although its dependency has no file yet: a missing dependency does
        // not fail the bundle that needs it.
        Assert.NotNull(res.LoadUIAsset("ModelDisplayView"));
        Assert.Null(res.LoadUIWidgetAsset("AdjoinWidget"));
        Put(s, "prefabs/widgets", Zip(Template("AdjoinWidget", "AdjoinWidget")));
        // prefabs/ui is already open by now, yet asking for it again must still look at its
        // dependencies, or widgets would stay closed.
        Assert.NotNull(res.LoadUIAsset("ModelDisplayView"));
        Assert.True(IsOpen(s, "widgets"));
    }

    [Theory]
    [InlineData("both missing")]
    [InlineData("one broken")]
    public void A_dependency_cycle_with_a_bundle_that_does_not_open_ends(string fault)
    {
        using var s = Device(out var res);
        // Each bundle depends on the other, so a loader that follows dependencies without noting
        // where it has been would never return.
        Put(s, "Android", Manifest(("prefabs/ui", ["prefabs/widgets"]), ("prefabs/widgets", ["prefabs/ui"])));
        if (fault == "one broken")
            Put(s, "prefabs/widgets", "not a bundle"u8.ToArray());

        Assert.Null(res.LoadABPackage("prefabs/ui"));
        Assert.Null(res.LoadABPackage("prefabs/widgets"));
        Put(s, "prefabs/ui", Zip(Template("ModelDisplayView", "ModelDisplayView")));
        // One good file is enough, although widgets still cannot open. It also shows that the
        // earlier failure was not remembered.
        Assert.NotNull(res.LoadUIAsset("ModelDisplayView"));
    }

    [Fact]
    public void A_model_load_relays_progress_above_the_fetch_share_and_hands_over_the_asset_once()
    {
        using var s = Device(out var res);
        Put(s, "Android", Manifest(("models/heart", [])));
        Put(s, "models/heart", Zip(Text("heart.json", "{\"mesh\": 1}")));
        // The model-load trace reaches the host whatever the debug flag.
        AppManager.Instance._InfoData.debug = 0;
        var progress = new List<float>();
        var got = new List<TextAsset?>();

        // Three loads with three endings: the asset is found; the bundle opens but has nothing of
        // the wanted type, so the callback gets null; the bundle is missing, so the callback is
        // not called. That is why got ends with two entries.
        s.Run(res.LoadAssetAsync<TextAsset>("models/heart", "heart", progress.Add, got.Add));
        s.Run(res.LoadAssetAsync<AudioClipStandIn>("models/heart", "heart", progress.Add, _ => got.Add(null)));
        s.Run(res.LoadAssetAsync<TextAsset>("models/lung", "lung", progress.Add, got.Add));

        Assert.Equal("{\"mesh\": 1}", got[0]?.Text);
        Assert.Null(got[1]);
        Assert.Equal(2, got.Count);
        var host = s.HostLogs;
        Assert.Equal(6, host.Count);
        Assert.StartsWith("打开human模型开始11111111111：", host[0], StringComparison.Ordinal);
        Assert.StartsWith("打开human模型开始33333333333333333333333：", host[2], StringComparison.Ordinal);

        // A load that spans frames reports the load's share of the bar while it runs.
        Held.Register();
        // The .held ending leads to the decoder registered above. An empty payload will do, as
        // that decoder ignores its input.
        Put(s, "models/liver", Zip(("liver.held", [])));
        Held? held = null;
        // Started and not run to its end, because the decoder blocks until the test releases it
        // and the world has to be stepped meanwhile.
        var loading = s.Start(res.LoadAssetAsync<Held>("models/liver", "liver", progress.Add, h => held = h));
        s.World.Step(1 / 60f);
        s.World.Step(1 / 60f);
        s.World.Step(1 / 60f);
        // The gate is still shut here, so the load reported progress before its asset was ready.
        Assert.NotEmpty(progress);
        Held.Gate.Release();
        s.Until(() => loading.IsDone);
        Assert.NotNull(held);
        // The list is shared by all the loads above, so the bounds hold for each of them: never
        // below 0.75 and never quite 1.
        Assert.All(progress, p => Assert.InRange(p, 0.75f, 0.99f));

        // A model bundle closed after placing keeps its asset and opens its file again next time.
        res.UnLoad("models/heart", false);
        // The asset handed out earlier stays usable after its bundle is unloaded with false.
        Assert.Equal("{\"mesh\": 1}", got[0]?.Text);
        Assert.NotNull(res.LoadAsset<TextAsset>("models/heart", "heart"));
    }

    [Fact]
    public void Slices_are_decrypted_once_with_the_packer_key_and_a_wrong_key_gives_no_pictures()
    {
        using var s = Device(out var res);
        var key = new SliceKey("k3y-8chr", "iv-8char");
        // The device must hold the same key and iv that Protect uses below, and must have them
        // before the first slice is requested.
        s.World.Static<ContentSettings>().SliceKey = key.Key;
        s.World.Static<ContentSettings>().SliceIv = key.Iv;
        Put(
            s,
            "SectionalAnatomy/head",
            Anatomy.Content.Pack.SliceCipher.Protect(Zip(("a.png", Png(4, 3)), ("b.png", Png(5, 6))), key)
        );
        Put(s, "SectionalAnatomy/neck", Anatomy.Content.Pack.SliceCipher.Protect(Zip(("c.png", Png(7, 8))), key));
        object[]? one = null,
            again = null,
            both = null;

        res.LoadFaultSprite("head", a => one = a);
        s.Until(() => one is not null);
        // With the file gone, the second request can only be answered from what the first one left
        // in memory.
        File.Delete(Local(s, "SectionalAnatomy/head"));
        res.LoadFaultSprite("head", a => again = a);
        s.Until(() => again is not null);
        res.LoadFaultSprite(["head", "neck"], a => both = a);
        s.Until(() => both is not null);

        Assert.Equal([4, 5], one!.Cast<Texture2D>().Select(p => p.Width));
        Assert.Equal(2, again!.Length);
        // The list form joins the pictures in the order of the names: 4 and 5 from head, then 7
        // from neck.
        Assert.Equal([4, 5, 7], both!.Cast<Texture2D>().Select(p => p.Width));

        s.World.Static<ContentSettings>().SliceKey = "wrongkey";
        // A bundle not loaded before is needed, since head and neck are already in memory. It is
        // protected with the right key while the device now holds another.
        Put(s, "SectionalAnatomy/neck2", Anatomy.Content.Pack.SliceCipher.Protect(Zip(("c.png", Png(7, 8))), key));
        object[]? wrong = null;
        res.LoadFaultSprite("neck2", a => wrong = a);
        s.Until(() => wrong is not null);
        // The callback still runs after a failed decryption, with an empty array and not null, so
        // a caller waiting for it is not left hanging.
        Assert.Empty(wrong!);
    }

    private sealed class View : Component;

    /// <summary>
    /// Serves only as a wanted type that the heart bundle cannot supply.
    /// </summary>
    private sealed class AudioClipStandIn;

    /// <summary>An asset whose decoding waits for the test, so that its load spans frames.</summary>
    private sealed class Held
    {
        /// <summary>
        /// Starts at zero, so a decode blocks until the test releases it, and one release lets one
        /// decode through.
        /// </summary>
        public static readonly SemaphoreSlim Gate = new(0);

        /// <summary>
        /// The wait is limited to 20 seconds. If the gate is never released the decoder gives null,
        /// so a failing test ends instead of hanging.
        /// </summary>
        public static void Register() =>
            AssetDecoders.Register(".held", static (_, _) => Gate.Wait(TimeSpan.FromSeconds(20)) ? new Held() : null);
    }
}

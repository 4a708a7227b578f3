/*
 * Exercises asset bundles, which are zip archives, from opening through loading to closing,
 * together with the manifest, template entries and encrypted bundles. Most tests build an archive
 * in memory and open it from bytes, or write it to a temporary folder and open it by path.
 * Expected failures give null and an entry in the world's log, so the tests check both the result
 * and the error count. Each test gets its own world and folder, but the entry size limit and the
 * decoder registry are static and outlive a test.
 */
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Routines;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Tests.Audio;
using Anatomy.Platform.Tests.Storage;
using static Anatomy.Platform.Tests.Bundles.BundleFixture;

namespace Anatomy.Platform.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    private readonly World _world = new();
    private readonly TempFolder _dir = new();

    public AssetBundleTests() => _world.Log.Sink = null;

    public void Dispose()
    {
        _world.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Counts over the whole test, so an expected number is the sum of all failures so far, not
    /// just the last one.
    /// </summary>
    private int Errors => _world.Log.Recent.Count(e => e.Level == LogLevel.Error);

    [Fact]
    public void Assets_load_by_any_form_of_their_name_and_by_kind()
    {
        var bytes = Zip(
            Text("configs/AtModel.json", "[1]"),
            ("audios/heart.wav", WavFixture.Pcm16([0, 16384, -16384])),
            Text("readme.txt", "x")
        );
        var path = _dir.File("b");
        File.WriteAllBytes(path, bytes);
        var bundle = AssetBundle.OpenFile(path)!;

        Assert.Equal(["configs/AtModel.json", "audios/heart.wav", "readme.txt"], bundle.AssetNames());
        // The full path or the bare file name will do, with or without the extension and in any
        // case, while AssetNames keeps the spelling and order of the archive.
        foreach (var name in new[] { "configs/AtModel.json", "configs/atmodel", "AtModel.json", "atmodel" })
            Assert.Equal("[1]", bundle.LoadAsset<TextAsset>(name)!.Text);
        // Both calls return one object: a loaded asset is kept and shared between typed and
        // untyped loads.
        Assert.Same(bundle.LoadAsset("atmodel"), bundle.LoadAsset<TextAsset>("AtModel"));
        Assert.Equal(3, bundle.LoadAsset<Platform.Audio.AudioClip>("heart")!.SampleFrames);
        // A wrong type or a missing name is an ordinary null, not an error, as the count of 0 at
        // the end confirms.
        Assert.Null(bundle.LoadAsset<Platform.Audio.AudioClip>("atmodel"));
        Assert.Null(bundle.LoadAsset("missing"));
        Assert.True(bundle.Contains("heart.wav"));
        // The entry without a decoder is listed but not loaded.
        Assert.Equal(2, bundle.LoadAll().Length);
        Assert.Equal(0, Errors);
    }

    /// <summary>
    /// The names cover a climb out of the folder, an absolute path, a climb hidden behind a folder
    /// and a drive letter. The valid ok.json beside them shows that one bad name refuses the whole
    /// bundle.
    /// </summary>
    [Theory]
    [InlineData("../x.json", "hostile entry name")]
    [InlineData("/etc/x.json", "hostile entry name")]
    [InlineData("a/../../x.json", "hostile entry name")]
    [InlineData("c:\\x.json", "hostile entry name")]
    public void Hostile_names_refuse_the_bundle_with_one_error(string name, string reason)
    {
        Assert.Null(AssetBundle.FromBytes(_world, Zip(Text("ok.json", "{}"), Text(name, "{}")), "b"));
        Assert.Equal(1, Errors);
        Assert.Contains(reason, _world.Log.Recent[^1].Message);
    }

    [Fact]
    public void Cut_off_oversize_and_missing_bundles_give_null_and_one_error_each()
    {
        var whole = Zip(Text("a.json", new string('x', 5000)));
        // A zip keeps its directory at the end, so the first half alone cannot be opened.
        Assert.Null(AssetBundle.FromBytes(_world, whole[..(whole.Length / 2)]));
        Assert.Null(AssetBundle.FromBytes(_world, [1, 2, 3]));
        Assert.Null(AssetBundle.OpenFile(_world, _dir.File("none")));
        var limit = AssetBundle.MaxEntryBytes;
        try
        {
            // The same archive now fails only because its 5000-byte entry exceeds 4096. The limit
            // is static, so without the finally block later tests would run with the lowered
            // value. This case comes last because the message check reads the newest log entry.
            AssetBundle.MaxEntryBytes = 4096;
            Assert.Null(AssetBundle.FromBytes(_world, whole));
        }
        finally
        {
            AssetBundle.MaxEntryBytes = limit;
        }
        Assert.Equal(4, Errors);
        Assert.Contains("entry too large", _world.Log.Recent[^1].Message);
    }

    [Fact]
    public void A_damaged_asset_gives_null_and_one_error_but_the_bundle_serves_the_rest()
    {
        // The archive itself is intact and only the content of bad.wav is broken, so opening
        // succeeds and the error appears when that asset is loaded.
        var bundle = AssetBundle.FromBytes(_world, Zip(("bad.wav", "RIFF...."u8.ToArray()), Text("good.json", "1")))!;
        Assert.Null(bundle.LoadAsset("bad"));
        Assert.Equal("1", bundle.LoadAsset<TextAsset>("good")!.Text);
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void The_file_is_read_in_place_and_unload_decides_what_lives_on()
    {
        var path = _dir.File("ui");
        File.WriteAllBytes(path, Zip(Text("a.json", "A"), Text("b.json", "B")));
        var bundle = AssetBundle.OpenFile(_world, path)!;
        // Finding only the bundle in the folder shows that opening it unpacks nothing beside it.
        Assert.Equal([path], Directory.GetFiles(_dir.Path));
        var a = bundle.LoadAsset<TextAsset>("a")!;
        Assert.Equal([bundle], AssetBundle.AllOpen(_world));

        // Closing without the assets ends lookups through the bundle, yet the text loaded earlier
        // stays usable.
        AssetBundle.CloseAll(_world, withAssets: false);
        Assert.True(bundle.IsClosed);
        Assert.Empty(AssetBundle.AllOpen(_world));
        Assert.Null(bundle.LoadAsset("b"));
        Assert.False(bundle.Contains("b"));
        Assert.Equal("A", a.Text);
        // The file is free again: it can be replaced by an update.
        File.Delete(path);
    }

    [Fact]
    public void A_streamed_entry_decodes_as_it_unpacks_but_not_from_a_file_replaced_since_the_open()
    {
        AssetDecoders.RegisterStreamed(".stream", static (stream, _) => new Unpacked(ReadAll(stream)));
        // The cast keeps the low 8 bits, so the values run through a repeating pattern in which
        // lost or shifted bytes would show up in the comparison.
        var body = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7)).ToArray();
        var path = _dir.File("models");
        File.WriteAllBytes(path, Zip(("body.stream", body), Text("other.json", "1")));
        var bundle = AssetBundle.OpenFile(_world, path)!;
        Assert.Equal(body, bundle.LoadAsset<Unpacked>("body")!.Bytes);
        // Bytes in hand, as a picture decoder is called, reach it as a stream too.
        Assert.Equal(body, ((Unpacked)AssetDecoders.Decode(".stream", typeof(object), body, "b")).Bytes);

        // Opened before the file is rewritten and asked for the entry only afterwards, so the
        // change has to be noticed at load time, against what was seen at the open.
        var again = AssetBundle.OpenFile(_world, path)!;
        File.WriteAllBytes(path, Zip(("body.stream", body[..1000]), Text("other.json", "1")));
        Assert.Null(again.LoadAsset("body"));
        Assert.Equal(1, Errors);
        Assert.Contains("bundle changed on disk", _world.Log.Recent[^1].Message);
    }

    /// <summary>
    /// Tests compare Bytes rather than whole records, because record equality would compare the
    /// arrays by reference.
    /// </summary>
    private sealed record Unpacked(byte[] Bytes);

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    [Fact]
    public void Async_loads_finish_on_the_frame_thread_for_a_waiting_routine()
    {
        var path = _dir.File("audios");
        File.WriteAllBytes(path, Zip(("voice.wav", WavFixture.Pcm16([1, 2, 3, 4]))));
        object? got = null;
        // Each yield hands an unfinished operation to the routine runner, which resumes here once
        // it is done. Since got is set after both waits, it doubles as the signal that ends
        // StepUntil; a null asset would never end it.
        IEnumerator<object?> Load()
        {
            var open = AssetBundle.OpenFileAsync(_world, path);
            yield return open;
            var load = open.Bundle!.LoadAssetAsync<Platform.Audio.AudioClip>("voice");
            yield return load;
            got = load.Asset;
        }
        _world.Routines.Start(null, Load());
        FrameLoop.StepUntil(_world, () => got is not null);
        Assert.Equal(4, Assert.IsType<Platform.Audio.AudioClip>(got).SampleFrames);
    }

    [Fact]
    public void The_manifest_lists_dependencies_on_every_level_and_survives_cycles()
    {
        // From prefabs/ui the walk meets atlas twice, directly and through prefabs/widgets, and
        // atlas points back to prefabs/ui. The result must list each dependency once and leave out
        // the starting bundle. The fonts entry shows that the dependencies key may be absent.
        const string json = """
            {"bundles": {
              "prefabs/ui": {"hash": "aa", "dependencies": ["prefabs/widgets", "atlas"]},
              "prefabs/widgets": {"hash": "bb", "dependencies": ["atlas", "fonts"]},
              "atlas": {"hash": "cc", "dependencies": ["prefabs/ui"]},
              "fonts": {"hash": "dd"}
            }}
            """;
        var bundle = AssetBundle.FromBytes(_world, Zip(Text("AssetBundleManifest.json", json)), "Android")!;
        var manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName)!;
        Assert.Equal(["prefabs/widgets", "atlas", "fonts"], manifest.DependenciesOf("prefabs/ui"));
        Assert.Equal(["atlas", "fonts"], manifest.DirectDependenciesOf("prefabs/widgets"));
        Assert.Equal("bb", manifest.HashOf("prefabs/widgets"));
        Assert.Empty(manifest.DependenciesOf("unknown"));
        Assert.Equal(4, manifest.BundleNames().Length);
        // A JSON entry that is no manifest is still a text asset, but not a manifest.
        var other = AssetBundle.FromBytes(_world, Zip(Text("AssetBundleManifest.json", "[]")))!;
        Assert.Null(other.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName));
        Assert.NotNull(other.LoadAsset<TextAsset>(AssetBundleManifest.AssetName));
    }

    [Fact]
    public void Template_entries_name_only_registered_builders()
    {
        // The name registered here is what a template entry's JSON must hold. Evil.json is well
        // formed but names nothing registered and Bad.json does not parse; each costs one error.
        _world.Templates.Register<Probe>(
            "ModelDisplayView",
            p =>
            {
                var o = new SceneObject(_world, "v", p);
                o.AddComponent<Probe>();
                return o;
            }
        );
        var bundle = AssetBundle.FromBytes(
            _world,
            Zip(
                Text("ModelDisplayView.json", """{"template":"ModelDisplayView"}"""),
                Text("Evil.json", """{"template":"System.IO.File"}"""),
                Text("Bad.json", "{")
            )
        )!;
        Assert.Equal("ModelDisplayView", TemplateEntry.Load(bundle, "ModelDisplayView", _world));
        Assert.Null(TemplateEntry.Load(bundle, "Evil", _world));
        Assert.Null(TemplateEntry.Load(bundle, "Bad", _world));
        Assert.Equal(2, Errors);
    }

    [Fact]
    public void Protected_bundles_open_from_their_decrypted_bytes_only_with_the_right_key()
    {
        var plain = Zip(Text("1_5_75.json", "slice"));
        var sealedBytes = SliceCipher.Encrypt(plain, "k3y-8chr", "iv-8char");
        Assert.NotEqual(plain, sealedBytes);
        // FromBytes gets the decrypted archive, never the sealed one. The longer key works because
        // only its first eight characters count.
        var bundle = AssetBundle.FromBytes(_world, SliceCipher.Decrypt(sealedBytes, "k3y-8chr-and-more", "iv-8char"))!;
        Assert.Equal("slice", bundle.LoadAsset<TextAsset>("1_5_75")!.Text);
        // A wrong key, a key under eight characters and a cut-off input all give an empty array
        // instead of an exception.
        Assert.Empty(SliceCipher.Decrypt(sealedBytes, "wrongkey", "iv-8char"));
        Assert.Empty(SliceCipher.Decrypt(sealedBytes, "short", "iv-8char"));
        Assert.Empty(SliceCipher.Decrypt(sealedBytes[..^3], "k3y-8chr", "iv-8char"));
    }

    private sealed class Probe : Component;
}

/*
 * Runs the content packer on a small source tree from SourceFixture and reads the written files
 * back. xUnit makes a new instance of the class for each test, so every test breaks or edits a
 * source of its own. The tests cover what the packed tree holds, that packing is repeatable and
 * skipped when nothing changed, and that a refused or stopped run leaves the output folder as it
 * was.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Anatomy.Content.Pack;
using Anatomy.Content.Source;

namespace Anatomy.Content.Tests.Pack;

public sealed class ContentPackerTests : IDisposable
{
    /// <summary>
    /// DES takes a key and an IV of 8 bytes each, so both strings are 8 ASCII characters long.
    /// </summary>
    private static readonly SliceKey Key = new("k3y-8chr", "iv-8char");
    private readonly SourceFixture _source = new();

    public void Dispose() => _source.Dispose();

    /// <summary>
    /// Makes a new packer for each call, so no state held in one packer can carry over to the next
    /// run.
    /// </summary>
    private PackResult Pack(string outDir, SliceKey? key = null) =>
        new ContentPacker(key ?? Key).Pack(_source.Source, outDir);

    [Fact]
    public void ComparisonFileListsEveryFileWithSizeDigestAndFlag()
    {
        var outDir = _source.Out();
        Pack(outDir);

        var text = File.ReadAllText(Path.Combine(outDir, ContentTree.CompareFile));
        // Records are parted by a single line feed with none after the last, so the split below
        // yields no empty record.
        Assert.DoesNotContain("\r", text);
        Assert.False(text.EndsWith('\n'));
        var records = text.Split('\n').Select(l => l.Split(',')).ToList();
        var names = records.Select(r => r[0]).ToList();
        // Ordinal order puts capitals before small letters, which is why SectionalAnatomy comes
        // ahead of audios.
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        Assert.Equal(
            [
                "Android",
                "Android.manifest",
                "SectionalAnatomy/1_5_1",
                "SectionalAnatomy/1_5_1.manifest",
                "audios/audios",
                "audios/audios.manifest",
                "configs/AtDatabaseFmale.json",
                "configs/AtDatabaseMale.json",
                "configs/AtLocalModleLink.json",
                "configs/AtModelSection.json",
                "configs/AtModleLink.json",
                "models/heart",
                "models/heart.manifest",
                "models/human",
                "models/human.manifest",
                "prefabs/ui",
                "prefabs/ui.manifest",
                "prefabs/widgets",
                "prefabs/widgets.manifest",
            ],
            names
        );
        // A record is name, length in bytes, MD5 digest in lower-case hex and a flag, each checked
        // against the file on disk.
        foreach (var r in records)
        {
            Assert.Equal(4, r.Length);
            var bytes = File.ReadAllBytes(Path.Combine(outDir, r[0]));
            Assert.Equal(bytes.Length.ToString(), r[1]);
#pragma warning disable CA5351
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), r[2]);
#pragma warning restore CA5351
            // The flag goes by folder, so a bundle's .manifest neighbour shares it:
            // models/heart.manifest has 1, prefabs/ui.manifest has 0.
            var onDemand =
                r[0].StartsWith("models/") || r[0].StartsWith("audios/") || r[0].StartsWith("SectionalAnatomy/");
            Assert.Equal(onDemand ? "1" : "0", r[3]);
        }
        // The copied table is byte for byte the source's.
        Assert.Equal(
            File.ReadAllBytes(Path.Combine(_source.Source, "configs/AtModelSection.json")),
            File.ReadAllBytes(Path.Combine(outDir, "configs/AtModelSection.json"))
        );
    }

    [Fact]
    public void BundlesHoldTheirAssetsAndTheManifestTheirDependencies()
    {
        var outDir = _source.Out();
        Pack(outDir);

        Assert.Equal(["heart.glb"], Entries(outDir, "models/heart"));
        Assert.Equal(["heart.wav"], Entries(outDir, "audios/audios"));
        Assert.Contains("ModelDisplayView.json", Entries(outDir, "prefabs/ui"));
        // The manifest bundle is itself a zip, with the JSON that describes the other bundles as
        // an entry.
        using var manifest = ZipFile.OpenRead(Path.Combine(outDir, "Android"));
        using var reader = new StreamReader(manifest.GetEntry(ContentTree.ManifestAsset)!.Open());
        var json = Newtonsoft.Json.Linq.JObject.Parse(reader.ReadToEnd());
        var ui = json["bundles"]!["prefabs/ui"]!;
        Assert.Equal(["prefabs/widgets"], ui["dependencies"]!.Select(d => (string)d!));
        // Only the form of the hash is checked, 32 lower-case hex digits, not its value.
        Assert.Matches("^[0-9a-f]{32}$", (string?)ui["hash"]);
        Assert.NotNull(json["bundles"]!["models/human"]);
    }

    [Fact]
    public void SliceBundleOpensWithTheKeyTheWayTheModuleReadsIt()
    {
        var outDir = _source.Out();
        Pack(outDir);
        var bytes = File.ReadAllBytes(Path.Combine(outDir, "SectionalAnatomy/1_5_1"));
        // A plain zip with entries starts with the letters PK, so another first byte shows that
        // the bundle was not written bare.
        Assert.NotEqual((byte)'P', bytes[0]);

        // DES-CBC, PKCS7, the key's first 8 characters as UTF-8, fed through in 512 KiB chunks.
#pragma warning disable CA5351
        using var des = DES.Create();
#pragma warning restore CA5351
        // DES.Create defaults to CBC with PKCS7 padding, so only the key and the IV have to be
        // given.
        using var decryptor = des.CreateDecryptor(Encoding.UTF8.GetBytes(Key.Key), Encoding.UTF8.GetBytes(Key.Iv));
        using var plain = new MemoryStream();
        // Disposing the crypto stream writes out the last block, so it must close before the zip
        // is read; leaveOpen keeps the memory stream usable afterwards.
        using (var crypto = new CryptoStream(plain, decryptor, CryptoStreamMode.Write, leaveOpen: true))
        {
            // The last chunk is whatever is left: 600000 bytes would go through as 524288 and then
            // 75712.
            for (var at = 0; at < bytes.Length; at += 524288)
                crypto.Write(bytes, at, Math.Min(524288, bytes.Length - at));
        }
        plain.Position = 0;
        using var zip = new ZipArchive(plain);
        Assert.Equal(["slice.png"], zip.Entries.Select(e => e.FullName));
    }

    [Fact]
    public void SameSourceGivesTheSameBytesWhateverTheFileTimes()
    {
        var first = _source.Out("first");
        var second = _source.Out("second");
        Pack(first);
        // The source's times change between the two runs, so a time that found its way into a
        // bundle would make the bytes differ.
        foreach (var file in Directory.EnumerateFiles(_source.Source, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(file, new DateTime(2011, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        Pack(second);

        var files = Directory
            .EnumerateFiles(first, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(first, f))
            .Order()
            .ToList();
        // The file lists are compared first, since the loop below walks only the first tree and
        // would miss an extra file in the second.
        Assert.Equal(
            files,
            Directory
                .EnumerateFiles(second, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(second, f))
                .Order()
        );
        foreach (var file in files)
            Assert.True(
                File.ReadAllBytes(Path.Combine(first, file))
                    .SequenceEqual(File.ReadAllBytes(Path.Combine(second, file))),
                file
            );
    }

    [Fact]
    public void PacksAgainOnlyWhenTheSourceOrTheKeyChanged()
    {
        var outDir = _source.Out();
        var packer = new ContentPacker(Key);
        // With no output yet the first call packs; the second finds the same source and key and
        // returns null.
        Assert.NotNull(packer.PackIfChanged(_source.Source, outDir));
        Assert.Null(packer.PackIfChanged(_source.Source, outDir));

        _source.Write("configs/AtModleLink.json", """[{"modelId": 1, "sectionId": 2, "mark": ""}]""");
        Assert.NotNull(packer.PackIfChanged(_source.Source, outDir));
        // A non-null result alone would not prove that the edited table reached the output.
        Assert.Contains("\"modelId\": 1", File.ReadAllText(Path.Combine(outDir, "configs/AtModleLink.json")));

        // The source is unchanged here, so the new key alone has to cause the packing, as the
        // slice bundle is encrypted with it.
        Assert.NotNull(new ContentPacker(new SliceKey("otherkey", "other-iv")).PackIfChanged(_source.Source, outDir));
    }

    /// <summary>
    /// Each row gives the source file to change, its new content and the text the error must
    /// contain; empty content deletes the file. A Replace whose search text is not in the fixture's
    /// course would leave it intact, and the row would then fail for want of an error.
    /// </summary>
    public static TheoryData<string, string, string> BrokenSources =>
        new()
        {
            { "models/human.glb", "", "models/human.glb" },
            { "models/Heart.glb", "glTF but cut short", "models/Heart.glb" },
            { "models/notes.txt", "x", "models/notes.txt" },
            { "configs/AtModelSection.json", "[{\"id\": 1", "configs/AtModelSection.json" },
            { "configs/AtModleLink.json", "{\"rows\": []}", "configs/AtModleLink.json" },
            {
                "configs/AtModelSection.json",
                "[{\"id\": 1, \"name\": \"heart\"}, {\"id\": 2, \"name\": null}]",
                "configs/AtModelSection.json row 2 (id 2) has no part name"
            },
            { "course.json", "{\"products\": [", "course.json" },
            { "course.json", SourceFixture.Course.Replace("video.mp4", "missing.mp4"), "media/missing.mp4" },
            { "course.json", SourceFixture.Course.Replace("video.mp4", "../course.json"), "../course.json" },
            { "course.json", SourceFixture.Course.Replace("\"heart\"", "\"lung\""), "models/lung.glb" },
            { "course.json", SourceFixture.Course.Replace("\"answer\": 3", "\"answer\": 4"), "question 7000" },
            // A material id that two coursewares share names one record.
            { "course.json", SourceFixture.Course.Replace("\"id\": 5001", "\"id\": 5000"), "material id 5000" },
            { "slices/1_5_1/slice.png", "\u0089PNG broken", "slices/1_5_1/slice.png" },
            { "audios/heart.wav", "RIFF", "audios/heart.wav" },
        };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void BrokenSourceIsRefusedByNameAndTheEarlierTreeStays(string file, string content, string named)
    {
        // A good pack comes first, so there is an earlier tree for the refused run to leave alone.
        var outDir = _source.Out();
        Pack(outDir);
        var before = File.ReadAllText(Path.Combine(outDir, ContentTree.CompareFile));
        if (content.Length == 0)
            File.Delete(Path.Combine(_source.Source, file));
        else
            _source.Write(file, content);

        var error = Assert.Throws<ContentSourceException>(() => Pack(outDir));
        Assert.Contains(named, error.Message);
        Assert.Equal(before, File.ReadAllText(Path.Combine(outDir, ContentTree.CompareFile)));
    }

    /// <summary>
    /// Swaps the JSON chunk of a valid model for one whose buffer points outside. The lengths are
    /// corrected too, so that the refusal comes from the reference and not from a malformed file.
    /// </summary>
    [Fact]
    public void ModelThatRefersToAnOutsideFileIsRefused()
    {
        var glb = SourceFixture.Glb();
        var json = """{"asset":{"version":"2.0"},"buffers":[{"uri":"../../etc/x.bin","byteLength":4}]}""";
        // A GLB chunk must be a multiple of 4 bytes long, and JSON is padded with spaces: 81
        // characters become 84. The text is ASCII, so characters and bytes count the same.
        var text = Encoding.UTF8.GetBytes(json.PadRight((json.Length + 3) & ~3));
        // The first 20 bytes are the 12-byte file header and the 8-byte header of the JSON chunk.
        var bytes = new byte[20 + text.Length];
        glb.AsSpan(0, 20).CopyTo(bytes);
        // Offset 8 holds the length of the whole file and offset 12 that of the JSON chunk; the
        // copied values belong to the fixture's model.
        BitConverter.GetBytes((uint)bytes.Length).CopyTo(bytes, 8);
        BitConverter.GetBytes((uint)text.Length).CopyTo(bytes, 12);
        text.CopyTo(bytes, 20);
        _source.Write("models/Heart.glb", bytes);

        var error = Assert.Throws<ContentSourceException>(() => Pack(_source.Out()));
        Assert.Contains("models/Heart.glb refers to the outside file", error.Message);
    }

    /// <summary>Stopped as the tree is being written, as when the learner closes the first-run window.</summary>
    [Fact]
    public void StoppedPackingKeepsTheEarlierTreeAndLeavesNothingBesideIt()
    {
        var outDir = _source.Out();
        Pack(outDir);
        var before = File.ReadAllText(Path.Combine(outDir, ContentTree.CompareFile));
        // With an extra table in the source, a new tree put in place by mistake would have a
        // different comparison file.
        _source.Write("configs/extra.json", "[]");
        using var stop = new CancellationTokenSource();
        // The manifest is the last bundle made before the files are written.
        var progress = new Progress(line =>
        {
            if (line == $"packed {ContentTree.ManifestBundle}")
                stop.Cancel();
        });

        // ThrowsAny also accepts types derived from OperationCanceledException, which Throws would
        // reject.
        Assert.ThrowsAny<OperationCanceledException>(() =>
            new ContentPacker(Key, progress).Pack(_source.Source, outDir, stop.Token)
        );
        Assert.Equal(before, File.ReadAllText(Path.Combine(outDir, ContentTree.CompareFile)));
        var parent = Path.GetDirectoryName(Path.GetFullPath(outDir))!;
        // The pattern matches the output folder and any sibling directory whose name begins with
        // its name, so a leftover working folder named that way would show up here.
        Assert.Equal([Path.GetFullPath(outDir)], Directory.GetDirectories(parent, Path.GetFileName(outDir) + "*"));
    }

    /// <summary>
    /// Calls back at once on the reporting thread. The library's Progress class posts its
    /// callbacks, so the cancellation could arrive after the files were written.
    /// </summary>
    private sealed class Progress(Action<string> report) : IProgress<string>
    {
        public void Report(string value) => report(value);
    }

    [Fact]
    public void AFolderThatIsNoContentTreeIsNotReplaced()
    {
        var outDir = _source.Out();
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, "thesis.txt"), "mine");

        // The source is valid, so the refusal comes from the output folder; Throws wants exactly
        // IOException, not a derived type.
        Assert.Throws<IOException>(() => Pack(outDir));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outDir, "thesis.txt")));
    }

    /// <summary>
    /// Lists entry names in archive order. It suits bundles that are plain zips; the slice bundle
    /// has to be decrypted first.
    /// </summary>
    private static List<string> Entries(string outDir, string bundle)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(outDir, bundle));
        return zip.Entries.Select(e => e.FullName).ToList();
    }
}

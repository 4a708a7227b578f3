/*
 * Builds the whole output in memory and then writes it in one go. Pack fills _files with the bytes
 * of each output by relative path, and _dependencies with what each bundle needs open first.
 * Parallel work returns lists, and only the thread that called Pack adds them to these
 * dictionaries. The manifest is built from both, so a bundle must be added before AddManifest to
 * be listed. Two packs must not run at once on one instance, because they would share the
 * dictionaries. PackIfChanged skips all this when the digest stored in the output matches the
 * source.
 */
using System.Security.Cryptography;
using System.Text;
using Anatomy.Content.Source;
using Newtonsoft.Json;

namespace Anatomy.Content.Pack;

/// <summary>
/// Turns a content source into the content tree that the module updates from: bundles with their companions, the
/// manifest bundle, the tables, the protected slice bundles and the comparison file. The same source and key give
/// the same bytes.
/// </summary>
public sealed class ContentPacker(SliceKey sliceKey, IProgress<string>? progress = null)
{
    /// <summary>
    /// The ordinal order of the names is also the order of the lines in the comparison file,
    /// whatever the machine's culture. Flag is KeptCurrent or OnDemand from CompareRecord.
    /// </summary>
    private readonly SortedDictionary<string, (byte[] Bytes, int Flag)> _files = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string[]> _dependencies = new(StringComparer.Ordinal);

    /// <summary>Whether <paramref name="outDir"/> holds a tree packed from the source as it is now.</summary>
    public bool IsCurrent(string sourceDir, string outDir)
    {
        var stamp = Path.Combine(outDir, ContentTree.SourceDigestFile);
        // The digest covers the slice key too, so a new key makes the tree stale. The packed files
        // themselves are not inspected here.
        return File.Exists(stamp)
            && File.Exists(Path.Combine(outDir, ContentTree.CompareFile))
            && File.ReadAllText(stamp) == SourceFiles.Digest(sourceDir, sliceKey);
    }

    /// <summary>Packs unless the tree is current; null when nothing had to be done.</summary>
    public PackResult? PackIfChanged(string sourceDir, string outDir, CancellationToken ct = default)
    {
        if (IsCurrent(sourceDir, outDir))
        {
            progress?.Report("content is current");
            return null;
        }
        return Pack(sourceDir, outDir, ct);
    }

    /// <summary>Packs the source into <paramref name="outDir"/>, replacing an earlier tree there as a whole.</summary>
    /// <exception cref="ContentSourceException">A file of the source is missing or broken.</exception>
    /// <exception cref="OperationCanceledException">Stopped; the earlier tree stays and nothing is left beside it.</exception>
    public PackResult Pack(string sourceDir, string outDir, CancellationToken ct = default)
    {
        if (!Directory.Exists(sourceDir))
            throw new ContentSourceException($"the content source {sourceDir} does not exist");
        // An instance may pack more than once; without clearing, bundles of the earlier source
        // would end up in the new tree.
        _files.Clear();
        _dependencies.Clear();
        // Taken before any file is read for packing: if the source is edited during the run, the
        // stored digest is the older one and the next IsCurrent asks for a new pack.
        var digest = SourceFiles.Digest(sourceDir, sliceKey);
        var course = CourseReader.Read(sourceDir);
        progress?.Report($"read {CourseReader.FileName}");

        PackTables(sourceDir);
        var models = Models(sourceDir);
        // Without its folder, models/heart becomes heart, the form in which the lower-cased model
        // names of the courseware are looked up.
        var named = models.Select(m => m.Bundle[ContentTree.ModelFolder.Length..]).ToHashSet(StringComparer.Ordinal);
        foreach (var ware in course.products.SelectMany(p => p.chapters).SelectMany(c => c.coursewares))
        {
            var model = ware.modelName.ToLowerInvariant();
            // An empty model name is allowed and means that the courseware needs no model.
            if (model.Length > 0 && !named.Contains(model))
                throw new ContentSourceException(
                    $"models/{ware.modelName}.glb is missing (named by courseware {ware.id})"
                );
        }
        // The models and the narration are compressed while the slices are sealed, on the cores those leave.
        var sealing = Task.Run(() => Seal([.. models, .. Audios(sourceDir)], ct), ct);
        // The sealing task must not touch _files, because this call adds to it while the task
        // runs. The task also reads and checks the narration, so a broken clip shows up when its
        // result is fetched below.
        PackSlices(sourceDir, ct);
        foreach (var (bundle, assets, bytes) in sealing.GetAwaiter().GetResult())
        {
            _files[bundle] = (bytes, CompareRecord.OnDemand);
            AddCompanion(bundle, assets, CompareRecord.OnDemand, []);
            progress?.Report($"packed {bundle}");
        }
        AddBundle(
            ContentTree.WidgetBundle,
            ViewTemplates.Entries(ViewTemplates.Widgets),
            CompareRecord.KeptCurrent,
            []
        );
        // Views are built from widget templates, so the view bundle needs the widget bundle open first.
        AddBundle(
            ContentTree.ViewBundle,
            ViewTemplates.Entries(ViewTemplates.Views),
            CompareRecord.KeptCurrent,
            [ContentTree.WidgetBundle]
        );
        AddManifest();

        // Companions and the manifest get records as well. The comparison file and the digest
        // stamp do not, as WriteTree adds them outside _files.
        var records = _files.Select(f => Record(f.Key, f.Value.Bytes, f.Value.Flag)).ToList();
        WriteTree(outDir, records, digest, ct);
        progress?.Report($"wrote {records.Count} files to {outDir}");
        return new PackResult(records, digest);
    }

    /// <summary>
    /// Tables go into the tree as plain files with their bytes unchanged, so they have no companion
    /// and no place in the manifest.
    /// </summary>
    private void PackTables(string sourceDir)
    {
        var names = SourceFiles.Under(sourceDir, "configs");
        foreach (var table in ContentTree.RequiredTables)
        {
            if (!names.Contains($"configs/{table}.json"))
                throw new ContentSourceException($"configs/{table}.json is missing");
        }
        foreach (var name in names)
        {
            // One slash means directly in the folder: configs/a.json passes, configs/x/a.json is
            // refused. The extension must be in lower case, unlike a model's.
            if (!name.EndsWith(".json", StringComparison.Ordinal) || name.Count(c => c == '/') != 1)
                throw new ContentSourceException($"{name} is not a table (configs/<table>.json)");
            var bytes = File.ReadAllBytes(Path.Combine(sourceDir, name));
            AssetCheck.Table(name, bytes);
            _files[name] = (bytes, CompareRecord.KeptCurrent);
        }
        progress?.Report($"checked {names.Count} tables");
    }

    /// <summary>One bundle a model, read and checked; a model's name is its file's in lower case, once.</summary>
    private static List<(string Bundle, List<KeyValuePair<string, byte[]>> Assets)> Models(string sourceDir)
    {
        var names = SourceFiles.Under(sourceDir, "models");
        if (!names.Contains("models/human.glb"))
            throw new ContentSourceException("models/human.glb is missing");
        var packed = new HashSet<string>(StringComparer.Ordinal);
        var bundles = new List<(string, List<KeyValuePair<string, byte[]>>)>();
        foreach (var name in names)
        {
            if (!name.EndsWith(".glb", StringComparison.OrdinalIgnoreCase) || name.Count(c => c == '/') != 1)
                throw new ContentSourceException($"{name} is not a model (models/<name>.glb)");
            var model = Path.GetFileNameWithoutExtension(name).ToLowerInvariant();
            // Where file names are case-sensitive, Heart.glb and heart.glb can both exist. Both
            // would become models/heart, and the second would silently replace the first.
            if (!packed.Add(model))
                throw new ContentSourceException($"{name} repeats the model {model} in another letter case");
            var bytes = File.ReadAllBytes(Path.Combine(sourceDir, name));
            AssetCheck.Model(name, bytes);
            bundles.Add((ContentTree.ModelFolder + model, [KeyValuePair.Create(model + ".glb", bytes)]));
        }
        return bundles;
    }

    /// <summary>
    /// AsOrdered returns the results in the order of the input, so progress is reported in the same
    /// order on each run. The assets travel along because the companion lists their names.
    /// </summary>
    private static List<(string, List<KeyValuePair<string, byte[]>>, byte[])> Seal(
        List<(string Bundle, List<KeyValuePair<string, byte[]>> Assets)> bundles,
        CancellationToken ct
    ) =>
        [
            .. bundles
                .AsParallel()
                .AsOrdered()
                .WithCancellation(ct)
                .Select(b => (b.Bundle, b.Assets, BundleWriter.Write(b.Assets))),
        ];

    /// <summary>The narration's one bundle, if the source has any.</summary>
    private static List<(string Bundle, List<KeyValuePair<string, byte[]>> Assets)> Audios(string sourceDir)
    {
        var assets = new List<KeyValuePair<string, byte[]>>();
        foreach (var name in SourceFiles.Under(sourceDir, "audios"))
        {
            var bytes = ReadAsset(
                sourceDir,
                name,
                1,
                [".wav", ".mp3"],
                "a narration clip (audios/<sound name>.wav or .mp3)",
                AssetCheck.Sound
            );
            assets.Add(KeyValuePair.Create(name["audios/".Length..], bytes));
        }
        // Without clips there is no bundle at all, rather than an empty one.
        return assets.Count > 0 ? [(ContentTree.AudioBundle, assets)] : [];
    }

    /// <summary>
    /// Files are grouped by the folder below slices: slices/knee/01.png belongs to the package
    /// knee. A stray slices/a.png forms a group of its own named a.png, which ReadAsset then
    /// refuses for its depth.
    /// </summary>
    private void PackSlices(string sourceDir, CancellationToken ct)
    {
        // Each package is read, checked to its last pixel and sealed on its own, so they go to all cores; they join
        // the tree in the source's order.
        var packages = SourceFiles.Under(sourceDir, "slices").GroupBy(n => n.Split('/')[1]).ToList();
        List<(string Bundle, List<KeyValuePair<string, byte[]>> Assets, byte[] Sealed)> done;
        try
        {
            done = [.. packages.AsParallel().AsOrdered().WithCancellation(ct).Select(p => SealSlices(sourceDir, p))];
        }
        catch (AggregateException e) when (e.InnerExceptions[0] is ContentSourceException inner)
        {
            // The parallel query wraps a worker's exception in an AggregateException. Rethrowing
            // the inner one gives callers the documented type and keeps the worker's stack trace.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
            // Not reached; it shows the compiler that done is assigned wherever the code goes on.
            throw;
        }
        foreach (var (bundle, assets, bytes) in done)
        {
            _files[bundle] = (bytes, CompareRecord.OnDemand);
            AddCompanion(bundle, assets, CompareRecord.OnDemand, []);
            progress?.Report($"packed {bundle}");
        }
    }

    /// <summary>
    /// Runs on worker threads, so it returns its result and leaves the shared dictionaries alone.
    /// </summary>
    private (string, List<KeyValuePair<string, byte[]>>, byte[]) SealSlices(
        string sourceDir,
        IGrouping<string, string> package
    )
    {
        var assets = new List<KeyValuePair<string, byte[]>>();
        foreach (var name in package)
        {
            var bytes = ReadAsset(
                sourceDir,
                name,
                2,
                [".png", ".jpg"],
                "a slice picture (slices/<package>/<asset>.png)",
                AssetCheck.Picture
            );
            // Index 2 exists because ReadAsset has just refused any name without exactly two
            // slashes.
            assets.Add(KeyValuePair.Create(name.Split('/')[2], bytes));
        }
        var bundle = ContentTree.SliceFolder + package.Key;
        // Compression has to come before encryption, since encrypted bytes hardly compress. The
        // sizes and hashes recorded later are those of the encrypted bytes.
        return (bundle, assets, SliceCipher.Protect(BundleWriter.Write(assets), sliceKey));
    }

    /// <summary>
    /// A file of the source that must lie so many folders down and be of one of the kinds, read and checked whole.
    /// </summary>
    private static byte[] ReadAsset(
        string sourceDir,
        string name,
        int depth,
        string[] kinds,
        string what,
        Action<string, byte[]> check
    )
    {
        // The depth is the number of slashes, so 2 fits slices/knee/01.png. A misplaced file is
        // refused before it is read.
        if (name.Count(c => c == '/') != depth || !kinds.Any(k => name.EndsWith(k, StringComparison.OrdinalIgnoreCase)))
            throw new ContentSourceException($"{name} is not {what}");
        var bytes = File.ReadAllBytes(Path.Combine(sourceDir, name));
        check(name, bytes);
        return bytes;
    }

    private void AddBundle(
        string bundle,
        IEnumerable<KeyValuePair<string, byte[]>> assets,
        int flag,
        string[] dependencies
    )
    {
        // Fixed as a list because the assets are gone through twice, for the bundle and for its
        // companion.
        var list = assets.ToList();
        _files[bundle] = (BundleWriter.Write(list), flag);
        AddCompanion(bundle, list, flag, dependencies);
        progress?.Report($"packed {bundle}");
    }

    /// <summary>
    /// The entry in _dependencies is what puts a bundle into the manifest. The companion shares its
    /// bundle's flag, and for models/heart it is named models/heart.manifest.
    /// </summary>
    private void AddCompanion(string bundle, List<KeyValuePair<string, byte[]>> assets, int flag, string[] dependencies)
    {
        _dependencies[bundle] = dependencies;
        // These property names become the JSON keys, so renaming one changes the file format.
        var companion = new
        {
            name = bundle,
            assets = assets.Select(a => a.Key).Order(StringComparer.Ordinal),
            dependencies,
        };
        _files[bundle + ContentTree.CompanionSuffix] = (Json(companion), flag);
    }

    private void AddManifest()
    {
        // Sorted so that the same bundles serialise to the same bytes. Each hash equals the MD5 in
        // the bundle's comparison record.
        var bundles = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (bundle, dependencies) in _dependencies)
            bundles[bundle] = new
            {
                hash = _files.TryGetValue(bundle, out var f) ? Record(bundle, f.Bytes, 0).Md5 : "",
                dependencies,
            };
        var manifest = new { bundles };
        // This adds the manifest bundle to _dependencies only after the loop has ended, so the
        // manifest does not list itself.
        AddBundle(
            ContentTree.ManifestBundle,
            [KeyValuePair.Create(ContentTree.ManifestAsset, Json(manifest))],
            CompareRecord.KeptCurrent,
            []
        );
    }

    private static byte[] Json(object value) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value));

    private static CompareRecord Record(string name, byte[] bytes, int flag)
    {
#pragma warning disable CA5351 // MD5 is the comparison file's digest, not a security measure.
        var md5 = Convert.ToHexStringLower(MD5.HashData(bytes));
#pragma warning restore CA5351
        return new CompareRecord(name, bytes.Length, md5, flag);
    }

    private void WriteTree(string outDir, List<CompareRecord> records, string digest, CancellationToken ct)
    {
        // With a trailing separator left on, out/ would give out/.partial-…, a folder inside the
        // target instead of beside it.
        var target = Path.GetFullPath(outDir).TrimEnd(Path.DirectorySeparatorChar);
        // The swap below deletes whatever the target held. A folder with other content is
        // therefore refused, and the comparison file is what marks a tree as replaceable.
        if (
            Directory.Exists(target)
            && Directory.EnumerateFileSystemEntries(target).Any()
            && !File.Exists(Path.Combine(target, ContentTree.CompareFile))
        )
            throw new IOException($"{outDir} is neither empty nor a content tree; it is left as it is");
        // The whole tree is written beside its target and swapped in, so a broken run never leaves half a tree.
        var partial = $"{target}.partial-{Guid.NewGuid():N}";
        Directory.CreateDirectory(partial);
        try
        {
            foreach (var (name, (bytes, _)) in _files)
            {
                ct.ThrowIfCancellationRequested();
                var path = Path.Combine(partial, name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }
            // The text has no byte order mark and no line break after the last record.
            File.WriteAllText(
                Path.Combine(partial, ContentTree.CompareFile),
                string.Join("\n", records),
                new UTF8Encoding(false)
            );
            File.WriteAllText(Path.Combine(partial, ContentTree.SourceDigestFile), digest);
            // The last point at which to stop. Cancelling between the two moves below would leave
            // no tree at the target.
            ct.ThrowIfCancellationRequested();
            var old = $"{target}.old-{Guid.NewGuid():N}";
            // Directory.Move needs a free destination, so the earlier tree is first renamed. It is
            // deleted only once the new one is in place.
            if (Directory.Exists(target))
                Directory.Move(target, old);
            Directory.Move(partial, target);
            if (Directory.Exists(old))
                Directory.Delete(old, recursive: true);
        }
        finally
        {
            // After a successful move the partial folder no longer exists, so this cleans up only
            // after a failure or a cancellation.
            if (Directory.Exists(partial))
                Directory.Delete(partial, recursive: true);
        }
    }
}

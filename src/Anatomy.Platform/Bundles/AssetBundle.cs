using System.IO.Compression;
using Anatomy.Platform.Scene;

namespace Anatomy.Platform.Bundles;

/// <summary>
/// A bundle: a ZIP whose entries are the assets, read in place and never extracted. An asset is named by its entry
/// name, with or without folders and extension, in any case. A cut-off or hostile bundle does not open: the loader
/// gives null and logs one error.
/// </summary>
public sealed partial class AssetBundle
{
    /// <summary>The largest entry a bundle may hold, unpacked; a bundle with a larger one is refused.</summary>
    public static long MaxEntryBytes { get; set; } = 1L << 30;

    private readonly object _gate = new();
    private readonly World _world;
    private readonly Dictionary<string, List<ZipArchiveEntry>> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(ZipArchiveEntry, Type), object> _loaded = [];
    private readonly Func<Stream> _open;
    private ZipArchive? _zip;

    private AssetBundle(World world, string name, ZipArchive zip, Func<Stream> open)
    {
        _world = world;
        _open = open;
        Name = name;
        _zip = zip;
        foreach (var e in zip.Entries)
        {
            if (IsFolder(e))
                continue;
            EntryNames.Add(e.FullName);
            foreach (var key in KeysOf(e.FullName).Distinct(StringComparer.OrdinalIgnoreCase))
            {
                if (!_byName.TryGetValue(key, out var list))
                    _byName[key] = list = [];
                list.Add(e);
            }
        }
    }

    public string Name { get; }

    /// <summary>Set once the bundle was unloaded; it serves nothing after that.</summary>
    public bool IsClosed => _zip is null;

    internal List<string> EntryNames { get; } = [];

    public static AssetBundle? OpenFile(string path) => OpenFile(World.Current, path);

    public static AssetBundle? OpenFile(World world, string path)
    {
        var name = Path.GetFileName(path);
        var bundle = Open(
            world,
            name,
            () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read),
            out var error
        );
        return Opened(world, name, bundle, error);
    }

    public static AssetBundle? FromBytes(byte[] bytes, string name = "memory") => FromBytes(World.Current, bytes, name);

    public static AssetBundle? FromBytes(World world, byte[] bytes, string name = "memory")
    {
        var bundle = Open(world, name, () => new MemoryStream(bytes, writable: false), out var error);
        return Opened(world, name, bundle, error);
    }

    /// <summary>Opens the bundle off the frame thread; the request completes on it.</summary>
    public static PendingBundle OpenFileAsync(string path) => OpenFileAsync(World.Current, path);

    public static PendingBundle OpenFileAsync(World world, string path)
    {
        var request = new PendingBundle();
        var name = Path.GetFileName(path);
        _ = Task.Run(() =>
        {
            var bundle = Open(
                world,
                name,
                () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read),
                out var error
            );
            world.Post(() => request.Finish(Opened(world, name, bundle, error)));
        });
        return request;
    }

    /// <summary>Every bundle of the world that is open.</summary>
    public static IReadOnlyList<AssetBundle> AllOpen(World world) => [.. Loaded(world)];

    /// <summary>Closes every open bundle of the world, with or without the assets loaded from them.</summary>
    public static void CloseAll(World world, bool withAssets)
    {
        foreach (var b in AllOpen(world))
            b.Close(withAssets);
    }

    public string[] AssetNames() => [.. EntryNames];

    public bool Contains(string name) => !IsClosed && _byName.ContainsKey(name);

    /// <summary>
    /// Closes the bundle. With <paramref name="withAssets"/> its loaded assets are released too (those that
    /// hold resources are disposed); without, they stay usable.
    /// </summary>
    public void Close(bool withAssets)
    {
        lock (_gate)
        {
            if (_zip is null)
                return;
            _zip.Dispose();
            _zip = null;
            if (withAssets)
                foreach (var asset in _loaded.Values.Distinct())
                    (asset as IDisposable)?.Dispose();
            _loaded.Clear();
        }
        Loaded(_world).Remove(this);
    }

    public override string ToString() => $"AssetBundle {Name}";

    private static List<AssetBundle> Loaded(World world) => world.Static<OpenBundles>().List;

    private static AssetBundle? Opened(World world, string name, AssetBundle? bundle, string? error)
    {
        if (bundle is null)
        {
            world.Log.Error($"Bundle '{name}' not loaded: {error}");
            return null;
        }
        Loaded(world).Add(bundle);
        return bundle;
    }

    private static AssetBundle? Open(World world, string name, Func<Stream> open, out string? error)
    {
        Stream? stream = null;
        try
        {
            stream = open();
            var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            error = Check(zip);
            if (error is null)
                return new AssetBundle(world, name, zip, open);
            zip.Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or NotSupportedException)
        {
            error = "cut off or not a bundle";
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            error = "file not found";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "file cannot be read";
        }
        stream?.Dispose();
        return null;
    }

    /// <summary>The reason the entries make the bundle unsafe to serve, or null.</summary>
    private static string? Check(ZipArchive zip)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var e in zip.Entries)
        {
            if (!IsSafeName(e.FullName))
                return "hostile entry name";
            if (IsFolder(e))
                continue;
            if (!names.Add(e.FullName))
                return "entry named twice";
            if (e.Length > MaxEntryBytes || e.Length < 0)
                return "entry too large";
        }
        return null;
    }

    private static bool IsFolder(ZipArchiveEntry e) => e.FullName.EndsWith('/') && e.Length == 0;

    private static bool IsSafeName(string name)
    {
        if (name.Length == 0 || name.Length > 512 || name.StartsWith('/') || name.Contains('\\') || name.Contains(':'))
            return false;
        if (name.Any(char.IsControl))
            return false;
        var parts = name.TrimEnd('/').Split('/');
        return parts.All(p => p.Length > 0 && p != "." && p != "..");
    }

    /// <summary>"a/b/heart.glb" answers to itself, "a/b/heart", "heart.glb" and "heart".</summary>
    private static IEnumerable<string> KeysOf(string fullName)
    {
        var file = fullName[(fullName.LastIndexOf('/') + 1)..];
        yield return fullName;
        yield return StripExtension(fullName);
        yield return file;
        yield return StripExtension(file);
    }

    private static string StripExtension(string name)
    {
        var dot = name.LastIndexOf('.');
        return dot > name.LastIndexOf('/') + 1 ? name[..dot] : name;
    }

    private sealed class OpenBundles
    {
        public List<AssetBundle> List { get; } = [];
    }
}

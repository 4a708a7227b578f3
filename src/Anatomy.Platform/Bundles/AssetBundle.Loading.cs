using System.IO.Compression;

namespace Anatomy.Platform.Bundles;

public sealed partial class AssetBundle
{
    /// <summary>The asset named <paramref name="name"/> as a T; null when there is none or it does not decode.</summary>
    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The asset named <paramref name="name"/> as the first kind its extension decodes to.</summary>
    public object? LoadAsset(string name) => LoadAsset(name, typeof(object));

    public object? LoadAsset(string name, Type type)
    {
        if (Find(name, type) is not { } entry)
            return null;
        return Load(entry, type, out var error) ?? Failed(entry, error);
    }

    /// <summary>Every asset that has a decoder, in entry order.</summary>
    public object[] LoadAll() => LoadAll(typeof(object));

    public T[] LoadAll<T>()
        where T : class => [.. LoadAll(typeof(T)).Cast<T>()];

    public object[] LoadAll(Type type)
    {
        var all = new List<object>();
        foreach (var entry in Entries())
            if (AssetDecoders.CanDecode(Path.GetExtension(entry.FullName), type))
                if ((Load(entry, type, out var error) ?? Failed(entry, error)) is { } asset)
                    all.Add(asset);
        return [.. all];
    }

    /// <summary>Reads and decodes off the frame thread; the request completes on it.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string name)
        where T : class => LoadAssetAsync(name, typeof(T));

    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        var request = new AssetBundleRequest();
        var entry = Find(name, type);
        if (entry is null)
        {
            _world.Post(() => request.Finish(null));
            return request;
        }
        _ = Task.Run(() =>
        {
            var asset = Load(entry, type, out var error, request);
            _world.Post(() => request.Finish(asset ?? Failed(entry, error)));
        });
        return request;
    }

    private ZipArchiveEntry? Find(string name, Type type)
    {
        lock (_gate)
        {
            if (_zip is null || !_byName.TryGetValue(name, out var candidates))
                return null;
            // An exact entry name wins over a shorter form that several entries share.
            var exact = candidates.Where(e => e.FullName.Equals(name, StringComparison.OrdinalIgnoreCase));
            return exact
                .Concat(candidates)
                .FirstOrDefault(e => AssetDecoders.CanDecode(Path.GetExtension(e.FullName), type));
        }
    }

    private List<ZipArchiveEntry> Entries()
    {
        lock (_gate)
            return _zip is null ? [] : [.. _zip.Entries.Where(e => !IsFolder(e))];
    }

    /// <summary>The decoded asset, cached per entry and kind, or null with the reason.</summary>
    private object? Load(ZipArchiveEntry entry, Type type, out string? error, AssetBundleRequest? progress = null)
    {
        error = null;
        var extension = Path.GetExtension(entry.FullName);
        var kind = AssetDecoders.ResultType(extension, type) ?? type;
        var streamed = AssetDecoders.Streams(extension, type);
        byte[]? bytes = null;
        lock (_gate)
        {
            if (_zip is null)
            {
                error = "bundle unloaded";
                return null;
            }
            if (_loaded.TryGetValue((entry, kind), out var cached))
                return cached;
            if (!streamed)
                try
                {
                    bytes = Read(entry);
                }
                catch (InvalidDataException e)
                {
                    error = e.Message;
                    return null;
                }
        }
        progress?.Report(0.5f);
        object decoded;
        try
        {
            var name = StripExtension(entry.Name);
            decoded = bytes is null
                ? DecodeStreamed(entry, extension, type, name)
                : AssetDecoders.Decode(extension, type, bytes, name);
        }
        catch (Exception e)
        {
            error = e is InvalidDataException ? e.Message : $"decoder failed: {e.GetType().Name}";
            return null;
        }
        lock (_gate)
        {
            if (_zip is null)
                return decoded;
            var key = (entry, kind);
            if (_loaded.TryGetValue(key, out var first))
                return first;
            _loaded[key] = decoded;
        }
        return decoded;
    }

    /// <summary>Reads an entry's bytes, never more than it declares, so a lying header cannot flood memory.</summary>
    private static byte[] Read(ZipArchiveEntry entry) =>
        Unpacking(() =>
        {
            var bytes = new byte[entry.Length];
            using var stream = new EntryStream(entry.Open(), entry.Length);
            stream.ReadExactly(bytes);
            // Reading past the end is what tells an entry that unpacks to more than it declares.
            _ = stream.ReadByte();
            return bytes;
        });

    /// <summary>
    /// Decodes an entry as it unpacks, through an archive of its own so the bundle's stays free for other loads. The
    /// entry must still be the one the bundle opened with: a file replaced on disk since is not read.
    /// </summary>
    private object DecodeStreamed(ZipArchiveEntry entry, string extension, Type type, string name) =>
        Unpacking(() =>
        {
            using var zip = new ZipArchive(_open(), ZipArchiveMode.Read, leaveOpen: false);
            var same = zip.GetEntry(entry.FullName);
            if (same is null || same.Length != entry.Length || same.Crc32 != entry.Crc32)
                throw new InvalidDataException("bundle changed on disk");
            using var stream = new EntryStream(same.Open(), same.Length);
            return AssetDecoders.Decode(extension, type, stream, name);
        });

    /// <summary>Runs a read of an entry, its unpacking failures told as the entry's.</summary>
    private static T Unpacking<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("entry cut off");
        }
        catch (IOException)
        {
            throw new InvalidDataException("entry damaged");
        }
    }

    private object? Failed(ZipArchiveEntry entry, string? error)
    {
        _world.Log.Error($"Asset '{entry.FullName}' of bundle '{Name}' not loaded: {error}");
        return null;
    }
}

using System.Collections.Concurrent;
using Anatomy.Platform.Audio;

namespace Anatomy.Platform.Bundles;

/// <summary>
/// Turns a bundle entry's bytes into an asset, chosen by the entry's extension and the type asked for. Several
/// decoders may serve one extension (a picture as a texture or a sprite); an untyped load takes the first registered.
/// Decoders run off the frame thread for asynchronous loads, so they may only turn bytes into data. A decoder signals
/// bad input by throwing <see cref="InvalidDataException"/> (or returning null); the loader logs one error.
/// </summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<string, Decoder[]> ByExtension = new(StringComparer.OrdinalIgnoreCase);

    static AssetDecoders()
    {
        Register(".wav", AudioDecoder.Decode);
        Register(".mp3", AudioDecoder.Decode);
        Register(".json", static (bytes, name) => new TextAsset(name, bytes));
        Register(".json", AssetBundleManifest.Parse);
    }

    /// <summary>Adds a decoder for an extension such as ".png"; a second one for the same result type replaces the first.</summary>
    public static void Register<T>(string extension, Func<byte[], string, T?> decode)
        where T : class => Add(extension, new Decoder(typeof(T), (bytes, name) => decode(bytes, name), null));

    /// <summary>
    /// As <see cref="Register{T}"/>, for a decoder that reads the entry as it unpacks: a bundle then never holds a
    /// large entry's bytes beside what the decoder makes of them.
    /// </summary>
    public static void RegisterStreamed<T>(string extension, Func<Stream, string, T?> decode)
        where T : class =>
        Add(
            extension,
            new Decoder(
                typeof(T),
                (bytes, name) => decode(new MemoryStream(bytes, writable: false), name),
                (stream, name) => decode(stream, name)
            )
        );

    private static void Add(string extension, Decoder decoder)
    {
        ByExtension.AddOrUpdate(
            extension,
            _ => [decoder],
            (_, list) => [.. list.Where(d => d.Type != decoder.Type), decoder]
        );
    }

    /// <summary>Whether an entry with this extension can give a <paramref name="type"/>.</summary>
    public static bool CanDecode(string extension, Type type) => ResultType(extension, type) is not null;

    /// <summary>The kind the decoder chosen for <paramref name="type"/> makes, or null when there is none.</summary>
    public static Type? ResultType(string extension, Type type) => Find(extension, type)?.Type;

    /// <summary>Whether the decoder chosen for <paramref name="type"/> reads a stream rather than bytes.</summary>
    public static bool Streams(string extension, Type type) => Find(extension, type)?.Streamed is not null;

    /// <summary>Decodes with the first decoder of the extension whose result is a <paramref name="type"/>.</summary>
    public static object Decode(string extension, Type type, byte[] bytes, string name) =>
        Checked(Chosen(extension, type).Decode(bytes, name), extension);

    /// <summary>As the bytes form, for a decoder registered with <see cref="RegisterStreamed{T}"/>.</summary>
    public static object Decode(string extension, Type type, Stream stream, string name) =>
        Checked(
            (Chosen(extension, type).Streamed ?? throw new InvalidOperationException("The decoder reads bytes."))(
                stream,
                name
            ),
            extension
        );

    private static Decoder? Find(string extension, Type type) =>
        ByExtension.TryGetValue(extension, out var list)
            ? list.FirstOrDefault(d => type.IsAssignableFrom(d.Type))
            : null;

    private static Decoder Chosen(string extension, Type type) =>
        Find(extension, type) ?? throw new InvalidDataException($"no decoder gives a {type.Name} from '{extension}'");

    private static object Checked(object? decoded, string extension) =>
        decoded ?? throw new InvalidDataException("damaged " + extension.TrimStart('.'));

    /// <summary>A PNG or JPEG picture by its leading bytes, through the picture decoder registered for that format.</summary>
    public static object DecodePicture(byte[] bytes, string name)
    {
        var extension =
            bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']) ? ".png"
            : bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? ".jpg"
            : throw new InvalidDataException("not a PNG or JPEG picture");
        return Decode(extension, typeof(object), bytes, name);
    }

    private sealed record Decoder(
        Type Type,
        Func<byte[], string, object?> Decode,
        Func<Stream, string, object?>? Streamed
    );
}

/*
 * Checks the bytes of one source file and throws a ContentSourceException, built by Broken, that
 * begins with the file's name. The checks keep no state between calls, so ContentPacker can run
 * Picture on several threads at once. They differ in depth: a picture is decoded in full, a table
 * is parsed, a model has its header and JSON chunk read, and a sound is judged by its header.
 */
using System.Buffers.Binary;
using System.Text;
using Anatomy.Content.Source;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Anatomy.Content.Pack;

/// <summary>Refuses a source file that the module could not open; the message names the file.</summary>
internal static class AssetCheck
{
    public static void Model(string name, byte[] bytes)
    {
        const uint magic = 0x46546C67; // "glTF"
        // Twenty bytes are the 12-byte file header and the 8-byte header of the first chunk. This
        // test comes first because it keeps the reads at offsets 4 to 16 inside the array.
        if (bytes.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != magic)
            throw Broken(name, "is not a glTF binary");
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)) != 2)
            throw Broken(name, "is not glTF version 2");
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(8)) != bytes.Length)
            throw Broken(name, "is cut short or has trailing bytes");
        var jsonLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(12));
        // In a 100-byte file the JSON may take at most 80 bytes. The bound also ensures that the
        // cast to int below keeps the value.
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(16)) != 0x4E4F534A || jsonLength > bytes.Length - 20)
            throw Broken(name, "has no JSON chunk");
        JObject document;
        try
        {
            document = JObject.Parse(Encoding.UTF8.GetString(bytes, 20, (int)jsonLength));
        }
        catch (JsonException e)
        {
            throw Broken(name, "has a JSON chunk that does not parse: " + e.Message);
        }
        // A model may not refer to files outside itself.
        foreach (var list in new[] { "buffers", "images" })
        foreach (var item in document[list] as JArray ?? [])
        {
            // An item without a uri takes its data from inside the model and passes.
            var uri = (string?)item["uri"];
            if (uri is not null && !uri.StartsWith("data:", StringComparison.Ordinal))
                throw Broken(name, $"refers to the outside file \"{uri}\"");
        }
    }

    public static void Picture(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
            throw Broken(name, "is not a PNG or JPEG picture");
        using var bitmap = new SKBitmap(codec.Info.WithColorType(SKColorType.Rgba8888));
        // The header alone would not show a picture cut short; decoding does, since an incomplete
        // result is not Success.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw Broken(name, "is a damaged picture");
    }

    public static void Sound(string name, byte[] bytes)
    {
        if (name.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            // The size field at offset 4 leaves out the first 8 bytes, so a file of 1044 bytes
            // states 1036.
            var ok =
                bytes.Length >= 44
                && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8)
                && bytes.AsSpan(8, 8).SequenceEqual("WAVEfmt "u8)
                && BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)) + 8 <= (uint)bytes.Length;
            if (!ok)
                throw Broken(name, "is not a whole WAV file");
            return;
        }
        // An MP3 starts with an ID3 tag or with a frame whose first 11 bits are set: FF FB passes
        // because FB & E0 is E0.
        var mpeg =
            bytes.Length >= 4
            && (bytes.AsSpan(0, 3).SequenceEqual("ID3"u8) || (bytes[0] == 0xFF && (bytes[1] & 0xE0) == 0xE0));
        if (!mpeg)
            throw Broken(name, "is not an MP3 file");
    }

    /// <summary>A table the module reads: one JSON array of row objects.</summary>
    public static void Table(string name, byte[] bytes)
    {
        try
        {
            var token = JToken.Parse(Encoding.UTF8.GetString(bytes));
            if (token is not JArray rows || rows.Any(r => r.Type != JTokenType.Object))
                throw Broken(name, "is not a JSON array of rows");
            // The module finds a part by the row's name; a row without one names no part of any model.
            if (name.EndsWith("/AtModelSection.json", StringComparison.Ordinal))
                for (var i = 0; i < rows.Count; i++)
                    if (rows[i]["name"]?.Type != JTokenType.String)
                        throw Broken(name, $"row {i + 1} (id {rows[i]["id"]}) has no part name");
        }
        catch (JsonException e)
        {
            throw Broken(name, "does not parse: " + e.Message);
        }
    }

    private static ContentSourceException Broken(string name, string what) => new($"{name} {what}");
}

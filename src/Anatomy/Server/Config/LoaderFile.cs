using System.Text;
using Anatomy.Frame.Logging;

namespace Anatomy.Server.Config;

/// <summary>
/// The binary table form, read as plain data only: "ATBL", a version byte 1, the row count, then per row its column
/// count and per column a name, a tag and a value (1 text, 2 64-bit integer, 3 array of 64-bit integers). Texts are
/// UTF-8 with a 7-bit length prefix, numbers little-endian. Nothing else in a file becomes an object.
/// </summary>
public static class LoaderFile
{
    public const byte Text = 1;
    public const byte Integer = 2;
    public const byte Integers = 3;

    private static ReadOnlySpan<byte> Magic => "ATBL"u8;

    /// <summary>The rows of a table file; null (and an error) when it is missing or not of this form.</summary>
    public static List<Dictionary<string, object>>? LoadFromBinary(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Log.Error("File not found: " + filePath);
            return null;
        }
        try
        {
            using var reader = new BinaryReader(File.OpenRead(filePath), Encoding.UTF8);
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic) || reader.ReadByte() != 1)
                throw new InvalidDataException("not a table file");
            var rows = new List<Dictionary<string, object>>();
            for (var r = Count(reader, 4); r > 0; r--)
            {
                var row = new Dictionary<string, object>();
                for (var c = Count(reader, 2); c > 0; c--)
                    row[reader.ReadString()] = Value(reader);
                rows.Add(row);
            }
            return rows;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            Log.Error("加载文件路径" + filePath + "内容无法解析");
            return null;
        }
    }

    private static object Value(BinaryReader reader) =>
        reader.ReadByte() switch
        {
            Text => reader.ReadString(),
            Integer => reader.ReadInt64(),
            Integers => Enumerable.Range(0, Count(reader, 8)).Select(_ => reader.ReadInt64()).ToArray(),
            var tag => throw new InvalidDataException($"unknown value tag {tag}"),
        };

    /// <summary>A count that the rest of the file can hold, at <paramref name="least"/> bytes an item.</summary>
    private static int Count(BinaryReader reader, int least)
    {
        var n = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (n < 0 || (long)n * least > left)
            throw new InvalidDataException("a count runs past the end");
        return n;
    }
}

using System.Text;
using Anatomy.Platform.Storage;

namespace Anatomy.Frame.Tools;

/// <summary>Text-file helpers. Writers answer false on failure; readers let failures reach the caller.</summary>
public static partial class TextManager
{
    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);

    public static bool IsFolderExist(string path) => Directory.Exists(path);

    public static bool IsFileExist(string path) => File.Exists(path);

    public static string[] GetFolderS(string path) => Directory.GetDirectories(path);

    public static DirectoryInfo CreateFolder(string path) => Directory.CreateDirectory(path);

    public static string[] GetFileS(string path) => Directory.GetFiles(path);

    public static string[] GetFileS(string path, string pattern, SearchOption option) =>
        Directory.GetFiles(path, pattern, option);

    /// <summary>Creates the file or empties it.</summary>
    public static bool CreateFile(string path) => Try(() => AtomicFile.WriteAllBytes(path, []));

    /// <summary>Writes the text and a line end in UTF-8 with a byte-order mark.</summary>
    public static bool WriteData(string path, string text) => WriteLineData(path, [text]);

    public static bool WriteLineData(string path, IEnumerable<string> lines) =>
        Try(() => AtomicFile.WriteAllBytes(path, Encode(lines)));

    /// <summary>Writes the lines to the stream, then closes it.</summary>
    public static bool WriteLineData(Stream stream, IEnumerable<string> lines) =>
        Try(() =>
        {
            using (stream)
                WriteLines(stream, lines);
        });

    /// <summary>Appends lines, rewriting the whole file in UTF-8 with a byte-order mark.</summary>
    public static bool AddWriteData(string path, IEnumerable<string> lines) =>
        Try(() =>
        {
            var all = File.Exists(path) ? ReadDocumentS(path).Concat(lines).ToList() : lines;
            AtomicFile.WriteAllBytes(path, Encode(all));
        });

    public static string[] ReadDocumentS(string path)
    {
        var lines = new List<string>();
        using var reader = new StringReader(ReadDocument(path));
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>Line number <paramref name="line"/>, counted from 1; empty outside the file's lines.</summary>
    public static string ReadDocument(string path, int line) =>
        line < 1 ? "" : ReadDocumentS(path).ElementAtOrDefault(line - 1) ?? "";

    /// <summary>The whole text in the encoding its first bytes name; empty when the file is missing.</summary>
    public static string ReadDocument(string path)
    {
        if (!File.Exists(path))
            return "";
        var bytes = File.ReadAllBytes(path);
        var encoding = EncodingOf(bytes);
        var mark = encoding.Preamble;
        var start = bytes.AsSpan().StartsWith(mark) ? mark.Length : 0;
        return encoding.GetString(bytes, start, bytes.Length - start);
    }

    public static byte[] ReadDocumentByte(string path) => File.ReadAllBytes(path);

    public static Encoding GetFileEncodeType(string path)
    {
        Span<byte> head = stackalloc byte[2];
        using var file = File.OpenRead(path);
        var n = file.ReadAtLeast(head, 2, throwOnEndOfStream: false);
        return EncodingOf(head[..n]);
    }

    /// <summary>Only the first two bytes count: a byte-order mark, or nothing at all.</summary>
    private static Encoding EncodingOf(ReadOnlySpan<byte> bytes) =>
        bytes switch
        {
            [] => Encoding.UTF8,
            [0xEF, 0xBB, ..] => Encoding.UTF8,
            [0xFE, 0xFF, ..] => Encoding.BigEndianUnicode,
            [0xFF, 0xFE, ..] => Encoding.Unicode,
            _ => Encoding.Default,
        };

    private static byte[] Encode(IEnumerable<string> lines)
    {
        using var bytes = new MemoryStream();
        WriteLines(bytes, lines);
        return bytes.ToArray();
    }

    private static void WriteLines(Stream stream, IEnumerable<string> lines)
    {
        using var writer = new StreamWriter(stream, Utf8WithMark, leaveOpen: true);
        foreach (var line in lines)
            writer.WriteLine(line);
    }

    private static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

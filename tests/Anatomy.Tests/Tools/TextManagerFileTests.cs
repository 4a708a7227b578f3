/*
 * Checks reading and writing of text, JSON and serialized objects through TextManager, JsonManager
 * and ByteConvertHelper, on real files in a temporary folder removed after each test. Text files
 * are written with a byte order mark and JSON files without one. Writers report failure by
 * returning false, and a line that cannot be read comes back as an empty string.
 */
using System.Text;
using Anatomy.Frame.Tools;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Tools;

public sealed class TextManagerFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("anatomy-text-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string PathOf(string name) => Path.Combine(_dir, name);

    [Fact]
    public void Written_lines_carry_a_byte_order_mark_and_are_appended_by_rewriting()
    {
        var path = PathOf("notes.txt");
        Assert.True(TextManager.WriteData(path, "肱骨"));
        Assert.True(TextManager.AddWriteData(path, ["股骨", "胫骨"]));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal(["肱骨", "股骨", "胫骨"], TextManager.ReadDocumentS(path));
        // Lines count from 1, so 2 is the second of three; a number past the end gives an empty
        // string.
        Assert.Equal("股骨", TextManager.ReadDocument(path, 2));
        Assert.Equal("", TextManager.ReadDocument(path, 9));
        // Rewriting must leave no helper file beside the target.
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void Appending_to_a_missing_file_creates_it() =>
        Assert.True(
            TextManager.AddWriteData(PathOf("new.txt"), ["a"])
                && TextManager.ReadDocument(PathOf("new.txt")) == "a" + Environment.NewLine
        );

    [Fact]
    public void Line_zero_reads_nothing() => Assert.Equal("", TextManager.ReadDocument(PathOf("missing"), 0));

    [Fact]
    public void Writers_answer_false_where_they_cannot_write()
    {
        File.WriteAllText(PathOf("file"), "");
        // The parent of this path is a plain file, so nothing can be created beneath it.
        var underAFile = PathOf("file/notes.txt");
        Assert.False(TextManager.WriteData(underAFile, "x"));
        Assert.False(TextManager.CreateFile(underAFile));
        Assert.False(JsonManager.Write(underAFile, new { a = 1 }));
        Assert.False(TextManager.WriteLineData(new MemoryStream([], writable: false), ["x"]));
    }

    /// <summary>
    /// The three marked rows hold the same letter, U+00E9, in UTF-8 and in both UTF-16 byte orders.
    /// An empty file counts as UTF-8, and unmarked text gets the platform default.
    /// </summary>
    public static TheoryData<byte[], string, string> Marks =>
        new()
        {
            { [0xEF, 0xBB, 0xBF, .. "é"u8], "utf-8", "é" },
            { [0xFE, 0xFF, 0x00, 0xE9], "utf-16BE", "é" },
            { [0xFF, 0xFE, 0xE9, 0x00], "utf-16", "é" },
            { [], "utf-8", "" },
            { "plain"u8.ToArray(), Encoding.Default.WebName, "plain" },
        };

    [Theory]
    [MemberData(nameof(Marks))]
    public void Encoding_is_read_from_the_first_two_bytes(byte[] content, string encoding, string text)
    {
        var path = PathOf("t.txt");
        File.WriteAllBytes(path, content);
        Assert.Equal(encoding, TextManager.GetFileEncodeType(path).WebName);
        // The mark itself must not show up in the text that is read.
        Assert.Equal(text, TextManager.ReadDocument(path));
    }

    [Fact]
    public void Json_file_is_written_without_a_mark_and_read_back()
    {
        var path = PathOf("m.json");
        Assert.True(
            JsonManager.Write(path, new Dictionary<string, object> { ["name"] = "肱骨", ["ids"] = new[] { 1, 2 } })
        );

        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        var json = JsonManager.GetRead(path);
        Assert.Equal("肱骨", JsonManager.GetJsonValue(json, "name"));
        // An array value comes back as compact JSON text, while a missing key gives null.
        Assert.Equal("[1,2]", JsonManager.GetJsonValue(json, "ids"));
        Assert.Null(JsonManager.GetJsonValue(json, "none"));
    }

    private sealed class Part
    {
        public string? name;
        public int[]? ids;
    }

    [Fact]
    public void Bytes_come_back_as_the_type_asked_for_and_name_no_type()
    {
        var bytes = ByteConvertHelper.Object2Bytes(new Part { name = "肱骨", ids = [7] });
        var back = TextManager.BytesToObject<Part>(bytes)!;
        Assert.Equal(("肱骨", 7), (back.name, back.ids![0]));

        // A $type entry could make a JSON reader create the class it names. Getting a plain
        // JObject back shows that the name was not acted on.
        var hostile = """{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}"""u8.ToArray();
        Assert.IsType<JObject>(ByteConvertHelper.Bytes2Object<object>(hostile));
    }
}

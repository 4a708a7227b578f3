/*
 * Pins down the exact results of the helpers for JSON, text, colours, sizes, files, cloning,
 * countdown and child lookup. Most tests call a static helper and compare its result with a fixed
 * value; the last two build a bare World, because routines need frames and child lookup needs a
 * scene tree. The test framework makes a new instance of the class for each test, so each has its
 * own temporary folder, which Dispose removes with its contents.
 */
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Frame.Utility;
using Anatomy.Platform.Scene;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Frame;

public sealed class UtilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("frame-util").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// An empty component, needed because a routine has to be started on one.
    /// </summary>
    private sealed class Owner : Component;

    /// <summary>
    /// Basis and Derived mix fields and properties over two levels, so the written order shows how
    /// the two kinds and the levels are ranked.
    /// </summary>
    private class Basis
    {
        public int z = 1;
        public string Name { get; set; } = "b";
    }

    private sealed class Derived : Basis
    {
        public string? text = "肩\"\\\n\t\u0001";
        public int A => 2;
    }

    /// <summary>
    /// Properties come before fields, and within each kind the base class comes first: Name, A,
    /// then z, text. A change in this order would alter the messages a host receives.
    /// </summary>
    [Fact]
    public void Json_keeps_declaration_order_escapes_control_characters_and_keeps_chinese()
    {
        var json = JsonHelper.ToJson(new Derived());
        Assert.Equal("""{"Name":"b","A":2,"z":1,"text":"肩\"\\\n\t\u0001"}""", json);
        Assert.Equal("肩\"\\\n\t\u0001", (string?)JObject.Parse(json)["text"]);
        // A message without data still carries the key, with null as its value.
        Assert.Equal(
            """{"action":"finishVexel","data":null}""",
            JsonHelper.ToJson(new AppManager.SendMessage<AppManager.NoData>("finishVexel", null))
        );
    }

    private sealed class Said
    {
        public string text = "";
    }

    [Fact]
    public void Both_json_writers_keep_every_character_from_u0080_up_as_itself()
    {
        // The line separators are what a general-purpose writer escapes by default.
        const string text = "\u0080\u0085\u2028\u2029肩😀\u007f";
        var record = new Said { text = text };
        foreach (var json in new[] { JsonHelper.ToJson(record), Anatomy.Server.Api.Json.WireJson.Compact(record) })
        {
            // The expected text is joined without any escaping, so a single escaped character in
            // either writer's output fails the comparison.
            Assert.Equal("{\"text\":\"" + text + "\"}", json);
            Assert.Equal(text, (string?)JObject.Parse(json)["text"]);
        }
    }

    [Fact]
    public void Json_reads_leniently()
    {
        // Covers bare keys, names in another case, a number read into a string, a quoted number
        // read into an int, and an unknown field that is skipped.
        var info = JsonHelper.ToObject<AppManager.InfoData>("{UserId: 12, DEBUG: '1', extra: true}")!;
        Assert.Equal(("12", 1), (info.userId, info.debug));
    }

    /// <summary>
    /// Hours appear only from 3600 seconds on. The top is 99:59:59, which is 359999 seconds;
    /// anything above stays there, and negative values read as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3600, "01:00:00")]
    [InlineData(359999, "99:59:59")]
    [InlineData(360000, "99:59:59")]
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:00")]
    public void Seconds_read_as_clock_text(int seconds, string text) => Assert.Equal(text, BaseUtil.SecToTime(seconds));

    [Fact]
    public void Small_formatters()
    {
        // 61500 ms is 61.5 seconds; the half second is cut off, not rounded up.
        Assert.Equal("01:01", AppUtil.MsToFormatString(61500));
        Assert.Equal("ab cd ef", AppUtil.InsertFormat("abcdef", 2, " "));
        Assert.Equal("000000ff", AppUtil.Int64ToHexadecimal(255));
        // Six digits carry no alpha, so ff is put in front as the highest byte.
        Assert.Equal(0xff123456, AppUtil.HexadecimalToInt64("#123456"));
        // Neither order nor repeats count: the second list has a single 2 and still matches.
        Assert.True(AppUtil.ListEquals([1, 2, 2, 3], [3, 1, 2]));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", AppUtil.Sha1Sign("abc", System.Text.Encoding.UTF8));
        var today =
            "Ver." + DateTime.Now.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture) + "-";
        // The number after today's date goes up by one, from 9 to 10, while a version with another
        // date starts again at 01, in two digits.
        Assert.Equal(today + "10", AppUtil.GetVerNum(today + "9"));
        Assert.Equal(today + "01", AppUtil.GetVerNum("Ver.1999/01/01-05"));
        Assert.Equal("api/v1/list", Tool.SplitUrl("https://example.org:8080/api/v1/list?x=1"));
        Assert.Equal("not a url", Tool.SplitUrl("not a url"));
        Assert.Equal("肩部", Tool.UnBase64String(Tool.ToBase64String("肩部")));
        // Standard Base64 of "a" ends in two padding signs, which this form leaves out.
        Assert.DoesNotContain("=", Tool.ToBase64String("a"));
    }

    [Theory]
    [InlineData("#2C6BFF", "2C6BFF", 1f)]
    [InlineData("#f00", "FF0000", 1f)]
    [InlineData("#00ff0080", "00FF00", 0.502f)]
    [InlineData("navy", "000080", 1f)]
    [InlineData("#12345", "FFFFFF", 1f)]
    [InlineData("#GGGGGG", "FFFFFF", 1f)]
    [InlineData("", "FFFFFF", 1f)]
    public void Colour_texts_parse_or_fall_back_to_white(string text, string hex, float alpha)
    {
        var c = AppUtil.StringToColor(text);
        // The hex text has no alpha, so alpha is checked on its own: 80 in hex is 128, and 128 /
        // 255 is about 0.502.
        Assert.Equal(hex, AppUtil.ColorToString(c));
        Assert.Equal(alpha, c.A, 0.01f);
    }

    [Fact]
    public void Capture_sizes_keep_the_pictures_aspect()
    {
        var wide = Tool.CollectZooming(new Vector2(114, 90), new Vector2(2400, 1080));
        // The limiting side is the height: 1080 × 90 / 114 = 852.6. In the tall case the width
        // limits, and 1080 × 114 / 90 = 1368.
        Assert.Equal(852.6f, wide.X, 0.1f);
        Assert.Equal(1080, wide.Y);
        var tall = Tool.CollectZooming(new Vector2(114, 90), new Vector2(1080, 2400));
        Assert.Equal((1080f, 1368f), (tall.X, MathF.Round(tall.Y)));
        // The picture shrinks by the smaller of 100 / 400 and 100 / 200, so both sides fit: 400 ×
        // 200 becomes 100 × 50.
        Assert.Equal(new Vector2(100, 50), Tool.Zooming(new Vector2(100, 100), new Vector2(400, 200)));
    }

    [Fact]
    public void Saving_replaces_in_one_step_and_drops_a_trailing_dot()
    {
        FileExtend.SaveFile([1, 2], _dir, "a.");
        // Without its trailing dot the first name is the same file, so this call overwrites it.
        // The directory check below also shows that no temporary file stays behind.
        FileExtend.SaveFile([3], _dir + "/a");
        Assert.Equal([3], File.ReadAllBytes(_dir + "/a"));
        Assert.Equal(["a"], Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Equal("8666683506aacd900bbd5a74ac4edf68", FileExtend.GetMD5(_dir + "/a"));

        var sub = _dir + "/new/deeper";
        // The folders do not exist yet, so AddFile has to create them; each call then adds its
        // text and a line end.
        FileExtend.AddFile("一", sub, "log.txt");
        FileExtend.AddFile("二", sub, "log.txt");
        Assert.Equal("一" + Environment.NewLine + "二" + Environment.NewLine, FileExtend.ReadFile(sub, "log.txt"));
        Assert.Throws<FileNotFoundException>(() => FileExtend.GetMD5(_dir + "/missing"));
    }

    private sealed class Box
    {
        public List<int> Items = [1];
        /// <summary>
        /// Typed as object so that the data could try to choose what gets created here.
        /// </summary>
        public object? Any = null;
    }

    [Fact]
    public void Clone_copies_deeply_and_creates_no_type_the_data_names()
    {
        var box = new Box();
        var copy = BaseUtil.Clone(box)!;
        copy.Items.Add(2);
        Assert.Equal([1], box.Items);

        // A reader that obeyed $type would build a FileInfo from this. Here the value stays plain
        // JSON data, both when read and when cloned.
        var hostile = """{"Any":{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}}""";
        BaseUtil.WriteConfig(_dir, "box.json", hostile);
        var read = BaseUtil.FromJson<Box>(_dir + "/box.json")!;
        Assert.IsType<JObject>(BaseUtil.Clone(read)!.Any);
        Assert.Null(BaseUtil.FromJson<Box>(_dir + "/none.json"));
    }

    [Fact]
    public void Count_down_shows_each_second_then_finishes()
    {
        using var world = new World { Log = { Sink = null } };
        var owner = new SceneObject(world, "timer").AddComponent<Owner>();
        var shown = new List<(string, double)>();
        var doneAt = -1.0;
        // Three texts a second apart, then the finish a second after 00:00, so a count of 2 takes
        // three seconds in all.
        owner.StartRoutine(
            TimeHelper.CountDown(2, t => shown.Add((t, world.Clock.Time)), () => doneAt = world.Clock.Time)
        );
        // 240 frames of 1/60 second make four seconds, enough for the whole countdown. The 0.05
        // tolerance below is three frames.
        for (var i = 0; i < 240; i++)
            world.Step(1 / 60f);
        Assert.Equal(["00:02", "00:01", "00:00"], shown.Select(s => s.Item1));
        Assert.Equal(1.0, shown[1].Item2 - shown[0].Item2, 0.05);
        Assert.Equal(1.0, doneAt - shown[2].Item2, 0.05);
    }

    [Fact]
    public void Find_child_searches_in_hierarchy_order_and_warns_when_missing()
    {
        using var world = new World { Log = { Sink = null } };
        var root = new SceneObject(world, "root");
        // This x lies deeper than the other but under the earlier branch, so only a depth-first
        // search meets it first. It is also inactive, which must not hide it.
        var first = new SceneObject(world, "x", new SceneObject(world, "a", root.Transform).Transform);
        _ = new SceneObject(world, "x", root.Transform);
        first.SetActive(false);
        Assert.Same(first, UIHelper.FindChildObject(root.Transform, "x"));
        Assert.Null(UIHelper.FindChildObject(root.Transform, "y"));
        // A miss returns null and leaves a log line that names both the root and the child sought.
        Assert.Contains(world.Log.Recent, l => l.Message.Contains("root里找不到名为y的子对象"));
    }
}

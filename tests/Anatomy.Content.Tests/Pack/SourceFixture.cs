/*
 * Builds a small content source on disk for tests to read: models, JSON tables, a sound, images
 * and a course file. The constructor writes the whole set through `Write`, which places names
 * under `Source`, so a test can call `Write` afterwards to replace or add a file. `Out` gives
 * paths beside `Source` under the same `Root`, and `Dispose` deletes `Root` with both.
 */
using System.Text;
using SkiaSharp;

namespace Anatomy.Content.Tests.Pack;

/// <summary>A tiny but complete content source, written into a fresh folder.</summary>
public sealed class SourceFixture : IDisposable
{
    public SourceFixture()
    {
        // A new GUID per fixture keeps tests that run side by side out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "anatomy-test-" + Guid.NewGuid().ToString("N"));
        Source = Path.Combine(Root, "source");
        Write("models/human.glb", Glb());
        Write("models/Heart.glb", Glb());
        foreach (var table in new[] { "AtModleLink", "AtLocalModleLink", "AtDatabaseMale", "AtDatabaseFmale" })
            Write($"configs/{table}.json", "[]");
        Write(
            "configs/AtModelSection.json",
            """[{"id": 100001, "name": "VH_heart", "chName": "心", "enName": "Heart", "info": "", "soundName": "heart", "gender": 0}]"""
        );
        Write("audios/heart.wav", Wav());
        Write("slices/1_5_1/slice.png", Png(SKColors.Red));
        Write("media/cover.png", Png(SKColors.Blue));
        Write("media/video.mp4", "not checked");
        Write("course.json", Course);
    }

    /// <summary>
    /// Material 5000 appears under two coursewares with the same fields, so an edit to one copy
    /// must be made in the other. The question's answer counts from one: 3 is the last of its three
    /// options.
    /// </summary>
    public const string Course = """
        {"products": [
          {"id": 1, "name": "系统解剖学", "type": 0, "chapters": [
            {"id": 101, "name": "心血管系统", "coursewares": [
              {"id": 1000, "name": "心", "modelId": 10000010, "modelName": "human", "cover": "cover.png",
               "materials": [
                 {"id": 5000, "name": "心的视频", "type": 1, "path": "video.mp4", "cover": "cover.png", "duration": 12},
                 {"id": 5001, "name": "心的图谱", "type": 5, "path": "https://example.org/atlas.png"}],
               "questions": [
                 {"id": 7000, "question": "心有几个腔？", "options": ["两个", "三个", "四个"], "answer": 3, "explanation": "左右心房与心室"}]},
              {"id": 1001, "name": "全身", "modelId": 10000000, "modelName": "human",
               "materials": [
                 {"id": 5000, "name": "心的视频", "type": 1, "path": "video.mp4", "cover": "cover.png", "duration": 12}]}]}]},
          {"id": 2, "name": "局部解剖学", "type": 1, "chapters": [
            {"id": 201, "name": "胸部", "coursewares": [{"id": 2001, "name": "心", "modelId": 20000001, "modelName": "heart"}]}]}
        ]}
        """;

    public string Root { get; }
    public string Source { get; }

    /// <summary>
    /// Only composes the path; nothing is created there.
    /// </summary>
    public string Out(string name = "out") => Path.Combine(Root, name);

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates missing parent folders, so a name may hold subfolders, and replaces a file that
    /// already exists.
    /// </summary>
    public void Write(string name, byte[] bytes)
    {
        var path = Path.Combine(Source, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }

    /// <summary>The smallest glTF binary: a header and a JSON chunk padded with spaces.</summary>
    public static byte[] Glb()
    {
        var json = Encoding.UTF8.GetBytes("""{"asset":{"version":"2.0"}}""");
        // Rounds up to a multiple of four, as glTF chunks must be aligned: 27 bytes of JSON become
        // 28, so one space is added.
        var padded = (json.Length + 3) & ~3;
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(0x46546C67u);
        writer.Write(2u);
        // The total counts the 12-byte header, the 8-byte chunk header and the padded JSON: 48
        // here.
        writer.Write((uint)(12 + 8 + padded));
        writer.Write((uint)padded);
        writer.Write(0x4E4F534Au);
        writer.Write(json);
        for (var i = json.Length; i < padded; i++)
            writer.Write((byte)' ');
        writer.Flush();
        return buffer.ToArray();
    }

    public static byte[] Png(SKColor color)
    {
        using var bitmap = new SKBitmap(2, 2);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the native data is disposed.
        return data.ToArray();
    }

    private static byte[] Wav()
    {
        using var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer);
        // The u8 literals write bare bytes; a string would get a length prefix and break the
        // header.
        w.Write("RIFF"u8);
        // Counts all that follows this field: 36 bytes of headers plus 4 of samples.
        w.Write(36u + 4);
        w.Write("WAVEfmt "u8);
        w.Write(16u);
        w.Write((ushort)1);
        w.Write((ushort)1);
        w.Write(8000u);
        // Bytes per second: 8000 samples of 2 bytes, one channel.
        w.Write(16000u);
        w.Write((ushort)2);
        w.Write((ushort)16);
        w.Write("data"u8);
        // Four bytes hold two silent 16-bit samples.
        w.Write(4u);
        w.Write(0u);
        w.Flush();
        return buffer.ToArray();
    }
}

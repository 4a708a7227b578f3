/*
 * Runs a real LocalServer over a small content source written to a temporary folder. Call
 * StartAsync first: it writes the models, tables and slices, then starts the server over them.
 * Attach then points a rig's world at the server and runs the content update, after which the rig
 * can load slices and labels. Disposal stops the server and removes the folder.
 */
using System.Text;
using Anatomy.Content.Pack;
using Anatomy.Platform.Rendering;
using Anatomy.Server;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Annotate.Sectional;

/// <summary>
/// The local server over a tiny source: an empty body model, empty tables and two slice folders, a man's default
/// transverse slice with a radiological series of two and his default coronal slice.
/// </summary>
internal sealed class SliceServer : IAsyncDisposable
{
    /// <summary>
    /// The same token as the test session's, which the server asks for. A test that sets another
    /// one gets the expired login.
    /// </summary>
    public const string Token = Anatomy.Tests.Server.Session.Token;
    /// <summary>
    /// Shared by both sides: the server receives it in its options and Attach hands it to the
    /// device. The two must match for the device to read the slices.
    /// </summary>
    public static readonly SliceKey Key = new("k3y-8chr", "iv-8char");

    /// <summary>
    /// Each instance has its own folder, so servers started side by side do not share source,
    /// content or data.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("slices-").FullName;

    private SliceServer() { }

    /// <summary>
    /// Set by StartAsync, the only way to get an instance, so callers find it filled.
    /// </summary>
    public LocalServer Server { get; private set; } = null!;

    public static async Task<SliceServer> StartAsync()
    {
        var s = new SliceServer();
        var source = Path.Combine(s._root, "source");
        Write(source, "models/human.glb", Fixtures.EmptyModel.Glb());
        // Each required table has to be present, but may be an empty list.
        foreach (var table in ContentTree.RequiredTables)
            Write(source, $"configs/{table}.json", "[]"u8.ToArray());
        Write(source, "course.json", """{"products": []}"""u8.ToArray());
        // 64 x 48 is also the picture size that SliceLabelTests gives the label manager; change
        // both together.
        Write(source, "slices/1_5_75/Level_Fault.png", Png(64, 48, new Color32(200, 80, 60, 255)));
        // Black and white pages keep the two images of the series apart.
        Write(source, "slices/1_5_75/Level_Screenage_0.png", Png(16, 16, new Color32(0, 0, 0, 255)));
        Write(source, "slices/1_5_75/Level_Screenage_1.png", Png(16, 16, new Color32(255, 255, 255, 255)));
        Write(source, "slices/1_6_2/Coronal_Fault.png", Png(30, 60, new Color32(60, 80, 200, 255)));
        // Port 0 lets the system pick a free port, so the address is known only after the start
        // and is read from Server.Url.
        var options = new LocalServerOptions(
            source,
            Path.Combine(s._root, "content"),
            Path.Combine(s._root, "data"),
            0,
            Token,
            Key
        );
        s.Server = await LocalServer.StartAsync(options);
        return s;
    }

    /// <summary>Points a device's content, key and API at this server and takes the content update.</summary>
    public void Attach(SectionalRig rig)
    {
        var w = rig.World;
        // Addresses and key are set before the update runs, as the update downloads with them.
        var content = w.Static<ContentSettings>();
        content.TestIP = Server.Url + LocalServer.ContentFolders[1];
        (content.SliceKey, content.SliceIv) = (Key.Key, Key.Iv);
        w.Static<ApiSettings>().TestUrl = Server.Url;
        rig.Session.Run(Downloader.Instance.CheckUpdateAsync(_ => { }, null, null));
    }

    /// <summary>
    /// Creates the parent folders as well, so names may contain subfolders in any order of writing.
    /// </summary>
    private static void Write(string root, string name, byte[] bytes)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public static byte[] Png(int width, int height, Color32 colour)
    {
        var t = new Texture2D(width, height);
        t.Pixels.Fill(colour);
        return t.ToPng();
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops first, since it may still hold files in the folder. A folder that
        // cannot be removed even then is left behind rather than failing the test.
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException) { }
    }
}

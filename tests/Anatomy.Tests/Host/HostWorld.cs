using System.Numerics;
using Anatomy.Content.Pack;
using Anatomy.Desktop.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;
using Anatomy.Platform.UI.Testing;
using Anatomy.Scenes;
using Anatomy.Server;
using Anatomy.Server.Api;
using Anatomy.Server.Content;
using Anatomy.Tests.Fixtures;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;

namespace Anatomy.Tests.Host;

/// <summary>
/// The desktop host and the module in one headless world, talking over loopback HTTP to the local server on the
/// tiny course; a driver taps as the learner does.
/// </summary>
internal sealed class HostWorld : IDisposable
{
    public const string Token = "host-token-1";

    private readonly string _root = Directory.CreateTempSubdirectory("host-").FullName;

    private readonly bool _ownsServer;

    /// <summary>The course source this world wrote for its own server; none on a shared one.</summary>
    private readonly string? _source;

    private HostWorld(LocalServer server, string? source, string url, bool ownsServer = true, string? view = null)
    {
        Server = server;
        _source = source;
        _ownsServer = ownsServer;
        World = new World();
        Nowhere.Addresses(World);
        World.Log.Sink = null;
        World.MakeCurrent();
        Ui = new UiDriver(World);
        var api = World.Static<ApiSettings>();
        api.LocalUrl = api.TestUrl = api.OnlineUrl = url;
        var content = World.Static<ContentSettings>();
        content.ServerIP = url + "/anatomyNew";
        content.TestIP = url + "/anatomytest1";
        Anatomy.Platform.Storage.DataFolder.Of(World).Root = Path.Combine(_root, "device");
        // Screenshots go to the device's album, kept here rather than among the machine's own pictures.
        Anatomy.Platform.Services.PhoneServices.Of(World).Device = new Anatomy.Platform.Services.DeviceInfo
        {
            PicturesFolder = Path.Combine(_root, "pictures"),
        };
        ModuleScenes.Start(World);
        UiLayer.Of(World);
        Host = new DesktopHost(
            World,
            new DesktopHostOptions
            {
                ApiBase = url + LocalServer.ApiPrefixes[0],
                Token = Token,
                ViewPath = view,
            }
        );
        Host.Start();
    }

    /// <param name="front">Maps the server's address to the one the module talks to, e.g. a door in front of it.</param>
    /// <param name="view">A view to open alone, by its template path, in place of the shelf.</param>
    public static async Task<HostWorld> StartAsync(Func<string, string>? front = null, string? view = null)
    {
        var root = Directory.CreateTempSubdirectory("host-source-").FullName;
        TinyCourse.Write(root);
        var server = await LocalServer.StartAsync(
            new LocalServerOptions(
                root,
                Path.Combine(root, "content"),
                Path.Combine(root, "data"),
                0,
                Token,
                new SliceKey("k3y-8chr", "iv-8char")
            )
        );
        return new HostWorld(server, root, front?.Invoke(server.Url) ?? server.Url, view: view);
    }

    /// <summary>A fresh module on a server that others share and that outlives it.</summary>
    public static HostWorld On(LocalServer server, SliceKey slices)
    {
        var world = new HostWorld(server, null, server.Url, ownsServer: false);
        var content = world.World.Static<ContentSettings>();
        (content.SliceKey, content.SliceIv) = (slices.Key, slices.Iv);
        return world;
    }

    public LocalServer Server { get; }

    public World World { get; }

    public UiDriver Ui { get; }

    public DesktopHost Host { get; }

    public ModelController? Viewer => ModelController.Current;

    /// <summary>What the module wrote beside its data folder and the album, where nothing of it belongs.</summary>
    public IReadOnlyList<string> WrittenOutside()
    {
        var kept = new[] { Path.Combine(_root, "device"), Path.Combine(_root, "pictures") };
        return Directory
            .EnumerateFileSystemEntries(_root, "*", SearchOption.AllDirectories)
            .Where(f =>
                !kept.Any(k => f == k || f.StartsWith(k + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            )
            .ToList();
    }

    public bool ScreenShown =>
        UIManager.Current?.Get(Anatomy.Viewer.Views.ModelScreen.ModelDisplayView.Path) is { ActiveSelf: true };

    /// <summary>The host's progress bar or the module's busy overlay is up; either takes every touch.</summary>
    public bool Busy => Host.Overlay.ProgressShown || UIManager.Current?.m_UploadView?.Object.ActiveSelf == true;

    public bool Shows(string caption) => Ui.TryFind(caption) is { } rt && rt.Object.ActiveInTree;

    /// <summary>Steps frames until the condition holds, with real time for the loopback answers.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var end = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > end)
                throw new TimeoutException($"{what} did not happen. Seen: {string.Join(", ", Ui.Captions().Take(40))}");
            Ui.Step();
            Thread.Sleep(1);
        }
        Ui.Step();
    }

    public void Tap(string caption)
    {
        Until(() => Shows(caption), caption);
        Ui.Tap(caption);
        Ui.Step(2);
    }

    /// <summary>Opens the course's one courseware and waits for its body.</summary>
    public void OpenBody()
    {
        Tap("全身");
        Until(
            () => Viewer?.ShowModelSplits.Count == TinyCourse.Parts.Length && !Host.Overlay.ProgressShown,
            "the body"
        );
        Ui.Step(90);
        // The course's body has an adjacency group, so its popup comes up over the screen.
        Tap("Close");
        Until(() => ScreenShown, "the model screen");
    }

    public void TapPart(string name)
    {
        var part = Viewer!.GetModelSplit(name)!;
        var p = CameraController.Instance.MainCamera!.ToScreen(
            part.GetComponent<Anatomy.Platform.Rendering.MeshRenderer>()!.Bounds.Center
        );
        Ui.Tap(new Vector2(p.X, p.Y));
        Ui.Step(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        World.Dispose();
        if (_ownsServer)
            Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_root, true);
        if (_source is not null)
            Directory.Delete(_source, true);
    }
}

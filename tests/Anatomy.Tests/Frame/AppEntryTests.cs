using Anatomy.Frame.Host;
using Anatomy.Platform.Bundles;
using Anatomy.Server.Content;
using Anatomy.Tests.Server;
using static Anatomy.Tests.Server.BundleFiles;

namespace Anatomy.Tests.Frame;

/// <summary>The app manager's entries that no host command reaches: opening the view bundles early, and quitting.</summary>
public sealed class AppEntryTests : IDisposable
{
    private readonly HostedModule _m = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-app-").FullName;

    public void Dispose()
    {
        _m.Dispose();
        Directory.Delete(_folder, true);
    }

    private string[] OpenBundles() =>
        [.. AssetBundle.AllOpen(_m.World).Where(b => !b.IsClosed).Select(b => b.Name).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_view_and_widget_bundles_open_ahead_of_the_first_view_unless_assets_come_from_the_authoring_folders()
    {
        using var server = new ContentServer();
        server.Files["Android"] = (Manifest(("prefabs/ui", ["prefabs/widgets"]), ("prefabs/widgets", [])), 0);
        server.Files["prefabs/ui"] = (Zip(Template("ModelDisplayView", "ModelDisplayView")), 0);
        server.Files["prefabs/widgets"] = (Zip(Template("AdjoinWidget", "AdjoinWidget")), 0);
        Anatomy.Platform.Storage.DataFolder.Of(_m.World).Root = _folder;
        _m.World.Static<ContentSettings>().TestIP = server.Url;
        var update = _m.App.StartRoutine(Downloader.Instance.CheckUpdateAsync(null, null, null));
        _m.StepUntil(() => update.IsDone);
        Assert.True(File.Exists(Path.Combine(_folder, "DownloadFile", "prefabs", "widgets")));
        Assert.Empty(OpenBundles());

        _m.App.EditorResourceMode = true;
        _m.App.InitUIAbPackage();
        Assert.Empty(OpenBundles());

        _m.App.EditorResourceMode = false;
        _m.App.InitUIAbPackage();
        Assert.Equal(["Android", "ui", "widgets"], OpenBundles());
    }

    [Fact]
    public void Quit_ends_the_application_the_launcher_s_way()
    {
        var quits = 0;
        AppHooks.Of(_m.World).Quit = () => quits++;
        _m.App.Quit();
        Assert.Equal(1, quits);
        Assert.False(_m.World.IsDisposed);
    }
}

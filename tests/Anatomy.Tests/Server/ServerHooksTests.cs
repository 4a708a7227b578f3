using Anatomy.Frame.Host;
using Anatomy.Server;
using Anatomy.Server.Api;
using Anatomy.Server.Content;

namespace Anatomy.Tests.Server;

/// <summary>The frame's start and end steps reaching the request and content managers.</summary>
public sealed class ServerHooksTests
{
    [Fact]
    public void The_host_session_sets_the_environment_runs_the_update_and_ends_with_a_release()
    {
        using var server = new ContentServer();
        server.Add("prefabs/ui", "views");
        server.Add("models/human", "model", 1);
        using var s = new Session();
        s.World.Static<ContentSettings>().ServerIP = server.Url;
        ServerHooks.Install(s.World);
        var app = AppManager.Instance;

        app.InitVexel(new AppManager.InfoData { token = Session.Token, apiEnv = 1 });
        s.Run(app.ResoureCheckUpdate());

        Assert.Equal(ApiEnv.release, HttpManager.Instance.ApiEnv);
        Assert.Equal("views", File.ReadAllText(Path.Combine(s.Folder, "DownloadFile", "prefabs", "ui")));
        Assert.Equal(0.10f, s.ProgressValues[0]);
        Assert.Equal(0.50f, s.ProgressValues[^1]);

        s.Run(Downloader.Instance.DownloadSingleFileManifest("models/human"));
        Assert.Contains("models/human", Downloader.Instance.SingleABInfo);
        app.ClearCache();
        Assert.Empty(Downloader.Instance.SingleABInfo);
        Assert.NotEmpty(Downloader.Instance.remoteABInfo);
    }
}

using Anatomy.Frame.Dialogs.Upload;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Storage;
using Anatomy.Server.Api;
using Anatomy.Tests.Fixtures;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Server;

/// <summary>
/// A fresh world with a debug session against a loopback API: the real app manager and busy overlay, and a host that
/// records what it is sent.
/// </summary>
public sealed class Session : IDisposable, IHostActivity
{
    public const string Token = "tok-SECRET-123";

    public Session(string apiUrl = "http://127.0.0.1:9")
    {
        World = new World();
        Nowhere.Addresses(World);
        World.Log.Sink = null;
        Folder = Directory.CreateTempSubdirectory("anatomy-").FullName;
        DataFolder.Of(World).Root = Folder;
        HostActivityClass.Of(World).vexel_activity = this;
        var app = AppManager.Instance;
        app._InfoData.token = Token;
        app._InfoData.debug = 1;
        app.UpdateSliderValueEvent = ProgressValues.Add;
        var ui = UIManager.Instance;
        Overlay = ui.m_UploadView = BusyOverlay.Build(ui.Root);
        Overlay.Object.SetActive(false);
        World.Static<ApiSettings>().TestUrl = apiUrl;
    }

    public World World { get; }

    public string Folder { get; }

    /// <summary>Host events by action ("toast:" + text for a toast), without progress and log lines.</summary>
    public List<string> HostEvents { get; } = [];

    /// <summary>The texts of the host's "anatomyLog" events.</summary>
    public List<string> HostLogs { get; } = [];

    public List<float> ProgressValues { get; } = [];

    public UploadView_App Overlay { get; }

    /// <summary>1 while the busy overlay is up.</summary>
    public int Busy => Overlay.Object.ActiveSelf ? 1 : 0;

    public IEnumerable<string> Lines => World.Log.Recent.Select(e => e.Message);

    public IEnumerable<LogEntry> Entries => World.Log.Recent;

    public void VexelToMobile(string json)
    {
        // The frame keeps the first host it sent to; a rig that set its own host later still hears everything.
        if (HostActivityClass.Of(World).vexel_activity is { } host && host != this)
            host.VexelToMobile(json);
        var e = JObject.Parse(json);
        switch ((string?)e["action"])
        {
            case "progress":
                break;
            case "anatomyLog":
                HostLogs.Add((string?)e["data"]?["log"] ?? "");
                break;
            case "toastMessage":
                HostEvents.Add("toast:" + (string?)e["data"]?["message"]);
                break;
            case var action:
                HostEvents.Add(action ?? "");
                break;
        }
    }

    /// <summary>Steps frames until the condition holds; fails after ten seconds of wall time.</summary>
    public void Until(Func<bool> condition)
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > end)
                throw new TimeoutException("The condition did not come true.");
            World.Step(1 / 60f);
            Thread.Yield();
        }
    }

    /// <summary>Runs a routine on a fresh object to its end.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        var r = Start(routine);
        Until(() => r.IsDone);
    }

    /// <summary>Starts a routine on a fresh object; the test steps the frames.</summary>
    public Anatomy.Platform.Routines.Routine Start(System.Collections.IEnumerator routine) =>
        new SceneObject(World, "runner").AddComponent<Runner>().StartRoutine(routine);

    public void Dispose()
    {
        World.Dispose();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException) { }
    }

    private sealed class Runner : Component;
}

using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Links;

namespace Anatomy.Tests.Server;

/// <summary>A fresh world with a session against a loopback API, recording what the host and the overlay see.</summary>
public sealed class Session : IDisposable
{
    public const string Token = "tok-SECRET-123";

    public Session(string apiUrl = "http://127.0.0.1:9")
    {
        World = new World();
        World.Log.Sink = null;
        Folder = Directory.CreateTempSubdirectory("anatomy-").FullName;
        var link = FrameLink.Current;
        link.Token = () => Token;
        link.LoginExpired = () => HostEvents.Add("loginExpired");
        link.OpenBusy = () => Busy++;
        link.CloseBusy = () => Busy--;
        link.Toast = t => HostEvents.Add("toast:" + t);
        link.Progress = p => ProgressValues.Add(p);
        link.PersistentFolder = Folder;
        World.Static<ApiSettings>().TestUrl = apiUrl;
    }

    public World World { get; }

    public string Folder { get; }

    public List<string> HostEvents { get; } = [];

    public List<float> ProgressValues { get; } = [];

    /// <summary>How many busy overlays are up.</summary>
    public int Busy { get; private set; }

    public IEnumerable<string> Lines => World.Log.Recent.Select(e => e.Message);

    public IEnumerable<LogEntry> Entries => World.Log.Recent;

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
        var host = new SceneObject(World, "runner").AddComponent<Runner>();
        var r = host.StartRoutine(routine);
        Until(() => r.IsDone);
    }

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

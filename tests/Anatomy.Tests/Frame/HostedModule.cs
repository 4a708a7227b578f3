using Anatomy.Frame.Host;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Scene;
using Anatomy.Scenes;
using Anatomy.Tests.Fixtures;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Frame;

/// <summary>The module in a fresh world with a recording host: boots, steps by hand, takes commands, keeps events.</summary>
internal sealed class HostedModule : IDisposable, IHostActivity
{
    public HostedModule(bool toMain = true)
    {
        World = new World();
        Nowhere.Addresses(World);
        World.Log.Sink = null;
        HostActivityClass.Of(World).vexel_activity = this;
        ModuleScenes.Start(World);
        if (toMain)
            StepUntil(() => AppManager.Current is not null);
        // No content server here: the session's update step is skipped.
        AppHooks.Of(World).CheckUpdate = null;
    }

    public World World { get; }

    public List<string> Events { get; } = [];

    public AppManager App => AppManager.Current ?? throw new InvalidOperationException("main scene not loaded");

    public IEnumerable<string> Actions => Events.Select(e => (string)JObject.Parse(e)["action"]!);

    /// <summary>The texts of "anatomyLog" events.</summary>
    public IEnumerable<string> HostLogs =>
        Events
            .Select(JObject.Parse)
            .Where(e => (string?)e["action"] == "anatomyLog")
            .Select(e => (string)e["data"]!["log"]!);

    public IEnumerable<string> Lines(LogLevel level) =>
        World.Log.Recent.Where(l => l.Level == level).Select(l => l.Message);

    public string AllLogText => string.Join("\n", World.Log.Recent.Select(l => l.Message));

    public void VexelToMobile(string json) => Events.Add(json);

    public void Send(string command) => HostInbox.Post(World, command);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(1 / 60f);
    }

    /// <summary>
    /// Steps until the condition holds; work on other threads gets the processor between frames. The bound is wall
    /// time, since a busy machine may take many frames to finish a decode.
    /// </summary>
    public void StepUntil(Func<bool> done, int limit = int.MaxValue)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < limit && clock.Elapsed.TotalSeconds < 20 && !done(); i++)
        {
            Step();
            Thread.Yield();
        }
        Assert.True(done(), "condition not reached");
    }

    /// <summary>Sends commands and steps until all of them have been dispatched.</summary>
    public void Run(params string[] commands)
    {
        foreach (var c in commands)
            Send(c);
        Step();
        StepUntil(() => AppData.Instance.Count == 0);
        Step();
    }

    public const string InitDebug =
        """{"action":"initVexel","data":{"userId":"7","token":"tok-SECRET-42","debug":1,"apiEnv":0}}""";

    public void Dispose() => World.Dispose();
}

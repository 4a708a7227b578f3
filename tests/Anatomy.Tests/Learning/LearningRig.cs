using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Learning;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Testing;
using Anatomy.Scenes;
using Anatomy.Tests.Viewer;
using Anatomy.Viewer.Loading;
using Anatomy.Viewer.Parts;

namespace Anatomy.Tests.Learning;

/// <summary>
/// The viewer's small body in a booted module: app manager, view manager and the learning views over the viewer
/// rig's camera and controller, with a UI driver for taps on the screen.
/// </summary>
internal sealed class LearningRig : IDisposable
{
    public LearningRig()
    {
        Viewer = new ViewerRig();
        foreach (var root in World.Roots.ToArray())
            SceneManager.KeepAcrossScenes(root);
        // The main scene installs the bundle loader; the rig's body stands in for the bundles.
        var bundles = ModelBundles.Of(World);
        var (load, unload) = (bundles.Load, bundles.UnLoad);
        ModuleScenes.Register(World);
        World.Scenes.LoadNow(MainScene.Index);
        (bundles.Load, bundles.UnLoad) = (load, unload);
        // No content server here: the session's update step is skipped.
        AppHooks.Of(World).CheckUpdate = null;
        Ui = new UiDriver(World);
        Ui.Step();
    }

    public ViewerRig Viewer { get; }

    public World World => Viewer.World;

    public UiDriver Ui { get; }

    public IEnumerable<string> Toasts => Viewer.Toasts;

    public void Send(string action, string data)
    {
        HostInbox.Post(World, $$"""{"action":"{{action}}","data":{{data}}}""");
        Ui.Step(2);
    }

    /// <summary>The exam's open command for the rig's body in the systematic module.</summary>
    public void OpenExam(long courseware = 1000) =>
        Send(
            "openExam",
            $$"""{"type":0,"productId":"1","coursewareId":"{{courseware}}","mainResourceId":"{{ViewerRig.Body}}","coursewareName":"消化系统","modelName":"human"}"""
        );

    /// <summary>The model shown by an open command, as on the model screen.</summary>
    public void OpenBody() => Viewer.OpenBody();

    /// <summary>Steps until the condition holds, bounded by wall time for HTTP; a failure names the last log lines.</summary>
    public void Until(Func<bool> condition, string what)
    {
        try
        {
            Viewer.Harness.StepUntil(condition, what, maxFrames: int.MaxValue);
        }
        catch (TimeoutException e)
        {
            var lines = World.Log.Recent.TakeLast(40).Select(l => l.Message);
            throw new TimeoutException(e.Message + "\n" + string.Join("\n", lines), e);
        }
    }

    public Vector2 OnScreen(string part) => Viewer.OnScreen(part);

    public void TapPart(string part) => Ui.Tap(OnScreen(part));

    public ModelSplit Part(string name) => Viewer.Part(name);

    public void Dispose() => Viewer.Dispose();
}

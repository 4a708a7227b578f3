/*
 * Sets up a session with the main scene and stands in as the host activity, so that tests can read
 * what the app sends out. Messages arrive through VexelToMobile and collect in Events, from which
 * Toasts is derived, while Busy and OpenTip read the view manager.
 */
using Anatomy.Annotate.Sectional;
using Anatomy.Frame.Dialogs.Tip;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Scenes;
using Anatomy.Tests.Server;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Annotate.Sectional;

/// <summary>A session with the frame's view manager, dialogs and busy overlay, and a host that keeps its events.</summary>
internal sealed class SectionalRig : IDisposable, IHostActivity
{
    public SectionalRig(string apiUrl = "http://127.0.0.1:9")
    {
        Session = new Session(apiUrl);
        // Installed before the scene is built, so events sent during the build are kept too.
        HostActivityClass.Of(World).vexel_activity = this;
        ModuleScenes.Register(World);
        SectionalTemplates.Register(World);
        MainScene.Build(World);
        AppManager.Instance._InfoData.token = Session.Token;
    }

    public Session Session { get; }

    public Anatomy.Platform.Scene.World World => Session.World;

    public List<string> Events { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes toasts that arrived since the last look.
    /// </summary>
    public IEnumerable<string> Toasts =>
        Events
            .Select(JObject.Parse)
            .Where(e => (string?)e["action"] == "toastMessage")
            .Select(e => (string)e["data"]!["message"]!);

    /// <summary>
    /// An overlay that was never created counts as not busy.
    /// </summary>
    public bool Busy => UIManager.Instance.m_UploadView?.Object.ActiveSelf == true;

    /// <summary>
    /// A dialog that the manager still holds but has hidden gives null.
    /// </summary>
    public TipView_App? OpenTip =>
        UIManager.Instance.Get<TipView_App>(TipView_App.Path) is { Object.ActiveSelf: true } t ? t : null;

    public void Until(Func<bool> condition) => Session.Until(condition);

    /// <summary>The sectional screen on slices held in memory, built and laid out.</summary>
    public Anatomy.Annotate.Sectional.Screen.FaultOperatingView OpenScreen(Anatomy.Platform.UI.Testing.UiDriver ui)
    {
        var state = Anatomy.Annotate.Sectional.State.FaultOperatingManager.Instance;
        // Must precede FetchSlice, which otherwise would not read from memory.
        state.SliceSource = new FakeSlices();
        state.FetchSlice();
        var screen = Anatomy
            .Annotate.Sectional.Screen.FaultOperatingTemplate.Build(null)
            .GetComponent<Anatomy.Annotate.Sectional.Screen.FaultOperatingView>()!;
        ui.Step(3);
        return screen;
    }

    public void VexelToMobile(string json) => Events.Add(json);

    public void Dispose() => Session.Dispose();
}

using Anatomy.Frame.Audio;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Drawing;
using Anatomy.Platform.UI.Testing;
using Anatomy.Viewer.Views;
using Anatomy.Viewer.Views.ModelScreen;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Viewer.Views;

/// <summary>
/// The viewer rig with the frame's managers and the viewer's views registered: the model screen opened on the body,
/// a logged-in learner, and a driver that taps controls by caption.
/// </summary>
internal sealed class ScreenRig : IDisposable
{
    /// <param name="apiUrl">The REST server, set before the screen's first request fixes the address.</param>
    /// <param name="width">The window's width in pixels; the rig's own size when left out, and so the height.</param>
    /// <param name="model">A model file to open in place of the rig's boxes.</param>
    public ScreenRig(
        bool loggedIn = true,
        string mainResourceId = "7",
        string? apiUrl = null,
        int? width = null,
        int? height = null,
        byte[]? model = null
    )
    {
        Rig = new ViewerRig { ModelFile = model };
        if (apiUrl is not null)
            World.Static<Anatomy.Server.Api.ApiSettings>().TestUrl = apiUrl;
        WriteTables(Rig.World);
        using (World.Building())
        {
            new SceneObject(World, nameof(AppManager)).AddComponent<AppManager>();
            new SceneObject(World, nameof(AudioManager)).AddComponent<AudioManager>();
            new SceneObject(World, nameof(UIManager)).AddComponent<UIManager>();
        }
        ViewerTemplates.Register(World);
        Ui = new UiDriver(World, width ?? Rig.Harness.Width, height ?? Rig.Harness.Height);
        UiLayer.Of(World);
        App._InfoData.token = loggedIn ? "tok" : "";
        App._message.mainResourceId = mainResourceId;
        UIManager.Instance.OpenView(ModelDisplayView.Path, new NoneData());
        Rig.OpenBody();
        Ui.Step(2);
    }

    public ViewerRig Rig { get; }

    public UiDriver Ui { get; }

    public World World => Rig.World;

    public AppManager App => AppManager.Instance;

    public ModelDisplayView Screen => World.FirstComponent<ModelDisplayView>(includeInactive: true)!;

    public T? View<T>()
        where T : Component => World.FirstComponent<T>();

    public IEnumerable<string> Actions => Rig.Events.Select(e => (string)JObject.Parse(e)["action"]!);

    /// <summary>Taps and lets a frame run; the clock moves on by the given seconds first.</summary>
    public void Tap(string caption, float afterSeconds = 0)
    {
        if (afterSeconds > 0)
            Rig.Harness.Step((int)(afterSeconds * 60));
        Ui.Tap(caption);
        Ui.Step(2);
    }

    /// <summary>Zooms out until the whole body lies clear of the rails, so that every part can be tapped.</summary>
    public void BackOff()
    {
        Rig.Harness.Wheel(-6, new System.Numerics.Vector2(Ui.Width / 2f, Ui.Height / 2f));
        Rig.Harness.Step(120);
    }

    public void Dispose() => Rig.Dispose();

    /// <summary>The structure tables for the rig's parts and two model-table entries of model 7.</summary>
    private static void WriteTables(World world)
    {
        var configs = Path.Combine(Anatomy.Platform.Storage.DataFolder.Of(world).Root, "DownloadFile", "configs");
        var tree = new JArray(
            Row(1, "循环系统", "心", "心"),
            Row(2, "消化系统", "肝", "肝"),
            Row(3, "生殖系统", "男性", "前列腺"),
            Row(4, "生殖系统", "女性", "子宫"),
            Row(5, "感觉器", "眼", "角膜")
        );
        File.WriteAllText(Path.Combine(configs, "AtDatabaseMale.json"), tree.ToString());
        File.WriteAllText(Path.Combine(configs, "AtDatabaseFmale.json"), tree.ToString());
        File.WriteAllText(
            Path.Combine(configs, "AtModel.json"),
            """
            [{"id":1,"showName":"心脏","catalogId":7},{"id":2,"showName":"肝脏","catalogId":7},
             {"id":3,"showName":"脾","catalogId":7},{"id":4,"showName":"肾","catalogId":8}]
            """
        );
        _ = world;
    }

    private static JObject Row(int id, string former, string file, string split) =>
        new()
        {
            ["ID"] = id,
            ["FormerName"] = former,
            ["FileName"] = file,
            ["SplitName"] = split,
        };
}

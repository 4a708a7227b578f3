using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Marks;
using Anatomy.Tests.Viewer;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The viewer rig with the annotation views, a session on the local server and a driver that taps by caption.</summary>
internal sealed class AnnotateRig : IDisposable
{
    public AnnotateRig(string apiUrl)
    {
        Viewer = new ViewerRig();
        World.Static<ApiSettings>().TestUrl = apiUrl;
        HttpManager.Instance.OnLoginExpired += () => LoginExpired++;
        var app = AppManager.Instance;
        app._InfoData.token = MarkServer.Token;
        app._InfoData.userId = "1";
        app._message.coursewareId = "1000";
        app._message.coursewareName = "心";
        DimensionTemplates.Register(World);
        Anatomy.Frame.Dialogs.FrameTemplates.Register(World);
        var ui = UIManager.Instance;
        ui.m_UploadView ??= Anatomy.Frame.Dialogs.Upload.BusyOverlay.Build(ui.Root);
        Ui = new UiDriver(World, Viewer.Harness.Width, Viewer.Harness.Height);
        Viewer.OpenBody();
    }

    public ViewerRig Viewer { get; }

    public UiDriver Ui { get; }

    public Anatomy.Platform.Scene.World World => Viewer.World;

    public DimensionManager_App Manager => DimensionManager_App.Instance;

    public int LoginExpired { get; private set; }

    public bool BusyShown => UIManager.Instance.m_UploadView?.Object.ActiveSelf == true;

    public IEnumerable<string> Toasts => Viewer.Toasts;

    public void OpenForAdding() =>
        UIManager.Instance.OpenView(DimensionDrawView_App.Path, new DimensionDrawModel { isEditor = false });

    /// <summary>Draws across the model, from one part to another.</summary>
    public void DrawOnModel(string from, string to)
    {
        Ui.Drag(Viewer.OnScreen(from), Viewer.OnScreen(to), steps: 12);
        Ui.Step();
    }

    /// <summary>The host's dialog answers with the texts.</summary>
    public void Answer(string title, string text) =>
        AppManager.Instance.OnAddSaveEvent!(
            new AppManager.DimensionInfo
            {
                type = 0,
                title = title,
                content = text,
            }
        );

    /// <summary>Asks for the stored list and waits for its answer.</summary>
    public List<DimensionData> FetchList()
    {
        List<DimensionData>? got = null;
        void Take(List<DimensionData> l) => got = [.. l];
        Manager.onGetDimensionData += Take;
        Manager.GetDimensionList(AppManager.Instance.modelDetail);
        Until(() => got is not null, "the annotation list");
        Manager.onGetDimensionData -= Take;
        return got!;
    }

    /// <summary>Steps frames until the condition holds, bounded by wall time for the requests in flight.</summary>
    public void Until(Func<bool> condition, string what) =>
        Viewer.Harness.StepUntil(condition, what, maxFrames: 1_000_000, maxSeconds: 20);

    public Vector3 CameraAngles => Viewer.Eye.MainCamera!.Transform.EulerAngles;

    public void Dispose() => Viewer.Dispose();
}

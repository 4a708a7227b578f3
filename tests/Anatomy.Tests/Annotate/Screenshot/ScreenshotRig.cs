using System.Numerics;
using Anatomy.Annotate.Screenshot;
using Anatomy.Frame.Views;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Services;
using Anatomy.Platform.UI.Testing;
using Anatomy.Platform.Window;
using Anatomy.Tests.Viewer;

namespace Anatomy.Tests.Annotate.Screenshot;

/// <summary>The body in the viewer with the screenshot view open over it; pictures go to a temporary folder.</summary>
internal sealed class ScreenshotRig : IDisposable
{
    private readonly string _pictures = Directory.CreateTempSubdirectory("pictures-").FullName;

    /// <summary>With <paramref name="gl"/>, the world draws on the shared offscreen GL context, the UI through the GPU.</summary>
    public ScreenshotRig(bool gl = false)
    {
        if (gl)
            OffscreenGl.Shared.Attach(Viewer.World, Viewer.Harness.Width, Viewer.Harness.Height);
        PhoneServices.Of(Viewer.World).Device = new DeviceInfo { PicturesFolder = _pictures };
        ScreenShotTemplate.Register(Viewer.World);
        Ui = new UiDriver(Viewer.World, Viewer.Harness.Width, Viewer.Harness.Height);
        Viewer.OpenBody();
        Open();
    }

    public ViewerRig Viewer { get; } = new();

    public UiDriver Ui { get; }

    public ScreenShotView View => UIManager.Instance.Get<ScreenShotView>(ScreenShotView.Path)!;

    public string PicturesFolder => _pictures;

    public string[] Saved =>
        Directory.Exists(Path.Combine(_pictures, "Screenshots"))
            ? Directory.GetFiles(Path.Combine(_pictures, "Screenshots"))
            : [];

    public Vector2 Centre => new(Viewer.Harness.Width / 2f, Viewer.Harness.Height / 2f);

    public void Open()
    {
        UIManager.Instance.OpenView(ScreenShotView.Path, default(NoneData));
        Ui.Step();
    }

    /// <summary>A pen stroke across the middle of the screen, below the body.</summary>
    public void Scribble() => Ui.Drag(Centre - new Vector2(100, 0), Centre + new Vector2(100, 50));

    public void Save()
    {
        Ui.Tap("保存");
        Viewer.Harness.Step(3);
    }

    public void Dispose()
    {
        Viewer.Dispose();
        Directory.Delete(_pictures, true);
    }
}

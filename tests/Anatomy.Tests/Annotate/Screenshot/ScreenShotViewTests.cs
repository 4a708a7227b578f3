using System.Numerics;
using Anatomy.Annotate.Screenshot;
using Anatomy.Annotate.Screenshot.PC.NweScreenshot;
using Anatomy.Frame.Views;
using Anatomy.Platform.Services;
using Anatomy.Platform.UI.Testing;
using Anatomy.Tests.Viewer;

namespace Anatomy.Tests.Annotate.Screenshot;

/// <summary>The learner marks up the still model and saves it to the pictures folder.</summary>
public sealed class ScreenShotViewTests : IDisposable
{
    private readonly ViewerRig _rig = new();
    private readonly string _pictures = Directory.CreateTempSubdirectory("pictures-").FullName;
    private readonly UiDriver _ui;

    public ScreenShotViewTests()
    {
        PhoneServices.Of(_rig.World).Device = new DeviceInfo { PicturesFolder = _pictures };
        ScreenShotTemplate.Register(_rig.World);
        _ui = new UiDriver(_rig.World, _rig.Harness.Width, _rig.Harness.Height);
        _rig.OpenBody();
        UIManager.Instance.OpenView(ScreenShotView.Path, default(Anatomy.Frame.Views.NoneData));
        _ui.Step();
    }

    private ScreenShotView View => UIManager.Instance.Get<ScreenShotView>(ScreenShotView.Path)!;

    private string[] Saved =>
        Directory.Exists(Path.Combine(_pictures, "Screenshots"))
            ? Directory.GetFiles(Path.Combine(_pictures, "Screenshots"))
            : [];

    private void Scribble()
    {
        var c = new Vector2(_rig.Harness.Width / 2f, _rig.Harness.Height / 2f);
        _ui.Drag(c - new Vector2(100, 0), c + new Vector2(100, 50));
    }

    [Fact]
    public void While_open_the_model_stands_still_and_saving_twice_keeps_two_numbered_pictures_and_a_blank_canvas()
    {
        Assert.False(_rig.Viewer.Enabled);
        Scribble();
        Assert.Equal(2, View.DrawingCanvas.undoManager.UndoCount);
        _ui.SaveScreen("screenshot-view");
        _ui.Tap("保存");
        _rig.Harness.Step(3);
        Assert.True(View.LastSaved);
        Assert.False(View.Object.ActiveSelf);
        Assert.True(_rig.Viewer.Enabled);
        Assert.Contains(ScreenshotHelp.SavedText, _rig.Toasts);

        UIManager.Instance.OpenView(ScreenShotView.Path, default(Anatomy.Frame.Views.NoneData));
        _ui.Step();
        Assert.Equal(1, View.DrawingCanvas.undoManager.UndoCount);
        Assert.True(View.toolGo.ActiveSelf);
        _ui.Tap("保存");
        _rig.Harness.Step(3);
        var files = Saved;
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.Matches(@"Screenshot_\d{8}_\d{6}_org\.anatomy\.viewer(_2)?\.png$", f));

        var name = Path.GetFileName(files[0]);
        Assert.NotEqual(files[0], ScreenshotHelp.UniquePath(Path.GetDirectoryName(files[0])!, name));
    }

    [Fact]
    public void A_failed_write_says_so_and_keeps_the_drawing_and_the_tools()
    {
        File.WriteAllText(Path.Combine(_pictures, "Screenshots"), "a file where the folder should be");
        Scribble();
        _ui.Tap("保存");
        _rig.Harness.Step(3);
        Assert.False(View.LastSaved);
        Assert.True(View.Object.ActiveSelf);
        Assert.True(View.toolGo.ActiveSelf && View.backgroundGo.ActiveSelf);
        Assert.Equal(2, View.DrawingCanvas.undoManager.UndoCount);
        Assert.Contains(ScreenshotHelp.FailedText, _rig.Toasts);
    }

    public void Dispose()
    {
        _rig.Dispose();
        Directory.Delete(_pictures, true);
    }
}

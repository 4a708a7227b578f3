/*
 * Drives the screenshot view through a scribble and a save, once with a writable folder and once
 * with a blocked one. A good save closes the view and wakes the viewer; a failed one leaves the
 * view, its tools and the drawing as they were.
 */
using Anatomy.Annotate.Screenshot.PC.NweScreenshot;

namespace Anatomy.Tests.Annotate.Screenshot;

/// <summary>The learner marks up the still model and saves it to the pictures folder.</summary>
public sealed class ScreenShotViewTests : IDisposable
{
    private readonly ScreenshotRig _s = new();

    [Fact]
    public void While_open_the_model_stands_still_and_saving_twice_keeps_two_numbered_pictures_and_a_blank_canvas()
    {
        Assert.False(_s.Viewer.Viewer.Enabled);
        _s.Scribble();
        // The blank canvas and one stroke make two entries; after reopening only the blank one is
        // left.
        Assert.Equal(2, _s.View.DrawingCanvas.undoManager.UndoCount);
        _s.Ui.SaveScreen("screenshot-view");
        _s.Save();
        Assert.True(_s.View.LastSaved);
        Assert.False(_s.View.Object.ActiveSelf);
        Assert.True(_s.Viewer.Viewer.Enabled);
        Assert.Contains(ScreenshotHelp.SavedText, _s.Viewer.Toasts);

        _s.Open();
        Assert.Equal(1, _s.View.DrawingCanvas.undoManager.UndoCount);
        Assert.True(_s.View.toolGo.ActiveSelf);
        _s.Save();
        var files = _s.Saved;
        Assert.Equal(2, files.Length);
        // The suffix is optional because the second save may fall in the same second as the first
        // or in a later one.
        Assert.All(files, f => Assert.Matches(@"Screenshot_\d{8}_\d{6}_org\.anatomy\.viewer(_2)?\.png$", f));

        // Asking for a name already taken must give another path, whatever the clock did above.
        var name = Path.GetFileName(files[0]);
        Assert.NotEqual(files[0], ScreenshotHelp.UniquePath(Path.GetDirectoryName(files[0])!, name));
    }

    [Fact]
    public void A_failed_write_says_so_and_keeps_the_drawing_and_the_tools()
    {
        // A plain file under the folder's name keeps the folder from being created, so the write
        // fails.
        File.WriteAllText(Path.Combine(_s.PicturesFolder, "Screenshots"), "a file where the folder should be");
        _s.Scribble();
        _s.Save();
        Assert.False(_s.View.LastSaved);
        Assert.True(_s.View.Object.ActiveSelf);
        Assert.True(_s.View.toolGo.ActiveSelf && _s.View.backgroundGo.ActiveSelf);
        Assert.Equal(2, _s.View.DrawingCanvas.undoManager.UndoCount);
        Assert.Contains(ScreenshotHelp.FailedText, _s.Viewer.Toasts);
    }

    public void Dispose() => _s.Dispose();
}

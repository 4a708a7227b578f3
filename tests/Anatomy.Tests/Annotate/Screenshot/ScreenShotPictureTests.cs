/*
 * Compares the live screen, read back from the GPU, with the PNG that a save writes. Both have the
 * same size, so one point can be looked up in each: the stroke and the heart must match, while the
 * buttons and title must give way to the plain page colour.
 */
using System.Numerics;
using Anatomy.Platform.Rendering;

namespace Anatomy.Tests.Annotate.Screenshot;

/// <summary>What a saved screenshot holds when the screen is drawn by the GPU, model and UI alike.</summary>
[Collection("GL")]
public sealed class ScreenShotPictureTests : IDisposable
{
    private readonly ScreenshotRig _s = new(gl: true);

    [Fact]
    public void The_saved_picture_holds_the_model_and_the_marks_but_none_of_the_controls()
    {
        _s.Scribble();
        _s.Viewer.Harness.Step();
        // The screen and the places of its controls are taken before the save, which closes the
        // view.
        var live = Renderer.Of(_s.Viewer.World).ReadScreen();
        var save = _s.Ui.CenterOf("保存");
        var title = _s.Ui.CenterOf("截图标注");
        var heart = _s.Viewer.OnScreen("Heart");
        // The stroke runs from (-100, 0) to (100, 50) about the centre, so its midpoint is (0,
        // 25).
        var mark = _s.Centre + new Vector2(0, 25);
        // Four pixels in from the top left, where the picture shows nothing but its page.
        var corner = new Vector2(4, live.Height - 4);

        _s.Save();

        var file = Assert.Single(_s.Saved);
        var picture = Texture2D.FromImage(File.ReadAllBytes(file))!;
        Assert.Equal((live.Width, live.Height), (picture.Width, picture.Height));
        Assert.True(IsRed(At(live, mark)), "the stroke on screen");
        Assert.True(IsRed(At(picture, mark)), "the stroke in the picture");
        var page = At(picture, corner);
        Assert.NotEqual(page, At(live, corner));
        Assert.NotEqual(page, At(picture, heart));
        Assert.Equal(At(live, heart), At(picture, heart));
        Assert.NotEqual(At(live, save), At(picture, save));
        Assert.Equal(page, At(picture, save));
        Assert.Equal(page, At(picture, title));
    }

    private static Color At(Texture2D t, Vector2 p) => t.GetPixel((int)p.X, (int)p.Y);

    private static bool IsRed(Color c) => c.R > 0.6f && c.G < 0.4f && c.B < 0.4f;

    public void Dispose() => _s.Dispose();
}

using Anatomy.Platform.Rendering;
using Anatomy.Platform.Tests.Rendering;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Platform.Tests.UI;

[Collection("GL")]
public sealed class UiOnGlTests
{
    [Fact]
    public void The_ui_draws_over_the_cameras_on_the_gl_context()
    {
        using var scene = new GlScene(90, 195);
        // A red band across the lower half of the design; the camera's black shows above it.
        var band = View("Band", 0, Fill(Rgba.Hex("#FF0000")).Band(406, top: false, offset: 0));
        // The whole design on this small screen, rather than the readable least scale that cuts it.
        band.GetComponent<CanvasScaler>()!.MinFactor = 0;
        scene.World.Step(1 / 60f);

        var shot = scene.Renderer.ReadScreen();
        var below = shot.GetPixel(45, 40);
        var above = shot.GetPixel(45, 160);
        Assert.True(below.R > 0.9f && below.G < 0.1f, $"below: {below}");
        Assert.True(above.R < 0.1f, $"above: {above}");
    }
}

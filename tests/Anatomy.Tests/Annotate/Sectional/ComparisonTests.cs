using System.Numerics;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class ComparisonTests
{
    [Fact]
    public void The_splitter_moves_the_border_and_both_pictures_fit_their_new_halves()
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World);
        var screen = rig.OpenScreen(ui);
        screen.showShadow.IsOn = true;
        ui.Step(3);
        var splitter = screen.showImageDarg;
        var handle = splitter.dragUI.ScreenRect().Center;
        var before = splitter.rect1.ScreenRect().Height;
        Assert.Equal(splitter.rect2.ScreenRect().Height, before, 1);

        ui.Drag(handle, handle - new Vector2(0, 80));
        ui.Step(2);
        Assert.Equal(before - 80, splitter.rect1.ScreenRect().Height, 1);
        // Both pictures are fitted inside their frames after the drag.
        foreach (var picture in new[] { screen.sectionImage2, screen.shadowImage })
        {
            var frame = ((RectTransform)picture.Rect.Parent!).ScreenRect();
            var r = picture.Rect.ScreenRect();
            Assert.True(r.Height <= frame.Height + 0.5f && r.Width <= frame.Width + 0.5f, $"{r} in {frame}");
        }
    }
}

/*
 * Checks the layout of the sectional screen while a slice and its radiological picture are
 * compared. Each test opens the screen through SectionalRig, turns showShadow on, steps a few
 * frames so that the layout settles, and then measures screen rectangles. Y grows upwards, and
 * small tolerances absorb rounding.
 */
using System.Numerics;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Annotate.Sectional;

/// <summary>
/// The driver's size sets the arrangement: in the 1200 x 420 window the splitter moves sideways, at
/// the default size up and down.
/// </summary>
public sealed class ComparisonTests
{
    [Theory]
    [InlineData(375, 812)]
    [InlineData(320, 640)]
    [InlineData(800, 600)]
    [InlineData(1200, 420)]
    [InlineData(1280, 720)]
    public void The_number_bar_and_the_page_buttons_stand_whole_in_the_window_apart(int width, int height)
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World, width, height);
        var screen = rig.OpenScreen(ui);
        ui.Tap(screen.showShadow.Rect.ScreenRect().Center);
        ui.Step(3);
        Assert.True(screen.showShadow.IsOn);
        var window = new UiRect(0, 0, width, height);
        var bar = ((RectTransform)screen.drawModeHide[0].Transform).ScreenRect();
        Assert.True(Inside(bar, window), $"the bar {bar} in a window {width}x{height}");
        // Only captions that are visible and not empty are measured; a hidden one may have any
        // rectangle.
        var texts = screen
            .drawModeHide[0]
            .GetComponentsInChildren<Platform.UI.Graphics.Text>()
            .Where(t => t.Object.ActiveInTree && t.Value.Length > 0)
            .Select(t => (t.Value, t.Rect.ScreenRect()));
        foreach (var (caption, r) in texts)
            Assert.True(Inside(r, bar), $"{caption} at {r} outside the bar {bar}");
        (string, UiRect)[] controls =
        [
            ("层号", screen.sliceInput.Rect.ScreenRect()),
            ("/150", screen.sliceMaxText.Rect.ScreenRect()),
            ("影像对照", screen.showShadow.Rect.ScreenRect()),
            ("上一张", screen.shadowPrevBtn.Rect.ScreenRect()),
            ("下一张", screen.shadowNextBtn.Rect.ScreenRect()),
        ];
        foreach (var (name, r) in controls)
        {
            Assert.True(Inside(r, window), $"{name} at {r} outside the window");
            // Each pair is compared, a control with itself excepted. An overlap below one square
            // pixel passes, so neighbours may touch.
            foreach (var (other, o) in controls)
                Assert.True(name == other || r.Intersect(o).Width * r.Intersect(o).Height < 1, $"{name} on {other}");
        }
        // The page buttons stand on the bar or on the pictures they page, never loose beside them.
        var pictures = screen.imageShow.ScreenRect();
        // The range from index 3 takes the two page buttons, the last entries of the array.
        foreach (var (name, r) in controls[3..])
            Assert.True(Inside(r, bar) || Inside(r, pictures), $"{name} at {r} off the bar {bar} and {pictures}");
        // The page buttons answer a tap where they stand.
        var first = screen.shadowImage.Sprite;
        ui.Tap(screen.shadowNextBtn.Rect.ScreenRect().Center);
        ui.Step(2);
        Assert.NotSame(first, screen.shadowImage.Sprite);
    }

    [Fact]
    public void In_a_wide_low_window_the_pictures_stand_side_by_side_at_the_rooms_height()
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World, 1200, 420);
        var screen = rig.OpenScreen(ui);
        ui.Tap(screen.showShadow.Rect.ScreenRect().Center);
        ui.Step(3);
        // The frame is the picture's parent. The picture itself may be smaller, since it is fitted
        // inside.
        UiRect Frame(Platform.UI.Graphics.Image picture) => ((RectTransform)picture.Rect.Parent!).ScreenRect();
        var area = screen.imageShow.ScreenRect();
        var (shadow, slice) = (Frame(screen.shadowImage), Frame(screen.sectionImage2));
        Assert.True(shadow.XMax <= slice.X + 0.5f, $"the radiological {shadow} not left of the slice {slice}");
        // The lower of the two must still fill the area's height, to within a pixel.
        Assert.True(Math.Min(shadow.Height, slice.Height) >= area.Height - 1, $"{shadow} and {slice} in {area}");
        Assert.True(screen.shadowImage.Rect.ScreenRect().Height > area.Height / 2, "the picture is not fitted");

        var handle = screen.showImageDarg.dragUI.ScreenRect().Center;
        // Dragging the handle 80 to the left takes 80 from the radiological frame and gives it to
        // the slice, so their total width stays the same.
        ui.Drag(handle, handle - new Vector2(80, 0));
        ui.Step(2);
        Assert.Equal(shadow.Width - 80, Frame(screen.shadowImage).Width, 1);
        Assert.Equal(slice.Width + 80, Frame(screen.sectionImage2).Width, 1);
    }

    /// <summary>
    /// Allows half a pixel on each side, so a rectangle that ends at 375.4 still counts as inside a
    /// window 375 wide.
    /// </summary>
    private static bool Inside(UiRect r, UiRect room) =>
        r.X >= room.X - 0.5f && r.XMax <= room.XMax + 0.5f && r.Y >= room.Y - 0.5f && r.YMax <= room.YMax + 0.5f;

    [Fact]
    public void The_splitter_moves_the_border_and_both_pictures_fit_their_new_halves()
    {
        using var rig = new SectionalRig();
        var ui = new UiDriver(rig.World);
        var screen = rig.OpenScreen(ui);
        // Set directly and not by a tap, since this test is about the splitter alone.
        screen.showShadow.IsOn = true;
        ui.Step(3);
        var splitter = screen.showImageDarg;
        var handle = splitter.dragUI.ScreenRect().Center;
        var before = splitter.rect1.ScreenRect().Height;
        // The halves start equal, to one decimal place.
        Assert.Equal(splitter.rect2.ScreenRect().Height, before, 1);

        ui.Drag(handle, handle - new Vector2(0, 80));
        ui.Step(2);
        // The handle went down by 80, and rect1 loses just that much height.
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

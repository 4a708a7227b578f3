/*
 * Checks where the annotation icons stand on screen, when they hide and which one lies on top.
 * Both tests save through the UI, open the icon view, fetch the list so that the icons are filled,
 * and step frames before measuring. Expected places come from projecting world positions through a
 * camera, and taps on an icon are judged by the shape the manager then shows.
 */
using System.Numerics;
using Anatomy.Annotate.Dimensions;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI;

namespace Anatomy.Tests.Annotate.Dimensions;

/// <summary>The numbered icons stay over their anchors on the model, and hide while an anchor is behind the camera.</summary>
public sealed class DimensionIconTests
{
    [Fact]
    public async Task An_icon_hides_and_ignores_taps_while_its_anchor_is_behind_the_camera()
    {
        await using var server = await MarkServer.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        var record = rig.SaveOne("心尖");
        rig.Manager.OpenIconView();
        rig.FetchList();
        rig.Ui.Step(2);
        var view = UIManager.Instance.Get<DimensionIconView_App>(DimensionIconView_App.Path)!;
        var icon = Assert.Single(view.Icons).Value;
        var camera = rig.Viewer.Eye.MainCamera!;
        var anchor = camera.ToScreen(record.centerPos!.GetPosition());
        Assert.True(icon.InView);
        // The icon's centre may lie at most two pixels from the projected anchor, which leaves
        // room for rounding.
        Assert.True(Vector2.Distance(icon.rect.ScreenRect().Center, new Vector2(anchor.X, anchor.Y)) < 2);

        // The eye is switched off first, so that the rotation set by hand holds while frames are
        // stepped.
        rig.Viewer.Eye.ActiveCamera(false);
        var facing = camera.Transform.Rotation;
        // The half turn is applied after the present rotation and about the world's vertical axis,
        // so the camera looks the opposite way and the anchor falls behind it.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * facing;
        rig.Ui.Step(2);
        Assert.False(icon.InView);
        Assert.Equal(0, icon.Object.GetComponent<CanvasGroup>()!.Alpha);
        // The hidden icon still has a rectangle, and a tap in it must show nothing.
        rig.Ui.Tap(icon.rect.ScreenRect().Center);
        Assert.Null(rig.Manager.ShownShape);

        // Turning back proves that hiding is not lasting: the icon is visible again and its tap
        // works.
        camera.Transform.Rotation = facing;
        rig.Ui.Step(2);
        Assert.True(icon.InView);
        Assert.Equal(1, icon.Object.GetComponent<CanvasGroup>()!.Alpha);
        rig.Ui.Tap(icon.rect.ScreenRect().Center);
        Assert.Equal(record.dimensionID, rig.Manager.ShownShape?.Data?.dimensionID);
    }

    [Fact]
    public async Task Nearby_icons_stand_apart_and_clear_of_the_shown_shape_and_the_selected_one_is_drawn_on_top()
    {
        await using var server = await MarkServer.StartAsync();
        using var rig = new AnnotateRig(server.Url);
        // Two small circles side by side on the heart: their anchors lie closer than an icon is wide.
        var heart = rig.Viewer.OnScreen("Heart");
        // The centres are 12 pixels apart, so icons placed straight on their anchors would overlap
        // and the layout has to part them.
        Circle(rig, "左", heart - new Vector2(6, 0));
        Circle(rig, "右", heart + new Vector2(6, 0));
        rig.Manager.OpenIconView();
        rig.FetchList();
        rig.Ui.Step(2);
        var view = UIManager.Instance.Get<DimensionIconView_App>(DimensionIconView_App.Path)!;
        var icons = view.Icons.Values.ToArray();
        Assert.Equal(2, icons.Length);
        UiRect At(DimensionIcon_App i) => i.rect.ScreenRect();
        // Centres at least one disc width apart mean that the two discs do not overlap.
        Assert.True(
            Vector2.Distance(At(icons[0]).Center, At(icons[1]).Center) >= DimensionIconTemplate.Disc,
            $"{At(icons[0])} and {At(icons[1])}"
        );

        // Each icon is chosen in turn, so the second round also covers switching from one shown
        // shape straight to another.
        foreach (var chosen in icons)
        {
            rig.Ui.Tap(At(chosen).Center);
            rig.Ui.Step(2);
            Assert.Same(chosen._data, rig.Manager.ShownShape?.Data);
            // Later siblings are drawn over earlier ones, so the chosen icon must have the last
            // index under its parent.
            Assert.Equal(chosen.Transform.Parent!.ChildCount - 1, chosen.Transform.SiblingIndex);
            // The shape's points are projected with the annotation camera, so they can be compared
            // with the icons' screen rectangles.
            var camera = rig.Manager.DimensionCamera;
            var points = IconLayout
                .WorldPoints(rig.Manager.ShownShape!)
                .Select(p => camera.ToScreen(p))
                .Select(p => new Vector2(p.X, p.Y))
                .ToArray();
            // No icon covers the shown circle: neither its own nor the other.
            Assert.All(icons, i => Assert.DoesNotContain(points, p => At(i).Contains(p)));
            // Both icons must keep a real width, so the layout cannot clear the shape by
            // collapsing one of them.
            Assert.Equal(2, view.Icons.Values.Select(At).Count(r => r.Width > 0));
            Assert.True(Vector2.Distance(At(icons[0]).Center, At(icons[1]).Center) >= DimensionIconTemplate.Disc);
        }
    }

    /// <summary>Draws a small circle and names it; waits for the save and the list that follows it.</summary>
    private static void Circle(AnnotateRig rig, string title, Vector2 at)
    {
        // The count before saving makes the second call wait for its own toast, not for the one
        // left by the first circle.
        var saved = rig.Toasts.Count(t => t == DimensionManager_App.SavedText);
        var lists = 0;
        void Count(List<Anatomy.Server.Api.Marks.DimensionData> _) => lists++;
        rig.Manager.onGetDimensionData += Count;
        rig.OpenForAdding();
        rig.Ui.Tap("圆形");
        // Drags over a square 12 pixels wide: around (100, 100) it runs from (94, 94) to (106,
        // 106).
        rig.Ui.Drag(at - new Vector2(6), at + new Vector2(6), steps: 6);
        rig.Ui.Step();
        rig.Ui.Tap("完成");
        rig.Answer(title, "");
        rig.Until(() => rig.Toasts.Count(t => t == DimensionManager_App.SavedText) > saved && lists > 0, "the save");
        rig.Manager.onGetDimensionData -= Count;
    }
}

/*
 * Measures the model screen's rails, its part card and the video popup in windows of several
 * shapes, and operates them with taps, drags and the wheel. Each test starts its own HostWorld,
 * opens the body and only then calls Resize, which also runs the frames the layout needs. Rect,
 * List and Smallest turn pieces into window pixels, with Y growing upwards, and Inside compares
 * them. Reach scrolls a rail until a tool can be tapped.
 */
using System.Numerics;
using Anatomy.Desktop.Host;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Popups;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Server.Api.Endpoints;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Tests.Host;

/// <summary>The module's own screens in the windows a learner sizes: readable text, and every control in reach.</summary>
public sealed class ModuleSizeTests
{
    /// <summary>
    /// Width and height of each window, shared by the theories below: tall, wide, very low and
    /// square.
    /// </summary>
    public static TheoryData<int, int> Windows() =>
        new()
        {
            { 375, 812 },
            { 800, 600 },
            { 1200, 420 },
            { 1280, 720 },
            { 1000, 1000 },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public async Task The_rails_keep_readable_captions_and_scroll_their_last_tool_into_reach(int width, int height)
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        Resize(h, width, height);
        var view = h.World.FirstComponent<ModelDisplayView>()!;
        foreach (var rail in new[] { view.leftRail, view.rightRail })
        {
            // The limit is in window pixels after canvas scaling, so a rail that shrinks with the
            // window fails even though its font size stays the same.
            Assert.True(Smallest(h, rail) >= 11, $"rail captions of {Smallest(h, rail):0.#} px");
            var card = Rect(rail);
            Assert.True(card.Y >= 0 && card.YMax <= height, $"the rail at {card} in a window {height} high");
            // A rail kept low starts at its first tool.
            var first = Rect(rail.Tools[0]);
            Assert.True(Inside(first, List(rail)), $"the first tool at {first} outside {List(rail)}");
        }

        // The lowest tool of each rail, scrolled into sight with a drag, answers a tap.
        var black = CameraController.Instance.BgBlack;
        // In a low window the tool can start outside the list, where a tap at its place would miss
        // it.
        Reach(h, view.leftRail, "背景");
        h.Ui.Tap("背景");
        h.Ui.Step(2);
        Assert.NotEqual(black, CameraController.Instance.BgBlack);
        // The tools are debounced, so frames must pass before the next press counts.
        h.Ui.Step(61);
        Reach(h, view.rightRail, "更多");
        h.Ui.Tap("更多");
        h.Until(() => h.Host.Overlay.ModalShown, "the sheet of 更多");
        // The sheet takes the taps while it is up, so it has to go before a part of the body can
        // be tapped.
        h.Host.Overlay.CloseModal();

        // A chosen part's card stands whole below the rails.
        h.TapPart(TinyCourse.Parts[0].Name);
        h.Ui.Step(3);
        var tool = view.modelTool.m_RectTransform.ScreenRect();
        // The card must reach the bottom edge and be at least 100 px high; the rails are then held
        // to its top edge, YMax, as their lowest point.
        Assert.True(tool.Height >= 100 && tool.Y <= 0, $"the card at {tool}");
        foreach (var rail in new[] { view.leftRail, view.rightRail })
            Assert.True(Rect(rail).Y >= tool.YMax, $"the rail at {Rect(rail)} over the card at {tool}");
    }

    [Fact]
    public async Task A_wheel_over_a_rail_scrolls_the_rail_and_leaves_the_bodys_zoom()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        // In this window the point (600, 210) used further down is the exact centre, over the body
        // and away from the rails.
        Resize(h, 1200, 420);
        h.Ui.Step(60);
        var view = h.World.FirstComponent<ModelDisplayView>()!;
        var before = CameraController.Instance.TargetDistance;
        var list = List(view.leftRail);
        h.Ui.Wheel(new Vector2(list.Center.X, list.Center.Y), -3);
        h.Ui.Step(60);
        // Compared to four decimals, after 60 frames in which a zoom would have changed the
        // distance.
        Assert.Equal(before, CameraController.Instance.TargetDistance, 4);
        // Over the body the wheel still zooms.
        h.Ui.Wheel(new Vector2(600, 210), 1);
        h.Ui.Step(60);
        Assert.NotEqual(before, CameraController.Instance.TargetDistance, 4);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public async Task The_video_popup_keeps_readable_text_and_its_close_and_closes_on_its_shade(int width, int height)
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        Resize(h, width, height);
        // The opener is static and outlives this world, so it is kept here and put back in the
        // finally block even when a wait times out; otherwise later tests would run with the
        // replaced one.
        var opener = SystemViewer.Opener;
        // No program here takes a video: the module's own popup comes up.
        SystemViewer.Opener = "false";
        try
        {
            var video = new CoursewareInfoCallbackData
            {
                id = 2,
                name = "肝的视频",
                type = 1,
                path = h.Server.Url + "/media/liver.mp4",
            };
            // This brings up the host's sheet with one entry; the tap on that entry is what opens
            // the video.
            AppManager.Instance.SendOpenMaterial(new[] { video });
            h.Tap("肝的视频");
            h.Until(() => UIManager.Current?.CurrentView?.Name == PopupVideoView_App.Path, "the video popup");
            h.Ui.Step(2);
        }
        finally
        {
            SystemViewer.Opener = opener;
        }
        var popup = h.World.FirstComponent<PopupVideoView_App>()!;
        Assert.True(Smallest(h, popup) >= 11, $"text of {Smallest(h, popup):0.#} px");
        var close = Rect(popup.closeBtn!);
        Assert.True(close.Y >= 0 && close.YMax <= height, $"the close at {close} in a window {height} high");

        // Ten pixels under the top edge at mid-width, such as (600, 410) in the 1200 by 420
        // window, where the shade is expected to take the tap.
        h.Ui.Tap(new Vector2(width / 2f, height - 10));
        h.Ui.Step(2);
        Assert.False(popup.Object.ActiveSelf, "the popup stays up");
    }

    private static void Resize(HostWorld h, int width, int height)
    {
        var screen = Screen.Of(h.World);
        (screen.Width, screen.Height) = (width, height);
        h.Ui.Step(3);
    }

    private static UiRect Rect(Component c) => ((RectTransform)c.Object.Transform).ScreenRect();

    /// <summary>The smallest shown text under a piece, in pixels of the window.</summary>
    private static float Smallest(HostWorld h, Component piece)
    {
        // The scale comes from the canvas the piece hangs under, so the same measure serves rails
        // and popup. Hidden and empty texts are left out, and Min throws if nothing remains.
        var scale = piece.Object.GetComponentInParent<Canvas>()!.ScaleFactor;
        return piece
            .Object.GetComponentsInChildren<Text>()
            .Where(t => t.Object.ActiveInTree && t.Value.Length > 0)
            .Min(t => t.FontSize * scale);
    }

    /// <summary>Drags the rail's tools up until the tool stands whole inside the rail's list.</summary>
    private static void Reach(HostWorld h, Rail rail, string tool)
    {
        // Measured once, since a drag moves the tools within the list and not the list itself.
        var list = List(rail);
        // A tool already inside needs no drag. Otherwise at most six are made, each 16 px shorter
        // than the list: one from 100 to 300 is dragged from 108 to 292, or 184 px. The 60 frames
        // let the scrolling settle before the tool is measured again.
        for (var i = 0; i < 6 && !Inside(h.Ui.Find(tool).ScreenRect(), list); i++)
        {
            h.Ui.Drag(new Vector2(list.Center.X, list.Y + 8), new Vector2(list.Center.X, list.YMax - 8));
            h.Ui.Step(60);
        }
        // The loop can also end by running out of drags, so the position is checked once more.
        Assert.True(Inside(h.Ui.Find(tool).ScreenRect(), list), $"{tool} at {h.Ui.Find(tool).ScreenRect()} in {list}");
    }

    private static UiRect List(Rail rail) =>
        ((RectTransform)rail.Object.Transform.SelfAndDescendants().First(t => t.Object.Name == "Tools")).ScreenRect();

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: against a lower edge of 100, 99.6
    /// passes and 99.4 does not.
    /// </summary>
    private static bool Inside(UiRect r, UiRect within) =>
        r.Y >= within.Y - 0.5f
        && r.YMax <= within.YMax + 0.5f
        && r.X >= within.X - 0.5f
        && r.XMax <= within.XMax + 0.5f;
}

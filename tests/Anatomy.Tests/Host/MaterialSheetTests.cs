/*
 * Drives the materials sheet through a headless HostWorld and checks what a learner would see of
 * it. Each test opens the body first, because the sheet comes up over the model screen. One goes
 * through the model screen's buttons, the other sends a material straight to AppManager after
 * resizing the window. Sheet and Title look up pieces by object name under "Materials", and
 * rectangles are in window pixels with Y growing upwards.
 */
using System.Numerics;
using Anatomy.Frame.Host;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Tests.Host;

/// <summary>The host's sheet of materials, as the model screen's material buttons bring it up.</summary>
public sealed class MaterialSheetTests
{
    [Fact]
    public async Task Each_material_button_brings_a_sheet_titled_as_the_button_that_a_tap_on_its_shade_takes_down()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        // Measured once, before a sheet covers the arrow; the window keeps its size, so the point
        // holds for each button in turn.
        var back = h.Ui.TryFind("Back")!.ScreenRect().Center;
        foreach (var button in new[] { "视频", "动画", "知识图", "图谱", "更多" })
        {
            // The buttons are debounced: a learner's next press comes a moment later.
            h.Ui.Step(61);
            h.Tap(button);
            h.Until(() => h.Host.Overlay.ModalShown, "the sheet of " + button);
            Assert.Equal(button, Title(h));

            // The back arrow lies under the shade: the tap takes the sheet down and goes no further.
            h.Ui.Tap(back);
            h.Ui.Step(3);
            Assert.False(h.Host.Overlay.ModalShown, "the sheet of " + button + " stays up");
            // A tap that reached the arrow would leave the model screen for the shelf, so both
            // conditions must still hold.
            Assert.True(h.ScreenShown && h.Host.InModule, "the tap on the shade reached the screen below");
        }
    }

    [Theory]
    [InlineData(375, 812)]
    [InlineData(800, 600)]
    [InlineData(1200, 420)]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(250, 541)]
    [InlineData(400, 300)]
    public async Task The_sheet_stays_whole_under_some_shade_with_readable_text_in_any_window(int width, int height)
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        var screen = Anatomy.Platform.Scene.Screen.Of(h.World);
        (screen.Width, screen.Height) = (width, height);
        // The new size reaches the layout only as frames run, so step before anything is measured.
        h.Ui.Step(2);
        AppManager.Instance.SendOpenMaterial(
            new[]
            {
                new CoursewareInfoCallbackData
                {
                    id = 1,
                    name = "肝的图片",
                    type = 6,
                },
            }
        );
        h.Until(() => h.Shows("肝的图片"), "the materials sheet");
        h.Ui.Step(2);
        var sheet = Sheet(h).ScreenRect();
        var close = h.Ui.TryFind("Close")!.ScreenRect();
        // The sheet reaches the bottom edge and leaves at least 20 px of shade on top: in a window
        // 420 high its top may be at 400, and the closing tap below then lands at 410.
        Assert.True(sheet.Y <= 0 && sheet.YMax <= height - 20, $"the sheet at {sheet} in a window {height} high");
        Assert.True(close.Y >= sheet.Y && close.YMax <= sheet.YMax, $"the close at {close} outside the sheet {sheet}");
        // Font sizes are in canvas units; times the scale they become window pixels, so size 24 at
        // scale 0.5 just passes as 12.
        var scale = h.Host.Overlay.GetComponent<Canvas>()!.ScaleFactor;
        var smallest = Sheet(h)
            .Object.GetComponentsInChildren<Text>()
            .Where(t => t.Object.ActiveInTree && t.Value.Length > 0)
            .Min(t => t.FontSize * scale);
        Assert.True(smallest >= 12, $"text of {smallest:0.#} px");

        // The shade above the sheet takes the sheet down.
        h.Ui.Tap(new Vector2(width / 2f, (sheet.YMax + height) / 2));
        h.Until(() => !h.Host.Overlay.ModalShown, "the sheet closed");
    }

    /// <summary>
    /// First throws when no image of that name is there, so a missing sheet fails the test here.
    /// </summary>
    private static RectTransform Sheet(HostWorld h) =>
        (RectTransform)
            h
                .Ui.TryFind("Materials")!
                .Object.GetComponentsInChildren<Image>()
                .First(i => i.Object.Name == "Sheet")
                .Object.Transform;

    /// <summary>
    /// Takes the text directly under "Header", which keeps the captions of the materials out of the
    /// comparison.
    /// </summary>
    private static string Title(HostWorld h) =>
        h
            .Ui.TryFind("Materials")!
            .Object.GetComponentsInChildren<Text>()
            .First(t => t.Object.Transform.Parent?.Object.Name == "Header")
            .Value;
}
